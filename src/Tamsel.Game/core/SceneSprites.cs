using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Core;

/// <summary>The sprite on its own object that every scene builder places its scenery and props with.</summary>
public static class SceneSprites
{
    /// <summary>A sprite on a new object named <paramref name="name"/> at <paramref name="at"/> in <paramref name="parent"/> (none: the scene's root).</summary>
    public static SpriteRenderer Place(Transform? parent, string name, Sprite sprite, Vector2 at, string layer, int order)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(at, 0);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingLayerName = layer;
        r.sortingOrder = order;
        return r;
    }
}
