/*
 * Feeds the character in the older house's kitchen by dragging the offered food onto its mouth,
 * and checks the food list, the need's fill and the label afterwards. The meal arithmetic is
 * tested alone first; the other tests run in a loaded scene through the nested helper, which seeds
 * the saved state, loads the house and turns world positions into drags. Each drop is followed by
 * simulated time, because the fill and the next offer arrive only after the eating has run.
 */
using System.Numerics;
using Tamsel.Engine;
using Tamsel.House.Care;
using Tamsel.Legacy;

namespace Tamsel.Game.Tests.Legacy;

public class LegacyKitchenTests
{
    [Theory]
    // fill, energy -> where the fill goes and the label: snapped to full from 0.89 on, never above 100
    [InlineData(0.5f, 30f, 0.8f, 80f)]
    [InlineData(0.6f, 30f, 1f, 100f)]
    [InlineData(0.59f, 30f, 1f, 100f)]
    [InlineData(0.2f, 10f, 0.3f, 30f)]
    [InlineData(0.85f, 40f, 1f, 100f)]
    public void AMealMovesTheFillAndItsLabelToTheSameValue(float fill, float energy, float to, float label)
    {
        // Energy counts in hundredths of the fill: 0.5 with 30 gives 0.8 and label 80, while 0.85
        // with 40 would reach 1.25 and is held at 1 and 100.
        var (f, l) = MoveItems.Meal(fill, energy);
        Assert.Equal(to, f, 3);
        Assert.Equal(label, l, 2);
    }

    private sealed class Kitchen : IDisposable
    {
        public readonly HeadlessHost h;
        public readonly GameManager gm;
        public readonly MoveItems item;
        public readonly ItemsDatabase db;

        /// <summary>
        /// The preferences must be written before the load, since the house takes its room and
        /// fills from them. Room 2 is the kitchen, and the same fill goes to all four needs.
        /// </summary>
        public Kitchen(string name, float fill)
        {
            h = LegacyKit.Host(name);
            LegacyKit.Player();
            LegacyKit.LeftAgo(1, fill);
            PlayerPrefs.SetInt(SaveDataSystem.KeyLastRoom, 2);
            gm = LegacyKit.Load(h);
            h.RunSeconds(2f);
            item = GameObject.FindObjectOfType<MoveItems>()!;
            db = ItemsDatabase.Instance!;
        }

        /// <summary>
        /// World points project with y measured from the bottom, but the host's pointer measures
        /// from the top of a 1920-high screen, so y is flipped: 500 becomes 1420.
        /// </summary>
        public Vector2 Screen(Vector3 world)
        {
            var p = Camera.main!.WorldToScreenPoint(world);
            return new Vector2(p.X, 1920f - p.Y);
        }

        public void DropOn(Vector3 world) => h.Drag(Screen(item.transform.position), Screen(world), 0.4f);
        public void DropOnMouth() => DropOn(item.MouthZone!.transform.position);
        public float Fill => gm.needsValues[2].fillAmount;
        public void Dispose() => h.Dispose();
    }

    [Fact]
    public void AFoodDroppedOnTheMouthIsEatenFillsTheNeedAndTheNextIsOffered()
    {
        using var k = new Kitchen(nameof(AFoodDroppedOnTheMouthIsEatenFillsTheNeedAndTheNextIsOffered), 0.3f);
        int before = k.db.foodsPurchased.Count;
        // Food is offered from the end of the list, so the last entry is eaten and the one before
        // it comes next. The test needs at least two foods in stock.
        var food = k.db.foodsPurchased[^1];
        var next = k.db.foodsPurchased[^2];
        Assert.True(k.item.itemCollider!.enabled);
        k.DropOnMouth();
        // The food leaves the list and its picture hides at the drop, before the eating time has
        // passed.
        Assert.Equal(before - 1, k.db.foodsPurchased.Count);
        Assert.False(k.item.itemImage!.enabled);
        k.h.RunSeconds(k.item.timeForEatDrink + 2.5f);
        Assert.Equal(MoveItems.Meal(0.3f, food.energy).fillTo, k.Fill, 2);
        Assert.Equal(next.image, k.item.itemImage.sprite);
        Assert.True(k.item.itemImage.enabled);
        Assert.Equal(NumberTextOf(MoveItems.Meal(0.3f, food.energy).label), k.gm.showNeedsValues[2].percentValue);
    }

    private static string NumberTextOf(float f) => f.ToString(System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void AFullCharacterKeepsItsMouthShutAndADropBesideTheMouthEatsNothing()
    {
        using var k = new Kitchen(nameof(AFullCharacterKeepsItsMouthShutAndADropBesideTheMouthEatsNothing), 0.95f);
        int before = k.db.foodsPurchased.Count;
        k.DropOnMouth();
        k.h.RunSeconds(1f);
        Assert.Equal(before, k.db.foodsPurchased.Count);
        // Hunger is restored so that only the position of the second drop can prevent the meal.
        k.gm.needsValues[2].fillAmount = 0.3f;
        k.DropOn(k.item.MouthZone!.transform.position + new Vector3(2.5f, -2.5f, 0));
        k.h.RunSeconds(1f);
        Assert.Equal(before, k.db.foodsPurchased.Count);
        Assert.Equal(0.3f, k.Fill, 3);
    }

    [Fact]
    public void AMealThatFillsTheNeedMakesTheCharacterClapAndRevealsThePlayButton()
    {
        // From 0.8, a food of about 9 energy or more reaches the 0.89 snap and fills the need.
        using var k = new Kitchen(nameof(AMealThatFillsTheNeedMakesTheCharacterClapAndRevealsThePlayButton), 0.8f);
        var hint = k.item.hintEntertainedNeeds!;
        // Switched off first, so that finding it active later proves the meal turned it on.
        hint.SetActive(false);
        k.DropOnMouth();
        k.h.RunSeconds(k.item.timeForEatDrink + 4f);
        Assert.Equal(1f, k.Fill, 3);
        Assert.True(hint.activeSelf);
    }

    [Fact]
    public void TheLastFoodEatenLeavesNothingOfferedAndADropWithNoFoodIsIgnored()
    {
        using var k = new Kitchen(nameof(TheLastFoodEatenLeavesNothingOfferedAndADropWithNoFoodIsIgnored), 0.1f);
        // Keeps only the final entry, which is the food on offer.
        k.db.foodsPurchased.RemoveRange(0, k.db.foodsPurchased.Count - 1);
        k.DropOnMouth();
        k.h.RunSeconds(k.item.timeForEatDrink + 3f);
        Assert.Empty(k.db.foodsPurchased);
        Assert.False(k.item.itemImage!.enabled);
        Assert.False(k.item.itemCollider!.enabled);
        float fill = k.Fill;
        // The item hidden and no food on hand: a drop straight on the mouth does nothing.
        k.item.itemCollider.enabled = true;
        k.DropOnMouth();
        k.h.RunSeconds(3f);
        Assert.Equal(fill, k.Fill, 3);
        Assert.Empty(k.db.foodsPurchased);
    }
}
