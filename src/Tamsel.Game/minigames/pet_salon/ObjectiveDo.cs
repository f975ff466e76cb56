using Tamsel.Engine;

namespace Tamsel.Minigames.PetSalon;

public partial class TaskObject
{
    /// <summary>The gesture a salon tool asks for, and what reaching it means.</summary>
    public enum ObjectiveDo
    {
        /// <summary>A press plays the next animation; an animation event completes it.</summary>
        Click = 0,
        /// <summary>Rub the tool over its target until the rub meter is full.</summary>
        Rub = 1,
        /// <summary>Rub over hidden objects, each shows when touched; done when all show.</summary>
        RubNFill = 2,
        /// <summary>Drag the tool onto its target collider.</summary>
        DragToCollider = 3,
        /// <summary>Sweep away every object of the list the tool touches.</summary>
        RemoveAllObjects = 4,
        /// <summary>Free drag; another component ends it.</summary>
        NA = 5,
        /// <summary>Rubbing shrinks each listed object until it vanishes.</summary>
        RubNRemove = 6,
        /// <summary>Takes one listed object at a time with an animation.</summary>
        RemoveAllObjectsWithDelay = 7,
        /// <summary>Hold the tool pressed while its animation runs; an animation event completes it.</summary>
        KeepPressed = 8,
    }
}

/// <summary>A further objective queued on a task object, with the new drag target of a drag objective.</summary>
public sealed class MultipleTask
{
    public TaskObject.ObjectiveDo objective;
    public GameObject? gm;

    public MultipleTask() { }
    public MultipleTask(TaskObject.ObjectiveDo objective, GameObject? gm = null) { this.objective = objective; this.gm = gm; }
}
