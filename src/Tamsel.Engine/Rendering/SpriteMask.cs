using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// A shape that limits the renderers whose <see cref="Renderer.maskInteraction"/> asks for it: those
/// set to <see cref="SpriteMaskInteraction.VisibleInsideMask"/> show only inside the union of all
/// enabled masks, those set to <see cref="SpriteMaskInteraction.VisibleOutsideMask"/> only outside it.
/// The shape is the sprite's opaque part when a sprite is set, else a rectangle of <see cref="size"/>
/// centred on the object. The mask itself is never seen.
/// </summary>
public sealed class SpriteMask : Component
{
    public Sprite? sprite { get; set; }
    /// <summary>Size in world units of the rectangle used when there is no sprite.</summary>
    public Vector2 size { get; set; } = Vector2.One;
    /// <summary>Corner radius of that rectangle, in world units.</summary>
    public float cornerRadius { get; set; }

    /// <summary>The masking shape's rectangle in the object's local space.</summary>
    public RectF localRect
    {
        get
        {
            var s = sprite;
            if (s is not null)
            {
                var ws = s.worldSize;
                return new RectF(-s.pivot.X * ws.X, -s.pivot.Y * ws.Y, ws.X, ws.Y);
            }
            var sz = size;
            return new RectF(-sz.X * 0.5f, -sz.Y * 0.5f, sz.X, sz.Y);
        }
    }

    /// <summary>Draws the mask's coverage (opaque white where it masks) in world space.</summary>
    public void DrawMaskShape(IDrawContext ctx)
    {
        var m = transform.localToWorldMatrix;
        var s = sprite;
        if (s is not null)
        {
            ctx.Sprite(s, m, localRect, Color.white);
            return;
        }
        var sz = size;
        ctx.Rect(m, localRect, Color.white, MathF.Min(cornerRadius, MathF.Min(sz.X, sz.Y) * 0.5f));
    }

    protected internal override void OnEnable() => RenderRegistry.AddMask(this);
    protected internal override void OnDisable() => RenderRegistry.RemoveMask(this);
}
