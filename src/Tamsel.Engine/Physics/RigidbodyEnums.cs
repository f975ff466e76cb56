namespace Tamsel.Engine;

/// <summary>How a body moves: by forces (Dynamic), only by its velocity or its transform (Kinematic), or not at all (Static).</summary>
public enum RigidbodyType2D { Dynamic = 0, Kinematic = 1, Static = 2 }

/// <summary>Axes a body may not move or turn on. Frozen axes keep their value through every step.</summary>
[Flags]
public enum RigidbodyConstraints2D
{
    None = 0,
    FreezePositionX = 1,
    FreezePositionY = 2,
    FreezeRotation = 4,
    FreezePosition = FreezePositionX | FreezePositionY,
    FreezeAll = FreezePosition | FreezeRotation,
}

/// <summary>Force: applied over the next physics step, then cleared. Impulse: a change of momentum at once.</summary>
public enum ForceMode2D { Force = 0, Impulse = 1 }

/// <summary>Which way a capsule's straight part runs.</summary>
public enum CapsuleDirection2D { Vertical = 0, Horizontal = 1 }
