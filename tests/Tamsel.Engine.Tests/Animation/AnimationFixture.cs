using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.Animation;

/// <summary>Receives animation events and writes down each call, with its argument.</summary>
internal class EventLog : Component
{
    public readonly List<string> calls = new();

    private void Ping() => calls.Add("Ping");
    public void Say(string text) => calls.Add("Say:" + text);
    protected void Count(int n) => calls.Add("Count:" + n);
    internal void Amount(float f) => calls.Add("Amount:" + f);
    private void Thing(Sprite? s) => calls.Add("Thing:" + (s?.name ?? "null"));
    private void Whole(AnimationEvent e) => calls.Add("Whole:" + e.functionName + "@" + e.time);
    private void Start_() => calls.Add("Start");
    private void Mid() => calls.Add("Mid");
    private void End() => calls.Add("End");

    public int CountOf(string call)
    {
        int n = 0;
        foreach (var c in calls) if (c == call) n++;
        return n;
    }
}

/// <summary>A second receiver type on the same object, whose event method lives on its base class.</summary>
internal class BaseWithPing : Component
{
    public int pings;
    private void Ping() => pings++;
}

internal sealed class DerivedPing : BaseWithPing { }

/// <summary>A stand-in for a drawable: a tint and a fill, as renderers and images have.</summary>
internal sealed class Tint : Component, IHasColor, IHasFill
{
    public Color color { get; set; } = Color.white;
    public float fillAmount { get; set; } = 1f;
}

internal static class Anim
{
    /// <summary>A clip that holds one local x for its whole length.</summary>
    public static AnimationClip HoldX(string name, float x, float length = 1f, bool loop = true, string path = "") =>
        new AnimationClip(name, length, loop).Add(Track.PositionX(path, (0f, x), (length, x)));

    /// <summary>An object with an animator on a one-layer controller of the given states (the first is the default).</summary>
    public static (GameObject go, Animator animator) Make(AnimatorController controller, string name = "Rig")
    {
        var go = new GameObject(name);
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return (go, animator);
    }

    public static float X(GameObject go) => go.transform.localPosition.X;
    public static float Y(GameObject go) => go.transform.localPosition.Y;

    public static Vector3 P(float x, float y, float z = 0) => new(x, y, z);
}
