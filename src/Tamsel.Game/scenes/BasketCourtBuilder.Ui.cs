/*
 * Builds the court's canvas and connects it both ways: buttons get the BasketManager's handlers,
 * while the texts, images and panels that change during play are stored in the manager's fields.
 * The power gauge goes to the BallController instead. BuildInterface is the entry point and calls
 * the gauge and refill builders; small helpers below make the repeated pieces, such as pictures,
 * counters and price tags. The refill screen and the praise banner are left inactive, so they
 * appear only when other code activates them.
 */
using System.Numerics;
using Tamsel.Art;
using Tamsel.Art.Basketball;
using Tamsel.Engine;
using Tamsel.Minigames.Basketball;

namespace Tamsel.Scenes;

// The court's interface: the exit, the score plate with the best score, the ball and coin counters,
// the streak and its praise banner, the power gauge, and the refill screen.
public static partial class BasketCourtBuilder
{
    /// <summary>Reference pixels from the centre: the top row sits just under the advertisement strip.</summary>
    private const float TopRowY = 690f;
    private static readonly Color Ink = Palette.Outline;

    /// <summary>
    /// Both arguments must already exist, since their fields are filled here and the click handlers
    /// are bound to this very manager. Returns the canvas object, which holds the whole interface.
    /// </summary>
    private static GameObject BuildInterface(BasketManager basket, BallController controller)
    {
        var canvas = UiBuilder.Canvas("BasketMinigameUI", UiSortingOrder);
        var root = canvas.transform;

        controller.PowerSlider = PowerGauge(root);
        // Built before the exit button and the counters on purpose of order: later siblings draw
        // on top and get taps first, so the exit stays visible and usable above the dimmed screen.
        // Moving this call to the end would cover it.
        BuildRefillScreen(root, basket);

        RoundButton(root, "BasketExitButton", new Vector2(-410, TopRowY), 170, HouseUiArt.BackButton, basket.OnExitButtonClicked);

        var plate = Picture(root, "ScorePlate", new Vector2(0, TopRowY), new Vector2(BasketballUiArt.PlateW, BasketballUiArt.PlateH), BasketballUiArt.ScorePlate);
        basket.ScoreText = UiBuilder.Text(plate.transform, "ScoreText", new Vector2(0, 2), new Vector2(320, 120), "0", 104, Ink);
        var best = Picture(root, "BestScore", new Vector2(-370, TopRowY - 165), new Vector2(HouseUiArt.PillW * 0.8f, HouseUiArt.PillH * 0.8f), HouseUiArt.Pill);
        Picture(best.transform, "Trophy", new Vector2(-84, 4), new Vector2(76, 76), BasketballUiArt.Trophy);
        basket.HighScoreText = UiBuilder.Text(best.transform, "HighScoreText", new Vector2(24, 4), new Vector2(150, 70), "0", 46, Ink);

        // The counters sit 130 pixels apart: this one at y 700, the coins at 570. Only this icon
        // is kept, because the manager receives it in BallImages; the coin icon is discarded.
        var balls = Counter(root, "Balls", new Vector2(345, TopRowY + 10), BallArt.Ball(0), out var ballIcon);
        basket.BallNumbersText = balls;
        basket.BallImages = [ballIcon];
        basket.CoinsText = Counter(root, "RunCoins", new Vector2(345, TopRowY - 120), HouseUiArt.Coin, out _);

        basket.MultiplierText = UiBuilder.Text(root, "MultiplierText", new Vector2(-350, TopRowY - 300), new Vector2(220, 120), "", 96, Palette.Coral);

        basket.TextImages = BasketballUiArt.Ribbons;
        // Starts with the first ribbon, so Ribbons must hold at least one sprite or the index
        // throws.
        var banner = Picture(root, "TextImage", new Vector2(0, 40), new Vector2(BasketballUiArt.RibbonW, BasketballUiArt.RibbonH), basket.TextImages[0]);
        banner.gameObject.AddComponent<Animator>().runtimeAnimatorController = BasketAnimators.Banner();
        banner.gameObject.SetActive(false);
        basket.TextImage = banner;
        return canvas.gameObject;
    }

    /// <summary>The power gauge at the left edge: it fills from the bottom as the child drags farther.</summary>
    private static Slider PowerGauge(Transform root)
    {
        var track = Picture(root, "PowerSlider", new Vector2(-470, -380), new Vector2(90, 520), BasketballUiArt.PowerTrack);
        // The fill's frame, 20 pixels narrower and 25 pixels shorter at each end than the track,
        // so the track shows as a rim around the colour.
        var area = UiBuilder.Rect(track.transform, "Fill Area", Vector2.Zero, new Vector2(50, 470));
        // Needs no size of its own: the slider stretches its fillRect through the anchors as the
        // value changes.
        var fill = UiBuilder.Image(area, "Fill", Vector2.Zero, Vector2.Zero, Palette.Coral);
        // Half of the area's width of 50, which gives the bar fully round ends.
        fill.cornerRadius = 25;
        fill.raycastTarget = false;
        var slider = track.gameObject.AddComponent<Slider>();
        slider.fillRect = fill.rectTransform;
        slider.direction = Slider.Direction.BottomToTop;
        // The gauge is display only: with this and draggable off, the player cannot move it and
        // its value comes from code.
        slider.interactable = false;
        slider.draggable = false;
        slider.targetGraphic = track;
        slider.minValue = 0f;
        // Whatever sets the slider must use this same scale: 75000 fills half of the area, 235 of
        // its 470 pixels.
        slider.maxValue = 150000f;
        // Sets the empty state without raising the value-changed event.
        slider.SetValueWithoutNotify(0f);
        return slider;
    }

    private static void BuildRefillScreen(Transform root, BasketManager basket)
    {
        var screen = MinigamePanels.DimScreen(root, "ContainerGameOver");
        var card = Picture(screen, "Card", new Vector2(0, -60), new Vector2(HouseUiArt.CardW, HouseUiArt.CardH), HouseUiArt.Card);
        UiBuilder.Text(card.transform, "Title", new Vector2(0, 240), new Vector2(700, 100), "Out of balls!", 72, Ink);
        Picture(card.transform, "Clock", new Vector2(-150, 90), new Vector2(170, 170), BasketballUiArt.Clock);
        basket.TimerText = UiBuilder.Text(card.transform, "TimerText", new Vector2(90, 90), new Vector2(300, 120), "10:00", 96, Ink);

        var candy = RoundButton(card.transform, "BuyBallsWithCandy", new Vector2(-170, -130), 220, HouseUiArt.BasketButton, basket.OnBuyBallWithCandyButtonClicked);
        PriceTag(candy.transform, HouseUiArt.Candy, "20");
        // The x position comes from the manager's own constant, so a change there moves this
        // button too.
        var ad = RoundButton(card.transform, "WatchAdForBalls", new Vector2(BasketManager.AdButtonX, -130), 220, HouseUiArt.AdButton, basket.OnWatchAdForBallButtonClicked);
        var adTag = PriceTag(ad.transform, BallArt.Ball(0), "20");
        // Of the two tags, only this one's icon is handed on, letting the manager change the
        // picture on the ad button later.
        basket.BallImage = adTag;
        basket.CandyRefillButton = candy.gameObject;
        basket.AdRefillButton = ad.gameObject;
        // Hidden only as a whole: the card and buttons stay active inside, so activating the
        // screen object shows everything at once.
        screen.gameObject.SetActive(false);
        basket.ContainerGameOver = screen.gameObject;
    }

    /// <summary>A cream tag under a refill button with an icon and an amount; returns the icon.</summary>
    private static Image PriceTag(Transform button, Sprite icon, string amount)
    {
        var tag = Picture(button, "Tag", new Vector2(0, -140), new Vector2(200, 90), BasketballUiArt.Tag);
        var img = Picture(tag.transform, "Icon", new Vector2(-50, 4), new Vector2(70, 70), icon);
        UiBuilder.Text(tag.transform, "Amount", new Vector2(30, 4), new Vector2(100, 64), amount, 50, Ink);
        return img;
    }

    /// <summary>
    /// The name labels three objects: "Balls" gives "BallsCounter", "BallsIcon" and "TextBalls".
    /// The returned text is what the manager updates.
    /// </summary>
    private static Text Counter(Transform parent, string name, Vector2 at, Sprite icon, out Image iconImage)
    {
        var pill = Picture(parent, name + "Counter", at, new Vector2(HouseUiArt.PillW * 0.9f, HouseUiArt.PillH), HouseUiArt.Pill);
        iconImage = Picture(pill.transform, name + "Icon", new Vector2(-96, 6), new Vector2(96, 96), icon);
        return UiBuilder.Text(pill.transform, "Text" + name, new Vector2(26, 6), new Vector2(160, 80), "0", 54, Ink);
    }

    /// <summary>
    /// Takes no taps, so a picture lying over a button, like the price tag's icon, does not block
    /// it.
    /// </summary>
    private static Image Picture(Transform parent, string name, Vector2 at, Vector2 size, Sprite sprite)
    {
        var img = UiBuilder.Image(parent, name, at, size, Color.white, sprite);
        img.raycastTarget = false;
        return img;
    }

    private static Button RoundButton(Transform parent, string name, Vector2 at, float size, Sprite sprite, Action onClick)
    {
        // The cast below relies on the button's target graphic being an Image; any other graphic
        // type would throw here while the court is being built.
        var b = UiBuilder.Button(parent, name, at, new Vector2(size, size), Color.white, onClick: onClick, sprite: sprite);
        ((Image)b.targetGraphic!).cornerRadius = 0;
        b.pressScale = 0.9f;
        return b;
    }
}
