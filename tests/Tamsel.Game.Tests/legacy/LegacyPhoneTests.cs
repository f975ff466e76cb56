/*
 * Exercises the phone of the older house: its lock screen, its apps and the tutorial hints that
 * depend on what the player has already opened. A shared helper seeds the save, loads the house
 * and taps the icon, so each test begins with an open, locked phone. Some tests drag on the
 * screen, while others call the lock screen's handlers or an app's tap directly to hit exact
 * positions or skip the swipe. An app's result is checked only after simulated time, since its tap
 * animation runs first.
 */
using System.Numerics;
using Tamsel.Engine;
using Tamsel.Legacy;

namespace Tamsel.Game.Tests.Legacy;

[Collection("Legacy house statics")]
public class LegacyPhoneTests
{
    /// <summary>
    /// The bathroom argument sets all four needs, as the kit saves one fill for each. The tutorial
    /// key must be written after the player set-up, which clears it. The caller owns the returned
    /// host and has to dispose it.
    /// </summary>
    private static (HeadlessHost, GameManager, PhoneUI) Opened(string name, bool tutorial = false, float bathroom = 0.5f)
    {
        var h = LegacyKit.Host(name);
        LegacyKit.Player();
        if (tutorial) PlayerPrefs.SetInt(SaveDataSystem.KeyTutorial, 1);
        LegacyKit.LeftAgo(1, bathroom);
        var gm = LegacyKit.Load(h);
        h.Tap("PhoneIcon");
        h.RunSeconds(1.2f);
        return (h, gm, gm._phoneUI!);
    }

    private static Vector2 LockCentre(HeadlessHost h) => h.PointOf("LockScreen");

    [Fact]
    public void TheIconOpensTheLockedPhoneAndASwipeUpUnlocksIt()
    {
        var (h, gm, phone) = Opened(nameof(TheIconOpensTheLockedPhoneAndASwipeUpUnlocksIt));
        using var _ = h;
        Assert.True(gm.phoneUI!.activeSelf);
        Assert.False(gm.phoneUIicon!.activeSelf);
        Assert.Equal(Vector3.One, gm.phoneUI.transform.localScale);
        Assert.True(phone._unlockScreen.IsLocked);
        Assert.False(gm.curtainFromBedroom[0].enabled);

        // A short swipe slides back and stays locked.
        var at = LockCentre(h);
        // Pointer y grows downwards, so subtracting moves the finger up. A swipe of 300 falls
        // short and the screen slides back to its resting height, which lets the 800 swipe start
        // from the same point.
        h.Drag(at, at - new Vector2(0, 300), 0.3f);
        h.RunSeconds(0.5f);
        Assert.True(phone._unlockScreen.IsLocked);
        Assert.Equal(LegacyHouseSceneY, phone._unlockScreen.lockScreen.anchoredPosition.Y, 1);

        h.Drag(at, at - new Vector2(0, 800), 0.4f);
        h.RunSeconds(0.5f);
        Assert.False(phone._unlockScreen.IsLocked);
        Assert.True(phone._imagesApps.All(i => i.raycastTarget));
    }

    private const float LegacyHouseSceneY = Tamsel.Scenes.LegacyHouseScene.LockRestY;

    [Fact]
    public void DraggingTheLockScreenDownStopsAtItsLimitAndTheExactThresholdStaysLocked()
    {
        var (h, gm, phone) = Opened(nameof(DraggingTheLockScreenDownStopsAtItsLimitAndTheExactThresholdStaysLocked));
        using var _ = h;
        var u = phone._unlockScreen;
        // An event's delta has y growing upwards, unlike the points passed to the host's drag, so
        // -500 pulls the screen down. That is far enough to meet the lower limit, where the
        // position is clamped.
        var e = new PointerEventData { delta = new Vector2(0, -500) };
        u.OnDrag(e);
        Assert.Equal(u.maxSwipeDownLockScreen, u.lockScreen.anchoredPosition.Y);
        // Unlocking takes a height above 1.7 times the original one; ending the drag exactly there
        // keeps the phone locked.
        u.lockScreen.anchoredPosition = new Vector2(0, 1.7f * u.originalPosLockScreen.Y);
        u.OnEndDrag(e);
        Assert.True(u.IsLocked);
    }

    [Fact]
    public void AppTapsNeverRepeatTheLastClip()
    {
        var (h, gm, phone) = Opened(nameof(AppTapsNeverRepeatTheLastClip));
        using var _ = h;
        var calendar = phone.apps[(int)PhoneApps.App.Calendar].GetComponent<PhoneApps>()!;
        int last = phone.idAnimation;
        // A picker that allowed repeats could pass a single tap by luck, so twelve are made, each
        // compared with the one before.
        for (int i = 0; i < 12; i++)
        {
            calendar.Tap();
            Assert.NotEqual(last, phone.idAnimation);
            last = phone.idAnimation;
        }
    }

    [Fact]
    public void TheDressUpAppOpensThePanelUnlessTheCharacterSleeps()
    {
        var (h, gm, phone) = Opened(nameof(TheDressUpAppOpensThePanelUnlessTheCharacterSleeps));
        using var _ = h;
        var dress = phone.apps[(int)PhoneApps.App.DressUp].GetComponent<PhoneApps>()!;
        // The saved sleeping flag is changed with the house already running, so the app has to
        // consult it at the tap and not only at load.
        SaveDataSystem.SetTamselSleeping(true);
        dress.Tap();
        h.RunSeconds(0.6f);
        Assert.False(gm.DressupUI!.activeSelf);
        SaveDataSystem.SetTamselSleeping(false);
        dress.Tap();
        h.RunSeconds(1.2f);
        Assert.True(gm.DressupUI.activeSelf);
        Assert.True(gm._systemGameManager.tappedOnDressup);
        Assert.False(gm.phoneUI!.activeSelf);
        Assert.False(gm.NeedsUI.activeSelf);
        // The recent log lines serve as the failure message, to show what the game did if the icon
        // is missing.
        Assert.True(gm.phoneUIicon!.activeSelf, string.Join("\n", Log.Recent.Select(l => l.Text)));
    }

    /// <summary>
    /// A fill of 0.4 keeps the page shut and 0.45 opens it.
    /// </summary>
    [Theory]
    [InlineData(0.4f, false)]
    [InlineData(0.45f, true)]
    public void TheMinigamePageWaitsForTheBathroomNeed(float bathroom, bool opens)
    {
        var (h, gm, phone) = Opened(nameof(TheMinigamePageWaitsForTheBathroomNeed), bathroom: bathroom);
        using var _ = h;
        phone.apps[(int)PhoneApps.App.MiniGames].GetComponent<PhoneApps>()!.Tap();
        h.RunSeconds(0.6f);
        Assert.Equal(opens, phone.minigamesScreen!.activeSelf);
    }

    [Fact]
    public void SettingsAndShopLockThePhoneAndOpenTheirPanels()
    {
        var (h, gm, phone) = Opened(nameof(SettingsAndShopLockThePhoneAndOpenTheirPanels));
        using var _ = h;
        phone.apps[(int)PhoneApps.App.Settings].GetComponent<PhoneApps>()!.Tap();
        h.RunSeconds(1.2f);
        Assert.True(gm.settingPanel!.gameObject.activeSelf);
        Assert.True(phone._unlockScreen.IsLocked);
        // The curtain stays off while the settings are open, and comes back when they close.
        Assert.False(gm.curtainFromBedroom[0].enabled);
        gm.settingPanel.ClosePanel();
        h.RunSeconds(0.5f);
        Assert.False(gm.settingPanel.gameObject.activeSelf);
        Assert.True(gm.curtainFromBedroom[0].enabled);
    }

    [Fact]
    public void InTheTutorialTheUnlockPointsAtDressUpThenDecoration()
    {
        var (h, gm, phone) = Opened(nameof(InTheTutorialTheUnlockPointsAtDressUpThenDecoration), tutorial: true);
        using var _ = h;
        var u = phone._unlockScreen;
        // Puts the lock screen at twice its original height, past the 1.7 limit, and ends the drag
        // there, so an unlock needs no pointer or waiting.
        void Unlock()
        {
            u.lockScreen.anchoredPosition = new Vector2(0, 2f * u.originalPosLockScreen.Y);
            u.OnEndDrag(new PointerEventData());
        }
        Unlock();
        Assert.True(phone.hintApps[5].activeSelf);
        // The hint is chosen when the phone unlocks, from the flags of what was already tapped.
        // The phone is therefore locked again before each flag changes: first hint 5 for dress-up,
        // then hint 0 for decoration, then none.
        u.LockScreen();
        gm._systemGameManager.tappedOnDressup = true;
        Unlock();
        Assert.True(phone.hintApps[0].activeSelf);
        Assert.False(phone.hintApps[5].activeSelf);
        u.LockScreen();
        gm._systemGameManager.tappedOnDecoration = true;
        Unlock();
        Assert.DoesNotContain(phone.hintApps, x => x.activeSelf);
    }

    [Fact]
    public void TheDeliveryPageAlwaysOpensOnTheFirstCategoryAtTheTop()
    {
        var (h, gm, phone) = Opened(nameof(TheDeliveryPageAlwaysOpensOnTheFirstCategoryAtTheTop));
        using var _ = h;
        var d = phone.deliveryApp!;
        phone.ShowHideDeliveryApp(true);
        // Leaves the page on another category and scrolled down, so that reopening has something
        // to reset. The chosen category is the one whose button can't be pressed, and a scroll
        // position of 1 is the top.
        d.ShowProducts(1);
        d.scrollRect!.verticalNormalizedPosition = 0.2f;
        phone.ShowHideDeliveryApp(false);
        phone.ShowHideDeliveryApp(true);
        Assert.False(d.categoryProductsBtn[0].interactable);
        Assert.True(d.categoryProductsBtn[1].interactable);
        Assert.Equal(1f, d.scrollRect.verticalNormalizedPosition, 2);
        Assert.True(d.contentGameObject!.transform.childCount > 0);
    }
}
