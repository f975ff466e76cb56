using Tamsel.Engine;

namespace Tamsel.Core.UI;

/// <summary>The two buttons of the leave-the-game popup; the scene binds them.</summary>
public class ExitPopup : Component
{
    public GameObject popup = null!;

    /// <summary>Closes the popup; nothing else.</summary>
    public void MoreGames() => popup.SetActive(false);

    /// <summary>Quits the application.</summary>
    public void ExitGame() => Application.Quit();
}
