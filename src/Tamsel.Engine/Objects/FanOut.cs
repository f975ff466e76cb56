namespace Tamsel.Engine;

/// <summary>
/// The one way the engine hands an event to a set of components (an object's, or every live one).
/// The set is copied first, so a handler that destroys itself, adds or removes components, or hides
/// its object changes nothing about who else is asked; each component is then skipped if it died
/// since the copy, and otherwise offered to the caller's delivery, which applies its own rules
/// (enabled, of a handler type) and says whether it took the event. A stop test, if given, is asked
/// after each delivery. Copies come from a pool, so a delivery allocates nothing once warm.
/// </summary>
internal static class FanOut
{
    private static readonly Stack<List<Component>> _pool = new();

    /// <summary>Delivers to each component of <paramref name="source"/> still alive at its turn; returns how many took it.</summary>
    public static int Deliver<TState>(List<Component> source, TState state, Func<Component, TState, bool> deliver, Func<TState, bool>? stop = null)
    {
        if (source.Count == 0) return 0;
        var copy = _pool.Count > 0 ? _pool.Pop() : new List<Component>(8);
        copy.AddRange(source);
        int took = 0;
        try
        {
            for (int i = 0; i < copy.Count; i++)
            {
                var c = copy[i];
                if (c._destroyed) continue;
                if (deliver(c, state)) took++;
                if (stop is not null && stop(state)) break;
            }
        }
        finally
        {
            copy.Clear();
            _pool.Push(copy);
        }
        return took;
    }
}
