using Tamsel.Ads;
using Tamsel.Engine;

namespace Tamsel.Minigames.PetSalon;

/// <summary>The salon's banner calls; with no live advertising manager (a salon built on its own) they do nothing.</summary>
public static class SalonAds
{
    private static AdsManager? Live => AdsManager.instance is { } m && EngineObject.Alive(m) ? m : null;

    public static void ShowBanner() => Live?.ShowBanner();

    public static void HideBanner() => Live?.HideBanner();
}
