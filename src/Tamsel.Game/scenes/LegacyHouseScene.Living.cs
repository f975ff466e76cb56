using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.House.Rooms;
using Tamsel.Legacy;

namespace Tamsel.Scenes;

// The living room's own things: the puppy's gift box, the puppy (whose tap opens the puppy house), and
// the props that play a little animation when tapped (the sofa cushion and the room's plant).
public static partial class LegacyHouseScene
{
    /// <summary>Where the gift box and the puppy stand, on the rug either side of the character.</summary>
    public static readonly Vector3 GiftAt = new(1.85f, -1.65f, 0f), PuppyAt = new(-1.7f, -2.55f, 0f);

    /// <summary>The gift box's opening clip: it wiggles, the lid pops off with a sound and the box folds away.</summary>
    public const string OpenGiftClip = "OpenGiftWithPuppyAnim";

    private static void BuildLiving(GameManager gm, HouseRooms rooms)
    {
        var living = gm.HouseRooms[3];
        var extras = living.transform.GetChild(0);
        var puppy = BuildLivingPuppy(extras);
        gm.puppyPetGM = puppy;
        BuildGift(extras, gm, puppy);

        // The cushion of each theme's sofa and the plant of each theme squash when tapped.
        var themes = gm.LivingBackgrounds.transform;
        for (int t = 0; t < themes.childCount; t++)
        {
            var cushion = Sprite(themes.GetChild(t), "Cushion", new Vector3(-1.8f, -0.45f, 0), LegacyLivingArt.Cushion(t), "Furniture", 10);
            cushion.transform.localScale = new Vector3(0.85f, 0.85f, 1f);
            cushion.transform.localRotation = -8f;
            cushion.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(1.3f, 1.2f);
            var squash = new AnimationClip("Perna_Anim", 0.6f).Add(Track.Scale("",
                (0f, new Vector3(0.85f, 0.85f, 1f)), (0.1f, new Vector3(1.02f, 0.64f, 1f)), (0.25f, new Vector3(0.75f, 0.98f, 1f)), (0.42f, new Vector3(0.9f, 0.81f, 1f)), (0.6f, new Vector3(0.85f, 0.85f, 1f))));
            var pillow = cushion.gameObject.AddComponent<ObjectAnimationScene_Anim>();
            pillow.objectclick = ObjectAnimationScene_Anim.ObjectClick.PernaLivingDefault;
            pillow.animationClip = squash;
            LegacyAnimators.Attach(cushion.gameObject, LegacyAnimators.Of("LegacyCushion", LegacyAnimators.Still("Idle"), squash));
        }
        foreach (var plant in rooms.Plants)
        {
            var prop = plant.AddComponent<ObjectAnimationScene_Anim>();
            prop.animationClip = plant.GetComponent<Animator>()?.runtimeAnimatorController?.animationClips.FirstOrDefault(c => c.name == RoomAnimators.PlantSqueeze);
        }
    }

    /// <summary>The older house's puppy in its saved skin, breathing gently; shown once the gift has been opened.</summary>
    private static GameObject BuildLivingPuppy(Transform parent)
    {
        var go = new GameObject("LivingPuppy", parent);
        go.transform.localPosition = PuppyAt;
        var body = Sprite(go.transform, "Body", Vector3.Zero, LegacyPuppyArt.Puppy(0), TamselRigBuilder.SortingLayer, -5);
        body.transform.localScale = new Vector3(0.45f, 0.45f, 1f);
        var puppy = go.AddComponent<LegacyPuppy>();
        puppy.body = body;
        for (int s = 0; s < LegacyPuppyArt.Skins.Length; s++) puppy.skins.Add(LegacyPuppyArt.Puppy(s));
        puppy.animator = LegacyAnimators.Attach(go, LegacyAnimators.Of("LegacyLivingPuppy",
            new AnimationClip("IdlePose", 2f, loop: true).Add(Track.Scale("Body", (0f, new Vector3(0.45f, 0.45f, 1f)), (1f, new Vector3(0.46f, 0.44f, 1f)), (2f, new Vector3(0.45f, 0.45f, 1f))))));
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(1.8f, 1.9f);
        var door = go.AddComponent<ClickOnObject>();
        door.objectClick = ClickOnObject.Object.Puppy;
        go.SetActive(SaveDataSystem.IsDisplayedPuppy());
        return go;
    }

    private static void BuildGift(Transform parent, GameManager gm, GameObject puppy)
    {
        var go = new GameObject("GiftWithPuppy", parent);
        go.transform.localPosition = GiftAt;
        go.transform.localScale = new Vector3(0.85f, 0.85f, 1f);
        var shine = Sprite(go.transform, "Shine", new Vector3(0, 0.2f, 0), EffectSprites.Sparkle, TamselRigBuilder.SortingLayer, -7);
        shine.transform.localScale = new Vector3(2.4f, 2.4f, 1f);
        shine.color = Color.white.WithAlpha(0.7f);
        Sprite(go.transform, "Box", Vector3.Zero, LegacyLivingArt.Box, TamselRigBuilder.SortingLayer, -6);
        Sprite(go.transform, "Lid", Vector3.Zero, LegacyLivingArt.Lid, TamselRigBuilder.SortingLayer, -5);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(2.0f, 1.9f);
        box.offset = new Vector2(0f, 0.1f);

        // Waiting: a hop every two seconds so a small player sees it can be opened.
        var wait = new AnimationClip("GiftWaiting", 2f, loop: true).Add(
            Track.Scale("Box", (0f, Vector3.One), (1.4f, Vector3.One), (1.55f, new Vector3(1.08f, 0.92f, 1f)), (1.75f, new Vector3(0.96f, 1.06f, 1f)), (2f, Vector3.One)),
            Track.PositionY("Lid", (0f, 0f), (1.55f, 0f), (1.7f, 0.18f), (2f, 0f)),
            Track.Rotation("Shine", (0f, 0f), (2f, 30f)));
        var open = new AnimationClip(OpenGiftClip, 1.3f).Add(
            Track.Rotation("Box", (0f, 0f), (0.1f, -8f), (0.2f, 8f), (0.3f, -8f), (0.4f, 8f), (0.5f, 0f)),
            Track.Rotation("Lid", (0f, 0f), (0.1f, -8f), (0.2f, 8f), (0.3f, -8f), (0.4f, 8f), (0.5f, 0f), (0.9f, 25f)),
            Track.PositionY("Lid", (0f, 0f), (0.5f, 0f), (0.9f, 1.7f)),
            Track.PositionX("Lid", (0f, 0f), (0.5f, 0f), (0.9f, 0.5f)),
            Track.Alpha("Lid", (0f, 1f), (0.7f, 1f), (1.0f, 0f)),
            Track.Scale("Box", (0f, Vector3.One), (0.9f, Vector3.One), (1.3f, new Vector3(1.3f, 0f, 1f))),
            Track.Scale("Shine", (0f, new Vector3(2.4f, 2.4f, 1f)), (0.5f, new Vector3(2.4f, 2.4f, 1f)), (0.9f, new Vector3(4.2f, 4.2f, 1f)), (1.3f, new Vector3(0.5f, 0.5f, 1f))))
            .AddEvent(new AnimationEvent { time = 0.5f, functionName = nameof(SoundOnAnimation.PlaySfx), stringParameter = "Popup" });
        go.AddComponent<SoundOnAnimation>();
        var animator = LegacyAnimators.Attach(go, LegacyAnimators.Of("LegacyGift", wait, open));
        gm.forShowPuppyAnimator = animator;

        var click = go.AddComponent<ClickOnObject>();
        click.objectClick = ClickOnObject.Object.GiftWithPuppy;
        click._gameManager = gm;
        click.showPuppyAnimator = animator;
        click.animationBeforeActivePuppy = open;
        click.puppyPet = puppy;
        puppy.GetComponent<ClickOnObject>()!._gameManager = gm;

        // Earned but not opened yet (the house was left during the gift's reveal): the gift still waits.
        go.SetActive(GiftEarned() && !SaveDataSystem.IsDisplayedPuppy());
    }

    /// <summary>Whether the gift has been earned: the bedroom's second theme's first puzzle piece is found.</summary>
    internal static bool GiftEarned()
    {
        var pieces = SaveDataSystem.ReadList(SaveDataSystem.PuzzleKey("0", "1"), SaveDataSystem.DefaultPuzzle, SaveDataSystem.PuzzlePieces);
        return pieces.Length > 0 && pieces[0] == "1";
    }
}
