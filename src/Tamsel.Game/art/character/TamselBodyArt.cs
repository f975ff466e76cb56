using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// Tamsel's body parts: torso, legs with little shoes, arms with round hands, a fluffy tail and the
/// soft shadow under the feet. Each is drawn in its own object's local units (see <see cref="TamselPose"/>).
/// </summary>
public static class TamselBodyArt
{
    private const float O = TamselPose.Outline;

    /// <summary>The bare torso (origin: its bottom centre).</summary>
    public static Sprite Torso => TamselArt.Cached("tamsel-torso", -0.9f, -0.15f, 0.9f, 1.55f, u =>
    {
        Span<Vector2> pts = stackalloc Vector2[72];
        Outlines.Bean(pts, TamselPose.TorsoCentre, TamselPose.TorsoHalfBottom, TamselPose.TorsoHalfTop, TamselPose.TorsoHalfHeight);
        u.Shaded(pts, TamselColors.Skin, O, 0.12f, TamselColors.SkinShade);
        // A belly button, so the bare torso reads as a tummy under the bath outfit's edge.
        u.Ellipse(new Vector2(0.02f, 0.42f), new Vector2(0.035f, 0.025f), Palette.Shade(TamselColors.Skin, 0.35f));
    });

    /// <summary>A leg from the hip (origin) down to a rounded shoe; the left one turns its toe out left.</summary>
    public static Sprite Leg(bool left) => TamselArt.Cached(left ? "tamsel-leg-left" : "tamsel-leg-right", -0.42f, -0.8f, 0.42f, 0.3f, u =>
    {
        float side = left ? -1f : 1f;
        // Thigh and shin: one soft capsule with the outline drawn first.
        u.Line(new Vector2(0, 0.02f), new Vector2(0, -0.44f), 0.36f + O * 2, Palette.Outline);
        u.Line(new Vector2(0, 0.02f), new Vector2(0, -0.44f), 0.36f, TamselColors.SkinShaded);
        u.Line(new Vector2(-0.025f, 0.02f), new Vector2(-0.025f, -0.44f), 0.29f, TamselColors.Skin);
        // The shoe: an outlined oval with a pale sole and a shine.
        var toe = new Vector2(side * 0.07f, -0.54f);
        u.Blob(toe, new Vector2(0.25f, 0.14f), TamselColors.Shoe, O);
        u.Ellipse(toe + new Vector2(0, -0.085f), new Vector2(0.2f, 0.035f), TamselColors.Sole);
        u.Ellipse(toe + new Vector2(-side * 0.02f - 0.06f, 0.05f), new Vector2(0.06f, 0.03f), Palette.Light(TamselColors.Shoe, 0.6f));
    });

    /// <summary>An arm hanging from the shoulder (origin) with a round hand; the arm's object turns it.</summary>
    public static Sprite Arm(bool left) => TamselArt.Cached(left ? "tamsel-arm-left" : "tamsel-arm-right", -0.32f, -0.9f, 0.32f, 0.26f, u =>
    {
        float side = left ? -1f : 1f;
        var shoulder = new Vector2(0, 0.02f);
        var wrist = new Vector2(0, -TamselPose.ArmLength + 0.06f);
        u.Line(shoulder, wrist, 0.28f + O * 2, Palette.Outline);
        var hand = new Vector2(0, -TamselPose.ArmLength - 0.06f);
        u.Circle(hand, 0.17f + O, Palette.Outline);
        // A small thumb bump toward the body makes the round hand read as a hand.
        var thumb = hand + new Vector2(-side * 0.14f, 0.07f);
        u.Circle(thumb, 0.07f + O, Palette.Outline);
        u.Line(shoulder, wrist, 0.28f, TamselColors.SkinShaded);
        u.Line(shoulder + new Vector2(-0.025f, 0), wrist + new Vector2(-0.025f, 0), 0.21f, TamselColors.Skin);
        u.Circle(thumb, 0.07f, TamselColors.Skin);
        u.Circle(hand, 0.17f, TamselColors.SkinShaded);
        u.Circle(hand + new Vector2(-0.02f, 0.02f), 0.145f, TamselColors.Skin);
    });

    /// <summary>
    /// A thin tail that sweeps out from the back and curls up well clear of the hand, tapering to a pink
    /// tuft (origin: where it meets the back). Its own outline and the tuft's colour keep it from merging
    /// with the skin-coloured hand at house scale.
    /// </summary>
    public static Sprite Tail => TamselArt.Cached("tamsel-tail", -0.2f, -0.3f, 1.12f, 0.75f, u =>
    {
        Span<Vector2> path = stackalloc Vector2[TailStamps];
        for (int i = 0; i < TailStamps; i++) path[i] = TailAt(i / (TailStamps - 1f));
        // The tube: stamped discs, thick at the root and thin at the tip, outline first, then shade and fill.
        for (int i = 0; i < TailStamps; i++) u.Circle(path[i], TailRadius(i) + O, Palette.Outline);
        for (int i = 0; i < TailStamps; i++) u.Circle(path[i], TailRadius(i), TamselColors.SkinShaded);
        for (int i = 0; i < TailStamps; i++) u.Circle(path[i] + new Vector2(-0.012f, 0.014f), TailRadius(i) * 0.72f, TamselColors.Skin);

        var tip = path[^1] + new Vector2(0f, 0.08f);
        Span<(Vector2 at, float r)> puffs = [(tip, 0.115f), (tip + new Vector2(-0.09f, 0.05f), 0.08f), (tip + new Vector2(0.09f, 0.06f), 0.08f), (tip + new Vector2(0f, 0.12f), 0.085f)];
        var tuft = Palette.Shade(Palette.Bubblegum, 0.05f);
        foreach (var (at, r) in puffs) u.Circle(at, r + O, Palette.Outline);
        foreach (var (at, r) in puffs) u.Circle(at, r, Palette.Shade(tuft, 0.18f));
        foreach (var (at, r) in puffs) u.Circle(at + new Vector2(-0.012f, 0.014f), r * 0.8f, tuft);
        u.Ellipse(tip + new Vector2(-0.04f, 0.12f), new Vector2(0.04f, 0.025f), Palette.White.WithAlpha(0.7f));
    });

    private const int TailStamps = 36;

    // The tail's line: out to the right, a little down, then curling up (a cubic curve, t 0 to 1).
    private static Vector2 TailAt(float t)
    {
        Vector2 p0 = new(0f, 0f), p1 = new(0.5f, -0.16f), p2 = new(0.96f, -0.1f), p3 = new(0.86f, 0.16f);
        float m = 1f - t;
        return m * m * m * p0 + 3f * m * m * t * p1 + 3f * m * t * t * p2 + t * t * t * p3;
    }

    private static float TailRadius(int i) => 0.085f - 0.035f * i / (TailStamps - 1f);

    /// <summary>The soft shadow on the ground under the feet (origin: the ground between them).</summary>
    public static Sprite Shadow => TamselArt.Cached("tamsel-shadow", -1.25f, -0.3f, 1.25f, 0.3f, u =>
        u.Pixels.SoftShadow(u.Px(Vector2.Zero), new Vector2(u.Len(1.1f), u.Len(0.22f))), 100f);
}
