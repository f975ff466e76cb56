using MainGame.Dressup.Manager;
using Save.Data;
using Tamsel.Engine;

namespace Tamsel.House;

// The dress-up's place in the house: its controller, the character's expression number it reads, and
// the panel's opening and closing. The house's activity entry and exit (with the camera move and the
// shared buy popup) take these two over; until then they show and hide the panel themselves.
public partial class HouseManager
{
    /// <summary>The dress-up controller of the scene.</summary>
    public DressupManager? DressupManager;
    /// <summary>The character's expression number (0 Default, 1 Happy, 2 Hungry, 3 Sad, 4 Sleepy), used to pick the brows of a new hair colour.</summary>
    public int TamselStates = 1;
    /// <summary>The dress-up's panel.</summary>
    public GameObject? DressupPanel;

    /// <summary>
    /// Opens the dress-up in the bedroom: hides the house interface and the puppy, shows the panel, binds
    /// the buy popup's confirm to the dress-up's purchase and enters it. In the tutorial the categories, the arrows, the close button and
    /// the popup's cancel are locked until the first purchase.
    /// </summary>
    public void OpenDressupPanel()
    {
        var dressup = DressupManager;
        if (dressup == null) return;
        if (!TutorialManager.Complete) SetTapCollider(false);
        isInDecoration = true;
        SetActiveIf(puppyMainObj, false);
        // The dress-up happens in the bedroom, in its saved theme, in the everyday outfit the items
        // are tried over; the house stays there when it closes.
        ResetPuppy();
        SetActiveIf(RoomAt(activeRoom), false);
        activeRoom = RoomId.Bedroom;
        ShowActiveRoom();
        EnterRoom(RoomId.Bedroom);
        ChangeOutfitTo(2);
        SetActiveIf(Interface, false);
        SetActiveIf(DressupPanel, true);
        if (ButtonBuy != null)
        {
            ButtonBuy.onClick.RemoveAllListeners();
            ButtonBuy.onClick.AddListener(dressup.OnBuyButtonActionClicked);
        }
        dressup.OnEnterDressup();
        if (TutorialManager.Complete) return;
        SetActiveIf(TutorialManager.instance?.hintDressUp, false);
        SetActiveIf(TutorialManager.instance?.hintPhoneIcon, false);
        foreach (var b in dressup.CategoryButtons)
        {
            if (b == null) continue;
            b.interactable = false;
            // Locked until the first purchase, and it shows: the icon fades (the purchase brings it back).
            var t = b.transform;
            if (t.childCount > 0 && t.GetChild(0).childCount > 0 && t.GetChild(0).GetChild(0).gameObject.GetComponent<Image>() is { } icon)
                icon.color = LockedIconTint;
        }
        if (dressup.arrowsUI != null)
            for (int i = 0; i < dressup.arrowsUI.childCount; i++) Lock(dressup.arrowsUI.GetChild(i));
        Lock(dressup.closeBtn);
        Lock(dressup.buyPopUpCancelBtn);
    }

    /// <summary>The icon of a dress-up category locked in the tutorial.</summary>
    public static readonly Color LockedIconTint = Color.white.WithAlpha(0.4f);

    private static void Lock(Transform? t)
    {
        var b = t != null ? t.gameObject.GetComponent<Button>() : null;
        if (b != null) b.interactable = false;
    }

    /// <summary>
    /// Closes the dress-up: the panel goes, the interface and the puppy come back and the saved look is put
    /// on. Closing it at the tutorial's dress-up checkpoint moves on to decorating.
    /// </summary>
    public void CloseDressupPanel()
    {
        var dressup = DressupManager;
        if (!Save.PlayerDataScript.tutorialComplete) PlayVoice("ExitDecorationTutorial");
        PlaySfx("Close");
        SetActiveIf(DressupPanel, false);
        SetActiveIf(Interface, true);
        SetActiveIf(puppyMainObj, true);
        isInDecoration = false;
        if (_camera != null) _camera.orthographicSize = Scenes.HouseScene.CameraSize;
        dressup?.AsignItems();
        puppyMainObj?.GetComponent<Animator>()?.Play("IdleActivePuppy_Anim", 0, 0f);
        if (!TutorialManager.Complete && TutorialManager.Checkpoint == (int)TutorialManager.CheckPoints.Checkpoint3)
            TutorialManager.instance?.DressupClosed();
    }
}
