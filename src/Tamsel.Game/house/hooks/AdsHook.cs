namespace Tamsel.House;

/// <summary>
/// The house's calls into the advertising manager, which is not part of the game yet. Until it exists
/// no banner shows and no rewarded advertisement is ever ready, so every offer ends in the no-internet
/// notice, as it does on a device without a connection. The advertising manager takes these calls over.
/// </summary>
public static class AdsHook
{
    /// <summary>Shows the banner; there is none yet.</summary>
    public static void ShowBanner() { }

    /// <summary>Whether an advertisement of that kind is ready to show: none is yet.</summary>
    public static bool CheckIfHaveAds(bool rewarded) => false;

    /// <summary>Shows a rewarded advertisement; with none ready nothing happens and no action runs.</summary>
    public static void ShowRewardedAd(Action completed, Action? beforeShow, Action? closed) { }
}
