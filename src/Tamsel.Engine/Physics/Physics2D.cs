using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// Global 2D physics settings and queries of the running game. Queries see colliders as they were at
/// the last sync: the first query of each frame and every physics step sync all transforms, and
/// <see cref="SyncTransforms"/> does it on demand. Layer masks test the collider's object layer;
/// disabled, hidden and non-simulated colliders are never found. Distances are world units.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = -1;
    public const int IgnoreRaycastLayer = 1 << 2;
    /// <summary>Every layer but "Ignore Raycast"; the default mask of the queries.</summary>
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;

    private static PhysicsSystem S => Runtime.Current.Service<PhysicsSystem>();

    /// <summary>Acceleration of every dynamic body, scaled by its gravity scale (default (0, -9.81)).</summary>
    public static Vector2 gravity { get => S.gravity; set => S.gravity = value; }

    /// <summary>Whether queries find triggers (default true).</summary>
    public static bool queriesHitTriggers { get => S.queriesHitTriggers; set => S.queriesHitTriggers = value; }

    /// <summary>Whether a ray starting inside a collider hits it at distance 0 (default true).</summary>
    public static bool queriesStartInColliders { get => S.queriesStartInColliders; set => S.queriesStartInColliders = value; }

    /// <summary>Reads all transforms into the simulation now (see <see cref="PhysicsSystem.SyncTransforms"/>).</summary>
    public static void SyncTransforms() => S.SyncTransforms();

    // ---- rays ------------------------------------------------------------------------------

    /// <summary>The nearest collider along the ray, or a miss that reads as false.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => S.Raycast(origin, direction, distance, layerMask);

    /// <summary>The nearest collider on the segment from start to end.</summary>
    public static RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = DefaultRaycastLayers)
    {
        var d = end - start;
        return S.Raycast(start, d, d.Length(), layerMask);
    }

    /// <summary>Every collider along the ray, nearest first (a new array).</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var list = new List<RaycastHit2D>();
        S.RaycastAll(origin, direction, distance, layerMask, list);
        return list.ToArray();
    }

    /// <summary>Every collider along the ray, nearest first, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public static int RaycastAll(Vector2 origin, Vector2 direction, List<RaycastHit2D> results, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => S.RaycastAll(origin, direction, distance, layerMask, results);

    // ---- points and areas ------------------------------------------------------------------

    /// <summary>A collider containing the point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers) => S.OverlapPoint(point, layerMask);

    /// <summary>Every collider containing the point, by increasing world z (a new array).</summary>
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = DefaultRaycastLayers)
    {
        var list = new List<Collider2D>();
        S.OverlapPointAll(point, list, layerMask);
        return list.ToArray();
    }

    /// <summary>
    /// Every collider containing the point into <paramref name="results"/> (cleared first), by increasing
    /// world z; returns the count. Allocates nothing, for per-frame pointer tests.
    /// </summary>
    public static int OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = DefaultRaycastLayers)
        => S.OverlapPointAll(point, results, layerMask);

    /// <summary>A collider overlapping the circle, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = DefaultRaycastLayers)
    {
        var list = Scratch;
        S.OverlapCircleAll(point, radius, list, layerMask);
        var first = list.Count > 0 ? list[0] : null;
        list.Clear();
        return first;
    }

    /// <summary>Every collider overlapping the circle, by increasing world z (a new array).</summary>
    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = DefaultRaycastLayers)
    {
        var list = new List<Collider2D>();
        S.OverlapCircleAll(point, radius, list, layerMask);
        return list.ToArray();
    }

    /// <summary>Every collider overlapping the circle into <paramref name="results"/> (cleared first); returns the count.</summary>
    public static int OverlapCircleAll(Vector2 point, float radius, List<Collider2D> results, int layerMask = DefaultRaycastLayers)
        => S.OverlapCircleAll(point, radius, results, layerMask);

    /// <summary>A collider overlapping the box (centre, full size, angle in degrees), or null.</summary>
    public static Collider2D? OverlapBox(Vector2 point, Vector2 size, float angle, int layerMask = DefaultRaycastLayers)
    {
        var list = Scratch;
        S.OverlapBoxAll(point, size, angle, list, layerMask);
        var first = list.Count > 0 ? list[0] : null;
        list.Clear();
        return first;
    }

    /// <summary>Every collider overlapping the box, by increasing world z (a new array).</summary>
    public static Collider2D[] OverlapBoxAll(Vector2 point, Vector2 size, float angle, int layerMask = DefaultRaycastLayers)
    {
        var list = new List<Collider2D>();
        S.OverlapBoxAll(point, size, angle, list, layerMask);
        return list.ToArray();
    }

    // ---- layers ----------------------------------------------------------------------------

    /// <summary>Stops (or restores) collisions and contacts between two layers, from the next step.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => S.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => S.GetIgnoreLayerCollision(layer1, layer2);

    [ThreadStatic] private static List<Collider2D>? _scratch;
    private static List<Collider2D> Scratch => _scratch ??= new List<Collider2D>(8);
}
