/*
 * Builds small sprites in code, each by handing TamselArt.Cached a key, four bounds in world units
 * and a callback that paints through a UnitPainter. Coordinates are y up with the holding point at
 * (0, 0), so the bounds reach to both sides of zero and must leave room for outlines. Paint goes
 * on from back to front: a later shape hides what it overlaps, and several joins rely on that. The
 * held things also pass HeldScale, while the mud does not and builds its key from its variant.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// Things Tamsel holds up to its mouth while eating and drinking (an apple, a juice box, a bottle, a
/// cup, a lollipop; the kitchen may put the real food's picture in their place), and the mud spots of a
/// dirty body. Each is drawn around the point where the hand holds it.
/// </summary>
public static class TamselPropArt
{
    /// <summary>
    /// Added once to a circle's radius but twice to a stroke's thickness, because a stroke grows on
    /// both sides of its centre line.
    /// </summary>
    private const float O = TamselPose.Outline;
    /// <summary>Held things show half again as big as their drawing's units: big enough to read in a small hand.</summary>
    public const float HeldScale = 1.5f;

    /// <summary>
    /// The stem sets the top bound: it ends at 0.32 and its dark stroke reaches about 0.07 further,
    /// to 0.39, inside 0.42.
    /// </summary>
    public static Sprite Apple => TamselArt.Cached("tamsel-prop-apple", -0.35f, -0.35f, 0.35f, 0.42f, scale: HeldScale, draw: u =>
    {
        u.Curve([new(0f, 0.12f), new(0.02f, 0.24f), new(0.06f, 0.32f)], 0.045f + O * 2, Palette.Outline);
        u.Curve([new(0f, 0.12f), new(0.02f, 0.24f), new(0.06f, 0.32f)], 0.045f, Palette.Chocolate);
        u.Blob(new Vector2(-0.09f, 0f), new Vector2(0.17f, 0.21f), Palette.Coral, O);
        u.Blob(new Vector2(0.09f, 0f), new Vector2(0.17f, 0.21f), Palette.Coral, O);
        // Has no outline of its own: it covers the dark edge and shade that the two blobs leave
        // where they overlap, so they read as one apple with a dip at top and bottom.
        u.Ellipse(new Vector2(0f, 0f), new Vector2(0.2f, 0.18f), Palette.Coral);
        u.Ellipse(new Vector2(-0.12f, 0.08f), new Vector2(0.05f, 0.07f), Palette.Light(Palette.Coral, 0.6f));
        Span<Vector2> leaf = stackalloc Vector2[12];
        Outlines.Oval(leaf, new Vector2(0.15f, 0.27f), new Vector2(0.1f, 0.05f));
        u.Shaded(leaf, Palette.Grass, O * 0.7f, 0.02f);
    });

    public static Sprite JuiceBox => TamselArt.Cached("tamsel-prop-juicebox", -0.3f, -0.3f, 0.3f, 0.7f, scale: HeldScale, draw: u =>
    {
        // The straw comes before the box, whose top edge at 0.24 then hides the straw's lower end
        // at 0.2.
        u.Line(new Vector2(-0.06f, 0.2f), new Vector2(-0.12f, 0.56f), 0.05f + O * 1.6f, Palette.Outline);
        u.Line(new Vector2(-0.06f, 0.2f), new Vector2(-0.12f, 0.56f), 0.05f, Palette.White);
        u.Line(new Vector2(-0.09f, 0.38f), new Vector2(-0.11f, 0.5f), 0.05f, Palette.Coral);
        // Pixels bypasses the unit conversion, so the corner needs Px and each length needs Len.
        // Pixel y runs down, so the corner given is the top left and the box spans 0.24 to -0.24.
        u.Pixels.OutlinedRoundedRect(u.Px(new Vector2(-0.17f, 0.24f)), new Vector2(u.Len(0.34f), u.Len(0.48f)), u.Len(0.05f), Palette.Sun, u.Len(O));
        Span<Vector2> orange = stackalloc Vector2[16];
        Outlines.Oval(orange, new Vector2(0f, -0.02f), new Vector2(0.09f, 0.09f));
        u.Shaded(orange, Palette.Coral, O * 0.6f, 0.02f);
        u.Circle(new Vector2(0.04f, 0.09f), 0.035f, Palette.Grass);
    });

    public static Sprite JuiceBottle => TamselArt.Cached("tamsel-prop-juicebottle", -0.25f, -0.36f, 0.25f, 0.5f, scale: HeldScale, draw: u =>
    {
        Span<Vector2> bottle =
        [
            new(-0.13f, -0.3f), new(0.13f, -0.3f), new(0.15f, 0.05f), new(0.07f, 0.2f), new(0.06f, 0.34f),
            new(-0.06f, 0.34f), new(-0.07f, 0.2f), new(-0.15f, 0.05f),
        ];
        u.Shaded(bottle, Palette.Light(Palette.Sky, 0.45f), O, 0.04f);
        // Set in from the bottle's walls and drawn without an outline, so a rim of glass stays
        // visible around it.
        Span<Vector2> juice = [new(-0.11f, -0.27f), new(0.11f, -0.27f), new(0.13f, 0.02f), new(-0.13f, 0.02f)];
        u.Poly(juice, Palette.Sun);
        u.Line(new Vector2(-0.08f, -0.2f), new Vector2(-0.08f, -0.02f), 0.03f, Palette.Light(Palette.Sun, 0.6f));
        // The cap's top is 0.44 and its height 0.1, so it ends at 0.34, exactly on the bottle's
        // neck.
        u.Pixels.OutlinedRoundedRect(u.Px(new Vector2(-0.08f, 0.44f)), new Vector2(u.Len(0.16f), u.Len(0.1f)), u.Len(0.03f), Palette.Coral, u.Len(O * 0.8f));
    });

    public static Sprite JuiceCup => TamselArt.Cached("tamsel-prop-juicecup", -0.32f, -0.3f, 0.36f, 0.3f, scale: HeldScale, draw: u =>
    {
        var handle = new Vector2(0.19f, 0f);
        // Three shrinking discs make the handle; its hole is painted in the outline colour, not
        // cut out. The cup drawn afterwards covers the left part.
        u.Circle(handle, 0.11f + O, Palette.Outline);
        u.Circle(handle, 0.11f, Palette.Berry);
        u.Circle(handle, 0.055f, Palette.Outline);
        Span<Vector2> cup = [new(-0.19f, 0.2f), new(0.19f, 0.2f), new(0.15f, -0.2f), new(-0.15f, -0.2f)];
        // With a shade width of 0.05 the lit part shrinks by 0.05 in all and shifts 0.025 left and
        // up, so the left edge stays at -0.19 and the whole band falls on the right and bottom.
        u.Shaded(cup, Palette.Pink, O, 0.05f);
        u.Ellipse(new Vector2(0f, 0.18f), new Vector2(0.16f, 0.04f), Palette.Sun);
        u.Circle(new Vector2(-0.02f, -0.03f), 0.05f, Palette.White);
    });

    public static Sprite Lollipop => TamselArt.Cached("tamsel-prop-lollipop", -0.3f, -0.48f, 0.3f, 0.66f, scale: HeldScale, draw: u =>
    {
        u.Line(new Vector2(0f, -0.34f), new Vector2(0f, 0.2f), 0.06f + O * 2, Palette.Outline);
        u.Line(new Vector2(0f, -0.34f), new Vector2(0f, 0.2f), 0.06f, Palette.White);
        var c = new Vector2(0f, 0.34f);
        u.Circle(c, 0.22f + O, Palette.Outline);
        u.Circle(c, 0.22f, Palette.Bubblegum);
        Span<Vector2> swirl = stackalloc Vector2[20];
        for (int i = 0; i < swirl.Length; i++)
        {
            // Dividing by Length - 1 makes t reach exactly 1 at the last point; without the cast,
            // integer division would give 0 until then.
            float t = i / (float)(swirl.Length - 1);
            float a = t * MathF.PI * 3.2f;
            // The spiral makes 1.6 turns while its radius grows from 0.02 to 0.19. Half the 0.05
            // stroke brings it to 0.215, just inside the candy's 0.22.
            swirl[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (0.02f + 0.17f * t);
        }
        u.Curve(swirl, 0.05f, Palette.Berry);
        u.Circle(c + new Vector2(-0.09f, 0.1f), 0.035f, Palette.White.WithAlpha(0.9f));
    });

    /// <summary>A splat of mud; <paramref name="variant"/> changes its drips.</summary>
    public static Sprite Mud(int variant) => TamselArt.Cached($"tamsel-mud-{variant}", -0.25f, -0.25f, 0.25f, 0.25f, u =>
    {
        // A soft round splat with a lump at one side and a drip or two running down.
        var mud = TamselColors.Mud.WithAlpha(0.85f);
        // Even variants put the lump on the right and the drip on the left; odd ones mirror that.
        float side = variant % 2 == 0 ? 1f : -1f;
        u.Ellipse(Vector2.Zero, new Vector2(0.13f, 0.1f), mud);
        u.Circle(new Vector2(side * 0.1f, 0.05f), 0.06f, mud);
        u.Line(new Vector2(-side * 0.04f, -0.05f), new Vector2(-side * 0.05f, -0.15f), 0.05f, mud);
        u.Circle(new Vector2(-side * 0.05f, -0.16f), 0.035f, mud);
        // The loose drop is left out for variants 1, 4, 7 and so on. Together with the side this
        // gives four looks, repeating every six variants.
        if (variant % 3 != 1) u.Circle(new Vector2(side * 0.17f, -0.09f), 0.03f, mud);
        u.Ellipse(new Vector2(-0.04f, 0.03f), new Vector2(0.045f, 0.025f), Palette.Light(TamselColors.Mud, 0.35f).WithAlpha(0.8f));
    });
}
