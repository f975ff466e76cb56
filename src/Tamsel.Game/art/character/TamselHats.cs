/*
 * Draws the headwear of the premium outfits, one picture per number, in units measured from a
 * point on the head with y going up. Get passes TamselArt.Cached a key, the box to draw in and a
 * routine that picks one private method by number. Each of those methods paints from back to
 * front, so the order of its calls decides which shapes cover which. They share no changing state,
 * just the outline width taken from the pose art.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>The hats of the premium outfits: a tiara, a pirate hat, a space cap and a wizard hat (origin: the hat anchor on the head).</summary>
public static class TamselHats
{
    private const float O = TamselPose.Outline;

    /// <summary>
    /// Any number other than 0, 1 or 2, negatives included, draws the wizard hat, while the key
    /// holds i as given. TamselOutfitArt.Hat clamps to 0 to 3 before calling, so -1 from there
    /// gives the tiara.
    /// </summary>
    public static Sprite Get(int i) => TamselArt.Cached($"tamsel-hat-{i}", -1.2f, -0.35f, 1.2f, 1.7f, u =>
    {
        switch (i)
        {
            case 0: Tiara(u); break;
            case 1: Pirate(u); break;
            case 2: SpaceCap(u); break;
            default: Wizard(u); break;
        }
    });

    private static void Tiara(UnitPainter u)
    {
        Span<Vector2> crown =
        [
            new(-0.44f, 0f), new(0.44f, 0f), new(0.46f, 0.24f), new(0.3f, 0.14f), new(0.2f, 0.36f),
            new(0.09f, 0.18f), new(0f, 0.48f), new(-0.09f, 0.18f), new(-0.2f, 0.36f), new(-0.3f, 0.14f), new(-0.46f, 0.24f),
        ];
        u.Shaded(crown, Palette.Sun, O, 0.06f);
        // The rim is a larger dark disc laid down first: 0.09 under 0.07 leaves a ring 0.02 wide.
        u.Circle(new Vector2(0f, 0.1f), 0.07f + 0.02f, Palette.Outline);
        u.Circle(new Vector2(0f, 0.1f), 0.07f, Palette.Berry);
        u.Circle(new Vector2(-0.24f, 0.08f), 0.045f, Palette.Sky);
        u.Circle(new Vector2(0.24f, 0.08f), 0.045f, Palette.Sky);
        u.Circle(new Vector2(0f, 0.52f), 0.06f + 0.02f, Palette.Outline);
        u.Circle(new Vector2(0f, 0.52f), 0.06f, Palette.Pink);
        u.Circle(new Vector2(-0.03f, 0.13f), 0.02f, Palette.White);
    }

    private static void Pirate(UnitPainter u)
    {
        Span<Vector2> hat = stackalloc Vector2[40];
        int n = 0;
        for (int i = 0; i < 20; i++)
        {
            float t = -1f + 2f * i / 19f;
            hat[n++] = new Vector2(t * 1.05f, 0.02f + 0.3f * t * t);
        }
        // The top edge runs back from right to left so that the 40 points make one closed loop;
        // running left to right again would cross the edges. It peaks at 0.72 in the middle (0.45
        // + 0.27) and falls to 0.45 at both ends.
        for (int i = 0; i < 20; i++)
        {
            float t = 1f - 2f * i / 19f;
            float dip = 0.45f + 0.27f * (1f - MathF.Abs(t)) * (1f - MathF.Abs(t)) - 0.13f * MathF.Sin(MathF.Abs(t) * MathF.PI) * 0.5f;
            hat[n++] = new Vector2(t * 1.05f, MathF.Max(0.32f + 0.3f * t * t * 0.1f, dip));
        }
        var plum = Color.Hex("#3E3350");
        u.Shaded(hat[..n], plum, O, 0.08f);
        Span<Vector2> trim = stackalloc Vector2[20];
        for (int i = 0; i < 20; i++)
        {
            // Same bend as the lower edge, raised by 0.08, and cut off at 0.95 so the braid ends
            // short of the corners.
            float t = -0.95f + 1.9f * i / 19f;
            trim[i] = new Vector2(t * 1.05f, 0.1f + 0.3f * t * t);
        }
        u.Curve(trim, 0.06f, Palette.Sun);
        u.Pixels.Star(u.Px(new Vector2(0f, 0.38f)), u.Len(0.17f), Palette.White, 0.5f, 0f);
    }

    private static void SpaceCap(UnitPainter u)
    {
        // Goes first so that the dome, whose top is near 0.57, hides the foot of this rod at 0.5.
        u.Line(new Vector2(0.1f, 0.5f), new Vector2(0.32f, 1.0f), 0.05f + O * 2, Palette.Outline);
        u.Line(new Vector2(0.1f, 0.5f), new Vector2(0.32f, 1.0f), 0.05f, Palette.Lilac);
        u.Pixels.Star(u.Px(new Vector2(0.34f, 1.06f)), u.Len(0.16f), Palette.Lemon, 0.5f, u.Len(O * 0.8f));
        Span<Vector2> dome = stackalloc Vector2[32];
        for (int i = 0; i < 32; i++)
        {
            float a = MathF.PI * i / 31f;
            dome[i] = new Vector2(MathF.Cos(a) * 0.92f, -0.05f + MathF.Sin(a) * 0.62f);
        }
        u.Shaded(dome, Palette.White, O, 0.1f);
        Span<Vector2> band = [new(-0.92f, -0.05f), new(0.92f, -0.05f), new(0.86f, 0.14f), new(-0.86f, 0.14f)];
        u.Shaded(band, Palette.SkyDeep, O * 0.8f, 0.03f);
        u.Circle(new Vector2(-0.45f, 0.36f), 0.08f, Palette.Coral);
        u.Circle(new Vector2(-0.25f, 0.44f), 0.05f, Palette.Grass);
    }

    private static void Wizard(UnitPainter u)
    {
        var blue = Color.Hex("#4A5BC4");
        // The brim lies under the cone, and the band comes last of the three because it wraps the
        // cone's foot.
        u.Blob(new Vector2(0f, 0.05f), new Vector2(1.02f, 0.17f), blue, O);
        Span<Vector2> cone = [new(-0.56f, 0.08f), new(0.56f, 0.08f), new(0.34f, 0.7f), new(0.42f, 1.12f), new(0.7f, 1.35f), new(0.3f, 1.3f), new(0.06f, 1.0f), new(-0.2f, 0.6f)];
        u.Shaded(cone, blue, O, 0.1f);
        Span<Vector2> band = [new(-0.53f, 0.1f), new(0.53f, 0.1f), new(0.46f, 0.27f), new(-0.46f, 0.27f)];
        u.Shaded(band, Palette.Sun, O * 0.7f, 0.03f);
        u.Pixels.Star(u.Px(new Vector2(-0.05f, 0.6f)), u.Len(0.12f), Palette.Lemon, 0.5f, u.Len(0.02f));
        u.Pixels.Star(u.Px(new Vector2(0.22f, 0.92f)), u.Len(0.07f), Palette.White, 0.5f, 0f);
        u.Circle(new Vector2(0.7f, 1.35f), 0.07f + 0.02f, Palette.Outline);
        u.Circle(new Vector2(0.7f, 1.35f), 0.07f, Palette.Sun);
    }
}
