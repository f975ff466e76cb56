namespace Tamsel.Engine;

/// <summary>A feedback echo over the whole clip: repeats every <see cref="Delay"/> s, each <see cref="Feedback"/> times the last.</summary>
public readonly record struct Echo(float Delay, float Feedback, float Mix)
{
    public bool IsOn => Delay > 0f && Mix > 0f;

    /// <summary>How long the repeats go on after the dry sound, until they fall below about 2 %.</summary>
    public float Tail
    {
        get
        {
            if (!IsOn) return 0f;
            float fb = Math.Clamp(Feedback, 0f, 0.95f);
            int repeats = fb <= 0.01f ? 1 : Math.Min(10, (int)MathF.Ceiling(MathF.Log(0.02f) / MathF.Log(fb)));
            return Delay * repeats;
        }
    }
}
