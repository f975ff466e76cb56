/*
 * Measures how far a pixel centre lies from one shape's edge. The painter's shape methods build
 * one of these structs and pass it with a bounding box to Fill, which turns each Distance into
 * coverage and blends it. Stroke instead runs many capsules and keeps the greatest coverage per
 * pixel.
 */
using System.Runtime.CompilerServices;
using System.Numerics;

namespace Tamsel.Engine;

// Signed distance functions of the painter's shapes, in pixels, negative inside. Structs with a
// generic constraint so the per-pixel loop calls them without delegates or boxing.
public sealed partial class SoftPainter
{
    private interface ISdf
    {
        float Distance(Vector2 p);
    }

    private readonly struct CircleSdf(Vector2 c, float r) : ISdf
    {
        public float Distance(Vector2 p) => Vector2.Distance(p, c) - r;
    }

    private readonly struct RingSdf(Vector2 c, float inner, float outer) : ISdf
    {
        /// <summary>
        /// The larger edge distance wins: with inner 4 and outer 6, d = 5 gives -1 and d = 3 gives
        /// 1, so the hole counts as outside.
        /// </summary>
        public float Distance(Vector2 p) { float d = Vector2.Distance(p, c); return MathF.Max(d - outer, inner - d); }
    }

    /// <summary>The usual first-order ellipse estimate: the implicit value over its gradient's length.</summary>
    private readonly struct EllipseSdf(Vector2 c, Vector2 r) : ISdf
    {
        public float Distance(Vector2 p)
        {
            var q = p - c;
            float k0 = (q / r).Length();
            float k1 = (q / (r * r)).Length();
            // At the centre k0 and k1 are both zero, and the division below would give NaN.
            if (k1 < 1e-6f) return -MathF.Min(r.X, r.Y);
            return k0 * (k0 - 1f) / k1;
        }
    }

    private readonly struct RoundedRectSdf(Vector2 c, Vector2 half, float r) : ISdf
    {
        public float Distance(Vector2 p)
        {
            // Measured from the box shrunk by r; subtracting r at the end grows it back with round
            // corners.
            var q = Vector2.Abs(p - c) - half + new Vector2(r);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
        }
    }

    private readonly struct CapsuleSdf(Vector2 a, Vector2 b, float half) : ISdf
    {
        public float Distance(Vector2 p)
        {
            var pa = p - a; var ba = b - a;
            float len2 = ba.LengthSquared();
            // A segment without length keeps t at 0 and becomes a dot around a.
            float t = len2 > 1e-9f ? Math.Clamp(Vector2.Dot(pa, ba) / len2, 0f, 1f) : 0f;
            return (pa - ba * t).Length() - half;
        }
    }

    /// <summary>
    /// n comes apart from v because v is the painter's reused buffer, which can be longer than the
    /// polygon.
    /// </summary>
    private readonly struct PolygonSdf(Vector2[] v, int n) : ISdf
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float Distance(Vector2 p)
        {
            float best = float.MaxValue;
            bool inside = false;
            for (int i = 0, j = n - 1; i < n; j = i++)
            {
                var a = v[j]; var b = v[i];
                var e = b - a; var w = p - a;
                float len2 = e.LengthSquared();
                float t = len2 > 1e-9f ? Math.Clamp(Vector2.Dot(w, e) / len2, 0f, 1f) : 0f;
                best = MathF.Min(best, (w - e * t).LengthSquared());
                // Each edge crossed to the right of p flips inside. The first test passes only
                // edges whose ends differ in Y, so the division never meets zero.
                if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * e.X) inside = !inside;
            }
            float d = MathF.Sqrt(best);
            return inside ? -d : d;
        }
    }
}
