using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// A named drawable. Either a procedural drawing (rendered once into a cached texture by the window
/// host, on worker threads, never in headless runs unless they opt in) or a picture file. Sizes are
/// in pixels; <see cref="pixelsPerUnit"/> turns them into world units for sprite renderers.
/// </summary>
public sealed class Sprite
{
    public string name { get; }
    public int width { get; }
    public int height { get; }
    public float pixelsPerUnit { get; init; } = 100f;
    /// <summary>Pivot as a fraction of the size, (0.5, 0.5) the centre.</summary>
    public Vector2 pivot { get; init; } = new(0.5f, 0.5f);
    /// <summary>Draws the picture into a canvas of <see cref="width"/> x <see cref="height"/> pixels, y down.</summary>
    public Action<IPainter>? Drawing { get; }
    /// <summary>A picture file to load instead of a drawing.</summary>
    public string? FilePath { get; }
    /// <summary>Pixels the game writes itself, uploaded row bands at a time (see <see cref="PixelTexture"/>).</summary>
    public PixelTexture? Pixels { get; }

    public Sprite(string name, int width, int height, Action<IPainter> drawing)
    {
        this.name = name; this.width = width; this.height = height; Drawing = drawing;
    }

    public Sprite(string name, int width, int height, string filePath)
    {
        this.name = name; this.width = width; this.height = height; FilePath = filePath;
    }

    internal Sprite(string name, int width, int height, PixelTexture pixels)
    {
        this.name = name; this.width = width; this.height = height; Pixels = pixels;
    }

    /// <summary>Size in world units.</summary>
    public Vector2 worldSize => new(width / pixelsPerUnit, height / pixelsPerUnit);

    /// <summary>Bumped when the drawing must be rendered again (a painted canvas).</summary>
    public int Version { get; private set; }
    public void Invalidate() => Version++;

    private PaintJob? _prepaint;

    /// <summary>
    /// Whether the window's renderer holds a texture of this sprite (it says so when it uploads and
    /// when it releases one), so painting ahead can skip what is already on the GPU.
    /// </summary>
    public bool HasTexture { get; private set; }

    /// <summary>For the renderer: a texture of this sprite was uploaded, or released.</summary>
    public void MarkTexture(bool uploaded) => HasTexture = uploaded;

    /// <summary>Pixels painted ahead are waiting for the first draw to take them (or still being painted).</summary>
    public bool HasPaintedAhead => _prepaint is not null;

    /// <summary>A paint is still running (or queued) on a worker.</summary>
    public bool IsPaintingAhead => _prepaint is { IsCompleted: false };

    /// <summary>The paint under way was asked for by a frame that is waiting for it, not ahead of time.</summary>
    public bool IsPaintingForFrame => _prepaint is { IsCompleted: false, Urgent: true };

    /// <summary>
    /// Paints the drawing on a worker thread now (or reads it from the runtime's
    /// <see cref="SpriteDiskCache"/>), behind what frames are waiting for, so its first draw only
    /// uploads the pixels instead of stalling the frame. Drawings must then be pure functions of the
    /// painter (ours are). False when there is nothing to do: a picture file, a texture already made,
    /// a paint already under way.
    /// </summary>
    public bool Prepaint() => StartPaint(urgent: false);

    /// <summary>
    /// For a renderer about to draw the sprite: paints it on a worker ahead of everything painted for
    /// later, or moves a paint queued for later to the front. False when there is nothing to paint.
    /// </summary>
    public bool PaintForFrame()
    {
        if (_prepaint is { } job)
        {
            if (job.IsCompleted) return true;
            if (!job.Urgent) { job.Urgent = true; PaintWorkers.Post(job, urgent: true); }
            return true;
        }
        return StartPaint(urgent: true);
    }

    private bool StartPaint(bool urgent)
    {
        if (Drawing is null || _prepaint is not null || HasTexture) return false;
        var rt = Runtime.Current;
        var job = new PaintJob(this, Drawing, rt.TryService<SpriteDiskCache>(), chain: !rt.Options.Headless)
        {
            Version = Version,
            Urgent = urgent,
        };
        _prepaint = job;
        PaintWorkers.Post(job, urgent);
        return true;
    }

    /// <summary>Waits for a paint under way (helping with urgent ones meanwhile); false when none.</summary>
    public bool WaitPainted()
    {
        if (_prepaint is not { } job) return false;
        if (!job.IsCompleted) { PaintForFrame(); PaintWorkers.Wait(job); }
        return true;
    }

    /// <summary>The last paint taken had a drawing that threw (logged).</summary>
    public bool PaintFailed { get; private set; }

    /// <summary>
    /// The pixels painted ahead by <see cref="Prepaint"/> (waiting for them if need be), or null: none,
    /// the drawing threw (<see cref="PaintFailed"/>), or the sprite changed since.
    /// </summary>
    public PaintedPixels? TakePrepainted()
    {
        var job = _prepaint;
        if (job is null) return null;
        WaitPainted();
        _prepaint = null;
        PaintFailed = job.Failed;
        var p = job.Task.Result;
        return job.Version == Version ? p : null;
    }

    /// <summary>Forgets pixels painted ahead that no draw took (their scene is gone).</summary>
    internal void DropPaintedAhead() => _prepaint = null;

    public override string ToString() => $"Sprite({name})";
}

/// <summary>
/// What a procedural drawing may draw, in the sprite's own pixels (origin top-left, y down).
/// Shapes are anti-aliased by the painter that renders them.
/// </summary>
public interface IPainter
{
    int Width { get; }
    int Height { get; }
    void Circle(Vector2 centre, float radius, Color fill);
    void Ellipse(Vector2 centre, Vector2 radii, Color fill);
    void Ring(Vector2 centre, float innerRadius, float outerRadius, Color fill);
    void RoundedRect(Vector2 topLeft, Vector2 size, float radius, Color fill);
    void Polygon(ReadOnlySpan<Vector2> points, Color fill);
    void Line(Vector2 a, Vector2 b, float thickness, Color color);
    /// <summary>A smooth open curve through the points (catmull-rom), drawn with round caps.</summary>
    void Curve(ReadOnlySpan<Vector2> points, float thickness, Color color);
    void Text(string text, Vector2 centre, float size, Color color);
}
