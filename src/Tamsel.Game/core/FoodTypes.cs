namespace Save.Data;

/// <summary>
/// A food category's value, as the record stores it (its integer, so the numbers must never change).
/// Note that the saved stock lists the categories in another order (Fruits, Cake, Juice, Lollipop).
/// The kitchen's categories (<c>Tamsel.House.Care.FoodCategory</c>) use it too.
/// </summary>
public enum FoodTypeForDelivery
{
    Lollipop = 0,
    Juice = 1,
    Cake = 2,
    Fruits = 3,
}

/// <summary>How a food is paid for, as the save manager charges it.</summary>
public enum BuyTypes
{
    Coins = 0,
    Candy = 1,
    /// <summary>Paid by watching a rewarded advertisement: nothing is charged.</summary>
    Ad = 2,
}
