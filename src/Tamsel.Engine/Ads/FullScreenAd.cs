namespace Tamsel.Engine;

/// <summary>
/// A loaded full-screen advertisement (<see cref="InterstitialAd"/>, <see cref="RewardedAd"/>). It can be
/// shown once. Its events are raised on the main thread on a later frame than the call that caused
/// them: a show gives opened, impression recorded and paid; the close gives closed; a show that cannot
/// happen gives failed (and the advertisement is used up when the service failed it). Handlers may be
/// added after <c>Show</c> within the same frame. After <see cref="Destroy"/> nothing more is raised.
/// </summary>
public abstract class FullScreenAd : IAdSource
{
    private enum State { Loaded, Showing, Used, Destroyed }

    private static readonly AdValue StandInValue = new(1000, "USD");

    private readonly ResponseInfo _response;
    private State _state = State.Loaded;

    private protected FullScreenAd(AdsStandIn owner, string adUnitId)
    {
        Owner = owner;
        AdUnitId = adUnitId;
        _response = new ResponseInfo(adUnitId, owner.NextSerial());
    }

    internal AdsStandIn Owner { get; }

    public string AdUnitId { get; }

    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdError>? OnAdFullScreenContentFailed;
    public event Action<AdValue>? OnAdPaid;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;

    public bool IsDestroyed => _state == State.Destroyed;

    /// <summary>True while loaded, not yet shown, not destroyed, and no other full-screen advertisement is up.</summary>
    public bool CanShowAd() => _state == State.Loaded && !Owner.IsShowingFullScreen;

    public ResponseInfo GetResponseInfo() => _response;

    /// <summary>Forgets the advertisement. One on screen is taken down at once, without a closed event.</summary>
    public void Destroy()
    {
        if (_state == State.Destroyed) return;
        if (_state == State.Showing) Owner.AbortShow(this);
        _state = State.Destroyed;
    }

    internal abstract float CountdownSeconds { get; }
    internal abstract string Kind { get; }

    private protected void ShowCore()
    {
        switch (_state)
        {
            case State.Destroyed: return;
            case State.Showing:
            case State.Used:
                Fail(AdError.NotReady, $"The {Kind} ad has already been shown.");
                return;
        }
        if (Owner.IsShowingFullScreen) { Fail(AdError.NotReady, "Another ad is on screen."); return; }
        if (Owner.Mode == AdsMode.FailShow)
        {
            _state = State.Used;
            Log.Info($"ads (stand-in): {Kind} '{AdUnitId}' fails to show ({AdsStandIn.ModeVariable}=fail-show)");
            Fail(AdError.ShowFailed, $"The {Kind} ad failed to show (scripted by {AdsStandIn.ModeVariable}=fail-show).");
            return;
        }
        _state = State.Showing;
        Owner.BeginShow(this);
        Owner.Post(this, () => OnAdFullScreenContentOpened?.Invoke());
        Owner.Post(this, () => OnAdImpressionRecorded?.Invoke());
        Owner.Post(this, () => OnAdPaid?.Invoke(StandInValue));
    }

    private void Fail(int code, string message)
    {
        var error = new AdError(code, message);
        Owner.Post(this, () => OnAdFullScreenContentFailed?.Invoke(error));
    }

    /// <summary>The countdown ran out (the rewarded kind grants its reward here).</summary>
    internal virtual void CountdownDone() { }

    /// <summary>The card went away through its close button (or <see cref="AdsStandIn.Close"/>).</summary>
    internal void Closed()
    {
        _state = State.Used;
        Owner.Post(this, () => OnAdFullScreenContentClosed?.Invoke());
    }

    /// <summary>The player tapped the card outside the close button.</summary>
    internal void Clicked() => Owner.Post(this, () => OnAdClicked?.Invoke());

    /// <summary>Loads one advertisement of a kind; the result comes <see cref="AdsStandIn.LoadDelay"/> later.</summary>
    private protected static void LoadCore<T>(string adUnitId, Action<T?, AdError?>? onLoaded, string kind, Func<AdsStandIn, string, T> make)
        where T : FullScreenAd
    {
        var owner = AdsStandIn.Instance;
        var error = owner.LoadError(adUnitId, kind);
        owner.After(owner.LoadDelay, null, () =>
        {
            if (error is not null)
            {
                Log.Info($"ads (stand-in): {kind} '{adUnitId}' failed to load: {error.Message}");
                onLoaded?.Invoke(null, error);
                return;
            }
            var ad = make(owner, adUnitId);
            Log.Info($"ads (stand-in): {kind} '{adUnitId}' loaded");
            onLoaded?.Invoke(ad, null);
        });
    }
}
