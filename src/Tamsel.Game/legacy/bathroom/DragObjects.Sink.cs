/*
 * Runs washbasin steps 0 to 3, with each tool a DragObjects instance driven through Hold on held
 * frames, Move on pointer movement (the paste tube has none) and End on release. In brushing and
 * washing, Hold freezes the progress animations and Move sets them running again, so progress
 * depends on Hold coming first. The paste, brush and hands complete in Hold, the towel in
 * MoveTowel. Completion sets isDragging, which silences Hold and Move, but End still runs and has
 * to allow for a finished step. HoldPaste readies the brush at once; the two coroutines ready the
 * hands and the towel after their waits.
 */
using System.Collections;
using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Legacy;

// The washbasin: paste onto the brush, brushing the teeth, washing and drying the face.
public partial class DragObjects
{
    /// <summary>
    /// The rig's child order matters: child 0 is the paste and child 2 the hint. The rig also
    /// carries the brush's own DragObjects and box collider.
    /// </summary>
    private Transform? BrushRig => activeToothbrush?.transform.parent;
    /// <summary>
    /// Null without a brush, a parent or a child; AlphaOf then reads 0, so the paste step cannot
    /// complete.
    /// </summary>
    private GameObject? PasteBlob => BrushRig != null && BrushRig.childCount > 0 ? BrushRig.GetChild(0).gameObject : null;
    private GameObject? BrushHint => BrushRig != null && BrushRig.childCount > 2 ? BrushRig.GetChild(2).gameObject : null;
    private Animator? PasteAnimator => AnimatorOf(PasteBlob);
    private GameObject? MouthHint => mouth != null && mouth.transform.childCount > 0 ? mouth.transform.GetChild(0).gameObject : null;
    private Animator? Character => AnimatorOf(tamsel);

    /// <summary>
    /// Changes the picture on child 0 of the tube; the tool's own renderer is swapped separately in
    /// OnDrag and OnEndDrag. A null sprite leaves the current picture in place.
    /// </summary>
    private void TubeSprite(Sprite? s)
    {
        if (transform.childCount == 0 || s == null) return;
        var r = transform.GetChild(0).gameObject.GetComponent<SpriteRenderer>();
        if (r != null) r.sprite = s;
    }

    // ---- step 0 -----------------------------------------------------------------------------

    private void HoldPaste()
    {
        // The nozzle is the tube's second child. Without it Touching returns false and the paste
        // stays frozen.
        var nozzle = transform.childCount > 1 ? Col(transform.GetChild(1).gameObject) : null;
        bool contact = Touching(nozzle, Col(activeToothbrush));
        // Speed 0 pauses the paste rather than resetting it, so a blob left at alpha 0.4 carries
        // on from 0.4 at the next contact.
        Speed(PasteAnimator, contact ? 1f : 0f);
        Hint(BrushHint, !contact);
        // Passing this test also proves that the blob, its rig and the brush exist, which the
        // null-forgiving operators below rely on.
        if (AlphaOf(PasteBlob) <= PasteFull) return;

        var blob = PasteBlob!;
        var blobRenderer = blob.GetComponent<SpriteRenderer>();
        // White has alpha 1, so EndPaste, which still runs on release, sees a full blob and brings
        // back neither the tube's animation nor the hint.
        if (blobRenderer != null) blobRenderer.color = Color.white;
        if (blob.transform.childCount > 0) blob.transform.GetChild(0).gameObject.SetActive(true);
        transform.position = originalPosition;
        TubeSprite(initialSprite);
        var tube = transform.childCount > 0 ? transform.GetChild(0).gameObject.GetComponent<SpriteRenderer>() : null;
        var brush = activeToothbrush!.GetComponent<SpriteRenderer>();
        if (blobRenderer != null && tube != null) blobRenderer.sortingOrder = tube.sortingOrder + 2;
        // When the brush has a renderer this replaces the order taken from the tube, leaving the
        // paste just above the brush.
        if (blobRenderer != null && brush != null) blobRenderer.sortingOrder = brush.sortingOrder + 1;
        var rig = BrushRig!.gameObject;
        Enable(rig.GetComponent<BoxCollider2D>(), true);
        var brushTool = rig.GetComponent<DragObjects>();
        // Enabling the disabled script runs its OnEnable, which records the rig's present position
        // as the place the brush returns to.
        if (brushTool != null) brushTool.enabled = true;
        SetLayer(rig, UsableLayer);
        MouthHint?.SetActive(true);
        progressBar?.SetActive(true);
        Enable(GetComponent<Animator>(), false);
        Hint(BrushHint, false);
        // Stops OnDrag and OnMouseDrag for this tube, so the completion runs once and the tube
        // stays home while the pointer is still down.
        isDragging = true;
    }

    /// <summary>
    /// Handles both outcomes of a release. At alpha 0.5 the tube's animation resumes and the brush
    /// hint is scheduled; after completion the alpha is 1 and neither happens.
    /// </summary>
    private void EndPaste()
    {
        TubeSprite(initialSprite);
        Speed(PasteAnimator, 0f);
        if (AlphaOf(PasteBlob) < 0.95f)
        {
            Enable(GetComponent<Animator>(), true);
            HintAfter(BrushHint, secondsShowHintBrush);
        }
    }

    // ---- step 1 -----------------------------------------------------------------------------

    private bool BrushOnMouth => Touching(Col(activeToothbrush), Col(mouth));

    private ParticleSystem? BrushFoam => activeToothbrush != null && activeToothbrush.transform.childCount > 0
        ? activeToothbrush.transform.GetChild(0).gameObject.GetComponent<ParticleSystem>() : null;

    /// <summary>
    /// The mouth opens on any movement of the brush, but the rest needs contact. The speeds of 1
    /// set here undo the zeros HoldBrush wrote earlier in the same frame.
    /// </summary>
    private void MoveBrush()
    {
        Play(tamselHead, "OpenMouth");
        if (!BrushOnMouth) return;
        var foam = BrushFoam;
        if (foam != null)
        {
            foam.gameObject.SetActive(true);
            foam.Play();
            Emit(foam, true);
        }
        Play(BarAnimator, "FillBar5Sec", 1f);
        Play(Character, "CloseEyesTamselAnim");
        Play(PasteAnimator, "FadeOutAnim", 1f);
        foamOnMouth?.SetActive(true);
        Speed(AnimatorOf(foamOnMouth), 1f);
    }

    private void HoldBrush()
    {
        // Looping goes off in every held frame and MoveBrush turns it back on, so the foam dies
        // out when the brush rests.
        Emit(BrushFoam, false);
        if (BrushOnMouth)
        {
            MouthHint?.SetActive(false);
            if (gameObject.layer == UsableLayer)
            {
                // Progress stands still unless MoveBrush follows in this frame and restores the
                // speeds.
                if (!fillbar) Speed(BarAnimator, 0f);
                Speed(PasteAnimator, 0f);
                Speed(AnimatorOf(foamOnMouth), 0f);
            }
            if (Fill <= BarFull) return;
            Play(tamselHead, "CloseMouth");
            // Marks the bar as complete before it runs out its last stretch at double speed. At a
            // fill of 0.94 the step is still open; at 0.95 it completes.
            fillbar = true;
            Speed(BarAnimator, 2f);
            ReturnLocked(DoneLayer);
            PasteBlob?.SetActive(false);
            Enable(AnimatorOf(mouth), true);
            StartCoroutine(FinishBrushTeethStep(1f));
            isDragging = true;
        }
        else
        {
            Play(Character, "ClipireTamselAnim");
            if (!fillbar) Speed(BarAnimator, 0f);
            Speed(PasteAnimator, 0f);
            Speed(AnimatorOf(foamOnMouth), 0f);
            HintAfter(MouthHint, secondsShowHintBrush / 2f);
        }
    }

    /// <summary>
    /// Also runs after completion, where the fillbar test keeps the release from stopping a bar
    /// that is still filling up.
    /// </summary>
    private void EndBrush()
    {
        Emit(BrushFoam, false);
        if (!fillbar) Speed(BarAnimator, 0f);
        Play(Character, "ClipireTamselAnim");
        Speed(PasteAnimator, 0f);
        Speed(AnimatorOf(foamOnMouth), 0f);
        Play(tamselHead, "CloseMouth");
        HintAfter(MouthHint, secondsShowHintBrush);
    }

    /// <summary>
    /// Closes brushing and hands over to washing. With sec at 1, the bar starts hiding after one
    /// second, and the faucet and hands become available two seconds later.
    /// </summary>
    public IEnumerator FinishBrushTeethStep(float sec)
    {
        yield return Extend.GetWait(sec);
        Play(tamselHead, "CloseMouth");
        Play(AnimatorOf(Bathroom_Steps), "FinishBrushTeethStep", fromStart: true);
        Play(BarAnimator, "HideProgressBarAnim", 1f);
        yield return Extend.GetWait(2f);
        // Cleared only after the bar has had time to hide, because EndBrush and HoldBrush may stop
        // the bar whenever this is false.
        fillbar = false;
        faucet?.SetActive(true);
        BrushRig?.gameObject.SetActive(false);
        if (hands != null)
        {
            Enable(hands.GetComponent<BoxCollider2D>(), true);
            var tool = hands.GetComponent<DragObjects>();
            if (tool != null) tool.enabled = true;
        }
    }

    // ---- step 2 -----------------------------------------------------------------------------

    private bool HandsOnFace => Touching(areaFromHands, faceCollider);

    /// <summary>
    /// Starts bar and water drops on contact and stops both when the hands are moved off the face.
    /// </summary>
    private void MoveHands()
    {
        if (HandsOnFace)
        {
            Play(BarAnimator, "FillBar5Sec", 1f);
            Play(Character, "CloseEyesTamselAnim");
            if (bubbles != null) { bubbles.Play(); Emit(bubbles, true); }
            Play(AnimatorOf(waterDrops), "ShowWaterDrops", 1f);
        }
        else
        {
            Speed(BarAnimator, 0f);
            Speed(AnimatorOf(waterDrops), 0f);
        }
    }

    private void HoldHands()
    {
        if (HandsOnFace)
        {
            Hint(hintHandsOnFace, false);
            if (!fillbar) Speed(BarAnimator, 0f);
            // The drops keep running while the hands rest on the face, unlike the bar, which waits
            // for MoveHands.
            Speed(AnimatorOf(waterDrops), 1f);
            if (Fill <= BarFull) return;
            // EndHands reads this on release to keep the eyes closed and the hint hidden, and to
            // leave the bar running.
            fillbar = true;
            Emit(bubbles, false);
            Speed(BarAnimator, 2f);
            ReturnLocked(DoneLayer);
            StartCoroutine(HideProgressBarAndHands(1f));
            isDragging = true;
        }
        else
        {
            if (!fillbar)
            {
                Speed(BarAnimator, 0f);
                Hint(hintHandsOnFace, true);
            }
            Play(Character, "ClipireTamselAnim");
            Emit(bubbles, false);
            Speed(AnimatorOf(waterDrops), 0f);
        }
    }

    /// <summary>
    /// Without fillbar the release counts as an interruption: the bar pauses where it is and the
    /// hint returns at once, with no delay.
    /// </summary>
    private void EndHands()
    {
        Emit(bubbles, false);
        Speed(AnimatorOf(waterDrops), 0f);
        if (fillbar)
        {
            Play(Character, "CloseEyesTamselAnim");
            Hint(hintHandsOnFace, false);
        }
        else
        {
            Play(Character, "ClipireTamselAnim");
            Speed(BarAnimator, 0f);
            Hint(hintHandsOnFace, true);
        }
    }

    /// <summary>
    /// Hands over from washing to drying. With sec at 1, the bar and hands start to hide after 1 s,
    /// the faucet goes at 1.4 s and the towel appears at 2.4 s.
    /// </summary>
    public IEnumerator HideProgressBarAndHands(float sec)
    {
        Emit(bubbles, false);
        yield return Extend.GetWait(sec);
        Play(BarAnimator, "HideProgressBarAnim", 1f);
        Play(AnimatorOf(hands), "HideHandsForFaceBathAnim", fromStart: true);
        if (faucet != null && faucet.transform.childCount > 1) Emit(faucet.transform.GetChild(1).gameObject.GetComponent<ParticleSystem>(), false);
        yield return Extend.GetWait(0.4f);
        faucet?.SetActive(false);
        yield return Extend.GetWait(1f);
        if (towel != null)
        {
            towel.SetActive(true);
            SetLayer(towel, UsableLayer);
        }
        if (hands != null)
        {
            // Only the collider and script are switched off here; the hands object itself stays
            // active until MoveTowel hides it.
            Enable(hands.GetComponent<BoxCollider2D>(), false);
            var tool = hands.GetComponent<DragObjects>();
            if (tool != null) tool.enabled = false;
        }
    }

    // ---- step 3 -----------------------------------------------------------------------------

    private bool TowelOnFace => Touching(areaFromTowel, faceCollider);

    /// <summary>
    /// The face foam's animator sits on the parent of the hands' contact area, so the towel step
    /// also needs areaFromHands to be set.
    /// </summary>
    private Animator? FaceFoam => areaFromHands?.transform.parent?.gameObject.GetComponent<Animator>();

    /// <summary>
    /// Fades the foam and wipes drops while the towel moves on the face, and completes the step.
    /// Completion depends on the bubbles' alpha alone, not on how many drops are left.
    /// </summary>
    private void MoveTowel()
    {
        if (!TowelOnFace)
        {
            Play(AnimatorOf(towel), "Idle");
            Speed(FaceFoam, 0f);
            return;
        }
        Play(FaceFoam, "HideFoamFaceAnim", 1f);
        WipeDrops(areaFromTowel);
        if (BubblesAlpha >= BubblesGone) return;

        Play(AnimatorOf(towel), "HideTowelSink", fromStart: true);
        sparkleOnFaceSink?.SetActive(true);
        ReturnLocked(DoneLayer);
        // Keeps later frames from repeating the reward and the delayed calls, and tells EndTowel
        // to leave the hiding animation alone.
        isDragging = true;
        tamsel?.GetComponent<TamselPlayer>()?.AfisareMasca(1);
        ExecuteMethodAfterSec(0.3f, () =>
        {
            hands?.SetActive(false);
            waterDrops?.SetActive(false);
        });
        _systemGameManager.isDoneSinkStep = true;
        // The bathtub's state is read now, not when the four seconds are over.
        if (!_systemGameManager.isDoneBathtub && hintBathtub != null) ExecuteMethodAfterSec(4f, () => hintBathtub.SetActive(true));
        ExecuteMethodAfterSec(1f, () => Play(Character, "RotateHeadLeftRightAnim"));
        ExecuteMethodAfterSec(4f, () =>
        {
            Play(_gameManager.cameraAnimator, "TransparentToWhiteAnim");
            Play(_gameManager.needsUIAnimator, "ShowNeedsBtn_Anim");
            Play(_gameManager.phoneUIicon?.GetComponent<Animator>(), "ShowPhone_Anim");
            _gameManager.coinsSlot?.gameObject.SetActive(true);
        });
        _gameManager.xButtonSinkBathtub?.gameObject.SetActive(false);
        _gameManager.FillNeedBathroomButton(0, 0.5f, 4.5f);
        Reward();
    }

    /// <summary>
    /// Leaves the foam's speed alone, so the foam goes on fading while the towel rests on the face;
    /// the step then completes at the next movement.
    /// </summary>
    private void HoldTowel()
    {
        if (TowelOnFace)
        {
            Play(AnimatorOf(towel), "WipeTowelAnim");
            if (BubblesAlpha < BubblesGone) Play(AnimatorOf(towel), "HideTowelSink", fromStart: true);
        }
        else Play(AnimatorOf(towel), "Idle");
    }

    private void EndTowel()
    {
        // After completion, Idle would cut off the HideTowelSink animation.
        if (!isDragging) Play(AnimatorOf(towel), "Idle");
        Speed(FaceFoam, 0f);
    }

    /// <summary>Hides every drop whose collider <paramref name="area"/> touches.</summary>
    private void WipeDrops(Collider2D? area)
    {
        if (waterDrops == null || area == null) return;
        for (int i = 0; i < waterDrops.transform.childCount; i++)
        {
            var drop = waterDrops.transform.GetChild(i).gameObject;
            // Drops already wiped are skipped, and a drop without a collider stays visible because
            // Touching rejects null.
            if (drop.activeSelf && Touching(area, Col(drop))) drop.SetActive(false);
        }
    }

    /// <summary>5 to 15 coins for a finished place, outside the tutorial.</summary>
    private void Reward()
    {
        if (_systemGameManager.tutorialMode) return;
        SaveDataSystem.SaveCoins(SaveDataSystem.GetCoins() + GameRandom.Range(5, 16));
        _gameManager.UpdateCoinsText();
    }
}
