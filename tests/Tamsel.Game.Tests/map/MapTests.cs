/*
 * Exercises the minigame map: leaving by its buttons, its tune and button animations, the
 * coming-soon card, the banner and the analytics. LoadMap stores a record, opens the map and runs
 * it for three seconds; tests concerned with the opening moments load the scene themselves.
 * Results are read from the active scene, the SaveManager, HoldDataLoading and the analytics file.
 * Much of it turns on timing, so the seconds run between checks are part of what is tested.
 */
using MainGame.Map;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Game.Tests.Core;
using Tamsel.Game.Tests.House;

namespace Tamsel.Game.Tests.Map;

public class MapTests
{
    private static string Active => SceneManager.GetActiveScene().name;

    private static MainGame.Map.Map LoadMap(HeadlessHost h, bool music = true)
    {
        var record = HouseKit.Record();
        // Entry 0 of the settings is the music switch. It has to be in the record before the scene
        // loads, as the map starts its music from it.
        record.settings[0] = music;
        SaveKit.StoreRecord(record);
        h.LoadScene(MinigameMap.SceneName);
        h.RunSeconds(3f);
        return GameObject.FindObjectOfType<MainGame.Map.Map>()!;
    }

    /// <summary>
    /// A file that doesn't exist yet reads as empty text, so a test can compare the log before and
    /// after even when nothing was ever sent.
    /// </summary>
    private static string AnalyticsLog => File.Exists(DataFolder.File(Analytics.FileName)) ? File.ReadAllText(DataFolder.File(Analytics.FileName)) : "";

    /// <summary>
    /// The columns are the button, the scene it leads to, whether that scene is landscape, and the
    /// analytics event. The event is its own name, not the scene's: PizzaGameScene sends "Pizza".
    /// The null for the home button skips the analytics check.
    /// </summary>
    public static TheoryData<string, string, bool, string?> Buttons => new()
    {
        // Pop-it is portrait wherever it is started from: the map asks the same table as the house.
        { "Map_BubbleWrapScene", "BubbleWrapScene", false, "Popit" },
        { "Map_PizzaGameScene", "PizzaGameScene", false, "Pizza" },
        { "Map_WhackAMole_MainScene", "WhackAMole_MainScene", false, "WackAMole" },
        { "Map_CarRacing", "CarRacing", true, "CarMinigame" },
        { "Map_MainScene", "MainScene", true, "Coloring" },
        { "Map_UnderWaterScene", "UnderWaterScene", true, "UnderWater" },
        { "HomeButton", "HouseMain", false, null },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void EachButton_LeavesForItsScene_TurnedAsTheRegistrySays_RacingForNoPiece(string button, string scene, bool landscape, string? analytics)
    {
        using var h = HouseKit.Host(nameof(EachButton_LeavesForItsScene_TurnedAsTheRegistrySays_RacingForNoPiece) + button);
        var map = LoadMap(h);
        var save = SaveManager.instance;
        // Left over from a run for a puzzle piece. Leaving by a map button must clear both values,
        // or the next game would still count as played for that piece.
        save.map = 2;
        save.playForPuzzle = true;

        h.Tap(button);
        Assert.True(map.isLeaving);
        Assert.Equal(-1, save.map);
        Assert.False(save.playForPuzzle);
        // Leaving is marked at the tap, but the map stays active for at least 1.9 s more; the new
        // scene then has up to 6 s to appear.
        h.RunSeconds(1.9f);
        Assert.Equal(MinigameMap.SceneName, Active);
        Assert.True(h.RunUntil(() => Active == scene, 6f), $"still in {Active}");
        Assert.Equal((landscape, landscape), (HoldDataLoading.landscape, HoldDataLoading.rotate));
        if (analytics is not null) Assert.Contains($"\"event\":\"{analytics}\"", AnalyticsLog);
    }

    [Fact]
    public void TheMapStarts_WithNoMinigameRunning_ItsOwnTune_AndButtonsThatBobOutOfStep()
    {
        using var h = HouseKit.Host(nameof(TheMapStarts_WithNoMinigameRunning_ItsOwnTune_AndButtonsThatBobOutOfStep));
        SaveKit.StoreRecord(HouseKit.Record());
        h.LoadScene(MinigameMap.SceneName);
        // The frame lets the save manager come to life, as the next step writes to its instance.
        h.Frame();
        // Back on the map from a game: the save lives on and still says a minigame runs.
        SaveManager.instance.inMinigames = true;
        h.LoadScene(MinigameMap.SceneName);
        // Long enough for the buttons' staggered delays to run out, so each animator must be
        // enabled by now.
        h.RunSeconds(1.3f);
        Assert.False(SaveManager.instance.inMinigames);
        var music = Audio.Manager.BackgroundMusic.Instance!;
        Assert.Same(music.BackgroundSounds[2], music.BackgroundMusicSource.clip);

        var buttons = GameObject.Find("Buttons")!.transform;
        // One button for each place, plus the home button, which is the one that must not bob.
        Assert.Equal(MinigameMap.Places.Length + 1, buttons.childCount);
        for (int i = 0; i < buttons.childCount; i++)
        {
            var child = buttons.GetChild(i);
            var animator = child.gameObject.GetComponent<Animator>()!;
            Assert.True(animator.enabled, child.name);
            bool bobs = animator.GetCurrentAnimatorStateInfo(0).IsName(AnimationCheckpointsWithDelay.BobState);
            Assert.Equal(!child.name.Contains("Home"), bobs);
            Assert.True(child.gameObject.GetComponent<RectTransform>()!.sizeDelta.X >= 120f, child.name);
        }
    }

    [Fact]
    public void WithMusicOff_TheMapIsSilent_AndLeavingStartsNoFade()
    {
        using var h = HouseKit.Host(nameof(WithMusicOff_TheMapIsSilent_AndLeavingStartsNoFade));
        LoadMap(h, music: false);
        var music = Audio.Manager.BackgroundMusic.Instance!;
        Assert.Equal(0f, music.BackgroundMusicSource.volume);
        h.Tap("Map_PizzaGameScene");
        // Checked one second into leaving, while a fade would be under way; with music off the
        // volume must still be 0.
        h.RunSeconds(1f);
        Assert.Equal(0f, music.BackgroundMusicSource.volume);
    }

    [Fact]
    public void AGameNotInThisBuild_ShowsTheComingSoonCard_AndTheMapStays()
    {
        using var h = HouseKit.Host(nameof(AGameNotInThisBuild_ShowsTheComingSoonCard_AndTheMapStays));
        var map = LoadMap(h);
        // Every place of the map has its game now; a name the game lacks stands for one still to come.
        map.LoadScene("NotInThisBuild");
        Assert.True(map.comingSoon!.isShowing);
        Assert.False(map.isLeaving);
        // Three seconds is longer than the card stays up, and a departure started by mistake would
        // have had time to get going.
        h.RunSeconds(3f);
        Assert.Equal(MinigameMap.SceneName, Active);
        Assert.False(map.comingSoon.isShowing);
    }

    [Fact]
    public void ABannerLandingInTheMapsFirstSecond_IsTakenAwayByTheSecondHide_ALaterOneStays()
    {
        using var h = HouseKit.Host(nameof(ABannerLandingInTheMapsFirstSecond_IsTakenAwayByTheSecondHide_ALaterOneStays));
        Tamsel.Engine.AdsStandIn.Instance.Mode = AdsMode.Always;
        // The test makes its own manager so that it can ask for a banner before the map exists.
        var ads = new GameObject("AdsManager").AddComponent<Tamsel.Ads.AdsManager>();
        h.Frame();
        SaveKit.StoreRecord(HouseKit.Record());
        // Asked for 4.5 s before the map starts: it lands half a second into the map.
        ads.ShowBanner();
        h.RunSeconds(4.5f);
        h.LoadScene(MinigameMap.SceneName);
        // 5.2 s after the request the banner has landed, so the hide at the map's start came too
        // early to catch it.
        h.RunSeconds(0.7f);
        Assert.NotNull(ads.bannerView);
        // Now 1.2 s into the map, the second hide has run and taken the banner away.
        h.RunSeconds(0.5f);
        Assert.Null(ads.bannerView);

        // Asked for now, it lands long after the map's second hide and stays.
        ads.ShowBanner();
        // Longer than the banner's load of about five seconds, so it has landed, and no further
        // hide may remove it.
        h.RunSeconds(5.5f);
        Assert.NotNull(ads.bannerView);
    }

    /// <summary>
    /// One number past the end of the table and one below zero: both must be ignored without
    /// throwing or writing an event.
    /// </summary>
    [Theory]
    [InlineData(9)]
    [InlineData(-1)]
    public void AnalyticsOutsideTheTable_SendNothing(int minigame)
    {
        using var h = HouseKit.Host(nameof(AnalyticsOutsideTheTable_SendNothing) + minigame);
        var map = LoadMap(h);
        string before = AnalyticsLog;
        map.TrackMinigamesAnalytics(minigame);
        // The house may not exist while the map is open, in which case this call is skipped and
        // the map's alone is checked.
        Tamsel.House.HouseManager.Instance?.TrackMinigamesAnalytics(minigame);
        Assert.Equal(before, AnalyticsLog);
    }
}
