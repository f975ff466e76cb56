namespace Tamsel.House.Care;

/// <summary>
/// One food category of the kitchen's inventory. For now it only carries the category numbers, which
/// the saved food stock already needs; the inventory fields arrive with the kitchen.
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
}
