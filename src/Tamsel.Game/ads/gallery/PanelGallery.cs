using Tamsel.Engine;
using Tamsel.House;
using Tamsel.Scenes;

namespace Tamsel.Ads;

/// <summary>
/// A debug scene, "PanelGallery": the house with one of the game's panels open over it, for looking at
/// the one panel style (tests/screenshots/panels.sh takes its pictures). TAMSEL_PANEL chooses: "gate"
/// (the parental gate), "grid" and "promotion" (the cross-promotion panel's two faces, with the drawn
/// slot art where no picture has come), "popup" (the one-time popup), "adcard" (the advertisement
/// card, served by the local stand-in), "nointernet" (the no-connection notice, held on screen) or
/// "none" (the house alone, with its banner after 5 s: tests/screenshots/house_banner.sh).
/// "grid-pictures" and "promotion-pictures" open the same two faces with the pictures loaded from the
/// feed, read from the folder TAMSEL_PROMO_DIR in place of the network (tests/screenshots/promo_fixture.py
/// writes one: each address's file name is looked up in the folder).
/// </summary>
public static class PanelGallery
{
    public const string SceneName = "PanelGallery";
    public const int BuildIndex = 95;

    public static void Build(Scene scene)
    {
        HouseScene.Build(scene);
        HouseManager? house = null;
        foreach (var root in scene.GetRootGameObjects())
            if (root.GetComponent<HouseManager>() is { } h) house = h;
        if (!EngineObject.Alive(AdsManager.instance)) new GameObject("AdsManager").AddComponent<AdsManager>();
        var canvas = UiBuilder.Canvas("PanelGalleryCanvas", 50);
        var driver = canvas.gameObject.AddComponent<Driver>();
        driver.house = house;
        driver.canvas = canvas.transform;
    }

    private sealed class Driver : Component
    {
        public HouseManager? house;
        public Transform canvas = null!;
        private float _t;
        private bool _done;

        protected override void Update()
        {
            _t += Time.unscaledDeltaTime;
            if (_done || _t < 0.5f) return;
            _done = true;
            switch (Environment.GetEnvironmentVariable("TAMSEL_PANEL") ?? "gate")
            {
                case "gate":
                    ParentalGateBuilder.Build(canvas).gameObject.SetActive(true);
                    break;
                case "grid":
                case "promotion":
                {
                    var p = CrossPromotionBuilder.Build(canvas);
                    bool grid = Environment.GetEnvironmentVariable("TAMSEL_PANEL") == "grid";
                    p.panel!.SetActive(true);
                    p.grid!.SetActive(grid);
                    p.promotion!.SetActive(!grid);
                    p.gate!.gameObject.SetActive(false);
                    break;
                }
                case "grid-pictures":
                case "promotion-pictures":
                    StartCoroutine(ShowWithPictures(Environment.GetEnvironmentVariable("TAMSEL_PANEL") == "grid-pictures"));
                    break;
                case "popup":
                    CrossPromotionBuilder.BuildOneTimePopup(canvas);
                    break;
                case "adcard":
                    AdsManager.instance.LoadInterstitialAd();
                    StartCoroutine(ShowAd());
                    break;
                case "nointernet":
                    house?.ContainerNoInternet?.SetActive(true);
                    break;
            }
        }

        // The feed and its pictures from a local folder: a read the house started over the network is
        // waited out first, then the feed reads again through the folder.
        private System.Collections.IEnumerator ShowWithPictures(bool grid)
        {
            var dir = Environment.GetEnvironmentVariable("TAMSEL_PROMO_DIR") ?? "";
            if (!Directory.Exists(dir)) Log.Warning($"{SceneName}: TAMSEL_PROMO_DIR '{dir}' is not a folder; the slots keep their drawn art");
            Runtime.Current.Service<PromoPicture.Source>().fetch = url => Task.FromResult(ReadLocal(dir, url));
            var p = CrossPromotionBuilder.Build(canvas);
            var feed = MoreGamesXML.Instance;
            while (EngineObject.Alive(feed) && feed.isReading) yield return null;
            if (EngineObject.Alive(feed))
            {
                feed.fetch = url => Task.FromResult(ReadLocal(dir, url) is { } b ? System.Text.Encoding.UTF8.GetString(b) : null);
                feed.xmlLoaded = false;
            }
            p.panel!.SetActive(true);
            p.grid!.SetActive(grid);
            p.promotion!.SetActive(!grid);
            p.gate!.gameObject.SetActive(false);
            var loader = p.GetComponent<LoadMoreGamesData>()!;
            if (grid) loader.LoadingData(3);
            else loader.LoadingInterstitial();
        }

        private static byte[]? ReadLocal(string dir, string url)
        {
            var name = Path.GetFileName(Uri.TryCreate(url, UriKind.Absolute, out var u) ? u.AbsolutePath : url);
            var file = Path.Combine(dir, name);
            return name.Length > 0 && File.Exists(file) ? File.ReadAllBytes(file) : null;
        }

        private System.Collections.IEnumerator ShowAd()
        {
            yield return new WaitForSecondsRealtime(0.5f);
            AdsManager.instance.ShowInterstitialAd(null);
        }
    }
}
