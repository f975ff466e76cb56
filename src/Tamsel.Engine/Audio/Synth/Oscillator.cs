/*
 * Makes one sample per call to Next and keeps what must carry over between calls: the cycle
 * position, the random word and the three pink-noise states. As a mutable struct it has to be
 * advanced in place, because a copy would run on alone. Next reads the waveform at the current
 * phase and then moves the phase on, while the noise cases return early and leave it still.
 */
namespace Tamsel.Engine;

/// <summary>One oscillator with its phase and noise state.</summary>
internal struct Oscillator
{
    private double _phase;
    private uint _rng;
    private float _p0, _p1, _p2;

    /// <summary>
    /// White's xorshift can never leave zero, so a zero seed is swapped for a fixed nonzero one.
    /// </summary>
    public Oscillator(uint seed) { _rng = seed == 0 ? 0x1234567u : seed; _phase = 0; _p0 = _p1 = _p2 = 0; }

    public float Next(Waveform wave, float freq, float duty, int sr)
    {
        // Capping the step below half a cycle keeps Blep's two edge zones from overlapping and
        // lets a single subtraction wrap the phase.
        double dt = Math.Min(0.49, freq / sr);
        float p = (float)_phase;
        float y;
        switch (wave)
        {
            case Waveform.Sine: y = MathF.Sin(2f * MathF.PI * p); break;
            case Waveform.Triangle: y = 1f - 4f * MathF.Abs(p - 0.5f); break;
            case Waveform.Saw: y = 2f * p - 1f - Blep(p, (float)dt); break;
            case Waveform.Square:
            {
                y = p < duty ? 1f : -1f;
                y += Blep(p, (float)dt);
                // Phase counted from the falling edge: duty 0.25 and p 0.1 give q 0.85.
                float q = p - duty; if (q < 0f) q += 1f;
                y -= Blep(q, (float)dt);
                y -= 2f * duty - 1f; // keep the pulse centred on 0 whatever its duty
                break;
            }
            case Waveform.WhiteNoise: return White();
            case Waveform.PinkNoise:
            {
                float w = White();
                _p0 = 0.99765f * _p0 + w * 0.0990460f;
                _p1 = 0.96300f * _p1 + w * 0.2965164f;
                _p2 = 0.57000f * _p2 + w * 1.0526913f;
                return (_p0 + _p1 + _p2 + w * 0.1848f) * 0.22f;
            }
            default: y = 0f; break;
        }
        _phase += dt;
        if (_phase >= 1.0) _phase -= 1.0;
        return y;
    }

    private float White()
    {
        _rng ^= _rng << 13; _rng ^= _rng >> 17; _rng ^= _rng << 5;
        return (_rng / (float)uint.MaxValue) * 2f - 1f;
    }

    // Smooths the jump of a saw or pulse edge over one sample either side, so high notes do not alias.
    private static float Blep(float t, float dt)
    {
        if (t < dt) { t /= dt; return t + t - t * t - 1f; }
        if (t > 1f - dt) { t = (t - 1f) / dt; return t * t + t + t + 1f; }
        return 0f;
    }
}
