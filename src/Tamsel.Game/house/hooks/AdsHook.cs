using Tamsel.Ads;
using Tamsel.Engine;

namespace Tamsel.House;

/// <summary>
/// The house's calls into the advertising manager. With no live manager (a house scene built on its
/// own, as in tests) no banner shows and no rewarded advertisement is ever ready, so every offer ends
/// in the no-internet notice, as it does on a device without a connection.
/// </summary>
public static class AdsHook
{
    private static AdsManager? Live => AdsManager.instance is { } m && EngineObject.Alive(m) ? m : null;

    /// <summary>Asks the manager for the banner (it appears 5 s later); nothing without a manager.</summary>
    public static void ShowBanner() => Live?.ShowBanner();

    /// <summary>Hides the banner and drops one still on its way; nothing without a manager.</summary>
    public static void HideBanner() => Live?.HideBanner();

    /// <summary>Whether an advertisement of that kind is ready to show; false without a manager.</summary>
    public static bool CheckIfHaveAds(bool rewarded) => Live?.CheckIfHaveAds(rewarded) ?? false;

    /// <summary>Shows a rewarded advertisement; with none ready nothing happens and no action runs; <paramref name="failed"/> runs when it cannot open.</summary>
    public static void ShowRewardedAd(Action completed, Action? beforeShow, Action? closed, Action? failed = null) =>
        Live?.ShowRewardedAd(completed, beforeShow, closed, failed);
}
