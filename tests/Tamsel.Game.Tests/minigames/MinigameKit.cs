using System.Numerics;
using Tamsel.Ads;
using Tamsel.Engine;
using Tamsel.Game.Tests.Core;

namespace Tamsel.Game.Tests.Minigames;

/// <summary>
/// The set-up every minigame's tests share: a run at the save tests' fixed clock with the game's scenes,
/// the advertising manager over the stand-in in a chosen mode, and the screen point of a world point.
/// </summary>
internal static class MinigameKit
{
    /// <summary>A fresh run at <see cref="SaveKit.Now"/> with every scene of the game registered.</summary>
    public static HeadlessHost Host(string name)
    {
        var h = SaveKit.Host(name);
        GameSetup.RegisterScenes(h.Runtime.Scenes);
        return h;
    }

    /// <summary>
    /// As <see cref="Host"/>, with the stand-in serving nothing unless <paramref name="ads"/> names a mode,
    /// in which case an advertising manager runs over it.
    /// </summary>
    public static HeadlessHost HostWithAds(string name, AdsMode? ads)
    {
        var h = Host(name);
        // With no mode asked for, the scene's own manager finds no advertisement to serve.
        AdsStandIn.Instance.Mode = AdsMode.Never;
        if (ads is { } mode) Ads(h, mode);
        return h;
    }

    /// <summary>
    /// A running advertising manager over the stand-in in <paramref name="mode"/>, its loads awaited
    /// when they can succeed; with <paramref name="autoClose"/> a shown advertisement closes by itself.
    /// </summary>
    public static AdsManager Ads(HeadlessHost h, AdsMode mode, bool autoClose = false)
    {
        AdsStandIn.Instance.Mode = mode;
        if (autoClose) AdsStandIn.Instance.AutoClose = true;
        var m = new GameObject("AdsManager").AddComponent<AdsManager>();
        if (mode is AdsMode.Always or AdsMode.FailShow) Assert.True(h.RunUntil(() => m.CheckIfHaveAds(true), 5f));
        return m;
    }

    /// <summary>Where a world point is on the screen, as the host's taps take it (origin top-left).</summary>
    public static Vector2 ScreenOf(Vector3 world)
    {
        var s = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(s.X, Screen.height - s.Y);
    }
}
