using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Bench;

/// <summary>
/// A render backend for headless benchmarks that draws nothing but receives every draw call, so the
/// frame's draw preparation (collecting, sorting, masking runs, each drawable's matrix) is measured.
/// It keeps a running sum of what it was handed, so no call is work the JIT could drop.
/// </summary>
public sealed class DrawSink : IRenderBackend, IDrawContext
{
    public int Draws;
    public float Checksum;

    public IDrawContext Context => this;

    /// <summary>Installs a sink as the runtime's backend and returns it.</summary>
    public static DrawSink Install(Runtime rt)
    {
        var sink = new DrawSink();
        rt.Service<RenderSystem>().Backend = sink;
        return sink;
    }

    public void BeginFrame(int width, int height, Color clear) => Checksum += clear.r + width;
    public void SetView(in Matrix3x2 spaceToFrame) => Checksum += spaceToFrame.M11;
    public void BeginMaskShapes(RectF frameBounds) => Checksum += frameBounds.width;
    public void EndMaskShapes() { }
    public void BeginMaskedLayer(RectF frameBounds) => Checksum += frameBounds.height;
    public void EndMaskedLayer(bool keepInside) { }
    public void EndFrame() { }

    public void Sprite(Sprite sprite, in Matrix3x2 transform, RectF rect, Color tint) { Draws++; Checksum += transform.M31 + rect.x + tint.a; }
    public void FilledSprite(Sprite sprite, in Matrix3x2 transform, RectF rect, Color tint, FillMethod method, int origin, float amount, bool clockwise)
    { Draws++; Checksum += transform.M31 + amount; }
    public void Rect(in Matrix3x2 transform, RectF rect, Color color, float cornerRadius = 0f) { Draws++; Checksum += transform.M31 + rect.width; }
    public void Circle(in Matrix3x2 transform, Vector2 centre, float radius, Color color) { Draws++; Checksum += transform.M31 + radius; }
    public void Text(string text, in Matrix3x2 transform, RectF box, float fontSize, Color color, Vector2 align) { Draws++; Checksum += text.Length + transform.M31; }
    public void PushClip(in Matrix3x2 transform, RectF rect) => Checksum += rect.x;
    public void PopClip() { }
    public void Triangle(in Matrix3x2 transform, Vector2 a, Vector2 b, Vector2 c, Color color) { Draws++; Checksum += a.X + transform.M31; }
}
