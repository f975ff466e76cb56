/*
 * Paints the puppy, its food, its rooms and the feeding meter as sprites, with most colours picked
 * from shared tables by index. A public member turns its arguments into a cache key and passes
 * Cached a painting delegate; Cached builds the sprite when that key is first seen and returns the
 * stored one afterwards, under one lock. Inside a delegate an index is clamped or wrapped before
 * it reaches a table, then shapes are painted back to front. Since later calls compare only the
 * key, it has to carry each argument that changes the picture.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// The puppy house's pictures in the house style: the puppy in each of its skins (sitting, big eyes,
/// floppy ears), the food boxes and bowls, the five rooms' backdrops and the feeding meter.
/// </summary>
public static class LegacyPuppyArt
{
    private static readonly Dictionary<string, Sprite> _cache = new();
    private static readonly object _gate = new();
    private static readonly Color Ink = Palette.Outline;

    /// <summary>Coat, ear and spot colours of the skins; skin 0 is the puppy's own coat.</summary>
    public static readonly (Color coat, Color ear, Color spot)[] Skins =
    [
        (Color.Hex("#F4D6A6"), Color.Hex("#B9835A"), Color.Hex("#FFF3DF")),
        (Color.Hex("#FFD1E6"), Color.Hex("#F28DBB"), Color.Hex("#FFFFFF")),
        (Color.Hex("#BFE6FF"), Color.Hex("#6FB6E8"), Color.Hex("#FFFFFF")),
        (Color.Hex("#C9F2B8"), Color.Hex("#7CC765"), Color.Hex("#FFF6A8")),
        (Color.Hex("#DCCBFF"), Color.Hex("#9B7BE0"), Color.Hex("#FFE07A")),
    ];

    /// <summary>Per puppy-house theme (Default, Mermaid, Candy, Neon, Witchy): wall, floor and trim.</summary>
    public static readonly (Color wall, Color floor, Color trim)[] Themes =
    [
        (Color.Hex("#FFE9C7"), Color.Hex("#D9A877"), Color.Hex("#FF9E7A")),
        (Color.Hex("#A8E6F0"), Color.Hex("#F2D7A6"), Color.Hex("#3FB8C9")),
        (Color.Hex("#FFD3E8"), Color.Hex("#FFB3D1"), Color.Hex("#FF7AB6")),
        (Color.Hex("#3B2A6B"), Color.Hex("#24184A"), Color.Hex("#3CF2D0")),
        (Color.Hex("#5E3C8A"), Color.Hex("#3C2A55"), Color.Hex("#9BE564")),
    ];

    /// <summary>
    /// Runs parallel to Themes: the name at an index belongs to the colours at that index, so an
    /// insertion or reorder has to be made in both.
    /// </summary>
    public static readonly string[] ThemeNames = ["Cosy", "Mermaid", "Candy", "Neon", "Witchy"];
    /// <summary>
    /// Shared by Box and Bowl, which is how the food in a bowl picks up the colour of the box with
    /// the same number.
    /// </summary>
    public static readonly Color[] BoxColours = [Palette.Coral, Palette.Sky, Palette.Grass, Palette.Grape];

    /// <summary>
    /// A larger ppu makes a sprite smaller in the world: at 100, the 420 px wide puppy spans 4.2
    /// units. It counts only when the key is first stored.
    /// </summary>
    private static Sprite Cached(string name, int w, int h, Action<IPainter> draw, float ppu = 100f)
    {
        lock (_gate)
        {
            if (!_cache.TryGetValue(name, out var s)) _cache[name] = s = new Sprite("legacypuppy." + name, w, h, draw) { pixelsPerUnit = ppu };
            return s;
        }
    }

    public static Sprite Puppy(int skin) => Cached("puppy" + skin, 420, 460, p =>
    {
        // Clamped, so skin 9 paints the last entry, 4, and a negative skin paints entry 0; the key
        // still carries the number as asked.
        var (coat, ear, spot) = Skins[Math.Clamp(skin, 0, Skins.Length - 1)];
        p.SoftShadow(new Vector2(210, 440), new Vector2(150, 16));
        p.OutlinedBlob(new Vector2(305, 350), new Vector2(46, 26), coat, 8, Ink);          // tail
        p.OutlinedBlob(new Vector2(210, 330), new Vector2(120, 110), coat, 9, Ink);        // body
        p.OutlinedBlob(new Vector2(210, 350), new Vector2(60, 66), spot);                    // tummy
        p.OutlinedBlob(new Vector2(150, 420), new Vector2(40, 24), coat, 8, Ink);          // paws
        p.OutlinedBlob(new Vector2(270, 420), new Vector2(40, 24), coat, 8, Ink);
        p.OutlinedBlob(new Vector2(85, 150), new Vector2(40, 78), ear, 8, Ink);            // ears
        p.OutlinedBlob(new Vector2(335, 150), new Vector2(40, 78), ear, 8, Ink);
        // Comes after the ears so that it hides their inner halves: the left ear spans x 45 to 125
        // and the head starts at 85.
        p.OutlinedBlob(new Vector2(210, 150), new Vector2(125, 112), coat, 9, Ink);        // head
        p.OutlinedBlob(new Vector2(270, 110), new Vector2(34, 30), spot);
        p.Ellipse(new Vector2(160, 80), new Vector2(30, 14), Palette.White.WithAlpha(0.55f));
        p.FriendlyEye(new Vector2(165, 145), 30, Color.Hex("#5A3A22"));
        p.FriendlyEye(new Vector2(255, 145), 30, Color.Hex("#5A3A22"));
        p.OutlinedBlob(new Vector2(210, 200), new Vector2(28, 20), Color.Hex("#4A3040"), 4, Ink); // nose
        p.Ellipse(new Vector2(150, 215), new Vector2(18, 10), Palette.Pink.WithAlpha(0.6f));
        p.Ellipse(new Vector2(270, 215), new Vector2(18, 10), Palette.Pink.WithAlpha(0.6f));
        p.OutlinedBlob(new Vector2(210, 240), new Vector2(16, 14), Color.Hex("#FF7A8A"), 4, Ink); // tongue
    });

    public static Sprite Box(int box) => Cached("box" + box, 260, 300, p =>
    {
        // Wraps instead of clamping, so box 5 gets the colour of box 1; the number is expected to
        // be zero or more.
        var c = BoxColours[box % BoxColours.Length];
        p.SoftShadow(new Vector2(130, 288), new Vector2(100, 10));
        p.OutlinedRoundedRect(new Vector2(30, 40), new Vector2(200, 240), 30, c, 8, Ink);
        p.OutlinedRoundedRect(new Vector2(20, 20), new Vector2(220, 60), 24, Color.Lerp(c, Palette.White, 0.35f), 8, Ink);
        p.OutlinedBlob(new Vector2(130, 170), new Vector2(62, 56), Palette.White, 6, Ink);
        p.OutlinedBlob(new Vector2(130, 180), new Vector2(26, 20), Color.Hex("#B9835A"));   // bone-ish kibble
        p.OutlinedBlob(new Vector2(104, 160), new Vector2(12, 12), Color.Hex("#B9835A"));
        p.OutlinedBlob(new Vector2(156, 160), new Vector2(12, 12), Color.Hex("#B9835A"));
        p.Ellipse(new Vector2(70, 70), new Vector2(24, 10), Palette.White.WithAlpha(0.6f));
    });

    /// <summary>
    /// The dot in the key keeps the two numbers apart: without it theme 1 with food 12 and theme 11
    /// with food 2 would share one sprite.
    /// </summary>
    public static Sprite Bowl(int theme, int full) => Cached($"bowl{theme}.{full}", 300, 170, p =>
    {
        var trim = Themes[Math.Clamp(theme, 0, Themes.Length - 1)].trim;
        p.SoftShadow(new Vector2(150, 158), new Vector2(120, 10));
        // A negative full means an empty bowl; skipping this block also keeps a negative number
        // away from the remainder used as an index.
        if (full >= 0)
        {
            var food = BoxColours[full % BoxColours.Length];
            p.OutlinedBlob(new Vector2(150, 66), new Vector2(112, 44), Color.Hex("#C98F5E"), 6, Ink);
            // Seven pieces step 27 px from x 70 to 232, and i % 2 drops the odd ones by 12 px for
            // a zigzag heap.
            for (int i = 0; i < 7; i++)
                p.OutlinedBlob(new Vector2(70 + i * 27, 54 + (i % 2) * 12), new Vector2(16, 12), Color.Lerp(food, Color.Hex("#C98F5E"), 0.5f), 4, Ink);
        }
        // The bowl goes over the food, hiding what lies below its rim at y 70, so the heap seems
        // to sit inside.
        Span<Vector2> shape = stackalloc Vector2[] { new(20, 70), new(280, 70), new(240, 150), new(60, 150) };
        p.OutlinedPolygon(shape, trim, 8, Ink);
        p.Ellipse(new Vector2(95, 96), new Vector2(26, 8), Palette.White.WithAlpha(0.5f));
    });

    /// <summary>
    /// At 75 px a unit the 540 by 960 canvas spans 7.2 by 12.8 units.
    /// </summary>
    public static Sprite Room(int theme) => Cached("room" + theme, 540, 960, p =>
    {
        var (wall, floor, trim) = Themes[Math.Clamp(theme, 0, Themes.Length - 1)];
        p.RoundedRect(new Vector2(0, 0), new Vector2(540, 640), 0, wall);
        // Integer division gives the row number, as y 40, 150 and 260 yield 0, 1 and 2. Odd rows
        // move right by 45, half the column step, which staggers the dots. The last row, at 590,
        // just touches the trim.
        for (int x = 0; x < 540; x += 90)
            for (int y = 40; y < 600; y += 110)
                p.Ellipse(new Vector2(x + ((y / 110) % 2) * 45 + 20, y), new Vector2(10, 10), Color.Lerp(wall, trim, 0.5f));
        // Covers y 600 to 650 and so hides the wall's lower edge at 640; the floor starts exactly
        // where this band ends.
        p.RoundedRect(new Vector2(0, 600), new Vector2(540, 50), 0, trim);
        p.RoundedRect(new Vector2(0, 650), new Vector2(540, 310), 0, floor);
        for (int x = -40; x < 560; x += 120) p.RoundedRect(new Vector2(x, 650), new Vector2(6, 310), 0, Color.Lerp(floor, Ink, 0.15f));
        // The kennel at the back.
        Span<Vector2> roof = stackalloc Vector2[] { new(300, 300), new(420, 200), new(540, 300) };
        p.OutlinedRoundedRect(new Vector2(320, 290), new Vector2(200, 200), 18, Color.Lerp(trim, Palette.White, 0.3f), 7, Ink);
        p.OutlinedPolygon(roof, trim, 7, Ink);
        p.OutlinedBlob(new Vector2(420, 430), new Vector2(50, 60), Color.Lerp(floor, Ink, 0.55f), 6, Ink);
        // A round window.
        p.OutlinedBlob(new Vector2(130, 230), new Vector2(80, 80), Palette.Sky, 8, Ink);
        p.Ellipse(new Vector2(105, 200), new Vector2(26, 12), Palette.White.WithAlpha(0.7f));
    }, 75f);

    public static Sprite ThemeCard(int theme) => Cached("card" + theme, 360, 420, p =>
    {
        // Reads the same entry with the same clamp as Room, so a card shows the colours of its
        // room.
        var (wall, floor, trim) = Themes[Math.Clamp(theme, 0, Themes.Length - 1)];
        p.SoftShadow(new Vector2(180, 408), new Vector2(150, 12));
        p.OutlinedRoundedRect(new Vector2(12, 12), new Vector2(336, 390), 40, wall, 9, Ink);
        p.RoundedRect(new Vector2(28, 260), new Vector2(304, 120), 0, floor);
        p.RoundedRect(new Vector2(28, 248), new Vector2(304, 16), 0, trim);
        Span<Vector2> roof = stackalloc Vector2[] { new(100, 160), new(180, 90), new(260, 160) };
        p.OutlinedRoundedRect(new Vector2(115, 150), new Vector2(130, 120), 14, Color.Lerp(trim, Palette.White, 0.3f), 6, Ink);
        p.OutlinedPolygon(roof, trim, 6, Ink);
        p.OutlinedBlob(new Vector2(180, 232), new Vector2(30, 34), Color.Lerp(floor, Ink, 0.55f), 5, Ink);
    });

    public static Sprite MeterFace => Cached("meter", 640, 360, p =>
    {
        p.SoftShadow(new Vector2(320, 346), new Vector2(260, 14));
        p.OutlinedRoundedRect(new Vector2(16, 16), new Vector2(608, 330), 60, Palette.White, 9, Ink);
        for (int i = 0; i <= 12; i++)
        {
            // The angle falls from pi to 0, which walks the arc from left to right: i = 0 lands at
            // (70, 310), i = 6 at the top, (320, 60), and i = 12 at (570, 310). The sine is
            // subtracted because y grows downwards.
            float a = MathF.PI * (1f - i / 12f);
            var c = new Vector2(320 + 250 * MathF.Cos(a), 310 - 250 * MathF.Sin(a));
            p.Ellipse(c, new Vector2(9, 9), Color.Lerp(Palette.Coral, Palette.Sun, i / 12f));
        }
    });

    /// <summary>The green zone: a wedge pointing up from the meter's hub (its pivot at the bottom centre).</summary>
    public static Sprite GreenZone => Cached("green", 200, 280, p =>
    {
        // The first point is the hub. The top edge reaches 78 px to either side at 256 px above
        // it, so the wedge opens about 17 degrees each way.
        Span<Vector2> wedge = stackalloc Vector2[] { new(100, 276), new(22, 20), new(178, 20) };
        p.OutlinedPolygon(wedge, Palette.Grass.WithAlpha(0.9f), 6, Ink);
    });

    public static Sprite ArrowNeedle => Cached("needle", 60, 280, p =>
    {
        p.OutlinedRoundedRect(new Vector2(20, 10), new Vector2(20, 250), 10, Palette.Coral, 5, Ink);
        // Covers the shaft's lower end; its centre, (30, 252), is 28 px above the canvas bottom.
        p.OutlinedBlob(new Vector2(30, 252), new Vector2(26, 26), Palette.Coral, 6, Ink);
    });
}
