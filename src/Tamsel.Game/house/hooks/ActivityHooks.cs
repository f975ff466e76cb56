using Tamsel.Engine;

namespace Tamsel.House;

/// <summary>
/// The house's calls into the room decoration, which is not part of the game yet. The return from a
/// won puzzle race still opens the raced room in its theme; the decoration's own panel and buttons
/// come with it.
/// </summary>
public static class DecorationHook
{
    /// <summary>The shared buy popup's confirm when it buys a theme. No decoration yet.</summary>
    public static void OnBuyButtonClicked() { }

    /// <summary>Hands the decoration the rooms, the room shown and the theme shown. No decoration yet.</summary>
    public static void Open(GameObject[] rooms, int activeRoom, int theme) { }

    /// <summary>Switches the decoration's buy, race and arrow buttons for the theme shown. No decoration yet.</summary>
    public static void EnableActionButtonsLogic() { }
}

/// <summary>The house's calls into the kitchen plate, which is not part of the game yet.</summary>
public static class KitchenHook
{
    /// <summary>True while the character eats a dragged food; no one eats before the kitchen exists.</summary>
    public static bool eat => false;

    /// <summary>Lays the food in stock out on the plate. No plate yet.</summary>
    public static void UpdateFoodPlate() { }
}
