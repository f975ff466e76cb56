namespace Tamsel.House.Care;

/// <summary>
/// One food category of the kitchen's inventory: its value and its items in slot order (at most ten;
/// slot s is counted by slot s of the saved stock of that category).
/// </summary>
public class FoodCategory
{
    /// <summary>
    /// A category's value. Stored as its integer, so the numbers must never change. Note that the
    /// saved stock lists the categories in another order (Fruits, Cake, Juice, Lollipop).
    /// </summary>
    public enum FoodTypeForDelivery
    {
        Lollipop = 0,
        Juice = 1,
        Cake = 2,
        Fruits = 3,
    }

    public FoodTypeForDelivery FoodType;
    /// <summary>The items in slot order.</summary>
    public List<ItemFood> Foods = new();

    public FoodCategory() { }

    public FoodCategory(FoodTypeForDelivery foodType) { FoodType = foodType; }
}
