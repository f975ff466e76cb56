namespace Tamsel.Engine;

/// <summary>
/// Attack, decay, sustain and release, in seconds (sustain is a level from 0 to 1). Every segment is
/// rounded: the attack eases in and out, decay and release fall on a curve, so no note starts or stops
/// with a click. A note's held time is its <see cref="Tone.Duration"/>; the release follows it from
/// whatever level the note had reached, also when the hold ended inside the attack.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Gentle start and end, holds full: pads, hums, loops.</summary>
    public static readonly Envelope Soft = new(0.02f, 0.05f, 1f, 0.08f);
    /// <summary>Plucked or struck: quick start, dies away during the hold.</summary>
    public static readonly Envelope Pluck = new(0.004f, 0.25f, 0f, 0.05f);
    /// <summary>Short tap: buttons, pops.</summary>
    public static readonly Envelope Blip = new(0.003f, 0.06f, 0.3f, 0.04f);
    /// <summary>Bell or music box: a fast strike and a long, soft fade.</summary>
    public static readonly Envelope Bell = new(0.003f, 0.6f, 0f, 0.3f);
    /// <summary>A sung vowel: a soft onset and a short fade.</summary>
    public static readonly Envelope Voice = new(0.025f, 0.08f, 0.85f, 0.07f);
    /// <summary>Swells in slowly: whooshes, pads.</summary>
    public static readonly Envelope Swell = new(0.15f, 0.1f, 0.9f, 0.2f);

    private const float MinAttack = 0.002f, MinRelease = 0.004f;

    /// <summary>How long the note sounds after its hold ends.</summary>
    public float ReleaseTime => MathF.Max(Release, MinRelease);

    /// <summary>Level at <paramref name="t"/> seconds after the note began, held for <paramref name="hold"/> seconds.</summary>
    public float Level(float t, float hold)
    {
        if (t < 0) return 0f;
        if (t <= hold) return Held(t);
        float r = (t - hold) / ReleaseTime;
        if (r >= 1f) return 0f;
        float k = 1f - r;
        return Held(hold) * k * k;
    }

    private float Held(float t)
    {
        float a = MathF.Max(Attack, MinAttack);
        if (t < a)
        {
            float s = t / a;
            return 0.5f - 0.5f * MathF.Cos(MathF.PI * s);
        }
        t -= a;
        float sus = Math.Clamp(Sustain, 0f, 1f);
        if (Decay <= 0f) return sus;
        if (t >= Decay) return sus;
        float k = 1f - t / Decay;
        return sus + (1f - sus) * k * k;
    }
}
