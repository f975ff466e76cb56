/*
 * Paints the small sprites that the salon lays on and around the puppy. Each property passes a
 * name, a canvas size in pixels and a drawing callback to Cached, and the callback places shapes
 * with fixed pixel coordinates, y growing downwards. Later shapes cover earlier ones, so the order
 * of calls inside a callback is part of the picture. The name identifies the drawing, so a new
 * sprite needs one that no other uses. Colours come mainly from Palette, and hair and tangles take
 * the same fur entry as the puppy's coat.
 */
using System.Numerics;
using Tamsel.Engine;
using static Tamsel.Art.PetSalon.SalonToolArt;

namespace Tamsel.Art.PetSalon;

/// <summary>The little things on and around the puppy: foam, drops, leaves, ticks, fleas, mud, hair, sparkles.</summary>
public static class SalonPropArt
{
    private static readonly Color Ink = Palette.Outline;

    /// <summary>A foam bubble: white, see-through, with a shine.</summary>
    public static Sprite Bubble => Cached("bubble", 96, 96, p => DrawBubble(p, Palette.White));
    /// <summary>A conditioner bubble, pink.</summary>
    public static Sprite PinkBubble => Cached("bubble.pink", 96, 96, p => DrawBubble(p, Palette.Bubblegum));

    /// <summary>
    /// Shared by both bubbles, so a change of shape reaches the white and the pink one alike; only
    /// the tint differs.
    /// </summary>
    private static void DrawBubble(IPainter p, Color tint)
    {
        var c = new Vector2(48, 48);
        // The darker disc is 5 pixels wider than the tinted one painted over it (44 against 39),
        // and that difference is what shows as the rim. It also leaves 4 pixels free to the edge
        // of the 96-pixel canvas.
        p.Circle(c, 44, Palette.Shade(tint, 0.25f).WithAlpha(0.9f));
        p.Circle(c, 39, tint.WithAlpha(0.92f));
        p.Ellipse(c + new Vector2(-14, -16), new Vector2(12, 8), Palette.White);
        p.Circle(c + new Vector2(16, 14), 5, Palette.White.WithAlpha(0.8f));
    }

    public static Sprite Drop => Cached("drop", 40, 56, p =>
    {
        // The polygon gives the pointed top and the circle below rounds the belly, both in the
        // same deep blue so that no seam shows between them.
        Span<Vector2> pts = stackalloc Vector2[] { new(20, 2), new(34, 30), new(30, 46), new(20, 52), new(10, 46), new(6, 30) };
        p.Polygon(pts, Palette.SkyDeep);
        p.Circle(new Vector2(20, 36), 13, Palette.SkyDeep);
        // The lighter disc is 3 pixels smaller and sits 1 pixel higher, so the dark edge is
        // thicker at the bottom.
        p.Circle(new Vector2(20, 35), 10, Palette.Sky);
        p.Circle(new Vector2(15, 31), 4, Palette.White);
    });

    public static Sprite Leaf => Cached("leaf", 90, 70, p =>
    {
        Span<Vector2> pts = stackalloc Vector2[] { new(8, 40), new(30, 14), new(64, 8), new(84, 30), new(60, 56), new(26, 60) };
        p.OutlinedPolygon(pts, Palette.Grass, 6);
        // The vein runs between two points inside the outline, so it must come after the polygon,
        // which would otherwise cover it.
        p.Line(new Vector2(14, 42), new Vector2(74, 26), 4, Palette.Shade(Palette.Grass, 0.3f));
    });

    public static Sprite Tick => Cached("tick", 80, 80, p =>
    {
        // Three pairs of legs, mirrored about x = 40. Their inner ends step by 14 and their outer
        // ends by 18, so they fan out: the first rises 8 pixels (28 to 20), the second 4 (42 to
        // 38) and the last is level at 56.
        for (int i = 0; i < 3; i++)
        {
            p.Line(new Vector2(22, 28 + i * 14), new Vector2(4, 20 + i * 18), 6, Ink);
            p.Line(new Vector2(58, 28 + i * 14), new Vector2(76, 20 + i * 18), 6, Ink);
        }
        // Painted after the legs to hide their inner ends, and before the head, which overlaps its
        // upper edge.
        p.OutlinedBlob(new Vector2(40, 44), new Vector2(22, 26), Palette.Chocolate, 5);
        p.Circle(new Vector2(40, 16), 10, Ink);
        p.Circle(new Vector2(34, 36), 5, Palette.White.WithAlpha(0.6f));
    });

    public static Sprite Flea => Cached("flea", 64, 64, p =>
    {
        // The legs go first so that the body covers where they join.
        p.Line(new Vector2(20, 40), new Vector2(6, 56), 5, Ink);
        p.Line(new Vector2(44, 40), new Vector2(58, 56), 5, Ink);
        p.OutlinedBlob(new Vector2(32, 34), new Vector2(16, 14), Color.Hex("#6B4A2F"), 4);
        p.Circle(new Vector2(26, 30), 4, Palette.White);
        p.Circle(new Vector2(38, 30), 4, Palette.White);
        // The pupils share the centres of the whites and must follow them to stay visible.
        p.Circle(new Vector2(26, 30), 2, Ink);
        p.Circle(new Vector2(38, 30), 2, Ink);
    });

    /// <summary>The soft glow round the flea nearest the magnifier.</summary>
    public static Sprite FleaGlow => Cached("flea.glow", 120, 120, p =>
    {
        // Eight faint discs shrink from radius 58 to 23 and pile up towards the middle. The edge
        // has one layer at 0.08, while the centre has all eight, about 1 - 0.92^8 = 0.49, which
        // makes the glow fade outwards without a gradient.
        for (int i = 0; i < 8; i++) p.Circle(new Vector2(60, 60), 58 - i * 5, Palette.Lemon.WithAlpha(0.08f));
        p.Ring(new Vector2(60, 60), 40, 46, Palette.Sun);
    });

    /// <summary>The sparkle puff of a caught flea.</summary>
    public static Sprite CatchPuff => Cached("puff", 120, 120, p =>
    {
        for (int i = 0; i < 6; i++)
        {
            // Six stars stand 60 degrees apart on a circle of radius 38. With their own radius of
            // 14 they reach 52 pixels from the centre, inside the canvas's 60.
            float a = i * MathF.Tau / 6;
            p.Star(new Vector2(60, 60) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 38, 14, Palette.Lemon, 0.45f, 3);
        }
        p.Circle(new Vector2(60, 60), 16, Palette.White);
    });

    public static Sprite FleaSpeck => Cached("speck", 90, 90, p =>
    {
        // The dots are placed by hand, not at random, so the speck has a fixed shape.
        foreach (var d in new[] { new Vector2(30, 36), new Vector2(52, 28), new Vector2(60, 54), new Vector2(36, 60), new Vector2(46, 44) })
            p.Circle(d, 7, Palette.Shade(Palette.Chocolate, 0.3f));
    });

    /// <summary>A glowing ring that points at the target a hint picks.</summary>
    public static Sprite HintRing => Cached("hint", 140, 140, p =>
    {
        p.Ring(new Vector2(70, 70), 50, 62, Palette.White);
        // The yellow band is 3 pixels narrower than the white one on both sides (53 to 59 within
        // 50 to 62), which leaves a white edge inside and out.
        p.Ring(new Vector2(70, 70), 53, 59, Palette.Sun);
        p.Star(new Vector2(112, 24), 16, Palette.Lemon, 0.45f, 3);
    });

    public static Sprite Mud => Cached("mud", 120, 90, p =>
    {
        // All three blotches share one see-through colour, so the coat shows through, and the mud
        // looks denser where they overlap.
        var c = Palette.Chocolate.WithAlpha(0.75f);
        p.Ellipse(new Vector2(60, 46), new Vector2(46, 30), c);
        p.Circle(new Vector2(24, 30), 14, c);
        p.Circle(new Vector2(100, 60), 12, c);
        p.Circle(new Vector2(48, 36), 7, Palette.White.WithAlpha(0.25f));
    });

    /// <summary>The greyish film over the whole coat that the shampoo thins.</summary>
    public static Sprite Grime => Cached("grime", 360, 300, p =>
    {
        var c = Color.Hex("#8E8478").WithAlpha(0.35f);
        // The two ovals overlap between y = 170 and y = 210, so the film is a little thicker
        // there.
        p.Ellipse(new Vector2(180, 110), new Vector2(150, 100), c);
        p.Ellipse(new Vector2(180, 230), new Vector2(130, 60), c);
    });

    /// <summary>A dull patch the conditioner makes soft again.</summary>
    public static Sprite Tangle => Cached("tangle", 110, 90, p =>
    {
        // A darker shade of Fur[1], which SalonPuppyArt uses for the coat; change both together or
        // the patch stops matching the dog.
        var c = Palette.Shade(Palette.Fur[1], 0.35f);
        for (int i = 0; i < 4; i++) p.Curve(new[] { new Vector2(14, 20 + i * 16), new Vector2(40, 10 + i * 16), new Vector2(70, 30 + i * 16), new Vector2(96, 18 + i * 16) }, 6, c);
    });

    /// <summary>A long hair strand, to trim.</summary>
    public static Sprite HairStrand => Cached("strand", 80, 140, p =>
    {
        var c = Palette.Shade(Palette.Fur[1], 0.15f);
        // The same curve is drawn twice, 16 wide in ink and then 9 wide in fur, leaving 3.5 pixels
        // of outline on either side. Both point lists must stay equal, or the outline slips off
        // the hair.
        p.Curve(new[] { new Vector2(40, 130), new Vector2(30, 90), new Vector2(50, 50), new Vector2(36, 10) }, 16, Ink);
        p.Curve(new[] { new Vector2(40, 130), new Vector2(30, 90), new Vector2(50, 50), new Vector2(36, 10) }, 9, c);
    });

    /// <summary>The fluffy shine of a dried coat.</summary>
    public static Sprite Fluff => Cached("fluff", 420, 420, p =>
    {
        for (int i = 0; i < 7; i++)
        {
            // The 0.3 radians turn the seven stars off the axes. They lie on an oval 170 by 150,
            // so the first lands near (372, 254).
            float a = i * MathF.Tau / 7 + 0.3f;
            p.Star(new Vector2(210, 210) + new Vector2(MathF.Cos(a) * 170, MathF.Sin(a) * 150), 18, Palette.White, 0.45f, 3);
        }
        p.Ring(new Vector2(210, 210), 180, 188, Palette.White.WithAlpha(0.5f));
    });

    /// <summary>A sparkly spot where a drop or the cotton did its work.</summary>
    public static Sprite Sparkles => Cached("sparkles", 140, 140, p =>
    {
        p.Star(new Vector2(70, 70), 34, Palette.Lemon, 0.45f, 4);
        p.Star(new Vector2(28, 30), 14, Palette.White, 0.45f, 3);
        p.Star(new Vector2(112, 40), 16, Palette.White, 0.45f, 3);
        p.Star(new Vector2(104, 110), 12, Palette.Lemon, 0.45f, 3);
    });

    /// <summary>A round plaster with a heart.</summary>
    public static Sprite Plaster => Cached("plaster", 110, 110, p =>
    {
        p.OutlinedBlob(new Vector2(55, 55), new Vector2(42, 42), Palette.Peach, 6);
        p.Heart(new Vector2(55, 56), 44, Palette.Berry, 4);
    });

    /// <summary>A soft target spot on the coat, where a drag should end.</summary>
    public static Sprite Spot => Cached("spot", 130, 130, p =>
    {
        p.Ring(new Vector2(65, 65), 44, 54, Palette.White.WithAlpha(0.85f));
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8;
            // Radius 49 is the middle of the ring's band from 44 to 54. The dots have radius 6, so
            // they stick out 1 pixel on each side of it.
            p.Circle(new Vector2(65, 65) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 49, 6, Palette.Pink);
        }
    });

    /// <summary>Puffs of warm air from the dryer.</summary>
    public static Sprite Air => Cached("air", 160, 100, p =>
    {
        for (int i = 0; i < 3; i++) p.Curve(new[] { new Vector2(10, 20 + i * 30), new Vector2(60, 10 + i * 30), new Vector2(100, 30 + i * 30), new Vector2(150, 18 + i * 30) }, 8, Palette.White.WithAlpha(0.8f));
    });

    /// <summary>A claw tip, to trim.</summary>
    public static Sprite ClawTip => Cached("claw", 40, 40, p =>
    {
        // The triangle points down, as y grows downwards; SalonPuppyArt.Claws holds the places of
        // the tips on the paws.
        Span<Vector2> pts = stackalloc Vector2[] { new(6, 6), new(34, 6), new(20, 36) };
        p.OutlinedPolygon(pts, Palette.Cream, 4);
    });

    /// <summary>A medicine vial.</summary>
    public static Sprite Vial => Cached("vial", 120, 180, p =>
    {
        p.SoftShadow(new Vector2(60, 170), new Vector2(40, 8));
        p.OutlinedRoundedRect(new Vector2(36, 10), new Vector2(48, 30), 8, Palette.Grape, 6);
        // The glass starts at y = 38 and the cap ends at y = 40, so the glass has to be painted
        // second to cover the joint.
        p.OutlinedRoundedRect(new Vector2(22, 38), new Vector2(76, 124), 24, Palette.White, 7);
        // The medicine stays 6 pixels inside the glass at the sides and the bottom, and its mint
        // is the colour Liquid uses too.
        p.RoundedRect(new Vector2(28, 90), new Vector2(64, 66), 20, Palette.Mint);
        p.Ellipse(new Vector2(40, 64), new Vector2(7, 16), Palette.White.WithAlpha(0.7f));
    });

    /// <summary>A medicine fill inside the syringe's barrel.</summary>
    public static Sprite Liquid => Cached("liquid", 100, 50, p => p.RoundedRect(new Vector2(0, 0), new Vector2(100, 50), 16, Palette.Mint));
}
