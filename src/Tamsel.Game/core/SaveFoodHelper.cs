
namespace Save.Data;

/// <summary>The food stock of one category: a count per slot, one slot per food of the category.</summary>
public class SaveFoodHelper
{
    public const int Slots = 10;

    /// <summary>The category, stored as its integer value.</summary>
    public FoodTypeForDelivery FoodTypeForDelivery;
    /// <summary>Items in stock per slot; always <see cref="Slots"/> entries.</summary>
    public List<int> foodQuantity = NewSlots();

    public SaveFoodHelper() { }

    public SaveFoodHelper(FoodTypeForDelivery foodTypeForDelivery) { FoodTypeForDelivery = foodTypeForDelivery; }

    internal static List<int> NewSlots() => new(new int[Slots]);
}
