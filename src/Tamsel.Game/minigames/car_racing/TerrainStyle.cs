using System.Numerics;
using Tamsel.Engine;

namespace CarRacing.Map;

/// <summary>
/// How a theme dresses the ground: the soil fill with its shade band, the top strip (sand, icing, neon
/// edge, moss) with its own shade, and little stones or sprinkles dotted in the soil.
/// </summary>
public sealed record TerrainStyle(string Name, Color Soil, Color SoilDeep, Color Strip, Color StripShade, Color Dots, float StripWidth)
{
    /// <summary>How deep the soil goes under the lowest ground, so no view ever shows its bottom.</summary>
    public const float Depth = 14f;

    /// <summary>
    /// The ground as flat triangles: soil columns down to the bottom, a deep band, the top strip drawn
    /// as quads along each step of the outline with a shade under it, and dots scattered in the soil.
    /// </summary>
    public (Vector2[] vertices, int[] triangles, Color[] colors) Mesh(ReadOnlySpan<Vector2> outline)
    {
        var v = new List<Vector2>();
        var t = new List<int>();
        var c = new List<Color>();
        float bottom = float.MaxValue;
        foreach (var p in outline) bottom = MathF.Min(bottom, p.Y);
        bottom -= Depth;
        void Quad(Vector2 a, Vector2 b, Vector2 cc, Vector2 d, Color col)
        {
            int i = v.Count;
            v.Add(a); v.Add(b); v.Add(cc); v.Add(d);
            t.Add(i); t.Add(i + 1); t.Add(i + 2);
            t.Add(i); t.Add(i + 2); t.Add(i + 3);
            c.Add(col); c.Add(col);
        }
        for (int i = 0; i + 1 < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[i + 1];
            Quad(new Vector2(a.X, bottom), new Vector2(b.X, bottom), b, a, Soil);
            // A darker band a little under the surface gives the soil depth.
            var da = new Vector2(a.X, a.Y - StripWidth * 3.2f);
            var db = new Vector2(b.X, b.Y - StripWidth * 3.2f);
            Quad(new Vector2(a.X, bottom), new Vector2(b.X, bottom), db, da, SoilDeep);
        }
        for (int i = 0; i + 1 < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[i + 1];
            var down = new Vector2(0, -StripWidth);
            Quad(a + down * 1.45f, b + down * 1.45f, b + down * 0.7f, a + down * 0.7f, StripShade);
            Quad(a + down * 0.8f, b + down * 0.8f, b + new Vector2(0, 0.04f), a + new Vector2(0, 0.04f), Strip);
        }
        // Dots in the soil: stones, sprinkles or sparks, placed from the x so they never flicker.
        for (int i = 2; i + 2 < outline.Length; i += 3)
        {
            var p = outline[i];
            float k = Frac(MathF.Sin(p.X * 12.9898f) * 43758.5453f);
            float depth = StripWidth * 4.5f + k * 2.2f;
            var centre = new Vector2(p.X + (k - 0.5f) * 0.6f, p.Y - depth);
            float r = 0.07f + 0.06f * Frac(k * 7.31f);
            Quad(centre + new Vector2(-r, 0), centre + new Vector2(0, -r), centre + new Vector2(r, 0), centre + new Vector2(0, r), Dots);
        }
        return (v.ToArray(), t.ToArray(), c.ToArray());
    }

    private static float Frac(float x) => x - MathF.Floor(x);

    public static readonly TerrainStyle Mermaid = new("Mermaid", Color.Hex("#3FB8B0"), Color.Hex("#2E8F9A"), Color.Hex("#FFE2A8"), Color.Hex("#E8B77E"), Color.Hex("#7FE0D2"), 0.22f);
    public static readonly TerrainStyle Candy = new("Candy", Color.Hex("#9C6248"), Color.Hex("#7D4C3A"), Color.Hex("#FFB8D9"), Color.Hex("#E886B4"), Color.Hex("#FFE27A"), 0.26f);
    public static readonly TerrainStyle Neon = new("Neon", Color.Hex("#3C2F6B"), Color.Hex("#2C2256"), Color.Hex("#5CF2FF"), Color.Hex("#FF5FD2"), Color.Hex("#8C7BFF"), 0.16f);
    public static readonly TerrainStyle Witchy = new("Witchy", Color.Hex("#5B4372"), Color.Hex("#46335A"), Color.Hex("#9BE37A"), Color.Hex("#5FAE5C"), Color.Hex("#FFB347"), 0.22f);
}
