/*
 * Paints the whack-a-mole scene and its actors in code. Public members pass a name, a canvas size
 * and a paint routine to the local Cached, which adds a "whack." prefix and forwards to
 * MinigameButtonArt.Cached. Mole and Bomb write their arguments into the name so that each look
 * gets its own sprite, and both use the same canvas size and pivot. Drawing runs from back to
 * front in pixels with y growing downward, whereas pivots are fractions of the canvas measured
 * from its bottom edge.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// The whack-a-mole drawings: the meadow, the holes (a dark back and a dirt lip in front), the moles of
/// every kind (plain, gold with a crown, fast with a sweatband and tongue, and the bomb), their dizzy
/// faces, the helmet and glasses with their broken pieces, and the squeaky hammer. A mole is drawn with
/// its feet on its pivot, so it grows up out of the hole.
/// </summary>
public static class WhackArt
{
    /// <summary>
    /// The default scale: a mole canvas of 240 by 300 pixels becomes 1.6 by 2 world units. Meadow
    /// passes its own value instead.
    /// </summary>
    public const float Ppu = 150f;
    /// <summary>
    /// Bomb uses this canvas too, so a mole and a bomb can take each other's place in a hole
    /// without being moved or rescaled.
    /// </summary>
    public const int MoleW = 240, MoleH = 300;

    /// <summary>
    /// The member's name becomes part of the mole's cache name. A new kind also needs a case in
    /// FurOf, or it comes out in plain fur.
    /// </summary>
    public enum Kind { Plain, Gold, Fast }

    /// <summary>
    /// Nose also colours the inside of the ears and the tongue, so changing it alters all three.
    /// </summary>
    private static readonly Color Fur = Color.Hex("#A87452"), Face = Color.Hex("#F1D2AE"), Nose = Color.Hex("#FF8FA8");
    private static readonly Color GoldFur = Color.Hex("#F2C14E"), FastFur = Color.Hex("#8FA8C8");

    /// <summary>
    /// The prefix keeps short names such as "helmet" apart from other users of
    /// MinigameButtonArt.Cached. Names must still be unique within this class.
    /// </summary>
    private static Sprite Cached(string name, int w, int h, Action<IPainter> draw, Vector2? pivot = null, float ppu = Ppu)
        => MinigameButtonArt.Cached("whack." + name, w, h, draw, ppu, pivot);

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>The pivot of every mole sprite: its feet, a little above the bottom edge.</summary>
    public static readonly Vector2 MolePivot = new(0.5f, 0.08f);

    /// <summary>
    /// Plain and any value without a case of its own fall through to the brown fur.
    /// </summary>
    private static Color FurOf(Kind k) => k switch { Kind.Gold => GoldFur, Kind.Fast => FastFur, _ => Fur };

    /// <summary>A mole of <paramref name="kind"/>; <paramref name="dizzy"/> draws it just whacked, eyes spinning.</summary>
    public static Sprite Mole(Kind kind, bool dizzy = false) => Cached($"mole.{kind}.{dizzy}", MoleW, MoleH, p =>
    {
        // The routine depends on kind and dizzy alone, and both are in the name, which gives six
        // possible moles.
        var fur = FurOf(kind);
        // The mole's parts are offsets from this point. The pivot lies at y 276, 106 pixels below
        // it, and the body runs on to y 308, past the canvas, so the mole has no visible
        // underside.
        var c = V(120, 170);
        // Ears, body, face patch.
        p.OutlinedBlob(c + V(-62, -92), new Vector2(22), fur, 7);
        p.OutlinedBlob(c + V(62, -92), new Vector2(22), fur, 7);
        p.Circle(c + V(-62, -92), 10, Nose.WithAlpha(0.7f));
        p.Circle(c + V(62, -92), 10, Nose.WithAlpha(0.7f));
        // The rounded corners pass almost through the ears' centres, so painting the body after
        // the ears hides about half of each and makes them look attached.
        p.RoundedRect(c + V(-98, -112), V(196, 250), 96, Palette.Outline);
        p.RoundedRect(c + V(-90, -104), V(180, 240), 88, Palette.Shade(fur, 0.25f));
        // Shares its top left corner with the shaded shape but is 12 pixels narrower and 14
        // shorter, which leaves shade on the right and bottom as if lit from the upper left.
        p.RoundedRect(c + V(-90, -104), V(168, 226), 84, fur);
        p.Ellipse(c + V(-40, -70), V(26, 14), Palette.White.WithAlpha(0.3f));
        p.Ellipse(c + V(0, 26), V(62, 58), Face);
        if (kind == Kind.Gold) Shine(p, c);
        // Eyes.
        if (dizzy)
        {
            // The spiral's dark disc has radius 24, the same number the ordinary eye is given, so
            // the face keeps its layout when the mole is hit.
            Spiral(p, c + V(-36, -34));
            Spiral(p, c + V(36, -34));
        }
        else
        {
            p.FriendlyEye(c + V(-36, -34), 24, Palette.EyeDark, new Vector2(0, 0.3f), 5);
            p.FriendlyEye(c + V(36, -34), 24, Palette.EyeDark, new Vector2(0, 0.3f), 5);
        }
        p.Ellipse(c + V(-62, 8), V(14, 9), Palette.Blush);
        p.Ellipse(c + V(62, 8), V(14, 9), Palette.Blush);
        // Nose, mouth and teeth.
        p.Ellipse(c + V(0, 2), V(20, 15), Palette.Outline);
        p.Ellipse(c + V(0, 1), V(15, 11), Nose);
        p.Circle(c + V(-5, -3), 4, Palette.White.WithAlpha(0.8f));
        // The middle point is 10 pixels lower than the ends, which curves the mouth into a smile.
        // Bomb does the reverse.
        Span<Vector2> smile = [c + V(-20, 24), c + V(0, 34), c + V(20, 24)];
        p.Curve(smile, 5, Palette.Outline);
        // This dark box shows as the teeth's outline and as the 2-pixel gap between the two white
        // ones.
        p.RoundedRect(c + V(-12, 30), V(24, 20), 4, Palette.Outline);
        p.RoundedRect(c + V(-9, 31), V(8, 15), 3, Palette.White);
        p.RoundedRect(c + V(1, 31), V(8, 15), 3, Palette.White);
        // A fast mole shows its tongue all the time, the other kinds only when dizzy.
        if (kind == Kind.Fast || dizzy)
        {
            p.Ellipse(c + V(14, 58), V(13, 17), Palette.Outline);
            p.Ellipse(c + V(14, 57), V(9, 13), Nose);
        }
        // Comes after the eyes because the band's lower edge, 56 above c, overlaps their tops by 2
        // pixels.
        if (kind == Kind.Fast)
        {
            p.RoundedRect(c + V(-92, -82), V(184, 26), 12, Palette.Outline);
            p.RoundedRect(c + V(-88, -78), V(176, 18), 9, Palette.Coral);
            p.Circle(c + V(90, -70), 12, Palette.Coral);
        }
        // Straddles the top of the head; with radius 26 its tip reaches y 16, so there is little
        // room to raise or enlarge it.
        if (kind == Kind.Gold) p.Star(c + V(0, -128), 26, Palette.Lemon, 0.5f, 6);
        // Paws on the rim.
        p.OutlinedBlob(c + V(-56, 100), new Vector2(26, 18), Palette.Light(fur, 0.3f), 6);
        p.OutlinedBlob(c + V(56, 100), new Vector2(26, 18), Palette.Light(fur, 0.3f), 6);
        // Values -1, 0 and 1 put three short lines on each paw, 10 pixels apart and centred on it.
        for (int i = -1; i <= 1; i++)
        {
            p.Line(c + V(-56 + i * 10, 92), c + V(-56 + i * 10, 104), 3, Palette.Outline.WithAlpha(0.6f));
            p.Line(c + V(56 + i * 10, 92), c + V(56 + i * 10, 104), 3, Palette.Outline.WithAlpha(0.6f));
        }
    }, MolePivot);

    /// <summary>
    /// Both sparkles fall on the fur outside the face patch, so the features painted afterwards
    /// leave them visible.
    /// </summary>
    private static void Shine(IPainter p, Vector2 c)
    {
        p.Star(c + V(-70, -40), 9, Palette.White, 0.4f, 0);
        p.Star(c + V(74, 40), 7, Palette.White, 0.4f, 0);
    }

    private static void Spiral(IPainter p, Vector2 c)
    {
        p.Circle(c, 24, Palette.Outline);
        p.Circle(c, 19, Palette.White);
        // Eighteen points at 0.75 radians apart make 12.75 radians, about two turns. The radius
        // grows from 2 to about 18.2, which keeps the line's centre on the white disc of radius
        // 19.
        Span<Vector2> s = stackalloc Vector2[18];
        for (int i = 0; i < s.Length; i++)
        {
            float a = i * 0.75f, r = 2 + i * 0.95f;
            s[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        p.Curve(s, 4, Palette.Outline);
    }

    /// <summary>A bomb that pops out of the hole: round, dark blue, fuse lit, looking worried.</summary>
    public static Sprite Bomb(bool boom = false) => Cached("bomb." + boom, MoleW, MoleH, p =>
    {
        var c = V(120, 190);
        // The explosion replaces the bomb entirely: this branch paints the burst and returns
        // before the body, fuse and face.
        if (boom)
        {
            Span<Vector2> pts = stackalloc Vector2[20];
            for (int i = 0; i < pts.Length; i++)
            {
                float a = i * MathF.Tau / pts.Length;
                // Twenty points, 18 degrees apart, alternate between radius 112 and 66 and form
                // ten spikes. The count has to stay even, or two long points would meet where the
                // shape closes.
                pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? 112 : 66);
            }
            p.OutlinedPolygon(pts, Palette.Coral, 7);
            // Pulls the same points towards the centre, to radii of 67.2 and 39.6, for the yellow
            // core. The buffer is reused, so this has to come after the coral burst is painted.
            for (int i = 0; i < pts.Length; i++) pts[i] = c + (pts[i] - c) * 0.6f;
            p.Polygon(pts, Palette.Sun);
            p.Circle(c, 30, Palette.Lemon);
            return;
        }
        p.RoundedRect(c + V(-20, -118), V(40, 30), 8, Palette.Outline);
        p.RoundedRect(c + V(-14, -112), V(28, 22), 6, Color.Hex("#7A8BA8"));
        Span<Vector2> fuse = [c + V(0, -112), c + V(12, -138), c + V(36, -146)];
        p.Curve(fuse, 7, Palette.Wood);
        p.Star(c + V(40, -150), 20, Palette.Sun, 0.45f, 4);
        p.Circle(c + V(40, -150), 7, Palette.White);
        p.Circle(c, 98, Palette.Outline);
        p.Circle(c, 90, Color.Hex("#2F3B5C"));
        // Moved 6 pixels up and left, so the darker blue beneath shows 14 pixels wide on the right
        // but only 2 on the left.
        p.Circle(c + V(-6, -6), 82, Color.Hex("#3E4C73"));
        p.Ellipse(c + V(-40, -44), V(22, 14), Palette.White.WithAlpha(0.45f));
        p.FriendlyEye(c + V(-30, -4), 18, Palette.EyeDark, new Vector2(0, -0.4f), 4);
        p.FriendlyEye(c + V(30, -4), 18, Palette.EyeDark, new Vector2(0, -0.4f), 4);
        // The middle point is 8 pixels higher than the ends, which turns the mouth down into a
        // worried look.
        Span<Vector2> mouth = [c + V(-16, 40), c + V(0, 32), c + V(16, 40)];
        p.Curve(mouth, 5, Palette.White.WithAlpha(0.9f));
        p.Ellipse(c + V(-54, 24), V(12, 8), Palette.Blush);
        p.Ellipse(c + V(54, 24), V(12, 8), Palette.Blush);
    }, MolePivot);

    /// <summary>A yellow hard hat that sits on a mole's head.</summary>
    public static Sprite Helmet => Cached("helmet", 220, 130, p =>
    {
        // The brim goes first and the dome covers its middle, leaving about 20 pixels showing at
        // each side. The pivot of 0.15 falls near y 110, on the brim, so the hat is placed by its
        // brim.
        p.RoundedRect(V(6, 86), V(208, 34), 17, Palette.Outline);
        p.RoundedRect(V(12, 92), V(196, 22), 11, Palette.Shade(Palette.Sun, 0.2f));
        p.Ellipse(V(110, 92), V(84, 78), Palette.Outline);
        p.Ellipse(V(110, 92), V(76, 70), Palette.Shade(Palette.Sun, 0.2f));
        p.Ellipse(V(104, 86), V(70, 62), Palette.Sun);
        p.RoundedRect(V(98, 18), V(24, 70), 10, Palette.Lemon);
        p.RoundedRect(V(10, 100), V(200, 40), 1, Color.clear);
        p.Ellipse(V(70, 50), V(16, 10), Palette.White.WithAlpha(0.6f));
    }, new Vector2(0.5f, 0.15f));

    /// <summary>Big round toy glasses.</summary>
    public static Sprite Glasses => Cached("glasses", 220, 90, p =>
    {
        // Runs 6 pixels into each lens and is painted before them, so the joins are hidden.
        p.Line(V(92, 44), V(128, 44), 12, Palette.Outline);
        foreach (var x in new[] { 58f, 162f })
        {
            p.Circle(V(x, 46), 40, Palette.Outline);
            p.Circle(V(x, 46), 32, Palette.Sky.WithAlpha(0.35f));
            p.Line(V(x - 16, 34), V(x - 4, 24), 6, Palette.White.WithAlpha(0.8f));
        }
    });

    /// <summary>A broken half of a helmet or a glasses frame, flying off.</summary>
    public static Sprite HelmetPiece => Cached("helmet.piece", 110, 90, p =>
    {
        Span<Vector2> pts = [V(10, 80), V(20, 30), V(60, 8), V(100, 14), V(80, 40), V(96, 60), V(70, 80)];
        p.OutlinedPolygon(pts, Palette.Sun, 6);
    });

    /// <summary>
    /// The frame is a ring rather than a disc, so the background shows through the faintly tinted
    /// lens. The tint's radius of 26 matches the ring's inner edge and leaves no gap.
    /// </summary>
    public static Sprite GlassesPiece => Cached("glasses.piece", 90, 90, p =>
    {
        p.Ring(V(45, 45), 26, 36, Palette.Outline);
        p.Circle(V(45, 45), 26, Palette.Sky.WithAlpha(0.3f));
        p.Line(V(30, 28), V(56, 58), 5, Palette.White);
    });

    /// <summary>The back of a hole: a dark, soft oval with a lighter inner rim.</summary>
    public static Sprite HoleBack => Cached("hole.back", 330, 130, p =>
    {
        // Each oval is smaller and sits lower than the last. The rims are therefore 16 and 20
        // pixels thick at the top but 4 at the bottom, as when looking down into a hole.
        p.Ellipse(V(165, 66), V(158, 58), Color.Hex("#6E4B33"));
        p.Ellipse(V(165, 72), V(144, 48), Color.Hex("#3D2A22"));
        p.Ellipse(V(165, 80), V(124, 36), Color.Hex("#2A1D18"));
    });

    /// <summary>The front lip of a hole: a mound of earth with grass, drawn over the mole's feet.</summary>
    public static Sprite HoleFront => Cached("hole.front", 360, 130, p =>
    {
        // Holds one closed crescent: 20 points along the outer arc from left to right, then 20
        // along the inner arc back again.
        Span<Vector2> lip = stackalloc Vector2[40];
        for (int i = 0; i < 20; i++)
        {
            float a = MathF.PI * i / 19f;
            // Dividing by 19 makes the last point reach the far end exactly: x goes from 10 to
            // 350, and y dips from 40 to about 104 in the middle.
            lip[i] = V(180 - MathF.Cos(a) * 170, 40 + MathF.Sin(a) * 64);
        }
        for (int i = 0; i < 20; i++)
        {
            // Counts the angle down so that the inner arc starts at the right, x 330. Running it
            // forwards would make the polygon cross itself.
            float a = MathF.PI * (19 - i) / 19f;
            lip[20 + i] = V(180 - MathF.Cos(a) * 150, 40 + MathF.Sin(a) * 30);
        }
        p.OutlinedPolygon(lip, Color.Hex("#B98257"), 7);
        for (int i = 0; i < 6; i++)
        {
            var q = V(50 + i * 52, 96 + (i % 2) * 8);
            p.Circle(q, 7, Color.Hex("#8F6240"));
        }
        foreach (var x in new[] { 14f, 346f })
        {
            var q = V(x, 52);
            Span<Vector2> blade = [q + V(-10, 22), q + V(0, -14), q + V(10, 22)];
            p.OutlinedPolygon(blade, Palette.Grass, 4);
        }
    });

    /// <summary>The squeaky toy hammer, head up and handle down; its pivot lies under the head, where it lands on a mole's face.</summary>
    public static Sprite Hammer => Cached("hammer", 240, 260, p =>
    {
        // The handle starts 26 pixels inside the head, which is painted over it. The pivot of 0.34
        // falls near y 172, 56 pixels below the head, so the hammer turns about a point on the
        // handle.
        p.RoundedRect(V(106, 90), V(28, 160), 12, Palette.Outline);
        p.RoundedRect(V(112, 96), V(16, 148), 7, Palette.Wood);
        p.RoundedRect(V(14, 20), V(212, 96), 40, Palette.Outline);
        p.RoundedRect(V(22, 28), V(196, 80), 34, Palette.Shade(Palette.Coral, 0.25f));
        p.RoundedRect(V(22, 28), V(196, 66), 32, Palette.Coral);
        p.RoundedRect(V(60, 28), V(24, 80), 4, Palette.Lemon);
        p.RoundedRect(V(156, 28), V(24, 80), 4, Palette.Lemon);
        p.Ellipse(V(54, 46), V(18, 8), Palette.White.WithAlpha(0.6f));
    }, new Vector2(0.5f, 0.34f));

    /// <summary>A white cartoon glove pointing down, for the teaching game's hint.</summary>
    public static Sprite PointingHand => Cached("hand", 160, 200, p =>
    {
        // The finger goes before the palm, which hides its upper 22 pixels. Its tip ends at y 186,
        // 14 pixels above the pivot on the bottom edge.
        p.OutlinedRoundedRect(V(50, 90), V(36, 96), 18, Palette.White, 7);
        p.OutlinedRoundedRect(V(22, 20), V(116, 92), 40, Palette.White, 7);
        for (int i = 0; i < 3; i++) p.Line(V(48 + i * 28, 30), V(48 + i * 28, 58), 4, Palette.Shade(Palette.White, 0.3f));
        p.RoundedRect(V(26, 14), V(108, 16), 8, Palette.Coral);
    }, new Vector2(0.5f, 0f));

    /// <summary>The meadow behind the holes: sky, clouds, far hills and a wide lawn with flowers.</summary>
    public static Sprite Meadow => Cached("meadow", 540, 960, p =>
    {
        p.RoundedRect(V(0, 0), V(540, 960), 1, Color.Hex("#A8E4FF"));
        p.Circle(V(450, 90), 48, Palette.Lemon);
        p.Circle(V(450, 90), 36, Palette.Sun);
        foreach (var (x, y) in new[] { (110f, 120f), (330f, 180f) })
        {
            p.Circle(V(x - 30, y), 26, Palette.White);
            p.Circle(V(x, y - 14), 32, Palette.White);
            p.Circle(V(x + 32, y), 24, Palette.White);
        }
        p.Ellipse(V(120, 300), V(260, 90), Color.Hex("#9FDB8A"));
        p.Ellipse(V(430, 310), V(230, 80), Color.Hex("#8ED27A"));
        // The lawn starts at y 300 and covers the lower parts of both hill ovals, leaving just
        // their tops above the horizon.
        p.RoundedRect(V(0, 300), V(540, 660), 1, Palette.Grass);
        for (int i = 0; i < 9; i++) p.RoundedRect(V(0, 330 + i * 70), V(540, 34), 1, Color.Hex("#7ECC6B"));
        // The fixed seed puts the flowers in the same places each time the meadow is painted.
        // Another Next call inside the loop would shift the flowers after it.
        var rng = new Random(7);
        for (int i = 0; i < 26; i++)
        {
            // The upper bounds are exclusive, so x is at most 529 and y at most 949. Petals reach
            // 9 pixels from the centre, which keeps whole flowers inside the 540 by 960 canvas.
            var q = V(rng.Next(10, 530), rng.Next(320, 950));
            var col = Palette.Bright[i % Palette.Bright.Length];
            for (int k = 0; k < 5; k++)
            {
                float a = k * MathF.Tau / 5;
                p.Circle(q + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 5, 4, col);
            }
            p.Circle(q, 3, Palette.Lemon);
        }
    }, null, 540f / 7.2f);
}
