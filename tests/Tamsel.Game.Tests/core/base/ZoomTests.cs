/*
 * Checks the camera zooms for washbasin, bath and toothbrush by sampling the camera and a cover
 * image at chosen frames. `Scene` builds the shared starting view (size 6.4, camera at 0, 0, -10,
 * cover transparent) and `AssertFullView` checks that a zoom came back to it. Zooming in moves the
 * camera, covers the screen and then restores the full view; zooming out starts covered and close,
 * then widens. The toothbrush zooms change only the size and stay at their target. All of them run
 * as coroutines on the host, so hiding it or stopping time halts them.
 */
using System.Collections;
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.Core.Base;

public class ZoomTests
{
    // Zooms start from a frame's handler in the game, where the frame time is already set: run one first.
    private static (Host host, Camera cam, Image cover) Scene(HeadlessHost h)
    {
        h.Frame();
        var host = BaseKit.NewHost();
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.orthographicSize = 6.4f;
        cam.transform.position = new Vector3(0, 0, -10);
        var cover = new GameObject("Fade", null, rect: true).AddComponent<Image>();
        // The colour is neither black nor white, so a zoom that overwrote red, green or blue
        // instead of only alpha would be noticed.
        cover.color = new Color(0.1f, 0.2f, 0.3f, 0f);
        return (host, cam, cover);
    }

    /// <summary>
    /// Compares without tolerance: a zoom has to set its final values exactly, not stop at the last
    /// eased step.
    /// </summary>
    private static void AssertFullView(Camera cam, Image cover)
    {
        Assert.Equal(6.4f, cam.orthographicSize);
        Assert.Equal(new Vector3(0, 0, -10), cam.transform.position);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0f), cover.color);
    }

    /// <summary>
    /// `px` and `py` are the full camera offsets at the end of the move; the test checks half of
    /// them. For the washbasin that is X -0.88 and Y 0.95 at frame 15.
    /// </summary>
    [Theory]
    [InlineData(false, -1.76f, 1.9f)]
    [InlineData(true, 1.76f, 0f)]
    public void ZoomIn_MovesHalfwayAtAQuarterSecond_CoversThenEndsOnTheFullView(bool bath, float px, float py)
    {
        using var h = new HeadlessHost(nameof(ZoomIn_MovesHalfwayAtAQuarterSecond_CoversThenEndsOnTheFullView));
        var (host, cam, cover) = Scene(h);
        var r = host.StartCoroutine(bath ? host.BathZoomIn(cam, cover) : host.WashbasinZoomIn(cam, cover));
        h.Frames(15);
        // Size goes from 6.4 down by 2.7 to 3.7, so halfway is 5.05. Only this midpoint is
        // checked, which leaves the shape of the curve open.
        Assert.Equal(6.4f - 2.7f * 0.5f, cam.orthographicSize, 3);
        Assert.Equal(px * 0.5f, cam.transform.position.X, 3);
        Assert.Equal(py * 0.5f, cam.transform.position.Y, 3);
        Assert.Equal(-10f, cam.transform.position.Z);
        Assert.Equal(0f, cover.color.a);
        h.Frames(20); // 35 frames: in the covered phase
        Assert.Equal(1f, cover.color.a);
        Assert.Equal(0.1f, cover.color.r);
        h.Frames(10); // 0.75 s
        Assert.True(r!.IsDone);
        AssertFullView(cam, cover);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ZoomOut_EndsOnTheFullView_WhateverTheCameraHeldBefore(bool bath)
    {
        using var h = new HeadlessHost(nameof(ZoomOut_EndsOnTheFullView_WhateverTheCameraHeldBefore));
        var (host, cam, cover) = Scene(h);
        // Values that no zoom uses, so a zoom out that began from the camera's current state would
        // fail the checks below.
        cam.orthographicSize = 9f;
        cam.transform.position = new Vector3(5, -4, -10);
        var r = host.StartCoroutine(bath ? host.BathZoomOut(cam, cover) : host.WashbasinZoomOut(cam, cover));
        // No frame has run yet: `StartCoroutine` executes the routine up to its first yield at
        // once, so cover and close view are set inside the call.
        Assert.Equal(1f, cover.color.a);
        Assert.Equal(3.7f, cam.orthographicSize);
        // Frame 14 is still covered and frame 16 is clear, which places the uncovering at about
        // 0.25 s.
        h.Frames(14);
        Assert.Equal(1f, cover.color.a);
        Assert.Equal(3.7f, cam.orthographicSize);
        h.Frames(2);
        Assert.Equal(0f, cover.color.a); // cleared at once, no fade
        // Makes 46 frames in all, about 0.77 s, by which time the routine must have finished.
        h.Frames(30);
        Assert.True(r!.IsDone);
        AssertFullView(cam, cover);
    }

    [Fact]
    public void TimeScaleZero_FreezesTheZoom()
    {
        using var h = new HeadlessHost(nameof(TimeScaleZero_FreezesTheZoom));
        var (host, cam, cover) = Scene(h);
        host.StartCoroutine(host.WashbasinZoomIn(cam, cover));
        h.Frames(10);
        Time.timeScale = 0f;
        h.Frame(); // the step of this frame still shows the time counted before the freeze
        float size = cam.orthographicSize;
        var pos = cam.transform.position;
        h.Frames(120);
        Assert.Equal(size, cam.orthographicSize);
        Assert.Equal(pos, cam.transform.position);
        Time.timeScale = 1f;
        // Ten frames were counted before the freeze, so 0.8 s more takes the zoom past its 0.75 s
        // end.
        h.RunSeconds(0.8f);
        AssertFullView(cam, cover);
    }

    [Fact]
    public void ToothbrushZooms_EaseTheSizeOnly_AndLandOnTheirTarget()
    {
        using var h = new HeadlessHost(nameof(ToothbrushZooms_EaseTheSizeOnly_AndLandOnTheirTarget));
        var (host, cam, _) = Scene(h);
        // Away from the origin, so any movement of the camera by these zooms would show.
        cam.transform.position = new Vector3(1, 2, -10);
        host.StartCoroutine(host.ToothbrushZoomIn(cam));
        h.Frames(30);
        // At 0.5 s the size must have left 6.4; the range also catches an overshoot below 3.7. The
        // target itself is checked at 1.05 s.
        Assert.InRange(cam.orthographicSize, 3.7f, 6.39f);
        h.RunSeconds(0.55f);
        Assert.Equal(3.7f, cam.orthographicSize);
        Assert.Equal(new Vector3(1, 2, -10), cam.transform.position);
        host.StartCoroutine(host.ToothbrushZoomOut(cam));
        h.RunSeconds(1.05f);
        Assert.Equal(6.4f, cam.orthographicSize);
    }

    [Fact]
    public void HidingTheHost_StopsTheZoomWhereItIs()
    {
        using var h = new HeadlessHost(nameof(HidingTheHost_StopsTheZoomWhereItIs));
        var (host, cam, cover) = Scene(h);
        host.StartCoroutine(host.BathZoomIn(cam, cover));
        h.Frames(10);
        host.gameObject.SetActive(false);
        float size = cam.orthographicSize;
        h.RunSeconds(1f);
        Assert.Equal(size, cam.orthographicSize);
        // Without this check the test would also pass if the zoom had never begun.
        Assert.NotEqual(6.4f, size);
    }
}
