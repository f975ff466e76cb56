using Save.Data;

namespace Tamsel.House.Care;

/// <summary>
/// One food category of the kitchen's inventory: its value and its items in slot order (at most ten;
/// slot s is counted by slot s of the saved stock of that category).
/// </summary>
public class FoodCategory
{
    public FoodTypeForDelivery FoodType;
    /// <summary>The items in slot order.</summary>
    public List<ItemFood> Foods = new();

    public FoodCategory() { }

    public FoodCategory(FoodTypeForDelivery foodType) { FoodType = foodType; }
}
