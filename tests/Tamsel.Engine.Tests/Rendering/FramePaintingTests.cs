/*
 * Checks that the render system repeats a frame when its backend reports that sprites were still
 * being painted. A wrapper backend forwards drawing to a recorder and answers AwaitPainting
 * itself, so the test controls when a repeat is asked for. The recorder's log keeps growing across
 * frames, which makes the expected counts running totals.
 */
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.Rendering;

public class FramePaintingTests
{
    /// <summary>A backend that, like the window's, leaves out sprites still being painted and says so once.</summary>
    private sealed class DeferringBackend : IRenderBackend
    {
        public readonly RecordingBackend Inner = new();
        public int Waits;
        public IDrawContext Context => Inner.Context;
        public void BeginFrame(int width, int height, Color clear) => Inner.BeginFrame(width, height, clear);
        public void SetView(in System.Numerics.Matrix3x2 spaceToFrame) => Inner.SetView(spaceToFrame);
        public void BeginMaskShapes(RectF frameBounds) => Inner.BeginMaskShapes(frameBounds);
        public void EndMaskShapes() => Inner.EndMaskShapes();
        public void BeginMaskedLayer(RectF frameBounds) => Inner.BeginMaskedLayer(frameBounds);
        public void EndMaskedLayer(bool keepInside) => Inner.EndMaskedLayer(keepInside);
        public void EndFrame() => Inner.EndFrame();
        /// <summary>
        /// True on the first call only, because the counter is compared before it goes up and is
        /// not reset: one repeat for the backend's whole life.
        /// </summary>
        public bool AwaitPainting() => Waits++ == 0;
    }

    [Fact]
    public void AFrameThatLeftSpritesOutIsDrawnAgainOnceTheyAreReady()
    {
        using var h = new HeadlessHost(nameof(AFrameThatLeftSpritesOutIsDrawnAgainOnceTheyAreReady));
        new GameObject("Camera").AddComponent<Camera>();
        var wall = new GameObject("Wall").AddComponent<SpriteRenderer>();
        wall.sprite = new Sprite("wall", 8, 8, p => p.Circle(new System.Numerics.Vector2(4), 3, Color.white));
        var b = new DeferringBackend();
        h.Runtime.Service<RenderSystem>().Backend = b;

        h.Frame();
        Assert.Equal(2, b.Inner.Calls.Count(c => c.StartsWith("begin")));
        // The recorder logs the wall in both passes, so two entries mean the whole frame was
        // replayed, not just finished off.
        Assert.Equal(new[] { "wall", "wall" }, b.Inner.Sprites);

        h.Frame(); // nothing new: drawn once
        // Two passes from the first frame plus one from this one make three.
        Assert.Equal(3, b.Inner.Calls.Count(c => c.StartsWith("begin")));
    }
}
