using Tamsel.Engine;
using Tamsel.Runners;
using PetPark.Manager;

namespace PetPark.Sapwner;

/// <summary>
/// The pet park spawner: the shared spawn clock over obstacles 0 to 2 and every formation, a heart in
/// the formation whenever the puppy has lost a life, else a power-up in the first score window only
/// (50 to 99 points): at most one power-up a run.
/// </summary>
public sealed class PPSpawner : RunnerSpawner
{
    protected override RunnerManager? Run => PPManager.instance;
    protected override int ObstacleChoices => 3;
    protected override int FormationChoices => coinForm.Count;

    protected override void Update()
    {
        if (PPManager.instance is { } run) TickSpawnClock(run, Time.deltaTime);
    }

    protected override void FillSlot(Transform slots, RunnerManager run)
    {
        if (run.lives < 3) { ShowHeart(slots); return; }
        if (run.currentScore >= min && run.currentScore < max && powerUp)
        {
            powerUp = false;
            min *= 2f;
            max *= 2f;
            ShowPowerUp(slots);
        }
    }
}
