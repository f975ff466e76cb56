using System.Numerics;
using Save.Manager;
using Tamsel.Art;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.PopIt;
using Tamsel.Sounds;

namespace Tamsel.Scenes;

/// <summary>
/// The pop-it scene ("BubbleWrapScene", build index 8, portrait). It brings the curtain, the save and
/// music channel when the run has none, the scene's sound players, the camera (orthographic 4.4, so a
/// bubble's cell is 120 px across), the backdrop, the goal bar, the row and goal shape templates, the
/// free-mode toys, one shared pop burst, the controller and its screens.
/// <para>Layout: rows are 8 bubbles 0.55 units apart and rise from a spawn line at -6, below the view;
/// a goal shape keeps its lowest bubbles 0.3 above its origin, so the row after it follows at the
/// usual spacing. The goal bar sits under the top band, out of the banner's strip.</para>
/// </summary>
public static partial class PopItScene
{
    public const string Name = "BubbleWrapScene";
    public const int BuildIndex = 8;
    public const float CameraSize = 4.4f;
    /// <summary>Units between bubbles in a row and in the goal shapes.</summary>
    public const float Pitch = 0.55f;
    /// <summary>Units between bubbles of the free-mode toys, which are bigger.</summary>
    public const float ToyPitch = 0.62f;
    /// <summary>Height of a goal shape's lowest bubbles above its origin.</summary>
    public const float ShapeBottom = 0.3f;
    public const float GoalBarY = 2.3f;
    public const float BombChance = 0.025f;

    public static void Build(Scene scene)
    {
        var transition = SceneStart.CurtainAndManagers();
        // Opened on its own (a debug start), the scene brings the advertising manager the title would have made.
        SceneStart.EnsureAds();
        SoundTables.AddSceneSounds(Name);

        AddCamera();
        var backdrop = Place(null, "Backdrop", PopItArt.Backdrop, Vector2.Zero, "Background", 0);
        backdrop.transform.localScale = new Vector3(1.02f, 1.02f, 1);

        var burst = AddPopBurst();
        var clip = SoundBank.Effect("BubblePop");
        var designs = new List<Prefab>();
        for (int d = 0; d < PopItArt.Designs.Length; d++) designs.Add(BubblePrefab(PopItArt.Designs[d], burst, clip));

        var game = new GameObject("GameManagerBubbleWrap").AddComponent<GameManagerBubbleWrap>();
        game.transition = transition;
        game.bombChance = BombChance;
        game.spawnHeader = true;
        game.tinyGrid = RowPrefab(designs);
        for (int k = 0; k < PopItShapes.Goals.Length; k++)
            game.gridObjects.Add(GoalShapePrefab(k, designs, burst, clip));
        for (int k = 0; k < PopItShapes.Toys.Length; k++)
            game.otherGameModeObjects.Add(BuildToy(k, burst, clip));
        game.sliderGoals = BuildGoalBar();
        game.unlockedHighScoreSprite = PopItArt.Unlocked;

        BuildScreens(game);
    }

    private static void AddCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.localPosition = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = CameraSize;
        cam.backgroundColor = Color.Hex("#FFF1F6");
    }

    /// <summary>One burst for every bubble: moved to the bubble and emitted where it pops.</summary>
    private static ParticleSystem AddPopBurst()
    {
        var go = new GameObject("PopBurst");
        var ps = go.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.playOnAwake = true;
        main.loop = true;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        main.startLifetime = new ParticleSystem.MinMaxCurve(0.25f, 0.45f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(1.2f, 2.4f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.08f, 0.16f);
        main.startColor = new ParticleSystem.MinMaxGradient(Palette.White, Palette.Lemon);
        main.maxParticles = 200;
        ps.emission.rateOverTime = 0f;
        ps.shape.shapeType = ParticleSystemShapeType.Circle;
        ps.shape.radius = 0.15f;
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.size = new ParticleSystem.MinMaxCurve(1f, (0f, 1f), (1f, 0f));
        ps.sprite = HouseUiArt.Sparkle;
        ps.sortingLayerName = "Foreground";
        return ps;
    }

    private static Prefab BubblePrefab(Color colour, ParticleSystem burst, AudioClip? clip) => new("Bubble", parent =>
    {
        var go = new GameObject("Bubble");
        go.transform.SetParent(parent, false);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = PopItArt.Bubble(colour);
        r.sortingLayerName = "Default";
        r.sortingOrder = 2;
        var pop = go.AddComponent<Pop>();
        pop.spriter = r;
        pop.unPoppedSprite = r.sprite;
        pop.poppedSprite = PopItArt.PoppedBubble(colour);
        pop.ps = burst;
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = clip;
        source.volume = 0.9f;
        pop.audios = source;
        var bomb = Place(go.transform, "Bomb", PopItArt.BombMark, Vector2.Zero, "Default", 3);
        bomb.gameObject.SetActive(false);
        pop.bomb = bomb.gameObject;
        var boom = Place(go.transform, "BombEffect", PopItArt.Boom, Vector2.Zero, "Foreground", 5);
        boom.transform.localScale = new Vector3(1.6f, 1.6f, 1);
        boom.gameObject.SetActive(false);
        pop.bombEffect = boom.gameObject;
        return go;
    });

    private static void FillDesigns(TinyGrid grid, List<Prefab> designs)
    {
        grid.gm = designs;
        for (int d = 0; d < PopItArt.Designs.Length; d++)
        {
            grid.gmbackgroundsNormal.Add(PopItArt.Row(PopItArt.Designs[d], rounded: false));
            grid.gmbackgroundsRounded.Add(PopItArt.Row(PopItArt.Designs[d], rounded: true));
        }
    }

    private static Prefab RowPrefab(List<Prefab> designs) => new("TinyGrid", parent =>
    {
        var go = new GameObject("TinyGrid");
        go.transform.SetParent(parent, false);
        var grid = go.AddComponent<TinyGrid>();
        grid.width = 8;
        grid.height = 1;
        grid.xOffset = 3.5f;
        grid.yOffset = 0f;
        grid.cellSize = Pitch * 2f;
        FillDesigns(grid, designs);
        return go;
    });

    /// <summary>Goal <paramref name="k"/> + 1's shape: its body and bubbles on a child that counts them.</summary>
    private static Prefab GoalShapePrefab(int k, List<Prefab> designs, ParticleSystem burst, AudioClip? clip)
    {
        var layout = PopItShapes.Goals[k];
        var colour = PopItArt.GoalColours[k];
        var bubble = BubblePrefab(colour, burst, clip);
        return new Prefab("GoalShape" + (k + 1), parent =>
        {
            var go = new GameObject("GoalShape" + (k + 1));
            go.transform.SetParent(parent, false);
            var grid = go.AddComponent<TinyGrid>();
            grid.width = layout.Columns;
            grid.height = layout.Rows.Length;
            grid.xOffset = 0f;
            // What makes the next row follow at the usual spacing once the shape has risen clear of the spawn line.
            grid.cellSize = 0.35f - ShapeBottom;
            FillDesigns(grid, designs);

            var shape = new GameObject("Shape");
            shape.transform.SetParent(go.transform, false);
            var body = shape.AddComponent<SpriteRenderer>();
            body.sprite = PopItArt.ShapeBody(layout, colour, Pitch, ShapeBottom);
            body.sortingLayerName = "Default";
            body.sortingOrder = 0;
            var counter = shape.AddComponent<CompletedShape>();
            counter.isShape = true;
            counter.defaultPopsNeeded = layout.Count;
            counter.PopsNeeeded = layout.Count;
            LayBubbles(layout, shape.transform, bubble, Pitch, ShapeBottom);
            return go;
        });
    }

    /// <summary>Puts a bubble on every cell of the layout, centred on x, its lowest row at <paramref name="bottom"/>.</summary>
    private static List<Pop> LayBubbles(PopItShapes.Layout layout, Transform parent, Prefab bubble, float pitch, float bottom)
    {
        var pops = new List<Pop>();
        int rows = layout.Rows.Length, cols = layout.Columns;
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < layout.Rows[r].Length; c++)
            {
                if (layout.Rows[r][c] != 'X') continue;
                var b = bubble.Instantiate(parent);
                b.transform.localPosition = new Vector3((c - (cols - 1) / 2f) * pitch, bottom + (rows - 1 - r) * pitch, 0);
                b.transform.localScale = new Vector3(pitch * 2f, pitch * 2f, 1);
                pops.Add(b.GetComponent<Pop>()!);
            }
        return pops;
    }

    private static GameObject BuildToy(int k, ParticleSystem burst, AudioClip? clip)
    {
        var (layout, unlock) = PopItShapes.Toys[k];
        int goal = Array.IndexOf(PopItShapes.Goals, layout);
        var colour = PopItArt.GoalColours[Math.Max(0, goal)];
        var go = new GameObject("Toy" + k);
        float height = (layout.Rows.Length - 1) * ToyPitch;
        go.transform.localPosition = new Vector3(0, -height / 2f - 0.4f, 0);
        var grid = go.AddComponent<TinyGrid>();
        grid.unmovable = true;
        grid.unlockScore = unlock;
        var body = go.AddComponent<SpriteRenderer>();
        body.sprite = PopItArt.ShapeBody(layout, colour, ToyPitch, 0f);
        body.sortingLayerName = "Default";
        var state = go.AddComponent<CheckPoppedState>();
        state.popObjects = LayBubbles(layout, go.transform, BubblePrefab(colour, burst, clip), ToyPitch, 0f);
        go.SetActive(false);
        return go;
    }

    private static SliderGoals BuildGoalBar()
    {
        var go = new GameObject("SliderGoals");
        go.transform.localPosition = new Vector3(0, GoalBarY, 0);
        var bar = go.AddComponent<SliderGoals>();
        var track = Place(go.transform, "Track", PopItArt.GoalTrack, new Vector2(-0.125f, SliderGoals.StartPosition.Y), "Foreground", 0);
        track.transform.localScale = new Vector3(0.95f, 1f, 1);
        bar.scoreNeeded = PopItShapes.GoalScores.ToList();
        var icons = new GameObject?[7];
        for (int i = PopItShapes.Goals.Length - 1; i >= 0; i--)
        {
            var icon = Place(go.transform, "Shape" + (i + 1), PopItArt.GoalIcon(PopItShapes.Goals[i], PopItArt.GoalColours[i]),
                new Vector2(SliderGoals.StartPosition.X, SliderGoals.StartPosition.Y), "Foreground", 10 + (7 - i) * 2);
            var mark = Place(icon.transform, "Reached", PopItArt.GoalReached, new Vector2(0.22f, 0.22f), "Foreground", 11 + (7 - i) * 2);
            mark.gameObject.SetActive(false);
            icons[i] = icon.gameObject;
        }
        (bar.Shape1, bar.Shape2, bar.Shape3, bar.Shape4, bar.Shape5, bar.Shape6, bar.Shape7) = (icons[0], icons[1], icons[2], icons[3], icons[4], icons[5], icons[6]);
        go.SetActive(false);
        return bar;
    }

    private static SpriteRenderer Place(Transform? parent, string name, Sprite sprite, Vector2 at, string layer, int order)
        => SceneSprites.Place(parent, name, sprite, at, layer, order);
}
