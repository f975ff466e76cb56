/*
 * Holds the colour tables for the room themes and hands them out by number. The table is built
 * once, when the class is first used, and Get returns the stored object itself, so callers asking
 * for the same number share one RoomTheme. Its colours are init-only, but Glows is an array, so
 * its elements must be treated as read-only. The drawings read colours by role from the theme on
 * their canvas and switch on its index to choose shapes.
 */
using Tamsel.Engine;

namespace Tamsel.Art.Rooms;

/// <summary>The five room themes by number: 0 Default, 1 Mermaid, 2 Candy, 3 Neon, 4 Witchy.</summary>
public static class RoomThemes
{
    /// <summary>
    /// Written by hand rather than taken from the table, so it has to stay equal to the lengths of
    /// Names and _all. A sixth theme means changing all three, plus a new constant in RoomTheme.
    /// </summary>
    public const int Count = 5;

    /// <summary>
    /// Ordered like the RoomTheme constants, so Names[3] is "Neon" just as RoomTheme.Neon is 3. The
    /// same strings are typed again as the name of each entry below, and the two must be changed
    /// together.
    /// </summary>
    public static readonly string[] Names = { "Default", "Mermaid", "Candy", "Neon", "Witchy" };

    /// <summary>
    /// Get picks by position while the drawings switch on index, so entry n must carry index n;
    /// with two entries swapped, Get(2) would return a theme that draws itself as another. Get
    /// compares as unsigned, which covers both ends with one test: -1 becomes 4294967295, is not
    /// below 5, and falls back to entry 0.
    /// </summary>
    private static readonly RoomTheme[] _all =
    {
        // Warm cream, honey wood and pastel fabrics: the house as the player first finds it.
        new()
        {
            // Entry 0 is also the answer for out-of-range numbers, so it has to stay first. It
            // sets no Glows and keeps the empty array, which makes glows false. Neon alone fills
            // it, with three colours, because the neon drawings index Glows[0] to Glows[2] without
            // checking the length.
            index = RoomTheme.Default, name = "Default",
            WallTop = Color.Hex("#FFF4E0"), WallBottom = Color.Hex("#FFE6C9"), WallMotif = Color.Hex("#FFCFAE"),
            Trim = Color.Hex("#FFFBF4"), Floor = Color.Hex("#E9B47F"), FloorAlt = Color.Hex("#D99C66"),
            Wood = Color.Hex("#DDA46B"), WoodAlt = Color.Hex("#F4C994"),
            Fabric = Color.Hex("#A9DCF5"), FabricAlt = Color.Hex("#FFB8D9"),
            Accent = Color.Hex("#9FE6C4"), Accent2 = Color.Hex("#FFE27A"), Accent3 = Color.Hex("#FF8F7E"),
            Metal = Color.Hex("#CBD6E4"), SkyTop = Color.Hex("#79CCF5"), SkyBottom = Color.Hex("#CDEFFF"),
            NightTop = Color.Hex("#1F2A5C"), NightBottom = Color.Hex("#44559A"), Leaf = Color.Hex("#7ED46C"),
            Outline = Palette.Outline,
        },
        // Under the sea: teal water walls, sandy floors, pearl and coral pink.
        new()
        {
            index = RoomTheme.Mermaid, name = "Mermaid",
            WallTop = Color.Hex("#86DCE8"), WallBottom = Color.Hex("#55BCD3"), WallMotif = Color.Hex("#D6FAFF"),
            Trim = Color.Hex("#FFF3E6"), Floor = Color.Hex("#F8DFB0"), FloorAlt = Color.Hex("#EFC98E"),
            Wood = Color.Hex("#5FCDBE"), WoodAlt = Color.Hex("#C3F3EC"),
            Fabric = Color.Hex("#FF9FB2"), FabricAlt = Color.Hex("#C9B6F7"),
            Accent = Color.Hex("#FF7F6E"), Accent2 = Color.Hex("#FFE6B3"), Accent3 = Color.Hex("#8C7CF0"),
            Metal = Color.Hex("#F5EAFF"), SkyTop = Color.Hex("#4FBCE6"), SkyBottom = Color.Hex("#2C86C4"),
            NightTop = Color.Hex("#11305E"), NightBottom = Color.Hex("#20578A"), Leaf = Color.Hex("#45C493"),
            Outline = Color.Hex("#3D3A63"),
        },
        // Sweets: bubblegum walls with candy stripes, mint floors, frosting and sprinkles.
        new()
        {
            index = RoomTheme.Candy, name = "Candy",
            WallTop = Color.Hex("#FFD9EA"), WallBottom = Color.Hex("#FFC4DD"), WallMotif = Color.Hex("#FFFFFF"),
            Trim = Color.Hex("#FFFFFF"), Floor = Color.Hex("#BFF2DA"), FloorAlt = Color.Hex("#FFFFFF"),
            Wood = Color.Hex("#FF9EC4"), WoodAlt = Color.Hex("#FFF0F6"),
            Fabric = Color.Hex("#AEEFD6"), FabricAlt = Color.Hex("#FFE27A"),
            Accent = Color.Hex("#EC5C91"), Accent2 = Color.Hex("#8FDDFF"), Accent3 = Color.Hex("#C6B3F5"),
            Metal = Color.Hex("#FFF6E6"), SkyTop = Color.Hex("#FFB3D5"), SkyBottom = Color.Hex("#FFE8F2"),
            NightTop = Color.Hex("#3B2563"), NightBottom = Color.Hex("#7A4C9C"), Leaf = Color.Hex("#8FE3A5"),
            Outline = Palette.Outline,
        },
        // A dark purple disco: deep fills drawn with glowing cyan, magenta and lime lines.
        new()
        {
            index = RoomTheme.Neon, name = "Neon",
            WallTop = Color.Hex("#1D1240"), WallBottom = Color.Hex("#2E1B5C"), WallMotif = Color.Hex("#FF4FD8"),
            Trim = Color.Hex("#3B2B70"), Floor = Color.Hex("#1A1036"), FloorAlt = Color.Hex("#FF4FD8"),
            Wood = Color.Hex("#372567"), WoodAlt = Color.Hex("#4A3385"),
            Fabric = Color.Hex("#4D3196"), FabricAlt = Color.Hex("#24628A"),
            Accent = Color.Hex("#4DF3FF"), Accent2 = Color.Hex("#FF4FD8"), Accent3 = Color.Hex("#B6FF4D"),
            Metal = Color.Hex("#6A5AA0"), SkyTop = Color.Hex("#0E0A2A"), SkyBottom = Color.Hex("#4A2180"),
            NightTop = Color.Hex("#0B0822"), NightBottom = Color.Hex("#2B1660"), Leaf = Color.Hex("#B6FF4D"),
            Outline = Color.Hex("#140B2E"),
            Glows = new[] { Color.Hex("#4DF3FF"), Color.Hex("#FF4FD8"), Color.Hex("#B6FF4D") },
        },
        // A friendly witch's house: plum walls with little moons, mossy greens, pumpkin and potion.
        new()
        {
            index = RoomTheme.Witchy, name = "Witchy",
            WallTop = Color.Hex("#5F4594"), WallBottom = Color.Hex("#7456A6"), WallMotif = Color.Hex("#FFE27A"),
            Trim = Color.Hex("#3F6F5C"), Floor = Color.Hex("#4E7D69"), FloorAlt = Color.Hex("#3D6656"),
            Wood = Color.Hex("#7A58A8"), WoodAlt = Color.Hex("#58A07A"),
            Fabric = Color.Hex("#9C7AD6"), FabricAlt = Color.Hex("#67B58A"),
            Accent = Color.Hex("#FF9F43"), Accent2 = Color.Hex("#A8E66B"), Accent3 = Color.Hex("#FFE27A"),
            Metal = Color.Hex("#CDBDEB"), SkyTop = Color.Hex("#3C2C70"), SkyBottom = Color.Hex("#C77DAE"),
            NightTop = Color.Hex("#1A1238"), NightBottom = Color.Hex("#3A2863"), Leaf = Color.Hex("#6FC177"),
            Outline = Color.Hex("#2F2245"),
        },
    };

    /// <summary>The theme of that number; a number outside 0..4 reads as Default, as a repaired save would.</summary>
    public static RoomTheme Get(int theme) => (uint)theme < (uint)_all.Length ? _all[theme] : _all[0];
}
