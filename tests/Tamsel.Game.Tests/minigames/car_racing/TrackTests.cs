/*
 * Checks the race track, first as plain chunk outlines and then as it is laid out in a loaded
 * race. The outline tests need no host: they walk the chunks from AllChunks and compare heights,
 * slopes and joins. The others load the race, choose a theme and press play or call Generate, then
 * read the result from the children of MapParent. Those checks depend on child order, both of the
 * chunks along the track and of the parts inside a chunk, so reordering either breaks them.
 */
using CarRacing;
using CarRacing.Manager;
using CarRacing.Map;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.CarRacing;

public class TrackTests
{
    [Fact]
    public void EveryChunkStartsAndEndsOnFlatGroundAtHeightZero()
    {
        foreach (int k in AllChunks())
        {
            var shape = TrackChunks.Get(k);
            // The middles are drawn at random, so they can follow one another in any order only if
            // all of them meet at the same height.
            Assert.Equal(0f, shape.First.Y, 3);
            Assert.Equal(0f, shape.Last.Y, 3);
            for (int i = 1; i < shape.Outline.Length; i++)
                Assert.True(shape.Outline[i].X > shape.Outline[i - 1].X, $"chunk {k}: outline runs left to right");
        }
    }

    [Fact]
    public void ChunksLaidAtTheirPlacesLeaveNoGap()
    {
        var map = new MapGenerator();
        float end = TrackChunks.Get(TrackChunks.Start).Last.X;
        for (int i = 0; i < 5; i++)
        {
            // A chunk's ground begins at its place plus the first X of its outline. An overlap
            // with the ground before it is allowed, but a gap beyond the tolerance would drop the
            // car.
            float begin = map.mapPosX[i] + TrackChunks.Get(1).First.X;
            Assert.True(begin <= end + 1e-3f, $"middle chunk {i} starts at {begin}, after the ground before it ends at {end}");
            end = map.mapPosX[i] + TrackChunks.Get(1).Last.X;
        }
        // The places hold the five middles at 0 to 4 and the finish at 5.
        float finishBegin = map.mapPosX[5] + TrackChunks.Get(TrackChunks.Finish).First.X;
        Assert.True(finishBegin <= end + 1e-3f, $"the finish starts at {finishBegin}, after {end}");
    }

    [Fact]
    public void SlopesStayDrivable()
    {
        foreach (int k in AllChunks())
        {
            var o = TrackChunks.Get(k).Outline;
            for (int i = 1; i < o.Length; i++)
            {
                // Height change over length, taken without its sign so that climbs and drops meet
                // the same limit. The division relies on the outline running strictly left to
                // right, which an earlier test checks.
                float slope = MathF.Abs((o[i].Y - o[i - 1].Y) / (o[i].X - o[i - 1].X));
                Assert.True(slope <= TrackChunks.MaxSlope + 1e-3f, $"chunk {k} is too steep near x {o[i].X}: {slope}");
            }
        }
    }

    [Fact]
    public void GenerationLaysStartFiveMiddlesAndTheFinishWithTheThemesCoinsAndWeather()
    {
        using var h = RaceKit.Host(nameof(GenerationLaysStartFiveMiddlesAndTheFinishWithTheThemesCoinsAndWeather));
        var race = RaceKit.Load(h, RaceKit.Record());
        race.OnSelectMapButtonClciked(0);
        race.OnPlayButtonClicked();
        h.Frame();
        var map = race.MapGenerator!;
        var parent = map.MapParent;
        // One origin, one start chunk, five middles and one finish make eight children, so the
        // middles sit at 2 to 6 and the finish at 7.
        Assert.Equal(8, parent.childCount);
        Assert.Equal("TrackOrigin", parent.GetChild(0).name);
        Assert.Equal("Map - 0", parent.GetChild(1).name);
        for (int i = 0; i < 5; i++)
        {
            var chunk = parent.GetChild(2 + i);
            Assert.Equal("Map - " + map.LastMiddleChunks[i], chunk.name);
            Assert.InRange(map.LastMiddleChunks[i], 1, 18);
            Assert.Equal(map.mapPosX[i], chunk.localPosition.X, 3);
        }
        var finish = parent.GetChild(7);
        Assert.Equal("Map - 20", finish.name);
        Assert.Equal(496.4f, finish.localPosition.X, 3);
        Assert.Equal(finish.GetChild(7).gameObject, race.Flag);
        Assert.True(finish.GetChild(4).gameObject.activeSelf, "a puzzle race shows the piece");
        // The coin groups inside a chunk are ordered by theme, so theme 0 shows child 0, just as
        // theme 3 shows child 3 in the trigger test below.
        Assert.True(parent.GetChild(1).GetChild(0).gameObject.activeSelf, "the start chunk shows the theme's coins");
        Assert.True(race.Fish!.activeSelf);
        Assert.False(race.Rain!.activeSelf);
        // This is the child index of the chunk whose coins come next: 2 is the first middle, and
        // it moves to 3 once the start chunk's trigger is passed.
        Assert.Equal(2, race.currentMap);
        Assert.True(map.done);
        Assert.Equal(496.4f, race.Slider!.maxValue, 0);
    }

    [Fact]
    public void ARaceWithoutAPieceHidesItAndRainyThemesRain()
    {
        using var h = RaceKit.Host(nameof(ARaceWithoutAPieceHidesItAndRainyThemesRain));
        var record = RaceKit.Record();
        // Every Neon puzzle complete: the Neon race wins nothing.
        foreach (var room in record.RoomSkins) { room.Puzzles[3].complete = true; room.Puzzles[3].puzzle = [0, 1, 2, 3, 4, 5]; }
        var race = RaceKit.Load(h, record);
        race.OnSelectMapButtonClciked(2);
        Assert.Equal(-1, race.puzzle);
        race.OnPlayButtonClicked();
        h.Frame();
        var finish = race.MapGenerator!.MapParent.GetChild(7);
        Assert.False(finish.GetChild(4).gameObject.activeSelf);
        Assert.True(race.Rain!.activeSelf);
        Assert.False(race.Fish!.activeSelf);
    }

    [Fact]
    public void TwoRunsDrawTheirMiddlesApartAndAboutHalfPlaceAMagnet()
    {
        using var h = RaceKit.Host(nameof(TwoRunsDrawTheirMiddlesApartAndAboutHalfPlaceAMagnet), seed: 3);
        var race = RaceKit.Load(h, RaceKit.Record());
        race.OnSelectMapButtonClciked(1);
        int magnets = 0;
        var draws = new HashSet<string>();
        for (int run = 0; run < 40; run++)
        {
            int before = CountMagnets();
            race.MapGenerator!.Generate(race.mapType);
            // Only the growth in the count is added, since magnets from an earlier run may still
            // be found when the new track is laid.
            magnets += CountMagnets() - before;
            draws.Add(string.Join(",", race.MapGenerator.LastMiddleChunks));
            h.Frame();
        }
        // Forty runs at about one in two would give 20 magnets, and the range leaves room for
        // chance on both sides.
        Assert.InRange(magnets, 10, 30);
        // More than 30 different layouts out of 40 are asked for, not all 40, as a random draw may
        // repeat.
        Assert.True(draws.Count > 30, "the middle chunks are drawn anew each run");
    }

    private static int CountMagnets()
    {
        return Runtime.Current.FindObjectsOfType<global::CarRacing.Player.MagnetPickup>().Count;
    }

    [Fact]
    public void PassingACoinTriggerShowsTheNextChunksCoins()
    {
        using var h = RaceKit.Host(nameof(PassingACoinTriggerShowsTheNextChunksCoins));
        var race = RaceKit.Load(h, RaceKit.Record());
        race.OnSelectMapButtonClciked(3);
        race.OnPlayButtonClicked();
        h.RunSeconds(0.5f);
        var firstMiddle = race.MapGenerator!.MapParent.GetChild(2);
        // Coins of a later chunk stay hidden until the car passes the trigger before it, so this
        // has to be false before the car is moved.
        Assert.False(firstMiddle.GetChild(3).gameObject.activeSelf);
        // Carry the car past the start chunk's trigger.
        var car = race.Control!;
        foreach (var rb in new[] { car.rb, car.rearWheel, car.frontWheel }) rb.position += new System.Numerics.Vector2(60f, 0f);
        h.RunSeconds(0.2f);
        Assert.True(firstMiddle.GetChild(3).gameObject.activeSelf);
        Assert.Equal(3, race.currentMap);
    }

    [Theory]
    [InlineData(0, "#New assets/Mermaid", "#New assets/Mermaid/Terrain/Mermaid")]
    [InlineData(3, "#New assets/Witchy", "#New assets/Witchy/Terrain/Witchy")]
    [InlineData(7, "#New assets/Neon", "#New assets/Neon/Terrain/Neon")]
    public void ThemePathsFollowTheTable(int mapType, string folder, string terrain)
    {
        Assert.Equal(folder, MapGenerator.GetBackgroundPath(mapType));
        Assert.Equal(terrain, MapGenerator.GetTerrainPath(mapType));
        // Loading the sprites shows that the paths lead to real assets, which comparing the
        // strings alone would not.
        Assert.NotNull(RaceResources.LoadSprite(folder + "/Bg - 0"));
        Assert.NotNull(RaceResources.LoadSprite(folder + "/Material - 1"));
        Assert.NotNull(RaceResources.LoadSprite(folder + "/Material - 2"));
    }

    private static IEnumerable<int> AllChunks()
    {
        yield return TrackChunks.Start;
        // The bounds are both included, so a chunk added between them is picked up by the outline
        // and slope tests without further change.
        for (int k = TrackChunks.FirstMiddle; k <= TrackChunks.LastMiddle; k++) yield return k;
        yield return TrackChunks.Finish;
    }
}
