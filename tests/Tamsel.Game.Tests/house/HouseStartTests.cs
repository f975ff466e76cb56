/*
 * Loads the house scene from a prepared save record and checks the state it opens in: the room
 * shown, labels, night view, alarm clock, music and owned hair styles. Each test opens a host,
 * fills a record, passes it to HouseKit.Load and reads the returned house, running frames where a
 * bar, a clock tick or a save needs time. The record has to be filled before the load; later
 * changes go through HouseKit.Data. Tests about flags on the save manager store the record and
 * create the manager first, so the flags are in place when the house starts.
 */
using Needs.Manager;
using Save.Manager;
using Tamsel.Engine;
using Tamsel.Game.Tests.Core;
using Tamsel.House;
using Tamsel.Scenes;

namespace Tamsel.Game.Tests.House;

public class HouseStartTests
{
    [Fact]
    public void AnAwakeStartShowsTheRoomInItsThemeWithTheRecordsNumbers()
    {
        using var h = HouseKit.Host(nameof(AnAwakeStartShowsTheRoomInItsThemeWithTheRecordsNumbers));
        var record = HouseKit.Record().WithTheme(0, 3);
        record.coins = 42.5f;
        record.candy = 7;
        record.level = 4;
        record.needsValue[0] = 80f;
        var house = HouseKit.Load(h, record);

        Assert.Equal(0, house.activeRoom);
        for (int r = 0; r < house.Rooms.Length; r++) Assert.Equal(r == 0, house.Rooms[r].activeSelf);
        HouseKit.OnlyChild(house.Rooms[0], 3);
        Assert.Equal(("42.5", "7", "4"), (house.TextCoins!.text, house.TextCandy!.text, house.gameLevelText!.text));
        Assert.True(HouseKit.Character.TamselCollider!.enabled);
        Assert.True(house.Legs!.activeSelf);
        HouseKit.OnlyChild(house.Outfits!, 2);
        Assert.Equal(0f, house.fadeForNight!.color.a);

        // The first needs tick takes 0.0332 off the 80 points of sleep. The bar therefore ends at
        // about 0.7997, which still rounds to 0.80, while the label cuts 79.97 down to 79%. Need 3
        // does not fall outside the minigames, so its label stays on a whole 60%.
        h.RunSeconds(0.8f);
        Assert.Equal(0.8f, house.NeedsImage[0].fillAmount, 2);
        Assert.Equal("79%", house.NeedsPrecentageTexts[0].text);
        Assert.Equal("60%", house.NeedsPrecentageTexts[3].text);
    }

    [Fact]
    public void AnAsleepStartShowsTheNightBedroomWhateverRoomTheSceneNames()
    {
        using var h = HouseKit.Host(nameof(AnAsleepStartShowsTheNightBedroomWhateverRoomTheSceneNames));
        // The scene asks for the kitchen, so ending in room 0 proves that the sleeping flag
        // outranks the scene's own start room.
        var house = HouseKit.Load(h, HouseKit.Record(asleep: true), HouseKit.KitchenStartScene);

        Assert.Equal(0, house.activeRoom);
        for (int r = 0; r < house.Rooms.Length; r++) Assert.Equal(r == 0, house.Rooms[r].activeSelf);
        Assert.Equal(Color.black.WithAlpha(0.7f), house.fadeForNight!.color);
        Assert.False(house.InterfaceContext!.activeSelf);
        Assert.True(house.Tamsel.activeSelf);
        Assert.True(HouseKit.OnState(1, "SleepEyes_anim"));
        Assert.True(house.CurtainsAnimator!.GetCurrentAnimatorStateInfo(0).IsName("isNight"));
    }

    [Theory]
    [InlineData(100f, true)]
    [InlineData(99.5f, true)]
    [InlineData(97.5f, false)]
    public void TheAlarmRingsFromTheFirstFrameWhenTheCharacterSleptItsFill(float sleep, bool rings)
    {
        // The cases put the ringing point above 97.5 and no higher than 99.5 plus one tick of
        // sleep (0.0996), without pinning the exact limit.
        using var h = HouseKit.Host(nameof(TheAlarmRingsFromTheFirstFrameWhenTheCharacterSleptItsFill));
        var record = HouseKit.Record(asleep: true).WithTheme(0, 1);
        record.needsValue[0] = sleep;
        var house = HouseKit.Load(h, record);

        // Clocks are indexed by the bedroom's theme, here 1, and the other themes' clocks must
        // stay quiet.
        var clock = house.ClockAnimators[1];
        Assert.Equal(rings, clock.enabled && clock.GetBool("Ring"));
        for (int t = 0; t < house.ClockAnimators.Length; t++) if (t != 1) Assert.False(house.ClockAnimators[t].GetBool("Ring"));
    }

    [Fact]
    public void TheAlarmThatRingsIsTheBedroomsEvenWhenAnotherRoomIsShown()
    {
        using var h = HouseKit.Host(nameof(TheAlarmThatRingsIsTheBedroomsEvenWhenAnotherRoomIsShown));
        // The two rooms get different themes, so clock 2 can only mean the bedroom and clock 4 the
        // kitchen. A lookup through the active room would ring the wrong one.
        var record = HouseKit.Record(asleep: true).WithTheme(0, 2).WithTheme(2, 4);
        record.needsValue[0] = 90f;
        var house = HouseKit.Load(h, record);
        house.OnKitckenButtonClicked();
        h.RunSeconds(0.5f);
        Assert.Equal(2, house.activeRoom);
        Assert.False(house.Tamsel.activeSelf, "asleep, the character stays in bed, out of the kitchen");

        // Sleep starts at 90, too low to ring, and is raised in the live record after the load.
        // The alarm must follow within one frame, so it cannot be decided just once at the start.
        HouseKit.Data.needsValue[0] = 99f;
        h.Frame();
        Assert.True(house.ClockAnimators[2].GetBool("Ring"));
        Assert.False(house.ClockAnimators[4].GetBool("Ring"));
    }

    [Fact]
    public void ReturningFromAWonPuzzleRaceOpensTheDecorationOnTheRacedRoomAndTheme()
    {
        using var h = HouseKit.Host(nameof(ReturningFromAWonPuzzleRaceOpensTheDecorationOnTheRacedRoomAndTheme));
        SaveKit.StoreRecord(HouseKit.Record());
        var save = SaveKit.NewManager();
        // These fields carry the race's result into the house and must be set before the load. The
        // house consumes them: loadBack drops to false and map returns to -1, so a later visit
        // does not open the decoration again.
        save.loadBack = true;
        save.map = 2;
        save.roomPuzzle = 3;
        save.roomPuzzleSkinPiece = 2;
        var house = HouseKit.Load(h, save.PlayerDataScript);

        Assert.True(house.isInDecoration);
        Assert.False(save.loadBack);
        Assert.Equal(-1, save.map);
        Assert.Equal(3, house.activeRoom);
        for (int r = 0; r < house.Rooms.Length; r++) Assert.Equal(r == 3, house.Rooms[r].activeSelf);
        HouseKit.OnlyChild(house.Rooms[3], 2);
        Assert.False(house.Interface!.activeSelf);
        Assert.False(house.Tamsel.activeSelf);
    }

    [Fact]
    public void EveryVisitStartsOutsideTheMinigames()
    {
        using var h = HouseKit.Host(nameof(EveryVisitStartsOutsideTheMinigames));
        SaveKit.StoreRecord(HouseKit.Record());
        var save = SaveKit.NewManager();
        // The flag is left raised as if the player came straight from a minigame. If it stayed up,
        // the needs clock would go on raising need 3 and lowering need 4 at home.
        save.inMinigames = true;
        HouseKit.Load(h, save.PlayerDataScript);
        Assert.False(save.inMinigames);
    }

    [Fact]
    public void FiveVisitsOwnHairStylesZeroToFourOnce()
    {
        using var h = HouseKit.Host(nameof(FiveVisitsOwnHairStylesZeroToFourOnce));
        var record = HouseKit.Record();
        // Styles 0 and 3 are already owned. The missing 1, 2 and 4 are appended in rising order,
        // and the owned ones are neither repeated nor moved.
        record.Hair = [0, 3];
        SaveKit.StoreRecord(record);
        for (int visit = 0; visit < 5; visit++) h.LoadScene(HouseScene.Name);
        Assert.Equal(new[] { 0, 3, 1, 2, 4 }, HouseKit.Data.Hair);
        // The live list is checked at once, the stored one after 1.1 seconds, which is long enough
        // for another needs tick.
        h.RunSeconds(1.1f);
        Assert.Equal(5, SaveKit.Stored().Hair.Count);
    }

    [Fact]
    public void BeforeTheTutorialEndsTheHairStylesAreLeftAlone()
    {
        using var h = HouseKit.Host(nameof(BeforeTheTutorialEndsTheHairStylesAreLeftAlone));
        HouseKit.Load(h, HouseKit.Record(tutorialDone: false));
        Assert.Equal(new[] { 0 }, HouseKit.Data.Hair);
    }

    [Fact]
    public void AHouseLeftBehindReadsAsGoneWhileTheClockTicksOn()
    {
        using var h = HouseKit.Host(nameof(AHouseLeftBehindReadsAsGoneWhileTheClockTicksOn));
        HouseKit.Load(h, HouseKit.Record());
        h.LoadScene("Title");
        // The pattern "is null" ignores any overloaded equality, so a destroyed house still held
        // in Instance would fail here.
        Assert.True(HouseManager.Instance is null);
        float before = HouseKit.Data.spendTimeInGame;
        h.RunSeconds(3.05f);
        Assert.Equal(before + 3f, HouseKit.Data.spendTimeInGame);
        Assert.NotNull(NeedsManager.Instance);
        // The clock outlives the house. A tick that still reached for the old bars would show up
        // as a logged error.
        Assert.DoesNotContain(Log.Recent, l => l.Level == Log.Level.Error);
    }

    [Fact]
    public void AMusicChannelWithoutTheHouseTuneLeavesTheHouseSilent()
    {
        using var h = HouseKit.Host(nameof(AMusicChannelWithoutTheHouseTuneLeavesTheHouseSilent));
        // The channel exists before the house loads but is given no tunes, so the house has to
        // cope with a missing tune 0.
        var channel = new GameObject("Music").AddComponent<Audio.Manager.BackgroundMusic>();
        HouseKit.Load(h, HouseKit.Record());
        h.RunSeconds(1f);
        Assert.Same(channel, Audio.Manager.BackgroundMusic.Instance);
        Assert.False(channel.HasTune(0)); // and the start threw nothing: the host fails on a logged error
    }
}
