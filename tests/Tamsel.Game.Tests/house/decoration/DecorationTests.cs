/*
 * Drives the house's decoration panel in a headless host and checks what browsing, buying,
 * equipping, racing for a piece and closing do to the screen and the save. A test shapes a player
 * record first, because the house reads it while loading, then loads the house and works the panel
 * through the manager's handlers or by tapping buttons by name. Results are read from three
 * places: the manager's room, theme and button state, the house's objects, and the live save in
 * HouseKit.Data. Rooms and themes are numbered from 0, and both rows of arrows wrap from 0 to 4.
 */
using MainGame.Decoration.Manager;
using Save.Data;
using Save.Manager;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.Progression;

namespace Tamsel.Game.Tests.House.Decoration;

public class DecorationTests
{
    /// <summary>
    /// Order matters: the record must be complete before the call, the curtain needs its 2.5
    /// seconds, and the extra frame lets the opened panel settle before a test looks at it.
    /// </summary>
    private static (HouseManager house, DecorationManager d) Open(HeadlessHost h, PlayerData record)
    {
        var house = HouseKit.Load(h, record);
        h.RunSeconds(2.5f); // the curtain opens
        house.OpenDecorationPanel();
        h.Frame();
        return (house, house.DecorationManager!);
    }

    /// <summary>
    /// Replaces the found pieces of one theme in one room. Completeness comes from the count alone:
    /// 0, 2, 5 gives three and stays incomplete, while six numbers make it complete, so pass each
    /// piece once.
    /// </summary>
    private static void Pieces(PlayerData d, int room, int theme, params int[] found)
    {
        var p = d.RoomSkins[room].Puzzles[theme];
        p.puzzle.Clear();
        p.puzzle.AddRange(found);
        p.complete = found.Length == 6;
    }

    /// <summary>
    /// Index of the first active action button: 0 buys, 1 equips, 2 marks the equipped theme, and
    /// -1 means none is active. A later button that is also active would go unnoticed.
    /// </summary>
    private static int Shown(DecorationManager d) => Array.FindIndex(d.ActionButtons, b => b.activeSelf);

    [Fact]
    public void ClosingTheDecorationOfAnyRoomLandsInTheLivingRoomInItsEquippedTheme()
    {
        using var h = HouseKit.Host(nameof(ClosingTheDecorationOfAnyRoomLandsInTheLivingRoomInItsEquippedTheme));
        // Theme 2 is equipped in room 3, the living room, so the landing theme differs from the
        // default 0.
        var record = HouseKit.Record().WithTheme(3, 2);
        var (house, d) = Open(h, record);
        Assert.Equal(0, d.activeRoom); // the bedroom's themes
        // Steps the bedroom's preview to theme 1, so closing starts from a room and a theme that
        // are both different from where it must land.
        d.OnChangeSkinButtonClicked(true);
        h.Tap("DecorationCloseButton");
        h.Frame();
        Assert.False(house.Decoration!.activeSelf);
        Assert.Equal(3, house.activeRoom);
        // Exactly one room may stay active, so the bedroom that was being decorated has to be
        // switched off too.
        for (int r = 0; r < house.Rooms.Length; r++) Assert.Equal(r == 3, house.Rooms[r].activeSelf);
        HouseKit.OnlyChild(house.Rooms[3], 2);
        Assert.True(house.Tamsel.activeSelf && house.puppyMainObj!.activeSelf);
        Assert.True(house.Interface!.activeSelf);
    }

    [Fact]
    public void ThemeArrowsWrapAndChangingRoomKeepsTheThemeWithItsOwnState()
    {
        using var h = HouseKit.Host(nameof(ThemeArrowsWrapAndChangingRoomKeepsTheThemeWithItsOwnState));
        // Only the kitchen, room 2, has theme 3 equipped, which lets the same theme give different
        // states in two rooms.
        var record = HouseKit.Record().WithTheme(2, 3);
        var (house, d) = Open(h, record);
        Assert.Equal((0, 0, 2), (d.activeRoom, d.currentSkin, d.State()));
        // Stepping back from theme 0 wraps to 4, and stepping forward from 4 returns to 0.
        d.OnChangeSkinButtonClicked(false);
        Assert.Equal(4, d.currentSkin);
        HouseKit.OnlyChild(house.Rooms[0], 4);
        d.OnChangeSkinButtonClicked(true);
        Assert.Equal(0, d.currentSkin);
        // Three steps from 0 reach theme 3, which the bedroom does not own, hence state 0.
        for (int i = 0; i < 3; i++) d.OnChangeSkinButtonClicked(true);
        Assert.Equal((3, 0), (d.currentSkin, d.State()));
        d.OnChangeRoomButtonClicked(true);
        d.OnChangeRoomButtonClicked(true);
        // Two room steps lead from 0 to 2 while the theme stays 3. The state turns from 0 to 2
        // because it is worked out again for the kitchen, where that theme is equipped.
        Assert.Equal((2, 3, 2), (d.activeRoom, d.currentSkin, d.State()));
        Assert.Equal(2, house.activeRoom);
        Assert.True(house.Rooms[2].activeSelf && !house.Rooms[0].activeSelf);
        HouseKit.OnlyChild(house.Rooms[2], 3);
        Assert.True(house.KitchenTableShadow!.activeSelf);
        Assert.Equal("Kitchen - Neon", house.DecorationRoomText!.text);
        // Three steps back go 2, 1, 0 and then wrap to room 4.
        d.OnChangeRoomButtonClicked(false);
        d.OnChangeRoomButtonClicked(false);
        d.OnChangeRoomButtonClicked(false);
        Assert.Equal(4, d.activeRoom);
    }

    [Fact]
    public void AnIncompletePuzzleShowsTheMissingCoversAndTheCandyPriceACompleteOneTheCoinPrice()
    {
        using var h = HouseKit.Host(nameof(AnIncompletePuzzleShowsTheMissingCoversAndTheCandyPriceACompleteOneTheCoinPrice));
        var record = HouseKit.Record();
        // Theme 1 lacks pieces 1, 3 and 4, and theme 2 has all six, so one step of the arrow moves
        // from the candy case to the coin case.
        Pieces(record, 0, 1, 0, 2, 5);
        Pieces(record, 0, 2, 0, 1, 2, 3, 4, 5);
        var (house, d) = Open(h, record);

        d.OnChangeSkinButtonClicked(true);
        Assert.Equal(0, Shown(d));
        Assert.True(house.Puzzles!.activeSelf && house.HintTextDecoration!.activeSelf);
        // A cover is active where the piece is missing, so this is the found list 0, 2, 5 turned
        // round.
        Assert.Equal(new[] { false, true, false, true, true, false }, house.PuzzlePices.Select(p => p.activeSelf).ToArray());
        Assert.True(house.PuzzleHouse!.GetChild(0).GetChild(1).gameObject.activeSelf);
        Assert.Equal(Tamsel.Core.NumberText.Of(d.SkinPrices[0].skinPriceCandy[1]), d.ActionButtons[0].GetComponentInChildren<Text>()!.text);
        Assert.Equal(d.CurrencyHolderSprites[1], d.CurrencyHolderImage!.sprite);

        d.OnChangeSkinButtonClicked(true);
        // Completing the puzzle does not give the theme away: the buy button stays, and only the
        // price and currency change.
        Assert.Equal(0, Shown(d));
        Assert.False(house.Puzzles.activeSelf);
        Assert.Equal(Tamsel.Core.NumberText.Of(d.SkinPrices[0].skinPriceCoins[2]), d.ActionButtons[0].GetComponentInChildren<Text>()!.text);
        Assert.Equal(d.CurrencyHolderSprites[0], d.CurrencyHolderImage.sprite);
    }

    [Theory]
    [InlineData(false, 30f, 0f)]   // incomplete: candy
    [InlineData(true, 0f, 350f)]  // complete: coins
    public void BuyingOwnsEquipsAndCompletesTheThemeAndChargesItsCurrency(bool complete, float candySpent, float coinsSpent)
    {
        using var h = HouseKit.Host(nameof(BuyingOwnsEquipsAndCompletesTheThemeAndChargesItsCurrency));
        var record = HouseKit.Record();
        record.coins = 1000;
        record.candy = 100;
        if (complete) Pieces(record, 3, 3, 0, 1, 2, 3, 4, 5);
        else Pieces(record, 3, 3, 1);
        var (house, d) = Open(h, record);
        for (int i = 0; i < 3; i++) d.OnChangeRoomButtonClicked(true);
        // Taken before the purchase so the last check can compare by difference and doesn't depend
        // on the starting count.
        int achieved = HouseKit.Data.SaveAchievementType[(int)Achievement.achievementTypes.OwnAllHouseNeonTheme];
        for (int i = 0; i < 3; i++) d.OnChangeSkinButtonClicked(true);
        Assert.Equal((3, 3), (d.activeRoom, d.currentSkin));

        // Buying takes two taps: this one only opens the confirmation with the right currency
        // icon, and the popup's own button makes the charge.
        h.Tap("DecorationBuyButton");
        Assert.True(house.PopupBuyItem!.activeSelf);
        Assert.True(house.CurrencyIcon!.transform.GetChild(complete ? 0 : 1).gameObject.activeSelf);
        h.Tap("ButtonBuy");

        var data = HouseKit.Data;
        Assert.Equal((1000f - coinsSpent, 100f - candySpent), (data.coins, data.candy));
        Assert.Contains(3, data.RoomSkins[3].skin);
        Assert.Equal(3, data.RoomSkins[3].currentSkin);
        // Holds in the candy case as well, where only piece 1 had been found: the purchase itself
        // completes the puzzle.
        Assert.True(data.RoomSkins[3].Puzzles[3].complete);
        Assert.Equal(2, Shown(d));
        Assert.Equal(achieved + 1, data.SaveAchievementType[(int)Achievement.achievementTypes.OwnAllHouseNeonTheme]);
    }

    [Fact]
    public void NotEnoughCandyOpensTheNotEnoughPopupAndAnOwnedThemeIsEquipped()
    {
        using var h = HouseKit.Host(nameof(NotEnoughCandyOpensTheNotEnoughPopupAndAnOwnedThemeIsEquipped));
        var record = HouseKit.Record();
        // Theme 1 has an incomplete puzzle and is priced in candy, and 3 is too little for it.
        record.candy = 3;
        // Owned but not equipped, so theme 2 should offer the equip button, state 1, before it is
        // pressed.
        record.RoomSkins[0].skin.Add(2);
        var (house, d) = Open(h, record);
        d.OnChangeSkinButtonClicked(true);
        d.OnEnterBuyButtonClicked();
        Assert.True(house.PopupNotEnoughMoney!.activeSelf);
        Assert.False(house.PopupBuyItem!.activeSelf);
        Assert.Equal(3f, HouseKit.Data.candy);
        house.OnClosePopupBuyButtonClicked();
        d.OnChangeSkinButtonClicked(true);
        Assert.Equal(1, Shown(d));
        d.OnEquipButtonClicked();
        Assert.Equal(2, Shown(d));
        Assert.Equal(2, HouseKit.Data.RoomSkins[0].currentSkin);
    }

    [Fact]
    public void APieceTapHandsTheRaceTheRoomTrackPuzzleAndPiece()
    {
        using var h = HouseKit.Host(nameof(APieceTapHandsTheRaceTheRoomTrackPuzzleAndPiece));
        var (house, d) = Open(h, HouseKit.Record());
        d.OnChangeRoomButtonClicked(true);
        for (int i = 0; i < 3; i++) d.OnChangeSkinButtonClicked(true);
        h.Tap("PuzzlePiece4");
        var save = SaveManager.instance;
        Assert.True(save.playForPuzzle);
        // The four values differ, so a mix-up between fields would show. The track is the theme
        // minus one: theme 3 races on track 2.
        Assert.Equal((1, 2, 3, 4), (save.roomPuzzle, save.roomPuzzleSkin, save.roomPuzzleSkinPiece, save.roomPuzzlePiece));
        Assert.True(d.CarMiniGamePanel!.gameObject.activeSelf);
        Assert.True(d.closeBtnCarMiniGamePanel!.gameObject.activeSelf);

        h.Tap("RacePlayButton");
        // Starting the race passes the puzzle's track number on as the chosen map.
        Assert.Equal(2, save.map);
        h.RunSeconds(2.5f);
        Assert.True(Tamsel.Core.HoldDataLoading.landscape);
        Assert.True(h.RunUntil(() => Tamsel.Engine.SceneManager.GetActiveScene().name == DecorationManager.RaceScene, 10f));
    }

    [Fact]
    public void BackFromARaceTheHouseOpensTheDecorationOnTheRacedRoomAndTheme()
    {
        using var h = HouseKit.Host(nameof(BackFromARaceTheHouseOpensTheDecorationOnTheRacedRoomAndTheme));
        HouseKit.Load(h, HouseKit.Record());
        var save = SaveManager.instance;
        // Sets by hand what a finished race leaves behind. The house is loaded once beforehand so
        // that the save manager exists, and the second load then acts on these values.
        save.loadBack = true;
        save.roomPuzzle = 2;
        save.roomPuzzleSkinPiece = 4;
        h.LoadScene(Tamsel.Scenes.HouseScene.Name);
        var house = HouseManager.Instance!;
        var d = house.DecorationManager!;
        Assert.True(house.Decoration!.activeSelf);
        Assert.Equal((2, 4), (d.activeRoom, d.currentSkin));
        HouseKit.OnlyChild(house.Rooms[2], 4);
        Assert.Equal(0, Shown(d));
        // The flag is used up by the load, so it does not carry over to the next visit.
        Assert.False(SaveManager.instance.loadBack);
    }

    [Fact]
    public void ASavedThemeWithNoPictureReadsAsTheDefault()
    {
        using var h = HouseKit.Host(nameof(ASavedThemeWithNoPictureReadsAsTheDefault));
        var (house, d) = Open(h, HouseKit.Record());
        // Theme 9 lies outside 0 to 4 and falls back to 0, while the valid room 1 is kept.
        d.Open(house.Rooms, 1, 9);
        Assert.Equal((1, 0), (d.activeRoom, d.currentSkin));
    }
}
