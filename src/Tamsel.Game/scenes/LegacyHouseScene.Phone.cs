/*
 * Builds the phone's whole UI tree, hidden and shrunk, and ties it to PhoneUI and the game
 * manager. BuildPhone makes the body, the masked screen and the two icon pages, then BuildDelivery
 * and BuildLockScreen add their layers to that same screen. Sibling order decides what covers
 * what: the lock screen is added last, so it lies over the delivery page and the icons. References
 * are copied from gm as the phone is built, so gm._systemGameManager and gm.NeedsUI must be set
 * beforehand.
 */
using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.Legacy;

namespace Tamsel.Scenes;

// The phone: its body, the screen with the home page and the minigame page, the lock screen that is
// swiped up, the delivery page, and the app icons (index = app number).
public static partial class LegacyHouseScene
{
    public const string CarLevelsScene = "CarRacing_MainScene";
    public const string FoodDropScene = "PizzaGameScene";
    /// <summary>
    /// Equal to the screen's height. The lock screen hangs from its top edge and is measured from
    /// the screen's bottom, so at 1060 it covers the screen exactly, and a larger value slides it
    /// up and out.
    /// </summary>
    public const float LockRestY = 1060f;

    private static void BuildPhone(Transform root, GameManager gm)
    {
        // Made before the phone so that it is an earlier sibling and dims what is behind without
        // covering the phone. Fill then replaces the zero size.
        var blur = UiBuilder.Image(root, "PhoneBlur", Vector2.Zero, Vector2.Zero, Color.black.WithAlpha(0.4f));
        UiBuilder.Fill(blur.rectTransform);
        blur.cornerRadius = 1f;
        blur.gameObject.SetActive(false);

        // A small marker at (400, 500) that gives the phone its starting position. Both PhoneUI
        // and the game manager keep it, so it has to outlive this method.
        var support = UiBuilder.Rect(root, "PhoneSupport", new Vector2(400, 960 - 370 - 90), new Vector2(10, 10));
        var phoneImg = UiBuilder.Image(root, "Phone", support.anchoredPosition, new Vector2(760, 1280), Color.white, LegacyUiArt.PhoneBody);
        var phoneGo = phoneImg.gameObject;
        phoneGo.SetActive(false);
        phoneGo.transform.localScale = new Vector3(0.2f, 0.2f, 1f);
        var phone = phoneGo.AddComponent<PhoneUI>();

        // Child 0: the screen (masked), child 1: what shows over it while open.
        var screen = UiBuilder.Image(phoneGo.transform, "Screen", new Vector2(0, -20), new Vector2(656, 1060), Color.clear);
        // Clips whatever is under the screen, which is what makes the lock screen vanish at the
        // edge as it slides up.
        screen.gameObject.AddComponent<RectMask2D>();
        // A sibling of the screen, not a child, so the mask does not cut it. The close button
        // needs this: it sits at y 560, while the screen's top edge is at 510.
        var details = UiBuilder.Rect(phoneGo.transform, "Over", Vector2.Zero, new Vector2(760, 1280));
        var borders = UiBuilder.Stretch(details, "BordersShadows");
        var topShadow = UiBuilder.Image(borders, "TopShadow", new Vector2(0, 480), new Vector2(640, 60), Palette.Outline.WithAlpha(0.12f));
        var bottomShadow = UiBuilder.Image(borders, "BottomShadow", new Vector2(0, -500), new Vector2(640, 60), Palette.Outline.WithAlpha(0.12f));
        // The shadows lie over the screen, so they must let touches through to the icons below.
        topShadow.raycastTarget = bottomShadow.raycastTarget = false;
        borders.gameObject.SetActive(false);

        var scroll = UiBuilder.ScrollView(screen.transform, "ScrollPhone", Vector2.Zero, new Vector2(656, 1060), false, true, out var apps);
        apps.gameObject.name = "AppsScreen";
        apps.sizeDelta = new Vector2(0, 1060);
        // The minigame page sits beside the apps page inside the scroll view, and takes over its
        // anchors and pivot so that the same slot formula lands in the same places on both.
        var mini = UiBuilder.Rect(scroll.transform, "MinigamesScreen", Vector2.Zero, new Vector2(0, 1060));
        (mini.anchorMin, mini.anchorMax, mini.pivot) = (apps.anchorMin, apps.anchorMax, apps.pivot);
        mini.gameObject.SetActive(false);

        phone.maskPhoneScreenGM = screen.gameObject;
        phone.appsScreen = apps.gameObject;
        phone.minigamesScreen = mini.gameObject;
        phone.scrollPhone = scroll;
        phone.blurImg = blur.gameObject;
        phone.phoneSupport = support;
        phone.topShadowImg = topShadow.gameObject;
        phone.bottomShadowImg = bottomShadow.gameObject;
        phone.bordersShadows = borders.gameObject;
        phone._gameManager = gm;
        phone._systemGameManager = gm._systemGameManager;
        phone._needsButtons = gm.NeedsUI;
        // The link goes both ways: PhoneUI has just been given the manager, and the manager now
        // gets the phone.
        gm.phoneUI = phoneGo;
        gm._phoneUI = phone;
        gm.phoneSupport = support;

        // Three clips of equal length. The icons share one controller made from them, while each
        // PhoneApps gets its own list.
        var bounce = new[]
        {
            new AnimationClip("AppJump", 0.3f).Add(Track.Scale("", (0f, Vector3.One), (0.15f, new Vector3(1.2f)), (0.3f, Vector3.One))),
            new AnimationClip("AppSquish", 0.3f).Add(Track.Scale("", (0f, Vector3.One), (0.15f, new Vector3(1.2f, 0.8f, 1f)), (0.3f, Vector3.One))),
            new AnimationClip("AppWiggle", 0.3f).Add(Track.Rotation("", (0f, 0f), (0.1f, 12f), (0.2f, -12f), (0.3f, 0f))),
        };
        var bounceController = LegacyAnimators.Of("LegacyAppIcon", bounce);
        (PhoneApps.App app, Sprite icon)[] home =
        [
            (PhoneApps.App.Decoration, LegacyUiArt.DecorationApp), (PhoneApps.App.MiniGames, LegacyUiArt.MiniGamesApp),
            (PhoneApps.App.Calendar, LegacyUiArt.CalendarApp), (PhoneApps.App.Settings, HouseUiArt.SettingsButton),
            (PhoneApps.App.Facebook, LegacyUiArt.CalendarApp), (PhoneApps.App.DressUp, LegacyUiArt.DressUpApp),
            (PhoneApps.App.Delivery, LegacyUiArt.DeliveryApp), (PhoneApps.App.Shop, LegacyUiArt.ShopApp),
            (PhoneApps.App.MoreGames, LegacyUiArt.MiniGamesApp), (PhoneApps.App.Instagram, LegacyUiArt.CalendarApp),
            (PhoneApps.App.MiniGame_CarRacing, HouseUiArt.BasketButton), (PhoneApps.App.MiniGame_FoodDrop, HouseUiArt.KitchenButton),
        ];
        // The two pages count their slots separately, so each fills from its own top left corner.
        int shown = 0, shownMini = 0;
        foreach (var (app, icon) in home)
        {
            // Compares enum values: an app numbered at or above MiniGame_CarRacing goes to the
            // minigame page, so an ordinary app must be numbered below it.
            bool onMini = app >= PhoneApps.App.MiniGame_CarRacing;
            // The social and store links are not for children: they stay off the phone.
            bool hidden = app is PhoneApps.App.Facebook or PhoneApps.App.MoreGames or PhoneApps.App.Instagram;
            int slot = onMini ? shownMini : shown;
            // Three icons to a row, 200 apart, with rows 230 apart. DressUp gets slot 4, because
            // Facebook before it takes none: column 1, row 1, so x is 0 and y is 150.
            var at = new Vector2(-200 + slot % 3 * 200, 380 - slot / 3 * 230);
            var parent = onMini ? mini : apps;
            var b = UiBuilder.Button(parent, "App" + app, at, new Vector2(180, 180), Color.white.WithAlpha(0f));
            var img = UiBuilder.Image(b.transform, "Icon", Vector2.Zero, new Vector2(180, 180), Color.white, icon);
            img.raycastTarget = true;
            var pa = b.gameObject.AddComponent<PhoneApps>();
            pa.appFor = app;
            pa.phone = phone;
            pa._gameManager = gm;
            pa._systemGameManager = gm._systemGameManager;
            pa.btnAnimations = [.. bounce];
            pa.animator = LegacyAnimators.Attach(b.gameObject, bounceController);
            pa.animator.enabled = false;
            // Anything other than the car racing app loads the food drop scene, so a further
            // minigame needs its own case here.
            pa.openMinigame = a => LegacyScenes.Load(gm, a == PhoneApps.App.MiniGame_CarRacing ? CarLevelsScene : FoodDropScene);
            // Each turn of the loop has its own pa, so each button taps its own icon.
            b.onClick.AddPersistentListener(() => { Click(); pa.Tap(); });
            var hint = UiBuilder.Image(b.transform, "Hint", new Vector2(50, -80), new Vector2(100, 130), Color.white, LegacyUiArt.HintHand);
            hint.raycastTarget = false;
            hint.gameObject.SetActive(false);
            // Hidden apps are added as well. Leaving them out would shift the later entries and
            // break the rule that the index is the app number; for the same reason the table must
            // stay in the enum's order. The hint list runs in step with this one.
            phone.apps.Add(b.gameObject);
            phone.hintApps.Add(hint.gameObject);
            // A hidden app does not advance the counter, so the next icon takes its place and the
            // page shows no gap.
            if (hidden) b.gameObject.SetActive(false);
            else if (onMini) shownMini++;
            else shown++;
        }
        var back = Round(mini, "BackBtnApps", new Vector2(0, -700), 150, HouseUiArt.BackButton, () => phone.MiniGamesApps(false));
        phone.backBtnApps = back.gameObject;

        // Keep this order: the lock screen has to come after the delivery page and its footer to
        // lie on top of them.
        BuildDelivery(screen.transform, phone);
        BuildLockScreen(screen.transform, phone, gm);
        var closePhone = Round(details, "ClosePhone", new Vector2(300, 560), 140, HouseUiArt.CloseButton, phone.LockPhone);
        closePhone.transform.SetAsLastSibling();
    }

    /// <summary>
    /// Makes the cover that is swiped away and gives its UnlockScreen to both the phone and the
    /// manager. The hints are children of the cover, so they move up with it.
    /// </summary>
    private static void BuildLockScreen(Transform screen, PhoneUI phone, GameManager gm)
    {
        var lockImg = UiBuilder.Image(screen, "LockScreen", Vector2.Zero, new Vector2(656, 1060), Color.white, LegacyUiArt.LockScreen);
        var rt = lockImg.rectTransform;
        // Anchored to the screen's bottom and hung by its own top edge. The position is set after
        // the anchors and pivot because its meaning depends on them.
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0f);
        rt.pivot = new Vector2(0.5f, 1f);
        rt.anchoredPosition = new Vector2(0, LockRestY);
        var unlock = lockImg.gameObject.AddComponent<UnlockScreen>();
        unlock.lockScreen = rt;
        unlock.phone = phone;
        unlock._systemGameManager = gm._systemGameManager;
        // Comes to 1000, which is 60 below the resting height.
        unlock.maxSwipeDownLockScreen = LockRestY - 60f;
        unlock.lockScreenCollider = lockImg.gameObject.AddComponent<BoxCollider2D>();
        var hand = UiBuilder.Image(lockImg.transform, "HintHand", new Vector2(60, -80), new Vector2(120, 150), Color.white, LegacyUiArt.HintHand);
        var lockHint = UiBuilder.Text(lockImg.transform, "HintLock", new Vector2(0, 200), new Vector2(600, 80), "Swipe up!", 60, Color.white);
        hand.raycastTarget = false;
        hand.gameObject.SetActive(false);
        lockHint.gameObject.SetActive(false);
        unlock.hintHandForUnlock = hand.gameObject;
        unlock.hintLockForUnlock = lockHint.gameObject;
        phone._unlockScreen = unlock;
        gm._unlockScreen = unlock;
    }

    /// <summary>
    /// Builds the shop page, its category buttons and a footer with the way back. The page and
    /// footer start hidden, and PhoneUI holds both.
    /// </summary>
    private static void BuildDelivery(Transform screen, PhoneUI phone)
    {
        var page = UiBuilder.Image(screen, "DeliveryApp", Vector2.Zero, new Vector2(656, 1060), Palette.Cream);
        page.gameObject.SetActive(false);
        var delivery = page.gameObject.AddComponent<DeliveryApp>();
        var list = UiBuilder.ScrollView(page.transform, "Products", new Vector2(0, -60), new Vector2(620, 820), false, true, out var content);
        delivery.scrollRect = list;
        delivery.contentGameObject = content.gameObject;
        var inventory = Tamsel.House.Care.FoodItems.Inventory();
        // Flattens the categories into one list, keeping the order of the categories and of the
        // foods within each.
        delivery.products = inventory.FoodCategory.SelectMany(c => c.Foods).ToList();
        // Makes one product cell and returns it. The cell's place comes from how many children the
        // parent already has, so old cells must be gone before a list is filled again from the
        // top. With four present, the new one is number 4: column 1, row 1, at x 0 and y -250.
        delivery.productModel = (parent, food) =>
        {
            int i = parent.childCount;
            var cell = UiBuilder.Image(parent, "Product" + i, new Vector2(-150 + i % 3 * 150, -90 - i / 3 * 160), new Vector2(140, 140), Color.white);
            cell.cornerRadius = 30;
            // The picture ignores touches so that they reach the cell under it.
            UiBuilder.Image(cell.transform, "Picture", Vector2.Zero, new Vector2(110, 110), Color.white, food.image).raycastTarget = false;
            cell.gameObject.AddComponent<ProductModel>();
            return cell.gameObject;
        };
        // The position in this array is the number passed to ShowProducts, and the buttons join
        // categoryProductsBtn in the same order.
        string[] names = ["Food", "Drinks"];
        for (int i = 0; i < names.Length; i++)
        {
            // A copy for the button's callback. A for loop has a single i shared by its callbacks,
            // so without the copy both buttons would ask for category 2.
            int n = i;
            var b = UiBuilder.Button(page.transform, "Category" + names[i], new Vector2(-150 + i * 300, 430), new Vector2(260, 130), Palette.Sun, onClick: () => delivery.ShowProducts(n));
            ((Image)b.targetGraphic!).cornerRadius = 60;
            UiBuilder.Text(b.transform, "Text", Vector2.Zero, new Vector2(240, 100), names[i], 50, Ink);
            delivery.categoryProductsBtn.Add(b);
        }
        // Belongs to the screen, not to the page, so hiding the page does not hide it; it has to
        // be switched on and off on its own. It is added after the page and so lies over it.
        var footer = UiBuilder.Rect(screen, "DeliveryFooter", new Vector2(0, -460), new Vector2(600, 140));
        Round(footer, "BackFromDelivery", Vector2.Zero, 130, HouseUiArt.BackButton, () => phone.ShowHideDeliveryApp(false));
        footer.gameObject.SetActive(false);
        phone.deliveryApp = delivery;
        phone.footer_ForDelivery = footer.gameObject;
    }
}
