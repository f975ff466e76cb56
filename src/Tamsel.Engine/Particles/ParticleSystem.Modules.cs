using System.Numerics;

namespace Tamsel.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>
    /// The system's main settings. A module belongs to its system: keep it in a variable and change it
    /// later, and the system follows. Sizes and speeds are in world units, angles in degrees.
    /// </summary>
    public sealed class MainModule
    {
        private readonly ParticleSystem _owner;
        private int _maxParticles = 1000;
        internal MainModule(ParticleSystem owner) => _owner = owner;

        /// <summary>Seconds of one cycle; emission rate curves and burst times run over it.</summary>
        public float duration { get; set; } = 5f;
        /// <summary>Starts a new cycle when one ends; off, the system stops emitting at the end of its cycle.</summary>
        public bool loop { get; set; } = true;
        /// <summary>Seconds after <see cref="Play"/> before the first cycle starts (drawn once per play).</summary>
        public MinMaxCurve startDelay { get; set; } = 0f;
        public MinMaxCurve startLifetime { get; set; } = 5f;
        public MinMaxCurve startSpeed { get; set; } = 5f;
        public MinMaxCurve startSize { get; set; } = 1f;
        /// <summary>Degrees, counter-clockwise.</summary>
        public MinMaxCurve startRotation { get; set; } = 0f;
        public MinMaxGradient startColor { get; set; } = Color.white;
        /// <summary>Times the world's gravity (9.81 units/s² down); 0 floats.</summary>
        public MinMaxCurve gravityModifier { get; set; } = 0f;
        public ParticleSystemSimulationSpace simulationSpace { get; set; } = ParticleSystemSimulationSpace.Local;
        /// <summary>Multiplies the time step.</summary>
        public float simulationSpeed { get; set; } = 1f;
        /// <summary>Runs on real time, so time scale 0 does not hold it.</summary>
        public bool useUnscaledTime { get; set; }
        public bool playOnAwake { get; set; } = true;
        public ParticleSystemStopAction stopAction { get; set; }

        /// <summary>Particles alive at once; emission beyond it is dropped. Lowering it removes the excess.</summary>
        public int maxParticles
        {
            get => _maxParticles;
            set
            {
                _maxParticles = Math.Max(0, value);
                _owner.TrimTo(_maxParticles);
            }
        }
    }

    /// <summary>How many particles are born: a steady rate plus bursts at set times of each cycle.</summary>
    public sealed class EmissionModule
    {
        private Burst[] _bursts = Array.Empty<Burst>();
        internal EmissionModule() { }

        public bool enabled { get; set; } = true;
        /// <summary>Particles a second; a curve runs over the cycle, two constants pick anew each frame.</summary>
        public MinMaxCurve rateOverTime { get; set; } = 10f;
        public float rateOverTimeMultiplier { get => rateOverTime.constant; set => rateOverTime = value; }

        /// <summary>Number of bursts; raising it adds empty bursts at time 0, lowering it drops the last ones.</summary>
        public int burstCount
        {
            get => _bursts.Length;
            set
            {
                value = Math.Max(0, value);
                if (value == _bursts.Length) return;
                var next = new Burst[value];
                Array.Copy(_bursts, next, Math.Min(value, _bursts.Length));
                for (int i = _bursts.Length; i < value; i++) next[i] = new Burst(0f, 0);
                _bursts = next;
            }
        }

        public Burst GetBurst(int index) => _bursts[index];
        public void SetBurst(int index, Burst burst)
        {
            if (index >= _bursts.Length) burstCount = index + 1;
            _bursts[index] = Normalised(burst);
        }

        public void SetBursts(params Burst[] bursts)
        {
            _bursts = new Burst[bursts.Length];
            for (int i = 0; i < bursts.Length; i++) _bursts[i] = Normalised(bursts[i]);
        }

        internal ReadOnlySpan<Burst> bursts => _bursts;

        // A default-constructed burst has a zero cycle count and probability; treat it as one sure firing.
        private static Burst Normalised(Burst b)
        {
            if (b.cycleCount < 1) b.cycleCount = 1;
            if (b.repeatInterval <= 0f) b.repeatInterval = 0.01f;
            if (b.probability <= 0f && b.maxCount > 0) b.probability = 1f;
            return b;
        }
    }

    /// <summary>Where new particles appear and which way they start moving.</summary>
    public sealed class ShapeModule
    {
        internal ShapeModule() { }

        /// <summary>Off: every particle starts at the centre, flying up.</summary>
        public bool enabled { get; set; } = true;
        public ParticleSystemShapeType shapeType { get; set; } = ParticleSystemShapeType.Cone;
        public float radius { get; set; } = 1f;
        /// <summary>0 emits from the rim (circle) or the ends (cone, edge) only, 1 from the whole shape.</summary>
        public float radiusThickness { get; set; } = 1f;
        /// <summary>Cone: spread at the rim, degrees from straight up.</summary>
        public float angle { get; set; } = 25f;
        /// <summary>Circle: the part of the circle used, degrees counter-clockwise from +x.</summary>
        public float arc { get; set; } = 360f;
        /// <summary>Box: its size; other shapes ignore it.</summary>
        public Vector3 scale { get; set; } = Vector3.One;
        /// <summary>Offset of the shape from the object.</summary>
        public Vector3 position { get; set; }
        /// <summary>Turns the shape (and its directions), degrees.</summary>
        public float rotation { get; set; }
        /// <summary>0 keeps the shape's direction, 1 sends particles in entirely random directions.</summary>
        public float randomDirectionAmount { get; set; }
    }

    /// <summary>A factor on each particle's start size over its life (0 at birth, 1 at death).</summary>
    public sealed class SizeOverLifetimeModule
    {
        internal SizeOverLifetimeModule() { }
        public bool enabled { get; set; }
        public MinMaxCurve size { get; set; } = 1f;
    }

    /// <summary>A colour multiplied with each particle's start colour over its life.</summary>
    public sealed class ColorOverLifetimeModule
    {
        internal ColorOverLifetimeModule() { }
        public bool enabled { get; set; }
        public MinMaxGradient color { get; set; } = Color.white;
    }

    /// <summary>Spin in degrees a second, drawn per particle at birth.</summary>
    public sealed class RotationOverLifetimeModule
    {
        internal RotationOverLifetimeModule() { }
        public bool enabled { get; set; }
        public MinMaxCurve z { get; set; } = 45f;
    }
}
