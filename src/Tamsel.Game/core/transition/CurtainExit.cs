using Audio.Manager;
using Loading;
using MainGame.House.Scripts;
using Save.Manager;
using Tamsel.Engine;

namespace Tamsel.Core;

/// <summary>
/// Leaving a scene through the curtain, as every minigame and the house's launchers do: the curtain
/// closes, the music fades out while it is on, and a little later the next scene loads with the
/// screen turn it needs. The host runs the delay and the load, so hiding it cancels the way out.
/// </summary>
public static class CurtainExit
{
    /// <summary>Seconds from the curtain starting to close to the next scene's load.</summary>
    public const float Delay = 2f;

    /// <summary>Whether the player has the music on; a run with no save counts it off.</summary>
    public static bool MusicOn
    {
        get
        {
            var save = SaveManager.instance;
            return save != null && save.PlayerDataScript.settings[0];
        }
    }

    /// <summary>Fades the music in over 2 s to its next track, when <paramref name="musicOn"/>.</summary>
    public static void FadeMusicIn(Component host, bool musicOn)
    {
        if (musicOn && BackgroundMusic.Instance is { } music) host.StartCoroutine(music.LerpSound(true, true, 2f, 1));
    }

    /// <summary>Fades the music out over 2 s, when <paramref name="musicOn"/>.</summary>
    public static void FadeMusicOut(Component host, bool musicOn)
    {
        if (musicOn && BackgroundMusic.Instance is { } music) host.StartCoroutine(music.LerpSound(false, false, 2f, -1));
    }

    /// <summary>Closes the curtain and calls <paramref name="load"/> <paramref name="delay"/> seconds later.</summary>
    public static void Leave(UsableFunctions host, Transition? curtain, float delay, Action load)
    {
        curtain?.Transition_IN(-1);
        host.ExecuteMethodAfterSec(delay, load);
    }

    /// <summary>Closes the curtain and loads <paramref name="scene"/> <paramref name="delay"/> seconds later.</summary>
    public static void Leave(UsableFunctions host, Transition? curtain, string scene, bool rotate, bool landscape, float delay = Delay)
        => Leave(host, curtain, delay, () => Load(host, scene, rotate, landscape));

    /// <summary>Sets the screen turn the next scene needs and loads it on <paramref name="host"/>.</summary>
    public static void Load(UsableFunctions host, string scene, bool rotate, bool landscape)
    {
        HoldDataLoading.rotate = rotate;
        HoldDataLoading.landscape = landscape;
        host.LoadAsyncScene(scene);
    }

    /// <summary>As <see cref="Load"/>, through the loading screen when the run has one.</summary>
    public static void LoadWithLoadingScreen(UsableFunctions host, string scene, bool rotate, bool landscape)
    {
        HoldDataLoading.rotate = rotate;
        HoldDataLoading.landscape = landscape;
        if (LoadingScreenManager.Instance is { } loading && EngineObject.Alive(loading)) loading.LoadScene(scene);
        else host.LoadAsyncScene(scene);
    }
}
