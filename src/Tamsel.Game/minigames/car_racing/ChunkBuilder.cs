using System.Numerics;
using CarRacing.Map;
using CarRacing.Player;
using Tamsel.Art;
using Tamsel.Engine;

namespace CarRacing;

/// <summary>
/// Makes one track chunk: its children 0 to 3 are the coins of each theme (hidden until the car comes
/// near), then the ground (tagged "Map", on the ground layer, drawn in the theme's style with an edge
/// collider along its outline) and the trigger that shows the next chunk's coins. The finish chunk
/// has the puzzle piece as child 4 and the finish flag as child 7, with the finish line between.
/// </summary>
internal static class ChunkBuilder
{
    public const string MapTag = "Map";
    public const float CoinRadius = 0.32f;
    /// <summary>Where, in its own chunk, the trigger that shows the next chunk's coins stands.</summary>
    public const float CoinTriggerX = 30f;

    public static GameObject Build(ChunkShape shape, TerrainStyle style, Transform parent)
    {
        var root = new GameObject("Map - " + shape.Number);
        root.transform.SetParent(parent, false);
        for (int t = 0; t < TrackChunks.Themes; t++) BuildCoins(root.transform, shape, t);
        if (shape.Number == TrackChunks.Finish)
        {
            BuildPiece(root.transform, shape);
            BuildGround(root.transform, shape, style);
            BuildFinishLine(root.transform, shape);
            BuildFlag(root.transform, shape);
        }
        else
        {
            BuildGround(root.transform, shape, style);
            BuildCoinTrigger(root.transform, shape);
        }
        if (shape.Number == TrackChunks.Start) BuildWall(root.transform, shape.First.X, shape.First.Y);
        if (shape.Number == TrackChunks.Finish) BuildWall(root.transform, shape.Last.X, shape.Last.Y);
        return root;
    }

    private static void BuildCoins(Transform chunk, ChunkShape shape, int theme)
    {
        var group = new GameObject("Coins - " + theme);
        group.transform.SetParent(chunk, false);
        var spots = shape.Coins[theme];
        for (int i = 0; i < spots.Length; i++)
        {
            var coin = new GameObject("Coin") { tag = PlayerControl.CoinTag };
            coin.transform.SetParent(group.transform, false);
            coin.transform.localPosition = new Vector3(spots[i], 0);
            var c = coin.AddComponent<CircleCollider2D>();
            c.radius = CoinRadius;
            c.isTrigger = true;
            // The picture spins on a child, so the coin's reach does not shrink and grow with it.
            Face(coin.transform, RacePickupArt.Coin, RacePickupArt.CoinSpin(i % 4));
        }
        group.SetActive(false);
    }

    /// <summary>A pickup's picture on a child of its own, with the animator that moves it.</summary>
    public static SpriteRenderer Face(Transform pickup, Sprite sprite, AnimatorController motion)
    {
        var face = new GameObject("Face");
        face.transform.SetParent(pickup, false);
        var sr = face.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.sortingLayerName = "Furniture";
        sr.sortingOrder = RaceResources.PickupOrder;
        face.AddComponent<Animator>().runtimeAnimatorController = motion;
        return sr;
    }

    private static void BuildGround(Transform chunk, ChunkShape shape, TerrainStyle style)
    {
        var ground = new GameObject("Terrain") { tag = MapTag, layer = GroundSensor.GroundLayer };
        ground.transform.SetParent(chunk, false);
        var mesh = ground.AddComponent<MeshRenderer2D>();
        var (v, t, c) = style.Mesh(shape.Outline);
        mesh.SetMesh(v, t, c);
        mesh.sortingLayerName = "Furniture";
        mesh.sortingOrder = RaceResources.TerrainOrder;
        var edge = ground.AddComponent<EdgeCollider2D>();
        edge.points = shape.Outline;
        edge.sharedMaterial = Ground;
    }

    /// <summary>The ground grips the tyres.</summary>
    private static readonly PhysicsMaterial2D Ground = new(1f, 0f, "RaceGround");

    private static void BuildCoinTrigger(Transform chunk, ChunkShape shape)
    {
        var go = new GameObject("ActivateCoins");
        go.transform.SetParent(chunk, false);
        float x = shape.Number == TrackChunks.Start ? 60f : CoinTriggerX;
        go.transform.localPosition = new Vector3(x, shape.HeightAt(x) + 2f, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.6f, 12f);
        box.isTrigger = true;
        go.AddComponent<ActivateCoins>();
    }

    private static void BuildPiece(Transform chunk, ChunkShape shape)
    {
        const float x = -6f;
        var piece = new GameObject("Puzzle") { tag = PlayerControl.PuzzleTag };
        piece.transform.SetParent(chunk, false);
        piece.transform.localPosition = new Vector3(x, shape.HeightAt(x) + 1.3f, 0);
        var box = piece.AddComponent<BoxCollider2D>();
        box.size = new Vector2(1.1f, 1.1f);
        box.isTrigger = true;
        Face(piece.transform, RacePickupArt.PuzzlePiece, RacePickupArt.Bob("PuzzleBob"));
        piece.SetActive(false);
    }

    private static void BuildFinishLine(Transform chunk, ChunkShape shape)
    {
        var line = new GameObject("FinishLine") { tag = PlayerControl.FinishTag };
        line.transform.SetParent(chunk, false);
        line.transform.localPosition = new Vector3(0, shape.HeightAt(0) + 3f, 0);
        var box = line.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.8f, 8f);
        box.isTrigger = true;
    }

    private static void BuildFlag(Transform chunk, ChunkShape shape)
    {
        var flag = new GameObject("Flag");
        flag.transform.SetParent(chunk, false);
        flag.transform.localPosition = new Vector3(0.6f, shape.HeightAt(0.6f) + 1.55f, 0);
        var sr = flag.AddComponent<SpriteRenderer>();
        sr.sprite = RacePickupArt.FinishFlag;
        sr.sortingLayerName = "Default";
        sr.sortingOrder = 5;
        flag.AddComponent<Animator>().runtimeAnimatorController = RacePickupArt.Wave("FlagWave");
    }

    // The ends of the track hold a soft bumper, so the car cannot drive off either end.
    private static void BuildWall(Transform chunk, float x, float y)
    {
        var wall = new GameObject("Bumper");
        wall.transform.SetParent(chunk, false);
        wall.transform.localPosition = new Vector3(x, y + 5f, 0);
        var box = wall.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.5f, 10f);
        var sr = wall.AddComponent<SpriteRenderer>();
        sr.sprite = RacePickupArt.Bumper;
        sr.sortingLayerName = "Furniture";
        sr.sortingOrder = RaceResources.TerrainOrder + 1;
    }
}
