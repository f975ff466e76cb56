/*
 * Switches between the rooms of the house and opens the settings, the shop and the phone. Entering
 * the bathroom, kitchen or living room turns off the rooms numbered before it, hides the hint on
 * its need button, and shows through OnlyChild the one background that EquippedTheme gives. None
 * of these methods records the active room; DisableInteractableNeedButton does that. The panel and
 * phone methods also switch off the bedroom curtains' colliders, so the curtains take no hits
 * behind them.
 */
using Tamsel.Engine;

namespace Tamsel.Legacy;

// Room switches, the bedroom curtains' colliders and the ways into the panels and the phone.
public partial class GameManager
{
    /// <summary>
    /// Puts the character back after the living room, which moves it to 0.6 when the puppy is
    /// displayed.
    /// </summary>
    private const float CharacterX = -0.048f;

    public void ShowRoomFromHouse(int room)
    {
        var rooms = houseObject.transform;
        for (int i = 0; i < rooms.childCount; i++) rooms.GetChild(i).gameObject.SetActive(i == room);
    }

    /// <summary>
    /// upTo is exclusive: with five children and upTo 4, children 0 to 3 are switched and child 4
    /// keeps its state. An index that matches none of them hides them all.
    /// </summary>
    private static void OnlyChild(GameObject holder, int index, int upTo = int.MaxValue)
    {
        var t = holder.transform;
        for (int i = 0; i < t.childCount && i < upTo; i++) t.GetChild(i).gameObject.SetActive(i == index);
    }

    /// <summary>
    /// Sets only the background and the character's place; the bedroom object itself is not
    /// activated here.
    /// </summary>
    public void ActivateBedroom()
    {
        OnlyChild(BedroomBackgrounds, _ManagePuzzles.EquippedTheme(0));
        SetLocalX(tamselPlayer.transform, CharacterX);
    }

    public void BedRroomToBathroom()
    {
        bedroom.SetActive(false);
        Part(1, 3).SetActive(false);
        Bathroom.SetActive(true);
        OnlyChild(BathroomBackgrounds, _ManagePuzzles.EquippedTheme(1));
        if (toothbrush != null && toothbrush.transform.childCount > 0) toothbrush.transform.GetChild(0).gameObject.SetActive(true);
        SetLocalX(tamselPlayer.transform, CharacterX);
    }

    /// <summary>
    /// Leaves the theme and the character's x as they are; ActivateBedroom sets those.
    /// </summary>
    public void BathroomToBedRroom()
    {
        Bathroom.SetActive(false);
        tamselPlayer.MaskForBathroom?.SetActive(false);
        bedroom.SetActive(true);
        tamselPlayer.MaskFull?.SetActive(true);
    }

    public void ActivateKitchenRoom()
    {
        bedroom.SetActive(false);
        Bathroom.SetActive(false);
        tamselPlayer.MaskForBathroom?.SetActive(false);
        Part(2, 3).SetActive(false);
        // The backgrounds' parent has to be active too, or the chosen theme would not be visible.
        KitchenBackgrounds.transform.parent!.gameObject.SetActive(true);
        // The last child (the table that stays over every theme) is left as it is.
        OnlyChild(KitchenBackgrounds, _ManagePuzzles.EquippedTheme(2), KitchenBackgrounds.transform.childCount - 1);
        SetLocalX(tamselPlayer.transform, CharacterX);
    }

    public void ActivateLivingRoom()
    {
        bedroom.SetActive(false);
        Bathroom.SetActive(false);
        KitchenBackgrounds.transform.parent!.gameObject.SetActive(false);
        tamselPlayer.MaskForBathroom?.SetActive(false);
        Part(3, 3).SetActive(false);
        LivingBackgrounds.transform.parent!.gameObject.SetActive(true);
        OnlyChild(LivingBackgrounds, _ManagePuzzles.EquippedTheme(3));
        // The tutorial wins over the puppy: even with isPuppyDisplayed set, the puppy is hidden
        // and the phone shown.
        if (_systemGameManager.tutorialMode)
        {
            if (phoneUI != null)
            {
                phoneUI.SetActive(true);
                var a = phoneUI.GetComponent<Animator>();
                if (a != null) a.enabled = true;
            }
            puppyPetGM?.SetActive(false);
        }
        else if (_systemGameManager.isPuppyDisplayed)
        {
            var a = tamselPlayer.GetComponent<Animator>();
            if (a != null) a.enabled = false;
            SetLocalX(tamselPlayer.transform, 0.6f);
            if (a != null) a.enabled = true;
            // OpenLastRoom uses the same -1.7 when the scene reopens in this room, so change both
            // together.
            if (puppyPetGM != null) SetLocalX(puppyPetGM.transform, -1.7f);
        }
        else
        {
            puppyPetGM?.SetActive(false);
            forShowPuppyAnimator?.gameObject.SetActive(true);
        }
    }

    public void MinigameBtnForLiving(bool show)
    {
        // A button that cannot play its clip just stays as it is.
        LegacyAnimators.TryPlay(minigameBtnLiving, show ? "ShowMinigameBtnLiving_Anim" : "HideMinigameBtnLiving_Anim");
    }

    public void ActivateDeactivateBoxCollider2D(bool state)
    {
        foreach (var c in curtainFromBedroom) if (c != null) c.enabled = state;
    }

    public void ShowSettingPanel()
    {
        ActivateDeactivateBoxCollider2D(false);
        settingPanel?.gameObject.SetActive(true);
    }

    public void ShowShopPanel()
    {
        ActivateDeactivateBoxCollider2D(false);
        shopPanel?.gameObject.SetActive(true);
    }

    public void ShowPhoneFromIcon()
    {
        // Leaves before any change, so without a _phoneUI the icon stays and the curtain colliders
        // are untouched.
        if (_phoneUI == null) return;
        _phoneUI.topShadowImg?.SetActive(false);
        _phoneUI.bottomShadowImg?.SetActive(false);
        phoneUIicon?.SetActive(false);
        phoneUI?.SetActive(true);
        _phoneUI.MaximizePhone();
        _unlockScreen?.ShowHideLockForUnlock(true, _unlockScreen.showLockHintAfter);
        coinsSlot?.gameObject.SetActive(false);
        if (_unlockScreen?.lockScreenCollider != null)
        {
            // The local keeps the collider found now, so the action a second later does not depend
            // on the field.
            var c = _unlockScreen.lockScreenCollider;
            ExecuteMethodAfterSec(1f, () => c.enabled = true);
        }
        ActivateDeactivateBoxCollider2D(false);
    }
}
