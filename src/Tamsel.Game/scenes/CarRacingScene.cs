/*
 * Assembles the race scene in code: Build makes each object, then hands it on as a reference to
 * the race manager, the map generator or the next helper, so the order of its calls matters. The
 * manager exists before the race camera, because that helper stores the rain and the fish in it.
 * The camera and the map generator both exist before the backdrop, which hangs under the one and
 * fills fields of the other; the bridges need the generator too. The helpers only place objects,
 * set values and switch off what must not show yet.
 */
using System.Numerics;
using Audio.Manager;
using CarRacing;
using CarRacing.Cameras;
using CarRacing.Manager;
using CarRacing.Map;
using CarRacing.Player;
using Save.Manager;
using Tamsel.Art;
using Tamsel.Core;
using Tamsel.Engine;

namespace Tamsel.Scenes;

/// <summary>
/// The car race ("CarRacing", landscape): the curtain, the long-lived managers when the run has none,
/// the race's sounds, the select screen's camera and the race camera (which carries the sky, the two
/// scrolled layers, the weather and the theme's light), the secondary camera the layers scroll by,
/// drifting clouds, the track builder with its bridges and magnet, the car's parent and loader, the
/// controller, and the interface: theme choice, garage, driving controls and the end panels.
/// </summary>
public static partial class CarRacingScene
{
    /// <summary>
    /// Taken from the manager's constant, so the name the scene registers its sounds under cannot
    /// drift from the manager's.
    /// </summary>
    public const string Name = CarRacingManager.SceneName;
    public const int BuildIndex = 3;
    /// <summary>The race camera's height above the car; the first hand-over keeps it for the visit.</summary>
    public const float CameraLift = 1.0f;

    public static void Build(Scene scene)
    {
        var transition = SceneStart.CurtainAndManagers();
        SoundTables.AddSceneSounds(Name);

        var race = new GameObject("CarRacingManager").AddComponent<CarRacingManager>();
        race.Transition = transition;
        // A copy, so a price changed in the manager's array leaves the shared table in CarDesigns
        // as it was.
        race.carPrice = (float[])CarDesigns.Prices.Clone();

        var mainCamera = SelectCamera();
        var gameplay = RaceCamera(race);
        race.MainCamera = mainCamera;
        race.GameplayCamera = gameplay.gameObject;

        var secondary = new GameObject("SecondaryCamera");
        // Starts exactly where the race camera stands, so the follower has no distance to catch up
        // at first.
        secondary.transform.position = gameplay.transform.position;
        var follow = secondary.AddComponent<ScondaryCamera>();
        follow.Target = gameplay.transform;
        follow.smoothing = 0.25f;

        var map = TrackBuilder(race);
        race.MapGenerator = map;
        race.Parallaxings = BuildBackdrop(gameplay, secondary.transform, map);
        DriftingClouds(gameplay.gameObject);
        BuildBridges(map);

        var cars = new GameObject("CarParent");
        race.CarParent = cars.transform;
        var loader = new GameObject("InitializeCar").AddComponent<InitializeCar>();
        race.InitializeCar = loader;

        // Comes after the fields above are filled, so the interface is built against a manager
        // that already has its cameras, map and loader.
        BuildInterface(race, loader);
        // Switching off the object also hides its children: sky, scrolled layers, rain, fish and
        // theme light. It comes last, when all of them are attached, and leaves the select camera
        // as the active one of the two that carry the MainCamera tag.
        gameplay.gameObject.SetActive(false);
    }

    private static GameObject SelectCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.localPosition = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        // Half the view's height in world units, so this camera sees 10.8 units from bottom to
        // top; the race camera's 2.9 gives a closer 5.8.
        cam.orthographicSize = 5.4f;
        cam.backgroundColor = Palette.Sky;
        return go;
    }

    private static Camera RaceCamera(CarRacingManager race)
    {
        var go = new GameObject("GameplayCamera") { tag = "MainCamera" };
        // Stands ahead of the car's start by the follow script's own Lead, so the view already has
        // its offset before CameraFollow first moves it. The z of -10 is what the children's local
        // depths count from: local 10 lands on world 0.
        go.transform.position = new Vector3(CarBuilder.StartAt.X + CameraFollow.Lead, CarBuilder.StartAt.Y + CameraLift, -10);
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = 2.9f;
        cam.backgroundColor = Palette.SkyDeep;
        go.AddComponent<CameraFollow>();

        // Child 0: the themes' light, one child each: 0 Neon's glow, 1 Witchy's mist.
        var effects = new GameObject("ThemeEffects", go.transform);
        // The order of these two calls sets the child index of each theme's light, so a new
        // overlay belongs after them.
        Overlay(effects.transform, "NeonGlow", RaceEffectsArt.NeonGlow, 20);
        Overlay(effects.transform, "WitchyMist", RaceEffectsArt.WitchyMist, 20);
        for (int i = 0; i < effects.transform.childCount; i++) effects.transform.GetChild(i).gameObject.SetActive(false);

        // Rain and fish are added after ThemeEffects, which keeps that object at child 0 of the
        // camera; the backdrop's objects follow later still.
        race.Rain = Rain(go.transform);
        race.Fish = Fish(go.transform);
        return cam;
    }

    /// <summary>
    /// Stretches one picture over the same area as the sky. ScaleWithZoom sits on it as it does on
    /// the sky and the layers, so a camera child that must cover the view needs it too.
    /// </summary>
    private static void Overlay(Transform parent, string name, Sprite sprite, int order)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(0, 0, 10);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.drawMode = SpriteDrawMode.Sliced;
        sr.size = new Vector2(RaceBackdropArt.SkyWorldW, RaceBackdropArt.SkyWorldH);
        sr.sortingLayerName = "Foreground";
        sr.sortingOrder = order;
        go.AddComponent<ScaleWithZoom>();
    }

    private static GameObject Rain(Transform camera)
    {
        var go = new GameObject("Rain", camera);
        // With a half height of 2.9 the view ends 2.9 units above the camera's centre, so an
        // emitter at 6 sits 3.1 units beyond the upper edge.
        go.transform.localPosition = new Vector3(0, 6f, 10);
        var ps = go.AddComponent<ParticleSystem>();
        RaceEffectsArt.ConfigureRain(ps);
        // On the same object as the particles, so switching the rain on or off switches its sound
        // controller with it.
        go.AddComponent<RainSoundController>();
        go.SetActive(false);
        return go;
    }

    private static GameObject Fish(Transform camera)
    {
        var go = new GameObject("Fish", camera);
        go.transform.localPosition = new Vector3(0, 0, 10);
        var ps = go.AddComponent<ParticleSystem>();
        RaceEffectsArt.ConfigureFish(ps);
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Needs mapPosX to hold at least six entries as soon as the component is added, since index 5
    /// is read here for the finish. The start and finish markers are shared: the map generator and
    /// the race manager hold the same transforms, so moving one moves it for both.
    /// </summary>
    private static MapGenerator TrackBuilder(CarRacingManager race)
    {
        var go = new GameObject("MapGenerator");
        var map = go.AddComponent<MapGenerator>();
        var parent = new GameObject("MapParent");
        map.MapParent = parent.transform;
        // Child 0 stays for the whole visit: the dark ground under the start, so the first frame is never empty.
        new GameObject("TrackOrigin", parent.transform);
        map.StartPoint = new GameObject("StartPoint").transform;
        map.StartPoint.position = new Vector3(CarBuilder.StartAt, 0);
        map.FinishPoint = new GameObject("FinishPoint").transform;
        map.FinishPoint.position = new Vector3(map.mapPosX[5], 0, 0);
        map.Magnet = MagnetTemplate();
        race.StartPoint = map.StartPoint;
        race.FinishPoint = map.FinishPoint;
        return map;
    }

    /// <summary>
    /// A recipe, not an object in the scene: the lambda builds a magnet under the parent it is
    /// given, with its own collider and pickup script.
    /// </summary>
    private static Prefab MagnetTemplate() => new("Magnet", parent =>
    {
        var go = new GameObject("Magnet", parent) { tag = PlayerControl.MagnetTag };
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = 0.45f;
        // A trigger reports the touch without pushing the car.
        c.isTrigger = true;
        go.AddComponent<MagnetPickup>();
        ChunkBuilder.Face(go.transform, RacePickupArt.Magnet, RacePickupArt.Bob("MagnetBob"));
        return go;
    });

    /// <summary>
    /// Sky and layers are children of the race camera, so they stay in view wherever it goes; the
    /// sense of motion comes from the two Parallaxing scripts, which get the secondary camera to
    /// scroll by. The near layer's speed, 0.012, is three times the far one's 0.004. The array
    /// returned is ordered far, then near.
    /// </summary>
    private static Parallaxing[] BuildBackdrop(Camera gameplay, Transform secondary, MapGenerator map)
    {
        var sky = new GameObject("Background0", gameplay.transform);
        sky.transform.localPosition = new Vector3(0, 0, 20);
        var skyRenderer = sky.AddComponent<SpriteRenderer>();
        skyRenderer.sortingLayerName = "Background";
        skyRenderer.sortingOrder = 0;
        skyRenderer.drawMode = SpriteDrawMode.Sliced;
        skyRenderer.size = new Vector2(RaceBackdropArt.SkyWorldW, RaceBackdropArt.SkyWorldH);
        skyRenderer.sprite = RaceBackdropArt.Sky(2);
        map.Background0 = skyRenderer;
        sky.AddComponent<ScaleWithZoom>();

        map.Background1 = Layer(gameplay.transform, "Background1", 1, 2.8f);
        map.Background2 = Layer(gameplay.transform, "Background2", 2, 2.4f);
        var far = map.Background1.gameObject.AddComponent<Parallaxing>();
        far.scrollSpeed = 0.004f;
        var near = map.Background2.gameObject.AddComponent<Parallaxing>();
        near.scrollSpeed = 0.012f;
        foreach (var p in new[] { far, near })
        {
            p.SecondaryCamera = secondary;
            p.MapGenerator = map;
            // Finds the TextureLayer that Layer put on the same object, so it must already be
            // there.
            p.Renderer = p.GetComponent<TextureLayer>();
        }
        return new[] { far, near };
    }

    private static TextureLayer Layer(Transform camera, string name, int order, float y)
    {
        var go = new GameObject(name, camera);
        // A higher order lies closer to the camera: order 1 gets local depth 14, order 2 gets 13,
        // both in front of the sky at 20.
        go.transform.localPosition = new Vector3(0, y, 15 - order);
        var layer = go.AddComponent<TextureLayer>();
        layer.sortingOrder = order;
        go.AddComponent<ScaleWithZoom>();
        return layer;
    }

    private static void DriftingClouds(GameObject camera)
    {
        for (int i = 0; i < 3; i++)
        {
            var go = new GameObject("Cloud" + i);
            // Gives (-6, 3.2), (1, 4.0) and (8, 3.2): seven units apart, with the middle cloud
            // raised by 0.8. These are world positions, as the clouds are not children of the
            // camera.
            go.transform.position = new Vector3(-6f + i * 7f, 3.2f + (i % 2) * 0.8f, 5);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = RaceBackdropArt.DriftCloud(1);
            sr.sortingLayerName = "Background";
            sr.sortingOrder = 3;
            var parallax = go.AddComponent<ParallaxEffect>();
            parallax.parallaxEffect = 0.85f;
            parallax.cameraObj = camera;
            go.AddComponent<CloudTheme>();
        }
    }

    /// <summary>
    /// Makes one group for each theme number from 0 to 3, with the start gate as child 0 and the
    /// finish gate as child 1. Both the group and its gates start switched off, so a gate shows
    /// only once its group and the gate itself are active.
    /// </summary>
    private static void BuildBridges(MapGenerator map)
    {
        var bridges = new GameObject("BridgeParent");
        map.BridgeParent = bridges.transform;
        for (int t = 0; t < 4; t++)
        {
            var theme = new GameObject("Bridges - " + t, bridges.transform);
            Gate(theme.transform, "StartGate", t, 4.2f);
            // The same x as the FinishPoint marker set in TrackBuilder; change both together or
            // the gate leaves the finish line.
            Gate(theme.transform, "FinishGate", t, map.mapPosX[5]);
            theme.SetActive(false);
        }
    }

    private static void Gate(Transform parent, string name, int theme, float x)
    {
        var go = new GameObject(name, parent);
        go.transform.position = new Vector3(x, RaceEffectsArt.GateWorldH / 2f, 2);
        var sr = go.AddComponent<SpriteRenderer>();
        // The name decides the picture: only the exact text "FinishGate" asks for the finish
        // variant, so renaming a gate here changes its look.
        sr.sprite = RaceEffectsArt.Gate(theme, name == "FinishGate");
        sr.sortingLayerName = "Default";
        sr.sortingOrder = 0;
        go.SetActive(false);
    }
}
