using Tamsel.Engine;

namespace Tamsel.Core;

/// <summary>Removes its object <see cref="removeAfterTime"/> seconds of game time after the object starts (scene start, or the first frame after a template made it).</summary>
public class GODeleteAfterTime : Component
{
    public float removeAfterTime = 0.1f;

    protected override void Start() => Destroy(gameObject, removeAfterTime);
}
