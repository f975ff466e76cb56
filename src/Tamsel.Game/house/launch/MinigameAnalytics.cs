using Tamsel.Engine;

namespace Tamsel.House.Launch;

/// <summary>The analytics event of each minigame, by its number; the house and the map send the same names.</summary>
public static class MinigameAnalytics
{
    public static readonly string[] Events =
        { "CarMinigame", "PetSalon", "Basket", "Coloring", "PetPark", "UnderWater", "Pizza", "WackAMole", "Popit" };

    /// <summary>Sends the custom event of minigame 0 to 8, without parameters; any other number sends nothing.</summary>
    public static void Track(int minigame)
    {
        if (minigame < 0 || minigame >= Events.Length) return;
        Analytics.CustomEvent(Events[minigame]);
    }
}
