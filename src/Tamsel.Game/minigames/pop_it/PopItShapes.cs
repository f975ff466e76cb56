namespace Tamsel.PopIt;

/// <summary>
/// The bubble layouts of the goal shapes and the free-mode toys, as rows of cells from the top ('X' a
/// bubble, '.' none), with the colour name each is drawn in.
/// </summary>
public static class PopItShapes
{
    public sealed record Layout(string Name, string[] Rows)
    {
        public int Columns => Rows.Max(r => r.Length);
        public int Count => Rows.Sum(r => r.Count(ch => ch == 'X'));
    }

    public static readonly Layout Heart = new("Heart", [".XX.XX.", "XXXXXXX", "XXXXXXX", ".XXXXX.", "..XXX..", "...X..."]);
    public static readonly Layout Star = new("Star", ["...X...", "..XXX..", "XXXXXXX", ".XXXXX.", ".XX.XX.", ".X...X."]);
    public static readonly Layout Flower = new("Flower", [".XX.XX.", "XXXXXXX", ".XXXXX.", "XXXXXXX", ".XX.XX."]);
    public static readonly Layout Ball = new("Ball", ["..XX..", ".XXXX.", "XXXXXX", "XXXXXX", ".XXXX.", "..XX.."]);
    public static readonly Layout Paw = new("Paw", [".X.X.X.", "X.....X", "..XXX..", ".XXXXX.", ".XXXXX.", "..XXX.."]);
    public static readonly Layout Diamond = new("Diamond", ["...X...", "..XXX..", ".XXXXX.", "XXXXXXX", ".XXXXX.", "..XXX.."]);
    public static readonly Layout Butterfly = new("Butterfly", ["XX...XX", "XXX.XXX", ".XXXXX.", "XXX.XXX", "XX...XX"]);

    /// <summary>The goal shapes by goal: entry k - 1 is goal k's.</summary>
    public static readonly Layout[] Goals = [Heart, Star, Flower, Ball, Paw, Diamond, Butterfly];

    /// <summary>The score each goal asks for, in order.</summary>
    public static readonly int[] GoalScores = [40, 100, 180, 280, 400, 550, 750];

    /// <summary>The free-mode toys, in unlock order, with the best score that unlocks each.</summary>
    public static readonly (Layout layout, int unlockScore)[] Toys = [(Heart, 0), (Star, 100), (Butterfly, 250), (Paw, 500)];
}
