namespace Tamsel.Engine;

/// <summary>
/// A full-screen advertisement that grants a reward when watched to the end: the reward callback is
/// raised when the countdown (<see cref="AdsStandIn.RewardedSeconds"/>) runs out, before the closed
/// event. Closed early (only <see cref="AdsStandIn.Close"/> can), it grants nothing.
/// </summary>
public sealed class RewardedAd : FullScreenAd
{
    private static readonly Reward StandInReward = new(1, "Reward");
    private Action<Reward>? _onReward;

    private RewardedAd(AdsStandIn owner, string adUnitId) : base(owner, adUnitId) { }

    internal override float CountdownSeconds => Owner.RewardedSeconds;
    internal override string Kind => "rewarded";

    /// <summary>
    /// Asks for one rewarded advertisement. <paramref name="onLoaded"/> gets (ad, null) or (null, error)
    /// on the main thread after <see cref="AdsStandIn.LoadDelay"/>; it is never called inside this call.
    /// </summary>
    public static void Load(string adUnitId, AdRequest? request, Action<RewardedAd?, AdError?> onLoaded) =>
        LoadCore(adUnitId, onLoaded, "rewarded", static (o, id) => new RewardedAd(o, id));

    public static void Load(string adUnitId, Action<RewardedAd?, AdError?> onLoaded) => Load(adUnitId, null, onLoaded);

    public Reward GetRewardItem() => StandInReward;

    /// <summary>Puts the card on screen and holds game time; <paramref name="onUserEarnedReward"/> comes at the end of the countdown.</summary>
    public void Show(Action<Reward>? onUserEarnedReward)
    {
        _onReward = onUserEarnedReward;
        ShowCore();
    }

    internal override void CountdownDone()
    {
        var callback = _onReward;
        if (callback is null) return;
        Owner.Post(this, () => callback(StandInReward));
    }
}
