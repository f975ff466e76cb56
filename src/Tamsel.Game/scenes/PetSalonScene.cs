using System.Numerics;
using Tamsel.Art;
using Tamsel.Art.PetSalon;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Minigames.PetSalon;
using Save.Manager;
using Audio.Manager;

namespace Tamsel.Scenes;

/// <summary>
/// The pet salon ("PetSalonScene", build index 5, landscape): the salon room with the puppy on the
/// grooming table, six task buttons down the sides, the home and leave-task buttons in the corners,
/// and for each of the six grooming tasks its tools, props and steps. The camera rests at x 0 with
/// half-height 5 (a view of 17.8 x 10 units, 108 pixels a unit).
/// <para>Every task ends on its closing screen, whose done button calls the controller's finish, so
/// the way home always comes back.</para>
/// </summary>
public static partial class PetSalonScene
{
    public const string Name = "PetSalonScene";
    public const int BuildIndex = 5;
    public const float CameraSize = 5f;
    /// <summary>The physics layer of the foam bubbles the shower pops.</summary>
    public const int BubblesLayer = 8;
    /// <summary>Layer of colliders the pointer must not take (a tool's working end).</summary>
    public const int IgnoreRaycastLayer = 2;
    /// <summary>Where the puppy sits.</summary>
    public static readonly Vector2 PuppyAt = new(0f, -0.45f);

    /// <summary>The six tasks, in button order.</summary>
    public static readonly string[] TaskNames = { "spalat", "deparazitatExtern", "removefleas", "clawcutter", "tuns", "siringa" };

    /// <summary>The effect table: "BuleParSampon" must be the sixth entry, which the fill sound plays by place.</summary>
    public static readonly string[] Effects =
    {
        "Play", "PerieActionare", "SpartBuleSpuma", "disparitiepurici", "dragmedicamentsiringa", "BuleParSampon",
        "infiptsiringa", "Close", "Task", "EfectStelute", "Taiere", "Uscator", "Bravo",
    };

    public static readonly string[] Voices =
    {
        "Vet", "Brush", "Shampo", "WashBubbles", "LookOut", "WellDone", "SoMany", "AllClean", "Trim", "Scissors",
        "WellDone2", "Prepare", "Medicine", "Injection", "WellDone3", "GoodBoy", "OverHere",
    };

    public static void Build(Scene scene)
    {
        var transition = CurtainBuilder.Build();
        if (SaveManager.instance == null) new GameObject("SaveManager").AddComponent<SaveManager>();
        if (BackgroundMusic.Instance == null) SoundTables.AddMusicChannel();
        SoundTables.AddAudioManager(SoundTables.Effects(Effects));
        SoundTables.AddVoiceManager(SoundTables.Voices(Voices));
        LayerMask.SetLayerName(BubblesLayer, WaterDropBehaviour.BubblesLayer);

        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.position = new Vector3(0, 0, -1);
        var cam = camGo.AddComponent<Camera>();
        cam.orthographicSize = CameraSize;
        cam.backgroundColor = Palette.Cream;

        var salon = new GameObject("TasksManager").AddComponent<TasksManager>();
        salon.transition = transition;
        salon.defaultCameraX = 0f;
        salon.defaultCameraSize = CameraSize;
        salon.showTipsTime = 6f;
        salon.availableBtn = null;
        salon.disabledBtn = SalonUiArt.UsedUp;

        Put(null, "Room", SalonRoomArt.Room, Vector2.Zero, "Background");
        var puppy = BuildPuppy(salon);
        var ui = BuildUi(salon);
        var tasks = new SalonTasks(salon, puppy, ui);
        salon.allTasks = new List<Minigames.PetSalon.Task>
        {
            tasks.Washing(), tasks.Parasites(), tasks.Fleas(), tasks.Claws(), tasks.Trim(), tasks.Injection(),
        };
        for (int i = 0; i < TaskNames.Length; i++)
        {
            var t = salon.allTasks[i];
            t.assignedButton = ui.TaskButtons[i];
            string name = t.nume;
            ui.TaskButtons[i].onClick.AddPersistentListener(() => salon.StartTask(name));
        }
        puppy.categoryButtons = ui.TaskButtons.ToList();
    }

    // ---- helpers ----------------------------------------------------------------------------

    /// <summary>A sprite object at a local position.</summary>
    internal static GameObject Put(Transform? parent, string name, Sprite sprite, Vector2 at, string layer = "Character", int order = 0, float scale = 1f)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(at, 0);
        go.transform.localScale = new Vector3(scale, scale, 1);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingLayerName = layer;
        r.sortingOrder = order;
        return go;
    }

    /// <summary>An empty object at a local position.</summary>
    internal static GameObject Group(Transform? parent, string name, Vector2 at = default)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(at, 0);
        return go;
    }

    internal static BoxCollider2D Box(GameObject go, float w, float h, Vector2 offset = default)
    {
        var b = go.AddComponent<BoxCollider2D>();
        b.size = new Vector2(w, h);
        b.offset = offset;
        b.isTrigger = true;
        return b;
    }

    internal static CircleCollider2D Circle(GameObject go, float r)
    {
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = r;
        c.isTrigger = true;
        return c;
    }
}
