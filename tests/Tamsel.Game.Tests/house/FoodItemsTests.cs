/*
 * Checks the food data from the content file to the stored purchase. A food is found in two ways,
 * by category value and index or by a code made from its stock position and slot, and the tests
 * hold both to the same item. The file's own rules are tested by taking the embedded JSON,
 * damaging one thing with One or Swap, and expecting a ContentException that names the field. The
 * pictures are checked by name and by painting them.
 */
using Save.Data;
using Tamsel.Art;
using Tamsel.Content;
using Tamsel.Engine;
using Tamsel.Game.Tests.Core;
using Tamsel.House.Care;
using Tamsel.Legacy;
using Cat = Save.Data.FoodTypeForDelivery;

namespace Tamsel.Game.Tests.House;

public class FoodItemsTests
{
    /// <summary>
    /// A code is position times ten plus slot, so 25 is position 2, slot 5. Both directions are
    /// checked, which holds only while a category has at most ten slots.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(9, 0, 9)]
    [InlineData(10, 1, 0)]
    [InlineData(13, 1, 3)]
    [InlineData(25, 2, 5)]
    [InlineData(30, 3, 0)]
    [InlineData(39, 3, 9)]
    public void FoodCodeSplitsIntoStockPositionAndSlot(int code, int position, int slot)
    {
        Assert.Equal(position, FoodManager.GetFoodCategory(code));
        Assert.Equal(slot, FoodManager.GetFoodIndex(code));
        Assert.Equal(code, FoodManager.FoodCode(position, slot));
    }

    /// <summary>
    /// Saved records and content refer to these by number, so reordering the members would silently
    /// change the meaning of what is already stored.
    /// </summary>
    [Fact]
    public void EnumValuesAreTheStoredNumbers()
    {
        Assert.Equal(new[] { 0, 1, 2, 3 }, new[] { (int)Cat.Lollipop, (int)Cat.Juice, (int)Cat.Cake, (int)Cat.Fruits });
        Assert.Equal(new[] { 0, 1, 2 }, new[] { (int)BuyTypes.Coins, (int)BuyTypes.Candy, (int)BuyTypes.Ad });
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, new[]
        {
            (int)MoveItems.ItemTypes.ToEatFood, (int)MoveItems.ItemTypes.ToEatLollipop, (int)MoveItems.ItemTypes.ToDrinkJuiceBox,
            (int)MoveItems.ItemTypes.ToDrinkJuiceBottle, (int)MoveItems.ItemTypes.ToDrinkJuiceCup,
        });
    }

    [Fact]
    public void TheFoodFileGivesFourFullCategoriesInTheSavedOrder()
    {
        var inventory = FoodItems.Inventory();
        Assert.True(inventory.FollowsPositionRule());
        // Position in this list is what a food code refers to, so the order must match the saved
        // one and not the order of the enum's values.
        Assert.Equal(PlayerData.FoodOrder, inventory.FoodCategory.Select(c => c.FoodType));
        foreach (var c in inventory.FoodCategory)
        {
            Assert.Equal(SaveFoodHelper.Slots, c.Foods.Count);
            foreach (var item in c.Foods)
            {
                Assert.NotNull(item.image);
                Assert.True(FoodContent.Suits(c.FoodType, item.itemType), $"{item.foodName} is {item.itemType} in {c.FoodType}");
                Assert.InRange(item.energy, 1f, 100f);
            }
        }
        // Every drawn picture is used once, so no item shows another's picture.
        var pictures = FoodItems.Content.categories.SelectMany(c => c.items).Select(i => i.picture).ToList();
        // The first check rules out a picture used twice; the second then compares the sorted
        // lists, so a drawing without an item fails as well as an item without a drawing.
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
        Assert.Equal(FoodArt.Names.OrderBy(n => n), pictures.OrderBy(n => n));
    }

    [Fact]
    public void TheShopsCategoryValueAndThePlatesPositionReachTheSameItem()
    {
        using var h = SaveKit.Host(nameof(TheShopsCategoryValueAndThePlatesPositionReachTheSameItem));
        var save = SaveKit.NewManager();
        var inventory = FoodItems.Inventory();
        Assert.False(save.PlayerDataScript.HaveFood());

        // A cake cell with index 3, bought: saved at position 1, slot 3, which the plate shows as code 13.
        var shopItem = inventory.GetFood(Cat.Cake, 3);
        // Cake has the enum value 2 but stands at stock position 1. If the value were used as the
        // position, this purchase would come out as code 23, a different category's item.
        save.SaveFood(shopItem!.BuyType, Cat.Cake, shopItem.price, 3, true);
        var codes = new List<int>();
        save.PlayerDataScript.GetTotalFood(codes);
        Assert.Equal(new[] { 13 }, codes);
        Assert.Same(shopItem, inventory.GetByCode(codes[0]));
        Assert.Same(inventory.FoodCategory[1].Foods[3], shopItem);
        // Reads the stored record rather than the live data, so the purchase must have been
        // written and not just counted in memory.
        Assert.Equal(1, SaveKit.Stored().GetFoodQunatity(1, 3));
    }

    [Fact]
    public void MissingCategoriesAndSlotsHaveNoItem()
    {
        var inventory = new FoodInventory();
        // One category with one item: a lookup beyond it gives null instead of throwing. Code 25
        // asks for position 2, which this inventory lacks.
        inventory.FoodCategory.Add(new FoodCategory(Cat.Fruits) { Foods = { new ItemFood { foodName = "Apple" } } });
        Assert.Null(inventory.GetFood(Cat.Juice, 0));
        Assert.Null(inventory.GetFood(Cat.Fruits, 1));
        Assert.Null(inventory.GetByCode(25));
        Assert.Equal("Apple", inventory.GetFood(Cat.Fruits, 0)!.foodName);
        Assert.False(inventory.FollowsPositionRule());
    }

    [Fact]
    public void FoodPicturesAreMadeOnceAndUnknownNamesFail()
    {
        Assert.Same(FoodArt.Picture("apple"), FoodArt.Picture("apple"));
        Assert.Equal(FoodArt.Size, FoodArt.Picture("cup-cocoa").width);
        // Names are matched with their case, so the item's display name does not work as a picture
        // name.
        Assert.False(FoodArt.Has("Apple"));
        Assert.Throws<ArgumentException>(() => FoodArt.Picture("pizza"));
    }

    [Fact]
    public void EveryFoodPictureFillsItsPlateInsideItsBoundsAndNoTwoAreAlike()
    {
        // Headless runs never paint; each is painted here and looked at: a food covers a fair share
        // of its picture, is not cut off at the picture's edge, and is not another food's picture.
        var faults = new System.Collections.Concurrent.ConcurrentBag<string>();
        // The loop below runs on several threads, so both collections must be concurrent ones.
        // Faults are collected instead of asserted on the spot, so one run reports them all.
        var looks = new System.Collections.Concurrent.ConcurrentDictionary<string, string>();
        Parallel.ForEach(FoodArt.Names, name =>
        {
            var sprite = FoodArt.Picture(name);
            var p = new SoftPainter(sprite.width, sprite.height);
            sprite.Drawing!(p);
            int inside = 0, edge = 0;
            for (int y = 0; y < p.Height; y++)
                for (int x = 0; x < p.Width; x++)
                {
                    // Pixels less than half opaque count as empty, so a soft fringe touching the
                    // border is not taken for a cut-off picture.
                    if (p.GetAlpha(x, y) < 0.5f) continue;
                    inside++;
                    if (x == 0 || y == 0 || x == p.Width - 1 || y == p.Height - 1) edge++;
                }
            float share = inside / (float)(p.Width * p.Height);
            if (share < 0.15f) faults.Add($"{name} covers only {share:P0} of its picture");
            if (edge > 0) faults.Add($"{name} is cut off at its edge ({edge} pixels)");
            // The hash of the pixels is the key, so two pictures clash when they match pixel for
            // pixel, not when they are merely similar. Which of the two names is reported depends
            // on the order of the threads.
            var look = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(p.Pixels));
            if (!looks.TryAdd(look, name)) faults.Add($"{name} looks exactly like {looks[look]}");
        });
        Assert.True(faults.IsEmpty, string.Join("\n", faults));
    }

    /// <summary>
    /// Each row holds a description, the damaged JSON and the path expected in the error. The
    /// indexes in the paths rely on One changing the first match: the first "Candy", for example,
    /// belongs to item 8 of category 0. The searched text includes the file's spacing, so
    /// reformatting the file breaks these rows. The number "1" must be refused although
    /// ToEatLollipop has that very value.
    /// </summary>
    public static TheoryData<string, string, string> BrokenFiles => new()
    {
        { "categories out of the stock's order", Swap("\"Fruits\"", "\"Cake\""), "$.categories[0].category" },
        { "an unknown picture", One("\"apple\"", "\"pizza\""), "$.categories[0].items[0].picture" },
        { "a juice eaten like fruit", One("ToDrinkJuiceBox", "ToEatFood"), "$.categories[2].items[0].itemType" },
        { "an item type by number", One("\"ToEatLollipop\"", "\"1\""), "$.categories[3].items[0].itemType" },
        { "an advertisement item with a price", One("\"buyType\": \"Ad\",    \"price\": 0", "\"buyType\": \"Ad\",    \"price\": 3"), "$.categories[0].items[5].price" },
        { "a coin item for free", One("\"price\": 5,  \"energy\": 12", "\"price\": 0,  \"energy\": 12"), "$.categories[0].items[0].price" },
        { "no energy", One("\"energy\": 12}", "\"energy\": 0}"), "$.categories[0].items[0].energy" },
        { "a name twice", One("\"name\": \"Banana\"", "\"name\": \"Apple\""), "$.categories[0].items[1].name" },
        { "an unknown buy type", One("\"Candy\"", "\"Gems\""), "$.categories[0].items[8].buyType" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void ABrokenFoodFileNamesTheFileAndTheField(string what, string json, string field)
    {
        var e = Assert.Throws<ContentException>(() => ContentLoader.Parse<FoodContent>(FoodContent.File, json));
        Assert.Equal("content/" + FoodContent.File, e.File);
        Assert.True(e.Field == field, $"{what}: {e.Message}");
    }

    [Fact]
    public void ElevenItemsDoNotFitTheStock()
    {
        var content = ContentLoader.Parse<FoodContent>(FoodContent.File, Original);
        // The category already fills its ten slots, so this makes eleven. The item added is also a
        // repeated name, yet the error must point at the list itself, so the count has to be
        // reported first.
        content.categories[1].items.Add(content.categories[1].items[0]);
        var e = Assert.Throws<ContentException>(() => content.Validate("content/food.json"));
        Assert.Equal("$.categories[1].items", e.Field);
    }

    private static string Original
    {
        get
        {
            // The file is read from the assembly's resources on each use, so one test's edits
            // cannot reach another. An unknown resource name would give null here.
            using var s = typeof(FoodItems).Assembly.GetManifestResourceStream("content/food.json")!;
            return new StreamReader(s).ReadToEnd();
        }
    }

    private static string One(string from, string to)
    {
        var text = Original;
        int at = text.IndexOf(from, StringComparison.Ordinal);
        // Without this check a text no longer in the file would leave the JSON undamaged, and the
        // failure would look like a fault of the validation.
        Assert.True(at >= 0, from);
        return text[..at] + to + text[(at + from.Length)..];
    }

    /// <summary>
    /// Goes through a placeholder character, since replacing a by b and then b by a would turn both
    /// into a. Unlike One, it changes every occurrence.
    /// </summary>
    private static string Swap(string a, string b) => Original.Replace(a, "\u0001").Replace(b, a).Replace("\u0001", b);
}
