/*
 * Advances one particle system by a time step: it ages and moves the particles already out, then
 * creates the new ones. Simulate drives each step. RunEmission splits the step into windows of
 * cycle time, EmitWindow turns a window into a number of births, and SpawnOne fills one particle
 * from ShapePoint and the start settings. Living particles occupy the first _count slots of
 * _particles, in no lasting order.
 */
using System.Numerics;

namespace Tamsel.Engine;

public sealed partial class ParticleSystem
{
    private const float Gravity = 9.81f;
    // A tiny cycle with a long frame could wrap many times; past this many cycles a frame gives up the rest.
    private const int MaxCyclesPerFrame = 8;
    // Ages add up from 1/60 s float steps: a lifetime of 1 s is reached at 0.99999994.
    private const float AgeSlack = 1e-5f;

    private uint _rng;

    /// <summary>
    /// One step of <paramref name="dt"/> seconds (already scaled). Returns true when the system came to
    /// a full stop in this step, so the manager can run its stop action once the frame's loop is done.
    /// </summary>
    internal bool Simulate(float dt)
    {
        if (_state == State.Paused) return false;
        // Particles emitted by hand on a stopped system still need moving, so only an empty one is
        // skipped.
        if (_state == State.Stopped && _count == 0) return false;
        var space = FrameSpace(out var m, out var gravityDir);
        if (dt > 0f) Move(dt, gravityDir * Gravity);
        if (_state == State.Playing && _emitting && dt > 0f) RunEmission(dt, space, in m);
        // Runs even when dt is 0. Only the change from playing to stopped returns true, so loose
        // particles dying on a stopped system report nothing.
        if (_state == State.Playing && !_emitting && _count == 0)
        {
            _state = State.Stopped;
            return true;
        }
        return false;
    }

    private void Move(float dt, Vector2 gravity)
    {
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.age += dt;
            if (p.age >= p.lifetime - AgeSlack)
            {
                // The last living particle fills the gap, and i steps back because that one has
                // not been aged yet in this step.
                _particles[i] = _particles[--_count];
                i--;
                continue;
            }
            p.velocity += gravity * (p.gravity * dt);
            p.position += p.velocity * dt;
            p.rotation += p.spin * dt;
        }
    }

    private void RunEmission(float dt, ParticleSystemSimulationSpace space, in Matrix3x2 m)
    {
        double d = dt;
        // Time left after the delay still emits: a delay of 0.01 s in a 0.016 s step leaves 0.006
        // s.
        if (_delayLeft > 0)
        {
            double use = Math.Min(_delayLeft, d);
            _delayLeft -= use;
            d -= use;
            if (d <= 0) return;
        }
        double dur = Math.Max(1e-3, main.duration);
        for (int cycle = 0; cycle < MaxCyclesPerFrame && d > 0 && _emitting; cycle++)
        {
            // A step crossing the cycle's end is split: with a duration of 2, time 1.9 and 0.3 s
            // to spend, the windows are [1.9, 2) and [0, 0.2).
            double t0 = _time, t1 = Math.Min(dur, t0 + d);
            if (emission.enabled) EmitWindow(t0, t1, dur, space, in m);
            d -= t1 - t0;
            _time = t1;
            if (_time < dur - 1e-9) break;
            if (main.loop) _time = 0;
            else _emitting = false;
        }
    }

    /// <summary>Births due in the cycle-time window [t0, t1): the rate's share and every burst inside it.</summary>
    private void EmitWindow(double t0, double t1, double dur, ParticleSystemSimulationSpace space, in Matrix3x2 m)
    {
        float cycle01 = (float)(t0 / dur);
        var rate = emission.rateOverTime;
        float perSecond = rate.Evaluate(cycle01, rate.mode == ParticleSystemCurveMode.TwoConstants ? NextRandom() : 1f);
        // Fractions of a particle carry over between windows: 10 a second at 1/60 s adds about
        // 0.167 a frame, so one is born every sixth. The 1e-6 below absorbs rounding just short of
        // a whole number, which can leave the carry slightly negative, hence the reset to 0.
        _rateCarry += Math.Max(0f, perSecond) * (t1 - t0);
        int n = (int)Math.Floor(_rateCarry + 1e-6);
        _rateCarry -= n;
        if (_rateCarry < 0) _rateCarry = 0;

        var bursts = emission.bursts;
        for (int b = 0; b < bursts.Length; b++)
        {
            var burst = bursts[b];
            for (int k = 0; k < burst.cycleCount; k++)
            {
                double at = burst.time + k * (double)burst.repeatInterval;
                if (at >= dur) break;
                // The half-open window makes a burst lying exactly on t1 wait for the next window,
                // so it isn't fired twice.
                if (at < t0 || at >= t1) continue;
                if (burst.probability < 1f && NextRandom() > burst.probability) continue;
                int lo = Math.Max((short)0, burst.minCount), hi = Math.Max(lo, (int)burst.maxCount);
                // Both ends can be drawn: for 2 to 4, a draw of 1 gives 2 + floor(2.999) = 4.
                n += lo == hi ? lo : lo + (int)MathF.Floor(NextRandom() * (hi - lo + 0.999f));
            }
        }
        // A refusal means the system is full; the remaining births are lost, not postponed.
        for (int i = 0; i < n; i++) if (!SpawnOne(space, in m, cycle01)) break;
    }

    private ParticleSystemSimulationSpace FrameSpace(out Matrix3x2 m, out Vector2 gravityDir)
    {
        var space = main.simulationSpace;
        m = transform.localToWorldMatrix;
        gravityDir = new Vector2(0f, -1f);
        // Local particles need world down expressed in the emitter's axes: an emitter turned 90°
        // counter-clockwise gets (-1, 0). Normalising keeps its scale from changing the pull; a
        // matrix with no inverse keeps plain down.
        if (space == ParticleSystemSimulationSpace.Local && Matrix3x2.Invert(m, out var inv))
        {
            var g = Vector2.TransformNormal(gravityDir, inv);
            float len = g.Length();
            gravityDir = len > 1e-6f ? g / len : gravityDir;
        }
        return space;
    }

    private bool SpawnOne(ParticleSystemSimulationSpace space, in Matrix3x2 m, float cycle01 = 0f)
    {
        int max = main.maxParticles;
        if (_count >= max) return false;
        if (_count >= _particles.Length)
        {
            // Grows until the peak the effect needs is reached; a steady effect then allocates nothing.
            var next = new Particle[Math.Min(max, Math.Max(16, _particles.Length * 2))];
            Array.Copy(_particles, next, _count);
            _particles = next;
        }
        var mm = main;
        ShapePoint(out var pos, out var dir);
        if (space == ParticleSystemSimulationSpace.World)
        {
            pos = Vector2.Transform(pos, m);
            // Renormalised so that the object's scale moves the birth point but does not alter the
            // start speed.
            var d = Vector2.TransformNormal(dir, m);
            float len = d.Length();
            dir = len > 1e-6f ? d / len : dir;
        }
        // Taken after any growth, so it points into the current array. The slot may hold a dead
        // particle's values, so every field must be set below.
        ref var p = ref _particles[_count++];
        p.position = pos;
        p.velocity = dir * mm.startSpeed.Evaluate(cycle01, NextRandom());
        p.age = 0f;
        p.lifetime = MathF.Max(0.001f, mm.startLifetime.Evaluate(cycle01, NextRandom()));
        p.size = MathF.Max(0f, mm.startSize.Evaluate(cycle01, NextRandom()));
        p.rotation = mm.startRotation.Evaluate(cycle01, NextRandom());
        p.color = mm.startColor.Evaluate(cycle01, NextRandom());
        p.gravity = mm.gravityModifier.Evaluate(cycle01, NextRandom());
        p.spin = rotationOverLifetime.enabled ? rotationOverLifetime.z.Evaluate(0f, NextRandom()) : 0f;
        p.lerp = NextRandom();
        return true;
    }

    /// <summary>
    /// Works in the emitter's own space. A disabled shape returns early, ignoring rotation and
    /// offset too.
    /// </summary>
    private void ShapePoint(out Vector2 pos, out Vector2 dir)
    {
        var s = shape;
        pos = Vector2.Zero;
        dir = new Vector2(0f, 1f);
        if (!s.enabled) return;
        float thick = Math.Clamp(s.radiusThickness, 0f, 1f);
        switch (s.shapeType)
        {
            case ParticleSystemShapeType.Circle:
            {
                float a = s.arc * NextRandom() * Mathf.Deg2Rad;
                float rMin = s.radius * (1f - thick);
                // The square root spreads points evenly by area: radius 2 with thickness 0.5 and a
                // draw of 0.5 gives sqrt(2.5), about 1.58, not 1.5.
                float r = MathF.Sqrt(rMin * rMin + (s.radius * s.radius - rMin * rMin) * NextRandom());
                dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                pos = dir * r;
                break;
            }
            case ParticleSystemShapeType.Cone:
            {
                float u = NextRandom() * 2f - 1f;
                float side = u < 0 ? -1f : 1f;
                // The sign of u picks the side, its size the depth: radius 2, thickness 0.25 and u
                // = -0.5 give x = -1.75.
                float x = side * s.radius * (1f - thick + thick * MathF.Abs(u));
                pos = new Vector2(x, 0f);
                float spread = MathF.Tan(Math.Clamp(s.angle, 0f, 89f) * Mathf.Deg2Rad);
                // Directions lean from straight up at the centre to the full angle at the rim;
                // with no radius, u fans them out from one point.
                float across = s.radius > 1e-6f ? x / s.radius : u;
                dir = Vector2.Normalize(new Vector2(across * spread, 1f));
                break;
            }
            case ParticleSystemShapeType.Box:
                pos = new Vector2((NextRandom() - 0.5f) * s.scale.X, (NextRandom() - 0.5f) * s.scale.Y);
                break;
            case ParticleSystemShapeType.Edge:
                pos = new Vector2(s.radius * (NextRandom() * 2f - 1f), 0f);
                break;
        }
        if (s.randomDirectionAmount > 0f)
        {
            float a = NextRandom() * MathF.Tau;
            var mixed = Vector2.Lerp(dir, new Vector2(MathF.Cos(a), MathF.Sin(a)), Math.Clamp(s.randomDirectionAmount, 0f, 1f));
            // Opposite directions can cancel out; normalising a zero vector would give NaN, so the
            // shape's direction stays.
            if (mixed.LengthSquared() > 1e-8f) dir = Vector2.Normalize(mixed);
        }
        if (s.rotation != 0f)
        {
            var rot = Matrix3x2.CreateRotation(s.rotation * Mathf.Deg2Rad);
            pos = Vector2.Transform(pos, rot);
            dir = Vector2.TransformNormal(dir, rot);
        }
        // Added after the turn, so rotation spins the shape about its own centre and leaves the
        // offset alone.
        pos += new Vector2(s.position.X, s.position.Y);
    }

    /// <summary>
    /// This system's own stream, seeded once from <see cref="GameRandom"/>: effects stay repeatable under
    /// a seed, and how many particles a frame makes never shifts the numbers the game's rules draw.
    /// </summary>
    private float NextRandom()
    {
        // Zero marks an unseeded stream; the shifts below never turn a non-zero state into zero,
        // so seeding happens once.
        if (_rng == 0) _rng = (uint)GameRandom.Range(1, int.MaxValue);
        _rng ^= _rng << 13; _rng ^= _rng >> 17; _rng ^= _rng << 5;
        // The top 24 bits give 0 to 1, both ends included.
        return (_rng >> 8) * (1f / 16777215f);
    }
}
