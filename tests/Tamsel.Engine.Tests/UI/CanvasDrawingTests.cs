/*
 * Checks what a canvas sends to its drawing context: order, pixel rectangles, colours, clipping
 * and partial fills, and how a camera or a change of orientation affects layout. A test builds
 * widgets, runs a frame so that layout is up to date, then usually draws into a RecordingContext
 * and inspects the recorded items by position. Offsets are measured from the parent's centre,
 * while recorded areas count from the canvas's bottom-left corner, so the canvas centre at (540,
 * 960) appears in many of the expected values.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.UI;

public class CanvasDrawingTests
{
    /// <summary>
    /// Compares to three decimals, because the layout arithmetic is done in floats.
    /// </summary>
    private static void AssertRect(RectF expected, RectF actual)
    {
        Assert.Equal(expected.x, actual.x, 3);
        Assert.Equal(expected.y, actual.y, 3);
        Assert.Equal(expected.width, actual.width, 3);
        Assert.Equal(expected.height, actual.height, 3);
    }

    [Fact]
    public void DrawsInHierarchyOrderInCanvasPixelsSkippingHiddenObjects()
    {
        using var h = new HeadlessHost(nameof(DrawsInHierarchyOrderInCanvasPixelsSkippingHiddenObjects));
        var canvas = UiBuilder.Canvas("UI");
        var panel = UiBuilder.Image(canvas.transform, "Panel", new Vector2(0, 100), new Vector2(400, 200), Color.red);
        UiBuilder.Text(panel.transform, "Label", Vector2.Zero, new Vector2(300, 100), "Hi");
        UiBuilder.Image(canvas.transform, "Hidden", Vector2.Zero, new Vector2(10, 10), Color.blue).gameObject.SetActive(false);
        // The centre is offset to (50, 50), so a 100 px square fits exactly into the bottom-left
        // corner.
        UiBuilder.Image(canvas.transform, "Last", new Vector2(-540 + 50, -960 + 50), new Vector2(100, 100), Color.green);
        h.Frame();

        var ctx = new RecordingContext();
        canvas.DrawCanvas(ctx);

        // The label comes before "Last" because a widget's children are drawn before its next
        // sibling. The inactive image leaves no item.
        Assert.Equal(["rect", "text", "rect"], ctx.Items.Select(i => i.Kind));
        // The panel's centre is (540, 1060); taking off half its size, 200 and 100, gives the
        // corner (340, 960).
        AssertRect(new RectF(340, 960 + 100 - 100, 400, 200), ctx.Items[0].Area); // y up, from the bottom-left
        Assert.Equal("Hi", ctx.Items[1].Text);
        AssertRect(new RectF(0, 0, 100, 100), ctx.Items[2].Area);
        Assert.Equal(Color.green, ctx.Items[2].Color);
    }

    [Fact]
    public void GroupsMultiplyAlphaAndMasksClipTheirSubtree()
    {
        using var h = new HeadlessHost(nameof(GroupsMultiplyAlphaAndMasksClipTheirSubtree));
        var canvas = UiBuilder.Canvas("UI");
        var outer = UiBuilder.Rect(canvas.transform, "Outer", Vector2.Zero, new Vector2(500, 500));
        outer.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = UiBuilder.Rect(outer, "Inner", Vector2.Zero, new Vector2(300, 300));
        inner.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        inner.gameObject.AddComponent<RectMask2D>();
        UiBuilder.Image(inner, "Picture", Vector2.Zero, new Vector2(800, 800), new Color(1, 1, 1, 0.8f));
        UiBuilder.Image(canvas.transform, "After", Vector2.Zero, new Vector2(10, 10), Color.white);
        h.Frame();

        var ctx = new RecordingContext();
        canvas.DrawCanvas(ctx);

        Assert.Equal(["clip", "rect", "unclip", "rect"], ctx.Items.Select(i => i.Kind));
        // The clip is the mask's own 300 px square, centred on the canvas: 540 - 150 and 960 -
        // 150. The larger picture inside does not widen it.
        AssertRect(new RectF(390, 810, 300, 300), ctx.Items[0].Area);
        // Nested groups multiply with the image's own alpha: 0.8 * 0.5 * 0.5 = 0.2. "After" lies
        // outside both groups and keeps 1.
        Assert.Equal(0.2f, ctx.Items[1].Color.a, 4);
        Assert.Equal(1f, ctx.Items[3].Color.a, 4);

        // At zero alpha the whole subtree is skipped, including its clip and unclip items.
        outer.GetComponent<CanvasGroup>()!.alpha = 0f;
        ctx.Items.Clear();
        canvas.DrawCanvas(ctx);
        Assert.Equal(["rect"], ctx.Items.Select(i => i.Kind)); // only "After"
    }

    /// <summary>
    /// NaN needs its own case, since it compares false with both limits and would slip through a
    /// plain range check. The interface property has to clamp in the same way.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void FillAmountIsClamped(float set, float expected)
    {
        using var h = new HeadlessHost(nameof(FillAmountIsClamped));
        var canvas = UiBuilder.Canvas("UI");
        var img = UiBuilder.Image(canvas.transform, "Bar", Vector2.Zero, new Vector2(100, 10), Color.white);
        img.fillAmount = set;
        Assert.Equal(expected, img.fillAmount);
        IHasFill asFill = img;
        asFill.fillAmount = set;
        Assert.Equal(expected, asFill.fillAmount);
    }

    [Fact]
    public void FilledImagesDrawOnlyTheFilledPart()
    {
        using var h = new HeadlessHost(nameof(FilledImagesDrawOnlyTheFilledPart));
        var canvas = UiBuilder.Canvas("UI");
        var bar = UiBuilder.Image(canvas.transform, "Bar", Vector2.Zero, new Vector2(200, 20), Color.white);
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0.25f;
        var ring = UiBuilder.Image(canvas.transform, "Ring", Vector2.Zero, new Vector2(50, 50), Color.white);
        ring.type = ImageType.Filled;
        ring.fillAmount = 0.5f;
        var empty = UiBuilder.Image(canvas.transform, "Empty", Vector2.Zero, new Vector2(50, 50), Color.white);
        empty.type = ImageType.Filled;
        empty.fillAmount = 0f;
        h.Frame();

        var ctx = new RecordingContext();
        canvas.DrawCanvas(ctx);

        // A horizontal fill is drawn as an ordinary, narrower rectangle, while the ring is
        // recorded as a filled item that carries its amount. The empty image adds nothing.
        Assert.Equal(["rect", "filled"], ctx.Items.Select(i => i.Kind));
        // The bar spans 440 to 640, and a quarter of its 200 px is 50, measured from the left
        // edge.
        AssertRect(new RectF(440, 950, 50, 20), ctx.Items[0].Area);
        Assert.Equal(0.5f, ctx.Items[1].Amount);

        bar.fillOrigin = 1; // from the right
        ctx.Items.Clear();
        canvas.DrawCanvas(ctx);
        // The same 50 px now end at the right edge: 640 - 50 = 590.
        AssertRect(new RectF(590, 950, 50, 20), ctx.Items[0].Area);
    }

    [Fact]
    public void CameraCanvasWidgetsLiveInWorldUnitsAndStillDrawInPixels()
    {
        using var h = new HeadlessHost(nameof(CameraCanvasWidgetsLiveInWorldUnitsAndStillDrawInPixels));
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        // The orthographic size is half the visible height, so 5 means 10 world units from top to
        // bottom.
        cam.orthographicSize = 5f;
        cam.transform.position = new Vector3(2, 1, -10);
        var canvas = UiBuilder.Canvas("UI", renderMode: RenderMode.ScreenSpaceCamera);
        var img = UiBuilder.Image(canvas.transform, "Food", new Vector2(192, 0), new Vector2(96, 96), Color.white);
        h.Frame();

        // 1920 px cover 10 world units: 192 px right of the screen centre is one unit right of the camera.
        var p = img.transform.position;
        Assert.Equal(3f, p.X, 3);
        Assert.Equal(1f, p.Y, 3);

        // Moving it by a world point keeps it where the pointer would put it on screen.
        img.transform.position = new Vector3(2, 2, 0);
        Assert.Equal(0f, img.rectTransform.anchoredPosition.X, 2);
        Assert.Equal(192f, img.rectTransform.anchoredPosition.Y, 2);

        var ctx = new RecordingContext();
        canvas.DrawCanvas(ctx);
        AssertRect(new RectF(540 - 48, 960 + 192 - 48, 96, 96), ctx.Items[0].Area);

        // The view is now 20 units high, or 96 px a unit. The anchored 192 px stay fixed, so the
        // world position has to change to two units above the camera.
        cam.orthographicSize = 10f; // a zoom keeps the interface where it is on screen
        h.Frame();
        Assert.Equal(192f, img.rectTransform.anchoredPosition.Y, 2);
        Assert.Equal(2f, img.transform.position.Y - cam.transform.position.Y, 3); // now 96 px a unit
    }

    [Fact]
    public void CanvasFollowsTheOrientation()
    {
        using var h = new HeadlessHost(nameof(CanvasFollowsTheOrientation));
        var canvas = UiBuilder.Canvas("UI");
        // A stretched child takes its size from the canvas, so its rectangle shows whether the new
        // orientation has reached the layout.
        var full = UiBuilder.Stretch(canvas.transform, "Full");
        h.Frame();
        Assert.Equal(new Vector2(1080, 1920), full.rect.Size);
        Screen.orientation = ScreenOrientation.LandscapeLeft;
        h.Frame();
        Assert.Equal(new Vector2(1920, 1080), full.rect.Size);
        Assert.Equal(new Vector2(1920, 1080), canvas.referenceResolution);
    }
}
