using Save.Data;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Scenes;

namespace Tamsel.Bench;

/// <summary>The real house, opened for a player past the tutorial, as both house benchmarks run it.</summary>
public static class HouseBenchScene
{
    /// <summary>Stores a record past the tutorial, awake (or asleep, tucked in bed), needs at 60, so the needs clock ticks.</summary>
    public static void SeedRecord(bool asleep = false)
    {
        var d = PlayerData.NewSave(DateText.Write(GameClock.Now));
        d.tutorialComplete = true;
        d.isSleeping = asleep;
        for (int i = 0; i < d.needsValue.Length; i++) d.needsValue[i] = 60f;
        PlayerPrefs.SetString(PrefKeys.Save, SaveRecordJson.Write(d));
    }

    /// <summary>The house loaded and run <paramref name="warmFrames"/> frames, with every draw handed to a <see cref="DrawSink"/>.</summary>
    public static HeadlessHost Open(int warmFrames = 600)
    {
        var host = new HeadlessHost("bench-house", now: new DateTime(2026, 12, 25, 14, 30, 0));
        DrawSink.Install(host.Runtime);
        GameSetup.RegisterScenes(host.Runtime.Scenes);
        SeedRecord();
        host.LoadScene(HouseScene.Name);
        host.Frames(warmFrames);
        return host;
    }
}
