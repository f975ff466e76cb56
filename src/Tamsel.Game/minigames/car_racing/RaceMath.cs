using System.Numerics;

namespace CarRacing.Manager;

internal static class RaceMath
{
    /// <summary>Distance in the plane of the race, z ignored.</summary>
    public static float Distance2D(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    /// <summary>The score's time bonus for <paramref name="t"/> seconds of play.</summary>
    public static int TimeBonus(float t) => t switch
    {
        <= 10f => 0,
        <= 25f => 100,
        <= 50f => 75,
        <= 70f => 50,
        <= 100f => 25,
        < 150f => 0,
        _ => 10,
    };

    /// <summary>A whole number (the floor of <paramref name="v"/>) in the game's one invariant number form.</summary>
    public static string Whole(float v) => Tamsel.Core.NumberText.Of((int)MathF.Floor(v));

    public static string Whole(int v) => Tamsel.Core.NumberText.Of(v);
}
