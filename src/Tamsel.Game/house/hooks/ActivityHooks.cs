using Tamsel.Engine;

namespace Tamsel.House;

/// <summary>The house's calls into the dress-up, which is not part of the game yet.</summary>
public static class DressupHook
{
    /// <summary>Puts the saved look (outfit, eyes, hair) on the character. No dress-up yet: the rig keeps its own look.</summary>
    public static void AsignItems() { }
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
}

/// <summary>The house's calls into the puppy rig, which is not part of the game yet (the scene has no puppy).</summary>
public static class PuppyHook
{
    /// <summary>Makes the puppy on that object bark. No puppy rig yet.</summary>
    public static void Barking(GameObject puppy) { }
}
