using Tamsel.Engine;

namespace Tamsel.Ads;

/// <summary>Tap target of the full-screen promotion.</summary>
public class OpenInterstitialGamesData : Component
{
    /// <summary>Opens the link of the interstitial list's last entry; nothing with no list, an empty one or no link.</summary>
    public void OpenInterstitialGame()
    {
        var list = MoreGamesXML.interstitialGameData;
        if (list is null || list.Length == 0) return;
        var link = list[^1].linkURL;
        if (!string.IsNullOrEmpty(link)) Application.OpenURL(link);
    }
}
