using System.Numerics;

namespace Tamsel.Engine;

public sealed partial class AdsStandIn
{
    private FullScreenAd? _showing;
    private AdCard? _card;
    private float _secondsLeft;
    private float _sinceDone;
    private bool _countdownDone;
    private float _heldTimeScale = 1f;
    private bool _pointerWasDown;
    private bool _pressOnClose;
    private bool _pressOnCard;

    /// <summary>
    /// True while a full-screen card is up. The interface and collider input should ignore the pointer
    /// meanwhile: the card is modal.
    /// </summary>
    public bool IsShowingFullScreen => _showing is not null;

    /// <summary>The advertisement on screen, if any.</summary>
    public FullScreenAd? Showing => _showing;

    /// <summary>Unscaled seconds left on the card's countdown (0 once the close button is up).</summary>
    public float SecondsLeft => _showing is null ? 0f : _secondsLeft;

    public bool CloseButtonVisible => _showing is not null && _countdownDone;

    /// <summary>
    /// Takes the card down now, as the close button does: game time comes back at once and the closed
    /// event follows on the next tick. A rewarded advertisement closed before its countdown ends grants
    /// nothing. Does nothing when no card is up.
    /// </summary>
    public void Close()
    {
        var ad = _showing;
        if (ad is null) return;
        EndShow();
        Log.Info($"ads (stand-in): {ad.Kind} '{ad.AdUnitId}' closed");
        ad.Closed();
    }

    internal void BeginShow(FullScreenAd ad)
    {
        _showing = ad;
        _secondsLeft = ad.CountdownSeconds;
        _countdownDone = false;
        _sinceDone = 0;
        _pointerWasDown = false;
        _pressOnClose = _pressOnCard = false;
        _heldTimeScale = Time.timeScale;
        Time.timeScale = 0f;
        _card ??= new AdCard(this);
        RenderRegistry.AddCanvas(_card);
        Log.Info($"ads (stand-in): {ad.Kind} '{ad.AdUnitId}' on screen");
    }

    internal void AbortShow(FullScreenAd ad)
    {
        if (_showing == ad) EndShow();
    }

    private void EndShow()
    {
        _showing = null;
        if (_card is not null) RenderRegistry.RemoveCanvas(_card);
        Time.timeScale = _heldTimeScale;
    }

    private void TickShowing()
    {
        var ad = _showing!;
        float dt = Runtime.Current.Time.UnscaledDeltaTime;
        if (!_countdownDone)
        {
            _secondsLeft -= dt;
            if (_secondsLeft > 1e-4f) { PollPointer(); return; }
            _secondsLeft = 0;
            _countdownDone = true;
            ad.CountdownDone();
        }
        else _sinceDone += dt;

        if (AutoClose)
        {
            if (_sinceDone >= AutoCloseDelay - 1e-4f) Close();
            return;
        }
        PollPointer();
    }

    /// <summary>
    /// Taps on the card: a press and release on the close button (once it is up) closes it, Escape
    /// too; a tap elsewhere on the card counts as a click.
    /// </summary>
    private void PollPointer()
    {
        if (AutoClose || _card is null) return;
        var source = Runtime.Current.TryService<IInputSource>();
        if (source is null) return;
        var s = source.Read();
        if (s.BackPressed && _countdownDone) { Close(); return; }
        // Input comes y down from the top; the card draws in canvas pixels, y up.
        var p = new Vector2(s.PointerPosition.X, Screen.height - s.PointerPosition.Y);
        bool onClose = _countdownDone && _card.CloseButtonContains(p);
        bool onCard = _card.CardContains(p);
        if (s.PointerDown && !_pointerWasDown) { _pressOnClose = onClose; _pressOnCard = onCard && !onClose; }
        bool released = !s.PointerDown && _pointerWasDown;
        _pointerWasDown = s.PointerDown;
        if (!released) return;
        if (_pressOnClose && onClose) Close();
        else if (_pressOnCard && onCard && !onClose) _showing?.Clicked();
        _pressOnClose = _pressOnCard = false;
    }

    internal AdError? LoadError(string? adUnitId, string kind)
    {
        if (string.IsNullOrWhiteSpace(adUnitId)) return new AdError(AdError.InvalidRequest, $"Invalid {kind} ad unit id.");
        return Mode switch
        {
            AdsMode.Never => new AdError(AdError.NoFill, "No fill."),
            AdsMode.FailLoad => new AdError(AdError.NetworkError, $"Network error (scripted by {ModeVariable}=fail-load)."),
            _ => null,
        };
    }
}
