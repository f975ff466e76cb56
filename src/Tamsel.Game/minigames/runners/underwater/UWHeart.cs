using Audio.Manager;
using Tamsel.Engine;
using Tamsel.Runners;
using UnderWater.Manager;

namespace UnderWater.Heart;

/// <summary>
/// An underwater heart: one life back when the puppy has lost one, and one more heart taken in the
/// run either way ("PowerUp"); it then leaves play. Offered while the puppy is at full lives it fades
/// ("Hide") and leaves play 2 s later.
/// </summary>
public sealed class UWHeart : Component, IRunnerReuse
{
    public const float FadeSeconds = 2f;

    /// <summary>The heart's own animator: triggers "Collect" and "Hide".</summary>
    public Animator? heartAnim;
    private Collider2D? _collider;
    private bool _fading;

    protected override void Awake() => _collider = GetComponent<Collider2D>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var run = UWManager.instance;
        if (run is null || !RunnerPickup.TakeOnce(_collider, other)) return;
        if (run.lives != 3)
        {
            run.LoseGetHeart(false, run.lives);
            run.lives++;
        }
        run.bonusLives++;
        if (RunnerSettings.SoundOn) AudioManager.Instance?.PlaySfx("PowerUp", 1f);
        heartAnim?.SetTrigger("Collect");
        gameObject.SetActive(false);
    }

    protected override void LateUpdate()
    {
        var run = UWManager.instance;
        if (run is null || run.lives != 3 || _fading) return;
        _fading = true;
        heartAnim?.SetTrigger("Hide");
        var item = GetComponentInParent<RunnerPoolItem>();
        int generation = item?.generation ?? 0;
        run.ExecuteMethodAfterSec(FadeSeconds, () =>
        {
            // Skipped when the heart is already gone or has come back on a new formation.
            if (!EngineObject.Alive(this) || (item is not null && item.generation != generation)) return;
            gameObject.SetActive(false);
        });
    }

    public void OnReuse()
    {
        _fading = false;
        if (_collider is not null) _collider.enabled = true;
        RunnerPickup.ResetHeartLook(heartAnim);
    }
}
