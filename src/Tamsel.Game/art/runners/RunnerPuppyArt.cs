using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// The runners' puppy, seen from the side and facing right, in the house style: caramel fur with a
/// cream muzzle and belly, floppy chocolate ears, big friendly eyes, a little pink tongue. It is a rig of
/// parts so its clips can bob the head and wag the tail: the head, the swimming body (paws out, with a
/// snorkel mask on the head for underwater), the sitting body, the tail, and the cart the pet park
/// puppy rides with its two wheels. World sprites at 120 pixels a unit.
/// </summary>
public static class RunnerPuppyArt
{
    private static readonly Color Fur = Palette.Fur[1];
    private static readonly Color Ear = Palette.Chocolate;
    private static readonly Color Belly = Palette.Cream;

    private static Sprite World(string name, int w, int h, Action<IPainter> draw, Vector2? pivot = null) =>
        RunnerUiArt.Cached("puppy." + name, w, h, draw, PickupArt.PixelsPerUnit, pivot);

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>The head, 170 x 160 pixels; the neck is near its lower left.</summary>
    public static Sprite Head => World("head", 170, 160, p => DrawHead(p, snorkel: false));

    /// <summary>The head with a snorkel mask over the eyes.</summary>
    public static Sprite DiverHead => World("head.diver", 170, 160, p => DrawHead(p, snorkel: true));

    private static void DrawHead(IPainter p, bool snorkel)
    {
        var ink = Palette.Outline;
        // Back ear, behind the head.
        p.Ellipse(V(52, 66), V(26, 42), ink);
        p.Ellipse(V(52, 66), V(20, 36), Palette.Shade(Ear, 0.1f));
        p.OutlinedBlob(V(84, 78), V(58, 54), Fur, 6);
        // Muzzle and nose.
        p.OutlinedBlob(V(126, 100), V(34, 26), Belly, 5);
        p.Ellipse(V(150, 86), V(13, 10), ink);
        p.Ellipse(V(147, 83), V(5, 3), Palette.White.WithAlpha(0.7f));
        // Smile and tongue.
        Span<Vector2> smile = [V(118, 108), V(128, 116), V(140, 112)];
        p.Curve(smile, 4, ink);
        p.Ellipse(V(130, 120), V(8, 7), Palette.Coral);
        p.Circle(V(96, 108), 10, Palette.Blush);
        if (snorkel)
        {
            p.Line(V(42, 40), V(120, 58), 10, ink);
            p.RoundedRect(V(78, 44), V(56, 40), 16, ink);
            p.RoundedRect(V(83, 49), V(46, 30), 12, Palette.Light(Palette.Sky, 0.4f).WithAlpha(0.9f));
            p.FriendlyEye(V(106, 64), 12, Palette.Iris[0], V(0.6f, 0.1f), 3);
            p.Ellipse(V(92, 56), V(6, 4), Palette.White.WithAlpha(0.8f));
            // The tube rises behind the head.
            p.Line(V(52, 60), V(40, 8), 12, ink);
            p.Line(V(52, 60), V(40, 8), 6, Palette.Sun);
        }
        else
        {
            p.FriendlyEye(V(104, 64), 15, Palette.Iris[0], V(0.6f, 0.1f), 4);
            p.FriendlyEye(V(74, 62), 11, Palette.Iris[0], V(0.6f, 0.1f), 3);
            p.Line(V(92, 40), V(112, 36), 4, Palette.Shade(Fur, 0.3f));
        }
        // Front ear, a floppy drop.
        p.Ellipse(V(50, 78), V(22, 38), ink);
        p.Ellipse(V(50, 78), V(16, 32), Ear);
        p.Ellipse(V(46, 66), V(6, 12), Palette.Light(Ear, 0.25f));
    }

    /// <summary>The swimming body, 230 x 130 pixels: long, paws stretched forward and back.</summary>
    public static Sprite SwimBody => World("swim", 230, 130, p =>
    {
        var ink = Palette.Outline;
        // Far paws first, a little darker.
        p.OutlinedBlob(V(196, 86), V(24, 12), Palette.Shade(Fur, 0.12f), 4);
        p.OutlinedBlob(V(34, 84), V(24, 12), Palette.Shade(Fur, 0.12f), 4);
        p.OutlinedBlob(V(115, 62), V(86, 44), Fur, 6);
        p.Ellipse(V(120, 82), V(56, 18), Belly);
        // Near paws.
        p.OutlinedBlob(V(190, 100), V(26, 13), Fur, 5);
        p.OutlinedBlob(V(44, 100), V(26, 13), Fur, 5);
        p.Circle(V(208, 100), 3, ink);
        p.Circle(V(62, 101), 3, ink);
        // A spot on the back.
        p.Ellipse(V(90, 42), V(20, 12), Palette.Shade(Fur, 0.2f));
    });

    /// <summary>The sitting body, 190 x 150 pixels, for the cart.</summary>
    public static Sprite SitBody => World("sit", 190, 150, p =>
    {
        p.OutlinedBlob(V(64, 112), V(40, 28), Palette.Shade(Fur, 0.08f), 5); // back leg
        p.OutlinedBlob(V(100, 78), V(66, 56), Fur, 6);
        p.Ellipse(V(128, 92), V(30, 36), Belly);
        p.OutlinedBlob(V(142, 126), V(16, 20), Fur, 5); // front leg
        p.OutlinedBlob(V(150, 138), V(20, 10), Fur, 4);
        p.Ellipse(V(76, 56), V(18, 11), Palette.Shade(Fur, 0.2f));
    });

    /// <summary>The tail, a happy curl; its pivot is the root at the lower right.</summary>
    public static Sprite Tail => World("tail", 90, 90, p =>
    {
        Span<Vector2> curl = [V(78, 74), V(50, 66), V(28, 44), V(24, 20), V(40, 12)];
        p.Curve(curl, 24, Palette.Outline);
        p.Curve(curl, 14, Fur);
        p.Circle(V(40, 12), 7, Belly);
    }, pivot: new Vector2(0.85f, 0.2f));

    /// <summary>The pet park cart: a rounded board with a red rim, 230 x 80 pixels; wheels are their own sprite.</summary>
    public static Sprite Cart => World("cart", 230, 80, p =>
    {
        p.OutlinedRoundedRect(V(10, 10), V(210, 34), 17, Palette.Coral, 6);
        p.RoundedRect(V(24, 16), V(180, 8), 4, Palette.White.WithAlpha(0.5f));
        p.Circle(V(40, 27), 4, Palette.Sun);
        p.Circle(V(115, 27), 4, Palette.Sun);
        p.Circle(V(190, 27), 4, Palette.Sun);
    });

    public static Sprite Wheel => World("wheel", 64, 64, p =>
    {
        var c = new Vector2(32);
        p.Circle(c, 28, Palette.Outline);
        p.Circle(c, 22, Palette.Shade(Palette.Grape, 0.1f));
        p.Circle(c, 9, Palette.Lemon);
        p.Line(c + V(-16, 0), c + V(16, 0), 4, Palette.Outline.WithAlpha(0.5f));
        p.Line(c + V(0, -16), c + V(0, 16), 4, Palette.Outline.WithAlpha(0.5f));
    });

    /// <summary>A soft shadow under the cart.</summary>
    public static Sprite GroundShadow => World("shadow", 240, 50, p => p.SoftShadow(V(120, 25), V(110, 18)));
}
