using Tamsel.Engine;
using Tamsel.Runners;

namespace UnderWater.Foreground;

/// <summary>The four underwater scenery layers, back to front.</summary>
public enum UWObjectType { LAYER_01 = 0, LAYER_02 = 1, LAYER_03 = 2, LAYER_04 = 3 }

/// <summary>A tile of an underwater scenery layer; it always moves at its own speed.</summary>
public sealed class UWForeground : RunnerTile
{
    public UWObjectType objectType;

    protected override (float posY, float posX, string parent) Layer => objectType switch
    {
        UWObjectType.LAYER_01 => (1.32f, 0.09f, "Layer - 01"),
        UWObjectType.LAYER_02 => (-1.14f, 0f, "Layer - 02"),
        UWObjectType.LAYER_03 => (-2.04f, 0f, "Layer - 03"),
        _ => (-2.4814f, 0.05f, "Layer - 04"),
    };

    protected override float SpawnX(float referenceX) => referenceX - posX;

    protected override void Update() => MoveLeft(speed);
}
