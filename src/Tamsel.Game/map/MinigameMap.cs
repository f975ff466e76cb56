namespace MainGame.Map;

/// <summary>
/// The minigames the map shows, one place each, in the order of their analytics numbers. A place only
/// names its scene: whether the game is in this build is the scene registry's answer, so a game that
/// lands needs its registration and nothing here.
/// </summary>
public static class MinigameMap
{
    public const string SceneName = "Map_Scene";
    public const int BuildIndex = 2;

    /// <summary>One place of the map: its scene, its analytics number and the short name on its tag.</summary>
    public sealed record Place(string scene, int analytics, string label);

    public static readonly Place[] Places =
    {
        new("CarRacing", 0, "Race"),
        new(Tamsel.Scenes.PetSalonScene.Name, 1, "Salon"),
        new("SwipeBasketball", 2, "Hoops"),
        new("MainScene", 3, "Colors"),
        new("PetParkScene", 4, "Park"),
        new("UnderWaterScene", 5, "Sea"),
        new("PizzaGameScene", 6, "Pizza"),
        new("WhackAMole_MainScene", 7, "Moles"),
        new("BubbleWrapScene", 8, "Pop-it"),
    };
}
