using System.Collections;
using System.Globalization;
using System.Numerics;
using MainGame.House.Scripts;
using Tamsel.Core;
using Tamsel.Engine;

namespace Tamsel.Legacy;

/// <summary>
/// The controller of the older house scene "House_Scene": it applies the time away to the four need
/// buttons, reopens the room last shown in that room's theme, sets up the first-run night or the saved
/// sleep, owns the need buttons (which are also the room buttons), the bathroom fill with the reveal of
/// the food button, the room switches, the curtain colliders and the ways into the panels and the
/// phone, and saves the room, the time and the needs when the program quits.
/// </summary>
public partial class GameManager : UsableFunctions
{
    public static GameManager? Instance { get; private set; }

    public SystemGameManager _systemGameManager = null!;
    public Camera? cameraInGame;
    public Animator? cameraAnimator;
    public RectTransform? bannerPos, coinsSlot, phoneSupport, phoneIcon;
    public Text? coins_txt;
    public GameObject? DecorationUI, DressupUI;
    public SettingPanel? settingPanel;
    public ShopPanel? shopPanel;
    public ManagePuzzles _ManagePuzzles = null!;
    /// <summary>The need bar; its child 0 holds the four need buttons.</summary>
    public GameObject NeedsUI = null!;
    public List<Image> needsValues = new();
    public List<PercentNeedBtn> showNeedsValues = new();
    public Animator? needsUIAnimator;
    public Button? xButtonSinkBathtub;
    public Animator? minigameBtnLiving;
    public Button? btnHair, btnEyes;
    public GameObject? holderHairColor, holderEyesColor, outfits;
    /// <summary>Its children are the five rooms; each room's child 1 holds one variant per theme.</summary>
    public GameObject houseObject = null!;
    public GameObject? outfitsObject;
    public List<GameObject> clocks = new();
    public List<GameObject> TamselInBed = new();
    public GameObject TamselsMasks = null!;
    public TamselPlayer tamselPlayer = null!;
    public int categorySelected;
    public List<GameObject> HouseRooms = new();
    public GameObject bedroom = null!, Bathroom = null!;
    public GameObject? toothbrush;
    public GameObject BedroomBackgrounds = null!, BathroomBackgrounds = null!, KitchenBackgrounds = null!, LivingBackgrounds = null!;
    public GameObject? phoneUI, phoneUIicon;
    public UnlockScreen? _unlockScreen;
    public PhoneUI? _phoneUI;
    public bool isSinkStepDone, isBathtubStepDone;
    public GameObject? puppyPetGM;
    public Animator? forShowPuppyAnimator;
    public BoxCollider2D[] curtainFromBedroom = [];
    public int totalPiecePuzzleActive;

    /// <summary>The fills a start keeps when no time away can be counted and nothing was saved (scene data).</summary>
    public float[] sceneFills = [0.5f, 0.5f, 0.5f, 0.5f];
    /// <summary>Height of the advertising strip at the top, reference pixels.</summary>
    public float bannerHeight = 170f;

    protected override void Awake()
    {
        Instance = this;
        Screen.orientation = ScreenOrientation.Portrait;
        PlaceUnderSafeArea();

        _systemGameManager = GameObject.FindObjectOfType<SystemGameManager>()!;
        _ManagePuzzles = GameObject.FindObjectOfType<ManagePuzzles>()!;
        _systemGameManager.purchasedDresses = (string[])SaveDataSystem.PurchasedDresses.Clone();
        _systemGameManager.equippedDress = SaveDataSystem.EquippedDress;
        _systemGameManager.equippedHair = SaveDataSystem.EquippedHair.Split(',');
        _systemGameManager.PurchasedEyes = (string[])SaveDataSystem.PurchasedEyes.Clone();
        _systemGameManager.EquippedEyes = SaveDataSystem.EquippedEyes;

        ApplyTimeAway();
        OpenLastRoom();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private void PlaceUnderSafeArea()
    {
        float safeY = Screen.height - Screen.safeArea.yMax;
        if (bannerPos != null) bannerPos.anchoredPosition = new Vector2(0, -safeY);
        if (coinsSlot != null) coinsSlot.anchoredPosition = new Vector2(coinsSlot.anchoredPosition.X, -safeY - (bannerHeight + 30));
        if (phoneIcon != null) phoneIcon.anchoredPosition = new Vector2(phoneIcon.anchoredPosition.X, -safeY - (bannerHeight + 200));
    }

    /// <summary>
    /// The time away: up to 10 minutes keeps the saved fills, up to an hour takes 0.016 a minute, an hour
    /// or more empties them. A leave time later than now (the clock moved back) or one that cannot be
    /// read loads the saved fills as they are.
    /// </summary>
    public void ApplyTimeAway()
    {
        for (int i = 0; i < needsValues.Count && i < sceneFills.Length; i++) needsValues[i].fillAmount = sceneFills[i];
        bool anySaved = Enumerable.Range(0, SaveDataSystem.Needs).Any(i => PlayerPrefs.HasKey(SaveDataSystem.NeedKey(i)));
        DateTime now = GameClock.Now;
        DateTime last = SaveDataSystem.GetLastTimePlayed();
        bool timeKnown = PlayerPrefs.HasKey(SaveDataSystem.KeyQuitTime) && DateText.TryReadPref(SaveDataSystem.KeyQuitTime, out _);
        if (!anySaved && !timeKnown) return;

        SaveDataSystem.GetNeedsBtnValue();
        double m = now > last ? (now - last).TotalMinutes : 0;
        if (now > last) Log.Info(string.Format(CultureInfo.InvariantCulture, "You're gone for {0}", m));
        else if (timeKnown && now < last) Log.Warning("legacy house: the leave time is later than now (clock moved back); the saved fills are kept");
        for (int i = 0; i < needsValues.Count && i < SaveDataSystem.needsValue.Count; i++)
        {
            float saved = SaveDataSystem.needsValue[i];
            float fill = m <= 10 ? saved : m < 60 ? Math.Clamp(saved - 0.016f * (float)m, 0f, 1f) : 0f;
            needsValues[i].fillAmount = fill;
        }
    }

    private void OpenLastRoom()
    {
        int last = SaveDataSystem.LastRoomBeforeExit();
        var rooms = houseObject.transform;
        for (int i = 0; i < rooms.childCount; i++)
        {
            var room = rooms.GetChild(i).gameObject;
            var variants = room.transform.childCount > 1 ? room.transform.GetChild(1) : null;
            if (i == last)
            {
                _systemGameManager.activeRoomHouse = i;
                if (i == 3)
                {
                    if (_systemGameManager.isPuppyDisplayed && puppyPetGM != null) SetLocalX(puppyPetGM.transform, -1.7f);
                    if (minigameBtnLiving != null) ExecuteMethodAfterSec(1f, () => minigameBtnLiving.gameObject.SetActive(true));
                }
                else minigameBtnLiving?.gameObject.SetActive(false);
                _systemGameManager.activeThemeRoomHouse = _ManagePuzzles.EquippedTheme(i);
                room.SetActive(true);
                if (variants != null)
                    for (int t = 0; t < variants.childCount; t++) variants.GetChild(t).gameObject.SetActive(t == _systemGameManager.activeThemeRoomHouse);
            }
            else
            {
                room.SetActive(false);
                if (variants != null)
                    for (int t = 0; t < variants.childCount; t++) variants.GetChild(t).gameObject.SetActive(false);
            }
        }
    }

    protected override void Start()
    {
        if (btnHair != null) btnHair.onClick.AddListener(ShowHair);
        if (btnEyes != null) btnEyes.onClick.AddListener(ShowEyes);
        UpdateCoinsText();

        int hairType = HairTypeIndex();
        foreach (var bed in TamselInBed) ShowHairInBed(bed, hairType);

        if (_systemGameManager.isFirstTime) StartCoroutine(FirstRunNight());
        else
        {
            ShowNeedButtonAccordingWithActivateRoom(false);
            bool asleep = _systemGameManager.TamselIsSleeping;
            if (asleep) MakeNight();
            foreach (var bed in TamselInBed) bed.SetActive(asleep);
            tamselPlayer.gameObject.SetActive(!asleep);
            Mask(asleep);
            var anim = NeedButtonAnimator(0);
            if (anim != null) anim.enabled = false;
            phoneUIicon?.SetActive(true);
        }

        if (_systemGameManager.showDecorationFromMinigame)
        {
            ShowDecorationUI();
            _systemGameManager.showDecorationFromMinigame = false;
        }
        if (SaveDataSystem.IsTutorialMode())
        {
            SaveDataSystem.SaveCoins(10);
            UpdateCoinsText();
        }
    }

    private IEnumerator FirstRunNight()
    {
        MakeNight();
        for (int k = 1; k < 4; k++)
        {
            var b = NeedButton(k);
            b.interactable = false;
            SetParts(k, false, all: true);
        }
        var anim = NeedButtonAnimator(0);
        float wait = 1f;
        if (anim != null && LegacyAnimators.TryPlay(anim, "NeedButton_Fill_Anim"))
            wait = anim.runtimeAnimatorController!.animationClips.FirstOrDefault()?.length ?? 1f;
        yield return Extend.GetWait(wait);
        if (anim != null) anim.enabled = false;
        if (needsValues.Count > 0) needsValues[0].fillAmount = 1f;
        int theme = _systemGameManager.activeThemeRoomHouse;
        if (theme >= 0 && theme < clocks.Count)
        {
            LegacyAnimators.TryPlay(clocks[theme].GetComponent<Animator>(), "RingClockAnim");
            if (clocks[theme].transform.childCount > 2) clocks[theme].transform.GetChild(2).gameObject.SetActive(true);
        }
        ShowNeedButtonAccordingWithActivateRoom(true);
    }

    /// <summary>Night in the bedroom, as a start or the bedroom's own set-up makes it.</summary>
    public void MakeNight()
    {
        WakeUpAndSleep.isNight = true;
        LegacyAnimators.TryPlay(houseObject.transform.GetChild(0).GetComponent<Animator>(), "isNight");
    }

    /// <summary>Child 0 of the masks while in bed, child 1 while standing.</summary>
    public void Mask(bool inBed)
    {
        TamselsMasks.transform.GetChild(0).gameObject.SetActive(inBed);
        TamselsMasks.transform.GetChild(1).gameObject.SetActive(!inBed);
    }

    private int HairTypeIndex()
        => _systemGameManager.equippedHair.Length > 1 && int.TryParse(_systemGameManager.equippedHair[1], out int t) ? t : 0;

    private static void ShowHairInBed(GameObject bed, int type)
    {
        if (bed.transform.childCount == 0 || bed.transform.GetChild(0).childCount < 2) return;
        var holder = bed.transform.GetChild(0).GetChild(1);
        for (int i = 0; i < holder.childCount; i++) holder.GetChild(i).gameObject.SetActive(i == type);
    }

    protected override void OnApplicationQuit()
    {
        if (_systemGameManager == null || _systemGameManager.tutorialMode) return;
        SaveBeforeLeaving(saveRoom: true);
    }

    /// <summary>The leave time and the four fills (and the room at quit).</summary>
    public void SaveBeforeLeaving(bool saveRoom)
    {
        if (saveRoom) SaveDataSystem.SaveLastRoomBeforeExit(_systemGameManager.activeRoomHouse);
        SaveDataSystem.SaveTimeBeforeClose(GameClock.Now);
        SaveDataSystem.SaveNeedsBtnValue(needsValues.Select(i => i.fillAmount).ToList());
    }

    public void UpdateCoinsText()
    {
        if (coins_txt != null) coins_txt.text = NumberText.Of(SaveDataSystem.GetCoins());
    }

    internal static void SetLocalX(Transform t, float x) => t.localPosition = new Vector3(x, t.localPosition.Y, t.localPosition.Z);
}
