using System.Numerics;
using Tamsel.Ads;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.House.Launch;

namespace Tamsel.Scenes;

// The house's ways out: the living room's minigames button, the coming-soon card for a game not in this
// build, the grown-up buttons under the settings card (rate, more games, social page, photo page), the
// cross-promotion panel and the one-time popup; every way out of the game stands behind the parental gate.
public static partial class HouseScene
{
    private const float GrownUpRowY = -640f, GrownUpSize = 170f;

    private static void BuildLaunch(Transform root, HouseManager house, Transform settingsPopup)
    {
        var living = house.InterfaceContext!.transform.Find("LivingContext")!;
        RoundButton(living, "MinigamesButton", new Vector2(-370, ContextY), 210, MinigameButtonArt.PlayButton, house.OnLivingMiniGamesButtonClicked);

        BuildGrownUpRow(settingsPopup, house);

        house.canvasOurGame = CrossPromotionBuilder.Build(root, AdsHook.ShowBanner);
        var popup = CrossPromotionBuilder.BuildOneTimePopup(root);
        popup.gameObject.SetActive(false);
        house.canvasOurGame.gameObject.AddComponent<OneTimePromotion>().popup = popup.gameObject;

        house.linkGate = GatedLink.Build(root);
        house.comingSoon = ComingSoonCard.Build(root);
    }

    /// <summary>The grown-up buttons in a cream band under the settings card; each asks the gate first.</summary>
    private static void BuildGrownUpRow(Transform settingsPopup, HouseManager house)
    {
        var band = UiBuilder.Image(settingsPopup, "ForGrownUps", new Vector2(0, GrownUpRowY), new Vector2(900, 250), Palette.Cream.WithAlpha(0.95f));
        band.cornerRadius = 125;
        band.raycastTarget = false;
        (string name, Sprite art, Action action)[] buttons =
        {
            ("RateButton", GrownUpArt.RateButton, () => house.AskGrownUp(house.Rate)),
            ("MoreGamesButton", GrownUpArt.MoreGamesButton, () => house.ShowOurGamesButtonClick(true)),
            ("FacebookButton", GrownUpArt.SocialButton, () => house.AskGrownUp(() => house.OnMediaButtonClicked(true))),
            ("InstagramButton", GrownUpArt.PhotosButton, () => house.AskGrownUp(() => house.OnMediaButtonClicked(false))),
        };
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, art, action) = buttons[i];
            RoundButton(band.transform, name, new Vector2(-315 + i * 210, 4), GrownUpSize, art, () =>
            {
                Click();
                action();
            });
        }
    }
}
