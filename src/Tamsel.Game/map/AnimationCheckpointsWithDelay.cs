using MainGame.House.Scripts;
using Tamsel.Engine;

namespace MainGame.Map;

/// <summary>
/// Makes the map's buttons (this object's children) bob up and down out of step: each child waits its
/// own random delay of 0 to 1.2 s, then its animator wakes and, unless it is the home button, starts
/// the bob from the beginning.
/// </summary>
public class AnimationCheckpointsWithDelay : UsableFunctions
{
    public const string BobState = "LocationBtn_UpDown_anim";
    public const float MaxDelay = 1.2f;

    protected override void Start()
    {
        for (int i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i).gameObject;
            float delay = GameRandom.Range(0f, MaxDelay);
            ExecuteMethodAfterSec(delay, () =>
            {
                if (child == null) return;
                var animator = child.GetComponent<Animator>();
                if (animator == null) return;
                animator.enabled = true;
                if (!child.name.Contains("Home")) animator.Play(BobState, 0, 0f);
            });
        }
    }
}
