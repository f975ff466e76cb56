/*
 * Parses a fixed table of hex strings into a new Themes on each call, leaving its swatch list
 * empty for the caller to fill.
 */
using Tamsel.Engine;
using static Tamsel.Minigames.Coloring.ColoringBookManager;

namespace Tamsel.Minigames.Coloring;

/// <summary>The painting scene's palettes, eight colours each: rainbow, candy and garden.</summary>
public static class ColoringPalettes
{
    /// <summary>
    /// Order matters: the saved "Theme" number is a position here, so Candy is 1, and reordering
    /// changes what a stored choice shows.
    /// </summary>
    public static readonly (string name, string[] colors)[] All =
    {
        ("Rainbow", new[] { "#E84A5F", "#FF9F43", "#FFD93D", "#6BCB77", "#4D96FF", "#9B5DE5", "#FF7EB6", "#3B2E4A" }),
        ("Candy", new[] { "#FF8FAB", "#FFC3A0", "#FFF3B0", "#B8F2E6", "#A0C4FF", "#CDB4DB", "#FFAFCC", "#FFFFFF" }),
        ("Garden", new[] { "#2D6A4F", "#52B788", "#B7E4C7", "#F9C74F", "#F3722C", "#90E0EF", "#8A5A44", "#1B1B1E" }),
    };

    public static Themes Themes()
    {
        var t = new Themes();
        foreach (var (name, colors) in All)
            t.colors.Add(new Themes.Colors { name = name, color = colors.Select(Color.Hex).ToList() });
        return t;
    }
}
