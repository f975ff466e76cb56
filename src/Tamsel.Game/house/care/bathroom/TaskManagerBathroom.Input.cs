/*
 * Turns each input into progress on the current step: ProcessStep picks the routine by currentCat,
 * and that routine switches on currentStep. While a tool touches its target, the step runs its
 * sound, effects and either the progress bar, an animation or a timer; losing contact pauses them
 * without losing what was gained. A step ends when its timer or clip has run far enough or when a
 * clip's end forces it, and the next step is then usually scheduled after a delay. The timers,
 * completion flags, wet spots and progress bar are kept in fields between calls, so contact has to
 * be tested repeatedly for a step to advance.
 */
using System.Numerics;
using Save.Manager;
using Tamsel.Engine;

namespace Tamsel.House.Care;

// The one entry of the player's actions: a tap (no tool), a contact test while a tool is dragged or
// held (the tool, stopanimations false), a contact test at its release (stopanimations true), or a
// forced finish from the end of a clip (nextstep true).
public partial class TaskManagerBathroom
{
    /// <summary>Normalized time of the bar's run at which the mouth foam and the face drops show.</summary>
    private const float FoamAt = 0.4f;
    /// <summary>Normalized time of the shampoo foam's clip that ends the shampoo step.</summary>
    private const float ShampooDoneAt = 0.9f;
    /// <summary>Seconds of towel contact that dry one wet spot.</summary>
    public const float SpotDrySeconds = 0.5f;

    /// <summary>One input for the current step (see the file's head); a step past the routine's list does nothing.</summary>
    public void ProcessStep(TaskObjectRemade? tskobjremade, bool nextstep, bool stopanimations)
    {
        // Category 0 is the washbasin, and any other value runs the bath.
        if (currentCat == 0) ProcessWashbasin(tskobjremade, nextstep, stopanimations);
        else ProcessBath(tskobjremade, nextstep, stopanimations);
    }

    // A touch hides the step's hint and holds its countdown; the release's own contact test leaves the
    // countdown to the release, which starts it again (else a let-go tool would never be hinted again).
    private void Touched(bool release)
    {
        SetActiveIf(HintOf(currentCat, currentStep), false);
        if (!release) shouldCheckForHint = false;
    }

    /// <summary>
    /// Missing tools or colliders count as no contact, so callers may pass null, as a tap does.
    /// </summary>
    private static bool Touching(TaskObjectRemade? tool)
        => tool != null && tool.thisObjectCollider != null && tool.shouldTouchCollider != null && tool.thisObjectCollider.IsTouching(tool.shouldTouchCollider);

    // ---- washbasin -----------------------------------------------------------------------------------

    private void ProcessWashbasin(TaskObjectRemade? tool, bool nextstep, bool stop)
    {
        // This check comes before Touched, so an input outside the routine, including a negative
        // step, leaves the hint and its countdown alone.
        if (currentStep < 0 || currentStep > (int)pasiChiuveta.StersFata) return;
        Touched(stop);
        switch ((pasiChiuveta)currentStep)
        {
            case pasiChiuveta.ClickPeriuta:
                EnableAnimation(periutaInPahar, true);
                Layer(periutaInPahar, 0);
                // The one-second wait lets the brush's animation be seen before the step changes.
                ExecuteMethodAfterSec(1f, GoNextStepChiuveta);
                break;

            case pasiChiuveta.PusPastaDeDintiPePeriuta:
                if (nextstep) PasteDone();
                else
                {
                    // Contact runs the strand's clip and losing it sets the speed to 0, so the
                    // paste keeps its length and grows on at the next contact. The step itself
                    // ends only through the event at the clip's end.
                    var strand = AnimatorOf(pastaDeDinti);
                    if (Touching(tool))
                    {
                        PlayLoop("SamponPasta");
                        if (strand != null) { strand.enabled = true; strand.speed = 1f; }
                    }
                    else
                    {
                        if (strand != null) strand.speed = 0f;
                        StopLoop("SamponPasta");
                    }
                }
                break;

            case pasiChiuveta.SpalatDinti:
                if (nextstep) BrushingDone();
                else Brushing(tool, stop);
                break;

            case pasiChiuveta.ClickRobinet:
                // This step has no contact test: one tap does everything and moves on at once.
                // Switching off the box of each faucet in the list, whatever theme is showing,
                // keeps a second tap from landing on it.
                Character?.OpenCloseMouth(false);
                foreach (var faucet in robinet)
                {
                    var box = faucet != null ? faucet.GetComponent<BoxCollider2D>() : null;
                    if (box != null) box.enabled = false;
                    Layer(faucet, 0);
                }
                // The effect was built hidden, so it is activated before it is asked to play.
                SetActiveIf(waterFlowingEffect, true);
                LoopAndPlay(waterFlowingEffect);
                PlayLoop("Apa");
                GoNextStepChiuveta();
                break;

            case pasiChiuveta.SpalatFata:
                if (nextstep) FaceWashDone();
                else FaceWashing(tool, stop);
                break;

            case pasiChiuveta.StersFata:
                // Each input here also silences the washing loop of the step before.
                StopLoop("SpalatPeFata");
                // A forced finish waits 2 seconds before the next step; drying by contact, in
                // FaceDrying, waits 3.
                if (nextstep)
                {
                    Finish(prosopStersFata);
                    DryingFinish(2f);
                }
                else FaceDrying(tool);
                break;
        }
    }

    private void PasteDone()
    {
        Finish(tubPasteDeDinti);
        // The animator goes off before the scale is reset, or its clip could write the scale
        // again.
        EnableAnimation(tubPasteDeDinti, false);
        if (tubPasteDeDinti != null)
        {
            var t = tubPasteDeDinti.transform;
            t.localScale = Vector3.One;
            // Glow and tube drop from orders 4 and 5 to 3, below the glass at 4. The child counts
            // are checked because the lookup relies on the builder's nesting.
            if (t.childCount > 0 && t.GetChild(0).childCount > 0) SetOrder(t.GetChild(0).GetChild(0), 3);
            if (t.childCount > 1) SetOrder(t.GetChild(1), 3);
        }
        SetActiveIf(EffectDonePusPasta, true);
        StopLoop("SamponPasta");
        GoNextStepChiuveta();
    }

    private static void SetOrder(Transform t, int order)
    {
        var r = t.gameObject.GetComponent<SpriteRenderer>();
        if (r != null) r.sortingOrder = order;
    }

    private void Brushing(TaskObjectRemade? tool, bool stop)
    {
        // Contact counts only while isNotTouching is also true. The bar advances as long as
        // contact lasts, and a release that still touches freezes it through RunBar(stop).
        if (Touching(tool) && isNotTouching)
        {
            LoopAndPlay(brushEffectps);
            PlayLoop("Dinti");
            RunBar(stop);
            // With the bar at 0.35 there is no foam yet; at 0.4 it appears, and it stays through
            // lost contact until BrushingDone hides it.
            if (BarTime() >= FoamAt) SetActiveIf(foamBrushEffectps, true);
        }
        else
        {
            Loop(brushEffectps, false);
            StopLoop("Dinti");
            PauseBar();
        }
    }

    private void BrushingDone()
    {
        Finish(periutaDePusPasta);
        SetActiveIf(foamBrushEffectps, false);
        StopLoop("Dinti");
        Sound("Task");
        SetActiveIf(sparkleBrushEffectps, true);
        sparkleBrushEffectps?.Play();
        SetActiveIf(brushEffectps, false);
        var brush = periutaDePusPasta != null ? periutaDePusPasta.GetComponent<TaskObjectRemade>() : null;
        brush?.modifyCameraZoom(6.4f);
        // One second for the sparkle, then one more inside TidyUpAfterBrushing, so the next step
        // comes about two seconds after the brushing ends.
        ExecuteMethodAfterSec(1f, TidyUpAfterBrushing);
    }

    // The bar plays "HIDE"; the brush, the tube and the glass each grow a little and shrink away.
    private void TidyUpAfterBrushing()
    {
        PlayBar(BathroomAnimators.Hide);
        // Each shrink takes 0.3 + 0.5 = 0.8 seconds after its delay, so the brush is gone at about
        // 0.8, the tube at 1.1 and the glass at 1.25. The step changes at 1.0, while the last two
        // are still shrinking.
        Shrink(periutaDePusPasta, 0f);
        Shrink(tubPasteDeDinti, 0.3f);
        Shrink(glass, 0.45f);
        ExecuteMethodAfterSec(1f, () =>
        {
            Character?.OpenCloseMouth(false);
            GoNextStepChiuveta();
        });
    }

    private static void Shrink(GameObject? go, float delay)
    {
        if (go == null) return;
        var t = go.transform;
        // The object ends at scale zero but stays active, so using it again means setting its
        // scale back first.
        t.ScaleTo(new Vector3(1.3f, 1.3f, 1f), 0.3f).SetDelay(delay).OnComplete(() => t.ScaleTo(Vector3.Zero, 0.5f));
    }

    private void FaceWashing(TaskObjectRemade? tool, bool stop)
    {
        // Same pattern as Brushing, with the bar as the clock: from 0.4 of its run the water drops
        // show on the face. Losing contact stops the splash and the sound but leaves the drops.
        if (Touching(tool) && isNotTouching)
        {
            LoopAndPlay(effectManute);
            PlayLoop("SpalatPeFata");
            RunBar(stop);
            if (BarTime() >= FoamAt && faceAnimationPicaturi != null)
            {
                faceAnimationPicaturi.gameObject.SetActive(true);
                faceAnimationPicaturi.Play(BathroomAnimators.ShowWaterDrops);
            }
        }
        else
        {
            Loop(effectManute, false);
            StopLoop("SpalatPeFata");
            PauseBar();
        }
    }

    private void FaceWashDone()
    {
        Loop(effectManute, false);
        Finish(manuteSpalat);
        SetActiveIf(waterFlowingEffect, false);
        var n = SaveManager.instance.PlayerDataScript.needsValue;
        // The save call is made only when entries 1 and 4 add up to 5 or less: 2 and 3 trigger it,
        // 2 and 3.5 do not.
        if (n[1] + n[4] <= 5f) SaveManager.instance.SaveNeedsValue(true, 1, 10f);
        var house = HouseManager.Instance;
        // The dirt goes at once, before the hands leave, while the sounds run on for another
        // second.
        if (house != null) foreach (var dirt in house.DirtFace) SetActiveIf(dirt, false);
        ExecuteMethodAfterSec(1f, () =>
        {
            PlayHide(manuteSpalat);
            PlayBar(BathroomAnimators.Hide);
            StopLoop("SpalatPeFata");
            StopLoop("Apa");
            // The drops are shown here whatever the bar reached, since they are what the towel
            // step then removes.
            if (faceAnimationPicaturi != null)
            {
                faceAnimationPicaturi.gameObject.SetActive(true);
                faceAnimationPicaturi.Play(BathroomAnimators.ShowWaterDrops);
            }
            // Nested in the one-second wait, this puts the next step about 3.5 seconds after the
            // washing ends.
            ExecuteMethodAfterSec(2.5f, GoNextStepChiuveta);
        });
    }

    private void FaceDrying(TaskObjectRemade? tool)
    {
        if (Touching(tool) && isNotTouching)
        {
            PlayLoop("Prosop");
            if (stersFataRubComplete) return;
            // Only time in contact is added, and the sum survives a lifted towel. Once it reaches
            // stersFataTime, the flag set below makes the finish run a single time, even if
            // contact tests keep coming.
            stersFataRubTimer += Time.deltaTime;
            if (stersFataTime > stersFataRubTimer) return;
            stersFataRubComplete = true;
            Finish(prosopStersFata);
            SetActiveIf(faceAnimationPicaturi, false);
            StopLoop("Prosop");
            Sound("Task");
            DryingFinish(3f);
        }
        else StopLoop("Prosop");
    }

    private void DryingFinish(float delay)
    {
        // Shared by both ends of the face drying. The close button is hidden before the wait, so
        // it is already gone when the step changes.
        SetActiveIf(stersFataEffectSparkle, true);
        stersFataEffectSparkle?.Play();
        Character?.OpenCloseJustEyes(false);
        PlayHide(prosopStersFata);
        Character?.JoyAfterBath();
        var house = HouseManager.Instance;
        if (house != null) SetActiveIf(house.BathStepCloseButton, false);
        ExecuteMethodAfterSec(delay, GoNextStepChiuveta);
    }

    // ---- bath ------------------------------------------------------------------------------------------

    private void ProcessBath(TaskObjectRemade? tool, bool nextstep, bool stop)
    {
        // As at the washbasin, a step outside the list returns before the hint is touched.
        if (currentStep < 0 || currentStep > (int)pasiCada.StersFata) return;
        Touched(stop);
        switch ((pasiCada)currentStep)
        {
            case pasiCada.SamponPePar:
                {
                    var foam = AnimatorOf(spumaSamponPePar);
                    // Every input first freezes the foam and takes the bottle off target;
                    // Shampooing then switches them on again if there is contact. Without this
                    // reset, a forced finish would leave the foam running.
                    if (foam != null) foam.speed = 0f;
                    var bottle = ChildAnimator(samponPeParObj, 0);
                    if (bottle != null)
                    {
                        bottle.SetBool(BathroomAnimators.IsDragging, !stop);
                        bottle.SetBool(BathroomAnimators.OnTarget, false);
                    }
                    if (nextstep)
                    {
                        Finish(samponPeParObj);
                        bottle?.Play(BathroomAnimators.Hide);
                        BathFinish();
                    }
                    else Shampooing(tool, stop, foam, bottle);
                }
                break;

            case pasiCada.FrecatSampon:
                // Rubbing never ends the step by itself, so this forced finish is the only way
                // forward.
                if (nextstep)
                {
                    StopLoop("SpalatPeFata");
                    Finish(manuteSpalatPar);
                    ChildAnimator(manuteSpalatPar, 0)?.Play(BathroomAnimators.Hide);
                    Sound("Task");
                    PlayBar(BathroomAnimators.Hide);
                    ExecuteMethodAfterSec(1f, GoNextStepCada);
                }
                else Rubbing(tool, stop);
                break;

            // There are two ways out: this forced one and the timer in Rinsing. Both stop the
            // shower and the foam and wait one second, but only the timer's plays the voice.
            case pasiCada.Clatit:
                StopLoop("SpalatPeFata");
                if (nextstep)
                {
                    ShowerStop();
                    FoamLoops(false, false);
                    StopLoop("Dus");
                    ExecuteMethodAfterSec(1f, GoNextStepCada);
                }
                else Rinsing(tool, stop);
                break;

            // Here too there are two ends: HairDry when forced, or HairDrying once no wet spot is
            // left.
            case pasiCada.StersFata:
                StopLoop("Dus");
                if (nextstep) HairDry();
                else HairDrying(tool);
                break;
        }
    }

    private void Shampooing(TaskObjectRemade? tool, bool stop, Animator? foam, Animator? bottle)
    {
        if (Touching(tool))
        {
            if (foam != null) foam.speed = 1f;
            if (stop)
            {
                StopLoop("SamponPasta");
                bottle?.SetBool(BathroomAnimators.OnTarget, false);
                bottle?.SetBool(BathroomAnimators.IsDragging, false);
            }
            else
            {
                PlayLoop("SamponPasta");
                bottle?.SetBool(BathroomAnimators.OnTarget, true);
            }
            // The foam's own clip measures progress: at 0.85 the step goes on, at 0.9 it ends. As
            // the foam is frozen without contact, separate touches add up.
            if (foam != null && foam.GetCurrentAnimatorStateInfo(0).normalizedTime >= ShampooDoneAt)
            {
                Finish(samponPeParObj);
                bottle?.SetBool(BathroomAnimators.OnTarget, false);
                bottle?.Play(BathroomAnimators.Hide);
                StopLoop("SamponPasta");
                BathFinish();
            }
        }
        else
        {
            StopLoop("SamponPasta");
            if (foam != null) foam.speed = 0f;
            bottle?.SetBool(BathroomAnimators.OnTarget, false);
            bottle?.SetBool(BathroomAnimators.IsDragging, false);
        }
    }

    private void Rubbing(TaskObjectRemade? tool, bool stop)
    {
        if (Touching(tool) && isNotTouching)
        {
            PlayLoop("SpalatPeFata");
            LoopAndPlay(particuleManuteSpalat);
            var foam = AnimatorOf(spumaSamponPePar);
            // The shampoo foam plays its hide clip while the rubbed foam is shown below, so one
            // replaces the other.
            if (foam != null) { foam.speed = 1f; foam.Play(BathroomAnimators.Hide); }
            RunBar(stop);
            // On a release the effects are set to loop, but ones that have stopped are not
            // started.
            FoamLoops(true, !stop);
            SetActiveIf(spumaFrecatPar, true);
        }
        else
        {
            StopLoop("SpalatPeFata");
            Loop(particuleManuteSpalat, false);
            PauseBar();
        }
    }

    // The three bubble effects of the rubbed foam: looping on or off, and played when asked.
    private void FoamLoops(bool loop, bool play)
    {
        if (spumaFrecatPar == null) return;
        var t = spumaFrecatPar.transform;
        // Only children 0 to 2 are bubble effects; child 3 is the lather that RinseLather fades.
        for (int i = 0; i < 3 && i < t.childCount; i++)
        {
            var ps = t.GetChild(i).gameObject.GetComponent<ParticleSystem>();
            Loop(ps, loop);
            if (play && ps != null && !ps.isPlaying) ps.Play();
        }
    }

    private void Rinsing(TaskObjectRemade? tool, bool stop)
    {
        // The drops' animator is paused by speed, not disabled, when contact is lost, so it can
        // carry on from the same point.
        var drops = AnimatorOf(waterDropsHair);
        if (Touching(tool) && isNotTouching)
        {
            PlayLoop("Dus");
            if (drops != null) drops.enabled = true;
            if (waterDropsDusPS != null)
            {
                if (!stop) Loop(waterDropsDusPS, true);
                if (!waterDropsDusPS.isPlaying) waterDropsDusPS.Play();
            }
            // Past this point only an unfinished rinse goes on, so the finish and its scheduled
            // step change happen once.
            if (clatitComplete) return;
            clatitTimer += Time.deltaTime;
            // The remaining share of the lather: with a clatitTime of 4, one second of contact
            // leaves 1 - 1/4 = 0.75.
            RinseLather(1f - clatitTimer / clatitTime);
            if (clatitTime <= clatitTimer)
            {
                FoamLoops(false, false);
                clatitComplete = true;
                ShowerStop();
                StopLoop("Dus");
                Voice("AfterBath");
                ExecuteMethodAfterSec(1f, GoNextStepCada);
                return;
            }
            if (drops != null) { drops.Play(BathroomAnimators.ShowWaterDrops); drops.speed = 1f; }
        }
        else
        {
            StopLoop("Dus");
            Loop(waterDropsDusPS, false);
            if (drops != null) drops.speed = 0f;
        }
    }

    // The lather on the rubbed foam's child 3 thins out as the shower rinses it.
    private void RinseLather(float left)
    {
        if (spumaFrecatPar == null || spumaFrecatPar.transform.childCount < 4) return;
        var lather = spumaFrecatPar.transform.GetChild(3).gameObject.GetComponent<SpriteRenderer>();
        // The last frame usually overshoots, for example 4.02 of 4 seconds gives -0.005, so the
        // value is clamped before it becomes the alpha.
        if (lather != null) lather.color = lather.color.WithAlpha(Math.Clamp(left, 0f, 1f));
    }

    private void ShowerStop()
    {
        // Used by the timed and the forced end of the rinse, so both retire the shower the same
        // way.
        Finish(dusObj);
        Loop(waterDropsDusPS, false);
        PlayHide(dusObj);
    }

    private void HairDrying(TaskObjectRemade? tool)
    {
        if (Touching(tool) && isNotTouching) PlayLoop("Prosop");
        else StopLoop("Prosop");
        // The pass runs on each test, with or without contact. An empty spot table also returns 0
        // and would finish the step at once, so the spots must be filled before it begins.
        if (WetSpotPass(tool) > 0) return;
        Finish(prosopStersPar);
        SetActiveIf(waterDropsHair, false);
        // Replaces the dried spot times with what NewSpots gives, so a later pass does not start
        // from the finished ones.
        waterDropsPar = NewSpots();
        SetActiveIf(stersFataEffectSparkle, true);
        stersFataEffectSparkle?.Play();
        PlayHide(prosopStersPar);
        StopLoop("Prosop");
        Sound("Task");
        Character?.JoyAfterBath();
        BathFinish();
    }

    /// <summary>
    /// The forced end skips the spot count: it leaves waterDropsHair and the spot table as they are
    /// and plays no "Task" sound.
    /// </summary>
    private void HairDry()
    {
        Finish(prosopStersPar);
        SetActiveIf(stersFataEffectSparkle, true);
        stersFataEffectSparkle?.Play();
        PlayHide(prosopStersPar);
        Character?.JoyAfterBath();
        BathFinish();
    }

    /// <summary>
    /// One list reused by each pass to avoid allocating during a drag. The 9 is only its starting
    /// capacity.
    /// </summary>
    private readonly List<BoxCollider2D> _spots = new(9);

    /// <summary>
    /// The towel's pass over the wet spots: every spot it touches dries a frame more, a dry one it
    /// touches hides. Returns how many spots are still wet.
    /// </summary>
    public int WetSpotPass(TaskObjectRemade? tool)
    {
        _spots.Clear();
        if (waterDropsHair != null) CollectBoxes(waterDropsHair.transform, _spots);
        var towel = tool != null ? tool.thisObjectCollider : null;
        // Starts at 1, so the first collider found is never treated as a spot. The index is also
        // the key in waterDropsPar, and colliders without a key are skipped.
        for (int i = 1; i < _spots.Count; i++)
        {
            int k = i;
            if (!waterDropsPar.ContainsKey(k)) continue;
            var spot = _spots[i];
            if (towel == null || !towel.IsTouching(spot)) continue;
            // At 0.02 seconds a call, a spot needs about 25 touching calls to reach 0.5; the next
            // touching call hides it. A spot already counts as dry at 0.5, so the last one can end
            // the step before it is hidden.
            if (waterDropsPar[k] >= SpotDrySeconds)
            {
                EnableAnimation(waterDropsHair, false);
                spot.gameObject.SetActive(false);
            }
            else waterDropsPar[k] += Time.deltaTime;
        }
        int wet = 0;
        // Counts table entries, not colliders. A key with no collider at its index could never dry
        // and would keep the step from ending, so the two must match.
        foreach (var v in waterDropsPar.Values) if (v < SpotDrySeconds) wet++;
        return wet;
    }

    // Every box collider of the object and below it, hidden ones included, in hierarchy order.
    private static void CollectBoxes(Transform t, List<BoxCollider2D> into)
    {
        // The object comes before its children. Hidden ones have to stay in the list, because
        // dropping a dried spot would shift the index of each one after it.
        var box = t.gameObject.GetComponent<BoxCollider2D>();
        if (box != null) into.Add(box);
        for (int i = 0; i < t.childCount; i++) CollectBoxes(t.GetChild(i), into);
    }

    private void BathFinish()
    {
        var house = HouseManager.Instance;
        if (house != null) SetActiveIf(house.BathStepCloseButton, false);
        // The shampoo and hair-drying steps share this 1.5-second wait, whether finished by
        // contact or forced.
        ExecuteMethodAfterSec(1.5f, GoNextStepCada);
    }

    // ---- the progress bar ---------------------------------------------------------------------------------

    private void RunBar(bool stop)
    {
        // The bar runs during contact and stands still on the release test, where stop is true.
        if (progressBarBrushTeeth != null) progressBarBrushTeeth.speed = stop ? 0f : 1f;
    }

    /// <summary>The pause rule: the bar stops unless its "SHOW" clip is playing.</summary>
    private void PauseBar()
    {
        if (progressBarBrushTeeth == null) return;
        // "SHOW" is left to finish because its end calls pauseAfterShow, which pauses the bar
        // itself. Stopping it earlier would leave the bar half shown.
        if (!progressBarBrushTeeth.GetCurrentAnimatorStateInfo(0).IsName(BathroomAnimators.Show)) progressBarBrushTeeth.speed = 0f;
    }

    /// <summary>
    /// Without a bar this gives 0, which stays below FoamAt, so the foam and drops wait for a bar.
    /// </summary>
    private float BarTime() => progressBarBrushTeeth != null ? progressBarBrushTeeth.GetCurrentAnimatorStateInfo(0).normalizedTime : 0f;

    private void PlayBar(string state)
    {
        if (progressBarBrushTeeth == null || !progressBarBrushTeeth.gameObject.activeInHierarchy) return;
        // PauseBar or a release may have left the speed at 0, and the new clip would then hang on
        // its first frame.
        progressBarBrushTeeth.speed = 1f;
        progressBarBrushTeeth.Play(state, 0, 0f);
    }

    private static void PlayHide(GameObject? tool)
    {
        var a = AnimatorOf(tool);
        if (a == null) return;
        // The animator may have been switched off, and a disabled one would not run the clip. The
        // clip starts from time 0 even if it was already playing.
        a.enabled = true;
        a.Play(BathroomAnimators.Hide, 0, 0f);
    }
}
