using System.Numerics;
using Tamsel.Ads;
using Tamsel.Engine;

namespace Tamsel.House;

/// <summary>
/// Keeps the top of the interface out from under the banner: while a banner shows at the top of the
/// screen, every band given here moves down by the banner's height, and when it goes they glide back.
/// The move down is immediate, so no button is ever under the strip, not even for a frame.
/// </summary>
public sealed class BannerClearance : Component
{
    /// <summary>How fast the bands glide back up, in canvas pixels a second.</summary>
    public const float ReturnSpeed = 900f;

    private readonly List<(RectTransform band, Vector2 home)> _bands = new();
    private float _offset;

    /// <summary>Adds a band (its present place is its place with no banner).</summary>
    public void Add(RectTransform band) => _bands.Add((band, band.anchoredPosition));

    /// <summary>How far the bands sit below their place now.</summary>
    public float Offset => _offset;

    /// <summary>The strip the banner covers now, in screen pixels (y up); null when no banner shows at the top.</summary>
    public static RectF? TopBanner()
    {
        var ads = AdsManager.instance;
        if (ads is null || !EngineObject.Alive(ads)) return null;
        var banner = ads.bannerView;
        if (banner is null || !banner.Visible || banner.Position != AdPosition.Top) return null;
        return banner.Rect;
    }

    protected override void LateUpdate()
    {
        float want = TopBanner()?.height ?? 0f;
        if (want >= _offset) _offset = want;
        else _offset = MathF.Max(want, _offset - ReturnSpeed * Time.unscaledDeltaTime);
        foreach (var (band, home) in _bands)
            if (EngineObject.Alive(band)) band.anchoredPosition = home - new Vector2(0, _offset);
    }
}
