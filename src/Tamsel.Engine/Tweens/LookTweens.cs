namespace Tamsel.Engine;

/// <summary>
/// Value animations of how things look: fades and colours of anything with a tint (sprite renderers,
/// images, texts), group alpha, fill amounts, and the camera's orthographic size. Each starts at once with
/// the animated component as its target. A fade changes the alpha alone and leaves red, green and blue to
/// whatever else sets them; values are not clamped on the way (an overshooting easing may pass 0 or 1).
/// </summary>
public static class LookTweens
{
    /// <summary>Fades the tint's alpha to <paramref name="alpha"/>.</summary>
    public static Tween FadeTo(this IHasColor c, float alpha, float duration)
        => Tweens.Float(c, () => c.color.a, v => c.color = c.color.WithAlpha(v), alpha, duration);

    /// <summary>Blends the whole tint, alpha included, to <paramref name="end"/>.</summary>
    public static Tween ColorTo(this IHasColor c, Color end, float duration)
        => Tweens.Colour(c, () => c.color, v => c.color = v, end, duration);

    /// <summary>Fades a group's alpha to <paramref name="alpha"/>.</summary>
    public static Tween FadeTo(this IHasAlpha g, float alpha, float duration)
        => Tweens.Float(g, () => g.alpha, v => g.alpha = v, alpha, duration);

    /// <summary>Animates the fill amount to <paramref name="amount"/> (callers hold it within 0 to 1).</summary>
    public static Tween FillTo(this IHasFill f, float amount, float duration)
        => Tweens.Float(f, () => f.fillAmount, v => f.fillAmount = v, amount, duration);

    /// <summary>Animates the orthographic size (half the visible height, world units) to <paramref name="size"/>.</summary>
    public static Tween OrthoSizeTo(this Camera cam, float size, float duration)
        => Tweens.Float(cam, () => cam.orthographicSize, v => cam.orthographicSize = v, size, duration);
}
