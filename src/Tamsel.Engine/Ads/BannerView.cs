using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// A banner strip at the top or bottom of the screen. <see cref="LoadAd"/> fills it after
/// <see cref="AdsStandIn.LoadDelay"/>; once loaded it is on screen unless <see cref="Hide"/> was called.
/// Each load raises loaded (then impression recorded and paid) or load failed, on the main thread on
/// a later frame. A banner does not hold game time. After <see cref="Destroy"/> it is gone for good:
/// loads in flight are dropped and no event is raised.
/// </summary>
public sealed class BannerView : ICanvasRoot, IAdSource
{
    public const int SortingOrder = 31000;

    private static readonly AdValue StandInValue = new(100, "USD");
    private static readonly Color Strip = new(0.55f, 0.8f, 1f);
    private static readonly Color Ink = new(0.16f, 0.22f, 0.4f);

    private readonly AdsStandIn _owner;
    private bool _hidden;
    private ResponseInfo? _response;

    public BannerView(string adUnitId, AdSize size, AdPosition position)
    {
        _owner = AdsStandIn.Instance;
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
    }

    public string AdUnitId { get; }
    public AdSize Size { get; }
    public AdPosition Position { get; }

    public event Action? OnBannerAdLoaded;
    public event Action<AdError>? OnBannerAdLoadFailed;
    public event Action<AdValue>? OnAdPaid;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;

    public bool IsLoaded { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>On screen: loaded, not hidden, not destroyed.</summary>
    public bool Visible => IsLoaded && !_hidden && !IsDestroyed;

    public int sortingOrder => SortingOrder;

    public ResponseInfo? GetResponseInfo() => _response;

    public void LoadAd(AdRequest? request = null)
    {
        if (IsDestroyed) return;
        var error = _owner.LoadError(AdUnitId, "banner");
        _owner.After(_owner.LoadDelay, this, () =>
        {
            if (error is not null)
            {
                Log.Info($"ads (stand-in): banner '{AdUnitId}' failed to load: {error.Message}");
                OnBannerAdLoadFailed?.Invoke(error);
                return;
            }
            IsLoaded = true;
            _response = new ResponseInfo(AdUnitId, _owner.NextSerial());
            Refresh();
            OnBannerAdLoaded?.Invoke();
            _owner.Post(this, () => OnAdImpressionRecorded?.Invoke());
            _owner.Post(this, () => OnAdPaid?.Invoke(StandInValue));
        });
    }

    public void Show() { _hidden = false; Refresh(); }

    public void Hide() { _hidden = true; Refresh(); }

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        RenderRegistry.RemoveCanvas(this);
    }

    /// <summary>The strip in canvas pixels: the banner's size scaled to the screen's short side, centred.</summary>
    public RectF Rect
    {
        get
        {
            float w = Screen.width, h = Screen.height;
            float scale = MathF.Min(w, h) / Size.Width;
            float bw = Size.Width * scale, bh = Size.Height * scale;
            float y = Position == AdPosition.Top ? h - bh : 0;
            return new RectF((w - bw) / 2, y, bw, bh);
        }
    }

    /// <summary>A tap on the strip (the window host or a test reports it).</summary>
    public void Click()
    {
        if (Visible) _owner.Post(this, () => OnAdClicked?.Invoke());
    }

    private void Refresh()
    {
        if (Visible) RenderRegistry.AddCanvas(this);
        else RenderRegistry.RemoveCanvas(this);
    }

    public void DrawCanvas(IDrawContext ctx)
    {
        if (!Visible) return;
        var m = Matrix3x2.Identity;
        var r = Rect;
        ctx.Rect(m, r, Strip);
        ctx.Rect(m, new RectF(r.x, Position == AdPosition.Top ? r.y : r.yMax - r.height * 0.06f, r.width, r.height * 0.06f), Ink.WithAlpha(0.3f));
        ctx.Text("Advertisement", m, r, r.height * 0.4f, Ink, new Vector2(0.5f, 0.5f));
    }
}
