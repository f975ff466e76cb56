namespace Tamsel.Engine;

/// <summary>
/// Simulates every enabled <see cref="ParticleSystem"/> in the Late phase, each by the scaled frame time
/// (or unscaled, per system) times its simulation speed. Systems join when enabled and leave when
/// disabled. Stop actions (disable or destroy the object) run after all systems have stepped, in the
/// order the systems stopped.
/// </summary>
public sealed class ParticleSystemManager : IFrameSystem
{
    private readonly List<ParticleSystem> _systems = new(64);
    private readonly List<ParticleSystem> _stopped = new(8);

    public FramePhase Phase => FramePhase.Late;

    public int count => _systems.Count;

    internal void Add(ParticleSystem ps)
    {
        if (!_systems.Contains(ps)) _systems.Add(ps);
    }

    internal void Remove(ParticleSystem ps) => _systems.Remove(ps);

    public void Tick()
    {
        var time = Runtime.Current.Time;
        for (int i = 0; i < _systems.Count; i++)
        {
            var ps = _systems[i];
            var main = ps.main;
            float dt = (main.useUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime) * MathF.Max(0f, main.simulationSpeed);
            if (ps.Simulate(dt) && main.stopAction != ParticleSystemStopAction.None) _stopped.Add(ps);
        }
        if (_stopped.Count == 0) return;
        for (int i = 0; i < _stopped.Count; i++)
        {
            var ps = _stopped[i];
            if (!EngineObject.Alive(ps)) continue;
            if (ps.main.stopAction == ParticleSystemStopAction.Destroy) EngineObject.Destroy(ps.gameObject);
            else ps.gameObject.SetActive(false);
        }
        _stopped.Clear();
    }
}
