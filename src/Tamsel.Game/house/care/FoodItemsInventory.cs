using Save.Data;

namespace Tamsel.House.Care;

/// <summary>
/// The house's one food inventory: the four categories in the order of the saved stock (position 0
/// Fruits, 1 Cake, 2 Juice, 3 Lollipop), each once, each with at most ten items in slot order. Whatever
/// turns a saved position into an item reads <see cref="FoodCategory"/> by position; the delivery shop
/// reads by category value through <see cref="GetFood"/>. The two agree only under that order.
/// </summary>
public class FoodInventory
{
    public List<FoodCategory> FoodCategory = new();

    /// <summary>Item <paramref name="index"/> of the first category of that value; null when there is no such category or item.</summary>
    public ItemFood? GetFood(Save.Data.FoodTypeForDelivery foodType, int index)
    {
        for (int i = 0; i < FoodCategory.Count; i++)
        {
            var c = FoodCategory[i];
            if (c.FoodType != foodType) continue;
            return index >= 0 && index < c.Foods.Count ? c.Foods[index] : null;
        }
        return null;
    }

    /// <summary>The item of a food code (position × 10 + slot); null when the inventory has none there.</summary>
    public ItemFood? GetByCode(int code)
    {
        int position = FoodManager.GetFoodCategory(code), slot = FoodManager.GetFoodIndex(code);
        if (position >= FoodCategory.Count) return null;
        var foods = FoodCategory[position].Foods;
        return slot >= 0 && slot < foods.Count ? foods[slot] : null;
    }

    /// <summary>Whether the categories sit in the saved stock's order, each once, with at most ten items.</summary>
    public bool FollowsPositionRule()
    {
        var order = PlayerData.FoodOrder;
        if (FoodCategory.Count != order.Count) return false;
        for (int p = 0; p < order.Count; p++)
        {
            var c = FoodCategory[p];
            if (c is null || c.FoodType != order[p] || c.Foods.Count > SaveFoodHelper.Slots) return false;
        }
        return true;
    }
}
