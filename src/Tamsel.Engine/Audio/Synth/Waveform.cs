namespace Tamsel.Engine;

/// <summary>The source of a <see cref="Tone"/>. Square and saw are band-limited at their edges, so high notes stay clean.</summary>
public enum Waveform
{
    Sine,
    /// <summary>A pulse whose high part lasts <see cref="Tone.Duty"/> of each cycle.</summary>
    Square,
    Triangle,
    Saw,
    /// <summary>Flat noise; its pitch fields are ignored, shape it with a <see cref="ToneFilter"/>.</summary>
    WhiteNoise,
    /// <summary>Noise with less top (3 dB per octave down): rain, water, breath.</summary>
    PinkNoise,
}
