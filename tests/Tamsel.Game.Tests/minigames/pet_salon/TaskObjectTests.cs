/*
 * Runs one small tool per objective kind and checks that its gesture moves the salon on by exactly
 * one step. A Case pairs a builder, which SalonFixture.Load uses to set up the tool, with a
 * gesture that carries on or comes again after the objective is met. The theory lets extra time
 * pass before it reads the step, so a late second completion would show. Two further tests look at
 * the visible effects of sweeping and filling. The gestures start from ToolHome or the tool itself
 * and rely on Target and Target2 being where the builders placed their objects.
 */
using System.Numerics;
using Tamsel.Engine;
using Tamsel.Minigames.PetSalon;
using Tamsel.Scenes;
using static Tamsel.Game.Tests.Minigames.PetSalon.SalonKit;
using Objective = Tamsel.Minigames.PetSalon.TaskObject.ObjectiveDo;

namespace Tamsel.Game.Tests.Minigames.PetSalon;

/// <summary>
/// Every objective kind reaches its objective by its own gesture, and only once however long the
/// contact lasts or however often it comes again.
/// </summary>
public class TaskObjectTests
{
    /// <summary>
    /// Build returns the tool under test and may add other objects to the fixture. Gesture runs
    /// afterwards and can look those objects up by name.
    /// </summary>
    public sealed record Case(string Name, Func<SalonFixture, TaskObject> Build, Action<HeadlessHost, SalonFixture> Gesture)
    {
        /// <summary>
        /// Gives the case its short description in place of the long text a record would generate
        /// from its members.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The two targets lie 2.5 units apart, so rubbing with a reach of 0.1 at one does not carry
    /// the finger to the other.
    /// </summary>
    private static readonly Vector2 Target = new(0, 0);
    private static readonly Vector2 Target2 = new(-2.5f, 0);

    public static TheoryData<Case> Cases => new()
    {
        new("press plays the click animation, its event completes", f =>
        {
            var t = f.MakeTool(Objective.Click);
            // The objective is completed by the event named here and not by the tap itself, so the
            // clip has to play for the step to move.
            t.mainObjPressed = SalonFixture.WithEventState(t.gameObject, "Go", 0.4f, nameof(TaskObject.CompletedObjectiveFromAnimation));
            t.animationNames = ["Go"];
            return t;
        }, (h, f) =>
        {
            TapWorld(h, SalonFixture.ToolHome);
            h.RunSeconds(1f);
            // By now the clip of 0.4 seconds has had a full second to run, so this tap tests a
            // press on a finished objective.
            TapWorld(h, SalonFixture.ToolHome);
        }),
        new("drag to target, stay on it, leave and come back", f =>
        {
            // Only the second target animator: the tool stays free to move off and back.
            var target = f.Thing("Target", Target);
            var sparkle = f.Thing("Sparkle", Target + new Vector2(0, 2), 0.1f);
            var t = f.MakeTool(Objective.DragToCollider);
            t.objWithCollider = target;
            t.target2Animator = PetSalonScene.Anim(sparkle, new AnimationClip("Pop", 0.3f));
            t.collisionActionName = "Pop";
            return t;
        }, (h, f) =>
        {
            Down(h, SalonFixture.ToolHome);
            MoveTo(h, Target, 0.3f);
            h.RunSeconds(1f);
            // Moving three units up breaks the contact, so the return makes a second entry on the
            // target after the objective was met.
            MoveTo(h, Target + new Vector2(0, 3), 0.3f);
            MoveTo(h, Target, 0.3f);
            h.RunSeconds(2.5f);
            Up(h);
        }),
        new("hold pressed: the hover plays the animation, its event completes", f =>
        {
            var t = f.MakeTool(Objective.KeepPressed);
            var part = PetSalonScene.Group(t.transform, "Part");
            // The animation sits on a child of the tool. Its event calls the component added
            // there, which reaches the tool through tskobj, so that link has to be set.
            t.mainObjPressed = SalonFixture.WithEventState(part, "Fill", 0.8f, nameof(GetToNextStepForced.GoNextStepForced));
            part.AddComponent<GetToNextStepForced>().tskobj = t;
            t.animationNames = ["Fill"];
            return t;
        }, (h, f) =>
        {
            Hold(h, f["Tool"], 2.5f);
            Up(h);
            // The first hold lasts well beyond the clip of 0.8 seconds, so this one presses a tool
            // that has already done its work.
            Hold(h, f["Tool"], 1f);
            Up(h);
        }),
        new("rub over the target until the meter fills, and on", f =>
        {
            var target = f.Thing("Target", Target, 2f);
            var t = f.MakeTool(Objective.Rub);
            t.RubbedOn = target;
            t.modifyTransparency = true;
            return t;
        }, (h, f) =>
        {
            Down(h, SalonFixture.ToolHome);
            MoveTo(h, Target, 0.2f);
            // Three seconds of rubbing go on after the meter is full, to show that a full meter
            // does not count again.
            RubAround(h, Target, 3f);
            Up(h);
        }),
        new("rub and fill: every filler shows, then a wait", f =>
        {
            var t = f.MakeTool(Objective.RubNFill);
            for (int i = 0; i < 3; i++)
            {
                var b = f.Thing("Filler" + i, new Vector2(-2 + i * 2, 0), 0.6f);
                // The fillers start invisible, at x = -2, 0 and 2, and the tool's touch is what
                // shows them.
                b.GetComponent<SpriteRenderer>()!.enabled = false;
                t.ObjectsFiller.Add(b);
            }
            return t;
        }, (h, f) =>
        {
            Down(h, SalonFixture.ToolHome);
            for (int i = 0; i < 3; i++) { MoveTo(h, new Vector2(-2 + i * 2, 0), 0.3f); h.RunSeconds(0.3f); }
            // Goes back to the first filler, already shown, which must not count as another one.
            MoveTo(h, new Vector2(-2, 0), 0.3f);
            h.RunSeconds(1f);
            Up(h);
        }),
        new("sweep away: the bristles stay on each object long after it started to go", Sweeper, (h, f) =>
        {
            Down(h, SalonFixture.ToolHome);
            MoveTo(h, Target, 0.3f);
            RubAround(h, Target, 2.5f, 0.05f);
            MoveTo(h, Target2, 0.3f);
            RubAround(h, Target2, 2.5f, 0.05f);
            Up(h);
        }),
        new("rub away: each object shrinks to nothing", f =>
        {
            var t = f.MakeTool(Objective.RubNRemove);
            // The hide clip is put on the tool itself, so the tool's own animator plays it.
            t.targetAnimator = PetSalonScene.Anim(t.gameObject, PetSalonScene.HideClip());
            t.ObjectsToRubRemove = [f.Thing("Tick1", Target, 0.6f), f.Thing("Tick2", Target2, 0.6f)];
            return t;
        }, (h, f) =>
        {
            Down(h, SalonFixture.ToolHome);
            MoveTo(h, Target, 0.3f);
            RubAround(h, Target, 2.6f, 0.1f);
            MoveTo(h, Target2, 0.3f);
            RubAround(h, Target2, 2.6f, 0.1f);
            Up(h);
        }),
        new("take one at a time: a second touch during a removal is ignored", f =>
        {
            var t = f.MakeTool(Objective.RemoveAllObjectsWithDelay);
            t.objectsToRemove = [f.Thing("Strand1", Target, 0.6f), f.Thing("Strand2", Target2, 0.6f)];
            return t;
        }, (h, f) =>
        {
            // Each strand gets its own press, and the wait of two seconds lets the removal end and
            // the tool be ready at its home again. The short rub keeps up the contact while the
            // removal is running.
            foreach (var at in new[] { Target, Target2 })
            {
                Down(h, SalonFixture.ToolHome);
                MoveTo(h, at, 0.3f);
                RubAround(h, at, 0.5f, 0.05f);
                Up(h);
                h.RunSeconds(2f);
            }
        }),
    };

    /// <summary>
    /// Builds a brush in two parts: the handle is what the finger drags and has no objective, while
    /// the bristles below it carry the sweeping objective and their own box.
    /// </summary>
    private static TaskObject Sweeper(SalonFixture f)
    {
        var t = f.MakeTool(Objective.NA, "Brush");
        var hide = PetSalonScene.Anim(t.gameObject, PetSalonScene.HideClip());
        var bristles = PetSalonScene.Group(t.transform, "Bristles");
        // Keeps the bristles' box out of the way of the press, which has to reach the brush
        // itself.
        bristles.layer = PetSalonScene.IgnoreRaycastLayer;
        PetSalonScene.Box(bristles, 1f, 1f);
        var sweep = bristles.AddComponent<TaskObject>();
        sweep.cObjective = Objective.RemoveAllObjects;
        sweep.targetAnimator = hide;
        // The bristles are a task object of their own, so they are given the brush's home as the
        // place to return to.
        sweep.originalPosition = new Vector3(SalonFixture.ToolHome, 0);
        sweep.objectsToRemove = [f.Thing("Leaf1", Target, 0.6f), f.Thing("Leaf2", Target2, 0.6f)];
        return t;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachObjectiveCompletesByItsRuleAndOnce(Case c)
    {
        using var h = Host(nameof(EachObjectiveCompletesByItsRuleAndOnce));
        var f = SalonFixture.Load(h, c.Build);
        Assert.Equal(0, f.Salon.cminiTask);
        c.Gesture(h, f);
        h.RunSeconds(5f);
        // Zero would mean that the gesture never completed the objective, and two that it
        // completed it twice.
        Assert.Equal(1, f.Salon.cminiTask);
        // Only objects that a tool removes carry these name prefixes; targets and fillers are
        // meant to stay.
        foreach (var (name, go) in f.Objects)
            if (name.StartsWith("Leaf") || name.StartsWith("Tick") || name.StartsWith("Strand")) Assert.False(go.activeSelf, name + " is still there");
    }

    [Fact]
    public void ASweptObjectSinksOnceHoweverLongTheBristlesStayOnIt()
    {
        using var h = Host(nameof(ASweptObjectSinksOnceHoweverLongTheBristlesStayOnIt));
        var f = SalonFixture.Load(h, Sweeper);
        Down(h, SalonFixture.ToolHome);
        MoveTo(h, Target, 0.3f);
        RubAround(h, Target, 2.5f, 0.05f);
        Up(h);
        var leaf = f["Leaf1"];
        Assert.False(leaf.activeSelf);
        // Taken once: it sank 1.2 and turned 30 degrees, not again at every step of the contact.
        Assert.Equal(Target.Y - 1.2f, leaf.transform.position.Y, 1);
        Assert.Equal(30f, leaf.transform.localRotation, 0);
    }

    [Fact]
    public void TheDirtUnderTheFoamThinsOnlySlightlyWithEachFillerAndGoesWithTheLast()
    {
        using var h = Host(nameof(TheDirtUnderTheFoamThinsOnlySlightlyWithEachFillerAndGoesWithTheLast));
        // Assigned inside the builder, which has to run during Load, so it may be read only after
        // that call.
        GameObject dirt = null!;
        var f = SalonFixture.Load(h, f =>
        {
            var t = f.MakeTool(Objective.RubNFill);
            dirt = f.Thing("Dirt", new Vector2(-5, 3), 0.1f);
            t.toremoventransparency = dirt;
            for (int i = 0; i < 3; i++)
            {
                var b = f.Thing("Filler" + i, new Vector2(-2 + i * 2, 0), 0.6f);
                b.GetComponent<SpriteRenderer>()!.enabled = false;
                t.ObjectsFiller.Add(b);
            }
            return t;
        });
        Down(h, SalonFixture.ToolHome);
        MoveTo(h, new Vector2(-2, 0), 0.3f);
        MoveTo(h, new Vector2(0, 0), 0.3f);
        // Two fillers are shown by now, and each takes 1 / DirtFadeFillers off the alpha. The
        // share comes from that constant and not from the three fillers of this tool.
        Assert.Equal(1f - 2f / TaskObject.DirtFadeFillers, dirt.GetComponent<SpriteRenderer>()!.color.a, 4);
        Assert.True(f["Filler0"].GetComponent<SpriteRenderer>()!.enabled);
        MoveTo(h, new Vector2(2, 0), 0.3f);
        Up(h);
        // The last filler switches the dirt off altogether, whatever alpha the small steps had
        // left.
        Assert.False(dirt.activeSelf);
    }
}
