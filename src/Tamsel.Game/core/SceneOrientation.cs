using Tamsel.Engine;

namespace Tamsel.Core;

/// <summary>
/// The one table of which scene is drawn in landscape and which in portrait: the scene registry's own
/// landscape flag (see GameSetup). The house, the map and every curtain ask it, so a scene's orientation
/// is written down once, where the scene is registered, and a minigame that lands needs no other list.
/// </summary>
public static class SceneOrientation
{
    /// <summary>Whether a scene of that name is registered (exact, case-sensitive name).</summary>
    public static bool IsRegistered(string? sceneName) =>
        !string.IsNullOrEmpty(sceneName) && Runtime.Current.Scenes.Find(sceneName) is not null;

    /// <summary>True for a registered landscape scene; false for portrait ones and for names not registered.</summary>
    public static bool IsLandscape(string? sceneName) =>
        !string.IsNullOrEmpty(sceneName) && Runtime.Current.Scenes.Find(sceneName) is { Landscape: true };

    /// <summary>Whether the scene shown now is a landscape one.</summary>
    public static bool ActiveIsLandscape => SceneManager.GetActiveScene().landscape;

    /// <summary>
    /// Sets the hand-over flags for the coming load of <paramref name="sceneName"/>:
    /// <see cref="HoldDataLoading.landscape"/> is the target's orientation and
    /// <see cref="HoldDataLoading.rotate"/> says whether the screen turns on the way there.
    /// </summary>
    public static void HandOver(string sceneName)
    {
        bool landscape = IsLandscape(sceneName);
        HoldDataLoading.landscape = landscape;
        HoldDataLoading.rotate = landscape != ActiveIsLandscape;
    }
}
