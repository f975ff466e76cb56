namespace Tamsel.Engine;

/// <summary>
/// A widget event with two kinds of listener kept apart: persistent ones, bound when the scene or
/// template is built (<see cref="AddPersistentListener"/>), and run-time ones added by code
/// (<see cref="AddListener"/>). <see cref="RemoveAllListeners"/> removes only the run-time ones.
/// <see cref="Invoke"/> calls the persistent listeners, then the run-time ones, each in the order
/// added; listeners added or removed while it runs take effect from the next call.
/// </summary>
public class UiEvent
{
    private Action[] _persistent = [];
    private Action[] _runtime = [];

    public void AddListener(Action call) => _runtime = Listeners.Append(_runtime, call);
    /// <summary>Removes every run-time registration of <paramref name="call"/>.</summary>
    public void RemoveListener(Action call) => _runtime = Listeners.Remove(_runtime, call);
    public void RemoveAllListeners() => _runtime = [];
    public void AddPersistentListener(Action call) => _persistent = Listeners.Append(_persistent, call);
    public int GetPersistentEventCount() => _persistent.Length;
    public int runtimeListenerCount => _runtime.Length;

    public void Invoke()
    {
        var p = _persistent;
        for (int i = 0; i < p.Length; i++) p[i]();
        var r = _runtime;
        for (int i = 0; i < r.Length; i++) r[i]();
    }
}

/// <summary>A widget event with a value; the same rules as <see cref="UiEvent"/>.</summary>
public class UiEvent<T>
{
    private Action<T>[] _persistent = [];
    private Action<T>[] _runtime = [];

    public void AddListener(Action<T> call) => _runtime = Listeners.Append(_runtime, call);
    public void RemoveListener(Action<T> call) => _runtime = Listeners.Remove(_runtime, call);
    public void RemoveAllListeners() => _runtime = [];
    public void AddPersistentListener(Action<T> call) => _persistent = Listeners.Append(_persistent, call);
    public int GetPersistentEventCount() => _persistent.Length;
    public int runtimeListenerCount => _runtime.Length;

    public void Invoke(T value)
    {
        var p = _persistent;
        for (int i = 0; i < p.Length; i++) p[i](value);
        var r = _runtime;
        for (int i = 0; i < r.Length; i++) r[i](value);
    }
}

/// <summary>Copy-on-write listener arrays: invoking never allocates, changing the list does.</summary>
internal static class Listeners
{
    public static TDelegate[] Append<TDelegate>(TDelegate[] list, TDelegate call) where TDelegate : Delegate
    {
        ArgumentNullException.ThrowIfNull(call);
        var next = new TDelegate[list.Length + 1];
        Array.Copy(list, next, list.Length);
        next[^1] = call;
        return next;
    }

    public static TDelegate[] Remove<TDelegate>(TDelegate[] list, TDelegate call) where TDelegate : Delegate
    {
        int keep = 0;
        for (int i = 0; i < list.Length; i++) if (!list[i].Equals(call)) keep++;
        if (keep == list.Length) return list;
        var next = new TDelegate[keep];
        for (int i = 0, j = 0; i < list.Length; i++) if (!list[i].Equals(call)) next[j++] = list[i];
        return next;
    }
}
