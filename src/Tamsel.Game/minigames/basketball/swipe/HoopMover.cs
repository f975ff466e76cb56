/*
 * Each frame counts down a random wait, rolls a direction when it runs out, then steps the hoop
 * that way.
 */
using Tamsel.Engine;

namespace Tamsel.Minigames.Basketball;

/// <summary>The swipe set's hoop, drifting left and right between x -1.5 and 1.5, turning at random.</summary>
public class HoopMover : Component
{
    public enum Directions { LeftDirection = 0, RightDirection = 1 }

    public const float Edge = 1.5f, LongestWait = 4f;

    public float coolTimeUntilDirectionChange;
    public Directions cDirection;
    public bool move = true;
    public float hoopSpeed = 10f;

    protected override void Update()
    {
        // Stopping also freezes the wait, so the hoop resumes with the direction and time it had
        // left.
        if (!move) return;
        float dt = Time.deltaTime;
        if (coolTimeUntilDirectionChange <= 0f)
        {
            cDirection = GameRandom.Range(0, 2) == 0 ? Directions.LeftDirection : Directions.RightDirection;
            coolTimeUntilDirectionChange = GameRandom.Range(0f, LongestWait);
        }
        else coolTimeUntilDirectionChange -= dt;

        var p = transform.position;
        // The default speed 10 gives 1 unit per second.
        float step = hoopSpeed * 0.1f * dt;
        // Tested before the step, so the hoop may pass the edge by under one step, then stands
        // until a roll turns it.
        if (cDirection == Directions.RightDirection && p.X < Edge) p.X += step;
        else if (cDirection == Directions.LeftDirection && p.X > -Edge) p.X -= step;
        else return;
        transform.position = p;
    }
}
