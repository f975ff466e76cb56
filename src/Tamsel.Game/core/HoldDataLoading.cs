using Tamsel.Engine;

namespace Tamsel.Core;

/// <summary>
/// Values handed from one scene to the next within a run; never saved. Each run (each runtime)
/// starts from the defaults below, so a test host never sees an earlier run's values.
/// </summary>
public static class HoldDataLoading
{
    private sealed class Values
    {
        public bool rotate;
        public bool firstTime = true;
        public bool firstTimeAnimation = true;
        public bool landscape;
        public int imageIndex = -1;
        public float xp;
        public int creditXp = 5;
    }

    private static Values V => Runtime.Current.Service<Values>();

    /// <summary>The coming scene load turns the screen; set with <see cref="landscape"/> just before every load.</summary>
    public static bool rotate { get => V.rotate; set => V.rotate = value; }

    /// <summary>No curtain has started yet in this run; only ever goes from true to false.</summary>
    public static bool firstTime { get => V.firstTime; set => V.firstTime = value; }

    /// <summary>The curtain's interstitial event has not fired yet in this run; only ever goes from true to false.</summary>
    public static bool firstTimeAnimation { get => V.firstTimeAnimation; set => V.firstTimeAnimation = value; }

    /// <summary>The coming scene is a landscape one.</summary>
    public static bool landscape { get => V.landscape; set => V.landscape = value; }

    /// <summary>Picture the last curtain closed over; -1 before the first, never reset.</summary>
    public static int imageIndex { get => V.imageIndex; set => V.imageIndex = value; }

    /// <summary>
    /// Experience a minigame earned and the house has not credited yet: set to 5 (not added to), so
    /// several minigames between two house visits credit 5 once; the house clears it to 0.
    /// </summary>
    public static float xp { get => V.xp; set => V.xp = value; }

    /// <summary>Seconds of play (or points) after which a minigame earns its experience.</summary>
    public static int creditXp { get => V.creditXp; set => V.creditXp = value; }
}
