using Tamsel.Minigames.Coloring;
using static Tamsel.Game.Tests.Minigames.Coloring.CanvasFixtures;

namespace Tamsel.Game.Tests.Minigames.Coloring;

public class FloodFillTests
{
    [Fact]
    public void Bucket_on_a_white_canvas_fills_everything_the_touched_pixel_included_and_a_second_touch_changes_nothing()
    {
        var c = Canvas(new[] { "......", "......", "......" });
        c.FloodFillWithTreshold(2, 1);
        Assert.All(Show(c), row => Assert.Equal("RRRRRR", row));
        Assert.True(c.texture.hasPendingRows);

        c.texture.Apply();
        Array.Fill(c.lockMaskPixels, (byte)7);
        c.FloodFillWithTreshold(2, 1);
        // The paint already is the seed colour: the search never started (its visited set was not even cleared).
        Assert.Equal(7, c.lockMaskPixels[0]);
        Assert.False(c.texture.hasPendingRows);
    }

    public static TheoryData<byte, bool> StrokeShades => new()
    {
        { 127, true },  // every channel 128 from white: the fill crosses the stroke
        { 126, false }, // one channel 129 away: the stroke stops it
    };

    [Theory, MemberData(nameof(StrokeShades))]
    public void Fill_crosses_a_stroke_within_128_of_the_seed_and_stops_at_one_further(byte green, bool crosses)
    {
        var stroke = new byte[] { 127, green, 127, 255 };
        var c = Canvas(new[] { "..s..", "..s..", "..s.." }, new() { ['s'] = stroke });
        c.FloodFillWithTreshold(0, 1);
        var shown = Show(c);
        Assert.Equal(crosses ? "RRRRR" : "RR#..", shown[1]);
        Assert.True(PaintingCanvas.CompareThreshold(0, 128));
        Assert.False(PaintingCanvas.CompareThreshold(0, 129));
    }

    [Fact]
    public void An_isolated_seed_is_not_filled_and_its_surroundings_stay()
    {
        var c = Canvas(new[] { "###", "#.#", "###" });
        c.FloodFillWithTreshold(1, 1);
        Assert.Equal(new[] { "###", "#.#", "###" }, Show(c));
    }

    [Fact]
    public void Seeds_on_or_past_the_edge_skip_neighbours_off_the_canvas_and_are_clamped()
    {
        var c = Canvas(new[] { "#..", "#..", "###" });
        // Right and top edge samples land one past the last column and row.
        c.FloodFillWithTreshold(c.texWidth, c.texHeight);
        Assert.Equal(new[] { "#RR", "#RR", "###" }, Show(c));
        var d = Canvas(new[] { "....", "...." });
        d.FloodFillWithTreshold(-3, -9);
        Assert.All(Show(d), row => Assert.Equal("RRRR", row));
    }

    private static PaintingCanvas Picture()
    {
        // Two rooms split by an outline line; the canvas itself starts white.
        var c = Canvas(new[] { ".....", ".....", ".....", "....." });
        c.maskPixels = Bytes(new[] { "..#..", "..#..", "..#..", "..#.." });
        c.useLockArea = true;
        return c;
    }

    [Fact]
    public void Outline_fill_paints_only_the_touched_room_and_never_the_lines()
    {
        var c = Picture();
        c.FloodFillMaskOnlyWithThreshold(0, 0);
        Assert.All(Show(c), row => Assert.Equal("RR...", row));
    }

    [Fact]
    public void Outline_fill_compares_with_the_outline_so_white_on_white_paper_does_nothing_whatever_the_canvas_shows()
    {
        var c = Picture();
        c.FloodFillMaskOnlyWithThreshold(0, 0);
        Array.Copy(White, c.paintColor, 4);
        c.FloodFillMaskOnlyWithThreshold(0, 0);
        Assert.All(Show(c), row => Assert.Equal("RR...", row));
    }

    [Fact]
    public void A_stroke_begun_in_one_room_does_not_colour_the_next_even_across_the_line()
    {
        var c = Picture();
        c.brushSize = 3;
        c.CreateAreaLockMask(0, 1);
        c.DrawLine(P(0, 1), P(4, 1));
        c.DrawCircle(4, 2);
        Assert.All(Show(c), row => Assert.Equal("RR...", row));
        // The lock marks its room with first bytes of 1 and leaves the other bytes 0.
        Assert.Equal(new byte[] { 1, 0, 0, 0 }, c.lockMaskPixels.AsSpan(c.IndexOf(1, 1), 4).ToArray());
        Assert.Equal(0, c.lockMaskPixels[c.IndexOf(2, 1)]);
    }
}
