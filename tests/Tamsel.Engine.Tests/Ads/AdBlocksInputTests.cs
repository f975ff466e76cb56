/*
 * Checks that a full-screen ad swallows taps aimed at a button behind it, and that the same button
 * takes taps again once the ad has closed.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.Ads;

public class AdBlocksInputTests
{
    [Fact]
    public void TapsBehindAFullScreenAdReachNothingAndWorkAgainAfterItCloses()
    {
        using var h = new HeadlessHost(nameof(TapsBehindAFullScreenAdReachNothingAndWorkAgainAfterItCloses));
        // With auto-close off the card stays until Close is called, so it cannot go away before
        // the first tap.
        AdsStandIn.Instance.AutoClose = false;
        var canvas = UiBuilder.Canvas("Canvas");
        int clicks = 0;
        UiBuilder.Button(canvas.transform, "Play", new Vector2(540, 960), new Vector2(300, 300), Color.green, onClick: () => clicks++);
        h.Frame();

        RewardedAd? ad = null;
        RewardedAd.Load("unit-r", (a, _) => ad = a);
        h.RunUntil(() => ad is not null);
        ad!.Show(_ => { });
        h.Frame();
        Assert.True(AdsStandIn.Instance.IsShowingFullScreen);

        h.Tap("Play");
        Assert.Equal(0, clicks);

        AdsStandIn.Instance.Close();
        h.Frame();
        h.Tap("Play");
        Assert.Equal(1, clicks);
    }
}
