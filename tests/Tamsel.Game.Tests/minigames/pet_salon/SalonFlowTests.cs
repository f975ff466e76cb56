/*
 * Follows whole visits to the pet salon on a headless host, through the salon's buttons or by
 * calling StartTask and finishTask directly where the play itself does not matter. Results are
 * read from what outlives the scene, namely the saved track, PlayerPrefs and HoldDataLoading, and
 * from the salon's buttons, curtain, puppy and sounds. A reload replaces the TasksManager, so a
 * test that quits must take the new instance before checking on.
 */
using Audio.Manager;
using Save.Data;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Minigames.PetSalon;
using Tamsel.Scenes;
using static Tamsel.Game.Tests.Minigames.PetSalon.SalonKit;

namespace Tamsel.Game.Tests.Minigames.PetSalon;

/// <summary>The salon's visit: the record a finished task leaves, quitting by reload, going home, the puppy's moods.</summary>
public class SalonFlowTests
{
    /// <summary>
    /// Looked up anew at each use, so it reads the current save data even after a scene change.
    /// </summary>
    private static MinigamesTrack Track => SaveManager.instance.PlayerDataScript.MinigamesTracks[TasksManager.MinigameNumber];

    [Fact]
    public void AFinishedTaskUsesUpOnlyItsButtonMarksTheFirstPlayAndEarnsTheExperience()
    {
        using var h = Host(nameof(AFinishedTaskUsesUpOnlyItsButtonMarksTheFirstPlayAndEarnsTheExperience));
        var s = Load(h);
        Assert.Equal(1, Track.numberOfEntries);
        Assert.All(s.allTasks, t => Assert.True(t.assignedButton!.interactable));
        // Checked before playing, so the key and the experience found later can only come from the
        // finished task.
        Assert.False(PlayerPrefs.HasKey(TasksManager.FirstPlayKey));
        Assert.Equal(0f, HoldDataLoading.xp);

        h.Tap("clawcutterButton");
        h.RunSeconds(1.2f);
        Assert.False(s.homeBtn.gameObject.activeSelf);
        Assert.True(s.exitTaskBtn.gameObject.activeSelf);
        // Four taps on the cutter, each given 1.2 seconds to play out, bring the task to its
        // closing screen with the Done button.
        for (int i = 0; i < 4; i++) { TapWorld(h, At(Find("Unghiera"))); h.RunSeconds(1.2f); }
        h.Tap("DoneButton");
        h.Frame();

        Assert.Equal(1f, PlayerPrefs.GetFloat(TasksManager.FirstPlayKey));
        Assert.Equal(5f, HoldDataLoading.xp);
        // Only the finished task's button is off; the others must still be open to play.
        foreach (var t in s.allTasks) Assert.Equal(t.nume != "clawcutter", t.assignedButton!.interactable);
        Assert.Same(Tamsel.Art.PetSalon.SalonUiArt.UsedUp, ((Image)s.getTaskByString("clawcutter")!.assignedButton!.targetGraphic!).sprite);
        Assert.True(s.homeBtn.gameObject.activeSelf);
        Assert.False(s.exitTaskBtn.gameObject.activeSelf);
        Assert.True(VoiceManager.instance!.CheckIfSoundIsPlay("GoodBoy"));
    }

    [Fact]
    public void QuittingReloadsTheSalonWithoutTheCurtainOrProgressAndEveryTaskIsAvailableAgain()
    {
        using var h = Host(nameof(QuittingReloadsTheSalonWithoutTheCurtainOrProgressAndEveryTaskIsAvailableAgain));
        var s = Load(h);
        // One task finished first: its button is used up until the reload.
        s.StartTask("tuns");
        s.finishTask();
        h.Frame();
        // That finished task left the first-play key and the experience behind. Both are reset, so
        // finding them again after the reload would mean that quitting had granted progress.
        PlayerPrefs.DeleteKey(TasksManager.FirstPlayKey);
        HoldDataLoading.xp = 0f;
        h.RunSeconds(0.6f);

        h.Tap("removefleasButton");
        h.RunSeconds(1f);
        h.Tap("ExitTaskButton");
        // Waits for a different manager; the pattern also passes over the moment when there is
        // none.
        Assert.True(h.RunUntil(() => TasksManager.instance is { } m && m != s, 2f), "the salon did not reload");
        h.Frame();
        var again = TasksManager.instance!;

        // The request about the curtain must be gone after the reload, or it would still apply to
        // a later visit.
        Assert.False(PlayerPrefs.HasKey(PrefKeys.ShowTransitionForPetSalon));
        var curtain = Transition.instance ?? Runtime.Current.FindObjectOfType<Transition>()!;
        Assert.False(curtain.transitionCtrlLandscape.gameObject.activeSelf);
        Assert.False(curtain.transitionCtrlPortrait.gameObject.activeSelf);
        Assert.All(again.allTasks, t => Assert.True(t.assignedButton!.interactable));
        Assert.False(PlayerPrefs.HasKey(TasksManager.FirstPlayKey));
        Assert.Equal(0f, HoldDataLoading.xp);
        Assert.Equal("", again.cTaskName);
        // The visit clock starts again with the new manager instead of carrying over the time
        // before quitting.
        Assert.True(again.SpendTime < 0.5f);
        // At once playable: no curtain over the buttons.
        h.Tap("spalatButton");
        Assert.Equal("spalat", again.cTaskName);
    }

    [Fact]
    public void HomeRecordsTheVisitClosesTheCurtainAndLoadsTheHouseTwoSecondsLater()
    {
        using var h = Host(nameof(HomeRecordsTheVisitClosesTheCurtainAndLoadsTheHouseTwoSecondsLater));
        var s = Load(h);
        h.RunSeconds(2f);
        float visit = s.SpendTime;
        h.Tap("HomeButton");
        // The small margin covers the frames that the tap itself takes.
        Assert.InRange(Track.timePlayed, visit, visit + 0.05f);
        // Going home adds play time but does not count a second entry.
        Assert.Equal(1, Track.numberOfEntries);
        var curtain = Runtime.Current.FindObjectOfType<Transition>()!;
        Assert.True(curtain.currentAnimator!.GetBool(Transition.ShowParameter));
        // At 1.8 seconds the salon must still be the active scene; the house has to follow within
        // the next second.
        h.RunSeconds(1.8f);
        Assert.Equal(PetSalonScene.Name, SceneManager.GetActiveScene().name);
        Assert.True(h.RunUntil(() => SceneManager.GetActiveScene().name == HouseScene.Name, 1f));
        Assert.True(HoldDataLoading.rotate);
        Assert.False(HoldDataLoading.landscape);
    }

    [Fact]
    public void ThePuppyJumpsForEachTaskIdlesSadWhileTasksRemainAndHappyWithPraiseAfterTheSixth()
    {
        using var h = Host(nameof(ThePuppyJumpsForEachTaskIdlesSadWhileTasksRemainAndHappyWithPraiseAfterTheSixth));
        var s = Load(h);
        var puppy = PuppyPetSalon_Animations.Instance!;
        // Reads the mood layer only, so states on the animator's other layers do not matter.
        bool On(string state) => puppy.animator.GetCurrentAnimatorStateInfo(PuppyPetSalon_Animations.MoodLayer).IsName(state);
        Assert.True(On("Neutral"));

        for (int i = 0; i < PetSalonScene.TaskNames.Length; i++)
        {
            s.StartTask(PetSalonScene.TaskNames[i]);
            h.Frame();
            s.finishTask();
            h.Frame();
            Assert.True(On(PetSalonScene.PuppyHappyJump));
            // Waits out the jump, plus a little, because the idle mood is entered only after it.
            h.RunSeconds(puppy.happyStepFinalAnimClip.length + 0.1f);
            bool last = i == PetSalonScene.TaskNames.Length - 1;
            Assert.True(On(last ? PetSalonScene.PuppyIdleHappy : PetSalonScene.PuppyIdleSad), $"after task {i + 1}");
            // Counts the tasks still open, falling by one a round and reaching 0 after the last,
            // which is when the idle turns happy.
            Assert.Equal(PetSalonScene.TaskNames.Length - 1 - i, puppy.catBtnsInteractibles);
        }
    }

    [Fact]
    public void TheWelcomeVoicePlaysAtTheFirstVisitOfEachLaunchOnly()
    {
        using var h = Host(nameof(TheWelcomeVoicePlaysAtTheFirstVisitOfEachLaunchOnly));
        Load(h);
        Assert.Equal(1, PlayerPrefs.GetInt(PrefKeys.Vet));
        Assert.True(VoiceManager.instance!.CheckIfSoundIsPlay("Vet"));
        // The second visit uses the same host, so it belongs to the same launch and the voice must
        // stay silent.
        h.LoadScene(PetSalonScene.Name);
        h.RunSeconds(3.2f);
        Assert.False(VoiceManager.instance!.CheckIfSoundIsPlay("Vet"));
    }

    [Fact]
    public void TheFoamSoundSitsSixthInTheEffectTableForTheFillThatPlaysItByPlace()
    {
        using var h = Host(nameof(TheFoamSoundSitsSixthInTheEffectTableForTheFillThatPlaysItByPlace));
        Load(h);
        var table = AudioManager.Instance!.Sounds;
        // The fill plays this sound by its index and not by its name, so inserting or reordering
        // effects before it would play the wrong one.
        Assert.Equal("BuleParSampon", table[AudioManager.WithoutRepeatingIndex].name);
        Assert.All(PetSalonScene.Effects, n => Assert.NotNull(AudioManager.Instance.Find(n)!.Clip));
    }

    [Fact]
    public void AStepOfATaskAtTheRestPositionIsShownAtTheRestSizeWhateverItsOwnSize()
    {
        using var h = Host(nameof(AStepOfATaskAtTheRestPositionIsShownAtTheRestSizeWhateverItsOwnSize));
        var s = Load(h);
        var t = s.getTaskByString("tuns")!;
        // Set before the task starts and clearly different from the rest size, so the check fails
        // if the task's own size is used.
        t.cameraSize = 2.5f;
        s.StartTask("tuns");
        // Leaves the camera time to finish any move before its size is read.
        h.RunSeconds(1.1f);
        Assert.Equal(PetSalonScene.CameraSize, Camera.main!.orthographicSize, 2);
    }
}
