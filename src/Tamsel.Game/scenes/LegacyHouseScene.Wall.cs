using System.Numerics;
using Tamsel.Art;
using Tamsel.Art.Rooms;
using Tamsel.Engine;
using Tamsel.Legacy;

namespace Tamsel.Scenes;

// The older house's upper wall. The shared room art hangs its wall art below the new house's top
// band, and this house has no band, only the coin counter at the top left and the phone icon at the
// right, so each room gets a pennant garland between and above them and two pieces of wall décor in
// its theme's colours: one under the coin counter, one in the middle under the garland. The piece
// under the coin counter is hung a little smaller, in the strip between the counter's place and where
// dress-up drops it to. Décor only: nothing here takes a touch.
public static partial class LegacyHouseScene
{
    /// <summary>The decorated rooms, bedroom to living room.</summary>
    public const int DecoratedRooms = 4;

    /// <summary>Where the décor hangs, in world units: the garland's centre, the spot under the coin counter and the spot in the middle.</summary>
    public static readonly Vector2 GarlandAt = new(1.4f, 4.82f), LeftDecorAt = new(-2.3f, 3.7f), MiddleDecorAt = new(0.55f, 3.55f);

    public const string WallDecorName = "WallDecor";

    /// <summary>The scale of the piece under the coin counter.</summary>
    public const float LeftDecorScale = 0.8f;

    private static void BuildWallDecor(GameManager gm)
    {
        GameObject?[] holders = [gm.BedroomBackgrounds, gm.BathroomBackgrounds, gm.KitchenBackgrounds, gm.LivingBackgrounds];
        for (int r = 0; r < DecoratedRooms; r++)
        {
            var themes = holders[r]?.transform;
            if (themes is null) continue;
            for (int t = 0; t < RoomThemes.Count && t < themes.childCount; t++)
            {
                var decor = new GameObject(WallDecorName, themes.GetChild(t)).transform;
                var (left, middle) = WallPieces(r, t);
                Sprite(decor, "Garland", new Vector3(GarlandAt, 0), LegacyWallArt.Garland(t), "Background", 5);
                Sprite(decor, "Left", new Vector3(LeftDecorAt, 0), left, "Background", 5).transform.localScale = new Vector3(LeftDecorScale, LeftDecorScale, 1f);
                Sprite(decor, "Middle", new Vector3(MiddleDecorAt, 0), middle, "Background", 5);
            }
        }
    }

    /// <summary>Each room's two pieces: pictures and things that suit what the room is for.</summary>
    private static (Sprite left, Sprite middle) WallPieces(int room, int theme) => room switch
    {
        0 => (LegacyWallArt.Frame(theme, LegacyWallArt.Picture.Moon), LegacyWallArt.StarChart(theme)),
        1 => (LegacyWallArt.Frame(theme, LegacyWallArt.Picture.Fish), LegacyWallArt.Shelf(theme)),
        2 => (LegacyWallArt.Clock(theme), LegacyWallArt.Frame(theme, LegacyWallArt.Picture.Apple)),
        _ => (LegacyWallArt.Frame(theme, LegacyWallArt.Picture.Hills), LegacyWallArt.Clock(theme)),
    };
}
