using System.Numerics;
using Tamsel.Art.PetSalon;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Minigames.PetSalon;
using Tamsel.Scenes;
using Objective = Tamsel.Minigames.PetSalon.TaskObject.ObjectiveDo;

namespace Tamsel.Game.Tests.Minigames.PetSalon;

/// <summary>
/// A small salon for one tool: a controller with one task "t" of four steps ("a", "b", "c" and the
/// closing "donescreen"); the tool and its targets are built by the test and shown in steps "a" and
/// "b", so a second completion of the tool, scheduled while it is still shown, would move the salon
/// past step 1: <see cref="TasksManager.cminiTask"/> tells how many times the objective was reached.
/// </summary>
public sealed class SalonFixture
{
    public const string SceneName = "SalonFixture";
    public static readonly Vector2 ToolHome = new(4f, -2f);

    public TasksManager Salon = null!;
    public TaskObject Tool = null!;
    public readonly Dictionary<string, GameObject> Objects = new();

    public GameObject this[string name] => Objects[name];

    /// <summary>Builds the fixture with <paramref name="build"/> making the tool (shown in step "a"), loads it and starts the task.</summary>
    public static SalonFixture Load(HeadlessHost h, Func<SalonFixture, TaskObject> build)
    {
        var f = new SalonFixture();
        h.Runtime.Scenes.Register(SceneName, 90, true, _ =>
        {
            var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
            cam.transform.position = new Vector3(0, 0, -1);
            cam.orthographicSize = 5f;
            var canvas = UiBuilder.Canvas("Ui");
            f.Salon = new GameObject("TasksManager").AddComponent<TasksManager>();
            f.Salon.homeBtn = UiBuilder.Button(canvas.transform, "Home", new Vector2(-800, -400), new Vector2(150, 150), Color.white);
            f.Salon.exitTaskBtn = UiBuilder.Button(canvas.transform, "Exit", new Vector2(-800, 400), new Vector2(150, 150), Color.white);
            var button = UiBuilder.Button(canvas.transform, "TaskButton", new Vector2(800, 0), new Vector2(150, 150), Color.white);
            f.Tool = build(f);
            f.Tool.gameObject.SetActive(false);
            f.Salon.allTasks = new List<Tamsel.Minigames.PetSalon.Task>
            {
                new()
                {
                    nume = "t", assignedButton = button,
                    miniTasks = new List<MiniTask> { new("a", f.Tool.gameObject), new("b", f.Tool.gameObject), new("c"), new("donescreen") },
                },
            };
        });
        Engine.Screen.orientation = ScreenOrientation.LandscapeLeft;
        h.LoadScene(SceneName);
        h.Frame();
        f.Salon.StartTask("t");
        h.Frame();
        return f;
    }

    /// <summary>A world object with a sprite and a trigger box, shown.</summary>
    public GameObject Thing(string name, Vector2 at, float size = 1f, Transform? parent = null)
    {
        var go = PetSalonScene.Put(parent, name, SalonPropArt.Bubble, at, "Character", 5);
        PetSalonScene.Box(go, size, size);
        Objects[name] = go;
        return go;
    }

    /// <summary>A tool at <see cref="ToolHome"/> with a 1.2-unit trigger box.</summary>
    public TaskObject MakeTool(Objective objective, string name = "Tool")
    {
        var go = PetSalonScene.Put(null, name, SalonToolArt.Sponge, ToolHome, "Foreground", 10);
        PetSalonScene.Box(go, 1.2f, 1.2f);
        var t = go.AddComponent<TaskObject>();
        t.cObjective = objective;
        t.originalPosition = new Vector3(ToolHome, 0);
        Objects[name] = go;
        return t;
    }

    /// <summary>An animator with a state that, after <paramref name="seconds"/>, calls <paramref name="eventName"/> on its object.</summary>
    public static Animator WithEventState(GameObject go, string state, float seconds, string eventName)
    {
        var clip = new AnimationClip(state, seconds);
        clip.AddEvent(seconds * 0.9f, eventName);
        return PetSalonScene.Anim(go, clip);
    }
}
