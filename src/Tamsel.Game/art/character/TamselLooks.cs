using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// The character's dress-up pictures by the numbers the save record uses: outfits and premium
/// outfits with their hats, eye colours (a left and a right picture each), hair styles by colour and
/// the brows of each hair colour by expression. Numbers out of range take the nearest valid one.
/// </summary>
public static class TamselLooks
{
    private static readonly Dictionary<Sprite, (int color, int expression)> _brows = new();
    private static readonly object _gate = new();

    public static int NormalOutfitCount => TamselOutfitArt.NormalCount;
    public static int PremiumOutfitCount => TamselOutfitArt.PremiumCount;
    public static int EyeStyleCount => TamselColors.EyeStyles;
    public static int HairStyleCount => TamselHairArt.Styles;
    public static int HairColorCount => TamselHairArt.Colors;
    public static int BrowShapeCount => TamselHairArt.BrowShapes;

    public static Sprite NormalOutfit(int i) => TamselOutfitArt.Normal(i);
    public static Sprite PremiumOutfit(int i) => TamselOutfitArt.Premium(i);
    public static Sprite Hat(int i) => TamselOutfitArt.Hat(i);
    public static Sprite Eye(int style, bool left) => TamselFaceArt.Eye(style, left);
    public static Sprite Hair(int style, int color) => TamselHairArt.Hair(style, color);

    /// <summary>The brows of a hair colour for an expression number (0 Default, 1 Happy, 2 Hungry, 3 Sad, 4 Sleepy).</summary>
    public static Sprite Brows(int color, int expression)
    {
        var s = TamselHairArt.Brows(color, expression);
        lock (_gate) _brows.TryAdd(s, (Math.Clamp(color, 0, HairColorCount - 1), Math.Clamp(expression, 0, BrowShapeCount - 1)));
        return s;
    }

    /// <summary>Which hair colour and expression a brows picture is; false for any other picture.</summary>
    public static bool TryReadBrows(Sprite? sprite, out int color, out int expression)
    {
        color = 0; expression = 1;
        if (sprite is null) return false;
        lock (_gate)
        {
            if (!_brows.TryGetValue(sprite, out var v)) return false;
            (color, expression) = v;
            return true;
        }
    }
}
