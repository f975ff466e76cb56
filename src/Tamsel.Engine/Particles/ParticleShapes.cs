using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// White particle pictures for <see cref="ParticleSystem.sprite"/>, tinted by each particle's colour:
/// a soft dot, a rounded five-point star and a heart. Drawn once by the window host; shared by all systems.
/// </summary>
public static class ParticleShapes
{
    private const int Size = 64;

    public static readonly Sprite Circle = new("particle-circle", Size, Size, p =>
    {
        var c = new Vector2(Size / 2f, Size / 2f);
        p.Circle(c, Size * 0.48f, Color.white.WithAlpha(0.35f));
        p.Circle(c, Size * 0.40f, Color.white);
    });

    public static readonly Sprite Star = new("particle-star", Size, Size, p =>
    {
        Span<Vector2> pts = stackalloc Vector2[10];
        var c = new Vector2(Size / 2f, Size * 0.53f);
        for (int i = 0; i < 10; i++)
        {
            float r = i % 2 == 0 ? Size * 0.48f : Size * 0.22f;
            // Point 0 straight up; the painter's y grows downward.
            float a = -MathF.PI / 2f + i * MathF.PI / 5f;
            pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        p.Polygon(pts, Color.white);
        p.Circle(c, Size * 0.2f, Color.white);
    });

    public static readonly Sprite Heart = new("particle-heart", Size, Size, p =>
    {
        float r = Size * 0.24f;
        var left = new Vector2(Size * 0.30f, Size * 0.36f);
        var right = new Vector2(Size * 0.70f, Size * 0.36f);
        p.Circle(left, r, Color.white);
        p.Circle(right, r, Color.white);
        Span<Vector2> tip = stackalloc Vector2[]
        {
            new(Size * 0.075f, Size * 0.42f),
            new(Size * 0.925f, Size * 0.42f),
            new(Size * 0.5f, Size * 0.92f),
        };
        p.Polygon(tip, Color.white);
    });
}
