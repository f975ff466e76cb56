using Tamsel.Engine;
using Tamsel.House.Care;

namespace Tamsel.Progression;

/// <summary>
/// The kitchen's food items as the progression services read them, by saved stock position (0 Fruits,
/// 1 Cake, 2 Juice, 3 Lollipop) and slot: the level prizes' pictures and the daily food task's name and
/// picture. One inventory per process, sharing the food art's pictures.
/// </summary>
public static class ProgressionFood
{
    private static readonly Lazy<FoodInventory> _inventory = new(FoodItems.Inventory);

    /// <summary>The item at that position and slot; null when the inventory has none there.</summary>
    public static ItemFood? Item(int position, int slot)
    {
        var categories = _inventory.Value.FoodCategory;
        if (position < 0 || position >= categories.Count) return null;
        var foods = categories[position].Foods;
        return slot >= 0 && slot < foods.Count ? foods[slot] : null;
    }

    public static Sprite? Picture(int position, int slot) => Item(position, slot)?.image;
}
