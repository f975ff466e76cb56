namespace Tamsel.Engine;

public enum FilterKind { None, LowPass, HighPass, BandPass }

/// <summary>
/// A resonant filter on one tone. The cutoff moves from <see cref="Cutoff"/> to <see cref="CutoffEnd"/>
/// (Hz, on a log scale) over the whole sounding of the tone; <see cref="CutoffEnd"/> 0 keeps it still.
/// <see cref="Resonance"/> is the filter's Q: 0.7 is flat, higher rings at the cutoff.
/// </summary>
public readonly record struct ToneFilter(FilterKind Kind, float Cutoff, float CutoffEnd = 0f, float Resonance = 0.7f)
{
    public static readonly ToneFilter None = default;
    public static ToneFilter LowPass(float cutoff, float cutoffEnd = 0f, float q = 0.7f) => new(FilterKind.LowPass, cutoff, cutoffEnd, q);
    public static ToneFilter HighPass(float cutoff, float cutoffEnd = 0f, float q = 0.7f) => new(FilterKind.HighPass, cutoff, cutoffEnd, q);
    public static ToneFilter BandPass(float centre, float centreEnd = 0f, float q = 2f) => new(FilterKind.BandPass, centre, centreEnd, q);
}
