namespace Tamsel.WhackAMole;

/// <summary>One row of the level table: the score at which the next level begins, and how many moles may be up.</summary>
public class Level
{
    public int scoreNeededTolevel = 200;
    public int maximumTargets = 2;

    public Level() { }
    public Level(int scoreNeededTolevel, int maximumTargets)
    {
        this.scoreNeededTolevel = scoreNeededTolevel;
        this.maximumTargets = maximumTargets;
    }
}
