/*
 * Supplies the race's overlays, its two particle effects and the gates. The sprites are painted
 * through callbacks handed to ArtCache under a fixed name, or for gates under a name built from
 * theme and finish. The two Configure methods only set up a ParticleSystem that the caller owns
 * and place no object themselves; each gives it a sprite from this class. The full-view overlays
 * take their scale from RaceBackdropArt.SkyWorldW, so they stay as wide as the sky.
 */
using System.Numerics;
using Tamsel.Art.CarRacing;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>The race's weather and light: rain drops, fish, the Neon glow, the Witchy mist and the theme gates.</summary>
public static class RaceEffectsArt
{
    /// <summary>
    /// 520 pixels over 3.9 units is about 133 a unit, which makes the 450 pixel canvas 3.375 units
    /// high, close to GateWorldH.
    /// </summary>
    public const float GateWorldW = 3.9f, GateWorldH = 3.4f;

    /// <summary>A soft glow round the edges of the view, pink above and cyan below.</summary>
    public static Sprite NeonGlow => ArtCache.Get("neonglow", 480, 270, p =>
    {
        // Ten faint strips share the outer edge and shrink by 2 pixels each, so the colour builds
        // up toward the edge: at y 21 three of them overlap, at y 5 all ten. The lower strips
        // start 2 lower each time and still end at 270.
        for (int i = 0; i < 10; i++)
        {
            p.RoundedRect(new Vector2(0, 0), new Vector2(480, 26 - i * 2), 0, Color.Hex("#FF5FD2").WithAlpha(0.05f));
            p.RoundedRect(new Vector2(0, 244 + i * 2), new Vector2(480, 26 - i * 2), 0, Color.Hex("#5CF2FF").WithAlpha(0.05f));
        }
    }, 480f / RaceBackdropArt.SkyWorldW);

    /// <summary>A low violet mist along the bottom of the view.</summary>
    public static Sprite WitchyMist => ArtCache.Get("witchymist", 480, 270, p =>
    {
        // Odd rows are shifted by half a step, and each ellipse reaches 70 to the side with 96
        // between centres, so the puffs overlap into an even bank.
        for (int i = 0; i < 8; i++)
        {
            float y = 200 + i * 6;
            for (int j = 0; j < 6; j++) p.Ellipse(new Vector2(j * 96 + (i % 2) * 48, y), new Vector2(70, 26), Color.Hex("#C9B8E8").WithAlpha(0.06f));
        }
    }, 480f / RaceBackdropArt.SkyWorldW);

    public static Sprite Drop => ArtCache.Get("drop", 32, 64, p =>
    {
        p.Ellipse(new Vector2(16, 40), new Vector2(10, 16), Palette.White.WithAlpha(0.85f));
        Span<Vector2> tip = [new(8, 36), new(16, 6), new(24, 36)];
        p.Polygon(tip, Palette.White.WithAlpha(0.85f));
    });

    /// <summary>Soft drops falling across the view (tinted by the theme's sky).</summary>
    public static void ConfigureRain(ParticleSystem ps)
    {
        // At 70 drops a second living 1.6 seconds, about 112 are alive at once, under the limit of
        // 160. Each falls 8 to 11.2 units. The box is 20 wide, a little more than the sky, and the
        // half turn points "up" downward.
        var main = ps.main;
        main.loop = true;
        main.duration = 2f;
        main.startLifetime = 1.6f;
        main.startSpeed = new ParticleSystem.MinMaxCurve(5f, 7f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.12f, 0.2f);
        main.startColor = new ParticleSystem.MinMaxGradient(Palette.White.WithAlpha(0.7f), Palette.Sky.WithAlpha(0.7f));
        main.simulationSpace = ParticleSystemSimulationSpace.Local;
        main.maxParticles = 160;
        ps.emission.rateOverTime = 70f;
        ps.shape.shapeType = ParticleSystemShapeType.Box;
        ps.shape.scale = new Vector3(20f, 0.2f, 1f);
        ps.shape.rotation = 180f;
        ps.sprite = Drop;
        ps.sortingLayerName = "Foreground";
        ps.sortingOrder = 10;
    }

    public static Sprite LittleFish => ArtCache.Get("littlefish", 120, 80, p =>
    {
        var c = new Vector2(52, 40);
        // The tail goes first so the body covers its joint. The fish is painted facing left, the
        // way ConfigureFish sends it.
        Span<Vector2> tail = [c + new Vector2(30, 0), c + new Vector2(62, -24), c + new Vector2(62, 24)];
        p.OutlinedPolygon(tail, Palette.Sun, 5);
        p.OutlinedBlob(c, new Vector2(36, 24), Palette.Sun, 5);
        p.FriendlyEye(c + new Vector2(-16, -4), 9, Palette.Iris[1], new Vector2(-1, 0));
    });

    /// <summary>Little fish swimming slowly across the view, right to left.</summary>
    public static void ConfigureFish(ParticleSystem ps)
    {
        // One fish a second living 9 seconds keeps about nine in view, below the limit of 12. They
        // start 10 units to the right, just past half the sky's width, and travel 14.4 to 23.4
        // units.
        var main = ps.main;
        main.loop = true;
        main.duration = 4f;
        main.startLifetime = 9f;
        main.startSpeed = new ParticleSystem.MinMaxCurve(1.6f, 2.6f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.35f, 0.6f);
        main.startColor = new ParticleSystem.MinMaxGradient(Palette.White, Palette.Bubblegum);
        main.simulationSpace = ParticleSystemSimulationSpace.Local;
        main.maxParticles = 12;
        ps.emission.rateOverTime = 1f;
        ps.shape.shapeType = ParticleSystemShapeType.Box;
        ps.shape.position = new Vector3(10f, 1.5f, 0);
        ps.shape.scale = new Vector3(0.2f, 5f, 1f);
        // "Up" turned a quarter to the left: they swim toward the left edge.
        ps.shape.rotation = 90f;
        ps.sprite = LittleFish;
        ps.sortingLayerName = "Background";
        ps.sortingOrder = 4;
    }

    /// <summary>The theme's gate over the start and the finish: two posts and an arch in the theme's colours.</summary>
    public static Sprite Gate(int theme, bool finish)
    {
        theme = Math.Clamp(theme, 0, 3);
        return ArtCache.Get("gate." + theme + (finish ? ".finish" : ".start"), 520, 450, p => PaintGate(p, theme, finish), 520f / GateWorldW);
    }

    /// <summary>
    /// Both colour tables are indexed by the clamped theme and need four entries each.
    /// </summary>
    private static readonly Color[] GatePosts = { Color.Hex("#FF8F7E"), Color.Hex("#FF9EC4"), Color.Hex("#5CF2FF"), Color.Hex("#9D86E8") };
    private static readonly Color[] GateArch = { Color.Hex("#FFE2A8"), Color.Hex("#FFFFFF"), Color.Hex("#FF5FD2"), Color.Hex("#9BE37A") };

    private static void PaintGate(IPainter p, int theme, bool finish)
    {
        var post = GatePosts[theme];
        var arch = GateArch[theme];
        p.OutlinedRoundedRect(new Vector2(30, 110), new Vector2(44, 336), 20, post, 7);
        p.OutlinedRoundedRect(new Vector2(446, 110), new Vector2(44, 336), 20, post, 7);
        Span<Vector2> band = stackalloc Vector2[16];
        for (int i = 0; i < band.Length; i++)
        {
            float t = i / (band.Length - 1f);
            // The arch runs from x 52 to 468, the middle lines of the two posts, and rises from y
            // 130 to about 40. Its ends lie below the post tops at 110 and are painted later, so
            // they hide them.
            band[i] = new Vector2(52 + t * 416, 130 - MathF.Sin(t * MathF.PI) * 90);
        }
        p.Curve(band, 70, Palette.Outline);
        p.Curve(band, 56, arch);
        for (int i = 1; i < band.Length - 1; i += 2) p.Circle(band[i], 9, Palette.Bright[(i + theme) % Palette.Bright.Length]);
        if (finish)
        {
            p.RoundedRect(new Vector2(180, 60), new Vector2(160, 60), 14, Palette.Outline);
            // Six squares of 24.7 by two of 24 fill the dark plate and leave a rim of about 6
            // pixels.
            for (int y = 0; y < 2; y++)
            for (int x = 0; x < 6; x++)
                p.RoundedRect(new Vector2(186 + x * 24.7f, 66 + y * 24), new Vector2(24.7f, 24), 2, (x + y) % 2 == 0 ? Palette.White : Color.Hex("#5E4D6E"));
        }
        else p.Star(new Vector2(260, 86), 34, Palette.Lemon, 0.5f, 6);
    }
}
