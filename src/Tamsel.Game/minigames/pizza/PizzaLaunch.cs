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
        curtain?.Transition_IN(-1);
        if ((SaveManager.instance?.PlayerDataScript.settings[0] ?? false) && BackgroundMusic.Instance is { } music)
            host.StartCoroutine(music.LerpSound(false, false, 2f, -1));
        host.ExecuteMethodAfterSec(LoadDelay, () =>
        {
            HoldDataLoading.rotate = false;
            HoldDataLoading.landscape = false;
            if (LoadingScreenManager.Instance is { } loading && EngineObject.Alive(loading)) loading.LoadScene(SceneName);
            else host.LoadAsyncScene(SceneName);
        });
        return true;
    }
}
