using System.Numerics;
using Save.Data;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.House.Care;

namespace Tamsel.Game.Tests.House.Care;

/// <summary>
/// Set-up and scripted hands for the bathroom tests: the house loaded and walked into the bathroom, a
/// routine started by its button, and drags written in world units that follow the camera while it
/// zooms, so a drag aims at the mouth wherever the close-up puts it.
/// </summary>
internal static class BathroomKit
{
    public static TaskManagerBathroom Live => TaskManagerBathroom.instance ?? throw new InvalidOperationException("no live bathroom task");

    /// <summary>The house loaded with <paramref name="record"/> and shown in the bathroom, its task object fresh.</summary>
    public static HouseManager InBathroom(HeadlessHost h, PlayerData record)
    {
        var house = HouseKit.Load(h, record);
        h.RunSeconds(1.5f);
        house.OnBathroomButtonClicked();
        h.RunSeconds(1.2f);
        return house;
    }

    /// <summary>Taps the teeth (washbasin) or bath button and waits out the zoom.</summary>
    public static TaskManagerBathroom Start(HeadlessHost h, bool washbasin)
    {
        h.Tap(washbasin ? "BrushTeethButton" : "BathButton");
        h.RunSeconds(0.9f);
        return Live;
    }

    public static Vector2 ScreenOf(Vector3 world)
    {
        var cam = Camera.main!;
        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, Screen.height - s.Y);
    }

    public static Vector3 At(GameObject go) => go.transform.position;

    public static Vector3 At(Component c) => c.transform.position;

    /// <summary>Taps the object where the camera shows it now.</summary>
    public static void TapAt(HeadlessHost h, GameObject go) => h.Tap(ScreenOf(At(go)));

    /// <summary>
    /// Presses on <paramref name="tool"/>, moves to <paramref name="target"/> over <paramref name="seconds"/>,
    /// then keeps moving in small circles around it for <paramref name="rubSeconds"/> (or holds still
    /// when <paramref name="still"/>), and releases unless <paramref name="release"/> is false.
    /// </summary>
    public static void Drag(HeadlessHost h, GameObject tool, Func<Vector3> target, float seconds = 0.4f, float rubSeconds = 0f,
        bool still = false, bool release = true)
    {
        var from = At(tool);
        h.Input.Down(ScreenOf(from));
        h.Frame();
        int steps = Math.Max(2, (int)(seconds * 60));
        for (int i = 1; i <= steps; i++)
        {
            var p = Vector3.Lerp(from, target(), i / (float)steps);
            h.Input.Move(ScreenOf(p));
            h.Frame();
        }
        int rub = (int)(rubSeconds * 60);
        for (int i = 0; i < rub; i++)
        {
            float a = i * 0.5f;
            var p = target() + (still ? Vector3.Zero : new Vector3(MathF.Cos(a) * 0.12f, MathF.Sin(a) * 0.12f, 0f));
            h.Input.Move(ScreenOf(p));
            h.Frame();
        }
        if (!release) return;
        h.Input.Up(ScreenOf(target()));
        h.Frame();
    }

    public static bool Shown(GameObject? go) => go != null && go.activeInHierarchy;

    /// <summary>The live wet spots under the wet hair, spot 1 first.</summary>
    public static List<BoxCollider2D> Spots(HouseManager house)
    {
        var list = new List<BoxCollider2D>();
        Collect(house.waterDropsHair!.transform, list);
        list.RemoveAt(0);
        return list;
    }

    private static void Collect(Transform t, List<BoxCollider2D> into)
    {
        var b = t.gameObject.GetComponent<BoxCollider2D>();
        if (b != null) into.Add(b);
        for (int i = 0; i < t.childCount; i++) Collect(t.GetChild(i), into);
    }

    /// <summary>Plays the whole washbasin routine from the running task's first step to its finish, as a child would.</summary>
    public static void PlayWashbasin(HeadlessHost h, HouseManager house)
    {
        var t = Live;
        var mouth = house.mouthTamselCollider!;
        var face = house.faceTamselCollider!;
        TapAt(h, t.periutaInPahar!);
        h.RunSeconds(1.2f);
        Drag(h, t.tubPasteDeDinti!, () => At(t.periutaDePusPasta!) + new Vector3(0.5f, 0.1f, 0f), 0.4f, BathroomAnimators.PasteSeconds + 0.3f, still: true);
        h.RunSeconds(0.3f);
        Drag(h, t.periutaDePusPasta!, () => At(mouth) - new Vector3(0.6f, 0f, 0f), 0.5f, BathroomAnimators.RunSeconds + 0.8f);
        h.RunSeconds(2.5f);
        var faucet = t.robinet[0].transform.parent!.gameObject.activeSelf ? t.robinet[0] : t.robinet.First(f => f.transform.parent!.gameObject.activeSelf);
        TapAt(h, faucet);
        h.RunSeconds(0.3f);
        Drag(h, t.manuteSpalat!, () => At(face), 0.5f, BathroomAnimators.RunSeconds + 0.8f);
        h.RunSeconds(4f);
        Drag(h, t.prosopStersFata!, () => At(face), 0.4f, t.stersFataTime + 0.3f);
    }

    /// <summary>Plays the whole bath routine from its first step to its finish.</summary>
    public static void PlayBath(HeadlessHost h, HouseManager house)
    {
        var t = Live;
        Drag(h, t.samponPeParObj!, () => At(house.spumaSamponPePar!), 0.4f, BathroomAnimators.FoamSeconds + 0.3f, still: true);
        h.RunSeconds(2f);
        Drag(h, t.manuteSpalatPar!, () => At(house.spumaSpalatPar!), 0.4f, BathroomAnimators.RunSeconds + 0.8f);
        h.RunSeconds(1.5f);
        Drag(h, t.dusObj!, () => At(house.waterDropsHair!), 0.4f, t.clatitTime + 0.3f, still: true);
        h.RunSeconds(1.5f);
        var spots = Spots(house);
        var towel = t.prosopStersPar!;
        Drag(h, towel, () => At(spots[0]), 0.3f, release: false);
        foreach (var spot in spots)
            for (int i = 0; i < 40; i++)
            {
                h.Input.Move(ScreenOf(At(spot) + new Vector3(MathF.Cos(i * 0.7f) * 0.03f, 0f, 0f)));
                h.Frame();
            }
        h.Input.Up(ScreenOf(At(spots[^1])));
        h.Frame();
    }
}
