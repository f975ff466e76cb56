using System.Collections;
using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Core;

/// <summary>
/// Moves a scene on by itself: at start it waits <see cref="waitForSec"/> seconds of game time, then
/// loads <see cref="sceneToLoad"/> asynchronously and holds the load in <see cref="operation"/> until it
/// is done. Hiding its object before the wait ends cancels the move.
/// </summary>
public class ShowTransition : UsableFunctions
{
    public float waitForSec;
    public string sceneToLoad = "";
    /// <summary>The load in progress; null before it starts and once it is done.</summary>
    public AsyncOperation? operation;

    protected override void Start() => StartCoroutine(LoadScene(waitForSec));

    /// <summary>Routine: waits <paramref name="waitForEndAnimation"/>, begins the load of <see cref="sceneToLoad"/>, looks each frame whether it is done, then clears <see cref="operation"/>.</summary>
    public IEnumerator LoadScene(float waitForEndAnimation)
    {
        yield return Extend.GetWait(waitForEndAnimation);
        var op = SceneManager.LoadSceneAsync(sceneToLoad);
        operation = op;
        while (!op.isDone) yield return null;
        operation = null;
    }
}
