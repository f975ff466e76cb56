namespace MainGame.House.Room.Skin;

/// <summary>The six-piece puzzle of one theme in one room.</summary>
public class Puzzle
{
    public const int Pieces = 6;

    /// <summary>All six pieces are in, or the theme was bought.</summary>
    public bool complete;
    /// <summary>The theme was bought.</summary>
    public bool bought;
    /// <summary>Collected piece numbers (0 to 5), each once, in order of collection.</summary>
    public List<int> puzzle = new();

    public Puzzle() { }

    public Puzzle(bool complete, bool bought)
    {
        this.complete = complete;
        this.bought = bought;
    }
}
