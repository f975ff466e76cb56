/*
 * Runs the decoration mode around two shared indices, activeRoom and currentSkin, which point at
 * once into the room objects, the saved room skins and the price lists. Open sets them, the arrow
 * handlers step them, and each step redraws the theme through ShowTheme and the buttons through
 * State and EnableActionButton. Buying takes two calls: OnEnterBuyButtonClicked checks the balance
 * and sets buyType, then OnBuyButtonClicked pays with it. Racing also takes two:
 * OnPlayButtonClicked records the wanted piece in SaveManager, then OnPlayButtonClickedLoadScene
 * leaves for the race.
 */
using Audio.Manager;
using MainGame.House.Scripts;
using Needs.Manager;
using Save.Data;
using Save.Manager;
using Tamsel.Core;
using Loading;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.Progression;

namespace MainGame.Decoration.Manager;

/// <summary>
/// The decoration mode: browse the five rooms and their five themes, equip an owned theme, buy one that
/// is not owned (candy while its six-piece puzzle is incomplete, coins once complete), and tap a missing
/// piece for the car race that wins it. The house opens and closes the mode and brings the player back
/// into it after a race.
/// </summary>
public class DecorationManager : UsableFunctions
{
    public const string RaceScene = "CarRacing";

    /// <summary>0 the buy button (price text and currency pictures), 1 the equip button, 2 the equipped mark.</summary>
    public GameObject[] ActionButtons = new GameObject[3];
    public Transform? ArrowsMiddle, ArrowsBottom;
    public Transform? PuzzlePieces;
    public Transform? CloseBtn, UnlockBtn;
    public Transform? CarMiniGamePanel, closeBtnCarMiniGamePanel;
    public List<SkinPrice> SkinPrices = new();
    public Sprite[] CurrencyHolderSprites = [], CurrencySprites = [];
    public Image? CurrencyHolderImage, CurrencyImage;
    public GameObject[] Rooms = [];
    /// <summary>
    /// Child index of the theme within its room object, and also the index into that room's Puzzles
    /// and both price arrays, so these must keep the same order.
    /// </summary>
    public int currentSkin;
    public int activeRoom;
    /// <summary>
    /// Currency of the pending purchase: 0 coins, 1 candy. It is set only when the balance
    /// suffices, and the confirming click reads it.
    /// </summary>
    public int buyType;

    /// <summary>
    /// Looked up on each use rather than cached, so the manager must exist whenever a handler reads
    /// saved data.
    /// </summary>
    private static SaveManager Save => SaveManager.instance;
    private static PlayerData Data => Save.PlayerDataScript;

    /// <summary>The number of themes of the room shown (its theme children).</summary>
    private int ThemeCount => activeRoom >= 0 && activeRoom < Rooms.Length && Rooms[activeRoom] != null ? Rooms[activeRoom].transform.childCount : 0;

    /// <summary>Takes the house's rooms, the room shown and its theme, mending a saved theme with no child (it reads as 0).</summary>
    public void Open(GameObject[] rooms, int room, int theme)
    {
        Rooms = rooms;
        // The inner Max keeps the upper bound at 0 for an empty array, where Clamp would otherwise
        // throw. With five rooms, a request for room 7 gives 4.
        activeRoom = Math.Clamp(room, 0, Math.Max(0, rooms.Length - 1));
        currentSkin = theme;
        // ThemeCount reads Rooms and activeRoom, so both must be set first. A count of 0 leaves
        // the theme as given, since there is nothing to check it against.
        int count = ThemeCount;
        if (count > 0 && (currentSkin < 0 || currentSkin >= count))
        {
            Log.Warning($"Decoration: theme {theme} of room {room} has no picture; the default theme shows");
            currentSkin = 0;
        }
    }

    public void OnChangeSkinButtonClicked(bool right)
    {
        int count = ThemeCount;
        if (count == 0) return;
        // Wraps at both ends: with five themes, right from 4 gives 5 and then 0, left from 0 gives
        // -1 and then 4.
        currentSkin += right ? 1 : -1;
        if (currentSkin >= count) currentSkin = 0;
        if (currentSkin < 0) currentSkin = count - 1;
        ShowTheme();
        EnableActionButtonsLogic();
        // The tutorial allows one step: the first arrow is locked and the hint moves from the
        // arrow to the puzzle piece.
        if (!TutorialManager.Complete)
        {
            var first = ArrowsBottom != null && ArrowsBottom.childCount > 0 ? ArrowsBottom.GetChild(0).gameObject.GetComponent<Button>() : null;
            if (first != null) first.interactable = false;
            var t = TutorialManager.instance;
            TutorialManager.Show(t?.hintDecorationArrowRight, false);
            TutorialManager.Show(t?.hintPuzzlePiece, true);
        }
        RotatePuzzle();
    }

    public void OnChangeRoomButtonClicked(bool right)
    {
        if (Rooms.Length == 0) return;
        if (Rooms[activeRoom] != null) Rooms[activeRoom].SetActive(false);
        activeRoom += right ? 1 : -1;
        if (activeRoom >= Rooms.Length) activeRoom = 0;
        if (activeRoom < 0) activeRoom = Rooms.Length - 1;
        var house = HouseManager.Instance;
        if (house != null)
        {
            // Keeps the house's own room index in step, and shows the two pieces of furniture that
            // stand outside the room objects only in their rooms, 2 and 4.
            house.activeRoom = activeRoom;
            TutorialManager.Show(house.KitchenTableShadow, activeRoom == 2);
            TutorialManager.Show(house.PainTable, activeRoom == 4);
        }
        foreach (var r in Rooms) if (r != null) r.SetActive(false);
        // The theme index carries over between rooms, so ThemeCount must be read after activeRoom
        // has changed. Theme 3 stays 3 in a room with five themes but becomes 0 in one with three.
        if (currentSkin >= ThemeCount) currentSkin = 0;
        ShowTheme();
        EnableActionButtonsLogic();
        RotatePuzzle();
    }

    private void ShowTheme()
    {
        var room = activeRoom >= 0 && activeRoom < Rooms.Length ? Rooms[activeRoom] : null;
        if (room == null) return;
        room.SetActive(true);
        var t = room.transform;
        // Exactly one child stays on, provided currentSkin is within the child count; otherwise
        // the room would show no theme.
        for (int i = 0; i < t.childCount; i++) t.GetChild(i).gameObject.SetActive(i == currentSkin);
    }

    private void RotatePuzzle()
    {
        var holder = PuzzlePieces?.parent;
        if (holder == null) return;
        // Ends a swing still running from an earlier click, so two tweens do not pull on the same
        // rotation. The holder then starts at -8 degrees and settles at 0, overshooting slightly
        // through OutBack.
        Tweens.Kill(holder);
        holder.localEulerAngles = new System.Numerics.Vector3(0, 0, -8f);
        holder.LocalRotateTo(0f, 0.35f).SetEase(Ease.OutBack);
    }

    /// <summary>0 not owned, 1 owned, 2 equipped.</summary>
    public int State()
    {
        var d = Data;
        // Ownership is tested first, so a theme that is not owned gives 0 even if the record names
        // it as equipped. With theme 2 equipped, owned theme 3 gives 1 and theme 2 gives 2.
        if (!d.CheckIfSkinExist(activeRoom, currentSkin)) return 0;
        return d.RoomSkins[activeRoom].currentSkin == currentSkin ? 2 : 1;
    }

    public void EnableActionButtonsLogic() => EnableActionButton(State());

    /// <summary>
    /// Both indices are used unchecked, so call it only with a room and theme that the save holds.
    /// </summary>
    private bool PuzzleComplete => Data.RoomSkins[activeRoom].Puzzles[currentSkin].complete;

    /// <summary>
    /// A room without a price row costs 0. Within a row the theme index is unchecked;
    /// DecorationContent.Validate demands one price per theme.
    /// </summary>
    public float CoinPrice => activeRoom < SkinPrices.Count ? SkinPrices[activeRoom].skinPriceCoins[currentSkin] : 0f;
    public float CandyPrice => activeRoom < SkinPrices.Count ? SkinPrices[activeRoom].skinPriceCandy[currentSkin] : 0f;

    public void EnableActionButton(int x)
    {
        var house = HouseManager.Instance;
        if (house?.DecorationRoomText != null) house.DecorationRoomText.text = house.DecorationText(activeRoom, currentSkin);
        for (int i = 0; i < ActionButtons.Length; i++) TutorialManager.Show(ActionButtons[i], i == x);
        // Owned themes need no puzzle, so the panel and its hint go away and the rest, which
        // concerns only buying, is skipped.
        if (x != 0)
        {
            TutorialManager.Show(house?.Puzzles, false);
            TutorialManager.Show(house?.HintTextDecoration, false);
            return;
        }
        PlayVoice("Puzzle");
        var pictures = house?.PuzzleHouse;
        // All pictures are switched off first because the one shown last may belong to another
        // room or theme.
        if (pictures != null)
            for (int r = 0; r < pictures.childCount; r++)
            {
                var room = pictures.GetChild(r);
                room.gameObject.SetActive(false);
                for (int t = 0; t < room.childCount; t++) room.GetChild(t).gameObject.SetActive(false);
            }
        var price = ActionButtons[0] != null ? ActionButtons[0].GetComponentInChildren<Text>() : null;
        // A finished puzzle switches the sale to coins and hides the pieces, as there is nothing
        // left to win.
        if (PuzzleComplete)
        {
            TutorialManager.Show(house?.Puzzles, false);
            TutorialManager.Show(house?.HintTextDecoration, false);
            Currency(0);
            if (price != null) price.text = NumberText.Of(CoinPrice);
            return;
        }
        var covers = house?.PuzzlePices ?? [];
        // Covers lie over the picture, and cover i goes once piece i is won. With pieces 0 and 2
        // owned, covers 1, 3, 4 and 5 remain.
        for (int i = 0; i < covers.Length; i++)
            if (covers[i] != null) covers[i].SetActive(!Data.CheckIfPieceExist(activeRoom, currentSkin, i));
        TutorialManager.Show(house?.Puzzles, true);
        TutorialManager.Show(house?.HintTextDecoration, true);
        if (pictures != null && activeRoom < pictures.childCount)
        {
            var room = pictures.GetChild(activeRoom);
            room.gameObject.SetActive(true);
            if (currentSkin < room.childCount) room.GetChild(currentSkin).gameObject.SetActive(true);
        }
        Currency(1);
        if (price != null) price.text = NumberText.Of(CandyPrice);
    }

    /// <summary>
    /// Index 0 is coins and 1 is candy, the same numbering as buyType; a missing image or a short
    /// sprite array leaves the picture unchanged.
    /// </summary>
    private void Currency(int i)
    {
        if (CurrencyHolderImage != null && i < CurrencyHolderSprites.Length) CurrencyHolderImage.sprite = CurrencyHolderSprites[i];
        if (CurrencyImage != null && i < CurrencySprites.Length) CurrencyImage.sprite = CurrencySprites[i];
    }

    public void OnEnterBuyButtonClicked()
    {
        var house = HouseManager.Instance;
        if (house == null) return;
        // -1 matches neither icon, so both are off if the balance turns out too low.
        Icons(house, -1);
        TutorialManager.Show(house.PopupBuy, true);
        float price;
        // The puzzle decides the currency. On a low balance the method returns before buyType
        // changes, with the outer popup open and the not-enough message in it.
        if (PuzzleComplete)
        {
            price = CoinPrice;
            if (!Data.CheckCoins(price)) { NotEnough(house); return; }
            buyType = 0;
        }
        else
        {
            price = CandyPrice;
            if (!Data.CheckCandy(price)) { NotEnough(house); return; }
            buyType = 1;
        }
        PlaySfx("Popup");
        TutorialManager.Show(house.PopupBuyItem, true);
        Icons(house, buyType);
        if (house.PriceText != null) house.PriceText.text = NumberText.Of(price);
    }

    private static void NotEnough(HouseManager house)
    {
        PlaySfx("NotCoins");
        TutorialManager.Show(house.PopupNotEnoughMoney, true);
    }

    private static void Icons(HouseManager house, int which)
    {
        if (house.CurrencyIcon == null) return;
        var t = house.CurrencyIcon.transform;
        // Touches only the first two children, coins then candy, so others in the holder keep
        // their state.
        for (int i = 0; i < 2 && i < t.childCount; i++) t.GetChild(i).gameObject.SetActive(i == which);
    }

    public void OnBuyButtonClicked()
    {
        var house = HouseManager.Instance;
        // The price is worked out again from the current room and theme, so neither may change
        // between opening the popup and confirming. The balance was checked when the popup opened.
        float price = buyType == 0 ? CoinPrice : CandyPrice;
        XPCreditor.instance?.GiveExperience(20, false);
        var text = buyType == 0 ? house?.TextCoins : house?.TextCandy;
        // The target amount is taken before SaveNewRoomSkin receives the price, so a deduction
        // made there cannot be counted twice. With 100 coins and a price of 30 the text runs to
        // 70.
        if (text != null) StartCoroutine(UpdateCurrencyText(text, buyType, (buyType == 0 ? Data.coins : Data.candy) - price));
        Save.SaveNewRoomSkin(buyType, activeRoom, currentSkin, price);
        PlaySfx("Buy");
        if (house != null)
        {
            TutorialManager.Show(house.PopupBuy, false);
            TutorialManager.Show(house.PopupBuyItem, false);
            if (house.CurrencyIcon != null && house.CurrencyIcon.transform.childCount > 1) house.CurrencyIcon.transform.GetChild(1).gameObject.SetActive(false);
        }
        // State reads the saved record, so the buttons can only be refreshed after the save.
        EnableActionButtonsLogic();
    }

    public void OnEquipButtonClicked()
    {
        Save.SaveEquippedRoomSkin(activeRoom, currentSkin);
        EnableActionButtonsLogic();
    }

    /// <summary>A tap on missing piece <paramref name="x"/>: the race that wins it is offered. In the tutorial it ends the tutorial.</summary>
    public void OnPlayButtonClicked(int x)
    {
        PlayVoice("Piece");
        var save = Save;
        // Leaves word in SaveManager, which the race's outcome can be matched to: room, theme and
        // piece. Theme 3 is stored both as 3 and, counted from one lower, as 2; the map uses the
        // lower number.
        save.playForPuzzle = true;
        save.roomPuzzle = activeRoom;
        save.roomPuzzleSkin = currentSkin - 1;
        save.roomPuzzleSkinPiece = currentSkin;
        save.roomPuzzlePiece = x;
        save.roomMap = currentSkin - 1;
        if (!TutorialManager.Complete)
        {
            TutorialManager.Show(TutorialManager.instance?.hintPuzzlePiece, false);
            save.SaveTutorial(5);
            XPCreditor.instance?.GiveExperience(111, true);
            // Without its close button the panel leaves the tutorial player only the way into the
            // race.
            TutorialManager.Show(closeBtnCarMiniGamePanel?.gameObject, false);
        }
        PlaySfx("TitleScreen");
        TutorialManager.Show(CarMiniGamePanel?.gameObject, true);
    }

    /// <summary>The race panel's play button. During the tutorial the race starts whatever the needs say.</summary>
    public void OnPlayButtonClickedLoadScene()
    {
        var needs = NeedsManager.Instance;
        // The Alive test guards against a manager whose object is already destroyed.
        // CheckPlayAction runs in the tutorial too; only its refusal is ignored there.
        bool refused = needs != null && EngineObject.Alive(needs) && needs.CheckPlayAction();
        if (refused && TutorialManager.Complete) return;
        PlaySfx("Play");
        var save = Save;
        save.map = currentSkin - 1;
        if (save.PlayerDataScript.settings[0] && BackgroundMusic.Instance is { } music) StartCoroutine(music.LerpSound(false, false, 2f, -1));
        HouseManager.Instance?.transition?.Transition_IN(-1);
        // The scene change waits two seconds so that the transition started above can play first.
        // The loading flags are set before either way of loading begins, and the direct load
        // serves when no loading screen is alive.
        ExecuteMethodAfterSec(2f, () =>
        {
            HoldDataLoading.rotate = true;
            HoldDataLoading.landscape = true;
            if (LoadingScreenManager.Instance is { } loading && EngineObject.Alive(loading)) loading.LoadScene(RaceScene);
            else LoadAsyncScene(RaceScene);
        });
    }

    private static void PlayVoice(string name)
    {
        // Without a voice manager the call does nothing, so the mode works in silence; PlaySfx
        // treats a missing audio manager the same way.
        var v = VoiceManager.GetInstace();
        if (v != null) v.PlayVoiceSound(name);
    }

    private static void PlaySfx(string name)
    {
        var a = AudioManager.Instance;
        if (a != null) a.PlaySfx(name, 1f);
    }
}
