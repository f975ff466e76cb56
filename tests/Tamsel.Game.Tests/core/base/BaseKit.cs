using System.Collections;
using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.Core.Base;

/// <summary>A plain component of the game's base class, to host routines in tests.</summary>
internal sealed class Host : UsableFunctions { }

internal static class BaseKit
{
    public static Host NewHost(string name = "Host") => new GameObject(name).AddComponent<Host>();

    /// <summary>A routine that counts how many of its steps ran: one now, one after each wait.</summary>
    public static IEnumerator Counting(float wait, int[] steps)
    {
        steps[0]++;
        yield return Extend.GetWait(wait);
        steps[0]++;
    }

    public static List<GameObject> Objects(int n, bool active)
    {
        var list = new List<GameObject>(n);
        for (int i = 0; i < n; i++)
        {
            var go = new GameObject("o" + i);
            go.SetActive(active);
            list.Add(go);
        }
        return list;
    }
}
