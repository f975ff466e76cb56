using Tamsel.Engine;

namespace Tamsel.Sounds;

/// <summary>
/// The instruments and small building blocks the game's sounds are made of. Everything here is meant
/// for small ears: rounded envelopes, sine and triangle tones, noise always filtered well below the
/// hiss range, pitches mostly between C4 and C7.
/// </summary>
internal static class SoundKit
{
    // ---- instruments ---------------------------------------------------------------------------

    /// <summary>A music-box bell: a pure tone with two quiet overtones and a long soft fade.</summary>
    public static readonly Instrument Bell = new(new Tone { Envelope = Envelope.Bell, Volume = 0.5f }, (1f, 1f), (2f, 0.3f), (3f, 0.08f));

    /// <summary>A wooden mallet: quick, round and bouncy.</summary>
    public static readonly Instrument Marimba = new(new Tone { Envelope = new Envelope(0.003f, 0.28f, 0f, 0.06f), Volume = 0.6f }, (1f, 1f), (3.95f, 0.12f));

    /// <summary>A soft flute for tunes: a little breath in the tone and a late vibrato.</summary>
    public static readonly Instrument Flute = new(new Tone
    {
        Envelope = new Envelope(0.05f, 0.12f, 0.8f, 0.12f), Volume = 0.45f,
        VibratoRate = 5f, VibratoDepth = 0.18f, VibratoDelay = 0.15f,
    }, (1f, 1f), (2f, 0.14f), (3f, 0.05f));

    /// <summary>A round plucked bass.</summary>
    public static readonly Instrument Bass = new(new Tone { Envelope = new Envelope(0.006f, 0.35f, 0.45f, 0.08f), Volume = 0.7f }, (1f, 1f), (2f, 0.25f));

    /// <summary>A warm pad for chords: two slightly detuned filtered triangles that swell in.</summary>
    public static readonly Instrument Pad = new(new Tone
    {
        Wave = Waveform.Triangle, Envelope = new Envelope(0.25f, 0.2f, 0.8f, 0.5f), Volume = 0.16f,
        Filter = ToneFilter.LowPass(1400f),
    }, (1f, 1f), (1.004f, 0.7f));

    /// <summary>A short soft pluck for off-beat chords.</summary>
    public static readonly Instrument Pluck = new(new Tone
    {
        Wave = Waveform.Triangle, Envelope = new Envelope(0.004f, 0.16f, 0f, 0.05f), Volume = 0.22f,
        Filter = ToneFilter.LowPass(2600f, 900f),
    });

    /// <summary>A gentle reed for fanfares: a narrow pulse under a low-pass.</summary>
    public static readonly Instrument Reed = new(new Tone
    {
        Wave = Waveform.Square, Duty = 0.3f, Envelope = new Envelope(0.02f, 0.1f, 0.75f, 0.1f), Volume = 0.28f,
        Filter = ToneFilter.LowPass(2200f), VibratoRate = 5.5f, VibratoDepth = 0.15f, VibratoDelay = 0.2f,
    });

    // ---- single tones --------------------------------------------------------------------------

    /// <summary>A sine that glides from <paramref name="from"/> to <paramref name="to"/> Hz.</summary>
    public static Tone Glide(float start, float duration, float from, float to, float volume = 1f, Envelope? env = null, Waveform wave = Waveform.Sine)
        => new() { Wave = wave, Start = start, Duration = duration, Frequency = from, FrequencyEnd = to, Volume = volume, Envelope = env ?? Envelope.Blip };

    /// <summary>Filtered noise: whooshes, water, brushes, rubs.</summary>
    public static Tone Noise(float start, float duration, ToneFilter filter, float volume = 1f, Envelope? env = null, bool pink = true)
        => new() { Wave = pink ? Waveform.PinkNoise : Waveform.WhiteNoise, Start = start, Duration = duration, Filter = filter, Volume = volume, Envelope = env ?? Envelope.Soft };

    /// <summary>A bubble: a quick upward sine chirp.</summary>
    public static Tone Bloop(float start, float hz, float volume = 1f, float length = 0.05f)
        => Glide(start, length, hz * 0.7f, hz * 1.6f, volume, new Envelope(0.003f, 0.04f, 0.2f, 0.03f));

    /// <summary>A soft low knock: a falling sine with a puff of low noise.</summary>
    public static void Thud(ClipRecipe r, float start, float hz = 130f, float volume = 1f)
    {
        r.Add(Glide(start, 0.07f, hz, hz * 0.45f, volume, new Envelope(0.003f, 0.12f, 0f, 0.06f)));
        r.Add(Noise(start, 0.03f, ToneFilter.LowPass(600f), volume * 0.5f, new Envelope(0.002f, 0.05f, 0f, 0.04f)));
    }

    /// <summary>A small wooden tick (clocks, taps, the meter).</summary>
    public static void Tick(ClipRecipe r, float start, float hz = 1400f, float volume = 1f)
    {
        r.Add(new Tone { Start = start, Duration = 0.005f, Frequency = hz, Volume = volume, Envelope = new Envelope(0.001f, 0.04f, 0f, 0.02f) });
        r.Add(Noise(start, 0.004f, ToneFilter.BandPass(hz * 1.2f, 0, 3f), volume * 0.6f, new Envelope(0.001f, 0.02f, 0f, 0.01f)));
    }

    /// <summary>A whoosh whose band moves from <paramref name="from"/> to <paramref name="to"/> Hz.</summary>
    public static Tone Whoosh(float start, float duration, float from, float to, float volume = 1f)
        => Noise(start, duration, ToneFilter.BandPass(from, to, 1.4f), volume, new Envelope(duration * 0.4f, duration * 0.3f, 0.6f, duration * 0.5f));

    // ---- little phrases ------------------------------------------------------------------------

    /// <summary>Notes played one after another by an instrument, <paramref name="step"/> seconds apart.</summary>
    public static void Run(ClipRecipe r, Instrument ins, float start, float step, float hold, float velocity, params string[] notes)
    {
        for (int i = 0; i < notes.Length; i++) r.Note(ins, start + i * step, hold, Note.Hz(notes[i]), velocity);
    }

    /// <summary>Twinkles: short high bell notes from a major pentatonic, placed by a seeded draw.</summary>
    public static void Sparkle(ClipRecipe r, float start, float length, int count, int seed, float velocity = 0.5f, int octave = 6)
    {
        string[] scale = { "C", "D", "E", "G", "A" };
        var rng = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            float t = start + length * i / Math.Max(1, count) + (float)rng.NextDouble() * length / Math.Max(1, count) * 0.5f;
            int o = octave + (rng.Next(3) == 0 ? 1 : 0);
            var hz = Note.Hz(scale[rng.Next(scale.Length)] + Math.Min(o, 7));
            if (hz > 2400f) hz /= 2f; // an octave down rather than a shrill top
            r.Add(new Tone { Start = t, Duration = 0.02f, Frequency = hz, Volume = velocity * (0.6f + 0.4f * (float)rng.NextDouble()), Envelope = new Envelope(0.002f, 0.25f, 0f, 0.15f) });
        }
    }

    /// <summary>Bubbles at seeded times and pitches.</summary>
    public static void Bubbles(ClipRecipe r, float start, float length, int count, int seed, float low = 450f, float high = 1100f, float volume = 0.7f)
    {
        var rng = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            float t = start + (float)rng.NextDouble() * length;
            float hz = low + (high - low) * (float)rng.NextDouble();
            r.Add(Bloop(t, hz, volume * (0.5f + 0.5f * (float)rng.NextDouble()), 0.03f + 0.04f * (float)rng.NextDouble()));
        }
    }

    /// <summary>
    /// Strokes of filtered noise, <paramref name="perSecond"/> a second, for rubbing, brushing and
    /// scrubbing loops; each stroke swells and fades, centred around <paramref name="centre"/> Hz.
    /// </summary>
    public static void Strokes(ClipRecipe r, float length, float perSecond, float centre, float q, int seed, float volume = 1f, float sweep = 1.25f)
    {
        var rng = new Random(seed);
        int n = Math.Max(1, (int)MathF.Round(length * perSecond));
        float gap = length / n;
        for (int i = 0; i < n; i++)
        {
            float t = i * gap + (float)rng.NextDouble() * gap * 0.15f;
            bool up = i % 2 == 0;
            float c0 = up ? centre / sweep : centre * sweep, c1 = up ? centre * sweep : centre / sweep;
            float d = gap * 0.55f;
            r.Add(Noise(t, d, new ToneFilter(FilterKind.BandPass, c0, c1, q), volume * (0.75f + 0.25f * (float)rng.NextDouble()),
                new Envelope(d * 0.45f, d * 0.2f, 0.7f, gap * 0.4f)));
        }
    }
}
