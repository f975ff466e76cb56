using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// The game's one palette: soft, bright colours that read well for small children, one warm dark
/// outline colour for every drawing, and the shade rule that gives each flat fill its single darker
/// tone. Drawings take colours from here so the whole game stays in one style.
/// </summary>
public static class Palette
{
    /// <summary>The outline of every drawing: a warm plum, softer than black.</summary>
    public static readonly Color Outline = Color.Hex("#4A3A57");
    /// <summary>Shadows on the floor under things.</summary>
    public static readonly Color Shadow = Color.Hex("#3B2E4A").WithAlpha(0.22f);

    public static readonly Color Cream = Color.Hex("#FFF6E6");
    public static readonly Color White = Color.Hex("#FFFFFF");
    public static readonly Color Sky = Color.Hex("#8FD6F7");
    public static readonly Color SkyDeep = Color.Hex("#5DB8EB");
    public static readonly Color Mint = Color.Hex("#9FE6C4");
    public static readonly Color Grass = Color.Hex("#86D873");
    public static readonly Color Lemon = Color.Hex("#FFE27A");
    public static readonly Color Sun = Color.Hex("#FFC94D");
    public static readonly Color Peach = Color.Hex("#FFC2A1");
    public static readonly Color Coral = Color.Hex("#FF8F7E");
    public static readonly Color Pink = Color.Hex("#FF9EC4");
    public static readonly Color Bubblegum = Color.Hex("#FFB8D9");
    public static readonly Color Lilac = Color.Hex("#C6B3F5");
    public static readonly Color Grape = Color.Hex("#9D86E8");
    public static readonly Color Berry = Color.Hex("#E8578A");
    public static readonly Color Wood = Color.Hex("#D9A066");
    public static readonly Color Chocolate = Color.Hex("#8A5A44");

    /// <summary>Skin tones for the character, light to deep.</summary>
    public static readonly Color[] Skin = { Color.Hex("#FFE0C7"), Color.Hex("#F7C9A0"), Color.Hex("#D99B6C"), Color.Hex("#9C6443") };
    /// <summary>Fur tones for the puppy.</summary>
    public static readonly Color[] Fur = { Color.Hex("#F3D6B0"), Color.Hex("#E0A86E"), Color.Hex("#B77B4E"), Color.Hex("#FFFFFF") };
    /// <summary>Iris colours for the big eyes.</summary>
    public static readonly Color[] Iris = { Color.Hex("#6B4A2F"), Color.Hex("#3E8EDE"), Color.Hex("#4BAE6B"), Color.Hex("#8C5BD6") };

    /// <summary>Cheek blush, see-through so it sits on any skin.</summary>
    public static readonly Color Blush = Color.Hex("#FF7FA0").WithAlpha(0.45f);
    public static readonly Color EyeDark = Color.Hex("#2E2438");

    /// <summary>Pastel colours that look good side by side, for confetti, balloons and choices.</summary>
    public static readonly Color[] Bright = { Coral, Sun, Lemon, Grass, Mint, Sky, Lilac, Pink };

    /// <summary>
    /// The one shade of a fill: darker and nudged toward a cool purple, so shadows feel soft rather
    /// than grey. <paramref name="amount"/> 0 is the fill itself, 1 the outline colour.
    /// </summary>
    public static Color Shade(Color fill, float amount = 0.22f)
    {
        var cool = new Color(0.36f, 0.27f, 0.52f, fill.a);
        return Color.Lerp(fill, cool, amount);
    }

    /// <summary>A lighter tone for small highlights.</summary>
    public static Color Light(Color fill, float amount = 0.45f) => fill.Lighten(amount);
}
