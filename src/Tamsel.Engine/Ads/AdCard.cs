using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// The stand-in's full-screen advertisement: a dimmed screen, a friendly rounded card saying
/// "Advertisement", a countdown, then a round close button at the card's upper-right corner.
/// Drawn above every canvas of the game, in the usual look of a children's panel without any of the
/// game's art: a thick dark outline, a soft shadow, a header band with a gloss whose text stands at
/// least 3:1 against it, and a drawn cross on the close button, not a letter.
/// </summary>
internal sealed class AdCard : ICanvasRoot
{
    public const int SortingOrder = 32000;

    private static readonly string[] Digits = { "0", "1", "2", "3", "4", "5", "6", "7", "8", "9" };
    private static readonly Color Dim = new(0.05f, 0.05f, 0.12f, 0.82f);
    private static readonly Color Paper = new(1f, 0.97f, 0.92f);
    private static readonly Color Ink = new(0.22f, 0.2f, 0.35f);
    internal static readonly Color Header = new(0.72f, 0.2f, 0.42f);
    private static readonly Color Accent = new(1f, 0.55f, 0.7f);
    internal static readonly Color HeaderInk = Paper;
    private static readonly Color AccentDark = new(0.85f, 0.35f, 0.52f);
    private static readonly Color Sun = new(1f, 0.82f, 0.3f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private readonly AdsStandIn _owner;

    public AdCard(AdsStandIn owner) { _owner = owner; }

    public int sortingOrder => SortingOrder;
    public bool Visible => _owner.IsShowingFullScreen;

    private static RectF Card
    {
        get
        {
            float w = Screen.width, h = Screen.height, side = MathF.Min(w, h);
            float cw = side * 0.82f, ch = side * 0.9f;
            return new RectF((w - cw) / 2, (h - ch) / 2, cw, ch);
        }
    }

    private static float CloseRadius => MathF.Min(Screen.width, Screen.height) * 0.06f;
    internal static Vector2 CloseCentre { get { var c = Card; return new Vector2(c.xMax - CloseRadius * 1.6f, c.yMax - CloseRadius * 1.6f); } }

    public bool CloseButtonContains(Vector2 canvasPoint) => Vector2.Distance(canvasPoint, CloseCentre) <= CloseRadius * 1.3f;
    public bool CardContains(Vector2 canvasPoint) => Card.Contains(canvasPoint);

    public void DrawCanvas(IDrawContext ctx)
    {
        var ad = _owner.Showing;
        if (ad is null) return;
        var m = Matrix3x2.Identity;
        float w = Screen.width, h = Screen.height;
        ctx.Rect(m, new RectF(0, 0, w, h), Dim);

        var c = Card;
        float unit = c.width / 10f, edge = unit * 0.14f, corner = unit * 0.9f;
        // A soft shadow under the card (two widening layers), then the outline, the paper and its shade.
        for (int i = 1; i <= 2; i++)
            ctx.Rect(m, new RectF(c.x - edge * i * 0.5f, c.y - unit * 0.25f - edge * i * 0.5f, c.width + edge * i, c.height + edge * i), Ink.WithAlpha(0.16f), corner + edge * i);
        ctx.Rect(m, new RectF(c.x - edge, c.y - edge, c.width + 2 * edge, c.height + 2 * edge), Ink, corner + edge);
        ctx.Rect(m, c, Paper.Darken(0.08f), corner);
        ctx.Rect(m, new RectF(c.x, c.y + unit * 0.2f, c.width, c.height - unit * 0.2f), Paper, corner);
        var band = new RectF(c.x, c.yMax - unit * 2.2f, c.width, unit * 2.2f);
        ctx.Rect(m, band, Header, corner);
        ctx.Rect(m, new RectF(c.x, band.y, c.width, unit * 1f), Header);
        ctx.Rect(m, new RectF(c.x, band.y - edge * 0.5f, c.width, edge), Ink);
        ctx.Rect(m, new RectF(c.x + unit * 0.7f, band.yMax - unit * 0.45f, c.width * 0.45f, unit * 0.2f), Color.white.WithAlpha(0.3f), unit * 0.1f);
        ctx.Text("Advertisement", m, band, unit * 0.8f, HeaderInk, Centre);

        // A sun with a smile: something cheerful to look at while the countdown runs.
        var sunCentre = new Vector2(c.center.X, c.y + c.height * 0.52f);
        ctx.Circle(m, sunCentre, unit * 2.1f, Sun.Darken(0.15f));
        ctx.Circle(m, sunCentre, unit * 1.9f, Sun);
        // A smile: a dark disc with the sun's face laid over its top, leaving a curve.
        ctx.Circle(m, sunCentre + new Vector2(0, -unit * 0.35f), unit * 0.75f, Ink);
        ctx.Circle(m, sunCentre + new Vector2(0, -unit * 0.12f), unit * 0.78f, Sun);
        ctx.Circle(m, sunCentre + new Vector2(-unit * 1.15f, -unit * 0.25f), unit * 0.28f, Accent.WithAlpha(0.6f));
        ctx.Circle(m, sunCentre + new Vector2(unit * 1.15f, -unit * 0.25f), unit * 0.28f, Accent.WithAlpha(0.6f));
        ctx.Circle(m, sunCentre + new Vector2(-unit * 0.7f, unit * 0.4f), unit * 0.22f, Ink);
        ctx.Circle(m, sunCentre + new Vector2(unit * 0.7f, unit * 0.4f), unit * 0.22f, Ink);

        string line = ad is RewardedAd ? "Watch to the end for a reward!" : "A little break...";
        ctx.Text(line, m, new RectF(c.x, c.y + unit * 1.6f, c.width, unit * 1.2f), unit * 0.55f, Ink, Centre);

        if (!_owner.CloseButtonVisible)
        {
            int left = (int)MathF.Ceiling(_owner.SecondsLeft);
            var badge = new Vector2(c.center.X, c.y + unit * 0.9f);
            ctx.Circle(m, badge, unit * 0.6f, AccentDark);
            ctx.Text(left is >= 0 and <= 9 ? Digits[left] : "9+", m, new RectF(badge.X - unit, badge.Y - unit * 0.6f, unit * 2, unit * 1.2f), unit * 0.7f, Paper, Centre);
            return;
        }
        var cc = CloseCentre;
        float r = CloseRadius;
        ctx.Circle(m, cc - new Vector2(0, r * 0.12f), r * 1.12f, Ink.WithAlpha(0.3f));
        ctx.Circle(m, cc, r * 1.12f, Ink);
        ctx.Circle(m, cc, r, AccentDark);
        ctx.Circle(m, cc + new Vector2(-r * 0.35f, r * 0.4f), r * 0.2f, Color.white.WithAlpha(0.45f));
        // A drawn cross: two rounded bars turned a quarter each way.
        for (int k = -1; k <= 1; k += 2)
        {
            var turn = Matrix3x2.CreateRotation(k * MathF.PI / 4f, cc);
            ctx.Rect(turn, new RectF(cc.X - r * 0.55f, cc.Y - r * 0.13f, r * 1.1f, r * 0.26f), Paper, r * 0.13f);
        }
    }
}
