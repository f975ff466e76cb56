namespace Tamsel.Engine;

/// <summary>
/// A sound: PCM float samples (interleaved when <see cref="channels"/> is above 1) at
/// <see cref="frequency"/> samples per second. A clip made from a <see cref="ClipRecipe"/> knows its
/// <see cref="length"/> at once and synthesises its samples the first time something asks for them
/// (a real audio device playing it, or <see cref="LoadAudioData"/>); headless runs never do, so a
/// scene full of sounds costs nothing to build in tests. Samples are kept once made; a clip is
/// immutable afterwards and may be shared between runtimes and threads.
/// <para>File clips: WAV is read here. OGG is decoded by <see cref="Decoder"/> when a host installs
/// one (the window host's backend does); without it the clip keeps the file's true length, read from
/// the OGG headers, and plays as silence, so timing rules still hold headless.</para>
/// </summary>
public sealed class AudioClip
{
    private readonly object _gate = new();
    private readonly ClipRecipe? _recipe;
    private readonly string? _path;
    private float[]? _samples;
    private bool _loadFailed;

    /// <summary>Decodes compressed files (OGG) into samples; installed by the window host, null headless.</summary>
    public static IAudioDecoder? Decoder { get; set; }

    public string name { get; }
    /// <summary>Number of sample frames (one frame holds a sample per channel).</summary>
    public int samples { get; }
    public int channels { get; }
    /// <summary>Sample rate in samples per second.</summary>
    public int frequency { get; }
    /// <summary>Length in seconds: <see cref="samples"/> / <see cref="frequency"/>.</summary>
    public float length => frequency > 0 ? samples / (float)frequency : 0f;

    /// <summary>Whether the samples exist yet (made, read or given).</summary>
    public bool isLoaded { get { lock (_gate) return _samples is not null; } }

    private AudioClip(string name, int frames, int channels, int frequency)
    {
        this.name = name;
        samples = Math.Max(0, frames);
        this.channels = Math.Max(1, channels);
        this.frequency = Math.Max(1, frequency);
    }

    /// <summary>A clip over samples the caller made; <paramref name="data"/> is kept, not copied.</summary>
    public static AudioClip Create(string name, float[] data, int channels = 1, int frequency = ClipRecipe.DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels), "a clip has at least one channel");
        var clip = new AudioClip(name, data.Length / channels, channels, frequency);
        clip._samples = data;
        return clip;
    }

    /// <summary>A clip synthesised from <paramref name="recipe"/> on first use. The recipe must not change afterwards.</summary>
    public static AudioClip FromRecipe(string name, ClipRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        recipe.Freeze();
        return new AudioClip(name, recipe.SampleCount, 1, recipe.SampleRate, recipe);
    }

    private AudioClip(string name, int frames, int channels, int frequency, ClipRecipe recipe) : this(name, frames, channels, frequency)
        => _recipe = recipe;

    private AudioClip(string name, int frames, int channels, int frequency, string path) : this(name, frames, channels, frequency)
        => _path = path;

    /// <summary>
    /// A clip from a WAV (PCM 8/16/24/32-bit or float) or OGG file. WAV samples are read now. An OGG
    /// file's length is read from its headers now and its samples are decoded on first use by
    /// <see cref="Decoder"/>. A missing or unreadable file is logged and gives a silent clip of length 0.
    /// </summary>
    public static AudioClip Load(string path, string? name = null)
    {
        name ??= Path.GetFileNameWithoutExtension(path);
        try
        {
            if (path.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase))
            {
                var info = OggInfo.Read(path);
                return new AudioClip(name, (int)Math.Min(int.MaxValue, info.frames), info.channels, info.sampleRate, path);
            }
            var wav = WavReader.Read(path);
            var clip = new AudioClip(name, wav.data.Length / wav.channels, wav.channels, wav.sampleRate);
            clip._samples = wav.data;
            return clip;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning($"audio clip '{name}' could not be read from '{path}' ({e.Message}); it plays as silence");
            return Silent(name);
        }
    }

    /// <summary>An empty clip: length 0, nothing to hear.</summary>
    public static AudioClip Silent(string name) => Create(name, Array.Empty<float>());

    /// <summary>
    /// Makes the samples now (synthesis or decoding) if they are not there yet; true when real samples
    /// exist afterwards. Safe to call from a loader thread.
    /// </summary>
    public bool LoadAudioData() => GetSamples().Length > 0 || samples == 0;

    /// <summary>
    /// The samples, made on first call. Empty when they cannot be had (an OGG file with no decoder
    /// installed, or one that fails to decode): such a clip keeps its length and plays as silence.
    /// </summary>
    public ReadOnlySpan<float> GetSamples() => SampleArray();

    /// <summary>The clip's own sample array (never to be written), made on first call; empty when there are none.</summary>
    internal float[] SampleArray()
    {
        lock (_gate)
        {
            if (_samples is not null) return _samples;
            if (_loadFailed) return Array.Empty<float>();
            if (_recipe is not null)
            {
                _samples = ClipRenderer.Render(_recipe);
                return _samples;
            }
            if (_path is not null && Decoder is { } decoder && decoder.TryDecode(_path, out var data, out int ch, out _))
            {
                if (ch == channels) { _samples = data; return _samples; }
                Log.Warning($"audio clip '{name}': decoder gave {ch} channels, the file header said {channels}; it plays as silence");
            }
            _loadFailed = true;
            return Array.Empty<float>();
        }
    }

    public override string ToString() => $"AudioClip({name}, {length:0.###} s)";
}
