using Tamsel.Engine;

namespace Tamsel.PopIt;

/// <summary>The bubbles of one free-mode shape, and whether they are all popped.</summary>
public class CheckPoppedState : Component
{
    public List<Pop> popObjects = new();

    /// <summary>True when every bubble is popped (also for a shape with none).</summary>
    public bool CheckAllPops()
    {
        for (int i = 0; i < popObjects.Count; i++) if (!popObjects[i].isPoped) return false;
        return true;
    }
}
