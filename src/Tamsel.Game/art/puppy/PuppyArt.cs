using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// The puppy's parts in the house style, one set per skin (<see cref="PuppySkins"/>): four bodies
/// (sitting, one paw up, begging, lying), five heads (smile, small woof, big woof, tongue out, "oh"),
/// the wagging tail in two swings, four closed-eye looks (happy, sleepy, squeezed, soft) that sit over
/// the open eyes, and the brows. Each part is drawn in its own object's units: the body from the ground
/// between the front paws, the head from the neck, the tail from where it meets the back.
/// </summary>
public static class PuppyArt
{
    private const float O = TamselPose.Outline;
    /// <summary>Where the head sits on the body, and the eyes on the head.</summary>
    public static readonly Vector3 HeadAt = new(0f, 1.12f, 0f);
    public static readonly Vector3 TailAt = new(0.42f, 0.3f, 0f);
    private static readonly Vector2 EyeL = new(-0.25f, 0.5f), EyeR = new(0.25f, 0.5f);
    private static readonly Color Dark = Color.Hex("#3B2E4A");
    private static readonly Color Nose = Color.Hex("#4A3A57");
    private static readonly Color Tongue = Color.Hex("#FF7F9E");

    private static string Key(string part, int skin, int variant) => $"puppy-{part}-{Math.Clamp(skin, 0, PuppySkins.Count - 1)}-{variant}";

    // ---- body ---------------------------------------------------------------------------

    /// <summary>Body pose 1 sitting, 2 one paw up, 3 begging with both paws up, 4 lying down.</summary>
    public static Sprite Body(int skin, int pose) => TamselArt.Cached(Key("body", skin, pose), -1.05f, -0.2f, 1.05f, 1.45f, u =>
    {
        var look = PuppySkins.Get(skin);
        bool lying = pose == 4;
        // Soft shadow on the ground.
        u.Pixels.SoftShadow(u.Px(new Vector2(0, 0.02f)), new Vector2(u.Len(lying ? 1.0f : 0.85f), u.Len(0.14f)));
        // Back haunches behind the body.
        if (!lying)
        {
            u.Blob(new Vector2(-0.55f, 0.24f), new Vector2(0.32f, 0.26f), look.Fur, O);
            u.Blob(new Vector2(0.55f, 0.24f), new Vector2(0.32f, 0.26f), look.Fur, O);
        }
        Span<Vector2> pts = stackalloc Vector2[64];
        if (lying) Outlines.Bean(pts, new Vector2(0, 0.42f), 0.85f, 0.62f, 0.38f, 2.4f);
        else Outlines.Bean(pts, new Vector2(0, 0.62f), 0.6f, 0.4f, 0.56f, 2.3f);
        u.Shaded(pts, look.Fur, O, 0.12f, 0.2f);
        // The light tummy.
        var belly = lying ? new Vector2(0, 0.36f) : new Vector2(0, 0.55f);
        u.Ellipse(belly, lying ? new Vector2(0.42f, 0.2f) : new Vector2(0.3f, 0.36f), Palette.Light(look.Fur, 0.6f));
        // A patch on the side, with the skin's motif.
        var patch = lying ? new Vector2(0.45f, 0.55f) : new Vector2(0.36f, 0.86f);
        u.Ellipse(patch, new Vector2(0.2f, 0.16f), look.Patch);
        Motif(u, look, lying ? new Vector2(-0.45f, 0.58f) : new Vector2(-0.3f, 0.8f), 0.11f);
        Motif(u, look, patch, 0.08f);
        // Front paws.
        switch (pose)
        {
            case 2:
                Paw(u, look, new Vector2(-0.24f, 0.08f));
                Paw(u, look, new Vector2(0.3f, 0.42f));
                break;
            case 3:
                Paw(u, look, new Vector2(-0.22f, 0.62f));
                Paw(u, look, new Vector2(0.22f, 0.62f));
                break;
            case 4:
                Paw(u, look, new Vector2(-0.42f, 0.1f));
                Paw(u, look, new Vector2(-0.05f, 0.1f));
                break;
            default:
                Paw(u, look, new Vector2(-0.24f, 0.08f));
                Paw(u, look, new Vector2(0.24f, 0.08f));
                break;
        }
        // The collar with its round tag.
        float cy = lying ? 0.78f : 1.1f;
        u.Line(new Vector2(-0.34f, cy), new Vector2(0.34f, cy), 0.13f + O * 2, Palette.Outline);
        u.Line(new Vector2(-0.34f, cy), new Vector2(0.34f, cy), 0.13f, look.Collar);
        u.Circle(new Vector2(0, cy - 0.12f), 0.1f + O, Palette.Outline);
        u.Circle(new Vector2(0, cy - 0.12f), 0.1f, Palette.Sun);
        u.Circle(new Vector2(-0.03f, cy - 0.09f), 0.03f, Palette.Light(Palette.Sun, 0.7f));
    });

    private static void Paw(UnitPainter u, PuppySkinLook look, Vector2 at)
    {
        u.Blob(at, new Vector2(0.17f, 0.12f), Palette.Light(look.Fur, 0.25f), O);
        for (int i = -1; i <= 1; i++)
            u.Line(at + new Vector2(i * 0.06f, -0.02f), at + new Vector2(i * 0.06f, -0.08f), 0.018f, Palette.Shade(look.Fur, 0.4f));
    }

    // ---- head ---------------------------------------------------------------------------

    /// <summary>Head 1 smile, 2 small woof, 3 big woof with the tongue showing, 4 tongue out, 5 a round "oh".</summary>
    public static Sprite Head(int skin, int mouth) => TamselArt.Cached(Key("head", skin, mouth), -1.0f, -0.3f, 1.0f, 1.25f, u =>
    {
        var look = PuppySkins.Get(skin);
        // Floppy ears hang behind the head.
        Ear(u, look, left: true);
        Ear(u, look, left: false);
        u.Blob(new Vector2(0, 0.45f), new Vector2(0.64f, 0.56f), look.Fur, O);
        // A patch round the right eye and a tuft on top.
        u.Ellipse(new Vector2(0.3f, 0.56f), new Vector2(0.2f, 0.18f), look.Patch);
        u.Circle(new Vector2(-0.05f, 0.98f), 0.08f + O, Palette.Outline);
        u.Circle(new Vector2(-0.05f, 0.98f), 0.08f, look.Fur);
        Motif(u, look, new Vector2(-0.3f, 0.84f), 0.07f);
        // Big friendly eyes.
        Eye(u, EyeL);
        Eye(u, EyeR);
        // Cheeks.
        u.Ellipse(new Vector2(-0.44f, 0.24f), new Vector2(0.09f, 0.055f), Palette.Pink.WithAlpha(0.6f));
        u.Ellipse(new Vector2(0.44f, 0.24f), new Vector2(0.09f, 0.055f), Palette.Pink.WithAlpha(0.6f));
        // The snout, the nose and the mouth.
        var snout = new Vector2(0, 0.2f);
        u.Blob(snout, new Vector2(0.3f, 0.2f), Palette.Light(look.Fur, 0.55f), O * 0.6f);
        Mouth(u, mouth);
        u.Ellipse(new Vector2(0, 0.3f), new Vector2(0.1f, 0.07f), Nose);
        u.Ellipse(new Vector2(-0.03f, 0.32f), new Vector2(0.035f, 0.02f), Palette.White.WithAlpha(0.8f));
    });

    private static void Ear(UnitPainter u, PuppySkinLook look, bool left)
    {
        float s = left ? -1f : 1f;
        Span<Vector2> pts = stackalloc Vector2[40];
        Outlines.Oval(pts, Vector2.Zero, new Vector2(0.2f, 0.4f));
        float a = s * 0.45f;
        float c = MathF.Cos(a), sn = MathF.Sin(a);
        var centre = new Vector2(s * 0.6f, 0.55f);
        for (int i = 0; i < pts.Length; i++) pts[i] = centre + new Vector2(pts[i].X * c - pts[i].Y * sn, pts[i].X * sn + pts[i].Y * c);
        u.Shaded(pts, look.Patch, O, 0.06f, 0.2f);
        if (look.Pattern == PuppyMotif.Rainbow)
            for (int i = 0; i < 3; i++)
                u.Circle(centre + new Vector2(s * 0.03f, 0.12f - i * 0.13f), 0.05f, PuppySkins.RainbowStripes[i * 2]);
    }

    private static void Eye(UnitPainter u, Vector2 at)
    {
        u.Ellipse(at, new Vector2(0.15f + O, 0.17f + O), Palette.Outline);
        u.Ellipse(at, new Vector2(0.15f, 0.17f), Palette.White);
        u.Ellipse(at + new Vector2(0.01f, -0.02f), new Vector2(0.11f, 0.13f), Dark);
        u.Circle(at + new Vector2(-0.04f, 0.04f), 0.045f, Palette.White);
        u.Circle(at + new Vector2(0.045f, -0.06f), 0.02f, Palette.White.WithAlpha(0.85f));
    }

    private static void Mouth(UnitPainter u, int mouth)
    {
        var m = new Vector2(0, 0.14f);
        switch (mouth)
        {
            case 2:
                u.Ellipse(m + new Vector2(0, -0.02f), new Vector2(0.08f, 0.06f), Palette.Outline);
                u.Ellipse(m + new Vector2(0, -0.04f), new Vector2(0.05f, 0.03f), Tongue);
                break;
            case 3:
                u.Ellipse(m + new Vector2(0, -0.04f), new Vector2(0.13f, 0.1f), Palette.Outline);
                u.Ellipse(m + new Vector2(0, -0.08f), new Vector2(0.09f, 0.05f), Tongue);
                break;
            case 4:
            {
                Span<Vector2> smile = [m + new Vector2(-0.15f, 0.03f), m + new Vector2(-0.07f, -0.03f), m, m + new Vector2(0.07f, -0.03f), m + new Vector2(0.15f, 0.03f)];
                u.Curve(smile, 0.035f, Palette.Outline);
                u.Blob(m + new Vector2(0.03f, -0.1f), new Vector2(0.07f, 0.09f), Tongue, O * 0.6f);
                u.Line(m + new Vector2(0.03f, -0.05f), m + new Vector2(0.03f, -0.14f), 0.015f, Palette.Shade(Tongue, 0.3f));
                break;
            }
            case 5:
                u.Circle(m + new Vector2(0, -0.03f), 0.055f, Palette.Outline);
                break;
            default:
            {
                Span<Vector2> smile = [m + new Vector2(-0.14f, 0.03f), m + new Vector2(-0.07f, -0.03f), m, m + new Vector2(0.07f, -0.03f), m + new Vector2(0.14f, 0.03f)];
                u.Curve(smile, 0.035f, Palette.Outline);
                break;
            }
        }
    }

    /// <summary>
    /// Closed eyes over the open ones: 1 happy arches, 2 sleepy curves, 3 squeezed, 4 soft lines. Each
    /// first covers the open eye with fur (the patch colour on the right), so it can lie over the head.
    /// </summary>
    public static Sprite EyesClosed(int skin, int look) => TamselArt.Cached(Key("eyesclosed", skin, look), -0.5f, 0.25f, 0.5f, 0.75f, u =>
    {
        var skinLook = PuppySkins.Get(skin);
        foreach (var (at, fur) in new[] { (EyeL, skinLook.Fur), (EyeR, skinLook.Patch) })
        {
            u.Ellipse(at, new Vector2(0.19f, 0.21f), fur);
            switch (look)
            {
                case 2:
                {
                    Span<Vector2> c = [at + new Vector2(-0.11f, 0.01f), at + new Vector2(0, -0.05f), at + new Vector2(0.11f, 0.01f)];
                    u.Curve(c, 0.04f, Palette.Outline);
                    break;
                }
                case 3:
                {
                    float s = at.X < 0 ? 1f : -1f;
                    Span<Vector2> c = [at + new Vector2(-s * 0.1f, 0.07f), at + new Vector2(s * 0.06f, 0), at + new Vector2(-s * 0.1f, -0.07f)];
                    u.Curve(c, 0.04f, Palette.Outline);
                    break;
                }
                case 4:
                    u.Line(at + new Vector2(-0.1f, 0), at + new Vector2(0.1f, 0), 0.035f, Palette.Outline);
                    break;
                default:
                {
                    Span<Vector2> c = [at + new Vector2(-0.11f, -0.03f), at + new Vector2(0, 0.06f), at + new Vector2(0.11f, -0.03f)];
                    u.Curve(c, 0.04f, Palette.Outline);
                    break;
                }
            }
        }
    });

    /// <summary>The brows over the eyes, drawn in the patch colour's shade.</summary>
    public static Sprite Brows(int skin) => TamselArt.Cached(Key("brows", skin, 0), -0.5f, 0.55f, 0.5f, 0.9f, u =>
    {
        var c = Palette.Shade(PuppySkins.Get(skin).Patch, 0.35f);
        Span<Vector2> l = [EyeL + new Vector2(-0.1f, 0.22f), EyeL + new Vector2(0, 0.26f), EyeL + new Vector2(0.09f, 0.23f)];
        Span<Vector2> r = [EyeR + new Vector2(-0.09f, 0.23f), EyeR + new Vector2(0, 0.26f), EyeR + new Vector2(0.1f, 0.22f)];
        u.Curve(l, 0.045f, c);
        u.Curve(r, 0.045f, c);
    });

    // ---- tail ---------------------------------------------------------------------------

    /// <summary>The tail curling up; swing 1 to the right, 2 over to the left (a wag).</summary>
    public static Sprite Tail(int skin, int swing) => TamselArt.Cached(Key("tail", skin, swing), -0.6f, -0.2f, 0.8f, 0.9f, u =>
    {
        var look = PuppySkins.Get(skin);
        float s = swing == 2 ? -0.35f : 1f;
        Span<Vector2> stem = [new(0, 0), new(0.22f * s + 0.05f, 0.18f), new(0.3f * s + 0.05f, 0.45f), new(0.2f * s + 0.05f, 0.66f)];
        u.Curve(stem, 0.17f + O * 2, Palette.Outline);
        u.Curve(stem, 0.17f, look.Fur);
        var tip = stem[^1];
        u.Circle(tip, 0.11f + O, Palette.Outline);
        u.Circle(tip, 0.11f, look.Pattern == PuppyMotif.Rainbow ? PuppySkins.RainbowStripes[0] : look.Patch);
        u.Circle(tip + new Vector2(-0.03f, 0.03f), 0.035f, Palette.White.WithAlpha(0.6f));
    });

    // ---- motifs -------------------------------------------------------------------------

    private static void Motif(UnitPainter u, PuppySkinLook look, Vector2 at, float size)
    {
        var c = look.Motif;
        Span<Vector2> arc = stackalloc Vector2[10];
        switch (look.Pattern)
        {
            case PuppyMotif.Scales:
                for (int i = 0; i < 3; i++)
                {
                    var p = at + new Vector2((i - 1) * size * 1.1f, (i % 2) * size * 0.6f);
                    Outlines.Arc(arc, p, new Vector2(size * 0.55f, size * 0.5f), 200f, 340f);
                    u.Curve(arc, size * 0.3f, c);
                }
                break;
            case PuppyMotif.Sprinkles:
                Color[] sprinkle = { Palette.Coral, Palette.Sky, c, Palette.Grass };
                for (int i = 0; i < 4; i++)
                {
                    float a = i * 1.7f;
                    var p = at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * size * 0.8f;
                    u.Line(p, p + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * size * 0.5f, size * 0.25f, sprinkle[i]);
                }
                break;
            case PuppyMotif.Stars:
                Star(u, at, size * 0.9f, c);
                break;
            case PuppyMotif.Moons:
                u.Circle(at, size * 0.8f, c);
                u.Circle(at + new Vector2(size * 0.4f, size * 0.25f), size * 0.7f, look.Fur);
                break;
            case PuppyMotif.Hearts:
                Heart(u, at, size, c);
                break;
            case PuppyMotif.Rainbow:
                for (int i = 0; i < 3; i++)
                {
                    Outlines.Arc(arc, at + new Vector2(0, -size * 0.5f), new Vector2(size * (1.3f - i * 0.3f), size * (1.3f - i * 0.3f)), 10f, 170f);
                    u.Curve(arc, size * 0.28f, PuppySkins.RainbowStripes[i * 2]);
                }
                break;
            default:
                u.Circle(at, size * 0.7f, Palette.Shade(look.Fur, 0.12f));
                break;
        }
    }

    private static void Star(UnitPainter u, Vector2 at, float r, Color c)
    {
        Span<Vector2> pts = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI / 2 + i * MathF.PI / 5;
            float rr = i % 2 == 0 ? r : r * 0.45f;
            pts[i] = at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rr;
        }
        u.Poly(pts, c);
    }

    private static void Heart(UnitPainter u, Vector2 at, float r, Color c)
    {
        u.Circle(at + new Vector2(-r * 0.45f, r * 0.2f), r * 0.5f, c);
        u.Circle(at + new Vector2(r * 0.45f, r * 0.2f), r * 0.5f, c);
        Span<Vector2> tri = [at + new Vector2(-r * 0.92f, r * 0.05f), at + new Vector2(r * 0.92f, r * 0.05f), at + new Vector2(0, -r * 0.9f)];
        u.Poly(tri, c);
    }
}
