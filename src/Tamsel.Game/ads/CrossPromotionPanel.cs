using Tamsel.Engine;

namespace Tamsel.Ads;

/// <summary>
/// The house's cross-promotion panel: either the grid of the maker's games or the full-screen promotion
/// of one game, one chance in two at each <see cref="Open"/>, always behind the parental gate. Built by
/// <see cref="CrossPromotionBuilder"/>; the feed and the picture loader sit on this component's object,
/// which stays shown so their reads and routines go on while the panel is closed.
/// </summary>
public class CrossPromotionPanel : Component
{
    public GameObject? panel;
    public GameObject? grid;
    public GameObject? promotion;
    public MoreGamesNavigation? navigation;
    public ForParents? gate;

    /// <summary>Runs after the panel closed (the house shows its banner again).</summary>
    public Action? onClosed;

    /// <summary>
    /// Shows the panel with the gate in front (a new question), then the grid on page 0 with pictures 0
    /// to 2 loading, or the promotion with its picture loading.
    /// </summary>
    public void Open()
    {
        if (panel is null) return;
        bool showGrid = GameRandom.Range(0, 2) == 0;
        gate?.gameObject.SetActive(false);
        panel.SetActive(true);
        grid?.SetActive(showGrid);
        promotion?.SetActive(!showGrid);
        gate?.gameObject.SetActive(true);
        var loader = GetComponent<LoadMoreGamesData>();
        if (loader is null) return;
        if (showGrid)
        {
            ResetPages();
            loader.LoadingData(3);
        }
        else loader.LoadingInterstitial();
    }

    /// <summary>Hides the panel (and the gate with it) and runs <see cref="onClosed"/>.</summary>
    public void Close()
    {
        if (panel is null || !panel.activeSelf) return;
        panel.SetActive(false);
        onClosed?.Invoke();
    }

    private void ResetPages()
    {
        if (navigation is null) return;
        var pages = navigation.transform;
        for (int i = 0; i < pages.childCount; i++) pages.GetChild(i).gameObject.SetActive(i == 0);
        navigation.pageIndex = 0;
    }
}
