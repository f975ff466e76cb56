/*
 * Turns the item being previewed, named by the shared category and index fields, into a price, a
 * buy, wear or worn button, and a saved choice. Arrow and colour presses move index, then
 * EnableFeaturesButtonsLogic compares it with the save and the current fields to pick the button.
 * A purchase takes two steps: OnBuyButtonClicked compares the balance and opens a popup, and
 * OnBuyButtonActionClicked spends and records. Wearing an owned item skips the popup. Both paths
 * update the current field and the save before refreshing the buttons, because the refresh reads
 * both.
 */
using System.Numerics;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.Progression;

namespace MainGame.Dressup.Manager;

// The colour bar, the buy, wear and worn buttons of the previewed item, the buy popup and the purchase.
public partial class DressupManager
{
    // ---- the colour bar ----------------------------------------------------------------------

    private void BringBar(bool forEyes)
    {
        if (BarColors == null) return;
        var rt = BarColors.transform as RectTransform;
        // A bar already on screen only swaps its icons, so moving between eyes and hair does not
        // replay the slide.
        if (BarColors.activeSelf)
        {
            if (forEyes) SetBarColorDressupFor_Eyes(); else SetBarColorDressupFor_Hair();
            return;
        }
        BarColors.SetActive(true);
        if (forEyes) SetBarColorDressupFor_Eyes(); else SetBarColorDressupFor_Hair();
        if (rt != null)
        {
            Tweens.Kill(rt);
            // barHiddenY is an offset from the shown place, not a position of its own: with
            // barShownY 0 and barHiddenY -180 the slide starts at -180 and ends at 0.
            rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, barShownY + barHiddenY);
            rt.AnchoredMoveYTo(barShownY, 0.2f).SetEase(Ease.OutBack);
        }
    }

    /// <summary>
    /// Slides the bar out and only then deactivates it, since an inactive bar could not be seen
    /// moving. The height is put back to barShownY once it is hidden. Without a RectTransform there
    /// is nothing to slide, so it is hidden at once.
    /// </summary>
    private void PutBarAway()
    {
        if (BarColors == null || !BarColors.activeSelf) return;
        var bar = BarColors;
        if (bar.transform is RectTransform rt)
        {
            Tweens.Kill(rt);
            rt.AnchoredMoveYTo(barShownY + barHiddenY, 0.2f).SetEase(Ease.InBack).OnComplete(() =>
            {
                bar.SetActive(false);
                rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, barShownY);
            });
        }
        else bar.SetActive(false);
    }

    /// <summary>
    /// Gives null for a missing bar or a position outside it, so callers can loop over fixed button
    /// numbers on a bar with fewer children.
    /// </summary>
    private Transform? BarChild(int i) => BarColors != null && i >= 0 && i < BarColors.transform.childCount ? BarColors.transform.GetChild(i) : null;

    private static Image? Icon(Transform? button) => button != null && button.childCount > 1 ? button.GetChild(1).gameObject.GetComponent<Image>() : null;

    /// <summary>Eye colours sit on bar buttons 1 to 4; 0 and 5 hide.</summary>
    public void SetBarColorDressupFor_Eyes()
    {
        BarChild(0)?.gameObject.SetActive(false);
        BarChild(5)?.gameObject.SetActive(false);
        for (int i = 1; i <= 4; i++)
        {
            // Button numbers run one ahead of the picture list: button 1 takes picture 0 and
            // button 4 takes picture 3. A short list leaves the remaining icons as they were.
            var icon = Icon(BarChild(i));
            if (icon != null && i - 1 < EyesButtons4Images.Count) icon.sprite = EyesButtons4Images[i - 1];
        }
    }

    /// <summary>Hair colours sit on all six bar buttons.</summary>
    public void SetBarColorDressupFor_Hair()
    {
        // Buttons 0 and 5 may still be hidden from the eye colours, so all six are switched on
        // again. Only buttons 1 to 4 change icon below; the outer two keep theirs.
        for (int i = 0; i < 6; i++) BarChild(i)?.gameObject.SetActive(true);
        for (int i = 1; i <= 4; i++)
        {
            var icon = Icon(BarChild(i));
            if (icon != null && i - 1 < HairButtons4Images.Count) icon.sprite = HairButtons4Images[i - 1];
        }
    }

    /// <summary>Every colour button pops up; button <paramref name="x"/> sinks in, pressed, and cannot be pressed again.</summary>
    public void DisableActiveColorButtons(int x)
    {
        if (BarColors == null) return;
        var t = BarColors.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            var b = child.gameObject.GetComponent<Button>();
            // x is a child position on the bar, so eye colours pass their number plus one, while
            // hair colours pass their number as it is. A value that matches no child leaves every
            // button raised and pressable.
            if (b != null) b.interactable = i != x;
            if (child.childCount > 1)
            {
                var icon = child.GetChild(1);
                // Stops a bounce still running from an earlier press, so that two moves do not
                // pull the same icon to different heights.
                Tweens.Kill(icon);
                icon.LocalMoveTo(new Vector3(0, i == x ? -15f : -3f, 0), 0.3f).SetEase(Ease.OutBounce);
            }
        }
    }

    /// <summary>
    /// For eyes the button picks the previewed item, so index moves and the price and buttons
    /// follow; nothing is saved until it is bought or worn. For hair it picks only the colour of
    /// the previewed style, so index and the buttons stay.
    /// </summary>
    public void OnColorButtonClicked(int x)
    {
        if (category == 1)
        {
            if (x < 1 || x > 4) return;
            // Button 3, for example, previews eye colour 2.
            index = x - 1;
            ShowEyes(x - 1);
            DisableActiveColorButtons(x);
            EnableFeaturesButtonsLogic();
        }
        else if (category == 2)
        {
            if (x < 0 || x >= HairHolder.Count) return;
            ShowHairStyle(index, x);
            var house = HouseManager.Instance;
            // The brows follow the character's present expression; with no house, number 1 is
            // used, the same one AsignItems puts on.
            int expression = house != null ? house.TamselStates : 1;
            if (x < EyebrowsHolder.Count && expression >= 0 && expression < EyebrowsHolder[x].Sprites.Count)
            {
                var brows = EyebrowsHolder[x].Sprites[expression];
                if (Eyebrows != null) Eyebrows.sprite = brows;
                if (Eyebrows_CloseEyes != null) Eyebrows_CloseEyes.sprite = brows;
            }
            // The colour is free: it is kept at once, even over a style not owned yet.
            Save.SaveColorHair(x);
            DisableActiveColorButtons(x);
        }
    }

    // ---- the previewed item's buttons ------------------------------------------------------------

    /// <summary>The previewed item's price: coins for categories 0 to 2, candy for 3; -1 for none.</summary>
    public int Price() => category switch
    {
        0 when index >= 0 && index < NormalOutfits.Count => NormalOutfits[index].price,
        1 when index >= 0 && index < Eyes.Count => Eyes[index].price,
        2 when index >= 0 && index < HairHolder.Count => HairHolder[index].price,
        3 when index >= 0 && index < PremiumOutfits.Count => PremiumOutfits[index].price,
        _ => -1,
    };

    /// <summary>
    /// Chooses the button from ownership first, then from what is worn. Call it after index,
    /// category, the current fields or the save change, as nothing else here refreshes the buttons.
    /// An unknown category leaves them untouched.
    /// </summary>
    public void EnableFeaturesButtonsLogic()
    {
        var d = Data;
        bool owned, worn;
        switch (category)
        {
            // Both outfit lists share currentClothes, and premiumClothes tells which list the
            // number belongs to. With premium outfit 2 worn, normal outfit 2 has the same number
            // but must not show as worn.
            case 0: owned = d.CheckIfClothesExist(index); worn = index == currentClothes && !d.premiumClothes; break;
            case 1: owned = d.CheckIfEyesExsit(index); worn = index == currentEyes; break;
            case 2: owned = d.CheckIfHairExsit(index); worn = index == currentHair; break;
            case 3: owned = d.CheckIfPremiumClothesExist(index); worn = index == currentClothes && d.premiumClothes; break;
            default: return;
        }
        EnableFeaturesButtons(!owned ? 0 : worn ? 2 : 1);
    }

    /// <summary>0 the buy button with the price, 1 the wear button, 2 the worn mark.</summary>
    public void EnableFeaturesButtons(int x)
    {
        // Both buy buttons go first, so the one for the other currency does not linger after a
        // change of category.
        Show(BuyButtonWithCoins, false);
        Show(BuyButtonWithCandy, false);
        switch (x)
        {
            case 0:
                Show(EquipButton, false);
                Show(EquippedButton, false);
                var buy = category == 3 ? BuyButtonWithCandy : BuyButtonWithCoins;
                Show(buy, true);
                var text = buy != null ? buy.GetComponentInChildren<Text>() : null;
                if (text != null) text.text = NumberText.Of(Price());
                break;
            case 1:
                Show(EquipButton, true);
                Show(EquippedButton, false);
                break;
            case 2:
                Show(EquipButton, false);
                Show(EquippedButton, true);
                break;
        }
    }

    private static void Show(GameObject? go, bool on)
    {
        if (go != null) go.SetActive(on);
    }

    // ---- buying ----------------------------------------------------------------------------------

    public void OnBuyButtonClicked()
    {
        var house = HouseManager.Instance;
        if (house == null) return;
        // -1 matches neither icon, so both stay hidden unless the purchase can go ahead.
        ShowCurrencyIcon(house, -1);
        Show(house.PopupBuy, true);
        int price = Price();
        bool candy = category == 3;
        float balance = candy ? Data.candy : Data.coins;
        // A balance equal to the price is enough. Nothing is spent here; the popup's confirm does
        // that.
        if (balance >= price)
        {
            PlaySfx("Popup");
            Show(house.PopupBuyItem, true);
            ShowCurrencyIcon(house, candy ? 1 : 0);
            if (house.PriceText != null) house.PriceText.text = NumberText.Of(price);
            return;
        }
        DisableComponent(house);
    }

    /// <summary>
    /// Despite its name, this shows the not-enough-money popup. Until the tutorial is complete,
    /// that popup's listed buttons are also made unpressable.
    /// </summary>
    private void DisableComponent(HouseManager house)
    {
        PlaySfx("NotCoins");
        if (!Data.tutorialComplete)
            foreach (var b in PopupNotEnoughCoinsButtons) if (b != null) b.interactable = false;
        Show(house.PopupNotEnoughMoney, true);
    }

    /// <summary>
    /// Shows child 0 for coins or child 1 for candy and hides the other; children past the second
    /// are not touched.
    /// </summary>
    private static void ShowCurrencyIcon(HouseManager house, int which)
    {
        if (house.CurrencyIcon == null) return;
        var t = house.CurrencyIcon.transform;
        for (int i = 0; i < 2 && i < t.childCount; i++) t.GetChild(i).gameObject.SetActive(i == which);
    }

    /// <summary>
    /// Carries out the purchase of the previewed item, which is also put on. The balance is not
    /// compared here: OnBuyButtonClicked does that before it shows the confirm. House, experience,
    /// achievements and character may each be missing, and the item is still saved.
    /// </summary>
    public void OnBuyButtonActionClicked()
    {
        var house = HouseManager.Instance;
        var d = Data;
        int price = Price();
        var xp = XPCreditor.instance;
        var achievements = AchievementsManager.instance;
        var character = TamselController.Instance;
        switch (category)
        {
            case 0:
                currentClothes = index;
                // The target is worked out from the balance before the save: 120 coins and a price
                // of 50 count down to 70. Moving this below the save would change the balance it
                // starts from.
                Count(house?.TextCoins, 0, d.coins - price, price);
                Save.SaveNewClothes(index, price);
                xp?.GiveExperience(10, false);
                achievements?.modifyAchievementStatus(Achievement.achievementTypes.OwnAllOutfits, 1);
                character?.EffectChangeDress();
                break;
            case 1:
                currentEyes = index;
                Count(house?.TextCoins, 0, d.coins - price, price);
                xp?.GiveExperience(10, false);
                Save.SaveNewEyes(index, price);
                break;
            case 2:
                currentHair = index;
                Count(house?.TextCoins, 0, d.coins - price, price);
                Save.SaveNewHair(index, price);
                xp?.GiveExperience(10, false);
                achievements?.modifyAchievementStatus(Achievement.achievementTypes.OwnAllHairs, 1);
                break;
            case 3:
                currentClothes = index;
                // Type 1 goes with the candy counter, and the target comes from the candy balance;
                // the other categories use type 0 and coins.
                Count(house?.TextCandy, 1, d.candy - price, price);
                Save.SaveNewPremiumClothes(index, price);
                xp?.GiveExperience(10, false);
                achievements?.modifyAchievementStatus(Achievement.achievementTypes.OwnPremiumItem, 1);
                character?.EffectChangeDress();
                break;
            default:
                return;
        }
        if (house != null)
        {
            Show(house.PopupBuy, false);
            Show(house.PopupBuyItem, false);
        }
        ActivateButtons();
        // Runs after the save because ownership and premiumClothes are read from it.
        EnableFeaturesButtonsLogic();
        PlaySfx("Buy");
        PlayVoice(voiceBuy[GameRandom.Range(0, voiceBuy.Length)]);
        if (!TutorialManager.Complete && closeBtn != null)
        {
            var b = closeBtn.gameObject.GetComponent<Button>();
            if (b != null) b.interactable = true;
        }
    }

    // The shown balance counts down from the saved value, so it starts before the save.
    private void Count(Text? text, int type, float to, float price)
    {
        // A missing counter skips only the animation; the purchase goes on.
        if (text == null) return;
        StartCoroutine(UpdateCurrencyText(text, type, to));
        // The floating "-price" needs the counter's text pool (its parent's child 2); a counter without one shows none.
        var parent = text.transform.parent;
        if (parent != null && parent.childCount > 2 && parent.GetChild(2).childCount > 0) SubtractCurrencyAnim(text.transform, price, 0.8f, true);
    }

    /// <summary>After the tutorial's first purchase: the categories (outfits chosen) and the arrows come back.</summary>
    public void ActivateButtons()
    {
        // This guard matters beyond the tutorial: the next line marks outfits as chosen whatever
        // the category, so without it buying a hair style would move the mark away from hair.
        if (Data.tutorialComplete) return;
        EnableCategoryButtons(0);
        if (arrowsUI == null) return;
        for (int i = 0; i < arrowsUI.childCount && i < 2; i++)
        {
            var b = arrowsUI.GetChild(i).gameObject.GetComponent<Button>();
            if (b != null) b.interactable = true;
        }
    }

    /// <summary>
    /// Wears the previewed item without any payment or ownership check; it relies on the wear
    /// button being shown only for owned items. Both outfit kinds are saved through
    /// SaveEquippedCoat, whose flag tells premium from normal.
    /// </summary>
    public void OnEquipButtonClicked()
    {
        var character = TamselController.Instance;
        switch (category)
        {
            case 0:
                currentClothes = index;
                Save.SaveEquippedCoat(index, false);
                character?.EffectChangeDress();
                PlaySfx("EfectStelute");
                break;
            case 1:
                currentEyes = index;
                Save.SaveEquippedEyes(index);
                break;
            case 2:
                currentHair = index;
                Save.SaveEqippedHair(index);
                break;
            case 3:
                currentClothes = index;
                Save.SaveEquippedCoat(index, true);
                character?.EffectChangeDress();
                break;
        }
        // With the current field now equal to index, this refresh can replace the wear button with
        // the worn mark.
        EnableFeaturesButtonsLogic();
        PlayVoice("Mhm");
    }
}
