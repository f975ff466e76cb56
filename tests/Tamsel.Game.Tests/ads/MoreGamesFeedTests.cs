using Tamsel.Ads;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.Ads;

public class MoreGamesFeedTests
{
    private static MoreGamesXML.MoreGamesData[]? Parse(string? xml, string imageName = "image") =>
        MoreGamesXML.ParseGamesData(xml, imageName, "test", out _);

    [Fact]
    public void BothShapes_ReadImageAndLinkInOrder_MissingElementsStayNull_ACommentIsAnEmptyEntry()
    {
        using var h = new HeadlessHost(nameof(BothShapes_ReadImageAndLinkInOrder_MissingElementsStayNull_ACommentIsAnEmptyEntry));
        var interstitial = Parse("""
            <data>
              <game><portrait>https://img.test/p0.png</portrait><link>https://store.test/0</link></game>
              <other><link>https://store.test/1</link><image>https://img.test/not-a-portrait.png</image></other>
              <!-- a note -->
            </data>
            """, "portrait")!;
        Assert.Equal(3, interstitial.Length);
        Assert.Equal("https://img.test/p0.png", interstitial[0].imageURL);
        Assert.Equal("https://store.test/0", interstitial[0].linkURL);
        Assert.Null(interstitial[1].imageURL);
        Assert.Equal("https://store.test/1", interstitial[1].linkURL);
        Assert.Null(interstitial[2].imageURL);
        Assert.Null(interstitial[2].linkURL);

        var games = Parse("<data><g><image>a</image><image>b</image><link>l</link></g></data>")!;
        Assert.Equal("a", Assert.Single(games).imageURL);
        Assert.Empty(Parse("<data></data>")!);
    }

    [Theory]
    [InlineData("<data><game><image>x</image></data>")]
    [InlineData("<games><game><image>x</image></game></games>")]
    [InlineData("<!DOCTYPE data [<!ENTITY e SYSTEM \"file:///etc/passwd\">]><data><g><image>&e;</image></g></data>")]
    [InlineData("")]
    public void MalformedOrForeignFeeds_AreNullAndLogged(string xml)
    {
        using var h = new HeadlessHost(nameof(MalformedOrForeignFeeds_AreNullAndLogged));
        Assert.Null(Parse(xml));
        Assert.Contains(Log.Recent, l => l.Level == Log.Level.Warning && l.Text.StartsWith(nameof(MoreGamesXML), StringComparison.Ordinal));
        Assert.Null(Parse(null));
    }

    [Fact]
    public void InterstitialUnreachable_GamesFine_TheInterstitialListStaysNullAndIsNotReadAgain()
    {
        using var h = new HeadlessHost(nameof(InterstitialUnreachable_GamesFine_TheInterstitialListStaysNullAndIsNotReadAgain));
        var kit = new FeedKit();
        kit.files[FeedKit.GamesUrl] = FeedKit.Feed("image", 4);
        var feed = kit.AddFeed();

        FeedKit.Read(h, feed);
        Assert.True(feed.xmlLoaded);
        Assert.Null(MoreGamesXML.interstitialGameData);
        Assert.Equal(4, MoreGamesXML.moreGamesData!.Length);
        Assert.Equal(new[] { FeedKit.InterstitialUrl, FeedKit.GamesUrl }, kit.fetched);
        Assert.Equal("data", feed.root!.Name);

        feed.LoadXML();
        h.Frames(3);
        Assert.Equal(2, kit.fetched.Count);
    }

    [Fact]
    public void GamesUnreachable_EveryLaterLoadReadsBothAgain_AndANewSceneReadsAgain()
    {
        using var h = new HeadlessHost(nameof(GamesUnreachable_EveryLaterLoadReadsBothAgain_AndANewSceneReadsAgain));
        var kit = new FeedKit();
        kit.files[FeedKit.InterstitialUrl] = FeedKit.Feed("portrait", 2);
        var feed = kit.AddFeed();

        FeedKit.Read(h, feed);
        Assert.False(feed.xmlLoaded);
        Assert.Equal(2, MoreGamesXML.interstitialGameData!.Length);
        Assert.Null(MoreGamesXML.moreGamesData);
        FeedKit.Read(h, feed);
        Assert.Equal(4, kit.fetched.Count);

        // The lists outlive the component; a new one starts unread.
        kit.files[FeedKit.GamesUrl] = FeedKit.Feed("image", 1);
        EngineObject.Destroy(feed.gameObject);
        var next = kit.AddFeed();
        Assert.Same(next, MoreGamesXML.Instance);
        Assert.False(next.xmlLoaded);
        Assert.Equal(2, MoreGamesXML.interstitialGameData!.Length);
        FeedKit.Read(h, next);
        Assert.True(next.xmlLoaded);
        Assert.Single(MoreGamesXML.moreGamesData!);
    }

    [Fact]
    public void WithoutANetwork_TheRealClientFails_AndNothingIsShown()
    {
        using var h = new HeadlessHost(nameof(WithoutANetwork_TheRealClientFails_AndNothingIsShown));
        var feed = new GameObject("MoreGamesXML").AddComponent<MoreGamesXML>();
        // A plain-http address is refused by the safe client before anything is sent.
        feed.interstitialGamesURL = "http://feed.test/a.xml";
        feed.moreGamesURL = "file:///etc/passwd";
        feed.LoadXML();
        Assert.True(FeedKit.FramesUntil(h, () => !feed.isReading));
        Assert.False(feed.xmlLoaded);
        Assert.Null(MoreGamesXML.moreGamesData);
        Assert.Null(MoreGamesXML.interstitialGameData);
        Assert.True(Log.Contains("only https links are fetched"));
    }

    [Fact]
    public void LoadXmlReturnsWhileTheFetchIsStillOut_TheFrameIsNeverHeld()
    {
        using var h = new HeadlessHost(nameof(LoadXmlReturnsWhileTheFetchIsStillOut_TheFrameIsNeverHeld));
        var kit = new FeedKit();
        kit.files[FeedKit.GamesUrl] = FeedKit.Feed("image", 2);
        kit.files[FeedKit.InterstitialUrl] = FeedKit.Feed("portrait", 1);
        var feed = kit.AddFeed();
        var canned = feed.fetch!;
        // The fetch answers only once the test lets it: a LoadXML that waited for it would never return.
        var answer = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        feed.fetch = async url => { await answer.Task.ConfigureAwait(false); return await canned(url).ConfigureAwait(false); };

        feed.LoadXML();
        Assert.True(feed.isReading);
        h.Frames(3);
        Assert.True(feed.isReading); // frames go on meanwhile
        Assert.Null(MoreGamesXML.moreGamesData);

        answer.SetResult();
        Assert.True(FeedKit.FramesUntil(h, () => !feed.isReading));
        Assert.Equal(2, MoreGamesXML.moreGamesData!.Length);
    }
}
