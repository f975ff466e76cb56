/*
 * Checks which effects and voices the restaurant plays for catches, serving, the burn card and a
 * finished pizza. The tests steer the game with PizzaKit's catches and then ask the AudioManager
 * or VoiceManager whether a named sound is playing. Sounds overlap in time, so the tests run the
 * clock on before the moment they check.
 */
using Audio.Manager;
using Tamsel.Engine;
using Tamsel.Minigames.Pizza;
using static Tamsel.Game.Tests.Minigames.Pizza.PizzaKit;

namespace Tamsel.Game.Tests.Minigames.Pizza;

public class PizzaSoundTests
{
    /// <summary>
    /// An effect that is not found, or has no source, counts as silent. A misspelt name would
    /// therefore pass a check for silence, and only a check that it plays would reveal it.
    /// </summary>
    private static bool Playing(string effect) => AudioManager.Instance!.Find(effect)?.AudioSource?.isPlaying ?? false;

    [Theory]
    // Funghi is Cheese ×1 and Mushroom ×2: what is caught first, and the effect it must make.
    [InlineData(new string[0], "Mushroom", "CatchGoodFood")]
    [InlineData(new string[0], "Olive", "CatchWrongFood")]
    [InlineData(new[] { "Cheese" }, "Cheese", "CatchExtraFood")]
    [InlineData(new string[0], "Bomb", "Bomb")]
    public void EveryCatchIsHeard(string[] before, string caught, string effect)
    {
        using var h = Host(nameof(EveryCatchIsHeard) + caught + before.Length);
        var m = Load(h, Record());
        StartFirst(h, m, recipe: "Funghi", multiplier: 1);
        CatchAll(h, m, before);
        // The effect must be silent before the catch under test, so sounds from the start and the
        // earlier catches get a second to end.
        h.RunSeconds(1f);
        Assert.False(Playing(effect));
        Catch(h, m, caught);
        Assert.True(Playing(effect), $"{caught} played {effect}");
    }

    [Fact]
    public void TheBurntCardAndTheServeAreHeard_AndSoundsOffKeepsThemQuiet()
    {
        using var h = Host(nameof(TheBurntCardAndTheServeAreHeard_AndSoundsOffKeepsThemQuiet));
        var m = Load(h, Record());
        StartFirst(h, m, recipe: "Funghi", multiplier: 1);
        CatchAll(h, m, "Cheese", "Mushroom", "Mushroom");
        h.Tap("ServeButton");
        Assert.True(Playing("Serve"));

        h.RunSeconds(1.5f);
        StartFirst(h, m);
        Catch(h, m, "Bomb");
        Assert.True(h.RunUntil(() => m.currentCanvas == PizzaGameManager.canvasType.GameOverCanvas, 2f));
        Assert.True(Playing("GameOver"));
        h.Tap("GoHomeOnBurn");

        // The setting is switched off between two pizzas in the same scene, so it must take effect
        // without a reload.
        Save.Manager.SaveManager.instance.PlayerDataScript.settings[1] = false;
        h.RunSeconds(1.5f);
        StartFirst(h, m);
        Catch(h, m, "Bomb");
        h.RunSeconds(1.6f);
        Assert.Equal(PizzaGameManager.canvasType.GameOverCanvas, m.currentCanvas);
        Assert.False(Playing("Bomb"));
        Assert.False(Playing("GameOver"));
    }

    [Theory]
    // A pizza that an advertisement could still better opens its card without the fanfare.
    [InlineData(3, AdsMode.Always, true, "Amazing")]
    [InlineData(2, AdsMode.Always, false, "Good")]
    [InlineData(2, AdsMode.Never, true, "Good")]
    [InlineData(1, AdsMode.Never, true, "Better")]
    public void TheFinishedPizzasFanfareAndVoice(int stars, AdsMode ads, bool yay, string voice)
    {
        using var h = Host(nameof(TheFinishedPizzasFanfareAndVoice) + stars + ads);
        PizzaKit.Ads(h, ads);
        var m = Load(h, Record());
        StartFirst(h, m, recipe: "Funghi", multiplier: 1);
        h.RunSeconds(3f); // "LetsCock" is over: a voice never talks over another.
        // The olive takes the first star. For one star, three cheeses follow here and a fourth on
        // the common path below: one is needed and three are surplus, which costs the second star.
        if (stars < 3) Catch(h, m, "Olive");
        if (stars < 2) CatchAll(h, m, "Cheese", "Cheese", "Cheese");
        CatchAll(h, m, "Cheese", "Mushroom");
        // The last mushroom is held back for two seconds, so that the voice of an earlier catch
        // cannot keep the finishing one from being heard.
        h.RunSeconds(2f);
        Catch(h, m, "Mushroom");

        Assert.Equal(stars, m.clientStars.finalStars);
        // With two stars the fanfare depends on the advertisement: none when one is ready to offer
        // a better result, and played when there is none. A perfect pizza has it either way.
        Assert.Equal(yay, Playing("Yay"));
        Assert.True(VoiceManager.instance!.CheckIfSoundIsPlay(voice), $"{stars} stars say {voice}");
    }
}
