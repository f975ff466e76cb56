/*
 * Plays a prop's clip from the start on each press. The animator is kept disabled from OnEnable
 * until the first press, so the prop rests until then, and OnDisable switches it off again.
 */
using Tamsel.Engine;

namespace Tamsel.Legacy;

/// <summary>A prop that plays its clip (and a sound for some kinds) when pressed, unless the press is over the interface.</summary>
public class ObjectAnimationScene_Anim : Component
{
    public enum ObjectClick { PernaLivingDefault = 0, StickerFrigider = 1, ManerFrigider = 2, Default = 3 }

    public AnimationClip? animationClip;
    public ObjectClick objectclick = ObjectClick.Default;

    protected override void OnEnable() => Stop();
    protected override void OnDisable() => Stop();

    private void Stop()
    {
        var a = GetComponent<Animator>();
        if (a != null) a.enabled = false;
    }

    protected override void OnMouseDown()
    {
        // A press on the interface also lands on props behind it, so it is dropped here.
        if (EventSystem.current != null && EventSystem.current.IsPointerOverGameObject()) return;
        var a = GetComponent<Animator>();
        if (a != null && animationClip != null)
        {
            a.enabled = true;
            LegacyAnimators.TryPlay(a, animationClip.name, 0f);
        }
        // The sound doesn't depend on the animator or clip; kinds other than these two are silent.
        if (objectclick == ObjectClick.PernaLivingDefault) AudioHook.Play("Perna");
        else if (objectclick == ObjectClick.ManerFrigider) AudioHook.Play("Frigider");
    }
}
