using Tamsel.Engine;

namespace Tamsel.House;

/// <summary>The house's calls into the kitchen plate, which is not part of the game yet.</summary>
public static class KitchenHook
{
    /// <summary>True while the character eats a dragged food; no one eats before the kitchen exists.</summary>
    public static bool eat => false;

    /// <summary>Lays the food in stock out on the plate. No plate yet.</summary>
    public static void UpdateFoodPlate() { }
}
