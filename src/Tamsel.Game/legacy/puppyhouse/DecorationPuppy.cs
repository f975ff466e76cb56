/*
 * Runs the shop page for puppy-house themes: _selectedTheme is the one being viewed, while the
 * worn one comes from the manager's CurrentTheme. Opening the page starts at the worn theme, the
 * arrows move the view, and each move picks the action button again. Buying and equipping write to
 * both the scene's SystemGameManager and the save, because CurrentTheme reads the holder first.
 * Theme numbers index bgRooms, the ownership array and the manager's room list alike, so the three
 * must keep the same order.
 */
using System.Globalization;
using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Legacy;

/// <summary>A puppy-house theme on sale: its name, picture and price in coins (ownership lives in the save).</summary>
public class ItemThemePuppyHouse
{
    public string itemName = "";
    public Sprite? image;
    public int price;
    public bool isBought;
}

/// <summary>
/// The puppy house's theme picker: pages the themes with two arrows and offers, for the theme on show,
/// buy (with its price in coins), wear, or the mark that it is the current theme. Too few coins: the
/// buy button does nothing.
/// </summary>
public class DecorationPuppy : UsableFunctions
{
    public PapyGameManager puppyGameManager = null!;
    public List<ItemThemePuppyHouse> bgRooms = new();
    public Button? buyBtn, equipBtn, selectedBtn;
    public Button? leftArrowBtn, rightArrowBtn;
    public AnimationClip? leftArrowAnim, rightArrowAnim;
    public Text? priceTxt;
    public Image? themeBg;
    public int _selectedTheme;

    /// <summary>
    /// Falls back to a scene search while the manager has no holder, and may still be null, so
    /// callers check it.
    /// </summary>
    private SystemGameManager? S => puppyGameManager._systemGameManager ?? GameObject.FindObjectOfType<SystemGameManager>();
    private static string Num(int i) => i.ToString(CultureInfo.InvariantCulture);

    protected override void OnEnable()
    {
        _selectedTheme = puppyGameManager.CurrentTheme();
        ShowTheme();
    }

    private void ShowTheme()
    {
        if (themeBg != null && _selectedTheme < bgRooms.Count) themeBg.sprite = bgRooms[_selectedTheme].image;
        PreprocessActionButtons();
    }

    /// <summary>
    /// Returns the holder's array when its length matches the theme list. Otherwise the saved array
    /// is cloned and handed to the holder, so a later write to an element changes the shared
    /// working copy and not the save's array.
    /// </summary>
    private string[] Owned()
    {
        var s = S;
        if (s != null && s.purchasedPuppyHouseThemes.Length == bgRooms.Count) return s.purchasedPuppyHouseThemes;
        var copy = (string[])SaveDataSystem.PurchasedPuppyHouseThemes.Clone();
        if (s != null) s.purchasedPuppyHouseThemes = copy;
        return copy;
    }

    public void PreprocessActionButtons()
    {
        var owned = Owned();
        // An entry of "0", or a theme past the end of the array, counts as not owned and offers
        // the buy button.
        if (_selectedTheme >= owned.Length || owned[_selectedTheme] == "0") ShowActionButton(2);
        else ShowActionButton(_selectedTheme == puppyGameManager.CurrentTheme() ? 0 : 1);
    }

    /// <summary>
    /// Exactly one button is shown: 0 is the worn mark, 1 is equip and 2 is buy with its price.
    /// Other numbers leave the buttons untouched.
    /// </summary>
    public void ShowActionButton(int btn)
    {
        if (btn is < 0 or > 2) return;
        buyBtn?.gameObject.SetActive(btn == 2);
        priceTxt?.gameObject.SetActive(btn == 2);
        if (btn == 2 && priceTxt != null) priceTxt.text = Num(bgRooms[_selectedTheme].price);
        equipBtn?.gameObject.SetActive(btn == 1);
        selectedBtn?.gameObject.SetActive(btn == 0);
    }

    public void NextThemeRoom(bool isBackArrow)
    {
        var arrowBtn = isBackArrow ? leftArrowBtn : rightArrowBtn;
        var clip = isBackArrow ? leftArrowAnim : rightArrowAnim;
        var a = arrowBtn?.GetComponent<Animator>();
        if (a != null)
        {
            a.enabled = true;
            LegacyAnimators.TryPlay(a, clip?.name ?? "", 0f);
        }
        int n = bgRooms.Count;
        // The view wraps at both ends. With five themes, going back from 0 gives 4 and going
        // forward from 4 gives 0.
        _selectedTheme = isBackArrow ? (_selectedTheme - 1 < 0 ? n - 1 : _selectedTheme - 1) : (_selectedTheme + 1 >= n ? 0 : _selectedTheme + 1);
        ShowTheme();
    }

    public void BuyThemeHouse()
    {
        int price = bgRooms[_selectedTheme].price;
        int coins = SaveDataSystem.GetCoins();
        // Having exactly the price is enough: 100 coins buy a theme at 100 and leave 0. With
        // fewer, a sound plays and nothing is changed.
        if (coins < price)
        {
            AudioHook.Play("NotCoins");
            return;
        }
        SaveDataSystem.SaveCoins(coins - price);
        puppyGameManager.UpdateCoinsText();
        var owned = Owned();
        owned[_selectedTheme] = "1";
        string current = Num(_selectedTheme);
        // A purchase is worn at once. The holder is updated along with the save so that
        // CurrentTheme doesn't return the previous theme.
        if (S != null) S.equippedPuppyHouseTheme = current;
        SaveDataSystem.SavePurchasedPuppyHouseThemes(owned, current);
        AudioHook.Play("Buy");
        ShowActionButton(0);
        puppyGameManager.SetBgAndBowl(_selectedTheme);
    }

    public void EquipThemeHouse()
    {
        string current = Num(_selectedTheme);
        if (S != null) S.equippedPuppyHouseTheme = current;
        SaveDataSystem.SaveEquippedPuppyHouseTheme(current);
        AudioHook.Play("Popup");
        ShowActionButton(0);
        puppyGameManager.SetBgAndBowl(_selectedTheme);
    }

    public void CloseDecorationPuppy()
    {
        puppyGameManager.decorationPuppy?.SetActive(false);
        puppyGameManager.ShowHideHomeButtons(true);
        // The room is redrawn from the worn theme, so a theme that was only viewed has no effect
        // after closing.
        puppyGameManager.SetBgAndBowl(puppyGameManager.CurrentTheme());
    }
}
