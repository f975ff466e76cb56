namespace Tamsel.Engine;

/// <summary>
/// Easing curves of value animations: how progress (0 to 1 in time) maps to progress in value.
/// <see cref="Unset"/> is the zero value on purpose, so that an easing field nobody filled in means
/// "the library's default" (<see cref="Tweens.DefaultEase"/>) rather than linear.
/// Back and Elastic overshoot the end value on the way; every curve starts at exactly 0 and ends at exactly 1.
/// </summary>
public enum Ease
{
    Unset = 0,
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}
