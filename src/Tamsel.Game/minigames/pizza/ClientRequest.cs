using System.Numerics;
using Audio.Manager;
using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Minigames.Pizza;

/// <summary>
/// A waiting client: the recipe it wants (by name), the factor on every amount, its recipe bubble with
/// one icon per line, and its play button. Only the first client of the queue can be served: pressing
/// it (or its play button, which also says "LetsCock") starts its pizza game.
/// </summary>
public class ClientRequest : UsableFunctions
{
    /// <summary>Name of the child that holds the recipe bubble.</summary>
    public const string BubbleName = "Canvas";

    public GameObject? recipeItemsCanvas;
    public Transform? ingredientsHolder;
    public Prefab? ingredientObject;
    public string RecipeName = "";
    public int ingredientMultiplier = 1;
    public GameObject? playBtn;
    /// <summary>Column and row spacing of the bubble's icons (world units); tighter for big recipes.</summary>
    public Vector2 spacing = new(0.5f, 0.46f);

    /// <summary>The play button's press: starts the pizza game with the voice line.</summary>
    public void OnMouseDownFunction()
    {
        if (StartPizza()) VoiceManager.instance?.PlayVoiceSound("LetsCock");
    }

    protected override void OnMouseDown() => StartPizza();

    /// <summary>Starts this client's pizza game when it is first in the queue; false (and nothing done) otherwise.</summary>
    public bool StartPizza()
    {
        var m = PizzaGameManager.instance;
        var spawner = FoodSpawnerPizza.instance;
        if (m is null || spawner is null || m.clientSpawner.clientsWaiting.Count == 0 || m.clientSpawner.clientsWaiting[0] != this) return false;
        if (m.currentCanvas != PizzaGameManager.canvasType.MainCanvas || m.isClosed) return false;
        spawner.DestroyRows();
        spawner.SetFoodSpawner(RecipeName, ingredientMultiplier);
        m.currentClient = this;
        m.ClearCatchFlags();
        m.ChangeMainCanvas((int)PizzaGameManager.canvasType.GameCanvas);
        AudioManager.Instance?.PlaySfxNormal("PlayBTN");
        return true;
    }

    /// <summary>Fills the bubble with one icon per line of <paramref name="recipe"/>, two to a row (three when the recipe is long).</summary>
    public void FillBubble(FoodRecipes recipe)
    {
        if (ingredientsHolder is null || ingredientObject is null) return;
        int n = recipe.ingredients.Count;
        int columns = n <= 4 ? 2 : 3;
        int rows = (n + columns - 1) / columns;
        for (int i = 0; i < n; i++)
        {
            var icon = ingredientObject.Instantiate(ingredientsHolder);
            int row = i / columns, col = i % columns;
            int inRow = Math.Min(columns, n - row * columns);
            icon.transform.localPosition = new Vector3((col - (inRow - 1) / 2f) * spacing.X, ((rows - 1) / 2f - row) * spacing.Y, 0);
            if (icon.GetComponent<SpriteRenderer>() is { } r) r.sprite = recipe.ingredients[i].ingredient?.sprite;
        }
    }

    /// <summary>Shows the recipe bubble and the play button (the client is first now).</summary>
    public void ShowFirst()
    {
        var bubble = recipeItemsCanvas ?? Child(BubbleName);
        bubble?.SetActive(true);
        playBtn?.SetActive(true);
    }

    private GameObject? Child(string name)
    {
        for (int i = 0; i < transform.childCount; i++)
            if (transform.GetChild(i).name == name) return transform.GetChild(i).gameObject;
        return null;
    }
}
