using System.Collections;
using System.Numerics;
using Audio.Manager;
using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Runners;

/// <summary>
/// A coin of a formation. It is picked up by the puppy (a trigger tagged "Player" or "Collectable"),
/// or, while the magnet is on, only by the magnet's trigger ("Magnet"), also when it already sat in the
/// magnet's reach as the magnet started (the next physics step gathers it). Picked up once: its trigger
/// is off from then on. It then jumps to the coin counter and leaves play.
/// </summary>
public abstract class RunnerCoin : Component, IRunnerReuse
{
    private Collider2D? _collider;

    protected abstract RunnerManager? Run { get; }
    /// <summary>The sound of a coin the puppy touched; one gathered by the magnet's reach plays "Coin".</summary>
    protected abstract string PickupSound { get; }
    /// <summary>Counts the coin and returns where it flies.</summary>
    protected abstract Vector3 Count(RunnerManager run);
    /// <summary>Seconds until the coin leaves play.</summary>
    protected abstract float RemoveAfter(RunnerManager run);
    protected virtual void OnCollected() { }

    protected override void Awake() => _collider = GetComponent<Collider2D>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var run = Run;
        if (run is null) return;
        string tag = other.gameObject.tag;
        bool takes = run.magnet ? tag == RunnerTags.Magnet : RunnerTags.PicksUp(tag);
        if (takes) Collect(run, PickupSound);
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        var run = Run;
        if (run is null || !run.magnet || !other.gameObject.CompareTag(RunnerTags.Magnet)) return;
        Collect(run, "Coin");
    }

    private void Collect(RunnerManager run, string sound)
    {
        if (_collider is null || !_collider.enabled) return;
        _collider.enabled = false;
        var target = Count(run);
        transform.JumpTo(target, run.jumpFromSceneToUICoinCollect, 1, run.secFromSceneToUICoinCollect);
        if (RunnerSettings.SoundOn) AudioManager.Instance?.PlaySfx(sound, 1f);
        OnCollected();
        StartCoroutine(RemoveLater(RemoveAfter(run)));
    }

    private IEnumerator RemoveLater(float seconds)
    {
        yield return Extend.GetWait(seconds);
        gameObject.SetActive(false);
    }

    public virtual void OnReuse()
    {
        if (_collider is not null) _collider.enabled = true;
    }
}
