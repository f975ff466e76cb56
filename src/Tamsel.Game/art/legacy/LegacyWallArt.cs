/*
 * Paints wall decorations in a room theme's colours and publishes their sizes for layout. A public
 * method passes Cached a name, the theme number and a painting delegate; Cached resolves the
 * number to a RoomTheme, looks for a sprite under name plus theme index, and on a miss wraps the
 * delegate so that it receives that theme. Ink and Flags derive the line colour and the pennant
 * colours from it. The same pixel constants feed the canvases and the world sizes, which keeps the
 * two in step. Shapes are painted back to front.
 */
using System.Numerics;
using Tamsel.Art.Rooms;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// The older house's upper-wall décor, in each room theme's colours: a pennant garland with two
/// swags, framed pictures (a moon night for the bedroom, a smiling fish for the bathroom, an apple
/// for the kitchen, a house on the hills for the living room), a round wall clock, a shelf with a
/// potted plant and a star chart. The older house has no top band, so these fill the wall the shared
/// room art leaves bare above its band line. 150 px a unit, the house camera's scale.
/// </summary>
public static class LegacyWallArt
{
    private static readonly Dictionary<string, Sprite> _cache = new();
    private static readonly object _gate = new();
    private const float Ppu = 150f;
    private const float Line = 8f;

    /// <summary>
    /// The member's name becomes part of the cache key. Frame paints Hills in its default branch,
    /// so a new member shows the hills until it gets a case of its own.
    /// </summary>
    public enum Picture { Moon, Fish, Apple, Hills }

    /// <summary>The sprites' sizes in world units, for placing them clear of the interface.</summary>
    public static readonly Vector2 GarlandSize = new(GarlandW / Ppu, GarlandH / Ppu), FrameSize = new(FrameW / Ppu, FrameH / Ppu),
        ClockSize = new(ClockPx / Ppu, ClockPx / Ppu), ShelfSize = new(ShelfW / Ppu, ShelfH / Ppu), ChartSize = new(ChartW / Ppu, ChartH / Ppu);

    /// <summary>
    /// Being constants, these can be used by the size vectors declared above; static fields would
    /// still be zero at that point. A garland comes to 660 / 150 = 4.4 units wide and about 0.85
    /// high.
    /// </summary>
    private const int GarlandW = 660, GarlandH = 128, FrameW = 220, FrameH = 230, ClockPx = 190, ShelfW = 250, ShelfH = 220, ChartW = 200, ChartH = 236;

    private static Sprite Cached(string name, int theme, int w, int h, Action<IPainter, RoomTheme> draw)
    {
        // Resolved before the look-up because the key uses the theme's own index and not the
        // number passed in, so arguments that resolve to the same theme share a sprite.
        var t = RoomThemes.Get(theme);
        lock (_gate)
        {
            string key = name + t.index;
            if (!_cache.TryGetValue(key, out var s)) _cache[key] = s = new Sprite("legacywall." + key, w, h, p => draw(p, t)) { pixelsPerUnit = Ppu };
            return s;
        }
    }

    /// <summary>The line colour: the theme's own, or its first glow where it glows.</summary>
    private static Color Ink(RoomTheme t) => t.glows ? t.Glows[0] : t.Outline;

    private static Color[] Flags(RoomTheme t) => [t.Accent, t.Accent2, t.FabricAlt, t.Fabric, t.Accent3];

    /// <summary>A string of pennants in two swags, pinned at both ends and in the middle.</summary>
    public static Sprite Garland(int theme) => Cached("garland", theme, GarlandW, GarlandH, (p, t) =>
    {
        var ink = Ink(t);
        var flags = Flags(t);
        float[] pins = [16, GarlandW / 2f, GarlandW - 16];
        const float PinY = 18, Sag = 34;
        // Counts on across both swags, so the eight flags take colours 0 to 3 and then 4, 0, 1, 2,
        // without starting afresh at the middle pin.
        int n = 0;
        for (int s = 0; s < 2; s++)
        {
            float x0 = pins[s], x1 = pins[s + 1];
            // A parabola: 4u(1 - u) is 0 at both pins and 1 halfway, so the rope starts at y 18
            // and hangs lowest at 18 + 34 = 52.
            Vector2 At(float u) => new(x0 + (x1 - x0) * u, PinY + Sag * 4f * u * (1f - u));
            Span<Vector2> rope = [At(0), At(0.25f), At(0.5f), At(0.75f), At(1)];
            p.Curve(rope, 5f, ink);
            for (int k = 0; k < 4; k++)
            {
                // Gives 0.17, 0.39, 0.61 and 0.83, evenly spread about the swag's middle. A step
                // is about 69 px, which leaves a narrow gap between flags 60 px wide.
                float u = 0.17f + k * 0.22f;
                var top = At(u);
                // The rope's direction here, from points a little to either side. They lie 31.4 px
                // apart in x, so the length is never zero and can be normalized.
                var slope = At(u + 0.05f) - At(u - 0.05f);
                var along = Vector2.Normalize(slope);
                // A quarter turn of along: on a level rope (1, 0) becomes (0, 1), which points
                // down since y grows downwards. The flag therefore tilts with the rope.
                var down = new Vector2(-along.Y, along.X);
                Span<Vector2> flag = [top - along * 30f, top + along * 30f, top + down * 62f];
                var fill = flags[n++ % flags.Length];
                p.OutlinedPolygon(flag, fill, 5f, ink);
                p.Ellipse(top - along * 10f + down * 14f, new Vector2(8, 5), Palette.White.WithAlpha(0.55f));
            }
        }
        // The pins come last, to cover the rope's ends.
        foreach (var x in pins)
        {
            p.Circle(new Vector2(x, PinY), 11, ink);
            p.Circle(new Vector2(x, PinY), 7, t.Accent2);
            p.Circle(new Vector2(x - 2, PinY - 2), 2.5f, Palette.White.WithAlpha(0.8f));
        }
    });

    /// <summary>A framed picture hung from a nail by a string.</summary>
    public static Sprite Frame(int theme, Picture picture) => Cached("frame" + picture, theme, FrameW, FrameH, (p, t) =>
    {
        var ink = Ink(t);
        var nail = new Vector2(FrameW / 2f, 18);
        // Both strings end at y 62, beneath the frame, which starts at 56 and is painted later, so
        // their lower ends do not show.
        p.Line(nail, new Vector2(46, 62), 4f, ink);
        p.Line(nail, new Vector2(FrameW - 46, 62), 4f, ink);
        p.SoftShadow(new Vector2(FrameW / 2f + 6, 150), new Vector2(96, 86), 0.5f);
        p.OutlinedRoundedRect(new Vector2(22, 56), new Vector2(FrameW - 44, FrameH - 78), 22, t.Wood, Line, ink);
        var inner = new Vector2(44, 76);
        var size = new Vector2(FrameW - 88, FrameH - 124);
        p.RoundedRect(inner - new Vector2(4), size + new Vector2(8), 14, ink);
        // The picture area is 132 by 106 px from (44, 76), which puts its middle at (110, 129).
        // The branches below place their shapes from inner or mid and follow if the frame moves.
        var mid = inner + size / 2f;
        switch (picture)
        {
            case Picture.Moon:
                p.RoundedRect(inner, size, 10, t.NightBottom);
                p.RoundedRect(inner, new Vector2(size.X, size.Y * 0.55f), 10, t.NightTop);
                p.Circle(mid + new Vector2(-12, -4), 30, Palette.Lemon);
                // Covers part of the lemon disc in the upper sky's colour, so that a crescent
                // remains; the two colours have to stay the same.
                p.Circle(mid + new Vector2(2, -14), 26, t.NightTop);
                p.Star(mid + new Vector2(34, 22), 12, Palette.Lemon, 0.5f, 3);
                p.Star(mid + new Vector2(-40, 30), 8, Palette.White, 0.5f, 0);
                p.Star(mid + new Vector2(40, -32), 7, Palette.White, 0.5f, 0);
                break;
            case Picture.Fish:
                p.RoundedRect(inner, size, 10, t.SkyTop);
                p.RoundedRect(inner + new Vector2(0, size.Y * 0.7f), new Vector2(size.X, size.Y * 0.3f), 10, Palette.Lemon.Lighten(0.3f));
                // The tail goes first: its point at +20 disappears under the body, whose right
                // edge is at -8 + 30 = 22.
                Span<Vector2> tail = [mid + new Vector2(20, 0), mid + new Vector2(44, -18), mid + new Vector2(44, 18)];
                p.OutlinedPolygon(tail, t.Accent, 4f, ink);
                p.OutlinedBlob(mid + new Vector2(-8, 0), new Vector2(30, 22), t.Accent, 4f, ink);
                p.Circle(mid + new Vector2(-20, -5), 6, Palette.White);
                p.Circle(mid + new Vector2(-19, -5), 3.2f, Palette.EyeDark);
                p.Circle(mid + new Vector2(-30, 28), 5, Palette.White.WithAlpha(0.8f));
                p.Circle(mid + new Vector2(-38, 12), 3.5f, Palette.White.WithAlpha(0.8f));
                break;
            case Picture.Apple:
                p.RoundedRect(inner, size, 10, Palette.Cream);
                p.RoundedRect(inner + new Vector2(0, size.Y * 0.7f), new Vector2(size.X, size.Y * 0.3f), 10, t.Fabric);
                p.Line(mid + new Vector2(0, -22), mid + new Vector2(4, -36), 5f, ink);
                p.OutlinedBlob(mid + new Vector2(14, -34), new Vector2(12, 6), t.Leaf, 3f, ink);
                p.OutlinedBlob(mid + new Vector2(0, 2), new Vector2(30, 27), Palette.Coral, 4f, ink);
                p.Ellipse(mid + new Vector2(-12, -8), new Vector2(7, 5), Palette.White.WithAlpha(0.7f));
                break;
            // Takes Hills and also a value outside the enum, so the frame is not left blank.
            default:
                p.RoundedRect(inner, size, 10, t.SkyBottom);
                p.Circle(inner + new Vector2(size.X - 24, 22), 13, Palette.Sun);
                p.Ellipse(mid + new Vector2(-26, 40), new Vector2(60, 30), t.Leaf);
                p.Ellipse(mid + new Vector2(36, 44), new Vector2(54, 26), Palette.Shade(t.Leaf, 0.12f));
                p.RoundedRect(inner + new Vector2(0, size.Y - 14), new Vector2(size.X, 14), 6, Palette.Shade(t.Leaf, 0.12f));
                p.OutlinedRoundedRect(mid + new Vector2(-18, -2), new Vector2(36, 26), 4, Palette.Cream, 3f, ink);
                Span<Vector2> roof = [mid + new Vector2(-26, -2), mid + new Vector2(0, -24), mid + new Vector2(26, -2)];
                p.OutlinedPolygon(roof, Palette.Coral, 3f, ink);
                p.RoundedRect(mid + new Vector2(-5, 10), new Vector2(10, 14), 3, t.Accent);
                break;
        }
        // The glass's gloss and the frame's shine.
        p.Ellipse(inner + new Vector2(24, 16), new Vector2(16, 7), Palette.White.WithAlpha(0.45f));
        p.Ellipse(new Vector2(52, 66), new Vector2(18, 5), Palette.White.WithAlpha(0.5f));
        // Painted last, over the point where the two strings meet.
        p.Circle(nail, 8, ink);
        p.Circle(nail, 5, t.Metal);
    });

    /// <summary>A round wall clock with big friendly numbers' dots and two hands.</summary>
    public static Sprite Clock(int theme) => Cached("clock", theme, ClockPx, ClockPx, (p, t) =>
    {
        var ink = Ink(t);
        // Moved 4 px up and left of the middle, to (91, 91), which makes room for the shadow at
        // the lower right.
        var c = new Vector2(ClockPx / 2f - 4, ClockPx / 2f - 4);
        p.Circle(c + new Vector2(6, 8), 80, Palette.Shadow);
        p.OutlinedBlob(c, new Vector2(78, 78), t.Accent, Line, ink);
        p.Circle(c, 60, ink);
        p.Circle(c, 56, Palette.Cream);
        // The offset (3, 4) is 5 px long, so this disc reaches at most 55 px from the centre,
        // inside the 56 px cream one; the cream rim is widest at the upper left.
        p.Circle(c + new Vector2(3, 4), 50, Palette.White);
        for (int i = 0; i < 12; i++)
        {
            // Sine for x and minus cosine for y start at the top and go clockwise: i = 0 is (0,
            // -44) from the centre and i = 3 is (44, 0). The larger, coloured dots fall at 12, 3,
            // 6 and 9.
            float a = i * MathF.Tau / 12f;
            var at = c + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * 44f;
            p.Circle(at, i % 3 == 0 ? 6f : 3.5f, i % 3 == 0 ? t.Accent3 : ink);
        }
        // The time is fixed: this longer hand points to 12 and the next, about 27 px long, nearly
        // to 4.
        p.Line(c, c + new Vector2(0, -32), 8f, ink);
        p.Line(c, c + new Vector2(24, 12), 8f, ink);
        p.Circle(c, 9, t.Accent2);
        p.Circle(c, 4, ink);
        p.Ellipse(c + new Vector2(-44, -46), new Vector2(16, 8), Palette.White.WithAlpha(0.6f));
    });

    /// <summary>A little wall shelf on two brackets holding a potted plant and a tiny star.</summary>
    public static Sprite Shelf(int theme) => Cached("shelf", theme, ShelfW, ShelfH, (p, t) =>
    {
        var ink = Ink(t);
        // The plank's top edge. The brackets, plant, star and shadow are placed from it, so
        // changing it moves the whole shelf.
        const float PlankY = 164;
        p.SoftShadow(new Vector2(ShelfW / 2f, PlankY + 40), new Vector2(100, 14), 0.6f);
        Span<Vector2> left = [new(50, PlankY + 14), new(74, PlankY + 14), new(56, PlankY + 44)];
        Span<Vector2> right = [new(ShelfW - 74, PlankY + 14), new(ShelfW - 50, PlankY + 14), new(ShelfW - 56, PlankY + 44)];
        p.OutlinedPolygon(left, t.WoodAlt, 4f, ink);
        p.OutlinedPolygon(right, t.WoodAlt, 4f, ink);
        // The plant: leaves behind the pot, the pot on the plank.
        var pot = new Vector2(92, PlankY - 6);
        p.OutlinedBlob(pot + new Vector2(-26, -66), new Vector2(16, 34), t.Leaf, 5f, ink);
        p.OutlinedBlob(pot + new Vector2(26, -66), new Vector2(16, 34), t.Leaf, 5f, ink);
        p.OutlinedBlob(pot + new Vector2(0, -86), new Vector2(17, 40), t.Leaf, 5f, ink);
        Span<Vector2> potShape = [pot + new Vector2(-38, -46), pot + new Vector2(38, -46), pot + new Vector2(28, 0), pot + new Vector2(-28, 0)];
        p.OutlinedPolygon(potShape, t.Accent3, 5f, ink);
        p.RoundedRect(pot + new Vector2(-42, -54), new Vector2(84, 16), 6, Palette.Shade(t.Accent3, 0.12f));
        p.Ellipse(pot + new Vector2(-18, -30), new Vector2(6, 10), Palette.White.WithAlpha(0.5f));
        p.Star(new Vector2(180, PlankY - 30), 26, t.Accent2, 0.5f, 5f);
        p.Ellipse(new Vector2(172, PlankY - 40), new Vector2(6, 4), Palette.White.WithAlpha(0.7f));
        // Painted last to cover the brackets' tops, which begin at y 178 while the plank reaches
        // down to 182.
        p.OutlinedRoundedRect(new Vector2(24, PlankY), new Vector2(ShelfW - 48, 18), 8, t.Wood, 6f, ink);
    });

    /// <summary>A star chart: a card with a ribbon pin and rows of gold stars, the last ones still to earn.</summary>
    public static Sprite StarChart(int theme) => Cached("chart", theme, ChartW, ChartH, (p, t) =>
    {
        var ink = Ink(t);
        p.SoftShadow(new Vector2(ChartW / 2f + 6, 128), new Vector2(86, 98), 0.5f);
        p.OutlinedRoundedRect(new Vector2(24, 26), new Vector2(ChartW - 48, ChartH - 52), 18, Palette.Cream, Line, ink);
        p.RoundedRect(new Vector2(24, 26), new Vector2(ChartW - 48, 34), 14, t.FabricAlt);
        // Squares off the lower corners of the rounded header above; both end at y 60.
        p.RoundedRect(new Vector2(24, 46), new Vector2(ChartW - 48, 14), 0, t.FabricAlt);
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                var at = new Vector2(58 + col * 42, 88 + row * 44);
                // Cells count row by row from 0 to 8, so the first two rows and the first cell of
                // the third are gold and the last two stay pale. The number is fixed and follows
                // no progress.
                bool earned = row * 3 + col < 7;
                p.Star(at, 17, earned ? Palette.Sun : Palette.Shade(Palette.Cream, 0.1f), 0.5f, earned ? 4f : 0f);
            }
        p.Circle(new Vector2(ChartW / 2f, 24), 13, ink);
        p.Circle(new Vector2(ChartW / 2f, 24), 9, t.Accent);
        p.Circle(new Vector2(ChartW / 2f - 3, 21), 3, Palette.White.WithAlpha(0.8f));
        p.Ellipse(new Vector2(52, 70), new Vector2(14, 5), Palette.White.WithAlpha(0.5f));
    });
}
