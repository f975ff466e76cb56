using Tamsel.Engine;

namespace Tamsel.Ads;

/// <summary>Tap target of the full-screen promotion.</summary>
public class OpenInterstitialGamesData : Component
{
    /// <summary>
    /// Opens the link of the game the promotion shows, entry 0 of the interstitial list (the picture
    /// comes from that entry, so the tap must lead to the same game); nothing with no list, an empty
    /// one or no link.
    /// </summary>
    public void OpenInterstitialGame()
    {
        var list = MoreGamesXML.interstitialGameData;
        if (list is null || list.Length == 0) return;
        var link = list[0].linkURL;
        if (!string.IsNullOrEmpty(link)) OutboundLinks.Open(link);
    }
}
