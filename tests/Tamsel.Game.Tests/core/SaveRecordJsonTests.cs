/*
 * Pins down the JSON text of the player record and its way back. One test compares a new record's
 * stored text character by character, one fills a record with awkward values, writes it, reads it
 * and compares both texts and values, and one checks the rooms a new record starts with. The first
 * two work inside a SaveKit host; the last needs just a PlayerData.
 */
using System.Globalization;
using MainGame.House.Room.Skin;
using Save.Data;
using Tamsel.Core;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.Core;

public class SaveRecordJsonTests
{
    /// <summary>
    /// Joins n copies with commas and leaves no trailing comma, so the result fits between the
    /// brackets of a JSON array.
    /// </summary>
    private static string Repeat(string item, int n) => string.Join(",", Enumerable.Repeat(item, n));

    [Fact]
    public void NewRecordIsWrittenAtFirstSaveWithEveryMemberInOrder()
    {
        using var h = SaveKit.Host(nameof(NewRecordIsWrittenAtFirstSaveWithEveryMemberInOrder));
        var sm = SaveKit.NewManager();
        sm.SaveDailyTasks(); // changes nothing, writes the record

        // Computed here because the offset in the text can depend on the time zone of the machine
        // running the test.
        string date = new DateTimeOffset(SaveKit.Now).ToString("o", CultureInfo.InvariantCulture);
        // Theme 0 is complete and bought with no pieces listed, the other four are neither, and
        // the room owns skin 0.
        string room = "{\"currentSkin\":0,\"Puzzles\":[{\"complete\":true,\"bought\":true,\"puzzle\":[]},"
            + Repeat("{\"complete\":false,\"bought\":false,\"puzzle\":[]}", 4) + "],\"skin\":[0]}";
        string slots = "[" + Repeat("0", 10) + "]";
        // The comparison is exact, so adding, renaming or moving a member of the record breaks
        // this test. Fixed lengths count too: SaveAchievementType has 51 entries, which makes 50
        // its last index.
        string expected = "{\"rateUs\":false,\"coins\":100,\"candy\":0,\"currentClothes\":0,\"premiumClothes\":false,"
            + "\"Clothes\":[0],\"PremiumClothes\":[],\"currentEyes\":0,\"Eyes\":[0],\"currentHair\":0,\"colorHair\":5,"
            + "\"Hair\":[0],\"currentCar\":0,\"Cars\":[0],\"level\":0,\"cexperience\":0,\"racingGameScore\":0,"
            + "\"underWaterScore\":0,\"petParkScore\":0,\"basketScore\":0,\"popItScore\":0,\"whackAMoleScore\":0,"
            + "\"MinigamesTracks\":[" + Repeat("{\"numberOfEntries\":0,\"timePlayed\":0}", 9) + "],"
            + "\"minigamesTutorial\":[" + Repeat("false", 6) + "],\"tutorialComplete\":false,\"tutorialStep\":0,"
            + "\"RoomSkins\":[" + Repeat(room, 5) + "],"
            + "\"settings\":[true,true,true,true],\"needsValue\":[0,0,0,0,0],\"isSleeping\":true,"
            + "\"SaveFood\":[{\"FoodTypeForDelivery\":3,\"foodQuantity\":" + slots + "},"
            + "{\"FoodTypeForDelivery\":2,\"foodQuantity\":" + slots + "},"
            + "{\"FoodTypeForDelivery\":1,\"foodQuantity\":" + slots + "},"
            + "{\"FoodTypeForDelivery\":0,\"foodQuantity\":" + slots + "}],"
            + "\"dateTimeLastTimeGiven\":\"" + date + "\",\"seenCurrentPresentAd\":false,\"SaveAchievement\":[],"
            + "\"SaveAchievementType\":[" + Repeat("0", 51) + "],\"SaveDailyTask\":[" + Repeat("0", 6) + "],"
            + "\"SaveDailyTaskTypes\":[" + Repeat("\"0\"", 6) + "],\"collectedDailyAchievement\":0,\"lastLogin\":\"\","
            + "\"spendTimeInGame\":0,\"currentDailyReward\":0,\"basketBall\":20,\"lastJobDay\":\"\",\"currentStars\":0,"
            + "\"currentClientsLeft\":5,\"currentPizzaDay\":0}";

        // Takes the raw text from the preferences; going through the reader could hide a
        // difference in form.
        Assert.Equal(expected, PlayerPrefs.GetString(PrefKeys.Save));
    }

    [Fact]
    public void RecordReadsBackEqualIncludingNestedListsFloatsAndEmptyTexts()
    {
        using var h = SaveKit.Host(nameof(RecordReadsBackEqualIncludingNestedListsFloatsAndEmptyTexts));
        var d = SaveKit.NewRecord();
        d.coins = -50.25f;
        d.candy = 1f / 3f;
        // Values with no exact binary form, and one small enough to be written with an exponent,
        // since rounding would show up in these first.
        d.needsValue = new[] { 99.95f, 0.1f, 0.0125f * 7, 100f, 1e-7f };
        d.spendTimeInGame = 120.00001f;
        d.MinigamesTracks[4].timePlayed = 12345.678f;
        // Out of order on purpose: the list must come back as 5, 0, 3, not sorted.
        d.RoomSkins[2].Puzzles[3].puzzle.AddRange(new[] { 5, 0, 3 });
        d.RoomSkins[2].skin.Add(3);
        d.RoomSkins[2].currentSkin = 3;
        d.SaveAchievement.Add(new SaveAchievement(true, 7));
        d.SaveDailyTaskTypes[2] = "21";
        d.SaveFood[1].foodQuantity[9] = 4;
        d.lastJobDay = DateText.Write(SaveKit.Now);

        string text = SaveRecordJson.Write(d);
        Assert.True(SaveRecordJson.TryRead(text, out var back, out _));

        // Covers all written members at once. A reader that added to the default lists of a new
        // PlayerData would show here, for example as ten rooms in place of five. A loss inside
        // Write itself would give two equal texts, so the values are compared as well.
        Assert.Equal(text, SaveRecordJson.Write(back!));
        Assert.Equal(d.candy, back!.candy); // bit-exact: floats are written in their round-trip form
        Assert.Equal(d.needsValue, back.needsValue);
        Assert.Equal(d.MinigamesTracks[4].timePlayed, back.MinigamesTracks[4].timePlayed);
        Assert.Equal(new[] { 5, 0, 3 }, back.RoomSkins[2].Puzzles[3].puzzle);
        // An empty text has to come back as empty, not as null.
        Assert.Equal("", back.lastLogin);
        Assert.True(back.RoomSkins[4].Puzzles[0] is { complete: true, bought: true, puzzle.Count: 0 });
    }

    [Fact]
    public void EveryRoomOfANewRecordOwnsTheDefaultThemeWithItsPuzzleComplete()
    {
        var d = new PlayerData();
        Assert.Equal(PlayerData.RoomCount, d.RoomSkins.Count);
        foreach (var room in d.RoomSkins)
        {
            Assert.Equal(new[] { 0 }, room.skin);
            Assert.Equal(RoomSkin.Themes, room.Puzzles.Count);
            Assert.True(room.Puzzles[0] is { complete: true, bought: true, puzzle.Count: 0 });
            // Neither flag may be set: a puzzle that is bought but incomplete fails as well.
            Assert.All(room.Puzzles.Skip(1), p => Assert.False(p.complete || p.bought));
        }
    }
}
