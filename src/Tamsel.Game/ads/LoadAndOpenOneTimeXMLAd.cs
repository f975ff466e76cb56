using System.Collections;
using Tamsel.Engine;

namespace Tamsel.Ads;

/// <summary>
/// The one-time popup promoting the first interstitial game. At scene start it shows that game's
/// picture, but only when the scene's feed was read already: it never reads the feed itself.
/// </summary>
public class LoadAndOpenOneTimeXMLAd : Component
{
    public GameObject? interstitialGame;
    public PromoPicture? www;

    protected override void Start() => StartCoroutine(LoadPicture());

    private IEnumerator LoadPicture()
    {
        var feed = MoreGamesXML.Instance;
        if (!EngineObject.Alive(interstitialGame) || !EngineObject.Alive(feed) || !feed.xmlLoaded) yield break;
        var list = MoreGamesXML.interstitialGameData;
        if (list is null || list.Length == 0) yield break;
        www = new PromoPicture(list[0].imageURL);
        while (!www.isDone) yield return null;
        if (EngineObject.Alive(interstitialGame)) LoadMoreGamesData.Show(interstitialGame!, www.TryTakeSprite());
    }

    /// <summary>Opens the first interstitial entry's link; nothing with no list, an empty one or no link.</summary>
    public void OpenOneTimeXMLAd()
    {
        var list = MoreGamesXML.interstitialGameData;
        if (list is null || list.Length == 0) return;
        var link = list[0].linkURL;
        if (!string.IsNullOrEmpty(link)) OutboundLinks.Open(link);
    }
}
