using System.Numerics;
using Audio.Manager;
using CarRacing.Manager;
using Tamsel.Engine;

namespace CarRacing.Player;

/// <summary>
/// One on-screen driving control: the forward pedal (<see cref="rightArrow"/>), the back pedal, or the
/// jump button (<see cref="suspension"/>). Presses set the scene's driving state; every control swells
/// while held and bounces back on release.
/// </summary>
public class UIControls : Component, IPointerDownHandler, IPointerUpHandler
{
    public bool rightArrow;
    public bool suspension;
    /// <summary>The jump button's sound has been started for this press.</summary>
    public bool jumpButton;

    /// <summary>A pedal is held; one value for the scene.</summary>
    public static bool pressed { get => S.pressed; set => S.pressed = value; }
    /// <summary>The forward pedal is held; one value for the scene.</summary>
    public static bool forward { get => S.forward; set => S.forward = value; }

    private sealed class Shared { public bool pressed, forward; }
    private static Shared S => Runtime.Current.Service<Shared>();

    private static PlayerControl? Car => CarRacingManager.instance?.Control;

    public void OnPointerDown(PointerEventData eventData)
    {
        Tweens.Kill(transform);
        transform.ScaleTo(1.3f, 0.3f).SetEase(Ease.OutBounce);
        if (suspension)
        {
            Car?.JumpEffectHold();
            var holder = CarRacingManager.instance?.SliderJump?.transform.parent;
            if (holder != null)
            {
                Tweens.Kill(holder);
                holder.ScaleTo(1.3f, 3f);
            }
            if (!jumpButton)
            {
                jumpButton = true;
                AudioManager.Instance?.PlaySfxNormal("JumpButton");
            }
            return;
        }
        if (Car is { } car) car.gasPedalPressing = true;
        pressed = true;
        if (rightArrow) forward = true;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        Tweens.Kill(transform);
        transform.ScaleTo(1f, 0.5f).SetEase(Ease.OutBounce);
        if (suspension)
        {
            Car?.JumpEffectRelease();
            jumpButton = false;
            AudioManager.Instance?.StopSfx("JumpButton");
            var holder = CarRacingManager.instance?.SliderJump?.transform.parent;
            if (holder != null) holder.ScaleTo(1f, 0.5f).SetEase(Ease.OutBounce);
            return;
        }
        if (Car is { } car) car.gasPedalPressing = false;
        pressed = false;
        if (rightArrow) forward = false;
    }
}
