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

    /// <summary>
    /// This part drawn <paramref name="zoom"/> times its size with the middle of its box at
    /// <paramref name="centre"/>: its box, pivot point and drawing all follow. Only for drawings written
    /// in world coordinates (not relative to their box).
    /// </summary>
    public RoomPart Hung(float zoom, Vector2 centre)
    {
        var old = Area.center;
        var shift = centre - old * zoom;
        var area = new RectF(centre.X - Area.width * zoom * 0.5f, centre.Y - Area.height * zoom * 0.5f, Area.width * zoom, Area.height * zoom);
        var draw = Draw;
        return this with
        {
            Area = area,
            Draw = c =>
            {
                c.Zoom = zoom;
                c.Shift = shift;
                draw(c);
            },
        };
    }

    /// <summary>A box moved by <paramref name="by"/>.</summary>
    public static RectF Moved(RectF box, Vector2 by) => new(box.x + by.X, box.y + by.Y, box.width, box.height);

    /// <summary>A drawing moved by <paramref name="by"/> (pair it with the same move of its box).</summary>
    public static Action<RoomCanvas> Moved(Vector2 by, Action<RoomCanvas> draw) => c =>
    {
        c.Shift = by;
        draw(c);
    };
}
