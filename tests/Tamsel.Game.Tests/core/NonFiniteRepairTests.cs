/*
 * Puts one bad number into an otherwise new stored record, lets a save manager load it, and checks
 * the repaired value, the warning that names the member, and the text of the next save. A case
 * holds the member, its replacement as JSON text, a reader for the loaded value, and the value
 * expected.
 */
using System.Text.Json.Nodes;
using Save.Data;
using Tamsel.Core;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.Core;

public class NonFiniteRepairTests
{
    /// <summary>
    /// JSON has no literal for NaN or infinity, so they are stored as strings. Currencies stop at
    /// plus or minus CurrencyLimit, even for the finite 3e38, and NaN coins return to 100. The time
    /// and experience counters fall to 0 instead.
    /// </summary>
    public static TheoryData<string, string, Func<PlayerData, float>, float> Cases => new()
    {
        { "coins", "\"NaN\"", d => d.coins, 100f },
        { "coins", "\"Infinity\"", d => d.coins, PlayerData.CurrencyLimit },
        { "coins", "\"-Infinity\"", d => d.coins, -PlayerData.CurrencyLimit },
        { "coins", "3e38", d => d.coins, PlayerData.CurrencyLimit },
        { "candy", "\"NaN\"", d => d.candy, 0f },
        { "candy", "\"-Infinity\"", d => d.candy, -PlayerData.CurrencyLimit },
        { "spendTimeInGame", "\"Infinity\"", d => d.spendTimeInGame, 0f },
        { "spendTimeInGame", "-4", d => d.spendTimeInGame, 0f },
        { "MinigamesTracks", "[{\"numberOfEntries\":2,\"timePlayed\":\"NaN\"}]", d => d.MinigamesTracks[0].timePlayed, 0f },
        { "cexperience", "-5", d => d.cexperience, 0f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void NaNInfinityAndNegativeCountersAreRepairedAndNeverWrittenBack(string member, string stored, Func<PlayerData, float> read, float expected)
    {
        using var h = SaveKit.Host(nameof(NaNInfinityAndNegativeCountersAreRepairedAndNeverWrittenBack));
        var json = JsonNode.Parse(SaveRecordJson.Write(SaveKit.NewRecord()))!.AsObject();
        json[member] = JsonNode.Parse(stored);
        PlayerPrefs.SetString(PrefKeys.Save, json.ToJsonString());

        var sm = SaveKit.NewManager();

        Assert.Equal(expected, read(sm.PlayerDataScript));
        Assert.Contains(Log.Recent, l => l.Level == Log.Level.Warning && l.Text.Contains("repaired") && l.Text.Contains(member));
        // Adding 0 coins forces a write without changing the amount.
        sm.SaveCoins(true, 0);
        var text = PlayerPrefs.GetString(PrefKeys.Save);
        Assert.DoesNotContain("NaN", text);
        Assert.DoesNotContain("Infinity", text);
    }
}
