using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// The older house's living-room props: the puppy's gift box, in two pieces so the lid can pop off
/// (the box with its ribbon and a little paw print, the lid with its bow, drawn on one canvas so they
/// line up at one origin), and the sofa cushion that squashes when tapped. 150 px a unit, the house
/// camera's scale.
/// </summary>
public static class LegacyLivingArt
{
    private static readonly Dictionary<string, Sprite> _cache = new();
    private static readonly object _gate = new();
    private const int W = 360, H = 380;
    private const float Ppu = 150f;

    private static Sprite Cached(string name, Action<IPainter> draw, int w = W, int h = H)
    {
        lock (_gate)
        {
            if (!_cache.TryGetValue(name, out var s)) _cache[name] = s = new Sprite("legacyliving." + name, w, h, draw) { pixelsPerUnit = Ppu };
            return s;
        }
    }

    /// <summary>World units from the gift sprites' centre down to where the box stands.</summary>
    public const float GiftFoot = (356f - H / 2f) / Ppu;

    /// <summary>The cushion's colour per living-room theme, each standing out from that theme's sofa.</summary>
    public static readonly Color[] CushionColours = [Palette.Sun, Palette.Coral, Palette.Sky, Palette.Lemon, Palette.Grass];

    /// <summary>A plump square cushion with a heart, in the theme's colour.</summary>
    public static Sprite Cushion(int theme) => Cached("cushion" + theme, p =>
    {
        var fill = CushionColours[Math.Clamp(theme, 0, CushionColours.Length - 1)];
        p.SoftShadow(new Vector2(110, 196), new Vector2(84, 12));
        Span<Vector2> shape = [new(22, 30), new(110, 46), new(198, 30), new(186, 104), new(198, 178), new(110, 164), new(22, 178), new(34, 104)];
        p.OutlinedPolygon(shape, fill, 9);
        p.Ellipse(new Vector2(110, 150), new Vector2(70, 12), Palette.Shade(fill, 0.12f));
        p.Heart(new Vector2(110, 104), 52, Palette.White.WithAlpha(0.9f));
        p.Ellipse(new Vector2(66, 66), new Vector2(20, 10), Palette.White.WithAlpha(0.55f));
    }, 220, 210);

    public static Sprite Box => Cached("box", p =>
    {
        p.SoftShadow(new Vector2(180, 356), new Vector2(150, 18));
        p.OutlinedRoundedRect(new Vector2(52, 170), new Vector2(256, 180), 28, Palette.Pink, 10);
        p.RoundedRect(new Vector2(62, 300), new Vector2(236, 40), 18, Palette.Shade(Palette.Pink, 0.12f));
        p.RoundedRect(new Vector2(158, 176), new Vector2(44, 168), 8, Palette.Berry);
        p.Ellipse(new Vector2(96, 206), new Vector2(22, 12), Palette.White.WithAlpha(0.55f));
        // A paw print: there is someone inside.
        var paw = new Vector2(250, 262);
        p.Ellipse(paw, new Vector2(18, 15), Palette.White.WithAlpha(0.85f));
        p.Circle(paw + new Vector2(-17, -20), 7, Palette.White.WithAlpha(0.85f));
        p.Circle(paw + new Vector2(0, -26), 7, Palette.White.WithAlpha(0.85f));
        p.Circle(paw + new Vector2(17, -20), 7, Palette.White.WithAlpha(0.85f));
        p.Star(new Vector2(100, 290), 13, Palette.Lemon, 0.45f, 4);
    });

    public static Sprite Lid => Cached("lid", p =>
    {
        p.OutlinedRoundedRect(new Vector2(34, 120), new Vector2(292, 68), 24, Palette.Bubblegum, 10);
        p.RoundedRect(new Vector2(158, 126), new Vector2(44, 56), 8, Palette.Berry);
        p.GiftBow(new Vector2(180, 110), Palette.Berry);
        p.Ellipse(new Vector2(118, 86), new Vector2(16, 8), Palette.White.WithAlpha(0.5f));
        p.Ellipse(new Vector2(84, 138), new Vector2(24, 9), Palette.White.WithAlpha(0.6f));
    });
}
