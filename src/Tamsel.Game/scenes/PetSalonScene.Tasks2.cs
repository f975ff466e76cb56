/*
 * Builds four of the salon's grooming tasks: removing fleas, clipping claws, trimming with
 * blow-drying, and the injection. Each public method creates the props and tools, ties every tool
 * to its targets and animations, and returns a task whose steps end with DoneScreen. Nothing plays
 * while the scene is built; progress comes later, partly through animation events bound by method
 * name. Claws, flea specks and loose hair hang on Coat instead of the task's props, and the specks
 * and hair are also handed to _salon. PetSalonScene.Build calls the methods in the order of
 * TaskNames and pairs the results with the buttons by index.
 */
using System.Numerics;
using Tamsel.Art;
using Tamsel.Art.PetSalon;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Minigames.PetSalon;
using static Tamsel.Scenes.PetSalonScene;
using Objective = Tamsel.Minigames.PetSalon.TaskObject.ObjectiveDo;
using SalonTask = Tamsel.Minigames.PetSalon.Task;

namespace Tamsel.Scenes;

// Fleas, claws, trimming and the injection.
internal sealed partial class SalonTasks
{
    /// <summary>Where the fleas may hide, in the flea checker's space (the checker sits on the puppy's middle).</summary>
    public static readonly Vector2[] FleaPoints = { new(-1.1f, 1.0f), new(1.0f, 1.2f), new(-1.2f, -0.8f), new(1.1f, -0.9f), new(-0.2f, -1.7f), new(0.1f, 0.3f) };

    /// <summary>
    /// Runs in two steps over two sets of objects: the fleas under the checker, searched with the
    /// magnifier, then the specks on the coat for the tweezers. The magnifier's objective is NA;
    /// the fleas and the mask are held by the search component, not by the tool.
    /// </summary>
    public SalonTask Fleas()
    {
        var props = Group(null, "PuriciProps");
        var p = props.transform;

        var lupa = Tool(p, "Lupa", SalonToolArt.Magnifier, new Vector2(5.2f, -1.2f), Objective.NA, 1.3f, 1.3f, new Vector2(0.72f, -0.72f));
        // A child of the magnifier, so it travels with it, set a little up and left of the tool's
        // origin. The search and the fleas share this one transform and so work from the same
        // spot.
        var mask = Group(lupa.transform, "LupaMask", new Vector2(-0.18f, 0.18f));

        var checker = Group(p, "Purici", OnPuppy(0, -0.5f));
        var search = checker.AddComponent<PuricCircleAnimChcker>();
        search.maskObject = mask.transform;
        search.maxBounds = 0.2f;
        search.spawnPoints = FleaPoints.Select(v => new SpawnPoint(v.X, v.Y)).ToList();
        // The loop indexes FleaPoints, so that array needs at least FleaCount entries or the build
        // throws an IndexOutOfRangeException.
        for (int i = 0; i < PuricCircleAnimChcker.FleaCount; i++)
        {
            var flea = Put(checker.transform, "Puric" + (i + 1), SalonPropArt.Flea, FleaPoints[i], "Foreground", 30, 1.3f);
            Box(flea, 0.9f, 0.9f);
            // The glow draws behind the flea (order 29 against 30) and the puff in front (31). As
            // children they follow the flea and take on its 1.3 scale.
            var glow = Put(flea.transform, "Highlight", SalonPropArt.FleaGlow, Vector2.Zero, "Foreground", 29);
            glow.SetActive(false);
            Put(flea.transform, "Puff", SalonPropArt.CatchPuff, Vector2.Zero, "Foreground", 31).SetActive(false);
            var b = flea.AddComponent<PuricBehaviour>();
            b.masktransform = mask.transform;
            b.animationObj = glow;
            search.purics.Add(b);
        }
        checker.SetActive(false);

        // The specks the fleas left, taken one by one with the tweezers; each has its hint ring.
        var specks = Group(Coat, "PetecePurici");
        // The two lists are filled in step, so an index means the same speck in both. The tweezers
        // get the patches and the controller gets the hints.
        var patches = new List<GameObject>();
        var hints = new List<GameObject>();
        foreach (var (x, y, i) in new[] { (-0.6f, 1.75f, 1), (1.25f, 1.2f, 2), (-0.9f, -1.3f, 3), (0.7f, -1.6f, 4) })
        {
            // The patch is an empty object that carries the collider and holds both drawings, so
            // switching it off takes its speck and hint ring with it.
            var patch = Group(specks.transform, "PetePurici" + i, new Vector2(x, y));
            Circle(patch, 0.55f);
            Put(patch.transform, "Speck", SalonPropArt.FleaSpeck, Vector2.Zero, "Character", 24);
            var hint = Put(patch.transform, "Hint", SalonPropArt.HintRing, Vector2.Zero, "Foreground", 25);
            hint.SetActive(false);
            patches.Add(patch);
            hints.Add(hint);
        }
        specks.SetActive(false);
        _salon.petecePurici = specks;
        _salon.puricHints = hints;

        var tweezers = Tool(p, "Penseta", SalonToolArt.Tweezers, Tray, Objective.RemoveAllObjectsWithDelay, 1.2f, 2.2f);
        tweezers.objectsToRemove = patches;

        var t = NewTask("removefleas", props);
        // The checker and the flea counter belong to the first step. The specks are in neither
        // step's list and are reached through _salon.petecePurici.
        t.miniTasks = new List<MiniTask>
        {
            new("lupa", lupa.gameObject, checker, _ui.FleaCounter),
            new("penseta", tweezers.gameObject),
            DoneScreen(),
        };
        return t;
    }

    /// <summary>
    /// One clipper deals with the claws in turn. For each claw there is a snip clip that moves the
    /// tool and a trim clip of the same name that hides the tip, and the two lists must stay in the
    /// same order.
    /// </summary>
    public SalonTask Claws()
    {
        var props = Group(null, "GheareProps");
        var p = props.transform;

        var claws = Group(Coat, "Gheare");
        for (int i = 0; i < SalonPuppyArt.Claws.Length; i++)
            Put(claws.transform, "Gheara" + (i + 1), SalonPropArt.ClawTip, SalonPuppyArt.Claws[i], "Character", 15);
        var home = new Vector2(3.6f, -2.1f);
        var clipper = Tool(p, "Unghiera", SalonToolArt.ClawClipper, home, Objective.Click, 1.9f, 1.9f);
        var snips = new List<AnimationClip>();
        var trims = new List<AnimationClip>();
        for (int i = 0; i < SalonPuppyArt.Claws.Length; i++)
        {
            string name = "Taie" + (i + 1);
            // The blades sit at the top right of the drawing: bring them to the claw.
            var at = PuppyAt + SalonPuppyArt.Claws[i] + new Vector2(-0.5f, 0.55f);
            // The clipper reaches the claw at 0.35 s, waits there until 0.6 s and is home at 0.95
            // s. The bite of -14 degrees peaks at 0.47 s, so new travel times must keep it inside
            // that wait.
            var snip = new AnimationClip(name, 1.0f).Add(
                Track.Position("", new Vector3Key(0, new Vector3(home, 0), KeyInterpolation.Smooth),
                    new Vector3Key(0.35f, new Vector3(at, 0), KeyInterpolation.Smooth),
                    new Vector3Key(0.6f, new Vector3(at, 0), KeyInterpolation.Smooth),
                    new Vector3Key(0.95f, new Vector3(home, 0), KeyInterpolation.Smooth)),
                Track.Rotation("", K(0, 0), K(0.4f, 0), K(0.47f, -14f), K(0.55f, 0)));
            snip.AddEvent(0.47f, nameof(SoundAnimationController.PlaySounds));
            // Fires after the clipper is home (0.95 s) and before the clip ends (1.0 s). An
            // earlier time would report the claw as done while the tool is still moving.
            snip.AddEvent(0.97f, nameof(TaskObject.CompletedObjectiveFromAnimation));
            snips.Add(snip);
            var hideUpTo = new List<Track>();
            // For the third claw (i = 2) the clip hides Gheara1 and Gheara2 at 0 s and Gheara3 at
            // 0.45 s, just before the bite. Repeating the earlier claws makes each clip give the
            // full state so far, whatever was showing before it.
            for (int k = 0; k <= i; k++) hideUpTo.Add(Track.Active("Gheara" + (k + 1), (k == i ? 0.45f : 0f, false)));
            trims.Add(new AnimationClip(name, 0.5f).Add(hideUpTo.ToArray()));
        }
        clipper.mainObjPressed = Anim(clipper.gameObject, snips.ToArray());
        clipper.gameObject.AddComponent<SoundAnimationController>().soundName = ["Taiere"];
        clipper.otherObjectAnimator = Anim(claws, trims.ToArray());
        clipper.animationNames = snips.Select(c => c.name).ToList();
        clipper.otherObjectAnimationNames = trims.Select(c => c.name).ToList();
        clipper.hasMultipleTask = true;
        // These three clicks are written out by hand, while the clips are counted from
        // SalonPuppyArt.Claws. A change in the number of claws has to be made here too.
        clipper.multipleTasks = new List<MultipleTask> { new(Objective.Click), new(Objective.Click), new(Objective.Click) };

        // The half-height drops from the usual 5 to 3.6, which shows the paws about 1.4 times
        // larger (5 / 3.6).
        var t = NewTask("clawcutter", props, cameraX: 0.4f, cameraSize: 3.6f);
        t.miniTasks = new List<MiniTask> { new("gheare", clipper.gameObject), DoneScreen() };
        return t;
    }

    public SalonTask Trim()
    {
        var props = Group(null, "TunsProps");
        var p = props.transform;

        var hair = Group(Coat, "FirePar");
        var strands = new List<GameObject>();
        foreach (var (x, y, i) in new[] { (-0.7f, 1.85f, 1), (0.0f, 2.0f, 2), (0.7f, 1.85f, 3), (1.45f, -1.0f, 4) })
        {
            var strand = Group(hair.transform, "FirPar" + i, new Vector2(x, y));
            Box(strand, 0.8f, 1.3f);
            Put(strand.transform, "Fir", SalonPropArt.HairStrand, Vector2.Zero, "Character", 18);
            strand.AddComponent<FirParBehaviour>();
            strands.Add(strand);
        }
        hair.SetActive(false);
        _salon.firePar = hair;

        // The animator sits on this holder and turns its child, so the clip finds the scissors by
        // the name "Foarfeca"; renaming the child breaks the track. The holder starts inactive,
        // and the step lists both it and the scissors.
        var holder = Group(p, "FoarfecaHolder", Tray);
        var scissors = Tool(holder.transform, "Foarfeca", SalonToolArt.Scissors, Vector2.Zero, Objective.RemoveAllObjectsWithDelay, 1.7f, 1.7f);
        scissors.objectsToRemove = strands;
        scissors.animationActionName = "Taie";
        // The scissors need the finished strand list and the strands need the scissors, so the
        // link back is made in this second pass.
        foreach (var s in strands) s.GetComponent<FirParBehaviour>()!.taskobject = scissors;
        var snipping = new AnimationClip("Taie", 1.2f).Add(
            Track.Rotation("Foarfeca", K(0, 0), K(0.2f, 18f), K(0.4f, 0), K(0.6f, 18f), K(0.8f, 0), K(1.0f, 18f), K(1.2f, 0)));
        // Gives 0.38, 0.78 and 1.18 s, just before the blades return to 0 degrees. The 0.02 also
        // keeps the last sound inside the 1.2 s clip.
        foreach (float at in new[] { 0.4f, 0.8f, 1.2f }) snipping.AddEvent(at - 0.02f, nameof(SoundAnimationController.PlaySounds));
        Anim(holder, snipping);
        holder.AddComponent<SoundAnimationController>().soundName = ["Taiere"];
        holder.SetActive(false);

        var fluff = Put(p, "Pufos", SalonPropArt.Fluff, OnPuppy(0, 0.2f), "Character", 40);
        var fluffAnim = Anim(fluff, new AnimationClip("Pufos", 2.4f).Add(Track.Scale("", S(0, 0.4f), S(2.4f, 1f))));
        // Equals the clip's first key, so the fluff does not change size with a jump when the clip
        // starts.
        fluff.transform.localScale = new Vector3(0.4f, 0.4f, 1f);
        fluff.SetActive(false);
        var dryer = Tool(p, "UscatorPar", SalonToolArt.Dryer, new Vector2(4.4f, -0.6f), Objective.KeepPressed, 2.0f, 2.0f);
        dryer.GetComponent<SpriteRenderer>()!.flipX = true;
        // flipX mirrors the dryer's drawing but not its children, so the air is placed on the left
        // by a negative x.
        var air = Group(dryer.transform, "Aer", new Vector2(-1.9f, 0.15f));
        var puff = Put(air.transform, "Puf", SalonPropArt.Air, Vector2.Zero, "Foreground", 9);
        puff.GetComponent<SpriteRenderer>()!.flipX = true;
        puff.SetActive(false);
        // The end is timed in order: the puff goes off at 2.35 s, the step advances at 2.38 s and
        // the clip ends at 2.4 s. The fluff's clip is also 2.4 s long, so it is almost at full
        // size when the step moves on.
        var blow = new AnimationClip("Sufla", 2.4f).Add(
            Track.Active("Puf", (0f, true), (2.35f, false)),
            Track.ScaleX("Puf", K(0, 0.6f), K(0.3f, 1.1f), K(0.6f, 0.8f), K(0.9f, 1.1f), K(1.2f, 0.8f), K(1.5f, 1.1f), K(1.8f, 0.8f), K(2.1f, 1.1f), K(2.4f, 0.9f)));
        foreach (float at in new[] { 0.05f, 0.85f, 1.65f }) blow.AddEvent(at, nameof(SoundAnimationController.PlaySounds));
        blow.AddEvent(2.38f, nameof(GetToNextStepForced.GoNextStepForced));
        dryer.mainObjPressed = Anim(air, blow);
        dryer.animationNames = new List<string> { "Sufla" };
        dryer.otherObjectAnimator = fluffAnim;
        dryer.otherObjectAnimationNames = new List<string> { "Pufos" };
        // The clip's events are meant for components beside the Animator, so this one sits on the
        // air object and reaches the dryer through tskobj.
        air.AddComponent<GetToNextStepForced>().tskobj = dryer;
        air.AddComponent<SoundAnimationController>().soundName = ["Uscator"];

        var t = NewTask("tuns", props);
        t.miniTasks = new List<MiniTask>
        {
            new("foarfeca", holder, scissors.gameObject),
            new("uscator", dryer.gameObject, fluff),
            DoneScreen(),
        };
        return t;
    }

    /// <summary>
    /// Has three working steps: disinfect, fill, inject. Filling and injecting use two separate
    /// syringe objects, because the first is held down and the second is dragged to a collider.
    /// </summary>
    public SalonTask Injection()
    {
        var props = Group(null, "SiringaProps");
        var p = props.transform;

        var shoulder = Put(p, "Umar", SalonPropArt.Spot, OnPuppy(-0.8f, -1.0f), "Character", 60);
        Box(shoulder, 1.2f, 1.2f);
        Put(shoulder.transform, "Stralucire", SalonPropArt.Sparkles, Vector2.Zero, "Character", 61).SetActive(false);
        var shoulderAnim = Anim(shoulder, ShowClip("Stralucire"));
        shoulder.SetActive(false);

        var bottle = Put(p, "SticlaSpirt", SalonToolArt.SpiritBottle, new Vector2(5.6f, -2.1f), "Foreground", 8);
        var cotton = Tool(bottle.transform, "Vata", SalonToolArt.Cotton, new Vector2(0, 0.2f), Objective.DragToCollider, 1.2f, 1.2f);
        cotton.originalPosition = new Vector3(0, 1.7f, 0);
        cotton.objWithCollider = shoulder;
        cotton.targetAnimator = shoulderAnim;
        cotton.animationShowName = "Show";
        cotton.getbacktopositiononrelease = true;
        // The step lists the bottle and not the cotton, so the cotton is switched on here and then
        // appears together with its parent.
        cotton.gameObject.SetActive(true);
        bottle.SetActive(false);

        var vial = Put(p, "Fiola", SalonPropArt.Vial, new Vector2(5.0f, -2.4f), "Foreground", 8);
        vial.SetActive(false);
        var syringe = Tool(p, "Seringa", SalonToolArt.Syringe, new Vector2(5.0f, -0.2f), Objective.KeepPressed, 1.6f, 2.4f);
        syringe.transform.localRotation = -90f;
        // The syringe is turned by -90 degrees and the liquid is its child, so growth along the
        // liquid's own x shows as a vertical rise.
        var liquid = Put(syringe.transform, "Lichid", SalonPropArt.Liquid, new Vector2(0.3f, 0), "Foreground", 11);
        liquid.transform.localScale = new Vector3(0.05f, 1f, 1f);
        var fill = new AnimationClip("Umple", 2.0f).Add(Track.ScaleX("", K(0, 0.05f), K(2.0f, 0.7f)));
        // Advances the step 0.02 s before the fill clip ends, when the liquid is practically at
        // its final 0.7.
        fill.AddEvent(1.98f, nameof(GetToNextStepForced.GoNextStepForced));
        syringe.mainObjPressed = Anim(liquid, fill);
        syringe.animationNames = new List<string> { "Umple" };
        liquid.AddComponent<GetToNextStepForced>().tskobj = syringe;

        // A second spot, apart from the shoulder used for the cotton, so the plaster and the
        // sparkles each have their own collider and animator.
        var spot = Put(p, "Umar2", SalonPropArt.Spot, OnPuppy(-0.9f, -0.7f), "Character", 60, 0.8f);
        Box(spot, 1.2f, 1.2f);
        Put(spot.transform, "Plasture", SalonPropArt.Plaster, Vector2.Zero, "Character", 62).SetActive(false);
        var spotAnim = Anim(spot, ShowClip("Plasture"));
        spot.SetActive(false);
        var needle = Tool(p, "SeringaInjectie", SalonToolArt.Syringe, new Vector2(2.3f, -0.9f), Objective.DragToCollider, 2.2f, 1.2f);
        needle.GetComponent<SpriteRenderer>()!.flipX = true;
        needle.objWithCollider = spot;
        needle.targetAnimator = spotAnim;
        needle.animationShowName = "Show";
        needle.getbacktopositiononrelease = true;

        var t = NewTask("siringa", props);
        t.miniTasks = new List<MiniTask>
        {
            new("dezinfectare", bottle, shoulder),
            new("medicament", vial, syringe.gameObject),
            new("injectie", needle.gameObject, spot),
            DoneScreen(),
        };
        return t;
    }
}
