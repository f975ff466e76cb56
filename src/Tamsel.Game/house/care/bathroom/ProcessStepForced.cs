using Tamsel.Engine;

namespace Tamsel.House.Care;

/// <summary>Called by events at the end of clips (the paste strand, the progress bar's runs): the current step finishes now.</summary>
public class ProcessStepForced : Component
{
    public void processStepForced()
    {
        var m = TaskManagerBathroom.instance;
        if (m != null) m.ProcessStep(null, true, false);
    }

    /// <summary>Called at the end of the progress bar's "SHOW": its run waits, paused, for the first contact.</summary>
    public void pauseAfterShow()
    {
        var a = gameObject.GetComponent<Animator>();
        if (a != null) a.speed = 0f;
    }
}
