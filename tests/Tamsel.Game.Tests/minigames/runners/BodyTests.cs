/*
 * Exercises the controls and contacts of the two runner puppies on real physics bodies: jump,
 * hover, duck and obstacle hits in the pet park, and lift, sinking, floor and ceiling under water.
 * A test starts a run, sends button calls or a held touch, steps the game and reads position,
 * velocity, sounds and lives. Pet park tests go through the PetPark helper, so they begin with the
 * puppy at rest on the ground. Lives are checked with the shield switched off, because a shielded
 * puppy loses none.
 */
using System.Numerics;
using PetPark.Puppy;
using Tamsel.Engine;
using Tamsel.Runners;
using Tamsel.Scenes;
using UnderWater.Manager;

namespace Tamsel.Game.Tests.Minigames.Runners;

/// <summary>The two puppies' controls and contacts, on real bodies.</summary>
public class BodyTests
{
    /// <summary>
    /// The half second of play lets the puppy settle, so that the height a test reads first is its
    /// resting height on the ground.
    /// </summary>
    private static (RunnerRun r, PPPuppy body, Rigidbody2D rb) PetPark(HeadlessHost h)
    {
        var r = RunnerRun.Start(h, PetParkScene.Name);
        RunnerKit.Play(h, 0.5f);
        var body = r.puppy.GetComponent<PPPuppy>()!;
        return (r, body, r.puppy.GetComponent<Rigidbody2D>()!);
    }

    private static float Y(RunnerRun r) => r.puppy.transform.position.Y;

    [Fact]
    public void AHeldJumpRisesAQuarterSecondHoversThenLandsAndRollsOn()
    {
        using var h = RunnerKit.Host(nameof(AHeldJumpRisesAQuarterSecondHoversThenLandsAndRollsOn));
        var (r, body, _) = PetPark(h);
        float ground = Y(r);
        Assert.True(ground <= PPPuppy.GroundHeight, $"rests at {ground}");

        // ButtonUp is the press that starts a jump, not a release; the jump counts as held until
        // ButtonOnPointerExit is called.
        body.ButtonUp();
        Assert.True(RunnerRun.Sounding("Jump"));
        Assert.False(RunnerRun.Sounding("Rolling"));
        // 0.3 s is just past the quarter-second rise, so this height is the hover. A further
        // second must leave it unchanged to three decimals, and 1.2 s after that the puppy is down
        // again.
        RunnerKit.Play(h, 0.3f);
        float hover = Y(r);
        // High enough to clear the tallest crate stack (1.4) on the ground.
        Assert.True(hover - ground > 1.5f, $"rose {hover - ground}");
        RunnerKit.Play(h, 1.0f);
        Assert.Equal(hover, Y(r), 3);
        Assert.Equal(1f, body.upOrDown);

        RunnerKit.Play(h, 1.2f);
        Assert.Equal(0f, body.upOrDown);
        Assert.Equal(ground, Y(r), 1);
        Assert.True(RunnerRun.Sounding("Rolling"));
    }

    [Fact]
    public void ReleasingEarlyStopsTheJumpBeforeItsHover()
    {
        using var h = RunnerKit.Host(nameof(ReleasingEarlyStopsTheJumpBeforeItsHover));
        var (r, body, rb) = PetPark(h);
        body.ButtonUp();
        RunnerKit.Play(h, 0.1f);
        body.ButtonOnPointerExit();
        Assert.True(RunnerRun.Sounding("GroundAfterJump"));
        float last = Y(r), top = last;
        for (int i = 0; i < 60; i++)
        {
            h.Frame();
            // A hover holds the body by freezing its Y position. Masking out that one flag on each
            // of the 60 frames shows the early release never lets the hover begin, whatever other
            // constraints are set.
            Assert.NotEqual(RigidbodyConstraints2D.FreezePositionY, rb.constraints & RigidbodyConstraints2D.FreezePositionY);
            top = MathF.Max(top, Y(r));
        }
        // Being below the highest point seen proves that the puppy has turned and is coming down.
        Assert.True(Y(r) < top);
    }

    [Fact]
    public void NoJumpInTheAirAndNoDuckWhileFallingFast()
    {
        using var h = RunnerKit.Host(nameof(NoJumpInTheAirAndNoDuckWhileFallingFast));
        var (r, body, rb) = PetPark(h);
        body.ButtonUp();
        RunnerKit.Play(h, 0.3f);
        float hover = Y(r);
        body.ButtonOnPointerExit();
        RunnerKit.Play(h, 0.05f);

        // In the air: the jump sound, no second jump; its release still lands the puppy's sounds.
        var audio = Audio.SoundLookup.SourceOf(Audio.Manager.AudioManager.Instance!.Find("Jump"))!;
        // The first jump's sound is stopped, so hearing it below can only come from the second
        // press.
        audio.Stop();
        body.ButtonUp();
        Assert.True(RunnerRun.Sounding("Jump"));
        Assert.Null(body.JumpCoroutine);
        body.ButtonOnPointerExit();
        Assert.True(RunnerRun.Sounding("Rolling"));

        // With the 0.05 s above this makes 0.2 s of falling, enough to pass the FallingFast limit
        // at which a duck is refused.
        RunnerKit.Play(h, 0.15f);
        Assert.True(rb.velocity.Y < PPPuppy.FallingFast, $"falls at {rb.velocity.Y}");
        body.ButtonDown();
        Assert.Null(body.DownCoroutine);
        Assert.True(Y(r) < hover);
    }

    [Fact]
    public void ADuckLowersThePuppyForAtMostItsTimeOrUntilReleased()
    {
        using var h = RunnerKit.Host(nameof(ADuckLowersThePuppyForAtMostItsTimeOrUntilReleased));
        var (r, body, _) = PetPark(h);
        var box = r.puppy.GetComponent<BoxCollider2D>()!;
        float standing = box.bounds.max.Y;
        body.ButtonDown();
        // The top of the collision box drops by more than half a unit within the call, before any
        // frame has run.
        Assert.True(box.bounds.max.Y < standing - 0.5f);
        Assert.True(body.puppyAnimator!.GetBool("DownPressed"));
        // 1.3 s outlasts the longest duck, so the puppy stands up without a release. The second
        // duck is cut short by one after 0.3 s.
        RunnerKit.Play(h, 1.3f);
        Assert.False(body.puppyAnimator.GetBool("DownPressed"));
        Assert.Equal((0f, standing), (body.upOrDown, box.bounds.max.Y));

        body.ButtonDown();
        RunnerKit.Play(h, 0.3f);
        body.ButtonOnPointerExit();
        Assert.Equal(standing, box.bounds.max.Y, 3);
    }

    /// <summary>
    /// The Hydrant keeps its children active, while Crates and Balloons lose theirs. In each case
    /// the obstacle's root stays active and one of the three lives goes.
    /// </summary>
    [Theory]
    [InlineData("Hydrant", true)]
    [InlineData("Crates", false)]
    [InlineData("Balloons", false)]
    public void OnlyObstaclesOfTypeOneAndTwoBreakApartWhenHit(string obstacle, bool staysWhole)
    {
        using var h = RunnerKit.Host(nameof(OnlyObstaclesOfTypeOneAndTwoBreakApartWhenHit) + obstacle);
        var (r, _, _) = PetPark(h);
        r.run.shield = false;
        var template = r.spawner.obstacles.Find(p => p.name == obstacle)!;
        var go = RunnerPools.Take(template, r.spawner.obstacleParent!);
        // Placing the obstacle right on the puppy forces the contact within two frames, instead of
        // waiting for the spawner to send one.
        go.transform.position = r.puppy.transform.position;
        h.Frames(2);
        Assert.Equal(2, r.run.lives);
        for (int i = 0; i < go.transform.childCount; i++) Assert.Equal(staysWhole, go.transform.GetChild(i).gameObject.activeSelf);
        Assert.True(go.activeSelf);
    }

    [Fact]
    public void HoldingTheScreenLiftsTheUnderwaterPuppyAtItsSpeedAndLettingGoSinksIt()
    {
        using var h = RunnerKit.Host(nameof(HoldingTheScreenLiftsTheUnderwaterPuppyAtItsSpeedAndLettingGoSinksIt));
        var r = RunnerRun.Start(h, UnderWaterScene.Name, sink: true);
        var rb = r.puppy.GetComponent<Rigidbody2D>()!;
        float velocity = r.puppy.GetComponent<UnderWater.Puppy.UWPuppy>()!.velocity;
        h.Input.Down(new Vector2(900, 600));
        h.Frames(20);
        Assert.Equal(velocity, rb.velocity.Y, 2);
        // The tilt follows the vertical speed at 7 degrees for each unit, so it turns negative
        // once the puppy sinks.
        Assert.Equal(7f * velocity, r.puppy.transform.localRotation, 1);
        h.Input.Up();
        h.Frames(60);
        Assert.True(rb.velocity.Y < 0f);
        Assert.True(r.puppy.transform.localRotation < 0f, $"v {rb.velocity.Y} rot {r.puppy.transform.localRotation}");
    }

    [Fact]
    public void TheFloorBouncesTheShieldedPuppyFreeAndHurtsAnUnshieldedOne()
    {
        using var h = RunnerKit.Host(nameof(TheFloorBouncesTheShieldedPuppyFreeAndHurtsAnUnshieldedOne));
        var r = RunnerRun.Start(h, UnderWaterScene.Name, sink: true);
        var rb = r.puppy.GetComponent<Rigidbody2D>()!;
        // Nothing is pressed in this run, so an upward speed above 0.5 can only be the floor's
        // bounce.
        Assert.True(h.RunUntil(() => rb.velocity.Y > 0.5f, 30f), "never reached the floor");
        Assert.Equal(3, r.run.lives);

        r.run.shield = false;
        Assert.True(h.RunUntil(() => r.run.lives < 3, 60f), "the floor never hurt");
        Assert.True(rb.velocity.Y > 0.5f);
    }

    [Fact]
    public void AtTheCeilingTheRiseSlowsAndTapsRestHalfASecond()
    {
        using var h = RunnerKit.Host(nameof(AtTheCeilingTheRiseSlowsAndTapsRestHalfASecond));
        var r = RunnerRun.Start(h, UnderWaterScene.Name);
        var run = (UWManager)r.run;
        h.Input.Down(new Vector2(900, 600));
        Assert.True(h.RunUntil(() => !run.canTouch, 20f), "never reached the ceiling");
        Assert.False(run.UpButton!.interactable);
        Assert.True(r.puppy.GetComponent<Rigidbody2D>()!.velocity.Y <= 0.31f);
        // 0.4 s and then 0.55 s bracket the half second for which touches rest after the ceiling
        // is reached.
        RunnerKit.Play(h, 0.4f);
        Assert.False(run.canTouch);
        RunnerKit.Play(h, 0.15f);
        // Still held against the ceiling: the hold lifts it again.
        Assert.True(run.canTouch);
        Assert.True(run.UpButton.interactable);
        h.Frame();
        Assert.Equal(r.puppy.GetComponent<UnderWater.Puppy.UWPuppy>()!.velocity, r.puppy.GetComponent<Rigidbody2D>()!.velocity.Y, 2);
    }
}
