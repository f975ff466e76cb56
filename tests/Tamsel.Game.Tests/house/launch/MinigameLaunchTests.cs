/*
 * Checks the ways from the house into a minigame: the phone's page, buttons in the rooms and the
 * car buttons. A launch marks the house as launching, waits two seconds, then loads the scene with
 * orientation flags left in HoldDataLoading. The tests press a road, look at the house before the
 * wait is over, then run until the scene arrives. They also cover what stops a launch: hunger,
 * sleep, an unavailable game or a launch already under way. The car buttons additionally leave
 * their track and puzzle piece in the shared SaveManager instance.
 */
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.Scenes;

namespace Tamsel.Game.Tests.House.Launch;

public class MinigameLaunchTests
{
    /// <summary>
    /// Asks the scene manager at each use, so a condition polled by RunUntil notices the change.
    /// </summary>
    private static string Active => SceneManager.GetActiveScene().name;

    /// <summary>Runs until <paramref name="scene"/> is the active scene and returns the orientation flags handed to it.</summary>
    private static (bool landscape, bool rotate) Arrive(HeadlessHost h, string scene)
    {
        // Eight seconds leave ample room for the two-second wait. On failure the message names the
        // scene it is stuck in.
        Assert.True(h.RunUntil(() => Active == scene, 8f), $"still in {Active}, not {scene}");
        return (HoldDataLoading.landscape, HoldDataLoading.rotate);
    }

    /// <summary>
    /// Each row holds the road, the scene and whether it is landscape. A road is "page:" plus a
    /// scene name, or "tap:" plus a button, "@" and the room number the button is in.
    /// </summary>
    public static TheoryData<string, string, bool> Roads => new()
    {
        // The phone's minigames page: its buttons call the launch with the scene's name.
        { "page:PizzaGameScene", "PizzaGameScene", false },
        { "page:WhackAMole_MainScene", "WhackAMole_MainScene", false },
        { "page:BubbleWrapScene", "BubbleWrapScene", false },
        { "page:Map_Scene", "Map_Scene", false },
        { "page:CarRacing", "CarRacing", true },
        { "page:UnderWaterScene", "UnderWaterScene", true },
        { "page:PetParkScene", "PetParkScene", true },
        { "page:SwipeBasketball", "SwipeBasketball", false },
        // The house's own buttons.
        { "tap:PizzaButton@2", "PizzaGameScene", false },
        { "tap:coloringMinigame@4", "MainScene", true },
    };

    [Fact]
    public void TheLivingRoomsGamesButton_OpensThePhoneOnItsGames_WhenAwake()
    {
        using var h = HouseKit.Host(nameof(TheLivingRoomsGamesButton_OpensThePhoneOnItsGames_WhenAwake));
        var house = HouseKit.Load(h, HouseKit.Record());
        h.RunSeconds(2.5f);
        // Awake, this button starts no game: the phone opens, and a second later the house is
        // still the active scene.
        house.OnLivingMiniGamesButtonClicked();
        h.RunSeconds(1f);
        Assert.True(house.Phone!.activeSelf);
        Assert.False(house.isLaunching);
        Assert.Equal(HouseScene.Name, Active);
    }

    [Theory]
    [MemberData(nameof(Roads))]
    public void EachRoad_LoadsItsSceneTwoSecondsLater_TurnedAsTheRegistrySays(string road, string scene, bool landscape)
    {
        // Gives each row its own host name with the separators replaced, so "tap:PizzaButton@2"
        // ends in "tap_PizzaButton_2".
        using var h = HouseKit.Host(nameof(EachRoad_LoadsItsSceneTwoSecondsLater_TurnedAsTheRegistrySays) + road.Replace(':', '_').Replace('@', '_'));
        var house = HouseKit.Load(h, HouseKit.Record());
        h.RunSeconds(2.5f);
        if (road.StartsWith("page:", StringComparison.Ordinal)) house.OnPlayMinigamesButtonClciked(road[5..]);
        else
        {
            // Cuts the road at its marks: in "tap:PizzaButton@2" the text from position 4 up to
            // "@" is the button, and the rest after it is room 2.
            var (button, room) = (road[4..road.IndexOf('@')], int.Parse(road[(road.IndexOf('@') + 1)..], System.Globalization.CultureInfo.InvariantCulture));
            house.activeRoom = room;
            // The button belongs to this room, so the house enters it and runs a frame before the
            // tap.
            house.EnterRoom(room);
            h.Frame();
            h.Tap(button);
        }
        Assert.True(house.isLaunching);
        // Stops just short of the two seconds to prove that the scene does not change early.
        h.RunSeconds(1.8f);
        Assert.Equal(HouseScene.Name, Active);
        var handed = Arrive(h, scene);
        // The house is portrait, so the screen turns exactly when the game is a landscape one.
        Assert.Equal((landscape, landscape), handed);
        // Compares the row with the orientation registry, so the table above cannot drift away
        // from it.
        Assert.Equal(landscape, SceneOrientation.IsLandscape(scene));
    }

    public static TheoryData<int, bool> CarButtons => new()
    {
        { 0, false }, { 3, false },
        // Every room's puzzle of the theme is complete: the race still starts, for no piece.
        { 1, true },
    };

    [Theory]
    [MemberData(nameof(CarButtons))]
    public void CarButtons_RaceForTheThemesNextPiece_InLandscape(int index, bool themeComplete)
    {
        using var h = HouseKit.Host(nameof(CarButtons_RaceForTheThemesNextPiece_InLandscape) + index);
        var record = HouseKit.Record();
        // Track numbers start at 0 but belong to the theme one higher: button 0 races for theme 1,
        // button 3 for theme 4.
        int theme = index + 1;
        if (themeComplete)
            foreach (var room in record.RoomSkins) room.Puzzles[theme].complete = true;
        var house = HouseKit.Load(h, record);
        h.RunSeconds(2.5f);
        var save = SaveManager.instance;
        // Known starting values show whether the launch wrote to the save: room 3 must survive
        // when the theme is complete and become 0 when a piece is chosen.
        save.playForPuzzle = false;
        save.roomPuzzle = 3;

        house.OnCarMinigameButtonClicked(index);

        Assert.Equal(index, save.map);
        if (themeComplete)
        {
            Assert.False(save.playForPuzzle);
            Assert.Equal(3, save.roomPuzzle);
        }
        else
        {
            Assert.True(save.playForPuzzle);
            // With this record the next piece is the very first one, piece 0 in room 0. The skin
            // field holds the track, and the skin piece field holds the theme.
            Assert.Equal(0, save.roomPuzzle);
            Assert.Equal(index, save.roomPuzzleSkin);
            Assert.Equal(theme, save.roomPuzzleSkinPiece);
            Assert.Equal(0, save.roomPuzzlePiece);
        }
        Assert.Equal((true, true), Arrive(h, HouseManager.CarRacingScene));
    }

    public static TheoryData<string, bool> Refusals => new()
    {
        // Hungry, every game refuses; asleep, the living room's button refuses too (awake it only opens the phone).
        { "page", false }, { "car", false },
        { "page", true }, { "car", true }, { "living", true },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void TheGate_RefusesEveryLaunch_WhenHungryOrAsleep_AndItsPopupShows(string road, bool asleep)
    {
        using var h = HouseKit.Host(nameof(TheGate_RefusesEveryLaunch_WhenHungryOrAsleep_AndItsPopupShows) + road + asleep);
        var record = HouseKit.Record(asleep: asleep);
        // Lowering this need to 4 makes an awake pet too hungry to play. The sleeping rows leave
        // the needs alone, so sleep is the reason for their refusal.
        if (!asleep) record.needsValue[2] = 4f;
        var house = HouseKit.Load(h, record);
        h.RunSeconds(2.5f);
        switch (road)
        {
            case "page": house.OnPlayMinigamesButtonClciked("PizzaGameScene"); break;
            case "car": house.OnCarMinigameButtonClicked(0); break;
            default: house.OnLivingMiniGamesButtonClicked(); break;
        }
        Assert.True(house.PopupNeeds!.activeSelf);
        Assert.False(house.isLaunching);
        // The map is still at -1, so the car button was refused before it could choose a track.
        Assert.Equal(-1, SaveManager.instance.map);
        // Longer than a launch takes, so a load that was merely delayed would be caught.
        h.RunSeconds(3f);
        Assert.Equal(HouseScene.Name, Active);
    }

    [Fact]
    public void AGameNotInThisBuild_ShowsTheComingSoonCard_AndTheHouseStays()
    {
        using var h = HouseKit.Host(nameof(AGameNotInThisBuild_ShowsTheComingSoonCard_AndTheHouseStays));
        var house = HouseKit.Load(h, HouseKit.Record());
        h.RunSeconds(2.5f);

        house.OnPlayMinigamesButtonClciked("PetSalon");

        Assert.True(house.comingSoon!.isShowing);
        Assert.False(house.isLaunching);
        // The curtain must not start closing, since no scene would follow to open it again.
        Assert.False(house.transition!.transitionCtrlPortrait!.GetBool("Show"));
        // Long enough for the card to disappear by itself, which the check below relies on.
        h.RunSeconds(3f);
        Assert.Equal(HouseScene.Name, Active);
        Assert.False(house.comingSoon.isShowing);
        // The house is still playable: a real game launches afterwards.
        house.OnPlayMinigamesButtonClciked("BubbleWrapScene");
        Arrive(h, "BubbleWrapScene");
    }

    [Fact]
    public void PressesDuringALaunch_StartNoSecondOne()
    {
        using var h = HouseKit.Host(nameof(PressesDuringALaunch_StartNoSecondOne));
        var house = HouseKit.Load(h, HouseKit.Record());
        h.RunSeconds(2.5f);
        int loads = 0;
        // Subscribed after the house has loaded, so only loads from here on are counted.
        SceneManager.sceneLoaded += _ => loads++;

        house.OnPlayMinigamesButtonClciked("PizzaGameScene");
        h.Frames(10);
        // Tries the same game, another game, a car track and the living room button while the
        // first launch is still waiting.
        house.OnPlayMinigamesButtonClciked("PizzaGameScene");
        house.OnPlayMinigamesButtonClciked("MainScene");
        house.OnCarMinigameButtonClicked(2);
        house.OnLivingMiniGamesButtonClicked();

        // Track 2 was not recorded, so the car press was turned away before touching the save.
        Assert.Equal(-1, SaveManager.instance.map);
        Arrive(h, "PizzaGameScene");
        // Gives a second, queued load time to show up before the count is checked.
        h.RunSeconds(3f);
        Assert.Equal("PizzaGameScene", Active);
        Assert.Equal(1, loads);
    }

    [Fact]
    public void WithMusicOff_NoFadeStarts_ButTheLoadStillWaitsTwoSeconds()
    {
        using var h = HouseKit.Host(nameof(WithMusicOff_NoFadeStarts_ButTheLoadStillWaitsTwoSeconds));
        var record = HouseKit.Record();
        // Setting 0 is the music switch.
        record.settings[0] = false;
        var house = HouseKit.Load(h, record);
        h.RunSeconds(2.5f);
        var music = Audio.Manager.BackgroundMusic.Instance!;
        float volume = music.BackgroundMusicSource!.volume;

        house.OnPlayMinigamesButtonClciked("WhackAMole_MainScene");
        // At 1.9 seconds a fade would be well under way, so an unchanged volume shows that none
        // began, and the house still being active shows that the wait was kept.
        h.RunSeconds(1.9f);
        Assert.Equal(HouseScene.Name, Active);
        Assert.Equal(volume, music.BackgroundMusicSource.volume);
        Arrive(h, "WhackAMole_MainScene");
    }
}
