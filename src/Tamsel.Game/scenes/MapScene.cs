using System.Numerics;
using Audio.Manager;
using MainGame.Map;
using Save.Manager;
using Tamsel.Art;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.House.Launch;

namespace Tamsel.Scenes;

/// <summary>
/// The minigame map ("Map_Scene", build index 2, portrait): a sunny island with one bobbing button per
/// minigame along a winding path and the home button at the top, under the banner's strip. It brings
/// the curtain, the save and music channel when the run has none, the map's sound players, the camera,
/// the map controller and the coming-soon card. Buttons are named "Map_" + the scene they lead to, and
/// "HomeButton" for the house, so scripts and tests can tap each by name.
/// </summary>
public static class MapScene
{
    public const string Name = MinigameMap.SceneName;
    public const int BuildIndex = MinigameMap.BuildIndex;
    public const string HouseScene = "HouseMain";
    /// <summary>Diameter of a place's button; the home button is a little smaller.</summary>
    public const float ButtonSize = 210f, HomeSize = 180f;
    /// <summary>How far a button bobs up, in reference pixels, and how long one bob takes.</summary>
    public const float BobHeight = 18f, BobSeconds = 1.6f;

    /// <summary>Where each place stands, in the order of <see cref="MinigameMap.Places"/>, along the path of the backdrop.</summary>
    public static readonly Vector2[] PlacePositions =
    {
        new(150, 600), new(-250, 390), new(280, 320), new(-300, 90), new(250, 40),
        new(-250, -240), new(280, -310), new(-230, -580), new(260, -650),
    };
    public static readonly Vector2 HomePosition = new(-390, 640);

    public static void Build(Scene scene)
    {
        var transition = CurtainBuilder.Build();
        if (SaveManager.instance == null) new GameObject("SaveManager").AddComponent<SaveManager>();
        if (BackgroundMusic.Instance == null) SoundTables.AddMusicChannel();
        SoundTables.AddSceneSounds(Name);

        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.localPosition = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>().backgroundColor = Color.Hex("#7FD3F2");

        var map = new GameObject("Map").AddComponent<Map>();
        map.Transition = transition;

        var canvas = UiBuilder.Canvas("MapCanvas", 10);
        var root = canvas.transform;
        var back = UiBuilder.Image(root, "Backdrop", Vector2.Zero, new Vector2(1080, 1920), Color.white, MapArt.Backdrop);
        back.raycastTarget = false;
        var title = UiBuilder.Image(root, "Title", new Vector2(0, 870), new Vector2(760, 150), Color.white, MapArt.Title);
        title.raycastTarget = false;

        var buttons = UiBuilder.Stretch(root, "Buttons");
        buttons.gameObject.AddComponent<AnimationCheckpointsWithDelay>();
        var bob = BobController();
        var home = PlaceButton(buttons, "HomeButton", HomePosition, HomeSize, MinigameButtonArt.HomeButton, null, "Home", bob,
            () => map.LoadScene(HouseScene));
        home.name = "HomeButton";
        for (int i = 0; i < MinigameMap.Places.Length; i++)
        {
            var place = MinigameMap.Places[i];
            var (badge, icon, iconSize) = Look(place.analytics);
            var button = PlaceButton(buttons, "Map_" + place.scene, PlacePositions[i], ButtonSize, badge, icon, place.label, bob, () =>
            {
                map.TrackMinigamesAnalytics(place.analytics);
                map.LoadScene(place.scene);
            }, iconSize);
            var extras = place.analytics switch { 1 => MapArt.SalonExtras, 4 => MapArt.ParkExtras, _ => null };
            if (extras is not null)
            {
                var over = UiBuilder.Image(button.transform.Find("Bob/Badge")!, "Extras", Vector2.Zero, new Vector2(ButtonSize, ButtonSize), Color.white, extras);
                over.raycastTarget = false;
            }
        }

        map.comingSoon = ComingSoonCard.Build(root);
    }

    /// <summary>A button whose picture (the "Bob" child) bobs while the button itself, and so its touch area, stays put.</summary>
    private static GameObject PlaceButton(Transform parent, string name, Vector2 at, float size, Sprite badge, Sprite? icon, string label,
        AnimatorController bob, Action onClick, float iconSize = 0.62f)
    {
        var hit = UiBuilder.Button(parent, name, at, new Vector2(size, size + 60), Color.white.WithAlpha(0f), onClick: onClick);
        hit.pressScale = 0.9f;
        var visual = UiBuilder.Rect(hit.transform, "Bob", Vector2.Zero, new Vector2(size, size + 60));
        var face = UiBuilder.Image(visual, "Badge", new Vector2(0, 30), new Vector2(size, size), Color.white, badge);
        face.raycastTarget = false;
        if (icon is not null)
        {
            float s = size * iconSize;
            var pic = UiBuilder.Image(face.transform, "Icon", new Vector2(0, 4), new Vector2(s, s), Color.white, icon);
            pic.preserveAspect = true;
            pic.raycastTarget = false;
        }
        var tag = UiBuilder.Image(visual, "Tag", new Vector2(0, -size / 2f + 4), new Vector2(MapArt.TagW * 0.8f, MapArt.TagH * 0.8f), Color.white, MapArt.Tag);
        tag.raycastTarget = false;
        var text = UiBuilder.Text(tag.transform, "Label", new Vector2(0, 4), new Vector2(200, 56), label, 44, Palette.Outline);
        text.raycastTarget = false;
        var animator = hit.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = bob;
        // Woken by the bobbing component after its own delay.
        animator.enabled = false;
        return hit.gameObject;
    }

    /// <summary>"LocationBtn_UpDown_anim": the picture rises and settles again, for ever; "Idle" holds it still.</summary>
    private static AnimatorController BobController()
    {
        var c = new AnimatorController("LocationButton");
        var layer = c.AddLayer("Base Layer");
        var idle = layer.AddState("Idle");
        const float T = BobSeconds;
        var clip = new AnimationClip(AnimationCheckpointsWithDelay.BobState, T, loop: true).Add(
            Track.AnchoredY("Bob", new Keyframe(0f, 0f, KeyInterpolation.Smooth), new Keyframe(T / 2f, BobHeight, KeyInterpolation.Smooth), new Keyframe(T, 0f, KeyInterpolation.Smooth)));
        layer.AddState(AnimationCheckpointsWithDelay.BobState, clip);
        layer.defaultState = idle;
        return c;
    }

    /// <summary>
    /// Each game's button: the house's own badge for the games that have one (basketball, coloring,
    /// pizza), else a badge in the game's colour with the game's hero on it.
    /// </summary>
    private static (Sprite badge, Sprite? icon, float size) Look(int game) => game switch
    {
        0 => (MapArt.Badge(Palette.SkyDeep), CarArt.Portrait(0), 0.78f),
        1 => (MapArt.Badge(Palette.Pink), RunnerPuppyArt.Head, 0.62f),
        2 => (HouseUiArt.BasketButton, null, 0f),
        3 => (HouseUiArt.ColoringButton, null, 0f),
        4 => (MapArt.Badge(Palette.Grass), RunnerPuppyArt.Head, 0.62f),
        5 => (MapArt.Badge(Palette.Sky), UnderWaterArt.Pufferfish, 0.66f),
        6 => (PizzaUiArt.PizzaButton, null, 0f),
        7 => (MapArt.Badge(Palette.Sun), WhackArt.Mole(WhackArt.Kind.Plain), 0.66f),
        _ => (MapArt.Badge(Palette.Lilac), MapArt.PopItIcon, 0.62f),
    };
}
