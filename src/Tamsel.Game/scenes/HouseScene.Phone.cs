/*
 * Builds the phone on the canvas that holds the house's Interface and hands its parts to
 * HouseManager, whose handlers the buttons call. BuildPhone runs the other builders in a fixed
 * order, since child order under the screen decides both a page's index and what is drawn on top.
 * Pages hang from the screen's top edge through PageRect, and At turns a distance from that edge
 * into a position. Two things must exist first: a FoodManager with its inventory, for the delivery
 * page, and the PhonePages object, from which BuildCalendarPage takes its content before
 * destroying it.
 */
using Save.Data;
using System.Numerics;
using MainGame.Scripts.Phone;
using Tamsel.Art;
using Tamsel.Core.UI;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.House.Care;
using Tamsel.Progression;

namespace Tamsel.Scenes;

// The house's phone: its icon, the backdrop, the case with its screen, the lock screen, the pages
// (home, minigames, settings with about, calendar, delivery), the shared back and close buttons, and
// the popups that show over it (the shared buy popup when nobody built it yet, the advertisement's
// waiting panel). Everything sits on the house canvas under the house's popups.
public static partial class HouseScene
{
    /// <summary>
    /// Measured from the centre of the phone body, so the screen sits 40 above the middle.
    /// </summary>
    private const float ScreenY = 40f;
    /// <summary>
    /// Also from the phone's centre. The back and close buttons are children of the phone, not of
    /// the screen, so the mask does not clip them and they do not scroll.
    /// </summary>
    private const float PhoneButtonsY = -770f;

    private static void BuildPhone(HouseManager house, FoodManager food)
    {
        // The canvas is taken to be the parent of Interface. If either is missing nothing is
        // built, not even the buy popup, and the house's phone fields stay as they were.
        if (house.Interface == null || house.Interface.transform.parent is not { } root) return;

        // The phone rides on the needs shelf at its left, so it moves with the shelf out of the banner's way.
        var shelf = house.Interface.transform.Find("Needs") ?? house.Interface.transform;
        var icon = RoundButton(shelf, "PhoneButton", new Vector2(PhoneX, GaugeUp), PhoneSize, PhoneArt.PhoneIcon, house.OnPhoneButtonClicked);
        house.PhoneIcon = icon.gameObject;

        // The living room's way to the games: the phone opens straight on its games page.
        if (house.InterfaceContext is { } contexts && contexts.transform.childCount > 2)
            RoundButton(contexts.transform.GetChild(2), "LivingMiniGamesButton", new Vector2(-380, ContextY), 200, PhoneArt.MinigamesApp, () =>
            {
                Click();
                house.OnLivingMiniGamesButtonClicked();
            });

        // Phone, backdrop and pages go under the house's popups (the needs popup and what follows it).
        int under = root.Find("PopupNeeds") is { } popups ? popups.GetSiblingIndex() : root.childCount;

        var blur = UiBuilder.Image(root, "Blur", Vector2.Zero, Vector2.Zero, Color.Hex("#2A1E4A").WithAlpha(0.55f));
        UiBuilder.Fill(blur.rectTransform);
        blur.cornerRadius = FlatCorner;
        // Taking the index of PopupNeeds pushes it and its followers up. With PopupNeeds at 5, the
        // backdrop lands on 5, the phone on 6 and PopupNeeds ends at 7, drawn over both. Without
        // PopupNeeds the two simply go last.
        blur.transform.SetSiblingIndex(under);
        house.Blur = blur.gameObject;

        var phone = UiBuilder.Image(root, "Phone", new Vector2(HouseManager.PhoneRest.X, HouseManager.PhoneRest.Y), new Vector2(PhoneArt.PhoneW, PhoneArt.PhoneH), Color.white, PhoneArt.Body);
        phone.transform.SetSiblingIndex(under + 1);
        // Gives the case and everything in it a single alpha and a single interactable switch.
        phone.gameObject.AddComponent<CanvasGroup>();
        house.Phone = phone.gameObject;

        var screen = UiBuilder.Image(phone.transform, "Screen", new Vector2(0, ScreenY), new Vector2(PhoneArt.ScreenW, PhoneArt.ScreenH), Color.white, PhoneArt.Screen);
        screen.cornerRadius = 0;
        // The screen is both mask and viewport: whatever reaches past it, such as a page taller
        // than the screen, is cut off, and Clamped scrolling stops at the page's ends without a
        // bounce.
        screen.gameObject.AddComponent<RectMask2D>();
        var scroll = screen.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.vertical = true;
        scroll.viewport = screen.rectTransform;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        house.ScrollRectPhone = scroll;

        var pages = UiBuilder.Stretch(screen.transform, "PhoneMaskObjects");
        house.PhoneMaskObjects = pages.gameObject;
        // Child order is the page number: 0 home, 1 minigames, 2 settings, 3 calendar, 4 Unused, 5
        // delivery. Inserting or dropping a page shifts the indexes after it.
        BuildHomePage(pages, house);
        BuildMinigamesPage(pages, house);
        BuildSettingsPage(pages, house);
        BuildCalendarPage(pages, root, house);
        // An empty page that holds index 4, which keeps delivery at 5.
        PageRect(pages, "Unused");
        BuildDeliveryPage(pages, house, food);
        // Starts at 1 so that home stays active; home is also the first content the screen
        // scrolls.
        for (int i = 1; i < pages.childCount; i++) pages.GetChild(i).gameObject.SetActive(false);
        scroll.content = pages.GetChild(0) as RectTransform;

        // About and the lock screen are children of the screen, after the pages: they cover the
        // pages without being scrolled content, and the lock screen, built last, covers About as
        // well.
        BuildAboutUs(screen.transform, house);
        BuildLockScreen(screen.transform, house);

        // No action is passed: the only listener added here is Click, and the house receives the
        // Button itself. The close button below calls its house method directly.
        var back = RoundButton(phone.transform, "ButtonBackPhone", new Vector2(-330, PhoneButtonsY), 140, HouseUiArt.BackButton, null);
        house.ButtonBackPhone = back;
        back.onClick.AddListener(Click);
        RoundButton(phone.transform, "ClosePhoneButton", new Vector2(330, PhoneButtonsY), 140, HouseUiArt.CloseButton, () =>
        {
            Click();
            house.OnClosePhoneButtonClicked();
        });

        phone.gameObject.SetActive(false);
        blur.gameObject.SetActive(false);

        // A popup already assigned to the house is kept, so there is one shared PopupBuy. A new
        // one is added to the canvas after the phone and so draws over it.
        if (house.PopupBuy == null) BuildBuyPopup(root, house);
        BuildWaitingAd(root, house);
    }

    /// <summary>
    /// Anchors and pivot sit at top centre, so a zero position puts the page's top edge on the
    /// screen's top edge and extra height grows downward, into the scroll range. As the two anchors
    /// coincide, sizeDelta is the real size, which At relies on.
    /// </summary>
    private static RectTransform PageRect(Transform pages, string name, float height = PhoneArt.ScreenH)
    {
        var page = UiBuilder.Rect(pages, name, Vector2.Zero, new Vector2(PhoneArt.ScreenW, height));
        page.anchorMin = new Vector2(0.5f, 1f);
        page.anchorMax = new Vector2(0.5f, 1f);
        page.pivot = new Vector2(0.5f, 1f);
        page.anchoredPosition = Vector2.Zero;
        return page;
    }

    /// <summary>
    /// At answers in coordinates from the page's centre: on the games page, 2410 high, 90 below the
    /// top becomes 1205 - 90 = 1115.
    /// </summary>
    private static Text PageTitle(RectTransform page, string text) =>
        UiBuilder.Text(page, "Title", At(page, 0, -90), new Vector2(760, 100), text, 70, Ink);

    /// <summary>A point of a page given from its top edge (pages hang from the top of the screen).</summary>
    private static Vector2 At(RectTransform page, float x, float fromTop) => new(x, page.sizeDelta.Y / 2f + fromTop);

    private static void BuildHomePage(Transform pages, HouseManager house)
    {
        var page = PageRect(pages, "Home");
        PageTitle(page, "My Phone");
        var list = UiBuilder.ScrollView(page, "Apps", At(page, 0, -780), new Vector2(860, 1180), false, true, out var content);
        list.movementType = ScrollRect.MovementType.Clamped;
        house.appsScrollRect = list;
        house.openMinigamesPage = house.OpenPhoneOnMinigames;
        house.APPSObj = content;
        (string name, string label, Sprite sprite, Action click)[] apps =
        {
            ("Minigames", "Games", PhoneArt.MinigamesApp, house.OnMinigamesButtonClicked),
            ("Delivery", "Food", PhoneArt.DeliveryApp, house.OnDeliveryButtonClicked),
            ("Calendar", "Tasks", PhoneArt.CalendarApp, house.OnCalendarButtonClicked),
            ("Settings", "Settings", PhoneArt.SettingsApp, house.OnSettingsButtonClicked),
            ("Dressup", "Dress up", PhoneArt.DressUpApp, () => { house.OnClosePhoneButtonClicked(); house.OpenDressupPanel(); }),
            ("Decoration", "Decorate", PhoneArt.DecorationApp, () => { house.OnClosePhoneButtonClicked(); house.OpenDecorationPanel(); }),
        };
        for (int i = 0; i < apps.Length; i++)
        {
            // These locals are new on each pass, so each button's lambda keeps its own action.
            var (name, label, sprite, click) = apps[i];
            // Two columns filled row by row. i / 2 is whole-number division, so app 5 gets x 210
            // and y 430 - 2 * 370 = -310. The 590 is half the 1180 content height, which puts the
            // first row's centre 160 below the top.
            var at = new Vector2(i % 2 == 0 ? -210 : 210, 590 - 160 - i / 2 * 370);
            var b = RoundButton(content, name, at, 250, sprite, () =>
            {
                Click();
                // For Dress up and Decorate this closes the phone first and then opens the house's
                // panel.
                click();
            });
            var tag = UiBuilder.Image(b.transform, "Label", new Vector2(0, -160), new Vector2(260, 70), Palette.White.WithAlpha(0.85f));
            tag.cornerRadius = 35;
            tag.raycastTarget = false;
            UiBuilder.Text(tag.transform, "Text", Vector2.Zero, new Vector2(260, 70), label, 46, Ink).raycastTarget = false;
        }
        // Same height as the list's own view, so the three rows fit with nothing to scroll. A
        // seventh app would land at y -680, past the bottom edge at -590, so this height and the
        // 590 above must grow together.
        content.sizeDelta = new Vector2(0, 1180);
    }

    private static void BuildMinigamesPage(Transform pages, HouseManager house)
    {
        (string scene, string label, Sprite sprite)[] games =
        {
            ("PizzaGameScene", "Pizza", PizzaUiArt.PizzaButton),
            ("WhackAMole_MainScene", "Whack", ProgressionArt.AchievementIcon("star")),
            ("BubbleWrapScene", "Pop-it", ProgressionArt.AchievementIcon("heart")),
            ("MainScene", "Coloring", HouseUiArt.ColoringButton),
            ("UnderWaterScene", "Sea run", ProgressionArt.AchievementIcon("bath")),
            ("PetParkScene", "Park run", ProgressionArt.AchievementIcon("puppy")),
            ("Map_Scene", "Map", ProgressionArt.AchievementIcon("home")),
        };
        // The games rounded up to whole rows, plus two rows for the four car buttons: 7 games give
        // 4 + 2 = 6.
        int rows = (games.Length + 1) / 2 + 2;
        // Six rows give 230 + 1980 + 200 = 2410. The lowest car counter ends 2405 below the top,
        // so there is almost no slack if sizes or spacing change.
        float height = 230 + rows * 330 + 200;
        var page = PageRect(pages, "Minigames", height);
        PageTitle(page, "Games");
        for (int i = 0; i < games.Length; i++)
        {
            var (scene, label, sprite) = games[i];
            // Measured from the page's top. Game 6, the odd one, stands alone at the left of the
            // fourth row, at -330 - 3 * 330 = -1320.
            var at = new Vector2(i % 2 == 0 ? -210 : 210, -330 - i / 2 * 330);
            // The scene name serves both as the button's object name and as the argument the house
            // receives.
            var b = RoundButton(page, scene, At(page, at.X, at.Y), 230, sprite, () => house.OnPlayMinigamesButtonClciked(scene));
            Label(b.transform, label);
        }

        // Lies 40 below where a fifth row of games would start: -330 - 4 * 330 - 40 = -1690. It
        // follows from the number of games, so adding games moves the car section down by itself.
        float carTop = -330 - (games.Length + 1) / 2 * 330 - 40;
        UiBuilder.Text(page, "CarsTitle", At(page, 0, carTop), new Vector2(760, 80), "Race for puzzles", 54, Ink);
        var themes = new[] { Color.Hex("#5DB8EB"), Palette.Bubblegum, Color.Hex("#9D86E8"), Color.Hex("#7ED46A") };
        house.CarMinigamePuzzleContainer = new GameObject[4];
        for (int k = 0; k < 4; k++)
        {
            // The loop has one k for its whole run, so a lambda capturing k would see 4 by the
            // time of a tap. The copy keeps each button's own 0 to 3.
            int index = k;
            var at = new Vector2(k % 2 == 0 ? -210 : 210, carTop - 200 - k / 2 * 330);
            var b = RoundButton(page, "CarRace" + (k + 1), At(page, at.X, at.Y), 230, PhoneArt.PlainBadge("car" + k, themes[k]), () => house.OnCarMinigameButtonClicked(index));
            // Car, counter and done mark share this block, and the house's array stores the block
            // at the same index that the button passes on a tap.
            var block = UiBuilder.Rect(b.transform, "PuzzleCounter", Vector2.Zero, new Vector2(230, 230));
            var car = UiBuilder.Image(block, "Car", new Vector2(0, 10), new Vector2(170, 170), Color.white, ProgressionArt.AchievementIcon("car"));
            car.raycastTarget = false;
            var pill = UiBuilder.Image(block, "Counter", new Vector2(0, -150), new Vector2(190, 70), Palette.White.WithAlpha(0.9f));
            pill.cornerRadius = 35;
            pill.raycastTarget = false;
            var text = pill.gameObject.AddComponent<Text>();
            text.text = "0/30";
            text.fontSize = 46;
            text.color = Ink;
            text.alignment = TextAnchor.MiddleCenter;
            text.raycastTarget = false;
            var done = UiBuilder.Image(block, "Done", new Vector2(80, 80), new Vector2(100, 100), Color.white, ProgressionArt.DoneMark);
            done.raycastTarget = false;
            done.gameObject.SetActive(false);
            house.CarMinigamePuzzleContainer[k] = block.gameObject;
        }
    }

    /// <summary>
    /// Shared by the games and the About button; the home page draws its own, slightly larger tags.
    /// Neither the tag nor its text takes touches, so a label does not widen its button's touch
    /// area.
    /// </summary>
    private static void Label(Transform button, string label)
    {
        var tag = UiBuilder.Image(button, "Label", new Vector2(0, -150), new Vector2(240, 64), Palette.White.WithAlpha(0.85f));
        tag.cornerRadius = 32;
        tag.raycastTarget = false;
        UiBuilder.Text(tag.transform, "Text", Vector2.Zero, new Vector2(240, 64), label, 42, Ink).raycastTarget = false;
    }

    private static void BuildSettingsPage(Transform pages, HouseManager house)
    {
        var page = PageRect(pages, "Settings");
        var panel = SettingsPanelBuilder.Build(page);
        // Measured from the page's pivot at its top edge, not through At, so the panel's own pivot
        // lies 560 below the top.
        panel.transform.localPosition = new Vector3(0, -560, 0);
        panel.transform.localScale = new Vector3(0.98f, 0.98f, 1f);
        var about = RoundButton(page, "AboutUsButton", At(page, 0, -1250), 200, PhoneArt.AboutApp, () =>
        {
            Click();
            house.OnAboutUsButtonClicked();
        });
        Label(about.transform, "About");
    }

    /// <summary>
    /// Stretches over the screen as a sibling of the pages' holder, so it has no page index; it
    /// starts hidden and is reached through house.AboutUs.
    /// </summary>
    private static void BuildAboutUs(Transform screen, HouseManager house)
    {
        var about = UiBuilder.Stretch(screen, "AboutUs");
        var card = UiBuilder.Image(about, "Card", new Vector2(0, 60), new Vector2(HouseUiArt.CardW, HouseUiArt.CardH), Color.white, HouseUiArt.Card);
        card.transform.localScale = new Vector3(1.05f, 1.05f, 1f);
        var heart = UiBuilder.Image(card.transform, "Heart", new Vector2(0, 150), new Vector2(200, 200), Color.white, ProgressionArt.AchievementIcon("heart"));
        heart.raycastTarget = false;
        UiBuilder.Text(card.transform, "Name", new Vector2(0, -10), new Vector2(700, 100), "Tamsel", 80, Ink);
        UiBuilder.Text(card.transform, "Made", new Vector2(0, -100), new Vector2(700, 70), "Made with love for little ones", 42, Ink);
        house.VersionTxt = UiBuilder.Text(card.transform, "VersionTxt", new Vector2(0, -190), new Vector2(700, 70), "", 46, Palette.Outline.WithAlpha(0.7f));
        house.AboutUs = about.gameObject;
        about.gameObject.SetActive(false);
    }

    /// <summary>The calendar page the progression widgets built, moved into the phone with its tabs bound to the house.</summary>
    private static void BuildCalendarPage(Transform pages, Transform root, HouseManager house)
    {
        // Made before the check below, so the calendar keeps index 3 even when its content is
        // missing.
        var page = PageRect(pages, "Calendar");
        var holder = root.Find("PhonePages");
        var calendar = holder?.Find("CalendarPage");
        // Without PhonePages, or without a CalendarPage inside it, the page stays empty and the
        // house's calendar fields are not assigned.
        if (calendar == null) return;
        // Must come before the Destroy below: while still a child of the holder, the calendar
        // would be destroyed with it. Its local position and scale are then replaced to suit the
        // phone.
        calendar.SetParent(page, false);
        // Counted from the pivot at the page's top edge, half the screen height down is the
        // middle; the calendar goes 10 lower.
        calendar.localPosition = new Vector3(0, -PhoneArt.ScreenH / 2f - 10f, 0);
        calendar.localScale = new Vector3(0.88f, 0.88f, 1f);
        if (holder != null) EngineObject.Destroy(holder.gameObject);
        house.CalendarContent = calendar;
        house.DailyTasksObj = calendar.Find("TasksTabButton")?.gameObject.GetComponent<Image>();
        house.AchievementsObj = calendar.Find("AchievementsTabButton")?.gameObject.GetComponent<Image>();
        // The house tells the tabs apart by number: 0 for tasks, 1 for achievements.
        Rebind(calendar.Find("TasksTabButton"), () => house.OnCalendarTabsClicked(0));
        Rebind(calendar.Find("AchievementsTabButton"), () => house.OnCalendarTabsClicked(1));
    }

    private static void Rebind(Transform? t, Action action)
    {
        // A missing tab, or one without a Button, is passed over quietly.
        if (t?.gameObject.GetComponent<Button>() is not { } b) return;
        // Earlier listeners go first, or a tap would run the old handler as well as the house's.
        b.onClick.RemoveAllListeners();
        b.onClick.AddListener(() =>
        {
            Click();
            action();
        });
    }

    private static void BuildLockScreen(Transform screen, HouseManager house)
    {
        var holder = UiBuilder.Stretch(screen, "LockHolder");
        var panel = UiBuilder.Image(holder, "LockScreenPhone", Vector2.Zero, new Vector2(PhoneArt.ScreenW, PhoneArt.ScreenH), Color.white, PhoneArt.LockWallpaper);
        panel.cornerRadius = 0;
        var time = UiBuilder.Text(panel.transform, "Hello", new Vector2(0, 520), new Vector2(760, 120), "Hello!", 96, Color.white);
        // The texts and the hint ignore touches, so a swipe that starts on them reaches the panel,
        // which carries PhoneUnlockScreen.
        time.raycastTarget = false;
        var say = UiBuilder.Text(panel.transform, "SwipeText", new Vector2(0, -430), new Vector2(760, 80), "Swipe up", 60, Color.white);
        say.raycastTarget = false;
        var hint = UiBuilder.Image(panel.transform, "SwipeHint", new Vector2(0, -240), new Vector2(220, 260), Color.white, PhoneArt.SwipeHint);
        hint.raycastTarget = false;
        var bob = hint.transform;
        // Bobs between y -240 and -200, 0.6 seconds each way; -1 loops means it repeats without
        // end.
        bob.LocalMoveYTo(-200f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        hint.gameObject.SetActive(false);
        var unlock = panel.gameObject.AddComponent<PhoneUnlockScreen>();
        unlock.hintLockForUnlock = hint.gameObject;
        unlock.showLockHintAfter = 0.6f;
        // The house gets the panel itself, not the LockHolder around it.
        house.LockScreenPhone = panel.gameObject;
    }

    /// <summary>
    /// Needs food.FoodInventory to hold four categories in the order of PlayerData.FoodOrder.
    /// BuildKitchen assigns the inventory before it returns the manager.
    /// </summary>
    private static void BuildDeliveryPage(Transform pages, HouseManager house, FoodManager food)
    {
        var page = PageRect(pages, "Delivery");
        // Tabs by category value: 0 lollipops, 1 juices, 2 cakes, 3 fruits.
        (string name, string picture, Color colour)[] tabs =
        {
            ("Lollipops", "lolly-rainbow", Palette.Bubblegum),
            ("Juices", "juicebox-orange", Color.Hex("#FFC94D")),
            ("Cakes", "cupcake", Color.Hex("#C6B3F5")),
            ("Fruits", "apple", Palette.Grass),
        };
        house.DelivreyCategoryButtons = new Button[4];
        // Fruits first on the left, as the list starts with them.
        float[] tabX = { 300, 100, -100, -300 };
        // Here c is the category value, so the tabs run from lollipops at x 300 on the right to
        // fruits at x -300 on the left.
        for (int c = 0; c < 4; c++)
        {
            // Copied because c has reached 4 once the loop ends, while each tap must report its
            // own category.
            int category = c;
            var b = RoundButton(page, "Category" + tabs[c].name, At(page, tabX[c], -110), 170, PhoneArt.PlainBadge("tab" + c, tabs[c].colour), () =>
            {
                Click();
                house.OnDelivreyCategoryButtonClicked(category);
            });
            var colours = b.colors;
            // White means no tint, so a disabled tab keeps its full colours instead of fading as
            // the kitchen arrows do.
            colours.disabledColor = Color.white;
            b.colors = colours;
            var ring = UiBuilder.Image(b.transform, "Selected", new Vector2(0, -4), new Vector2(200, 200), Color.white, PhoneArt.TabRing);
            ring.raycastTarget = false;
            var mark = b.gameObject.AddComponent<TabMark>();
            mark.button = b;
            mark.mark = ring.gameObject;
            var pic = UiBuilder.Image(b.transform, "Picture", new Vector2(0, 4), new Vector2(120, 120), Color.white, FoodArt.Picture(tabs[c].picture));
            pic.raycastTarget = false;
            // Stored by category value, not by place on the screen: the leftmost tab is entry 3.
            house.DelivreyCategoryButtons[c] = b;
        }

        var list = UiBuilder.SnapList(page, "ScrollSnapDelivrey", At(page, 0, -680), new Vector2(PhoneArt.ScreenW, 900), true, out var content);
        house.ScrollSnapDelivrey = list;
        food.FoodContentTransform = content;
        // Ordered by position, not by category value: fruits, cakes, juices, lollipops, the
        // reverse of tabs. The colours repeat those of the tabs, so change them together.
        var bands = new[] { Palette.Grass, Color.Hex("#C6B3F5"), Color.Hex("#FFC94D"), Palette.Bubblegum };
        for (int position = 0; position < 4; position++)
        {
            // FoodOrder turns the position into a category, while FoodCategory is indexed by the
            // position itself. The two must agree, or a cell would show one category's food and
            // order from another.
            var category = Save.Data.PlayerData.FoodOrder[position];
            var items = food.FoodInventory.FoodCategory[position].Foods;
            for (int half = 0; half < 2; half++)
            {
                // Each category gets two pages whatever its item count, so page n belongs to
                // position n / 2. Position 2 with half 1 is Panel5.
                var panel = UiBuilder.Page(list, $"Panel{position * 2 + half}");
                for (int k = 0; k < 5; k++)
                {
                    // The item's index within its category, 0 to 9. A short list ends the page
                    // early and may leave the second page empty; an item past the tenth gets no
                    // cell.
                    int slot = half * 5 + k;
                    if (slot >= items.Count) break;
                    // Three cells on top at x -290, 0 and 290, and two below at -145 and 145,
                    // centred under the gaps.
                    var at = k < 3 ? new Vector2(-290 + k * 290, 215) : new Vector2(-145 + (k - 3) * 290, -225);
                    BuildCell(panel, items[slot], category, slot, at, bands[position]);
                }
            }
        }
        // The argument is dropped: the house is told only that the page changed and has to look up
        // which one.
        list.onPageChanged.AddListener(_ => house.ScrollSnapPanelChanged());

        var basket = UiBuilder.Image(page, "Basket", At(page, 0, -1270), new Vector2(300, 230), Color.white, PhoneArt.Basket);
        basket.raycastTarget = false;
        var flyer = UiBuilder.Image(basket.transform, "Flyer", Vector2.Zero, new Vector2(150, 150), Color.white.WithAlpha(0f));
        flyer.raycastTarget = false;
        // A point 20 above the basket's centre. As a child of the basket it moves along with it.
        var landing = UiBuilder.Rect(basket.transform, "Landing", new Vector2(0, 20), new Vector2(10, 10));
        food.basketBottom = basket.transform;
        food.positionProduct = landing;
        for (int i = 0; i < 3; i++)
        {
            // Three images that start transparent, inactive and deaf to touches, kept in the
            // manager's list. Coming after the basket on the page, they draw over it.
            var img = UiBuilder.Image(page, "Flying" + i, Vector2.Zero, new Vector2(150, 150), Color.white.WithAlpha(0f));
            img.raycastTarget = false;
            img.gameObject.SetActive(false);
            food.productImgsForAnim.Add(img);
        }
        // Flights are in interface pixels.
        food.jumpPower = 220f;
        food.duration = 0.9f;
    }

    private static void BuildCell(Transform panel, ItemFood item, FoodTypeForDelivery category, int slot, Vector2 at, Color band)
    {
        var cell = UiBuilder.Image(panel, "Cell" + slot, at, new Vector2(PhoneArt.CellW, PhoneArt.CellH), Color.white, PhoneArt.Cell(category.ToString(), band));
        // The cell's pictures and texts ignore touches, which leaves the two buttons as the parts
        // that answer a tap.
        cell.raycastTarget = false;
        var name = UiBuilder.Text(cell.transform, "Label", new Vector2(0, 12), new Vector2(240, 50), item.foodName, 34, Ink);
        name.raycastTarget = false;
        var product = UiBuilder.Image(cell.transform, "Product", new Vector2(0, 108), new Vector2(160, 160), Color.white, item.image);
        product.raycastTarget = false;
        var price = UiBuilder.Image(cell.transform, "Price", new Vector2(0, -45), new Vector2(180, 68), Color.white, PhoneArt.PricePill);
        price.raycastTarget = false;
        UiBuilder.Text(price.transform, "PriceText", new Vector2(24, 2), new Vector2(110, 60), "0", 44, Ink).raycastTarget = false;
        UiBuilder.Image(price.transform, "CurrencyImage", new Vector2(-52, 0), new Vector2(64, 64), Color.white, HouseUiArt.Coin).raycastTarget = false;
        var buttons = UiBuilder.Rect(cell.transform, "Buttons", new Vector2(0, -132), new Vector2(130, 130));
        RoundButton(buttons, "GetButton", Vector2.Zero, 130, PhoneArt.GetButton, null);
        // Same place and size as GetButton, so with both active this one covers it. Neither is
        // given an action here.
        RoundButton(buttons, "AdButton", Vector2.Zero, 130, HouseUiArt.AdButton, null);
        var order = cell.gameObject.AddComponent<FoodOrder>();
        // Category and slot together identify the item; the order component is not given the
        // ItemFood itself.
        order.FoodTypeForDelivery = category;
        order.index = slot;
        // Comes last, when the cell's child parts exist and the category and index are set.
        order.BindParts();
    }

    /// <summary>The shared buy popup: an item panel with the price and the confirm, or the not-enough panel.</summary>
    private static void BuildBuyPopup(Transform root, HouseManager house)
    {
        var popup = UiBuilder.Stretch(root, "PopupBuy");
        Dim(popup);
        var card = UiBuilder.Image(popup, "Card", new Vector2(0, 40), new Vector2(HouseUiArt.CardW, HouseUiArt.CardH), Color.white, HouseUiArt.Card);
        // This panel and PopupNotEnoughMoney stretch over the same card and both start inactive,
        // so whoever shows the popup must also turn one of them on.
        var item = UiBuilder.Stretch(card.transform, "PopupBuyItem");
        UiBuilder.Text(item, "Ask", new Vector2(0, 170), new Vector2(700, 100), "Buy it?", 72, Ink);
        // Coin is child 0 and Candy child 1, on the same spot, so with both active the candy
        // covers the coin.
        var icons = UiBuilder.Rect(item, "CurrencyIcon", new Vector2(-90, 30), new Vector2(120, 120));
        UiBuilder.Image(icons, "Coin", Vector2.Zero, new Vector2(120, 120), Color.white, HouseUiArt.Coin).raycastTarget = false;
        UiBuilder.Image(icons, "Candy", Vector2.Zero, new Vector2(120, 120), Color.white, HouseUiArt.Candy).raycastTarget = false;
        house.CurrencyIcon = icons.gameObject;
        house.PriceText = UiBuilder.Text(item, "PriceText", new Vector2(60, 30), new Vector2(200, 100), "0", 80, Ink);
        house.ButtonBuy = RoundButton(item, "ButtonBuy", new Vector2(0, -170), 200, PhoneArt.GetButton, null);
        house.PopupBuyItem = item.gameObject;

        var poor = UiBuilder.Stretch(card.transform, "PopupNotEnoughMoney");
        UiBuilder.Image(poor, "Sad", new Vector2(0, 60), new Vector2(220, 220), Color.white, HouseUiArt.Candy).raycastTarget = false;
        UiBuilder.Text(poor, "Text", new Vector2(0, -130), new Vector2(700, 90), "Not enough yet!", 64, Ink);
        house.PopupNotEnoughMoney = poor.gameObject;

        // A child of the card rather than of either panel, so it serves both; added after them, it
        // draws above them.
        RoundButton(card.transform, "ClosePopupBuy", new Vector2(330, 270), 130, HouseUiArt.CloseButton, () =>
        {
            Click();
            house.OnClosePopupBuyButtonClicked();
        });
        item.gameObject.SetActive(false);
        poor.gameObject.SetActive(false);
        popup.gameObject.SetActive(false);
        house.PopupBuy = popup.gameObject;
    }

    /// <summary>The panel shown while an interstitial advertisement is on its way.</summary>
    private static void BuildWaitingAd(Transform root, HouseManager house)
    {
        // Added after the phone and the buy popup, so it draws over them. It has no close button,
        // so whoever shows it must also hide it, through house.panelWaitingAd.
        var panel = UiBuilder.Stretch(root, "panelWaitingAd");
        Dim(panel);
        var card = UiBuilder.Image(panel, "Card", new Vector2(0, 40), new Vector2(620, 520), Color.white, HouseUiArt.Card);
        UiBuilder.Image(card.transform, "Tv", new Vector2(0, 60), new Vector2(220, 220), Color.white, HouseUiArt.AdButton).raycastTarget = false;
        UiBuilder.Text(card.transform, "Text", new Vector2(0, -130), new Vector2(560, 80), "Just a moment...", 54, Ink);
        house.panelWaitingAd = panel.gameObject;
        panel.gameObject.SetActive(false);
    }
}
