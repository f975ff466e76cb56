/*
 * Lets the player browse outfits, hair and eye colours, and buy or wear them. Browsing moves a
 * preview index (lastNormalOutfits, lastPremiumOutfits or a current... field), redraws the
 * character and then calls the matching PreprocessBtn method, which compares that index with the
 * equipped and purchased texts in _systemGameManager to pick the action button. Clicking buy goes
 * through Purchase, whose confirm button runs the Buy method and then takes the coins. The Buy and
 * Equip methods write both _systemGameManager and the save, while browsing saves nothing. The
 * index must be set before the PreprocessBtn call, since that call reads it.
 */
using System.Collections;
using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Legacy;

// Browsing, buying and wearing in the dress-up panel.
public partial class TamselPlayer
{
    /// <summary>
    /// Seconds between an arrow tap and the holder's outfit changing, while the two-slot swap
    /// animation plays.
    /// </summary>
    private const float SwapSeconds = 0.13f;

    /// <summary>
    /// Shows the equipped outfit and moves both tabs to match it. With N = 9, equipped "10" gives
    /// premium 10 and normal 0, while "3" gives normal 3 and premium 9, the first premium index.
    /// </summary>
    public void ShowDress()
    {
        int e = ParseOr(_systemGameManager.equippedDress, 0);
        ShowOnly(0, N + P, e);
        if (e > PremiumBound) { lastPremiumOutfits = e; lastNormalOutfits = 0; }
        else { lastNormalOutfits = e; lastPremiumOutfits = N; }
        PreprocessBtnDresses(EquippedFromSave() > PremiumBound);
    }

    /// <summary>Puts the worn look back on show (the tab positions stay).</summary>
    public void ResetChanges()
    {
        // In equippedHair, index 0 is the colour and index 1 the type. A text that is no number
        // counts as 0.
        currentEyesColor = ParseOr(_systemGameManager.EquippedEyes, 0);
        currentHairColor = ParseOr(_systemGameManager.equippedHair[0], 0);
        currentTypeHair = ParseOr(_systemGameManager.equippedHair[1], 0);
        ShowHairType(currentTypeHair);
        ApplyHairColour(currentHairColor);
        SetBrows(currentHairColor);
        ApplyEyes(currentEyesColor);
        ShowOnly(0, N + P, ParseOr(_systemGameManager.equippedDress, 0));
        // Repeats the colouring, but also updates the colour buttons and the action button. The
        // hair call compares both colour and type with the equipped pair, so currentTypeHair has
        // to be restored before it.
        ChangeColorEyesTo(currentEyesColor);
        ChangeColorHairTo(currentHairColor);
    }

    // ---- browsing ---------------------------------------------------------------------------

    public void ChangeOutfitTo(bool isRight)
    {
        // Browsing to another dress ends the tutorial's hint for it.
        if (_systemGameManager.tutorialMode && _manageDressup != null) _manageDressup.firstHintForNextDress = false;
        StartCoroutine(SwapNormal(SwapSeconds));
        // Copies the outgoing outfit into its slot before the index moves: slot 1 when going
        // right, slot 0 when going left. The incoming outfit takes the other slot after the step.
        SlotSprite(isRight ? 1 : 0, lastNormalOutfits);
        if (isRight)
        {
            PlayArrow(btnNextOutfitType, "ArrowRightTrainEffectAnim");
            // Wraps inside 0 to N - 1: with N = 9, right from 8 gives 0, and left from 0 gives 8.
            lastNormalOutfits = lastNormalOutfits + 1 >= N ? 0 : lastNormalOutfits + 1;
        }
        else
        {
            PlayArrow(btnBackOutfitType, "ArrowLeftTrainEffectAnim");
            lastNormalOutfits = lastNormalOutfits - 1 < 0 ? N - 1 : lastNormalOutfits - 1;
        }
        SlotSprite(isRight ? 0 : 1, lastNormalOutfits);
        PlaySwap(isRight);
        PreprocessBtnDresses(false);
    }

    /// <summary>
    /// Works like ChangeOutfitTo, but inside the premium range N to N + P - 1.
    /// </summary>
    public void ChangeOutfitPremiumTo(bool isRight)
    {
        // Tested before the step, so the delayed swap starts only if the tab already stood on a
        // premium index.
        bool swap = lastPremiumOutfits >= N;
        if (swap) StartCoroutine(SwapPremium(SwapSeconds));
        SlotSprite(isRight ? 1 : 0, lastPremiumOutfits);
        if (isRight)
        {
            PlayArrow(btnNextOutfitPremiumType, "ArrowRightTrainEffectAnim");
            // With N = 9 and P = 4, right from 12 wraps to 9, and left from 9 wraps to 12.
            lastPremiumOutfits = lastPremiumOutfits + 1 >= N + P ? N : lastPremiumOutfits + 1;
        }
        else
        {
            PlayArrow(btnBackOutfitPremiumType, "ArrowLeftTrainEffectAnim");
            lastPremiumOutfits = lastPremiumOutfits - 1 < N ? N + P - 1 : lastPremiumOutfits - 1;
        }
        SlotSprite(isRight ? 0 : 1, lastPremiumOutfits);
        PlaySwap(isRight);
        PreprocessBtnDresses(true);
    }

    /// <summary>
    /// Reads lastNormalOutfits after the wait, not at the tap, so two quick taps both end on the
    /// newest outfit. The hidden range stops at N - 1, which leaves premium children as they are.
    /// </summary>
    private IEnumerator SwapNormal(float sec)
    {
        yield return Extend.GetWait(sec);
        ShowOnly(0, N, lastNormalOutfits);
    }

    /// <summary>
    /// The premium counterpart hides N to N + P - 1 and checks the index again after the wait,
    /// because it may have changed meanwhile.
    /// </summary>
    private IEnumerator SwapPremium(float sec)
    {
        yield return Extend.GetWait(sec);
        if (lastPremiumOutfits >= N) ShowOnly(N, N + P, lastPremiumOutfits);
    }

    /// <summary>
    /// Copies an outfit's sprite and tint from the holder to a slot of the swap rig, which is child
    /// 1 of outfits. The slot's renderer sits on the slot's first child. A missing rig, slot,
    /// outfit or renderer leaves the slot's picture unchanged.
    /// </summary>
    private void SlotSprite(int slot, int outfit)
    {
        if (outfits.transform.childCount < 2 || outfit < 0 || outfit >= Holder.childCount) return;
        var rig = outfits.transform.GetChild(1);
        if (slot >= rig.childCount || rig.GetChild(slot).childCount == 0) return;
        var r = rig.GetChild(slot).GetChild(0).gameObject.GetComponent<SpriteRenderer>();
        var from = Holder.GetChild(outfit).gameObject.GetComponent<SpriteRenderer>();
        if (r != null && from != null) { r.sprite = from.sprite; r.color = from.color; }
    }

    /// <summary>
    /// Starts the rig's animation from its beginning; without a rig the outfit still changes
    /// through the delayed swap.
    /// </summary>
    private void PlaySwap(bool isRight)
    {
        if (outfits.transform.childCount < 2) return;
        LegacyAnimators.TryPlay(outfits.transform.GetChild(1).gameObject.GetComponent<Animator>(),
            isRight ? "PunereHainaAnim" : "AruncareHainaAnim_reverse", 0f);
    }

    private static void PlayArrow(GameObject? arrow, string state)
        => LegacyAnimators.TryPlay(arrow?.GetComponent<Animator>(), state, 0f);

    /// <summary>
    /// Switches the hair type at once, without the delayed swap, and wraps at both ends: with 4
    /// types, right from 3 gives 0. The old child is hidden before the index moves, so
    /// currentTypeHair must be a valid child index on entry.
    /// </summary>
    public void ChangeHairTo(bool isRight)
    {
        int count = hair.transform.childCount;
        hair.transform.GetChild(currentTypeHair).gameObject.SetActive(false);
        if (isRight)
        {
            PlayArrow(btnNextHairType, "ArrowRightTrainEffectAnim");
            currentTypeHair = currentTypeHair + 1 >= count ? 0 : currentTypeHair + 1;
        }
        else
        {
            PlayArrow(btnBackHairType, "ArrowLeftTrainEffectAnim");
            currentTypeHair = currentTypeHair - 1 < 0 ? count - 1 : currentTypeHair - 1;
        }
        hair.transform.GetChild(currentTypeHair).gameObject.SetActive(true);
        PreprocessBtnHair();
    }

    /// <summary>
    /// Previews a hair colour without saving it. currentHairColor is set before PreprocessBtnHair,
    /// which compares it with the equipped colour.
    /// </summary>
    public void ChangeColorHairTo(int _hairColor)
    {
        ApplyHairColour(_hairColor);
        currentHairColor = _hairColor;
        SetBrows(_hairColor);
        SetButtonsInteractable(colorsFromHolderHairColorDressup, _hairColor);
        PreprocessBtnHair();
    }

    /// <summary>
    /// Previews an eye colour. Unlike hair, eyes can be bought, so PreprocessBtnEyes may switch the
    /// shared button to buy or equip.
    /// </summary>
    public void ChangeColorEyesTo(int _eyesColor)
    {
        ApplyEyes(_eyesColor);
        currentEyesColor = _eyesColor;
        SetButtonsInteractable(colorsFromHoldeEyesColorDressup, _eyesColor);
        PreprocessBtnEyes();
    }

    // ---- the action button ------------------------------------------------------------------

    /// <summary>0 selected, 1 equip, 2 buy; any other value changes nothing.</summary>
    public void ShowBtnForDress(int btn)
    {
        // Dresses, eyes and hair share these three buttons; a valid value leaves just one of them
        // active.
        if (btn is < 0 or > 2) return;
        btnSelectedDress?.gameObject.SetActive(btn == 0);
        btnEquipDress?.gameObject.SetActive(btn == 1);
        btnBuyDress?.gameObject.SetActive(btn == 2);
    }

    /// <summary>
    /// Picks the button for the outfit the given tab stands on. Equipped is tested first, then "0"
    /// in purchasedDresses means not owned, and any other text means owned.
    /// </summary>
    public void PreprocessBtnDresses(bool forPremium)
    {
        try
        {
            int idx = forPremium ? lastPremiumOutfits : lastNormalOutfits;
            if (_systemGameManager.equippedDress == Txt(idx)) ShowBtnForDress(0);
            else if (_systemGameManager.purchasedDresses[idx] == "0")
            {
                // Read before any button changes, so a dresses list that is too short throws while
                // the former button is still on show.
                int price = _systemGameManager.dresses[idx].price;
                if (btnBuyDressPrice != null) btnBuyDressPrice.text = Txt(price);
                ShowBtnForDress(2);
                if (_systemGameManager.tutorialMode) btnCancelBuyItem?.gameObject.SetActive(false);
                // The buy button also serves eyes, so old listeners must go or one click would run
                // both purchases.
                btnBuyDress!.onClick.RemoveAllListeners();
                // The lambdas read the tab position when they run, not idx: the price at the buy
                // click, the outfit at the confirm click.
                btnBuyDress.onClick.AddListener(() => Purchase(_systemGameManager.dresses[forPremium ? lastPremiumOutfits : lastNormalOutfits].price,
                    () => BuyDress(forPremium ? lastPremiumOutfits : lastNormalOutfits)));
            }
            else
            {
                ShowBtnForDress(1);
                btnEquipDress!.onClick.RemoveAllListeners();
                btnEquipDress.onClick.AddListener(() => EquipDress(forPremium ? lastPremiumOutfits : lastNormalOutfits));
            }
        }
        catch (Exception e) when (e is IndexOutOfRangeException or ArgumentOutOfRangeException or NullReferenceException)
        {
            // A list shorter than the outfits on show: the buttons stay as they were.
        }
    }

    /// <summary>
    /// Follows the same order as the dress version: equipped, not owned ("0"), owned. It puts its
    /// own listeners on the same buy and equip buttons.
    /// </summary>
    public void PreprocessBtnEyes()
    {
        try
        {
            int c = currentEyesColor;
            if (_systemGameManager.EquippedEyes == Txt(c)) ShowBtnForDress(0);
            else if (_systemGameManager.PurchasedEyes[c] == "0")
            {
                if (btnBuyDressPrice != null) btnBuyDressPrice.text = Txt(_systemGameManager.eyes[c].price);
                ShowBtnForDress(2);
                btnBuyDress!.onClick.RemoveAllListeners();
                btnBuyDress.onClick.AddListener(() => Purchase(_systemGameManager.eyes[currentEyesColor].price, () => BuyEyes(currentEyesColor)));
            }
            else
            {
                ShowBtnForDress(1);
                btnEquipDress!.onClick.RemoveAllListeners();
                btnEquipDress.onClick.AddListener(() => EquipEyes(currentEyesColor));
            }
        }
        catch (Exception e) when (e is IndexOutOfRangeException or ArgumentOutOfRangeException or NullReferenceException)
        {
        }
    }

    /// <summary>Shows "selected" only for the stored hair; a preview that differs leaves the buttons as they are.</summary>
    public void PreprocessBtnHair()
    {
        var h = _systemGameManager.equippedHair;
        if (h.Length > 1 && h[0] == Txt(currentHairColor) && h[1] == Txt(currentTypeHair)) ShowBtnForDress(0);
    }

    /// <summary>The confirmation popup when the coins are enough, else the not-enough-coins popup.</summary>
    private void Purchase(int price, Action buy)
    {
        try
        {
            // Having exactly the price is enough: 50 coins for a price of 50 goes on to the
            // confirmation and leaves 0.
            if (SaveDataSystem.GetCoins() < price)
            {
                popupNotEnoughCoins?.SetActive(true);
                foreach (var b in new[] { btnPlayMinigames_popupNotEnoughtCoins, btnOpenShopForBuyCoins_popupNotEnoughtCoins, btnCancel_popupNotEnoughtCoins })
                {
                    if (b == null) continue;
                    b.onClick.RemoveAllListeners();
                    // Here the three buttons do nothing more than close the popup.
                    b.onClick.AddListener(() => popupNotEnoughCoins?.SetActive(false));
                }
                return;
            }
            popupConfirmBuyItem?.SetActive(true);
            // The popup is reused for dresses and eyes, and its listener holds this call's price
            // and purchase. An earlier listener left in place would buy the previous item as well.
            btnConfirmBuyItem?.onClick.RemoveAllListeners();
            btnConfirmBuyItem?.onClick.AddListener(() =>
            {
                buy();
                // The balance is read again at the confirm click: 120 coins less a price of 100
                // saves 20. UpdateCoinsText reads the save, so it has to come after this.
                SaveDataSystem.SaveCoins(SaveDataSystem.GetCoins() - price);
                popupConfirmBuyItem?.SetActive(false);
                UpdateCoinsText();
            });
            btnCancelBuyItem?.onClick.RemoveAllListeners();
            btnCancelBuyItem?.onClick.AddListener(() => popupConfirmBuyItem?.SetActive(false));
        }
        catch (Exception e) when (e is IndexOutOfRangeException or ArgumentOutOfRangeException or NullReferenceException)
        {
        }
    }

    /// <summary>
    /// Marks the dress as owned ("1") and wears it at once. The coins are taken by Purchase, not
    /// here.
    /// </summary>
    public void BuyDress(int dress)
    {
        _systemGameManager.purchasedDresses[dress] = "1";
        _systemGameManager.equippedDress = Txt(dress);
        SaveDataSystem.SavePurchasedDresses(_systemGameManager.purchasedDresses, Txt(dress));
        ShowBtnForDress(0);
    }

    /// <summary>
    /// Updates the copy in memory as well as the save, because PreprocessBtnDresses compares with
    /// the copy in memory.
    /// </summary>
    public void EquipDress(int dress)
    {
        _systemGameManager.equippedDress = Txt(dress);
        SaveDataSystem.SaveEquippedDress(Txt(dress));
        ShowBtnForDress(0);
    }

    /// <summary>
    /// Records ownership, then leaves wearing, its save and the button to EquipEyes.
    /// </summary>
    public void BuyEyes(int colorEyes)
    {
        _systemGameManager.PurchasedEyes[colorEyes] = "1";
        SaveDataSystem.SavePurchasedEyes(_systemGameManager.PurchasedEyes, Txt(colorEyes));
        EquipEyes(colorEyes);
    }

    public void EquipEyes(int colorEyes)
    {
        _systemGameManager.EquippedEyes = Txt(colorEyes);
        SaveDataSystem.SaveEquippedEyes(Txt(colorEyes));
        ShowBtnForDress(0);
    }

    public void EquipHair(int typeHair, int colorHair)
    {
        // Stored as colour then type, the reverse of the parameter order; ResetChanges and
        // PreprocessBtnHair rely on this order.
        _systemGameManager.equippedHair = [Txt(colorHair), Txt(typeHair)];
        SaveDataSystem.SaveEquippedHair(Txt(colorHair), Txt(typeHair));
        ShowBtnForDress(0);
    }

    /// <summary>
    /// Hair has no price or ownership check here, so buying is the same as wearing and takes no
    /// coins.
    /// </summary>
    public void BuyHair(int typeHair, int colorHair) => EquipHair(typeHair, colorHair);
}
