using Tamsel.Engine;

namespace Tamsel.House;

/// <summary>
/// The house's calls into the dress-up manager, whose panel is not part of the game yet. The house
/// opens and closes the dress-up (HouseManager.Dressup.cs); what happens inside the panel is the
/// manager's, and its button holders read as null until it exists.
/// </summary>
public static class DressupHook
{
    /// <summary>Puts the saved look (outfit, eyes, hair) on the character. No dress-up yet: the rig keeps its own look.</summary>
    public static void AsignItems() { }

    /// <summary>The dress-up's own start when the house opens it. No dress-up yet.</summary>
    public static void OnEnterDressup() { }

    /// <summary>The shared buy popup's confirm when it buys a dress-up item. No dress-up yet.</summary>
    public static void OnBuyButtonActionClicked() { }

    // Holders of the dress-up's buttons, locked in the first run; null until the dress-up exists.
    public static Transform? categoryButtons => null;
    public static Transform? arrowsUI => null;
    public static Button? closeBtn => null;
    public static Button? buyPopUpCancelBtn => null;
}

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

    // The decoration's buttons, locked in the first run; null until the decoration exists.
    public static Transform? ArrowsMiddle => null;
    public static Transform? ArrowsBottom => null;
    public static Transform? PuzzlePieces => null;
    public static Button? CloseBtn => null;
    public static Button? UnlockBtn => null;
}

/// <summary>The house's calls into the kitchen plate, which is not part of the game yet.</summary>
public static class KitchenHook
{
    /// <summary>True while the character eats a dragged food; no one eats before the kitchen exists.</summary>
    public static bool eat => false;

    /// <summary>Lays the food in stock out on the plate. No plate yet.</summary>
    public static void UpdateFoodPlate() { }
}

/// <summary>The house's calls into the puppy rig, which is not part of the game yet (the scene has no puppy).</summary>
public static class PuppyHook
{
    /// <summary>Makes the puppy on that object bark. No puppy rig yet.</summary>
    public static void Barking(GameObject puppy) { }
}
