using Tamsel.Core;
using Tamsel.Engine;

namespace Loading;

/// <summary>
/// Offers the scene load to buttons of the scene data, and stays for the whole run. Awake: the first
/// manager of a run becomes <see cref="Instance"/> and survives scene loads; one that arrives while it
/// lives removes its own object.
/// </summary>
public class LoadingScreenManager : Component
{
    /// <summary>The live manager; null before one woke.</summary>
    public static LoadingScreenManager? Instance
    {
        get
        {
            var m = RunInstance<LoadingScreenManager>.Get();
            return m == null ? null : m;
        }
    }

    protected override void Awake() => RunInstance.Claim(this);

    /// <summary>Starts loading <paramref name="sceneName"/> asynchronously (<see cref="LoadingScreen.LoadScene"/>).</summary>
    public void LoadScene(string sceneName) => LoadingScreen.LoadScene(sceneName);
}
