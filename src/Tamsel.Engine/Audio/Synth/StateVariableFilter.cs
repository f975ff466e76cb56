/*
 * Tune turns cutoff and Q into coefficients and Process runs one sample through them, so Tune must
 * come first; it leaves the integrator states _ic1 and _ic2 alone, so retuning mid-sound does not
 * restart the filter.
 */
namespace Tamsel.Engine;

/// <summary>A two-pole state-variable filter (trapezoidal form: stable while its cutoff moves).</summary>
internal struct StateVariableFilter
{
    private float _a1, _a2, _a3, _k, _ic1, _ic2;

    public void Tune(float cutoff, float q, int sr)
    {
        // The tangent below blows up at half the sample rate, so the cutoff stops short of it:
        // 21600 Hz at 48000.
        float fc = Math.Clamp(cutoff, 10f, sr * 0.45f);
        float g = MathF.Tan(MathF.PI * fc / sr);
        _k = 1f / MathF.Max(q, 0.1f);
        _a1 = 1f / (1f + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public float Process(float x, FilterKind kind)
    {
        float v3 = x - _ic2;
        float v1 = _a1 * _ic1 + _a2 * v3;
        float v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        return kind switch
        {
            FilterKind.LowPass => v2,
            FilterKind.HighPass => x - _k * v1 - v2,
            FilterKind.BandPass => _k * v1,
            _ => x,
        };
    }
}
