using Save.Data;
using Tamsel.Content;
using Tamsel.House.Care;

namespace Tamsel.Progression;

/// <summary>
/// The file <c>content/levels.json</c>: the prize of each level from 1 to 20, in level order. Checked when
/// read: every level once and in order, coins and candy of 0 or more, and a food (when given) of a stock
/// category with a slot from 0 to 9 and a count of 1 or more; every level pays something.
/// </summary>
public sealed class LevelsContent : IValidatedContent
{
    public const string File = "levels.json";

    public List<LevelPrize> prizes = new();

    public void Validate(string file)
    {
        if (prizes is null || prizes.Count != XPCreditor.MaxLevel)
            throw new ContentException(file, "$.prizes", $"there must be one prize for each level from 1 to {XPCreditor.MaxLevel}");
        for (int i = 0; i < prizes.Count; i++)
        {
            string at = $"$.prizes[{i}]";
            var p = prizes[i] ?? throw new ContentException(file, at, "a prize needs a level");
            if (p.level != i + 1) throw new ContentException(file, at + ".level", $"level {p.level} stands where level {i + 1} belongs");
            if (p.coins < 0) throw new ContentException(file, at + ".coins", $"{p.coins} is below 0");
            if (p.candy < 0) throw new ContentException(file, at + ".candy", $"{p.candy} is below 0");
            if (p.food is { } f)
            {
                if (StockPosition(f.category) < 0) throw new ContentException(file, at + ".food.category", $"\"{f.category}\" is not a food category");
                if (f.slot < 0 || f.slot >= SaveFoodHelper.Slots) throw new ContentException(file, at + ".food.slot", $"{f.slot} is not a slot from 0 to {SaveFoodHelper.Slots - 1}");
                if (f.count < 1) throw new ContentException(file, at + ".food.count", $"{f.count} is not 1 or more");
            }
            if (p.coins == 0 && p.candy == 0 && p.food is null) throw new ContentException(file, at, "the level pays nothing");
        }
    }

    /// <summary>The saved stock position of a category name (0 Fruits, 1 Cake, 2 Juice, 3 Lollipop); -1 when unknown.</summary>
    public static int StockPosition(string? category)
    {
        var order = PlayerData.FoodOrder;
        for (int p = 0; p < order.Count; p++) if (order[p].ToString() == category) return p;
        return -1;
    }

    private static readonly Lazy<LevelsContent> _content = new(() => ContentLoader.Load<LevelsContent>(File));

    /// <summary>The checked file, read once per process.</summary>
    public static LevelsContent Content => _content.Value;

    /// <summary>The prize of level 1 to 20.</summary>
    public static LevelPrize Prize(int level) => Content.prizes[level - 1];
}

/// <summary>What reaching a level pays.</summary>
public sealed class LevelPrize
{
    public required int level;
    public int coins;
    public int candy;
    public LevelFood? food;
}

/// <summary>A food prize: the stock category, its slot and how many.</summary>
public sealed class LevelFood
{
    public required string category;
    public required int slot;
    public int count = 1;
}
