namespace Tamsel.Engine;

/// <summary>
/// Runs the game with no window, GPU or sound device: a fixed 1/60 s step per frame, run as fast as
/// the machine goes, a settable clock and simulated pointer input. Each host owns a fresh runtime and,
/// unless told otherwise, a temporary data folder that it deletes on dispose. An error logged while a
/// host runs fails its test at dispose (routines, tweens and handlers log a throw and carry on, which
/// is right for a player but would hide the fault), unless the test said it expects it.
/// </summary>
public sealed partial class HeadlessHost : IDisposable
{
    public const float Step = 1f / 60f;

    private readonly bool _ownsDataDir;
    private readonly long _errorsBefore;
    private readonly List<string> _expectedErrors = new();
    private bool _anyErrorExpected;
    public Runtime Runtime { get; }
    public string DataDir { get; }

    public HeadlessHost(string? name = null, DateTime? now = null, int? seed = 1, string? dataDir = null)
    {
        _ownsDataDir = dataDir is null;
        DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "tamsel-test-" + (name ?? "host") + "-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(DataDir);
        Runtime = Runtime.Reset(new RuntimeOptions { DataDir = DataDir, Now = now, Seed = seed, Headless = true });
        Log.WriteToConsole = false;
        Log.ClearRecent();
        _errorsBefore = Log.ErrorCount;
        OnCreated();
    }

    partial void OnCreated();

    public TimeState Time => Runtime.Time;

    /// <summary>Runs one frame.</summary>
    public void Frame() => Runtime.Frame(Step);

    public void Frames(int n) { for (int i = 0; i < n; i++) Runtime.Frame(Step); }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void RunSeconds(float seconds)
    {
        int n = (int)Math.Ceiling(seconds / Step - 1e-4);
        Frames(n);
    }

    /// <summary>Runs frames until the condition holds; false when it never did within the limit.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        int limit = (int)Math.Ceiling(maxSeconds / Step);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    /// <summary>Loads a registered scene and runs frames until it is the active one.</summary>
    public Scene LoadScene(string name)
    {
        var op = Runtime.Scenes.LoadAsync(name);
        if (!RunUntil(() => op.isDone, 10f)) throw new TimeoutException($"scene '{name}' did not load");
        Frame(); // let Start run
        return Runtime.Scenes.Active!;
    }

    /// <summary>Paints sprites ahead on worker threads as the window host does (headless runs skip it unless asked).</summary>
    public bool PaintAhead
    {
        get => Runtime.Service<SpritePrepaint>().InHeadless;
        set => Runtime.Service<SpritePrepaint>().InHeadless = value;
    }

    /// <summary>Allows logged errors that contain <paramref name="fragment"/>: the test provokes them on purpose.</summary>
    public HeadlessHost ExpectError(string fragment)
    {
        _expectedErrors.Add(fragment);
        return this;
    }

    /// <summary>Allows any logged error (a test of what happens around failures, whatever they say).</summary>
    public HeadlessHost ExpectErrors()
    {
        _anyErrorExpected = true;
        return this;
    }

    /// <summary>
    /// The errors logged since this host started that no expectation allows. Failures the advertising
    /// stand-in was told to play (its never, fail-load and fail-show modes) are what the test asked
    /// for, so they are always expected.
    /// </summary>
    public IReadOnlyList<string> UnexpectedErrors()
    {
        if (_anyErrorExpected) return [];
        return Log.ErrorsAfter(_errorsBefore)
            .Select(e => e.Text)
            .Where(t => !t.Contains(ScriptedAdFailure, StringComparison.Ordinal))
            .Where(t => !_expectedErrors.Exists(f => t.Contains(f, StringComparison.Ordinal)))
            .ToArray();
    }

    private static readonly string ScriptedAdFailure = "(scripted by " + AdsStandIn.ModeVariable + "=";

    public void Dispose()
    {
        OnDisposing();
        if (_ownsDataDir)
        {
            try { Directory.Delete(DataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        // A test already failing on its own exception keeps its own message.
        bool unwinding = System.Runtime.InteropServices.Marshal.GetExceptionPointers() != 0;
        var unexpected = UnexpectedErrors();
        if (unexpected.Count > 0 && !unwinding)
            throw new UnexpectedErrorLogged(unexpected);
    }

    partial void OnDisposing();
}

/// <summary>A headless run logged errors its test did not say it expects.</summary>
public sealed class UnexpectedErrorLogged(IReadOnlyList<string> errors)
    : Exception($"{errors.Count} unexpected error(s) logged (call {nameof(HeadlessHost)}.{nameof(HeadlessHost.ExpectError)} if the test provokes them):\n  " + string.Join("\n  ", errors))
{
    public IReadOnlyList<string> Errors { get; } = errors;
}
