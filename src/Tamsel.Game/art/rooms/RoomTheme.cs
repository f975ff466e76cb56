using Tamsel.Engine;

namespace Tamsel.Art.Rooms;

/// <summary>
/// The colours of one room theme. Every room drawing picks its colours by role from here, so the
/// five rooms of a theme match; the shapes that make a theme (shells, frosting, moons...) are chosen
/// by <see cref="index"/> in the drawings themselves.
/// </summary>
public sealed class RoomTheme
{
    public const int Default = 0, Mermaid = 1, Candy = 2, Neon = 3, Witchy = 4;

    public required int index { get; init; }
    public required string name { get; init; }

    /// <summary>The wall, top and bottom of its gentle gradient.</summary>
    public required Color WallTop { get; init; }
    public required Color WallBottom { get; init; }
    /// <summary>The wallpaper's pattern (stripes, bubbles, sprinkles, stars, moons).</summary>
    public required Color WallMotif { get; init; }
    /// <summary>Skirting boards, window frames, shelves.</summary>
    public required Color Trim { get; init; }
    public required Color Floor { get; init; }
    public required Color FloorAlt { get; init; }
    /// <summary>The main body of furniture and its second colour (doors, drawers, panels).</summary>
    public required Color Wood { get; init; }
    public required Color WoodAlt { get; init; }
    /// <summary>Soft things: blankets, sofas, curtains, towels.</summary>
    public required Color Fabric { get; init; }
    public required Color FabricAlt { get; init; }
    /// <summary>Small bright details, in the order a drawing reaches for them.</summary>
    public required Color Accent { get; init; }
    public required Color Accent2 { get; init; }
    public required Color Accent3 { get; init; }
    /// <summary>Taps, handles, rods.</summary>
    public required Color Metal { get; init; }
    /// <summary>What a window shows by day.</summary>
    public required Color SkyTop { get; init; }
    public required Color SkyBottom { get; init; }
    /// <summary>The bedroom window at night.</summary>
    public required Color NightTop { get; init; }
    public required Color NightBottom { get; init; }
    public required Color Leaf { get; init; }
    /// <summary>The line colour of outlined shapes when the theme does not glow.</summary>
    public required Color Outline { get; init; }
    /// <summary>Glowing outline colours (the neon theme); empty for themes with plain outlines.</summary>
    public Color[] Glows { get; init; } = [];

    public bool glows => Glows.Length > 0;

    public override string ToString() => $"RoomTheme({index} {name})";
}
