using System.Globalization;
using Tamsel.Ads;
using Tamsel.Engine;
using Tamsel.Game.Tests.House;

namespace Tamsel.Game.Tests.Ads;

public class OutboundLinksTests
{
    private static List<string> OpenedUrls => Runtime.Current.Service<ApplicationState>().OpenedUrls;

    private static readonly string[] Hosts = { "play.google.com", "www.facebook.com" };

    [Theory]
    [InlineData("https://play.google.com/store/apps/details?id=com.tamsel.game", true)]
    [InlineData("HTTPS://PLAY.GOOGLE.COM/store", true)]
    [InlineData("http://play.google.com/store", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/store/apps", false)]
    [InlineData("play.google.com/store", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("https://evil.example/store", false)]
    [InlineData("https://play.google.com.evil.example/store", false)]
    [InlineData("https://user:pass@play.google.com/store", false)]
    [InlineData("https://play.google.com@evil.example/", false)]
    [InlineData("https://play.google.com:8443/store", false)]
    [InlineData("https://play.google.com/store apps", false)]
    [InlineData("https://play.google.com/store\n--flag", false)]
    public void OnlyAbsoluteHttpsAddressesOnTheAllowList_WithoutUserInfo_MayOpen(string? url, bool allowed)
    {
        Assert.Equal(allowed, OutboundLinks.IsAllowed(url, Hosts, out var why));
        Assert.Equal(allowed, why.Length == 0);
    }

    [Fact]
    public void ATooLongAddress_IsRefused_AndEveryConfiguredPageIsAllowed()
    {
        var longUrl = "https://play.google.com/" + new string('a', OutboundLinks.MaxLength);
        Assert.False(OutboundLinks.IsAllowed(longUrl, Hosts, out _));
        var c = OutboundLinks.Content;
        foreach (var page in new[] { c.facebook, c.instagram, c.developerPage, c.developerPageIos, c.storeDetails + "com.tamsel.game" })
            Assert.True(OutboundLinks.IsAllowed(page, c.allowedHosts, out var why), page + ": " + why);
    }

    [Fact]
    public void AFeedLinkOffTheList_IsDroppedAndLogged_NotOpened()
    {
        using var h = new HeadlessHost(nameof(AFeedLinkOffTheList_IsDroppedAndLogged_NotOpened));
        MoreGamesXML.moreGamesData = [new() { linkURL = "https://elsewhere.example/game" }, new() { linkURL = "http://play.google.com/x" }];
        MoreGamesXML.interstitialGameData = [new() { linkURL = "https://elsewhere.example/promo" }];
        var go = new GameObject("Links");
        go.AddComponent<OpenXMLGames>().OpenPersonalAdGame(0);
        go.GetComponent<OpenXMLGames>()!.OpenPersonalAdGame(1);
        go.AddComponent<OpenInterstitialGamesData>().OpenInterstitialGame();
        go.AddComponent<LoadAndOpenOneTimeXMLAd>().OpenOneTimeXMLAd();
        Assert.Empty(OpenedUrls);
    }

    private static void Answer(HeadlessHost h, ForParents gate, int answer)
    {
        foreach (var c in answer.ToString(CultureInfo.InvariantCulture)) h.Tap("Key" + c);
        h.Tap("Submit");
        h.Frames(2);
    }

    public static TheoryData<string> GrownUpButtons => new() { "RateButton", "FacebookButton", "InstagramButton" };

    [Theory]
    [MemberData(nameof(GrownUpButtons))]
    public void EveryGrownUpLink_OpensOnlyAfterTheGate_RightAnswerOnly(string button)
    {
        using var h = HouseKit.Host(nameof(EveryGrownUpLink_OpensOnlyAfterTheGate_RightAnswerOnly) + button);
        var house = HouseKit.Load(h, HouseKit.Record());
        h.RunSeconds(2.5f);
        h.Tap("SettingsButton");
        h.Frame();

        h.Tap(button);
        h.Frames(2);
        var gate = house.linkGate!.gate!;
        Assert.True(gate.gameObject.activeInHierarchy);
        Assert.Empty(OpenedUrls);

        int right = gate.qustionsAndAnswers[gate.questionID].Answer;
        Answer(h, gate, right == 999 ? 998 : right + 1);
        Assert.True(gate.gameObject.activeSelf);
        Assert.Empty(OpenedUrls);
        Assert.False(KitRateUs());

        h.Tap("Delete"); h.Tap("Delete"); h.Tap("Delete");
        Answer(h, gate, right);
        Assert.False(gate.gameObject.activeSelf);
        var links = OutboundLinks.Content;
        string expected = button switch
        {
            "RateButton" => OutboundLinks.StorePage,
            "FacebookButton" => links.facebook,
            _ => links.instagram,
        };
        Assert.Equal(new[] { new Uri(expected).AbsoluteUri }, OpenedUrls);
        Assert.Equal(button == "RateButton", KitRateUs());
    }

    private static bool KitRateUs() => HouseKit.Data.rateUs;

    [Fact]
    public void ClosingTheGate_OpensNothing_AndTheNextAnswerDoesNotOpenTheOldLink()
    {
        using var h = HouseKit.Host(nameof(ClosingTheGate_OpensNothing_AndTheNextAnswerDoesNotOpenTheOldLink));
        var house = HouseKit.Load(h, HouseKit.Record());
        h.RunSeconds(2.5f);
        h.Tap("SettingsButton");
        h.Frame();
        h.Tap("RateButton");
        h.Frames(2);
        h.Tap("CloseGate");
        h.Frames(2);
        var gate = house.linkGate!.gate!;
        Assert.False(gate.gameObject.activeSelf);
        Assert.Empty(OpenedUrls);

        h.Tap("FacebookButton");
        h.Frames(2);
        Answer(h, gate, gate.qustionsAndAnswers[gate.questionID].Answer);
        Assert.Equal(new[] { new Uri(OutboundLinks.Content.facebook).AbsoluteUri }, OpenedUrls);
        Assert.False(HouseKit.Data.rateUs);
    }

    [Fact]
    public void TheMoreGamesButton_OpensThePanelBehindItsGate_WithTheBannerAway_AndTheGatesCloseShutsIt()
    {
        using var h = HouseKit.Host(nameof(TheMoreGamesButton_OpensThePanelBehindItsGate_WithTheBannerAway_AndTheGatesCloseShutsIt));
        var house = HouseKit.Load(h, HouseKit.Record());
        h.RunSeconds(2.5f);
        h.Tap("SettingsButton");
        h.Frame();
        h.Tap("MoreGamesButton");
        h.Frames(2);
        var panel = house.canvasOurGame!;
        Assert.True(panel.panel!.activeSelf);
        Assert.True(panel.gate!.gameObject.activeInHierarchy);
        h.Tap(panel.grid!.activeSelf ? "Game0" : "Promotion");
        Assert.Empty(OpenedUrls);
        h.Tap("CloseGate");
        h.Frames(2);
        Assert.False(panel.panel.activeSelf);
        Assert.Empty(OpenedUrls);
    }
}
