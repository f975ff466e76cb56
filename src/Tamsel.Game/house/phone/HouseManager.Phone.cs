using System.Numerics;
using MainGame.Scripts.Phone;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Progression;

namespace Tamsel.House;

// The house's phone: it pops up from its icon on the lock screen, a swipe up shows the home page, and
// each app is a page of the phone. One back button serves every page: each page binds it to its own
// way back.
public partial class HouseManager
{
    /// <summary>Page numbers of <see cref="PhoneMaskObjects"/>.</summary>
    public const int HomePage = 0, MinigamesPage = 1, SettingsPage = 2, CalendarPage = 3, DeliveryPage = 5;

    /// <summary>The phone itself (its canvas group fades it), the backdrop behind it, its lock screen and the shared back button.</summary>
    public GameObject? Phone;
    public GameObject? Blur;
    public GameObject? LockScreenPhone;
    public Button? ButtonBackPhone;
    /// <summary>The phone's scroll view; its content is the page shown.</summary>
    public ScrollRect? ScrollRectPhone;
    /// <summary>The pages by child index: 0 home, 1 minigames, 2 settings, 3 calendar, 5 delivery.</summary>
    public GameObject? PhoneMaskObjects;
    public GameObject? AboutUs;
    public Text? VersionTxt;
    /// <summary>Child 0 the daily-task list, child 1 the achievement list.</summary>
    public Transform? CalendarContent;
    /// <summary>The two calendar tab buttons, each an image with two child images.</summary>
    public Image? DailyTasksObj, AchievementsObj;
    /// <summary>The delivery shop's snapping list of product panels and its category buttons (by category value).</summary>
    public SnapScrollList? ScrollSnapDelivrey;
    public Button[] DelivreyCategoryButtons = [];
    /// <summary>One counter block per car-race button: child 1 the counter text, child 2 the completion mark.</summary>
    public GameObject[] CarMinigamePuzzleContainer = [];
    /// <summary>The phone's icon in the house interface.</summary>
    public GameObject? PhoneIcon;
    /// <summary>The home page's app list and its buttons (the tutorial lets one of them work at a time).</summary>
    public ScrollRect? appsScrollRect;
    public Transform? APPSObj;

    /// <summary>Where the phone rests when open, and where it flies from and back to (the icon).</summary>
    public static readonly Vector3 PhoneRest = new(0f, -70f, 0f);
    /// <summary>Height of the little hop on the way in and out, in interface pixels.</summary>
    public const float PhoneJump = 45f;

    private Vector3 PhoneIconPoint
    {
        get
        {
            var hint = TutorialManager.instance?.hintPhoneIcon ?? PhoneIcon;
            float x = hint != null ? hint.transform.localPosition.X : 0f;
            return new Vector3(x / 2.1f, 720f, 0f);
        }
    }

    private CanvasGroup? PhoneGroup => Phone != null ? Phone.GetComponent<CanvasGroup>() : null;

    private GameObject? Page(int page)
    {
        if (PhoneMaskObjects == null) return null;
        var t = PhoneMaskObjects.transform;
        return page >= 0 && page < t.childCount ? t.GetChild(page).gameObject : null;
    }

    private void ShowPage(int page, bool show) => SetActiveIf(Page(page), show);

    private void BindBack(Action back)
    {
        if (ButtonBackPhone == null) return;
        ButtonBackPhone.onClick.RemoveAllListeners();
        ButtonBackPhone.onClick.AddListener(back);
    }

    private void ScrollContentTo(int page, bool toTop)
    {
        if (ScrollRectPhone == null || Page(page) is not { } p) return;
        ScrollRectPhone.content = p.transform as RectTransform;
        ScrollRectPhone.StopMovement();
        if (toTop) ScrollRectPhone.verticalNormalizedPosition = 1f;
    }

    /// <summary>The phone icon: the phone pops up on its lock screen.</summary>
    public void OnPhoneButtonClicked()
    {
        SetTapCollider(false);
        PlaySfx("ClickTelefon");
        if (Phone != null)
        {
            Phone.transform.localScale = new Vector3(0.2f, 0.2f, 1f);
            Phone.transform.localPosition = PhoneIconPoint;
        }
        BindBack(BackButtonPhone);
        SetActiveIf(Phone, true);
        SetActiveIf(Blur, true);
        SetActiveIf(LockScreenPhone, true);
        SetActiveIf(ButtonBackPhone?.gameObject, true);
        OpenMotion();

        if (TutorialManager.Complete) return;
        SetActiveIf(TutorialManager.instance?.hintPhoneIcon, false);
        switch (TutorialManager.Checkpoint)
        {
            case 4:
                SetActiveIf(TutorialManager.instance?.hintDecoration, true);
                SetActiveIf(TutorialManager.instance?.hintDressUp, false);
                break;
            case 3:
                SetActiveIf(TutorialManager.instance?.hintDressUp, true);
                SetActiveIf(TutorialManager.instance?.hintDecoration, false);
                break;
        }
    }

    private void OpenMotion()
    {
        if (Phone == null) return;
        var t = Phone.transform;
        Tweens.Kill(t);
        t.ScaleTo(1f, 0.5f);
        t.LocalJumpTo(PhoneRest, PhoneJump, 1, 0.5f);
        if (PhoneGroup is { } group)
        {
            Tweens.Kill(group);
            group.alpha = 0f;
            group.FadeTo(1f, 0.5f);
        }
    }

    private void CloseMotion(Action whenFaded)
    {
        if (Phone == null)
        {
            whenFaded();
            return;
        }
        var t = Phone.transform;
        Tweens.Kill(t);
        t.ScaleTo(0.2f, 0.4f);
        t.LocalJumpTo(PhoneIconPoint, PhoneJump, 1, 0.4f);
        if (PhoneGroup is { } group)
        {
            Tweens.Kill(group);
            group.FadeTo(0f, 0.4f).OnComplete(whenFaded);
        }
        else ExecuteMethodAfterSec(0.4f, whenFaded);
    }

    private void HidePhone()
    {
        SetActiveIf(Phone, false);
        SetActiveIf(Blur, false);
        SetActiveIf(LockScreenPhone, false);
        SetActiveIf(ButtonBackPhone?.gameObject, false);
    }

    /// <summary>The lock screen's swipe: the home page.</summary>
    public void OnUnlockPhoneButtonClicked()
    {
        ScrollContentTo(HomePage, false);
        SetActiveIf(LockScreenPhone, false);
        ShowPage(HomePage, true);
    }

    /// <summary>The phone's close button: closes from any page and leaves it ready to open on the lock screen and home page.</summary>
    public void OnClosePhoneButtonClicked()
    {
        if ((activeRoom == 0 || activeRoom == 3 || activeRoom == 4) && !Save.PlayerDataScript.isSleeping) SetTapCollider(true);
        SetActiveIf(LockScreenPhone, true);
        CloseMotion(() =>
        {
            PhoneUnlockScreen.Instance?.LockScreen();
            HideChildren(PhoneMaskObjects);
            SetActiveIf(AboutUs, false);
            ShowPage(HomePage, true);
            ScrollContentTo(HomePage, false);
            HidePhone();
        });
    }

    /// <summary>Back on the home page: the lock screen comes back and the phone closes; the pages stay as they are.</summary>
    public void BackButtonPhone()
    {
        PlaySfx("Play");
        SetActiveIf(LockScreenPhone, true);
        PhoneUnlockScreen.Instance?.LockScreen();
        CloseMotion(HidePhone);
    }

    public void OnSettingsButtonClicked()
    {
        BindBack(BackButtonSettings);
        ShowPage(HomePage, false);
        SetActiveIf(ButtonBackPhone?.gameObject, true);
        ShowPage(SettingsPage, true);
    }

    public void BackButtonSettings()
    {
        BindBack(BackButtonPhone);
        ShowPage(SettingsPage, false);
        ShowPage(HomePage, true);
    }

    public void OnAboutUsButtonClicked()
    {
        BindBack(BackButtonAboutUs);
        ShowPage(SettingsPage, false);
        SetActiveIf(AboutUs, true);
        if (VersionTxt != null) VersionTxt.text = Application.version;
    }

    public void BackButtonAboutUs()
    {
        BindBack(BackButtonSettings);
        SetActiveIf(AboutUs, false);
        ShowPage(SettingsPage, true);
    }

    public void OnMinigamesButtonClicked()
    {
        BindBack(BackButtonMiniGames);
        ShowPage(HomePage, false);
        SetActiveIf(ButtonBackPhone?.gameObject, true);
        ShowPage(MinigamesPage, true);
        ScrollContentTo(MinigamesPage, true);
        UpdatePuzzleCounters();
    }

    public void BackButtonMiniGames()
    {
        BindBack(BackButtonPhone);
        ShowPage(MinigamesPage, false);
        ShowPage(HomePage, true);
        ScrollContentTo(HomePage, false);
    }

    /// <summary>A shortcut straight to the minigames page; the shared buy popup closes.</summary>
    public void OnMiniGamesPopupButtonClicked()
    {
        BindBack(BackButtonMiniGames);
        ScrollContentTo(MinigamesPage, true);
        HideChildren(PhoneMaskObjects);
        OnPhoneButtonClicked();
        OnUnlockPhoneButtonClicked();
        OnMinigamesButtonClicked();
        OnClosePopupBuyButtonClicked();
    }


    /// <summary>Each car-race block: the pieces of its theme over all rooms out of 30, or the completion mark at 30.</summary>
    private void UpdatePuzzleCounters()
    {
        var data = Save.PlayerDataScript;
        for (int k = 0; k < CarMinigamePuzzleContainer.Length; k++)
        {
            var block = CarMinigamePuzzleContainer[k];
            if (block == null || block.transform.childCount < 3) continue;
            int n = data.GetActivePuzzlePieces(k + 1);
            var counter = block.transform.GetChild(1);
            var done = block.transform.GetChild(2);
            if (n == NUMBER_OF_PUZZLE_PIECE_PER_SKIN)
            {
                counter.gameObject.SetActive(false);
                done.gameObject.SetActive(true);
            }
            else
            {
                counter.gameObject.SetActive(true);
                done.gameObject.SetActive(false);
                if (counter.gameObject.GetComponent<Text>() is { } text) text.text = NumberText.Of(n) + "/30";
            }
        }
    }

    public void OnCalendarButtonClicked()
    {
        BindBack(BackButtonCalendar);
        ShowPage(HomePage, false);
        SetActiveIf(ButtonBackPhone?.gameObject, true);
        ShowPage(CalendarPage, true);
        bool achievementsShown = CalendarList(1) is { activeSelf: true };
        if (achievementsShown && AchievementPrizesWait) PlayVoiceUnlessPlaying("CollectCandies");
        else if (CalendarList(0) is { activeSelf: true }) PlayVoiceUnlessPlaying(DailyTasksVoice);
    }

    public void BackButtonCalendar()
    {
        BindBack(BackButtonPhone);
        ShowPage(CalendarPage, false);
        ShowPage(HomePage, true);
    }

    /// <summary>The calendar's tabs: 1 the achievements, any other value the daily tasks.</summary>
    public void OnCalendarTabsClicked(int c)
    {
        if (c == 1)
        {
            if (AchievementPrizesWait) PlayVoiceUnlessPlaying("CollectCandies");
            TintTab(AchievementsObj, 0.75f);
            TintTab(DailyTasksObj, 1f);
            SetActiveIf(CalendarList(0), false);
            SetActiveIf(CalendarList(1), true);
        }
        else
        {
            PlayVoiceUnlessPlaying(DailyTasksVoice);
            TintTab(AchievementsObj, 1f);
            TintTab(DailyTasksObj, 0.75f);
            SetActiveIf(CalendarList(0), true);
            SetActiveIf(CalendarList(1), false);
        }
        if (CalendarContent != null && CalendarContent.gameObject.GetComponent<Progression.CalendarPage>() is { } page)
            page.shown = c == 1 ? 1 : 0;
    }

    private GameObject? CalendarList(int i) =>
        CalendarContent != null && i < CalendarContent.childCount ? CalendarContent.GetChild(i).gameObject : null;

    private static bool AchievementPrizesWait => AchievementsManager.instance is { } a && a.waitingToBeCollected > 0;

    private static string DailyTasksVoice =>
        DailyTaskManager.instance is { } d && d.currentDailyTasksCompleted == d.currentTotalDailyTasks ? "CollectPrize" : "CompleteAll";

    private static void PlayVoiceUnlessPlaying(string name)
    {
        var voices = Audio.Manager.VoiceManager.GetInstace();
        if (voices != null && !voices.CheckIfSoundIsPlay(name)) voices.PlayVoiceSound(name);
    }

    // A tab and its two child images take the tab's own colour at the given alpha.
    private static void TintTab(Image? tab, float alpha)
    {
        if (tab == null) return;
        var colour = tab.color.WithAlpha(alpha);
        tab.color = colour;
        for (int i = 0; i < 2 && i < tab.transform.childCount; i++)
            if (tab.transform.GetChild(i).gameObject.GetComponent<Image>() is { } child) child.color = colour;
    }

    public void OnDeliveryButtonClicked()
    {
        BindBack(BackButtonDelivery);
        ShowPage(HomePage, false);
        SetActiveIf(ButtonBackPhone?.gameObject, true);
        ShowPage(DeliveryPage, true);
        MarkCategory(0);
        FoodManager?.InitilizeFoodItems();
    }

    public void BackButtonDelivery()
    {
        ScollToSpceficItem(0);
        BindBack(BackButtonPhone);
        ShowPage(DeliveryPage, false);
        ShowPage(HomePage, true);
    }

    /// <summary>A category button: the product list scrolls to that category.</summary>
    public void OnDelivreyCategoryButtonClicked(int x) => ScollToSpceficItem(x);

    /// <summary>Marks the category and moves the list to its first panel.</summary>
    public void ScollToSpceficItem(int index)
    {
        MarkCategory(index);
        ScrollSnapDelivrey?.GoToPage(GetRealPanelToSnap(index));
    }

    /// <summary>The first panel of a category: 1 Juice at 4, 2 Cake at 2, 3 Fruits at 1, any other (Lollipop) at 6.</summary>
    public int GetRealPanelToSnap(int x) => x switch { 1 => 4, 2 => 2, 3 => 1, _ => 6 };

    /// <summary>The list reached a panel: the first panels of the categories mark them.</summary>
    public void ScrollSnapPanelChanged()
    {
        if (ScrollSnapDelivrey == null) return;
        int category = ScrollSnapDelivrey.CurrentPage switch { 0 => 3, 2 => 2, 4 => 1, 6 => 0, _ => -1 };
        if (category >= 0) MarkCategory(category);
    }

    // All category buttons can be pressed but the chosen one.
    private void MarkCategory(int category)
    {
        for (int i = 0; i < DelivreyCategoryButtons.Length; i++)
            if (DelivreyCategoryButtons[i] != null) DelivreyCategoryButtons[i].interactable = i != category;
    }

    /// <summary>Opens the phone straight on its minigames page (the living room's minigames button, through <see cref="openMinigamesPage"/>).</summary>
    public void OpenPhoneOnMinigames()
    {
        UpdatePuzzleCounters();
        HideChildren(PhoneMaskObjects);
        BindBack(BackButtonMiniGames);
        ScrollContentTo(MinigamesPage, true);
        SetActiveIf(LockScreenPhone, false);
        SetActiveIf(Phone, true);
        SetActiveIf(Blur, true);
        SetActiveIf(ButtonBackPhone?.gameObject, true);
        ShowPage(MinigamesPage, true);
        if (Phone != null) Phone.transform.localScale = new Vector3(0.2f, 0.2f, 1f);
        if (PhoneGroup is { } group) group.alpha = 0f;
        OpenMotion();
    }

}
