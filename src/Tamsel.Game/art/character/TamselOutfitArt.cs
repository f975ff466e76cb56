/*
 * Draws the character's clothes and keeps track of which sleeve belongs to which garment. Each
 * public picture goes through Outfit, which gets the garment from TamselArt.Cached and, unless the
 * cut is None, records a matching sleeve in a shared map under a lock. SleeveFor later looks the
 * sleeve up by the garment picture, so a garment must have been fetched here before its sleeve can
 * be found. The drawing routines paint from back to front with y going up, and share small helpers
 * for skirts, bows, moons and the like.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// Tamsel's clothes: the bath suit and the pyjamas the character changes into, the everyday outfits
/// sold for coins and the premium ones (with their hats) sold for candy. Each outfit is drawn over the
/// torso (origin: the torso's bottom centre) and has a sleeve picture that the arms wear while it is on
/// (<see cref="SleeveFor"/>).
/// </summary>
public static partial class TamselOutfitArt
{
    /// <summary>
    /// Normal clamps to this count, and its last arm catches whatever the others don't. Raising it
    /// to 7 without a new arm would make number 6 return the same picture as number 5. The names
    /// below follow the same order.
    /// </summary>
    public const int NormalCount = 6;
    public const int PremiumCount = 4;

    public static readonly string[] NormalNames = { "Sunny Tee", "Little Sailor", "Polka Dress", "Leaf Hoodie", "Dungarees", "Star Sweater" };
    public static readonly string[] PremiumNames = { "Princess", "Pirate", "Astronaut", "Wizard" };

    private const float O = TamselPose.Outline;
    /// <summary>
    /// Maps a garment picture to its sleeve picture. Outfit fills it on first use, and entries are
    /// not removed. Garments with bare arms have no entry, which is how SleeveFor comes to return
    /// null for them.
    /// </summary>
    private static readonly Dictionary<Sprite, Sprite> _sleeves = new();
    /// <summary>
    /// Guards each read and write of _sleeves, so pictures can be asked for from several threads.
    /// </summary>
    private static readonly object _gate = new();

    private enum SleeveCut { None, Short, Long, Puff }

    /// <summary>The sleeve the arms wear with this outfit; null for none (bare arms) or a sprite that is no outfit.</summary>
    public static Sprite? SleeveFor(Sprite? outfit)
    {
        if (outfit is null) return null;
        lock (_gate) return _sleeves.GetValueOrDefault(outfit);
    }

    /// <summary>The suit worn for the bath.</summary>
    public static Sprite Bath => Outfit("bath", SleeveCut.None, Palette.Mint, default, u =>
    {
        var g = GarmentShape.Top;
        g.Draw(u, Palette.Mint);
        g.Band(u, g.Bottom, g.Bottom + 0.14f, Palette.White);
        for (int i = 0; i < 14; i++)
        {
            // Lays the dots out in rows of four, with every second row shifted by half a step. For
            // i = 5 that is row 1, column 1: x = -0.55 + 0.36 + 0.18 = -0.01 and y = 0.58. The
            // fourth row holds just two dots.
            float x = -0.55f + 0.36f * (i % 4) + (i / 4 % 2) * 0.18f, y = 0.3f + 0.28f * (i / 4);
            g.Dot(u, new Vector2(x, y), 0.06f, Palette.White);
        }
    });

    /// <summary>The pyjamas worn in bed: soft blue with little moons and stars.</summary>
    public static Sprite Pyjamas => Outfit("pyjamas", SleeveCut.Long, Palette.Sky, Palette.Lemon, u =>
    {
        var g = GarmentShape.Top;
        // Moon paints its bite in this same tint so that it seems cut out of the cloth; change
        // both together.
        var blue = Palette.Light(Palette.Sky, 0.25f);
        g.Draw(u, blue);
        g.Band(u, g.Bottom, g.Bottom + 0.12f, Palette.Lilac);
        Span<Vector2> spots = [new(-0.45f, 0.95f), new(0.42f, 1.05f), new(-0.3f, 0.35f), new(0.38f, 0.45f), new(-0.55f, 0.62f)];
        for (int i = 0; i < spots.Length; i++)
        {
            // Even spots get a star and odd ones a moon, so the five spots give three stars and
            // two moons.
            if (i % 2 == 0) u.Pixels.Star(u.Px(spots[i]), u.Len(0.09f), Palette.Lemon, 0.5f, u.Len(0.02f));
            else Moon(u, spots[i], 0.085f);
        }
        for (int i = 0; i < 3; i++)
        {
            var b = new Vector2(0.02f, 0.45f + 0.28f * i);
            u.Circle(b, 0.05f + 0.02f, Palette.Outline);
            u.Circle(b, 0.05f, Palette.White);
        }
    });

    /// <summary>Everyday outfit <paramref name="i"/> (0 to <see cref="NormalCount"/> - 1).</summary>
    public static Sprite Normal(int i) => Math.Clamp(i, 0, NormalCount - 1) switch
    {
        0 => Outfit("n0", SleeveCut.Short, Palette.Sun, default, u =>
        {
            var g = GarmentShape.Top;
            g.Draw(u, Palette.Sun);
            g.Band(u, g.Bottom, g.Bottom + 0.13f, Palette.Coral);
            var star = new Vector2(-0.02f, 0.78f);
            u.Pixels.Star(u.Px(star), u.Len(0.3f), Palette.Coral, 0.52f, u.Len(O * 0.9f));
            u.Circle(star + new Vector2(-0.07f, 0.04f), 0.03f, Palette.Outline);
            u.Circle(star + new Vector2(0.07f, 0.04f), 0.03f, Palette.Outline);
            u.Curve([star + new Vector2(-0.07f, -0.05f), star + new Vector2(0, -0.09f), star + new Vector2(0.07f, -0.05f)], 0.03f, Palette.Outline);
        }),
        1 => Outfit("n1", SleeveCut.Short, Palette.White, Palette.SkyDeep, u =>
        {
            var g = GarmentShape.Top;
            g.Draw(u, Palette.White);
            // Stripes are 0.11 high and repeat every 0.3: 0.05 to 0.16, then 0.35 to 0.46, up to
            // 1.06. The bow follows so that it lies over the cloth.
            for (int k = 0; k < 4; k++) g.Band(u, 0.05f + 0.3f * k, 0.16f + 0.3f * k, Palette.SkyDeep);
            Bow(u, new Vector2(0f, 1.18f), 0.2f, Palette.Coral);
        }),
        2 => Outfit("n2", SleeveCut.Puff, Palette.Pink, default, u =>
        {
            // The skirt comes before the bodice, which has to cover its waist edge at 0.5. The hem
            // lies below the torso's origin, hence the negative y.
            Skirt(u, 0.62f, 1.0f, 0.5f, -0.28f, Palette.Pink, Palette.White);
            var g = new GarmentShape(new Vector2(0f, 0.9f), 0.66f, 0.6f, 0.55f);
            g.Draw(u, Palette.Pink);
            // Two rows of four, the upper one moved by half a step: k = 5 lands at x = -0.42 +
            // 0.28 + 0.14 = 0 and y = 1.1.
            for (int k = 0; k < 8; k++) g.Dot(u, new Vector2(-0.42f + 0.28f * (k % 4) + 0.14f * (k / 4), 0.8f + 0.3f * (k / 4)), 0.055f, Palette.White);
            Bow(u, new Vector2(0f, 0.42f), 0.22f, Palette.Berry);
        }),
        3 => Outfit("n3", SleeveCut.Long, Palette.Grass, Palette.Mint, u =>
        {
            var g = GarmentShape.Top;
            g.Draw(u, Palette.Grass);
            g.Band(u, g.Bottom, g.Bottom + 0.13f, Palette.Shade(Palette.Grass, 0.1f));
            u.Pixels.OutlinedRoundedRect(u.Px(new Vector2(-0.36f, 0.52f)), new Vector2(u.Len(0.72f), u.Len(0.3f)), u.Len(0.12f), Palette.Mint, u.Len(O * 0.8f));
            u.Line(new Vector2(-0.14f, 1.3f), new Vector2(-0.18f, 0.95f), 0.04f, Palette.White);
            u.Line(new Vector2(0.14f, 1.3f), new Vector2(0.18f, 0.95f), 0.04f, Palette.White);
            u.Circle(new Vector2(-0.18f, 0.93f), 0.045f, Palette.White);
            u.Circle(new Vector2(0.18f, 0.93f), 0.045f, Palette.White);
            Leaf(u, new Vector2(0.36f, 1.02f), 0.16f);
        }),
        4 => Outfit("n4", SleeveCut.Short, Palette.Coral, default, u =>
        {
            var g = GarmentShape.Top;
            g.Draw(u, Palette.Coral);
            var denim = Palette.SkyDeep;
            g.Band(u, g.Bottom, 0.55f, denim);
            // The bib starts at 0.5, below the trousers' upper edge at 0.55, so the two overlap
            // without a gap.
            Span<Vector2> bib = [new(-0.34f, 0.5f), new(0.34f, 0.5f), new(0.32f, 1.08f), new(-0.32f, 1.08f)];
            u.Shaded(bib, denim, O * 0.8f, 0.05f);
            // Both dark strips go under both denim ones. The extra O * 1.6 of width shows as O *
            // 0.8 on each side.
            u.Line(new Vector2(-0.28f, 1.05f), new Vector2(-0.42f, 1.4f), 0.12f + O * 1.6f, Palette.Outline);
            u.Line(new Vector2(0.28f, 1.05f), new Vector2(0.42f, 1.4f), 0.12f + O * 1.6f, Palette.Outline);
            u.Line(new Vector2(-0.28f, 1.05f), new Vector2(-0.42f, 1.4f), 0.12f, denim);
            u.Line(new Vector2(0.28f, 1.05f), new Vector2(0.42f, 1.4f), 0.12f, denim);
            // Steps from -1 to 1 and skips 0, which mirrors the button to x = -0.22 and x = 0.22.
            for (int s = -1; s <= 1; s += 2)
            {
                u.Circle(new Vector2(s * 0.22f, 0.98f), 0.06f + 0.02f, Palette.Outline);
                u.Circle(new Vector2(s * 0.22f, 0.98f), 0.06f, Palette.Sun);
            }
            u.Pixels.OutlinedRoundedRect(u.Px(new Vector2(-0.14f, 0.86f)), new Vector2(u.Len(0.28f), u.Len(0.18f)), u.Len(0.05f), Palette.Shade(denim, 0.12f), u.Len(O * 0.6f));
        }),
        _ => Outfit("n5", SleeveCut.Long, Palette.Grape, default, u =>
        {
            var g = GarmentShape.Top;
            g.Draw(u, Palette.Grape);
            g.Band(u, g.Bottom, g.Bottom + 0.16f, Palette.Lilac);
            // Nine knitted ribs from x = -0.6 to 0.6, kept inside the hem band, which is 0.16
            // high, by starting at 0.02 and ending at 0.13.
            for (int k = 0; k < 9; k++) u.Line(new Vector2(-0.6f + 0.15f * k, g.Bottom + 0.02f), new Vector2(-0.6f + 0.15f * k, g.Bottom + 0.13f), 0.025f, Palette.Shade(Palette.Lilac, 0.3f));
            Span<Vector2> stars = [new(-0.38f, 0.95f), new(0.32f, 1.1f), new(0.05f, 0.6f), new(-0.5f, 0.42f), new(0.5f, 0.5f)];
            for (int k = 0; k < stars.Length; k++)
                u.Pixels.Star(u.Px(stars[k]), u.Len(k == 2 ? 0.17f : 0.1f), k % 2 == 0 ? Palette.Lemon : Palette.White, 0.5f, u.Len(0.02f));
        }),
    };

    /// <summary>Premium outfit <paramref name="i"/> (0 to <see cref="PremiumCount"/> - 1); its hat is <see cref="Hat"/>.</summary>
    public static Sprite Premium(int i) => Math.Clamp(i, 0, PremiumCount - 1) switch
    {
        0 => Outfit("p0", SleeveCut.Puff, Palette.Bubblegum, default, u =>
        {
            Skirt(u, 0.62f, 1.12f, 0.5f, -0.34f, Palette.Lilac, Palette.Sun);
            var g = new GarmentShape(new Vector2(0f, 0.9f), 0.64f, 0.6f, 0.55f);
            g.Draw(u, Palette.Bubblegum);
            g.Band(u, 0.34f, 0.44f, Palette.Sun);
            u.Pixels.Heart(u.Px(new Vector2(0f, 0.88f)), u.Len(0.26f), Palette.Berry, u.Len(O * 0.8f));
            // The sparkles sit on the skirt below the bodice, so they have to come after Skirt.
            Sparkle(u, new Vector2(-0.5f, 0.1f), 0.07f);
            Sparkle(u, new Vector2(0.55f, -0.05f), 0.06f);
            Sparkle(u, new Vector2(0.1f, -0.15f), 0.05f);
        }),
        1 => Outfit("p1", SleeveCut.Short, Palette.White, Palette.Coral, u =>
        {
            var g = GarmentShape.Top;
            g.Draw(u, Palette.White);
            for (int k = 0; k < 5; k++) g.Band(u, 0.02f + 0.27f * k, 0.14f + 0.27f * k, Palette.Coral);
            var vest = Palette.Chocolate;
            for (int s = -1; s <= 1; s += 2)
            {
                Span<Vector2> panel = [new(s * 0.2f, 1.36f), new(s * 0.62f, 1.3f), new(s * 0.74f, 0.1f), new(s * 0.3f, 0.05f)];
                // Multiplying x by -1 turns the order of the corners round, so the left panel's
                // list is reversed to run the same way as the right one's.
                if (s < 0) panel.Reverse();
                u.Shaded(panel, vest, O * 0.8f, 0.05f);
            }
            // The belt follows the vest so that it crosses both panels as well as the shirt, and
            // the buckle then goes on top of it.
            g.Band(u, 0.3f, 0.42f, Palette.Outline);
            u.Pixels.OutlinedRoundedRect(u.Px(new Vector2(-0.1f, 0.44f)), new Vector2(u.Len(0.2f), u.Len(0.16f)), u.Len(0.03f), Palette.Sun, u.Len(O * 0.6f));
        }),
        2 => Outfit("p2", SleeveCut.Long, Palette.White, Palette.SkyDeep, u =>
        {
            var g = GarmentShape.Top;
            g.Draw(u, Palette.Cream);
            g.Band(u, 0.3f, 0.42f, Palette.SkyDeep);
            g.Band(u, g.Bottom, g.Bottom + 0.1f, Palette.SkyDeep);
            var badge = new Vector2(-0.3f, 0.92f);
            u.Circle(badge, 0.17f + O, Palette.Outline);
            u.Circle(badge, 0.17f, Palette.SkyDeep);
            u.Pixels.Star(u.Px(badge), u.Len(0.11f), Palette.Lemon, 0.5f, 0f);
            u.Pixels.OutlinedRoundedRect(u.Px(new Vector2(0.08f, 1.02f)), new Vector2(u.Len(0.4f), u.Len(0.26f)), u.Len(0.05f), Palette.Lilac, u.Len(O * 0.7f));
            u.Circle(new Vector2(0.18f, 0.9f), 0.045f, Palette.Coral);
            u.Circle(new Vector2(0.3f, 0.9f), 0.045f, Palette.Grass);
            u.Circle(new Vector2(0.42f, 0.9f), 0.045f, Palette.Sun);
        }),
        _ => Outfit("p3", SleeveCut.Puff, Color.Hex("#4A5BC4"), default, u =>
        {
            // The same colour is passed to Outfit above for the sleeves, and TamselHats uses it
            // for the matching hat. Change all of them together or the set no longer matches.
            var robe = Color.Hex("#4A5BC4");
            Skirt(u, 0.64f, 0.96f, 0.5f, -0.4f, robe, Palette.Sun);
            var g = new GarmentShape(new Vector2(0f, 0.9f), 0.68f, 0.6f, 0.55f);
            g.Draw(u, robe);
            g.Band(u, 0.35f, 0.45f, Palette.Sun);
            Moon(u, new Vector2(-0.32f, 0.95f), 0.13f);
            // The first two stars lie on the bodice and the last three, from y = 0.05 down, on the
            // skirt.
            Span<Vector2> stars = [new(0.35f, 1.05f), new(0.1f, 0.72f), new(-0.55f, 0.05f), new(0.5f, -0.1f), new(-0.1f, -0.2f)];
            for (int k = 0; k < stars.Length; k++) u.Pixels.Star(u.Px(stars[k]), u.Len(0.09f), Palette.Lemon, 0.5f, u.Len(0.02f));
        }),
    };

    /// <summary>The hat of premium outfit <paramref name="i"/> (origin: the hat anchor on top of the head).</summary>
    public static Sprite Hat(int i) => TamselHats.Get(Math.Clamp(i, 0, PremiumCount - 1));

    // ---- building blocks ------------------------------------------------------------------------

    private static Sprite Outfit(string id, SleeveCut cut, Color sleeve, Color cuff, Action<UnitPainter> draw)
    {
        // The id names both the garment and its sleeve in the cache, so each outfit needs its own.
        // The box must hold the longest skirt: the wizard's hem is at -0.4 and its scallops dip to
        // -0.46, above the lower limit of -0.55.
        var outfit = TamselArt.Cached("tamsel-outfit-" + id, -1.2f, -0.55f, 1.2f, 1.6f, draw);
        lock (_gate)
        {
            // The sleeve is made once, when the garment is first seen, and later calls skip it.
            // This happens while the lock is held, so a SleeveFor call on another thread waits
            // until the sleeve is ready.
            if (!_sleeves.ContainsKey(outfit) && cut != SleeveCut.None)
                _sleeves[outfit] = Sleeve(id, cut, sleeve, cuff);
        }
        return outfit;
    }

    // Arm-local (origin: the shoulder), so the sleeve turns with the arm.
    private static Sprite Sleeve(string id, SleeveCut cut, Color fill, Color cuff) => TamselArt.Cached("tamsel-sleeve-" + id, -0.32f, -0.62f, 0.32f, 0.22f, u =>
    {
        // Length below the shoulder. Outfit doesn't call this for None, so the last arm serves
        // Short.
        float len = cut switch { SleeveCut.Long => 0.5f, SleeveCut.Puff => 0.26f, _ => 0.24f };
        float half = cut == SleeveCut.Puff ? 0.25f : 0.2f;
        Span<Vector2> pts = stackalloc Vector2[40];
        int n = 0;
        for (int i = 0; i < 20; i++)
        {
            float a = MathF.PI * i / 19f;
            pts[n++] = new Vector2(MathF.Cos(a) * half, 0.02f + MathF.Sin(a) * 0.14f);
        }
        // Half the width at the opening: a long sleeve narrows from 0.2 to 0.17, while the others
        // widen slightly, a puff from 0.25 to 0.255.
        float open = cut == SleeveCut.Long ? half * 0.85f : half * 1.02f;
        for (int i = 0; i < 20; i++)
        {
            // The second half turn goes on from the left side, below the first, so the points run
            // once round the sleeve. The lowest point is -0.5 for Long, -0.24 for Short and -0.31
            // for Puff, whose end is rounder.
            float a = MathF.PI + MathF.PI * i / 19f;
            pts[n++] = new Vector2(MathF.Cos(a) * open, -len + 0.05f + MathF.Sin(a) * (cut == SleeveCut.Puff ? 0.1f : 0.05f));
        }
        u.Shaded(pts[..n], fill, O, 0.06f);
        // A default colour has an alpha of 0, which is how an outfit asks for no cuff.
        if (cuff.a > 0)
        {
            u.Line(new Vector2(-open + 0.03f, -len + 0.07f), new Vector2(open - 0.03f, -len + 0.07f), 0.07f, cuff);
        }
    });

    /// <summary>A flared skirt from the waist to a scalloped hem, drawn before the bodice that covers its top.</summary>
    private static void Skirt(UnitPainter u, float halfWaist, float halfHem, float waistY, float hemY, Color fill, Color trim)
    {
        const int Scallops = 6, PerScallop = 8;
        // Two waist corners plus six scallops of eight points, 50 in all; the size must follow the
        // loops below or the writes run past the end.
        Span<Vector2> pts = stackalloc Vector2[Scallops * PerScallop + 2];
        int n = 0;
        // Right corner first, then left, because the hem then runs from left to right and carries
        // on round the same loop.
        pts[n++] = new Vector2(halfWaist, waistY);
        pts[n++] = new Vector2(-halfWaist, waistY);
        for (int s = 0; s < Scallops; s++)
            for (int k = 0; k < PerScallop; k++)
            {
                float t = (s + k / (float)PerScallop) / Scallops;
                float x = -halfHem + 2f * halfHem * t;
                float f = k / (float)PerScallop;
                // Each scallop starts at the hem line and dips by 0.06 at its middle, k = 4, where
                // the sine is 1. It is nearly back up at k = 7, and the next scallop starts on the
                // line again.
                pts[n++] = new Vector2(x, hemY - 0.06f * MathF.Sin(f * MathF.PI));
            }
        u.Shaded(pts[..n], fill, O, 0.12f);
        if (trim.a > 0)
            for (int s = 0; s < Scallops; s++)
            {
                // The half step centres a dot over each scallop: with a half hem of 1, the first
                // is at -1 + 2 * 0.5 / 6, about -0.83.
                float x = -halfHem + 2f * halfHem * (s + 0.5f) / Scallops;
                u.Circle(new Vector2(x, hemY + 0.03f), 0.04f, trim);
            }
    }

    private static void Bow(UnitPainter u, Vector2 at, float size, Color c)
    {
        Span<Vector2> l = [at, at + new Vector2(-size, size * 0.55f), at + new Vector2(-size, -size * 0.55f)];
        Span<Vector2> r = [at, at + new Vector2(size, -size * 0.55f), at + new Vector2(size, size * 0.55f)];
        u.Shaded(l, c, O * 0.8f, 0.04f);
        u.Shaded(r, c, O * 0.8f, 0.04f);
        // The knot goes on after the loops because it hides the point where they meet.
        u.Circle(at, size * 0.3f + O * 0.8f, Palette.Outline);
        u.Circle(at, size * 0.3f, c);
    }

    private static void Moon(UnitPainter u, Vector2 at, float r)
    {
        u.Circle(at, r + 0.02f, Palette.Outline);
        u.Circle(at, r, Palette.Lemon);
        // A second disc, moved up and to the right, bites into the first and leaves a crescent.
        // Its dark edge is 0.02 wide, so r must be above 0.025 for the inner disc to keep a
        // positive radius.
        u.Circle(at + new Vector2(r * 0.5f, r * 0.35f), r * 0.8f, Palette.Outline);
        u.Circle(at + new Vector2(r * 0.5f, r * 0.35f), r * 0.8f - 0.02f, Palette.Light(Palette.Sky, 0.25f));
    }

    private static void Leaf(UnitPainter u, Vector2 at, float size)
    {
        Span<Vector2> pts = stackalloc Vector2[16];
        for (int i = 0; i < 16; i++)
        {
            // Sixteen steps round an ellipse that is 0.55 as wide as it is tall; the end point
            // isn't repeated, since i stops at 15.
            float a = i * MathF.Tau / 16;
            pts[i] = at + new Vector2(MathF.Cos(a) * size * 0.55f, MathF.Sin(a) * size);
        }
        u.Shaded(pts, Palette.Lemon, O * 0.7f, 0.03f);
        u.Line(at + new Vector2(0, -size * 0.9f), at + new Vector2(0, size * 0.8f), 0.025f, Palette.Shade(Palette.Lemon, 0.4f));
    }

    private static void Sparkle(UnitPainter u, Vector2 at, float r)
    {
        // Two crossed strokes whose thickness grows with r, so a larger sparkle keeps its
        // proportions.
        u.Line(at + new Vector2(-r, 0), at + new Vector2(r, 0), r * 0.45f, Palette.White);
        u.Line(at + new Vector2(0, -r), at + new Vector2(0, r), r * 0.45f, Palette.White);
    }
}
