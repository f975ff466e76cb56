/*
 * Runs the panel in which the player pages through rooms and themes, collects puzzle pieces, and
 * buys or wears a theme. Opening picks a start room and theme, and paging changes them; both store
 * the pair in _systemGameManager and then lay out the theme's puzzle, which decides whether the
 * worn, wear or buy button shows. That shared pair has to be set before the layout, because the
 * price and title are read from it and not from arguments. Wearing and buying change the arrays in
 * _ManagePuzzles as well as the save, and closing brings the house back in the themes now worn.
 */
using System.Collections;
using System.Globalization;
using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Legacy;

// The decoration browser: rooms and themes paged with arrows, each theme's six-piece puzzle, and
// wearing or buying a theme. A theme worn here shows in the house at once.
public partial class GameManager
{
    public Button? btnShowDecorationUI, btnCloseDecorationUI, btnNextRoom, btnBackRoom;
    /// <summary>
    /// An empty name means no animation: paging then plays nothing, and closing does not wait.
    /// </summary>
    public string btnNextAnimation = "", btnBackAnimation = "", btnCloseAnimation = "";
    public Button? btnSelectedThemeRoom, btnEquipThemeRoom, btnBuyThemeRoom;
    public Text? priceThemeRoom, roomThemeActiveTxt;
    public GameObject? blurForPuzzle, hintForPlayMiniGames;
    /// <summary>One object per room holding one per theme, whose child 0 (the board) a purchase hides.</summary>
    public GameObject? puzzles;
    public ManageDecoration? _manageDecoration;
    public GameObject? popupNotEnoughCoins, popupConfirmBuyItem;
    public Button? btnPlayMinigames_popupNotEnoughtCoins, btnOpenShopForBuyCoins_popupNotEnoughtCoins, btnCancel_popupNotEnoughtCoins;
    public Button? btnConfirmBuyItem, btnCancelBuyItem;

    /// <summary>Whether the decoration panel is open (its previews then show the rooms).</summary>
    public bool DecorationShowing => DecorationUI != null && DecorationUI.activeSelf;

    /// <summary>
    /// Room and theme numbers go to the save as text, and the worn theme is compared as text too,
    /// so both must be written the same way whatever the device's language: theme 3 is "3".
    /// </summary>
    private static string Num(int i) => i.ToString(CultureInfo.InvariantCulture);
    /// <summary>The puzzle area and the previews; the panel's children 0 and 1 when not set.</summary>
    public Transform? decorationPuzzleArea, decorationPreviews;
    /// <summary>
    /// With neither an override nor a panel this throws, so ShowDecorationUI checks the panel
    /// before it uses these helpers.
    /// </summary>
    private Transform PuzzleArea => decorationPuzzleArea ?? DecorationUI!.transform.GetChild(0);
    /// <summary>
    /// Under the puzzle area, child 1 holds one object per room, and each of those one per theme.
    /// Children 0 and 2 beside it are the parts that Incomplete switches.
    /// </summary>
    private Transform PuzzleHolder(int r) => PuzzleArea.GetChild(1).GetChild(r);
    private Transform ThemePuzzle(int r, int t) => PuzzleHolder(r).GetChild(t);
    private Transform RoomPreview(int r) => (decorationPreviews ?? DecorationUI!.transform.GetChild(1)).GetChild(r);
    /// <summary>
    /// The previews have one level more than the puzzles: the themes sit under child 0 of the room.
    /// </summary>
    private Transform ThemePreview(int r, int t) => RoomPreview(r).GetChild(0).GetChild(t);
    /// <summary>
    /// Rooms and themes are counted on the previews alone, so the puzzle objects must follow the
    /// same order and have an entry for every preview.
    /// </summary>
    private int RoomCount => (decorationPreviews ?? DecorationUI!.transform.GetChild(1)).childCount;
    private int ThemeCount(int r) => RoomPreview(r).GetChild(0).childCount;

    private void Incomplete(bool show)
    {
        PuzzleArea.GetChild(0).gameObject.SetActive(show);
        PuzzleArea.GetChild(2).gameObject.SetActive(show);
    }

    /// <summary>
    /// Opens the panel in three steps: hide the house and whatever the panel showed last, choose
    /// the room and theme, then lay them out. Without a panel it returns before anything is hidden.
    /// </summary>
    public void ShowDecorationUI()
    {
        if (DecorationUI == null)
        {
            Log.Info("legacy house: this house has no decoration panel");
            return;
        }
        var s = _systemGameManager;
        var rooms = houseObject.transform;
        rooms.GetChild(s.activeRoomHouse).gameObject.SetActive(false);
        for (int r = 0; r < RoomCount; r++)
        {
            PuzzleHolder(r).gameObject.SetActive(false);
            RoomPreview(r).gameObject.SetActive(false);
            for (int t = 1; t < ThemeCount(r); t++)
            {
                ThemePuzzle(r, t).gameObject.SetActive(false);
                ThemePreview(r, t).gameObject.SetActive(false);
            }
        }
        // A sleeping character is left as it is here, and Closing makes the same check before
        // showing it again.
        if (!SaveDataSystem.IsTamselSleeping()) tamselPlayer.gameObject.SetActive(false);
        NeedsUI.SetActive(false);
        phoneUIicon?.SetActive(false);
        minigameBtnLiving?.gameObject.SetActive(false);

        // Coming from the minigame, the panel opens on the theme whose piece was tapped, as
        // TapMissingPiece stored it, and not on the room the player is in.
        bool fromRace = s.showDecorationFromMinigame;
        if (fromRace)
        {
            s.activeRoomDecoration = s.selectedRoomPuzzle;
            s.activeThemeRoomDecoration = s.selectedThemePuzzle;
            var pieces = _ManagePuzzles._puzzlePieces[s.selectedRoomPuzzle].puzzlesOnRoom[s.selectedThemePuzzle].puzzlePieces;
            // "1" marks an owned piece. The array is changed in place before the layout reads it,
            // so the piece just won already counts there: with five owned before, the sixth
            // completes the puzzle at once.
            if (s.noPuzzlePiece >= 0 && s.noPuzzlePiece < pieces.Length) pieces[s.noPuzzlePiece] = "1";
            SaveDataSystem.SavePuzzlePiece(Num(s.selectedRoomPuzzle), Num(s.selectedThemePuzzle), pieces);
        }
        else
        {
            // The first opening starts at room 0 in the theme it wears; later ones start at the
            // room and theme the player is in.
            s.activeRoomDecoration = s.firstOpenDecoration ? 0 : s.activeRoomHouse;
            s.activeThemeRoomDecoration = s.firstOpenDecoration ? _ManagePuzzles.EquippedTheme(0) : s.activeThemeRoomHouse;
        }
        int room = s.activeRoomDecoration, theme = s.activeThemeRoomDecoration;
        ShowShown(room, theme);
        if (fromRace)
        {
            var piece = _ManagePuzzles.roomsOnGame[room].ThemesOnRoom[theme].puzzlePiecesImg[s.noPuzzlePiece];
            var reveal = piece?.GetComponent<Animator>();
            if (reveal != null)
            {
                reveal.enabled = true;
                LegacyAnimators.TryPlay(reveal, "RevealPiece", 0f);
            }
            // One particular piece, the first of theme 1 in room 0, also brings a gift: its popup
            // comes after 2 seconds and its button starts to move 1.8 seconds later. The callbacks
            // hold md, so they act on the object found now.
            if (room == 0 && theme == 1 && s.noPuzzlePiece == 0 && _manageDecoration != null)
            {
                var md = _manageDecoration;
                ExecuteMethodAfterSec(2f, () => md.theGiftPopup?.SetActive(true));
                ExecuteMethodAfterSec(3.8f, () => { if (md.getBtnAnimator != null) md.getBtnAnimator.enabled = true; });
            }
        }
        SetDecorationTitle();
        DecorationUI.SetActive(true);
    }

    private void ShowShown(int room, int theme)
    {
        RoomPreview(room).gameObject.SetActive(true);
        ThemePreview(room, theme).gameObject.SetActive(true);
        PuzzleHolder(room).gameObject.SetActive(true);
        ThemePuzzle(room, theme).gameObject.SetActive(true);
        // Cleared first because LayOutPuzzle returns early for a theme without a puzzle, which
        // would otherwise keep the previous theme's incomplete parts on screen.
        Incomplete(false);
        LayOutPuzzle(room, theme);
    }

    /// <summary>
    /// Hides the theme level and leaves the room's own objects on, which is enough when paging
    /// themes; NextRoom hides the room level itself.
    /// </summary>
    private void HideShown(int room, int theme)
    {
        ThemePreview(room, theme).gameObject.SetActive(false);
        ThemePuzzle(room, theme).gameObject.SetActive(false);
    }

    private void LayOutPuzzle(int r, int t)
    {
        var holder = ThemePuzzle(r, t);
        // A theme without puzzle children has nothing to collect, so it can be worn straight away.
        if (holder.childCount == 0)
        {
            EquippedButtons(r, t);
            return;
        }
        totalPiecePuzzleActive = 0;
        var pieces = _ManagePuzzles._puzzlePieces[r].puzzlesOnRoom[t].puzzlePieces;
        var images = _ManagePuzzles.roomsOnGame[r].ThemesOnRoom[t].puzzlePiecesImg;
        for (int k = 0; k < images.Length; k++)
        {
            var go = images[k];
            if (go == null) continue;
            var button = go.GetComponent<Button>();
            // A piece beyond the end of the saved array counts as missing. An image slot that is
            // null is skipped above, so it adds nothing to the total even when its piece is owned.
            if (k < pieces.Length && pieces[k] == "1")
            {
                var img = go.GetComponent<Image>();
                if (img != null) img.color = Color.white;
                if (button != null) button.interactable = false;
                totalPiecePuzzleActive++;
            }
            else if (button != null)
            {
                // The listener needs its own copy: k is shared by the whole loop and would equal
                // images.Length by the time of a tap.
                int piece = k;
                button.interactable = true;
                // The layout runs again on every visit to the theme, so without this one tap would
                // open the popup several times.
                button.onClick.RemoveAllListeners();
                button.onClick.AddListener(() => TapMissingPiece(r, t, piece));
            }
        }
        Incomplete(true);
        bool complete = totalPiecePuzzleActive == SaveDataSystem.PuzzlePieces;
        holder.GetChild(0).gameObject.SetActive(!complete);
        Incomplete(!complete);
        if (complete) EquippedButtons(r, t);
        else ShowActionButtonForThemeRooms(2);
    }

    private void EquippedButtons(int r, int t) => ShowActionButtonForThemeRooms(_ManagePuzzles.equippedRoomThemesArray[r].equipped == Num(t) ? 0 : 1);

    /// <summary>
    /// Remembers the tapped piece in the shared state, where ShowDecorationUI finds it after the
    /// minigame, and gives the popup the same three numbers and the piece's picture.
    /// </summary>
    private void TapMissingPiece(int r, int t, int k)
    {
        var md = _manageDecoration;
        var s = _systemGameManager;
        (s.noPuzzlePiece, s.selectedRoomPuzzle, s.selectedThemePuzzle) = (k, r, t);
        if (md == null) return;
        var img = _ManagePuzzles.roomsOnGame[r].ThemesOnRoom[t].puzzlePiecesImg[k]?.GetComponent<Image>();
        if (md.puzzleImg != null && img != null) md.puzzleImg.sprite = img.sprite;
        (md.noPuzzlePiece, md.selectedRoomPuzzle, md.selectedThemePuzzle) = (k, r, t);
        md.ShowPopupPlayCarMinigame();
    }

    private void SetDecorationTitle()
    {
        int r = _systemGameManager.activeRoomDecoration, t = _systemGameManager.activeThemeRoomDecoration;
        if (roomThemeActiveTxt != null)
            roomThemeActiveTxt.text = _ManagePuzzles.roomsOnGame[r].titleRoom + " - " + _ManagePuzzles.roomsOnGame[r].ThemesOnRoom[t].titleTheme;
    }

    public void NextRoom(bool isRight)
    {
        var s = _systemGameManager;
        int room = s.activeRoomDecoration, theme = s.activeThemeRoomDecoration;
        HideShown(room, theme);
        RoomPreview(room).gameObject.SetActive(false);
        PuzzleHolder(room).gameObject.SetActive(false);
        if (isRight)
        {
            PlayButtonClip(btnNextRoom, btnNextAnimation);
            // Wraps at both ends: with 4 rooms, right from 3 goes to 0 and left from 0 goes to 3.
            // The theme number is carried over, so the new room must have a theme at that index.
            room = room + 1 >= RoomCount ? 0 : room + 1;
        }
        else
        {
            PlayButtonClip(btnBackRoom, btnBackAnimation);
            room = room - 1 < 0 ? RoomCount - 1 : room - 1;
        }
        // Stored before ShowShown, since an unfinished puzzle shows the buy button, whose price is
        // looked up from this field.
        s.activeRoomDecoration = room;
        ShowShown(room, theme);
        SetDecorationTitle();
    }

    public void NextThemeRoom(bool isRight)
    {
        var s = _systemGameManager;
        int room = s.activeRoomDecoration, theme = s.activeThemeRoomDecoration;
        HideShown(room, theme);
        int count = ThemeCount(room);
        theme = isRight ? (theme + 1 >= count ? 0 : theme + 1) : (theme - 1 < 0 ? count - 1 : theme - 1);
        s.activeThemeRoomDecoration = theme;
        ThemePreview(room, theme).gameObject.SetActive(true);
        ThemePuzzle(room, theme).gameObject.SetActive(true);
        Incomplete(false);
        LayOutPuzzle(room, theme);
        SetDecorationTitle();
    }

    private static void PlayButtonClip(Button? b, string clip)
    {
        if (b != null && clip.Length > 0) LegacyAnimators.TryPlay(b.GetComponent<Animator>(), clip, 0f);
    }

    public void ShowActionButtonForThemeRooms(int button)
    {
        // Any other number leaves the three buttons as they are.
        if (button is < 0 or > 2) return;
        btnSelectedThemeRoom?.gameObject.SetActive(button == 0);
        btnEquipThemeRoom?.gameObject.SetActive(button == 1);
        btnBuyThemeRoom?.gameObject.SetActive(button == 2);
        if (button == 2) ShowPriceFromPuzzleOnBtn();
    }

    public void ShowPriceFromPuzzleOnBtn()
    {
        if (priceThemeRoom != null)
            priceThemeRoom.text = Num(_ManagePuzzles.roomsOnGame[_systemGameManager.activeRoomDecoration].ThemesOnRoom[_systemGameManager.activeThemeRoomDecoration].price);
    }

    /// <summary>
    /// Makes the theme on show the selected one, leaving the piece number alone.
    /// </summary>
    public void GetInfoRoomAndThemePuzzleSelected()
    {
        _systemGameManager.selectedRoomPuzzle = _systemGameManager.activeRoomDecoration;
        _systemGameManager.selectedThemePuzzle = _systemGameManager.activeThemeRoomDecoration;
    }

    public void EquipThemeRoom()
    {
        int room = _systemGameManager.activeRoomDecoration, theme = _systemGameManager.activeThemeRoomDecoration;
        Wear(room, theme);
        SaveDataSystem.SaveEquippedRoomTheme(Num(room), Num(theme));
        AudioHook.Play("Popup");
        ShowActionButtonForThemeRooms(0);
    }

    /// <summary>The room wears the theme; the house's room shows it at once when it is the room the player is in.</summary>
    private void Wear(int room, int theme)
    {
        // Changes the copy in memory; writing the save is left to the caller.
        _ManagePuzzles.equippedRoomThemesArray[room].equipped = Num(theme);
        if (room == _systemGameManager.activeRoomHouse) _systemGameManager.activeThemeRoomHouse = theme;
    }

    public void BuyPuzzleTheme()
    {
        int room = _systemGameManager.activeRoomDecoration, theme = _systemGameManager.activeThemeRoomDecoration;
        int price = _ManagePuzzles.roomsOnGame[room].ThemesOnRoom[theme].price;
        // Having exactly the price is enough. Nothing is paid here: the coins go in Purchase,
        // after the player confirms.
        if (SaveDataSystem.GetCoins() < price)
        {
            AudioHook.Play("NotCoins");
            popupNotEnoughCoins?.SetActive(true);
            foreach (var b in new[] { btnPlayMinigames_popupNotEnoughtCoins, btnOpenShopForBuyCoins_popupNotEnoughtCoins, btnCancel_popupNotEnoughtCoins })
            {
                if (b == null) continue;
                b.onClick.RemoveAllListeners();
                b.onClick.AddListener(() => popupNotEnoughCoins?.SetActive(false));
            }
            return;
        }
        popupConfirmBuyItem?.SetActive(true);
        if (btnConfirmBuyItem != null)
        {
            // Replaces the listener of an earlier attempt, which holds another room, theme and
            // price and would buy that one as well.
            btnConfirmBuyItem.onClick.RemoveAllListeners();
            btnConfirmBuyItem.onClick.AddListener(() => Purchase(room, theme, price));
        }
        if (btnCancelBuyItem != null)
        {
            btnCancelBuyItem.onClick.RemoveAllListeners();
            btnCancelBuyItem.onClick.AddListener(() => popupConfirmBuyItem?.SetActive(false));
        }
    }

    private void Purchase(int room, int theme, int price)
    {
        var pieces = _ManagePuzzles._puzzlePieces[room].puzzlesOnRoom[theme].puzzlePieces;
        // Buying fills in the whole puzzle, in the same array the layout reads.
        for (int k = 0; k < pieces.Length; k++) pieces[k] = "1";
        Wear(room, theme);
        SaveDataSystem.SavePuzzle(Num(room), Num(theme));
        puzzles?.transform.GetChild(room).GetChild(theme).GetChild(0).gameObject.SetActive(false);
        blurForPuzzle?.SetActive(false);
        hintForPlayMiniGames?.SetActive(false);
        ShowActionButtonForThemeRooms(0);
        SaveDataSystem.SaveCoins(SaveDataSystem.GetCoins() - price);
        AudioHook.Play("Buy");
        popupConfirmBuyItem?.SetActive(false);
        UpdateCoinsText();
        // The theme is laid out again if it is still the one on show; its puzzle now counts as
        // complete and worn, so its pieces lose their taps.
        if (room == _systemGameManager.activeRoomDecoration && theme == _systemGameManager.activeThemeRoomDecoration) LayOutPuzzle(room, theme);
    }

    public void CloseDecorationUI() => StartCoroutine(Closing());

    private IEnumerator Closing()
    {
        float wait = 0f;
        if (btnCloseDecorationUI != null && btnCloseAnimation.Length > 0)
        {
            var a = btnCloseDecorationUI.GetComponent<Animator>();
            // Waits a fifth longer than the clip, so a clip of 0.5 seconds holds the panel for
            // 0.6.
            if (LegacyAnimators.TryPlay(a, btnCloseAnimation, 0f)) wait = 1.2f * (a!.GetCurrentAnimatorStateInfo(0).length);
        }
        if (wait > 0f) yield return Extend.GetWait(wait);
        phoneUIicon?.SetActive(true);
        var s = _systemGameManager;
        ShowRoomFromHouse(s.activeRoomHouse);
        var room = houseObject.transform.GetChild(s.activeRoomHouse);
        if (room.childCount > 1)
        {
            var variants = room.GetChild(1);
            // In room 2 the last child is not switched with the themes: of 6 children, 0 to 4
            // follow the theme and 5 stays as it is.
            for (int t = 0; t < variants.childCount; t++)
                if (s.activeRoomHouse != 2 || t < variants.childCount - 1) variants.GetChild(t).gameObject.SetActive(t == s.activeThemeRoomHouse);
        }
        var beds = BedroomBackgrounds.transform;
        int bedTheme = _ManagePuzzles.EquippedTheme(0);
        // Wear updates the house's active theme just for the room the player is in, so a bedroom
        // theme changed from another room is brought to the bedroom backgrounds here.
        if (s.activeRoomHouse != 0)
            for (int t = 0; t < beds.childCount; t++) beds.GetChild(t).gameObject.SetActive(t == bedTheme);
        DecorationUI?.SetActive(false);
        if (!SaveDataSystem.IsTamselSleeping()) tamselPlayer.gameObject.SetActive(true);
        NeedsUI.SetActive(true);
        if (s.activeRoomHouse == 3) minigameBtnLiving?.gameObject.SetActive(true);
    }
}
