/*
 * Checks the change from room to room and what each room shows. Rooms are numbered 0 bedroom, 1
 * bathroom, 2 kitchen, 3 living room, 4 terrace, and a press starts a wipe during which the room
 * is swapped. A test therefore presses, runs a few tenths of a second and then reads the house.
 * Most start from Themed, whose different theme for each room exposes a room dressed in another's
 * theme.
 */
using System.Numerics;
using Tamsel.Engine;
using Tamsel.House;

namespace Tamsel.Game.Tests.House;

public class HouseRoomsTests
{
    /// <summary>A record whose rooms wear different themes: room r in theme (r + 1) % 5.</summary>
    private static Save.Data.PlayerData Themed(float needs = 60f, bool asleep = false, bool tutorialDone = true)
    {
        var d = HouseKit.Record(needs, asleep, tutorialDone);
        // Room 4 wraps round to theme 0, so the five rooms share out the five themes without a
        // repeat.
        for (int r = 0; r < 5; r++) d.WithTheme(r, (r + 1) % 5);
        return d;
    }

    /// <summary>
    /// Maps a room number to its button handler, so that theories can name rooms by number. A
    /// number outside 0 to 4 presses nothing.
    /// </summary>
    private static void Press(HouseManager house, int room)
    {
        switch (room)
        {
            case 0: house.OnBedRoomButtonClicked(); break;
            case 1: house.OnBathroomButtonClicked(); break;
            case 2: house.OnKitckenButtonClicked(); break;
            case 3: house.OnLivingButtonClicked(); break;
            case 4: house.OnTeraceButtonClicked(); break;
        }
    }

    /// <summary>
    /// The second number is the group of interface buttons. The groups start at the bathroom, so
    /// each is one less than its room.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    public void ARoomButtonWipesOverToTheRoomInItsThemeWithItsOwnButtons(int room, int group)
    {
        using var h = HouseKit.Host(nameof(ARoomButtonWipesOverToTheRoomInItsThemeWithItsOwnButtons));
        var house = HouseKit.Load(h, Themed());
        // The terrace is approached from the living room, and that first wipe must end before the
        // next press, or the press would be ignored.
        if (room == 4)
        {
            Press(house, 3);
            h.RunSeconds(0.6f);
        }
        int from = house.activeRoom;
        Press(house, room);
        Assert.True(house.transitionRooms!.GetCurrentAnimatorStateInfo(0).IsName(HouseManager.TransitionRoomsState));
        h.RunSeconds(0.1f);
        // The room must not change as soon as the wipe starts: the old one is still there after
        // 0.1 s and the new one by 0.2 s.
        Assert.Equal(from, house.activeRoom);
        h.RunSeconds(0.1f);

        Assert.Equal(room, house.activeRoom);
        for (int r = 0; r < 5; r++) Assert.Equal(r == room, house.Rooms[r].activeSelf);
        HouseKit.OnlyChild(house.Rooms[room], (room + 1) % 5);
        HouseKit.OnlyChild(house.InterfaceContext!, group);
        Assert.Equal(room == 2, house.KitchenTableShadow!.activeSelf);
        Assert.Equal(room == 4, house.PainTable!.activeSelf);
        Assert.Equal(room == 3, house.LivingExtra!.transform.GetChild(0).gameObject.activeSelf);
        Assert.Equal(room == 4, house.LivingExtra.transform.GetChild(1).gameObject.activeSelf);
        // Behind the kitchen table her legs are hidden; everywhere else she stands whole.
        Assert.Equal(room is 1 or 3 or 4, house.Legs!.activeSelf);
        // In the kitchen she stands to the left, at -0.8; in the other rooms tested she is in the
        // middle.
        Assert.Equal(room == 2 ? -0.8f : 0f, house.Tamsel.transform.position.X, 4);
    }

    [Fact]
    public void PressesDuringARoomChange_StartNoSecondChange()
    {
        using var h = HouseKit.Host(nameof(PressesDuringARoomChange_StartNoSecondChange));
        var house = HouseKit.Load(h, Themed());
        Press(house, 2);
        h.Frames(2);
        // Both presses are dropped, not queued: after 0.6 s the kitchen is still shown.
        Press(house, 1);
        Press(house, 3);
        h.RunSeconds(0.6f);
        Assert.Equal(2, house.activeRoom);
        for (int r = 0; r < 5; r++) Assert.Equal(r == 2, house.Rooms[r].activeSelf);

        // Once the change is done the next press is heard.
        Press(house, 3);
        h.RunSeconds(0.3f);
        Assert.Equal(3, house.activeRoom);
    }

    [Fact]
    public void TheCharacterStandsAtTheBedroomThemesHeightInEveryRoom()
    {
        using var h = HouseKit.Host(nameof(TheCharacterStandsAtTheBedroomThemesHeightInEveryRoom));
        // The bedroom wears theme 1 and the living room theme 4, so an unchanged height after the
        // move shows that the bedroom's theme decides it, not that of the room entered.
        var house = HouseKit.Load(h, Themed().WithTheme(0, 1));
        Assert.Equal(-0.08f, house.Tamsel.transform.position.Y, 4);
        house.OnLivingButtonClicked();
        h.RunSeconds(0.3f);
        Assert.Equal(-0.08f, house.Tamsel.transform.position.Y, 4);
    }

    [Fact]
    public void TheTerraceButtonPlaysAgainOnTheTerraceAndTheBackButtonLeadsToTheLivingRoom()
    {
        using var h = HouseKit.Host(nameof(TheTerraceButtonPlaysAgainOnTheTerraceAndTheBackButtonLeadsToTheLivingRoom));
        var house = HouseKit.Load(h, Themed());
        house.OnTeraceButtonClicked();
        h.RunSeconds(0.7f);
        Assert.Equal(4, house.activeRoom);

        house.OnTeraceButtonClicked();
        var wipe = house.transitionRooms!.GetCurrentAnimatorStateInfo(0);
        // The terrace button is an exception to the rule that pressing the shown room's button
        // does nothing. A time near 0 shows that the wipe has begun anew.
        Assert.True(wipe.IsName(HouseManager.TransitionRoomsState) && wipe.normalizedTime < 0.05f);
        // Hidden by hand, because re-entering a room that is already shown would otherwise leave
        // no trace to check.
        house.Rooms[4].SetActive(false);
        h.RunSeconds(0.2f);
        Assert.True(house.Rooms[4].activeSelf, "the terrace was entered again");

        house.OnLivingTeraceButtonClicked();
        h.RunSeconds(0.2f);
        Assert.Equal(3, house.activeRoom);
    }

    /// <summary>
    /// What counts is the sum of the two needs: 30 + 60 = 90 is below 100 and shakes both buttons,
    /// though bath alone is above half. 50 + 50 is exactly 100 and does not.
    /// </summary>
    [Theory]
    [InlineData(30f, 60f, true)]
    [InlineData(50f, 50f, false)]
    public void TheBathroomsButtonsShakeWhenTeethAndBathAreLow(float teeth, float bath, bool shakes)
    {
        using var h = HouseKit.Host(nameof(TheBathroomsButtonsShakeWhenTeethAndBathAreLow));
        var record = Themed();
        record.needsValue[1] = teeth + 0.1f;
        record.needsValue[4] = bath;
        var house = HouseKit.Load(h, record);
        // The needs tick lowers teeth a little each second; start just above so the sum is as named on entry.
        HouseKit.Data.needsValue[1] = teeth;
        house.OnBathroomButtonClicked();
        h.RunSeconds(0.3f);
        Assert.Equal(shakes, Tweens.IsTweening(house.BrushTeethButton!.transform));
        Assert.Equal(shakes, Tweens.IsTweening(house.BathButton!.transform));

        // The next room stops the shake and sets the buttons back to their size.
        house.OnKitckenButtonClicked();
        h.RunSeconds(0.3f);
        Assert.False(Tweens.IsTweening(house.BrushTeethButton.transform));
        // A shake stopped midway could leave a button at an odd size, so the scale must be put
        // back to exactly one.
        Assert.Equal(Vector3.One, house.BrushTeethButton.transform.localScale);
        Assert.Equal(Vector3.One, house.BathButton.transform.localScale);
    }

    /// <summary>
    /// The limit itself is excluded: 49 shakes and 50 does not. Both minigame buttons follow the
    /// same need.
    /// </summary>
    [Theory]
    [InlineData(49f, true)]
    [InlineData(50f, false)]
    public void TheTerracesMinigameButtonsShakeWhenPlayIsBelowHalf(float play, bool shakes)
    {
        using var h = HouseKit.Host(nameof(TheTerracesMinigameButtonsShakeWhenPlayIsBelowHalf));
        var record = Themed();
        record.needsValue[3] = play;
        var house = HouseKit.Load(h, record);
        house.OnTeraceButtonClicked();
        h.RunSeconds(0.3f);
        Assert.Equal(shakes, Tweens.IsTweening(house.basketMinigame!.transform));
        Assert.Equal(shakes, Tweens.IsTweening(house.coloringMinigame!.transform));
    }

    [Fact]
    public void AsleepTheCharacterLeavesOtherRoomsAndKeepsItsEyesShutInTheBedroom()
    {
        using var h = HouseKit.Host(nameof(AsleepTheCharacterLeavesOtherRoomsAndKeepsItsEyesShutInTheBedroom));
        var record = Themed(asleep: true);
        record.needsValue[0] = 40f;
        var house = HouseKit.Load(h, record);
        house.OnLivingButtonClicked();
        h.RunSeconds(0.6f);
        Assert.False(house.Tamsel.activeSelf);

        house.OnBedRoomButtonClicked();
        // Waits longer than the eyes of a character awake take to open again after a wipe, so a
        // wrong opening would have shown by now.
        h.RunSeconds(1f);
        Assert.True(house.Tamsel.activeSelf);
        Assert.True(HouseKit.OnState(1, "SleepEyes_anim"));
    }

    [Fact]
    public void AwakeTheEyesOpenAgainAfterTheWipe()
    {
        using var h = HouseKit.Host(nameof(AwakeTheEyesOpenAgainAfterTheWipe));
        var house = HouseKit.Load(h, Themed());
        house.OnKitckenButtonClicked();
        // Layer 1 holds the eyes. They are shut while the wipe runs and must be winking again once
        // it is over.
        h.RunSeconds(0.1f);
        Assert.True(HouseKit.OnState(1, "CloseEyes_anim"));
        h.RunSeconds(0.5f);
        Assert.True(HouseKit.OnState(1, "WinkingEyes_anim"));
    }

    [Fact]
    public void PressingTheButtonOfTheRoomShownDoesNothing()
    {
        using var h = HouseKit.Host(nameof(PressingTheButtonOfTheRoomShownDoesNothing));
        var house = HouseKit.Load(h, Themed());
        house.OnBedRoomButtonClicked();
        // No frame is needed before this check, since a press that is heard enters the wipe's
        // state at once.
        Assert.False(house.transitionRooms!.GetCurrentAnimatorStateInfo(0).IsName(HouseManager.TransitionRoomsState));
    }

    [Fact]
    public void DuringTheTutorialARoomButtonSpeaksItsLineAndLocksTheRoomLeftBehind()
    {
        using var h = HouseKit.Host(nameof(DuringTheTutorialARoomButtonSpeaksItsLineAndLocksTheRoomLeftBehind));
        var house = HouseKit.Load(h, Themed(tutorialDone: false));
        house.OnBathroomButtonClicked();
        Assert.True(HouseKit.Voices.CheckIfSoundIsPlay("WastTeeth"));
        // Button 0 belongs to the bedroom, the room being left, so the player cannot go back to it
        // at this step.
        Assert.False(house.mainButtons[0].interactable);
        h.RunSeconds(0.3f);
        Assert.Equal(1, house.activeRoom);

        // The first line is stopped so that the next one is heard on its own.
        HouseKit.Voices.StopAllSound();
        house.OnLivingButtonClicked();
        h.RunSeconds(0.3f);
        Assert.True(HouseKit.Voices.CheckIfSoundIsPlay("FirstPhone"));
        Assert.False(house.Legs!.activeSelf, "before the tutorial ends the legs never show");
        HouseKit.OnlyChild(house.InterfaceContext!, 2);
    }

    /// <summary>
    /// An unknown skin, whether too high or negative, empties the whole caption. An unknown room
    /// loses just its own name, so room 7 with skin 1 keeps the separator and gives " - Mermaid".
    /// </summary>
    [Theory]
    [InlineData(4, 4, "Terace - Witchy")]
    [InlineData(0, 0, "Bedroom - Default")]
    [InlineData(2, 3, "Kitchen - Neon")]
    [InlineData(2, 9, "")]
    [InlineData(2, -1, "")]
    [InlineData(7, 1, " - Mermaid")]
    public void RoomCaptions(int room, int skin, string caption)
    {
        using var h = HouseKit.Host(nameof(RoomCaptions));
        // The caption depends on the two numbers alone, so a bare component will do and no house
        // is loaded.
        var house = new GameObject("HouseManager").AddComponent<HouseManager>();
        Assert.Equal(caption, house.DecorationText(room, skin));
    }
}
