using System.Numerics;

namespace Tamsel.Engine;

public enum ShapeKind { Rectangle, Circle }

/// <summary>
/// A flat world shape without a sprite: a rectangle (optionally rounded) or a circle, centred on the
/// object, with an optional outline drawn around it. A circle whose size is not square, or whose
/// object is scaled unevenly, draws as an ellipse.
/// </summary>
public sealed class ShapeRenderer : Renderer, IHasColor
{
    public ShapeKind shape { get; set; }
    /// <summary>Width and height in world units (a circle's diameter).</summary>
    public Vector2 size { get; set; } = Vector2.One;
    /// <summary>Corner radius of a rectangle in world units, at most half its shorter side.</summary>
    public float cornerRadius { get; set; }
    public Color color { get; set; } = Color.white;
    /// <summary>Outline thickness in world units; 0 for none. The outline grows outwards.</summary>
    public float outlineWidth { get; set; }
    public Color outlineColor { get; set; } = Color.black;

    protected override bool HasContent => color.a > 0f || (outlineWidth > 0f && outlineColor.a > 0f);

    public override void DrawWorld(IDrawContext ctx)
    {
        var m = transform.localToWorldMatrix;
        var sz = size;
        if (outlineWidth > 0f && outlineColor.a > 0f)
            DrawShape(ctx, m, sz + new Vector2(outlineWidth * 2f), cornerRadius > 0 ? cornerRadius + outlineWidth : 0f, outlineColor);
        if (color.a > 0f) DrawShape(ctx, m, sz, cornerRadius, color);
    }

    private void DrawShape(IDrawContext ctx, in Matrix3x2 m, Vector2 sz, float radius, Color c)
    {
        if (shape == ShapeKind.Circle)
        {
            if (MathF.Abs(sz.X - sz.Y) < 1e-5f) { ctx.Circle(m, Vector2.Zero, sz.X * 0.5f, c); return; }
            // An ellipse is a unit circle stretched by the local matrix.
            var stretched = Matrix3x2.CreateScale(sz.X * 0.5f, sz.Y * 0.5f) * m;
            ctx.Circle(stretched, Vector2.Zero, 1f, c);
            return;
        }
        ctx.Rect(m, new RectF(-sz.X * 0.5f, -sz.Y * 0.5f, sz.X, sz.Y), c, MathF.Min(radius, MathF.Min(sz.X, sz.Y) * 0.5f));
    }
}
