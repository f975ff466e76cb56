using Tamsel.Engine;

namespace Tamsel.Core;

/// <summary>Lets an animation event or a scene binding switch an animator off.</summary>
public class DisableComponents : Component
{
    /// <summary>The animator switched off (scene data; must be set).</summary>
    public Animator anim = null!;

    public void DisableAnimator() => anim.enabled = false;
}
