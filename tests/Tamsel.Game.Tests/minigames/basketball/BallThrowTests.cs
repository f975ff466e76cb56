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
        BasketKit.Throw(h, new Vector2((w.goodMin + w.goodMax) / 2f, ball.transform.position.Y + 3.6f));
        Assert.True(h.RunUntil(() => basket.score > 0, 2.5f), $"no basket from spawn point {point}");
    }
}
