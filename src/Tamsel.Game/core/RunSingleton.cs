using Tamsel.Engine;

namespace Tamsel.Core;

/// <summary>The waking step of a manager that is one a run: a later copy of a live one removes itself.</summary>
public static class RunSingleton
{
    /// <summary>
    /// Makes <paramref name="self"/> the run's <typeparamref name="T"/> unless a live other one holds the
    /// slot already; then <paramref name="self"/>'s object is destroyed and false comes back.
    /// </summary>
    public static bool Claim<T>(T self) where T : Component
    {
        var live = RunInstance<T>.Get();
        if (EngineObject.Alive(live) && !ReferenceEquals(live, self))
        {
            EngineObject.Destroy(self.gameObject);
            return false;
        }
        RunInstance<T>.Set(self);
        return true;
    }
}
