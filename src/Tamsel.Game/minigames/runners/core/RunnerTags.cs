namespace Tamsel.Runners;

/// <summary>The collider tags of the runner scenes.</summary>
public static class RunnerTags
{
    /// <summary>The removal line at the left edge.</summary>
    public const string Remove = "Remove";
    /// <summary>The trigger that asks a scenery tile for the next one (on "ColliderAddBackground").</summary>
    public const string Background = "Background";
    public const string Player = "Player";
    /// <summary>Picks up like the puppy does.</summary>
    public const string Collectable = "Collectable";
    /// <summary>The magnet's collecting trigger.</summary>
    public const string Magnet = "Magnet";
    /// <summary>An obstacle.</summary>
    public const string Obstacol = "Obstacol";
    /// <summary>The underwater floor.</summary>
    public const string Ground = "Ground";
    /// <summary>The underwater ceiling.</summary>
    public const string Up = "Up";

    /// <summary>The object whose x the scenery tiles place their followers at.</summary>
    public const string ColliderAddBackground = "ColliderAddBackground";

    public static bool PicksUp(string tag) => tag == Player || tag == Collectable;
}
