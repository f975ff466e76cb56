using Audio.Manager;
using Save.Data;
using Save.Manager;
using Tamsel.Ads;
using Tamsel.Engine;
using Tamsel.Game.Tests.Core;
using Tamsel.Runners;
using Tamsel.Scenes;

namespace Tamsel.Game.Tests.Minigames.Runners;

/// <summary>
/// Shared set-up of the runner tests: a seeded run at the fixed clock with the game's scenes and a
/// stored record of a player who has seen both runners' tutorials (unless told otherwise), and
/// helpers to load a runner, start a run and read the save.
/// </summary>
internal static class RunnerKit
{
    public static HeadlessHost Host(string name) => MinigameKit.Host(name);

    public static PlayerData Record(bool tutorialsSeen = true, float coins = 100f, int underWaterBest = 0, int petParkBest = 0)
    {
        var d = SaveKit.NewRecord();
        d.tutorialComplete = true;
        d.coins = coins;
        d.underWaterScore = underWaterBest;
        d.petParkScore = petParkBest;
        d.minigamesTutorial[0] = tutorialsSeen;
        d.minigamesTutorial[2] = tutorialsSeen;
        return d;
    }

    /// <summary>Stores the record (and, with <paramref name="ads"/>, an advertising manager in that mode), then loads the scene.</summary>
    public static void Load(HeadlessHost h, string scene, PlayerData? record = null, AdsMode? ads = null)
    {
        SaveKit.StoreRecord(record ?? Record());
        if (ads is { } mode)
        {
            AdsStandIn.Instance.Mode = mode;
            AdsStandIn.Instance.AutoClose = true;
            new GameObject("AdsManager").AddComponent<AdsManager>();
            h.RunSeconds(1.5f);
        }
        h.LoadScene(scene);
    }

    public static PlayerData Data => SaveManager.instance.PlayerDataScript;

    /// <summary>Runs frames of game time until <paramref name="seconds"/> of scaled time have passed.</summary>
    public static void Play(HeadlessHost h, float seconds)
    {
        double end = h.Time.Scaled + seconds;
        int guard = (int)(seconds / HeadlessHost.Step) + 600;
        while (h.Time.Scaled < end - 1e-6 && guard-- > 0) h.Frame();
    }
}

/// <summary>A runner scene loaded and its run started, with handles on its parts.</summary>
internal sealed class RunnerRun
{
    public readonly HeadlessHost h;
    public readonly string scene;
    public RunnerManager run = null!;
    public RunnerSpawner spawner = null!;
    public GameObject puppy = null!;

    public RunnerRun(HeadlessHost host, string sceneName) { h = host; scene = sceneName; }

    public bool Underwater => scene == UnderWaterScene.Name;

    /// <summary>Loads the scene, presses play and, unless told otherwise, keeps the spawner and hits out of the way.</summary>
    public static RunnerRun Start(HeadlessHost h, string scene, PlayerData? record = null, AdsMode? ads = null, bool spawn = false, bool guard = true, bool play = true, bool sink = false)
    {
        var r = new RunnerRun(h, scene);
        RunnerKit.Load(h, scene, record, ads);
        r.run = scene == UnderWaterScene.Name ? UnderWater.Manager.UWManager.instance! : PetPark.Manager.PPManager.instance!;
        r.spawner = GameObject.FindObjectOfType<RunnerSpawner>()!;
        r.puppy = GameObject.Find("Puppy")!;
        r.spawner.canSpawnObstacle = spawn;
        // A shield with no window open stays up: the puppy can sink to the floor and nothing hurts.
        if (guard) r.run.shield = true;
        // The underwater puppy sinks onto the floor unless held; tests of other things keep it afloat.
        if (r.Underwater && sink is false) r.puppy.GetComponent<Rigidbody2D>()!.gravityScale = 0f;
        if (play) { r.run.PlayGame(); h.Frame(); }
        return r;
    }

    /// <summary>A hit as the puppy's contact applies it.</summary>
    public void Hit()
    {
        if (Underwater) puppy.GetComponent<UnderWater.Puppy.UWPuppy>()!.CollisionLogic();
        else puppy.GetComponent<PetPark.Puppy.PPPuppy>()!.CollisionLogic(null);
    }

    /// <summary>Hits until the last life is gone (the shield of each hit is lifted first).</summary>
    public void Die()
    {
        while (run.lives > 0)
        {
            run.shield = false;
            Hit();
        }
    }

    public bool ShieldLook => Underwater
        ? ((UnderWater.Manager.UWManager)run).animatorPuppy!.GetBool("Shield")
        : ((PetPark.Manager.PPManager)run).shieldObj!.activeSelf;

    public GameObject Offer => Underwater ? ((UnderWater.Manager.UWManager)run).containerGameOverAd! : ((PetPark.Manager.PPManager)run).containerEndGameAd!;

    /// <summary>Whether the named effect of the scene's table is sounding.</summary>
    public static bool Sounding(string name) => Audio.SoundLookup.SourceOf(AudioManager.Instance!.Find(name))?.isPlaying ?? false;
}
