/*
 * Checks how FoodSpawnerPizza picks, places, speeds up and clears the falling objects. Most tests
 * start a pizza through PizzaKit, which puts the spawner's own timer far off, and then call
 * SpawnOne by hand, so that each call is one known step. A spawn chooses a bomb or an ingredient,
 * sets its gravity, draws the next pause and sweeps away what has fallen too low. The spacing rule
 * is a static calculation and needs no scene.
 */
using System.Numerics;
using Tamsel.Engine;
using Tamsel.Minigames.Pizza;
using static Tamsel.Game.Tests.Minigames.Pizza.PizzaKit;

namespace Tamsel.Game.Tests.Minigames.Pizza;

public class SpawnerTests
{
    [Fact]
    public void EachSpawnSpeedsTheFallAndShortensTheLongestPauseDownToTheShortest()
    {
        using var h = Host(nameof(EachSpawnSpeedsTheFallAndShortensTheLongestPauseDownToTheShortest));
        var m = Load(h, Record());
        StartFirst(h, m);
        var f = Food;
        // Bombs do not raise the speed, so one among the ten spawns would break the count below.
        f.chanceBomb = 0f;
        f.minRangeTime = 1.0f;
        f.maxRangeTime = 1.05f;

        for (int n = 1; n <= 10; n++)
        {
            var copy = f.SpawnOne()!;
            // The factor grows by 0.03 a spawn, from 1.03 after the first to 1.30 after the tenth.
            Assert.Equal(1f + 0.03f * n, f.speedMultiplier, 4);
            // Pause and gravity are held against the limits as they stand after the spawn, so both
            // must use the values already stepped on.
            Assert.InRange(f.timer, f.minRangeTime, f.maxRangeTime + 1e-4f);
            var g = copy.GetComponent<Rigidbody2D>()!.gravityScale;
            Assert.InRange(g, f.minSpeed * f.speedMultiplier - 1e-4f, f.maxSpeed * f.speedMultiplier + 1e-4f);
        }
        // 1.05 → 1.00 in five steps of 0.01, then it stays.
        Assert.Equal(1.0f, f.maxRangeTime, 3);
    }

    [Fact]
    public void BombsOnlyWhenTheChanceIsOne_AndBombsNeverSpeedUp()
    {
        using var h = Host(nameof(BombsOnlyWhenTheChanceIsOne_AndBombsNeverSpeedUp));
        var m = Load(h, Record());
        StartFirst(h, m);
        var f = Food;
        f.chanceBomb = 1f;
        for (int n = 0; n < 12; n++)
        {
            var copy = f.SpawnOne()!;
            Assert.True(copy.deadIngredient);
            // A bomb falls at five times the highest base speed, without the growing factor, so
            // the twelfth falls just as fast as the first.
            Assert.Equal(f.maxSpeed * 5f, copy.GetComponent<Rigidbody2D>()!.gravityScale, 4);
        }
    }

    [Fact]
    public void AboutHalfOfTheIngredientsBelongToTheRecipe()
    {
        using var h = Host(nameof(AboutHalfOfTheIngredientsBelongToTheRecipe));
        var m = Load(h, Record());
        StartFirst(h, m, recipe: "Margherita");
        var f = Food;
        // Without bombs all 400 draws are ingredients, so the share is not thinned out.
        f.chanceBomb = 0f;
        int inRecipe = 0, total = 400;
        for (int n = 0; n < total; n++)
            if (f.SpawnOne()!.namei is "Tomato" or "Cheese") inRecipe++;
        // Half from the recipe, plus its two of the seven ingredients from the other half: about 64 %.
        Assert.InRange(inRecipe / (float)total, 0.55f, 0.73f);
    }

    [Theory]
    // last, drawn, expected: moved to the far side only when too close near an edge.
    [InlineData(0.0f, 0.5f, 0.5f)]
    [InlineData(0.0f, 2.0f, 2.0f)]
    [InlineData(3.0f, 2.5f, 1.5f)]
    [InlineData(-3.0f, -2.6f, -1.5f)]
    [InlineData(1.0f, 2.0f, -0.5f)]
    public void ANewSpawnKeepsClearOfTheLastIngredientNearTheEdges(float last, float drawn, float expected)
    {
        // A moved spawn lands 1.5 from the last one, on the side away from the edge: 3.0 - 1.5 =
        // 1.5, -3.0 + 1.5 = -1.5 and 1.0 - 1.5 = -0.5. In the middle a gap of 0.5 is left as
        // drawn.
        Assert.Equal(expected, FoodSpawnerPizza.SpacedX(drawn, last, 3.35f), 3);
    }

    [Fact]
    public void SpawnPointsLieAboveTheViewAcrossItsWidth()
    {
        using var h = Host(nameof(SpawnPointsLieAboveTheViewAcrossItsWidth));
        Load(h, Record());
        var f = Food;
        var corner = f.ViewCorner();
        Assert.Equal(3.6f, corner.X, 3);
        Assert.Equal(6.4f, corner.Y, 3);
        for (int i = 0; i < 100; i++)
        {
            var p = f.randomPosition();
            // The view's top edge is at 6.4, so objects appear 3.2 above it, out of sight.
            Assert.Equal(9.6f, p.Y, 3);
            // The limit allows 1.5 beyond ±3.35, the distance that the spacing rule works with.
            Assert.InRange(p.X, -3.35f - 1.5f, 3.35f + 1.5f);
        }
    }

    [Fact]
    public void FallenObjectsAreSweptAfterTheNextSpawn_AndAnUnknownRecipeStartsNothing()
    {
        using var h = Host(nameof(FallenObjectsAreSweptAfterTheNextSpawn_AndAnUnknownRecipeStartsNothing));
        var m = Load(h, Record());
        StartFirst(h, m);
        var f = Food;
        var low = f.SpawnOne()!;
        low.transform.position = new Vector3(0, -10f, 0);
        h.Frame();
        Assert.True(EngineObject.Alive(low), "no sweep between spawns");
        // The sweep is part of SpawnOne: the low object is gone and off the list right after the
        // call, with no frame in between.
        f.SpawnOne();
        Assert.False(EngineObject.Alive(low));
        Assert.DoesNotContain(low, f.ingredientsSpawned);

        m.GoToMainMenu();
        // The pizza is left first, so that a spawner still running from it cannot hide the result
        // of the unknown name.
        f.SetFoodSpawner("NoSuchPizza", 1);
        Assert.False(f.isSpawning);
    }
}
