namespace Tamsel.Engine;

/// <summary>How the direction of each swing of a shake is chosen.</summary>
public enum ShakeMode
{
    /// <summary>Each swing heads roughly opposite the last, turned by up to the full randomness angle either way.</summary>
    Full,
    /// <summary>Swings stay close to one back-and-forth line (a quarter of the randomness), so the shake reads as a wobble.</summary>
    Harmonic,
}
