using System.Numerics;
using MainGame.House.Scripts;
using Tamsel.Core;
using Tamsel.Engine;

namespace Tamsel.Minigames.Pizza;

/// <summary>
/// Starts a pizza game from a client's recipe and drops ingredients and bombs from above the screen
/// while it runs, ever faster: each spawn adds 0.03 to the fall speed factor and takes 0.01 s off the
/// longest pause until it meets the shortest. Bombs keep their own speed. About half the ingredients
/// belong to the recipe. A new spawn never lands within 1.5 units of the last ingredient's x when it
/// can move aside. Objects that fell past y -10 are swept after the next spawn.
/// </summary>
public class FoodSpawnerPizza : UsableFunctions
{
    /// <summary>Spawns never come closer than this to the last ingredient, when there is room.</summary>
    public const float MinSpacing = 1.5f;
    /// <summary>Objects at or below this height are swept away.</summary>
    public const float SweepY = -10f;

    public static FoodSpawnerPizza? instance
    {
        get { var s = RunInstance<FoodSpawnerPizza>.Get(); return s != null && Alive(s) ? s : null; }
    }

    public Transform UIRecipe = null!;
    public Prefab UIIngredientsReq = null!;
    public FoodRecipes? currentRecipe;
    public int currentIngredientsMultiplier;
    public bool isSpawning;

    public float chanceBomb = 0.15f;
    public float minSpeed = 0.08f, maxSpeed = 0.14f;
    public float startAfterTime = 1f;
    public float minRangeTime = 0.7f, maxRangeTime = 1.6f;
    private float _chanceBomb0, _minSpeed0, _maxSpeed0, _startAfterTime0, _minRangeTime0, _maxRangeTime0;

    public float speedMultiplier = 1f;
    public float timer;
    public float lastIngredientDistance;

    public List<Ingredient> ingredients = new();
    public List<Ingredient> deadIngredients = new();
    public Vector2 sizeCamera;
    public Camera? camMain;
    public List<Ingredient> ingredientsSpawned = new();
    /// <summary>Where the falling copies are parented (the game's world); null for the scene's top.</summary>
    public Transform? fallingParent;

    protected override void Awake()
    {
        if (instance is { } live && live != this) { Destroy(this); return; }
        RunInstance<FoodSpawnerPizza>.Set(this);
    }

    protected override void Start()
    {
        camMain = Camera.main;
        var m = PizzaGameManager.instance;
        ingredients.Clear();
        deadIngredients.Clear();
        if (m is not null)
            foreach (var t in m.ingredients) (t.deadIngredient ? deadIngredients : ingredients).Add(t);
        _chanceBomb0 = chanceBomb; _minSpeed0 = minSpeed; _maxSpeed0 = maxSpeed;
        _startAfterTime0 = startAfterTime; _minRangeTime0 = minRangeTime; _maxRangeTime0 = maxRangeTime;
        timer = GameRandom.Range(minRangeTime, maxRangeTime) + startAfterTime;
    }

    /// <summary>Starts a pizza game for <paramref name="recipeName"/>, every amount times <paramref name="ingredientMultiplier"/>; an unknown name starts nothing.</summary>
    public void SetFoodSpawner(string recipeName, int ingredientMultiplier)
    {
        var m = PizzaGameManager.instance;
        if (m is null) return;
        m.isGameOver = false;
        m.playerHealth = 3;
        currentIngredientsMultiplier = ingredientMultiplier;
        currentRecipe = new FoodRecipes();
        var recipe = m.recipes.Find(r => r.name == recipeName);
        if (recipe is null)
        {
            Log.Warning($"pizza: no recipe named '{recipeName}'; nothing to make");
            return;
        }
        currentRecipe.name = recipe.name;
        foreach (var line in recipe.ingredients)
        {
            var row = UIIngredientsReq.Instantiate(UIRecipe).GetComponent<UIIngredient>()!;
            int amount = ingredientMultiplier * line.amount;
            row.UpdateTextNImage(amount.ToString(), line.ingredient?.sprite);
            currentRecipe.ingredients.Add(new Ingredients
            {
                ingredient = line.ingredient,
                namei = line.ingredient?.namei ?? line.namei,
                amount = amount,
                uiIngredient = row,
            });
        }
        m.FindIngredientsOnPizza(currentRecipe.ingredients);
        m.BeginPizzaGame();
        isSpawning = true;
        speedMultiplier = 1f;
        maxRangeTime = _maxRangeTime0;
    }

    /// <summary>The same recipe and multiplier again from the start (after a rewarded advertisement).</summary>
    public void RestartLevel()
    {
        var m = PizzaGameManager.instance;
        RemoveAllObjectsSpawned();
        RevertStatsToOld();
        DestroyRows();
        m?.ChangeMainCanvas((int)PizzaGameManager.canvasType.GameCanvas);
        m?.ClearCatchFlags();
        if (currentRecipe is not null) SetFoodSpawner(currentRecipe.name, currentIngredientsMultiplier);
    }

    public void RemoveAllObjectsSpawned()
    {
        foreach (var o in ingredientsSpawned) if (o != null) Destroy(o.gameObject);
        ingredientsSpawned.Clear();
    }

    public void RevertStatsToOld()
    {
        chanceBomb = _chanceBomb0; minSpeed = _minSpeed0; maxSpeed = _maxSpeed0;
        startAfterTime = _startAfterTime0; minRangeTime = _minRangeTime0; maxRangeTime = _maxRangeTime0;
        timer = GameRandom.Range(minRangeTime, maxRangeTime) + startAfterTime;
    }

    /// <summary>Destroys every requirement row.</summary>
    public void DestroyRows()
    {
        for (int i = UIRecipe.childCount - 1; i >= 0; i--) Destroy(UIRecipe.GetChild(i).gameObject);
    }

    protected override void Update()
    {
        if (!isSpawning) return;
        if (timer > 0) { timer -= Time.deltaTime; return; }
        SpawnOne();
    }

    /// <summary>One spawn, as when the timer runs out.</summary>
    public Ingredient? SpawnOne()
    {
        speedMultiplier += 0.03f;
        if (maxRangeTime > minRangeTime) maxRangeTime -= 0.01f;
        timer = GameRandom.Range(minRangeTime, maxRangeTime);

        Ingredient? copy = null;
        if (GameRandom.value <= chanceBomb && deadIngredients.Count > 0)
        {
            var t = deadIngredients[GameRandom.Range(0, deadIngredients.Count)];
            copy = Copy(t, randomPosition());
            if (copy is not null) SetGravity(copy, maxSpeed * 5f);
        }
        else if (ingredients.Count > 0)
        {
            var t = ingredients[GameRandom.Range(0, ingredients.Count)];
            if (GameRandom.value <= 0.5f && currentRecipe is { ingredients.Count: > 0 } r)
                t = r.ingredients[GameRandom.Range(0, r.ingredients.Count)].ingredient ?? t;
            copy = Copy(t, randomPosition());
            if (copy is not null)
            {
                SetGravity(copy, GameRandom.Range(minSpeed * speedMultiplier, maxSpeed * speedMultiplier));
                lastIngredientDistance = copy.transform.position.X;
            }
        }
        if (copy is not null) ingredientsSpawned.Add(copy);
        Sweep();
        return copy;
    }

    private void Sweep()
    {
        foreach (var o in ingredientsSpawned.ToArray())
        {
            if (o == null) { ingredientsSpawned.Remove(o!); continue; }
            if (o.transform.position.Y <= SweepY)
            {
                ingredientsSpawned.Remove(o);
                Destroy(o.gameObject);
            }
        }
    }

    private Ingredient? Copy(Ingredient template, Vector3 at)
    {
        if (template.template is null) return null;
        var go = template.template.Instantiate(at, fallingParent);
        go.SetActive(true);
        var copy = go.GetComponent<Ingredient>()!;
        copy.namei = template.namei;
        copy.deadIngredient = template.deadIngredient;
        copy.sprite = template.sprite;
        return copy;
    }

    private static void SetGravity(Ingredient i, float scale)
    {
        if (i.GetComponent<Rigidbody2D>() is { } rb) rb.gravityScale = scale;
    }

    /// <summary>The top-right corner of the view in world units (W, H).</summary>
    public Vector2 ViewCorner()
    {
        var cam = camMain ?? Camera.main;
        if (cam is null) return new Vector2(3.6f, 6.4f);
        var p = cam.ScreenToWorldPoint(new Vector3(Screen.width, Screen.height, 0));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A spawn point above the view, kept clear of the last ingredient when there is room.</summary>
    public Vector3 randomPosition()
    {
        var wh = ViewCorner();
        float half = wh.X - 0.25f;
        sizeCamera = new Vector2(half, wh.Y);
        float x = SpacedX(GameRandom.Range(-half, half), lastIngredientDistance, half);
        return new Vector3(x, 1.5f * wh.Y, 0);
    }

    /// <summary>
    /// A drawn x too close to the last ingredient's: moved 1.5 to the far side of it when the draw was
    /// near an edge (within 1.5 of ±<paramref name="half"/>); otherwise kept as drawn.
    /// </summary>
    public static float SpacedX(float drawn, float last, float half)
    {
        if (MathF.Abs(last - drawn) >= MinSpacing) return drawn;
        if (drawn + MinSpacing > half) return last - MinSpacing;
        if (drawn - MinSpacing < -half) return last + MinSpacing;
        return drawn;
    }
}
