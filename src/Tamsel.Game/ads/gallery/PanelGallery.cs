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

        private System.Collections.IEnumerator ShowAd()
        {
            yield return new WaitForSecondsRealtime(0.5f);
            AdsManager.instance.ShowInterstitialAd(null);
        }
    }
}
