using Tamsel.Engine;

namespace Tamsel.Core;

/// <summary>
/// Rocks the hint's phone from one orientation to the other and back, over and over, so a small
/// child sees which way to turn. Each time the hint is shown the motion starts from the beginning.
/// </summary>
public sealed class RotateHintMotion : Component
{
    /// <summary>Seconds of one round: hold, turn, hold, turn back.</summary>
    public const float Period = 2.4f;

    /// <summary>Degrees the phone starts at (0 upright, -90 on its right side).</summary>
    public float from;
    /// <summary>Degrees the phone turns to.</summary>
    public float to = -90f;

    private float _t;

    protected override void OnEnable()
    {
        _t = 0f;
        transform.localRotation = from;
    }

    protected override void Update()
    {
        _t = (_t + Time.deltaTime) % Period;
        transform.localRotation = Mathf.LerpUnclamped(from, to, Amount(_t));
    }

    /// <summary>0 at <see cref="from"/>, 1 at <see cref="to"/>, with a small overshoot as it arrives.</summary>
    private static float Amount(float t)
    {
        if (t < 0.4f) return 0f;
        if (t < 1.2f) return BackOut((t - 0.4f) / 0.8f);
        if (t < 1.9f) return 1f;
        return 1f - Smooth((t - 1.9f) / 0.5f);
    }

    private static float Smooth(float x) => x * x * (3f - 2f * x);

    private static float BackOut(float x)
    {
        const float S = 1.4f;
        x -= 1f;
        return x * x * ((S + 1f) * x + S) + 1f;
    }
}
