using System.Collections;
using Tamsel.Core;
using Tamsel.Engine;

namespace Tamsel.Ads;

/// <summary>
/// Fills the cross-promotion picture slots from the feed: the grid's slots (<see cref="games"/>, slot i
/// shows entry i) and the full-screen promotion (<see cref="interstitial"/>). Each loading call starts
/// its own routine with its own download, so a page turn while pictures still load leaves the earlier
/// routine to finish with its request. A failed download, an entry without a picture address or a
/// missing slot is skipped silently; the slot keeps what the scene gave it.
/// </summary>
public class LoadMoreGamesData : Component
{
    public List<GameObject?> games = new();
    public GameObject? interstitial;

    /// <summary>The download started last (earlier ones may still be in flight in their own routines).</summary>
    public PromoPicture? WebRequest;

    public static LoadMoreGamesData Instance
    {
        get => RunInstance<LoadMoreGamesData>.Get()!;
        private set => RunInstance<LoadMoreGamesData>.Set(value);
    }

    protected override void Awake() => Instance = this;

    /// <summary>Loads the grid's pictures up to, not including, entry <paramref name="index"/>: from entry 0 when it is below 4, else from entry 3.</summary>
    public void LoadingData(int index) => StartCoroutine(LoadingDataRoutine(index));

    /// <summary>Loads entry 0 of the interstitial list into <see cref="interstitial"/>.</summary>
    public void LoadingInterstitial() => StartCoroutine(LoadingInterstitialRoutine());

    /// <summary>Reads the feed when it is not read yet; ends false when there is no feed component.</summary>
    internal static IEnumerator EnsureFeed()
    {
        var feed = MoreGamesXML.Instance;
        if (!EngineObject.Alive(feed)) yield break;
        feed.LoadXML();
        // The read runs off the main thread; waiting for it here keeps this routine's order the same
        // as if the read had been done inside the call.
        while (EngineObject.Alive(feed) && feed.isReading) yield return null;
        if (!feed.xmlLoaded) yield return null;
    }

    private IEnumerator LoadingDataRoutine(int n)
    {
        yield return EnsureFeed();
        var list = MoreGamesXML.moreGamesData;
        if (list is null) yield break;
        int first = n < 4 ? 0 : 3;
        for (int i = first; i < n; i++)
        {
            if (i >= list.Length || string.IsNullOrEmpty(list[i].imageURL)) continue;
            var request = new PromoPicture(list[i].imageURL);
            WebRequest = request;
            while (!request.isDone) yield return null;
            if (i < games.Count && games[i] is { } slot && EngineObject.Alive(slot)) Show(slot, request.TryTakeSprite());
            if (WebRequest == request) WebRequest = null;
        }
    }

    private IEnumerator LoadingInterstitialRoutine()
    {
        yield return EnsureFeed();
        var list = MoreGamesXML.interstitialGameData;
        if (list is null || list.Length == 0 || !EngineObject.Alive(interstitial)) yield break;
        var request = new PromoPicture(list[0].imageURL);
        WebRequest = request;
        while (!request.isDone) yield return null;
        if (EngineObject.Alive(interstitial)) Show(interstitial!, request.TryTakeSprite());
        if (WebRequest == request) WebRequest = null;
    }

    /// <summary>Gives the slot's image the picture; nothing for no picture or no image.</summary>
    internal static void Show(GameObject slot, Sprite? picture)
    {
        if (picture is null) return;
        var image = slot.GetComponent<Image>();
        if (image is not null) image.sprite = picture;
    }
}
