/*
 * Paints the salon's tools with literal coordinates and hands them out as shared sprites. A
 * property such as Brush passes a name and a drawing method through Tool to Cached, which makes
 * the sprite on the first request and returns the same one afterwards. The drawing methods hold no
 * state and touch only the painter, so SalonUiArt can also run them through a ScaledPainter to put
 * a small tool on a badge. SalonUiArt stores its badges in this cache too, so names must be unique
 * across both classes. Y grows downwards, and later shapes cover earlier ones, so the order of
 * calls within a drawing matters.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art.PetSalon;

/// <summary>
/// The salon's tools, each drawn in its own 256-pixel box in the house style (thick soft outline, one
/// shade, a gloss): brush, sponge, shower head, conditioner, dryer, comb, pipette, magnifier, tweezers,
/// claw clipper, scissors, syringe, spirit bottle and cotton ball. The same drawings, small, are the
/// category buttons' pictures.
/// </summary>
public static class SalonToolArt
{
    /// <summary>
    /// Side of the square the tools are drawn in. SalonUiArt uses it to centre a scaled tool: at
    /// 0.56 it spans about 143 of the badge's 220 pixels. The drawings use literal coordinates, so
    /// changing this does not resize them.
    /// </summary>
    public const int Box = 256;
    /// <summary>Pixels a world unit in the salon's sprites.</summary>
    public const float Ppu = 100f;

    private static readonly Color Ink = Palette.Outline;
    /// <summary>
    /// Outline width in pixels. Where a line needs an outline, a wider ink line goes down first:
    /// the dryer's handle is 26 wide, so its ink is 26 + 2 * 9 = 44.
    /// </summary>
    private const float O = 9f;

    /// <summary>
    /// Keyed by the name without the "salon." prefix, and case counts. Only Cached touches it,
    /// under _gate, and entries are never removed.
    /// </summary>
    private static readonly Dictionary<string, Sprite> _cache = new(StringComparer.Ordinal);
    private static readonly object _gate = new();

    /// <summary>
    /// The name alone decides what comes back. On a hit the size, the drawing and ppu are ignored,
    /// so reusing a name for another picture returns the first one.
    /// </summary>
    internal static Sprite Cached(string name, int w, int h, Action<IPainter> draw, float ppu = Ppu)
    {
        // The lock covers both the lookup and the add, so two threads asking for a new name get
        // one sprite and Add does not meet a duplicate key.
        lock (_gate)
        {
            if (!_cache.TryGetValue(name, out var s))
            {
                s = new Sprite("salon." + name, w, h, draw) { pixelsPerUnit = ppu };
                _cache.Add(name, s);
            }
            return s;
        }
    }

    private static Sprite Tool(string name, Action<IPainter> draw) => Cached(name, Box, Box, draw);

    public static Sprite Brush => Tool("brush", DrawBrush);
    public static Sprite Sponge => Tool("sponge", DrawSponge);
    public static Sprite Shower => Tool("shower", DrawShower);
    public static Sprite Conditioner => Tool("conditioner", DrawConditioner);
    public static Sprite Dryer => Tool("dryer", DrawDryer);
    public static Sprite Comb => Tool("comb", DrawComb);
    public static Sprite Pipette => Tool("pipette", DrawPipette);
    public static Sprite Magnifier => Tool("magnifier", DrawMagnifier);
    public static Sprite Tweezers => Tool("tweezers", DrawTweezers);
    public static Sprite ClawClipper => Tool("clipper", DrawClipper);
    public static Sprite Scissors => Tool("scissors", DrawScissors);
    public static Sprite Syringe => Tool("syringe", DrawSyringe);
    public static Sprite SpiritBottle => Tool("spirit", DrawSpiritBottle);
    /// <summary>
    /// Goes straight to Cached because its box is 128, not 256. With radius 40 the puff reaches 22
    /// + 33.8 = 55.8 pixels sideways from the centre at 64, so it fits.
    /// </summary>
    public static Sprite Cotton => Cached("cotton", 128, 128, p => Puff(p, new Vector2(64, 64), 40, Palette.White));

    private static void Gloss(IPainter p, Vector2 at, Vector2 r) => p.Ellipse(at, r, Palette.White.WithAlpha(0.55f));

    private static void Puff(IPainter p, Vector2 c, float r, Color fill)
    {
        // Lobe centres as fractions of r, so the cloud's shape scales with its radius. The outline
        // and the highlight's shift of 3 pixels do not scale.
        Vector2[] lobes = { new(-0.55f, 0.1f), new(0.55f, 0.1f), new(0, -0.35f), new(-0.25f, 0.4f), new(0.3f, 0.4f) };
        // One full pass per layer: ink, then shade, then fill. Doing all three lobe by lobe would
        // leave ink from a later lobe across the earlier ones. For r = 40 the radii are 33.8, 24.8
        // and 22.
        foreach (var l in lobes) p.Circle(c + l * r, r * 0.62f + O, Ink);
        foreach (var l in lobes) p.Circle(c + l * r, r * 0.62f, Palette.Shade(fill, 0.12f));
        foreach (var l in lobes) p.Circle(c + l * r - new Vector2(3, 3), r * 0.55f, fill);
    }

    public static void DrawBrush(IPainter p)
    {
        p.SoftShadow(new Vector2(128, 226), new Vector2(90, 12));
        p.OutlinedRoundedRect(new Vector2(40, 70), new Vector2(176, 80), 40, Palette.Wood, O);
        Gloss(p, new Vector2(90, 88), new Vector2(34, 9));
        // Bristles under the back.
        for (int i = 0; i < 8; i++)
        {
            // Eight bristles with centres from 56 to 196. The cream part starts level with the ink
            // but is 3 pixels narrower on each side and 6 shorter, which leaves a dark edge and
            // tip.
            float x = 56 + i * 20;
            p.RoundedRect(new Vector2(x - 6, 152), new Vector2(12, 52), 6, Ink);
            p.RoundedRect(new Vector2(x - 3, 152), new Vector2(6, 46), 3, Palette.Cream);
        }
        p.Circle(new Vector2(190, 110), 10, Palette.Shade(Palette.Wood, 0.3f));
    }

    public static void DrawSponge(IPainter p)
    {
        p.SoftShadow(new Vector2(128, 222), new Vector2(84, 12));
        p.OutlinedRoundedRect(new Vector2(42, 66), new Vector2(172, 128), 46, Palette.Lemon, O);
        var dot = Palette.Shade(Palette.Lemon, 0.18f);
        foreach (var d in new[] { new Vector2(80, 100), new Vector2(130, 90), new Vector2(176, 118), new Vector2(100, 150), new Vector2(160, 160) })
            p.Circle(d, 9, dot);
        Gloss(p, new Vector2(86, 82), new Vector2(28, 9));
        Puff(p, new Vector2(196, 60), 22, Palette.White);
    }

    public static void DrawShower(IPainter p)
    {
        // The handle comes first so that the head, drawn next, covers its lower end.
        p.Line(new Vector2(40, 40), new Vector2(112, 104), 34, Ink);
        p.Line(new Vector2(40, 40), new Vector2(112, 104), 18, Color.Hex("#B9C6D6"));
        p.OutlinedBlob(new Vector2(150, 140), new Vector2(76, 50), Palette.SkyDeep, O);
        Gloss(p, new Vector2(122, 116), new Vector2(24, 9));
        // Water holes at x = 112 to 188, centred on the head's x of 150. The y values run 160,
        // 164, 168, 164, 160, so the row bends with the head's lower edge.
        for (int i = 0; i < 5; i++) p.Circle(new Vector2(112 + i * 19, 168 - MathF.Abs(i - 2) * 4), 6, Palette.White);
    }

    public static void DrawConditioner(IPainter p)
    {
        p.SoftShadow(new Vector2(128, 236), new Vector2(62, 10));
        p.OutlinedRoundedRect(new Vector2(106, 20), new Vector2(44, 40), 10, Palette.Grape, O);
        p.OutlinedRoundedRect(new Vector2(70, 56), new Vector2(116, 170), 44, Palette.Pink, O);
        // The label's centre is (88 + 40, 118 + 28) = (128, 146), the point where the heart is
        // placed. Move both together.
        p.OutlinedRoundedRect(new Vector2(88, 118), new Vector2(80, 56), 20, Palette.White, 5);
        p.Heart(new Vector2(128, 146), 36, Palette.Berry, 4);
        Gloss(p, new Vector2(98, 82), new Vector2(10, 22));
    }

    public static void DrawDryer(IPainter p)
    {
        p.Line(new Vector2(120, 150), new Vector2(100, 230), 44, Ink);
        p.Line(new Vector2(120, 150), new Vector2(100, 230), 26, Palette.Grape);
        p.OutlinedBlob(new Vector2(110, 110), new Vector2(74, 64), Palette.Lilac, O);
        // The nozzle starts at x = 168, inside the body's right edge at 184, and is drawn after it
        // so the two join without a gap.
        p.OutlinedRoundedRect(new Vector2(168, 84), new Vector2(64, 52), 16, Palette.Grape, O);
        p.Circle(new Vector2(104, 108), 30, Palette.Shade(Palette.Lilac, 0.25f));
        p.Circle(new Vector2(104, 108), 18, Palette.White);
        Gloss(p, new Vector2(80, 74), new Vector2(22, 9));
    }

    public static void DrawComb(IPainter p)
    {
        p.OutlinedRoundedRect(new Vector2(30, 80), new Vector2(196, 48), 22, Palette.Mint, O);
        for (int i = 0; i < 9; i++)
        {
            // Nine teeth with centres from 44 to 212. They start at y = 120, 8 pixels above the
            // back's lower edge, so the mint of each tooth runs into the back.
            float x = 44 + i * 21;
            p.RoundedRect(new Vector2(x - 7, 120), new Vector2(14, 62), 7, Ink);
            p.RoundedRect(new Vector2(x - 3.5f, 120), new Vector2(7, 56), 3.5f, Palette.Mint);
        }
        Gloss(p, new Vector2(80, 94), new Vector2(30, 7));
    }

    public static void DrawPipette(IPainter p)
    {
        p.OutlinedBlob(new Vector2(128, 64), new Vector2(40, 44), Palette.Coral, O);
        p.OutlinedRoundedRect(new Vector2(104, 100), new Vector2(48, 90), 20, Palette.Sky.WithAlpha(1f), O);
        // The liquid sits 6 pixels inside the tube's sides and must follow the tube, which would
        // otherwise paint over it.
        p.RoundedRect(new Vector2(110, 140), new Vector2(36, 44), 14, Palette.Grass);
        Span<Vector2> tip = stackalloc Vector2[] { new(108, 188), new(148, 188), new(130, 236), new(126, 236) };
        p.OutlinedPolygon(tip, Palette.Sky, 6);
        Gloss(p, new Vector2(112, 48), new Vector2(12, 8));
    }

    public static void DrawMagnifier(IPainter p)
    {
        p.Line(new Vector2(170, 170), new Vector2(232, 232), 46, Ink);
        p.Line(new Vector2(170, 170), new Vector2(232, 232), 28, Palette.Coral);
        // The frame covers the start of the handle, which lies about 85 pixels from the lens
        // centre, between the radii 70 and 96. The yellow ring leaves ink showing 4 pixels inside
        // and 6 outside.
        p.Ring(new Vector2(110, 110), 70, 96, Ink);
        p.Ring(new Vector2(110, 110), 74, 90, Palette.Sun);
        p.Circle(new Vector2(110, 110), 72, Palette.White.WithAlpha(0.25f));
        p.Ellipse(new Vector2(82, 80), new Vector2(22, 12), Palette.White.WithAlpha(0.7f));
    }

    public static void DrawTweezers(IPainter p)
    {
        // Both arms share the top edge from x = 116 to 140 and spread to tips 20 pixels apart. The
        // pink cap comes last to hide where they overlap.
        Span<Vector2> a = stackalloc Vector2[] { new(116, 20), new(140, 20), new(120, 230), new(110, 230) };
        Span<Vector2> b = stackalloc Vector2[] { new(116, 20), new(140, 20), new(150, 230), new(140, 230) };
        p.OutlinedPolygon(a, Color.Hex("#C9D3E0"), 7);
        p.OutlinedPolygon(b, Color.Hex("#C9D3E0"), 7);
        p.OutlinedRoundedRect(new Vector2(108, 14), new Vector2(40, 30), 12, Palette.Pink, 7);
    }

    public static void DrawClipper(IPainter p)
    {
        p.Line(new Vector2(60, 200), new Vector2(150, 110), 48, Ink);
        p.Line(new Vector2(60, 200), new Vector2(150, 110), 30, Palette.Coral);
        // The second lever lies over the first, and its ink border keeps the two apart. The metal
        // head then covers the upper ends of both.
        p.Line(new Vector2(96, 220), new Vector2(160, 130), 40, Ink);
        p.Line(new Vector2(96, 220), new Vector2(160, 130), 22, Palette.Pink);
        p.OutlinedBlob(new Vector2(176, 90), new Vector2(46, 40), Color.Hex("#C9D3E0"), O);
        p.Ring(new Vector2(184, 84), 12, 22, Ink);
        Gloss(p, new Vector2(160, 72), new Vector2(14, 7));
    }

    public static void DrawScissors(IPainter p)
    {
        Span<Vector2> blade1 = stackalloc Vector2[] { new(110, 120), new(130, 104), new(236, 28), new(226, 22) };
        Span<Vector2> blade2 = stackalloc Vector2[] { new(110, 100), new(130, 118), new(236, 40), new(230, 30) };
        p.OutlinedPolygon(blade1, Color.Hex("#D8E0EA"), 7);
        p.OutlinedPolygon(blade2, Color.Hex("#C9D3E0"), 7);
        p.Ring(new Vector2(70, 150), 22, 42, Ink);
        p.Ring(new Vector2(70, 150), 26, 38, Palette.Sky);
        p.Ring(new Vector2(128, 196), 22, 42, Ink);
        p.Ring(new Vector2(128, 196), 26, 38, Palette.Sky);
        // The pivot is drawn last, over the crossing of the two blades.
        p.Circle(new Vector2(120, 110), 10, Ink);
    }

    public static void DrawSyringe(IPainter p)
    {
        p.OutlinedRoundedRect(new Vector2(20, 100), new Vector2(24, 56), 8, Palette.Grape, 7);
        p.OutlinedRoundedRect(new Vector2(40, 118), new Vector2(40, 20), 6, Palette.Grape, 6);
        p.OutlinedRoundedRect(new Vector2(76, 92), new Vector2(120, 72), 22, Palette.White, O);
        p.RoundedRect(new Vector2(120, 100), new Vector2(70, 56), 18, Palette.Mint);
        // Marks at x = 96, 118, 140 and 162, drawn after the liquid so that those over it stay
        // visible.
        for (int i = 0; i < 4; i++) p.Line(new Vector2(96 + i * 22, 96), new Vector2(96 + i * 22, 114), 5, Ink);
        p.Line(new Vector2(196, 128), new Vector2(244, 128), 14, Ink);
        // Stops 4 pixels short of the ink line, which leaves the needle a dark tip.
        p.Line(new Vector2(196, 128), new Vector2(240, 128), 6, Color.Hex("#C9D3E0"));
        Gloss(p, new Vector2(110, 104), new Vector2(20, 6));
    }

    public static void DrawSpiritBottle(IPainter p)
    {
        p.SoftShadow(new Vector2(128, 238), new Vector2(66, 10));
        p.OutlinedRoundedRect(new Vector2(100, 30), new Vector2(56, 44), 12, Palette.Coral, O);
        p.OutlinedRoundedRect(new Vector2(62, 70), new Vector2(132, 160), 50, Palette.Sky, O);
        p.RoundedRect(new Vector2(70, 140), new Vector2(116, 84), 40, Palette.SkyDeep);
        // Drawn after the liquid, whose top at y = 140 runs behind the label's lower edge at 146.
        // The label's centre, (128, 123), is also where the two strokes of the cross meet.
        p.OutlinedRoundedRect(new Vector2(88, 100), new Vector2(80, 46), 16, Palette.White, 5);
        p.Line(new Vector2(128, 108), new Vector2(128, 138), 9, Palette.Berry);
        p.Line(new Vector2(113, 123), new Vector2(143, 123), 9, Palette.Berry);
        Gloss(p, new Vector2(86, 96), new Vector2(10, 24));
    }
}
