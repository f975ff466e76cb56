namespace Tamsel.Minigames.Basketball;

/// <summary>
/// Where the finger should be, in world x, for a throw from each spawn point to go in: a good window
/// (the arc turns green when the power is enough too) and a near window on each side (yellow). Bounds
/// are included.
/// </summary>
public static class AimWindows
{
    public readonly record struct Window(float goodMin, float goodMax, float nearLeftMin, float nearLeftMax, float nearRightMin, float nearRightMax);

    private static readonly Window[] _windows =
    {
        new(-0.1f, 0.1f, -0.4f, -0.11f, 0.11f, 0.5f),
        new(-0.7f, -0.4f, -1f, -0.71f, -0.39f, -0.1f),
        new(0.7f, 0.9f, 0.45f, 0.69f, 0.91f, 2.5f),
        new(0.9f, 1.2f, 0.65f, 0.89f, 1.21f, 1.45f),
        new(-1f, -0.8f, -1.45f, -1.1f, -0.81f, -0.55f),
    };

    public static int Count => _windows.Length;

    public static Window For(int spawnPoint) => _windows[spawnPoint];
}
