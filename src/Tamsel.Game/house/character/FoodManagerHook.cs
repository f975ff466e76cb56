namespace Tamsel.House;

/// <summary>
/// The character's one call into the kitchen plate, which is not part of the game yet: when an eating
/// or drinking clip ends the kitchen's eat flag clears. The kitchen takes this call over.
/// </summary>
public static class FoodManagerHook
{
    /// <summary>Clears the kitchen's eat flag (<c>FoodManager.eat</c>). No kitchen yet: nothing to clear.</summary>
    public static void ClearEat() { }
}
