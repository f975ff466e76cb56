using MainGame.House.Room.Skin;
using Tamsel.Content;

namespace MainGame.Decoration.Manager;

/// <summary>One room's theme prices, by theme: in candy while the theme's puzzle is incomplete, in coins once it is.</summary>
[Serializable]
public sealed class SkinPrice
{
    public string roomName = "";
    public float[] skinPriceCandy = [];
    public float[] skinPriceCoins = [];
}

/// <summary>The decoration's price list (content/decoration.json): one row per room, in room order.</summary>
public sealed class DecorationContent : IValidatedContent
{
    public const string File = "decoration.json";
    public const int Rooms = 5;

    public List<SkinPrice> rooms = new();

    public void Validate(string file)
    {
        if (rooms is null || rooms.Count != Rooms) throw new ContentException(file, "$.rooms", $"needs one row per room ({Rooms})");
        for (int r = 0; r < rooms.Count; r++)
        {
            var row = rooms[r] ?? throw new ContentException(file, $"$.rooms[{r}]", "a row needs roomName, skinPriceCandy and skinPriceCoins");
            Check(file, $"$.rooms[{r}].skinPriceCandy", row.skinPriceCandy);
            Check(file, $"$.rooms[{r}].skinPriceCoins", row.skinPriceCoins);
        }
    }

    private static void Check(string file, string at, float[]? prices)
    {
        if (prices is null || prices.Length != RoomSkin.Themes) throw new ContentException(file, at, $"needs one price per theme ({RoomSkin.Themes})");
        foreach (var p in prices)
            if (!float.IsFinite(p) || p < 0) throw new ContentException(file, at, "prices are numbers not below 0");
    }

    public static DecorationContent Load() => ContentLoader.Load<DecorationContent>(File);
}
