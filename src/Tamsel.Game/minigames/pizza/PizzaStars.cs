namespace Tamsel.Minigames.Pizza;

/// <summary>The stars a pizza earns from its two catch flags: 3 clean, 2 with one of them, 1 with both.</summary>
public static class PizzaStars
{
    public static int From(bool wrongingredients, bool sameingredients) =>
        wrongingredients && sameingredients ? 1 : wrongingredients || sameingredients ? 2 : 3;
}
