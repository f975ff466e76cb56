using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>The strip that tells a grown-up progress is not being saved: a cream pill with the house outline and a small sun-yellow "!" badge.</summary>
public static class ProgressNoticeArt
{
    public const int W = 860, H = 128;

    public static readonly Sprite Strip = new("progressnotice.strip", W, H, p =>
    {
        p.SoftShadow(new Vector2(W / 2f, H - 14), new Vector2(W * 0.44f, 12));
        p.OutlinedRoundedRect(new Vector2(10, 10), new Vector2(W - 20, H - 34), (H - 34) / 2f, Palette.Cream, 8);
        var badge = new Vector2(H / 2f + 4, (H - 24) / 2f + 2);
        p.Circle(badge, 36, Palette.Outline);
        p.Circle(badge, 30, Palette.Sun);
        p.RoundedRect(badge + new Vector2(-5, -20), new Vector2(10, 25), 5, Palette.Outline);
        p.Circle(badge + new Vector2(0, 16), 6, Palette.Outline);
    });
}
