using System.Numerics;

namespace CarRacing.Map;

/// <summary>
/// The shapes of the race's track pieces, in each chunk's own space: the start chunk (0), eighteen
/// middle chunks (1 to 18) and the finish chunk (20). Every chunk begins and ends on flat ground at
/// height 0, so any middle chunk joins any other; middle chunks are <see cref="MiddleLength"/> long,
/// as long as the widest step between their places on the track, so neighbours meet or overlap a
/// little and never leave a gap. Shapes are made from the chunk's number, so a chunk looks the same in
/// every race.
/// </summary>
public static class TrackChunks
{
    public const int Start = 0, Finish = 20, FirstMiddle = 1, LastMiddle = 18;
    public const float MiddleLength = 66.1f;
    /// <summary>Where the start chunk's ground begins and ends, in its own space (placed at x 0).</summary>
    public const float StartFrom = -16f, StartTo = 89.78f;
    /// <summary>Where the finish chunk's ground begins and ends around its finish line (placed at x 496.4).</summary>
    public const float FinishFrom = -76.3f, FinishTo = 34f;
    /// <summary>Distance between outline points.</summary>
    public const float Step = 0.5f;
    /// <summary>Flat ground kept at both ends of a chunk, so joins are level.</summary>
    public const float FlatEnds = 4f;
    /// <summary>How high a coin floats over the ground.</summary>
    public const float CoinHeight = 1.1f;
    /// <summary>The steepest rise or fall of the ground, height over distance.</summary>
    public const float MaxSlope = 0.5f;
    /// <summary>The four race themes.</summary>
    public const int Themes = 4;

    private static readonly Dictionary<int, ChunkShape> _cache = new();
    private static readonly object _gate = new();

    /// <summary>The shape of chunk <paramref name="number"/> (0, 1 to 18, or 20).</summary>
    public static ChunkShape Get(int number)
    {
        if (number != Start && number != Finish && (number < FirstMiddle || number > LastMiddle))
            throw new ArgumentOutOfRangeException(nameof(number), number, "chunks are 0, 1 to 18 and 20");
        lock (_gate)
        {
            if (!_cache.TryGetValue(number, out var shape)) _cache[number] = shape = Make(number);
            return shape;
        }
    }

    private static ChunkShape Make(int number) => number switch
    {
        Start => Build(number, StartFrom, StartTo, x => x < 40f ? 0f : Hills(number, x - 40f, StartTo - 40f, 0.7f)),
        Finish => Build(number, FinishFrom, FinishTo, x => x > -14f ? 0f : Hills(number, x - FinishFrom, -14f - FinishFrom, 0.9f)),
        _ => Build(number, 0f, MiddleLength, x => Hills(number, x, MiddleLength, 1f)),
    };

    /// <summary>
    /// Rolling hills over a stretch of <paramref name="length"/>: two waves whose size and length come
    /// from the chunk's number, faded to flat at both ends. Slopes stay gentle enough to drive.
    /// </summary>
    private static float Hills(int number, float x, float length, float scale)
    {
        if (x <= FlatEnds || x >= length - FlatEnds) return 0f;
        var rng = new Random(number * 7919 + 17);
        float a1 = (0.7f + (float)rng.NextDouble() * 0.8f) * scale;
        float w1 = 16f + (float)rng.NextDouble() * 12f;
        float a2 = (0.2f + (float)rng.NextDouble() * 0.3f) * scale;
        float w2 = 6f + (float)rng.NextDouble() * 4f;
        float ph = (float)rng.NextDouble() * MathF.Tau;
        float u = (x - FlatEnds) / (length - 2f * FlatEnds);
        // A window that is 0 with a flat slope at both ends.
        float window = MathF.Sin(MathF.PI * u);
        window *= window;
        float h = a1 * (1f - MathF.Cos(MathF.Tau * x / w1 + ph)) + a2 * MathF.Sin(MathF.Tau * x / w2);
        return h * window;
    }

    private static ChunkShape Build(int number, float from, float to, Func<float, float> height)
    {
        int n = (int)MathF.Ceiling((to - from) / Step) + 1;
        var outline = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float x = i == n - 1 ? to : from + i * Step;
            outline[i] = new Vector2(x, height(x));
        }
        // Keep every slope drivable: a chunk whose steepest step passes the limit is flattened to it.
        float steepest = 0f;
        for (int i = 1; i < n; i++) steepest = MathF.Max(steepest, MathF.Abs((outline[i].Y - outline[i - 1].Y) / (outline[i].X - outline[i - 1].X)));
        float k = steepest > MaxSlope ? MaxSlope / steepest : 1f;
        if (k < 1f)
        {
            for (int i = 0; i < n; i++) outline[i].Y *= k;
            var raw = height;
            height = x => raw(x) * k;
        }
        var coins = new Vector2[Themes][];
        for (int t = 0; t < Themes; t++) coins[t] = Coins(number, from, to, t, height);
        return new ChunkShape(number, outline, coins);
    }

    /// <summary>
    /// Each theme's coins: rows of five over the ground (arcs over hill tops), at places that differ by
    /// theme. The start chunk's first coins come after the car has rolled a little; the finish chunk's
    /// stop before its finish line.
    /// </summary>
    private static Vector2[] Coins(int number, float from, float to, int theme, Func<float, float> height)
    {
        var list = new List<Vector2>();
        float first = number == Start ? 14f : from + 8f + theme * 2.5f;
        float last = number == Finish ? -6f : to - 8f;
        for (float x0 = first; x0 + 4f <= last; x0 += 15f)
        {
            bool arc = ((int)(x0 / 15f) + theme) % 2 == 0;
            for (int k = 0; k < 5; k++)
            {
                float x = x0 + k;
                float lift = arc ? 0.9f * MathF.Sin(MathF.PI * k / 4f) : 0f;
                list.Add(new Vector2(x, height(x) + CoinHeight + lift));
            }
        }
        return list.ToArray();
    }
}

/// <summary>
/// One track piece: its ground outline from left to right (chunk space) and, per theme, where its
/// coins float.
/// </summary>
public sealed record ChunkShape(int Number, Vector2[] Outline, Vector2[][] Coins)
{
    public Vector2 First => Outline[0];
    public Vector2 Last => Outline[^1];

    /// <summary>The ground height under <paramref name="x"/> (chunk space), flat past the ends.</summary>
    public float HeightAt(float x)
    {
        if (x <= Outline[0].X) return Outline[0].Y;
        for (int i = 1; i < Outline.Length; i++)
        {
            if (x <= Outline[i].X)
            {
                var a = Outline[i - 1];
                var b = Outline[i];
                return a.Y + (b.Y - a.Y) * (x - a.X) / (b.X - a.X);
            }
        }
        return Outline[^1].Y;
    }
}
