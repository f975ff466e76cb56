using Save.Data;
using Tamsel.Art;
using Tamsel.Content;
using Tamsel.Legacy;

namespace Tamsel.House.Care;

/// <summary>
/// The file <c>content/food.json</c>: the house's food items by category, in the saved stock's order.
/// Checked when read: the four categories in the order Fruits, Cake, Juice, Lollipop, one to ten items
/// each with a distinct non-empty name, a drawn picture, an item type that suits the category (fruits and
/// cakes are eaten, lollipops licked, juices drunk from a box, bottle or cup), a known buy type, a
/// positive price for coins and candy (0 for an advertisement) and an energy above 0 and at most 100.
/// </summary>
public sealed class FoodContent : IValidatedContent
{
    public const string File = "food.json";

    public List<FoodCategoryEntry> categories = new();

    public void Validate(string file)
    {
        if (categories is null) throw new ContentException(file, "$.categories", "missing");
        var order = PlayerData.FoodOrder;
        if (categories.Count != order.Count)
            throw new ContentException(file, "$.categories", $"holds {categories.Count} categories; the stock has {order.Count} (Fruits, Cake, Juice, Lollipop)");
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int p = 0; p < categories.Count; p++)
        {
            string at = $"$.categories[{p}]";
            var c = categories[p] ?? throw new ContentException(file, at, "a category needs \"category\" and \"items\"");
            if (!Enum.TryParse<FoodTypeForDelivery>(c.category, false, out var type) || !Enum.IsDefined(type) || c.category != type.ToString())
                throw new ContentException(file, at + ".category", $"\"{c.category}\" is not a food category");
            if (type != order[p])
                throw new ContentException(file, at + ".category", $"position {p} of the stock holds {order[p]}, not {type}");
            if (c.items is null || c.items.Count == 0) throw new ContentException(file, at + ".items", "a category needs at least one item");
            if (c.items.Count > SaveFoodHelper.Slots) throw new ContentException(file, at + ".items", $"holds {c.items.Count} items; the stock has {SaveFoodHelper.Slots} slots");
            for (int s = 0; s < c.items.Count; s++) CheckItem(file, $"{at}.items[{s}]", c.items[s], type, names);
        }
    }

    private static void CheckItem(string file, string at, FoodEntry? e, FoodTypeForDelivery category, HashSet<string> names)
    {
        if (e is null) throw new ContentException(file, at, "an item needs a name, picture, itemType, buyType, price and energy");
        if (string.IsNullOrWhiteSpace(e.name)) throw new ContentException(file, at + ".name", "empty");
        if (!names.Add(e.name)) throw new ContentException(file, at + ".name", $"\"{e.name}\" is already an item");
        if (!FoodArt.Has(e.picture)) throw new ContentException(file, at + ".picture", $"no food picture is drawn for \"{e.picture}\"");
        if (!TryParse<MoveItems.ItemTypes>(e.itemType, out var kind)) throw new ContentException(file, at + ".itemType", $"\"{e.itemType}\" is not an item type");
        if (!Suits(category, kind)) throw new ContentException(file, at + ".itemType", $"{kind} does not suit the category {category}");
        if (!TryParse<BuyTypes>(e.buyType, out var buy)) throw new ContentException(file, at + ".buyType", $"\"{e.buyType}\" is not a buy type (Coins, Candy, Ad)");
        if (buy == BuyTypes.Ad ? e.price != 0 : e.price <= 0)
            throw new ContentException(file, at + ".price", buy == BuyTypes.Ad ? "an advertisement item costs 0" : $"{e.price} is not a price above 0");
        if (!(e.energy > 0f && e.energy <= 100f)) throw new ContentException(file, at + ".energy", $"{e.energy} is not an energy above 0 and at most 100");
    }

    /// <summary>How the character takes an item of the category.</summary>
    public static bool Suits(FoodTypeForDelivery category, MoveItems.ItemTypes kind) => category switch
    {
        FoodTypeForDelivery.Lollipop => kind == MoveItems.ItemTypes.ToEatLollipop,
        FoodTypeForDelivery.Juice => kind is MoveItems.ItemTypes.ToDrinkJuiceBox or MoveItems.ItemTypes.ToDrinkJuiceBottle or MoveItems.ItemTypes.ToDrinkJuiceCup,
        _ => kind == MoveItems.ItemTypes.ToEatFood,
    };

    // Names only: a number would read as any enum value and let a typo through.
    internal static bool TryParse<T>(string? text, out T value) where T : struct, Enum
        => Enum.TryParse(text, false, out value) && Enum.IsDefined(value) && text == value.ToString();
}

/// <summary>One category of the file: its name and its items in slot order.</summary>
public sealed class FoodCategoryEntry
{
    public required string category;
    public List<FoodEntry> items = new();
}

/// <summary>One item as written in the file.</summary>
public sealed class FoodEntry
{
    public required string name;
    /// <summary>The name of its drawing in the food art.</summary>
    public required string picture;
    public required string itemType;
    public required string buyType;
    public int price;
    public required float energy;
}
