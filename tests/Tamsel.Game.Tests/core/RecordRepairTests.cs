/*
 * Checks how a damaged or older record is brought back to a valid shape. Three tests store JSON
 * and let a new save manager load it, which covers missing members, lists of the wrong length, and
 * numbers out of range. The last test calls PlayerData.Repair directly with item counts, which
 * bound the equipped and owned items. What is still valid must survive the repair, so the tests
 * mix good and bad values in the same lists.
 */
using System.Text.Json.Nodes;
using Save.Data;
using Tamsel.Core;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.Core;

public class RecordRepairTests
{
    /// <summary>A new record's stored JSON, changed by <paramref name="edit"/>, stored as "Save"; then this run's record.</summary>
    private static PlayerData LoadEdited(Action<JsonObject> edit)
    {
        // Starting from a complete new record means that only what the edit touches can need
        // repair. The edited text must be stored before the manager is created, since that is when
        // it is read.
        var json = JsonNode.Parse(SaveRecordJson.Write(SaveKit.NewRecord()))!.AsObject();
        edit(json);
        PlayerPrefs.SetString(PrefKeys.Save, json.ToJsonString());
        return SaveKit.NewManager().PlayerDataScript;
    }

    [Fact]
    public void MembersMissingFromAnOlderRecordGetTheirNewSaveValues()
    {
        using var h = SaveKit.Host(nameof(MembersMissingFromAnOlderRecordGetTheirNewSaveValues));
        // Only three members are present, and those are partial: two rooms, the first without a
        // skin list, and one food entry with a single quantity.
        PlayerPrefs.SetString(PrefKeys.Save, "{\"coins\":42,\"RoomSkins\":[{\"currentSkin\":0},{\"skin\":[0,2],\"currentSkin\":2}],\"SaveFood\":[{\"foodQuantity\":[1]}]}");

        var d = SaveKit.NewManager().PlayerDataScript;

        // The expected record is a new one with just the stored values laid over it. Comparing the
        // written JSON covers the whole record, including members not named here.
        var expected = SaveKit.NewRecord();
        expected.coins = 42;
        expected.RoomSkins[1].skin.Add(2);
        expected.RoomSkins[1].currentSkin = 2;
        expected.SaveFood[0].foodQuantity[0] = 1;
        Assert.Equal(SaveRecordJson.Write(expected), SaveRecordJson.Write(d));
        // Missing members count as repairable, so the text is not set aside as corrupt.
        Assert.False(PlayerPrefs.HasKey(PrefKeys.SaveCorrupt));
    }

    [Fact]
    public void FixedSizeListsAreBroughtToTheirSizeKeepingWhatTheyHold()
    {
        using var h = SaveKit.Host(nameof(FixedSizeListsAreBroughtToTheirSizeKeepingWhatTheyHold));
        var d = LoadEdited(j =>
        {
            // Short lists are padded and long ones cut from the end: two needs become 10, 20, 0,
            // 0, 0, and six settings keep their first four. Null entries become default ones.
            j["needsValue"] = new JsonArray(10, 20);
            j["settings"] = new JsonArray(false, true, false, true, true, true);
            j["MinigamesTracks"] = new JsonArray(new JsonObject { ["numberOfEntries"] = 3 }, null);
            j["minigamesTutorial"] = null;
            j["SaveAchievementType"] = new JsonArray(Enumerable.Range(1, 60).Select(i => (JsonNode?)i).ToArray());
            j["SaveDailyTaskTypes"] = new JsonArray("7", null);
            j["SaveDailyTask"] = new JsonArray();
            // Adding a copy and a null makes the room list too long, and both are cut off again.
            // The null put at index 2 lies within the list and is replaced instead.
            var rooms = j["RoomSkins"]!.AsArray();
            rooms.Add(rooms[0]!.DeepClone());
            rooms.Add(null);
            rooms[1]!["Puzzles"] = new JsonArray(new JsonObject { ["complete"] = true, ["puzzle"] = new JsonArray(1, 2) });
            rooms[2] = null;
            var food = j["SaveFood"]!.AsArray();
            // The higher index goes first, so the removal does not shift the other one. Both food
            // types must come back in their place in FoodOrder.
            food.RemoveAt(3);
            food.RemoveAt(2);
            food[1]!["foodQuantity"] = new JsonArray(Enumerable.Range(1, 12).Select(i => (JsonNode?)i).ToArray());
        });

        Assert.Equal(new[] { 10f, 20, 0, 0, 0 }, d.needsValue);
        Assert.Equal(new[] { false, true, false, true }, d.settings);
        Assert.Equal(9, d.MinigamesTracks.Count);
        Assert.Equal(3, d.MinigamesTracks[0].numberOfEntries);
        Assert.All(d.MinigamesTracks.Skip(1), t => Assert.Equal(0, t.numberOfEntries));
        Assert.Equal(new bool[6], d.minigamesTutorial);
        Assert.Equal(Enumerable.Range(1, 51), d.SaveAchievementType);
        Assert.Equal(new[] { "7", "0", "0", "0", "0", "0" }, d.SaveDailyTaskTypes);
        Assert.Equal(new int[6], d.SaveDailyTask);

        Assert.Equal(5, d.RoomSkins.Count);
        var bathroom = d.RoomSkins[1].Puzzles;
        Assert.Equal(5, bathroom.Count);
        Assert.Equal(new[] { 1, 2 }, bathroom[0].puzzle);
        // A puzzle added to fill a list is empty and not bought, unlike the first puzzle of a new
        // room, which is complete and bought.
        Assert.True(bathroom[1] is { complete: false, bought: false, puzzle.Count: 0 });
        Assert.True(d.RoomSkins[2].Puzzles[0] is { complete: true, bought: true }); // a null room is a new room

        Assert.Equal(PlayerData.FoodOrder, d.SaveFood.Select(f => f.FoodTypeForDelivery));
        Assert.Equal(Enumerable.Range(1, 10), d.SaveFood[1].foodQuantity);
        Assert.All(d.SaveFood, f => Assert.Equal(10, f.foodQuantity.Count));

        // One warning line must name both members, so the repairs of a load are reported together.
        Assert.Contains(Log.Recent, l => l.Level == Log.Level.Warning && l.Text.Contains("needsValue") && l.Text.Contains("RoomSkins"));
    }

    [Fact]
    public void NumbersOutOfTheirKnownRangeAreMovedToTheNearestValidValue()
    {
        using var h = SaveKit.Host(nameof(NumbersOutOfTheirKnownRangeAreMovedToTheNearestValidValue));
        var d = LoadEdited(j =>
        {
            // Single values move to the nearest bound: 9 becomes 5, 7 becomes 4, and negative
            // indices become 0.
            j["colorHair"] = 9;
            j["tutorialStep"] = 7;
            j["currentClothes"] = -1;
            j["currentEyes"] = -4;
            j["currentCar"] = -2;
            // Owned lists are filtered, not clamped: -3 is dropped, leaving 0 and 2. Clamping
            // would hand the player an item that was never owned.
            j["Eyes"] = new JsonArray(0, -3, 2);
            j["needsValue"] = new JsonArray(-5, 140, "NaN", 50.5, "Infinity");
            var rooms = j["RoomSkins"]!.AsArray();
            // The equipped skin must be in range and owned. Here 7 comes down to 4, which this
            // room owns, so it stays; the next room's 3 is not owned and falls back to 0.
            rooms[0]!["currentSkin"] = 7;
            rooms[0]!["skin"] = new JsonArray(0, 4);
            rooms[1]!["currentSkin"] = 3; // not owned
            // 9 and -1 are dropped and the second 2 is removed as a duplicate. The empty list in
            // the next room gets skin 0, so a room is not left without one.
            rooms[2]!["skin"] = new JsonArray(0, 9, -1, 2, 2);
            rooms[3]!["skin"] = new JsonArray();
            // Puzzle pieces follow the same rule: 7, -1 and the repeats go, leaving 0 and 3.
            rooms[4]!["Puzzles"]![1]!["puzzle"] = new JsonArray(0, 0, 7, 3, -1, 3);
            var food = j["SaveFood"]!.AsArray();
            food[0]!["FoodTypeForDelivery"] = 0;
            food[2]!["FoodTypeForDelivery"] = 12;
            food[3]!["foodQuantity"]![4] = -2;
        });

        Assert.Equal(5, d.colorHair);
        Assert.Equal(4, d.tutorialStep);
        Assert.Equal((0, 0, 0), (d.currentClothes, d.currentEyes, d.currentCar));
        Assert.Equal(new[] { 0, 2 }, d.Eyes);
        Assert.Equal(new[] { 0f, 100, 0, 50.5f, 100 }, d.needsValue);
        Assert.Equal(4, d.RoomSkins[0].currentSkin);
        Assert.Equal(0, d.RoomSkins[1].currentSkin);
        Assert.Equal(new[] { 0, 2 }, d.RoomSkins[2].skin);
        Assert.Equal(new[] { 0 }, d.RoomSkins[3].skin);
        Assert.Equal(new[] { 0, 3 }, d.RoomSkins[4].Puzzles[1].puzzle);
        Assert.Equal(PlayerData.FoodOrder, d.SaveFood.Select(f => f.FoodTypeForDelivery));
        Assert.Equal(0, d.SaveFood[3].foodQuantity[4]);
    }

    [Fact]
    public void RepairWithTheScenesItemCountsClampsEquippedItemsAndDropsUnknownOnes()
    {
        var d = new PlayerData
        {
            currentClothes = 9, premiumClothes = true, currentEyes = 8, currentHair = 3, currentCar = 6,
            Clothes = new() { 0, 4, 12 }, PremiumClothes = new() { 1, 9 }, Eyes = new() { 0, 8 }, Cars = new() { 0, 6 },
        };

        // Counts are exclusive bounds: with 6 premium outfits the highest index is 5, so 9 becomes
        // 5, and with 5 eyes 8 becomes 4. Repair returns true because it changed something.
        Assert.True(d.Repair(clothes: 10, premiumClothes: 6, eyes: 5));

        Assert.Equal(5, d.currentClothes); // premium outfit: checked against the premium count
        Assert.Equal(new[] { 0, 4 }, d.Clothes);
        Assert.Equal(new[] { 1 }, d.PremiumClothes);
        Assert.Equal(4, d.currentEyes);
        Assert.Equal(new[] { 0 }, d.Eyes);
        Assert.Equal((3, 6), (d.currentHair, d.currentCar)); // counts not given: left alone
        Assert.Equal(new[] { 0, 6 }, d.Cars);
        // A second pass finds nothing to change, so repairing a repaired record has no effect.
        Assert.False(d.Repair(clothes: 10, premiumClothes: 6, eyes: 5));
    }
}
