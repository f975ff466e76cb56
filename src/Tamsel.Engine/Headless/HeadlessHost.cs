namespace Tamsel.Engine;

/// <summary>
/// Runs the game with no window, GPU or sound device: a fixed 1/60 s step per frame, run as fast as
/// the machine goes, a settable clock and simulated pointer input. Each host owns a fresh runtime and,
/// unless told otherwise, a temporary data folder that it deletes on dispose.
/// </summary>
public sealed partial class HeadlessHost : IDisposable
{
    public const float Step = 1f / 60f;

    private readonly bool _ownsDataDir;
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

    public void Dispose()
    {
        OnDisposing();
        if (_ownsDataDir)
        {
            try { Directory.Delete(DataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    partial void OnDisposing();
}
