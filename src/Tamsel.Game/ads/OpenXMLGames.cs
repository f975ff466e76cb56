using Tamsel.Engine;

namespace Tamsel.Ads;

/// <summary>Tap targets of the grid. Links leave the game only through <see cref="OutboundLinks.Open"/>.</summary>
public class OpenXMLGames : Component
{
    /// <summary>Where a tap goes when its entry has no link: the maker's page in the Android app store.</summary>
    public const string DeveloperPage = "https://play.google.com/store/apps/developer?id=Tamsel+Games";

    /// <summary>Opens grid entry <paramref name="index"/>'s link; the developer page when there is no list, no such entry or no link.</summary>
    public void OpenPersonalAdGame(int index)
    {
        var list = MoreGamesXML.moreGamesData;
        if (list is not null && index >= 0 && index < list.Length && !string.IsNullOrEmpty(list[index].linkURL))
            OutboundLinks.Open(list[index].linkURL);
        else OutboundLinks.Open(DeveloperPage);
    }
}
