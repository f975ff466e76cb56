/*
 * Drives the in-house phone by taps, drags and direct handler calls, and reads the result from the
 * house's objects. OpenPhone brings a freshly loaded house to the lock screen; from there a test
 * swipes, or calls the unlock handler when the swipe isn't its subject. Pages are children of one
 * mask object, and HouseKit.OnlyChild checks them by their page index. The later classes cover
 * scrolling the games page, the living room's shortcut to it and launching a game. The waits
 * between steps let transitions finish before the next tap or check.
 */
using System.Numerics;
using MainGame.Scripts.Phone;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.Progression;

namespace Tamsel.Game.Tests.House.Phone;

public class PhoneTests
{
    /// <summary>The lock screen's middle, in the finger's reference pixels.</summary>
    private static readonly Vector2 LockMiddle = new(540, 990);

    /// <summary>
    /// Leaves the phone open but still locked. A null record means the default one; a test that
    /// needs special progress has to pass it here, since the house is loaded from it.
    /// </summary>
    private static HouseManager OpenPhone(HeadlessHost h, Save.Data.PlayerData? record = null)
    {
        var house = HouseKit.Load(h, record ?? HouseKit.Record());
        // The curtain opens first: taps reach the house after it.
        h.RunSeconds(3.5f);
        h.Tap("PhoneButton");
        h.RunSeconds(0.7f);
        Assert.True(house.Phone!.activeSelf, "phone");
        Assert.True(house.LockScreenPhone!.activeSelf, "lock");
        return house;
    }

    private static RectTransform Lock(HouseManager house) => (RectTransform)house.LockScreenPhone!.transform;

    /// <summary>
    /// The two distances lie on either side of the unlock height. Both rows share the drag, and
    /// then each checks its own outcome.
    /// </summary>
    [Theory]
    [InlineData(250f, false)]
    [InlineData(600f, true)]
    public void TheLockScreen_UnlocksOnlyWhenSwipedAboveItsHeight(float swipe, bool unlocks)
    {
        using var h = HouseKit.Host(nameof(TheLockScreen_UnlocksOnlyWhenSwipedAboveItsHeight) + swipe);
        var house = OpenPhone(h);
        var hint = PhoneUnlockScreen.Instance!.hintLockForUnlock!;
        // Pointer y grows downwards, so subtracting swipes up: 600 moves the finger from y 990 to
        // 390.
        h.Drag(LockMiddle, LockMiddle - new Vector2(0, swipe), 0.3f);
        // Checked before any wait, so the hint has to be gone by the time the drag ends.
        Assert.False(hint.activeSelf);
        h.RunSeconds(0.5f);

        Assert.Equal(!unlocks, house.LockScreenPhone!.activeSelf);
        if (unlocks)
        {
            HouseKit.OnlyChild(house.PhoneMaskObjects!, HouseManager.HomePage);
            return;
        }
        // The panel must have slid back to its rest, within one decimal.
        Assert.Equal(0f, Lock(house).anchoredPosition.Y, 1);
        // The delay is read from the component, so changing it there doesn't break the test.
        h.RunSeconds(PhoneUnlockScreen.Instance.showLockHintAfter);
        Assert.True(hint.activeSelf, "the swipe hint shows again after a failed swipe");
    }

    [Fact]
    public void ALetGoExactlyAtTheUnlockHeightDoesNotUnlock_AndThePanelNeverGoesBelowItsRest()
    {
        using var h = HouseKit.Host(nameof(ALetGoExactlyAtTheUnlockHeightDoesNotUnlock_AndThePanelNeverGoesBelowItsRest));
        var house = OpenPhone(h);
        var unlock = PhoneUnlockScreen.Instance!;
        // Adding to y drags downwards, from 990 to 1290. The panel has to stay at its rest instead
        // of following the finger.
        h.Drag(LockMiddle, LockMiddle + new Vector2(0, 300), 0.3f);
        Assert.Equal(0f, Lock(house).anchoredPosition.Y, 1);

        // A simulated drag can't be relied on to stop exactly at the limit, so the panel is placed
        // there and the end of the drag is reported by hand. Being equal to the limit isn't enough
        // to unlock; the panel must be above it.
        Lock(house).anchoredPosition = new Vector2(0, unlock.maxPosYToUnlock);
        unlock.OnEndDrag(new PointerEventData());
        h.RunSeconds(0.6f);
        Assert.True(house.LockScreenPhone!.activeSelf);
    }

    [Theory]
    [InlineData("Minigames", HouseManager.MinigamesPage)]
    [InlineData("Delivery", HouseManager.DeliveryPage)]
    [InlineData("Calendar", HouseManager.CalendarPage)]
    [InlineData("Settings", HouseManager.SettingsPage)]
    public void EachPagesBackButton_LeadsHome_AndHomesBackButtonClosesThePhone(string app, int page)
    {
        using var h = HouseKit.Host(nameof(EachPagesBackButton_LeadsHome_AndHomesBackButtonClosesThePhone) + app);
        var house = OpenPhone(h);
        house.OnUnlockPhoneButtonClicked();
        h.Frame();
        h.Tap(app);
        h.Frame();
        HouseKit.OnlyChild(house.PhoneMaskObjects!, page);

        h.Tap("ButtonBackPhone");
        h.Frame();
        HouseKit.OnlyChild(house.PhoneMaskObjects!, HouseManager.HomePage);

        // The same button has two meanings: on an app's page it leads home, and on the home page
        // it closes the phone. The blur behind the phone has to go with it.
        h.Tap("ButtonBackPhone");
        h.RunSeconds(0.6f);
        Assert.False(house.Phone!.activeSelf);
        Assert.False(house.Blur!.activeSelf);
    }

    [Fact]
    public void TheAboutPage_ShowsTheVersion_AndItsBackLeadsToSettings()
    {
        using var h = HouseKit.Host(nameof(TheAboutPage_ShowsTheVersion_AndItsBackLeadsToSettings));
        var house = OpenPhone(h);
        house.OnUnlockPhoneButtonClicked();
        house.OnSettingsButtonClicked();
        h.Frame();
        h.Tap("AboutUsButton");
        Assert.True(house.AboutUs!.activeSelf);
        Assert.Equal(Application.version, house.VersionTxt!.text);
        // The effect is checked with no frame in between, so going back from the about page has to
        // be immediate. It closes only that page and leaves Settings as the page shown.
        house.ButtonBackPhone!.onClick.Invoke();
        Assert.False(house.AboutUs.activeSelf);
        HouseKit.OnlyChild(house.PhoneMaskObjects!, HouseManager.SettingsPage);
    }

    [Fact]
    public void TheCloseButton_LeavesThePhoneReadyOnTheLockScreenAndHome()
    {
        using var h = HouseKit.Host(nameof(TheCloseButton_LeavesThePhoneReadyOnTheLockScreenAndHome));
        var house = OpenPhone(h);
        house.OnUnlockPhoneButtonClicked();
        // The phone is closed from an inner page, so finding the home page after reopening proves
        // that closing or opening resets it.
        house.OnCalendarButtonClicked();
        h.Tap("ClosePhoneButton");
        h.RunSeconds(0.6f);
        Assert.False(house.Phone!.activeSelf);
        house.OnPhoneButtonClicked();
        h.RunSeconds(0.6f);
        Assert.True(house.LockScreenPhone!.activeSelf);
        HouseKit.OnlyChild(house.PhoneMaskObjects!, HouseManager.HomePage);
        // The lock screen is still up here, and the back action closes the phone all the same,
        // because the page beneath it is home.
        house.ButtonBackPhone!.onClick.Invoke();
        h.RunSeconds(0.6f);
        Assert.False(house.Phone.activeSelf);
    }

    [Fact]
    public void DeliveryCategories_ScrollToTheirFirstPanel_AndThePanelReachedMarksItsCategory()
    {
        using var h = HouseKit.Host(nameof(DeliveryCategories_ScrollToTheirFirstPanel_AndThePanelReachedMarksItsCategory));
        var house = OpenPhone(h);
        house.OnUnlockPhoneButtonClicked();
        house.OnDeliveryButtonClicked();
        var list = house.ScrollSnapDelivrey!;
        h.RunSeconds(0.5f);

        // Categories and pages are numbered differently: category 3 starts at page 1, category 2
        // is marked at page 2 and category 0 at page 6. The current category is marked by making
        // its button not interactable.
        house.OnDelivreyCategoryButtonClicked(3);
        h.RunSeconds(1f);
        Assert.Equal(1, list.CurrentPage);
        Assert.False(house.DelivreyCategoryButtons[3].interactable);

        // Moves the list without touching a category button, which shows that the mark follows the
        // page reached and that the earlier category is released.
        list.GoToPage(2, false);
        h.RunSeconds(0.3f);
        Assert.False(house.DelivreyCategoryButtons[2].interactable);
        Assert.True(house.DelivreyCategoryButtons[3].interactable);

        // Going back returns to page 6 and category 0, not to the page visited before.
        house.BackButtonDelivery();
        h.RunSeconds(1f);
        Assert.Equal(6, list.CurrentPage);
        Assert.False(house.DelivreyCategoryButtons[0].interactable);
    }

    [Fact]
    public void TheRacesPuzzleCounters_CountEachThemeOverTheRooms_AndMarkACompleteTheme()
    {
        using var h = HouseKit.Host(nameof(TheRacesPuzzleCounters_CountEachThemeOverTheRooms_AndMarkACompleteTheme));
        var record = HouseKit.Record();
        // The record is filled before the house loads it. Theme 1 is complete in rooms 0 to 3 and
        // has five pieces in room 4; theme 2 is complete in all five.
        for (int room = 0; room < 5; room++)
        {
            record.RoomSkins[room].Puzzles[2].complete = true;                  // Candy everywhere
            if (room < 4) record.RoomSkins[room].Puzzles[1].complete = true;   // Mermaid in four rooms
        }
        record.RoomSkins[4].Puzzles[1].puzzle = new List<int> { 0, 1, 2, 3, 4 };
        var house = OpenPhone(h, record);
        house.OnUnlockPhoneButtonClicked();
        house.OnMinigamesButtonClicked();

        var mermaid = house.CarMinigamePuzzleContainer[0].transform;
        // Thirty pieces over five rooms make six a room, so four complete rooms and five pieces
        // give 4 * 6 + 5 = 29. Container 0 shows theme 1 and container 1 shows theme 2. Child 1 is
        // the counter and child 2 the completion mark, and only one of them is on.
        Assert.Equal("29/30", mermaid.GetChild(1).gameObject.GetComponent<Text>()!.text);
        Assert.False(mermaid.GetChild(2).gameObject.activeSelf);
        var candy = house.CarMinigamePuzzleContainer[1].transform;
        Assert.False(candy.GetChild(1).gameObject.activeSelf);
        Assert.True(candy.GetChild(2).gameObject.activeSelf);
    }

    [Theory]
    [InlineData(2, "CompleteAll")]
    [InlineData(5, "CollectPrize")]
    public void TheCalendarSpeaksOfTheDaysTasks(int done, string voice)
    {
        using var h = HouseKit.Host(nameof(TheCalendarSpeaksOfTheDaysTasks) + done);
        var house = OpenPhone(h);
        // Silences whatever opening the phone started, so the voice found at the end comes from
        // the calendar.
        HouseKit.Voices.StopAllSound();
        var tasks = DailyTaskManager.instance!;
        // The counts must be in place before the calendar opens, because they choose the voice: 2
        // of 5 asks to complete them all, 5 of 5 to collect the prize.
        tasks.currentDailyTasksCompleted = done;
        tasks.currentTotalDailyTasks = 5;
        house.OnUnlockPhoneButtonClicked();
        house.OnCalendarButtonClicked();
        Assert.True(HouseKit.Voices.CheckIfSoundIsPlay(voice));
    }
}

/// <summary>
/// Reaches the games page by touch alone, with a real swipe on the lock screen, and checks that the
/// page can be scrolled until the race buttons are in view.
/// </summary>
public class PhoneScrollTests
{
    [Fact]
    public void TheGamesPageScrollsDownToTheRaces()
    {
        using var h = HouseKit.Host(nameof(TheGamesPageScrollsDownToTheRaces));
        var house = HouseKit.Load(h, HouseKit.Record());
        h.RunSeconds(3.5f);
        h.Tap("PhoneButton");
        h.RunSeconds(1.2f);
        h.Drag(new Vector2(540, 990), new Vector2(540, 400), 0.3f);
        h.RunSeconds(0.8f);
        h.Tap("Minigames");
        h.RunSeconds(0.6f);
        var page = (RectTransform)house.PhoneMaskObjects!.transform.GetChild(HouseManager.MinigamesPage);
        // The phone has one scroll rect, so opening a page must make that page its content;
        // otherwise the next drag would move something else.
        Assert.Same(page, house.ScrollRectPhone!.content);
        h.Drag(new Vector2(540, 1500), new Vector2(540, 300), 0.3f);
        h.RunSeconds(1f);
        // The drag covers 1200 pixels, and the page must come to rest at its own height less 1450:
        // a page 2000 high would stop at 550.
        Assert.Equal(page.sizeDelta.Y - 1450f, page.anchoredPosition.Y, 1);
        var races = h.PointOf("CarRace4");
        Assert.InRange(races.Y, 300f, 1700f);
    }
}

/// <summary>
/// Covers the ways into a game: the living room's button that skips the lock screen, and the launch
/// of a scene by its name.
/// </summary>
public class PhoneGamesTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLivingRoomsGamesButton_OpensTheGamesPageAwake_AndOnlyTheGateAsleep(bool asleep)
    {
        using var h = HouseKit.Host(nameof(TheLivingRoomsGamesButton_OpensTheGamesPageAwake_AndOnlyTheGateAsleep) + asleep);
        var house = HouseKit.Load(h, HouseKit.Record(asleep: asleep));
        h.RunSeconds(1f);
        house.OnLivingMiniGamesButtonClicked();
        h.RunSeconds(0.6f);
        // Exactly one of the two opens: the phone when awake, the needs popup when asleep.
        Assert.Equal(!asleep, house.Phone!.activeSelf);
        Assert.Equal(asleep, house.PopupNeeds!.activeSelf);
        if (asleep) return;
        Assert.False(house.LockScreenPhone!.activeSelf);
        HouseKit.OnlyChild(house.PhoneMaskObjects!, HouseManager.MinigamesPage);
        house.ButtonBackPhone!.onClick.Invoke();
        HouseKit.OnlyChild(house.PhoneMaskObjects!, HouseManager.HomePage);
    }

    [Theory]
    [InlineData("PizzaGameScene", true)]
    [InlineData("NotInTheGameYet", false)]
    public void AGamesButton_OpensItsSceneBehindTheCurtain_OrOnlyLogsForAGameNotInTheGameYet(string scene, bool registered)
    {
        using var h = HouseKit.Host(nameof(AGamesButton_OpensItsSceneBehindTheCurtain_OrOnlyLogsForAGameNotInTheGameYet) + scene);
        var house = HouseKit.Load(h, HouseKit.Record());
        h.RunSeconds(1f);
        house.OnPlayMinigamesButtonClciked(scene);
        // The scene changes only after the launch delay, so the wait is built on that constant
        // with half a second to spare.
        h.RunSeconds(HouseManager.LaunchDelay + 0.5f);
        Assert.Equal(registered ? scene : Tamsel.Scenes.HouseScene.Name, SceneManager.GetActiveScene().name);
        // An unknown scene leaves the player in the house, and its name in the log is the only
        // sign of the request.
        if (!registered) Assert.Contains(Log.Recent, l => l.Text.Contains(scene));
        else Assert.False(Tamsel.Core.HoldDataLoading.landscape);
    }
}
