using System.Numerics;
using Tamsel.Engine;

namespace CarRacing.Cameras;

/// <summary>
/// A background layer whose picture repeats sideways and scrolls by a texture offset, as a textured
/// quad with a wrapping texture would: two copies of the sprite sit side by side and slide by the
/// offset's fraction of a width, so the view is always covered.
/// </summary>
public class TextureLayer : Component
{
    public string sortingLayerName = "Background";
    public int sortingOrder;

    private readonly SpriteRenderer?[] _tiles = new SpriteRenderer?[2];
    private Vector2 _offset;

    /// <summary>The texture's offset in repeats: 0.25 moves the picture a quarter of its width to the left.</summary>
    public Vector2 mainTextureOffset
    {
        get => _offset;
        set { _offset = value; Place(); }
    }

    public Sprite? texture { get; private set; }

    public void SetTexture(Sprite? sprite)
    {
        texture = sprite;
        for (int i = 0; i < _tiles.Length; i++)
        {
            if (_tiles[i] == null)
            {
                var go = new GameObject(name + " tile " + i, transform);
                var sr = go.AddComponent<SpriteRenderer>();
                sr.sortingLayerName = sortingLayerName;
                sr.sortingOrder = sortingOrder;
                _tiles[i] = sr;
            }
            _tiles[i]!.sprite = sprite;
        }
        Place();
    }

    private void Place()
    {
        if (texture == null) return;
        float w = texture.worldSize.X;
        float f = _offset.X - MathF.Floor(_offset.X);
        for (int i = 0; i < _tiles.Length; i++)
            if (_tiles[i] is { } t) t.transform.localPosition = new Vector3((i - f) * w, 0, 0);
    }
}
