using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tamsel.Engine;

/// <summary>
/// Sound through Raylib: one mono float stream fed from the audio thread by an <see cref="AudioMixer"/>
/// that plays every voice. A single stream (rather than a Raylib sound per clip) keeps loops seamless,
/// lets a voice start at any position and costs no native object per clip. Open it with
/// <see cref="TryOpen"/>; when no sound card can be opened it returns null and the game runs silent
/// on a <see cref="NullAudioDevice"/>. Only the window host makes one; headless runs never do.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    // About 23 ms a refill at 44.1 kHz: short enough to feel instant under a tap, long enough not to starve.
    private const int StreamFrames = 1024;

    private static AudioMixer? _feeding;
    private readonly AudioMixer _mixer;
    private AudioStream _stream;
    private bool _open;

    private RaylibAudioDevice(AudioMixer mixer, AudioStream stream)
    {
        _mixer = mixer;
        _stream = stream;
        _open = true;
    }

    /// <summary>The mixer behind the stream (its master volume is the host's own level).</summary>
    public AudioMixer Mixer => _mixer;

    public bool IsAvailable => _open;

    /// <summary>Opens the default sound card; null (and a logged warning) when there is none.</summary>
    public static RaylibAudioDevice? TryOpen(int sampleRate = ClipRecipe.DefaultSampleRate)
    {
        try
        {
            Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady())
            {
                Log.Warning("no audio device could be opened; the game runs silent");
                return null;
            }
            Raylib.SetAudioStreamBufferSizeDefault(StreamFrames);
            var stream = Raylib.LoadAudioStream((uint)sampleRate, 32, 1);
            if (!Raylib.IsAudioStreamValid(stream))
            {
                Raylib.CloseAudioDevice();
                Log.Warning("the audio device gave no output stream; the game runs silent");
                return null;
            }
            var mixer = new AudioMixer(sampleRate);
            _feeding = mixer;
            Raylib.SetAudioStreamCallback(stream, &Fill);
            Raylib.PlayAudioStream(stream);
            return new RaylibAudioDevice(mixer, stream);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Warning($"the audio library could not be loaded ({e.Message}); the game runs silent");
            return null;
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Fill(void* buffer, uint frames)
    {
        var span = new Span<float>(buffer, (int)frames);
        try
        {
            var mixer = _feeding;
            if (mixer is null) span.Clear();
            else mixer.Render(span);
        }
        catch (Exception)
        {
            // Nothing may escape into the native audio thread; silence this block instead.
            span.Clear();
        }
    }

    public int Play(AudioClip clip, double startSeconds, float volume, float pitch, bool loop, bool paused)
        => _open ? _mixer.Play(clip, startSeconds, volume, pitch, loop, paused) : 0;
    public void Stop(int voice) => _mixer.Stop(voice);
    public void SetPaused(int voice, bool paused) => _mixer.SetPaused(voice, paused);
    public void SetVolume(int voice, float volume) => _mixer.SetVolume(voice, volume);
    public void SetPitch(int voice, float pitch) => _mixer.SetPitch(voice, pitch);
    public void SetLoop(int voice, bool loop) => _mixer.SetLoop(voice, loop);
    public void Seek(int voice, double seconds) => _mixer.Seek(voice, seconds);

    /// <summary>Stops the stream and closes the sound card.</summary>
    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        Raylib.StopAudioStream(_stream);
        if (ReferenceEquals(_feeding, _mixer)) _feeding = null;
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
