/*
 * Assembles the basketball court in code and hands the pieces to a BasketManager. Build makes the
 * manager first, since the helpers store sprites, colliders and effects in its fields as they go;
 * the thrower precedes the interface because BuildInterface needs the controller. Themes are
 * numbered 0 to 4, and that number indexes the background children, BasketSprites and BallSprites
 * alike, so a new theme means changing those loops and array sizes together.
 */
using System.Numerics;
using Tamsel.Art;
using Tamsel.Art.Basketball;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.Minigames.Basketball;
using L = Tamsel.Minigames.Basketball.BasketCourtLayout;

namespace Tamsel.Scenes;

/// <summary>
/// The basketball layer of the house: the controller on an object of its own, the house's minigame
/// holder <c>MingamesTask</c> whose child 2 is the court (backdrop per theme, hoop with its triggers,
/// floor, walls, spawn points and the thrower), and the court's interface <c>BasketMinigameUI</c>. Both
/// start hidden; the terrace's basketball button opens them.
/// </summary>
public static partial class BasketCourtBuilder
{
    /// <summary>Canvas order of the court's interface: over the house's room wipe, under the house's popups.</summary>
    public const int UiSortingOrder = 9;

    public static BasketManager Build(HouseManager house)
    {
        // The third argument means ignore, so of the 32 layers the ball's layer collides with
        // CourtLayer alone. A collider or trigger put on another layer would not be noticed by the
        // ball.
        for (int layer = 0; layer < 32; layer++) Physics2D.IgnoreLayerCollision(L.BallLayer, layer, layer != L.CourtLayer);
        var basket = new GameObject("BasketManager").AddComponent<BasketManager>();

        var tasks = new GameObject("MingamesTask");
        // Two empty, inactive slots take child indexes 0 and 1 so that the court lands on index 2.
        new GameObject("BathroomTaskSlot", tasks.transform).SetActive(false);
        new GameObject("MinigameSlot", tasks.transform).SetActive(false);
        var court = new GameObject("BasketCourt", tasks.transform);
        court.transform.localPosition = new Vector3(0, -L.CourtDrop, 0);
        house.MingamesTask = tasks;

        BuildBackground(court.transform, basket);
        BuildHoop(court.transform, basket);
        BuildBounds(court.transform);
        var controller = BuildThrower(court, basket);
        basket.BallController = controller;

        var ui = BuildInterface(basket, controller);
        house.BasketMinigameUI = ui;

        court.SetActive(false);
        ui.SetActive(false);

        // A house without the button, or with one lacking a Button component, is left unwired. The
        // handler looks the manager up at press time, so it reaches whichever instance is current
        // and does nothing when there is none.
        if (house.basketMinigame != null && house.basketMinigame.GetComponent<Button>() is { } button)
            button.onClick.AddListener(() =>
            {
                var live = BasketManager.Instance;
                if (live != null) live.OnPlayButtonClicked(false);
            });
        return basket;
    }

    private static void BuildBackground(Transform court, BasketManager basket)
    {
        var background = new GameObject("Background", court);
        // Raised by the same CourtDrop the court was lowered by, so the backdrop ends up level
        // with the holder: -CourtDrop + CourtDrop = 0.
        background.transform.localPosition = new Vector3(0, L.CourtDrop, 0);
        basket.Background = background;
        // Child index equals theme number. The five start hidden, so no backdrop shows until one
        // is switched on.
        for (int theme = 0; theme < 5; theme++)
        {
            var child = new GameObject("Court" + theme, background.transform);
            var sr = child.AddComponent<SpriteRenderer>();
            sr.sprite = CourtArt.Court(theme);
            sr.sortingLayerName = L.SortingLayer;
            sr.sortingOrder = L.CourtOrder;
            child.SetActive(false);
        }
    }

    private static void BuildHoop(Transform court, BasketManager basket)
    {
        var hoop = new GameObject("Hoop", court);
        hoop.transform.localPosition = new Vector3(0, L.RimY, 0);

        var back = hoop.AddComponent<SpriteRenderer>();
        back.sprite = HoopArt.Backboard(0);
        back.sortingLayerName = L.SortingLayer;
        back.sortingOrder = L.BackboardOrder;
        basket.Basket = back;
        basket.BasketSprites = new Sprite[5];
        for (int t = 0; t < 5; t++) basket.BasketSprites[t] = HoopArt.Backboard(t);

        var net = new GameObject("plasaBasket", hoop.transform);
        var netSr = net.AddComponent<SpriteRenderer>();
        netSr.sprite = HoopArt.Net;
        netSr.sortingLayerName = L.SortingLayer;
        netSr.sortingOrder = L.NetOrder;
        var netAnimator = net.AddComponent<Animator>();
        netAnimator.runtimeAnimatorController = BasketAnimators.Net();
        basket.plasaBasket = netAnimator;

        // Runs twice, for side -1 and 1. The two solid circles at x = -RimHalf and RimHalf leave
        // the ring open, so a ball can bounce off an end or drop between them.
        for (int side = -1; side <= 1; side += 2)
        {
            var end = new GameObject(side < 0 ? "RimLeft" : "RimRight", hoop.transform) { tag = L.RimTag, layer = L.CourtLayer };
            end.transform.localPosition = new Vector3(side * L.RimHalf, 0, 0);
            end.AddComponent<CircleCollider2D>().radius = L.RimEndRadius;
        }

        var activate = new GameObject("Activate", court) { tag = L.ActivateTag, layer = L.CourtLayer };
        activate.transform.localPosition = new Vector3(L.ActivateAt, 0);
        var a = activate.AddComponent<BoxCollider2D>();
        a.size = L.ActivateSize;
        a.isTrigger = true;

        var success = new GameObject("SuccessCollider", court) { tag = L.SuccessTag, layer = L.CourtLayer };
        success.transform.localPosition = new Vector3(L.SuccessAt, 0);
        var s = success.AddComponent<BoxCollider2D>();
        s.size = L.SuccessSize;
        s.isTrigger = true;
        // Off at the start, unlike Activate, so a ball passing here registers nothing until this
        // object is enabled. Both triggers are children of the court, not of the hoop, and do not
        // move with the hoop.
        success.SetActive(false);
        basket.SuccessCollider = success;

        basket.LeftEfect = Confetti(court, "LeftEfect", new Vector2(-1.7f, L.RimY + 0.4f), 1);
        basket.RightEfect = Confetti(court, "RightEfect", new Vector2(1.7f, L.RimY + 0.4f), -1);
        basket.SuccessParticles = Sparkles(court, new Vector2(0, L.RimY - 0.5f));
    }

    private static void BuildBounds(Transform court)
    {
        var floor = new GameObject("Floor", court) { tag = L.FailTag, layer = L.CourtLayer };
        // The box is 1 high and centred half a unit under FloorY, which puts its top face exactly
        // at FloorY.
        floor.transform.localPosition = new Vector3(0, L.FloorY - 0.5f, 0);
        floor.AddComponent<BoxCollider2D>().size = new Vector2(12f, 1f);
        for (int side = -1; side <= 1; side += 2)
        {
            var wall = new GameObject(side < 0 ? "WallLeft" : "WallRight", court) { layer = L.CourtLayer };
            // The same offset sideways: with a width of 1, the inner face stands at WallX. A
            // height of 20 around y = 2 covers -8 to 12.
            wall.transform.localPosition = new Vector3(side * (L.WallX + 0.5f), 2f, 0);
            wall.AddComponent<BoxCollider2D>().size = new Vector2(1f, 20f);
        }
    }

    private static BallController BuildThrower(GameObject court, BasketManager basket)
    {
        var spawner = new GameObject("BallSpawner", court.transform);
        basket.BallSpawner = spawner;
        basket.BallSprites = new Sprite[5];
        for (int t = 0; t < 5; t++) basket.BallSprites[t] = BallArt.Ball(t);

        // The controller lives on the court itself, so it is switched off and on together with it.
        var controller = court.AddComponent<BallController>();
        controller.BallTemplate = BallTemplate();
        var points = new GameObject("SpawnPoints", court.transform);
        controller.SpawnPoints = new Transform[L.SpawnPoints.Length];
        for (int i = 0; i < L.SpawnPoints.Length; i++)
        {
            var p = new GameObject("SpawnPoint" + i, points.transform);
            p.transform.localPosition = new Vector3(L.SpawnPoints[i], 0);
            controller.SpawnPoints[i] = p.transform;
        }
        return controller;
    }
}
