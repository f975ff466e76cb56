using System.Numerics;
using Tamsel.Core;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.Core.Transitions;

/// <summary>
/// A small world of curtain scenes: two portrait ones ("Portrait", "HouseMain"), a landscape one
/// ("Landscape"), and one whose curtain starts open ("OpenStart"); each holds a camera and a curtain.
/// The leaving side follows the game's protocol: close, wait 2 s, set the hand-over values, load.
/// </summary>
internal static class CurtainKit
{
    public const float Wait = 1f;

    public static HeadlessHost Host(string name)
    {
        var h = new HeadlessHost(name);
        var scenes = h.Runtime.Scenes;
        scenes.Register("Portrait", 0, false, _ => Build(true));
        scenes.Register("HouseMain", 1, false, _ => Build(true));
        scenes.Register("Landscape", 2, true, _ => Build(true));
        scenes.Register("OpenStart", 3, false, _ => Build(false));
        return h;
    }

    private static void Build(bool isVisible)
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.localPosition = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>();
        CurtainBuilder.Build(isVisible, Wait);
    }

    public static Transition T => GameObject.FindObjectOfType<Transition>()!;

    /// <summary>Closes this scene's curtain, waits the 2 s, sets the hand-over values and loads the next scene.</summary>
    public static void Leave(HeadlessHost h, string next, bool rotate, bool landscape, int picture = -1)
    {
        T.Transition_IN(picture);
        h.RunSeconds(2f);
        HoldDataLoading.rotate = rotate;
        HoldDataLoading.landscape = landscape;
        h.LoadScene(next);
    }

    public static string State(Animator a) => a.GetCurrentAnimatorStateInfo(0).name;

    /// <summary>Indexes of the holder's pictures that are shown.</summary>
    public static int[] Shown(GameObject holder)
    {
        var list = new List<int>();
        for (int i = 0; i < holder.transform.childCount; i++)
            if (holder.transform.GetChild(i).gameObject.activeSelf) list.Add(i);
        return list.ToArray();
    }

    /// <summary>Runs frames until the arriving curtain has opened and its rotation event has fired.</summary>
    public static void RunThroughOpening(HeadlessHost h) => h.RunSeconds(Wait + CurtainClips.DisableRotateAt + 0.2f);
}
