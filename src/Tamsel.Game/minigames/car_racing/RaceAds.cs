using Tamsel.Ads;
using Tamsel.Engine;

namespace CarRacing.Manager;

/// <summary>The race's calls into the advertising manager, each skipped when the run has none.</summary>
internal static class RaceAds
{
    private static AdsManager? Live => AdsManager.instance is { } m && EngineObject.Alive(m) ? m : null;

    public static void ShowBanner() => Live?.ShowBanner();
    public static void HideBanner() => Live?.HideBanner();
    public static bool CheckIfHaveAds(bool rewarded) => Live?.CheckIfHaveAds(rewarded) ?? false;
    public static void ShowRewardedAd(Action complete) => Live?.ShowRewardedAd(complete, null, null);
}
