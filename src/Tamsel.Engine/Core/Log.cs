namespace Tamsel.Engine;

/// <summary>
/// Developer log. Lines go to stderr and to an in-memory tail that tests can read; errors are also
/// numbered and kept apart, so a headless host can tell which were logged while it ran. Writers and
/// readers take one lock: network callbacks log from pool threads.
/// </summary>
public static class Log
{
    public enum Level { Info, Warning, Error }

    public readonly record struct Line(Level Level, string Text);

    /// <summary>An error line with its number (1 for the process's first error).</summary>
    public readonly record struct NumberedError(long Number, string Text);

    private static readonly object _gate = new();
    private static readonly List<Line> _recent = new();
    private static readonly List<NumberedError> _errors = new();
    private static long _errorCount;
    private const int RecentCap = 500;
    private const int ErrorCap = 200;

    /// <summary>When false, lines are only kept in memory (tests and benchmarks keep stderr quiet).</summary>
    public static bool WriteToConsole { get; set; } = true;

    /// <summary>A copy of the last lines, oldest first.</summary>
    public static IReadOnlyList<Line> Recent
    {
        get { lock (_gate) return _recent.ToArray(); }
    }

    /// <summary>How many errors this process has logged; the number of the latest.</summary>
    public static long ErrorCount
    {
        get { lock (_gate) return _errorCount; }
    }

    /// <summary>The errors numbered above <paramref name="number"/> (the newest few hundred at most).</summary>
    public static IReadOnlyList<NumberedError> ErrorsAfter(long number)
    {
        lock (_gate) return _errors.Where(e => e.Number > number).ToArray();
    }

    public static void Info(string text) => Write(Level.Info, text);
    public static void Warning(string text) => Write(Level.Warning, text);
    public static void Error(string text) => Write(Level.Error, text);

    public static void ClearRecent()
    {
        lock (_gate) _recent.Clear();
    }

    public static bool Contains(string fragment)
    {
        lock (_gate)
        {
            foreach (var l in _recent) if (l.Text.Contains(fragment, StringComparison.Ordinal)) return true;
            return false;
        }
    }

    private static void Write(Level level, string text)
    {
        lock (_gate)
        {
            if (_recent.Count >= RecentCap) _recent.RemoveAt(0);
            _recent.Add(new Line(level, text));
            if (level == Level.Error)
            {
                if (_errors.Count >= ErrorCap) _errors.RemoveAt(0);
                _errors.Add(new NumberedError(++_errorCount, text));
            }
        }
        if (WriteToConsole)
            Console.Error.WriteLine(level == Level.Info ? text : $"{level.ToString().ToLowerInvariant()}: {text}");
    }
}
