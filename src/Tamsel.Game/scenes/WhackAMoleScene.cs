using System.Numerics;
using Save.Manager;
using Tamsel.Art;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Sounds;
using Tamsel.WhackAMole;

namespace Tamsel.Scenes;

/// <summary>
/// The whack-a-mole scene ("WhackAMole_MainScene", build index 9, portrait): the curtain, the save and
/// music channel when the run has none, the scene's sound players and its own effects player, the camera
/// (orthographic 6.4, with its shake), the meadow, ten holes in rows of 3, 2, 3 and 2, the mole templates
/// of every kind, the hammers, the title screen's mole, the controller and its screens.
/// <para>Moles grow up out of their hole from their feet, with the hole's lip drawn in front, so no mask
/// is needed; each row of holes has its own band of sorting orders, lower rows in front.</para>
/// <para>The game runs in the random-wave mode, every kind of mole in play. A first visit teaches:
/// each mole waits for its tap.</para>
/// </summary>
public static partial class WhackAMoleScene
{
    public const string Name = "WhackAMole_MainScene";
    public const int BuildIndex = 9;
    public const float CameraSize = 6.4f;

    /// <summary>The holes, top row first.</summary>
    public static readonly Vector2[] HoleSpots =
    {
        new(-2.3f, 1.35f), new(0f, 1.35f), new(2.3f, 1.35f),
        new(-1.15f, -0.8f), new(1.15f, -0.8f),
        new(-2.3f, -2.95f), new(0f, -2.95f), new(2.3f, -2.95f),
        new(-1.15f, -5.1f), new(1.15f, -5.1f),
    };

    /// <summary>The level table: the score each level ends at and how many moles may be up.</summary>
    public static readonly Level[] Levels =
    {
        new(150, 2), new(350, 2), new(600, 3), new(900, 3), new(1250, 3),
        new(1650, 4), new(2100, 4), new(2600, 4), new(3200, 5), new(999999, 5),
    };

    public static void Build(Scene scene)
    {
        bool firstVisit = !PlayerPrefs.HasKey(WMGameManager.FirstPlayKey);
        var transition = SceneStart.CurtainAndManagers();
        // Opened on its own (a debug start), the scene brings the advertising manager the title would have made.
        SceneStart.EnsureAds();
        SoundTables.AddSceneSounds(Name);
        AddSceneSoundPlayers();

        var cam = AddCamera();
        var meadow = Place(null, "Meadow", WhackArt.Meadow, Vector2.Zero, "Background", 0);
        meadow.transform.localScale = new Vector3(1.02f, 1.02f, 1);

        var game = new GameObject("WMGameManager").AddComponent<WMGameManager>();
        game.transition = transition;
        game.cameraAnimator = cam;
        game.otherGameMode = true;
        game.firstGame = firstVisit;
        game.glassesMoleChance = 0.1f;
        game.helmetMoleChance = 0.16f;
        game.goldMoleChance = 0.08f;
        game.fastMoleChance = 0.14f;
        game.hideDelay = 2f;
        game.totalLevels = Levels;

        var plain = MolePrefab("Mole", WhackArt.Kind.Plain, bomb: false);
        var bomb = MolePrefab("BombMole", WhackArt.Kind.Plain, bomb: true);
        game.moleObjects = [plain, plain, plain, plain, bomb];
        game.goldMole = MolePrefab("GoldMole", WhackArt.Kind.Gold, bomb: false);
        game.fastMole = MolePrefab("FastMole", WhackArt.Kind.Fast, bomb: false);

        var field = new GameObject("MainSpawnObject");
        game.mainSpawnObject = field;
        for (int i = 0; i < HoleSpots.Length; i++) game.moleSpawnPositions[i] = AddHole(field.transform, i, HoleSpots[i], RowOf(i)).transform;
        for (int i = 0; i < 3; i++) game.hammers.Add(AddHammer(i));
        game.teachHint = AddTeachHint();
        field.SetActive(false);

        game.singleMoleMainUI = AddTitleMole([plain, game.goldMole, game.fastMole]);
        BuildScreens(game);
    }

    private static int RowOf(int hole) => hole < 3 ? 0 : hole < 5 ? 1 : hole < 8 ? 2 : 3;

    private static void AddSceneSoundPlayers()
    {
        var go = new GameObject("WMSoundManager");
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        var sounds = go.AddComponent<WMSoundManager>();
        sounds.audiosource = source;
        sounds.levelUpSound = SoundBank.Effect("Collect");
        sounds.gameOverSound = SoundBank.Effect("Yay");
        sounds.tapSound = SoundBank.Effect("MoleBonk");
        var music = go.AddComponent<WMMusicManager>();
        music.audiosource = go.AddComponent<AudioSource>();
        music.audiosource.playOnAwake = false;
    }

    /// <summary>The camera, with an animator whose "Shake2_LOOP" shakes it.</summary>
    private static Animator AddCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.localPosition = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = CameraSize;
        cam.backgroundColor = Palette.Grass;
        var controller = new AnimatorController("CameraShake").AddBool(WMGameManager.ShakeParameter);
        var layer = controller.AddLayer("Base Layer");
        var idle = layer.AddState("Idle", new AnimationClip("Idle", 0.1f, loop: true).Add(Track.PositionX("", (0f, 0f), (0.1f, 0f))));
        var shake = layer.AddState("Shake2", new AnimationClip("Shake2", 0.2f, loop: true).Add(Track.PositionX("",
            (0f, 0f), (0.05f, 0.09f), (0.1f, 0f), (0.15f, -0.09f), (0.2f, 0f))));
        idle.AddTransition(shake).When(WMGameManager.ShakeParameter);
        shake.AddTransition(idle).WhenNot(WMGameManager.ShakeParameter);
        var anim = go.AddComponent<Animator>();
        anim.runtimeAnimatorController = controller;
        return anim;
    }

    private static GameObject AddHole(Transform field, int index, Vector2 at, int row)
    {
        int order = row * 10;
        var hole = new GameObject("Hole" + index);
        hole.transform.SetParent(field, false);
        hole.transform.localPosition = new Vector3(at, 0);
        var maskHolder = new GameObject("Mask");
        maskHolder.transform.SetParent(hole.transform, false);
        maskHolder.AddComponent<HoleMask>().backSortingOrder = order;
        Place(hole.transform, "Back", WhackArt.HoleBack, new Vector2(0, 0.05f), "Default", order);
        Place(hole.transform, "Front", WhackArt.HoleFront, new Vector2(0, -0.22f), "Default", order + 8);
        return hole;
    }

    private static GameObject AddHammer(int i)
    {
        var r = Place(null, "Hammer" + i, WhackArt.Hammer, Vector2.Zero, "Foreground", 20);
        r.gameObject.AddComponent<HammerSwing>();
        r.gameObject.SetActive(false);
        return r.gameObject;
    }

    /// <summary>The teaching game's hint: a hand pointing at the mole that waits for its tap.</summary>
    private static GameObject AddTeachHint()
    {
        var r = Place(null, "TeachHint", WhackArt.PointingHand, Vector2.Zero, "Foreground", 30);
        r.gameObject.AddComponent<TeachHint>();
        r.gameObject.SetActive(false);
        return r.gameObject;
    }

    private static GameObject AddTitleMole(Prefab[] kinds)
    {
        var spot = new GameObject("SingleMoleMainUI");
        spot.transform.localPosition = new Vector3(0, -1.2f, 0);
        spot.transform.localScale = new Vector3(1.35f, 1.35f, 1);
        Place(spot.transform, "Back", WhackArt.HoleBack, new Vector2(0, 0.05f), "Default", 40);
        Place(spot.transform, "Front", WhackArt.HoleFront, new Vector2(0, -0.22f), "Default", 48);
        var moles = new GameObject("Mole");
        moles.transform.SetParent(spot.transform, false);
        var title = moles.AddComponent<TempMoleMainScreen>();
        title.molePrefabs = kinds.Select(k => new Prefab(k.name, parent =>
        {
            var go = k.Instantiate(parent);
            foreach (var r in go.GetComponentsInChildren<SpriteRenderer>(true)) r.sortingOrder += 40;
            return go;
        })).ToList();
        return spot;
    }

    private static SpriteRenderer Place(Transform? parent, string name, Sprite sprite, Vector2 at, string layer, int order)
        => SceneSprites.Place(parent, name, sprite, at, layer, order);
}
