namespace Tamsel.Engine;

/// <summary>
/// A description of a synthesised sound: tones, sung syllables, an optional echo, a master softening
/// filter and a target peak. It is only a description: <see cref="AudioClip.FromRecipe"/> renders it on
/// first use, always to the same samples (noise is seeded by <see cref="Seed"/>).
/// <para>The length is <see cref="Length"/> when set, else the end of the last tone's release plus the
/// echo's tail. A <see cref="Loopable"/> recipe needs a <see cref="Length"/>: whatever rings past the end
/// (a release, an echo) is folded back onto the start, so the clip repeats without a seam.</para>
/// <para>Rendering scales the result so its loudest sample is exactly <see cref="Peak"/>; no sample ever
/// exceeds 1. A <see cref="Loudness"/> then turns a dense clip down to that level.</para>
/// </summary>
public sealed class ClipRecipe
{
    public const int DefaultSampleRate = 44100;

    private readonly List<Tone> _tones = new();
    private readonly List<Syllable> _syllables = new();
    private bool _frozen;

    public int SampleRate { get; init; } = DefaultSampleRate;
    /// <summary>Fixed length in seconds; 0 takes it from the layers.</summary>
    public float Length { get; init; }
    public bool Loopable { get; init; }
    /// <summary>Loudest sample after rendering, above 0 and at most 1.</summary>
    public float Peak { get; init; } = 0.8f;
    /// <summary>
    /// When above 0, the clip's loudness (the RMS of its 20 ms blocks within 30 dB of its loudest block,
    /// so a ringing tail does not count) is brought down to at most this level after the peak is set:
    /// a dense sound is turned down to sit with sparse ones instead of sounding louder at the same peak.
    /// It only ever lowers a clip.
    /// </summary>
    public float Loudness { get; init; }
    /// <summary>Cutoff (Hz) of a gentle low-pass over the whole clip that takes the edge off highs; 0 turns it off.</summary>
    public float Softening { get; init; } = 7000f;
    public Echo Echo { get; init; }
    public int Seed { get; init; } = 1;

    public IReadOnlyList<Tone> Tones => _tones;
    public IReadOnlyList<Syllable> Syllables => _syllables;

    public ClipRecipe Add(Tone tone)
    {
        ThrowIfFrozen();
        _tones.Add(tone);
        return this;
    }

    public ClipRecipe Add(Syllable syllable)
    {
        ThrowIfFrozen();
        _syllables.Add(syllable);
        return this;
    }

    /// <summary>One note of an instrument.</summary>
    public ClipRecipe Note(Instrument instrument, float start, float duration, float frequency, float velocity = 1f)
    {
        ThrowIfFrozen();
        instrument.Play(this, start, duration, frequency, velocity);
        return this;
    }

    /// <summary>
    /// A melody in <see cref="Engine.Note"/> notation played by <paramref name="instrument"/> from
    /// <paramref name="start"/> seconds at <paramref name="bpm"/> beats a minute. Each note is held for
    /// <paramref name="legato"/> of its beats (the release follows).
    /// </summary>
    public ClipRecipe Melody(Instrument instrument, float start, float bpm, string melody, float velocity = 1f, float legato = 0.85f)
    {
        ThrowIfFrozen();
        float beat = 60f / bpm;
        foreach (var step in Engine.Note.Parse(melody, out _))
            foreach (var hz in step.Frequencies)
                instrument.Play(this, start + step.Beat * beat, step.Beats * beat * legato, hz, velocity);
        return this;
    }

    /// <summary>Seconds of sound the recipe makes.</summary>
    public float Duration
    {
        get
        {
            if (Length > 0f) return Length;
            float end = 0f;
            foreach (var t in _tones) end = MathF.Max(end, t.End);
            foreach (var s in _syllables) end = MathF.Max(end, s.End);
            return end <= 0f ? 0f : end + Echo.Tail + 0.01f;
        }
    }

    /// <summary>Sample frames the clip will have.</summary>
    public int SampleCount => (int)MathF.Ceiling(Duration * SampleRate - 1e-3f);

    internal void Freeze()
    {
        if (Loopable && Length <= 0f) throw new InvalidOperationException($"a {nameof(Loopable)} recipe needs a {nameof(Length)}, the loop's exact length");
        if (!(Loudness >= 0f && Loudness <= 1f)) throw new InvalidOperationException($"{nameof(Loudness)} must be 0 (off) to 1, not {Loudness}");
        if (!(Peak > 0f && Peak <= 1f)) throw new InvalidOperationException($"{nameof(Peak)} must be above 0 and at most 1, not {Peak}");
        _frozen = true;
    }

    private void ThrowIfFrozen()
    {
        if (_frozen) throw new InvalidOperationException("this recipe already made a clip; build a new recipe instead of changing it");
    }
}
