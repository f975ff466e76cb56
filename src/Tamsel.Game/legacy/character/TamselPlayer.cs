/*
 * Holds the character's state and draws its look from the equipped texts in _systemGameManager.
 * Awake finds that manager, shows the outfit and reads the hair; Start then sets the tab positions
 * and applies hair, brows and eyes, using the hair colour Awake stored. After that LateUpdate
 * counts down to the next idle animation while expresionID is 0. The drawing helpers take plain
 * indices, mostly child positions or list positions, and skip or clip those out of range. The
 * dress-up methods use the same helpers and preview fields.
 */
using System.Collections;
using System.Globalization;
using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Legacy;

/// <summary>
/// The older house's character: its look (outfit, hair type and colour, eye colour, mouth), the dress-up
/// preview with the two-slot clothes swap, buying and wearing with coins through the legacy save, and a
/// random idle animation every 5 to 11 seconds while nothing else sets its expression.
/// <para>An outfit is its index in the outfit holder (child 0 of <see cref="outfits"/>): normal ones
/// first, then premium ones. Whether an index is premium is decided by the fixed bound: above 8.</para>
/// </summary>
public partial class TamselPlayer : UsableFunctions
{
    public enum MouthState { defaultMouth = 0, defaultSmileMouth = 1, happyMouth = 2, sadMouth = 3, sleepyMouth = 4 }

    /// <summary>Above this index an outfit is premium.</summary>
    public const int PremiumBound = 8;

    /// <summary>
    /// When set, Start plays the sleeping animation.
    /// </summary>
    public bool firstPlaySleep;
    public GameObject? MaskFull, MaskForBathroom;
    /// <summary>
    /// Filled in by Awake; its equipped and purchased texts are what the look and the buttons are
    /// compared with.
    /// </summary>
    public SystemGameManager _systemGameManager = null!;
    public Text? coins_txt;
    public GameObject? btnNextHairType, btnBackHairType, btnNextOutfitType, btnBackOutfitType;
    /// <summary>
    /// Child 0 holds the outfits; child 1 is the rig with the two swap slots.
    /// </summary>
    public GameObject outfits = null!;
    public GameObject? btnNextOutfitPremiumType, btnBackOutfitPremiumType;
    public GameObject? popupConfirmBuyItem;
    public Button? btnConfirmBuyItem, btnCancelBuyItem;
    public GameObject? popupNotEnoughCoins;
    public Button? btnPlayMinigames_popupNotEnoughtCoins, btnOpenShopForBuyCoins_popupNotEnoughtCoins, btnCancel_popupNotEnoughtCoins;
    public Button? btnSelectedDress, btnEquipDress, btnBuyDress;
    public Text? btnBuyDressPrice;
    /// <summary>
    /// Has a child per hair type, in the same order as the hairs list of a HairTypeAndColor.
    /// </summary>
    public GameObject hair = null!;
    /// <summary>
    /// Indexed by hair colour.
    /// </summary>
    public List<HairTypeAndColor> hairTypeAndColors = new();
    public GameObject? colorsFromHolderHairColorDressup;
    public GameObject? eyebrows;
    /// <summary>
    /// Entry 1 is treated as the right eye when eyesColorsRight has a picture for the colour.
    /// </summary>
    public List<SpriteRenderer> eyesTamsel = new();
    public List<Sprite> eyesColors = new();
    /// <summary>The right eye's pictures by colour, when the art draws the two eyes apart (else <see cref="eyesColors"/> serve both).</summary>
    public List<Sprite> eyesColorsRight = new();
    public GameObject? colorsFromHoldeEyesColorDressup;
    /// <summary>
    /// The look on preview, which can differ from the equipped one until it is worn or reset.
    /// </summary>
    public int currentTypeHair, currentHairColor, currentEyesColor;
    /// <summary>
    /// With 9 and 4, normal outfits are 0 to 8 and premium ones 9 to 12. PremiumBound is a separate
    /// constant, so a change to the normal count must be matched there.
    /// </summary>
    public int numberOfNormalOutfits = 9, numberOfPremiumOutfits = 4;
    /// <summary>
    /// Each tab's position as a holder index, so the first premium outfit is N and not 0.
    /// </summary>
    public int lastNormalOutfits, lastPremiumOutfits;
    /// <summary>
    /// Any value but 0 pauses the idle countdown; the value also picks the brow picture in
    /// SetBrows.
    /// </summary>
    public int expresionID;
    /// <summary>
    /// Animator trigger names, paired by index with the clips in idleAnims.
    /// </summary>
    public List<string> idleParams = new();
    public List<AnimationClip> idleAnims = new();
    public SpriteRenderer? mouth;
    public Sprite? mouthDefaultSprite, mouthDefaultSmileSprite, mouthHappySprite, mouthSadSprite, mouthSleepySprite;
    public ManageDressup? _manageDressup;
    /// <summary>
    /// Seconds left until the next idle animation; the first comes after 4.
    /// </summary>
    public float secondWait = 4f;
    public Animator? animator;

    private Transform Holder => outfits.transform.GetChild(0);
    private int N => numberOfNormalOutfits;
    private int P => numberOfPremiumOutfits;

    protected override void Awake()
    {
        animator ??= GetComponent<Animator>();
        _systemGameManager = GameObject.FindObjectOfType<SystemGameManager>()!;
        // The hair fields are set before PreprocessBtnHair compares them. If an earlier step
        // throws, they keep their former values.
        try
        {
            ShowOnly(0, N + P, ParseOr(_systemGameManager.equippedDress, 0));
            PreprocessBtnDresses(EquippedFromSave() > PremiumBound);
            currentHairColor = ParseOr(_systemGameManager.equippedHair[0], 0);
            currentTypeHair = ParseOr(_systemGameManager.equippedHair[1], 0);
            SetButtonsInteractable(colorsFromHolderHairColorDressup, currentHairColor);
            PreprocessBtnHair();
        }
        catch (Exception e) when (e is IndexOutOfRangeException or ArgumentOutOfRangeException or NullReferenceException)
        {
            // The start applies the look again.
        }
    }

    protected override void Start()
    {
        SetMouth(MouthState.defaultMouth);
        // Both tabs start at their first outfit, then the one holding the saved dress moves to it:
        // 10 gives premium 10 and normal 0.
        lastNormalOutfits = 0;
        lastPremiumOutfits = N;
        int e = EquippedFromSave();
        if (e > PremiumBound) lastPremiumOutfits = e; else lastNormalOutfits = e;
        if (firstPlaySleep && animator != null) LegacyAnimators.TryPlay(animator, "SleepWithZzZTamselAnim", 0f);

        ShowHairType(ParseOr(_systemGameManager.equippedHair[1], 0));
        ApplyHairColour(currentHairColor);
        currentEyesColor = ParseOr(_systemGameManager.EquippedEyes, 0);
        SetBrows(currentHairColor);
        ApplyEyes(currentEyesColor);
        SetButtonsInteractable(colorsFromHoldeEyesColorDressup, currentEyesColor);
        // Awake made this call before the tab positions were set; now the position matches the
        // saved dress, so the right button shows.
        PreprocessBtnDresses(e > PremiumBound);
    }

    protected override void LateUpdate()
    {
        // The countdown stands still during an expression and goes on from the same value
        // afterwards.
        if (expresionID != 0) return;
        if (secondWait > 0f)
        {
            secondWait -= Time.deltaTime;
            return;
        }
        // With no idle animations there is nothing to pick from, so it looks again in 5 seconds.
        if (idleParams.Count == 0) { secondWait = 5f; return; }
        int index = GameRandom.Range(0, idleParams.Count);
        // A name the animator has no parameter for is skipped, yet the next wait is still drawn
        // below.
        if (animator != null && animator.runtimeAnimatorController != null
            && animator.runtimeAnimatorController.parameters.Any(p => p.name == idleParams[index]))
            animator.SetTrigger(idleParams[index]);
        secondWait = GameRandom.Range(5f, 11f);
        // The mouth returns to its default once the clip's length has passed; an index without a
        // paired clip counts as length 0.
        float length = index < idleAnims.Count ? idleAnims[index].length : 0f;
        ExecuteMethodAfterSec(length, () => SetMouth(MouthState.defaultMouth));
    }

    // ---- looks ----------------------------------------------------------------------------

    /// <summary>The outfit worn when the scene loaded, as the save holds it.</summary>
    private static int EquippedFromSave() => ParseOr(SaveDataSystem.EquippedDress, 0);

    /// <summary>
    /// Null, empty, non-numeric or overflowing text gives the fallback. A negative number such as
    /// "-1" parses, so the callers' helpers check the range themselves.
    /// </summary>
    internal static int ParseOr(string? text, int fallback)
        => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : fallback;

    /// <summary>
    /// Culture-independent, so an index always gives the same text when compared with the equipped
    /// one, such as "7" for 7.
    /// </summary>
    private static string Txt(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Hides holder children <paramref name="from"/> to <paramref name="to"/> - 1 and shows <paramref name="shown"/>.</summary>
    private void ShowOnly(int from, int to, int shown)
    {
        // Clipped to the children that exist, so a count larger than the holder is harmless.
        for (int i = from; i < to && i < Holder.childCount; i++) Holder.GetChild(i).gameObject.SetActive(false);
        // The shown index need not lie inside the hidden range; one outside the holder shows
        // nothing.
        if (shown >= 0 && shown < Holder.childCount) Holder.GetChild(shown).gameObject.SetActive(true);
    }

    /// <summary>
    /// A type that matches no child hides the hair entirely.
    /// </summary>
    private void ShowHairType(int type)
    {
        for (int i = 0; i < hair.transform.childCount; i++) hair.transform.GetChild(i).gameObject.SetActive(i == type);
    }

    /// <summary>
    /// Recolours the hidden hair types too, so ChangeHairTo can switch type without colouring
    /// again.
    /// </summary>
    private void ApplyHairColour(int colour)
    {
        if (colour < 0 || colour >= hairTypeAndColors.Count) return;
        var sprites = hairTypeAndColors[colour].hairs;
        for (int i = 0; i < hair.transform.childCount && i < sprites.Count; i++)
        {
            var r = hair.transform.GetChild(i).gameObject.GetComponent<SpriteRenderer>();
            if (r != null) r.sprite = sprites[i];
        }
    }

    /// <summary>
    /// Picks the brows by hair colour and then by expresionID; a missing entry keeps the present
    /// picture.
    /// </summary>
    private void SetBrows(int colour)
    {
        if (eyebrows == null || eyebrows.transform.childCount == 0 || colour < 0 || colour >= hairTypeAndColors.Count) return;
        var brows = hairTypeAndColors[colour].eyebrows;
        var r = eyebrows.transform.GetChild(0).gameObject.GetComponent<SpriteRenderer>();
        if (r != null && expresionID >= 0 && expresionID < brows.Count) r.sprite = brows[expresionID];
    }

    /// <summary>
    /// Both eyes take the picture from eyesColors, except that entry 1 uses eyesColorsRight when
    /// that list reaches this colour.
    /// </summary>
    private void ApplyEyes(int colour)
    {
        if (colour < 0 || colour >= eyesColors.Count) return;
        for (int i = 0; i < eyesTamsel.Count; i++)
            eyesTamsel[i].sprite = i == 1 && colour < eyesColorsRight.Count ? eyesColorsRight[colour] : eyesColors[colour];
    }

    /// <summary>
    /// Disables the chosen colour's button and enables the others. A button's child position is its
    /// colour index.
    /// </summary>
    private static void SetButtonsInteractable(GameObject? holder, int chosen)
    {
        if (holder == null) return;
        for (int i = 0; i < holder.transform.childCount; i++)
        {
            var b = holder.transform.GetChild(i).gameObject.GetComponent<Button>();
            if (b != null) b.interactable = i != chosen;
        }
    }

    /// <summary>
    /// A state without a sprite, or an unknown value, leaves the current mouth in place.
    /// </summary>
    public void SetMouth(MouthState state)
    {
        if (mouth == null) return;
        var s = state switch
        {
            MouthState.defaultMouth => mouthDefaultSprite,
            MouthState.defaultSmileMouth => mouthDefaultSmileSprite,
            MouthState.happyMouth => mouthHappySprite,
            MouthState.sadMouth => mouthSadSprite,
            MouthState.sleepyMouth => mouthSleepySprite,
            _ => null,
        };
        if (s != null) mouth.sprite = s;
    }

    /// <summary>1 shows the full mask after 4.25 s, 0 hides it after 2 s; any other value does nothing.</summary>
    public void AfisareMasca(int i)
    {
        // Checked here because MaskAfter uses the mask without a check of its own.
        if (MaskFull == null) return;
        if (i == 1) StartCoroutine(MaskAfter(4.25f, true));
        else if (i == 0) StartCoroutine(MaskAfter(2f, false));
    }

    private IEnumerator MaskAfter(float sec, bool shown)
    {
        yield return Extend.GetWait(sec);
        MaskFull!.SetActive(shown);
    }

    /// <summary>
    /// Shows the balance held by the save, so new coins must be saved before the call. GameManager,
    /// if there is one, is told to refresh too.
    /// </summary>
    public void UpdateCoinsText()
    {
        if (coins_txt != null) coins_txt.text = Tamsel.Core.NumberText.Of(SaveDataSystem.GetCoins());
        GameManager.Instance?.UpdateCoinsText();
    }
}

/// <summary>One hair colour: a picture per hair type and the brows per expression.</summary>
public class HairTypeAndColor
{
    public string color = "";
    /// <summary>
    /// Indexed by hair type, matching the children of the hair object.
    /// </summary>
    public List<Sprite> hairs = new();
    /// <summary>
    /// Indexed by expresionID.
    /// </summary>
    public List<Sprite> eyebrows = new();
}
