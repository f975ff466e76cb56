namespace Tamsel.Minigames.Pizza;

/// <summary>A pizza a client can ask for: its key and its lines, in the order the bubble and the list show them.</summary>
public class FoodRecipes
{
    public string name = "";
    public List<Ingredients> ingredients = new();
}

/// <summary>
/// One line of a recipe: the ingredient (its falling template) and how many to catch. On the working
/// copy of a running pizza game <see cref="amount"/> counts down and <see cref="uiIngredient"/> is its row.
/// </summary>
public class Ingredients
{
    public string namei = "";
    public Ingredient? ingredient;
    public int amount;
    public UIIngredient? uiIngredient;
}
