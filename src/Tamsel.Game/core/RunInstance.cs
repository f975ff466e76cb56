using Tamsel.Engine;

namespace Tamsel.Core;

/// <summary>
/// Where a long-lived manager keeps its static instance. The slot belongs to the current runtime, so a
/// fresh run (every test host) starts empty instead of seeing a manager of an earlier run that was
/// never destroyed. Reading costs one dictionary look-up and allocates nothing.
/// </summary>
public static class RunInstance<T> where T : class
{
    private sealed class Slot { public T? value; }

    /// <summary>The instance set in this run, or null before the first <see cref="Set"/>.</summary>
    public static T? Get() => Runtime.Current.TryService<Slot>()?.value;

    public static void Set(T? value) => Runtime.Current.Service<Slot>().value = value;
}

/// <summary>The start every one-a-run manager shares.</summary>
public static class RunInstance
{
    /// <summary>
    /// For a manager's Awake: the first of its kind in the run becomes the instance and, unless
    /// <paramref name="keepAcrossScenes"/> is false (a scene's own manager), outlives scene loads; a later
    /// one while that one lives removes its own object and gets false, and its Awake stops there.
    /// </summary>
    public static bool Claim<T>(T self, bool keepAcrossScenes = true) where T : Component
    {
        var live = RunInstance<T>.Get();
        if (EngineObject.Alive(live) && !ReferenceEquals(live, self))
        {
            EngineObject.Destroy(self.gameObject);
            return false;
        }
        RunInstance<T>.Set(self);
        if (keepAcrossScenes) EngineObject.DontDestroyOnLoad(self.gameObject);
        return true;
    }
}
