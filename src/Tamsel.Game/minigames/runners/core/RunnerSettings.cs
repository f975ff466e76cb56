using Save.Manager;

namespace Tamsel.Runners;

/// <summary>
/// The player's switches and flags as the runners read them, at every call. With no save manager in
/// the run (a runner scene tried on its own) every switch counts as on and no tutorial as seen, as in
/// a new save.
/// </summary>
public static class RunnerSettings
{
    private static bool Setting(int index)
    {
        var save = SaveManager.instance;
        if (save == null || save.PlayerDataScript is null) return true;
        var s = save.PlayerDataScript.settings;
        return index >= s.Count || s[index];
    }

    public static bool MusicOn => Setting(0);
    public static bool SoundOn => Setting(1);
    public static bool VibrationOn => Setting(2);

    /// <summary>Whether the first-visit tutorial of minigame <paramref name="minigame"/> was shown before.</summary>
    public static bool TutorialSeen(int minigame)
    {
        var save = SaveManager.instance;
        if (save == null || save.PlayerDataScript is null) return false;
        var t = save.PlayerDataScript.minigamesTutorial;
        return minigame >= 0 && minigame < t.Count && t[minigame];
    }

    /// <summary>The saved coins, or 0 without a record.</summary>
    public static float Coins
    {
        get
        {
            var save = SaveManager.instance;
            return save == null || save.PlayerDataScript is null ? 0f : save.PlayerDataScript.coins;
        }
    }
}
