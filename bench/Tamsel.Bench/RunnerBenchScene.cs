using System.Diagnostics;
using Save.Data;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Runners;
using Tamsel.Scenes;

namespace Tamsel.Bench;

/// <summary>
/// A runner in play with a full screen: the spawner placing an obstacle or a coin formation (with its
/// slot pickups) every 0.3 s at top speed, so about twenty obstacles and formations of six to ten
/// coins scroll past at once over the five or four scenery layers, everything from the scene's pools.
/// The puppy plays on with its contacts switched off (as in a pause), so it gathers nothing: what is
/// measured is the world scrolling, spawning and testing its triggers.
/// </summary>
public static class RunnerBenchScene
{
    public static HeadlessHost Open(string scene)
    {
        var host = new HeadlessHost("bench-runner", now: new DateTime(2026, 12, 25, 14, 30, 0));
        GameSetup.RegisterScenes(host.Runtime.Scenes);
        var d = PlayerData.NewSave(DateText.Write(GameClock.Now));
        d.tutorialComplete = true;
        d.minigamesTutorial[0] = d.minigamesTutorial[2] = true;
        PlayerPrefs.SetString(PrefKeys.Save, SaveRecordJson.Write(d));
        host.LoadScene(scene);

        var run = GameObject.FindObjectOfType<RunnerManager>()!;
        run.PlayGame();
        run.shield = true;
        run.obstacleSpeed = 3.5f;
        run.objectsSpawnTime = 0.3f;
        var puppy = GameObject.Find("Puppy")!;
        puppy.GetComponent<Collider2D>()!.enabled = false;
        if (puppy.GetComponent<Rigidbody2D>() is { } rb && scene == UnderWaterScene.Name) rb.gravityScale = 0f;
        GameObject.Find("MagnetReach")!.GetComponent<Collider2D>()!.enabled = false;
        // Ten minutes of play pass the last speed-up and fill the pools: each template then has as
        // many objects as the screen ever holds of it at once (at this rate a streak of one kind can
        // put seven on screen), and nothing more is made.
        host.Frames(36_000);
        run.objectsSpawnTime = 0.3f;
        return host;
    }

    /// <summary>Objects in play now under the obstacle and coin parents.</summary>
    public static int InPlay()
    {
        int n = 0;
        foreach (var name in new[] { "Obstacles", "Coins" })
        {
            var t = GameObject.Find(name)!.transform;
            for (int i = 0; i < t.childCount; i++) if (t.GetChild(i).GetComponent<RunnerPoolItem>() is not { parked: true }) n++;
        }
        return n;
    }

    /// <summary>A quick figure without BenchmarkDotNet: time and bytes per frame over a minute of play.</summary>
    public static void Report(int frames = 3_600)
    {
        foreach (var scene in new[] { UnderWaterScene.Name, PetParkScene.Name })
        {
            using var host = Open(scene);
            int inPlay = InPlay();
            var madeBefore = RunnerPools.instance!.MadeByTemplate().ToDictionary(p => p.template, p => p.made);
            long before = GC.GetAllocatedBytesForCurrentThread();
            var sw = Stopwatch.StartNew();
            host.Frames(frames);
            sw.Stop();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            foreach (var (t, m) in RunnerPools.instance!.MadeByTemplate())
                if (!madeBefore.TryGetValue(t, out int was) || was != m) Console.WriteLine($"  {t}: {m} made (was {(madeBefore.TryGetValue(t, out was) ? was : 0)})");
            Console.WriteLine($"{scene}: {inPlay} obstacles and formations in play; {sw.Elapsed.TotalMilliseconds * 1000 / frames:F1} us/frame, " +
                              $"{allocated / (double)frames:F1} bytes/frame, pools made {RunnerPools.instance!.Made}, score {GameObject.FindObjectOfType<RunnerManager>()!.currentScore}");
        }
    }
}
