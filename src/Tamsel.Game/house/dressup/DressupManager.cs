using System.Numerics;
using Audio.Manager;
using MainGame.House.Scripts;
using MainGame.House.Scripts.Items;
using Save.Data;
using Save.Manager;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.Progression;

namespace MainGame.Dressup.Manager;

/// <summary>
/// The dress-up mode of the house: four categories (0 outfits for coins, 1 eye colours for coins,
/// 2 hair styles for coins with a free hair colour, 3 premium outfits with a hat for candy), browsed one
/// item at a time on the character itself, bought through the house's buy popup or worn when owned.
/// The house opens it (<see cref="OnEnterDressup"/>), binds the popup's confirm to
/// <see cref="OnBuyButtonActionClicked"/>, closes it and calls <see cref="AsignItems"/> to put the saved
/// look back on. Buying, wearing and picking a hair colour write the save; browsing changes only what shows.
/// </summary>
public partial class DressupManager : UsableFunctions
{
    // The character's parts.
    public SpriteRenderer? Outfit;
    public Transform? HairParent;
    public SpriteRenderer? LeftEye, RightEye;
    public SpriteRenderer? Eyebrows, Eyebrows_CloseEyes;
    // The mode's controls.
    public Transform? categoryButtons;
    public Transform? closeBtn;
    public Transform? buyPopUpCancelBtn;
    /// <summary>Child 0 the next arrow, child 1 the previous one.</summary>
    public Transform? arrowsUI;
    public List<ItemDress> NormalOutfits = new();
    public Transform? HatsTransform;
    public List<ItemDress> PremiumOutfits = new();
    public List<ItemEyes> Eyes = new();
    public List<ItemEyebrows> EyebrowsHolder = new();
    public List<Sprite> EyesButtons4Images = new();
    public List<Sprite> HairButtons4Images = new();
    public List<ItemHair> HairHolder = new();
    /// <summary>The colour bar: six buttons, each with child 0 a shade and child 1 the icon.</summary>
    public GameObject? BarColors;
    /// <summary>0 outfits, 1 hair, 2 eyes, 3 premium outfits (hair and eyes swap places against the category numbers).</summary>
    public Button[] CategoryButtons = [];
    public GameObject[] NextPreviousButtons = [];
    public GameObject? BuyButtonWithCoins, BuyButtonWithCandy;
    public GameObject? EquipButton, EquippedButton;
    public Button[] PopupNotEnoughCoinsButtons = [];
    public Camera? _camera;

    public int category;
    public int currentClothes, currentEyes, currentHair;
    public string[] voiceBuy = { "YouAmazing", "YouAwesome" };
    public string[] voice = { "Wow", "SoPretty", "NiceColours", "Uuu", "NiceChoice", "Cute" };
    public int index;

    /// <summary>The colour bar's place when shown and where it slides to when put away.</summary>
    public float barShownY, barHiddenY = -180f;
    /// <summary>Camera sizes: the whole character, and the face for eye colours.</summary>
    public const float BodySize = 6.4f, FaceSize = 3.4f;

    private static SaveManager Save => SaveManager.instance;
    private static PlayerData Data => Save.PlayerDataScript;

    // ---- entering and categories -----------------------------------------------------------

    public void OnEnterDressup()
    {
        CheckSavedLook(Data);
        PlayVoice(Data.tutorialComplete ? "EnterDressup" : "DressupTutorial");
        DisableActivePreviousNextButtons(true);
        currentClothes = index = Data.currentClothes;
        currentEyes = Data.currentEyes;
        currentHair = Data.currentHair;
        foreach (var b in CategoryButtons) Mark(b, false);
        category = Data.premiumClothes ? 3 : 0;
        if (CategoryButtons.Length > category) Mark(CategoryButtons[category], true);
        EnableFeaturesButtonsLogic();
    }

    /// <summary>Marks every category button as free, then button <paramref name="x"/> as the chosen one.</summary>
    public void EnableCategoryButtons(int x)
    {
        foreach (var b in CategoryButtons) Mark(b, false);
        if (x >= 0 && x < CategoryButtons.Length) Mark(CategoryButtons[x], true);
    }

    /// <summary>The icon tint of the chosen category; the others keep their white icon.</summary>
    public static readonly Color ChosenTint = Color.Hex("#4A3A57");

    // A chosen category button cannot be pressed and its icon takes the chosen tint.
    private static void Mark(Button b, bool chosen)
    {
        if (b == null) return;
        b.interactable = !chosen;
        var t = b.transform;
        if (t.childCount == 0 || t.GetChild(0).childCount == 0) return;
        var icon = t.GetChild(0).GetChild(0).gameObject.GetComponent<Image>();
        if (icon != null) icon.color = chosen ? ChosenTint : Color.white;
    }

    public void OnClothesButtonClicked()
    {
        PutBarAway();
        DisableActivePreviousNextButtons(true);
        category = 0;
        HideHats();
        index = Data.premiumClothes ? 0 : Data.currentClothes;
        ShowOutfit(NormalOutfits, index);
        ShowHairStyle(Data.currentHair, Data.colorHair);
        ShowEyes(Data.currentEyes);
        EnableCategoryButtons(0);
        EnableFeaturesButtonsLogic();
        Zoom(BodySize);
    }

    public void OnEyesButtonClicked()
    {
        BringBar(forEyes: true);
        DisableActivePreviousNextButtons(false);
        DisableActiveColorButtons(Data.currentEyes + 1);
        category = 1;
        index = Data.currentEyes;
        AsignItems();
        EnableCategoryButtons(2);
        EnableFeaturesButtonsLogic();
        Zoom(FaceSize);
    }

    public void OnHairButtonClicked()
    {
        BringBar(forEyes: false);
        DisableActivePreviousNextButtons(true);
        DisableActiveColorButtons(Data.colorHair);
        category = 2;
        index = Data.currentHair;
        AsignItems();
        EnableCategoryButtons(1);
        EnableFeaturesButtonsLogic();
        Zoom(BodySize);
    }

    public void OnPremiumClothesButtonClicked()
    {
        PutBarAway();
        HideHats();
        DisableActivePreviousNextButtons(true);
        category = 3;
        index = Data.premiumClothes ? Data.currentClothes : 0;
        ShowHat(index);
        ShowOutfit(PremiumOutfits, index);
        ShowHairStyle(Data.currentHair, Data.colorHair);
        ShowEyes(Data.currentEyes);
        EnableCategoryButtons(3);
        EnableFeaturesButtonsLogic();
        Zoom(BodySize);
    }

    private void Zoom(float size)
    {
        if (_camera != null) _camera.OrthoSizeTo(size, 0.5f).SetEase(size == FaceSize ? Ease.OutBack : Ease.OutCubic);
    }

    // ---- browsing ------------------------------------------------------------------------------

    public void OnNextButtonClicked()
    {
        if (GameRandom.Range(1, 11) <= 5 && !AnyVoicePlaying(voice)) PlayVoice(voice[GameRandom.Range(0, voice.Length)]);
        index++;
        if (index >= GetLength()) index = 0;
        ShowBrowsed();
        EnableFeaturesButtonsLogic();
        ArrowClick(0);
    }

    public void OnPreviousButtonClicked()
    {
        index--;
        if (index < 0) index = GetLength() - 1;
        ShowBrowsed();
        EnableFeaturesButtonsLogic();
        ArrowClick(1);
    }

    private void ShowBrowsed()
    {
        switch (category)
        {
            case 3:
                HideHats();
                ShowHat(index);
                ShowOutfit(PremiumOutfits, index);
                break;
            case 2:
                ShowHairStyle(index, Data.colorHair);
                break;
            case 0:
                ShowOutfit(NormalOutfits, index);
                break;
        }
    }

    private void ArrowClick(int child)
    {
        if (arrowsUI == null || arrowsUI.childCount <= child) return;
        var arrow = arrowsUI.GetChild(child);
        Tweens.Kill(arrow);
        arrow.localScale = Vector3.One;
        arrow.PunchScale(new Vector3(0.15f, 0.15f, 0), 0.3f);
    }

    /// <summary>The number of items of the category; -1 for none.</summary>
    public int GetLength() => category switch
    {
        0 => NormalOutfits.Count,
        1 => Eyes.Count,
        2 => HairParent != null ? HairParent.childCount : 0,
        3 => PremiumOutfits.Count,
        _ => -1,
    };

    public void DisableActivePreviousNextButtons(bool action)
    {
        foreach (var b in NextPreviousButtons) if (b != null) b.SetActive(action);
    }

    // ---- what the character shows ---------------------------------------------------------------

    private void HideHats()
    {
        if (HatsTransform == null) return;
        for (int i = 0; i < HatsTransform.childCount; i++) HatsTransform.GetChild(i).gameObject.SetActive(false);
    }

    private void ShowHat(int i)
    {
        if (HatsTransform != null && i >= 0 && i < HatsTransform.childCount) HatsTransform.GetChild(i).gameObject.SetActive(true);
    }

    private void ShowOutfit(List<ItemDress> list, int i)
    {
        if (Outfit != null && i >= 0 && i < list.Count) Outfit.sprite = list[i].image;
    }

    private void ShowEyes(int i)
    {
        if (i < 0 || i >= Eyes.Count) return;
        if (LeftEye != null) LeftEye.sprite = Eyes[i].Left;
        if (RightEye != null) RightEye.sprite = Eyes[i].Right;
    }

    private void ShowHairStyle(int style, int colour)
    {
        if (HairParent == null) return;
        for (int i = 0; i < HairParent.childCount; i++) HairParent.GetChild(i).gameObject.SetActive(false);
        if (style < 0 || style >= HairParent.childCount) return;
        var shown = HairParent.GetChild(style).gameObject;
        shown.SetActive(true);
        var r = shown.GetComponent<SpriteRenderer>();
        if (r != null && colour >= 0 && colour < HairHolder.Count && style < HairHolder[colour].HairSprites.Count) r.sprite = HairHolder[colour].HairSprites[style];
    }

    /// <summary>Puts the saved look on the character: outfit (with its hat when premium), hair style in its colour, eyes and brows.</summary>
    public void AsignItems()
    {
        var d = Data;
        CheckSavedLook(d);
        HideHats();
        if (d.premiumClothes)
        {
            ShowHat(d.currentClothes);
            ShowOutfit(PremiumOutfits, d.currentClothes);
        }
        else ShowOutfit(NormalOutfits, d.currentClothes);
        ShowHairStyle(d.currentHair, d.colorHair);
        ShowEyes(d.currentEyes);
        if (d.colorHair >= 0 && d.colorHair < EyebrowsHolder.Count && EyebrowsHolder[d.colorHair].Sprites.Count > 1)
        {
            var brows = EyebrowsHolder[d.colorHair].Sprites[1];
            if (Eyebrows != null) Eyebrows.sprite = brows;
            if (Eyebrows_CloseEyes != null) Eyebrows_CloseEyes.sprite = brows;
        }
    }

    /// <summary>
    /// A worn number outside its list (a hand-edited or older record) falls back to 0, logged; the record
    /// in memory is mended and the next save writes it. Owned numbers with no item stay in the record
    /// and are simply never offered.
    /// </summary>
    public void CheckSavedLook(PlayerData d)
    {
        int outfits = d.premiumClothes ? PremiumOutfits.Count : NormalOutfits.Count;
        d.currentClothes = InList(d.currentClothes, outfits, "outfit");
        d.currentEyes = InList(d.currentEyes, Eyes.Count, "eye colour");
        d.currentHair = InList(d.currentHair, HairParent != null ? HairParent.childCount : 0, "hair style");
        d.colorHair = InList(d.colorHair, HairHolder.Count, "hair colour");
    }

    private static int InList(int worn, int count, string what)
    {
        if (count <= 0 || (worn >= 0 && worn < count)) return worn;
        Log.Warning($"Dress-up: the saved {what} {worn} is not one of the {count}; number 0 is worn");
        return 0;
    }

    // ---- voices ----------------------------------------------------------------------------------

    private static void PlayVoice(string name)
    {
        var v = VoiceManager.GetInstace();
        if (v != null) v.PlayVoiceSound(name);
    }

    private static bool AnyVoicePlaying(string[] lines)
    {
        var v = VoiceManager.GetInstace();
        if (v == null) return false;
        foreach (var l in lines) if (v.CheckIfSoundIsPlay(l)) return true;
        return false;
    }

    private static void PlaySfx(string name)
    {
        var a = AudioManager.Instance;
        if (a != null) a.PlaySfx(name, 1f);
    }
}
