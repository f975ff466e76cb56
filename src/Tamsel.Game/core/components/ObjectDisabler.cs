using Tamsel.Engine;

namespace Tamsel.Core;

/// <summary>Scene data with no behaviour: nothing reads its fields.</summary>
public class ObjectDisabler : Component
{
    public bool hide;
    public float timetoshow = 1f;
}
