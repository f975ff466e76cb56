namespace Tamsel.Art.Rooms;

/// <summary>
/// A tiny seeded random source for scattering pattern details (sprinkles, bubbles, stars). Drawings
/// must look the same on every run and every repaint, so they never use the game's random numbers.
/// </summary>
internal struct Dice
{
    private uint _state;

    public Dice(int seed) => _state = (uint)seed * 2654435761u + 0x9E3779B9u;

    /// <summary>0 (inclusive) to 1 (exclusive).</summary>
    public float Next()
    {
        // xorshift32: plenty for placing dots.
        uint x = _state;
        x ^= x << 13; x ^= x >> 17; x ^= x << 5;
        _state = x == 0 ? 1u : x;
        return (_state >> 8) / 16777216f;
    }

    public float Range(float min, float max) => min + (max - min) * Next();

    public int Pick(int count) => Math.Min(count - 1, (int)(Next() * count));
}
