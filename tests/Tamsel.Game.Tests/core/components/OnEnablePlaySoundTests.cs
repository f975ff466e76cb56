/*
 * Checks a component that plays a named sound when its object is enabled and, on disabling, either
 * stops that sound or plays another. `Make` returns the component on an inactive object; the tests
 * add an audio manager with matching entries, then toggle the object or the component and inspect
 * the manager's sources. The sources belong to the manager, so a sound can go on after the object
 * that started it is hidden, and several components can share one.
 */
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Game.Tests.Core.Audio;

namespace Tamsel.Game.Tests.Core.Components;

public class OnEnablePlaySoundTests
{
    /// <summary>
    /// The object is handed back inactive, so a test can still change fields before the first
    /// enable plays anything.
    /// </summary>
    private static OnEnablePlaySound Make(bool playLoop, bool playsoundsondisable)
    {
        var go = new GameObject("Tap");
        go.SetActive(false); // wired before it first runs, as a scene would leave it
        var c = go.AddComponent<OnEnablePlaySound>();
        c.soundToPlay = "Water";
        c.playLoop = playLoop;
        c.soundDisableToPlay = "Off";
        c.playsoundsondisable = playsoundsondisable;
        return c;
    }

    /// <summary>
    /// `playsoundsondisable` decides the outcome. When false, Water stops whatever the loop flag or
    /// sound setting. When true, Water goes on, and "Off" is heard only if sound is on.
    /// </summary>
    [Theory]
    // playLoop, playsoundsondisable, sound switched off before hiding, then: Water still plays, "Off" played
    [InlineData(true, false, false, false, false)]
    [InlineData(false, false, false, false, false)]
    [InlineData(true, false, true, false, false)]   // a loop still stops with sound off
    [InlineData(false, false, true, false, false)]  // and so does a plain sound
    [InlineData(true, true, false, true, true)]     // the sound on hiding plays, the loop goes on
    [InlineData(false, true, false, true, true)]
    [InlineData(true, true, true, true, false)]     // with sound off the sound on hiding is silent
    public void HidingTheObjectStopsItsSoundOrPlaysTheOtherOne(bool playLoop, bool onDisable, bool soundOff, bool stillPlays, bool offPlayed)
    {
        using var h = AudioKit.Host(nameof(HidingTheObjectStopsItsSoundOrPlaysTheOtherOne));
        var audio = SoundTables.AddAudioManager([AudioKit.Entry("Water", 1f, loop: true), AudioKit.Entry("Off")]);
        var c = Make(playLoop, onDisable);

        c.gameObject.SetActive(true);
        Assert.True(audio.Source("Water").isPlaying);
        h.RunSeconds(0.5f);
        // Sound is switched off only after Water has started, so the setting affects the hiding
        // step alone.
        if (soundOff) AudioKit.SetSound(false);
        c.gameObject.SetActive(false);
        h.Frame();

        Assert.Equal(stillPlays, audio.Source("Water").isPlaying);
        Assert.Equal(offPlayed, audio.Source("Off").isPlaying);
    }

    [Fact]
    public void ShowingAgainRestartsAPlainSound_ButLeavesARunningLoopAlone()
    {
        using var h = AudioKit.Host(nameof(ShowingAgainRestartsAPlainSound_ButLeavesARunningLoopAlone));
        var audio = SoundTables.AddAudioManager([AudioKit.Entry("Water", 1f, loop: true)]);
        var water = audio.Source("Water");
        var plain = Make(false, true);
        plain.soundDisableToPlay = ""; // disabling plays nothing and stops nothing
        // Uses the same Water source as `plain`, so it meets a sound that is already running.
        var loop = Make(true, true);
        loop.soundDisableToPlay = "";

        plain.gameObject.SetActive(true);
        h.RunSeconds(0.5f);
        // Toggling the component triggers disable and enable without hiding the object. No frame
        // runs in between, so a time of exactly 0 means that playback restarted.
        plain.enabled = false;
        plain.enabled = true;
        Assert.Equal(0f, water.time);

        h.RunSeconds(0.5f);
        float at = water.time;
        loop.gameObject.SetActive(true);
        loop.enabled = false;
        loop.enabled = true;
        // If the position were 0 here, a restart would give the same number and the next check
        // would prove nothing.
        Assert.True(at > 0f);
        Assert.Equal(at, water.time);
    }

    [Fact]
    public void WithNoPlayerLeftShowingAndHidingDoNothing()
    {
        using var h = AudioKit.Host(nameof(WithNoPlayerLeftShowingAndHidingDoNothing));
        var audio = AudioKit.Effects("Water");
        EngineObject.Destroy(audio.gameObject);
        var c = Make(true, false);
        c.gameObject.SetActive(true);
        EngineObject.Destroy(c.gameObject);
        // Warnings fail the test as well as errors: only entries of level Info are allowed.
        Assert.DoesNotContain(Log.Recent, l => l.Level != Log.Level.Info);
    }
}
