/*
 * Holds stepped keys as two parallel arrays sorted by time, and finds the key in force with a
 * binary search. The constructor sorts and checks the keys, and Sample relies on that order and on
 * there being at least one key. Bind joins the track to a binding on one animator through a
 * channel, which samples this track whenever it contributes.
 */
namespace Tamsel.Engine;

/// <summary>A stepped value: each key holds until the next key's time.</summary>
internal sealed class DiscreteTrack<T> : Track
{
    private readonly float[] _times;
    private readonly T[] _values;
    private readonly Action<GameObject, T> _apply;
    private readonly Func<GameObject, T>? _read;

    public DiscreteTrack(string path, Action<GameObject, T> apply, Func<GameObject, T>? read, (float time, T value)[] keys) : base(path)
    {
        _apply = apply ?? throw new ArgumentNullException(nameof(apply));
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0) throw new ArgumentException("a track needs at least one key", nameof(keys));
        _read = read;
        var sorted = ((float time, T value)[])keys.Clone();
        // A stable sort keeps two keys at one time in the order they were written: the later one wins.
        var order = new int[sorted.Length];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        // Array.Sort is not stable, so equal times fall back to comparing the written positions.
        // Times 2, 0, 0 give the order 1, 2, 0.
        Array.Sort(order, (a, b) => sorted[a].time != sorted[b].time ? sorted[a].time.CompareTo(sorted[b].time) : a.CompareTo(b));
        _times = new float[sorted.Length];
        _values = new T[sorted.Length];
        for (int i = 0; i < order.Length; i++)
        {
            if (float.IsNaN(sorted[order[i]].time)) throw new ArgumentException("a key's time must be a number", nameof(keys));
            _times[i] = sorted[order[i]].time;
            _values[i] = sorted[order[i]].value;
        }
    }

    public override float lastKeyTime => _times[^1];

    /// <summary>
    /// Steps have nothing to interpolate, so the same track serves any mode.
    /// </summary>
    public override Track WithInterpolation(KeyInterpolation interpolation) => this;

    /// <summary>The last key at or before <paramref name="t"/>; the first key before it.</summary>
    public T Sample(float t)
    {
        int lo = 0, hi = _times.Length - 1;
        if (t + FloatCurve.TimeEpsilon < _times[0]) return _values[0];
        if (t + FloatCurve.TimeEpsilon >= _times[hi]) return _values[hi];
        // Key lo is always reached and key hi is not. With times 0, 1, 1, 2 and t = 1, lo moves to
        // 1, then 2, so the later duplicate wins.
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_times[mid] <= t + FloatCurve.TimeEpsilon) lo = mid; else hi = mid;
        }
        return _values[lo];
    }

    internal override void Bind(AnimationBindings bindings, AnimationClip clip, List<ClipChannel> into)
    {
        var b = bindings.Discrete(path, _apply, _read, clip);
        // Without a binding the track adds no channel and so drives nothing.
        if (b is not null) into.Add(new DiscreteChannel<T>(b, this));
    }
}
