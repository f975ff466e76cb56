using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>The character's own colours, taken from the game's palette where it has them.</summary>
public static class TamselColors
{
    public static readonly Color Skin = Palette.Skin[0];
    /// <summary>How deep skin's one shade goes: lighter than cloth's, so a face never looks grubby.</summary>
    public const float SkinShade = 0.13f;
    public static readonly Color SkinShaded = Palette.Shade(Skin, SkinShade);
    public static readonly Color Mouth = Color.Hex("#9E3556");
    public static readonly Color Tongue = Color.Hex("#FF8FA8");
    public static readonly Color Teeth = Palette.White;
    public static readonly Color Shoe = Palette.Coral;
    public static readonly Color Sole = Palette.Cream;
    public static readonly Color Dirt = Color.Hex("#8C6A4F");
    public static readonly Color Mud = Color.Hex("#7A5236");

    /// <summary>Hair colours by number 0 to 5: chocolate, honey, midnight, ginger, bubblegum, sky.</summary>
    public static readonly Color[] Hair =
    {
        Color.Hex("#7A4A2E"), Color.Hex("#F4C55A"), Color.Hex("#3E3350"),
        Color.Hex("#E8793A"), Color.Hex("#FF8CC8"), Color.Hex("#6CC4FF"),
    };

    public static readonly string[] HairNames = { "Chocolate", "Honey", "Midnight", "Ginger", "Bubblegum", "Sky" };

    /// <summary>Eye colours by number 0 to 3: brown, blue, green, violet.</summary>
    public static Color Iris(int i) => Palette.Iris[Math.Clamp(i, 0, Palette.Iris.Length - 1)];

    public const int EyeStyles = 4;

    /// <summary>Brows: the hair colour, darker, so they read on the skin whatever the hair.</summary>
    public static Color Brow(int hairColor) => Palette.Shade(Hair[Math.Clamp(hairColor, 0, Hair.Length - 1)], 0.45f);
}
