using System.Numerics;
using Tamsel.Ads;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.Ads;

public class CrossPromotionTests
{
    private static List<string> OpenedUrls => Runtime.Current.Service<ApplicationState>().OpenedUrls;

    private static (FeedKit kit, CrossPromotionPanel panel, LoadMoreGamesData loader) Setup(HeadlessHost h, int games, int promotions = 2)
    {
        var kit = new FeedKit();
        kit.files[FeedKit.GamesUrl] = FeedKit.Feed("image", games, i => i != 1);
        kit.files[FeedKit.InterstitialUrl] = promotions < 0 ? null : FeedKit.Feed("portrait", promotions);
        kit.AddFeed();
        var canvas = UiBuilder.Canvas("Canvas");
        var panel = CrossPromotionBuilder.Build(canvas.transform);
        h.Frame();
        return (kit, panel, panel.GetComponent<LoadMoreGamesData>()!);
    }

    private static void Settle(HeadlessHost h, FeedKit kit, int pictures) =>
        Assert.True(FeedKit.FramesUntil(h, () => kit.pictures.Count >= pictures), $"{kit.pictures.Count} of {pictures} pictures asked for");

    private static string Picture(int i) => $"https://img.test/image{i}.png";

    [Fact]
    public void GridPages_LoadTheirOwnEntries_WrapBothWays_AndSkipAnEntryWithoutPicture()
    {
        using var h = new HeadlessHost(nameof(GridPages_LoadTheirOwnEntries_WrapBothWays_AndSkipAnEntryWithoutPicture));
        var (kit, panel, loader) = Setup(h, games: 12);
        var nav = panel.navigation!;
        var slot1Before = loader.games[1]!.GetComponent<Image>()!.sprite;

        loader.LoadingData(3);
        Settle(h, kit, 2);
        h.Frames(3);
        Assert.Equal(new[] { Picture(0), Picture(2) }, kit.pictures);
        var shown = loader.games[0]!.GetComponent<Image>()!.sprite!;
        Assert.Equal((200, 100), (shown.width, shown.height));
        Assert.Equal(Vector2.Zero, shown.pivot);
        Assert.Same(slot1Before, loader.games[1]!.GetComponent<Image>()!.sprite);

        kit.pictures.Clear();
        nav.ChangePages(1);
        Settle(h, kit, 8);
        Assert.Equal(Enumerable.Range(3, 8).Select(Picture), kit.pictures);
        Assert.Equal(1, nav.pageIndex);
        Assert.True(nav.transform.GetChild(1).gameObject.activeSelf);
        Assert.False(nav.transform.GetChild(0).gameObject.activeSelf);

        kit.pictures.Clear();
        nav.ChangePages(1);
        Settle(h, kit, 2);
        Assert.Equal(0, nav.pageIndex);
        Assert.Equal(new[] { Picture(0), Picture(2) }, kit.pictures);

        nav.ChangePages(-1);
        Assert.Equal(1, nav.pageIndex);
    }

    [Fact]
    public void AFeedOfFiveGames_TheSecondPageLoadsThreeAndFourAndStops()
    {
        using var h = new HeadlessHost(nameof(AFeedOfFiveGames_TheSecondPageLoadsThreeAndFourAndStops));
        var (kit, panel, _) = Setup(h, games: 5);
        panel.navigation!.ChangePages(1);
        Settle(h, kit, 2);
        h.Frames(5);
        Assert.Equal(new[] { Picture(3), Picture(4) }, kit.pictures);
    }

    [Fact]
    public void GridTaps_OpenTheEntryLink_OrTheDeveloperPageWhenThereIsNone()
    {
        using var h = new HeadlessHost(nameof(GridTaps_OpenTheEntryLink_OrTheDeveloperPageWhenThereIsNone));
        OutboundLinks.Allow("store.test");
        var opener = new GameObject("Opener").AddComponent<OpenXMLGames>();
        opener.OpenPersonalAdGame(0);
        Assert.Equal(OpenXMLGames.DeveloperPage, OpenedUrls[^1]);

        MoreGamesXML.moreGamesData = new[] { new MoreGamesXML.MoreGamesData { linkURL = "https://store.test/a" }, new MoreGamesXML.MoreGamesData() };
        opener.OpenPersonalAdGame(0);
        Assert.Equal("https://store.test/a", OpenedUrls[^1]);
        foreach (var i in new[] { 1, 2, -1 })
        {
            opener.OpenPersonalAdGame(i);
            Assert.Equal(OpenXMLGames.DeveloperPage, OpenedUrls[^1]);
        }

        // A feed link is only ever a link: anything but https is refused, nothing is run.
        MoreGamesXML.moreGamesData = new[] { new MoreGamesXML.MoreGamesData { linkURL = "file:///bin/sh" } };
        int before = OpenedUrls.Count;
        opener.OpenPersonalAdGame(0);
        Assert.Equal(before, OpenedUrls.Count);
        Assert.True(Log.Contains("only https addresses are opened"));
    }

    [Fact]
    public void Promotion_ShowsEntryZeroAndItsTapOpensThatSameGame_AndNothingWithoutAList()
    {
        using var h = new HeadlessHost(nameof(Promotion_ShowsEntryZeroAndItsTapOpensThatSameGame_AndNothingWithoutAList));
        var (kit, panel, loader) = Setup(h, games: 3, promotions: 3);
        var placeholder = panel.promotion!.GetComponent<Image>()!.sprite;
        Assert.NotNull(placeholder);
        loader.LoadingInterstitial();
        Settle(h, kit, 1);
        h.Frames(2);
        Assert.Equal(new[] { "https://img.test/portrait0.png" }, kit.pictures);
        Assert.NotSame(placeholder, panel.promotion.GetComponent<Image>()!.sprite);
        panel.promotion.GetComponent<OpenInterstitialGamesData>()!.OpenInterstitialGame();
        Assert.Equal("https://store.test/game0", OpenedUrls[^1]);

        int opened = OpenedUrls.Count;
        foreach (var list in new[] { null, Array.Empty<MoreGamesXML.MoreGamesData>() })
        {
            MoreGamesXML.interstitialGameData = list;
            kit.pictures.Clear();
            loader.LoadingInterstitial();
            h.Frames(5);
            Assert.Empty(kit.pictures);
            panel.promotion.GetComponent<OpenInterstitialGamesData>()!.OpenInterstitialGame();
        }
        Assert.Equal(opened, OpenedUrls.Count);
    }

    [Fact]
    public void OneTimePopup_ShowsOnlyAfterAnEarlierRead_AndOpensTheFirstEntry()
    {
        using var h = new HeadlessHost(nameof(OneTimePopup_ShowsOnlyAfterAnEarlierRead_AndOpensTheFirstEntry));
        var kit = new FeedKit();
        kit.files[FeedKit.GamesUrl] = FeedKit.Feed("image", 1);
        kit.files[FeedKit.InterstitialUrl] = FeedKit.Feed("portrait", 2);
        var feed = kit.AddFeed();
        var canvas = UiBuilder.Canvas("Canvas");

        var unread = CrossPromotionBuilder.BuildOneTimePopup(canvas.transform);
        h.Frames(5);
        // Before its picture the tile shows the drawn slot art, never a blank.
        Assert.StartsWith("panel.slot", unread.interstitialGame!.GetComponent<Image>()!.sprite!.name);
        Assert.Empty(kit.fetched);

        FeedKit.Read(h, feed);
        var popup = CrossPromotionBuilder.BuildOneTimePopup(canvas.transform);
        Settle(h, kit, 1);
        Assert.True(FeedKit.FramesUntil(h, () => popup.interstitialGame!.GetComponent<Image>()!.sprite is { } s && !s.name.StartsWith("panel.slot", StringComparison.Ordinal)));
        popup.OpenOneTimeXMLAd();
        Assert.Equal("https://store.test/game0", OpenedUrls[^1]);
    }

    [Fact]
    public void OpeningThePanel_PutsTheGateInFront_LinksOpenOnlyAfterTheRightAnswer()
    {
        using var h = new HeadlessHost(nameof(OpeningThePanel_PutsTheGateInFront_LinksOpenOnlyAfterTheRightAnswer));
        var (_, panel, _) = Setup(h, games: 3);
        bool closed = false;
        panel.onClosed = () => closed = true;
        panel.Open();
        h.Frame();
        var gate = panel.gate!;
        Assert.True(gate.gameObject.activeInHierarchy);

        var target = panel.grid!.activeSelf ? "Game0" : "Promotion";
        h.Tap(target);
        Assert.Empty(OpenedUrls);

        foreach (var c in gate.qustionsAndAnswers[gate.questionID].Answer.ToString(System.Globalization.CultureInfo.InvariantCulture))
            h.Tap("Key" + c);
        h.Tap("Submit");
        Assert.False(gate.gameObject.activeSelf);

        h.Tap(target);
        Assert.Single(OpenedUrls);

        h.Tap("CloseMoreGames");
        Assert.True(closed);
        Assert.False(panel.panel!.activeSelf);
    }
}
