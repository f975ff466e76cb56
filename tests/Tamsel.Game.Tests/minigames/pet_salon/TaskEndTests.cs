/*
 * Checks the edges of the salon's step sequence by calling StartMiniTask directly, without any
 * finger gesture. SalonFixture supplies a small salon whose first task is then changed or overrun.
 * The tool it builds has no objective, so only the calls made here move the steps.
 */
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Minigames.PetSalon;
using Objective = Tamsel.Minigames.PetSalon.TaskObject.ObjectiveDo;
using static Tamsel.Game.Tests.Minigames.PetSalon.SalonKit;

namespace Tamsel.Game.Tests.Minigames.PetSalon;

/// <summary>How a task ends past its last step, and which step clears the last dirt layer.</summary>
public class TaskEndTests
{
    [Fact]
    public void PastTheLastStepATaskEndsQuietlyWithItsProgressButTheHomeButtonStaysHidden()
    {
        using var h = Host(nameof(PastTheLastStepATaskEndsQuietlyWithItsProgressButTheHomeButtonStaysHidden));
        var f = SalonFixture.Load(h, f => f.MakeTool(Objective.NA));
        var t = f.Salon.allTasks[0];
        // Steps count from 0, so Count is the first index past the end and takes the path that
        // ends the task without its closing step.
        f.Salon.StartMiniTask(t.miniTasks.Count);
        Assert.False(t.assignedButton!.interactable);
        Assert.Equal(1f, PlayerPrefs.GetFloat(TasksManager.FirstPlayKey));
        Assert.Equal(5f, HoldDataLoading.xp);
        Assert.False(f.Salon.homeBtn.gameObject.activeSelf);
        // No closing screen came, so the exit-task button is still there: the only way on is a reload.
        Assert.True(f.Salon.exitTaskBtn.gameObject.activeSelf);
    }

    /// <summary>
    /// Pairs of the rinse's index and whether the layer clears. The boundary lies between the last
    /// two rows: a rinse at 3 is followed by step 4 and clears nothing, a rinse at 4 is followed by
    /// step 5 and does.
    /// </summary>
    public static TheoryData<int, bool> RinseSteps => new()
    {
        { 2, false },
        { 3, false },
        { 4, true },
    };

    [Theory]
    [MemberData(nameof(RinseSteps))]
    public void TheLastDirtLayerClearsOnlyWhenTheRinseIsFollowedByStepFiveOrLater(int rinseAt, bool cleared)
    {
        using var h = Host(nameof(TheLastDirtLayerClearsOnlyWhenTheRinseIsFollowedByStepFiveOrLater) + rinseAt);
        var f = SalonFixture.Load(h, f => f.MakeTool(Objective.NA));
        var dirt = f.Thing("Dirt", new System.Numerics.Vector2(-3, 3));
        f.Salon.murdarie3 = [dirt];
        var steps = f.Salon.allTasks[0].miniTasks;
        while (steps.Count < 7) steps.Insert(1, new MiniTask("more"));
        // Padding to seven steps makes indexes 4 and 5 valid for the last row, and inserting at 1
        // keeps the first and last steps in place. The name then marks the chosen step as the
        // rinse.
        steps[rinseAt].nume = "clatit";
        f.Salon.StartMiniTask(rinseAt);
        // The clearing belongs to the change of step, so the rinse must be started first and then
        // left for the next index.
        f.Salon.StartMiniTask(rinseAt + 1);
        Assert.Equal(!cleared, dirt.activeSelf);
    }
}
