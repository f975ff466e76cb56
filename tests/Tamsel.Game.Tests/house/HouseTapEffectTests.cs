/*
 * Sends touches to a loaded house and checks the particle effects that answer them. A tap plays
 * one effect of the psOnTap pool at the touched spot, and a drag turns the effect into a looping
 * trail until release. Input is queued on the host and takes effect when a frame runs.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.House;

public class HouseTapEffectTests
{
    [Fact]
    public void ATouchSparklesWhereItLandsAndABusyEffectHandsOverToTheNext()
    {
        using var h = HouseKit.Host(nameof(ATouchSparklesWhereItLandsAndABusyEffectHandsOverToTheNext));
        var house = HouseKit.Load(h, HouseKit.Record());
        h.Tap(new Vector2(540, 1100));
        Assert.True(house.psOnTap[0].isPlaying);
        Assert.True(house.psDisponible);
        var at = house.effectsOnTap!.transform.GetChild(0).position;
        // Screen y grows downwards and world y upwards, with 1920 pixels spanning 12.8 units: (0.5
        // - 1100/1920) * 12.8 is about -0.933. Pixel 540 lies on the vertical centre line, hence x
        // = 0.
        Assert.Equal(0f, at.X, 3);
        Assert.Equal((0.5f - 1100f / 1920f) * 12.8f, at.Y, 3);

        // Effect 0 is still playing, so the second tap moves on to effect 1.
        h.Tap(new Vector2(200, 1500));
        Assert.Equal(1, house.currentParticleTap);
        Assert.True(house.psOnTap[1].isPlaying);
    }

    [Fact]
    public void DraggingOverTheRoomLeavesATrailThatEndsInABurst()
    {
        using var h = HouseKit.Host(nameof(DraggingOverTheRoomLeavesATrailThatEndsInABurst));
        var house = HouseKit.Load(h, HouseKit.Record());
        var ps = house.psOnTap[0];
        h.Input.Down(new Vector2(765, 1560));
        h.Frame();
        h.Input.Move(new Vector2(900, 1500));
        h.Frame();
        Assert.True(ps.main.loop);
        Assert.Equal(70f, ps.emission.rateOverTime.constant);
        Assert.Equal(0, ps.emission.burstCount);

        h.Input.Up(new Vector2(900, 1500));
        h.Frame();
        Assert.False(ps.main.loop);
        Assert.Equal(0f, ps.emission.rateOverTime.constant);
        Assert.Equal(1, ps.emission.burstCount);
        Assert.Equal(30, ps.emission.GetBurst(0).maxCount);
    }
}
