namespace Tamsel.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>
    /// A number that is a constant, a random pick between two constants, or a curve over a 0..1 time
    /// (a particle's life, or the system's cycle) given as (time, value) keys joined by straight lines
    /// and held flat before the first and after the last, times <see cref="curveMultiplier"/>.
    /// </summary>
    public readonly struct MinMaxCurve
    {
        private readonly (float time, float value)[]? _keys;

        public ParticleSystemCurveMode mode { get; }
        public float constantMin { get; }
        public float constantMax { get; }
        public float curveMultiplier { get; }

        public MinMaxCurve(float constant) : this(ParticleSystemCurveMode.Constant, constant, constant, 1f, null) { }
        public MinMaxCurve(float min, float max) : this(ParticleSystemCurveMode.TwoConstants, min, max, 1f, null) { }

        public MinMaxCurve(float multiplier, params (float time, float value)[] keys)
            : this(ParticleSystemCurveMode.Curve, 0f, 0f, multiplier, Sorted(keys)) { }

        private MinMaxCurve(ParticleSystemCurveMode mode, float min, float max, float mul, (float, float)[]? keys)
        {
            this.mode = mode; constantMin = min; constantMax = max; curveMultiplier = mul; _keys = keys;
        }

        public static implicit operator MinMaxCurve(float constant) => new(constant);

        /// <summary>The constant (the upper one of two).</summary>
        public float constant => constantMax;

        /// <summary>
        /// The value at <paramref name="time"/> (0..1, curves only), with <paramref name="lerp"/> (0..1)
        /// choosing between two constants.
        /// </summary>
        public float Evaluate(float time, float lerp = 1f)
        {
            switch (mode)
            {
                case ParticleSystemCurveMode.TwoConstants: return constantMin + (constantMax - constantMin) * lerp;
                case ParticleSystemCurveMode.Curve: return curveMultiplier * EvaluateKeys(_keys!, time);
                default: return constantMax;
            }
        }

        private static float EvaluateKeys((float time, float value)[] k, float t)
        {
            if (k.Length == 0) return 0f;
            if (t <= k[0].time) return k[0].value;
            for (int i = 1; i < k.Length; i++)
            {
                if (t <= k[i].time)
                {
                    float span = k[i].time - k[i - 1].time;
                    float u = span > 0f ? (t - k[i - 1].time) / span : 1f;
                    return k[i - 1].value + (k[i].value - k[i - 1].value) * u;
                }
            }
            return k[^1].value;
        }

        private static (float, float)[] Sorted((float time, float value)[] keys)
        {
            if (keys.Length == 0) throw new ArgumentException("a curve needs at least one key", nameof(keys));
            var copy = ((float time, float value)[])keys.Clone();
            Array.Sort(copy, (a, b) => a.time.CompareTo(b.time));
            return copy;
        }
    }

    /// <summary>
    /// A colour that is fixed, a random pick between two colours, or a gradient over 0..1 given as
    /// (time, colour) keys blended in straight lines and held before the first and after the last.
    /// </summary>
    public readonly struct MinMaxGradient
    {
        private readonly (float time, Color color)[]? _keys;

        public ParticleSystemGradientMode mode { get; }
        public Color colorMin { get; }
        public Color colorMax { get; }

        public MinMaxGradient(Color color) : this(ParticleSystemGradientMode.Color, color, color, null) { }
        public MinMaxGradient(Color min, Color max) : this(ParticleSystemGradientMode.TwoColors, min, max, null) { }
        public MinMaxGradient(params (float time, Color color)[] keys) : this(ParticleSystemGradientMode.Gradient, Color.white, Color.white, Sorted(keys)) { }

        private MinMaxGradient(ParticleSystemGradientMode mode, Color min, Color max, (float, Color)[]? keys)
        {
            this.mode = mode; colorMin = min; colorMax = max; _keys = keys;
        }

        public static implicit operator MinMaxGradient(Color color) => new(color);

        public Color color => colorMax;

        /// <summary>The colour at <paramref name="time"/> (0..1, gradients only), <paramref name="lerp"/> choosing between two colours.</summary>
        public Color Evaluate(float time, float lerp = 1f)
        {
            switch (mode)
            {
                case ParticleSystemGradientMode.TwoColors: return Color.Lerp(colorMin, colorMax, lerp);
                case ParticleSystemGradientMode.Gradient:
                {
                    var k = _keys!;
                    if (time <= k[0].time) return k[0].color;
                    for (int i = 1; i < k.Length; i++)
                    {
                        if (time <= k[i].time)
                        {
                            float span = k[i].time - k[i - 1].time;
                            return Color.Lerp(k[i - 1].color, k[i].color, span > 0f ? (time - k[i - 1].time) / span : 1f);
                        }
                    }
                    return k[^1].color;
                }
                default: return colorMax;
            }
        }

        private static (float, Color)[] Sorted((float time, Color color)[] keys)
        {
            if (keys.Length == 0) throw new ArgumentException("a gradient needs at least one key", nameof(keys));
            var copy = ((float time, Color color)[])keys.Clone();
            Array.Sort(copy, (a, b) => a.time.CompareTo(b.time));
            return copy;
        }
    }

    /// <summary>
    /// A burst of particles at <see cref="time"/> seconds into each cycle: a count from
    /// <see cref="minCount"/> to <see cref="maxCount"/>, repeated <see cref="cycleCount"/> times every
    /// <see cref="repeatInterval"/> seconds (repeats past the cycle's end do not happen), each firing
    /// with chance <see cref="probability"/>.
    /// </summary>
    public struct Burst
    {
        public float time;
        public short minCount;
        public short maxCount;
        public int cycleCount;
        public float repeatInterval;
        public float probability;

        public Burst(float time, short count) : this(time, count, count) { }
        public Burst(float time, short minCount, short maxCount) : this(time, minCount, maxCount, 1, 0.01f) { }

        public Burst(float time, short minCount, short maxCount, int cycleCount, float repeatInterval)
        {
            this.time = time; this.minCount = minCount; this.maxCount = maxCount;
            this.cycleCount = Math.Max(1, cycleCount); this.repeatInterval = MathF.Max(0.0001f, repeatInterval);
            probability = 1f;
        }

        /// <summary>The count as a curve of two constants (one constant when min equals max).</summary>
        public MinMaxCurve count
        {
            readonly get => minCount == maxCount ? new MinMaxCurve(maxCount) : new MinMaxCurve(minCount, maxCount);
            set { minCount = (short)MathF.Round(value.constantMin); maxCount = (short)MathF.Round(value.constantMax); }
        }
    }
}
