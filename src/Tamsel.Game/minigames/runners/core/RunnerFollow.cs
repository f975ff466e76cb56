using Tamsel.Engine;

namespace Tamsel.Runners;

/// <summary>
/// Keeps its object on <see cref="target"/>'s position every frame. The magnet's reach follows the
/// puppy this way rather than as its child: a child collider would report its contacts to the puppy's
/// body as well, and the magnet's reach touching an obstacle must not hurt the puppy.
/// </summary>
public sealed class RunnerFollow : Component
{
    public Transform? target;

    protected override void LateUpdate()
    {
        if (target is not null) transform.position = target.position;
    }

    protected override void FixedUpdate()
    {
        if (target is not null) transform.position = target.position;
    }
}
