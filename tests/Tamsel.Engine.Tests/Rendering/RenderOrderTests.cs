/*
 * Checks what the render system draws and in which order, by running frames against a recording
 * backend. Setup makes the host, the sorting layers, the recorder and a camera; Add puts in a
 * sprite renderer whose name shows up in the record. The tests then call Frame and compare the
 * recorded calls. The recorder does not empty itself, so a test that draws a second frame clears
 * what it compares first. Sorting layers are static, so the tests that call Setup reset them after
 * the host is disposed.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.Rendering;

public class RenderOrderTests
{
    /// <summary>
    /// Used only where no backend is attached, so its empty painter does no harm.
    /// </summary>
    private static readonly Sprite Dot = new("dot", 4, 4, _ => { });

    /// <summary>
    /// The caller owns the returned host and must dispose it, hence the using (h) blocks.
    /// </summary>
    private static (HeadlessHost, RecordingBackend) Setup(string name)
    {
        var h = new HeadlessHost(name);
        // Layers draw in the order given, Background first and UI last.
        SortingLayers.Define("Background", "Default", "Character", "UI");
        var rec = new RecordingBackend();
        h.Runtime.Service<RenderSystem>().Backend = rec;
        new GameObject("cam").AddComponent<Camera>();
        return (h, rec);
    }

    private static SpriteRenderer Add(string name, string layer = "Default", int order = 0, float z = 0, SpriteMaskInteraction mask = SpriteMaskInteraction.None)
    {
        var go = new GameObject(name);
        go.transform.localPosition = new Vector3(0, 0, z);
        var r = go.AddComponent<SpriteRenderer>();
        // The sprite takes the object's name so that rec.Sprites can be compared with the names
        // passed in. Its painter is empty because the recorder notes only the name.
        r.sprite = new Sprite(name, 4, 4, _ => { });
        // Set after AddComponent has enabled the renderer, so ties are settled by the order of the
        // Add calls, not by when these values change.
        r.sortingLayerName = layer;
        r.sortingOrder = order;
        r.maskInteraction = mask;
        return r;
    }

    [Fact]
    public void LayerThenOrderThenFartherZThenEnableOrder()
    {
        var (h, rec) = Setup(nameof(LayerThenOrderThenFartherZThenEnableOrder));
        using (h)
        {
            Add("ui", "UI", -5);
            Add("char-high", "Character", 3);
            Add("char-low", "Character", 1);
            Add("near", "Default", 0, z: -1);
            Add("far", "Default", 0, z: 2);
            Add("tieA");
            Add("tieB");
            Add("back", "Background", 99);
            h.Frame();
            // The layer outweighs the order: "back" with 99 comes first and "ui" with -5 last.
            // Within Default and order 0, z 2 is farthest and draws first, the two at z 0 keep
            // their enable order, and z -1 covers them.
            Assert.Equal(new[] { "back", "far", "tieA", "tieB", "near", "char-low", "char-high", "ui" }, rec.Sprites);
        }
        SortingLayers.ResetToDefault();
    }

    [Fact]
    public void ExtremeOrdersAndDepthsSortByValueAndManyTiesKeepEnableOrder()
    {
        var (h, rec) = Setup(nameof(ExtremeOrdersAndDepthsSortByValueAndManyTiesKeepEnableOrder));
        using (h)
        {
            Add("max", order: int.MaxValue);
            // Orders must be compared, not subtracted: int.MinValue - int.MaxValue wraps round to
            // 1 and would put the smallest last.
            Add("min", order: int.MinValue);
            Add("minus1", order: -1);
            Add("farthest", z: 1e30f);
            Add("nearest", z: -1e30f);
            // Negative zero equals zero but has different bits. It must tie with the z 0 sprites,
            // and so comes before them only because it was enabled earlier.
            Add("negZero", z: -0f);
            var ties = new List<string>();
            // Forty equals are enough to show up an unstable sort, which may keep a short run in
            // order by chance.
            for (int i = 0; i < 40; i++) { Add("t" + i); ties.Add("t" + i); }
            h.Frame();
            var expected = new List<string> { "min", "minus1", "farthest", "negZero" };
            expected.AddRange(ties);
            expected.Add("nearest");
            expected.Add("max");
            Assert.Equal(expected, rec.Sprites);
        }
        SortingLayers.ResetToDefault();
    }

    [Fact]
    public void HiddenDisabledDestroyedAndEmptyRenderersAreNotDrawnAndReEnabledOnesJoinLast()
    {
        var (h, rec) = Setup(nameof(HiddenDisabledDestroyedAndEmptyRenderersAreNotDrawnAndReEnabledOnesJoinLast));
        using (h)
        {
            var a = Add("a"); var b = Add("b"); var c = Add("c"); var d = Add("d"); var e = Add("e");
            b.enabled = false;
            c.gameObject.SetActive(false);
            EngineObject.Destroy(d.gameObject);
            // A fully transparent tint counts as nothing to draw, though the renderer stays
            // enabled.
            e.color = Color.clear;
            h.Frame();
            Assert.Equal(new[] { "a" }, rec.Sprites);

            rec.Calls.Clear();
            b.enabled = true;
            // Enabling again puts a at the end of the enable order, behind b, which came back one
            // line earlier.
            a.enabled = false; a.enabled = true;   // re-enabled: now after b among equals
            h.Frame();
            Assert.Equal(new[] { "b", "a" }, rec.Sprites);
        }
        SortingLayers.ResetToDefault();
    }

    [Fact]
    public void UnknownLayerDrawsAsDefaultAndLayerChangesApplyNextFrame()
    {
        var (h, rec) = Setup(nameof(UnknownLayerDrawsAsDefaultAndLayerChangesApplyNextFrame));
        using (h)
        {
            // The misspelt layer is deliberate. The sprite falls back to Default, where order 1
            // puts it after "def" but still before the Character layer.
            var typo = Add("typo", "Charcter", 1);
            Add("def", "Default", 0);
            Add("char", "Character", 0);
            h.Frame();
            Assert.Equal(new[] { "def", "typo", "char" }, rec.Sprites);
            Assert.True(Log.Contains("'Charcter' is not defined"));

            rec.Calls.Clear();
            typo.sortingLayerName = "UI";
            h.Frame();
            Assert.Equal(new[] { "def", "char", "typo" }, rec.Sprites);
        }
        SortingLayers.ResetToDefault();
    }

    /// <summary>
    /// Follows the box of a masked layer through three frames: one mask on screen, then a second
    /// layer outside the masks, then the mask moved off the screen.
    /// </summary>
    [Fact]
    public void AnInsideLayerIsBoundedByTheMasksOnScreenAndAnOutsideOneIsNot()
    {
        var (h, rec) = Setup(nameof(AnInsideLayerIsBoundedByTheMasksOnScreenAndAnOutsideOneIsNot));
        using (h)
        {
            Add("in", order: 1, mask: SpriteMaskInteraction.VisibleInsideMask);
            // A 1 x 0.5 unit mask at (0.5, 1), turned a quarter, under a parent scaled by 2: 1 x 2 units around (1, 2).
            var parent = new GameObject("parent");
            parent.transform.localScale = new Vector3(2, 2, 1);
            var mask = new GameObject("mask", parent.transform);
            mask.transform.localPosition = new Vector3(0.5f, 1, 0);
            mask.transform.localRotation = 90f;
            // This mask has a size but no sprite, so its box comes from size and the transform
            // alone. The size 1 x 0.5 doubles to 2 x 1, and the quarter turn swaps the sides to 1
            // wide and 2 high.
            var m = mask.AddComponent<SpriteMask>();
            m.size = new Vector2(1, 0.5f);
            h.Frame();

            var view = Camera.main!.worldToScreenMatrix;
            // Around (1, 2) that spans x 0.5 to 1.5 and y 1 to 3. The upper edge, y 3, becomes the
            // smaller pixel y.
            var lo = Vector2.Transform(new Vector2(0.5f, 3), view);  // top-left in frame pixels (y down)
            var hi = Vector2.Transform(new Vector2(1.5f, 1), view);
            var b = Assert.Single(rec.LayerBounds);
            // The box may be up to 2 pixels larger on each side but never smaller, as that would
            // cut off the mask's edge.
            Assert.InRange(b.x, lo.X - 2, lo.X); Assert.InRange(b.y, lo.Y - 2, lo.Y);
            Assert.InRange(b.xMax, hi.X, hi.X + 2); Assert.InRange(b.yMax, hi.Y, hi.Y + 2);
            Assert.Equal(b, rec.MaskBounds);

            // A renderer shown outside the masks shows within its own box (a 4-pixel sprite at 100 pixels
            // a unit, at (-2, -2)); the coverage is read in both layers' boxes, so it spans them.
            var outside = Add("out", order: 2, mask: SpriteMaskInteraction.VisibleOutsideMask);
            outside.transform.localPosition = new Vector3(-2, -2, 0);
            rec.LayerBounds.Clear();
            h.Frame();
            var frame = new RectF(0, 0, Screen.width, Screen.height);
            Assert.Equal(b, rec.LayerBounds[0]);
            // Boxes are recorded in draw order, so the order 1 sprite's layer is at 0 and this
            // order 2 one at 1.
            var o = rec.LayerBounds[1];
            var centre = Vector2.Transform(new Vector2(-2, -2), view);
            Assert.True(o.Contains(centre) && o.width < 12 && o.height < 12, $"the outside layer's box {o} is not around {centre}");
            // The coverage box must hold both layers and yet stay narrower than the frame, so
            // falling back to the full width fails.
            var cover = rec.MaskBounds;
            Assert.True(cover.x <= MathF.Min(b.x, o.x) && cover.y <= MathF.Min(b.y, o.y)
                && cover.xMax >= MathF.Max(b.xMax, o.xMax) && cover.yMax >= MathF.Max(b.yMax, o.yMax)
                && cover.width < frame.width, $"the coverage box {cover} does not hold both layers {b} and {o} or is the whole frame");

            // A mask off the screen leaves an empty box, not a negative one.
            mask.transform.localPosition = new Vector3(1000, 0, 0);
            rec.LayerBounds.Clear();
            h.Frame();
            // The layer is still begun, with a width of exactly 0. The parent's scale puts the
            // mask at world x 2000.
            Assert.Equal(0f, rec.LayerBounds[0].width);
        }
        SortingLayers.ResetToDefault();
    }

    /// <summary>
    /// Neighbours in draw order with the same mask setting share a layer, and the coverage drawn
    /// before the first layer serves the later one too.
    /// </summary>
    [Fact]
    public void MaskedRunsShareOneLayerAndMasksAreDrawnOncePerFrame()
    {
        var (h, rec) = Setup(nameof(MaskedRunsShareOneLayerAndMasksAreDrawnOncePerFrame));
        using (h)
        {
            Add("plain", order: 0);
            Add("in1", order: 1, mask: SpriteMaskInteraction.VisibleInsideMask);
            Add("in2", order: 2, mask: SpriteMaskInteraction.VisibleInsideMask);
            Add("out", order: 3, mask: SpriteMaskInteraction.VisibleOutsideMask);
            var m = new GameObject("mask").AddComponent<SpriteMask>();
            m.sprite = new Sprite("maskShape", 4, 4, _ => { });
            h.Frame();
            // Keeps what lies between the first view and the end of the frame. The test for "end"
            // is an exact match, so "end-layer inside" and "end-mask-shapes" don't cut the slice
            // short.
            var world = rec.Calls.SkipWhile(c => c != "view").Skip(1).TakeWhile(c => c != "end").ToArray();
            Assert.Equal(new[]
            {
                "sprite:plain",
                "mask-shapes", "sprite:maskShape", "end-mask-shapes",
                "layer", "sprite:in1", "sprite:in2", "end-layer inside",
                "layer", "sprite:out", "end-layer outside",
            }, world);

            // With no mask at all: nothing is inside one, everything is outside.
            rec.Calls.Clear();
            m.enabled = false;
            h.Frame();
            // Without masks the two inside sprites are dropped, and the outside one is drawn
            // directly with no layer around it.
            Assert.Equal(new[] { "plain", "out" }, rec.Sprites);
            Assert.DoesNotContain("layer", rec.Calls);
        }
        SortingLayers.ResetToDefault();
    }

    /// <summary>
    /// Writes its name to the test's own list and ignores the context, so canvas order is read from
    /// that list and not from the recorder.
    /// </summary>
    private sealed class FakeCanvas(string name, int order, List<string> log) : ICanvasRoot
    {
        public int sortingOrder { get; set; } = order;
        public bool Visible { get; set; } = true;
        public void DrawCanvas(IDrawContext ctx) => log.Add(name);
    }

    [Fact]
    public void CanvasesDrawAfterTheWorldInAscendingOrderInCanvasPixels()
    {
        var (h, rec) = Setup(nameof(CanvasesDrawAfterTheWorldInAscendingOrderInCanvasPixels));
        using (h)
        {
            var log = new List<string>();
            Add("world");
            RenderRegistry.AddCanvas(new FakeCanvas("top", 10, log));
            RenderRegistry.AddCanvas(new FakeCanvas("first0", 0, log));
            RenderRegistry.AddCanvas(new FakeCanvas("hidden", 5, log) { Visible = false });
            // Shares order 0 with "first0" and was added later, so it must draw second; among
            // equals the order of adding decides.
            RenderRegistry.AddCanvas(new FakeCanvas("second0", 0, log));
            RenderRegistry.AddCanvas(new FakeCanvas("under", -1, log));
            h.Frame();
            Assert.Equal(new[] { "under", "first0", "second0", "top" }, log);
            // The last view set belongs to the canvases, so the world sprite must come before it,
            // even with a canvas at order -1.
            Assert.True(rec.Calls.IndexOf("sprite:world") < rec.Calls.LastIndexOf("view"));

            // Canvas pixels are y up from the bottom-left; frame pixels y down from the top-left.
            Assert.Equal(new Vector2(0, 1920), Vector2.Transform(Vector2.Zero, rec.View));
            // View still holds that canvas matrix, which flips y: frame y = 1920 - canvas y. The
            // canvas origin goes to (0, 1920) and its top-right corner to (1080, 0).
            Assert.Equal(new Vector2(1080, 0), Vector2.Transform(new Vector2(1080, 1920), rec.View));
        }
        SortingLayers.ResetToDefault();
    }

    [Fact]
    public void FrameClearsToTheMainCameraColourAtTheReferenceResolution()
    {
        var (h, rec) = Setup(nameof(FrameClearsToTheMainCameraColourAtTheReferenceResolution));
        using (h)
        {
            Camera.main!.backgroundColor = Color.green;
            h.Frame();
            Assert.Equal($"begin 1080x1920 {Color.green}", rec.Calls[0]);
            Assert.Equal("end", rec.Calls[^1]);

            rec.Calls.Clear();
            Screen.orientation = ScreenOrientation.LandscapeLeft;
            h.Frame();
            // Turning the screen swaps the width and height, and the next frame already uses them.
            Assert.StartsWith("begin 1920x1080", rec.Calls[0]);
        }
        SortingLayers.ResetToDefault();
    }

    [Fact]
    public void WithoutABackendAFrameDrawsNothing()
    {
        // Makes its own host because Setup would attach a backend.
        using var h = new HeadlessHost(nameof(WithoutABackendAFrameDrawsNothing));
        var sys = h.Runtime.Service<RenderSystem>();
        var go = new GameObject("s");
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Dot;
        h.Frames(3);
        Assert.Null(sys.Backend);
        // Registration does not depend on drawing: the renderer is still listed after three frames
        // without a backend.
        Assert.Contains(r, RenderRegistry.Instance.World);
    }
}
