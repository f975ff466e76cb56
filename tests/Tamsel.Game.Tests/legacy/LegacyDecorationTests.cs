/*
 * Checks the decoration screen, where the player browses rooms and themes, collects six puzzle
 * pieces per theme, and buys or wears a finished one. Open prepares the save, loads the house and
 * shows the screen; the room and theme on show are then read from SystemGameManager. Tests that
 * need puzzle pieces write them before the house loads. A theme bought or equipped must reach the
 * buttons, PlayerPrefs and the house itself, so the tests look at all of these.
 */
using Tamsel.Engine;
using Tamsel.Legacy;

namespace Tamsel.Game.Tests.Legacy;

public class LegacyDecorationTests
{
    /// <summary>
    /// Writes the prefs first, because Load reads them, and gives the house 1.5 seconds before the
    /// screen opens. The screen starts on the room the player stands in, so the room argument also
    /// decides where browsing begins.
    /// </summary>
    private static GameManager Open(HeadlessHost h, int coins = 200, int room = 0)
    {
        LegacyKit.Player(coins);
        PlayerPrefs.SetInt(SaveDataSystem.KeyFirstOpenDecoration, 0);
        PlayerPrefs.SetInt(SaveDataSystem.KeyLastRoom, room);
        var gm = LegacyKit.Load(h);
        h.RunSeconds(1.5f);
        gm.ShowDecorationUI();
        h.Frames(2);
        return gm;
    }

    private static SystemGameManager S(GameManager gm) => gm._systemGameManager;
    /// <summary>
    /// The pair on show in the decoration screen, room first and theme second. It is separate from
    /// activeThemeRoomHouse, which is the theme the house wears.
    /// </summary>
    private static (int, int) Shown(GameManager gm) => (S(gm).activeRoomDecoration, S(gm).activeThemeRoomDecoration);

    [Fact]
    public void BrowsingWrapsRoundRoomsAndThemesAndKeepsTheThemeWhenTheRoomChanges()
    {
        using var h = LegacyKit.Host(nameof(BrowsingWrapsRoundRoomsAndThemesAndKeepsTheThemeWhenTheRoomChanges));
        var gm = Open(h, room: 0);
        Assert.Equal((0, 0), Shown(gm));
        // With five themes and five rooms, a step back from 0 gives 4 and a step on from 4 gives
        // 0. Changing the room must leave the theme index alone.
        gm.NextThemeRoom(false);
        Assert.Equal((0, 4), Shown(gm));
        gm.NextRoom(false);
        Assert.Equal((4, 4), Shown(gm));
        gm.NextRoom(true);
        Assert.Equal((0, 4), Shown(gm));
        Assert.Equal("Bedroom - Witchy", gm.roomThemeActiveTxt!.text);
        Assert.True(gm.btnBuyThemeRoom!.gameObject.activeSelf);
        gm.NextThemeRoom(true);
        Assert.Equal((0, 0), Shown(gm));
        // The Default theme counts as complete and is worn: only the worn mark shows.
        Assert.True(gm.btnSelectedThemeRoom!.gameObject.activeSelf);
        Assert.False(gm.btnBuyThemeRoom.gameObject.activeSelf);
    }

    /// <summary>
    /// The price is 150, so 150 coins buy the theme and leave 0, while 149 open the not-enough
    /// popup and keep all 149. Exactly one of the two popups may show.
    /// </summary>
    [Theory]
    [InlineData(150, true)]
    [InlineData(149, false)]
    public void BuyingATheme_CoinsEqualToThePriceAreEnough(int coins, bool bought)
    {
        using var h = LegacyKit.Host(nameof(BuyingATheme_CoinsEqualToThePriceAreEnough) + coins);
        // Five of the six pieces are held and piece 2 is missing, so the theme is still for sale
        // rather than owned.
        PlayerPrefs.SetString(SaveDataSystem.PuzzleKey("2", "1"), "1,1,0,1,1,1");
        var gm = Open(h, coins, room: 2);
        gm.NextThemeRoom(true);
        Assert.Equal((2, 1), Shown(gm));
        Assert.Equal(5, gm.totalPiecePuzzleActive);
        // The price is read from the game's own data and pinned to 150, since the two coin amounts
        // above only test the limit while that holds.
        int price = gm._ManagePuzzles.roomsOnGame[2].ThemesOnRoom[1].price;
        Assert.Equal(150, price);
        Assert.Equal("150", gm.priceThemeRoom!.text);
        h.Tap("BuyTheme");
        Assert.Equal(!bought, gm.popupNotEnoughCoins!.activeSelf);
        Assert.Equal(bought, gm.popupConfirmBuyItem!.activeSelf);
        if (!bought)
        {
            h.Tap("ThemeCancelNotEnough");
            Assert.False(gm.popupNotEnoughCoins.activeSelf);
            Assert.Equal(coins, SaveDataSystem.GetCoins());
            return;
        }
        h.Tap("ConfirmBuyTheme");
        Assert.Equal(0, SaveDataSystem.GetCoins());
        // Buying fills in the missing piece, so a bought theme is stored just like one completed
        // by play, and it is put on in the same step.
        Assert.Equal(SaveDataSystem.CompletePuzzle, PlayerPrefs.GetString(SaveDataSystem.PuzzleKey("2", "1")));
        Assert.Equal("1", PlayerPrefs.GetString(SaveDataSystem.RoomThemeKey("2")));
        Assert.True(gm.btnSelectedThemeRoom!.gameObject.activeSelf);
        // The kitchen the player stands in wears the new theme at once, and keeps it after closing.
        Assert.Equal(1, S(gm).activeThemeRoomHouse);
        gm.CloseDecorationUI();
        h.Frames(2);
        // The room's child 1 holds one child per theme, in theme order, and only the worn one may
        // be active.
        var variants = gm.houseObject.transform.GetChild(2).GetChild(1);
        Assert.True(variants.GetChild(1).gameObject.activeSelf);
        Assert.False(variants.GetChild(0).gameObject.activeSelf);
    }

    [Fact]
    public void WearingAnOwnedThemeShowsItInTheRoomAtOnce()
    {
        using var h = LegacyKit.Host(nameof(WearingAnOwnedThemeShowsItInTheRoomAtOnce));
        PlayerPrefs.SetString(SaveDataSystem.PuzzleKey("0", "3"), SaveDataSystem.CompletePuzzle);
        var gm = Open(h, room: 0);
        // Three steps on from the default theme 0 reach theme 3, whose puzzle was stored as
        // complete, so the equip button shows in place of the buy button.
        for (int i = 0; i < 3; i++) gm.NextThemeRoom(true);
        Assert.True(gm.btnEquipThemeRoom!.gameObject.activeSelf);
        h.Tap("EquipTheme");
        Assert.Equal("3", PlayerPrefs.GetString(SaveDataSystem.RoomThemeKey("0")));
        Assert.True(gm.btnSelectedThemeRoom!.gameObject.activeSelf);
        gm.CloseDecorationUI();
        h.Frames(2);
        Assert.Equal(3, S(gm).activeThemeRoomHouse);
        Assert.True(gm.BedroomBackgrounds.transform.GetChild(3).gameObject.activeSelf);
        Assert.False(gm.BedroomBackgrounds.transform.GetChild(0).gameObject.activeSelf);
    }

    /// <summary>
    /// The race wins piece 3. The first row becomes 1,1,1,1,0,1 and still lacks piece 4, so the
    /// theme stays for sale; the second becomes six ones, so it can be worn.
    /// </summary>
    [Theory]
    [InlineData("1,1,1,0,0,1", false)]
    [InlineData("1,1,1,0,1,1", true)]
    public void BackFromARaceThePieceWonIsFoundAndStored(string before, bool sixth)
    {
        using var h = LegacyKit.Host(nameof(BackFromARaceThePieceWonIsFoundAndStored) + sixth);
        LegacyKit.Player();
        PlayerPrefs.SetString(SaveDataSystem.PuzzleKey("2", "3"), before);
        // The race result must be in the shared state before the house loads, because loading is
        // what opens the decoration screen and stores the piece. The flag
        // showDecorationFromMinigame is used up on the way, so the screen does not open again for
        // the same win.
        var state = SystemGameManager.Ensure([], []);
        (state.selectedRoomPuzzle, state.selectedThemePuzzle, state.noPuzzlePiece, state.showDecorationFromMinigame) = (2, 3, 3, true);
        var gm = LegacyKit.Load(h);
        h.Frames(3);
        Assert.True(gm.DecorationUI!.activeSelf);
        Assert.False(state.showDecorationFromMinigame);
        Assert.Equal((2, 3), Shown(gm));
        var stored = PlayerPrefs.GetString(SaveDataSystem.PuzzleKey("2", "3")).Split(',');
        Assert.Equal("1", stored[3]);
        Assert.Equal(sixth, gm.btnEquipThemeRoom!.gameObject.activeSelf);
        Assert.Equal(!sixth, gm.btnBuyThemeRoom!.gameObject.activeSelf);
    }

    [Fact]
    public void TappingAMissingPieceOffersTheRaceAndTheRaceSavesTheNeedsBeforeLeaving()
    {
        using var h = LegacyKit.Host(nameof(TappingAMissingPieceOffersTheRaceAndTheRaceSavesTheNeedsBeforeLeaving));
        var gm = Open(h, room: 3);
        gm.NextThemeRoom(true);
        gm.NextThemeRoom(true);
        h.Tap("Piece4");
        var md = gm._manageDecoration!;
        Assert.True(md.thePopup!.activeSelf);
        Assert.Equal((3, 2, 4), (S(gm).selectedRoomPuzzle, S(gm).selectedThemePuzzle, S(gm).noPuzzlePiece));
        h.Tap("PlayCarRace");
        h.RunSeconds(0.6f);
        Assert.True(md.StartCarRacingPanel!.activeSelf);
        // Changed after loading, so the value checked in PlayerPrefs below can only have been
        // written when the race was started.
        gm.needsValues[0].fillAmount = 0.42f;
        h.Tap("StartCarRace");
        Assert.True(md.RotateCarRacingPanel!.activeSelf);
        Assert.Equal(0.42f, PlayerPrefs.GetFloat(SaveDataSystem.NeedKey(0)), 3);
        h.RunSeconds(4f);
    }
}
