/*
 * Paints the salon puppy in two layers: one body sprite with a blank head, and a smaller
 * transparent face for each mood. Body and FaceSprite hand DrawBody and DrawFace to Cached, and
 * the face is meant to be placed at FaceOffset from the body's centre. Both painters work from
 * back to front in fixed pixels with y downwards, while FaceOffset and Claws are in world units
 * with y upwards. Moving the head or the paws in DrawBody therefore means adjusting those two by
 * hand.
 */
using System.Numerics;
using Tamsel.Engine;
using static Tamsel.Art.PetSalon.SalonToolArt;

namespace Tamsel.Art.PetSalon;

/// <summary>
/// The salon puppy, sitting on the grooming table: a body sprite (coat, ears, paws, tail) and a face
/// sprite per mood laid over its head, so the moods change the face alone.
/// </summary>
public static class SalonPuppyArt
{
    public const int W = 460, H = 520;
    /// <summary>Where the face sits on the body, in world units from the body's centre.</summary>
    public static readonly Vector2 FaceOffset = new(0f, 0.9f);
    /// <summary>The claw tips on the front paws, in world units from the body's centre.</summary>
    public static readonly Vector2[] Claws = { new(-0.78f, -2.36f), new(-0.46f, -2.4f), new(0.46f, -2.4f), new(0.78f, -2.36f) };

    private static readonly Color Ink = Palette.Outline;
    /// <summary>
    /// Tangle and HairStrand in SalonPropArt shade this same fur entry, so they follow the coat
    /// only while the index agrees.
    /// </summary>
    private static readonly Color Coat = Palette.Fur[1];
    private static readonly Color Dark = Palette.Fur[2];
    private static readonly Color Light = Palette.Fur[0];
    /// <summary>
    /// Outline width of the large body shapes; the collar and its tag use thinner ones.
    /// </summary>
    private const float O = 10f;

    /// <summary>
    /// DrawFace has branches for Happy and Sad, and any other value gets the neutral eyes and
    /// mouth. The member's name also becomes part of the sprite's name.
    /// </summary>
    public enum Face { Neutral, Happy, Sad }

    public static Sprite Body => Cached("puppy.body", W, H, DrawBody);

    /// <summary>
    /// The mood is put into the name, as in "puppy.face.Sad", so that each mood has a sprite of its
    /// own.
    /// </summary>
    public static Sprite FaceSprite(Face f) => Cached("puppy.face." + f, 300, 220, p => DrawFace(p, f));

    private static void DrawBody(IPainter p)
    {
        p.SoftShadow(new Vector2(230, 500), new Vector2(170, 18));
        // Tail, wagging up at the back.
        var tail = new[] { new Vector2(350, 400), new Vector2(410, 360), new Vector2(430, 290), new Vector2(414, 250) };
        // Ink 50 wide under fur 30 wide leaves 10 pixels on each side, the same outline as the
        // other body parts. The tail comes before the body, which hides its root.
        p.Curve(tail, 50, Ink);
        p.Curve(tail, 30, Coat);
        p.OutlinedBlob(new Vector2(230, 370), new Vector2(150, 128), Coat, O);
        p.Ellipse(new Vector2(230, 400), new Vector2(88, 80), Light);
        p.OutlinedBlob(new Vector2(168, 470), new Vector2(56, 36), Coat, O);
        p.OutlinedBlob(new Vector2(292, 470), new Vector2(56, 36), Coat, O);
        // The toe lines lie 80 and 44 pixels either side of the middle at x = 230. Claws follows
        // the same pattern with 0.78 and 0.46 units, so move them together.
        foreach (float x in new[] { 150f, 186f, 274f, 310f }) p.Line(new Vector2(x, 460), new Vector2(x, 490), 5, Palette.Shade(Coat, 0.3f));

        // Floppy ears behind the head.
        Span<Vector2> left = stackalloc Vector2[] { new(118, 90), new(70, 140), new(52, 240), new(86, 280), new(132, 230), new(150, 130) };
        // Mirrors the left ear about x = 230: each x is 460 minus its partner, such as 118 and
        // 342.
        Span<Vector2> right = stackalloc Vector2[] { new(342, 90), new(390, 140), new(408, 240), new(374, 280), new(328, 230), new(310, 130) };
        p.OutlinedPolygon(left, Dark, O);
        p.OutlinedPolygon(right, Dark, O);
        // The head covers the inner edges of the ears and the top of the body. Its centre is 90
        // pixels above the canvas's middle (260 - 170), which matches FaceOffset's 0.9 at 100
        // pixels a unit.
        p.OutlinedBlob(new Vector2(230, 170), new Vector2(152, 132), Coat, O);
        p.Ellipse(new Vector2(230, 222), new Vector2(78, 54), Light);
        p.Ellipse(new Vector2(300, 96), new Vector2(30, 20), Palette.White.WithAlpha(0.35f));
        // A patch round one eye, as puppies have.
        p.Ellipse(new Vector2(170, 150), new Vector2(46, 40), Palette.Shade(Coat, 0.08f));
        // Collar with a bone tag.
        p.OutlinedRoundedRect(new Vector2(140, 282), new Vector2(180, 26), 13, Palette.Coral, 6);
        p.OutlinedBlob(new Vector2(230, 318), new Vector2(20, 18), Palette.Sun, 5);
    }

    private static void DrawFace(IPainter p, Face f)
    {
        var c = new Vector2(150, 110);
        var iris = Palette.Iris[0];
        // The eyes sit 58 pixels either side of the face's centre, and their brows, arcs and tear
        // are placed relative to them.
        var le = c + new Vector2(-58, -26);
        var re = c + new Vector2(58, -26);
        if (f == Face.Happy)
        {
            // Smiling eyes: happy arcs.
            p.Curve(new[] { le + new Vector2(-22, 8), le + new Vector2(0, -12), le + new Vector2(22, 8) }, 11, Ink);
            p.Curve(new[] { re + new Vector2(-22, 8), re + new Vector2(0, -12), re + new Vector2(22, 8) }, 11, Ink);
        }
        else
        {
            var look = f == Face.Sad ? new Vector2(0, 0.6f) : new Vector2(0, 0.1f);
            p.FriendlyEye(le, 30, iris, look);
            p.FriendlyEye(re, 30, iris, look);
        }
        if (f == Face.Sad)
        {
            // The inner end of each brow is 14 pixels higher than the outer one, which gives the
            // worried slant; the right brow mirrors the left.
            p.Line(le + new Vector2(-26, -30), le + new Vector2(18, -44), 8, Ink);
            p.Line(re + new Vector2(26, -30), re + new Vector2(-18, -44), 8, Ink);
            p.Ellipse(le + new Vector2(-10, 36), new Vector2(7, 11), Palette.Sky);
        }
        p.Ellipse(c + new Vector2(-84, 26), new Vector2(20, 12), Palette.Blush);
        p.Ellipse(c + new Vector2(84, 26), new Vector2(20, 12), Palette.Blush);
        // Nose.
        p.Ellipse(c + new Vector2(0, 22), new Vector2(24, 17), Ink);
        p.Ellipse(c + new Vector2(-7, 16), new Vector2(8, 5), Palette.White.WithAlpha(0.6f));
        // Anchor of all three mouths, just below the nose, which ends 39 pixels under the centre.
        var m = c + new Vector2(0, 46);
        switch (f)
        {
            case Face.Happy:
                Span<Vector2> open = stackalloc Vector2[] { m + new Vector2(-36, 0), m + new Vector2(36, 0), m + new Vector2(24, 30), m + new Vector2(0, 40), m + new Vector2(-24, 30) };
                p.OutlinedPolygon(open, Palette.Berry, 6);
                p.Ellipse(m + new Vector2(0, 28), new Vector2(16, 9), Palette.Pink);
                break;
            case Face.Sad:
                // The middle point is 14 pixels above the ends, so the mouth bends downwards at
                // its corners.
                p.Curve(new[] { m + new Vector2(-26, 22), m + new Vector2(0, 8), m + new Vector2(26, 22) }, 8, Ink);
                break;
            default:
                // Two curves meet at the point 2 pixels below the anchor; drawn as one, the dip
                // between the halves could be smoothed away.
                p.Curve(new[] { m + new Vector2(-30, 0), m + new Vector2(-14, 12), m + new Vector2(0, 2) }, 7, Ink);
                p.Curve(new[] { m + new Vector2(0, 2), m + new Vector2(14, 12), m + new Vector2(30, 0) }, 7, Ink);
                break;
        }
    }
}
