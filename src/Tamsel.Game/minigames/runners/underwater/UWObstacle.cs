using Tamsel.Engine;

namespace UnderWater.Objects;

/// <summary>Marks an underwater obstacle template with what it is; nothing depends on it.</summary>
public sealed class UWObstacle : Component
{
    public enum Type { BOAT = 0, FISH = 1, SUBMARINE = 2 }

    public Type type;
}
