/*
 * Covers feeding in the kitchen: the drag from plate to mouth, what a meal does to stock, needs
 * and experience, and how the plate is laid out from the stock. Each test builds a record with a
 * chosen stock, loads the kitchen, and then either drags the food with a simulated finger or calls
 * ConsumeFood directly when the gesture does not matter. The plate's order is a list of codes,
 * position times ten plus slot. Time matters throughout, because the needs clock keeps running and
 * the hourly experience limit follows GameClock, which the tests move forward by hand.
 */
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.House.Care;
using Tamsel.Legacy;
using Tamsel.Progression;
using static Tamsel.Game.Tests.House.Care.KitchenKit;

namespace Tamsel.Game.Tests.House.Care;

public class KitchenTests
{

    [Theory]
    [InlineData(0, 0, MoveItems.ItemTypes.ToEatFood, "EatFood_anim")]        // Apple
    [InlineData(3, 0, MoveItems.ItemTypes.ToEatLollipop, "EatLollipop_anim")]
    [InlineData(2, 0, MoveItems.ItemTypes.ToDrinkJuiceBox, "DrinkJuiceBox_anim")]
    [InlineData(2, 3, MoveItems.ItemTypes.ToDrinkJuiceBottle, "DrinkJuiceBootle_anim")]
    [InlineData(2, 6, MoveItems.ItemTypes.ToDrinkJuiceCup, "DrinkJuiceCup_anim")]
    public void DraggingEachKindToTheMouth_EatsItWithItsClip_AndTheStockAndNeedsFollow(int position, int slot, MoveItems.ItemTypes kind, string clip)
    {
        using var h = HouseKit.Host(nameof(DraggingEachKindToTheMouth_EatsItWithItsClip_AndTheStockAndNeedsFollow) + kind);
        // Two pieces in stock leave one after the meal, so the same food can return to the plate
        // with the count 1. Needs of 40 keep the result away from the cap of 100.
        var (house, food) = Open(h, Record(needs: 40f, stock: (position, slot, 2)));
        var item = food.FoodInventory.FoodCategory[position].Foods[slot];
        Assert.Equal(kind, item.itemType);
        Assert.Equal(item.image, food.FoodImage!.sprite);
        var data = HouseKit.Data;
        float foodBefore = data.needsValue[2], teethBefore = data.needsValue[1];

        DragFoodTo(h, food, Mouth(house));

        Assert.Equal(1, data.GetFoodQunatity(position, slot));
        // The needs clock keeps ticking meanwhile: a few hundredths at most.
        Assert.InRange(data.needsValue[2], foodBefore + item.energy - 0.2f, foodBefore + item.energy);
        // Teeth lose half of the energy the food gives. With an energy of 10 and both needs at 40,
        // food ends between 49.8 and 50 and teeth between 34.8 and 35.
        Assert.InRange(data.needsValue[1], teethBefore - item.energy * 0.5f - 0.2f, teethBefore - item.energy * 0.5f);
        Assert.True(HouseKit.OnState((int)TamselController.LayersAnimator.Kitchen_Layer, clip), $"the character plays {clip}");
        Assert.True(food.eat);
        Assert.Equal(kind, food.ItemTypes);
        Assert.True(h.RunUntil(() => food.FoodImage.gameObject.activeSelf && food.FoodQunatityText!.text == "1", 5f), "the same food comes back with its count");
        // The plate and the eat flag recover separately, so each has its own time limit.
        Assert.True(h.RunUntil(() => !food.eat, 8f), "the eat flag clears when the clip ends");
    }

    [Fact]
    public void OnlyTheMouthMakesAMeal_AndAFoodLetGoElsewhereHopsBack()
    {
        using var h = HouseKit.Host(nameof(OnlyTheMouthMakesAMeal_AndAFoodLetGoElsewhereHopsBack));
        var (house, food) = Open(h, Record(needs: 40f, stock: (0, 0, 1)));
        var rest = food.FoodImage!.transform.position;

        // The face is a collider right beside the mouth: no meal there, and none on the empty table.
        float before = HouseKit.Data.needsValue[2];
        DragFoodTo(h, food, Screen(house.faceTamselCollider!.transform.position + new System.Numerics.Vector3(0.9f, 0.7f, 0)));
        // The next drag starts from where the food image is at that moment, so the food needs this
        // second to hop back to the plate first.
        h.RunSeconds(1f);
        DragFoodTo(h, food, Screen(new System.Numerics.Vector3(3f, 1.5f, 0)));
        h.RunSeconds(1f);
        Assert.Equal(1, HouseKit.Data.GetFoodQunatity(0, 0));
        // At most, and not equal, because the needs clock may lower the value while the drags run.
        Assert.True(HouseKit.Data.needsValue[2] <= before, "nothing was eaten");
        Assert.True(System.Numerics.Vector3.Distance(rest, food.FoodImage.transform.position) < 0.01f, "the food hopped back to the plate");
    }

    [Fact]
    public void MealExperience_AtMostOnceAnHour_AndAnUnreadableStoredTimeCountsAsNone()
    {
        using var h = HouseKit.Host(nameof(MealExperience_AtMostOnceAnHour_AndAnUnreadableStoredTimeCountsAsNone));
        // Stored before the kitchen opens, so the first meal meets a text that does not parse. It
        // must count as no earlier meal and grant the experience.
        PlayerPrefs.SetString(FoodManager.LastXpKey, "not a time");
        // Food starts at 10 because a meal that leaves it at 50 or more grants nothing, and five
        // pieces are enough for the three meals below.
        var (house, food) = Open(h, Record(needs: 10f, stock: (0, 0, 5)));
        var xp = XPCreditor.instance!;
        int before = xp.cEXP;

        food.ConsumeFood();
        Assert.Equal(before + FoodManager.MealXp, xp.cEXP);
        Assert.True(DateText.TryReadPref(FoodManager.LastXpKey, out var next), "the key is written again, readable");
        // The key holds the moment from which the next grant is allowed, one hour ahead, and not
        // the time of the meal. Two seconds of tolerance cover the time between writing and
        // reading.
        Assert.Equal(GameClock.Now.AddHours(1), next, TimeSpan.FromSeconds(2));

        // Three seconds outlast the eating clip, so the next meal does not begin during the last
        // one.
        h.RunSeconds(3f);
        GameClock.Instance.Advance(TimeSpan.FromMinutes(30));
        food.ConsumeFood();
        Assert.Equal(before + FoodManager.MealXp, xp.cEXP);

        h.RunSeconds(3f);
        // 30 and 31 minutes make 61, just past the hour since the first grant. The refused meal in
        // between must not restart the hour, or this one, only 31 minutes after it, would be
        // refused too.
        GameClock.Instance.Advance(TimeSpan.FromMinutes(31));
        food.ConsumeFood();
        Assert.Equal(before + 2 * FoodManager.MealXp, xp.cEXP);
    }

    [Fact]
    public void AMealThatLeavesFoodAt50OrMore_OrAFullCharacter_GrantsNoExperience()
    {
        using var h = HouseKit.Host(nameof(AMealThatLeavesFoodAt50OrMore_OrAFullCharacter_GrantsNoExperience));
        // 94 plus 40 would be 134, so the first meal also shows the cap at 100.
        var (house, food) = Open(h, Record(needs: 94f, stock: (1, 9, 2)));   // Birthday Cake, energy 40
        int before = XPCreditor.instance!.cEXP;

        food.ConsumeFood();
        Assert.Equal(100f, HouseKit.Data.needsValue[2]);
        Assert.Equal(1, HouseKit.Data.GetFoodQunatity(1, 9));
        h.RunSeconds(3f);
        food.ConsumeFood();     // now full: nothing eaten, "Full"
        // Still 1: a full character refuses before any stock is taken.
        Assert.Equal(1, HouseKit.Data.GetFoodQunatity(1, 9));
        Assert.True(HouseKit.Voices.CheckIfSoundIsPlay("Full"));
        Assert.Equal(before, XPCreditor.instance.cEXP);
        // A meal without experience must leave the key unwritten, otherwise it would start the
        // hour and block the next meal that deserves a grant.
        Assert.False(PlayerPrefs.HasKey(FoodManager.LastXpKey));
    }

    /// <summary>
    /// The limit is strict: 9.5 coins still get the fruit, exactly 10 do not.
    /// </summary>
    [Theory]
    [InlineData(9.5f, true)]
    [InlineData(10f, false)]
    public void AnEmptyStock_GivesAFreeFruitBelow10Coins_ElseTheEmptyPlateAndNotFood(float coins, bool freeFruit)
    {
        using var h = HouseKit.Host(nameof(AnEmptyStock_GivesAFreeFruitBelow10Coins_ElseTheEmptyPlateAndNotFood) + coins);
        var house = HouseKit.Load(h, Record(coins: coins), HouseKit.KitchenStartScene);
        // Two frames only, not the 1.5 seconds that Open waits, so the voice is looked for right
        // after the load.
        h.Frames(2);
        var food = FoodManager.instance!;
        Assert.Equal(!freeFruit, HouseKit.Voices.CheckIfSoundIsPlay("NotFood"));
        Assert.Equal(freeFruit ? 1 : 0, HouseKit.Data.GetFoodQunatity(0, 0));
        Assert.Equal(freeFruit, food.FoodImage!.gameObject.activeSelf);
        // The plate's children are found by position: child 3 shows when there is no food, child 1
        // when there is. Reordering them in the scene breaks these checks.
        Assert.Equal(!freeFruit, food.Plate!.GetChild(3).gameObject.activeSelf);
        Assert.Equal(freeFruit, food.Plate.GetChild(1).gameObject.activeSelf);
        if (!freeFruit)
        {
            // Nothing on the plate: feeding does nothing at all.
            float before = HouseKit.Data.needsValue[2];
            food.ConsumeFood();
            Assert.Equal(before, HouseKit.Data.needsValue[2]);
            Assert.False(food.eat);
        }
        // Off in both cases, since neither an empty plate nor a single food leaves anything to
        // page to.
        Assert.All(Arrows(food), b => Assert.False(b.interactable));
    }

    [Fact]
    public void TheArrowsPageThroughTheStock_WrappingBothWays_AndOneFoodLeavesThemOff()
    {
        using var h = HouseKit.Host(nameof(TheArrowsPageThroughTheStock_WrappingBothWays_AndOneFoodLeavesThemOff));
        var (house, food) = Open(h, Record(stock: [(0, 1, 1), (1, 0, 3), (3, 4, 2)]));
        // Position times ten plus slot, in rising order: (0, 1) gives 1, (1, 0) gives 10 and (3,
        // 4) gives 34.
        Assert.Equal(new[] { 1, 10, 34 }, food.foodOrder);
        Assert.All(Arrows(food), b => Assert.True(b.interactable));
        var inv = food.FoodInventory;

        // False pages backwards, so index 0 wraps to 2. True pages forwards: the next two presses
        // wrap 2 to 0 and then reach 1, the food with code 10 and a stock of 3.
        food.OnArrowsButtonClicked(false);
        Assert.Equal(2, food.currentIndex);
        Assert.Equal(inv.GetByCode(34)!.image, food.FoodImage!.sprite);
        Assert.Equal("2", food.FoodQunatityText!.text);
        food.OnArrowsButtonClicked(true);
        Assert.Equal(0, food.currentIndex);
        food.OnArrowsButtonClicked(true);
        Assert.Equal(inv.GetByCode(10)!.image, food.FoodImage.sprite);
        Assert.Equal("3", food.FoodQunatityText.text);

        // Eating the last of a slot lays the plate out again from the first stocked food.
        food.OnArrowsButtonClicked(false);
        // Back at index 0 lies code 1 with a single piece. Eating it leaves 10 and 34, so the
        // plate starts again at code 10.
        food.ConsumeFood();
        Assert.True(h.RunUntil(() => food.foodOrder.Count == 2, 5f));
        Assert.Equal(inv.GetByCode(10)!.image, food.FoodImage.sprite);
    }

    [Fact]
    public void AStockedSlotWithNoItem_IsLeftOffThePlate()
    {
        using var h = HouseKit.Host(nameof(AStockedSlotWithNoItem_IsLeftOffThePlate));
        var (house, food) = Open(h, Record(stock: [(0, 9, 1), (2, 1, 1)]));
        // The record still holds a piece for slot 9 while the inventory no longer has an item
        // there. The rebuild must skip it with a log line and keep code 21, which is position 2,
        // slot 1.
        food.FoodInventory.FoodCategory[0].Foods.RemoveAt(9);
        food.UpdateFoodPlate();
        Assert.Equal(new[] { 21 }, food.foodOrder);
        Assert.All(Arrows(food), b => Assert.False(b.interactable));
        Assert.Contains(Log.Recent, l => l.Text.Contains("has no item"));
    }

    /// <summary>
    /// Takes every child of Arrows as a button, so a child without a Button comes out as null and
    /// fails the checks that use it.
    /// </summary>
    private static IEnumerable<Button> Arrows(FoodManager food)
    {
        for (int i = 0; i < food.Arrows!.childCount; i++) yield return food.Arrows.GetChild(i).gameObject.GetComponent<Button>()!;
    }
}
