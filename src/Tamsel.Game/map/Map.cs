using Audio.Manager;
using Loading;
using MainGame.House.Scripts;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.House.Launch;

namespace MainGame.Map;

/// <summary>
/// The controller of the minigame map ("Map_Scene"). At start it marks that no minigame runs, starts
/// the map's own tune when music is on and keeps the banner away (now and once more a second later,
/// for a banner whose load lands just then). A place's button leaves for its game through the curtain,
/// turned the way the scene registry says; a game not in this build shows the coming-soon card.
/// </summary>
public class Map : UsableFunctions
{
    /// <summary>The scene's curtain.</summary>
    public Transition? Transition;
    /// <summary>The card for a place whose game is not in this build yet.</summary>
    public ComingSoonCard? comingSoon;

    public const float LoadDelay = 2f;

    /// <summary>Set once a place was chosen: the map is on its way out and ignores other presses.</summary>
    public bool isLeaving { get; private set; }

    protected override void Start()
    {
        var save = SaveManager.instance;
        if (save != null) save.inMinigames = false;
        if (save != null && save.PlayerDataScript.settings[0] && BackgroundMusic.Instance is { } music)
            StartCoroutine(music.LerpSound(true, true, 2f, 2));
        AdsHook.HideBanner();
        ExecuteMethodAfterSec(1f, AdsHook.HideBanner);
    }

    /// <summary>Leaves the map for <paramref name="sceneName"/>: a race from here races for no piece, on no preset track.</summary>
    public void LoadScene(string sceneName)
    {
        if (isLeaving) return;
        AudioManager.Instance?.PlaySfx("Play", 1f);
        if (!SceneOrientation.IsRegistered(sceneName))
        {
            Log.Info($"{nameof(Map)}: the minigame '{sceneName}' is not in this build yet; showing the coming-soon card");
            comingSoon?.Show();
            return;
        }
        isLeaving = true;
        var save = SaveManager.instance;
        if (save != null)
        {
            save.map = -1;
            save.playForPuzzle = false;
            if (save.PlayerDataScript.settings[0] && BackgroundMusic.Instance is { } music)
                StartCoroutine(music.LerpSound(false, false, 2f, -1));
        }
        Transition?.Transition_IN(-1);
        ExecuteMethodAfterSec(LoadDelay, () =>
        {
            SceneOrientation.HandOver(sceneName);
            var loading = LoadingScreenManager.Instance;
            if (loading != null && EngineObject.Alive(loading)) loading.LoadScene(sceneName);
            else LoadAsyncScene(sceneName);
        });
    }

    /// <summary>Sends the analytics event of minigame 0 to 8; any other number sends nothing.</summary>
    public void TrackMinigamesAnalytics(int minigame) => MinigameAnalytics.Track(minigame);
}
