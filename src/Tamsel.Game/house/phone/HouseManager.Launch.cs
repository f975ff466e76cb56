using Audio.Manager;
using Loading;
using MainGame.House.Scripts;
using Needs.Manager;
using Tamsel.Core;
using Tamsel.Engine;

namespace Tamsel.House;

// The phone's minigame buttons. Until the house's full launch comes (the analytics events, the puzzle
// piece picked for the race, the turn of the screen by scene), a button opens a registered scene of
// its name behind the curtain after the play gate, and a name the game does not have yet only logs.
public partial class HouseManager
{
    /// <summary>Seconds from the closing curtain to the load.</summary>
    public const float LaunchDelay = 2f;

    /// <summary>The portrait minigame scenes; every other one plays in landscape.</summary>
    private static readonly HashSet<string> PortraitScenes = new(StringComparer.Ordinal)
    {
        "PizzaGameScene", "WhackAMole_MainScene", "Map_Scene", "BubbleWrapScene",
    };

    /// <summary>A minigame button: the gated launch of scene <paramref name="map"/>.</summary>
    public void OnPlayMinigamesButtonClciked(string map) => Launch(map);

    /// <summary>A car-race button of the minigames page (theme <paramref name="index"/> + 1).</summary>
    public void OnCarMinigameButtonClicked(int index)
    {
        Save.map = index;
        Launch("CarRacing");
    }

    private void Launch(string scene)
    {
        if (Runtime.Current.Scenes.Find(scene) is null)
        {
            Log.Info($"house: the minigame \"{scene}\" is not in the game yet");
            return;
        }
        if (NeedsManager.Instance is { } needs && EngineObject.Alive(needs) && needs.CheckPlayAction()) return;
        PlaySfx("Play");
        transition?.Transition_IN(-1);
        if (Save.PlayerDataScript.settings[0] && BackgroundMusic.Instance is { } music) StartCoroutine(music.LerpSound(false, false, 2f, -1));
        ExecuteMethodAfterSec(LaunchDelay, () =>
        {
            bool landscape = !PortraitScenes.Contains(scene);
            HoldDataLoading.rotate = landscape;
            HoldDataLoading.landscape = landscape;
            if (LoadingScreenManager.Instance is { } loading && EngineObject.Alive(loading)) loading.LoadScene(scene);
            else LoadAsyncScene(scene);
        });
    }
}
