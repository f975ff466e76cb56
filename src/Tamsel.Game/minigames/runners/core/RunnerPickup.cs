using Audio.Manager;
using Tamsel.Engine;

namespace Tamsel.Runners;

/// <summary>
/// A power-up of a formation's slot group (shield or magnet): the puppy (a trigger tagged "Player" or
/// "Collectable") takes it once; it acts on the run, sounds and leaves play.
/// </summary>
public abstract class RunnerPickup : Component, IRunnerReuse
{
    private Collider2D? _collider;

    protected abstract RunnerManager? Run { get; }
    protected abstract string Sound { get; }
    protected abstract void Act(RunnerManager run);

    protected override void Awake() => _collider = GetComponent<Collider2D>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var run = Run;
        if (run is null || !RunnerTags.PicksUp(other.gameObject.tag)) return;
        if (_collider is not null)
        {
            if (!_collider.enabled) return;
            _collider.enabled = false;
        }
        Act(run);
        if (RunnerSettings.SoundOn) AudioManager.Instance?.PlaySfx(Sound, 1f);
        gameObject.SetActive(false);
    }

    public void OnReuse()
    {
        if (_collider is not null) _collider.enabled = true;
    }
}
