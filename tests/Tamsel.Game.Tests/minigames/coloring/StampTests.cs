/*
 * Checks the pixel rules of PaintingCanvas directly, without a scene or host. A test makes a small
 * canvas, clears it to white, sets the brush or sticker, draws, and compares the result as text
 * through Show or pixel by pixel through At. Show prints the highest row first, so canvas row 0 is
 * the last string.
 */
using Tamsel.Minigames.Coloring;
using static Tamsel.Game.Tests.Minigames.Coloring.CanvasFixtures;

namespace Tamsel.Game.Tests.Minigames.Coloring;

public class StampTests
{
    [Fact]
    public void Pencil_disc_is_the_pixels_strictly_inside_the_radius_clipped_at_the_edges()
    {
        var c = new PaintingCanvas(7, 7, "test");
        c.ClearWhite();
        c.brushSize = 2;
        c.DrawCircle(3, 3);
        // dx, dy from -2 to 1 with dx² + dy² < 4: the offsets -1 to 1 each way.
        Assert.Equal(new[] { ".......", ".......", "..RRR..", "..RRR..", "..RRR..", ".......", "......." }, Show(c));
        // With radius 3 the corner offset (2, 2) gives 8, which is below 9, so the disc is a full
        // 5 by 5 square.
        c.brushSize = 3;
        c.ClearWhite();
        c.DrawCircle(3, 3);
        Assert.Equal(new[] { ".......", ".RRRRR.", ".RRRRR.", ".RRRRR.", ".RRRRR.", ".RRRRR.", "......." }, Show(c));

        var edge = new PaintingCanvas(4, 3, "test");
        edge.ClearWhite();
        edge.brushSize = 2;
        // Centred on the corner, only offsets 0 and 1 fall on the canvas; the negative ones must
        // be skipped, not wrapped to another row.
        edge.DrawCircle(0, 0);
        Assert.Equal(new[] { "....", "RR..", "RR.." }, Show(edge));
    }

    /// <summary>
    /// Worked for green, which moves from 255 towards 0: opaque paint takes a tenth, 229.5, cut to
    /// 229; alpha 128 takes about 0.0502, 242.2, cut to 242. Red is already 255 and stays.
    /// </summary>
    public static TheoryData<byte, byte, byte> MarkerCases => new()
    {
        // paint alpha, then red and green (and blue) after one pass over white
        { 255, 255, 229 },
        { 128, 255, 242 },
    };

    [Theory, MemberData(nameof(MarkerCases))]
    public void Marker_moves_colour_by_alpha_over_255_times_a_tenth_and_alpha_only_with_opaque_paint(byte paintAlpha, byte r, byte g)
    {
        var c = new PaintingCanvas(3, 3, "test");
        c.ClearWhite();
        c.paintColor[3] = paintAlpha;
        // Starts below 255 so that a change of alpha can be seen at all.
        c.pixels[c.IndexOf(1, 1) + 3] = 100;
        c.brushSize = 1;
        c.DrawAdditiveCircle(1, 1);
        var p = At(c, 1, 1);
        Assert.Equal(new[] { r, g, g }, p[..3]);
        // Opaque paint moves alpha a tenth of the way (100 → 115); translucent paint leaves it.
        Assert.Equal(paintAlpha == 255 ? 115 : 100, p[3]);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(16)]
    [InlineData(24)]
    public void A_fast_stroke_leaves_an_unbroken_band_between_the_samples(int size)
    {
        var c = new PaintingCanvas(400, 120, "test");
        c.ClearWhite();
        c.brushSize = size;
        c.DrawLine(P(20, 30), P(380, 90));
        // Along the straight line between the ends, every pixel is painted.
        for (int i = 0; i <= 100; i++)
        {
            // Integer steps along the line, 3 or 4 columns apart; i = 50 gives (200, 60).
            int x = 20 + 360 * i / 100, y = 30 + 60 * i / 100;
            Assert.True(At(c, x, y).SequenceEqual(Red), $"gap at ({x}, {y}) with brush {size}");
        }
        // Stamps fall every brushSize / 2 + 1 walked points: the first one is that far from the start.
        var fresh = new PaintingCanvas(400, 10, "test");
        fresh.ClearWhite();
        fresh.brushSize = size;
        fresh.DrawLine(P(0, 5), P(399, 5));
        int firstCentre = size / 2;
        Assert.True(At(fresh, firstCentre - size, 5).SequenceEqual(White) || firstCentre - size < 0);
        // With brush 8 the fifth walked point is x = 4, so the first stamp reaches 4 + 7 = 11. The
        // next centre is 9 and reaches 16, which covers x = 12 below.
        Assert.True(At(fresh, firstCentre + size - 1, 5).SequenceEqual(Red));
        Assert.True(At(fresh, firstCentre + size, 5).SequenceEqual(Red)); // the next stamp overlaps
    }

    [Fact]
    public void Sticker_near_the_left_and_bottom_edges_moves_inside_never_on_row_0_and_clear_pixels_keep_the_canvas()
    {
        var c = new PaintingCanvas(10, 8, "test");
        c.ClearWhite();
        // The clear pixel carries a colour that is not white, so copying it by mistake would show
        // on the canvas.
        var sticker = Bytes(new[] { "ss", "s " }, new() { ['s'] = Red, [' '] = new byte[] { 9, 9, 9, 0 } });
        c.SetSticker(sticker, 2, 2);
        c.DrawSticker(0, 0);
        Assert.Equal(new[] { "..........", "..........", "..........", "..........", "..........", "RR........", "R.........", ".........." }, Show(c));

        var far = new PaintingCanvas(10, 8, "test");
        far.ClearWhite();
        far.SetSticker(sticker, 2, 2);
        // Here the sticker fills columns 8 and 9 and rows 6 and 7, flush with the far corner.
        far.DrawSticker(9, 7);
        Assert.Equal("........RR", Show(far)[0]);
        Assert.Equal("........R.", Show(far)[1]);
    }
}
