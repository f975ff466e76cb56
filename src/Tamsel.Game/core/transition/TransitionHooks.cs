using Tamsel.Engine;

namespace Tamsel.Core;

/// <summary>
/// The two calls the curtain makes into services that live elsewhere: hiding the advertising banner
/// when a scene is left, and asking the house for an interstitial when it is entered again. The
/// advertising manager and the house controller fill these in when they wake (each in its own run);
/// until one does, or after its object is gone, the call is skipped, so a scene can be left and
/// entered without either of them.
/// </summary>
public static class TransitionHooks
{
    private sealed class Slots
    {
        public Action? hideBanner;
        public Action<float>? houseInterstitial;
    }

    private static Slots S => Runtime.Current.Service<Slots>();

    /// <summary>Hides the banner; the advertising manager sets it (its own <c>HideBanner</c>).</summary>
    public static Action? hideBanner { get => S.hideBanner; set => S.hideBanner = value; }

    /// <summary>Shows an interstitial after the given seconds; the house controller sets it (its own <c>ShowInterstitialAd</c>).</summary>
    public static Action<float>? houseInterstitial { get => S.houseInterstitial; set => S.houseInterstitial = value; }

    /// <summary>Calls <see cref="hideBanner"/> when it is set and its owner still lives; otherwise does nothing.</summary>
    public static void HideBanner()
    {
        var call = S.hideBanner;
        if (call is not null && OwnerAlive(call)) call();
    }

    /// <summary>Calls <see cref="houseInterstitial"/> when it is set and its owner still lives; false when nothing was asked.</summary>
    public static bool ShowHouseInterstitial(float seconds)
    {
        var call = S.houseInterstitial;
        if (call is null || !OwnerAlive(call)) return false;
        call(seconds);
        return true;
    }

    // A hook bound to a component's method must not reach that component after its object died
    // (the house is rebuilt with every visit).
    private static bool OwnerAlive(Delegate d) => d.Target is not EngineObject owner || EngineObject.Alive(owner);
}
