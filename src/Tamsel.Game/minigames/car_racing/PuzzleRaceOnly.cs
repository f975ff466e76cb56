using CarRacing.Manager;
using Tamsel.Engine;

namespace CarRacing.Cameras;

/// <summary>On a panel: shows its targets (the raced room's pieces, the ways back to the room and on to the next piece) only in a puzzle race.</summary>
public class PuzzleRaceOnly : Component
{
    public List<GameObject> targets = new();

    protected override void OnEnable()
    {
        bool puzzle = CarRacingManager.instance is { puzzle: not -1 };
        foreach (var t in targets) if (t != null) t.SetActive(puzzle && (t != CarRacingManager.instance!.ButtonContinueObj || CarRacingManager.instance.currentNumberOfPiece < 6));
    }
}
