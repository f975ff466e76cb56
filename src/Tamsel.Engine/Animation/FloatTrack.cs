/*
 * Turns keyframes into one curve per float channel and hands those curves to an animator's
 * bindings. The property, key and curve arrays run in parallel: one index means the same channel
 * in all three. Constructors split vector or colour keys into channels and build the curves at
 * once, so an empty key array throws there. WithInterpolation later rewrites the keys and replaces
 * the curves, and Bind pairs each curve with its bound property.
 */
namespace Tamsel.Engine;

/// <summary>One or more float channels (x, y, z or r, g, b, a) of one target.</summary>
internal sealed class FloatTrack : Track
{
    private readonly AnimatedProperty[] _properties;
    private readonly Keyframe[][] _keys;
    private readonly FloatCurve[] _curves;
    private readonly Action<GameObject, float>? _apply;
    private readonly Func<GameObject, float>? _read;

    public FloatTrack(string path, AnimatedProperty property, Keyframe[] keys) : base(path)
    {
        _properties = [property];
        // Copied because WithInterpolation writes into this array; the caller's own keys must stay
        // as they were.
        _keys = [Copy(keys)];
        _curves = [new FloatCurve(_keys[0])];
    }

    /// <summary>
    /// The chained constructor runs first, so null or empty keys throw before a null apply does.
    /// </summary>
    public FloatTrack(string path, Action<GameObject, float> apply, Func<GameObject, float>? read, Keyframe[] keys)
        : this(path, AnimatedProperty.Custom, keys)
    {
        _apply = apply ?? throw new ArgumentNullException(nameof(apply));
        _read = read;
    }

    public FloatTrack(string path, Vector3Key[] keys, AnimatedProperty x, AnimatedProperty y, AnimatedProperty z) : base(path)
    {
        ArgumentNullException.ThrowIfNull(keys);
        _properties = [x, y, z];
        _keys = new Keyframe[3][];
        for (int axis = 0; axis < 3; axis++)
        {
            var k = new Keyframe[keys.Length];
            for (int i = 0; i < keys.Length; i++)
            {
                var v = keys[i].value;
                // A key at 0.5 with value (1, 2, 3) gives 1 on x, 2 on y and 3 on z, all at time
                // 0.5 with the same mode.
                k[i] = new Keyframe(keys[i].time, axis == 0 ? v.X : axis == 1 ? v.Y : v.Z, keys[i].interpolation);
            }
            _keys[axis] = k;
        }
        _curves = BuildCurves(_keys);
    }

    public FloatTrack(string path, ColorKey[] keys) : base(path)
    {
        ArgumentNullException.ThrowIfNull(keys);
        _properties = [AnimatedProperty.ColorR, AnimatedProperty.ColorG, AnimatedProperty.ColorB, AnimatedProperty.ColorA];
        _keys = new Keyframe[4][];
        for (int ch = 0; ch < 4; ch++)
        {
            var k = new Keyframe[keys.Length];
            for (int i = 0; i < keys.Length; i++)
            {
                var c = keys[i].value;
                k[i] = new Keyframe(keys[i].time, ch switch { 0 => c.r, 1 => c.g, 2 => c.b, _ => c.a }, keys[i].interpolation);
            }
            _keys[ch] = k;
        }
        _curves = BuildCurves(_keys);
    }

    private static Keyframe[] Copy(Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        return (Keyframe[])keys.Clone();
    }

    private static FloatCurve[] BuildCurves(Keyframe[][] keys)
    {
        var curves = new FloatCurve[keys.Length];
        for (int i = 0; i < keys.Length; i++) curves[i] = new FloatCurve(keys[i]);
        return curves;
    }

    public override float lastKeyTime
    {
        get
        {
            // Starting from 0 keeps the result from going negative: keys at -2 and -1 give 0.
            float t = 0;
            foreach (var c in _curves) t = MathF.Max(t, c.lastTime);
            return t;
        }
    }

    public override Track WithInterpolation(KeyInterpolation interpolation)
    {
        for (int ch = 0; ch < _keys.Length; ch++)
        {
            var k = _keys[ch];
            for (int i = 0; i < k.Length; i++) k[i] = k[i] with { interpolation = interpolation };
            // A curve copies modes and values when built, so changed keys take effect only through
            // a new one. Channels bound earlier were given the old curve, so call this before
            // Bind.
            _curves[ch] = new FloatCurve(k);
        }
        return this;
    }

    /// <summary>Value of channel <paramref name="channel"/> at clip time <paramref name="t"/> (for tests and tools).</summary>
    internal float Evaluate(int channel, float t) => _curves[channel].Evaluate(t);

    internal override void Bind(AnimationBindings bindings, AnimationClip clip, List<ClipChannel> into)
    {
        for (int ch = 0; ch < _properties.Length; ch++)
        {
            var b = bindings.Float(path, _properties[ch], _apply, _read, clip);
            // A null binding drops only this channel; the others still bind.
            if (b is not null) into.Add(new FloatChannel(b, _curves[ch]));
        }
    }
}
