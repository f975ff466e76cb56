using System.Numerics;
using Tamsel.Art;
using Tamsel.Core.UI;
using Tamsel.Engine;
using Tamsel.House;

namespace Tamsel.Scenes;

// The house interface: level and currencies at the top, the four need gauges, the room buttons at the
// bottom, each room's own buttons just above them, and the popups over everything.
public static partial class HouseScene
{
    /// <summary>Canvas order of the house interface: above the room wipe, under the curtain.</summary>
    public const int HudSortingOrder = 10;

    /// <summary>The need gauges' names, by bar (sleep, cleanliness, food, play).</summary>
    public static readonly string[] NeedButtonNames = { "SleepNeed", "CleanNeed", "FoodNeed", "PlayNeed" };

    private const float TopY = 850f, NeedsY = 630f, RoomBarY = -830f, ContextY = -590f;
    private const float GaugeDiameter = 190f;

    /// <summary>
    /// The cream shelf under the top bar that holds the phone and the four gauges with their labels, so
    /// they read on every wallpaper. Its lowest edge, with the banner showing, is the line the rooms keep
    /// their wall art under (see <c>RoomArt.BandBottom</c>).
    /// </summary>
    public static readonly Vector2 NeedsShelfSize = new(1040, 250);
    /// <summary>Where, across the shelf, the phone and each gauge sit (the phone first).</summary>
    public const float PhoneX = -440f;
    public const float PhoneSize = 140f;
    private static readonly float[] GaugeX = { -255f, -33f, 188f, 410f };
    private const float GaugeUp = 20f, LabelDown = -80f;
    /// <summary>Diameter of a gauge's liquid: the sparkles' mask is this many pixels to one local unit.</summary>
    private const float LiquidDiameter = 158f;

    private static readonly Color Ink = Palette.Outline;

    private static void BuildHud(HouseManager house)
    {
        var canvas = UiBuilder.Canvas("HouseCanvas", HudSortingOrder);
        var root = canvas.transform;

        BuildLevelAndCurrency(root, house);

        var ui = UiBuilder.Stretch(root, "Interface");
        house.Interface = ui.gameObject;
        BuildNeeds(ui, house);
        BuildRoomButtons(ui, house);
        BuildContexts(ui, house);
        var settings = BuildSettingsPopup(root);
        var settingsButton = RoundButton(ui, "SettingsButton", new Vector2(430, TopY), 150, HouseUiArt.SettingsButton, () =>
        {
            Click();
            settings.SetActive(true);
        });
        settingsButton.pressScale = 0.9f;

        BuildNeedsPopup(root, house);
        BuildNoInternet(root, house);
        BuildLaunch(root, house, settings.transform);
        Tamsel.Progression.ProgressionHud.Build(root, house);
        // The gift and the achievement notice hang under the shelf's right end, so they go down with it.
        var bands = new List<Transform> { house.LevelAndCurrency!.transform, ui.Find("Needs")!, settingsButton.transform };
        foreach (var under in new[] { house.GiftObj, house.MaskForNotification })
            if (under != null) bands.Add(under.transform);
        KeepClearOfBanner(canvas.gameObject, bands.ToArray());
    }

    /// <summary>The top bar and the gauges move down out of the banner's way while it shows.</summary>
    private static void KeepClearOfBanner(GameObject canvas, params Transform[] bands)
    {
        var clearance = canvas.AddComponent<BannerClearance>();
        foreach (var band in bands) clearance.Add((RectTransform)band);
    }

    private static void BuildLevelAndCurrency(Transform root, HouseManager house)
    {
        var group = UiBuilder.Stretch(root, "LevelAndCurrency");
        house.LevelAndCurrency = group.gameObject;

        var star = UiBuilder.Image(group, "LevelStar", new Vector2(-430, TopY), new Vector2(170, 170), Color.white, HouseUiArt.LevelStar);
        star.raycastTarget = false;
        house.gameLevelText = UiBuilder.Text(star.transform, "gameLevelText", new Vector2(0, -4), new Vector2(120, 80), "0", 60, Ink);

        house.TextCoins = Counter(group, "Coins", new Vector2(-168, TopY), HouseUiArt.Coin);
        house.TextCandy = Counter(group, "Candy", new Vector2(182, TopY), HouseUiArt.Candy);
    }

    private static Text Counter(Transform parent, string name, Vector2 at, Sprite icon)
    {
        var pill = UiBuilder.Image(parent, name + "Counter", at, new Vector2(HouseUiArt.PillW, HouseUiArt.PillH), Color.white, HouseUiArt.Pill);
        pill.raycastTarget = false;
        var img = UiBuilder.Image(pill.transform, name + "Icon", new Vector2(-112, 6), new Vector2(104, 104), Color.white, icon);
        img.raycastTarget = false;
        return UiBuilder.Text(pill.transform, "Text" + name, new Vector2(30, 6), new Vector2(190, 80), "0", 54, Ink);
    }

    private static void BuildNeeds(Transform ui, HouseManager house)
    {
        var row = UiBuilder.Rect(ui, "Needs", new Vector2(0, NeedsY), NeedsShelfSize);
        var shelf = UiBuilder.Image(row, "NeedsShelf", Vector2.Zero, NeedsShelfSize, Palette.Cream.WithAlpha(0.9f));
        shelf.cornerRadius = 70;
        shelf.raycastTarget = false;
        Action[] goTo = { house.OnBedRoomButtonClicked, house.OnBathroomButtonClicked, house.OnKitckenButtonClicked, house.OnLivingButtonClicked };
        house.NeedsImage = new Image[4];
        house.NeedsPrecentageTexts = new Text[4];
        for (int i = 0; i < 4; i++)
        {
            var gauge = RoundButton(row, NeedButtonNames[i], new Vector2(GaugeX[i], GaugeUp), GaugeDiameter, HouseUiArt.GaugeGlass, goTo[i]);
            gauge.pressScale = 0.92f;

            var fill = UiBuilder.Image(gauge.transform, "Fill", Vector2.Zero, new Vector2(GaugeDiameter, GaugeDiameter), HouseUiArt.NeedColours[i], HouseUiArt.GaugeFill);
            fill.type = ImageType.Filled;
            fill.fillMethod = FillMethod.Vertical;
            fill.fillOrigin = 0;
            fill.fillAmount = 0f;
            fill.raycastTarget = false;
            house.NeedsImage[i] = fill;

            // The sparkles ride the liquid's surface: one local unit of the mask is the liquid's height,
            // so the needs clock can put them at fill - 0.5.
            var mask = UiBuilder.Rect(gauge.transform, "MaskParticles", Vector2.Zero, Vector2.One);
            mask.localScale = new Vector3(LiquidDiameter, LiquidDiameter, 1f);
            var sparkles = UiBuilder.Rect(mask, "Sparkles", new Vector2(0, -0.5f), new Vector2(1, 0.1f));
            GaugeSparkles(sparkles.gameObject);

            var shine = UiBuilder.Image(gauge.transform, "Shine", Vector2.Zero, new Vector2(GaugeDiameter, GaugeDiameter), Color.white, HouseUiArt.GaugeShine);
            shine.raycastTarget = false;
            var icon = UiBuilder.Image(gauge.transform, "Icon", new Vector2(0, 4), new Vector2(112, 112), Color.white, HouseUiArt.NeedIcon(i));
            icon.raycastTarget = false;

            var label = UiBuilder.Image(row, NeedButtonNames[i] + "Label", new Vector2(GaugeX[i], LabelDown), new Vector2(150, 62), Palette.Cream.WithAlpha(0.92f));
            label.cornerRadius = 31;
            label.raycastTarget = false;
            house.NeedsPrecentageTexts[i] = UiBuilder.Text(label.transform, "Percent", Vector2.Zero, new Vector2(150, 62), "0%", 44, Ink);
        }
    }

    /// <summary>The sparkle burst of a rising gauge, drawn inside the interface.</summary>
    private static void GaugeSparkles(GameObject go)
    {
        var ps = go.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.playOnAwake = false;
        main.loop = false;
        main.duration = 0.5f;
        // Units are the liquid's height (158 px).
        main.startLifetime = new ParticleSystem.MinMaxCurve(0.5f, 0.9f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(0.35f, 0.8f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.12f, 0.22f);
        main.startRotation = new ParticleSystem.MinMaxCurve(0f, 45f);
        main.startColor = new ParticleSystem.MinMaxGradient(Palette.White, Palette.Lemon);
        main.maxParticles = 24;
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts(new ParticleSystem.Burst(0f, 10));
        ps.shape.shapeType = ParticleSystemShapeType.Edge;
        ps.shape.radius = 0.35f;
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.size = new ParticleSystem.MinMaxCurve(1f, (0f, 0.4f), (0.2f, 1f), (1f, 0f));
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = new ParticleSystem.MinMaxGradient((0f, Color.white), (0.6f, Color.white), (1f, Color.white.WithAlpha(0f)));
        ps.sprite = HouseUiArt.Sparkle;
        go.AddComponent<UiParticles>();
    }

    private static void BuildRoomButtons(Transform ui, HouseManager house)
    {
        var bar = UiBuilder.Image(ui, "RoomButtons", new Vector2(0, RoomBarY), new Vector2(1020, 230), Palette.Cream.WithAlpha(0.9f));
        bar.cornerRadius = 115;
        bar.raycastTarget = false;
        RoundButton(bar.transform, "BedroomButton", new Vector2(-375, 6), 200, HouseUiArt.BedroomButton, house.OnBedRoomButtonClicked);
        var bathroom = RoundButton(bar.transform, "BathroomButton", new Vector2(-125, 6), 200, HouseUiArt.BathroomButton, house.OnBathroomButtonClicked);
        var kitchen = RoundButton(bar.transform, "KitchenButton", new Vector2(125, 6), 200, HouseUiArt.KitchenButton, house.OnKitckenButtonClicked);
        var living = RoundButton(bar.transform, "LivingButton", new Vector2(375, 6), 200, HouseUiArt.LivingButton, house.OnLivingButtonClicked);
        house.mainButtons = [bathroom, kitchen, living];
    }

    /// <summary>
    /// The per-room groups, in the order the house shows them by: 0 bathroom, 1 kitchen, 2 living room,
    /// 3 terrace. The care and minigame buttons' actions come with those activities; until then they only
    /// draw the eye (the house shakes them when a need is low).
    /// </summary>
    private static void BuildContexts(Transform ui, HouseManager house)
    {
        var contexts = UiBuilder.Stretch(ui, "InterfaceContext");
        house.InterfaceContext = contexts.gameObject;

        var bathroom = UiBuilder.Stretch(contexts, "BathroomContext");
        // Out at the sides, so even at the full stretch of their wobble they keep clear of the bath mat.
        house.BrushTeethButton = RoundButton(bathroom, "BrushTeethButton", new Vector2(-395, ContextY), 210, HouseUiArt.BrushTeethButton, null).gameObject;
        house.BathButton = RoundButton(bathroom, "BathButton", new Vector2(395, ContextY), 210, HouseUiArt.BathButton, null).gameObject;

        var kitchen = UiBuilder.Stretch(contexts, "KitchenContext");
        RoundButton(kitchen, "PizzaButton", new Vector2(370, ContextY), 210, Tamsel.Art.PizzaUiArt.PizzaButton, () => house.OnPlayMinigamesButtonClciked("PizzaGameScene"));

        var living = UiBuilder.Stretch(contexts, "LivingContext");
        RoundButton(living, "TerraceButton", new Vector2(380, ContextY), 200, HouseUiArt.TerraceButton, house.OnTeraceButtonClicked);

        var terrace = UiBuilder.Stretch(contexts, "TerraceContext");
        RoundButton(terrace, "BackToLivingButton", new Vector2(-390, ContextY), 170, HouseUiArt.BackButton, house.OnLivingTeraceButtonClicked);
        house.basketMinigame = RoundButton(terrace, "basketMinigame", new Vector2(110, ContextY), 210, HouseUiArt.BasketButton, null).gameObject;
        house.coloringMinigame = RoundButton(terrace, "coloringMinigame", new Vector2(370, ContextY), 210, HouseUiArt.ColoringButton, () => house.OnPlayMinigamesButtonClciked("MainScene")).gameObject;

        for (int i = 0; i < contexts.childCount; i++) contexts.GetChild(i).gameObject.SetActive(false);
    }

    private static void BuildNeedsPopup(Transform root, HouseManager house)
    {
        var popup = UiBuilder.Stretch(root, "PopupNeeds");
        house.PopupNeeds = popup.gameObject;
        Dim(popup);
        var card = UiBuilder.Image(popup, "Card", new Vector2(0, 40), new Vector2(HouseUiArt.CardW, HouseUiArt.CardH), Color.white, HouseUiArt.Card);
        house.PopupNeedsText = UiBuilder.Text(card.transform, "PopupNeedsText", new Vector2(0, 150), new Vector2(700, 160), "", 66, Ink);

        var refill = RoundButton(card.transform, "AdRefillButton", new Vector2(0, -110), 220, HouseUiArt.AdButton, house.AdNeeds);
        var plus = UiBuilder.Image(refill.transform, "Plus25", new Vector2(86, -86), new Vector2(120, 70), Palette.Sun);
        plus.cornerRadius = 35;
        plus.raycastTarget = false;
        UiBuilder.Text(plus.transform, "Text", Vector2.Zero, new Vector2(120, 70), "+25", 44, Ink);

        var wake = RoundButton(card.transform, "WakeUpButton", new Vector2(0, -110), 220, HouseUiArt.WakeUpButton, () =>
        {
            house.OnClosePopupNeedsButtonClicked();
            house.OnBedRoomButtonClicked();
        });
        house.buttonsPopupNeeds = [refill.gameObject, wake.gameObject];

        RoundButton(card.transform, "ClosePopupNeeds", new Vector2(330, 270), 130, HouseUiArt.CloseButton, house.OnClosePopupNeedsButtonClicked);
        popup.gameObject.SetActive(false);
    }

    /// <summary>The no-connection notice: a picture a child who cannot read yet understands, alone over a dimmed house.</summary>
    private static void BuildNoInternet(Transform root, HouseManager house) =>
        house.ContainerNoInternet = MinigamePanels.NoConnectionNotice(root, lift: 80);

    private static GameObject BuildSettingsPopup(Transform root)
    {
        var popup = UiBuilder.Stretch(root, "SettingsPopup");
        Dim(popup);
        var panel = SettingsPanelBuilder.Build(popup);
        var close = RoundButton(panel.transform, "CloseSettings", new Vector2(370, 440), 140, HouseUiArt.CloseButton, () =>
        {
            Click();
            popup.gameObject.SetActive(false);
        });
        close.pressScale = 0.9f;
        popup.gameObject.SetActive(false);
        return popup.gameObject;
    }

    /// <summary>A see-through dark layer over the whole screen that keeps taps from the house below.</summary>
    private static void Dim(Transform popup) => MinigamePanels.Dim(popup);

    /// <summary>
    /// The corner of a plain rectangle: just above zero, so the backend draws it as a rounded box (a box
    /// with no corner at all can pick up whatever picture was drawn before it).
    /// </summary>
    private const float FlatCorner = 1f;

    /// <summary>A big round button with a picture; <paramref name="onClick"/> null leaves it unbound.</summary>
    private static Button RoundButton(Transform parent, string name, Vector2 at, float size, Sprite sprite, Action? onClick)
    {
        var b = UiBuilder.Button(parent, name, at, new Vector2(size, size), Color.white, onClick: onClick, sprite: sprite);
        ((Image)b.targetGraphic!).cornerRadius = 0;
        b.pressScale = 0.9f;
        return b;
    }

    private static void Click()
    {
        var audio = Audio.Manager.AudioManager.Instance;
        if (audio != null) audio.PlaySfxFromButton("Play");
    }
}
