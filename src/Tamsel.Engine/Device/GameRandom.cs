namespace Tamsel.Engine;

/// <summary>The game's random source; <c>--seed</c> and tests seed it.</summary>
public sealed class GameRandom
{
    private System.Random _rng;

    public GameRandom() { _rng = Runtime.Current.Options.Seed is int s ? new System.Random(s) : new System.Random(); }

    private static GameRandom I => Runtime.Current.Service<GameRandom>();

    public static void InitState(int seed) => I._rng = new System.Random(seed);

    /// <summary>A whole number from <paramref name="min"/> up to, not including, <paramref name="maxExclusive"/>.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : I._rng.Next(min, maxExclusive);

    /// <summary>A real number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max)
    {
        if (max <= min) return min;
        // NextDouble is [0, 1); stretch one step so the top is reachable.
        double u = I._rng.NextDouble() * (1.0 + 1e-7);
        return (float)Math.Min(max, min + (max - min) * u);
    }

    /// <summary>From 0 to 1, both included.</summary>
    public static float value => Range(0f, 1f);
}
