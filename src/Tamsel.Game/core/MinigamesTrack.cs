namespace Save.Data;

/// <summary>Play statistics of one minigame, kept in <see cref="PlayerData.MinigamesTracks"/>.</summary>
public class MinigamesTrack
{
    /// <summary>Times the minigame was entered.</summary>
    public int numberOfEntries;
    /// <summary>Total play time the minigame reported (seconds; the runners report their score).</summary>
    public float timePlayed;
}
