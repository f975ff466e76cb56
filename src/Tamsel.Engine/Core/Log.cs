namespace Tamsel.Engine;

/// <summary>Developer log. Lines go to stderr and to an in-memory tail that tests can read.</summary>
public static class Log
{
    public enum Level { Info, Warning, Error }

    public readonly record struct Line(Level Level, string Text);

    private static readonly List<Line> _recent = new();
    private const int RecentCap = 500;

    /// <summary>When false, lines are only kept in memory (tests and benchmarks keep stderr quiet).</summary>
    public static bool WriteToConsole { get; set; } = true;

    public static IReadOnlyList<Line> Recent => _recent;

    public static void Info(string text) => Write(Level.Info, text);
    public static void Warning(string text) => Write(Level.Warning, text);
    public static void Error(string text) => Write(Level.Error, text);

    public static void ClearRecent() => _recent.Clear();

    public static bool Contains(string fragment)
    {
        foreach (var l in _recent) if (l.Text.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    private static readonly object _gate = new();

    // Network callbacks may log from pool threads; everything else is the main thread.
    private static void Write(Level level, string text)
    {
        lock (_gate)
        {
            if (_recent.Count >= RecentCap) _recent.RemoveAt(0);
            _recent.Add(new Line(level, text));
        }
        if (WriteToConsole)
            Console.Error.WriteLine(level == Level.Info ? text : $"{level.ToString().ToLowerInvariant()}: {text}");
    }
}
