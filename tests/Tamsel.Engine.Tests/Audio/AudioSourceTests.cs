/*
 * Checks how an AudioSource behaves to game code: when isPlaying changes, where time stands, and
 * how the clip's play relates to one-shots. Sounds are silent buffers of known length, and the
 * HeadlessHost advances them by 1/60 s a frame, so an end can be pinned to one exact frame by
 * checking just before and just after it. A source has one play of its clip, which can be sought
 * and restarted, plus any number of overlapping one-shots. isPlaying is true while either kind is
 * running.
 */
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.Audio;

public class AudioSourceTests
{
    // One second of silence at the clip rate: lengths are exact, no synthesis needed.
    private static AudioClip Clip(string name, float seconds) => AudioClip.Create(name, new float[(int)(seconds * 44100)]);

    /// <summary>
    /// Sets clip and loop after the component is added to an active object, so tests call Play
    /// themselves. A null clip gives a source that can only play one-shots.
    /// </summary>
    private static AudioSource Source(AudioClip? clip = null, bool loop = false)
    {
        var s = new GameObject("speaker").AddComponent<AudioSource>();
        s.clip = clip;
        s.loop = loop;
        return s;
    }

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 30)]
    [InlineData(0.25f, 15)]
    public void NonLoopingPlayEndsWhenItsLengthOfRealTimeHasPassed(float seconds, int frames)
    {
        using var h = new HeadlessHost(nameof(NonLoopingPlayEndsWhenItsLengthOfRealTimeHasPassed));
        var s = Source(Clip("c", seconds));
        s.Play();
        Assert.True(s.isPlaying);
        h.Frames(frames - 1);
        Assert.True(s.isPlaying);
        // One frame before the end the position is the length less 1/60 s, for example 29 frames
        // or 0.483 s of a 0.5 s clip.
        Assert.Equal(seconds - 1f / 60f, s.time, 3);
        h.Frame();
        Assert.False(s.isPlaying);
        // Finishing puts the position back to 0 instead of leaving it at the clip's end.
        Assert.Equal(0f, s.time);
    }

    [Fact]
    public void TimeScaleDoesNotHoldSound()
    {
        using var h = new HeadlessHost(nameof(TimeScaleDoesNotHoldSound));
        var s = Source(Clip("c", 0.5f));
        // With game time stopped the clip still ends after its 30 frames, so sound runs on real
        // time.
        Time.timeScale = 0f;
        s.Play();
        h.Frames(30);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void PitchChangesHowFastThePositionRuns()
    {
        using var h = new HeadlessHost(nameof(PitchChangesHowFastThePositionRuns));
        var s = Source(Clip("c", 1f));
        s.pitch = 2f;
        s.Play();
        // At pitch 2 a frame covers 2/60 s, so the 1 s clip ends on frame 30, not 60.
        h.Frames(29);
        Assert.True(s.isPlaying);
        h.Frame();
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void LoopWrapsAndKeepsPlaying()
    {
        using var h = new HeadlessHost(nameof(LoopWrapsAndKeepsPlaying));
        var s = Source(Clip("c", 0.5f), loop: true);
        s.Play();
        h.Frames(45);
        Assert.True(s.isPlaying);
        // 45 frames are 0.75 s, which wraps to 0.25 s in the second pass.
        Assert.Equal(0.25f, s.time, 3);
        // Clearing loop midway lets the current pass finish: 0.25 s remain, which are 15 frames.
        s.loop = false;
        h.Frames(14);
        Assert.True(s.isPlaying);
        h.Frame();
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void PlayRestartsFromTheBeginning()
    {
        using var h = new HeadlessHost(nameof(PlayRestartsFromTheBeginning));
        var s = Source(Clip("c", 1f));
        s.Play();
        h.Frames(40);
        s.Play();
        Assert.Equal(0f, s.time);
        // Without the restart only 20 frames would have been left, so still playing after 59 shows
        // that the second Play began at 0.
        h.Frames(59);
        Assert.True(s.isPlaying);
        h.Frame();
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void OneShotsOverlapKeepIsPlayingTrueAndLeaveTheClipAlone()
    {
        using var h = new HeadlessHost(nameof(OneShotsOverlapKeepIsPlayingTrueAndLeaveTheClipAlone));
        var s = Source();
        var shot = Clip("shot", 0.5f);
        s.PlayOneShot(shot);
        h.Frames(15);
        s.PlayOneShot(shot);
        Assert.Equal(2, s.oneShotCount);
        Assert.True(s.isPlaying);
        // One-shots do not touch the source's own position or clip, so both stay as they were.
        Assert.Equal(0f, s.time);
        Assert.Null(s.clip);
        // Frame 30 in total: the first shot is over, and the second, started at frame 15, runs
        // until frame 45.
        h.Frames(15);
        Assert.Equal(1, s.oneShotCount);
        Assert.True(s.isPlaying);
        h.Frames(15);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void PlayWithoutAClipPlaysNothingButLeavesOneShots()
    {
        using var h = new HeadlessHost(nameof(PlayWithoutAClipPlaysNothingButLeavesOneShots));
        var s = Source();
        s.Play();
        Assert.False(s.isPlaying);
        s.PlayOneShot(Clip("shot", 1f));
        // With no clip this Play starts nothing, and it must not end the shot already running.
        s.Play();
        Assert.True(s.isPlaying);
    }

    [Fact]
    public void StopEndsClipAndOneShots()
    {
        using var h = new HeadlessHost(nameof(StopEndsClipAndOneShots));
        var s = Source(Clip("c", 2f), loop: true);
        s.Play();
        s.PlayOneShot(Clip("shot", 2f));
        h.Frames(10);
        s.Stop();
        Assert.False(s.isPlaying);
        Assert.Equal(0, s.oneShotCount);
        Assert.Equal(0f, s.time);
    }

    [Fact]
    public void PauseHoldsPositionAndUnPauseGoesOn()
    {
        using var h = new HeadlessHost(nameof(PauseHoldsPositionAndUnPauseGoesOn));
        var s = Source(Clip("c", 1f));
        s.Play();
        s.PlayOneShot(Clip("shot", 0.5f));
        // The one-shot lasts 0.5 s and is finished here, so from now on isPlaying depends on the
        // clip alone.
        h.Frames(30);
        s.Pause();
        Assert.False(s.isPlaying);
        // Two seconds exceed what is left of the clip, so it would have ended if the pause did not
        // hold it.
        h.Frames(120);
        Assert.False(s.isPlaying);
        Assert.Equal(0.5f, s.time, 3);
        s.UnPause();
        Assert.True(s.isPlaying);
        // Half a second remains after resuming, ending on the 30th frame.
        h.Frames(29);
        Assert.True(s.isPlaying);
        h.Frame();
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void PauseOnAStoppedSourceDoesNothing()
    {
        using var h = new HeadlessHost(nameof(PauseOnAStoppedSourceDoesNothing));
        var s = Source(Clip("c", 1f));
        // There is no play to pause, and the call must not leave behind a pause that would hold
        // the next Play.
        s.Pause();
        s.Play();
        Assert.True(s.isPlaying);
    }

    [Fact]
    public void ChangingTheClipStopsThePlayButNotOneShots()
    {
        using var h = new HeadlessHost(nameof(ChangingTheClipStopsThePlayButNotOneShots));
        var s = Source(Clip("a", 1f));
        s.Play();
        s.clip = Clip("b", 1f);
        Assert.False(s.isPlaying);
        s.Play();
        s.PlayOneShot(Clip("shot", 1f));
        s.clip = Clip("c", 1f);
        // Here isPlaying is true only because of the one-shot; the new clip has not been started.
        Assert.True(s.isPlaying);
        Assert.Equal(1, s.oneShotCount);
    }

    [Fact]
    public void TimeSeeksOnlyAPlayInProgress()
    {
        using var h = new HeadlessHost(nameof(TimeSeeksOnlyAPlayInProgress));
        var s = Source(Clip("c", 1f));
        // Without a play in progress the assignment is ignored, so the later Play begins at 0.
        s.time = 0.5f;
        Assert.Equal(0f, s.time);
        s.Play();
        s.time = 0.75f;
        // From 0.75 s a quarter of a second is left, which is 15 frames.
        h.Frames(14);
        Assert.True(s.isPlaying);
        h.Frame();
        Assert.False(s.isPlaying);
        s.Play();
        s.time = 5f;
        // Seeking past the end is limited to the clip's length, 5 becoming 1.
        Assert.Equal(1f, s.time, 4);
    }

    [Fact]
    public void HidingTheObjectStopsAndShowingPlaysOnAwakeAgain()
    {
        using var h = new HeadlessHost(nameof(HidingTheObjectStopsAndShowingPlaysOnAwakeAgain));
        var go = new GameObject("speaker");
        // Deactivated first so that clip and loop are in place when activation triggers
        // playOnAwake. On an active object the component would wake before it had a clip.
        go.SetActive(false);
        var s = go.AddComponent<AudioSource>();
        s.clip = Clip("c", 1f);
        s.loop = true;
        go.SetActive(true);
        Assert.True(s.isPlaying);
        h.Frames(10);
        go.SetActive(false);
        Assert.False(s.isPlaying);
        // Play on an inactive object starts nothing and logs a message instead of throwing.
        s.Play();
        Assert.False(s.isPlaying);
        Assert.True(Log.Contains("cannot play"));
        s.playOnAwake = false;
        go.SetActive(true);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void DestroyingTheObjectStopsItsVoices()
    {
        using var h = new HeadlessHost(nameof(DestroyingTheObjectStopsItsVoices));
        var dev = new RecordingAudioDevice();
        AudioSystem.Instance.Device = dev;
        var s = Source(Clip("c", 1f), loop: true);
        s.Play();
        s.PlayOneShot(Clip("shot", 1f));
        EngineObject.Destroy(s.gameObject);
        // Checked before any frame runs: the voices must be gone from the device as soon as
        // Destroy returns.
        Assert.Empty(dev.Live);
        h.Frame();
        Assert.Equal(0, AudioSystem.Instance.activeSourceCount);
    }

    [Fact]
    public void ZeroLengthClipEndsAtOnceUnlessLooping()
    {
        using var h = new HeadlessHost(nameof(ZeroLengthClipEndsAtOnceUnlessLooping));
        var s = Source(AudioClip.Silent("empty"));
        s.Play();
        // An empty clip counts as playing until the first frame advances it.
        h.Frame();
        Assert.False(s.isPlaying);
        s.loop = true;
        s.Play();
        // Looping a clip of length 0 never reaches an end, and wrapping its position must cope
        // with that length.
        h.Frames(5);
        Assert.True(s.isPlaying);
    }
}
