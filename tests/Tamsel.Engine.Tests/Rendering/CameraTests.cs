/*
 * Checks the mapping between world units, screen pixels and window pixels. The camera tests send
 * world points to the screen and back, then compare the result with the camera's matrix and with
 * hand-worked corners. The main-camera test follows one pair of cameras through enabling, hiding
 * and destroying, so its steps depend on their order. The letterbox test goes from window to
 * picture and back through the box that Letterbox.Fit returns.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.Rendering;

public class CameraTests
{
    [Theory]
    [InlineData(false, 5f, 0f, 0f)]
    [InlineData(false, 6.4f, 3.5f, -2f)]
    [InlineData(true, 2.9f, -10f, 4f)]
    [InlineData(true, 9.6f, 0.25f, 0.75f)]
    public void ScreenToWorldUndoesWorldToScreenAndTheMatrixAgrees(bool landscape, float size, float camX, float camY)
    {
        using var h = new HeadlessHost(nameof(ScreenToWorldUndoesWorldToScreenAndTheMatrixAgrees));
        if (landscape) Screen.orientation = ScreenOrientation.LandscapeLeft;
        var go = new GameObject("cam");
        go.transform.localPosition = new Vector3(camX, camY, -10);
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = size;

        foreach (var w in new[] { new Vector3(camX, camY, 0), new Vector3(camX + 1.5f, camY - 2.25f, 0), new Vector3(-7, 11, 0) })
        {
            // In portrait (1080x1920) with size 5, one unit is 960 / 5 = 192 pixels, so the point
            // 1.5 right of and 2.25 below the camera lands at (540 + 288, 960 + 432) = (828,
            // 1392).
            var s = cam.WorldToTopLeft(w);
            var back = cam.TopLeftToWorld(s);
            var backUp = cam.ScreenToWorldPoint(cam.WorldToScreenPoint(w));
            Assert.Equal(w.Y, backUp.Y, 3);
            Assert.Equal(w.X, back.X, 3);
            Assert.Equal(w.Y, back.Y, 3);
            var viaMatrix = Vector2.Transform(new Vector2(w.X, w.Y), cam.worldToScreenMatrix);
            Assert.Equal(s.X, viaMatrix.X, 2);
            Assert.Equal(s.Y, viaMatrix.Y, 2);
        }
        // The camera sits in the middle; the top-left pixel is half the height up and half the width left.
        var centre = cam.WorldToTopLeft(new Vector3(camX, camY, 0));
        Assert.Equal(Screen.width / 2f, centre.X, 2);
        Assert.Equal(Screen.height / 2f, centre.Y, 2);
        var topLeft = cam.TopLeftToWorld(Vector3.Zero);
        Assert.Equal(camY + size, topLeft.Y, 3);
        // Size is half the view height in units, so half the width is size * aspect: 5 * 1080 /
        // 1920 = 2.8125.
        Assert.Equal(camX - size * cam.aspect, topLeft.X, 3);
    }
}

public class MainCameraTests
{
    [Fact]
    public void MainIsTheFirstEnabledCameraAndFallsToTheNextWhenItGoes()
    {
        using var h = new HeadlessHost(nameof(MainIsTheFirstEnabledCameraAndFallsToTheNextWhenItGoes));
        Assert.Null(Camera.main);
        var a = new GameObject("a").AddComponent<Camera>();
        var b = new GameObject("b").AddComponent<Camera>();
        Assert.Same(a, Camera.main);
        a.enabled = false;
        Assert.Same(b, Camera.main);
        a.enabled = true;                 // back, but now enabled after b
        Assert.Same(b, Camera.main);
        b.gameObject.SetActive(false);
        // Hiding the whole object takes b out of the running just as disabling the component does.
        Assert.Same(a, Camera.main);
        EngineObject.Destroy(a.gameObject);
        Assert.Null(Camera.main);
    }
}

public class LetterboxTests
{
    [Theory]
    // picture, window, a window point, where it lands in the picture
    [InlineData(1080, 1920, 540, 960, 270, 480, 540, 960)]      // same shape, half size
    [InlineData(1080, 1920, 960, 960, 480, 0, 540, 0)]          // bars left and right: top middle
    [InlineData(1080, 1920, 960, 960, 210, 960, 0, 1920)]       // the picture's lower-left corner
    [InlineData(1920, 1080, 960, 1000, 0, 230, 0, 0)]           // bars above and below
    [InlineData(1920, 1080, 960, 1000, 0, 0, 0, -460)]          // in the bar: outside the picture
    public void WindowPointsMapIntoThePictureThroughTheBars(int pw, int ph, int ww, int wh, float wx, float wy, float px, float py)
    {
        using var h = new HeadlessHost(nameof(WindowPointsMapIntoThePictureThroughTheBars));
        // A 1080x1920 picture in a 960x960 window is scaled by 0.5 to 540x960, leaving bars of
        // 210. Window x 480 then gives (480 - 210) / 0.5 = 540. Points in a bar are not clamped:
        // with bars of 230 above and below, window y 0 gives -460.
        var box = Letterbox.Fit(pw, ph, ww, wh);
        var p = box.WindowToPicture(new Vector2(wx, wy));
        Assert.Equal(px, p.X, 2);
        Assert.Equal(py, p.Y, 2);
        var back = box.PictureToWindow(p);
        Assert.Equal(wx, back.X, 2);
        Assert.Equal(wy, back.Y, 2);
    }
}
