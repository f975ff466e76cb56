using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.Runners;
using K = Tamsel.Scenes.RunnerSceneKit;

namespace Tamsel.Scenes;

/// <summary>
/// Template pieces both runners' scenes share: coin formations with their slot group (child 1 and 2
/// the shield and the magnet, child 3 the heart, all hidden until the spawner shows one) and the coin
/// shapes they are laid out in.
/// </summary>
internal static class RunnerTemplates
{
    public const float CoinRadius = 0.3f;

    /// <summary>The kinds of one runner's pickups.</summary>
    public sealed record Kinds(Action<GameObject> Coin, Action<GameObject> Shield, Action<GameObject> Magnet, Action<GameObject, Animator> Heart, Action<GameObject> Mover);

    /// <summary>A line of <paramref name="n"/> coins, 0.8 apart.</summary>
    public static Vector2[] Line(int n, float y = 0f)
    {
        var p = new Vector2[n];
        for (int i = 0; i < n; i++) p[i] = new Vector2(i * 0.8f, y);
        return p;
    }

    /// <summary>An arch of <paramref name="n"/> coins, <paramref name="height"/> high in the middle.</summary>
    public static Vector2[] Arch(int n, float height)
    {
        var p = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)(n - 1);
            p[i] = new Vector2(i * 0.75f, height * 4f * t * (1f - t));
        }
        return p;
    }

    /// <summary>A wave of <paramref name="n"/> coins.</summary>
    public static Vector2[] Wave(int n, float amplitude)
    {
        var p = new Vector2[n];
        for (int i = 0; i < n; i++) p[i] = new Vector2(i * 0.75f, amplitude * MathF.Sin(i * 0.9f));
        return p;
    }

    /// <summary>Two rows of coins.</summary>
    public static Vector2[] Block(int columns)
    {
        var p = new Vector2[columns * 2];
        for (int i = 0; i < columns; i++) { p[i * 2] = new Vector2(i * 0.75f, 0.4f); p[i * 2 + 1] = new Vector2(i * 0.75f, -0.4f); }
        return p;
    }

    /// <summary>
    /// A formation template starting at (<paramref name="x"/>, <paramref name="y"/>): the coins, then the slot
    /// group at <paramref name="slotAt"/> (relative to the formation). The root scrolls at the run's speed
    /// and carries a small trigger at its right end, which meets the removal line once the whole
    /// formation is out of view.
    /// </summary>
    public static Prefab Formation(string name, float x, float y, Vector2[] coins, Vector2 slotAt, Kinds kinds) => new(name, parent =>
    {
        var root = new GameObject(name, parent);
        root.transform.localPosition = new Vector3(x, y, 0);
        kinds.Mover(root);
        float right = 0f;
        for (int i = 0; i < coins.Length; i++)
        {
            var coin = K.Place(root.transform, "Coin" + i, PickupArt.Coin, coins[i], "Foreground", 1).gameObject;
            K.Trigger<CircleCollider2D>(coin, c => c.radius = CoinRadius);
            kinds.Coin(coin);
            right = MathF.Max(right, coins[i].X);
        }
        var tail = root.AddComponent<BoxCollider2D>();
        tail.isTrigger = true;
        tail.size = new Vector2(0.1f, 0.2f);
        tail.offset = new Vector2(right + 1.2f, 0f);

        var slots = new GameObject("Slots", root.transform);
        slots.transform.localPosition = new Vector3(slotAt, 0);
        new GameObject("Anchor", slots.transform).SetActive(false);
        Pickup(slots.transform, "Shield", PickupArt.ShieldPickup, kinds.Shield);
        Pickup(slots.transform, "Magnet", PickupArt.MagnetPickup, kinds.Magnet);
        var heart = new GameObject("Heart", slots.transform);
        K.Place(heart.transform, "Sprite", PickupArt.Heart, Vector2.Zero, "Foreground", 2);
        K.Trigger<CircleCollider2D>(heart, c => c.radius = 0.42f);
        var anim = heart.AddComponent<Animator>();
        anim.runtimeAnimatorController = RunnerClips.HeartPickup();
        kinds.Heart(heart, anim);
        heart.SetActive(false);
        return root;
    });

    private static void Pickup(Transform slots, string name, Sprite sprite, Action<GameObject> kind)
    {
        var go = K.Place(slots, name, sprite, Vector2.Zero, "Foreground", 2).gameObject;
        K.Trigger<CircleCollider2D>(go, c => c.radius = 0.45f);
        kind(go);
        go.SetActive(false);
    }
}
