using MainGame.House.Room.Skin;

namespace Save.Data;

// The questions callers ask the record before they spend or show something. None of them writes.
public partial class PlayerData
{
    public bool CheckIfClothesExist(int x) => Clothes.Contains(x);
    public bool CheckIfPremiumClothesExist(int x) => PremiumClothes.Contains(x);
    public bool CheckIfEyesExsit(int x) => Eyes.Contains(x);
    public bool CheckIfHairExsit(int x) => Hair.Contains(x);
    public bool CheckIfCarExists(int x) => Cars.Contains(x);

    /// <summary>A balance equal to the price suffices.</summary>
    public bool CheckCoins(float amount) => amount <= coins;

    /// <summary>A balance equal to the price suffices.</summary>
    public bool CheckCandy(float amount) => amount <= candy;

    public bool CheckIfSkinExist(int room, int skin) => RoomSkins[room].skin.Contains(skin);

    public bool CheckIfPieceExist(int room, int skin, int piece) => RoomSkins[room].Puzzles[skin].puzzle.Contains(piece);

    /// <summary>Pieces found for one room's theme; a bought puzzle may hold fewer than six.</summary>
    public int GetNumberOfPieceCollected(int room, int skin) => RoomSkins[room].Puzzles[skin].puzzle.Count;

    /// <summary>
    /// Progress of a theme over the whole house: six for each room whose puzzle of that theme is
    /// complete, else the pieces found there. <c>RoomCount * 6</c> (30) means complete everywhere.
    /// </summary>
    public int GetActivePuzzlePieces(int skin)
    {
        int total = 0;
        for (int r = 0; r < RoomSkins.Count; r++)
        {
            var p = RoomSkins[r].Puzzles[skin];
            total += p.complete ? Puzzle.Pieces : p.puzzle.Count;
        }
        return total;
    }

    /// <summary>
    /// The first missing piece of a theme: the first room (in index order) whose puzzle of that theme is
    /// neither complete nor full, and the lowest piece number it lacks; (-1, -1) when there is none.
    /// </summary>
    public (int room, int piece) GetPuzzlePiece(int skin)
    {
        for (int r = 0; r < RoomSkins.Count; r++)
        {
            var p = RoomSkins[r].Puzzles[skin];
            if (p.complete) continue;
            for (int piece = 0; piece < Puzzle.Pieces; piece++)
                if (!p.puzzle.Contains(piece)) return (r, piece);
        }
        return (-1, -1);
    }

    /// <summary>Rooms whose puzzle of the theme is complete.</summary>
    public int CheckPuzzles(int skin)
    {
        int n = 0;
        for (int r = 0; r < RoomSkins.Count; r++) if (RoomSkins[r].Puzzles[skin].complete) n++;
        return n;
    }

    /// <summary>Complete puzzles over all rooms and themes.</summary>
    public int CheckAllPuzzles()
    {
        int n = 0;
        for (int r = 0; r < RoomSkins.Count; r++)
        {
            var puzzles = RoomSkins[r].Puzzles;
            for (int s = 0; s < puzzles.Count; s++) if (puzzles[s].complete) n++;
        }
        return n;
    }

    /// <summary>Any slot of any category holds food.</summary>
    public bool HaveFood()
    {
        for (int p = 0; p < SaveFood.Count; p++)
        {
            var q = SaveFood[p].foodQuantity;
            for (int s = 0; s < q.Count; s++) if (q[s] > 0) return true;
        }
        return false;
    }

    /// <summary>
    /// Appends the food code (position × 10 + slot) of every stocked slot, in position then slot
    /// order, to <paramref name="foodOrder"/>, which is not cleared first; returns how many it appended.
    /// </summary>
    public int GetTotalFood(List<int> foodOrder)
    {
        int n = 0;
        for (int p = 0; p < SaveFood.Count; p++)
        {
            var q = SaveFood[p].foodQuantity;
            for (int s = 0; s < q.Count; s++)
            {
                if (q[s] <= 0) continue;
                foodOrder.Add(p * 10 + s);
                n++;
            }
        }
        return n;
    }

    /// <summary>Stock of one slot; <paramref name="category"/> is the list position, not the category value.</summary>
    public int GetFoodQunatity(int category, int x) => SaveFood[category].foodQuantity[x];

    public bool CheckIfAchievementExit(int x)
    {
        for (int i = 0; i < SaveAchievement.Count; i++) if (SaveAchievement[i].index == x) return true;
        return false;
    }

    /// <summary>
    /// The favourite minigame: the one entered most (the last of them). When several share that count,
    /// the first of them whose play time is the greatest of all minigames, else still the last of them.
    /// </summary>
    public int FindMinigame()
    {
        int most = int.MinValue, last = 0, tied = 0;
        float longest = float.MinValue;
        for (int i = 0; i < MinigamesTracks.Count; i++)
        {
            var t = MinigamesTracks[i];
            if (t.timePlayed > longest) longest = t.timePlayed;
            if (t.numberOfEntries > most) { most = t.numberOfEntries; last = i; tied = 1; }
            else if (t.numberOfEntries == most) { last = i; tied++; }
        }
        if (tied <= 1) return last;
        for (int i = 0; i < MinigamesTracks.Count; i++)
        {
            var t = MinigamesTracks[i];
            if (t.numberOfEntries == most && t.timePlayed == longest) return i;
        }
        return last;
    }
}
