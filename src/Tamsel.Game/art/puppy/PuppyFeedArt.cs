using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// The puppy feeding game's pictures: a treat box per skin (the skin's colours with a bone on the
/// front), the bowl empty and filled with that box's biscuits, one biscuit, and the meter (a rainbow
/// dial, the green target wedge and the needle), all in the house's outlined, shaded style.
/// </summary>
public static class PuppyFeedArt
{
    public const int BoxW = 200, BoxH = 240, BowlW = 300, BowlH = 170;
    public const int DialW = 760, DialH = 420;
    /// <summary>How far the needle reaches from the dial's hub, in the dial's pixels.</summary>
    public const float NeedleLength = 300f;

    private static readonly Dictionary<string, Sprite> _cache = new(StringComparer.Ordinal);

    private static Sprite Cached(string name, int w, int h, Action<IPainter> draw)
    {
        lock (_cache)
        {
            if (!_cache.TryGetValue(name, out var s)) _cache[name] = s = new Sprite("puppyfeed." + name, w, h, draw);
            return s;
        }
    }

    /// <summary>The treat box of skin <paramref name="skin"/>.</summary>
    public static Sprite Box(int skin) => Cached("box" + skin, BoxW, BoxH, p =>
    {
        var look = PuppySkins.Get(skin);
        p.SoftShadow(new Vector2(BoxW / 2f, BoxH - 12), new Vector2(80, 10));
        p.OutlinedRoundedRect(new Vector2(24, 46), new Vector2(BoxW - 48, BoxH - 70), 26, look.Patch, 8);
        // The lid.
        p.OutlinedRoundedRect(new Vector2(14, 22), new Vector2(BoxW - 28, 50), 20, look.Collar, 8);
        p.Ellipse(new Vector2(56, 38), new Vector2(22, 8), Palette.White.WithAlpha(0.5f));
        // A label with a bone.
        p.OutlinedBlob(new Vector2(BoxW / 2f, 150), new Vector2(62, 54), Palette.Cream, 6);
        Bone(p, new Vector2(BoxW / 2f, 150), 34, look.Pattern == PuppyMotif.Rainbow ? PuppySkins.RainbowStripes[4] : look.Motif);
        // The skin's little pattern on the corners.
        p.Circle(new Vector2(50, 90), 9, look.Motif.WithAlpha(0.8f));
        p.Circle(new Vector2(BoxW - 50, 210), 9, look.Motif.WithAlpha(0.8f));
        if (look.Pattern == PuppyMotif.Hearts) p.Heart(new Vector2(BoxW - 50, 92), 22, look.Motif, 0);
        else if (look.Pattern == PuppyMotif.Stars || look.Pattern == PuppyMotif.Moons) p.Star(new Vector2(BoxW - 50, 92), 14, look.Motif, 0.5f, 0);
        else p.Circle(new Vector2(BoxW - 50, 92), 9, look.Motif.WithAlpha(0.8f));
    });

    /// <summary>The bowl, empty or heaped with the biscuits of box <paramref name="skin"/>.</summary>
    public static Sprite Bowl(int skin, bool full) => Cached($"bowl{skin}{(full ? "f" : "e")}", BowlW, BowlH, p =>
    {
        var look = PuppySkins.Get(skin);
        p.SoftShadow(new Vector2(BowlW / 2f, BowlH - 14), new Vector2(120, 12));
        if (full)
            for (int i = 0; i < 11; i++)
            {
                float x = 70 + (i % 6) * 32 + (i / 6) * 16;
                float y = 62 - (i / 6) * 20 + (i % 2) * 6;
                Biscuit(p, new Vector2(x, y), 17, BiscuitColour(look, i));
            }
        Span<Vector2> bowl = [new(28, 70), new(BowlW - 28, 70), new(BowlW - 56, BowlH - 26), new(56, BowlH - 26)];
        p.OutlinedPolygon(bowl, look.Collar, 8);
        p.Line(new Vector2(40, 78), new Vector2(BowlW - 40, 78), 10, Palette.Light(look.Collar, 0.4f));
        Bone(p, new Vector2(BowlW / 2f, 112), 22, Palette.White);
    });

    /// <summary>One biscuit of box <paramref name="skin"/> (the falling food).</summary>
    public static Sprite Biscuit(int skin, int variant) => Cached($"biscuit{skin}-{variant}", 48, 48, p =>
        Biscuit(p, new Vector2(24, 24), 16, BiscuitColour(PuppySkins.Get(skin), variant)));

    private static Color BiscuitColour(PuppySkinLook look, int i) => look.Pattern switch
    {
        PuppyMotif.Rainbow => PuppySkins.RainbowStripes[i % PuppySkins.RainbowStripes.Length],
        PuppyMotif.Plain => i % 2 == 0 ? Palette.Wood : Palette.Shade(Palette.Wood, 0.15f),
        _ => i % 2 == 0 ? look.Patch : look.Motif,
    };

    private static void Biscuit(IPainter p, Vector2 c, float r, Color fill)
    {
        p.OutlinedBlob(c, new Vector2(r, r * 0.8f), fill, 4);
        p.Circle(c + new Vector2(-r * 0.3f, -r * 0.25f), r * 0.18f, Palette.White.WithAlpha(0.6f));
    }

    private static void Bone(IPainter p, Vector2 c, float s, Color fill)
    {
        p.Line(c - new Vector2(s * 0.7f, 0), c + new Vector2(s * 0.7f, 0), s * 0.42f + 8, Palette.Outline);
        foreach (var dx in new[] { -1f, 1f })
            foreach (var dy in new[] { -1f, 1f })
                p.Circle(c + new Vector2(dx * s * 0.8f, dy * s * 0.24f), s * 0.26f + 4, Palette.Outline);
        p.Line(c - new Vector2(s * 0.7f, 0), c + new Vector2(s * 0.7f, 0), s * 0.42f, fill);
        foreach (var dx in new[] { -1f, 1f })
            foreach (var dy in new[] { -1f, 1f })
                p.Circle(c + new Vector2(dx * s * 0.8f, dy * s * 0.24f), s * 0.26f, fill);
    }

    /// <summary>The dial: a half circle in soft rainbow bands, its hub at the bottom centre.</summary>
    public static Sprite Dial => Cached("dial", DialW, DialH, p =>
    {
        var hub = new Vector2(DialW / 2f, DialH - 40);
        p.SoftShadow(new Vector2(DialW / 2f, DialH - 12), new Vector2(300, 16));
        Span<Vector2> rim = stackalloc Vector2[42];
        Fan(rim, hub, 350, 180f, 360f);
        p.OutlinedPolygon(rim, Palette.Cream, 10);
        Color[] bands = { Palette.Coral, Palette.Sun, Palette.Lemon, Palette.Mint, Palette.Sky };
        Span<Vector2> wedge = stackalloc Vector2[10];
        for (int i = 0; i < bands.Length; i++)
        {
            float a0 = 190f + i * 32f, a1 = a0 + 32f;
            Fan(wedge, hub, 320, a0, a1);
            p.Polygon(wedge, bands[i].WithAlpha(0.55f));
        }
        p.Circle(hub, 130, Palette.Cream);
    });

    /// <summary>The green target wedge, pointing straight up from the hub (the game turns it).</summary>
    public static Sprite Zone(float halfAngle) => Cached("zone" + (int)(halfAngle * 10), DialW, DialH, p =>
    {
        var hub = new Vector2(DialW / 2f, DialH - 40);
        Span<Vector2> wedge = stackalloc Vector2[14];
        Fan(wedge, hub, 334, 270f - halfAngle, 270f + halfAngle);
        p.OutlinedPolygon(wedge, Palette.Grass, 7);
        p.Star(hub + new Vector2(0, -290), 22, Palette.White, 0.5f, 0);
    });

    /// <summary>The needle pointing straight up from its hub at the bottom centre of the picture.</summary>
    public static Sprite Needle => Cached("needle", 80, 340, p =>
    {
        var hub = new Vector2(40, 300);
        Span<Vector2> n = [new(40, 300 - NeedleLength), new(54, 290), new(40, 312), new(26, 290)];
        p.OutlinedPolygon(n, Palette.Berry, 6);
        p.OutlinedBlob(hub, new Vector2(26, 26), Palette.Grape, 6);
        p.Circle(hub + new Vector2(-7, -7), 7, Palette.White.WithAlpha(0.7f));
    });

    /// <summary>The meter's stop button: a round berry badge with a white paw.</summary>
    public static Sprite StopBadge => Cached("stop", 220, 220, p =>
    {
        var c = new Vector2(110, 106);
        p.SoftShadow(new Vector2(110, 206), new Vector2(78, 12));
        p.OutlinedBlob(c, new Vector2(92), Palette.Berry, 9);
        p.Ellipse(c + new Vector2(-44, -52), new Vector2(20, 12), Palette.White.WithAlpha(0.55f));
        p.Ellipse(c + new Vector2(0, 18), new Vector2(34, 28), Palette.White);
        for (int i = 0; i < 4; i++) p.Circle(c + new Vector2(-36 + i * 24, -22 - (i is 1 or 2 ? 12 : 0)), 13, Palette.White);
    });

    // Points of a pie slice: the centre, then the rim from a0 to a1 (degrees; 270 points up in pixels).
    private static void Fan(Span<Vector2> dst, Vector2 c, float r, float a0, float a1)
    {
        dst[0] = c;
        for (int i = 1; i < dst.Length; i++)
        {
            float a = (a0 + (a1 - a0) * (i - 1) / (dst.Length - 2)) * MathF.PI / 180f;
            dst[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
    }
}

/// <summary>The kitchen's button that opens the feeding game: a round badge with a full bowl.</summary>
public static class PuppyFeedButtonArt
{
    public const int Size = 220;

    public static Sprite Badge { get; } = new("puppyfeed.button", Size, Size, p =>
    {
        var c = new Vector2(Size / 2f, Size / 2f - 4);
        p.SoftShadow(new Vector2(Size / 2f, Size - 14), new Vector2(78, 12));
        p.OutlinedBlob(c, new Vector2(Size / 2f - 18), Palette.Sun, 9);
        p.Ellipse(c + new Vector2(-44, -52), new Vector2(20, 12), Palette.White.WithAlpha(0.55f));
        for (int i = 0; i < 5; i++) p.OutlinedBlob(c + new Vector2(-44 + i * 22, -4 - (i % 2) * 8), new Vector2(14, 11), Palette.Wood, 4);
        Span<Vector2> bowl = [c + new Vector2(-64, 2), c + new Vector2(64, 2), c + new Vector2(44, 50), c + new Vector2(-44, 50)];
        p.OutlinedPolygon(bowl, Palette.Coral, 7);
        p.Line(c + new Vector2(-54, 10), c + new Vector2(54, 10), 7, Palette.Light(Palette.Coral, 0.4f));
    });
}
