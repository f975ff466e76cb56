namespace Tamsel.Engine;

/// <summary>
/// A device that plays into an <see cref="AudioMixer"/> driven by the game's own clock instead of a
/// sound card: each <see cref="Advance"/> renders exactly the samples of that much time (fractions
/// carry over), so a headless run at fixed steps renders the same sound every time. With nothing
/// recording the mix is rendered and dropped. Used by <c>--audio-out</c> where no sound card plays.
/// </summary>
public sealed class MixerAudioDevice : IAudioDevice
{
    private readonly float[] _block;
    private double _owed;

    public MixerAudioDevice(AudioMixer mixer, int blockFrames = 1024)
    {
        Mixer = mixer;
        _block = new float[Math.Max(1, blockFrames)];
    }

    public AudioMixer Mixer { get; }

    /// <summary>Nothing reaches speakers.</summary>
    public bool IsAvailable => false;

    /// <summary>Renders <paramref name="seconds"/> of the mix (into the mixer's recording, if any).</summary>
    public void Advance(double seconds)
    {
        if (!(seconds > 0)) return;
        _owed += seconds * Mixer.SampleRate;
        int frames = (int)_owed;
        _owed -= frames;
        while (frames > 0)
        {
            int n = Math.Min(frames, _block.Length);
            Mixer.Render(_block.AsSpan(0, n));
            frames -= n;
        }
    }

    public int Play(AudioClip clip, double startSeconds, float volume, float pitch, bool loop, bool paused)
        => Mixer.Play(clip, startSeconds, volume, pitch, loop, paused);
    public void Stop(int voice) => Mixer.Stop(voice);
    public void SetPaused(int voice, bool paused) => Mixer.SetPaused(voice, paused);
    public void SetVolume(int voice, float volume) => Mixer.SetVolume(voice, volume);
    public void SetPitch(int voice, float pitch) => Mixer.SetPitch(voice, pitch);
    public void SetLoop(int voice, bool loop) => Mixer.SetLoop(voice, loop);
    public void Seek(int voice, double seconds) => Mixer.Seek(voice, seconds);
}
