/*
 * Builds the puppy's room entirely in code: camera, manager, room and bowl sprites, puppy, then
 * the canvas with its controls. Build is the entry point and creates one PapyGameManager, which
 * the other builders fill with the objects they make and whose methods the buttons call. The order
 * matters: the puppy must exist before the menu, because the ball button is bound to it. The
 * manager's object stays inactive until all the builders have run.
 */
using System.Numerics;
using Tamsel.Art;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Legacy;
using static Tamsel.Scenes.LegacyHouseScene;

namespace Tamsel.Scenes;

/// <summary>
/// The puppy house ("PuppyHouse", build index 14, portrait): the puppy sitting in its room beside its
/// bowl, the coins and the back button under the banner strip, the menu at the bottom (themes,
/// feeding, ball), the three feeding steps and the theme picker.
/// </summary>
public static partial class PuppyHouseScene
{
    public const string Name = "PuppyHouse";
    public const int BuildIndex = 14;
    /// <summary>
    /// Half the view's height in world units, so the camera shows 12.8 units from bottom to top.
    /// </summary>
    public const float CameraSize = 6.4f;
    /// <summary>Food boxes; box i gives skin i + 1, so the puppy has one skin more than there are boxes.</summary>
    public const int Boxes = 4;
    public static readonly int[] ThemePrices = [0, 60, 80, 100, 120];
    private static readonly Color Ink = Palette.Outline;
    /// <summary>
    /// Interface position of the bowl. At 150 interface units to a world unit it matches the bowl
    /// sprite placed in Build: 1.95 * 150 = 292.5 and -3.33 * 150 = -499.5. Move the two together.
    /// </summary>
    private static readonly Vector2 BowlUi = new(290, -500);
    private const float MenuY = -770f;

    public static void Build(Scene scene)
    {
        // The music channel is added only when no instance exists, so entering the scene again
        // does not add a second one.
        if (Audio.Manager.BackgroundMusic.Instance == null) SoundTables.AddMusicChannel();
        SoundTables.AddSceneSounds(Name);
        Screen.orientation = ScreenOrientation.Portrait;
        var state = SystemGameManager.Ensure(
            DressPrices.Select((p, i) => new ItemDress { itemName = "Outfit " + i, price = p }).ToList(),
            EyePrices.Select(p => new ItemEyes { price = p }).ToList());

        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.localPosition = new Vector3(0, 0, -10);
        var camera = cam.AddComponent<Camera>();
        camera.orthographicSize = CameraSize;
        camera.backgroundColor = Palette.Cream;

        var gmGo = new GameObject("PuppyHouseManager");
        // Switched off before the component is added and switched on again at the end of Build, so
        // the manager does not start working with half-filled fields.
        gmGo.SetActive(false);
        var gm = gmGo.AddComponent<PapyGameManager>();
        gm._systemGameManager = state;
        // One index selects a theme's name, room and bowl, so ThemeNames needs an entry for each
        // element of Themes. The default room and bowl below use the same pictures as entry 0.
        for (int t = 0; t < LegacyPuppyArt.Themes.Length; t++)
            gm.themeRoomAndBowls.Add(new ThemeRoomAndBowl { theme = LegacyPuppyArt.ThemeNames[t], bg = LegacyPuppyArt.Room(t), bowl = LegacyPuppyArt.Bowl(t, -1) });
        gm.DefaultBg = Sprite(null!, "PuppyRoom", Vector3.Zero, LegacyPuppyArt.Room(0), "Background", 0);
        gm.DefaultBowl = Sprite(null!, "Bowl", new Vector3(1.95f, -3.33f, 0), LegacyPuppyArt.Bowl(0, -1), "Foreground", 5);
        gm.DefaultBowl.transform.localScale = new Vector3(0.8f, 0.8f, 1f);
        // Must come before BuildMenu, which casts this field to LegacyPuppy to bind the ball
        // button.
        gm.PuppyEve = BuildPuppy();

        var canvas = UiBuilder.Canvas("PuppyHouseCanvas", 10);
        var root = canvas.transform;
        BuildTop(root, gm);
        BuildMenu(root, gm);
        BuildSteps(root, gm);
        BuildSkinButtons(root, gm);
        BuildThemes(root, gm);
        gmGo.SetActive(true);
    }

    /// <summary>
    /// The root holds the puppy's place in the room and only its child "Body" is animated. The
    /// tracks find that child by name, so renaming it means renaming it in each track too. Body
    /// rests at local zero, which is why the position tracks start and end at 0.
    /// </summary>
    private static LegacyPuppy BuildPuppy()
    {
        var go = new GameObject("Puppy");
        go.transform.localPosition = new Vector3(-0.55f, -2.3f, 0);
        var body = Sprite(go.transform, "Body", Vector3.Zero, LegacyPuppyArt.Puppy(0), "Foreground", 10);
        // The same scale as the first and last keys of IdlePose, so the idle loop starts without a
        // jump in size.
        body.transform.localScale = new Vector3(0.85f, 0.85f, 1f);
        var puppy = go.AddComponent<LegacyPuppy>();
        puppy.body = body;
        // Runs up to and including Boxes: skin 0 is the first coat, and skins 1 to 4 belong to
        // boxes 0 to 3.
        for (int s = 0; s <= Boxes; s++) puppy.skins.Add(LegacyPuppyArt.Puppy(s));
        // The body slides 0.5 towards the bowl, from x -0.55 to -0.05, and nods between -14 and -8
        // degrees before returning to rest at 1.8 s. This one clip goes both to the puppy's field
        // and to its animator, so a change of length reaches both.
        var feeding = new AnimationClip("Feeding", 1.8f)
            .Add(Track.Rotation("Body", (0f, 0f), (0.3f, -14f), (0.6f, -8f), (0.9f, -14f), (1.2f, -8f), (1.5f, -14f), (1.8f, 0f)))
            .Add(Track.PositionX("Body", (0f, 0f), (0.3f, 0.5f), (1.5f, 0.5f), (1.8f, 0f)));
        puppy.feedingAnimationClip = feeding;
        puppy.animator = LegacyAnimators.Attach(go, LegacyAnimators.Of("LegacyPuppy",
            new AnimationClip("IdlePose", 2f, loop: true).Add(Track.Scale("Body", (0f, new Vector3(0.85f)), (1f, new Vector3(0.87f, 0.84f, 1f)), (2f, new Vector3(0.85f)))),
            feeding,
            new AnimationClip("Play", 0.9f).Add(Track.PositionY("Body", (0f, 0f), (0.3f, 0.9f), (0.6f, 0f), (0.75f, 0.25f), (0.9f, 0f)))));
        return puppy;
    }

    private static void BuildTop(Transform root, PapyGameManager gm)
    {
        var coins = UiBuilder.Image(root, "CoinsSlot", Vector2.Zero, new Vector2(HouseUiArt.PillW, HouseUiArt.PillH), Color.white, HouseUiArt.Pill);
        coins.raycastTarget = false;
        Top(coins.rectTransform, -320, 200);
        UiBuilder.Image(coins.transform, "Coin", new Vector2(-112, 6), new Vector2(104, 104), Color.white, HouseUiArt.Coin).raycastTarget = false;
        gm.coins_txt = UiBuilder.Text(coins.transform, "CoinsText", new Vector2(30, 6), new Vector2(190, 80), "0", 54, Ink);
        gm.coinsSlot = coins.gameObject;
        gm.backTo = Round(root, "BackToHouse", Vector2.Zero, 160, HouseUiArt.BackButton, null);
        gm.backTo.onClick.AddPersistentListener(Click);
        Top((RectTransform)gm.backTo.transform, 420, 190);
    }

    /// <summary>
    /// The side buttons are 220 wide and the middle one 240, so with centres 310 apart a gap of 80
    /// is left between neighbours.
    /// </summary>
    private static void BuildMenu(Transform root, PapyGameManager gm)
    {
        gm.selectDecorationBtn = Round(root, "PuppyThemes", new Vector2(-310, MenuY), 220, LegacyUiArt.DecorationApp, gm.ShowDecorationPuppy).gameObject;
        gm.selectFeedingBtn = Round(root, "FeedPuppy", new Vector2(0, MenuY), 240, HouseUiArt.KitchenButton, gm.ShowFeedingScreen).gameObject;
        var puppy = (LegacyPuppy)gm.PuppyEve;
        gm.selectBallBtn = Round(root, "PuppyBall", new Vector2(310, MenuY), 220, HouseUiArt.BasketButton, puppy.Play).gameObject;
    }

    /// <summary>
    /// Makes the reset button, its question and the new-coat banner. All three start hidden and are
    /// kept in the manager's fields.
    /// </summary>
    private static void BuildSkinButtons(Transform root, PapyGameManager gm)
    {
        var reset = UiBuilder.Button(root, "DefaultSkin", new Vector2(-400, -480), new Vector2(170, 170), Palette.White);
        ((Image)reset.targetGraphic!).cornerRadius = 85;
        reset.pressScale = 0.9f;
        UiBuilder.Image(reset.transform, "Puppy", new Vector2(0, 4), new Vector2(130, 142), Color.white, LegacyPuppyArt.Puppy(0)).raycastTarget = false;
        reset.onClick.AddPersistentListener(() => { Click(); gm.SetDefaultSkin(); });
        reset.gameObject.SetActive(false);
        gm.btnDefaultSkin = reset;

        var (popup, card) = Popup(root, "ResetSkinPopUp");
        UiBuilder.Text(card, "Question", new Vector2(0, 200), new Vector2(700, 100), "Back to the first coat?", 58, Ink);
        UiBuilder.Image(card, "Puppy", new Vector2(0, 20), new Vector2(220, 240), Color.white, LegacyPuppyArt.Puppy(0)).raycastTarget = false;
        gm.yesResetSkinPopUp = Round(card, "YesResetSkin", new Vector2(-150, -210), 190, HouseUiArt.WakeUpButton, null);
        gm.noResetSkinPopUp = Round(card, "NoResetSkin", new Vector2(150, -210), 190, HouseUiArt.CloseButton, null);
        popup.SetActive(false);
        gm.ResetSkinPopUp = popup;

        var congrats = UiBuilder.Image(root, "CongratsNewSkin", new Vector2(0, 560), new Vector2(760, 150), Palette.Sun);
        // Half the banner's height of 150, which rounds its ends fully.
        congrats.cornerRadius = 75;
        congrats.raycastTarget = false;
        UiBuilder.Text(congrats.transform, "Text", new Vector2(0, 0), new Vector2(720, 110), "Yummy! A new coat!", 62, Ink);
        // Positions are relative to the banner at y 560, so MenuY - 560 = -1330 lands at -770 on
        // the canvas, exactly over the menu's feeding button and at the same size. As a child of
        // the banner it appears and disappears with it.
        Round(congrats.transform, "FeedAgain", new Vector2(0, MenuY - 560), 240, HouseUiArt.KitchenButton, gm.ChooseBoxFoodAgain);
        congrats.gameObject.SetActive(false);
        gm.CongratsNewSkin = congrats.gameObject;
    }
}
