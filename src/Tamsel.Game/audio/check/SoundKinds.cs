namespace Tamsel.Sounds;

/// <summary>
/// What each effect does for the child, for checking that sounds doing the same job sit at about the
/// same loudness: taps answer a touch, rewards celebrate, actions are the sounds of things happening,
/// uh-ohs are the gentle misses, and loops are the beds that run under play. A name not listed is an action.
/// </summary>
public static class SoundKinds
{
    public const string Tap = "tap", Reward = "reward", Action = "action", UhOh = "uh-oh", Loop = "loop";

    private static readonly Dictionary<string, string> _kinds = Build(
        (Tap, "Play PLAY PlayBTN Close Settings Popup ClickTelefon SwipeTelefon Tap ColoringClick Undo Redo ClickPuppyBoxFood CameraShutter"),
        (Reward, "PopupDaily NotificationSound Hint Task UnlockForm Buy Coin Coins Collect PowerUp Heart Yay Finish Artificii EfectStelute Stele SkinPuppy disparitiepurici TitleScreen BasketStreak Bravo JarStar BasketCos"),
        (UhOh, "NotCoins LoseTarget BasketMiss GameOver"),
        (Loop, "TitleScreenLoop Purr Somn Ceas Eat Apa Dus SamponPasta SpalatPeFata Prosop Dinti IdleMetter Rolling Rain Creion Carioca"));

    /// <summary>The kind of the effect <paramref name="name"/>.</summary>
    public static string Of(string name) => _kinds.TryGetValue(name, out var k) ? k : Action;

    /// <summary>The mood a voice line is spoken in (happy, excited, calm, sad, call).</summary>
    public static string MoodOf(string line) => VoiceRecipes.MoodOf(line).ToString().ToLowerInvariant();

    private static Dictionary<string, string> Build(params (string kind, string names)[] lists)
    {
        var d = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (kind, names) in lists)
            foreach (var n in names.Split(' ', StringSplitOptions.RemoveEmptyEntries)) d[n] = kind;
        return d;
    }
}
