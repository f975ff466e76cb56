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
