using Audio.Manager;
using Loading;
using MainGame.House.Scripts;
using Needs.Manager;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;

namespace Tamsel.Minigames.Pizza;

/// <summary>
/// The house's way into the restaurant (the kitchen's pizza button) until the house's own minigame
/// launch takes it over: the play gate may refuse (asleep, hungry, tired); otherwise the curtain
/// closes, the music fades when it is on, and "PizzaGameScene" loads 2 s later with no turn of the
/// screen (both scenes are portrait).
/// </summary>
public static class PizzaLaunch
{
    public const string SceneName = "PizzaGameScene";
    public const float LoadDelay = 2f;

    /// <summary>Leaves the house for the restaurant; <paramref name="host"/> runs the delay. False when the gate refused.</summary>
    public static bool FromHouse(UsableFunctions host, Transition? curtain)
    {
        if (NeedsManager.Instance is { } needs && EngineObject.Alive(needs) && needs.CheckPlayAction()) return false;
        AudioManager.Instance?.PlaySfxFromButton("Play");
        CurtainExit.FadeMusicOut(host, SaveManager.instance?.PlayerDataScript.settings[0] ?? false);
        CurtainExit.Leave(host, curtain, LoadDelay, () => CurtainExit.LoadWithLoadingScreen(host, SceneName, rotate: false, landscape: false));
        return true;
    }
}
