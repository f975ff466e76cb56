using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Minigames.Pizza;

/// <summary>
/// Drags the character along the bottom while a pizza game runs: a press anywhere off the interface
/// grabs it, its x then follows the finger (kept inside the view), and a release lets go. Paused or
/// ended games do not move it.
/// </summary>
public class PizzaTamselMovement : Component
{
    public bool isClicked;
    public Camera? camMain;
    public float right_side_ground;
    public BoxCollider2D boxcol = null!;

    protected override void Start()
    {
        camMain = Camera.main;
        float w = FoodSpawnerPizza.instance?.ViewCorner().X ?? 3.6f;
        right_side_ground = w - 0.25f * boxcol.size.X * transform.lossyScale.X;
    }

    protected override void Update()
    {
        var spawner = FoodSpawnerPizza.instance;
        var m = PizzaGameManager.instance;
        if (spawner is null || m is null || !spawner.isSpawning || m.isPaused || m.isGameOver) { isClicked = false; return; }
        if (EventSystem.current.IsPointerOverGameObject()) return;
        if (Input.GetMouseButtonDown(0)) isClicked = true;
        if (Input.GetMouseButtonUp(0)) isClicked = false;
        if (!isClicked || camMain is null) return;
        var world = camMain.ScreenToWorldPoint(Input.mousePosition);
        var p = transform.position;
        transform.position = new Vector3(Math.Clamp(world.X, -right_side_ground, right_side_ground), p.Y, p.Z);
    }
}
