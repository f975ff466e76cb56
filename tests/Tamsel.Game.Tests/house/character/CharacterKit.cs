using System.Numerics;
using Save.Data;
using Save.Manager;
using Tamsel.Engine;
using Tamsel.House;
using Layer = Tamsel.House.TamselController.LayersAnimator;

namespace Tamsel.Game.Tests.House.Character;

/// <summary>Shared set-up of the character tests: a run with a save manager, the rig with its controller, and readers of the animator.</summary>
internal static class CharacterKit
{
    /// <summary>A fresh run with a live save manager whose record has the character awake.</summary>
    public static HeadlessHost Host(string name)
    {
        var h = new HeadlessHost(name);
        new GameObject("SaveManager").AddComponent<SaveManager>();
        Data.isSleeping = false;
        return h;
    }

    public static PlayerData Data => SaveManager.instance.PlayerDataScript;

    /// <summary>The rig with its controller, standing at the house's spot, after one frame (awake and bound).</summary>
    public static (TamselRig rig, TamselController c) Character(HeadlessHost h)
    {
        var rig = TamselRigBuilder.Build();
        var c = rig.AddController();
        h.Frame();
        return (rig, c);
    }

    /// <summary>A camera like the house's, so pointer positions reach the character.</summary>
    public static Camera HouseCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.localPosition = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = 6.4f;
        return cam;
    }

    public static string State(this TamselRig rig, Layer layer) => rig.animator.GetCurrentAnimatorStateInfo((int)layer).name;
    public static float Weight(this TamselRig rig, Layer layer) => rig.animator.GetLayerWeight((int)layer);

    /// <summary>A house controller that only stands in for <c>HouseManager.Instance</c>: woken, never started.</summary>
    public static Tamsel.House.HouseManager StandInHouse()
    {
        var house = new GameObject("HouseManager").AddComponent<Tamsel.House.HouseManager>();
        house.enabled = false;
        return house;
    }
}
