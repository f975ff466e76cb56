using System.Numerics;
using BenchmarkDotNet.Attributes;
using CarRacing.Manager;
using CarRacing.Player;
using Save.Data;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Scenes;

namespace Tamsel.Bench;

/// <summary>
/// The car race: one headless frame with the car driving (car, track, cameras, backgrounds running;
/// goal at most 0.5 ms and no allocation in steady state), and building a run's track.
/// </summary>
[MemoryDiagnoser]
public class RaceBench
{
    private HeadlessHost _host = null!;
    private CarRacingManager _race = null!;

    public static (HeadlessHost host, CarRacingManager race) Open()
    {
        var host = new HeadlessHost("bench-race", now: new DateTime(2026, 12, 25, 14, 30, 0), seed: 5);
        GameSetup.RegisterScenes(host.Runtime.Scenes);
        var d = PlayerData.NewSave(DateText.Write(GameClock.Now));
        d.tutorialComplete = true;
        d.minigamesTutorial[CarRacingManager.MinigameIndex] = true;
        PlayerPrefs.SetString(PrefKeys.Save, SaveRecordJson.Write(d));
        Screen.orientation = ScreenOrientation.LandscapeLeft;
        host.LoadScene(CarRacingScene.Name);
        host.RunSeconds(3f);
        var race = CarRacingManager.instance!;
        race.OnSelectMapButtonClciked(2);
        race.OnPlayButtonClicked();
        host.RunSeconds(1f);
        host.Input.Down(host.PointOf("GasPedal"));
        host.RunSeconds(5f);
        return (host, race);
    }

    [GlobalSetup(Target = nameof(RaceFrame))]
    public void SetupFrame() => (_host, _race) = Open();

    [GlobalSetup(Target = nameof(TrackBuild))]
    public void SetupBuild() => (_host, _race) = Open();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(OperationsPerInvoke = 60)]
    public void RaceFrame()
    {
        _host.Frames(60);
        CarryBack(_race.Control!);
    }

    /// <summary>Keeps the car on the road: near the finish it is carried back, so every frame is a driving one.</summary>
    public static void CarryBack(PlayerControl car)
    {
        if (car.rb.position.X <= 400f) return;
        var back = new Vector2(330f, 0f);
        car.rb.position -= back;
        car.rearWheel.position -= back;
        car.frontWheel.position -= back;
    }

    [Benchmark]
    public void TrackBuild()
    {
        _race.MapGenerator!.Generate(_race.mapType);
        _host.Frame();
    }
}
