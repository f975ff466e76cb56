using Tamsel.Engine;

namespace MainGame.House.Scripts;

/// <summary>
/// Shortcuts on scene objects, and the shared cache of wait objects that every timed routine of
/// <see cref="UsableFunctions"/> waits through.
/// </summary>
public static class Extend
{
    /// <summary>
    /// One wait object per distinct duration ever asked for, keyed by the exact float. Entries are never
    /// removed: a wait only describes a duration, so any number of routines can share it.
    /// </summary>
    public static readonly Dictionary<float, WaitForSeconds> WaitDictionary = new();

    /// <summary>
    /// The cached wait for <paramref name="time"/> seconds of scaled time, created and stored on the first
    /// request for that exact value. Only the first request of a duration allocates.
    /// </summary>
    public static WaitForSeconds GetWait(float time)
    {
        if (WaitDictionary.TryGetValue(time, out var wait)) return wait;
        wait = new WaitForSeconds(time);
        WaitDictionary[time] = wait;
        return wait;
    }

    /// <summary>The child at <paramref name="child"/> of the object's transform (throws when out of range).</summary>
    public static Transform GetChildul(this GameObject gm, int child) => gm.transform.GetChild(child);

    /// <summary>The transform's child at <paramref name="child"/>.</summary>
    public static Transform GetChildul(this Transform gm, int child) => gm.GetChild(child);

    /// <summary>The child at <paramref name="child"/> of the text's own object.</summary>
    public static Transform GetChildul(this Text gm, int child) => gm.transform.GetChild(child);

    /// <summary>Shows or hides the object (call it as <c>Extend.SetActive(go, on)</c>; the instance method wins on <c>go.SetActive</c>).</summary>
    public static void SetActive(this GameObject gm, bool activate) => gm.SetActive(activate);

    /// <summary>Shows or hides the transform's object; hiding stops the routines of its components.</summary>
    public static void SetActive(this Transform transform, bool active) => transform.gameObject.SetActive(active);
}
