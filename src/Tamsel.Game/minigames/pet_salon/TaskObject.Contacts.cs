/*
 * Turns trigger contacts into progress on the current objective: a first touch serves filling and
 * dragging, a lasting contact serves rubbing, sweeping, taking and shrinking. The handlers change
 * meters, lists or objects, and the objective ends through SetCompleteToNextStep, either at once,
 * after a delay, or after moveAnimation's hide. Because contacts repeat and endings are delayed,
 * _objectiveReached, rubComplete, _removing and cinteractiveobj are set before the wait, so that a
 * further contact starts nothing twice.
 */
using System.Numerics;
using Audio.Manager;
using Tamsel.Engine;

namespace Tamsel.Minigames.PetSalon;

// What touching other colliders does, by objective.
public partial class TaskObject
{
    /// <summary>Seconds a sweep or a delayed removal takes.</summary>
    public const float RemoveSeconds = 1.5f;
    /// <summary>Seconds between reaching a fill or drag objective and its completion.</summary>
    public const float CompleteDelay = 2f;
    /// <summary>Fillers that fade the dirt layer to nothing: the dirt thins slowly, and vanishes with the last filler.</summary>
    public const float DirtFadeFillers = 350f;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var go = other.gameObject;
        switch (cObjective)
        {
            case ObjectiveDo.RubNFill when ObjectsFiller.Contains(go):
                Fill(go);
                break;
            case ObjectiveDo.DragToCollider when go == objWithCollider && !_objectiveReached:
                ReachDragTarget();
                break;
        }
    }

    /// <summary>
    /// Repeats while contact lasts, so the guards also shut out objects whose removal is already
    /// under way.
    /// </summary>
    protected override void OnTriggerStay2D(Collider2D other)
    {
        var go = other.gameObject;
        switch (cObjective)
        {
            case ObjectiveDo.Rub when go == RubbedOn && !rubComplete:
                RubStep();
                break;
            case ObjectiveDo.RemoveAllObjects when objectsToRemove.Contains(go) && go.activeSelf && !_removing.Contains(go):
                Sweep(go);
                break;
            case ObjectiveDo.RemoveAllObjectsWithDelay when cinteractiveobj is null && objectsToRemove.Contains(go)
                                                             && go.activeSelf && !_removing.Contains(go):
                TakeOne(go);
                break;
            case ObjectiveDo.RubNRemove when ObjectsToRubRemove.Contains(go):
                RubAway(go);
                break;
        }
    }

    private void Fill(GameObject filler)
    {
        fillermeter++;
        var host = isSpriteOnChild && filler.transform.childCount > 0 ? filler.transform.GetChild(0).gameObject : filler;
        var r = host.GetComponent<SpriteRenderer>();
        if (r is not null)
        {
            r.enabled = true;
            if (hasColorModifier) r.color = colorModifier;
        }
        if (isSpriteOnChild && activateAnimator && host.GetComponent<Animator>() is { } a) a.enabled = true;
        // Taking the filler off the list keeps a later touch from counting it again, and an empty
        // list ends the objective.
        ObjectsFiller.Remove(filler);
        AudioManager.Instance?.PlaySfxWithoutRepeating("BuleParSampon", 0.7f);

        if (ObjectsFiller.Count == 0)
        {
            if (_objectiveReached) return;
            _objectiveReached = true;
            SetBox(gameObject, false);
            if (filler.GetComponent<Animator>() is { } last) last.enabled = false;
            // The special move completes only after the trip home and the "Hide" animation, which
            // need targetAnimator; otherwise completion comes CompleteDelay later.
            if (hasSpecialBackMove) moveAnimation(false, true);
            else ExecuteMethodAfterSec(CompleteDelay, CompleteOnce);
            toremoventransparency?.SetActive(false);
        }
        else if (toremoventransparency?.GetComponent<SpriteRenderer>() is { } dirt)
        {
            if (toremoventransparency.GetComponent<Animator>() is { } da) da.enabled = false;
            // A fillermeter of 35 gives an alpha of 1 - 35 / 350 = 0.9.
            SetAlpha(dirt, 1f - fillermeter / DirtFadeFillers);
        }
    }

    private void ReachDragTarget()
    {
        // Cleared so that SetCompleteToNextStep does not snap the tool back to originalPosition.
        getbacktopositiononrelease = false;
        if (targetAnimator is not null)
        {
            stopInteraction = true;
            targetAnimator.enabled = true;
            targetAnimator.Play(animationShowName);
        }
        if (target2Animator is not null)
        {
            target2Animator.Play(collisionActionName);
            StartCoroutine(ActiveDeactivateGameObjectAfterSec(0.3f, true, target2Animator.gameObject));
        }
        // Reached once: a contact that goes on, or comes again, schedules nothing more.
        _objectiveReached = true;
        // With neither animator, or with hasSpecialBackMove, nothing is scheduled here, and
        // completion has to come from another call.
        if ((targetAnimator is not null || target2Animator is not null) && !hasSpecialBackMove)
            ExecuteMethodAfterSec(CompleteDelay, CompleteOnce);
    }

    private void RubStep()
    {
        Vector2 at = new(transform.position.X, transform.position.Y);
        // Only steps in which the tool moved at least about 0.00001 units count, so holding it
        // still fills nothing; at a fixed step of 0.02 s, some 50 moving steps fill the meter.
        bool moved = Vector2.DistanceSquared(at, currentPosition) >= 1e-10f;
        currentPosition = at;
        if (!moved) return;
        rubMeter += Time.fixedDeltaTime;
        if (modifyTransparency && RubbedOn!.GetComponent<SpriteRenderer>() is { } r) SetAlpha(r, MathF.Min(1f, rubMeter));
        if (rubMeter >= 1f)
        {
            rubComplete = true;
            SetCompleteToNextStep();
        }
    }

    private void Sweep(GameObject gm)
    {
        // The object stays active while it falls and fades, so this entry keeps repeated contacts
        // from restarting its sweep.
        _removing.Add(gm);
        var t = gm.transform;
        t.MoveYTo(t.localPosition.Y - 1.2f, RemoveSeconds);
        t.LocalRotateTo(30f, RemoveSeconds);
        if (gm.GetComponent<SpriteRenderer>() is { } r) r.FadeTo(0f, RemoveSeconds);
        AudioManager.Instance?.PlaySfxNormalWithInPlayCheck("PerieActionare");
        ExecuteMethodAfterSec(RemoveSeconds, () =>
        {
            Tweens.Kill(t);
            if (gm.GetComponent<SpriteRenderer>() is { } sr) Tweens.Kill(sr);
            gm.SetActive(false);
            // Several sweeps can overlap; the callback that finds no listed object active sends
            // the parent home, and completion follows from moveAnimation.
            if (AnyActive(objectsToRemove) || _objectiveReached) return;
            _objectiveReached = true;
            var holder = transform.parent?.GetComponent<TaskObject>();
            if (holder is not null) holder.stopInteraction = true;
            moveAnimation(true, true);
        });
    }

    private void TakeOne(GameObject gm)
    {
        // Still needed after the removal when only the child is hidden, since gm itself then
        // remains active.
        _removing.Add(gm);
        // Holds off other objects until removeObjectDelay clears it, which also turns the
        // colliders and dragging back on while objects remain.
        cinteractiveobj = gm;
        SetOwnColliders(false);
        if (gm.name.Contains("FirPar") && gm.transform.childCount > 0 && gm.transform.GetChild(0).GetComponent<SpriteRenderer>() is { } sr)
            sr.sortingLayerName = "Canvas";
        var moved = MovedTransform();
        moved.position = gm.transform.position;
        if (transform.parent?.GetComponent<Animator>() is { } pa)
        {
            pa.enabled = true;
            pa.Play(animationActionName);
        }
        if (gm.GetComponent<Animator>() is { } ga)
        {
            ga.enabled = true;
            ga.Play(collisionActionName);
        }
        TasksManager.SetHintCheck(false);
        stopInteraction = true;
        StartCoroutine(removeObjectDelay(RemoveSeconds, gm));
    }

    private void RubAway(GameObject gm)
    {
        if (!gm.activeSelf) return;
        Vector2 at = new(transform.position.X, transform.position.Y);
        bool moved = Vector2.DistanceSquared(at, currentPosition) >= 1e-10f;
        currentPosition = at;
        if (!moved) return;
        var s = gm.transform.localScale;
        // From a scale of 1, X reaches 0.3 after 0.7 / 0.4 = 1.75 s of moving contact, and the
        // next moving step hides the object.
        if (s.X <= 0.3f) gm.SetActive(false);
        else gm.transform.localScale = s - new Vector3(0.4f * Time.fixedDeltaTime);
        if (AnyActive(ObjectsToRubRemove) || _objectiveReached) return;
        _objectiveReached = true;
        stopInteraction = true;
        moveAnimation(false, true);
    }

    /// <summary>
    /// removeObjectDelay picks the transform to send home in the same order, so the two must agree;
    /// a missing ancestor falls back to the tool itself.
    /// </summary>
    private Transform MovedTransform()
    {
        if (modifyParent && transform.parent is { } p) return p;
        if (modifyParentDeep && transform.parent?.parent is { } g) return g;
        return transform;
    }

    /// <summary>
    /// Null entries are skipped, and an empty list counts as finished.
    /// </summary>
    private static bool AnyActive(List<GameObject> list)
    {
        foreach (var g in list) if (g is not null && g.activeSelf) return true;
        return false;
    }
}
