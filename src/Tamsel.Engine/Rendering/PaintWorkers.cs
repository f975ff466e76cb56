using System.Collections.Concurrent;

namespace Tamsel.Engine;

/// <summary>
/// Worker threads that make sprites' pixels (from the disk cache, else by painting), one fewer than
/// the machine's processors. Two queues: what a frame is waiting for goes first, what is painted
/// ahead for later (other rooms) behind it; a job already queued for later that a frame comes to
/// need is queued again in front and runs once, whichever turn comes first. A thread waiting for
/// jobs helps run the urgent queue itself meanwhile. While a host starts (<see cref="HoldLater"/>),
/// paints for later wait until the first frame is shown.
/// </summary>
public static class PaintWorkers
{
    private static readonly ConcurrentQueue<PaintJob> s_urgent = new(), s_later = new();
    private static readonly SemaphoreSlim s_ready = new(0);
    private static readonly object s_gate = new();
    private static List<PaintJob>? s_held;
    private static int s_started;

    public static int Count { get; } = Math.Max(1, Environment.ProcessorCount - 1);

    internal static void Post(PaintJob job, bool urgent)
    {
        if (Interlocked.Exchange(ref s_started, 1) == 0)
        {
            for (int i = 0; i < Count; i++)
                new Thread(Work) { IsBackground = true, Name = $"sprite painter {i + 1}" }.Start();
        }
        if (!urgent)
        {
            lock (s_gate)
            {
                if (s_held is not null) { s_held.Add(job); return; }
            }
        }
        (urgent ? s_urgent : s_later).Enqueue(job);
        s_ready.Release();
    }

    /// <summary>
    /// Keeps paints for later from starting until <see cref="ReleaseLater"/>: a host starting up
    /// gives the first frame's sprites every worker, and paints the rest once that frame is shown.
    /// </summary>
    public static void HoldLater()
    {
        lock (s_gate) s_held ??= new List<PaintJob>();
    }

    public static void ReleaseLater()
    {
        List<PaintJob>? held;
        lock (s_gate) { held = s_held; s_held = null; }
        if (held is null) return;
        foreach (var job in held) Post(job, urgent: false);
    }

    /// <summary>Waits until the job is done, running urgent jobs on this thread while it waits.</summary>
    internal static void Wait(PaintJob job)
    {
        while (!job.IsCompleted && s_urgent.TryDequeue(out var other)) other.Run();
        job.Task.Wait();
    }

    private static void Work()
    {
        while (true)
        {
            s_ready.Wait();
            if (s_urgent.TryDequeue(out var job) || s_later.TryDequeue(out job)) job.Run();
        }
    }
}

/// <summary>One sprite's pixels to make: read from the disk cache when kept there, else painted (and then kept).</summary>
internal sealed class PaintJob
{
    private readonly Sprite _sprite;
    private readonly Action<IPainter> _drawing;
    private readonly SpriteDiskCache? _disk;
    private readonly bool _chain;
    private int _taken;
    private readonly TaskCompletionSource<PaintedPixels?> _done = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public PaintJob(Sprite sprite, Action<IPainter> drawing, SpriteDiskCache? disk, bool chain)
    {
        _sprite = sprite; _drawing = drawing; _disk = disk; _chain = chain;
    }

    public int Version { get; init; }
    public bool Urgent { get; set; }
    public Task<PaintedPixels?> Task => _done.Task;
    public bool IsCompleted => _done.Task.IsCompleted;
    /// <summary>The drawing threw (logged): there is no picture.</summary>
    public bool Failed { get; private set; }

    /// <summary>Makes the pixels, unless another thread has taken the job.</summary>
    public void Run()
    {
        if (Interlocked.Exchange(ref _taken, 1) != 0) return;
        PaintedPixels? result = null;
        // Whatever happens, a frame waiting for this job is not left waiting.
        try { result = Make(); }
        finally { _done.TrySetResult(result); }
    }

    /// <summary>A big picture a frame is waiting for is painted in bands of rows at once; the rest in one piece.</summary>
    private int Bands(int w, int h) => Urgent && (long)w * h >= 250_000 ? Math.Clamp(h / 96, 1, 8) : 1;

    private PaintedPixels? Make()
    {
        int w = _sprite.width, h = _sprite.height;
        byte[]? key = _disk is null ? null : SpriteKey.Of(_sprite);
        PaintedPixels? result = null;
        if (key is not null && _disk!.TryRead(key, w, h, _chain ? PaintedPixels.ChainBytes(w, h) : 0) is { } kept)
            result = _chain ? PaintedPixels.InChain(w, h, kept, fromDisk: true) : new PaintedPixels(w, h, kept) { FromDisk = true };
        if (result is null)
        {
            SoftPainter p;
            try { p = SoftPainter.PaintInBands(w, h, Bands(w, h), _drawing); }
            catch (Exception e)
            {
                // A broken drawing loses its picture, not the game.
                var cause = e is AggregateException { InnerExceptions.Count: > 0 } all ? all.InnerExceptions[0] : e;
                Log.Error($"sprite '{_sprite.name}' failed to paint: {cause.GetType().Name}: {cause.Message}");
                Failed = true;
                return null;
            }
            result = new PaintedPixels(w, h, p.Pixels);
            if (key is not null) _disk!.WriteLater(key, w, h, result.Pixels);
        }
        if (_chain) result.BuildChain();
        return result;
    }
}
