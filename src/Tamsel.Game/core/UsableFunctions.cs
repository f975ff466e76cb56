using Tamsel.Engine;

namespace MainGame.House.Scripts;

/// <summary>
/// The shared base of the game's components. Its timed show/hide, delayed-action and currency-text
/// utilities come next; until then it is a plain component.
/// </summary>
public class UsableFunctions : Component
{
}
