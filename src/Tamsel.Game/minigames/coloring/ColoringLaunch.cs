using Audio.Manager;
using Save.Manager;
using Tamsel.Core;
using Tamsel.House;

namespace Tamsel.Minigames.Coloring;

/// <summary>
/// The way into the coloring book from the house's terrace button, until the house's own minigame
/// launch takes it over: the curtain closes, the music fades out while it is on, and 2 s later the
/// landscape menu "MainScene" loads.
/// </summary>
public static class ColoringLaunch
{
    public const string MenuScene = "MainScene";

    public static void FromHouse(HouseManager house)
    {
        AudioManager.Instance?.PlaySfx("Play", 1f);
        CurtainExit.FadeMusicOut(house, SaveManager.instance is { } save && save.PlayerDataScript.settings[0]);
        CurtainExit.Leave(house, house.transition, MenuScene, rotate: true, landscape: true);
    }
}
