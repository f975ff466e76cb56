using Audio.Manager;
using Loading;
using MainGame.House.Scripts;
using Needs.Manager;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.House.Launch;

namespace Tamsel.House;

// Leaving the house for a minigame: the phone's minigames page, the living room's minigames button,
// the kitchen's and the terrace's game buttons and the four car-race buttons all come here. Each launch
// passes the play gate, plays "Play", closes the curtain, fades the music out over 2 s when it is on and
// loads the scene 2 s later, turned to the orientation the scene registry gives it.
public partial class HouseManager
{
    /// <summary>Seconds from a launch to the scene load: the curtain closes and the music fades meanwhile.</summary>
    public const float LaunchDelay = 2f;

    /// <summary>The car race, always started by this name.</summary>
    public const string CarRacingScene = "CarRacing";

    /// <summary>The card shown for a minigame that is not in this build yet.</summary>
    public ComingSoonCard? comingSoon;

    /// <summary>Set when a launch has passed its gate: the house is on its way out and ignores other launches.</summary>
    public bool isLaunching { get; private set; }

    /// <summary>
    /// Called when the living room's minigames button is pressed while the character is awake: opens the
    /// phone on its minigames page (the phone's builder sets it). A house without a phone leaves it unset
    /// and the button opens the map, which leads to every minigame as well.
    /// </summary>
    public Action? openMinigamesPage;

    /// <summary>Gated launch of scene <paramref name="map"/> (the button's scene name).</summary>
    public void OnPlayMinigamesButtonClciked(string map)
    {
        if (isLaunching) return;
        if (!SceneOrientation.IsRegistered(map))
        {
            Log.Info($"{nameof(HouseManager)}: the minigame '{map}' is not in this build yet; showing the coming-soon card");
            PlaySfx("Play");
            comingSoon?.Show();
            return;
        }
        if (PlayRefused()) return;
        isLaunching = true;
        PlaySfx("Play");
        transition?.Transition_IN(-1);
        FadeMusicOut();
        ExecuteMethodAfterSec(LaunchDelay, () =>
        {
            SceneOrientation.HandOver(map);
            AdsHook.HideBanner();
            LoadScene(map);
        });
    }

    /// <summary>Gated launch of the car race for theme <paramref name="index"/> + 1, racing for that theme's next puzzle piece.</summary>
    public void OnCarMinigameButtonClicked(int index)
    {
        if (isLaunching) return;
        if (PlayRefused()) return;
        isLaunching = true;
        PlaySfx("Play");
        AsignPuzzlePiece(index + 1);
        Save.map = index;
        FadeMusicOut();
        transition?.Transition_IN(-1);
        ExecuteMethodAfterSec(LaunchDelay, () =>
        {
            SceneOrientation.HandOver(CarRacingScene);
            LoadScene(CarRacingScene);
        });
    }

    /// <summary>
    /// Picks the piece to race for in theme <paramref name="x"/>: the first room whose theme-x puzzle is
    /// not complete and its lowest missing piece. When every room's puzzle of that theme is complete
    /// the race is for nothing and the hand-over fields stay as they were.
    /// </summary>
    public void AsignPuzzlePiece(int x)
    {
        var save = Save;
        var (room, piece) = save.PlayerDataScript.GetPuzzlePiece(x);
        if (room == -1) return;
        save.playForPuzzle = true;
        save.roomPuzzle = room;
        save.roomPuzzleSkin = x - 1;
        save.roomPuzzleSkinPiece = x;
        save.roomPuzzlePiece = piece;
    }

    /// <summary>
    /// The living room's minigames button: while awake, the phone's minigames page (no gate here: the
    /// gate runs when a game is then started); while asleep only the gate runs, whose popup asks to wake up.
    /// </summary>
    public void OnLivingMiniGamesButtonClicked()
    {
        if (isLaunching) return;
        if (Save.PlayerDataScript.isSleeping)
        {
            PlayRefused();
            return;
        }
        if (openMinigamesPage is { } open) open();
        else OnPlayMinigamesButtonClciked(MainGame.Map.MinigameMap.SceneName);
    }

    /// <summary>Sends the analytics event of minigame 0 to 8; any other number sends nothing.</summary>
    public void TrackMinigamesAnalytics(int minigame) => MinigameAnalytics.Track(minigame);

    /// <summary>True when the play gate refused (its popup shows); a house without a needs clock lets play through.</summary>
    private static bool PlayRefused()
    {
        var needs = NeedsManager.Instance;
        return needs != null && EngineObject.Alive(needs) && needs.CheckPlayAction();
    }

    private void FadeMusicOut()
    {
        if (!Save.PlayerDataScript.settings[0]) return;
        var music = BackgroundMusic.Instance;
        if (music != null) StartCoroutine(music.LerpSound(false, false, 2f, -1));
    }

    private void LoadScene(string scene)
    {
        var loading = LoadingScreenManager.Instance;
        if (loading != null && EngineObject.Alive(loading)) loading.LoadScene(scene);
        else LoadAsyncScene(scene);
    }
}
