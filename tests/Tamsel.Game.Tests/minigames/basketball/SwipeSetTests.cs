/*
 * Throws the ball in a headless run of the swipe basketball scene and checks the push, the
 * scoring, the hoop's movement and the pause menu. Each test opens its own host and calls Start,
 * which returns the game manager with play already begun. The ball is then looked up under the
 * manager's spawn object, and a swipe is either written into its fields or drawn with a simulated
 * finger. Time advances only when a test asks the host for frames, at 60 frames a second, so the
 * expected speeds and sizes can be worked out by hand.
 */
using System.Numerics;
using Tamsel.Engine;
using Tamsel.Minigames.Basketball;
using Tamsel.Scenes;

namespace Tamsel.Game.Tests.Minigames.Basketball;

/// <summary>The swipe basketball set in its own scene.</summary>
public class SwipeSetTests
{
    private static BKGameManager Start(HeadlessHost h)
    {
        // The scenes must be registered before one is loaded by name, and the manager's static
        // instance can be read only after that load.
        GameSetup.RegisterScenes(h.Runtime.Scenes);
        h.LoadScene(SwipeBasketballScene.Name);
        var m = BKGameManager.instance!;
        h.Tap("SwipePlayButton");
        h.Frame();
        return m;
    }

    /// <summary>
    /// Looked up afresh on each call because a finished or missed throw replaces the ball, so a
    /// reference kept from before goes stale.
    /// </summary>
    private static SwipeScript Ball(BKGameManager m) => m.mainSpawnObject.GetComponentInChildren<SwipeScript>()!;

    [Fact]
    public void ASwipeOf400PixelsIn025SecondsPushesWith320AndShrinksAQuarterUnitASecond()
    {
        using var h = new HeadlessHost(nameof(ASwipeOf400PixelsIn025SecondsPushesWith320AndShrinksAQuarterUnitASecond));
        var m = Start(h);
        var ball = Ball(m);
        // The swipe runs 400 pixels upward in 0.25 s, which is 1600 pixels a second. Setting the
        // fields by hand leaves the pointer input out of the calculation.
        ball.startPos = new Vector2(500, 300);
        ball.endPos = new Vector2(500, 700);
        ball.timeInternal = 0.25f;
        ball.Swipe();
        Assert.Equal(0.05f, ball.aforce, 5);
        Assert.Equal(SwipeScript.GravityInFlight, ball.rb.gravityScale);
        h.Frame();
        // One step of a force of 320 upward on the ball's mass.
        Assert.Equal(320f / 60f / ball.rb.mass - 2f * 9.81f / 60f, ball.rb.velocity.Y, 1);
        float before = ball.transform.localScale.X;
        h.Frames(30);
        // Thirty frames are half a second, so at a quarter unit a second the ball must have shrunk
        // by 0.125.
        Assert.Equal(0.25f * 0.5f, before - ball.transform.localScale.X, 2);
    }

    [Fact]
    public void ASwipeOfNoDurationThrowsNothing()
    {
        using var h = new HeadlessHost(nameof(ASwipeOfNoDurationThrowsNothing));
        var m = Start(h);
        var ball = Ball(m);
        ball.startPos = new Vector2(500, 300);
        ball.endPos = new Vector2(500, 700);
        // A distance over zero seconds has no finite speed. The swipe has to be ignored, leaving
        // the ball at its start with no velocity and no NaN in its position.
        ball.timeInternal = 0f;
        ball.Swipe();
        h.Frames(5);
        Assert.False(ball.startShrinking);
        Assert.Equal(Vector2.Zero, ball.rb.velocity);
        Assert.False(float.IsNaN(ball.transform.position.Y));
        Assert.Equal(BKGameManager.BallStart, ball.transform.position);
    }

    [Fact]
    public void AnUpwardSwipeOfTheFingerThrowsTheBallAboveTheHoopAndItScoresFallingThrough()
    {
        using var h = new HeadlessHost(nameof(AnUpwardSwipeOfTheFingerThrowsTheBallAboveTheHoopAndItScoresFallingThrough));
        var m = Start(h);
        var hoop = m.hoopcreditor.parent!.GetComponent<HoopMover>()!;
        // The hoop is stopped and set straight above the ball, so a vertical swipe is enough to
        // score and the result does not hang on the hoop's timing.
        hoop.move = false;
        hoop.transform.position = new Vector3(BKGameManager.BallStart.X, hoop.transform.position.Y, 0);
        var ball = Ball(m);
        h.Drag(new Vector2(580, 1400), new Vector2(580, 900), 0.25f);
        Assert.True(ball.startShrinking, $"t {ball.timeInternal} s {ball.startPos} e {ball.endPos} over {EventSystem.current!.IsPointerOverGameObject()}");
        // Credit is given in two stages: the ball first has to rise above the hoop, and only then
        // can falling through it count.
        Assert.True(h.RunUntil(() => ball.canCredit, 2f), "it rose above the hoop");
        Assert.True(h.RunUntil(() => m.currentScore == 1, 3f), "it fell through the hoop");
        Assert.True(ball.wascredited);
        Assert.True(h.RunUntil(() => !EngineObject.Alive(ball), 6f));
        Assert.NotNull(Ball(m));
        Assert.Equal("X2", m.MultiplierText.text);
    }

    [Fact]
    public void HoopsInARowRaiseTheMultiplierAtSquareCountsAndAMissResetsIt()
    {
        using var h = new HeadlessHost(nameof(HoopsInARowRaiseTheMultiplierAtSquareCountsAndAMissResetsIt));
        var m = Start(h);
        // A hoop pays the multiplier held before it, then the count in a row may raise that
        // multiplier. The payments are 1, 2, 2, 2 and 3, giving 1, 3, 5, 7 and 10, with rises at
        // the first and fourth hoops.
        int[] scoreAfter = { 1, 3, 5, 7, 10 };
        int[] multAfter = { 2, 2, 2, 3, 3 };
        for (int i = 0; i < scoreAfter.Length; i++)
        {
            m.CreditHoop();
            Assert.Equal(scoreAfter[i], m.currentScore);
            Assert.Equal(multAfter[i], m.currentMultiplier);
        }
        Assert.Equal("10", m.ScoreText.text);

        var ball = Ball(m);
        // Places a shrunken ball where it counts as a miss. The multiplier drops to 1 and a new
        // ball appears, while the 10 points stay.
        ball.transform.localScale = new Vector3(0.6f, 0.6f, 1f);
        ball.transform.position = new Vector3(0.27f, -2.5f, 0);
        h.Frames(2);
        Assert.Equal(1, m.currentMultiplier);
        Assert.Equal("X1", m.MultiplierText.text);
        Assert.Equal(10, m.currentScore);
        Assert.NotSame(ball, Ball(m));
    }

    [Fact]
    public void AHoopAtTheRightEdgeStandsStillUntilItDrawsLeft()
    {
        using var h = new HeadlessHost(nameof(AHoopAtTheRightEdgeStandsStillUntilItDrawsLeft));
        var m = Start(h);
        var hoop = m.hoopcreditor.parent!.GetComponent<HoopMover>()!;
        hoop.transform.position = new Vector3(1.5f, hoop.transform.position.Y, 0);
        hoop.cDirection = HoopMover.Directions.RightDirection;
        // The run of 0.9 s ends before this one-second wait does, so the direction set here is
        // still in force when the position is compared.
        hoop.coolTimeUntilDirectionChange = 1f;
        h.RunSeconds(0.9f);
        Assert.Equal(1.5f, hoop.transform.position.X);
        hoop.cDirection = HoopMover.Directions.LeftDirection;
        h.Frame();
        Assert.True(hoop.transform.position.X < 1.5f);
    }

    [Fact]
    public void PauseStopsTimeAndTheMenuClearsTheField()
    {
        using var h = new HeadlessHost(nameof(PauseStopsTimeAndTheMenuClearsTheField));
        var m = Start(h);
        h.Tap("SwipePauseButton");
        Assert.True(m.isPaused);
        Assert.Equal(0f, Time.timeScale);
        h.Tap("SwipeMenuButton");
        Assert.False(m.isPaused);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(m.isGameStarted);
        Assert.False(m.mainSpawnObject.activeSelf);
        h.Tap("SwipePlayButton");
        h.Frame();
        // Going to the menu and playing again must leave one ball, not the old one beside a new
        // one.
        Assert.Single(m.mainSpawnObject.GetComponentsInChildren<SwipeScript>());
    }
}
