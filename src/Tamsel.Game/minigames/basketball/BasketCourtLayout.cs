using System.Numerics;
using Tamsel.Art.Basketball;

namespace Tamsel.Minigames.Basketball;

/// <summary>Where the court's pieces stand (world units, the house camera's view) and how they sort and collide.</summary>
public static class BasketCourtLayout
{
    public const string ActivateTag = "Activate", SuccessTag = "Success", RimTag = "Cos", FailTag = "Fail";

    public const string SortingLayer = "Foreground";
    public const int CourtOrder = -30, BackboardOrder = -3, BallBehindOrder = -1, NetOrder = 0, TrailOrder = 2, BallOrder = 3, ArcOrder = 4, EffectsOrder = 6;

    /// <summary>
    /// Physics layers: the balls meet only the court's pieces, so they pass through one another and
    /// through the house's own colliders behind the court.
    /// </summary>
    public const int BallLayer = 12, CourtLayer = 13;

    public const float RimY = HoopArt.RimY, RimHalf = HoopArt.RimHalf;
    /// <summary>The tube of the rim at each end, what a ball bounces off.</summary>
    public const float RimEndRadius = 0.09f;
    /// <summary>"Activate" just above the rim, "Success" just below it.</summary>
    public static readonly Vector2 ActivateAt = new(0f, RimY + 0.32f), ActivateSize = new(1.5f, 0.3f);
    public static readonly Vector2 SuccessAt = new(0f, RimY - 0.38f), SuccessSize = new(1.3f, 0.3f);
    /// <summary>The top of the floor ("Fail").</summary>
    public const float FloorY = -4.95f;
    /// <summary>The walls that keep balls in the view.</summary>
    public const float WallX = 3.9f;

    /// <summary>The five spawn points, fitted to the aim windows (see <see cref="AimWindows"/>).</summary>
    public static readonly Vector2[] SpawnPoints =
    {
        new(0f, -3.9f), new(-0.62f, -3.9f), new(0.92f, -3.9f), new(1.25f, -3.6f), new(-1.05f, -3.6f),
    };

    /// <summary>A waiting ball's collider (generous under a finger) and its body.</summary>
    public const float TouchRadius = 0.62f;
    public const float BallMass = 1.6f;
    /// <summary>Balls fall a little faster than the world's gravity, so a throw takes under two seconds.</summary>
    public const float BallGravity = 1.6f;
    /// <summary>The court stands this much lower than the view's middle, so a ball's highest point stays clear of the score.</summary>
    public const float CourtDrop = 0.6f;
}
