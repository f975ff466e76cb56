namespace Tamsel.Runners;

/// <summary>
/// The decimal text of the small whole numbers the runners show every second (score, coins), each
/// made once and kept, so the point clock writes no new string in steady play.
/// </summary>
public static class RunnerNumbers
{
    private const int Kept = 10_000;
    private static readonly string?[] _texts = new string?[Kept];

    public static string Text(int n) => n >= 0 && n < Kept ? _texts[n] ??= n.ToString() : n.ToString();

    /// <summary>Makes the texts of 0 to <paramref name="count"/> − 1 now (a run's first quarter hour of points).</summary>
    public static void Warm(int count = 1000)
    {
        for (int i = 0; i < count && i < Kept; i++) _texts[i] ??= i.ToString();
    }
}
