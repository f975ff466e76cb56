/*
 * Draws the interchangeable parts of a client figure as separate sprites, plus the recipe bubble
 * and play button. A part method builds a name from its arguments and passes it, with a canvas
 * size and a drawing delegate, through S to PizzaArt.Cached. Inside the delegate, tone and colour
 * index the shared colour arrays, so they must stay within the array in use. Shapes are painted
 * back to front in pixels, with y growing downwards, so the order of calls decides what covers
 * what. Parts hold no position; canvas sizes and centres are what line them up.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// The restaurant's clients, drawn as paper-doll parts in the house's style (thick soft outlines, flat
/// fills with one shade, big friendly eyes) so the random look can swap each part: heads, eyes open and
/// closed, necks, arms and legs per skin tone; hair, glasses, shirts, trousers, boots, backpacks and
/// wallets in several colours. Every part is centred in its sprite at 150 pixels to the world unit.
/// </summary>
public static class PizzaClientArt
{
    /// <summary>
    /// Turns canvas pixels into world units: the 150 pixel head is one unit wide, and the 90 pixel
    /// eyes are 0.6.
    /// </summary>
    public const float Ppu = 150f;

    /// <summary>Skin tones: light, medium, dark.</summary>
    public static readonly Color[] Tones = { Color.Hex("#FFE0C7"), Color.Hex("#E3A877"), Color.Hex("#9C6443") };
    /// <summary>
    /// Paired with Tones by index, because EyesOpen looks up both the skin and the iris by tone. A
    /// new tone needs an entry here too.
    /// </summary>
    private static readonly Color[] Irises = { Color.Hex("#3E8EDE"), Color.Hex("#4BAE6B"), Color.Hex("#6B4A2F") };
    /// <summary>
    /// Boys' hair takes its index from the caller, while girls' hair derives it from the style, so
    /// reordering these also recolours the girls' styles.
    /// </summary>
    private static readonly Color[] HairColours = { Color.Hex("#6B4A2F"), Color.Hex("#F2C15B"), Color.Hex("#2E2438"), Color.Hex("#D9663B") };
    /// <summary>
    /// Shared by tops, wallets, backpacks, straps and boots, which index it directly, and by the
    /// cap and bows, which index it with an offset and a modulo. Reordering it changes all of these
    /// together.
    /// </summary>
    public static readonly Color[] Clothes =
    {
        Color.Hex("#5DB8EB"), Color.Hex("#FF8F7E"), Color.Hex("#7ED46A"), Color.Hex("#C6B3F5"), Color.Hex("#FFC94D"), Color.Hex("#FF9EC4"),
    };
    /// <summary>
    /// Only three entries, so a colour number that is valid for Clothes (0 to 5) can be out of
    /// range for Pants.
    /// </summary>
    private static readonly Color[] Trousers = { Color.Hex("#4E6FB8"), Color.Hex("#8A5A44"), Color.Hex("#5A4E6E") };

    private static Vector2 V(float x, float y) => new(x, y);
    /// <summary>
    /// The name must carry each argument that changes the picture, otherwise two variants would
    /// share one name. The "client." prefix keeps these names apart from the kitchen and interface
    /// ones.
    /// </summary>
    private static Sprite S(string name, int w, int h, Action<IPainter> draw) => PizzaArt.Cached("client." + name, w, h, Ppu, draw);

    // ---- heads ---------------------------------------------------------------------------------

    public static Sprite Head(int tone, bool female) => S($"head.{tone}.{female}", 150, 150, p =>
    {
        var skin = Tones[tone];
        // The ears come before the face so that it covers their inner halves: the left ear spans x
        // 2 to 30 and the face starts at 17.
        p.OutlinedBlob(V(16, 80), V(14, 16), skin, 5);
        p.OutlinedBlob(V(134, 80), V(14, 16), skin, 5);
        p.OutlinedBlob(V(75, 76), V(58, 60), skin, 6);
        p.Circle(V(38, 96), 10, Palette.Blush);
        p.Circle(V(112, 96), 10, Palette.Blush);
        p.Ellipse(V(75, 90), V(5, 4), Palette.Shade(skin, 0.25f));
        Span<Vector2> smile = [V(62, 106), V(75, 116), V(88, 106)];
        p.Curve(smile, 5, Palette.Outline);
        if (female) p.Ellipse(V(75, 110), V(6, 3), Color.Hex("#E8578A").WithAlpha(0.6f));
    });

    public static Sprite EyesOpen(int tone) => S($"eyes.open.{tone}", 90, 44, p =>
    {
        p.FriendlyEye(V(23, 22), 15, Irises[tone], V(0.2f, 0.1f), 3);
        p.FriendlyEye(V(67, 22), 15, Irises[tone], V(0.2f, 0.1f), 3);
    });

    public static Sprite EyesClosed(int tone) => S($"eyes.closed.{tone}", 90, 44, p =>
    {
        var skin = Tones[tone];
        // Skin patches of radius 19 sit on the same centres as the open eyes of radius 15, so this
        // sprite can be laid over the open eyes and hide them. The canvas size must stay equal to
        // that of EyesOpen for the centres to match.
        p.Circle(V(23, 22), 19, skin);
        p.Circle(V(67, 22), 19, skin);
        Span<Vector2> l = [V(10, 22), V(23, 30), V(36, 22)];
        Span<Vector2> r = [V(54, 22), V(67, 30), V(80, 22)];
        p.Curve(l, 5, Palette.Outline);
        p.Curve(r, 5, Palette.Outline);
    });

    public static Sprite Neck(int tone) => S($"neck.{tone}", 50, 50, p => p.OutlinedRoundedRect(V(10, 4), V(30, 40), 10, Tones[tone], 5));

    /// <summary>Boys' hair: 0 short tuft, 1 side part, 2 curls, 3 cap.</summary>
    public static Sprite MaleHair(int style, int colour) => S($"mhair.{style}.{colour}", 160, 120, p =>
    {
        var c = HairColours[colour];
        switch (style)
        {
            case 0:
                p.OutlinedBlob(V(80, 58), V(60, 34), c, 6);
                Span<Vector2> tuft = [V(70, 26), V(84, 2), V(96, 28)];
                p.OutlinedPolygon(tuft, c, 5);
                break;
            case 1:
                p.OutlinedBlob(V(80, 60), V(62, 34), c, 6);
                // Zero outline lets the swept side merge into the main mass of hair instead of
                // showing as a separate lump.
                p.OutlinedBlob(V(52, 72), V(30, 20), c, 0);
                p.Line(V(96, 36), V(110, 70), 4, Palette.Shade(c, 0.25f));
                break;
            case 2:
                // Seven curls follow half a sine wave: x runs from 26 to 134 in steps of 18, while
                // y starts at 58, rises to 36 at the middle curl (i = 3) and returns to 58.
                for (int i = 0; i < 7; i++) p.OutlinedBlob(V(26 + i * 18, 58 - MathF.Sin(i / 6f * MathF.PI) * 22), V(18, 18), c, 5);
                // Painted after the curls to cover their inner outlines, leaving only the outer
                // scalloped edge.
                p.Ellipse(V(80, 58), V(56, 26), c);
                break;
            default:
                // The cap takes a clothes colour, not the hair colour. Hair colours 0 to 3 select
                // Clothes 2 to 5; the modulo only matters if more hair colours are added.
                var cap = Clothes[(colour + 2) % Clothes.Length];
                p.OutlinedBlob(V(80, 62), V(62, 36), cap, 6);
                p.OutlinedRoundedRect(V(70, 76), V(80, 16), 8, Palette.Shade(cap, 0.1f), 5);
                p.Circle(V(80, 28), 7, Palette.White);
                break;
        }
        p.Ellipse(V(56, 46), V(14, 6), Palette.White.WithAlpha(0.35f));
    });

    /// <summary>Girls' hair in front (fringe and face frame): 0 bob, 1 pigtails, 2 long.</summary>
    public static Sprite FemaleHairFront(int style) => S($"fhair.front.{style}", 170, 150, p =>
    {
        // The colour follows from the style: 0, 1 and 2 give hair colours 1, 2 and 3.
        // FemaleHairBehind repeats this expression, and the two must stay equal or the front and
        // back of the hair differ.
        var c = HairColours[(style + 1) % HairColours.Length];
        p.OutlinedBlob(V(85, 52), V(64, 36), c, 6);
        p.OutlinedBlob(V(30, 80), V(16, 34), c, 6);
        p.OutlinedBlob(V(140, 80), V(16, 34), c, 6);
        // Hides the outlines of the side locks where they run into the top, so the three blobs
        // read as one piece of hair.
        p.Ellipse(V(85, 56), V(60, 30), c);
        p.Ellipse(V(60, 40), V(16, 7), Palette.White.WithAlpha(0.35f));
        var bow = Clothes[(style + 4) % Clothes.Length];
        if (style == 1)
        {
            // Pigtail ties. With both hair sprites on one centre, x 14, y 60 here is x 39, y 100
            // on the 220 by 230 back canvas, inside the left pigtail drawn there.
            p.OutlinedBlob(V(14, 60), V(12, 10), bow, 4);
            p.OutlinedBlob(V(156, 60), V(12, 10), bow, 4);
        }
        else
        {
            Span<Vector2> l = [V(118, 22), V(100, 10), V(100, 34)];
            Span<Vector2> r = [V(118, 22), V(136, 10), V(136, 34)];
            p.OutlinedPolygon(l, bow, 4);
            p.OutlinedPolygon(r, bow, 4);
        }
    });

    /// <summary>Girls' hair behind the head, matching <see cref="FemaleHairFront"/>.</summary>
    public static Sprite FemaleHairBehind(int style) => S($"fhair.behind.{style}", 220, 230, p =>
    {
        // Same expression as in FemaleHairFront; change both together.
        var c = HairColours[(style + 1) % HairColours.Length];
        switch (style)
        {
            case 0: p.OutlinedBlob(V(110, 100), V(78, 70), c, 6); break;
            case 1:
                p.OutlinedBlob(V(110, 90), V(70, 60), c, 6);
                p.OutlinedBlob(V(28, 120), V(24, 40), c, 6);
                p.OutlinedBlob(V(192, 120), V(24, 40), c, 6);
                break;
            default:
                p.OutlinedRoundedRect(V(34, 40), V(152, 170), 60, c, 6);
                break;
        }
    });

    public static Sprite Glasses(int style) => S($"glasses.{style}", 110, 50, p =>
    {
        // Style 0 gives dark round frames; other values give pink rectangular ones.
        var rim = style == 0 ? Palette.Outline : Color.Hex("#E8578A");
        if (style == 0)
        {
            p.Ring(V(30, 25), 15, 21, rim);
            p.Ring(V(80, 25), 15, 21, rim);
        }
        else
        {
            p.RoundedRect(V(6, 8), V(46, 34), 10, rim);
            p.RoundedRect(V(58, 8), V(46, 34), 10, rim);
            p.RoundedRect(V(12, 14), V(34, 22), 6, Palette.White.WithAlpha(0.35f));
            p.RoundedRect(V(64, 14), V(34, 22), 6, Palette.White.WithAlpha(0.35f));
        }
        // One bridge serves both shapes: it runs from x 48 to 62, overlapping the lens edges at 51
        // and 59 for rings, or 52 and 58 for rectangles.
        p.Line(V(48, 22), V(62, 22), 5, rim);
    });

    // ---- bodies --------------------------------------------------------------------------------

    /// <summary>A boy's tee of colour <paramref name="colour"/> with a motif (0 star, 1 stripe, 2 heart).</summary>
    public static Sprite Shirt(int colour, int motif) => S($"shirt.{colour}.{motif}", 150, 120, p =>
    {
        var c = Clothes[colour];
        p.OutlinedRoundedRect(V(22, 10), V(106, 100), 30, c, 6);
        // The sleeves are painted after the body so their outlines lie over its sides.
        p.OutlinedBlob(V(24, 34), V(18, 22), c, 5);
        p.OutlinedBlob(V(126, 34), V(18, 22), c, 5);
        p.Ellipse(V(75, 14), V(18, 8), Palette.Shade(c, 0.2f));
        switch (motif)
        {
            case 0: p.Star(V(75, 58), 20, Palette.White, 0.5f, 0); break;
            case 1: p.RoundedRect(V(24, 54), V(102, 14), 6, Palette.White.WithAlpha(0.8f)); break;
            default: p.Heart(V(75, 58), 30, Palette.White, 0); break;
        }
    });

    /// <summary>A girl's top with sleeves (a little dress), colour and motif as <see cref="Shirt"/>.</summary>
    public static Sprite ShirtHands(int colour, int motif) => S($"dress.{colour}.{motif}", 160, 140, p =>
    {
        var c = Clothes[colour];
        // A trapezium that widens from 68 pixels at the shoulders to 132 at the hem.
        Span<Vector2> dress = [V(46, 10), V(114, 10), V(146, 128), V(14, 128)];
        p.OutlinedPolygon(dress, c, 6);
        p.OutlinedBlob(V(36, 30), V(18, 20), c, 5);
        p.OutlinedBlob(V(124, 30), V(18, 20), c, 5);
        p.RoundedRect(V(20, 108), V(120, 12), 6, Palette.White.WithAlpha(0.7f));
        // Motif numbers select different pictures than in Shirt: 0 gives three dots at x 52, 80
        // and 108, 1 a heart, and other values a yellow star.
        if (motif == 0) for (int i = 0; i < 3; i++) p.Circle(V(52 + i * 28, 70), 7, Palette.White.WithAlpha(0.85f));
        else if (motif == 1) p.Heart(V(80, 60), 28, Palette.White, 0);
        else p.Star(V(80, 62), 18, Palette.Lemon, 0.5f, 0);
    });

    /// <summary>Both arms hanging, with hands, in front of the shirt.</summary>
    public static Sprite ArmsFront(int tone) => S($"arms.{tone}", 190, 120, p =>
    {
        var skin = Tones[tone];
        p.OutlinedRoundedRect(V(12, 30), V(26, 64), 13, skin, 5);
        p.OutlinedRoundedRect(V(152, 30), V(26, 64), 13, skin, 5);
        // Hands go on last, so they cover the rounded lower ends of the arms, which stop at y 94.
        p.OutlinedBlob(V(25, 98), V(15, 14), skin, 5);
        p.OutlinedBlob(V(165, 98), V(15, 14), skin, 5);
    });

    /// <summary>The hand that grips the wallet's handle, drawn over it.</summary>
    public static Sprite ArmBehind(int tone) => S($"hand.grip.{tone}", 44, 44, p => p.OutlinedBlob(V(22, 22), V(15, 14), Tones[tone], 5));

    /// <summary>A little purse hanging by its handle.</summary>
    public static Sprite Wallet(int colour) => S($"wallet.{colour}", 90, 90, p =>
    {
        var c = Clothes[colour];
        p.Ring(V(45, 26), 16, 23, Palette.Outline);
        // A coloured ring from 18 to 21 inside a dark one from 16 to 23 leaves a 2 pixel outline
        // on both edges. The purse body, painted next, hides the lower part of the handle.
        p.Ring(V(45, 26), 18, 21, Palette.Shade(c, 0.2f));
        p.OutlinedRoundedRect(V(14, 36), V(62, 44), 14, c, 5);
        p.Circle(V(45, 52), 6, Palette.Sun);
        p.Ellipse(V(30, 46), V(8, 4), Palette.White.WithAlpha(0.5f));
    });

    public static Sprite Backpack(int colour) => S($"backpack.{colour}", 170, 130, p =>
    {
        var c = Clothes[colour];
        // The pack is 142 wide against 106 for the shirt's body, so it reaches 18 pixels past that
        // body on either side when both share a centre.
        p.OutlinedRoundedRect(V(14, 14), V(142, 104), 34, c, 6);
        p.OutlinedRoundedRect(V(20, 60), V(30, 44), 10, Palette.Shade(c, 0.12f), 4);
        p.OutlinedRoundedRect(V(120, 60), V(30, 44), 10, Palette.Shade(c, 0.12f), 4);
    });

    /// <summary>
    /// Uses the same canvas size as Shirt, so pixel positions agree when the two are laid on one
    /// centre.
    /// </summary>
    public static Sprite BackpackStraps(int colour) => S($"straps.{colour}", 150, 120, p =>
    {
        var c = Palette.Shade(Clothes[colour], 0.1f);
        // Lines have no outline of their own, so a dark pass 18 wide goes under a coloured pass 10
        // wide, leaving 4 pixels of border on each side. Both dark lines must come first.
        p.Line(V(42, 10), V(44, 96), 18, Palette.Outline);
        p.Line(V(108, 10), V(106, 96), 18, Palette.Outline);
        p.Line(V(42, 10), V(44, 96), 10, c);
        p.Line(V(108, 10), V(106, 96), 10, c);
    });

    public static Sprite Pants(int colour) => S($"pants.{colour}", 130, 60, p =>
    {
        var c = Trousers[colour];
        p.OutlinedRoundedRect(V(12, 6), V(106, 46), 14, c, 6);
        p.Line(V(65, 24), V(65, 52), 4, Palette.Shade(c, 0.3f));
    });

    /// <summary>Two legs side by side (boys), or apart (girls).</summary>
    public static Sprite Legs(int tone, bool apart) => S($"legs.{tone}.{apart}", 130, 110, p =>
    {
        var skin = Tones[tone];
        // Moves the legs outwards by equal amounts: left edges are at 34 and 70 normally, and at
        // 20 and 84 when apart, which widens the gap from 10 to 38 pixels.
        float spread = apart ? 14 : 0;
        p.OutlinedRoundedRect(V(34 - spread, 6), V(26, 92), 12, skin, 5);
        p.OutlinedRoundedRect(V(70 + spread, 6), V(26, 92), 12, skin, 5);
    });

    /// <summary>Legs close together (girls).</summary>
    public static Sprite LegsTogether(int tone) => S($"legs.together.{tone}", 130, 110, p =>
    {
        var skin = Tones[tone];
        // Slimmer legs than in Legs, 22 instead of 26, with only 2 pixels between them.
        p.OutlinedRoundedRect(V(42, 6), V(22, 92), 11, skin, 5);
        p.OutlinedRoundedRect(V(66, 6), V(22, 92), 11, skin, 5);
    });

    /// <summary>
    /// When together is true it wins over apart, so apart then changes the name but not the
    /// picture.
    /// </summary>
    public static Sprite Boots(int colour, bool apart, bool together = false) => S($"boots.{colour}.{apart}.{together}", 150, 50, p =>
    {
        var c = Clothes[colour];
        // Anchors for the left and right boot. The boots start at l - 6 and r - 10 and are 40
        // wide: normally 22 to 62 and 90 to 130, apart 8 to 48 and 104 to 144, together 38 to 78
        // and 74 to 114.
        float l = together ? 44 : apart ? 14 : 28, r = together ? 84 : apart ? 114 : 100;
        p.OutlinedRoundedRect(V(l - 6, 8), V(40, 30), 14, c, 5);
        p.OutlinedRoundedRect(V(r - 10, 8), V(40, 30), 14, c, 5);
        p.Ellipse(V(l + 6, 16), V(8, 4), Palette.White.WithAlpha(0.5f));
        p.Ellipse(V(r + 2, 16), V(8, 4), Palette.White.WithAlpha(0.5f));
    });

    // ---- bubble and button ---------------------------------------------------------------------

    /// <summary>The recipe bubble over the first client: a soft cloud with a tail pointing down.</summary>
    public static Sprite Bubble => S("bubble", 260, 230, p =>
    {
        p.SoftShadow(V(130, 212), V(90, 10), 0.7f);
        Span<Vector2> tail = [V(96, 180), V(130, 224), V(150, 180)];
        p.OutlinedPolygon(tail, Palette.White, 7);
        p.OutlinedRoundedRect(V(16, 14), V(228, 174), 60, Palette.White, 7);
        // Fills the tail again without an outline to erase the cloud's border where they join: the
        // cloud ends at y 188 but the tail starts at 180. Without this a dark line would cut
        // across the joint.
        p.Polygon(tail, Palette.White);
    });

    /// <summary>The client's play button: the house's round green badge with a play arrow.</summary>
    public static Sprite PlayButton => HouseUiArt.Badge("pizza.clientplay", Color.Hex("#7ED46A"), PizzaUiArt.PlayGlyph);
}
