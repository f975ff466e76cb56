/*
 * Throws balls through the hosted court and checks what each flight leads to. BallThrowTests aims
 * from five spawn points in turn, and BallResultTests follows one ball to a basket or to the floor
 * and reads the stock, the score and the next ball. Stock starts at the default record's 20 unless
 * a test sets ballNumbers after opening the court. Simulated frames carry the physics, so outcomes
 * are awaited with time limits rather than expected at once.
 */
using System.Numerics;
using Tamsel.Engine;
using Tamsel.Minigames.Basketball;

namespace Tamsel.Game.Tests.Minigames.Basketball;

/// <summary>The ball thrown by a real drag of the finger, flying with the court's physics.</summary>
public class BallThrowTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void AFullThrowAtTheMiddleOfASpawnPointsGoodWindowGoesIn(int point)
    {
        using var h = BasketKit.Host(nameof(AFullThrowAtTheMiddleOfASpawnPointsGoodWindowGoesIn));
        BasketKit.OnTerrace(h);
        var basket = BasketKit.Open(h);
        var ball = BasketKit.BallOn(h, point);
        var w = AimWindows.For(point);
        // The window bounds are world x positions, not offsets from the ball, so the finger goes
        // to their midpoint as it is; only the height is taken from the ball.
        BasketKit.Throw(h, new Vector2((w.goodMin + w.goodMax) / 2f, ball.transform.position.Y + 3.6f));
        Assert.True(h.RunUntil(() => basket.score > 0, 2.5f), $"no basket from spawn point {point}");
    }
}

public class BallResultTests
{
    [Fact]
    public void ABasketFallsThroughActivateBeforeSuccessAndCountsOnce()
    {
        using var h = BasketKit.Host(nameof(ABasketFallsThroughActivateBeforeSuccessAndCountsOnce));
        BasketKit.OnTerrace(h);
        var basket = BasketKit.Open(h);
        var ball = BasketKit.WaitingBall!;
        BasketKit.Throw(h, BasketKit.Above(ball));
        Assert.False(basket.SuccessCollider.activeSelf, "every throw hides the scoring trigger");

        // Both hold the first frame at which an effect was seen, with -1 for not yet. The loop
        // stops at the score or after 200 frames, and the strict comparison below demands that the
        // scoring trigger appears at least one frame before the score.
        int shownAt = -1, scoredAt = -1;
        for (int f = 0; f < 200 && scoredAt < 0; f++)
        {
            h.Frame();
            if (shownAt < 0 && basket.SuccessCollider.activeSelf) shownAt = f;
            if (basket.score > 0) scoredAt = f;
        }
        Assert.True(shownAt >= 0 && scoredAt > shownAt, $"Activate at frame {shownAt}, Success at {scoredAt}");
        Assert.True(ball.isScore && ball.makeCollision);
        Assert.Equal(21, basket.ballNumbers);

        // It drops on to the floor afterwards: that costs nothing, and the ball is gone soon after.
        h.RunSeconds(1.3f);
        Assert.Equal(21, basket.ballNumbers);
        Assert.Equal(3, basket.score);
        Assert.False(EngineObject.Alive(ball));
    }

    [Fact]
    public void AThrowThatMissesTheHoopLandsOnTheFloorAndCostsABall()
    {
        using var h = BasketKit.Host(nameof(AThrowThatMissesTheHoopLandsOnTheFloorAndCostsABall));
        BasketKit.OnTerrace(h);
        var basket = BasketKit.Open(h);
        var ball = BasketKit.WaitingBall!;
        // Moving the finger 0.6 to the left sends the ball wide of the hoop. Once it has landed
        // the stock is 20 - 1 = 19 and the next ball is already waiting.
        BasketKit.Throw(h, BasketKit.Above(ball, dx: -0.6f));
        Assert.True(h.RunUntil(() => ball.makeCollision, 4f));
        Assert.False(ball.isScore);
        Assert.Equal(0, basket.score);
        Assert.Equal(19, basket.ballNumbers);
        Assert.True(ball.playVoice, "the ball said \"AlmostThere\"");
        Assert.NotNull(basket.BallController.BallObj);
    }

    [Fact]
    public void WithTheLastBallAMissEndsTheGameAndNoBallFollows()
    {
        using var h = BasketKit.Host(nameof(WithTheLastBallAMissEndsTheGameAndNoBallFollows));
        BasketKit.OnTerrace(h);
        var basket = BasketKit.Open(h);
        basket.ballNumbers = 1;
        var ball = BasketKit.WaitingBall!;
        BasketKit.Throw(h, BasketKit.Above(ball, dx: -0.6f));
        // Four seconds cover the flight, the landing and the moment a next ball would have come.
        // The empty spawner checked below also shows that the thrown ball is gone.
        h.RunSeconds(4f);
        Assert.Equal(0, basket.ballNumbers);
        Assert.True(basket.gameOver);
        Assert.True(basket.ContainerGameOver.activeSelf);
        Assert.Null(basket.BallController.BallObj);
        Assert.Equal(0, basket.BallSpawner.transform.childCount);
    }

    [Fact]
    public void ABasketWithTheLastBallBringsTheNextOnceItIsCounted()
    {
        using var h = BasketKit.Host(nameof(ABasketWithTheLastBallBringsTheNextOnceItIsCounted));
        BasketKit.OnTerrace(h);
        var basket = BasketKit.Open(h);
        basket.ballNumbers = 1;
        var ball = BasketKit.WaitingBall!;
        BasketKit.Throw(h, BasketKit.Above(ball));
        var c = basket.BallController;
        // With the last ball in the air no successor has come after 1.55 seconds. The basket then
        // lifts the stock from 1 to 2, and within two frames there is a ball to throw.
        h.RunSeconds(1.55f);
        Assert.Null(c.BallObj);
        Assert.True(h.RunUntil(() => basket.score > 0, 2f));
        Assert.Equal(2, basket.ballNumbers);
        h.Frames(2);
        Assert.NotNull(c.BallObj);
    }
}
