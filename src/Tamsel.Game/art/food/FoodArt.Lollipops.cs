/*
 * Paints the lollipops, each built from the same parts in the same order: stick, candy, shine,
 * face and ribbon. AddLollipops registers a small lambda per name that picks one of two builders,
 * SwirlLolly for spirals or ShapeLolly for single-coloured shapes. Both place the candy by its
 * centre height, start the stick there so the candy hides its upper end, and tie the ribbon below.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

// Ten lollipops on white sticks with a ribbon: swirls, shapes and a little bear.
public static partial class FoodArt
{
    private static void AddLollipops(Action<string, Action<IPainter>> add)
    {
        // The first colour fills the candy and the rest become arms, so this one has a coral base
        // under four arms. The colours are read when the lambda runs, not when it is registered.
        add("lolly-rainbow", p => SwirlLolly(p, [Palette.Coral, Palette.Sun, Palette.Grass, Palette.Sky, Palette.Grape], 70f));
        add("lolly-heart", p => ShapeLolly(p, LollyShape.Heart, Palette.Berry));
        add("lolly-star", p => ShapeLolly(p, LollyShape.Star, Palette.Sun));
        add("lolly-strawberry", p => ShapeLolly(p, LollyShape.Round, Color.Hex("#FF5A7A")));
        add("lolly-lemon", p => ShapeLolly(p, LollyShape.Round, Palette.Lemon));
        add("lolly-mint", p => SwirlLolly(p, [Palette.Mint, Palette.White], 70f));
        add("lolly-grape", p => ShapeLolly(p, LollyShape.Round, Color.Hex("#A77BE8")));
        add("lolly-blue", p => SwirlLolly(p, [Palette.SkyDeep, Palette.Sky], 70f));
        add("lolly-bear", p => ShapeLolly(p, LollyShape.Bear, Palette.Peach));
        add("lolly-giant", p => SwirlLolly(p, [Palette.Pink, Palette.Lemon, Palette.Mint, Palette.Lilac], 92f));
    }

    private enum LollyShape { Round, Heart, Star, Bear }

    private static void Stick(IPainter p, float top)
    {
        p.SoftShadow(V(128, 242), V(30, 6));
        // The height is worked out so that the foot stays at y = 240 whatever the top: a top of
        // 104 gives 136. The top must therefore stay above 240 on the canvas.
        p.OutlinedRoundedRect(V(120, top), V(16, 240 - top), 8, Palette.White, O * 0.7f);
    }

    private static void Ribbon(IPainter p, Vector2 c, Color colour)
    {
        p.OutlinedPolygon([c + V(0, 0), c + V(-30, -14), c + V(-30, 14)], colour, 4f);
        p.OutlinedPolygon([c + V(0, 0), c + V(30, -14), c + V(30, 14)], colour, 4f);
        // The knot goes on last to cover the point where the two bow triangles meet.
        p.OutlinedBlob(c, V(8, 8), colour, 4f);
    }

    /// <summary>A round lolly with a spiral of <paramref name="colours"/> (each an arm of the spiral).</summary>
    private static void SwirlLolly(IPainter p, Color[] colours, float radius)
    {
        // Keeps the candy's top edge at y = 34 for any radius: 70 puts the centre at 104, 92 at
        // 126.
        float cy = 34f + radius;
        Stick(p, cy);
        p.OutlinedBlob(V(128, cy), V(radius, radius), colours[0], O);
        const int N = 40;
        Span<Vector2> arm = stackalloc Vector2[N];
        // The first colour is the candy itself; each other colour is one arm of the spiral over it.
        int arms = colours.Length - 1;
        for (int k = 1; k < colours.Length; k++)
        {
            // Spreads the arms evenly over a turn: four arms start at 0, 90, 180 and 270 degrees.
            // A single colour leaves no arms and skips this loop, but an empty array already fails
            // at colours[0].
            float phase = (k - 1) * MathF.Tau / arms;
            for (int i = 0; i < N; i++)
            {
                float t = i / (float)(N - 1);
                float a = phase + t * MathF.Tau * 1.6f;
                // The radius grows with the same t as the angle, so the arm winds out from the
                // centre over 1.6 turns and ends at 92 percent of the candy's radius.
                float r = radius * 0.92f * t;
                arm[i] = V(128, cy) + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
            }
            p.Curve(arm, radius * (arms > 1 ? 0.26f : 0.3f), colours[k]);
        }
        Shine(p, V(128 - radius * 0.45f, cy - radius * 0.45f), V(radius * 0.14f, radius * 0.2f), 0.7f);
        TinyFace(p, V(128, cy + radius * 0.18f), radius / 85f);
        Ribbon(p, V(128, cy + radius + 18f), Palette.Berry);
    }

    private static void ShapeLolly(IPainter p, LollyShape shape, Color colour)
    {
        float cy = 104f;
        Stick(p, cy);
        switch (shape)
        {
            case LollyShape.Heart:
                p.Heart(V(128, cy), 170f, colour, O);
                break;
            case LollyShape.Star:
                p.Star(V(128, cy + 4), 88f, colour, 0.55f, O);
                break;
            case LollyShape.Bear:
                // The ears go first so that the head covers their inner halves.
                p.OutlinedBlob(V(78, cy - 52), V(26, 26), colour, O);
                p.OutlinedBlob(V(178, cy - 52), V(26, 26), colour, O);
                p.Circle(V(78, cy - 52), 12f, Palette.Bubblegum);
                p.Circle(V(178, cy - 52), 12f, Palette.Bubblegum);
                p.OutlinedBlob(V(128, cy), V(74, 66), colour, O);
                p.Ellipse(V(128, cy + 26), V(26, 18), Palette.Light(colour, 0.5f));
                p.Ellipse(V(128, cy + 16), V(9, 6), Palette.EyeDark);
                break;
            // Round lands here, and so would a new enum value without a case of its own.
            default:
                p.OutlinedBlob(V(128, cy), V(72, 72), colour, O);
                p.Ring(V(128, cy), 44f, 52f, Palette.Light(colour, 0.35f));
                break;
        }
        Shine(p, V(94, cy - 34), V(10, 14), 0.7f);
        TinyFace(p, V(128, cy - (shape == LollyShape.Bear ? 6f : 0f)), shape == LollyShape.Star ? 0.75f : 0.9f);
        // The heart is registered in Berry, so it takes a Sky ribbon that stands out from the
        // candy.
        Ribbon(p, V(128, cy + 92f), shape == LollyShape.Heart ? Palette.Sky : Palette.Berry);
    }
}
