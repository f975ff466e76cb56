using Save.Data;
using Audio.Manager;
using MainGame.House.Scripts;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.House.Care;

namespace Tamsel.House;

/// <summary>
/// The controller of the house scene "HouseMain", the hub every minigame returns to. One lives in the
/// scene, reached through <see cref="Instance"/>; every visit of the house makes a new one, so all the
/// state below starts again from its defaults at each visit while the saved record, the needs clock and
/// the music channel live on.
/// <para>Awake: becomes <see cref="Instance"/>. Start: remembers the main camera, makes sure hair styles 0
/// to 4 are owned once the tutorial is done, then <see cref="Initialize"/>. Every frame: the full-needs
/// voice and the need-voice timer, the puppy bark clock, the alarm clock when the character slept its
/// fill, and a tap effect where the pointer went down.</para>
/// <para>Its rooms, need bars and voices live in the other files of this class; calls into services the
/// game does not have yet go through the hooks in <c>house/hooks/</c>, which do nothing.</para>
/// </summary>
public partial class HouseManager : UsableFunctions
{
    /// <summary>The live controller; null before the house woke and again as soon as its object is destroyed.</summary>
    public static HouseManager? Instance
    {
        get
        {
            var live = RunInstance<HouseManager>.Get();
            // A destroyed controller compares equal to null: hand out a real null, so callers that test with
            // "is null" or "?." see the house gone as well.
            return live != null ? live : null;
        }
        private set => RunInstance<HouseManager>.Set(value);
    }

    /// <summary>Pieces of one theme over all five rooms (6 per room).</summary>
    public const int NUMBER_OF_PUZZLE_PIECE_PER_SKIN = 30;

    // ---- state and tuning ---------------------------------------------------------------

    /// <summary>Cleared by the character's sleep and wake sequences while they run; the bedroom props react only while set.</summary>
    public bool canTouch = true;
    /// <summary>Reward of the next completed rewarded advertisement: 1 basket balls, 2 delivery food, 3 gift prizes, 4 a need refill.</summary>
    public int adType;
    /// <summary>Buy type of the delivery food bought with an advertisement.</summary>
    public BuyTypes BuyType = BuyTypes.Coins;
    /// <summary>Category of the delivery food bought with an advertisement.</summary>
    public FoodTypeForDelivery FoodTypeForDelivery = FoodTypeForDelivery.Lollipop;
    /// <summary>Slot of that food in its category.</summary>
    public int foodIndex;
    /// <summary>Its shop cell (child 1 carries the food picture).</summary>
    public Transform? FoodTransform;
    /// <summary>The room shown: 0 Bedroom, 1 Bathroom, 2 Kitchen, 3 Living, 4 Terrace.</summary>
    public int activeRoom;
    /// <summary>Set by the bathroom routines while one runs.</summary>
    public bool isInBathroom;
    /// <summary>True while dress-up or decoration covers the house, and after returning from a won puzzle race.</summary>
    public bool isInDecoration;
    /// <summary>Why the needs gate last refused: true for sleep, false for food (the popup's refill reads it).</summary>
    public bool sleepNeeds;
    /// <summary>Seconds accumulator of the puppy bark clock, kept below 1.</summary>
    public float timeCount;
    /// <summary>Whole seconds since the last bark check, 0 to 10.</summary>
    public float timeElapsedPuppySound;
    /// <summary>Seconds until a need voice may play again; runs below zero freely.</summary>
    public float timerNeedsVoice = 5f;
    /// <summary>The all-needs-full voice was tried in this visit.</summary>
    public bool isFullVoiceAlreadyPlayerd;
    /// <summary>Index of the tap effect in use.</summary>
    public int currentParticleTap;
    /// <summary>A stopped tap effect was found at the last touch.</summary>
    public bool psDisponible;
    /// <summary>Delay from a room button to the room switch.</summary>
    public float changeRoomAfterSec = 0.15f;
    /// <summary>Opacity of the bedroom's night shade.</summary>
    public float maximumFade = 0.7f;
    /// <summary>Attention shake of the activity buttons: duration, strength, randomness, vibrato and easing.</summary>
    public float duration = 1f;
    public float strenght = 0.3f;
    public float randomness = 180f;
    public int vibration = 4;
    public Ease easyForBath = Ease.InOutSine;

    // ---- scene references: managers and camera -------------------------------------------

    /// <summary>The kitchen's food manager: the plate, the feeding and the delivery shop's cells.</summary>
    public FoodManager? FoodManager;
    /// <summary>The scene's curtain.</summary>
    public Transition? transition;
    public Camera MainCamera = null!;
    private Camera? _camera;

    // ---- the character and the puppy -----------------------------------------------------

    /// <summary>The character's root object.</summary>
    public GameObject Tamsel = null!;
    public GameObject? TamselMask;
    /// <summary>The character's legs, shown in the bedroom, the living room and on the terrace.</summary>
    public GameObject? Legs;
    /// <summary>Parent of the outfit objects: child 1 worn in bed, child 2 the everyday outfit.</summary>
    public GameObject? Outfits;
    public GameObject? HatObj;
    /// <summary>Dirt on the face (shown at teeth 5 or less, gone at 50 or more) and on the body (the same with bath).</summary>
    public GameObject[] DirtFace = [];
    public GameObject[] DirtBody = [];
    public Collider2D? mouthTamselCollider;
    public Collider2D? faceTamselCollider;
    /// <summary>The puppy's object; there is none in the scene until the puppy rig exists.</summary>
    public GameObject? puppyMainObj;

    // ---- rooms -----------------------------------------------------------------------------

    /// <summary>The five rooms, each with one child per theme (child index = theme number).</summary>
    public GameObject[] Rooms = [];
    /// <summary>Child 0 the living room's extra, child 1 the terrace's.</summary>
    public GameObject? LivingExtra;
    public GameObject? KitchenTableShadow;
    public GameObject? PainTable;
    /// <summary>The room-change wipe, state "TransitionRooms_IN_anim".</summary>
    public Animator? transitionRooms;
    /// <summary>The bedroom curtains of the theme shown, found at each bedroom entry.</summary>
    public Animator? CurtainsAnimator;
    /// <summary>One alarm-clock animator per bedroom theme, in theme order.</summary>
    public Animator[] ClockAnimators = [];
    /// <summary>The bedroom's night shade.</summary>
    public SpriteRenderer? fadeForNight;

    // ---- interface ---------------------------------------------------------------------------

    /// <summary>The house interface root.</summary>
    public GameObject? Interface;
    /// <summary>Per-room control groups: child 0 bathroom, 1 kitchen, 2 living room, 3 terrace.</summary>
    public GameObject? InterfaceContext;
    /// <summary>Room buttons: 0 bathroom, 1 kitchen, 2 living room (the tutorial locks the one left behind).</summary>
    public Button[] mainButtons = [];
    public GameObject? basketMinigame;
    public GameObject? coloringMinigame;
    public GameObject? BrushTeethButton;
    public GameObject? BathButton;
    public GameObject? BathStepCloseButton;
    public GameObject? ForMount_BathStep;
    public GameObject? LevelAndCurrency;
    public Text? TextCoins;
    public Text? TextCandy;
    public Text? gameLevelText;
    /// <summary>The four need bars (sleep, cleanliness, food, play) and their percentage texts.</summary>
    public Image[] NeedsImage = [];
    public Text[] NeedsPrecentageTexts = [];
    /// <summary>Tap effects, one child each, and their particle systems in the same order.</summary>
    public GameObject? effectsOnTap;
    public ParticleSystem[] psOnTap = [];

    // ---- popups ------------------------------------------------------------------------------

    public GameObject? PopupBuy;
    public GameObject? PopupBuyItem;
    public GameObject? PopupNotEnoughMoney;
    /// <summary>The shared buy popup's one confirm button; whoever opens the popup sets its listener.</summary>
    public Button? ButtonBuy;
    /// <summary>Child 0 the coin icon, child 1 the candy icon of the buy popup.</summary>
    public GameObject? CurrencyIcon;
    public Text? PriceText;
    /// <summary>The needs popup of the activity gates, its message and its two buttons (refill, wake up).</summary>
    public GameObject? PopupNeeds;
    public Text? PopupNeedsText;
    public GameObject[] buttonsPopupNeeds = [];
    public GameObject? ContainerNoInternet;
    public GameObject? panelWaitingAd;

    // ---- activities ----------------------------------------------------------------------------

    /// <summary>The decoration panel, opened straight away after a won puzzle race.</summary>
    public GameObject? Decoration;
    /// <summary>The bathroom's task object, shown in the bathroom; re-created by the bathroom routines.</summary>
    public GameObject? BathroomTaskObj;
    /// <summary>The minigame task panel; its child 2 is the basketball court.</summary>
    public GameObject? MingamesTask;
    /// <summary>The basketball layer.</summary>
    public GameObject? BasketMinigameUI;

    /// <summary>The character's controller, when the scene has one.</summary>
    private static TamselController? Character
    {
        get
        {
            var c = TamselController.Instance;
            return c != null ? c : null;
        }
    }

    private static SaveManager Save => SaveManager.instance;

    protected override void Awake()
    {
        Instance = this;
        TransitionHooks.houseInterstitial = ShowInterstitialAd;
    }

    protected override void Start()
    {
        _camera = MainCamera != null ? MainCamera : Camera.main;
        if (Save.PlayerDataScript.tutorialComplete) OwnFirstHairStyles();
        Initialize();
    }

    /// <summary>
    /// Hair styles 0 to 4 are everyone's once the tutorial is done. Only the missing ones are added, so the
    /// record does not grow by five entries at every visit of the house; the next save writes them.
    /// </summary>
    private static void OwnFirstHairStyles()
    {
        var hair = Save.PlayerDataScript.Hair;
        for (int style = 0; style <= 4; style++)
            if (!hair.Contains(style)) hair.Add(style);
    }

    /// <summary>
    /// Builds the scene state, in this order: kills every value animation; fades music 0 in over 2 s when
    /// music is on (a missing music channel is skipped); clears <see cref="SaveManager.inMinigames"/>;
    /// the banner and the progression services' re-entry; then exactly one of: the decoration on the raced
    /// room and theme (back from a won puzzle race), the bedroom at night (asleep), or the active room in
    /// its saved theme; then <see cref="EnterRoom"/>, the currency texts, the character's tap area, the
    /// need bars, the level text and, after the tutorial, the saved look with the everyday outfit.
    /// </summary>
    public void Initialize()
    {
        Tweens.KillAll();
        var save = Save;
        var data = save.PlayerDataScript;
        // Each room in its saved theme, so the first visit to a room does not stall (the record is read by now).
        for (int r = 0; r < Rooms.Length; r++) PaintAhead(r);

        // No music channel in this run (a test scene), or one without the tune: the house is silent.
        if (data.settings[0] && BackgroundMusic.Instance is { } music && music.HasTune(0))
            StartCoroutine(music.PlayMusic(0, 2f));

        save.inMinigames = false;
        AdsHook.ShowBanner();
        HandOverProgression();

        if (save.loadBack) OpenDecorationAfterRace(save);
        else
        {
            if (data.isSleeping) StartAsleep();
            ShowActiveRoom();
        }

        EnterRoom(activeRoom);
        UpdateCurrencyText();
        if ((activeRoom == RoomId.Bedroom || activeRoom == RoomId.Living || activeRoom == RoomId.Terrace) && !data.isSleeping) SetTapCollider(true);
        UpdateNeeds();
        if (gameLevelText != null) gameLevelText.text = NumberText.Of(data.level);

        if (data.tutorialComplete)
        {
            DressupManager?.AsignItems();
            if (Outfits != null)
            {
                HideChildren(Outfits.transform);
                ShowChild(Outfits.transform, 2, true);
            }
        }
    }

    // Back from a won puzzle race: straight into decoration on the raced room and theme.
    private void OpenDecorationAfterRace(SaveManager save)
    {
        isInDecoration = true;
        save.loadBack = false;
        save.map = -1;
        if (ButtonBuy != null)
        {
            ButtonBuy.onClick.RemoveAllListeners();
            if (DecorationManager != null) ButtonBuy.onClick.AddListener(DecorationManager.OnBuyButtonClicked);
        }
        activeRoom = save.roomPuzzle;
        int theme = save.roomPuzzleSkinPiece;
        DecorationManager?.Open(Rooms, activeRoom, theme);

        SetAll(Rooms, false);
        var room = RoomAt(activeRoom);
        if (room != null) HideChildren(room.transform);
        SetActiveIf(KitchenTableShadow, activeRoom == RoomId.Kitchen);
        SetActiveIf(PainTable, activeRoom == RoomId.Terrace);
        SetActiveIf(RoomAt(RoomId.Terrace), false);
        SetActiveIf(Interface, false);
        if (room != null)
        {
            room.SetActive(true);
            ShowChild(room.transform, theme, true);
        }
        SetActiveIf(Decoration, true);
        DecorationManager?.EnableActionButtonsLogic();
        Tamsel.SetActive(false);
        SetActiveIf(puppyMainObj, false);
    }

    // Asleep: whatever room the scene names, the night bedroom with the character in bed.
    private void StartAsleep()
    {
        SetActiveIf(RoomAt(activeRoom), false);
        SetActiveIf(Legs, false);
        activeRoom = RoomId.Bedroom;
        SetActiveIf(RoomAt(RoomId.Bedroom), true);
        var character = Character;
        if (character != null)
        {
            character.OnSleepButtonClicked();
            character.InBedSleep(true);
        }
        DoFadeBedroom(true, true);
        SetActiveIf(InterfaceContext, false);
        SetActiveIf(TutorialManager.instance?.PhoneObj, false);
    }

    private void ShowActiveRoom()
    {
        var data = Save.PlayerDataScript;
        SetAll(Rooms, false);
        var room = RoomAt(activeRoom);
        if (room == null) return;
        HideChildren(room.transform);
        room.SetActive(true);
        int theme = data.RoomSkins[activeRoom].currentSkin;
        var themeChild = ShowChild(room.transform, theme, true);
        if (themeChild == null || data.needsValue[NeedId.Sleep] != 100f || !data.isSleeping) return;
        // Slept to the full: the bedroom clock starts at once and rings a second later.
        if (themeChild.childCount <= 2) return;
        var clock = themeChild.GetChild(2).gameObject.GetComponent<Animator>();
        if (clock == null) return;
        clock.enabled = true;
        ExecuteMethodAfterSec(1f, () => { if (clock != null) clock.SetBool("Ring", true); });
    }

    protected override void Update()
    {
        var data = Save.PlayerDataScript;
        float dt = Time.deltaTime;

        if (data.tutorialComplete)
        {
            CheckIsTamsselFull();
            if (timeCount > 0f) timerNeedsVoice -= dt;
        }

        if (activeRoom != RoomId.Kitchen && !data.isSleeping && data.tutorialComplete) BarkClock(dt);

        if (data.tutorialComplete && data.needsValue[NeedId.Sleep] > 98f && data.isSleeping) RingAlarm();

        if (Input.GetMouseButtonDown(0)) PlayTapEffect();
    }

    private void BarkClock(float dt)
    {
        timeCount += dt;
        if (timeCount < 1f) return;
        timeCount %= 1f;
        timeElapsedPuppySound += 1f;
        if (timeElapsedPuppySound < 10f) return;
        timeElapsedPuppySound = 0f;
        var puppy = puppyMainObj;
        if (puppy == null || !puppy.activeInHierarchy) return;
        var animator = puppy.GetComponent<Animator>();
        if (animator != null && animator.GetCurrentAnimatorStateInfo(0).IsName("PettingPuppy2_Anim")) return;
        puppy.GetComponent<PuppyPetAnimEvents>()?.Barking();
    }

    /// <summary>
    /// The alarm clock of the bedroom's theme rings. The clock stands in the bedroom, so its theme is the
    /// bedroom's (<c>RoomSkins[RoomId.Bedroom]</c>), not that of whichever room is shown.
    /// </summary>
    private void RingAlarm()
    {
        int theme = Save.PlayerDataScript.RoomSkins[RoomId.Bedroom].currentSkin;
        if (theme < 0 || theme >= ClockAnimators.Length) return;
        var clock = ClockAnimators[theme];
        if (clock == null || clock.GetBool("Ring")) return;
        clock.enabled = true;
        clock.SetBool("Ring", true);
        var t = clock.transform;
        if (t.childCount > 2) t.GetChild(2).gameObject.SetActive(true);
    }

    /// <summary>Writes the saved coins and candy into their texts, each as the float's default text.</summary>
    public void UpdateCurrencyText()
    {
        var data = Save.PlayerDataScript;
        if (TextCoins != null) TextCoins.text = NumberText.Of(data.coins);
        if (TextCandy != null) TextCandy.text = NumberText.Of(data.candy);
    }

    /// <summary>
    /// The bedroom's night shade: to <see cref="maximumFade"/> for the night, else clear; at once (the
    /// shade becomes black at that opacity) or over 1 s.
    /// </summary>
    public void DoFadeBedroom(bool doFadeInstantly, bool forNight)
    {
        if (fadeForNight == null) return;
        float target = forNight ? maximumFade : 0f;
        if (doFadeInstantly) fadeForNight.color = Color.black.WithAlpha(target);
        else fadeForNight.FadeTo(target, 1f);
    }

    /// <summary>Shows outfit <paramref name="i"/> and hides the other two of the first three outfits.</summary>
    public void ChangeOutfitTo(int i)
    {
        if (Outfits == null) return;
        var t = Outfits.transform;
        for (int k = 0; k < 3 && k < t.childCount; k++) t.GetChild(k).gameObject.SetActive(k == i);
    }

    // ---- small helpers -----------------------------------------------------------------------

    private GameObject? RoomAt(int room) => room >= 0 && room < Rooms.Length ? Rooms[room] : null;

    private static void SetActiveIf(GameObject? go, bool active)
    {
        if (go != null) go.SetActive(active);
    }

    private static void SetAll(GameObject[] objects, bool active)
    {
        for (int i = 0; i < objects.Length; i++) if (objects[i] != null) objects[i].SetActive(active);
    }

    private static void HideChildren(Transform t)
    {
        for (int i = 0; i < t.childCount; i++) t.GetChild(i).gameObject.SetActive(false);
    }

    private static void HideChildren(GameObject? go)
    {
        if (go != null) HideChildren(go.transform);
    }

    /// <summary>Shows or hides child <paramref name="index"/> when there is one; returns it.</summary>
    private static Transform? ShowChild(Transform t, int index, bool active)
    {
        if (index < 0 || index >= t.childCount) return null;
        var child = t.GetChild(index);
        child.gameObject.SetActive(active);
        return child;
    }

    private static void SetTapCollider(bool enabled)
    {
        var character = Character;
        if (character != null && character.TamselCollider != null) character.TamselCollider.enabled = enabled;
    }
}
