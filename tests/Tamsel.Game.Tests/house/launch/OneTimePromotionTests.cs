/*
 * Runs the launch promotion popup in a headless house whose feed and picture downloads are
 * answered from memory. Host registers a separate scene that builds the ordinary house and then
 * replaces the feed's addresses and fetch function, so the dictionary a test passes in decides
 * what the game can read. One test follows the popup from the feed through the question gate to
 * the opened link and then reloads the house in the same run. The theory covers the cases in which
 * the popup has to stay shut.
 */
using System.Globalization;
using Tamsel.Ads;
using Tamsel.Engine;
using Tamsel.Game.Tests.Ads;
using Tamsel.House;
using Tamsel.House.Launch;
using Tamsel.Scenes;

namespace Tamsel.Game.Tests.House.Launch;

public class OneTimePromotionTests
{
    private const string FeedHouse = "HouseMainWithFeed";
    private static List<string> OpenedUrls => Runtime.Current.Service<ApplicationState>().OpenedUrls;

    /// <summary>The house, its feed served by <paramref name="files"/> (a missing file is an unreachable one).</summary>
    private static HeadlessHost Host(string name, Dictionary<string, string?> files)
    {
        var h = HouseKit.Host(name);
        h.Runtime.Scenes.Register(FeedHouse, 97, false, scene =>
        {
            HouseScene.Build(scene);
            // Not awake yet: found in the built scene, so the stand-in server is in place before its first read.
            var feed = scene.GetRootGameObjects().Select(r => r.GetComponentInChildren<MoreGamesXML>()).First(f => f is not null)!;
            feed.interstitialGamesURL = FeedKit.InterstitialUrl;
            feed.moreGamesURL = FeedKit.GamesUrl;
            // A url that isn't in the dictionary and one stored with null both give null, and the
            // task is already complete, so no test depends on a network or its timing.
            feed.fetch = url => Task.FromResult(files.TryGetValue(url, out var t) ? t : null);
        });
        Runtime.Current.Service<PromoPicture.Source>().fetch = _ => Task.FromResult<byte[]?>(FeedKit.Png(200, 100));
        OutboundLinks.Allow("store.test");
        return h;
    }

    private static Dictionary<string, string?> Feed() => new()
    {
        [FeedKit.InterstitialUrl] = FeedKit.Feed("portrait", 2),
        [FeedKit.GamesUrl] = FeedKit.Feed("image", 3),
    };

    /// <summary>
    /// Looks the popup up through the given house, so after a reload it needs the new HouseManager.
    /// </summary>
    private static GameObject Popup(HouseManager house) => house.canvasOurGame!.GetComponent<OneTimePromotion>()!.popup!;

    [Fact]
    public void OnceTheFeedIsIn_ThePopupOpensOnceInARun_AndItsGameOpensOnlyBehindTheGate()
    {
        using var h = Host(nameof(OnceTheFeedIsIn_ThePopupOpensOnceInARun_AndItsGameOpensOnlyBehindTheGate), Feed());
        var house = HouseKit.Load(h, HouseKit.Record(), FeedHouse);
        var popup = Popup(house);
        var picture = popup.GetComponent<LoadAndOpenOneTimeXMLAd>()!.interstitialGame!.GetComponent<Image>()!;
        // Kept before the promoted picture arrives: a different sprite later proves that the
        // picture was replaced.
        var placeholder = picture.sprite;
        Assert.True(FeedKit.FramesUntil(h, () => popup.activeSelf));
        Assert.True(FeedKit.FramesUntil(h, () => picture.sprite != placeholder));
        h.RunSeconds(3f);

        h.Tap("InterstitialGame");
        h.Frames(2);
        var gate = popup.GetComponentInChildren<GatedLink>()!.gate!;
        Assert.True(gate.gameObject.activeInHierarchy);
        Assert.Empty(OpenedUrls);
        // The answer belongs to whichever question the gate is showing, so it is read from the
        // gate and typed one character at a time: 12 taps Key1 and then Key2.
        foreach (var c in gate.qustionsAndAnswers[gate.questionID].Answer.ToString(CultureInfo.InvariantCulture)) h.Tap("Key" + c);
        h.Tap("Submit");
        h.Frames(2);
        Assert.Equal(new[] { "https://store.test/game0" }, OpenedUrls);

        h.Tap("ClosePopup");
        h.Frame();
        Assert.False(popup.activeSelf);

        // The next house visit of the run shows no second popup.
        house = HouseKit.Load(h, HouseKit.Record(), FeedHouse);
        Assert.False(FeedKit.FramesUntil(h, () => Popup(house).activeSelf, 1));
    }

    /// <summary>
    /// The flag is tutorialDone. The first two rows finish the tutorial so that only the feed can
    /// hold the popup back; the last has a good feed and an unfinished tutorial.
    /// </summary>
    public static TheoryData<string, bool> NoPopup => new()
    {
        { "unreachable", true },
        { "no promoted game", true },
        { "tutorial running", false },
    };

    [Theory]
    [MemberData(nameof(NoPopup))]
    public void WithoutAGameToShow_OrDuringTheTutorial_NoPopupOpens(string why, bool tutorialDone)
    {
        var files = why switch
        {
            "unreachable" => new Dictionary<string, string?>(),
            "no promoted game" => new Dictionary<string, string?> { [FeedKit.InterstitialUrl] = "<data></data>", [FeedKit.GamesUrl] = FeedKit.Feed("image", 3) },
            _ => Feed(),
        };
        using var h = Host(nameof(WithoutAGameToShow_OrDuringTheTutorial_NoPopupOpens) + why.Replace(' ', '_'), files);
        var house = HouseKit.Load(h, HouseKit.Record(tutorialDone: tutorialDone), FeedHouse);
        var feed = MoreGamesXML.Instance!;
        // The result is ignored on purpose of the check below: this only gives the read time to
        // end, and the ten frames after it give a popup the chance to open.
        FeedKit.FramesUntil(h, () => !feed.isReading, 3);
        h.Frames(10);
        Assert.False(Popup(house).activeSelf);
        // With nothing shown, the run's single showing must not be used up either.
        Assert.False(OneTimePromotion.shownThisRun);
    }
}
