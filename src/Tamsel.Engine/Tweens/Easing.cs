namespace Tamsel.Engine;

/// <summary>The easing curves as functions, and easing names as the scene data spells them.</summary>
public static class Easing
{
    private const float HalfPi = MathF.PI / 2f;
    // How far Back curves pull behind the start (and beyond the end): about a tenth of the change.
    private const float BackPull = 1.70158f;
    private const float BackPullInOut = BackPull * 1.525f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    private const float ElasticPeriodInOut = 2f * MathF.PI / 4.5f;

    /// <summary>
    /// Progress in value for progress <paramref name="t"/> in time. At or below 0 the result is exactly 0 and
    /// at or above 1 exactly 1, so that a finished animation lands on its end value with no float error.
    /// <see cref="Ease.Unset"/> evaluates as <see cref="Tweens.DefaultEase"/>.
    /// </summary>
    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.Unset: return Evaluate(Tweens.DefaultEase, t);
            case Ease.Linear: return t;

            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;

            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            case Ease.InOutQuad: return InOutPower(t, 2);

            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Pow(1f - t, 3);
            case Ease.InOutCubic: return InOutPower(t, 3);

            case Ease.InQuart: return Pow(t, 4);
            case Ease.OutQuart: return 1f - Pow(1f - t, 4);
            case Ease.InOutQuart: return InOutPower(t, 4);

            case Ease.InQuint: return Pow(t, 5);
            case Ease.OutQuint: return 1f - Pow(1f - t, 5);
            case Ease.InOutQuint: return InOutPower(t, 5);

            case Ease.InExpo: return MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;

            case Ease.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                    : (MathF.Sqrt(1f - (-2f * t + 2f) * (-2f * t + 2f)) + 1f) / 2f;

            case Ease.InBack: return (BackPull + 1f) * t * t * t - BackPull * t * t;
            case Ease.OutBack:
            {
                float u = t - 1f;
                return 1f + (BackPull + 1f) * u * u * u + BackPull * u * u;
            }
            case Ease.InOutBack:
            {
                const float c = BackPullInOut;
                if (t < 0.5f) { float u = 2f * t; return u * u * ((c + 1f) * u - c) / 2f; }
                float v = 2f * t - 2f;
                return (v * v * ((c + 1f) * v + c) + 2f) / 2f;
            }

            case Ease.InElastic: return -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPeriod);
            case Ease.OutElastic: return MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * ElasticPeriod) + 1f;
            case Ease.InOutElastic:
                return t < 0.5f
                    ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ElasticPeriodInOut)) / 2f
                    : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ElasticPeriodInOut) / 2f + 1f;

            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce:
                return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f;

            default: return t;
        }
    }

    /// <summary>
    /// The easing of that name, for example "OutBack" (letter case ignored; an "Ease." prefix is allowed).
    /// Throws <see cref="FormatException"/> naming the text when it is no easing.
    /// </summary>
    public static Ease Parse(string name)
    {
        if (TryParse(name, out var ease)) return ease;
        throw new FormatException($"{nameof(Easing)}.{nameof(Parse)}: '{name}' is not an easing name; use one of {nameof(Ease)}'s names such as \"OutBack\"");
    }

    /// <summary>As <see cref="Parse"/>, returning false (and <see cref="Ease.Unset"/>) for an unknown name.</summary>
    public static bool TryParse(string? name, out Ease ease)
    {
        ease = Ease.Unset;
        if (string.IsNullOrWhiteSpace(name)) return false;
        var text = name.Trim();
        if (text.StartsWith("Ease.", StringComparison.OrdinalIgnoreCase)) text = text[5..];
        // Enum.TryParse also takes numbers; scene data names easings, so a number is no easing.
        if (text.Length == 0 || !char.IsLetter(text[0])) return false;
        return Enum.TryParse(text, ignoreCase: true, out ease) && Enum.IsDefined(ease);
    }

    private static float Pow(float x, int n)
    {
        float r = x;
        for (int i = 1; i < n; i++) r *= x;
        return r;
    }

    private static float InOutPower(float t, int n)
        => t < 0.5f ? Pow(2f, n - 1) * Pow(t, n) : 1f - Pow(-2f * t + 2f, n) / 2f;

    private static float OutBounce(float t)
    {
        const float k = 7.5625f, d = 2.75f;
        if (t < 1f / d) return k * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return k * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return k * t * t + 0.9375f; }
        t -= 2.625f / d;
        return k * t * t + 0.984375f;
    }
}
