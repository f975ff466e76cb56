using Save.Data;
using Tamsel.Art;
using Tamsel.Content;
using Tamsel.Legacy;

namespace Tamsel.House.Care;

/// <summary>The house's food inventory, made from <c>content/food.json</c> with the food art's pictures.</summary>
public static class FoodItems
{
    private static readonly Lazy<FoodContent> _content = new(() => ContentLoader.Load<FoodContent>(FoodContent.File));

    /// <summary>The checked file, read once per process; throws <see cref="ContentException"/> when it is not usable.</summary>
    public static FoodContent Content => _content.Value;

    /// <summary>A new inventory of the file's items (each call makes new item records sharing the same pictures).</summary>
    public static FoodInventory Inventory() => Build(Content);

    /// <summary>An inventory of the given (checked) content.</summary>
    public static FoodInventory Build(FoodContent content)
    {
        var inventory = new FoodInventory();
        foreach (var c in content.categories)
        {
            FoodContent.TryParse<FoodTypeForDelivery>(c.category, out var type);
            var category = new FoodCategory(type);
            foreach (var e in c.items)
            {
                FoodContent.TryParse<MoveItems.ItemTypes>(e.itemType, out var kind);
                FoodContent.TryParse<BuyTypes>(e.buyType, out var buy);
                category.Foods.Add(new ItemFood
                {
                    foodName = e.name,
                    image = FoodArt.Picture(e.picture),
                    itemType = kind,
                    BuyType = buy,
                    energy = e.energy,
                    price = e.price,
                });
            }
            inventory.FoodCategory.Add(category);
        }
        return inventory;
    }
}
