using Tamsel.Ads;

namespace Tamsel.House;

// The house's grown-up corner: rating the game, the maker's social pages, the maker's developer page
// and the cross-promotion panel. Every one of them is reached through the parental gate, and every
// address goes through the allow-list of OutboundLinks.
public partial class HouseManager
{
    /// <summary>The cross-promotion panel (the grid of the maker's games or one game's promotion), with its own gate in front.</summary>
    public CrossPromotionPanel? canvasOurGame;
    /// <summary>The parental gate in front of the rating and social buttons.</summary>
    public GatedLink? linkGate;

    /// <summary>Puts the gate in front of <paramref name="action"/>; with no gate in the scene nothing opens.</summary>
    public void AskGrownUp(Action action) => linkGate?.Ask(action);

    /// <summary>Records that the player rated (once) and opens this application's store page.</summary>
    public void Rate()
    {
        if (!Save.PlayerDataScript.rateUs) Save.SaveRateUs();
        OutboundLinks.Open(OutboundLinks.StorePage);
    }

    /// <summary>Opens the maker's page on one social network (<paramref name="facebook"/>) or its photo-sharing profile.</summary>
    public void OnMediaButtonClicked(bool facebook)
    {
        var links = OutboundLinks.Content;
        OutboundLinks.Open(facebook ? links.facebook : links.instagram);
    }

    /// <summary>
    /// Opens (<paramref name="activate"/>) the cross-promotion panel with the banner hidden, the gate in
    /// front and, one chance in two, the grid or the promotion; or closes it and brings the banner back.
    /// </summary>
    public void ShowOurGamesButtonClick(bool activate)
    {
        if (canvasOurGame == null) return;
        if (!activate)
        {
            Close();
            return;
        }
        AdsHook.HideBanner();
        canvasOurGame.Open();
    }

    /// <summary>The more-games button of builds for the other store: the maker's developer page there.</summary>
    public void ShowOurGamesButtonClickedIOS() => OutboundLinks.Open(OutboundLinks.Content.developerPageIos);

    /// <summary>Closes the cross-promotion panel; its closing shows the banner again.</summary>
    public void Close() => canvasOurGame?.Close();
}
