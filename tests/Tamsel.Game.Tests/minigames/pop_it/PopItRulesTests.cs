/*
 * Pins down the numbers of the endless pop-it mode: marker heights, row spacing, rise speeds, the
 * draining bar and the points for rows and goal shapes. Each test loads the scene through PopItKit
 * and most start a run with StartGame(-1). They then either let simulated time pass or set score,
 * bar or goals by hand, so that one rule can be measured alone. The distances and times rest on
 * the host's fixed clock, so tolerances are about the size of a frame's movement.
 */
using System.Numerics;
using Tamsel.Engine;
using Tamsel.PopIt;
using static Tamsel.Game.Tests.Minigames.PopIt.PopItKit;

namespace Tamsel.Game.Tests.Minigames.PopIt;

/// <summary>The endless mode's layout and clocks: rows, goal shapes, rise speeds and the timer bar.</summary>
public class PopItRulesTests
{
    /// <summary>
    /// Over the low scores each 50 points lift the marker by 65.5, from -64 at 0 to 132.5 at 150.
    /// The last rows check the top: 790 is reached at 2600 and a score of 3000 goes no higher.
    /// </summary>
    [Theory]
    [InlineData(0, -64f)]
    [InlineData(50, 1.5f)]
    [InlineData(100, 67f)]
    [InlineData(150, 132.5f)]
    [InlineData(2550, 769f)]
    [InlineData(2600, 790f)]
    [InlineData(3000, 790f)]
    public void ScoreMarkerHeight_FollowsTheTable(int score, float height)
    {
        using var h = Host(nameof(ScoreMarkerHeight_FollowsTheTable) + score);
        var game = Load(h);
        Assert.Equal(height, game.CalculateAmountToMoveScoreHighScore(score), 3);
    }

    [Fact]
    public void ARunStartsWithFiveRowsOneApart_ThenGridsComeAtTheSpawnLine_RowsFollowHalfACellApart()
    {
        using var h = Host(nameof(ARunStartsWithFiveRowsOneApart_ThenGridsComeAtTheSpawnLine_RowsFollowHalfACellApart));
        var game = Load(h);
        game.StartGame(-1);
        h.Frame();
        var heights = game.tinyGridsList.Select(g => g.transform.position.Y).ToArray();
        // The heights are compared exactly, which holds only because the rows have not moved yet
        // after this first frame.
        Assert.Equal(new[] { -2f, -3f, -4f, -5f, -6f }, heights);

        // The first grid after the start rows is the first goal shape, placed 3 under the spawn line.
        Assert.True(h.RunUntil(() => game.lastGrid is { wasShape: true }, 3f));
        var shape = game.lastGrid!;
        Assert.Equal(-9f, shape.transform.position.Y, 1);
        // The spawn line stays at -6 even though the shape itself sits at -9, since the offset of
        // 3 belongs to the shape alone.
        Assert.Equal(-6f, game.lastGridStartY);

        // Then rows again, each placed at the spawn line once the one before has risen 0.55.
        Assert.True(h.RunUntil(() => game.lastGrid is { wasShape: false }, 6f));
        var first = game.lastGrid!;
        Assert.True(first.DesignBGRd, "the row after a shape takes the rounded first design");
        Assert.Equal(0, first.indexType);
        Assert.True(game.slowMoTime, "a row after a shape starts slow motion");
        Assert.True(h.RunUntil(() => game.lastGrid != first, 3f));
        // The newer row lies lower, so the gap is negative and is turned round for the range. The
        // leeway of 0.03 is there because a row is placed on a whole frame, and at 1.2 units a
        // second one frame moves the rows by 0.02.
        float gap = game.lastGrid!.transform.position.Y - first.transform.position.Y;
        Assert.InRange(-gap, 0.55f - 0.03f, 0.55f + 0.03f);
        Assert.Equal(8, Bubbles(first).Count);
    }

    /// <summary>
    /// 599 and 600 sit on either side of the score where the speed goes from 1.2 to 1.5. The last
    /// case shows slow motion bringing a run with no score down to 0.45.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1.2f)]
    [InlineData(599, false, 1.2f)]
    [InlineData(600, false, 1.5f)]
    [InlineData(0, true, 0.45f)]
    public void RowsRiseByTheScoreAndSlowMotion(int score, bool slow, float unitsPerSecond)
    {
        using var h = Host(nameof(RowsRiseByTheScoreAndSlowMotion) + score + slow);
        var game = Load(h);
        game.StartGame(-1);
        h.Frame();
        game.score = score;
        game.slowMoTime = slow;
        var row = game.tinyGridsList[0];
        float y0 = row.transform.position.Y;
        // Measuring for exactly one second makes the distance risen equal to the speed in units
        // per second, within 0.02.
        h.RunSeconds(1f);
        game.slowMoTime = false;
        Assert.InRange(row.transform.position.Y - y0, unitsPerSecond - 0.02f, unitsPerSecond + 0.02f);
    }

    [Fact]
    public void EachGoalShapeSpeedsTheRunUp_TwoShapesMakeTheBaseSpeed1_8()
    {
        using var h = Host(nameof(EachGoalShapeSpeedsTheRunUp_TwoShapesMakeTheBaseSpeed1_8));
        var game = Load(h);
        game.StartGame(-1);
        game.spawnHeader = false;
        for (int goal = 1; goal <= 2; goal++)
        {
            // The goal is requested by hand instead of by score: cShape picks the shape and
            // needtoSpawn asks for it. The game clears the flag once it has spawned the grid, so
            // waiting for that makes lastGrid the requested shape.
            game.sliderGoals!.cShape = goal;
            game.sliderGoals.needtoSpawn = true;
            Assert.True(h.RunUntil(() => !game.sliderGoals.needtoSpawn, 3f));
            Assert.True(game.lastGrid!.wasShape);
            Assert.StartsWith("GoalShape" + goal, game.lastGrid.name);
        }
        Assert.Equal(1.8f, game.speedMove, 3);
    }

    [Fact]
    public void AnUntouchedBarEmptiesInTenSeconds_AndWithNoAdvertisementTheRunEnds()
    {
        using var h = Host(nameof(AnUntouchedBarEmptiesInTenSeconds_AndWithNoAdvertisementTheRunEnds));
        var game = Load(h);
        game.StartGame(-1);
        // The bar loses 0.1 a second, so after 9.8 s about 0.02 of it is left. The further 0.4 s
        // takes the run to 10.2 s, past empty.
        h.RunSeconds(9.8f);
        Assert.Equal(GameManagerBubbleWrap.canvasType.GameCanvas, game.currentCanvas);
        Assert.InRange(game.lvlSliderProgress, 0.01f, 0.03f);
        h.RunSeconds(0.4f);
        Assert.Equal(GameManagerBubbleWrap.canvasType.MainCanvas, game.currentCanvas);
        Assert.Empty(game.tinyGridsList);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void TapsPopWithoutTheBar_DragsRefillIt_AndTheEighthPopPaysTheRowOnce()
    {
        using var h = Host(nameof(TapsPopWithoutTheBar_DragsRefillIt_AndTheEighthPopPaysTheRowOnce));
        var game = Load(h);
        game.StartGame(-1);
        h.RunSeconds(3f);
        var row = VisibleRow(game);
        // Sorted by X so that neighbours in the list are neighbours on screen, which the drag from
        // bubble 1 to bubble 3 relies on.
        var bubbles = Bubbles(row).OrderBy(p => p.transform.position.X).ToList();
        var counter = bubbles[0].transform.parent!.GetComponent<CompletedShape>()!;

        float bar = game.lvlSliderProgress;
        Tap(h, bubbles[0]);
        Assert.True(bubbles[0].isPoped);
        Assert.Equal(1, game.score);
        Assert.True(game.lvlSliderProgress < bar, "a tap does not refill the bar");

        // A drag over the next three: each pops once and refills the bar by 0.1.
        bar = game.lvlSliderProgress;
        float y = bubbles[1].transform.position.Y;
        var from = ScreenOf(new Vector3(bubbles[1].transform.position.X, y, 0));
        var to = ScreenOf(new Vector3(bubbles[3].transform.position.X, y, 0));
        h.Drag(from, to, 0.1f);
        Assert.All(bubbles.Take(4), p => Assert.True(p.isPoped));
        Assert.Equal(4, game.score);
        // Three pops at 0.1 each give 0.3. One decimal is enough precision here, because the bar
        // also drains by about 0.01 during the drag.
        Assert.Equal(bar + 0.3f, game.lvlSliderProgress, 1);

        for (int i = 4; i < 8; i++) Tap(h, bubbles[i]);
        Assert.Equal(0, counter.popsNeeded);
        Assert.Equal(8 + CompletedShape.RowPoints, game.score);

        // A ninth pop on the row (its bubbles swapped for fresh ones before a shape) pays nothing.
        counter.popsNeeded -= 1;
        // Sixteen is the eight pops plus the row's 8 points. The counter goes on to -1, so the
        // bonus is tied to reaching zero and not to being at or below it.
        Assert.Equal(16, game.score);
        Assert.Equal(-1, counter.popsNeeded);
    }

    [Fact]
    public void AGoalShapePaysThirtyAndTheBarOnceWhenItsLastBubblePops()
    {
        using var h = Host(nameof(AGoalShapePaysThirtyAndTheBarOnceWhenItsLastBubblePops));
        var game = Load(h);
        game.StartGame(-1);
        Assert.True(h.RunUntil(() => game.lastGrid is { wasShape: true }, 3f));
        var shape = game.lastGrid!;
        // Gives the shape time to rise from its starting height of -9 before its bubbles are
        // counted.
        h.RunSeconds(4.5f);
        var pops = Bubbles(shape);
        var counter = shape.GetComponentInChildren<CompletedShape>()!;
        Assert.True(counter.isShape);
        Assert.Equal(pops.Count, counter.popsNeeded);

        // Score and bar are set to known values so that the bonus can be read off: the last bubble
        // adds its own point and ShapePoints, and the bar goes from 0.5 to about 0.7.
        game.score = 0;
        game.lvlSliderProgress = 0.5f;
        for (int i = 0; i < pops.Count - 1; i++) pops[i].TapPop();
        Assert.Equal(pops.Count - 1, game.score);
        pops[^1].TapPop();
        Assert.Equal(pops.Count + CompletedShape.ShapePoints, game.score);
        Assert.Equal(0.7f, game.lvlSliderProgress, 1);
        // Popping a bubble that is already popped changes nothing, so the shape cannot be paid
        // twice.
        pops[^1].TapPop();
        Assert.Equal(pops.Count + CompletedShape.ShapePoints, game.score);
    }

    [Fact]
    public void GoalBar_AnIconOfAHundredPointsMovesPerPoint_AndTwoGoalsAtOnceSendOnlyTheSecond()
    {
        using var h = Host(nameof(GoalBar_AnIconOfAHundredPointsMovesPerPoint_AndTwoGoalsAtOnceSendOnlyTheSecond));
        var game = Load(h);
        game.StartGame(-1);
        var goals = game.sliderGoals!;
        goals.scoreNeeded = new List<int> { 100, 110 };
        goals.RevertEverythingToNormal();
        var icon = goals.Shape1!;
        goals.UpdatePositions(1, 1);
        // The first argument is the new score and the second the points just gained. The icon
        // starts at X = 2 and moves left by 0.0425 a point, so the 8 points of the next call take
        // it another 0.34.
        Assert.Equal(2f - 0.0425f, icon.transform.localPosition.X, 4);
        goals.UpdatePositions(9, 8);
        Assert.Equal(2f - 0.0425f - 0.34f, icon.transform.localPosition.X, 4);

        // A jump to 120 passes the goals at 100 and 110 in one call. Both icons are hidden, but
        // cShape can hold one request, so the later goal wins.
        goals.UpdatePositions(120, 30);
        Assert.False(goals.Shape1!.activeSelf);
        Assert.False(goals.Shape2!.activeSelf);
        Assert.Equal(2, goals.cShape);
        Assert.True(goals.needtoSpawn);
    }
}
