using Tamsel.Engine;

namespace CarRacing;

/// <summary>One car of the garage: its look and how it drives.</summary>
public sealed record CarDesign(string Name, Color Body, Color Trim, CarShape Shape, float TopSpeed, float Acceleration);

public enum CarShape { Buggy, Bubble, Van, Racer, Jeep, Beetle, Truck, Rocket }

/// <summary>The garage's cars in car order, with their candy prices (car 0 is owned from the start).</summary>
public static class CarDesigns
{
    public static readonly CarDesign[] All =
    {
        new("Buggy", Color.Hex("#FF8F7E"), Color.Hex("#FFE27A"), CarShape.Buggy, 8f, 8f),
        new("Bubble", Color.Hex("#5DB8EB"), Color.Hex("#FFFFFF"), CarShape.Bubble, 8f, 8.5f),
        new("Van", Color.Hex("#86D873"), Color.Hex("#FFF6E6"), CarShape.Van, 8.5f, 8.5f),
        new("Racer", Color.Hex("#E8578A"), Color.Hex("#FFFFFF"), CarShape.Racer, 9f, 9f),
        new("Jeep", Color.Hex("#FFC94D"), Color.Hex("#8A5A44"), CarShape.Jeep, 9f, 9.5f),
        new("Beetle", Color.Hex("#C6B3F5"), Color.Hex("#FF9EC4"), CarShape.Beetle, 9.5f, 9.5f),
        new("Truck", Color.Hex("#9FE6C4"), Color.Hex("#4A3A57"), CarShape.Truck, 9.5f, 10f),
        new("Rocket", Color.Hex("#9D86E8"), Color.Hex("#FFC94D"), CarShape.Rocket, 10f, 10f),
    };

    /// <summary>Candy price per car, in car order.</summary>
    public static readonly float[] Prices = { 0f, 20f, 40f, 60f, 80f, 100f, 150f, 200f };

    public static int Count => All.Length;
}
