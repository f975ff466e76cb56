/*
 * Plants damaged or oddly typed save data before a manager exists, then lets the manager load it.
 * A row that cannot be read as text gives a new record, while a record with one bad member loses
 * just that member. In both cases the stored content is kept under the SaveCorrupt key and an
 * error is logged. A readable record stored as bytes loads normally and leaves no such copy.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Save.Data;
using Tamsel.Core;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.Core;

/// <summary>A "Save" row of any storage type, and a record with one member of the wrong type: nothing the player had is lost.</summary>
public class StoredRecordShapeTests
{
    /// <summary>
    /// Bytes that are not valid UTF-8 are kept as base64 behind the prefix "base64:", so the two
    /// slashes in the first row belong to the data. Numbers are kept as their plain text and a null
    /// as the word NULL.
    /// </summary>
    public static TheoryData<string, object?, string> StoredTypes => new()
    {
        // declared type, stored value, the text kept under "Save.corrupt"
        { "string", new byte[] { 0xFF, 0xFE, 0x01 }, "base64://4B" },
        { "string", 42L, "42" },
        { "string", 1.5, "1.5" },
        { "string", null, "NULL" },
        { "int", 7L, "7" },
        { "float", 2.5, "2.5" },
    };

    [Theory]
    [MemberData(nameof(StoredTypes))]
    public void ASaveRowOfAnotherStorageTypeIsKeptForRescueAndTheGameStartsNew(string type, object? value, string kept)
    {
        using var h = SaveKit.Host(nameof(ASaveRowOfAnotherStorageTypeIsKeptForRescueAndTheGameStartsNew)).ExpectError("Save: the stored record could not be read");
        // Has to come before NewManager, which is where the stored row is loaded.
        PlantSaveRow(h.DataDir, type, value);

        var sm = SaveKit.NewManager();

        Assert.Equal(kept, PlayerPrefs.GetString(PrefKeys.SaveCorrupt));
        Assert.Contains(Log.Recent, l => l.Level == Log.Level.Error && l.Text.Contains(PrefKeys.SaveCorrupt));
        Assert.Equal(100f, sm.PlayerDataScript.coins);
        // The first save writes the new record; the kept copy stays.
        sm.SaveCoins(true, 1);
        // 100 coins of the new record plus 1, read from the store: the Save key is usable again.
        Assert.Equal(101f, SaveKit.Stored().coins);
        Assert.Equal(kept, PlayerPrefs.GetString(PrefKeys.SaveCorrupt));
    }

    [Fact]
    public void ARecordStoredAsUtf8BytesIsReadAsTheTextItIs()
    {
        using var h = SaveKit.Host(nameof(ARecordStoredAsUtf8BytesIsReadAsTheTextItIs));
        var d = SaveKit.NewRecord();
        d.coins = 321;
        // The column type is the same as in the first row above, but these bytes are valid UTF-8,
        // so they count as a record and not as damage.
        PlantSaveRow(h.DataDir, "string", System.Text.Encoding.UTF8.GetBytes(SaveRecordJson.Write(d)));

        Assert.Equal(321f, SaveKit.NewManager().PlayerDataScript.coins);
        Assert.False(PlayerPrefs.HasKey(PrefKeys.SaveCorrupt));
    }

    /// <summary>
    /// Each value is valid JSON of the wrong kind for its member: a fraction for a whole number, a
    /// number in quotes, 1 for a flag, a list with one bad element, an object for a list, a text
    /// for an array, and null.
    /// </summary>
    public static TheoryData<string, string> WrongMembers => new()
    {
        { "level", "1.5" },
        { "coins", "\"250\"" },
        { "tutorialComplete", "1" },
        { "Clothes", "[0, \"a\"]" },
        { "RoomSkins", "{}" },
        { "needsValue", "\"full\"" },
        { "cexperience", "null" },
    };

    [Theory]
    [MemberData(nameof(WrongMembers))]
    public void OnlyTheMemberOfTheWrongTypeGetsItsNewSaveValue(string member, string badJson)
    {
        using var h = SaveKit.Host(nameof(OnlyTheMemberOfTheWrongTypeGetsItsNewSaveValue)).ExpectError("Save: stored members of the wrong type");
        var d = SaveKit.NewRecord();
        // These values differ from those of a new save, so a member that was reset can be told
        // from one that was kept.
        d.coins = 250; d.candy = 7; d.level = 3; d.cexperience = 40; d.tutorialComplete = true; d.tutorialStep = 4;
        d.Clothes = new List<int> { 0, 2 };
        d.RoomSkins[1].currentSkin = 0;
        d.needsValue = new float[] { 10, 20, 30, 40, 50 };
        var node = JsonNode.Parse(SaveRecordJson.Write(d))!.AsObject();
        // Changes one member in the parsed tree and leaves the others as written. Parsing "null"
        // returns a null reference, which the object stores as a JSON null.
        node[member] = JsonNode.Parse(badJson);
        var text = node.ToJsonString();
        PlayerPrefs.SetString(PrefKeys.Save, text);

        var got = SaveKit.NewManager().PlayerDataScript;

        var fresh = new PlayerData();
        Assert.Equal(member == "coins" ? fresh.coins : 250f, got.coins);
        Assert.Equal(7f, got.candy);
        Assert.Equal(member == "level" ? fresh.level : 3, got.level);
        Assert.Equal(member == "cexperience" ? fresh.cexperience : 40, got.cexperience);
        // Stored as true and false in a new save, so false is expected just for the row that
        // damages it.
        Assert.Equal(member != "tutorialComplete", got.tutorialComplete);
        Assert.Equal(4, got.tutorialStep);
        // One bad element costs the whole list: the row for Clothes expects the new save's list,
        // without the 2.
        Assert.Equal(member == "Clothes" ? fresh.Clothes : new List<int> { 0, 2 }, got.Clothes);
        Assert.Equal(member == "needsValue" ? fresh.needsValue : new float[] { 10, 20, 30, 40, 50 }, got.needsValue);
        Assert.Equal(PlayerData.RoomCount, got.RoomSkins.Count);
        // The complete text is kept, not just the member that was dropped.
        Assert.Equal(text, PlayerPrefs.GetString(PrefKeys.SaveCorrupt));
        // One error for the load, and it names the member.
        var error = Assert.Single(Log.Recent, l => l.Level == Log.Level.Error);
        Assert.Contains(member, error.Text);
    }

    /// <summary>Writes a "Save" row straight into the file, as another tool or an old version might have.</summary>
    private static void PlantSaveRow(string dir, string type, object? value)
    {
        // Without pooling the file is released when the connection is disposed; a pooled
        // connection would keep it open under the game's own.
        using var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(dir, "prefs.db"), Pooling = false }.ToString());
        c.Open();
        using var cmd = c.CreateCommand();
        // The table may not exist yet at this point. The value column has no declared type, so
        // SQLite stores bytes, integers, reals and nulls as they are given. The plain INSERT fails
        // if a Save row is already there.
        cmd.CommandText = "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, type TEXT NOT NULL CHECK (type IN ('int','float','string')), value);" +
                          "INSERT INTO prefs VALUES ('Save', $t, $v)";
        cmd.Parameters.AddWithValue("$t", type);
        // A plain null counts as a parameter without a value and makes the command fail;
        // DBNull.Value stores a real NULL.
        cmd.Parameters.AddWithValue("$v", value ?? DBNull.Value);
        cmd.ExecuteNonQuery();
    }
}
