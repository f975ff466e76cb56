using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Runners;

/// <summary>Where interface objects sit in the world, for coins that fly from the scene to a counter.</summary>
public static class RunnerHud
{
    /// <summary>
    /// The world point under the centre of an interface object (or the world position of a scene
    /// object); the origin when there is no object or no camera.
    /// </summary>
    public static Vector3 WorldPositionOf(GameObject? go)
    {
        if (go is null) return Vector3.Zero;
        if (go.transform is not RectTransform rt) return go.transform.position;
        var cam = Camera.main;
        if (cam is null) return Vector3.Zero;
        var screen = RectTransformUtility.LocalPointToScreenPoint(rt, rt.rect.center);
        var w = cam.ScreenToWorldPoint(new Vector3(screen, 0f));
        return new Vector3(w.X, w.Y, 0f);
    }
}
