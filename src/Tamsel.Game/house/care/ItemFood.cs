namespace Tamsel.House.Care;

/// <summary>
/// A food item of the delivery shop. For now it only carries how an item is paid for, which the
/// save manager's food purchase needs; the item's fields arrive with the kitchen.
/// </summary>
public class ItemFood
{
    /// <summary>How the delivery shop sells an item; compared as its integer.</summary>
    public enum BuyTypes
    {
        Coins = 0,
        Candy = 1,
        /// <summary>Paid by watching a rewarded advertisement: nothing is charged.</summary>
        Ad = 2,
    }
}
