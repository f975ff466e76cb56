/*
 * Checks what the audio system tells its output device: volumes, pause, loop, pitch, stops and
 * start positions. A RecordingAudioDevice takes the place of real output, and the tests compare
 * its voices, numbered from 1 in the order they start, with the state of the AudioSource. Starting
 * and stopping reach the device at once, while changed settings are sent when a frame runs, so
 * tests step the HeadlessHost before reading them. The last test covers the NullAudioDevice a
 * fresh host begins with.
 */
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.Audio;

public class AudioDeviceTests
{
    private static AudioClip Clip(string name, float seconds) => AudioClip.Create(name, new float[(int)(seconds * 44100)]);

    /// <summary>
    /// Needs a HeadlessHost to exist already, since a new host starts on the null device. The
    /// recorder is installed before the source plays, so the first sound becomes voice 1.
    /// </summary>
    private static (RecordingAudioDevice dev, AudioSource src) Setup()
    {
        var dev = new RecordingAudioDevice();
        AudioSystem.Instance.Device = dev;
        var src = new GameObject("speaker").AddComponent<AudioSource>();
        return (dev, src);
    }

    [Fact]
    public void VolumeSentIsSourceTimesOneShotScaleTimesListener()
    {
        using var h = new HeadlessHost(nameof(VolumeSentIsSourceTimesOneShotScaleTimesListener));
        var (dev, src) = Setup();
        AudioListener.volume = 0.5f;
        src.volume = 0.8f;
        src.clip = Clip("music", 2f);
        src.Play();
        src.PlayOneShot(Clip("shot", 2f), 0.5f);
        // No frame has run yet, so the starting volume must already include every factor: 0.8 *
        // 0.5 = 0.4 for the clip, and 0.8 * 0.5 * 0.5 = 0.2 for the one-shot with its own scale.
        Assert.Equal(0.4f, dev.Voices[1].Volume, 4);
        Assert.Equal(0.2f, dev.Voices[2].Volume, 4);

        // A fade of the source fades its one-shot too; a listener change reaches every voice.
        src.volume = 0.4f;
        AudioListener.volume = 0.25f;
        h.Frame();
        // Now 0.4 * 0.25 = 0.1, and with the one-shot's scale of 0.5 it is 0.05.
        Assert.Equal(0.1f, dev.Voices[1].Volume, 4);
        Assert.Equal(0.05f, dev.Voices[2].Volume, 4);

        // Muting only sends volume 0; the voice keeps running, so isPlaying remains true.
        src.mute = true;
        h.Frame();
        Assert.Equal(0f, dev.Voices[1].Volume);
        Assert.True(src.isPlaying);
    }

    [Fact]
    public void UnchangedFramesSendNothing()
    {
        using var h = new HeadlessHost(nameof(UnchangedFramesSendNothing));
        var (dev, src) = Setup();
        src.clip = Clip("c", 5f);
        src.Play();
        h.Frame();
        // Counted after one frame, so anything sent while starting is already included. The 30
        // frames that follow cover 0.5 s of a 5 s clip, so no end-of-clip stop can add a call.
        int calls = dev.Calls.Count;
        h.Frames(30);
        Assert.Equal(calls, dev.Calls.Count);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(0.3f, 0.3f)]
    public void ListenerVolumeIsClamped(float set, float read)
    {
        using var h = new HeadlessHost(nameof(ListenerVolumeIsClamped));
        AudioListener.volume = set;
        Assert.Equal(read, AudioListener.volume);
    }

    [Fact]
    public void PauseLoopAndPitchReachTheDevice()
    {
        using var h = new HeadlessHost(nameof(PauseLoopAndPitchReachTheDevice));
        var (dev, src) = Setup();
        src.clip = Clip("c", 5f);
        src.Play();
        src.Pause();
        src.loop = true;
        src.pitch = 1.5f;
        // The three settings above are passed on by this frame. The Stop further down is checked
        // without one.
        h.Frame();
        var v = dev.Voices[1];
        Assert.True(v.Paused);
        Assert.True(v.Loop);
        Assert.Equal(1.5f, v.Pitch);
        src.UnPause();
        h.Frame();
        Assert.False(v.Paused);
        src.Stop();
        Assert.True(v.Stopped);
    }

    /// <summary>
    /// Pausing the listener differs from pausing a source: positions freeze and device voices
    /// pause, but isPlaying stays true.
    /// </summary>
    [Fact]
    public void ListenerPauseHoldsEverythingButKeepsIsPlaying()
    {
        using var h = new HeadlessHost(nameof(ListenerPauseHoldsEverythingButKeepsIsPlaying));
        var (dev, src) = Setup();
        src.clip = Clip("c", 0.5f);
        src.Play();
        AudioListener.pause = true;
        // One second is twice the clip's length, so still playing afterwards proves that the
        // position did not move.
        h.Frames(60);
        Assert.True(src.isPlaying);
        Assert.True(dev.Voices[1].Paused);
        src.PlayOneShot(Clip("shot", 1f));
        // A sound started during the pause must begin paused, or it would be heard until the next
        // frame.
        Assert.True(dev.Voices[2].Paused);
        AudioListener.pause = false;
        // The whole 0.5 s was still left, so exactly 30 frames finish it.
        h.Frames(30);
        Assert.False(dev.Voices[1].Paused);
        Assert.True(dev.Voices[1].Stopped);
    }

    [Fact]
    public void FinishedVoicesAreStoppedOnTheDevice()
    {
        using var h = new HeadlessHost(nameof(FinishedVoicesAreStoppedOnTheDevice));
        var (dev, src) = Setup();
        src.PlayOneShot(Clip("shot", 0.25f));
        h.Frames(15);
        Assert.True(dev.Voices[1].Stopped);
        Assert.Equal(0, AudioSystem.Instance.activeSourceCount);
    }

    [Fact]
    public void SwitchingDeviceMovesVoicesAtTheirPosition()
    {
        using var h = new HeadlessHost(nameof(SwitchingDeviceMovesVoicesAtTheirPosition));
        var src = new GameObject("speaker").AddComponent<AudioSource>();
        src.clip = Clip("c", 2f);
        src.volume = 0.5f;
        src.Play();
        // Half a second passes on the null device, which is where the new device has to pick the
        // voice up.
        h.Frames(30);
        var dev = new RecordingAudioDevice();
        AudioSystem.Instance.Device = dev;
        var v = Assert.Single(dev.Voices.Values);
        Assert.Equal(0.5, v.Start, 3);
        Assert.Equal(0.5f, v.Volume);
    }

    [Fact]
    public void HeadlessRunsSilentOnTheNullDeviceWithEveryStateKept()
    {
        using var h = new HeadlessHost(nameof(HeadlessRunsSilentOnTheNullDeviceWithEveryStateKept));
        Assert.IsType<NullAudioDevice>(AudioSystem.Instance.Device);
        Assert.False(AudioSystem.Instance.Device.IsAvailable);
        var recipeClip = AudioClip.FromRecipe("beep", new ClipRecipe().Add(new Tone { Duration = 0.4f }));
        var src = new GameObject("speaker").AddComponent<AudioSource>();
        src.clip = recipeClip;
        src.volume = 0.3f;
        src.Play();
        h.Frames(12);
        Assert.True(src.isPlaying);
        // 12 frames are 0.2 s: time advances although nothing is heard, and the recipe clip has
        // not ended at 0.4 s.
        Assert.Equal(0.2f, src.time, 3);
        Assert.Equal(0.3f, src.volume);
        // Nothing asked for the samples, so nothing was synthesised.
        Assert.False(recipeClip.isLoaded);
    }
}
