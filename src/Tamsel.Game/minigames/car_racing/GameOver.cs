using Tamsel.Engine;

namespace CarRacing.Manager;

/// <summary>The car's roof sensor: touching the track ends the run.</summary>
public class GameOver : Component
{
    public const string MapTag = "Map";

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.collider != null && collision.collider.gameObject.CompareTag(MapTag)) CarRacingManager.instance?.GameOver();
    }
}
