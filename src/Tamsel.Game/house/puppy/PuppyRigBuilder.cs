/*
 * Assembles the puppy's object tree in code and returns its PuppyPetAnimEvents component, already
 * wired and dressed. Build makes the parts first, then the clips and their controller, then hands
 * the renderers, clips and skins to the component, and refreshes the skin last because that step
 * needs both the renderers and the list. Controller links the names in PuppyClips to the triggers
 * that PuppyPetAnimEvents sets, so clip names, enum names and part names must stay in step.
 */
using System.Numerics;
using MainGame.House.Scripts;
using Tamsel.Art;
using Tamsel.Engine;

namespace Tamsel.House;

/// <summary>
/// Builds the puppy: a root "Puppy" (animator, <see cref="PuppyPetAnimEvents"/>, the touch box for
/// petting) holding the "Rig" with tail, body and head (the closed eyes and the brows on the head) and
/// the petting hearts. Its state machine has one state per clip and a trigger per action
/// (<see cref="PuppyPetAnimEvents.PuppyActions"/>); the short clips go back to the idle when they end.
/// The seven skins are filled in skin-number order.
/// </summary>
public static class PuppyRigBuilder
{
    /// <summary>The puppy sits in front of the room's furniture, on the kitchen table too.</summary>
    public const string SortingLayer = "Foreground";
    /// <summary>Sorting order of the tail; the body, head, closed eyes and brows stack above it.</summary>
    public const int BaseOrder = 200;
    /// <summary>
    /// Height at which Part places the head. The clips' head tracks are given the same value, so
    /// art that moves the head moves its animation too.
    /// </summary>
    public static float HeadY => PuppyArt.HeadAt.Y;

    public static PuppyPetAnimEvents Build(Transform? parent, Vector3 at)
    {
        var root = new GameObject("Puppy", parent);
        root.transform.localPosition = at;
        var rig = new GameObject("Rig", root.transform).transform;

        // The names and nesting here are the paths that PuppyClips animates; a renamed or moved
        // part no longer matches its tracks.
        var tail = Part("Tail", rig, PuppyArt.TailAt, BaseOrder);
        var body = Part("Body", rig, Vector3.Zero, BaseOrder + 1);
        var head = Part("Head", rig, PuppyArt.HeadAt, BaseOrder + 2);
        var closed = Part("EyesClosed", head.transform, Vector3.Zero, BaseOrder + 3);
        // Starts hidden; the clips' EyesClosed tracks switch the object on and off, while the
        // events only change its picture.
        closed.gameObject.SetActive(false);
        var brows = Part("Eyebrows", head.transform, Vector3.Zero, BaseOrder + 4);

        // The box sits on the root beside PuppyPetAnimEvents, whose mouse handlers do the petting.
        // It reaches 0.95 to either side and from -0.05 to 2.25 in height, measured from the root.
        var touch = root.AddComponent<BoxCollider2D>();
        touch.offset = new Vector2(0f, 1.1f);
        touch.size = new Vector2(1.9f, 2.3f);

        var clips = new PuppyClips();
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = Controller(clips);

        var puppy = root.AddComponent<PuppyPetAnimEvents>();
        puppy.body = body;
        puppy.head = head;
        puppy.eyesClosed = closed;
        puppy.eyebrows = brows;
        puppy.tail = tail;
        puppy.barkingAnimationClip = clips.Barking;
        puppy.idleActiveAnimationClip = clips.Idle;
        puppy.sittingAnimationClip = clips.Sitting;
        puppy.feedingAnimationClip = clips.Feeding;
        puppy.pettingAnimationClip = clips.Petting;
        puppy.puppyAnimator = animator;
        puppy.heartsForPetting = Hearts(root.transform);
        // The place in the list is the skin number, since the puppy looks a skin up by puppyID;
        // adding them out of order would dress it in the wrong one.
        for (int s = 0; s < PuppySkins.Count; s++) puppy.puppyList.Add(Skin(s));
        // With an empty list this would put null pictures on the parts, so it must follow the loop
        // above.
        puppy.RefreshSkin();
        return puppy;
    }

    /// <summary>The sprite set of skin <paramref name="s"/>.</summary>
    public static PuppyComponents Skin(int s) => new()
    {
        puppyTheme = PuppySkins.Get(s).Name,
        head1 = PuppyArt.Head(s, 1), head2 = PuppyArt.Head(s, 2), head3 = PuppyArt.Head(s, 3), head4 = PuppyArt.Head(s, 4), head5 = PuppyArt.Head(s, 5),
        body1 = PuppyArt.Body(s, 1), body2 = PuppyArt.Body(s, 2), body3 = PuppyArt.Body(s, 3), body4 = PuppyArt.Body(s, 4),
        tail = PuppyArt.Tail(s, 1), tail2 = PuppyArt.Tail(s, 2),
        eyesClosed1 = PuppyArt.EyesClosed(s, 1), eyesClosed2 = PuppyArt.EyesClosed(s, 2),
        eyesClosed3 = PuppyArt.EyesClosed(s, 3), eyesClosed4 = PuppyArt.EyesClosed(s, 4),
        eyeBrows = PuppyArt.Brows(s),
    };

    private static AnimatorController Controller(PuppyClips clips)
    {
        var ctl = new AnimatorController("PuppyController");
        // ChangePuppyAnimationTo sets a trigger by the enum member's name, so a new action gets
        // its trigger here but still needs a transition below.
        foreach (var name in Enum.GetNames<PuppyPetAnimEvents.PuppyActions>()) ctl.AddTrigger(name);
        var layer = ctl.AddLayer("Base Layer", 1f);
        var idle = layer.AddState(clips.Idle.name, clips.Idle);
        var states = new Dictionary<string, AnimatorState>();
        // Idle already has its state, kept in a variable as the target of the transitions back.
        // The rest are stored by clip name, and a lookup below of a clip missing from All throws.
        foreach (var clip in clips.All)
            if (clip != clips.Idle) states[clip.name] = layer.AddState(clip.name, clip);

        layer.AddAnyStateTransition(idle).When(nameof(PuppyPetAnimEvents.PuppyActions.IdlePose)).canTransitionToSelf = true;
        // True lets a second trigger restart a bark or a meal that is still playing; the poses
        // that hold take false, so repeating their trigger does not start them over.
        On(layer, states[PuppyClips.BarkingState], PuppyPetAnimEvents.PuppyActions.Barking, true);
        On(layer, states[PuppyClips.SittingState], PuppyPetAnimEvents.PuppyActions.Sitting, false);
        On(layer, states[PuppyClips.PettingState], PuppyPetAnimEvents.PuppyActions.Petting, false);
        On(layer, states[PuppyClips.FeedingState], PuppyPetAnimEvents.PuppyActions.Feeding, true);
        On(layer, states[PuppyClips.SadState], PuppyPetAnimEvents.PuppyActions.Sad, false);
        On(layer, states[PuppyClips.SleepingState], PuppyPetAnimEvents.PuppyActions.Sleeping, false);

        // The short clips end in the idle; the sit, petting, sad and sleep hold until another trigger.
        foreach (var name in new[] { PuppyClips.BarkingState, PuppyClips.FeedingState, PuppyClips.JumpOnTableState })
        {
            // An exit time of 1 is the clip's full length: 1.3 s for the bark, 2.4 s for the meal
            // and 0.9 s for the jump. The jump has no trigger of its own, so it has to be played
            // by state name.
            var back = states[name].AddTransition(idle);
            back.hasExitTime = true;
            back.exitTime = 1f;
        }
        return ctl;
    }

    private static void On(AnimatorControllerLayer layer, AnimatorState state, PuppyPetAnimEvents.PuppyActions trigger, bool again)
    {
        layer.AddAnyStateTransition(state).When(trigger.ToString()).canTransitionToSelf = again;
    }

    /// <summary>
    /// The position is local to the parent, so the eyes and brows, placed at zero, lie exactly on
    /// the head.
    /// </summary>
    private static SpriteRenderer Part(string name, Transform parent, Vector3 at, int order)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = at;
        var r = go.AddComponent<SpriteRenderer>();
        r.sortingLayerName = SortingLayer;
        r.sortingOrder = order;
        return r;
    }

    private static ParticleSystem Hearts(Transform root)
    {
        var go = new GameObject("heartsForPetting", root);
        go.transform.localPosition = new Vector3(0f, 2.3f, 0f);
        // The object stays off while the system is set up, so that playOnAwake is already false
        // when it is switched on and no hearts show until Petting plays them.
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.playOnAwake = false;
        ps.main.loop = true;
        ps.sortingLayerName = SortingLayer;
        // Order 210, above the brows at 204.
        ps.sortingOrder = BaseOrder + 10;
        ps.sprite = EffectSprites.Heart;
        var m = ps.main;
        m.duration = 1.2f;
        m.startLifetime = new ParticleSystem.MinMaxCurve(1.0f, 1.5f);
        m.startSpeed = new ParticleSystem.MinMaxCurve(0.6f, 1.2f);
        m.startSize = new ParticleSystem.MinMaxCurve(0.22f, 0.38f);
        m.startRotation = new ParticleSystem.MinMaxCurve(-20f, 20f);
        m.startColor = new ParticleSystem.MinMaxGradient(Palette.White, Palette.Bubblegum);
        // At 5 hearts a second, each living 1 to 1.5 s, about 5 to 7 are in the air at once.
        ps.emission.rateOverTime = 5f;
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.radius = 0.4f;
        ps.shape.angle = 30f;
        ps.colorOverLifetime.enabled = true;
        // Opaque for the first 70% of a heart's life, then fading out: one that lives 1 s starts
        // to fade at 0.7 s.
        ps.colorOverLifetime.color = new ParticleSystem.MinMaxGradient((0f, Palette.White), (0.7f, Palette.White), (1f, Palette.White.WithAlpha(0f)));
        go.SetActive(true);
        return ps;
    }
}
