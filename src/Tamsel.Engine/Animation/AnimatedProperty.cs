namespace Tamsel.Engine;

/// <summary>The float properties a clip can drive without help from other services.</summary>
internal enum AnimatedProperty
{
    PositionX, PositionY, PositionZ,
    AnchoredX, AnchoredY,
    ScaleX, ScaleY, ScaleZ,
    Rotation,
    ColorR, ColorG, ColorB, ColorA,
    Fill,
    GroupAlpha,
    /// <summary>Set through a delegate that another service supplies.</summary>
    Custom,
}
