/*
 * Plays the bath as four steps, each with an Activate, a Hold and an End method. Hold tests
 * whether the tool touches its target and runs the target's animation only during contact, so
 * progress is read from the picture itself: a child's alpha, or the drops still active. When the
 * goal is reached, Hold readies the next tool and sets isDragging, which End then reads as "step
 * finished" to choose between tidying up and scheduling a hint. The towel's step ends in
 * FinishBathtubStep, which brings the house controls back.
 */
using System.Collections;
using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Legacy;

// The bathtub: shampoo onto the head, lathering, rinsing with the shower, drying with the towel.
public partial class DragObjects
{
    /// <summary>
    /// These animators are looked up on each use, and the calls below pass them on without a null
    /// check of their own.
    /// </summary>
    private Animator? Region => AnimatorOf(ShampooRegionTargetTamsel);
    private Animator? Foam => AnimatorOf(FoamOnHead);
    private Animator? DropsAnimator => AnimatorOf(waterDrops);

    /// <summary>
    /// The wait is the number of clips playing plus extra, not the length of a clip: one clip and
    /// an extra of 0.5 give 1.5 s, no animator gives 0.5 s. The count is taken now, not when the
    /// action runs.
    /// </summary>
    private void AfterClipCount(Animator? a, float extra, Action act)
        => ExecuteMethodAfterSec(LegacyAnimators.ClipCount(a) + extra, act);

    // ---- step 4 -----------------------------------------------------------------------------

    private void ActivateShampoo()
    {
        if (transform.childCount > 0) transform.GetChild(0).gameObject.SetActive(true);
        // The shampoo spot is held at speed 0 before it is shown, so it does not build up until
        // HoldShampoo finds contact.
        Speed(Region, 0f);
        ShampooRegionTargetTamsel?.SetActive(true);
        AfterClipCount(FirstChildAnimator, 0f, () => Colliders(true));
    }

    private void HoldShampoo()
    {
        var child = FirstChildAnimator;
        SetBool(child, "isDragging", true);
        bool contact = Touching(ShampooAreaToTarget, Col(ShampooRegionTargetTamsel));
        SetBool(child, "OnTarget", contact);
        // Contact alone moves the clip on; breaking it pauses the spot where it is, so progress is
        // kept.
        Speed(Region, contact ? 1f : 0f);
        HintRule(contact, HintShampooOnHead);
        // The spot's alpha measures the progress: up to and including ShampooFull the step goes
        // on, above it the code below ends the step.
        if (FirstChildAlpha(ShampooRegionTargetTamsel) <= ShampooFull) return;

        ReturnLocked(DoneLayer);
        SetBool(child, "OnTarget", false);
        SetBool(child, "isDragging", false);
        Play(child, "HideBottleShampoo_Anim", fromStart: true);
        AfterClipCount(child, 0f, () =>
        {
            HandsForShampoo?.SetActive(true);
            // The colliders enabled are those on the parent of the hands, not on the hands; with
            // no hands or no parent the loop runs over an empty list.
            foreach (var c in HandsForShampoo?.transform.parent?.gameObject.GetComponents<Collider2D>() ?? []) c.enabled = true;
        });
        SetLayer(HandsForShampoo, UsableLayer);
        // Despite its name, the flag tells EndShampoo that the step is finished.
        isDragging = true;
    }

    private void EndShampoo()
    {
        var child = FirstChildAnimator;
        SetBool(child, "isDragging", false);
        SetBool(child, "OnTarget", false);
        if (isDragging)
        {
            // A finished spot is set running again, as the bottle may have left it paused, and the
            // colliders go off after the clip-count wait.
            Speed(Region, 1f);
            Hint(HintShampooOnHead, false);
            StopHint();
            AfterClipCount(child, 0f, () => Colliders(false));
        }
        else
        {
            Speed(Region, 0f);
            // The same field takes the pending hint of all four End methods, whichever tool it
            // belongs to.
            showHintShampooOnHead = HintAfter(HintShampooOnHead, secondsShowHintBrush);
        }
    }

    // ---- step 5 -----------------------------------------------------------------------------

    private ParticleSystem? Lather => bubbleForShampoo?.GetComponent<ParticleSystem>();

    private void ActivateLather()
    {
        // The shampoo's hiding clip starts here, but HoldLather sets its pace, so the shampoo goes
        // as the foam comes.
        Play(Region, "HideShampoo_Anim", 0f, fromStart: true);
        if (transform.childCount > 0) transform.GetChild(0).gameObject.SetActive(true);
        Speed(Foam, 0f);
        HintHandsOnHead?.transform.parent?.gameObject.SetActive(true);
        // With one clip playing, the colliders come on after 1.5 s, one second after the progress
        // bar appears.
        AfterClipCount(FirstChildAnimator, 0.5f, () => Colliders(true));
        if (progressBar != null) ExecuteMethodAfterSec(0.5f, () => progressBar.SetActive(true));
    }

    private void HoldLather()
    {
        var child = FirstChildAnimator;
        SetBool(child, "isDragging", true);
        bool contact = Touching(HandsAreaToTarget, Col(FoamOnHead));
        if (contact)
        {
            Speed(BarAnimator, 1f);
            var lather = Lather;
            Emit(lather, true);
            // The bar's fill clip and the particles start only when the particles are not already
            // playing, so continued contact does not start them again on each call.
            if (lather != null && !lather.isPlaying)
            {
                Play(BarAnimator, "FillBar5Sec");
                lather.Play();
            }
            SetBool(child, "OnTarget", true);
            Speed(Foam, 1f);
            Speed(Region, 1f);
        }
        else
        {
            Speed(BarAnimator, 0f);
            Speed(Region, 0f);
            Speed(Foam, 0f);
            // Emission is switched off but the system is not stopped here, so renewed contact can
            // resume without entering the start branch while it still plays.
            Emit(Lather, false);
            SetBool(child, "OnTarget", false);
        }
        HintRule(contact, HintHandsOnHead);
        // The foam's alpha decides when the step ends; the bar only shows progress and is not
        // consulted.
        if (FirstChildAlpha(FoamOnHead) <= FoamFull) return;

        // Double speed clears what is left of the shampoo sooner; EndLather sets it back to 1.
        Speed(Region, 2f);
        ReturnLocked(DoneLayer);
        SetBool(child, "OnTarget", false);
        SetBool(child, "isDragging", false);
        Play(child, "HideHandsShampoo_Anim", fromStart: true);
        Play(BarAnimator, "HideProgressBarAnim", fromStart: true);
        // The shower is shown at 2 s, ahead of the hands' hiding at 2.5 s; keep that order, since
        // this wait is started on the hands' own component.
        if (showerForShampoo != null) ExecuteMethodAfterSec(2f, () => showerForShampoo.SetActive(true));
        isDragging = true;
        SetLayer(showerForShampoo, UsableLayer);
        // The hands' own object goes from the house, which outlives it.
        var me = gameObject;
        _gameManager.ExecuteMethodAfterSec(2.5f, () => me.SetActive(false));
    }

    private void EndLather()
    {
        var child = FirstChildAnimator;
        SetBool(child, "isDragging", false);
        SetBool(child, "OnTarget", false);
        Emit(Lather, false);
        // Stopping the particles, beyond ending emission, lets the next contact enter the start
        // branch of HoldLather.
        Lather?.Stop();
        if (isDragging)
        {
            Speed(Region, 1f);
            Speed(Foam, 1f);
            Hint(HintHandsOnHead, false);
            StopHint();
            AfterClipCount(child, 0f, () => Colliders(false));
        }
        else
        {
            Speed(BarAnimator, 0f);
            Speed(Foam, 0f);
            showHintShampooOnHead = HintAfter(HintHandsOnHead, secondsShowHintBrush);
        }
    }

    // ---- step 6 -----------------------------------------------------------------------------

    private void ActivateShower()
    {
        // The shower is animated by an animator on its own object, unlike the bottle and the
        // hands, which use their first child's.
        var own = GetComponent<Animator>();
        AfterClipCount(own, 0f, () => Colliders(true));
        if (HintHandsOnHead != null) AfterClipCount(own, 0f, () => HintHandsOnHead.SetActive(true));
        // The foam's hiding and the drops' showing start together, and HoldShower then runs both
        // only during contact, so the drops appear as the foam goes.
        Play(Foam, "HideFoamShampoo_Anim", 0f, fromStart: true);
        Enable(DropsAnimator, true);
        Play(DropsAnimator, "ShowWaterDrops", 0f, fromStart: true);
    }

    private void HoldShower()
    {
        var own = GetComponent<Animator>();
        SetBool(own, "isDragging", true);
        // The foam object stays the contact target from the lathering step, and the hint object is
        // shared with it too.
        bool contact = Touching(showerTargetForShampooToHead, Col(FoamOnHead));
        if (contact)
        {
            Emit(waterDropsShower, true);
            if (waterDropsShower != null && !waterDropsShower.isPlaying) waterDropsShower.Play();
            SetBool(own, "OnTarget", true);
            Speed(Foam, 1f);
            Speed(DropsAnimator, 1f);
        }
        else
        {
            Emit(waterDropsShower, false);
            SetBool(own, "OnTarget", false);
            Speed(Foam, 0f);
            Speed(DropsAnimator, 0f);
        }
        HintRule(contact, HintHandsOnHead);
        // The test runs opposite to the lathering one: the foam fades here, so the step ends once
        // its alpha falls below FoamRinsed.
        if (FirstChildAlpha(FoamOnHead) >= FoamRinsed) return;

        Speed(Foam, 2f);
        ReturnLocked(DoneLayer);
        SetBool(own, "OnTarget", false);
        SetBool(own, "isDragging", false);
        Play(own, "HideShowerShampoo_Anim", fromStart: true);
        if (towel != null)
        {
            // The towel appears at 2 s, its colliders come on at 2.2 s, inactive children
            // included, and the shower hides at 2.5 s.
            ExecuteMethodAfterSec(2f, () => towel.SetActive(true));
            ExecuteMethodAfterSec(2.2f, () => { foreach (var c in towel.GetComponentsInChildren<Collider2D>(true)) c.enabled = true; });
        }
        isDragging = true;
        var me = gameObject;
        _gameManager.ExecuteMethodAfterSec(2.5f, () => me.SetActive(false));
    }

    private void EndShower()
    {
        var own = GetComponent<Animator>();
        SetBool(own, "isDragging", false);
        SetBool(own, "OnTarget", false);
        Emit(waterDropsShower, false);
        waterDropsShower?.Stop();
        if (isDragging)
        {
            // Once the foam is rinsed, both clips are set to normal speed so they can run on
            // without contact; otherwise they are paused below.
            Speed(DropsAnimator, 1f);
            Speed(Foam, 1f);
            Hint(HintHandsOnHead, false);
            StopHint();
            AfterClipCount(own, 0f, () => Colliders(false));
        }
        else
        {
            Speed(DropsAnimator, 0f);
            Speed(Foam, 0f);
            showHintShampooOnHead = HintAfter(HintHandsOnHead, secondsShowHintBrush);
        }
    }

    // ---- step 7 -----------------------------------------------------------------------------

    private void ActivateBathTowel()
    {
        SetLayer(gameObject, UsableLayer);
        // The drops' animator is switched off before wiping, so its clip no longer drives the
        // drops while the towel works on them.
        Enable(DropsAnimator, false);
        hintTowelForHair?.SetActive(true);
    }

    private void HoldBathTowel()
    {
        var own = GetComponent<Animator>();
        SetBool(own, "isDragging", true);
        // The wiping area is the collider of the towel's first child; without a child there is no
        // area to pass on.
        var area = transform.childCount > 0 ? Col(transform.GetChild(0).gameObject) : null;
        bool contact = Touching(area, Col(waterDrops));
        if (contact) WipeDrops(area);
        SetBool(own, "OnTarget", contact);
        HintRule(contact, hintTowelForHair);

        int drops = waterDrops?.transform.childCount ?? 0;
        // Counted from zero on each call, so a drop wiped earlier is not added twice. A drop also
        // counts as gone when a parent is inactive.
        no_deactivate_water_drops = 0;
        for (int i = 0; i < drops; i++)
            if (!waterDrops!.transform.GetChild(i).gameObject.activeInHierarchy) no_deactivate_water_drops++;
        // Every drop must be gone: with 6 drops and 5 inactive the step goes on, and with no drops
        // at all it does not finish.
        if (drops == 0 || no_deactivate_water_drops != drops) return;

        if (sparkleOnFaceSink != null)
        {
            var sparkle = sparkleOnFaceSink;
            ExecuteMethodAfterSec(0f, () => sparkle.SetActive(true));
            ExecuteMethodAfterSec(4f, () => sparkle.SetActive(false));
        }
        isDragging = true;
        ReturnLocked(DoneLayer);
        SetBool(own, "OnTarget", false);
        SetBool(own, "isDragging", false);
        // Started on the game manager, so the coroutine does not depend on the towel staying
        // active.
        _gameManager.StartCoroutine(FinishBathtubStep(2.5f));
        Play(own, "HideTowelWaterShampoo_Anim", fromStart: true);
    }

    private void EndBathTowel()
    {
        var own = GetComponent<Animator>();
        SetBool(own, "isDragging", false);
        SetBool(own, "OnTarget", false);
        if (isDragging)
        {
            Hint(hintTowelForHair, false);
            StopHint();
            AfterClipCount(own, 0f, () => Colliders(false));
        }
        else showHintShampooOnHead = HintAfter(hintTowelForHair, secondsShowHintBrush);
    }

    /// <summary>The end of the bath; it runs on the house so the towel's hiding does not cut it short.</summary>
    public IEnumerator FinishBathtubStep(float sec)
    {
        yield return Extend.GetWait(sec);
        // Set before the sink check, so the bathtub already counts as done; the sink's hint
        // appears only while that step is still open.
        _systemGameManager.isDoneBathtub = true;
        if (!_systemGameManager.isDoneSinkStep && hintSink != null)
        {
            var hint = hintSink;
            _gameManager.ExecuteMethodAfterSec(0f, () => hint.SetActive(true));
        }
        Play(_gameManager.cameraAnimator, "TransparentToWhite_BathtubToBathroom_Anim", fromStart: true);
        var me = gameObject;
        // The towel hides 0.8 s after the wait, which is 3.3 s after the last drop when sec is
        // 2.5; the lines below do not wait for it.
        _gameManager.ExecuteMethodAfterSec(0.8f, () => me.SetActive(false));
        _gameManager.FillNeedBathroomButton(1, 0.5f, 0.7f);
        Play(_gameManager.needsUIAnimator, "ShowNeedsBtn_Anim");
        Play(_gameManager.phoneUIicon?.GetComponent<Animator>(), "ShowPhone_Anim");
        _gameManager.coinsSlot?.gameObject.SetActive(true);
        _gameManager.xButtonSinkBathtub?.gameObject.SetActive(false);
        Reward();
    }
}
