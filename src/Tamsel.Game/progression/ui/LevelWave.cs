using Tamsel.Engine;

namespace Tamsel.Progression;

/// <summary>
/// Draws the level wave: the object moves along its local y from -5 (empty) to 65 (full) as the
/// experience service says, and the golden fill of the level star follows it every frame.
/// </summary>
public class LevelWave : Component
{
    public Image? fill;
    /// <summary>Fill amounts of the star's lowest and highest points in its picture.</summary>
    public float bottom = 0.1f, top = 0.92f;

    protected override void LateUpdate()
    {
        if (fill == null) return;
        float f = Math.Clamp((transform.localPosition.Y + 5f) / 70f, 0f, 1f);
        fill.fillAmount = f <= 0f ? 0f : bottom + f * (top - bottom);
    }
}
