/*
 * Records a frame as a list of short strings instead of drawing it. It is both the backend and its
 * own draw context, so frame steps and draws land in one list and their interleaving can be
 * checked. Calls and LayerBounds grow until a test clears them; View and MaskBounds keep only the
 * latest value.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.Rendering;

/// <summary>A render backend that writes down what a frame asked of it, in order.</summary>
internal sealed class RecordingBackend : IRenderBackend, IDrawContext
{
    public readonly List<string> Calls = new();
    public Matrix3x2 View;

    public IDrawContext Context => this;

    /// <summary>Only the sprite draws, by sprite name.</summary>
    public List<string> Sprites => Calls.Where(c => c.StartsWith("sprite:")).Select(c => c["sprite:".Length..]).ToList();

    public void BeginFrame(int width, int height, Color clear) => Calls.Add($"begin {width}x{height} {clear}");
    public void SetView(in Matrix3x2 spaceToFrame) { View = spaceToFrame; Calls.Add("view"); }
    public readonly List<RectF> LayerBounds = new();
    public RectF MaskBounds;
    public void BeginMaskShapes(RectF frameBounds) { MaskBounds = frameBounds; Calls.Add("mask-shapes"); }
    public void EndMaskShapes() => Calls.Add("end-mask-shapes");
    public void BeginMaskedLayer(RectF frameBounds) { LayerBounds.Add(frameBounds); Calls.Add("layer"); }
    /// <summary>
    /// Tests match these strings exactly, so changing the wording breaks them.
    /// </summary>
    public void EndMaskedLayer(bool keepInside) => Calls.Add(keepInside ? "end-layer inside" : "end-layer outside");
    public void EndFrame() => Calls.Add("end");

    public void Sprite(Sprite sprite, in Matrix3x2 transform, RectF rect, Color tint) => Calls.Add("sprite:" + sprite.name);
    public void FilledSprite(Sprite sprite, in Matrix3x2 transform, RectF rect, Color tint, FillMethod method, int origin, float amount, bool clockwise) => Calls.Add("filled:" + sprite.name);
    public void Rect(in Matrix3x2 transform, RectF rect, Color color, float cornerRadius = 0) => Calls.Add("rect");
    public void Circle(in Matrix3x2 transform, Vector2 centre, float radius, Color color) => Calls.Add("circle");
    public void Text(string text, in Matrix3x2 transform, RectF box, float fontSize, Color color, Vector2 align) => Calls.Add("text:" + text);
    public void PushClip(in Matrix3x2 transform, RectF rect) => Calls.Add("clip");
    public void PopClip() => Calls.Add("unclip");
}
