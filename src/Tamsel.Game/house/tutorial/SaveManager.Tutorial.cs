using Tamsel.House;

namespace Save.Manager;

public partial class SaveManager
{
    /// <summary>
    /// A checkpoint saved is the checkpoint in play too, whoever saved it (the bathroom, the kitchen, the
    /// puppy's meal, the dress-up), so the rest of the scene follows the step just reached. A step
    /// outside the checkpoints is stored as given and leaves the one in play alone.
    /// </summary>
    partial void OnTutorialCheckpoint(int step)
    {
        var tutorial = TutorialManager.instance;
        if (tutorial != null && step is >= 0 and <= 4) tutorial.currentCheckpointLeft = (TutorialManager.CheckPoints)step;
    }
}
