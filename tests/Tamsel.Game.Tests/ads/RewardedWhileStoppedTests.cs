/*
 * Runs a rewarded advertisement with Time.timeScale at 0, once in a mode that completes and once
 * in one that fails to show. The callbacks append words to one list, so the joined text checks
 * both which of them came and in what order.
 */
using Tamsel.Ads;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.Ads;

/// <summary>Minigames stop their time before they ask for a rewarded advertisement: it must still come, and a failed one must say so.</summary>
public class RewardedWhileStoppedTests
{
    [Theory]
    [InlineData(AdsMode.Always, "complete close")]
    [InlineData(AdsMode.FailShow, "failed")]
    public void WithTimeStopped_TheAdvertisementStillShows_OrItsFailureIsReported(AdsMode mode, string expected)
    {
        using var h = new HeadlessHost(nameof(WithTimeStopped_TheAdvertisementStillShows_OrItsFailureIsReported) + mode);
        AdsStandIn.Instance.Mode = mode;
        var m = new GameObject("AdsManager").AddComponent<AdsManager>();
        Assert.True(h.RunUntil(() => m.CheckIfHaveAds(true), 5f));
        var seen = new List<string>();

        Time.timeScale = 0f;
        m.ShowRewardedAd(() => seen.Add("complete"), null, () => seen.Add("close"), () => seen.Add("failed"));
        // "complete" comes before "close", so the completing case has to wait for "close" as well.
        Assert.True(h.RunUntil(() => seen.Count > 0 && (mode != AdsMode.Always || seen.Contains("close")), 10f), "nothing came while time was stopped");
        // A late or repeated callback would land here and change the joined text.
        h.RunSeconds(0.3f);
        Assert.Equal(expected, string.Join(" ", seen));
        Assert.Equal(1f, AudioListener.volume);
    }
}
