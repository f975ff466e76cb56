using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art.Rooms;

/// <summary>
/// One drawn piece of a room: the box of the world it covers, where it sorts, and how it is painted
/// in a given theme. The sprite's pivot sits at <see cref="Pivot"/> of that box (a fraction from its
/// lower left), which is also where its object is placed, so parts that turn or squash do it about
/// the right point.
/// </summary>
public sealed record RoomPart(string Name, RectF Area, string Layer, int Order, Action<RoomCanvas> Draw)
{
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>Where the part's object goes in the world.</summary>
    public Vector2 Position => new(Area.x + Pivot.X * Area.width, Area.y + Pivot.Y * Area.height);

    /// <summary>A box from its left, bottom, right and top edges.</summary>
    public static RectF Box(float left, float bottom, float right, float top) => new(left, bottom, right - left, top - bottom);
}
