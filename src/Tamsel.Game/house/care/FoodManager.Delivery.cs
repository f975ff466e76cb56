using Save.Data;
using Tamsel.Engine;

namespace Tamsel.House.Care;

// The delivery shop's set-up, each time its page opens.
public partial class FoodManager
{
    /// <summary>Interface pixels to one world unit of the house's view (1920 px over 12.8 units).</summary>
    public const float UiPixelsPerUnit = 150f;

    /// <summary>A shop picture above this world height flies with jump power 4, a lower one with <see cref="jumpPower"/>.</summary>
    public const float HighCellY = -0.7f;

    /// <summary>The world height of an interface object.</summary>
    public static float WorldHeightOf(Transform t) => t.position.Y / UiPixelsPerUnit;

    /// <summary>
    /// Every cell of every panel takes its item (by category value and index): only the advertisement
    /// button for an advertisement item, else only the get button; the candy icon for candy, the coin icon
    /// otherwise (an advertisement cell too), the price as a whole number, and its buttons bound afresh.
    /// </summary>
    public void InitilizeFoodItems()
    {
        if (FoodContentTransform == null) return;
        for (int p = 0; p < FoodContentTransform.childCount; p++)
        {
            var panel = FoodContentTransform.GetChild(p);
            for (int c = 0; c < panel.childCount; c++)
            {
                var cell = panel.GetChild(c).gameObject.GetComponent<FoodOrder>();
                if (cell == null) continue;
                var item = FoodInventory.GetFood(cell.FoodTypeForDelivery, cell.index);
                if (item is null)
                {
                    Log.Warning($"delivery: no {cell.FoodTypeForDelivery} item {cell.index} for a shop cell");
                    continue;
                }
                if (cell.PriceText is null) cell.BindParts();
                bool ad = item.BuyType == BuyTypes.Ad;
                cell.AdButton?.SetActive(ad);
                cell.GetButton?.SetActive(!ad);
                if (cell.CurrencyImage != null) cell.CurrencyImage.sprite = item.BuyType == BuyTypes.Candy ? CandySprite : CoinsSprite;
                if (cell.PriceText != null) cell.PriceText.text = Core.NumberText.Of(item.price);
                cell.BuyType = item.BuyType;
                cell.price = item.price;
                cell.AddListenerOnButton();
            }
        }
    }
}
