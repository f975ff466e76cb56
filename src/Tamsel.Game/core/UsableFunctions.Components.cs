using System.Collections;
using Tamsel.Engine;

namespace MainGame.House.Scripts;

public partial class UsableFunctions
{
    /// <summary>The layer a tool's object is on while it takes input; the bathroom tools test for it.</summary>
    private const int ActiveToolLayer = 11;

    /// <summary>Routine: waits <paramref name="sec"/>, enables or disables the animator.</summary>
    public IEnumerator ActiveDeactivateAnimatorAfterSec(float sec, bool activate_deactivate, Animator component)
    {
        yield return Extend.GetWait(sec);
        component.enabled = activate_deactivate;
    }

    /// <summary>Routine: waits <paramref name="sec"/>, sets the animator, then the sprite renderer, to the flag.</summary>
    public IEnumerator ActiveDeactivateAnimatorSpriteRendererAfterSec(float sec, bool activate_deactivate, Animator component, SpriteRenderer spriteRenderer)
    {
        yield return Extend.GetWait(sec);
        component.enabled = activate_deactivate;
        spriteRenderer.enabled = activate_deactivate;
    }

    /// <summary>
    /// Routine: waits <paramref name="sec"/>; then, each only when present, enables the box collider to
    /// <c>state[0]</c> and puts its object on layer 11 (true) or 0 (false), the sprite renderer to
    /// <c>state[1]</c> and the animator to <c>state[2]</c>. A missing (or destroyed) component is skipped.
    /// </summary>
    public IEnumerator ActivateDeactivateComponents(float sec, IReadOnlyList<bool> state, BoxCollider2D? boxCollider2D,
        SpriteRenderer? spriteRenderer, Animator? animator)
    {
        yield return Extend.GetWait(sec);
        if (boxCollider2D)
        {
            boxCollider2D!.enabled = state[0];
            boxCollider2D.gameObject.layer = state[0] ? ActiveToolLayer : 0;
        }
        if (spriteRenderer) spriteRenderer!.enabled = state[1];
        if (animator) animator!.enabled = state[2];
    }

    /// <summary>
    /// Routine: waits <paramref name="sec"/>; sets the object's box collider, then its circle collider, to the
    /// flag. A missing collider (or object) is skipped and does not keep the other from switching.
    /// </summary>
    public IEnumerator ActiveDeactivateBoxCollider2DAfterSec(float sec, bool activate_deactivate, GameObject BoxCircleCollider2D)
    {
        yield return Extend.GetWait(sec);
        if (BoxCircleCollider2D == null) yield break;
        if (BoxCircleCollider2D.GetComponent<BoxCollider2D>() is { } box) box.enabled = activate_deactivate;
        if (BoxCircleCollider2D.GetComponent<CircleCollider2D>() is { } circle) circle.enabled = activate_deactivate;
    }

    /// <summary>Routine: waits <paramref name="sec"/>, switches the animator to the state named <paramref name="animation_name"/>.</summary>
    public IEnumerator PlayAnimationAfterSec(float sec, Animator animator, string animation_name)
    {
        yield return Extend.GetWait(sec);
        animator.Play(animation_name);
    }

    /// <summary>Routine: at once plays the state named as the clip on the object's animator, then waits 4/3 of the clip's length and ends.</summary>
    public IEnumerator PlayAnimationAndWait(GameObject button, AnimationClip anim)
    {
        button.GetComponent<Animator>()!.Play(anim.name);
        yield return Extend.GetWait(anim.length + anim.length / 3f);
    }

    /// <summary>Routine: waits <paramref name="sec"/>; sets bool parameter <c>paramAnim[i]</c> to <c>states[i]</c> for each name, in order.</summary>
    public IEnumerator SetBoolParamsAnimationAfterSeconds(float sec, Animator animator, IReadOnlyList<string> paramAnim, IReadOnlyList<bool> states)
    {
        yield return Extend.GetWait(sec);
        for (int i = 0; i < paramAnim.Count; i++) animator.SetBool(paramAnim[i], states[i]);
    }
}
