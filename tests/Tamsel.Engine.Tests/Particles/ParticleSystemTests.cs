/*
 * Drives particle systems frame by frame in a headless host and checks their counts, state flags
 * and drawn positions. A test gets its system from Make, adjusts the modules, usually starts it
 * with Play or Emit, and advances the host by frames or seconds. A frame lasts 1/60 s, so exact
 * counts follow from frame numbers. Unless a test changes them, a lifetime of 100 s and a speed of
 * 0 keep particles from dying or moving. Positions reads places back by drawing into a recorder.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.Particles;

public class ParticleSystemTests
{
    // Long-lived, still particles so counts only show emission.
    private static ParticleSystem Make(float rate = 0f, bool loop = true, float duration = 5f, float lifetime = 100f, bool play = false)
    {
        var go = new GameObject("fx");
        // The object is hidden during setup because showing it is what starts a system with
        // playOnAwake; on a shown object the component would be enabled before its settings were
        // in place.
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.playOnAwake = play;
        ps.main.loop = loop;
        ps.main.duration = duration;
        ps.main.startLifetime = lifetime;
        ps.main.startSpeed = 0f;
        ps.emission.rateOverTime = rate;
        go.SetActive(true);
        return ps;
    }

    [Theory]
    [InlineData(10f, 1f, 10)]
    [InlineData(10f, 2.5f, 25)]
    [InlineData(60f, 0.5f, 30)]
    [InlineData(3f, 1f, 3)]
    public void RateEmitsItsCountOverTime(float rate, float seconds, int expected)
    {
        using var h = new HeadlessHost(nameof(RateEmitsItsCountOverTime));
        var ps = Make(rate);
        ps.Play();
        h.RunSeconds(seconds);
        Assert.Equal(expected, ps.particleCount);
    }

    [Fact]
    public void BurstsFireAtTheirTimesAndAgainEachLoop()
    {
        using var h = new HeadlessHost(nameof(BurstsFireAtTheirTimesAndAgainEachLoop));
        var ps = Make(duration: 1f);
        ps.emission.SetBursts(new ParticleSystem.Burst(0f, 30), new ParticleSystem.Burst(0.5f, 5));
        ps.Play();
        h.Frame();
        Assert.Equal(30, ps.particleCount);
        // Frame 29 is at about 0.483 s, just short of the second burst; frame 30 reaches 0.5 s and
        // adds its 5.
        h.Frames(28);
        Assert.Equal(30, ps.particleCount);
        h.Frame();
        Assert.Equal(35, ps.particleCount);
        // Frame 60 completes the 1 s cycle, so the burst at time 0 fires again: 35 + 30 = 65.
        h.Frames(30);
        Assert.Equal(65, ps.particleCount);
    }

    [Fact]
    public void BurstCyclesRepeatWithinTheCycleAndBurstCountResizes()
    {
        using var h = new HeadlessHost(nameof(BurstCyclesRepeatWithinTheCycleAndBurstCountResizes));
        var ps = Make(duration: 2f, loop: false);
        // Three cycles of 4 particles, 0.25 s apart, fall at 0.1, 0.35 and 0.6 s, which makes 12
        // within the first second. Setting index 0 while there are no bursts adds one.
        ps.emission.SetBurst(0, new ParticleSystem.Burst(0.1f, 4, 4, 3, 0.25f));
        Assert.Equal(1, ps.emission.burstCount);
        ps.Play();
        h.RunSeconds(1f);
        Assert.Equal(12, ps.particleCount);

        // The tap trail's switch: no bursts while dragging, then one burst of 30 on release.
        ps.emission.burstCount = 0;
        ps.emission.burstCount = 1;
        ps.emission.SetBurst(0, new ParticleSystem.Burst(0f, 30));
        // The 12 earlier particles would live for 100 s, so they must go before the count can be
        // 30; stopping lets Play begin a new cycle, in which the burst at time 0 is due again.
        ps.Clear();
        ps.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        ps.Play();
        h.Frame();
        Assert.Equal(30, ps.particleCount);
    }

    [Fact]
    public void StartDelayHoldsEmission()
    {
        using var h = new HeadlessHost(nameof(StartDelayHoldsEmission));
        var ps = Make(rate: 10f);
        ps.main.startDelay = 0.5f;
        ps.emission.SetBursts(new ParticleSystem.Burst(0f, 7));
        ps.Play();
        // 29 frames are 0.483 s, inside the delay of 0.5 s. The system counts as emitting while it
        // waits, though nothing has come out yet.
        h.Frames(29);
        Assert.Equal(0, ps.particleCount);
        Assert.True(ps.isEmitting);
        h.Frame();
        Assert.Equal(7, ps.particleCount);
        h.RunSeconds(1f);
        Assert.Equal(17, ps.particleCount);
    }

    [Fact]
    public void StopLetsParticlesLiveOutThenTheSystemIsStopped()
    {
        using var h = new HeadlessHost(nameof(StopLetsParticlesLiveOutThenTheSystemIsStopped));
        var ps = Make(rate: 20f, lifetime: 1f);
        Assert.True(ps.isStopped);
        ps.Play();
        h.RunSeconds(0.5f);
        ps.Stop();
        Assert.True(ps.isPlaying);
        Assert.False(ps.isEmitting);
        Assert.False(ps.isStopped);
        int count = ps.particleCount;
        // The oldest particle is about 0.75 s old after this, under its lifetime of 1 s, so the
        // count could change only if emission went on.
        h.RunSeconds(0.25f);
        Assert.Equal(count, ps.particleCount);
        // A full second after Stop even the youngest particle has expired, and the system passes
        // from playing to stopped by itself.
        h.RunSeconds(0.75f);
        Assert.Equal(0, ps.particleCount);
        Assert.True(ps.isStopped);
        Assert.False(ps.isPlaying);
        Assert.False(ps.IsAlive());
    }

    [Fact]
    public void StopAndClearStopsAtOnce()
    {
        using var h = new HeadlessHost(nameof(StopAndClearStopsAtOnce));
        var ps = Make(rate: 20f);
        ps.Play();
        h.RunSeconds(0.5f);
        ps.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        Assert.True(ps.isStopped);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void NonLoopingSystemStopsAfterItsDurationAndLifetime()
    {
        using var h = new HeadlessHost(nameof(NonLoopingSystemStopsAfterItsDurationAndLifetime));
        var ps = Make(rate: 10f, loop: false, duration: 1f, lifetime: 0.5f);
        ps.Play();
        h.RunSeconds(1f);
        Assert.False(ps.isEmitting);
        Assert.True(ps.isPlaying);
        h.RunSeconds(0.5f);
        Assert.True(ps.isStopped);
    }

    [Fact]
    public void TimeScaleZeroFreezesUnlessUnscaled()
    {
        using var h = new HeadlessHost(nameof(TimeScaleZeroFreezesUnlessUnscaled));
        var ps = Make(rate: 10f, lifetime: 1f);
        // Moving particles give the comparison of positions its meaning; still ones would match
        // even if time went on.
        ps.main.startSpeed = 2f;
        var free = Make(rate: 10f);
        free.main.useUnscaledTime = true;
        ps.Play();
        free.Play();
        h.RunSeconds(0.5f);
        int count = ps.particleCount;
        var before = Positions(ps);
        Time.timeScale = 0f;
        h.RunSeconds(3f);
        Assert.Equal(count, ps.particleCount);
        Assert.Equal(before, Positions(ps));
        // The unscaled system ran on through the freeze: 0.5 s + 3 s at 10 a second gives 35.
        Assert.Equal(35, free.particleCount);
        Time.timeScale = 1f;
        h.RunSeconds(1f);
        Assert.NotEqual(count, ps.particleCount);
    }

    /// <summary>
    /// Returns the particle centres in drawing order. It calls DrawWorld directly, so no frame
    /// passes and the particles don't age.
    /// </summary>
    private static List<Vector2> Positions(ParticleSystem ps)
    {
        var ctx = new RecordingDrawContext();
        ps.DrawWorld(ctx);
        return ctx.Centres;
    }

    [Fact]
    public void MaxParticlesCapsEmissionAndEmitWorksOnAStoppedSystem()
    {
        using var h = new HeadlessHost(nameof(MaxParticlesCapsEmissionAndEmitWorksOnAStoppedSystem));
        var ps = Make(lifetime: 0.5f);
        ps.main.maxParticles = 5;
        // Emit works without Play, so the system has live particles and is neither stopped nor
        // playing; it becomes stopped once they expire after 0.5 s.
        ps.Emit(8);
        Assert.Equal(5, ps.particleCount);
        Assert.False(ps.isStopped);
        Assert.False(ps.isPlaying);
        h.RunSeconds(0.5f);
        Assert.True(ps.isStopped);
    }

    [Fact]
    public void PauseHoldsAndPlayResumes()
    {
        using var h = new HeadlessHost(nameof(PauseHoldsAndPlayResumes));
        var ps = Make(rate: 10f);
        ps.Play();
        h.RunSeconds(1f);
        ps.Pause();
        Assert.True(ps.isPaused);
        Assert.False(ps.isPlaying);
        h.RunSeconds(1f);
        Assert.Equal(10, ps.particleCount);
        // Play after Pause continues from 1 s instead of starting over, so time reads 2 at the end
        // and the first 10 particles are still counted.
        ps.Play();
        h.RunSeconds(1f);
        Assert.Equal(20, ps.particleCount);
        Assert.Equal(2f, ps.time, 3);
    }

    [Fact]
    public void WorldSpaceParticlesStayBehindAMovingEmitterAndLocalOnesFollow()
    {
        using var h = new HeadlessHost(nameof(WorldSpaceParticlesStayBehindAMovingEmitterAndLocalOnesFollow));
        var world = Make();
        world.main.simulationSpace = ParticleSystemSimulationSpace.World;
        world.shape.enabled = false;
        var local = Make();
        local.shape.enabled = false;
        world.Emit(1);
        local.Emit(1);
        world.transform.position = new Vector3(3, 0, 0);
        local.transform.position = new Vector3(3, 0, 0);
        // No frame has run since the move, so the difference shows in drawing alone: the world
        // particle keeps its birthplace, the local one is placed through the emitter's current
        // transform.
        Assert.Equal(Vector2.Zero, Positions(world)[0]);
        Assert.Equal(new Vector2(3, 0), Positions(local)[0]);
    }

    [Fact]
    public void GravityPullsDownAndSpeedFollowsTheShape()
    {
        using var h = new HeadlessHost(nameof(GravityPullsDownAndSpeedFollowsTheShape));
        var ps = Make();
        ps.shape.enabled = false; // straight up
        ps.main.startSpeed = 5f;
        ps.main.gravityModifier = 1f;
        ps.Emit(1);
        // With a gravity of 9.81 the height is about 1.25 - 0.31 = 0.94 after 0.25 s, and about 5
        // - 4.9 = 0.1 after a full second.
        h.RunSeconds(0.25f);
        float y1 = Positions(ps)[0].Y;
        h.RunSeconds(0.75f);
        float y2 = Positions(ps)[0].Y;
        Assert.True(y1 > 0f);
        Assert.True(y2 < y1, "after a second the particle falls again");
    }

    [Fact]
    public void CircleShapeEmitsWithinItsRadius()
    {
        using var h = new HeadlessHost(nameof(CircleShapeEmitsWithinItsRadius));
        var ps = Make();
        ps.shape.shapeType = ParticleSystemShapeType.Circle;
        ps.shape.radius = 2f;
        // At thickness 0 particles start only on the rim, so each distance must equal the radius,
        // not just stay below it.
        ps.shape.radiusThickness = 0f;
        ps.Emit(50);
        Assert.All(Positions(ps), p => Assert.Equal(2f, p.Length(), 3));
    }

    [Fact]
    public void SizeAndColourOverLifetimeShapeTheDrawing()
    {
        using var h = new HeadlessHost(nameof(SizeAndColourOverLifetimeShapeTheDrawing));
        var ps = Make(lifetime: 1f);
        ps.main.startSize = 2f;
        ps.main.startColor = new Color(1, 0, 0);
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.size = new ParticleSystem.MinMaxCurve(1f, (0f, 1f), (1f, 0f));
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = new ParticleSystem.MinMaxGradient((0f, Color.white), (1f, Color.white.WithAlpha(0f)));
        ps.sprite = ParticleShapes.Star;
        ps.Emit(1);
        // Half of the 1 s life is over, so the size is 2 × 0.5 = 1 and the alpha 0.5. Green is 0
        // because the gradient's white is multiplied with a red start colour.
        h.RunSeconds(0.5f);
        var ctx = new RecordingDrawContext();
        ps.DrawWorld(ctx);
        var (size, tint) = Assert.Single(ctx.Sprites);
        Assert.Equal(1f, size, 2);
        Assert.Equal(0.5f, tint.a, 2);
        Assert.Equal(0f, tint.g);
    }

    [Fact]
    public void EnableRegistersAndPlaysOnAwakeHidingStopsAndClears()
    {
        using var h = new HeadlessHost(nameof(EnableRegistersAndPlaysOnAwakeHidingStopsAndClears));
        var ps = Make(rate: 10f, play: true);
        Assert.True(ps.isPlaying);
        Assert.Contains(ps, RenderRegistry.Instance.World);
        h.RunSeconds(1f);
        Assert.True(ps.Visible);
        ps.gameObject.SetActive(false);
        Assert.Equal(0, ps.particleCount);
        Assert.DoesNotContain(ps, RenderRegistry.Instance.World);
        ps.gameObject.SetActive(true);
        Assert.True(ps.isPlaying);
        Assert.Equal(0f, ps.time);
    }

    [Fact]
    public void ChildrenFollowPlayStopAndClear()
    {
        using var h = new HeadlessHost(nameof(ChildrenFollowPlayStopAndClear));
        var parent = Make(rate: 10f);
        var child = Make(rate: 10f);
        child.transform.SetParent(parent.transform);
        parent.Play();
        Assert.True(child.isPlaying);
        h.RunSeconds(1f);
        parent.Stop(true, ParticleSystemStopBehavior.StopEmitting);
        Assert.False(child.isEmitting);
        Assert.True(parent.IsAlive());
        parent.Clear();
        Assert.Equal(0, child.particleCount);
        // The child's particles would have lived for 100 s; cleared and no longer emitting, it can
        // stop on the next frame.
        h.Frame();
        Assert.True(child.isStopped);
        parent.Play(withChildren: false);
        Assert.False(child.isPlaying);
    }

    [Fact]
    public void StopActionDestroysTheObjectOnceDone()
    {
        using var h = new HeadlessHost(nameof(StopActionDestroysTheObjectOnceDone));
        var ps = Make(loop: false, duration: 0.2f, lifetime: 0.3f);
        ps.main.stopAction = ParticleSystemStopAction.Destroy;
        ps.emission.SetBursts(new ParticleSystem.Burst(0f, 3));
        var go = ps.gameObject;
        ps.Play();
        // At 0.25 s the duration of 0.2 s is over, but the burst's particles live until about 0.3
        // s, so the object must still exist. Asserting on go uses its conversion to bool, which is
        // false once it is destroyed.
        h.RunSeconds(0.25f);
        Assert.True(go);
        h.RunSeconds(0.1f);
        Assert.False(go);
    }

    [Fact]
    public void RandomnessFollowsTheGameSeed()
    {
        // Each run makes and disposes its own host with seed 42, so the second starts from the
        // same random state. Assert.Equal compares the two lists element by element.
        List<Vector2> Run()
        {
            using var h = new HeadlessHost(nameof(RandomnessFollowsTheGameSeed), seed: 42);
            var ps = Make();
            ps.shape.shapeType = ParticleSystemShapeType.Circle;
            ps.Emit(5);
            return Positions(ps);
        }
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void SteadyFramesAllocateNothing()
    {
        using var h = new HeadlessHost(nameof(SteadyFramesAllocateNothing));
        var ps = Make(rate: 100f, lifetime: 0.5f);
        ps.main.gravityModifier = 0.5f;
        ps.emission.SetBursts(new ParticleSystem.Burst(0.1f, 10));
        ps.sizeOverLifetime.enabled = true;
        ps.Play();
        var src = new GameObject("speaker").AddComponent<AudioSource>();
        src.clip = AudioClip.Create("c", new float[44100]);
        src.loop = true;
        src.Play();
        // The first two seconds let buffers grow to their working size: about 50 live particles,
        // from 100 a second living 0.5 s, plus the burst, which comes once in the 5 s cycle and so
        // before measuring starts.
        h.RunSeconds(2f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        h.RunSeconds(2f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
