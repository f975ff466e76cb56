/*
 * Scales a button, or a part of it, on touch and back when the pointer leaves, and can start the
 * trip to the house. The button type, read once at start, picks what is scaled and whether a
 * disabled button still reacts.
 */
using System.Numerics;
using MainGame.House.Scripts;
using Tamsel.Core;
using Tamsel.Engine;

namespace Tamsel.Minigames.PetSalon;

/// <summary>The bounce of the salon's buttons: up when touched, back when the finger leaves or lifts.</summary>
public class UIControls_PetSalon : UsableFunctions, IPointerDownHandler, IPointerExitHandler
{
    public enum TypeButton { CategoryButton = 0, HairEyesColor = 1, ArrowsCarRacing = 2 }

    public TypeButton typeButton;
    public float maxScaleCategoryBtns = 1.2f;
    public ParticleSystem? particlesPayStartGame;
    public Animator? transition;

    private TypeButton _type;

    /// <summary>
    /// Copied once, so changing typeButton after this has no effect.
    /// </summary>
    protected override void Start() => _type = typeButton;

    /// <summary>
    /// HairEyesColor scales its second child; with fewer than two children the result is null and
    /// nothing bounces.
    /// </summary>
    private Transform? Target => _type switch
    {
        TypeButton.HairEyesColor => transform.childCount > 1 ? transform.GetChild(1) : null,
        _ => transform,
    };

    public void OnPointerDown(PointerEventData eventData)
    {
        var button = GetComponent<Selectable>();
        // Category buttons bounce even when not interactable; other types need an interactable
        // Selectable, or none at all.
        if (_type == TypeButton.CategoryButton) Bounce(transform, maxScaleCategoryBtns);
        else if (button is null || button.interactable) { if (Target is { } t) Bounce(t, maxScaleCategoryBtns); }
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        // No interactable check here, so a button disabled while enlarged still returns to scale
        // 1.
        if (Target is { } t) Bounce(t, 1f);
    }

    private static void Bounce(Transform t, float to)
    {
        // Drops a bounce still running, so a quick touch and exit do not leave two tweens pulling
        // the scale towards 1.2 and 1 at once.
        Tweens.Kill(t);
        t.ScaleTo(new Vector3(to, to, 1f), 0.3f).SetEase(Ease.OutBounce);
    }

    /// <summary>Closes the curtain and goes to the house a second later.</summary>
    public void StartGame()
    {
        // Blocks a second press during the one-second wait, which would schedule another load.
        if (GetComponent<Selectable>() is { } b) b.interactable = false;
        if (transition is not null)
        {
            // Activated before the flag is set, so the animator is live to receive it.
            transition.gameObject.SetActive(true);
            transition.SetBool("Show", true);
        }
        ExecuteMethodAfterSec(1f, () => LoadAsyncScene(TasksManager.SceneHome));
        if (particlesPayStartGame is not null)
        {
            // Clears particles already in the air as well as stopping new ones.
            particlesPayStartGame.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        }
    }
}
