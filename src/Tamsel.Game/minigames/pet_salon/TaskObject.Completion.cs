using System.Collections;
using System.Numerics;
using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Minigames.PetSalon;

// Reaching an objective, the queue of further objectives, the return moves and the delayed removal.
public partial class TaskObject
{
    /// <summary>Animation event: the objective of the animation that just played is reached.</summary>
    public void CompletedObjectiveFromAnimation() => SetCompleteToNextStep();

    /// <summary>Called by the shower drops when the last bubble popped: the tool goes home and hides.</summary>
    public void MoveBackToDissapear()
    {
        stopInteraction = true;
        moveAnimation(false, true);
    }

    // A delayed completion that a second report must not repeat.
    private void CompleteOnce() => SetCompleteToNextStep();

    /// <summary>
    /// The objective is reached: end effects, then the next queued objective, or the salon's next step.
    /// </summary>
    public void SetCompleteToNextStep()
    {
        _objectiveReached = true;
        if (cObjective == ObjectiveDo.DragToCollider && objWithCollider is not null) SetBox(objWithCollider, false);
        else if (cObjective == ObjectiveDo.Click && !hasMultipleTask) SetBox(gameObject, false);

        activateGameObjectOnEnd?.SetActive(true);
        activateGameObjectOnEnd2?.SetActive(true);

        if (activateTaskObjectOnEnd is not null)
        {
            activateTaskObjectOnEnd.enabled = true;
            enabled = false;
            if (objWithCollider is not null && !dontreactivecollideronactivetaskobjectend) SetBox(objWithCollider, true);
        }

        if (getbacktopositiononrelease)
        {
            transform.position = originalPosition;
            stopInteraction = true;
        }

        if (hasMultipleTask)
        {
            if (multipleTasks.Count > 0)
            {
                var next = multipleTasks[0];
                switch (next.objective)
                {
                    case ObjectiveDo.Click:
                    case ObjectiveDo.KeepPressed:
                        cObjective = next.objective;
                        stopInteraction = false;
                        multipleTasks.RemoveAt(0);
                        currentAnimationStep++;
                        _objectiveReached = false;
                        return;
                    case ObjectiveDo.DragToCollider:
                        cObjective = next.objective;
                        objWithCollider = next.gm;
                        if (objWithCollider is not null) SetBox(objWithCollider, true);
                        stopInteraction = false;
                        multipleTasks.RemoveAt(0);
                        _objectiveReached = false;
                        return;
                    default:
                        return;
                }
            }
            currentAnimationStep++;
        }

        var salon = TasksManager.instance;
        if (salon is not null) salon.StartMiniTask(salon.cminiTask + 1);
    }

    /// <summary>
    /// Sends the tool (or its parent) home over <see cref="ReturnSeconds"/>. Home again it bobs gently,
    /// or, when hiding, plays "Hide" on <see cref="targetAnimator"/> and completes 1.5 s later.
    /// </summary>
    public void moveAnimation(bool parent, bool hide)
    {
        var target = parent && transform.parent is { } p ? p : transform;
        Tweens.Kill(target);
        target.LocalMoveTo(originalPosition, ReturnSeconds).SetEase(Ease.OutBack).OnComplete(() =>
        {
            if (!hide)
            {
                target.ScaleTo(1.1f, 2f).SetLoops(-1, LoopType.Yoyo);
                target.MoveYTo(target.position.Y + BobLift, 2f).SetLoops(-1, LoopType.Yoyo);
                return;
            }
            if (targetAnimator is null) return;
            targetAnimator.enabled = true;
            targetAnimator.Play("Hide");
            ExecuteMethodAfterSec(RemoveSeconds, SetCompleteToNextStep);
        });
    }

    /// <summary>After <paramref name="waitTime"/>, takes <paramref name="gm"/> away and sends the tool home, or completes when none is left.</summary>
    public IEnumerator removeObjectDelay(float waitTime, GameObject gm)
    {
        yield return Extend.GetWait(waitTime);
        if (checkParentButRemoveCurrentChild)
        {
            if (gm.transform.childCount > 0) gm.transform.GetChild(0).gameObject.SetActive(false);
            SetCircle(gm, false);
        }
        else gm.SetActive(false);
        if (gm.name.Contains("FirPar") && gm.transform.childCount > 0 && gm.transform.GetChild(0).GetComponent<SpriteRenderer>() is { } sr)
            sr.sortingLayerName = "Canvas";

        TasksManager.SetHintCheck(true);
        TasksManager.instance?.EnableHintTargets();

        int left = 0;
        foreach (var o in objectsToRemove)
        {
            if (o is null) continue;
            bool on = checkParentButRemoveCurrentChild ? o.transform.childCount > 0 && o.transform.GetChild(0).gameObject.activeSelf : o.activeSelf;
            if (on) left++;
        }

        if (left > 0)
        {
            if (modifyParent) moveAnimation(true, false);
            else if (modifyParentDeep && transform.parent?.parent is { } grand)
            {
                if (transform.parent.GetComponent<Animator>() is { } pa) pa.enabled = false;
                grand.localPosition = originalPosition;
            }
            else moveAnimation(false, false);
            SetOwnColliders(true);
            cinteractiveobj = null;
            stopInteraction = false;
            yield break;
        }

        if (checkParentButRemoveCurrentChild)
            foreach (var o in objectsToRemove) if (o is not null) SetCircle(o, true);
        SetCompleteToNextStep();
    }
}

/// <summary>Completes a task object's objective from an animation event or a button.</summary>
public class GetToNextStepForced : Component
{
    public TaskObject? tskobj;

    /// <summary>Completes <see cref="tskobj"/>'s objective; going into the injection itself, the camera moves in close and the needle boops.</summary>
    public void GoNextStepForced()
    {
        if (tskobj is null) return;
        tskobj.SetCompleteToNextStep();
        var salon = TasksManager.instance;
        if (salon is not null && salon.cTaskName == "siringa" && salon.cminiTask == 2 && tskobj.multipleTasks.Count == 0)
        {
            if (Camera.main is { } cam)
            {
                Tweens.Kill(cam);
                cam.OrthoSizeTo(2f, 1f);
            }
            Audio.Manager.AudioManager.Instance?.PlaySfxNormal("infiptsiringa");
        }
    }
}

/// <summary>Marks the hair strands; they sort in front while the scissors take them.</summary>
public class FirParBehaviour : Component
{
    public TaskObject? taskobject;
}
