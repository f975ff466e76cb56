using System.Numerics;

namespace Tamsel.Engine;

/// <summary>How an image's fill amount cuts it (filled images, need bars).</summary>
public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }

/// <summary>
/// The drawing surface of one frame. World renderers draw in world units after the camera has set
/// the view; interface widgets draw in canvas pixels (y up, origin bottom-left of the reference
/// resolution). Headless runs use a context that draws nothing.
/// <para>Matrices map the item's local space (units, y up) to the current space.</para>
/// </summary>
public interface IDrawContext
{
    /// <summary>Draws <paramref name="sprite"/> over <paramref name="rect"/> of local space, tinted.</summary>
    void Sprite(Sprite sprite, in Matrix3x2 transform, RectF rect, Color tint);
    /// <summary>Draws the part of a sprite that a fill amount leaves (0 to 1), cut by <paramref name="method"/>.</summary>
    void FilledSprite(Sprite sprite, in Matrix3x2 transform, RectF rect, Color tint, FillMethod method, int origin, float amount, bool clockwise);
    void Rect(in Matrix3x2 transform, RectF rect, Color color, float cornerRadius = 0f);
    void Circle(in Matrix3x2 transform, Vector2 centre, float radius, Color color);
    /// <summary>Text inside a box of local space; <paramref name="align"/> as x and y fractions (0,0 lower-left).</summary>
    void Text(string text, in Matrix3x2 transform, RectF box, float fontSize, Color color, Vector2 align);
    /// <summary>Limits drawing to a rect of local space until the matching <see cref="PopClip"/>.</summary>
    void PushClip(in Matrix3x2 transform, RectF rect);
    void PopClip();
    /// <summary>A flat-coloured triangle of local space (terrain, shapes built from outlines). Contexts
    /// that draw no meshes ignore it.</summary>
    void Triangle(in Matrix3x2 transform, Vector2 a, Vector2 b, Vector2 c, Color color) { }
}

/// <summary>A context that draws nothing (headless runs and benchmarks of logic).</summary>
public sealed class NullDrawContext : IDrawContext
{
    public static readonly NullDrawContext Instance = new();
    public void Sprite(Sprite sprite, in Matrix3x2 transform, RectF rect, Color tint) { }
    public void FilledSprite(Sprite sprite, in Matrix3x2 transform, RectF rect, Color tint, FillMethod method, int origin, float amount, bool clockwise) { }
    public void Rect(in Matrix3x2 transform, RectF rect, Color color, float cornerRadius = 0f) { }
    public void Circle(in Matrix3x2 transform, Vector2 centre, float radius, Color color) { }
    public void Text(string text, in Matrix3x2 transform, RectF box, float fontSize, Color color, Vector2 align) { }
    public void PushClip(in Matrix3x2 transform, RectF rect) { }
    public void PopClip() { }
}

/// <summary>Something the interface layer draws: widgets implement it, the canvas calls it in hierarchy order.</summary>
public interface ICanvasDrawable
{
    void DrawUi(IDrawContext ctx, float parentAlpha);
}

/// <summary>Something drawn in the world under the camera: sprite renderers, particles, masks implement it.</summary>
public interface IWorldDrawable : ISorted
{
    bool Visible { get; }
    void DrawWorld(IDrawContext ctx);
}
