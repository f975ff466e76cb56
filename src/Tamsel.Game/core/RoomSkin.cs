namespace MainGame.House.Room.Skin;

/// <summary>
/// The theme state of one room: the equipped theme, one puzzle per theme (index = theme) and the
/// owned themes in order of purchase. Theme 0 (Default) is owned and complete from the start.
/// </summary>
public class RoomSkin
{
    /// <summary>Themes: 0 Default, 1 Mermaid, 2 Candy, 3 Neon, 4 Witchy.</summary>
    public const int Themes = 5;

    /// <summary>The equipped theme; always an owned one.</summary>
    public int currentSkin;
    public List<Puzzle> Puzzles;
    /// <summary>Owned theme numbers.</summary>
    public List<int> skin = new() { 0 };

    /// <summary>A new room: the five themes' puzzles, Default owned and equipped.</summary>
    public RoomSkin() : this(Themes) { }

    /// <summary>A room with <paramref name="number"/> puzzles: the first complete and bought, the others neither.</summary>
    public RoomSkin(int number)
    {
        Puzzles = new List<Puzzle>(number);
        for (int i = 0; i < number; i++) Puzzles.Add(NewPuzzle(i));
    }

    /// <summary>The new-save puzzle of a theme.</summary>
    internal static Puzzle NewPuzzle(int theme) => theme == 0 ? new Puzzle(true, true) : new Puzzle(false, false);
}
