/*
 * Runs a salon task from its category button to its end, using cTaskName to look the task up and
 * cminiTask to remember the step on show. Starting a task sets the name and shows step 0; later
 * steps swap one set of objects for the next. An index past the last step and the done control
 * both pass through the same ending, which uses up the button and reports progress. Quitting skips
 * that report and reloads the scene, while going home records the time spent. Lookups by an
 * unknown name return early.
 */
using Tamsel.Progression;
using Audio.Manager;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;
using static Tamsel.Progression.Achievement;

namespace Tamsel.Minigames.PetSalon;

// Starting tasks and steps, and the three ways a task ends.
public partial class TasksManager
{
    /// <summary>The first-play marker of the salon.</summary>
    public const string FirstPlayKey = "PetSalon";

    /// <summary>Starts the named task at its first step (a category button).</summary>
    public void StartTask(string name)
    {
        SalonAds.HideBanner();
        var t = getTaskByString(name);
        if (t is null) return;
        cTaskName = name;
        t.taskobjects?.SetActive(true);
        homeBtn.gameObject.SetActive(false);
        exitTaskBtn.gameObject.SetActive(true);
        // Needs cTaskName already set, because the step looks its task up by that name and not by
        // a parameter.
        StartMiniTask(0);
        UIButtonsAnimator?.Play("HideButtons");
    }

    /// <summary>Shows step <paramref name="miniTaskID"/> of the running task, or ends it quietly past its last step.</summary>
    public void StartMiniTask(int miniTaskID)
    {
        // Spoken before the range check, so an index past the last step can still have a line:
        // removefleas says "AllClean" for every index from 1 up.
        PlayVoice(cTaskName, miniTaskID);
        var t = getTaskByString(cTaskName);
        if (t is null) return;
        if (miniTaskID < t.miniTasks.Count)
        {
            // A task placed at the default X also gets the default zoom; its own cameraSize counts
            // only when its X differs.
            if (t.cameraXPosition == defaultCameraX) CameraTo(defaultCameraX, defaultCameraSize);
            else CameraTo(t.cameraXPosition, t.cameraSize);
            // Kept before cminiTask is overwritten, since the cleanup below depends on the step
            // being left.
            int previous = cminiTask;
            cminiTask = miniTaskID;
            var step = t.miniTasks[miniTaskID];
            if (miniTaskID == 0)
            {
                // Step 0 hides nothing and returns early: cminiTask is not reset when a task ends,
                // so the previous index may belong to another task.
                SetAll(step.requiredToDo, true);
                foreach (var g in step.requiredToDo)
                {
                    if (g is null || g.name != "SticlaSpirt" || g.transform.childCount == 0) continue;
                    var tool = g.transform.GetChild(0).GetComponent<TaskObject>();
                    if (tool is not null) ExecuteMethodAfterSec(0.6f, () => tool.moveAnimation(tool.modifyParent, false));
                }
                return;
            }
            if (step.nume == "donescreen") exitTaskBtn.gameObject.SetActive(false);
            // The clamp keeps a stale index inside this task's list: with 4 steps, 6 becomes 3.
            // The list cannot be empty here, as miniTaskID is below its count.
            var before = t.miniTasks[Math.Clamp(previous, 0, t.miniTasks.Count - 1)];
            if (before.nume == "spumat") SetAll(murdarie1, false);
            if (before.nume == "spumatconditioner") SetAll(murdarie2, false);
            // Leaving "clatit" clears this layer only when the new index is 5 or more; moving on
            // to index 4 leaves it showing.
            if (miniTaskID >= 5 && before.nume == "clatit") SetAll(murdarie3, false);
            // Hide first, then show: an object required by both steps ends up active, whereas the
            // reverse order would switch it off.
            SetAll(before.requiredToDo, false);
            SetAll(step.requiredToDo, true);
            return;
        }
        // cminiTask was not advanced on this path, so it still points at the step on screen.
        if (cminiTask >= 0 && cminiTask < t.miniTasks.Count) SetAll(t.miniTasks[cminiTask].requiredToDo, false);
        EndTask(t);
    }

    // What every finished task does: its button is used up, the camera rests, progress is reported.
    private void EndTask(Task t)
    {
        UseUpButton(t);
        t.taskobjects?.SetActive(false);
        CameraTo(defaultCameraX, defaultCameraSize);
        UIButtonsAnimator?.Play("ShowButtons");
        AchievementsManager.instance?.modifyAchievementStatus(achievementTypes.PlayPetClinic, 1);
        DailyTaskManager.instance?.CompleteTaskCheck(DailyTasksEnum.PlayMiniGamePuppy, (int)DailyTasksPuppyMiniGames.PetSalon, (int)DailyTasksPuppyMiniGames.PetSalon);
        // The stored key limits this achievement to the first finished task; later ones find the
        // key and skip it.
        if (!PlayerPrefs.HasKey(FirstPlayKey))
        {
            AchievementsManager.instance?.modifyAchievementStatus(achievementTypes.PlayAllMinigames, 1);
            PlayerPrefs.SetFloat(FirstPlayKey, 1f);
        }
        // Assigned, not added: a second finished task sets 5 again rather than 10.
        HoldDataLoading.xp = 5f;
    }

    /// <summary>The done control of a task's closing screen: ends the task with praise.</summary>
    public void finishTask()
    {
        SalonAds.ShowBanner();
        var t = getTaskByString(cTaskName);
        if (t is null) return;
        if (cminiTask >= 0 && cminiTask < t.miniTasks.Count) SetAll(t.miniTasks[cminiTask].requiredToDo, false);
        EndTask(t);
        homeBtn.gameObject.SetActive(true);
        exitTaskBtn.gameObject.SetActive(false);
        PuppyPetSalon_Animations.Instance?.MakeHappy();
        VoiceManager.instance?.PlayVoiceSound(cTaskName == "spalat" ? "AllClean" : "GoodBoy");
    }

    /// <summary>Leaves the running task: the salon reloads itself, with no progress and without the curtain.</summary>
    public void QuitTask()
    {
        SalonAds.ShowBanner();
        var t = getTaskByString(cTaskName);
        if (t is null) return;
        // Stored ahead of the load call so the reloaded salon can find it.
        PlayerPrefs.SetString(PrefKeys.ShowTransitionForPetSalon, "NO");
        SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex);

        if (cTaskName == "spalat")
        {
            WhenQuittingATaskBubbles?.SetActive(false);
            WhenQuittingATaskWaterDroplets?.SetActive(false);
        }
        UseUpButton(t);
        t.taskobjects?.SetActive(false);
        CameraTo(defaultCameraX, defaultCameraSize);
        if (UIButtonsAnimator is not null)
        {
            PuppyPetSalon_Animations.Instance?.VerifyAllTasks();
            UIButtonsAnimator.Play("ShowButtons");
        }
        homeBtn.gameObject.SetActive(true);
        exitTaskBtn.gameObject.SetActive(false);
        timer = 0f;
        shouldcalculate = false;
        // Hides markers only while cTaskName is still "removefleas", so the name must not be
        // cleared before this call.
        disableHints();
    }

    /// <summary>Records the visit and goes back to the house behind the curtain.</summary>
    public void HomeButton()
    {
        // With no time counted, neither the achievement nor the visit record is written.
        if (spendTime > 0f)
        {
            AchievementsManager.instance?.modifyAchievementStatus(achievementTypes.SpendTimeAtPetClinic, spendTime);
            SaveManager.instance?.SaveMinigamesTrack(MinigameNumber, false, spendTime);
        }
        Time.timeScale = 1f;
        transition?.Transition_IN(-1);
        // The orientation flags change only after the two-second wait, right before the load, not
        // while the curtain is closing.
        ExecuteMethodAfterSec(2f, () =>
        {
            HoldDataLoading.rotate = true;
            HoldDataLoading.landscape = false;
            LoadAsyncScene(SceneHome);
        });
    }
}
