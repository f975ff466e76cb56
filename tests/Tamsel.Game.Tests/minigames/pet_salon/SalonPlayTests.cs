/*
 * Plays the salon's tasks through simulated finger input and checks the state the scene ends up
 * in. A test opens its own host, loads the salon, and calls Start to enter one task at step 0. It
 * then makes the gestures of the steps in order, since a tool's gesture is meant for the step at
 * which the task then stands. Progress is read from cminiTask on the loaded TasksManager, mostly
 * by UntilStep, which gives the scene time to move on after the finger lifts. FinishWithDone
 * closes the task and therefore comes after the last tool.
 */
using System.Numerics;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Minigames.PetSalon;
using Tamsel.Scenes;
using static Tamsel.Game.Tests.Minigames.PetSalon.SalonKit;

namespace Tamsel.Game.Tests.Minigames.PetSalon;

/// <summary>Each of the six tasks played from its button to its done control, as a child would, in the salon scene.</summary>
public class SalonPlayTests
{
    /// <summary>
    /// The task name doubles as the prefix of its button's object name, so "tuns" taps
    /// "tunsButton". The step check after the wait proves that the task begins at its first step.
    /// </summary>
    private static void Start(HeadlessHost h, string task)
    {
        h.Tap(task + "Button");
        h.RunSeconds(1.2f);
        Assert.Equal(task, TasksManager.instance!.cTaskName);
        Assert.Equal(0, TasksManager.instance.cminiTask);
    }

    /// <summary>
    /// Call this only when the task needs no more gestures: it waits for the last step but does
    /// nothing to bring it about.
    /// </summary>
    private static void FinishWithDone(HeadlessHost h, TasksManager s, string task)
    {
        var t = s.getTaskByString(task)!;
        // The last index is Count - 1, so a task of seven steps must reach step 6. The message is
        // built even when the check passes, so cminiTask must still be a valid index here.
        Assert.True(UntilStep(h, s, t.miniTasks.Count - 1, 6f), $"{task} stuck at step {s.cminiTask} ({t.miniTasks[s.cminiTask].nume})");
        Assert.Equal("donescreen", t.miniTasks[s.cminiTask].nume);
        Assert.False(s.exitTaskBtn.gameObject.activeSelf);
        h.RunSeconds(0.3f);
        h.Tap("DoneButton");
        h.Frame();
        // Closing the task locks its button, brings the home button back and hides the task's own
        // objects.
        Assert.False(t.assignedButton!.interactable);
        Assert.True(s.homeBtn.gameObject.activeSelf);
        Assert.False(t.taskobjects!.activeSelf);
    }

    // Sweeps a held tool over every point, staying a moment on each.
    private static void Visit(HeadlessHost h, GameObject tool, IEnumerable<Vector2> points, Vector2 grip = default, float stay = 0.15f)
    {
        // The press lands on the tool's own position, while the later moves go to p + grip. Grip
        // is thus how far the finger stays from the point, for a tool whose working part is not at
        // its centre.
        Down(h, At(tool));
        foreach (var p in points)
        {
            MoveTo(h, p + grip, 0.15f);
            RubAround(h, p + grip, stay, 0.08f);
        }
        Up(h);
    }

    /// <summary>
    /// ToList reads the positions at once, so the sweep keeps to the places the objects had before
    /// the tool touched them.
    /// </summary>
    private static IEnumerable<Vector2> Points(IEnumerable<GameObject> objects) => objects.Select(At).ToList();

    // Slides the shower to and fro above the puppy until its step ends.
    private static void Shower(HeadlessHost h, TasksManager s, GameObject shower, int step)
    {
        Down(h, At(shower));
        // A pass takes 2.4 seconds and the step is looked at only between passes, so the one that
        // ends the step still runs to its end. The limit of 30 stops the loop if the step never
        // ends, and the check below then reports it.
        for (int pass = 0; pass < 30 && s.cminiTask == step; pass++)
        {
            MoveTo(h, new Vector2(-1.6f, 0), 1.2f);
            MoveTo(h, new Vector2(1.6f, 0), 1.2f);
        }
        Up(h);
        Assert.True(UntilStep(h, s, step + 1, 4f), $"the shower of step {step} did not end it");
    }

    // Takes every object with a one-at-a-time tool: the tool may meet another on its way, so it goes
    // back for whatever is left until nothing is.
    private static void TakeEach(HeadlessHost h, GameObject tool, List<GameObject> targets)
    {
        // One try takes at most one wanted target, so eight tries leave four spare for a list of
        // four.
        for (int tries = 0; tries < 8 && targets.Any(t => t.activeSelf); tries++)
        {
            // The tool's position is read again on each try, because the press must hit it where
            // it is now.
            Down(h, At(tool));
            MoveTo(h, At(targets.First(t => t.activeSelf)), 0.3f);
            Up(h);
            // The removal gets time to finish, so that the next round does not aim at an object
            // already on its way out.
            h.RunSeconds(2.2f);
        }
        Assert.All(targets, t => Assert.False(t.activeSelf, t.name + " still there"));
    }

    /// <summary>
    /// The steps run brush 0, sponge 1, shower 2, conditioner 3, second shower 4, dryer 5. The
    /// three dirt layers are checked after the sponge, the conditioner and the second shower.
    /// </summary>
    [Fact]
    public void WashingPlaysFromBrushToDoneAndClearsEveryDirtLayer()
    {
        using var h = Host(nameof(WashingPlaysFromBrushToDoneAndClearsEveryDirtLayer));
        var s = Load(h);
        Start(h, "spalat");

        var brush = Find("Perie");
        // The finger stays half a unit above each leaf, so the part of the brush below its centre
        // does the sweeping.
        Visit(h, brush, Points(new[] { Find("Frunza1"), Find("Frunza2"), Find("Frunza3") }), new Vector2(0, 0.5f), 0.3f);
        Assert.True(UntilStep(h, s, 1, 5f), "the brush did not end its step");
        Assert.False(Find("Frunza1").activeSelf);

        var sponge = Find("Burete");
        // The points come from the sponge's own filler list, so the sweep follows the scene's
        // layout without repeating coordinates.
        Visit(h, sponge, Points(sponge.GetComponent<TaskObject>()!.ObjectsFiller.ToList()));
        Assert.True(UntilStep(h, s, 2, 4f));
        Assert.All(s.murdarie1, m => Assert.False(m.activeSelf));
        Shower(h, s, Find("Dus"), 2);

        var conditioner = Find("Balsam");
        Visit(h, conditioner, Points(conditioner.GetComponent<TaskObject>()!.ObjectsFiller.ToList()));
        Assert.True(UntilStep(h, s, 4, 4f));
        Assert.All(s.murdarie2, m => Assert.False(m.activeSelf));
        Shower(h, s, Find("Dus2"), 4);
        Assert.All(s.murdarie3, m => Assert.False(m.activeSelf));

        var dryer = Find("Uscator");
        Down(h, At(dryer));
        MoveTo(h, PetSalonScene.PuppyAt);
        // A reach of 0.6 swings the dryer 0.6 to either side but only 0.36 up and down, since
        // RubAround scales the height by 0.6.
        RubAround(h, PetSalonScene.PuppyAt, 1.6f, 0.6f);
        Up(h);
        FinishWithDone(h, s, "spalat");
    }

    [Fact]
    public void ParasitesPlayFromPipetteToDone()
    {
        using var h = Host(nameof(ParasitesPlayFromPipetteToDone));
        var s = Load(h);
        Start(h, "deparazitatExtern");
        Down(h, At(Find("Pipeta")));
        MoveTo(h, At(Find("GatPuppy")), 0.4f);
        Up(h);
        Assert.True(UntilStep(h, s, 1, 3f));

        var ticks = Enumerable.Range(1, 4).Select(i => Find("Capusa" + i)).ToList();
        Down(h, At(Find("Pieptene")));
        // The comb is pressed once and stays held across the four ticks, with 2.2 seconds of
        // rubbing on each.
        foreach (var t in ticks)
        {
            MoveTo(h, At(t), 0.2f);
            RubAround(h, At(t), 2.2f, 0.1f);
        }
        Up(h);
        Assert.All(ticks, t => Assert.False(t.activeSelf));
        FinishWithDone(h, s, "deparazitatExtern");
    }

    [Fact]
    public void FleasAreFoundWithTheMagnifierThenTheSpecksTakenWithTheTweezers()
    {
        using var h = Host(nameof(FleasAreFoundWithTheMagnifierThenTheSpecksTakenWithTheTweezers));
        var s = Load(h);
        Start(h, "removefleas");
        var lupa = Find("Lupa");
        var mask = Find("LupaMask");
        var fleas = Enumerable.Range(1, 6).Select(i => Find("Puric" + i)).ToList();
        // Bring the lens over a flea (the finger holds the lens's handle), let go, tap the flea.
        for (int tries = 0; tries < 12 && fleas.Any(f => f.activeSelf); tries++)
        {
            var flea = fleas.First(f => f.activeSelf);
            int before = fleas.Count(f => f.activeSelf);
            Down(h, At(lupa) + new Vector2(0.7f, -0.7f));
            // The mask's offset from the lens is subtracted, which gives the place the lens itself
            // must have for the mask to cover the flea. With an offset of (0, 1) and a flea at (2,
            // 3) the finger goes to (2, 2).
            MoveTo(h, At(flea) - (At(mask) - At(lupa)), 0.3f);
            Up(h);
            TapWorld(h, At(flea));
            h.RunSeconds(0.6f);
            // Comparing with the count before the tap fails both when the flea stays and when one
            // tap takes two.
            Assert.Equal(before - 1, fleas.Count(f => f.activeSelf));
        }
        Assert.True(UntilStep(h, s, 1, 2f));
        Assert.Equal("6/6", s.puricUITextLeft!.text);

        var tweezers = Find("Penseta");
        TakeEach(h, tweezers, Enumerable.Range(1, 4).Select(i => Find("PetePurici" + i)).ToList());
        FinishWithDone(h, s, "removefleas");
    }

    [Fact]
    public void ClawsAreTrimmedOneTapAtATime()
    {
        using var h = Host(nameof(ClawsAreTrimmedOneTapAtATime));
        var s = Load(h);
        Start(h, "clawcutter");
        // The task brings the camera closer, and the end of the test checks that the size returns
        // to the scene's normal one once the task is closed.
        Assert.Equal(3.6f, Camera.main!.orthographicSize, 2);
        var clipper = Find("Unghiera");
        // The same clipper is tapped four times and the claws must go in the order of their
        // numbers.
        for (int i = 1; i <= 4; i++)
        {
            TapWorld(h, At(clipper));
            h.RunSeconds(1.2f);
            Assert.False(Find("Gheara" + i).activeSelf, $"claw {i} still long");
        }
        FinishWithDone(h, s, "clawcutter");
        h.RunSeconds(1.2f);
        Assert.Equal(PetSalonScene.CameraSize, Camera.main!.orthographicSize, 2);
    }

    [Fact]
    public void TrimmingTakesEachStrandThenTheDryerIsHeld()
    {
        using var h = Host(nameof(TrimmingTakesEachStrandThenTheDryerIsHeld));
        var s = Load(h);
        Start(h, "tuns");
        var scissors = Find("Foarfeca");
        TakeEach(h, scissors, Enumerable.Range(1, 4).Select(i => Find("FirPar" + i)).ToList());
        Assert.True(UntilStep(h, s, 1, 2f));
        var dryer = Find("UscatorPar");
        Hold(h, dryer, 1.0f);
        Up(h);
        h.RunSeconds(1.0f);
        Assert.Equal(1, s.cminiTask);   // let go halfway: the dryer waits
        // This hold is twice as long as the first and must end the step, which also proves that an
        // early release leaves the dryer usable.
        Hold(h, dryer, 2.0f);
        Up(h);
        FinishWithDone(h, s, "tuns");
    }

    [Fact]
    public void InjectionGoesFromCottonToPlasterWithTheCloseUp()
    {
        using var h = Host(nameof(InjectionGoesFromCottonToPlasterWithTheCloseUp));
        var s = Load(h);
        Start(h, "siringa");
        var cotton = Find("Vata");
        Down(h, At(cotton));
        MoveTo(h, At(Find("Umar")), 0.4f);
        Up(h);
        Assert.True(UntilStep(h, s, 1, 3f));
        Hold(h, Find("Seringa"), 2.4f);
        Up(h);
        Assert.True(UntilStep(h, s, 2, 1f));
        // The close-up needs time to settle before the camera size is compared.
        h.RunSeconds(1.2f);
        Assert.Equal(2f, Camera.main!.orthographicSize, 2);
        // The close-up has its own syringe and arm objects, so the ones from the earlier steps are
        // not used here.
        Down(h, At(Find("SeringaInjectie")));
        MoveTo(h, At(Find("Umar2")), 0.4f);
        Up(h);
        FinishWithDone(h, s, "siringa");
    }
}
