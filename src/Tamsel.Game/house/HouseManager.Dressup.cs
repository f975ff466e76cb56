using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.House;

// Dress-up and decoration are modes of the house: the house clears itself around them, binds the
// shared buy popup's confirm to the mode's manager, locks the first run's buttons and brings the house
// back when they close. The panels themselves are the managers'.
public partial class HouseManager
{
    /// <summary>The dress-up's interface.</summary>
    public GameObject? DressUp;
    /// <summary>The hair-colour bar of the dress-up, hidden on entry.</summary>
    public GameObject? BarHaiColors;
    public GameObject? Puzzles;
    public GameObject? HintTextDecoration;
    public Text? DecorationRoomText;

    /// <summary>The camera's whole-room size, to which leaving dress-up zooms back.</summary>
    public const float RoomCameraSize = 6.4f;

    /// <summary>The phone's dress-up app: the bedroom in its theme, the dress-up panel, the buy popup bound to the dress-up.</summary>
    public void OnDressUpButtonClicked()
    {
        bool firstRun = !TutorialHook.isTutorialComplete;
        if (!firstRun) SetTapCollider(false);
        isInDecoration = true;
        SetActiveIf(puppyMainObj, false);
        SetActiveIf(RoomAt(activeRoom), false);
        ResetPuppy();
        activeRoom = 0;
        SetActiveIf(RoomAt(0), true);
        EnterRoom(0);

        int theme = SavedTheme(0);
        var bedroom = RoomAt(0);
        if (bedroom != null) HideChildren(bedroom.transform);

        ActivityPhoneLinks.CloseForActivity(this, () =>
        {
            foreach (var part in ActivityPhoneLinks.PhoneParts(this)) SetActiveIf(part, false);
        });

        SetActiveIf(Interface, false);
        SetActiveIf(BarHaiColors, false);
        SetActiveIf(DressUp, true);
        if (bedroom != null)
        {
            bedroom.SetActive(true);
            ShowChild(bedroom.transform, theme, true);
        }

        DressupHook.OnEnterDressup();
        BindBuy(DressupHook.OnBuyButtonActionClicked);
        ChangeOutfitTo(2);

        if (!firstRun) return;
        LockButtons(DressupHook.categoryButtons, tintGrandChild: true);
        LockButtons(DressupHook.arrowsUI, tintGrandChild: false);
        Lock(DressupHook.closeBtn);
        var cancel = DressupHook.buyPopUpCancelBtn;
        if (cancel != null)
        {
            cancel.interactable = false;
            var t = cancel.transform;
            for (int i = 0; i < t.childCount; i++)
            {
                var image = t.GetChild(i).gameObject.GetComponent<Image>();
                if (image != null) image.color = cancel.colors.disabledColor;
            }
        }
    }

    /// <summary>The dress-up's close button: the saved look on, the house back, the camera back at the whole room; the first run moves on.</summary>
    public void OnCloseDressUpButtonClicked()
    {
        var save = Save;
        if (!save.PlayerDataScript.tutorialComplete) PlayVoice("ExitDecorationTutorial");
        isInDecoration = false;
        PlaySfx("Close");
        SetActiveIf(puppyMainObj, true);
        ExecuteMethodAfterSec(1f, ResetPuppy);
        DressupHook.AsignItems();
        SetActiveIf(DressUp, false);
        SetActiveIf(Interface, true);
        var cam = _camera != null ? _camera : MainCamera;
        if (cam != null)
        {
            Tweens.Kill(cam);
            cam.OrthoSizeTo(RoomCameraSize, 0.5f).SetEase(Ease.OutCubic);
        }

        if (!TutorialHook.isTutorialComplete)
        {
            save.SaveNeedsValue(true, 3, 20f);
            SetActiveIf(TutorialHook.hintPhoneIcon, true);
            save.SaveTutorial(4);
            var apps = TutorialHook.APPSObj;
            if (apps != null)
                for (int i = 0; i < apps.childCount; i++)
                {
                    var child = apps.GetChild(i);
                    var button = child.gameObject.GetComponent<Button>();
                    if (button == null) continue;
                    if (child.name == "Dressup") button.interactable = false;
                    else if (child.name == "Decoration") button.interactable = true;
                }
        }
        PlayPuppyIdle();
    }

    /// <summary>The phone's decoration app: the room shown in its theme with the decoration panel, the buy popup bound to the decoration.</summary>
    public void OnDecorationButtonClicked()
    {
        PlayVoice("EnterDecoration");
        isInDecoration = true;
        ResetPuppy();
        Tamsel.SetActive(false);
        SetActiveIf(puppyMainObj, false);

        int theme = SavedTheme(activeRoom);
        if (DecorationRoomText != null) DecorationRoomText.text = DecorationText(activeRoom, theme);
        DecorationHook.Open(Rooms, activeRoom, theme);
        DecorationHook.EnableActionButtonsLogic();
        BindBuy(DecorationHook.OnBuyButtonClicked);

        ActivityPhoneLinks.OnClosePhoneButtonClicked(this);
        foreach (var part in ActivityPhoneLinks.PhoneParts(this)) SetActiveIf(part, false);
        SetActiveIf(Interface, false);
        SetActiveIf(Puzzles, false);
        SetActiveIf(HintTextDecoration, false);
        SetActiveIf(Decoration, true);

        if (TutorialHook.isTutorialComplete) return;
        LockButtons(DecorationHook.ArrowsMiddle, tintGrandChild: false);
        var bottom = DecorationHook.ArrowsBottom;
        if (bottom != null && bottom.childCount > 1) Lock(bottom.GetChild(1).gameObject.GetComponent<Button>());
        var pieces = DecorationHook.PuzzlePieces;
        if (pieces != null)
            for (int i = 1; i < pieces.childCount; i++) Lock(pieces.GetChild(i).gameObject.GetComponent<Button>());
        Lock(DecorationHook.CloseBtn);
        Lock(DecorationHook.UnlockBtn);
        SetActiveIf(TutorialHook.hintDecorationArrowRight, true);
    }

    /// <summary>The decoration's close button: back to the living room in its saved theme, whatever room was decorated.</summary>
    public void OnCloseDecorationButtonClicked()
    {
        isInDecoration = false;
        PlaySfx("Close");
        Tamsel.SetActive(true);
        SetActiveIf(puppyMainObj, true);
        SetAll(Rooms, false);
        var decorated = RoomAt(activeRoom);
        if (decorated != null) HideChildren(decorated.transform);
        activeRoom = 3;
        var living = RoomAt(3);
        if (living != null) HideChildren(living.transform);
        SetActiveIf(Decoration, false);
        if (living != null)
        {
            living.SetActive(true);
            ShowChild(living.transform, SavedTheme(3), true);
        }
        SetActiveIf(Interface, true);
        EnterRoom(3);
        PlayPuppyIdle();
    }

    // The saved theme of a room, checked: a number outside the room's themes reads as Default.
    private int SavedTheme(int room)
    {
        var skins = Save.PlayerDataScript.RoomSkins;
        int theme = room >= 0 && room < skins.Count ? skins[room].currentSkin : 0;
        var roomObj = RoomAt(room);
        int count = roomObj != null ? roomObj.transform.childCount : 5;
        if (theme >= 0 && theme < count) return theme;
        Log.Warning($"house: room {room} has a saved theme {theme} outside 0..{count - 1}; showing the Default theme");
        return 0;
    }

    private void BindBuy(Action confirm)
    {
        if (ButtonBuy == null) return;
        ButtonBuy.onClick.RemoveAllListeners();
        ButtonBuy.onClick.AddListener(confirm);
    }

    private static void Lock(Button? button)
    {
        if (button != null) button.interactable = false;
    }

    // Every button under the holder becomes not interactable; with tintGrandChild, the image of each
    // one's child 0's child 0 takes the button's disabled colour.
    private static void LockButtons(Transform? holder, bool tintGrandChild)
    {
        if (holder == null) return;
        for (int i = 0; i < holder.childCount; i++)
        {
            var child = holder.GetChild(i);
            var button = child.gameObject.GetComponent<Button>();
            if (button == null) continue;
            button.interactable = false;
            if (!tintGrandChild || child.childCount == 0 || child.GetChild(0).childCount == 0) continue;
            var image = child.GetChild(0).GetChild(0).gameObject.GetComponent<Image>();
            if (image != null) image.color = button.colors.disabledColor;
        }
    }

    private void PlayPuppyIdle()
    {
        var puppy = puppyMainObj;
        if (puppy == null || !puppy.activeInHierarchy) return;
        var animator = puppy.GetComponent<Animator>();
        if (animator != null) animator.Play("IdleActivePuppy_Anim", 0, 0f);
    }
}
