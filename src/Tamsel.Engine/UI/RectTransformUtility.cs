using System.Numerics;

namespace Tamsel.Engine;

/// <summary>Between screen points (pixels of the reference resolution, y up) and interface rects.</summary>
public static class RectTransformUtility
{
    /// <summary>
    /// The screen point in <paramref name="rect"/>'s local space (the space of <see cref="RectTransform.rect"/>).
    /// The camera is not needed: the rect's canvas knows how it covers the screen. False when the rect
    /// is in no canvas or is scaled to nothing.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? cam, out Vector2 localPoint)
    {
        localPoint = default;
        var canvas = Canvas.RootOf(rect);
        if (canvas is null || canvas.transform is not RectTransform root) return false;
        canvas.SyncRoot();
        var world = root.TransformPoint(new Vector3(canvas.ScreenToRootLocal(screenPoint), 0f));
        if (!Matrix3x2.Invert(rect.localToWorldMatrix, out var inv)) return false;
        localPoint = Vector2.Transform(new Vector2(world.X, world.Y), inv);
        return true;
    }

    /// <summary>Whether the screen point lies inside the rect.</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? cam = null)
        => ScreenPointToLocalPointInRectangle(rect, screenPoint, cam, out var p) && rect.rect.Contains(p);

    /// <summary>Where a point of <paramref name="rect"/>'s local space is on the screen (y up).</summary>
    public static Vector2 LocalPointToScreenPoint(RectTransform rect, Vector2 localPoint)
    {
        var canvas = Canvas.RootOf(rect);
        if (canvas is null || canvas.transform is not RectTransform root) return localPoint;
        canvas.SyncRoot();
        var world = rect.TransformPoint(new Vector3(localPoint, 0f));
        var rootLocal = root.InverseTransformPoint(world);
        return new Vector2(rootLocal.X, rootLocal.Y) + new Vector2(Screen.width * 0.5f, Screen.height * 0.5f);
    }
}
