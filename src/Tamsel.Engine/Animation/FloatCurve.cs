namespace Tamsel.Engine;

/// <summary>
/// Keys sorted by time with their tangents worked out once. Before the first key the curve holds the
/// first value, after the last key the last value.
/// </summary>
internal sealed class FloatCurve
{
    /// <summary>Slack for times that add up from 1/60 s steps: a key at 1.0 counts as reached at 0.99999994.</summary>
    internal const float TimeEpsilon = 1e-5f;

    private readonly float[] _times;
    private readonly float[] _values;
    private readonly float[] _tangents;
    private readonly KeyInterpolation[] _modes;

    public FloatCurve(ReadOnlySpan<Keyframe> keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a track needs at least one key", nameof(keys));
        var sorted = keys.ToArray();
        // Stable by time, so two keys at one time make a jump in the order they were written.
        var order = new int[sorted.Length];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) => sorted[a].time != sorted[b].time ? sorted[a].time.CompareTo(sorted[b].time) : a.CompareTo(b));
        int n = sorted.Length;
        _times = new float[n];
        _values = new float[n];
        _modes = new KeyInterpolation[n];
        _tangents = new float[n];
        for (int i = 0; i < n; i++)
        {
            var k = sorted[order[i]];
            if (float.IsNaN(k.time) || float.IsNaN(k.value)) throw new ArgumentException("a key's time and value must be numbers", nameof(keys));
            _times[i] = k.time; _values[i] = k.value; _modes[i] = k.interpolation;
        }
        for (int i = 0; i < n; i++) _tangents[i] = AutoTangent(i);
        LimitTangents();
    }

    public float lastTime => _times[^1];
    public float firstValue => _values[0];

    // Clamped auto tangents: the slope through both neighbours, flat at the ends and wherever the key is
    // a peak or a dip, so a smooth curve passes through its keys without swinging past them.
    private float AutoTangent(int i)
    {
        int n = _times.Length;
        if (i == 0 || i == n - 1) return 0f;
        float prev = _values[i - 1], cur = _values[i], next = _values[i + 1];
        if ((cur >= prev && cur >= next) || (cur <= prev && cur <= next)) return 0f;
        float span = _times[i + 1] - _times[i - 1];
        return span > 0 ? (next - prev) / span : 0f;
    }

    // Fritsch-Carlson: a segment whose end tangents are steep next to its own slope would bulge past
    // its keys; scaling the pair back inside a circle of radius 3 (in units of that slope) keeps
    // every smooth segment monotone.
    private void LimitTangents()
    {
        for (int i = 0; i + 1 < _times.Length; i++)
        {
            float h = _times[i + 1] - _times[i];
            if (h <= 0) continue;
            float slope = (_values[i + 1] - _values[i]) / h;
            if (slope == 0) { _tangents[i] = 0; _tangents[i + 1] = 0; continue; }
            float a = _tangents[i] / slope, b = _tangents[i + 1] / slope;
            float r2 = a * a + b * b;
            if (r2 <= 9f) continue;
            float tau = 3f / MathF.Sqrt(r2);
            _tangents[i] = tau * a * slope;
            _tangents[i + 1] = tau * b * slope;
        }
    }

    public float Evaluate(float t)
    {
        int n = _times.Length;
        if (n == 1 || t <= _times[0]) return _values[0];
        if (t >= _times[n - 1] - TimeEpsilon) return _values[n - 1];
        int i = SegmentStart(t);
        float t0 = _times[i], t1 = _times[i + 1];
        float v0 = _values[i], v1 = _values[i + 1];
        float h = t1 - t0;
        if (h <= 0) return v1;
        switch (_modes[i])
        {
            case KeyInterpolation.Constant:
                return t >= t1 - TimeEpsilon ? v1 : v0;
            case KeyInterpolation.Smooth:
            {
                float s = (t - t0) / h, s2 = s * s, s3 = s2 * s;
                float h00 = 2 * s3 - 3 * s2 + 1, h10 = s3 - 2 * s2 + s, h01 = -2 * s3 + 3 * s2, h11 = s3 - s2;
                return h00 * v0 + h10 * h * _tangents[i] + h01 * v1 + h11 * h * _tangents[i + 1];
            }
            default:
                return v0 + (v1 - v0) * ((t - t0) / h);
        }
    }

    /// <summary>Index of the last key at or before <paramref name="t"/> (t lies inside the keys).</summary>
    private int SegmentStart(float t)
    {
        int lo = 0, hi = _times.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_times[mid] <= t) lo = mid; else hi = mid;
        }
        return lo;
    }
}
