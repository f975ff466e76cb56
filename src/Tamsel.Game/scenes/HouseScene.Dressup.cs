/*
 * Builds the dress-up in two steps. BuildDressupManager makes the controller, hands it the rig's
 * parts and the item lists, and stores it on the house; BuildDressupPanel reads it back from
 * there, builds the hidden panel and points its buttons at the controller or the house. The panel
 * therefore needs the first step done, and the house's MainCamera set. Pill and FlatTint also
 * serve the decoration panel, so a change to them shows in both.
 */
using System.Numerics;
using MainGame.Dressup.Manager;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.House;

namespace Tamsel.Scenes;

// The dress-up: its controller on the character's parts, and its panel (close button, colour bar,
// browsing arrows, the buy, wear and worn buttons and the four category badges at the bottom).
public static partial class HouseScene
{
    /// <summary>
    /// The buy, wear and worn pills all stack at this one point, here and in the decoration panel,
    /// so whoever shows one must hide the rest.
    /// </summary>
    private static readonly Vector2 DressupActionAt = new(0, -600);

    /// <summary>The controller, wired to the character's outfit, hair, eyes, brows and hats and to the item lists.</summary>
    private static DressupManager BuildDressupManager(HouseManager house, TamselRig rig)
    {
        var d = new GameObject("DressupManager").AddComponent<DressupManager>();
        d.Outfit = rig.Outfit;
        d.HairParent = rig.HairParent;
        d.LeftEye = rig.LeftEye;
        d.RightEye = rig.RightEye;
        d.Eyebrows = rig.Eyebrows;
        d.Eyebrows_CloseEyes = rig.Eyebrows_CloseEyes;
        d.HatsTransform = rig.HatObj.transform;
        var items = DressupContent.Load();
        d.NormalOutfits = items.NormalOutfits();
        d.PremiumOutfits = items.PremiumOutfits();
        d.Eyes = items.Eyes();
        d.HairHolder = items.Hair();
        d.EyebrowsHolder = DressupContent.Eyebrows();
        for (int i = 0; i < 4; i++)
        {
            // The modulo makes an iris palette of fewer than four colours repeat instead of
            // running past its end.
            d.EyesButtons4Images.Add(DressupUiArt.Swatch(Palette.Iris[i % Palette.Iris.Length], "eye" + i));
            // Hair has no such wrap and skips index 0: i = 0 takes Hair[1] and i = 3 takes
            // Hair[4], so the table needs at least five colours.
            d.HairButtons4Images.Add(DressupUiArt.Swatch(TamselColors.Hair[i + 1], "hair" + (i + 1)));
        }
        house.DressupManager = d;
        return d;
    }

    private static void BuildDressupPanel(Transform root, HouseManager house)
    {
        var d = house.DressupManager;
        // Without a controller there is nothing to bind, so no panel is built and
        // house.DressupPanel is left as it was.
        if (d == null) return;
        d._camera = house.MainCamera;
        var panel = UiBuilder.Stretch(root, "DressupPanel");
        house.DressupPanel = panel.gameObject;

        var close = RoundButton(panel, "DressupCloseButton", new Vector2(420, 640), 150, HouseUiArt.CloseButton, house.CloseDressupPanel);
        d.closeBtn = close.transform;

        // The colour bar: six swatches; hair colour c on button c, eye colour e on button e + 1.
        var barBack = UiBuilder.Image(panel, "BarColors", new Vector2(0, 470), new Vector2(1040, 200), Palette.Cream.WithAlpha(0.92f));
        barBack.cornerRadius = 100;
        barBack.raycastTarget = false;
        var bar = barBack.rectTransform;
        d.BarColors = bar.gameObject;
        // Repeats the y the bar was just built at; change the two together, or the controller
        // holds a height that differs from the layout.
        d.barShownY = 470;
        for (int i = 0; i < 6; i++)
        {
            // Copied so that each action keeps its own index instead of the loop's final 6.
            int x = i;
            // The button is fully transparent and only catches the tap; the shade and icon on it
            // are the picture. Centres run from -415 to 415 in steps of 166, so the row is
            // symmetrical.
            var b = UiBuilder.Button(bar, "Colour" + i, new Vector2(-415 + i * 166, 0), new Vector2(DressupUiArt.SwatchSize, DressupUiArt.SwatchSize), Color.white.WithAlpha(0f),
                onClick: () => d.OnColorButtonClicked(x));
            b.pressScale = 0.9f;
            NoTouch(UiBuilder.Image(b.transform, "Shade", Vector2.Zero, new Vector2(DressupUiArt.SwatchSize, DressupUiArt.SwatchSize), Color.white, DressupUiArt.SwatchBack));
            NoTouch(UiBuilder.Image(b.transform, "Icon", new Vector2(0, -3), new Vector2(DressupUiArt.SwatchSize, DressupUiArt.SwatchSize), Color.white,
                DressupUiArt.Swatch(TamselColors.Hair[DressupContent.ArtHairColour(i)], "hair" + DressupContent.ArtHairColour(i))));
        }
        bar.gameObject.SetActive(false);

        // The arrows: child 0 next, child 1 previous.
        var arrows = UiBuilder.Stretch(panel, "arrowsUI");
        d.arrowsUI = arrows;
        var next = RoundButton(arrows, "DressupNext", new Vector2(420, -60), 180, DressupUiArt.Arrow(true), d.OnNextButtonClicked);
        var prev = RoundButton(arrows, "DressupPrevious", new Vector2(-420, -60), 180, DressupUiArt.Arrow(false), d.OnPreviousButtonClicked);
        d.NextPreviousButtons = [next.gameObject, prev.gameObject];

        // Both pills call the same handler, which is not told which one was tapped, so the
        // currency has to come from elsewhere.
        d.BuyButtonWithCoins = BuyPill(panel, "BuyButtonWithCoins", false, d.OnBuyButtonClicked);
        d.BuyButtonWithCandy = BuyPill(panel, "BuyButtonWithCandy", true, d.OnBuyButtonClicked);
        d.EquipButton = Pill(panel, "EquipButton", DressupUiArt.WearPill, d.OnEquipButtonClicked).gameObject;
        var worn = Pill(panel, "EquippedButton", DressupUiArt.WornPill, null);
        // The worn pill only reports a state: it has no action and cannot be pressed, and FlatTint
        // keeps it from being greyed while disabled.
        worn.interactable = false;
        worn.colors = FlatTint;
        d.EquippedButton = worn.gameObject;

        // Categories: 0 outfits, 1 hair, 2 eyes, 3 premium outfits; each icon sits at child 0's child 0.
        var cats = UiBuilder.Image(panel, "categoryButtons", new Vector2(0, RoomBarY), new Vector2(1020, 230), Palette.Cream.WithAlpha(0.9f));
        cats.cornerRadius = 115;
        cats.raycastTarget = false;
        d.categoryButtons = cats.transform;
        // Position i links a category's action, name, badge and icon, so reordering one means
        // reordering them all. onTap[i] is read during the loop, so no copy of i is needed here.
        Action[] onTap = { d.OnClothesButtonClicked, d.OnHairButtonClicked, d.OnEyesButtonClicked, d.OnPremiumClothesButtonClicked };
        string[] names = { "OutfitsCategory", "HairCategory", "EyesCategory", "PremiumCategory" };
        d.CategoryButtons = new Button[4];
        for (int i = 0; i < 4; i++)
        {
            var b = RoundButton(cats.transform, names[i], new Vector2(-375 + i * 250, 6), 200, DressupUiArt.CategoryBadge(i), onTap[i]);
            b.colors = FlatTint;
            var holder = UiBuilder.Rect(b.transform, "Holder", Vector2.Zero, new Vector2(140, 140));
            NoTouch(UiBuilder.Image(holder, "Icon", Vector2.Zero, new Vector2(130, 130), Color.white, DressupUiArt.CategoryIcon(i)));
            d.CategoryButtons[i] = b;
        }
        panel.gameObject.SetActive(false);
    }

    /// <summary>A button that keeps its picture's own colours in every state (it shows its state otherwise).</summary>
    private static ColorBlock FlatTint
    {
        get
        {
            var c = ColorBlock.defaultColorBlock;
            // A white tint leaves the picture's colours unchanged. Only these three states are
            // set; normal and pressed keep the default block's values.
            c.highlightedColor = c.selectedColor = c.disabledColor = Color.white;
            return c;
        }
    }

    private static GameObject BuyPill(Transform parent, string name, bool candy, Action onClick)
    {
        var b = Pill(parent, name, DressupUiArt.BuyPill(candy), onClick);
        var text = UiBuilder.Text(b.transform, "Price", new Vector2(40, 8), new Vector2(200, 90), "0", 64, Palette.White);
        text.raycastTarget = false;
        b.gameObject.SetActive(false);
        return b.gameObject;
    }

    /// <summary>
    /// A null action leaves the pill unbound. It is returned hidden, so it must be activated before
    /// it can be seen or tapped.
    /// </summary>
    private static Button Pill(Transform parent, string name, Sprite sprite, Action? onClick)
    {
        var b = UiBuilder.Button(parent, name, DressupActionAt, new Vector2(DressupUiArt.PillW, DressupUiArt.PillH), Color.white, onClick: onClick, sprite: sprite);
        ((Image)b.targetGraphic!).cornerRadius = 0;
        b.pressScale = 0.92f;
        b.gameObject.SetActive(false);
        return b;
    }
}
