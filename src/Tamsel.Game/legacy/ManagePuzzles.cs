using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Legacy;

/// <summary>
/// The older house's room-theme puzzle table: per room its theme titles, prices and piece pictures
/// (scene data), the found pieces of each theme's six-piece puzzle and the theme each room shows (both
/// loaded by the legacy save).
/// </summary>
public class ManagePuzzles : UsableFunctions
{
    public enum PuzzleRooms { Bedroom = 0, Bathroom = 1, Kitchen = 2, Living = 3, Terace = 4 }
    public enum ThemeRooms { Default = 0, Mermaid = 1, Candy = 2, Neon = 3, Witchy = 4 }

    public SingleRoom[] roomsOnGame = Build(r => new SingleRoom
    {
        titleRoom = ((PuzzleRooms)r).ToString(),
        ThemesOnRoom = Enumerable.Range(0, SaveDataSystem.Themes).Select(t => new SingleThemeOnRoom
        {
            titleTheme = ((ThemeRooms)t).ToString(),
            price = t == 0 ? 0 : 100 + 50 * t,
        }).ToArray(),
    });

    public PuzzleForRoom[] _puzzlePieces = Build(r => new PuzzleForRoom
    {
        roomName = ((PuzzleRooms)r).ToString(),
        puzzlesOnRoom = Enumerable.Range(0, SaveDataSystem.Themes).Select(t => new PuzzleForThemeRoom
        {
            roomName = ((ThemeRooms)t).ToString(),
            puzzlePieces = SaveDataSystem.Split(t == 0 ? SaveDataSystem.CompletePuzzle : SaveDataSystem.DefaultPuzzle),
        }).ToArray(),
    });

    public EquippedRoomThemes[] equippedRoomThemesArray = Build(r => new EquippedRoomThemes { roomName = ((PuzzleRooms)r).ToString() });

    private static T[] Build<T>(Func<int, T> make) => Enumerable.Range(0, SaveDataSystem.Rooms).Select(make).ToArray();

    /// <summary>The shown theme of a room as a number (0 when the table holds no number for it).</summary>
    public int EquippedTheme(int room)
        => room >= 0 && room < equippedRoomThemesArray.Length && int.TryParse(equippedRoomThemesArray[room].equipped, out int t) ? t : 0;

    public class SingleRoom
    {
        public string titleRoom = "";
        public SingleThemeOnRoom[] ThemesOnRoom = [];
    }

    public class SingleThemeOnRoom
    {
        public string titleTheme = "";
        public GameObject?[] puzzlePiecesImg = new GameObject?[SaveDataSystem.PuzzlePieces];
        public int price;
    }

    public class PuzzleForRoom
    {
        public string roomName = "";
        public PuzzleForThemeRoom[] puzzlesOnRoom = [];
    }

    public class PuzzleForThemeRoom
    {
        public string roomName = "";
        public string[] puzzlePieces = [];
    }

    public class EquippedRoomThemes
    {
        public string roomName = "";
        public string equipped = "0";
    }
}
