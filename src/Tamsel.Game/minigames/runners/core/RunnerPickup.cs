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
        if (run is null || !TakeOnce(_collider, other)) return;
        Act(run);
        if (RunnerSettings.SoundOn) AudioManager.Instance?.PlaySfx(Sound, 1f);
        gameObject.SetActive(false);
    }

    public void OnReuse()
    {
        if (_collider is not null) _collider.enabled = true;
    }

    /// <summary>
    /// Whether <paramref name="other"/> is the puppy taking a pick-up whose trigger <paramref name="own"/>
    /// was still on; the trigger goes off, so the pick-up is taken once.
    /// </summary>
    public static bool TakeOnce(Collider2D? own, Collider2D other)
    {
        if (!RunnerTags.PicksUp(other.gameObject.tag)) return false;
        if (own is not null)
        {
            if (!own.enabled) return false;
            own.enabled = false;
        }
        return true;
    }

    /// <summary>A heart pick-up's animator back at rest for its next formation.</summary>
    public static void ResetHeartLook(Animator? heartAnim)
    {
        if (heartAnim is null) return;
        heartAnim.ResetTrigger("Hide");
        heartAnim.ResetTrigger("Collect");
        heartAnim.Play("Idle", 0, 0f);
    }
}
