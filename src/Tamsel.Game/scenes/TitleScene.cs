using System.Numerics;
using Audio.Manager;
using Loading;
using Save.Manager;
using Tamsel.Art;
using Tamsel.Core;
using Tamsel.Core.UI;
using Tamsel.Engine;

namespace Tamsel.Scenes;

/// <summary>
/// The title scene ("Title", build index 0, portrait): the first scene of every run. It brings the
/// long-lived managers (the save, the music channel, the loading manager), the scene's sound and voice
/// players, the curtain (open at start), the backdrop (sky, sun, clouds, two hills, the house and a
/// tree), the bouncy "Tamsel" title with its twinkling stars, and the big play button.
/// <para>The play button does what every scene exit does: it fades the music and plays "Play"
/// (<see cref="LoadingSceneSoundController.OnPlayButtonClicked"/>), closes the curtain over a random
/// picture, and 2 s later loads "HouseMain" through <see cref="LoadingScreenManager.LoadScene"/> with
/// no orientation change. It takes one tap: it is not interactable after that.</para>
/// </summary>
public static class TitleScene
{
    public const string Name = "Title";
    public const int BuildIndex = 0;
    /// <summary>The scene the play button loads.</summary>
    public const string NextScene = "HouseMain";
    /// <summary>Seconds between the tap and the load: the curtain closes and the music fades meanwhile.</summary>
    public const float LoadDelay = 2f;

    /// <summary>The title's size on the interface: at the tap's full bounce (1.2) it still keeps <see cref="TitleMargin"/> from each side of the 1080-wide screen.</summary>
    public static readonly Vector2 TitleSize = new(840, 370);
    /// <summary>The least room, in reference pixels, between the bouncing title and a side of the screen.</summary>
    public const float TitleMargin = 30f;
    /// <summary>Where the play button sits: low on the near hill, clear of the house on the far one.</summary>
    public static readonly Vector2 PlayAt = new(0, -670);
    public const float PlaySize = 400f;

    private static readonly Vector2[] StarSpots =
    {
        new(-420, 860), new(410, 900), new(-300, 420), new(330, 400), new(-470, 600), new(470, 640), new(40, 930),
    };

    public static void Build(Scene scene)
    {
        // The curtain comes first so that its start, which clears running value animations, runs
        // before the stars begin to twinkle.
        var transition = CurtainBuilder.Build(isVisible: false);

        new GameObject("SaveManager").AddComponent<SaveManager>();
        new GameObject("AdsManager").AddComponent<Tamsel.Ads.AdsManager>();
        SoundTables.AddMusicChannel();
        new GameObject("LoadingScreenManager").AddComponent<LoadingScreenManager>();
        SoundTables.AddAudioManager(SoundTables.SceneEffects(Name));
        SoundTables.AddVoiceManager(SoundTables.Voices("LetsPlay"));

        AddCamera();
        AddBackdrop();

        var canvas = UiBuilder.Canvas("Canvas");
        var sound = canvas.gameObject.AddComponent<LoadingSceneSoundController>();
        var stars = AddStars(canvas.transform);
        AddTitle(canvas.transform, stars);
        AddPlayButton(canvas.transform, sound, transition);
    }

    private static void AddCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.localPosition = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = 9.6f;
        cam.backgroundColor = Palette.Sky;
    }

    private static void AddBackdrop()
    {
        var sky = Place("Sky", TitleArt.Sky, Vector2.Zero, "Background", 0);
        sky.drawMode = SpriteDrawMode.Sliced;
        sky.size = new Vector2(10.8f, 19.2f);
        Place("Sun", TitleArt.Sun, new Vector2(3.3f, 8.0f), "Background", 1);
        Place("CloudLeft", TitleArt.Cloud, new Vector2(-3.4f, 1.4f), "Background", 2).transform.localScale = new Vector3(0.9f, 0.9f, 1);
        Place("CloudRight", TitleArt.Cloud, new Vector2(3.6f, 2.5f), "Background", 2).transform.localScale = new Vector3(0.7f, 0.7f, 1);
        Place("Birds", TitleArt.Birds, new Vector2(0.9f, 2.9f), "Background", 2);
        Place("FarHill", TitleArt.FarHill, new Vector2(2.2f, -3.4f), "Background", 3);
        Place("House", TitleArt.House, new Vector2(2.4f, -0.95f), "Background", 4).transform.localScale = new Vector3(0.95f, 0.95f, 1);
        Place("Tree", TitleArt.Tree, new Vector2(-3.5f, -1.9f), "Background", 4).transform.localScale = new Vector3(0.9f, 0.9f, 1);
        Place("NearHill", TitleArt.NearHill, new Vector2(0.3f, -8.2f), "Background", 5);
    }

    private static List<Image> AddStars(Transform canvas)
    {
        var stars = new List<Image>(StarSpots.Length);
        for (int i = 0; i < StarSpots.Length; i++)
        {
            float size = i % 3 == 0 ? 110 : 80;
            var star = UiBuilder.Image(canvas, "Star" + i, StarSpots[i], new Vector2(size), Color.white.WithAlpha(0.2f), TitleArt.Twinkle);
            star.raycastTarget = false;
            star.transform.localRotation = i % 2 == 0 ? 12f : -14f;
            stars.Add(star);
        }
        return stars;
    }

    /// <summary>The title floats gently up and down; a tap on it bounces it (<see cref="TitleScreen_Tweening.ClickOnTitle"/>).</summary>
    private static void AddTitle(Transform canvas, List<Image> stars)
    {
        var float_ = UiBuilder.Rect(canvas, "TitleFloat", new Vector2(0, 640), TitleSize);
        var title = UiBuilder.Button(float_, "Title", Vector2.Zero, TitleSize, Color.white, sprite: TitleArt.Logo);
        title.pressScale = 1f;
        var tweening = title.gameObject.AddComponent<TitleScreen_Tweening>();
        tweening.stars = stars;
        title.onClick.AddPersistentListener(tweening.ClickOnTitle);
        Loop(float_.gameObject, "TitleFloat", 3f, Track.AnchoredY("", (0f, 640f), (1.5f, 670f), (3f, 640f)));
    }

    private static void AddPlayButton(Transform canvas, LoadingSceneSoundController sound, Transition transition)
    {
        var pulse = UiBuilder.Rect(canvas, "PlayPulse", PlayAt, new Vector2(PlaySize, PlaySize));
        var play = UiBuilder.Button(pulse, "PlayButton", Vector2.Zero, new Vector2(PlaySize, PlaySize), Color.white, sprite: TitleArt.PlayButton);
        ((Image)play.targetGraphic!).cornerRadius = 0;
        // It takes one tap, but stays solid after it: no greyed, see-through disabled look.
        var colours = play.colors;
        colours.disabledColor = colours.normalColor;
        play.colors = colours;
        play.pressScale = 0.9f;
        play.onClick.AddPersistentListener(sound.OnPlayButtonClicked);
        play.onClick.AddPersistentListener(() =>
        {
            play.interactable = false;
            // The tap is answered with a springy bounce while the curtain closes.
            play.transform.PunchScale(new Vector3(0.16f, 0.16f, 0f), 0.6f, vibrato: 5, elasticity: 0.6f);
            transition.Transition_IN(-1);
            transition.ExecuteMethodAfterSec(LoadDelay, LoadNext);
        });
        Loop(pulse.gameObject, "PlayPulse", 1.4f, Track.Scale("",
            new Vector3Key(0f, new Vector3(1f, 1f, 1f), KeyInterpolation.Smooth),
            new Vector3Key(0.7f, new Vector3(1.07f, 1.07f, 1f), KeyInterpolation.Smooth),
            new Vector3Key(1.4f, new Vector3(1f, 1f, 1f), KeyInterpolation.Smooth)));
    }

    // Title to house: both portrait, so the screen does not turn.
    private static void LoadNext()
    {
        HoldDataLoading.rotate = false;
        HoldDataLoading.landscape = false;
        LoadingScreenManager.Instance?.LoadScene(NextScene);
    }

    /// <summary>A one-state animator that loops a clip on the object: gentle motion that no value-animation clear can stop.</summary>
    private static void Loop(GameObject go, string name, float length, Track track)
    {
        var controller = new AnimatorController(name);
        controller.AddLayer("Base Layer").AddState(name, new AnimationClip(name, length, loop: true).Add(track));
        go.AddComponent<Animator>().runtimeAnimatorController = controller;
    }

    private static SpriteRenderer Place(string name, Sprite sprite, Vector2 at, string layer, int order)
        => SceneSprites.Place(null, name, sprite, at, layer, order);
}
