using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// The title screen's drawings: a soft sky with a glowing sun and puffy clouds, two rounded hills,
/// the house on the far hill with a tree beside it, the bubbly "Tamsel" title with a letter in each
/// bright colour, twinkle stars, and the big round green play button. World sprites use 100 pixels
/// a unit, the same as the title's camera (10.8 x 19.2 units on screen).
/// </summary>
public static class TitleArt
{
    public const float PixelsPerUnit = 100f;

    private static readonly Lazy<Sprite> s_sky = new(() => World("TitleSky", 64, 256, DrawSky));
    private static readonly Lazy<Sprite> s_sun = new(() => World("TitleSun", 420, 420, DrawSun));
    private static readonly Lazy<Sprite> s_cloud = new(() => World("TitleCloud", 520, 260, DrawCloud));
    private static readonly Lazy<Sprite> s_farHill = new(() => World("TitleFarHill", 1500, 760, p => DrawHill(p, Palette.Light(Palette.Grass, 0.3f), flowers: false, 0.12f, 0.88f, 0.28f, 0.88f, 26)));
    private static readonly Lazy<Sprite> s_nearHill = new(() => World("TitleNearHill", 2200, 900, p => DrawHill(p, Palette.Grass, flowers: true, 0.28f, 0.72f, 0.2f, 0.62f, 40)));
    private static readonly Lazy<Sprite> s_birds = new(() => World("TitleBirds", 300, 160, DrawBirds));
    private static readonly Lazy<Sprite> s_house = new(() => World("TitleHouse", 560, 600, DrawHouse));
    private static readonly Lazy<Sprite> s_tree = new(() => World("TitleTree", 320, 460, DrawTree));
    private static readonly Lazy<Sprite> s_logo = new(() => new Sprite("TitleLogo", 1000, 440, DrawLogo));
    private static readonly Lazy<Sprite> s_star = new(() => new Sprite("TitleTwinkle", 160, 160, p => p.Star(new Vector2(80, 84), 66, Palette.Lemon, 0.48f, 7)));
    private static readonly Lazy<Sprite> s_play = new(() => new Sprite("TitlePlay", 440, 440, DrawPlay));

    public static Sprite Sky => s_sky.Value;
    public static Sprite Sun => s_sun.Value;
    public static Sprite Cloud => s_cloud.Value;
    public static Sprite FarHill => s_farHill.Value;
    public static Sprite NearHill => s_nearHill.Value;
    public static Sprite House => s_house.Value;
    /// <summary>Two little birds gliding by.</summary>
    public static Sprite Birds => s_birds.Value;
    public static Sprite Tree => s_tree.Value;
    /// <summary>The "Tamsel" title, for the interface (1000 x 440 pixels).</summary>
    public static Sprite Logo => s_logo.Value;
    /// <summary>A twinkle star for the interface.</summary>
    public static Sprite Twinkle => s_star.Value;
    /// <summary>The play button's face: a green disc with a white triangle.</summary>
    public static Sprite PlayButton => s_play.Value;

    private static Sprite World(string name, int w, int h, Action<IPainter> draw) =>
        new(name, w, h, draw) { pixelsPerUnit = PixelsPerUnit };

    private static void DrawSky(IPainter p)
    {
        var top = Palette.SkyDeep;
        var mid = Palette.Sky;
        var low = Palette.Light(Palette.Sky, 0.55f);
        for (int y = 0; y < p.Height; y++)
        {
            float t = y / (float)(p.Height - 1);
            var c = t < 0.55f ? Color.Lerp(top, mid, t / 0.55f) : Color.Lerp(mid, low, (t - 0.55f) / 0.45f);
            p.RoundedRect(new Vector2(0, y), new Vector2(p.Width, 1.2f), 0, c);
        }
    }

    private static void DrawSun(IPainter p)
    {
        var c = new Vector2(210);
        for (int i = 0; i < 6; i++) p.Circle(c, 205 - i * 14, Palette.Lemon.WithAlpha(0.07f + i * 0.02f));
        p.OutlinedBlob(c, new Vector2(104), Palette.Sun, 0);
        p.Circle(c + new Vector2(-30, -32), 26, Palette.White.WithAlpha(0.35f));
    }

    private static void DrawCloud(IPainter p)
    {
        Span<(Vector2 at, float r)> puffs = [(new(130, 168), 78), (new(250, 120), 100), (new(372, 156), 84), (new(260, 190), 62)];
        var rim = Palette.Light(Palette.Lilac, 0.35f);
        foreach (var (at, r) in puffs) p.Circle(at, r + 7, rim);
        foreach (var (at, r) in puffs) p.Circle(at, r, Palette.Shade(Palette.White, 0.08f));
        foreach (var (at, r) in puffs) p.Circle(at - new Vector2(4, 8), r * 0.92f, Palette.White);
    }

    /// <summary>A rounded hill with tufts (and flowers) scattered over the part the screen shows: x and y ranges as fractions.</summary>
    private static void DrawBirds(IPainter p)
    {
        Bird(p, new Vector2(90, 100), 60);
        Bird(p, new Vector2(220, 52), 42);

        static void Bird(IPainter p, Vector2 c, float span)
        {
            Span<Vector2> left = [c + new Vector2(-span, -span * 0.2f), c + new Vector2(-span * 0.45f, -span * 0.45f), c];
            Span<Vector2> right = [c, c + new Vector2(span * 0.45f, -span * 0.45f), c + new Vector2(span, -span * 0.2f)];
            p.Curve(left, span * 0.16f, Palette.Outline);
            p.Curve(right, span * 0.16f, Palette.Outline);
        }
    }

    private static void DrawHill(IPainter p, Color fill, bool flowers, float x0, float x1, float y0, float y1, int count)
    {
        float w = p.Width, h = p.Height;
        p.OutlinedBlob(new Vector2(w / 2, h * 0.98f), new Vector2(w * 0.47f, h * 0.86f), fill, 12);
        // Tufts of grass and, on the near hill, small flowers.
        var tuft = Palette.Shade(fill, 0.18f);
        var rng = new Random(flowers ? 7 : 3);
        for (int i = 0; i < count; i++)
        {
            float x = w * (x0 + (x1 - x0) * (float)rng.NextDouble());
            float y = h * (y0 + (y1 - y0) * (float)rng.NextDouble());
            if (!InsideHill(x, y, w, h)) continue;
            p.Line(new Vector2(x - 10, y), new Vector2(x - 14, y - 20), 6, tuft);
            p.Line(new Vector2(x, y), new Vector2(x, y - 26), 6, tuft);
            p.Line(new Vector2(x + 10, y), new Vector2(x + 14, y - 20), 6, tuft);
            if (!flowers || i % 2 == 1) continue;
            var petal = Palette.Bright[i % Palette.Bright.Length];
            if (petal == fill) petal = Palette.Pink;
            var f = new Vector2(x + 26, y - 8);
            for (int k = 0; k < 5; k++)
            {
                float a = k * MathF.Tau / 5;
                p.Circle(f + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 11, 9, petal);
            }
            p.Circle(f, 7, Palette.Lemon);
        }
    }

    private static bool InsideHill(float x, float y, float w, float h)
    {
        var d = new Vector2((x - w / 2) / (w * 0.43f), (y - h * 0.98f) / (h * 0.8f));
        return d.LengthSquared() < 1f;
    }

    /// <summary>The house on the far hill: a warm cottage with a round roof, glowing windows and a heart over the door.</summary>
    private static void DrawHouse(IPainter p)
    {
        p.SoftShadow(new Vector2(280, 560), new Vector2(220, 30));
        p.OutlinedRoundedRect(new Vector2(352, 92), new Vector2(62, 130), 14, Palette.Chocolate, 10);
        p.OutlinedRoundedRect(new Vector2(92, 262), new Vector2(376, 290), 34, Palette.Cream, 12);
        Span<Vector2> roof = [new(280, 62), new(516, 292), new(44, 292)];
        Shapes.OutlinedPolygon(p, roof, Palette.Coral, 14);
        p.RoundedRect(new Vector2(34, 276), new Vector2(492, 36), 18, Palette.Outline);
        p.RoundedRect(new Vector2(40, 281), new Vector2(480, 24), 12, Palette.Shade(Palette.Coral, 0.2f));
        p.OutlinedBlob(new Vector2(280, 200), new Vector2(46), Palette.Lemon, 9);
        p.Line(new Vector2(280, 158), new Vector2(280, 242), 6, Palette.Outline);
        p.Line(new Vector2(238, 200), new Vector2(322, 200), 6, Palette.Outline);

        p.OutlinedRoundedRect(new Vector2(228, 396), new Vector2(104, 156), 50, Palette.Wood, 9);
        p.Circle(new Vector2(310, 478), 8, Palette.Sun);
        p.Heart(new Vector2(280, 364), 46, Palette.Berry, 5);
        foreach (float x in new[] { 126f, 358f })
        {
            p.OutlinedRoundedRect(new Vector2(x, 370), new Vector2(76, 76), 18, Palette.Lemon, 9);
            p.Line(new Vector2(x + 38, 370), new Vector2(x + 38, 446), 6, Palette.Outline);
            p.Line(new Vector2(x, 408), new Vector2(x + 76, 408), 6, Palette.Outline);
            p.RoundedRect(new Vector2(x - 8, 452), new Vector2(92, 22), 10, Palette.Outline);
            p.RoundedRect(new Vector2(x - 4, 455), new Vector2(84, 14), 7, Palette.Pink);
        }
    }

    private static void DrawTree(IPainter p)
    {
        p.SoftShadow(new Vector2(160, 440), new Vector2(110, 18));
        p.OutlinedRoundedRect(new Vector2(136, 250), new Vector2(48, 190), 20, Palette.Wood, 10);
        var leaf = Palette.Shade(Palette.Grass, 0.08f);
        p.Circle(new Vector2(160, 170), 140, Palette.Outline);
        p.Circle(new Vector2(92, 230), 84, Palette.Outline);
        p.Circle(new Vector2(228, 230), 84, Palette.Outline);
        p.OutlinedBlob(new Vector2(160, 170), new Vector2(130), leaf, 0);
        p.OutlinedBlob(new Vector2(92, 230), new Vector2(74), leaf, 0);
        p.OutlinedBlob(new Vector2(228, 230), new Vector2(74), leaf, 0);
        p.Circle(new Vector2(116, 120), 30, Palette.Light(Palette.Grass, 0.3f));
        foreach (var at in new[] { new Vector2(200, 130), new Vector2(110, 210), new Vector2(230, 240), new Vector2(170, 90) })
        {
            p.Circle(at, 14, Palette.Outline);
            p.Circle(at, 10, Palette.Coral);
        }
    }

    /// <summary>
    /// "Tamsel" on a soft cloud plaque, each letter its own bright colour and a little up or down, so
    /// the word bounces even when still. Letters need the game's font (the window host's); without it
    /// the plaque is drawn alone.
    /// </summary>
    private static void DrawLogo(IPainter p)
    {
        p.SoftShadow(new Vector2(500, 400), new Vector2(430, 34));
        Span<(Vector2 at, float r)> puffs = [(new(150, 240), 120), (new(330, 190), 150), (new(520, 175), 160), (new(700, 195), 150), (new(860, 245), 115), (new(500, 290), 110)];
        foreach (var (at, r) in puffs) p.Circle(at, r + 12, Palette.Outline);
        foreach (var (at, r) in puffs) p.Circle(at, r, Palette.Shade(Palette.Cream, 0.1f));
        foreach (var (at, r) in puffs) p.Circle(at - new Vector2(5, 10), r * 0.94f, Palette.Cream);

        var font = FontAtlas.Default;
        if (font is null) return;
        const string Word = "Tamsel";
        const float Size = 230f;
        var colors = new[] { Palette.Coral, Palette.Sun, Palette.Grass, Palette.SkyDeep, Palette.Grape, Palette.Berry };
        float total = font.MeasureWidth(Word, Size) + 8f * (Word.Length - 1);
        float x = 500 - total / 2;
        for (int i = 0; i < Word.Length; i++)
        {
            string letter = Word[i].ToString();
            float lw = font.MeasureWidth(letter, Size);
            float bob = (i % 2 == 0 ? -12f : 10f);
            p.OutlinedText(letter, new Vector2(x + lw / 2, 222 + bob), Size, colors[i], 16);
            x += lw + 8f;
        }
    }

    // Warm against the green hill it stands on, so the one thing to tap stands out.
    private static readonly Color PlayFill = Palette.Berry;

    private static void DrawPlay(IPainter p)
    {
        var c = new Vector2(220);
        p.SoftShadow(c + new Vector2(6, 186), new Vector2(150, 26));
        p.Circle(c, 196, Palette.Outline);
        p.Circle(c + new Vector2(0, 8), 182, Palette.Shade(PlayFill, 0.35f));
        p.Circle(c, 176, Palette.Shade(PlayFill, 0.12f));
        p.Circle(c - new Vector2(0, 8), 164, PlayFill);
        p.Ellipse(c + new Vector2(-70, -92), new Vector2(54, 30), Palette.White.WithAlpha(0.45f));
        // The triangle sits a little right of centre so it looks centred to the eye.
        Span<Vector2> tri = [c + new Vector2(-52, -86), c + new Vector2(94, 0), c + new Vector2(-52, 86)];
        Span<Vector2> round = stackalloc Vector2[3];
        for (int i = 0; i < 3; i++) round[i] = tri[i] + new Vector2(6, 8);
        p.Polygon(round, Palette.Shade(PlayFill, 0.4f));
        Shapes.OutlinedPolygon(p, tri, Palette.White, 8);
    }
}
