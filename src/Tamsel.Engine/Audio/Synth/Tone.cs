namespace Tamsel.Engine;

/// <summary>
/// One sounding note of a <see cref="ClipRecipe"/>: a waveform from <see cref="Start"/> (seconds into
/// the clip), held for <see cref="Duration"/> seconds and then released by its <see cref="Envelope"/>.
/// Pitch sweeps from <see cref="Frequency"/> to <see cref="FrequencyEnd"/> (exponentially, over
/// <see cref="SweepTime"/>, or the hold when that is 0) and wobbles by <see cref="VibratoDepth"/>
/// semitones at <see cref="VibratoRate"/> Hz once <see cref="VibratoDelay"/> has passed.
/// </summary>
public sealed record Tone
{
    public Waveform Wave { get; init; } = Waveform.Sine;
    public float Start { get; init; }
    public float Duration { get; init; } = 0.2f;
    public float Frequency { get; init; } = 440f;
    /// <summary>Where the sweep ends, Hz; 0 keeps <see cref="Frequency"/>.</summary>
    public float FrequencyEnd { get; init; }
    public float SweepTime { get; init; }
    public float Volume { get; init; } = 1f;
    public Envelope Envelope { get; init; } = Envelope.Soft;
    public float VibratoRate { get; init; }
    public float VibratoDepth { get; init; }
    public float VibratoDelay { get; init; }
    /// <summary>High part of a square wave's cycle, 0.05 to 0.95; 0.5 is hollow, 0.25 is reedy.</summary>
    public float Duty { get; init; } = 0.5f;
    public ToneFilter Filter { get; init; }

    /// <summary>When the tone has fully died away, seconds into the clip.</summary>
    public float End => Start + MathF.Max(0f, Duration) + Envelope.ReleaseTime;
}
