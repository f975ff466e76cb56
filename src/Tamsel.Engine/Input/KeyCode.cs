namespace Tamsel.Engine;

/// <summary>Keys the game asks about. Escape is also the platform back button.</summary>
public enum KeyCode
{
    None,
    Escape,
    Backspace,
    Return,
    /// <summary>The space bar (a typed space).</summary>
    Space,
}
