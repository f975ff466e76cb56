using System.Numerics;
using Save.Data;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.House.Care;

namespace Tamsel.Game.Tests.House.Care;

/// <summary>The house opened in the kitchen with a given stock, and the finger's way from the plate to the mouth.</summary>
internal static class KitchenKit
{
    public static PlayerData Record(float needs = 60f, float coins = 50f, params (int position, int slot, int count)[] stock)
    {
        var d = HouseKit.Record(needs);
        d.coins = coins;
        foreach (var (p, s, n) in stock) d.SaveFood[p].foodQuantity[s] = n;
        return d;
    }

    /// <summary>Loads the kitchen, lets the curtain open and the plate settle.</summary>
    public static (HouseManager house, FoodManager food) Open(HeadlessHost h, PlayerData record)
    {
        var house = HouseKit.Load(h, record, HouseKit.KitchenStartScene);
        h.RunSeconds(1.5f);
        return (house, FoodManager.instance!);
    }

    /// <summary>A world point as the reference-pixel point (top-left origin) the simulated finger uses.</summary>
    public static Vector2 Screen(Vector3 world)
    {
        var cam = Camera.main!;
        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, Tamsel.Engine.Screen.height - s.Y);
    }

    public static Vector2 Mouth(HouseManager house) => Screen(house.mouthTamselCollider!.transform.position);

    /// <summary>Drags the food on the plate to <paramref name="to"/> and waits for the meal's steps.</summary>
    public static void DragFoodTo(HeadlessHost h, FoodManager food, Vector2 to)
    {
        h.Drag(Screen(food.FoodImage!.transform.position), to, 0.4f);
        h.RunSeconds(0.2f);
    }
}
