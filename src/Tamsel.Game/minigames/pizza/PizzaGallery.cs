using System.Collections;
using Tamsel.Engine;
using Tamsel.Scenes;

namespace Tamsel.Minigames.Pizza;

/// <summary>
/// A debug scene, "PizzaGallery": the restaurant as the player finds it, then played on by itself to
/// the state TAMSEL_PIZZA names, for looking at the screens that need a pizza game
/// (tests/screenshots/pizza.sh takes its pictures): "catching" (half the recipe caught, things falling),
/// "victory3", "victory2" (one foreign ingredient), "victory1", "blast" (a bomb just caught) and
/// "burnt" (the burnt pizza's card). Anything else leaves the shop as it opens.
/// </summary>
public static class PizzaGallery
{
    public const string SceneName = "PizzaGallery";
    public const int BuildIndex = 94;

    public static void Build(Scene scene)
    {
        PizzaGameScene.Build(scene);
        new GameObject("PizzaGalleryDriver").AddComponent<Driver>();
    }

    private sealed class Driver : Component
    {
        protected override void Start() => StartCoroutine(Play(Environment.GetEnvironmentVariable("TAMSEL_PIZZA") ?? ""));

        private IEnumerator Play(string state)
        {
            if (state.Length == 0) yield break;
            // The curtain opens first.
            yield return new WaitForSeconds(2.6f);
            var m = PizzaGameManager.instance!;
            var food = FoodSpawnerPizza.instance!;
            if (m.clientSpawner.clientsWaiting.Count == 0) yield break;
            var first = m.clientSpawner.clientsWaiting[0];
            first.RecipeName = "Pepperoni";
            first.ingredientMultiplier = 1;
            first.OnMouseDownFunction();
            if (state != "catching") food.timer = 1e6f;
            yield return new WaitForSeconds(0.3f);
            var lines = food.currentRecipe!.ingredients.Select(l => (l.namei, l.amount)).ToList();
            switch (state)
            {
                case "catching":
                    yield return Drop(m, food, lines[0].namei);
                    yield return Drop(m, food, lines[2].namei);
                    break;
                case "blast":
                    yield return Drop(m, food, lines[0].namei);
                    yield return Drop(m, food, "Bomb");
                    break;
                case "burnt":
                    yield return Drop(m, food, "Bomb");
                    break;
                default:
                    if (state == "victory2" || state == "victory1") yield return Drop(m, food, "Olive");
                    if (state == "victory1") for (int i = 0; i < 3; i++) yield return Drop(m, food, lines[0].namei);
                    foreach (var (name, amount) in lines)
                        for (int i = 0; i < amount; i++) yield return Drop(m, food, name);
                    break;
            }
        }

        private static IEnumerator Drop(PizzaGameManager m, FoodSpawnerPizza food, string name)
        {
            var template = m.ingredients.Find(i => i.namei == name);
            if (template?.template is null) yield break;
            var go = template.template.Instantiate(m.player.transform.position, food.fallingParent);
            var copy = go.GetComponent<Ingredient>()!;
            copy.namei = template.namei;
            copy.deadIngredient = template.deadIngredient;
            if (go.GetComponent<Rigidbody2D>() is { } rb) rb.gravityScale = 0f;
            food.ingredientsSpawned.Add(copy);
            yield return new WaitForSeconds(0.15f);
        }
    }
}
