using System.Numerics;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Game.Tests.Core;
using Tamsel.Minigames.PetSalon;
using Tamsel.Scenes;

namespace Tamsel.Game.Tests.Minigames.PetSalon;

/// <summary>
/// Shared set-up of the salon tests: a run with the game's scenes, the salon loaded with its curtain
/// open, and a finger that works in world units (it finds the screen point through the camera).
/// </summary>
internal static class SalonKit
{
    /// <summary>Seconds until the arriving curtain has opened.</summary>
    public const float CurtainOpen = 3f;

    public static HeadlessHost Host(string name)
    {
        var h = SaveKit.Host(name);
        GameSetup.RegisterScenes(h.Runtime.Scenes);
        return h;
    }

    /// <summary>Stores a new record, loads the salon and waits for the curtain to open.</summary>
    public static TasksManager Load(HeadlessHost h)
    {
        SaveKit.StoreRecord(SaveKit.NewRecord());
        // As the game starts a landscape scene: the screen is turned first.
        Engine.Screen.orientation = ScreenOrientation.LandscapeLeft;
        HoldDataLoading.landscape = true;
        h.LoadScene(PetSalonScene.Name);
        h.RunSeconds(CurtainOpen);
        return TasksManager.instance ?? throw new InvalidOperationException("the salon did not wake");
    }

    /// <summary>The press point (reference pixels, origin top-left) of a world point.</summary>
    public static Vector2 Screen(Vector2 world)
    {
        var up = Camera.main!.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(up.X, Engine.Screen.height - up.Y);
    }

    public static Vector2 At(GameObject go) => new(go.transform.position.X, go.transform.position.Y);

    /// <summary>The first object of that name in the salon, shown or not.</summary>
    public static GameObject Find(string name)
    {
        foreach (var root in SceneManager.GetActiveScene().GetRootGameObjects())
            if (Find(root.transform, name) is { } t) return t.gameObject;
        throw new InvalidOperationException($"no object named '{name}'");
    }

    private static Transform? Find(Transform t, string name)
    {
        if (t.gameObject.name == name) return t;
        for (int i = 0; i < t.childCount; i++)
            if (Find(t.GetChild(i), name) is { } hit) return hit;
        return null;
    }

    public static void Down(HeadlessHost h, Vector2 world)
    {
        h.Input.Down(Screen(world));
        h.Frame();
    }

    /// <summary>Moves the held finger in a straight line to <paramref name="world"/> over <paramref name="seconds"/>.</summary>
    public static void MoveTo(HeadlessHost h, Vector2 world, float seconds = 0.2f)
    {
        var from = h.Input.Position;
        var to = Screen(world);
        int steps = Math.Max(1, (int)MathF.Ceiling(seconds / HeadlessHost.Step));
        for (int i = 1; i <= steps; i++)
        {
            h.Input.Move(Vector2.Lerp(from, to, i / (float)steps));
            h.Frame();
        }
    }

    /// <summary>Rubs to and fro round <paramref name="world"/> for <paramref name="seconds"/>.</summary>
    public static void RubAround(HeadlessHost h, Vector2 world, float seconds, float reach = 0.25f)
    {
        int frames = (int)(seconds / HeadlessHost.Step);
        for (int i = 0; i < frames; i++)
        {
            float a = i * 0.5f;
            h.Input.Move(Screen(world + new Vector2(MathF.Cos(a) * reach, MathF.Sin(a * 1.3f) * reach * 0.6f)));
            h.Frame();
        }
    }

    public static void Up(HeadlessHost h)
    {
        h.Input.Up();
        h.Frame();
    }

    /// <summary>Presses on a tool and holds it (the finger stays down, still) for <paramref name="seconds"/>.</summary>
    public static void Hold(HeadlessHost h, GameObject tool, float seconds)
    {
        Down(h, At(tool));
        h.RunSeconds(seconds);
    }

    public static void TapWorld(HeadlessHost h, Vector2 world)
    {
        Down(h, world);
        Up(h);
    }

    /// <summary>Runs until the salon's step is <paramref name="step"/> (or its task ended); false after the time.</summary>
    public static bool UntilStep(HeadlessHost h, TasksManager s, int step, float maxSeconds = 10f) =>
        h.RunUntil(() => s.cminiTask >= step, maxSeconds);
}
