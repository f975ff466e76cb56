using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// The collider query behind pointer hit tests: every collider overlapping a world point. It asks the
/// physics service; a test may put its own query in place for the runtime it runs in.
/// </summary>
internal sealed class PointerPhysics
{
    /// <summary>Replaces the physics query (fills the list, returns the count); null asks the physics service.</summary>
    public Func<Vector2, List<Collider2D>, int>? Query { get; set; }

    public int OverlapPointAll(Vector2 worldPoint, List<Collider2D> results)
    {
        results.Clear();
        if (Query is not null) return Query(worldPoint, results);
        return PhysicsPointQuery(worldPoint, results);
    }

    private static int PhysicsPointQuery(Vector2 worldPoint, List<Collider2D> results)
        => Physics2D.OverlapPointAll(worldPoint, results);
}
