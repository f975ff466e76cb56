/*
 * Implements the drawing interface by appending one Item per call, clips included, so that a test
 * can check order, place and colour without a screen. Sprites, corner radii and fill directions
 * are not kept.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.UI;

/// <summary>Records what a canvas draws, with each rect mapped to canvas pixels.</summary>
internal sealed class RecordingContext : IDrawContext
{
    /// <summary>
    /// Text is set for "text" items only, and Amount differs from 1 only for "filled" ones. Circles
    /// and unclips carry an empty Area.
    /// </summary>
    public readonly record struct Item(string Kind, RectF Area, Color Color, string? Text = null, float Amount = 1f);

    public readonly List<Item> Items = new();
    /// <summary>
    /// A depth of 0 after drawing means that pushes and pops balance; the maximum keeps the deepest
    /// nesting.
    /// </summary>
    public int ClipDepth, MaxClipDepth;

    private static RectF Map(in Matrix3x2 m, RectF r)
    {
        // A mirroring transform can swap the two corners, so they are sorted again to keep width
        // and height from going negative.
        var a = Vector2.Transform(new Vector2(r.x, r.y), m);
        var b = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    public void Sprite(Sprite sprite, in Matrix3x2 transform, RectF rect, Color tint) => Items.Add(new("sprite", Map(transform, rect), tint));
    public void FilledSprite(Sprite sprite, in Matrix3x2 transform, RectF rect, Color tint, FillMethod method, int origin, float amount, bool clockwise)
        => Items.Add(new("filled", Map(transform, rect), tint, null, amount));
    public void Rect(in Matrix3x2 transform, RectF rect, Color color, float cornerRadius = 0) => Items.Add(new("rect", Map(transform, rect), color));
    public void Circle(in Matrix3x2 transform, Vector2 centre, float radius, Color color) => Items.Add(new("circle", default, color));
    public void Text(string text, in Matrix3x2 transform, RectF box, float fontSize, Color color, Vector2 align) => Items.Add(new("text", Map(transform, box), color, text));
    public void PushClip(in Matrix3x2 transform, RectF rect) { ClipDepth++; MaxClipDepth = Math.Max(MaxClipDepth, ClipDepth); Items.Add(new("clip", Map(transform, rect), Color.clear)); }
    public void PopClip() { ClipDepth--; Items.Add(new("unclip", default, Color.clear)); }
}
