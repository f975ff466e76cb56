/*
 * Builds the salon's grooming tasks from props, tools and mess. Each task method creates a group
 * of props, hangs the mess on the puppy's coat, wires tools to what they act on, and returns a
 * SalonTask whose MiniTasks list the steps in order with the objects each one uses. Tools and prop
 * groups are left inactive, whereas the mess is visible at once. Washing also fills fields of the
 * shared TasksManager, so building a task changes more than its return value.
 */
using System.Numerics;
using Tamsel.Art.PetSalon;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Minigames.PetSalon;
using static Tamsel.Scenes.PetSalonScene;
using Objective = Tamsel.Minigames.PetSalon.TaskObject.ObjectiveDo;
using SalonTask = Tamsel.Minigames.PetSalon.Task;

namespace Tamsel.Scenes;

/// <summary>
/// The six grooming tasks of the salon, each with its props, steps and camera. The mess each task
/// cleans (leaves, mud, ticks, flea specks, long hair, long claws) is on the puppy from the start.
/// </summary>
internal sealed partial class SalonTasks
{
    /// <summary>Where a tool rests when its step starts: on the tray at the right of the table.</summary>
    public static readonly Vector2 Tray = new(5.4f, -2.0f);

    private readonly TasksManager _salon;
    private readonly PuppyPetSalon_Animations _puppy;
    private readonly SalonUi _ui;

    public SalonTasks(TasksManager salon, PuppyPetSalon_Animations puppy, SalonUi ui)
    {
        _salon = salon; _puppy = puppy; _ui = ui;
    }

    /// <summary>
    /// Gives a fixed world position near the puppy, so props placed with it do not follow its
    /// jumps, unlike the mess on the coat.
    /// </summary>
    private Vector2 OnPuppy(float x, float y) => PuppyAt + new Vector2(x, y);

    // The puppy's coat: the mess sits on it, so it jumps and sways with the puppy.
    private Transform Coat => _puppy.transform.Find("Body")!;

    private GameObject Mess(string name, Sprite sprite, float x, float y, int order, float scale = 1f)
        => Put(Coat, name, sprite, new Vector2(x, y), "Character", order, scale);

    /// <summary>
    /// Makes a draggable tool with a box as its touch area. Its home is stored as originalPosition
    /// too, so the place to return to matches where it starts. It is returned inactive.
    /// </summary>
    private static TaskObject Tool(Transform parent, string name, Sprite s, Vector2 home, Objective objective, float w, float h, Vector2 offset = default)
    {
        var go = Put(parent, name, s, home, "Foreground", 10);
        Box(go, w, h, offset);
        var t = go.AddComponent<TaskObject>();
        t.cObjective = objective;
        t.originalPosition = new Vector3(home, 0);
        go.SetActive(false);
        return t;
    }

    /// <summary>
    /// Hides the whole prop group, so props must be under it to disappear with the task. The camera
    /// stays centred at the default size unless a task asks otherwise.
    /// </summary>
    private static SalonTask NewTask(string name, GameObject props, float cameraX = 0f, float cameraSize = PetSalonScene.CameraSize)
    {
        props.SetActive(false);
        return new SalonTask { nume = name, taskobjects = props, cameraXPosition = cameraX, cameraSize = cameraSize };
    }

    private MiniTask DoneScreen() => new("donescreen", _ui.Done.gameObject);

    // ---- washing --------------------------------------------------------------------------

    public SalonTask Washing()
    {
        var props = Group(null, "SpalatProps");
        var p = props.transform;

        // The mess: leaves in the coat, mud spots, dull tangles, a grey film.
        var leaves = new List<GameObject>();
        foreach (var (x, y, i) in new[] { (-1.25f, 1.6f, 1), (0.9f, -1.0f, 2), (-0.6f, -1.9f, 3) })
        {
            var leaf = Mess("Frunza" + i, SalonPropArt.Leaf, x, y, 20);
            // The leaves get colliders because the bristles must touch them to sweep them off; the
            // mud and tangles below have none.
            Box(leaf, 0.9f, 0.7f);
            leaves.Add(leaf);
        }
        var grime = Mess("Murdarie", SalonPropArt.Grime, 0, -0.8f, 8);
        // ToList runs the lazy Select straight away and once, so each spot is created now and the
        // manager holds those very objects. Left lazy, every pass over the sequence would create a
        // new set.
        _salon.murdarie1 = new[] { (-0.9f, -0.5f), (0.7f, -1.6f), (1.2f, 1.7f) }.Select((v, i) => Mess("Noroi" + i, SalonPropArt.Mud, v.Item1, v.Item2, 10, 0.8f)).ToList();
        _salon.murdarie2 = new[] { (-0.8f, -1.1f), (0.9f, -0.6f) }.Select((v, i) => Mess("Incalcit" + i, SalonPropArt.Tangle, v.Item1, v.Item2, 11)).ToList();
        _salon.murdarie3 = new[] { (0.2f, -1.0f), (-1.0f, -1.6f) }.Select((v, i) => Mess("Pata" + i, SalonPropArt.Mud, v.Item1, v.Item2, 10, 0.55f)).ToList();

        // Brush: the child drags the back; the bristles sweep the leaves away.
        var brush = Tool(p, "Perie", SalonToolArt.Brush, Tray, Objective.NA, 2.0f, 1.4f);
        var brushHide = Anim(brush.gameObject, HideClip());
        var bristles = Group(brush.transform, "PerieBristles", new Vector2(0, -0.5f));
        // Keeps the bristles out of pointer picking, so a press on them reaches the brush behind.
        bristles.layer = IgnoreRaycastLayer;
        Box(bristles, 1.7f, 0.7f);
        var sweep = bristles.AddComponent<TaskObject>();
        sweep.cObjective = Objective.RemoveAllObjects;
        sweep.objectsToRemove = leaves;
        // Points at the brush's animator, not one on the bristles, so the whole tool shrinks away
        // when the sweeping is over.
        sweep.targetAnimator = brushHide;
        sweep.originalPosition = new Vector3(Tray, 0);

        var foam = Bubbles(p, "Spuma", SalonPropArt.Bubble, 12, 1.3f);
        var sponge = Tool(p, "Burete", SalonToolArt.Sponge, Tray, Objective.RubNFill, 1.7f, 1.3f);
        // A copy of the list holding the same bubbles. Shower copies it as well, so either tool
        // can drop entries without disturbing the other's list.
        sponge.ObjectsFiller = foam.bubbles.ToList();
        sponge.toremoventransparency = grime;

        var shower = Shower(p, "Dus", foam.bubbles);

        var pink = Bubbles(p, "SpumaBalsam", SalonPropArt.PinkBubble, 8, 1.1f);
        var conditioner = Tool(p, "Balsam", SalonToolArt.Conditioner, Tray, Objective.RubNFill, 1.4f, 2.0f);
        conditioner.ObjectsFiller = pink.bubbles.ToList();
        var shower2 = Shower(p, "Dus2", pink.bubbles);

        var droplets = Group(p, "Stropi");
        foreach (var (x, y) in new[] { (-1.1f, 0.6f), (0.9f, 0.3f), (-0.3f, -1.2f), (1.0f, -1.8f), (0.1f, 1.6f) })
            Put(droplets.transform, "Strop", SalonPropArt.Drop, OnPuppy(x, y), "Character", 30).SetActive(false);
        // Both the single drops and their group start inactive; the activator on the group deals
        // with the drops.
        droplets.AddComponent<WaterDropletsActivator>();
        droplets.SetActive(false);

        var fluff = Put(p, "Blanita", SalonPropArt.Fluff, OnPuppy(0, -0.4f), "Character", 40);
        // Starts fully transparent, since the dryer changes its transparency as it is rubbed. The
        // large box is the area to rub, and order 40 keeps the fluff above the mud and below the
        // bubbles.
        fluff.GetComponent<SpriteRenderer>()!.color = Color.white.WithAlpha(0f);
        Box(fluff, 3.2f, 3.6f);
        fluff.SetActive(false);
        var dryer = Tool(p, "Uscator", SalonToolArt.Dryer, Tray, Objective.Rub, 2.0f, 2.0f);
        dryer.RubbedOn = fluff;
        dryer.modifyTransparency = true;

        _salon.WhenQuittingATaskBubbles = foam.group;
        _salon.WhenQuittingATaskWaterDroplets = droplets;

        var t = NewTask("spalat", props);
        // The order here is the order of washing. Each bubble group is listed with both the step
        // that lathers it and the step that rinses it, because both work on the same bubbles.
        t.miniTasks = new List<MiniTask>
        {
            new("perie", brush.gameObject),
            new("spumat", sponge.gameObject, foam.group),
            new("dus", shower.gameObject, foam.group),
            new("spumatconditioner", conditioner.gameObject, pink.group),
            new("clatit", shower2.gameObject, pink.group, droplets),
            new("uscat", dryer.gameObject, fluff),
            // The coat keeps its shine on the closing screen.
            new("donescreen", _ui.Done.gameObject, fluff),
        };
        return t;
    }

    /// <summary>
    /// Spreads bubbles over an oval on the puppy and returns the group with its members. A count of
    /// zero gives an empty list, as the loop that divides by it never runs.
    /// </summary>
    private (GameObject group, List<GameObject> bubbles) Bubbles(Transform parent, string name, Sprite sprite, int count, float spread)
    {
        var group = Group(parent, name);
        var list = new List<GameObject>();
        for (int i = 0; i < count; i++)
        {
            // Turning about 137.5 degrees per bubble, with a radius growing as a square root,
            // fills the oval evenly without rows. With 12 bubbles and spread 1.3, the radius goes
            // from about 0.27 for the first to 1.27 for the last.
            float a = i * 2.4f;
            float r = spread * MathF.Sqrt((i + 0.5f) / count);
            var at = OnPuppy(MathF.Cos(a) * r * 1.05f, -0.6f + MathF.Sin(a) * r * 1.3f);
            var b = Put(group.transform, name + i, sprite, at, "Character", 50 + i);
            b.layer = BubblesLayer;
            // Only the picture is switched off; the object and its collider stay active within the
            // group, so a hidden bubble can still be touched.
            b.GetComponent<SpriteRenderer>()!.enabled = false;
            Circle(b, 0.4f);
            list.Add(b);
        }
        group.SetActive(false);
        return (group, list);
    }

    // A shower head the child slides along above the puppy; its drops pop the bubbles of the list.
    private static TaskObject Shower(Transform parent, string name, List<GameObject> bubbles)
    {
        // The resting height comes from the RestrictedY constant, in keeping with restrictY below,
        // so the head starts on the line it slides along.
        var home = new Vector2(4.8f, TaskObject.RestrictedY);
        var shower = Tool(parent, name, SalonToolArt.Shower, home, Objective.NA, 2.0f, 1.8f);
        shower.restrictY = true;
        shower.ObjectsFiller = bubbles.ToList();
        shower.targetAnimator = Anim(shower.gameObject, HideClip());
        // A child of the shower head, so the point where drops appear moves with it as it is
        // dragged.
        var spawn = Group(shower.transform, "SpawnPoint", new Vector2(0.25f, -0.7f));
        var spawner = shower.gameObject.AddComponent<DropSpawner>();
        spawner.SpawnPoint = spawn.transform;
        spawner.active = true;
        // Passes the method itself, not a drop, so the spawner can ask for a new one each time.
        spawner.gmSpawner = MakeDrop;
        return shower;
    }

    /// <summary>
    /// Creates a drop at the origin with no parent, so the caller has to place it. The trigger
    /// collider lets it fall through things while still noticing them, and the timed removal clears
    /// away drops that hit nothing.
    /// </summary>
    private static GameObject MakeDrop()
    {
        var d = Put(null, "Picatura", SalonPropArt.Drop, Vector2.Zero, "Foreground", 5);
        var cap = d.AddComponent<CapsuleCollider2D>();
        cap.size = new Vector2(0.3f, 0.45f);
        cap.isTrigger = true;
        var body = d.AddComponent<Rigidbody2D>();
        body.gravityScale = 1.6f;
        var w = d.AddComponent<WaterDropBehaviour>();
        w.destroyObjIfSmallerThen = 0.5f;
        w.decreaseStep = 0.2f;
        d.AddComponent<GODeleteAfterTime>().removeAfterTime = 2.5f;
        return d;
    }

    // ---- external parasites ---------------------------------------------------------------

    public SalonTask Parasites()
    {
        var props = Group(null, "DeparazitareProps");
        var p = props.transform;

        var neck = Put(p, "GatPuppy", SalonPropArt.Spot, OnPuppy(0, -0.55f), "Character", 60);
        Box(neck, 1.3f, 1.0f);
        // The sparkle's name is also the path given to ShowClip on the next line; the two must
        // match or the clip will not find it.
        Put(neck.transform, "Stralucire", SalonPropArt.Sparkles, Vector2.Zero, "Character", 61).SetActive(false);
        var neckAnim = Anim(neck, ShowClip("Stralucire"));
        neck.SetActive(false);
        var pipette = Tool(p, "Pipeta", SalonToolArt.Pipette, Tray, Objective.DragToCollider, 1.3f, 2.2f);
        pipette.objWithCollider = neck;
        // The animator belongs to the neck, not the pipette, because the target is what reacts
        // when it is reached. "Show" must equal the clip's name, which Anim uses for the state.
        pipette.targetAnimator = neckAnim;
        pipette.animationShowName = "Show";
        pipette.getbacktopositiononrelease = true;

        var ticks = new List<GameObject>();
        foreach (var (x, y, i) in new[] { (-1.2f, 1.0f, 1), (1.1f, -0.2f, 2), (-0.5f, -1.5f, 3), (0.6f, -2.0f, 4) })
        {
            var tick = Mess("Capusa" + i, SalonPropArt.Tick, x, y, 22);
            Box(tick, 0.8f, 0.8f);
            ticks.Add(tick);
        }
        var comb = Tool(p, "Pieptene", SalonToolArt.Comb, Tray, Objective.RubNRemove, 2.1f, 1.3f);
        comb.ObjectsToRubRemove = ticks;
        // Unlike the pipette, the comb animates itself: its animator holds the hiding clip.
        comb.targetAnimator = Anim(comb.gameObject, HideClip());

        var t = NewTask("deparazitatExtern", props);
        t.miniTasks = new List<MiniTask>
        {
            new("pipeta", pipette.gameObject, neck),
            new("pieptene", comb.gameObject),
            DoneScreen(),
        };
        return t;
    }
}
