namespace Tamsel.Engine;

/// <summary>
/// A voiced syllable: a buzzing source at <see cref="Pitch"/> (gliding to <see cref="PitchEnd"/>) shaped
/// by three formant filters that move from <see cref="From"/> to <see cref="To"/>, so it sounds like a
/// vowel being sung. <see cref="Breath"/> mixes in breath noise; <see cref="FormantShift"/> above 1
/// shrinks the voice (1.25 sounds like a small creature).
/// </summary>
public sealed record Syllable
{
    public float Start { get; init; }
    public float Duration { get; init; } = 0.18f;
    public float Pitch { get; init; } = 440f;
    /// <summary>0 keeps <see cref="Pitch"/>.</summary>
    public float PitchEnd { get; init; }
    public Vowel From { get; init; } = Vowel.A;
    public Vowel To { get; init; } = Vowel.A;
    public float Volume { get; init; } = 1f;
    public float Breath { get; init; } = 0.08f;
    public float FormantShift { get; init; } = 1f;
    public float VibratoRate { get; init; } = 5.5f;
    public float VibratoDepth { get; init; } = 0.25f;
    public Envelope Envelope { get; init; } = Envelope.Voice;

    public float End => Start + MathF.Max(0f, Duration) + Envelope.ReleaseTime;
}
