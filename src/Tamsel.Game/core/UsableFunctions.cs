using System.Collections;
using Tamsel.Engine;

namespace MainGame.House.Scripts;

/// <summary>
/// The common base of the game's components: a plain component with a library of utilities that each
/// derived component calls as its own. It overrides no handler and declares nothing virtual.
/// <para>Routine members build an iterator and return it unstarted: the caller starts it on a host of its
/// choice, normally itself. <see cref="ExecuteMethodAfterSec"/> and <see cref="LoadAsyncScene"/> start
/// theirs on this component. The others act at once.</para>
/// <para>Timing follows the engine's routines: the first step runs inside the start call; a wait resumes at
/// the first frame at which that much scaled time has passed (a wait of 0 at the next frame); time scale 0
/// freezes waits, zooms and counts; hiding or destroying the host's object ends its routines for good, and
/// a start on a hidden host does nothing. Every wait goes through <see cref="Extend.GetWait"/>, so no wait
/// allocates after the first of its duration. Lists are handled first element to last.</para>
/// </summary>
public partial class UsableFunctions : Component
{
    /// <summary>The clips that layer 0 of the bubble's parent animator played at the last bubble restart.</summary>
    public AnimatorClipInfo[] m_CurrentClipInfo = [];

    /// <summary>The load begun by <see cref="LoadAsyncScene"/>; null again once it reported done.</summary>
    public AsyncOperation? loadAsyncSceneOperation;

    // ---- delayed actions ------------------------------------------------------------------

    /// <summary>Calls <paramref name="method"/> once, <paramref name="sec"/> seconds of scaled time from now (0: at the next frame, never inside this call), unless this component's object is hidden first.</summary>
    public void ExecuteMethodAfterSec(float sec, Action method) => StartCoroutine(IExecuteMethodAfterSec(sec, method));

    /// <summary>Routine: waits <paramref name="sec"/>, calls <paramref name="method"/>, ends.</summary>
    public IEnumerator IExecuteMethodAfterSec(float sec, Action method)
    {
        yield return Extend.GetWait(sec);
        method();
    }

    /// <summary>Begins loading the named scene asynchronously, now; <see cref="loadAsyncSceneOperation"/> holds the load until it is done.</summary>
    public void LoadAsyncScene(string sceneName) => StartCoroutine(LoadAsyncSceneIEnumerator(sceneName));

    private IEnumerator LoadAsyncSceneIEnumerator(string sceneName)
    {
        // A scene the game does not have (yet) is never a crash: the player stays where they are.
        if (Runtime.Current.Scenes.Find(sceneName) is null)
        {
            Log.Warning($"scene '{sceneName}' is not in the game; staying in '{Runtime.Current.Scenes.Active?.name}'");
            yield break;
        }
        var op = SceneManager.LoadSceneAsync(sceneName);
        loadAsyncSceneOperation = op;
        while (!op.isDone) yield return null;
        loadAsyncSceneOperation = null;
    }

    /// <summary>Routine: waits <paramref name="sec"/> and ends; the message is not shown.</summary>
    public IEnumerator ShowMessage(float sec, string message)
    {
        yield return Extend.GetWait(sec);
    }

    // ---- show and hide --------------------------------------------------------------------

    /// <summary>Shows (<paramref name="action"/> true) or hides the object, now.</summary>
    public void DeactivateActivateGameObjects(bool action, GameObject toDeactivate) => toDeactivate.SetActive(action);

    /// <summary>Sets every object of the list shown or hidden, now.</summary>
    public void DeactivateActivateGameObjects(bool action, IReadOnlyList<GameObject> toDeactivate) => SetAll(toDeactivate, action);

    /// <summary>Routine: waits <paramref name="secBefore"/>, then sets every object of the list to <paramref name="action"/>.</summary>
    public IEnumerator DeactivateActivateGameObjects(float secBefore, bool action, IReadOnlyList<GameObject> toDeactivate)
    {
        yield return Extend.GetWait(secBefore);
        SetAll(toDeactivate, action);
    }

    /// <summary>Hides every object of <paramref name="toDeactivate"/>, then shows every object of <paramref name="toActivate"/>, now.</summary>
    public void DeactivateActivateGameObjects(IReadOnlyList<GameObject> toDeactivate, IReadOnlyList<GameObject> toActivate)
    {
        SetAll(toDeactivate, false);
        SetAll(toActivate, true);
    }

    /// <summary>Routine: waits <paramref name="secBefore"/>, hides the first list, shows the second.</summary>
    public IEnumerator DeactivateActivateGameObjects(float secBefore, IReadOnlyList<GameObject> toDeactivate, IReadOnlyList<GameObject> toActivate)
    {
        yield return Extend.GetWait(secBefore);
        SetAll(toDeactivate, false);
        SetAll(toActivate, true);
    }

    /// <summary>Routine: waits <paramref name="secBefore"/>, hides the first list, waits <paramref name="secAfter"/>, shows the second.</summary>
    public IEnumerator DeactivateActivateGameObjects(float secBefore, float secAfter, IReadOnlyList<GameObject> toDeactivate, IReadOnlyList<GameObject> toActivate)
    {
        yield return Extend.GetWait(secBefore);
        SetAll(toDeactivate, false);
        yield return Extend.GetWait(secAfter);
        SetAll(toActivate, true);
    }

    /// <summary>Hides the first object, then shows the second, now.</summary>
    public void DeactivateActivateGameObject(GameObject toDeactivate, GameObject toActivate)
    {
        toDeactivate.SetActive(false);
        toActivate.SetActive(true);
    }

    /// <summary>Routine: waits <paramref name="secBefore"/>, hides the first object, shows the second.</summary>
    public IEnumerator DeactivateActivateGameObject(float secBefore, GameObject toDeactivate, GameObject toActivate)
    {
        yield return Extend.GetWait(secBefore);
        toDeactivate.SetActive(false);
        toActivate.SetActive(true);
    }

    /// <summary>Routine: waits <paramref name="secBefore"/>, hides the first object, waits <paramref name="secAfter"/>, shows the second.</summary>
    public IEnumerator DeactivateActivateGameObject(float secBefore, float secAfter, GameObject toDeactivate, GameObject toActivate)
    {
        yield return Extend.GetWait(secBefore);
        toDeactivate.SetActive(false);
        yield return Extend.GetWait(secAfter);
        toActivate.SetActive(true);
    }

    /// <summary>Routine: waits <paramref name="sec"/>, sets the object to <paramref name="activate_deactivate"/>.</summary>
    public IEnumerator ActiveDeactivateGameObjectAfterSec(float sec, bool activate_deactivate, GameObject gameObject)
    {
        yield return Extend.GetWait(sec);
        gameObject.SetActive(activate_deactivate);
    }

    /// <summary>Routine: waits <paramref name="sec"/>, sets every object of the list to <paramref name="activate_deactivate"/>.</summary>
    public IEnumerator ActiveDeactivateGameObjectsAfterSec(float sec, bool activate_deactivate, IReadOnlyList<GameObject> gameObjects)
    {
        yield return Extend.GetWait(sec);
        SetAll(gameObjects, activate_deactivate);
    }

    /// <summary>
    /// Routine: waits <paramref name="secBefore"/>, sets every object of <paramref name="goToActivate"/> to
    /// <paramref name="activate"/>, waits <paramref name="secAfter"/>, sets every object of
    /// <paramref name="goToDeactivate"/> to <paramref name="deactivate"/>.
    /// </summary>
    public IEnumerator ActiveDeactivateGameObjectAfterSec(float secBefore, bool activate, IReadOnlyList<GameObject> goToActivate,
        float secAfter, bool deactivate, IReadOnlyList<GameObject> goToDeactivate)
    {
        yield return Extend.GetWait(secBefore);
        SetAll(goToActivate, activate);
        yield return Extend.GetWait(secAfter);
        SetAll(goToDeactivate, deactivate);
    }

    private static void SetAll(IReadOnlyList<GameObject> objects, bool active)
    {
        // Indexed, not foreach: an interface enumerator would allocate on every call.
        for (int i = 0; i < objects.Count; i++) objects[i].SetActive(active);
    }

    /// <summary>True when <paramref name="min"/> &lt;= <paramref name="current"/> &lt;= <paramref name="max"/>, both bounds included.</summary>
    public bool IsInside(float min, float max, float current) => min <= current && current <= max;

    /// <summary>Puts the scroll view back at its top (vertical position 1), now.</summary>
    public void ResetScrollBar(ScrollRect scrollRect) => scrollRect.verticalNormalizedPosition = 1f;
}
