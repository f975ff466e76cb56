using Tamsel.Engine;

namespace Tamsel.Ads;

/// <summary>The grid's page turner, on the page holder; its children are the pages. Page 0 shows entries 0 to 2, every other page entries 3 to 10.</summary>
public class MoreGamesNavigation : Component
{
    public int pageIndex;

    /// <summary>
    /// Hides the page shown, shows the one <paramref name="direction"/> pages on (wrapping around both
    /// ends) and loads its pictures.
    /// </summary>
    public void ChangePages(int direction)
    {
        int pages = transform.childCount;
        if (pages == 0) return;
        if (pageIndex >= 0 && pageIndex < pages) transform.GetChild(pageIndex).gameObject.SetActive(false);
        if (pageIndex + direction < 0) pageIndex = pages;
        if (pageIndex + direction > pages - 1) pageIndex = -1;
        int next = Math.Clamp(pageIndex + direction, 0, pages - 1);
        transform.GetChild(next).gameObject.SetActive(true);
        pageIndex = next;
        var loader = LoadMoreGamesData.Instance;
        if (EngineObject.Alive(loader)) loader.LoadingData(next == 0 ? 3 : 11);
    }
}
