/*
 * Builds the decoration panel, hidden, under the canvas root and connects it to GameManager and
 * ManageDecoration. BuildDecoration creates the panel and its ManageDecoration first, then the
 * puzzle pieces, the room previews, the arrows and the action buttons, and lastly calls
 * BuildDecorationPopups with the same panel and managers. What it builds is handed over through
 * fields of gm and md, while the pieces go into the table of the ManagePuzzles component. That
 * component, gm._systemGameManager and gm.bannerHeight must therefore be in place before the build
 * starts. Small widgets such as Arrow, Pill, Round and Popup come from the other halves of this
 * partial class.
 */
using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.Legacy;

namespace Tamsel.Scenes;

// The decoration panel: the real room behind it in the theme on show, a sheet at the bottom with the
// title between the room arrows, the six-piece puzzle between the theme arrows and the action button;
// the purchase popups, the race offer, the race start and turn-the-phone panels and the gift popup.
public static partial class LegacyHouseScene
{
    /// <summary>
    /// Centre height of the sheet. The puzzle area is placed from the same value, so moving it
    /// moves both; at 760 high the sheet runs from -940 to -180.
    /// </summary>
    private const float DecoY = -560f;
    /// <summary>Per theme (Default, Mermaid, Candy, Neon, Witchy) the colour of its puzzle pieces.</summary>
    private static readonly Color[] ThemeColours = [Palette.Cream, Palette.Sky, Palette.Pink, Palette.Grass, Palette.Grape];

    /// <summary>
    /// Runs once per GameManager, because it overwrites gm's references to the panel, the pieces
    /// and the buttons. A missing ManagePuzzles component ends in a null reference when the first
    /// piece is stored.
    /// </summary>
    private static void BuildDecoration(Transform root, GameManager gm)
    {
        var panel = UiBuilder.Stretch(root, "DecorationUI");
        panel.gameObject.SetActive(false);
        gm.DecorationUI = panel.gameObject;
        var md = panel.gameObject.AddComponent<ManageDecoration>();
        md._gameManager = gm;
        md._systemGameManager = gm._systemGameManager;
        gm._manageDecoration = md;
        // The table must already hold entries for the rooms, themes and piece slots used here; the
        // loops below only fill slots and never create them.
        var table = gm._systemGameManager.GetComponent<ManagePuzzles>()!;

        var sheet = UiBuilder.Image(panel, "Sheet", new Vector2(0, DecoY), new Vector2(1040, 760), Palette.Cream.WithAlpha(0.95f));
        sheet.cornerRadius = 80;
        UiBuilder.Image(sheet.transform, "Complete", new Vector2(0, 20), new Vector2(300, 300), Color.white, RaceUiArt.CompleteMark).raycastTarget = false;

        // The puzzle area (two incomplete-puzzle elements around one holder per room and theme).
        var area = UiBuilder.Rect(panel, "PuzzleArea", new Vector2(0, DecoY + 20), new Vector2(600, 400));
        // Kept in gm.blurForPuzzle below, so it can be shown or hidden apart from the boards,
        // which live under the sibling "Rooms" holder.
        var backdrop = UiBuilder.Image(area, "PuzzleBackdrop", Vector2.Zero, new Vector2(600, 400), Palette.White);
        backdrop.cornerRadius = 50;
        backdrop.raycastTarget = false;
        var holders = UiBuilder.Rect(area, "Rooms", Vector2.Zero, new Vector2(600, 400));
        var hint = UiBuilder.Text(area, "WinPiecesHint", new Vector2(0, -228), new Vector2(900, 60), "Tap a piece to race for it!", 42, Ink);
        gm.blurForPuzzle = backdrop.gameObject;
        gm.hintForPlayMiniGames = hint.gameObject;
        gm.puzzles = holders.gameObject;
        gm.decorationPuzzleArea = area;

        // One clip serves all the pieces: a piece pops from a fifth of its size to a quarter over
        // full size at 0.35 s, then settles at 1. The empty path aims the track at the piece
        // itself.
        var reveal = new AnimationClip("RevealPiece", 0.6f).Add(Track.Scale("", (0f, new Vector3(0.2f)), (0.35f, new Vector3(1.25f)), (0.6f, Vector3.One)));
        // Collects room 0's pieces in theme order. With six pieces per theme, theme 2's piece 3
        // has index (2 - 1) * 6 + 3 = 9, since theme 0 adds none.
        var bedroomPieces = new List<Button>();
        for (int r = 0; r < SaveDataSystem.Rooms; r++)
        {
            var room = UiBuilder.Rect(holders, "Room" + r, Vector2.Zero, new Vector2(600, 400));
            for (int t = 0; t < SaveDataSystem.Themes; t++)
            {
                var theme = UiBuilder.Rect(room, "Theme" + t, Vector2.Zero, new Vector2(600, 400));
                // The default theme has no puzzle, but its empty holder is still made so that a
                // child's index under the room equals its theme number.
                if (t == 0) continue;
                // Seven tenths of the way to white, which keeps the board paler than the pieces
                // lying on it. ThemeColours needs an entry for every theme number reached here.
                var board = UiBuilder.Image(theme, "Board", Vector2.Zero, new Vector2(580, 380), Color.Lerp(ThemeColours[t], Color.white, 0.7f));
                board.cornerRadius = 46;
                for (int k = 0; k < SaveDataSystem.PuzzlePieces; k++)
                {
                    // Three columns, filled row by row from the top left: k = 0 gives (-180, 90)
                    // and k = 4 gives column 1, row 1, so (0, -90). Six pieces make two full rows.
                    var at = new Vector2(-180 + (k % 3) * 180, 90 - (k / 3) * 180);
                    var piece = UiBuilder.Button(board.transform, "Piece" + k, at, new Vector2(170, 170), Color.white.WithAlpha(0.35f), sprite: RaceUiArt.PieceIcon);
                    ((Image)piece.targetGraphic!).cornerRadius = 0;
                    piece.pressScale = 0.9f;
                    // A found piece stays bright although it no longer takes presses.
                    var colours = piece.colors;
                    colours.disabledColor = Color.white;
                    piece.colors = colours;
                    var img = (Image)piece.targetGraphic!;
                    // Replaces the pale white given at creation with a slightly darkened theme
                    // colour at 0.3 alpha, the faint look a piece starts with.
                    img.color = Color.Lerp(ThemeColours[t], Palette.Outline, 0.15f).WithAlpha(0.3f);
                    var a = LegacyAnimators.Attach(piece.gameObject, LegacyAnimators.Of("LegacyPiece", LegacyAnimators.Still("Idle"), reveal));
                    // Switched off so the piece rests at full size; the animator has to be enabled
                    // before RevealPiece can play.
                    a.enabled = false;
                    // This is how the puzzle logic reaches a piece: by room, theme and piece
                    // number. No press listener is added here.
                    table.roomsOnGame[r].ThemesOnRoom[t].puzzlePiecesImg[k] = piece.gameObject;
                    if (r == 0) bedroomPieces.Add(piece);
                }
            }
        }
        md.puzzlesFromBedroom = bedroomPieces.ToArray();

        // The previews: the real room, dressed in the theme, behind the panel.
        var previews = UiBuilder.Rect(panel, "Previews", Vector2.Zero, new Vector2(10, 10));
        // Unlike the puzzle loop, this one includes theme 0, since the default look needs a
        // preview too. Each preview is told which room and theme it stands for and gets no picture
        // here.
        for (int r = 0; r < SaveDataSystem.Rooms; r++)
        {
            var room = UiBuilder.Rect(previews, "Room" + r, Vector2.Zero, new Vector2(10, 10));
            var themes = UiBuilder.Rect(room, "Themes", Vector2.Zero, new Vector2(10, 10));
            for (int t = 0; t < SaveDataSystem.Themes; t++)
            {
                var p = UiBuilder.Rect(themes, "Preview" + t, Vector2.Zero, new Vector2(10, 10)).gameObject.AddComponent<RoomPreview>();
                (p._gameManager, p.room, p.theme) = (gm, r, t);
            }
        }
        gm.decorationPreviews = previews;

        // Starts empty; gm.roomThemeActiveTxt is the handle for writing the title.
        gm.roomThemeActiveTxt = UiBuilder.Text(sheet.transform, "Title", new Vector2(0, 300), new Vector2(640, 90), "", 56, Ink);
        // Arrow puts its button at height 0 and x -400 or 400, so the room arrows are moved up to
        // the title's line below, and the theme arrows to the middle of the puzzle.
        md.leftArrowRoom = Arrow(sheet.transform, "BackRoom", false, () => gm.NextRoom(false));
        md.rightArrowRoom = Arrow(sheet.transform, "NextRoom", true, () => gm.NextRoom(true));
        md.leftArrowRoom.transform.localPosition = new Vector3(-420, 300, 0);
        md.rightArrowRoom.transform.localPosition = new Vector3(420, 300, 0);
        ((RectTransform)md.leftArrowRoom.transform).anchoredPosition = new Vector2(-420, 300);
        ((RectTransform)md.rightArrowRoom.transform).anchoredPosition = new Vector2(420, 300);
        (gm.btnBackRoom, gm.btnNextRoom) = (md.leftArrowRoom, md.rightArrowRoom);
        md.leftArrowTheme = Arrow(sheet.transform, "BackTheme", false, () => gm.NextThemeRoom(false));
        md.rightArrowTheme = Arrow(sheet.transform, "NextTheme", true, () => gm.NextThemeRoom(true));
        ((RectTransform)md.leftArrowTheme.transform).anchoredPosition = new Vector2(-420, 20);
        ((RectTransform)md.rightArrowTheme.transform).anchoredPosition = new Vector2(420, 20);
        // The hand is a child of the right theme arrow, so it moves with that arrow and disappears
        // when the arrow is hidden.
        md.hintRightArrowRoom = HintHand(md.rightArrowTheme.transform);
        // Points at the first piece of theme 1 in room 0. This needs at least one non-default
        // theme, otherwise the list is empty and the index throws.
        md.hintPuzzlePiece.Add(HintHand(bedroomPieces[0].transform));

        // The three action pills share one spot and Pill builds them hidden, so at most one should
        // be shown at a time: in use, owned or for sale.
        var selected = Pill(sheet.transform, "SelectedTheme", new Vector2(0, -310), Palette.Grass, "In the room!");
        // Works as a status label, so it takes no presses.
        selected.interactable = false;
        var equip = Pill(sheet.transform, "EquipTheme", new Vector2(0, -310), Palette.Sky, "Use it");
        equip.onClick.AddPersistentListener(() => { Click(); gm.EquipThemeRoom(); });
        // The empty label makes Pill leave out its text, which frees the space for the coin and
        // the price.
        var buy = Pill(sheet.transform, "BuyTheme", new Vector2(0, -310), Palette.Sun, "");
        UiBuilder.Image(buy.transform, "Coin", new Vector2(-80, 0), new Vector2(90, 90), Color.white, HouseUiArt.Coin).raycastTarget = false;
        gm.priceThemeRoom = UiBuilder.Text(buy.transform, "Price", new Vector2(40, 0), new Vector2(170, 80), "0", 56, Ink);
        buy.onClick.AddPersistentListener(() => { Click(); gm.BuyPuzzleTheme(); });
        (gm.btnSelectedThemeRoom, gm.btnEquipThemeRoom, gm.btnBuyThemeRoom) = (selected, equip, buy);
        md.btnBuyPuzzle = buy;

        var close = Round(panel, "CloseDecoration", Vector2.Zero, 150, HouseUiArt.CloseButton, gm.CloseDecorationUI);
        // Top measures from the screen's upper edge, so the banner's height is added to leave a
        // gap of 30 beneath the strip.
        Top((RectTransform)close.transform, 430, gm.bannerHeight + 30);
        gm.btnCloseDecorationUI = close;
        md.close = close;

        BuildDecorationPopups(panel, gm, md);
    }

    /// <summary>
    /// Builds five popups and two plain panels' worth of references in sequence, all hidden, and
    /// leaves the showing to gm and md.
    /// </summary>
    private static void BuildDecorationPopups(Transform panel, GameManager gm, ManageDecoration md)
    {
        // The tag "Theme" yields names such as "ConfirmBuyTheme" and "ThemePlayMinigames". The
        // buttons come back without listeners, so gm has to attach the actions to the fields
        // filled below.
        var buy = BuildBuyPopups(panel, "PopupConfirmBuyTheme", "Buy this theme?", 64, "PopupThemeNotEnoughCoins", "Theme");
        (gm.popupConfirmBuyItem, gm.btnConfirmBuyItem, gm.btnCancelBuyItem) = (buy.confirm, buy.yes, buy.no);
        (gm.popupNotEnoughCoins, gm.btnPlayMinigames_popupNotEnoughtCoins, gm.btnOpenShopForBuyCoins_popupNotEnoughtCoins, gm.btnCancel_popupNotEnoughtCoins) =
            (buy.poor, buy.play, buy.shop, buy.cancel);

        // The race offer for a missing piece.
        var (offer, offerCard) = Popup(panel, "RaceForPiecePopup");
        UiBuilder.Text(offerCard, "Text", new Vector2(0, 230), new Vector2(700, 100), "Race for this piece!", 62, Ink);
        md.puzzleImg = UiBuilder.Image(offerCard, "PieceOnOffer", new Vector2(0, 40), new Vector2(220, 220), Color.white, RaceUiArt.PieceIcon);
        md.puzzleImg.raycastTarget = false;
        md.btnPlayMiniGame = Round(offerCard, "PlayCarRace", new Vector2(0, -210), 200, RaceUiArt.PlayButton, md.PlayCarMiniGame);
        md.btnCloseMiniGame = Round(offerCard, "CloseRaceOffer", new Vector2(330, 270), 140, HouseUiArt.CloseButton, md.ClosePopupCarMinigame);
        // The tracks address the child "Card" that Popup creates, so that name must not change.
        // The three clip names are repeated as strings just below for md to play, and both places
        // have to agree. The hide clip stops at 0.4 of full size and leaves the dim layer alone,
        // so the popup still has to be deactivated afterwards.
        md.thePopupAnimator = LegacyAnimators.Attach(offer, LegacyAnimators.Of("LegacyRaceOffer", LegacyAnimators.Still("Idle", 0.1f),
            new AnimationClip("ShowRaceOffer", 0.3f).Add(Track.Scale("Card", (0f, new Vector3(0.6f)), (0.2f, new Vector3(1.05f)), (0.3f, Vector3.One))),
            new AnimationClip("HideRaceOffer", 0.3f).Add(Track.Scale("Card", (0f, Vector3.One), (0.3f, new Vector3(0.4f)))),
            new AnimationClip("PlayRace", 0.4f).Add(Track.Scale("Card", (0f, Vector3.One), (0.15f, new Vector3(1.08f)), (0.4f, Vector3.One)))));
        (md.showPopup, md.hidePopup, md.playGame) = ("ShowRaceOffer", "HideRaceOffer", "PlayRace");
        offer.SetActive(false);
        md.thePopup = offer;

        var (start, startCard) = Popup(panel, "StartCarRacingPanel");
        UiBuilder.Text(startCard, "Text", new Vector2(0, 200), new Vector2(700, 100), "Ready, steady...", 64, Ink);
        UiBuilder.Image(startCard, "Piece", new Vector2(0, 30), new Vector2(200, 200), Color.white, RaceUiArt.FullPuzzle).raycastTarget = false;
        Round(startCard, "StartCarRace", new Vector2(0, -200), 220, RaceUiArt.PlayButton, md.StartCarMiniGame);
        start.SetActive(false);
        md.StartCarRacingPanel = start;

        // A full-screen cover without a card. It has no button, so it stays until code hides it;
        // its zero size is replaced by Fill on the next line.
        var rotate = UiBuilder.Image(panel, "RotateCarRacingPanel", Vector2.Zero, Vector2.Zero, Palette.Sky);
        UiBuilder.Fill(rotate.rectTransform);
        UiBuilder.Image(rotate.transform, "Phone", new Vector2(0, 0), new Vector2(420, 420), Color.white, RotatePhoneArt.Phone).raycastTarget = false;
        UiBuilder.Image(rotate.transform, "Turn", new Vector2(0, 330), new Vector2(220, 220), Color.white, RotatePhoneArt.Arrow(true)).raycastTarget = false;
        rotate.gameObject.SetActive(false);
        md.RotateCarRacingPanel = rotate.gameObject;

        var (gift, giftCard) = Popup(panel, "GiftPuppyPopup");
        UiBuilder.Text(giftCard, "Text", new Vector2(0, 230), new Vector2(700, 100), "A present for you!", 62, Ink);
        UiBuilder.Image(giftCard, "Gift", new Vector2(0, 30), new Vector2(300, 300), Color.white, ProgressionArt.GiftBox).raycastTarget = false;
        md.tapOnGiftBtn = Round(giftCard, "TapOnGift", new Vector2(0, -220), 200, HouseUiArt.WakeUpButton, md.GotoLivingAndShowGiftPuppy);
        // The swing starts and ends at 0 degrees, so the loop has no jump. There is no idle clip
        // in this controller, which is why the animator is switched off below until the button
        // should wiggle.
        md.getBtnAnimator = LegacyAnimators.Attach(md.tapOnGiftBtn.gameObject, LegacyAnimators.Of("LegacyGiftButton",
            new AnimationClip("Wiggle", 0.8f, loop: true).Add(Track.Rotation("", (0f, 0f), (0.2f, 8f), (0.6f, -8f), (0.8f, 0f)))));
        md.getBtnAnimator.enabled = false;
        gift.SetActive(false);
        md.theGiftPopup = gift;
    }
}
