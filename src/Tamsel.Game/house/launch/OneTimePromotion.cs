using System.Collections;
using MainGame.House.Scripts;
using Save.Manager;
using Tamsel.Ads;
using Tamsel.Engine;

namespace Tamsel.House.Launch;

/// <summary>
/// Shows the one-time popup of the maker's newest game once in a run, at a house visit after the
/// tutorial: the house asks for the feed as it starts, and when the feed has come in with a promoted
/// game that has a picture, the popup opens (its own start then fetches the picture) with the banner
/// hidden. Closing it brings the banner back. A feed that cannot be reached shows nothing.
/// </summary>
public class OneTimePromotion : UsableFunctions
{
    /// <summary>Seconds the house waits for the feed before it gives the popup up for this visit.</summary>
    public const float FeedWait = 10f;

    public GameObject? popup;

    private sealed class RunState { public bool shown; }

    /// <summary>Whether the popup has opened in this run.</summary>
    public static bool shownThisRun
    {
        get => Runtime.Current.Service<RunState>().shown;
        set => Runtime.Current.Service<RunState>().shown = value;
    }

    private bool _open;

    protected override void Start()
    {
        if (shownThisRun || popup == null) return;
        var save = SaveManager.instance;
        if (save == null || !save.PlayerDataScript.tutorialComplete) return;
        StartCoroutine(WaitForFeed());
    }

    private IEnumerator WaitForFeed()
    {
        var feed = MoreGamesXML.Instance;
        if (!EngineObject.Alive(feed)) yield break;
        feed!.LoadXML();
        float waited = 0f;
        while (feed.isReading && waited < FeedWait)
        {
            waited += Time.unscaledDeltaTime;
            yield return null;
        }
        var list = MoreGamesXML.interstitialGameData;
        if (!feed.xmlLoaded || list is null || list.Length == 0 || string.IsNullOrEmpty(list[0].imageURL)) yield break;
        if (shownThisRun || popup == null) yield break;
        shownThisRun = true;
        AdsHook.HideBanner();
        popup.SetActive(true);
        _open = true;
    }

    protected override void Update()
    {
        if (!_open || popup == null || popup.activeSelf) return;
        _open = false;
        AdsHook.ShowBanner();
    }
}
