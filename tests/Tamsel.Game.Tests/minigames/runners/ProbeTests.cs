/*
 * Reports, through the message of a failing assertion, the x positions of the children of Layer -
 * 04 after three seconds of the underwater runner, with recent log lines.
 */
using Tamsel.Engine;
using Tamsel.Scenes;
using UnderWater.Manager;

namespace Tamsel.Game.Tests.Minigames.Runners;

public class ProbeTests
{
    [Fact]
    public void Probe()
    {
        using var h = RunnerKit.Host(nameof(Probe));
        RunnerKit.Load(h, UnderWaterScene.Name);
        h.RunSeconds(3f);
        var t = GameObject.Find("Layer - 04")!.transform;
        var msg = $"children {t.childCount}: ";
        for (int i = 0; i < t.childCount; i++) msg += t.GetChild(i).position.X + " ";
        Assert.Fail(msg + " | " + string.Join("\n", Log.Recent));
    }
}
