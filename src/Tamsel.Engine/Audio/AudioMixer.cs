namespace Tamsel.Engine;

/// <summary>
/// Mixes voices into one mono float stream, for a backend that has a single output stream to fill.
/// Commands come from the game thread and <see cref="Render"/> from the audio thread; both take one
/// short lock. Volume changes glide over a few milliseconds and a stopped voice fades out over about
/// 20 ms, so fades and cuts never click. Loops wrap exactly; pitch resamples with linear
/// interpolation. The sum passes a soft limiter, so many voices at once saturate gently instead of
/// clipping. <see cref="Render"/> allocates nothing.
/// </summary>
public sealed class AudioMixer
{
    private struct MixVoice
    {
        public float[]? data;
        public int channels, frames, handle;
        public double pos, rate;
        public float pitch, volume, gain;
        public bool loop, paused, stopping;
    }

    // Per-sample glide of the gain towards its target (about 10 ms), and the faster fade of a stop.
    private const float Glide = 0.0025f, StopGlide = 0.012f;

    private readonly object _lock = new();
    private readonly MixVoice[] _voices;
    private int _nextHandle;

    public int SampleRate { get; }
    /// <summary>Multiplies everything (the host's own master level).</summary>
    public float MasterVolume { get; set; } = 1f;

    /// <summary>When set, every rendered block is also written here, as it leaves the limiter (<c>--audio-out</c>).</summary>
    public WavWriter? Recording { get; set; }

    public AudioMixer(int sampleRate = ClipRecipe.DefaultSampleRate, int maxVoices = 64)
    {
        SampleRate = sampleRate;
        _voices = new MixVoice[maxVoices];
    }

    /// <summary>Voices sounding or fading out now.</summary>
    public int ActiveVoices
    {
        get { lock (_lock) { int n = 0; foreach (var v in _voices) if (v.data is not null) n++; return n; } }
    }

    /// <summary>
    /// Starts a voice; 0 when the clip has no samples (it would be silent anyway) or every voice is busy
    /// (the quietest fading voice is reused first). Synthesises or decodes the clip first, outside the lock.
    /// </summary>
    public int Play(AudioClip clip, double startSeconds, float volume, float pitch, bool loop, bool paused)
    {
        var data = clip.SampleArray();
        if (data.Length == 0 || clip.samples == 0) return 0;
        return Start(data, clip.channels, clip.frequency, startSeconds, volume, pitch, loop, paused);
    }

    /// <summary>Starts a voice over raw interleaved samples (kept, not copied).</summary>
    public int Start(float[] data, int channels, int frequency, double startSeconds, float volume, float pitch, bool loop, bool paused)
    {
        lock (_lock)
        {
            int slot = FreeSlot();
            if (slot < 0) return 0;
            int handle = ++_nextHandle;
            if (handle == 0) handle = ++_nextHandle;
            int frames = data.Length / Math.Max(1, channels);
            _voices[slot] = new MixVoice
            {
                data = data, channels = Math.Max(1, channels), frames = frames, handle = handle,
                pos = Math.Clamp(startSeconds * frequency, 0, frames),
                rate = frequency / (double)SampleRate,
                pitch = pitch, volume = volume, gain = volume, loop = loop, paused = paused,
            };
            return handle;
        }
    }

    private int FreeSlot()
    {
        int quietest = -1;
        for (int i = 0; i < _voices.Length; i++)
        {
            if (_voices[i].data is null) return i;
            if (_voices[i].stopping && (quietest < 0 || _voices[i].gain < _voices[quietest].gain)) quietest = i;
        }
        return quietest;
    }

    private int Find(int handle)
    {
        if (handle == 0) return -1;
        for (int i = 0; i < _voices.Length; i++) if (_voices[i].handle == handle && _voices[i].data is not null) return i;
        return -1;
    }

    public void Stop(int handle) { lock (_lock) { int i = Find(handle); if (i >= 0) _voices[i].stopping = true; } }
    public void SetPaused(int handle, bool paused) { lock (_lock) { int i = Find(handle); if (i >= 0) _voices[i].paused = paused; } }
    public void SetVolume(int handle, float volume) { lock (_lock) { int i = Find(handle); if (i >= 0) _voices[i].volume = volume; } }
    public void SetPitch(int handle, float pitch) { lock (_lock) { int i = Find(handle); if (i >= 0) _voices[i].pitch = pitch; } }
    public void SetLoop(int handle, bool loop) { lock (_lock) { int i = Find(handle); if (i >= 0) _voices[i].loop = loop; } }

    public void Seek(int handle, double seconds)
    {
        lock (_lock)
        {
            int i = Find(handle);
            if (i >= 0) _voices[i].pos = Math.Clamp(seconds * _voices[i].rate * SampleRate, 0, _voices[i].frames);
        }
    }

    /// <summary>Fills <paramref name="output"/> (mono frames) with the mix, advancing every voice.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        lock (_lock)
        {
            for (int v = 0; v < _voices.Length; v++)
            {
                ref var voice = ref _voices[v];
                if (voice.data is null) continue;
                if (voice.paused && !voice.stopping) continue;
                MixInto(ref voice, output);
            }
        }
        float master = MasterVolume;
        for (int i = 0; i < output.Length; i++) output[i] = Limit(output[i] * master);
        Recording?.Write(output);
    }

    private static void MixInto(ref MixVoice v, Span<float> output)
    {
        var data = v.data!;
        int ch = v.channels, frames = v.frames;
        double step = v.rate * Math.Max(0f, v.pitch);
        float target = v.stopping ? 0f : v.volume;
        float glide = v.stopping ? StopGlide : Glide;
        float inv = 1f / ch;
        for (int i = 0; i < output.Length; i++)
        {
            if (v.pos >= frames)
            {
                if (!v.loop || v.stopping) { v.data = null; return; }
                v.pos %= frames;
            }
            int f0 = (int)v.pos;
            int f1 = f0 + 1;
            if (f1 >= frames) f1 = v.loop ? 0 : f0;
            float frac = (float)(v.pos - f0);
            float a = 0f, b = 0f;
            for (int c = 0; c < ch; c++) { a += data[f0 * ch + c]; b += data[f1 * ch + c]; }
            float s = (a + (b - a) * frac) * inv;
            v.gain += (target - v.gain) * glide;
            output[i] += s * v.gain;
            v.pos += step;
            if (v.stopping && v.gain < 1e-4f) { v.data = null; return; }
        }
    }

    // Unchanged up to 0.75, then a smooth knee that never reaches 1.
    private static float Limit(float x)
    {
        float ax = MathF.Abs(x);
        if (ax <= 0.75f) return x;
        float y = 0.75f + 0.25f * MathF.Tanh((ax - 0.75f) / 0.25f);
        return x < 0 ? -y : y;
    }
}
