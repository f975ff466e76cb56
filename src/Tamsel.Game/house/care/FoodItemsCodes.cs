namespace Tamsel.House.Care;

// The kitchen's food manager. Only the food codes are here; the plate and the eating join this class
// with the kitchen.
public partial class FoodManager
{
    /// <summary>
    /// The stock position of a food code: 0 below 10, 1 for 10 to 19, 2 for 20 to 29, 3 from 30 on.
    /// A position, not a category value (position 0 is Fruits, whose value is 3).
    /// </summary>
    public static int GetFoodCategory(int x)
    {
        if (x < 10) return 0;
        if (x < 20) return 1;
        if (x < 30) return 2;
        return 3;
    }

    /// <summary>The slot of a food code: the code itself below 10, else the code modulo 10.</summary>
    public static int GetFoodIndex(int x) => x < 10 ? x : x % 10;

    /// <summary>The food code of a stock position and slot.</summary>
    public static int FoodCode(int position, int slot) => position * 10 + slot;
}
