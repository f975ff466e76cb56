using Tamsel.Engine;

namespace Tamsel.Core;

/// <summary>Lets an animation event or a scene binding set the speed of the animator on the same object.</summary>
public class ChangeAnimatorSpeed : Component
{
    /// <summary>Sets the animator's speed to <paramref name="speed"/> (the caller's value, not always 0).</summary>
    public void ChangeSpeedToZero(float speed) => GetComponent<Animator>()!.speed = speed;
}
