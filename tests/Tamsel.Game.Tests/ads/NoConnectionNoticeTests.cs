using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.Game.Tests.Core;
using Tamsel.Game.Tests.Minigames;
using Tamsel.Scenes;

namespace Tamsel.Game.Tests.Ads;

/// <summary>
/// Every game's no-connection notice is the house's: the one drawn picture, no words and no card,
/// alone over a dimmed screen.
/// </summary>
public class NoConnectionNoticeTests
{
    public static TheoryData<string> Scenes() => new()
    {
        CarRacingScene.Name, PizzaGameScene.Name, UnderWaterScene.Name, PetParkScene.Name,
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void TheNoticeIsTheOnePictureAloneOverADimmedScreen(string scene)
    {
        using var h = MinigameKit.Host(nameof(TheNoticeIsTheOnePictureAloneOverADimmedScreen) + scene);
        var record = SaveKit.NewRecord();
        record.tutorialComplete = true;
        for (int i = 0; i < record.minigamesTutorial.Count; i++) record.minigamesTutorial[i] = true;
        SaveKit.StoreRecord(record);
        Screen.orientation = scene == PizzaGameScene.Name ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft;
        h.LoadScene(scene);
        h.RunSeconds(0.5f);

        var notices = SceneManager.GetActiveScene().GetRootGameObjects()
            .SelectMany(g => g.GetComponentsInChildren<RectTransform>(includeInactive: true))
            .Where(t => t.name == "ContainerNoInternet").ToList();
        var notice = Assert.Single(notices);
        Assert.Equal((System.Numerics.Vector2.Zero, System.Numerics.Vector2.One), (notice.anchorMin, notice.anchorMax));

        var images = notice.gameObject.GetComponentsInChildren<Image>(includeInactive: true);
        var picture = Assert.Single(images, i => i.sprite is not null);
        Assert.Same(PanelArt.NoConnection, picture.sprite);
        Assert.Contains(images, i => i.sprite is null && i.rectTransform.anchorMax == System.Numerics.Vector2.One && i.color.a > 0.3f);
        Assert.Empty(notice.gameObject.GetComponentsInChildren<Text>(includeInactive: true));
    }
}
