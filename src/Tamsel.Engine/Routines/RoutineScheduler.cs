using System.Collections;

namespace Tamsel.Engine;

/// <summary>
/// Runs every routine once per frame, after the components' updates, in the order they were started.
/// A routine whose host object was hidden or destroyed is dropped without running another step.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> _running = new(64);
    private readonly TimeState _time;

    internal RoutineScheduler(TimeState time) { _time = time; }

    public int Count => _running.Count;

    internal Routine? Start(Component host, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (!EngineObject.Alive(host) || !host.gameObject.activeInHierarchy) return null;
        var r = new Routine(host, body);
        (host._routines ??= new List<Routine>(2)).Add(r);
        r.Step(_time);
        if (r.Alive) _running.Add(r);
        else host._routines.Remove(r);
        return r;
    }

    internal void Tick()
    {
        int n = _running.Count;
        for (int i = 0; i < n; i++)
        {
            var r = _running[i];
            if (!r.Alive) continue;
            var host = r.Host;
            if (host._destroyed || !host.gameObject.activeInHierarchy) { r.Kill(); continue; }
            if (!r.Ready(_time)) continue;
            r.Step(_time);
        }
        int w = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            if (r.Alive) _running[w++] = r;
            else r.Host._routines?.Remove(r);
        }
        _running.RemoveRange(w, _running.Count - w);
    }
}
