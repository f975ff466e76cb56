/*
 * Creates the DecorationManager and the panel it drives, and ties them together through references
 * on the manager and the house. house.Rooms must be filled beforehand, because its length sets how
 * many picture groups are made. Taps on the arrows, piece covers and pills go to the manager,
 * while the panel's close button goes to the house. Several parts are identified by child or array
 * index, so creation order matters here. The panel is left hidden.
 */
using System.Numerics;
using MainGame.Decoration.Manager;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.House;

namespace Tamsel.Scenes;

// The decoration panel: the room and theme caption at the top, the room arrows, the puzzle (the theme's
// picture under six piece covers, with its hint), the theme arrows around the buy, equip and equipped
// buttons, and the race panel a piece tap opens.
public static partial class HouseScene
{
    private const float PuzzleY = 200f;

    private static void BuildDecoration(Transform root, HouseManager house)
    {
        // The manager sits on its own object outside the panel, so hiding the panel does not
        // deactivate it. It must exist before the buttons, whose actions refer to it.
        var d = new GameObject("DecorationManager").AddComponent<DecorationManager>();
        house.DecorationManager = d;
        d.SkinPrices = DecorationContent.Load().rooms;
        d.Rooms = house.Rooms;

        var panel = UiBuilder.Stretch(root, "DecorationPanel");
        house.Decoration = panel.gameObject;

        var caption = UiBuilder.Image(panel, "DecorationCaption", new Vector2(-70, 655), new Vector2(760, 120), Palette.Cream.WithAlpha(0.95f));
        caption.cornerRadius = 60;
        caption.raycastTarget = false;
        house.DecorationRoomText = UiBuilder.Text(caption.transform, "DecorationRoomText", Vector2.Zero, new Vector2(720, 110), "", 60, Ink);
        d.CloseBtn = RoundButton(panel, "DecorationCloseButton", new Vector2(430, 655), 150, HouseUiArt.CloseButton, house.CloseDecorationPanel).transform;
        // The caption and the close button sit under the top bar; while a banner pushes the bar down they
        // move down with it, clear of its counters and still above the puzzle.
        if (root.gameObject.GetComponent<BannerClearance>() is { } clearance)
        {
            // BuildHud puts the clearance component on the interface's canvas, so this runs only
            // when root is that canvas and BuildHud got there first; otherwise both stay put.
            clearance.Add(caption.rectTransform);
            clearance.Add((RectTransform)d.CloseBtn);
        }

        // Room arrows beside the puzzle: child 0 previous, child 1 next.
        var middle = UiBuilder.Stretch(panel, "ArrowsMiddle");
        d.ArrowsMiddle = middle;
        // This order is the reverse of the theme arrows below, where next comes first, so the same
        // child index means opposite directions in the two groups.
        RoundButton(middle, "RoomPrevious", new Vector2(-430, PuzzleY), 160, DressupUiArt.Arrow(false), () => d.OnChangeRoomButtonClicked(false));
        RoundButton(middle, "RoomNext", new Vector2(430, PuzzleY), 160, DressupUiArt.Arrow(true), () => d.OnChangeRoomButtonClicked(true));

        // The puzzle: pictures by room and theme, the six covers over them, the hint under.
        var holder = UiBuilder.Rect(panel, "PuzzleHolder", new Vector2(0, PuzzleY), new Vector2(640, 440));
        var puzzles = UiBuilder.Image(holder, "Puzzles", Vector2.Zero, new Vector2(660, 460), Palette.Cream);
        puzzles.cornerRadius = 50;
        puzzles.raycastTarget = false;
        house.Puzzles = puzzles.gameObject;
        var pictures = UiBuilder.Rect(puzzles.transform, "PuzzleHouse", Vector2.Zero, new Vector2(DecorationArt.PictureW, DecorationArt.PictureH));
        house.PuzzleHouse = pictures;
        // Pictures are addressed by room, then theme: room 1 with theme 2 is child 2 of
        // PuzzleHouse's child 1. They are all created active on one spot, so the visible one has
        // to be chosen later.
        for (int r = 0; r < house.Rooms.Length; r++)
        {
            var roomPics = UiBuilder.Rect(pictures, "Room" + r, Vector2.Zero, new Vector2(DecorationArt.PictureW, DecorationArt.PictureH));
            for (int t = 0; t < Tamsel.Art.Rooms.RoomThemes.Names.Length; t++)
                NoTouch(UiBuilder.Image(roomPics, "Theme" + t, Vector2.Zero, new Vector2(DecorationArt.PictureW, DecorationArt.PictureH), Color.white, DecorationArt.Picture(r, t)));
        }
        var pieces = UiBuilder.Rect(puzzles.transform, "PuzzlePieces", Vector2.Zero, new Vector2(DecorationArt.PictureW, DecorationArt.PictureH));
        d.PuzzlePieces = pieces;
        house.PuzzlePices = new GameObject[6];
        for (int i = 0; i < 6; i++)
        {
            // Each action needs its own copy: the lambdas would share the loop variable, and after
            // the loop every cover would pass 6.
            int piece = i;
            // Three columns and two rows, 200 apart: cover 4 has column 1 and row 1, which gives
            // (0, -100).
            var at = new Vector2(-200 + (i % 3) * 200, 100 - (i / 3) * 200);
            house.PuzzlePices[i] = RoundButton(pieces, "PuzzlePiece" + i, at, 200, DressupUiArt.PieceCover(i), () => d.OnPlayButtonClicked(piece)).gameObject;
        }
        // With PuzzleY at 200 the hint's top edge is at -45, just under the puzzle frame's lower
        // edge at -30.
        var hint = UiBuilder.Image(panel, "HintTextDecoration", new Vector2(0, PuzzleY - 290), new Vector2(620, 90), Palette.Cream.WithAlpha(0.95f));
        hint.cornerRadius = 45;
        hint.raycastTarget = false;
        var hintText = UiBuilder.Text(hint.transform, "Text", Vector2.Zero, new Vector2(600, 80), "Find the pieces!", 48, Ink);
        hintText.raycastTarget = false;
        house.HintTextDecoration = hint.gameObject;

        // Theme arrows round the action buttons: child 0 next (the tutorial's one), child 1 previous.
        var bottom = UiBuilder.Stretch(panel, "ArrowsBottom");
        d.ArrowsBottom = bottom;
        RoundButton(bottom, "ThemeNext", new Vector2(390, -600), 190, DressupUiArt.Arrow(true), () => d.OnChangeSkinButtonClicked(true));
        RoundButton(bottom, "ThemePrevious", new Vector2(-390, -600), 190, DressupUiArt.Arrow(false), () => d.OnChangeSkinButtonClicked(false));

        var buy = Pill(panel, "DecorationBuyButton", DressupUiArt.BuyPill(false), d.OnEnterBuyButtonClicked);
        var price = UiBuilder.Text(buy.transform, "Price", new Vector2(40, 8), new Vector2(200, 90), "0", 64, Palette.White);
        price.raycastTarget = false;
        // The manager gets the pill's own picture and a sprite per currency, 0 for coins and 1 for
        // candy, so one buy button can serve both. The dress-up uses two buttons instead.
        d.CurrencyHolderImage = (Image)buy.targetGraphic!;
        d.CurrencyHolderSprites = [DressupUiArt.BuyPill(false), DressupUiArt.BuyPill(true)];
        var equip = Pill(panel, "DecorationEquipButton", DressupUiArt.WearPill, d.OnEquipButtonClicked);
        var equipped = Pill(panel, "DecorationEquippedButton", DressupUiArt.WornPill, null);
        equipped.interactable = false;
        equipped.colors = FlatTint;
        // The order is buy, equip, equipped. All three share one position and start hidden, so one
        // at a time is meant to be active.
        d.ActionButtons = [buy.gameObject, equip.gameObject, equipped.gameObject];

        // The race panel.
        var race = UiBuilder.Stretch(panel, "CarMiniGamePanel");
        // Added before the card, so the dark layer lies behind it but over the rest of the panel,
        // whose buttons get no taps while the race panel is open.
        Dim(race);
        var card = UiBuilder.Image(race, "Card", new Vector2(0, 80), new Vector2(HouseUiArt.CardW, HouseUiArt.CardH), Color.white, HouseUiArt.Card);
        NoTouch(UiBuilder.Image(card.transform, "Piece", new Vector2(0, 130), new Vector2(220, 220), Color.white, DressupUiArt.PieceCover(0)));
        RoundButton(card.transform, "RacePlayButton", new Vector2(0, -150), 240, Tamsel.Art.MinigameButtonArt.PlayButton, d.OnPlayButtonClickedLoadScene);
        d.closeBtnCarMiniGamePanel = RoundButton(card.transform, "CloseRacePanel", new Vector2(320, 270), 140, HouseUiArt.CloseButton, () => race.gameObject.SetActive(false)).transform;
        d.CarMiniGamePanel = race;
        race.gameObject.SetActive(false);
        panel.gameObject.SetActive(false);
    }
}
