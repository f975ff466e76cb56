using System.Numerics;

namespace Tamsel.Engine;

/// <summary>How a sprite renderer sizes its sprite.</summary>
public enum SpriteDrawMode
{
    /// <summary>The sprite's own size in world units (pixels over pixels per unit).</summary>
    Simple,
    /// <summary>Stretched to <see cref="SpriteRenderer.size"/>. Procedural sprites carry no borders, so nothing is kept unstretched.</summary>
    Sliced,
    /// <summary>Stretched to <see cref="SpriteRenderer.size"/>, like <see cref="Sliced"/>.</summary>
    Tiled,
}

/// <summary>
/// Draws a sprite in the world at its object's transform, tinted by <see cref="color"/>. The sprite's
/// pivot is a fraction of its size measured from its lower-left corner, and sits on the object's
/// position. Flipping mirrors about the pivot.
/// </summary>
public sealed class SpriteRenderer : Renderer, IHasColor
{
    private Vector2? _size;

    public Sprite? sprite { get; set; }
    public Color color { get; set; } = Color.white;
    public bool flipX { get; set; }
    public bool flipY { get; set; }
    public SpriteDrawMode drawMode { get; set; }

    /// <summary>
    /// The drawn size in world units for <see cref="SpriteDrawMode.Sliced"/> and <see cref="SpriteDrawMode.Tiled"/>;
    /// until set it reads as the sprite's own size. Simple mode always uses the sprite's size.
    /// </summary>
    public Vector2 size
    {
        get => _size ?? sprite?.worldSize ?? Vector2.Zero;
        set => _size = value;
    }

    protected override bool HasContent => sprite is not null && color.a > 0f;

    /// <summary>The drawn rectangle in the object's local space, before flipping.</summary>
    public RectF localRect
    {
        get
        {
            var s = sprite;
            if (s is null) return default;
            var sz = drawMode == SpriteDrawMode.Simple ? s.worldSize : size;
            return new RectF(-s.pivot.X * sz.X, -s.pivot.Y * sz.Y, sz.X, sz.Y);
        }
    }

    public override void DrawWorld(IDrawContext ctx)
    {
        var s = sprite;
        if (s is null) return;
        var m = transform.localToWorldMatrix;
        if (flipX || flipY) m = Matrix3x2.CreateScale(flipX ? -1f : 1f, flipY ? -1f : 1f) * m;
        ctx.Sprite(s, m, localRect, color);
    }
}
