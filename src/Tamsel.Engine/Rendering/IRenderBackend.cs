using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// What <see cref="RenderSystem"/> needs from a graphics device. All drawing of a frame happens
/// between <see cref="BeginFrame"/> and <see cref="EndFrame"/> into an offscreen picture of the
/// reference resolution (pixels, origin top-left, y down); the host shows that picture afterwards.
/// Only the window host installs one, so headless runs draw nothing.
/// </summary>
public interface IRenderBackend
{
    /// <summary>Where drawables draw. Valid only inside a frame.</summary>
    IDrawContext Context { get; }

    /// <summary>Starts a frame of <paramref name="width"/> x <paramref name="height"/> pixels cleared to <paramref name="clear"/>.</summary>
    void BeginFrame(int width, int height, Color clear);

    /// <summary>Sets the matrix from the space that drawables use next (world units or canvas pixels) to frame pixels.</summary>
    void SetView(in Matrix3x2 spaceToFrame);

    /// <summary>
    /// Following draws add to the mask coverage of this frame (its alpha only), until <see cref="EndMaskShapes"/>.
    /// Coverage is read later only inside <paramref name="frameBounds"/> (frame pixels), so a backend
    /// may start from empty coverage there alone.
    /// </summary>
    void BeginMaskShapes(RectF frameBounds);
    void EndMaskShapes();

    /// <summary>
    /// Following draws go to an empty layer, until <see cref="EndMaskedLayer"/>. Only the part inside
    /// <paramref name="frameBounds"/> (frame pixels) can show after the cut, so a backend may limit the
    /// layer's clearing, cutting and compositing to it.
    /// </summary>
    void BeginMaskedLayer(RectF frameBounds);

    /// <summary>
    /// Cuts the layer by the mask coverage (keeping what is inside it, or what is outside it) and
    /// composites the result over the frame.
    /// </summary>
    void EndMaskedLayer(bool keepInside);

    void EndFrame();

    /// <summary>
    /// After <see cref="EndFrame"/>: a backend that left out sprites this frame met for the first time
    /// (their pixels being made on workers) waits until they are ready and says true, and the frame is
    /// drawn again, whole. False when nothing was left out.
    /// </summary>
    bool AwaitPainting() => false;
}
