using PetPark.Manager;
using Tamsel.Engine;
using Tamsel.Runners;

namespace PetPark.Foreground;

/// <summary>The five pet park scenery layers, back to front.</summary>
public enum PPObjectType { LAYER_01 = 0, LAYER_02 = 1, LAYER_03 = 2, LAYER_04 = 3, LAYER_05 = 4 }

/// <summary>
/// A tile of a pet park scenery layer: with <see cref="changeSpeed"/> it takes the run's speed every
/// frame, whatever the run's state; otherwise its own.
/// </summary>
public sealed class PPForeground : RunnerTile
{
    public bool changeSpeed;
    public PPObjectType objectType;

    protected override (float posY, float posX, string parent) Layer => objectType switch
    {
        PPObjectType.LAYER_01 => (-1.0037f, 0f, "Layer - 01"),
        PPObjectType.LAYER_02 => (-0.9637f, 0f, "Layer - 02"),
        PPObjectType.LAYER_03 => (-0.1037f, 0.4f, "Layer - 03"),
        PPObjectType.LAYER_04 => (-0.1037f, 0.33f, "Layer - 04"),
        _ => (-0.465644f, 0.4f, "Layer - 05"),
    };

    protected override float SpawnX(float referenceX) => referenceX + posX;

    protected override void Update()
    {
        if (changeSpeed && PPManager.instance is { } run) speed = run.obstacleSpeed;
        MoveLeft(speed);
    }
}
