using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using AXf = nkast.Aether.Physics2D.Common.Transform;

namespace Tamsel.Engine;

/// <summary>
/// Overlap of two placed shapes through Aether's contact-manifold routines (they allocate nothing,
/// unlike its distance routine). Shapes count as overlapping when they are within their skin radii
/// of each other, which for polygons is a hundredth of a unit: touching edges overlap.
/// Edges never overlap edges.
/// </summary>
internal static class Narrowphase
{
    public static bool Overlap(Shape sa, ref AXf xa, Shape sb, ref AXf xb)
    {
        Manifold m = default;
        switch (sa)
        {
            case CircleShape ca:
                switch (sb)
                {
                    case CircleShape cb: Collision.CollideCircles(ref m, ca, ref xa, cb, ref xb); break;
                    case PolygonShape pb: Collision.CollidePolygonAndCircle(ref m, pb, ref xb, ca, ref xa); break;
                    case EdgeShape eb: Collision.CollideEdgeAndCircle(ref m, eb, ref xb, ca, ref xa); break;
                    default: return false;
                }
                break;
            case PolygonShape pa:
                switch (sb)
                {
                    case CircleShape cb: Collision.CollidePolygonAndCircle(ref m, pa, ref xa, cb, ref xb); break;
                    case PolygonShape pb: Collision.CollidePolygons(ref m, pa, ref xa, pb, ref xb); break;
                    case EdgeShape eb: Collision.CollideEdgeAndPolygon(ref m, eb, ref xb, pa, ref xa); break;
                    default: return false;
                }
                break;
            case EdgeShape ea:
                switch (sb)
                {
                    case CircleShape cb: Collision.CollideEdgeAndCircle(ref m, ea, ref xa, cb, ref xb); break;
                    case PolygonShape pb: Collision.CollideEdgeAndPolygon(ref m, ea, ref xa, pb, ref xb); break;
                    default: return false;
                }
                break;
            default:
                return false;
        }
        return m.PointCount > 0;
    }
}
