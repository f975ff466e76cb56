using System.Numerics;
using Tamsel.Engine;
using static Tamsel.Art.PetSalon.SalonToolArt;

namespace Tamsel.Art.PetSalon;

/// <summary>
/// The salon's buttons, in the house's badge style: a category badge per task with its tool on it, the
/// used-up badge (a soft grey with a tick), the glow of an available task, the done and home badges.
/// </summary>
public static class SalonUiArt
{
    public const int BadgeSize = 220;
    private static readonly Color Ink = Palette.Outline;

    /// <summary>The badge colours and tools of the six tasks, in button order.</summary>
    private static readonly (string name, Color colour, Action<IPainter> tool, float scale)[] _tasks =
    {
        ("spalat", Palette.SkyDeep, DrawShower, 0.56f),
        ("deparazitatExtern", Palette.Grass, DrawPipette, 0.6f),
        ("removefleas", Palette.Sun, DrawMagnifier, 0.56f),
        ("clawcutter", Palette.Coral, DrawClipper, 0.56f),
        ("tuns", Palette.Grape, DrawScissors, 0.56f),
        ("siringa", Palette.Pink, DrawSyringe, 0.6f),
    };

    public static int TaskCount => _tasks.Length;

    /// <summary>The badge of task <paramref name="i"/> (button order).</summary>
    public static Sprite TaskBadge(int i) => Badge("badge." + _tasks[i].name, _tasks[i].colour, p =>
    {
        float s = _tasks[i].scale;
        var inner = new ScaledPainter(p, new Vector2(BadgeSize / 2f - Box * s / 2f, BadgeSize / 2f - 4 - Box * s / 2f), s, BadgeSize, BadgeSize);
        _tasks[i].tool(inner);
    });

    /// <summary>The look of every task button: the picture is on the badge of each task.</summary>
    public static Sprite Available => Cached("badge.available", 8, 8, _ => { });

    /// <summary>A used-up task: soft grey with a big tick.</summary>
    public static Sprite UsedUp => Badge("badge.usedup", Color.Hex("#C9C2D1"), p => Tick(p, new Vector2(BadgeSize / 2f, BadgeSize / 2f), 1f));

    public static Sprite Done => Badge("badge.done", Palette.Grass, p => Tick(p, new Vector2(BadgeSize / 2f, BadgeSize / 2f), 1.15f));

    public static Sprite Home => Badge("badge.home", Palette.Sun, p =>
    {
        var c = new Vector2(BadgeSize / 2f, BadgeSize / 2f);
        Span<Vector2> roof = stackalloc Vector2[] { c + new Vector2(-62, -2), c + new Vector2(0, -58), c + new Vector2(62, -2) };
        p.OutlinedPolygon(roof, Palette.White, 7);
        p.OutlinedRoundedRect(c + new Vector2(-44, -8), new Vector2(88, 66), 10, Palette.White, 7);
        p.RoundedRect(c + new Vector2(-14, 18), new Vector2(28, 40), 8, Palette.Coral);
    });

    /// <summary>The soft pulsing halo behind an available task button.</summary>
    public static Sprite Glow => Cached("badge.glow", 260, 260, p =>
    {
        for (int i = 0; i < 10; i++) p.Circle(new Vector2(130, 130), 128 - i * 4, Palette.Lemon.WithAlpha(0.07f));
    });

    /// <summary>The flea counter's picture.</summary>
    public static Sprite FleaIcon => SalonPropArt.Flea;

    private static void Tick(IPainter p, Vector2 c, float s)
    {
        var pts = new[] { c + new Vector2(-46, 2) * s, c + new Vector2(-12, 36) * s, c + new Vector2(50, -34) * s };
        p.Curve(pts, 34 * s, Ink);
        p.Curve(pts, 20 * s, Palette.White);
    }

    private static Sprite Badge(string name, Color colour, Action<IPainter> content) => Cached(name, BadgeSize, BadgeSize, p =>
    {
        var c = new Vector2(BadgeSize / 2f, BadgeSize / 2f - 4);
        p.SoftShadow(new Vector2(BadgeSize / 2f, BadgeSize - 14), new Vector2(78, 12));
        p.OutlinedBlob(c, new Vector2(BadgeSize / 2f - 18), colour, 9);
        p.Circle(c, BadgeSize / 2f - 40, Palette.Light(colour, 0.55f));
        p.Ellipse(c + new Vector2(-44, -52), new Vector2(20, 12), Palette.White.WithAlpha(0.55f));
        content(p);
    });
}
