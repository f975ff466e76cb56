/*
 * Holds the restaurant's tunable numbers and tables, and the rules they must meet. Loaded reads
 * them through ContentLoader on first access and hands the same object to later callers. Validate
 * walks the tables in a fixed order and throws a ContentException at the first broken rule, giving
 * the file and the JSON path of the value. Ingredients are checked before recipes, because recipe
 * lines are looked up among them.
 */
using Tamsel.Art;
using Tamsel.Content;

namespace Tamsel.Minigames.Pizza;

/// <summary>The restaurant's tables from <c>content/pizza.json</c>: client total, factor bound, spawner tuning, ingredients and recipes.</summary>
public sealed class PizzaContent : IValidatedContent
{
    public const string File = "pizza.json";

    public int defaultMaxClients = 5;
    /// <summary>
    /// Exclusive, as Validate's message says: 3 leaves the factors 1 and 2.
    /// </summary>
    public int ingredientMultiplierMaxValue = 3;
    public SpawnerTuning spawner = new();
    public List<IngredientEntry> ingredients = new();
    public List<RecipeEntry> recipes = new();

    public sealed class SpawnerTuning
    {
        /// <summary>
        /// Left unset these are all 0, which Validate rejects for the speeds and the intervals, so
        /// the file has to supply them.
        /// </summary>
        public float chanceBomb, minSpeed, maxSpeed, startAfterTime, minRangeTime, maxRangeTime;
    }

    public sealed class IngredientEntry
    {
        public string name = "";
        public bool bomb;
    }

    public sealed class RecipeEntry
    {
        public string name = "";
        public List<LineEntry> lines = new();
    }

    public sealed class LineEntry
    {
        public string ingredient = "";
        public int amount;
    }

    /// <summary>
    /// Lazy runs the load at first use and also keeps a failure: if the load throws, later reads of
    /// Loaded throw the same exception without trying again.
    /// </summary>
    private static readonly Lazy<PizzaContent> _loaded = new(() => ContentLoader.Load<PizzaContent>(File));

    /// <summary>The file, read once.</summary>
    public static PizzaContent Loaded => _loaded.Value;

    public void Validate(string file)
    {
        if (defaultMaxClients < 1) throw new ContentException(file, "$.defaultMaxClients", "a day needs at least one client");
        if (ingredientMultiplierMaxValue < 2) throw new ContentException(file, "$.ingredientMultiplierMaxValue", "the bound is exclusive: at least 2, so a factor of 1 can be drawn");
        var s = spawner ?? throw new ContentException(file, "$.spawner", "missing");
        if (s.chanceBomb is < 0f or > 1f) throw new ContentException(file, "$.spawner.chanceBomb", "a chance from 0 to 1");
        // Equal bounds pass and give one fixed speed.
        if (s.minSpeed <= 0f || s.maxSpeed < s.minSpeed) throw new ContentException(file, "$.spawner.maxSpeed", "speeds above 0 with minSpeed ≤ maxSpeed");
        if (s.minRangeTime <= 0f || s.maxRangeTime < s.minRangeTime) throw new ContentException(file, "$.spawner.maxRangeTime", "intervals above 0 with minRangeTime ≤ maxRangeTime");
        if (s.startAfterTime < 0f) throw new ContentException(file, "$.spawner.startAfterTime", "not below 0");
        // Ordinal makes "Olive" and "olive" two different names, in line with the == lookup for
        // recipe lines below.
        var names = new HashSet<string>(StringComparer.Ordinal);
        bool food = false, bomb = false;
        for (int i = 0; i < ingredients.Count; i++)
        {
            var e = ingredients[i] ?? throw new ContentException(file, $"$.ingredients[{i}]", "missing");
            if (!names.Add(e.name)) throw new ContentException(file, $"$.ingredients[{i}].name", $"\"{e.name}\" twice");
            if (!PizzaArt.Has(e.name)) throw new ContentException(file, $"$.ingredients[{i}].name", $"no picture is drawn for \"{e.name}\"");
            // An entry sets only one of the two flags, so passing the check after the loop takes
            // at least two entries.
            if (e.bomb) bomb = true; else food = true;
        }
        if (!food || !bomb) throw new ContentException(file, "$.ingredients", "needs at least one ingredient and one bomb");
        if (recipes.Count < 2) throw new ContentException(file, "$.recipes", "a day opens with one of the first two recipes: at least two are needed");
        for (int r = 0; r < recipes.Count; r++)
        {
            var rec = recipes[r] ?? throw new ContentException(file, $"$.recipes[{r}]", "missing");
            if (string.IsNullOrWhiteSpace(rec.name)) throw new ContentException(file, $"$.recipes[{r}].name", "empty");
            if (rec.lines.Count == 0) throw new ContentException(file, $"$.recipes[{r}].lines", "a recipe needs a line");
            for (int l = 0; l < rec.lines.Count; l++)
            {
                var line = rec.lines[l];
                string at = $"$.recipes[{r}].lines[{l}]";
                // Names are unique by now, so at most one entry matches; Find gives null when none
                // does, and a bomb is refused as a topping too.
                var known = ingredients.Find(e => e.name == line.ingredient);
                if (known is null || known.bomb) throw new ContentException(file, at + ".ingredient", $"\"{line.ingredient}\" is not an ingredient");
                if (line.amount < 1) throw new ContentException(file, at + ".amount", "at least 1");
            }
        }
    }
}
