using Tamsel.Engine;

namespace Tamsel.Minigames.Pizza;

/// <summary>The result of the last pizza on the victory card: three stars (each with a filled child), a line of text, and the stars it pays into the jar.</summary>
public class LevelStars : Component
{
    public const string PerfectText = "Perfect match";
    public const string DifferentText = "Different ingredients on pizza";
    public const string TooManyText = "Too many ingredients";
    public const string FiascoText = "Fiasco!";
    public const string BombText = "Caught the Bomb";

    public GameObject star1 = null!, star2 = null!, star3 = null!;
    public Text pizzaStatus = null!;
    public int finalStars;

    /// <summary>Shows the stars for <paramref name="score"/> and picks the text; a score of 2 tells a foreign ingredient from surplus by <paramref name="wrongingredient"/>.</summary>
    public void UpdateStars(int score, bool wrongingredient)
    {
        Filled(star1).SetActive(score > 0);
        Filled(star2).SetActive(score > 1);
        Filled(star3).SetActive(score > 2);
        if (PizzaGameManager.instance is { } m) m.pendingAnimationStars = 0;
        (pizzaStatus.text, finalStars) = score switch
        {
            >= 3 => (PerfectText, 3),
            2 => (wrongingredient ? DifferentText : TooManyText, 2),
            1 => (FiascoText, 1),
            _ => (BombText, 0),
        };
    }

    /// <summary>Adds the last pizza's stars to the jar (a burnt pizza adds none).</summary>
    public void UpdateSaveStars() => PizzaGameManager.instance?.AddStarsToJar(finalStars);

    private static GameObject Filled(GameObject star) => star.transform.GetChild(0).gameObject;
}
