/*
 * Tests a paged list that comes to rest on whole pages. Pages builds the list and records page
 * events; the tests then drag it or call its page methods, and compare the page number with where
 * the content lies. The page number changes at once, while the content glides after it over later
 * frames.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.UI;

public class SnapScrollListTests
{
    private static readonly Vector2 Centre = new(540, 960);
    private const float PageWidth = 800f;

    private static SnapScrollList Pages(HeadlessHost h, int count, List<int> changes)
    {
        var canvas = UiBuilder.Canvas("UI");
        var list = UiBuilder.SnapList(canvas.transform, "Shop", Vector2.Zero, new Vector2(PageWidth, 500), horizontal: true, out _);
        for (int i = 0; i < count; i++) UiBuilder.Page(list, $"Page{i}");
        // The listener is added before the frames run, so an event raised during set-up would also
        // land in changes and fail the tests.
        list.onPageChanged.AddListener(changes.Add);
        h.Frames(2);
        return list;
    }

    /// <summary>A slow drag to the left by <paramref name="pixels"/> over a second, then a release.</summary>
    private static void SlowSwipeLeft(HeadlessHost h, float pixels) => h.Drag(Centre, Centre - new Vector2(pixels, 0), 1f);

    /// <summary>
    /// The content moves left as the page number rises: page n rests at -800 * n.
    /// </summary>
    private static float ContentX(SnapScrollList list) => list.scrollRect!.content!.anchoredPosition.X;

    [Theory]
    [InlineData(300f, 0)] // under half a page: back to the first
    [InlineData(500f, 1)] // over half: the next
    public void ReleaseSnapsToTheNearestPage(float dragged, int expected)
    {
        using var h = new HeadlessHost(nameof(ReleaseSnapsToTheNearestPage));
        var changes = new List<int>();
        var list = Pages(h, 4, changes);

        SlowSwipeLeft(h, dragged);
        Assert.Equal(expected, list.CurrentPage);
        Assert.True(h.RunUntil(() => !list.isSnapping, 3f));
        Assert.Equal(-PageWidth * expected, ContentX(list), 1);
        // Falling back to the page it started from is no change, so no event is expected.
        Assert.Equal(expected == 0 ? [] : [expected], changes);
    }

    [Fact]
    public void AQuickShortFlickTurnsOnePage()
    {
        using var h = new HeadlessHost(nameof(AQuickShortFlickTurnsOnePage));
        var changes = new List<int>();
        var list = Pages(h, 4, changes);

        // 150 px is far below the 400 of half a page, so only the speed of the drag can turn the
        // page. The flick back starts without waiting for the glide to end.
        h.Drag(Centre, Centre - new Vector2(150, 0), 0.1f);
        Assert.Equal(1, list.CurrentPage);
        h.Drag(Centre, Centre + new Vector2(150, 0), 0.1f);
        Assert.Equal(0, list.CurrentPage);
        Assert.Equal([1, 0], changes);
    }

    [Fact]
    public void GoToPageClampsGlidesAndWorksBeforeThePagesExist()
    {
        using var h = new HeadlessHost(nameof(GoToPageClampsGlidesAndWorksBeforeThePagesExist));
        var changes = new List<int>();
        var list = Pages(h, 0, changes);

        list.GoToPage(2); // no pages yet: kept for later
        for (int i = 0; i < 4; i++) UiBuilder.Page(list, $"Late{i}");
        h.Frames(3);
        Assert.True(list.isSetUp);
        Assert.Equal(2, list.CurrentPage);
        // The kept request has already placed the content at -1600 within these three frames,
        // unlike the later call, which takes time to glide.
        Assert.Equal(-PageWidth * 2, ContentX(list), 1);

        list.GoToPage(99);
        Assert.Equal(3, list.CurrentPage);
        h.Frame();
        Assert.True(ContentX(list) < -PageWidth * 2 && ContentX(list) > -PageWidth * 3, "glides, not jumps");
        Assert.True(h.RunUntil(() => !list.isSnapping, 3f));
        Assert.Equal(-PageWidth * 3, ContentX(list), 1);

        // From page 3 these go to 2 and back to 3, and the last call reports nothing. The first 2
        // in the list comes from the kept request.
        list.PreviousPage();
        list.NextPage();
        list.NextPage(); // already the last
        Assert.Equal([2, 3, 2, 3], changes);
    }
}
