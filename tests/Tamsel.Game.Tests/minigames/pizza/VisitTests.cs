/*
 * Drives whole visits to the pizza minigame on a headless host and checks what each visit leaves
 * behind: the entry count, the first-play key, the music, the experience and the time played. Each
 * test opens its own host under the test's name, loads the scene with a stored record, then steps
 * simulated time. Results are read from the controller, the static HoldDataLoading or the record
 * as stored.
 */
using Audio.Manager;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Game.Tests.Core;
using Tamsel.Minigames.Pizza;
using static Tamsel.Game.Tests.Minigames.Pizza.PizzaKit;

namespace Tamsel.Game.Tests.Minigames.Pizza;

public class VisitTests
{
    [Fact]
    public void AVisitStarts_CountsAnEntry_MarksTheFirstPlay_AndFadesInTheMinigameTune()
    {
        using var h = Host(nameof(AVisitStarts_CountsAnEntry_MarksTheFirstPlay_AndFadesInTheMinigameTune));
        // The key must be absent before Load, or the 1 read afterwards would not prove that this
        // visit wrote it.
        Assert.False(PlayerPrefs.HasKey(PizzaGameManager.FirstPlayKey));
        var m = Load(h, Record(candy: 7));

        Assert.True(SaveManager.instance.inMinigames);
        Assert.Equal(1f, PlayerPrefs.GetFloat(PizzaGameManager.FirstPlayKey));
        Assert.Equal(1, SaveKit.Stored().MinigamesTracks[PizzaGameManager.MinigameNumber].numberOfEntries);
        Assert.Equal("7", m.candyText.text);
        var music = BackgroundMusic.Instance!;
        Assert.Same(music.BackgroundSounds[1], music.BackgroundMusicSource.clip);
        Assert.True(music.BackgroundMusicSource.isPlaying);
    }

    [Fact]
    public void PlayTimeEarnsExperienceFromTheSixthSecond_AndLeavingHandsItToTheRecord()
    {
        using var h = Host(nameof(PlayTimeEarnsExperienceFromTheSixthSecond_AndLeavingHandsItToTheRecord));
        var m = Load(h, Record());
        // Loading took 2.5 s; make the count exact from here.
        m.spentTimeInGame = 0f;
        // The two runs bracket the sixth second: 5.5 s earns nothing, and 5.5 + 0.55 = 6.05 s
        // earns 5 at once.
        h.RunSeconds(5.5f);
        Assert.Equal(0f, HoldDataLoading.xp);
        h.RunSeconds(0.55f);
        Assert.Equal(5f, HoldDataLoading.xp);

        m.spentTimeInGame = 12.5f;
        h.Tap("ExitBtnToMap");
        // The tap itself takes a frame (1/60 s) of play.
        Assert.InRange(SaveKit.Stored().MinigamesTracks[PizzaGameManager.MinigameNumber].timePlayed, 12.5f, 12.54f);
        Assert.True(h.RunUntil(() => SceneManager.GetActiveScene().name == "HouseMain", 8f), "the house loads behind the curtain");
        Assert.False(HoldDataLoading.rotate);
        Assert.False(HoldDataLoading.landscape);
    }

    [Fact]
    public void TimeStopsCountingOnceTheFirstPizzaGameEnded()
    {
        using var h = Host(nameof(TimeStopsCountingOnceTheFirstPizzaGameEnded));
        var m = Load(h, Record());
        StartFirst(h, m, recipe: "Funghi", multiplier: 1);
        h.RunSeconds(1f);
        float during = m.spentTimeInGame;
        CatchAll(h, m, "Cheese", "Mushroom", "Mushroom");
        float atEnd = m.spentTimeInGame;
        Assert.True(atEnd > during);
        h.RunSeconds(2f);
        // An exact match is meant: even one more counted frame would add 1/60 s.
        Assert.Equal(atEnd, m.spentTimeInGame);
    }
}
