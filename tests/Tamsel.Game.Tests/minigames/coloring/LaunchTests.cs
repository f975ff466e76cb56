/*
 * Walks through the house from the living room to the terrace, taps the coloring button and
 * follows the change to the menu scene.
 */
using Tamsel.Engine;
using Tamsel.Game.Tests.House;
using Tamsel.Scenes;

namespace Tamsel.Game.Tests.Minigames.Coloring;

public class LaunchTests
{
    [Fact]
    public void The_terrace_button_closes_the_curtain_and_opens_the_landscape_menu()
    {
        using var h = HouseKit.Host(nameof(The_terrace_button_closes_the_curtain_and_opens_the_landscape_menu));
        var house = HouseKit.Load(h, HouseKit.Record());
        h.RunSeconds(3f);
        house.OnLivingButtonClicked();
        h.RunSeconds(1.5f);
        house.OnTeraceButtonClicked();
        h.RunSeconds(1.5f);
        h.Tap("coloringMinigame");
        h.RunSeconds(1f);
        // The house must still be active one second after the tap, because the curtain closes
        // first. Orientation is awaited separately, after the menu has loaded.
        Assert.Equal(HouseScene.Name, h.Runtime.Scenes.Active!.name);
        Assert.True(h.RunUntil(() => h.Runtime.Scenes.Active?.name == ColoringMenuScene.Name, 3f));
        Assert.True(h.RunUntil(() => Screen.orientation == ScreenOrientation.LandscapeLeft, 5f));
    }
}
