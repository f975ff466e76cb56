namespace Tamsel.Engine;

/// <summary>A full-screen advertisement between moments of play; its card counts down <see cref="AdsStandIn.InterstitialSeconds"/>.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    private InterstitialAd(AdsStandIn owner, string adUnitId) : base(owner, adUnitId) { }

    internal override float CountdownSeconds => Owner.InterstitialSeconds;
    internal override string Kind => "interstitial";

    /// <summary>
    /// Asks for one interstitial. <paramref name="onLoaded"/> gets (ad, null) or (null, error) on the main
    /// thread after <see cref="AdsStandIn.LoadDelay"/>; it is never called inside this call.
    /// </summary>
    public static void Load(string adUnitId, AdRequest? request, Action<InterstitialAd?, AdError?> onLoaded) =>
        LoadCore(adUnitId, onLoaded, "interstitial", static (o, id) => new InterstitialAd(o, id));

    public static void Load(string adUnitId, Action<InterstitialAd?, AdError?> onLoaded) => Load(adUnitId, null, onLoaded);

    /// <summary>Puts the card on screen and holds game time until it closes; see <see cref="FullScreenAd"/> for the events.</summary>
    public void Show() => ShowCore();
}
