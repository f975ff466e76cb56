using Tamsel.Engine;

namespace Tamsel.App;

/// <summary>
/// <c>--audio-out FILE</c>: what the mixer plays, written as a WAV. In the window the sound card's
/// mixer records as it plays; headless (or with no sound card) a mixer is run on the game's clock
/// instead, one frame's worth of samples after each frame, so a headless recording repeats exactly.
/// </summary>
internal sealed class AudioOut : IDisposable
{
    private readonly WavWriter _writer;
    private readonly AudioMixer _mixer;
    private readonly MixerAudioDevice? _clocked;

    private AudioOut(WavWriter writer, AudioMixer mixer, MixerAudioDevice? clocked)
    {
        _writer = writer;
        _mixer = mixer;
        _clocked = clocked;
        mixer.Recording = writer;
    }

    /// <summary>Null without the option. <paramref name="card"/> is the open sound card's mixer, if any.</summary>
    public static AudioOut? Open(Options o, Runtime rt, AudioMixer? card)
    {
        if (o.AudioOut is not { } path) return null;
        WavWriter writer;
        try { writer = new WavWriter(path, card?.SampleRate ?? ClipRecipe.DefaultSampleRate); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new StartupError($"--audio-out '{path}' cannot be written: {e.Message}");
        }
        if (card is not null) return new AudioOut(writer, card, null);
        var device = new MixerAudioDevice(new AudioMixer(writer.SampleRate));
        rt.AddService<IAudioDevice>(device);
        return new AudioOut(writer, device.Mixer, device);
    }

    /// <summary>After each frame: the clocked mixer renders that frame's sound (the sound card's plays by itself).</summary>
    public void AfterFrame(double seconds) => _clocked?.Advance(seconds);

    public void Dispose()
    {
        _mixer.Recording = null;
        _writer.Dispose();
        Log.Info($"audio written: {_writer.Samples / (double)_writer.SampleRate:0.0} s");
    }
}
