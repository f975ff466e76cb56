using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Minigames.Pizza;

/// <summary>
/// A falling ingredient or bomb, and the hidden template each copy is made from. When a copy's trigger
/// meets the character (tag "Player") it is caught: a bomb burns the pizza, a foreign ingredient or
/// one already complete lowers the stars, a needed one counts down its line and fades its topping in;
/// the pizza is finished when every line reached 0.
/// <para>Once a bomb was caught the pizza is decided: later ingredients pass through uncaught (further
/// bombs still explode), and nothing is caught while no pizza game runs.</para>
/// </summary>
public class Ingredient : UsableFunctions
{
    public const string PlayerTag = "Player";

    public string namei = "";
    public Sprite? sprite;
    public bool deadIngredient;
    public int starsa;
    public int currentStars = 3;
    /// <summary>The builder of this ingredient's copies (set on templates).</summary>
    public Prefab? template;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.gameObject.CompareTag(PlayerTag)) return;
        var m = PizzaGameManager.instance;
        var spawner = FoodSpawnerPizza.instance;
        if (m is null || spawner is null || m.isGameOver || !spawner.isSpawning) return;
        if (!deadIngredient && m.bombCaught) return;
        Catch(m, spawner);
    }

    private void Catch(PizzaGameManager m, FoodSpawnerPizza spawner)
    {
        if (deadIngredient)
        {
            spawner.ingredientsSpawned.Remove(this);
            Destroy(gameObject);
            m.PlayerHealth = m.PlayerHealth - 1;
            m.playerAnimator?.SetTrigger("BadFood");
            m.playerFace?.React(false);
            m.PickedABomb();
        }
        else
        {
            CatchFood(m, spawner);
            spawner.ingredientsSpawned.Remove(this);
            Destroy(gameObject);
        }
        int s = PizzaStars.From(m.wrongingredients, m.sameingredients);
        starsa = s;
        currentStars = s;
        m.ShowStarsInGame(s);
    }

    private void CatchFood(PizzaGameManager m, FoodSpawnerPizza spawner)
    {
        var recipe = spawner.currentRecipe;
        var line = recipe?.ingredients.Find(l => l.namei == namei);
        if (line is null)
        {
            PlayEffect("CatchWrongFood");
            m.wrongingredients = true;
            m.playerAnimator?.SetTrigger("BadFood");
            m.playerFace?.React(false);
            return;
        }
        if (line.amount <= 0)
        {
            m.wrongingredientsPicked++;
            if (m.wrongingredientsPicked >= 3) m.sameingredients = true;
            m.playerAnimator?.SetTrigger("HaveFood");
            // Every catch is heard: one too many gets a soft plop of its own.
            PlayEffect("CatchExtraFood");
            return;
        }
        if (m.ingreditentsObjects.TryGetValue(namei, out var topping) && topping != null)
        {
            m.playerAnimator?.SetTrigger("GoodFood");
            m.playerFace?.React(true);
            float a = topping.color.a;
            topping.color = Color.white.WithAlpha(a + (1f - a) / line.amount);
            if (m.particlesGoodFood is { } ps)
            {
                if (ps.isPlaying) ps.Stop();
                ps.Play();
            }
        }
        line.amount--;
        if (line.amount == 0)
        {
            line.uiIngredient?.UpdateText("0");
            line.uiIngredient?.UpdateCompleted();
            if (recipe!.ingredients.Sum(l => l.amount) == 0)
            {
                int s = PizzaStars.From(m.wrongingredients, m.sameingredients);
                starsa = s;
                m.clientStars.UpdateStars(s, m.wrongingredients);
                PlayEffect("CatchGoodFood");
                m.Victory();
                return;
            }
        }
        else line.uiIngredient?.UpdateText(line.amount.ToString());
        PlayEffect("CatchGoodFood");
    }

    private static void PlayEffect(string name) => Audio.Manager.AudioManager.Instance?.PlaySfxNormal(name);
}
