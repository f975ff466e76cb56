using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// The particle set-ups the games' effects share: the one-shot burst that waits for its play, the
/// start ranges of each particle, and the spinning confetti that fades over its last quarter.
/// </summary>
public static class ParticleBursts
{
    /// <summary>
    /// Makes <paramref name="ps"/> a one-shot burst: it waits for its play, does not loop, and gives
    /// <paramref name="count"/> particles at once at the start of its <paramref name="duration"/>.
    /// </summary>
    public static ParticleSystem OneShot(ParticleSystem ps, float duration, short count)
    {
        var main = ps.main;
        main.playOnAwake = false;
        main.loop = false;
        main.duration = duration;
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts(new ParticleSystem.Burst(0f, count));
        return ps;
    }

    /// <summary>Each particle's lifetime, speed and size, picked between the two ends of each range.</summary>
    public static void Ranges(ParticleSystem ps, (float min, float max) lifetime, (float min, float max) speed, (float min, float max) size)
    {
        var main = ps.main;
        main.startLifetime = new ParticleSystem.MinMaxCurve(lifetime.min, lifetime.max);
        main.startSpeed = new ParticleSystem.MinMaxCurve(speed.min, speed.max);
        main.startSize = new ParticleSystem.MinMaxCurve(size.min, size.max);
    }

    /// <summary>Sparkle confetti: each piece starts turned up to half a turn, spins either way and fades over its last quarter.</summary>
    public static void Confetti(ParticleSystem ps)
    {
        ps.main.startRotation = new ParticleSystem.MinMaxCurve(0f, 180f);
        ps.rotationOverLifetime.enabled = true;
        ps.rotationOverLifetime.z = new ParticleSystem.MinMaxCurve(-300f, 300f);
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = new ParticleSystem.MinMaxGradient((0f, Color.white), (0.75f, Color.white), (1f, Color.white.WithAlpha(0f)));
        ps.sprite = HouseUiArt.Sparkle;
    }
}
