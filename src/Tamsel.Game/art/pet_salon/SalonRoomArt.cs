/*
 * Paints the whole salon background as one 1920 by 1080 sprite. Room gives DrawRoom to Cached
 * together with RoomPpu, and DrawRoom lays down wall, tiles, border and floor before it calls the
 * helpers for the furniture. Whatever is painted later stands in front, so the order of the calls
 * sets the depth. Positions are mostly fixed pixels with y downwards, so changing W or H alone
 * does not rearrange the room.
 */
using System.Numerics;
using Tamsel.Engine;
using static Tamsel.Art.PetSalon.SalonToolArt;

namespace Tamsel.Art.PetSalon;

/// <summary>
/// The salon room behind the puppy, one landscape picture: a minty tiled wall with a paw-print border,
/// a round mirror, a window of sky, shelves of bottles and towels, a warm wooden floor and the
/// grooming table in the middle, where the puppy sits.
/// </summary>
public static class SalonRoomArt
{
    /// <summary>
    /// H and RoomPpu belong together: 1080 / 108 = 10 units, twice the half-height of 5. The width
    /// comes to about 17.8 units.
    /// </summary>
    public const int W = 1920, H = 1080;
    /// <summary>Pixels a world unit: the picture fills a view of half-height 5.</summary>
    public const float RoomPpu = 108f;
    /// <summary>The table top's height in the picture's pixels (y down).</summary>
    public const float TableTop = 842f;

    private static readonly Color Ink = Palette.Outline;
    private static readonly Color Wall = Color.Hex("#CDEFE3");
    private static readonly Color Floor = Color.Hex("#E9B98A");

    /// <summary>
    /// RoomPpu is passed explicitly so that the picture gets the scale its constant promises.
    /// </summary>
    public static Sprite Room => Cached("room", W, H, DrawRoom, RoomPpu);

    private static void DrawRoom(IPainter p)
    {
        p.RoundedRect(Vector2.Zero, new Vector2(W, 780), 0, Wall);
        // Soft tiles.
        var tile = Palette.Shade(Wall, 0.05f);
        // Only cells with an even x + y are painted, giving a chequered wall. Cells are 124 pixels
        // and tiles 116, which leaves 4 around each tile; the last column runs past the right
        // edge.
        for (int y = 0; y < 6; y++)
            for (int x = 0; x < 16; x++)
                if ((x + y) % 2 == 0) p.RoundedRect(new Vector2(x * 124 + 4, y * 124 + 4), new Vector2(116, 116), 18, tile);
        // A border of paw prints.
        p.RoundedRect(new Vector2(0, 560), new Vector2(W, 70), 0, Palette.Light(Palette.Sky, 0.3f));
        // The paws are centred on the border, 595 being the middle of 560 to 630. They step by 98
        // pixels, from x = 48 to x = 1910.
        for (int i = 0; i < 20; i++) Paw(p, new Vector2(48 + i * 98, 595), 16, Palette.White.WithAlpha(0.8f));
        p.RoundedRect(new Vector2(0, 780), new Vector2(W, H - 780), 0, Floor);
        // The board lines all lean the same way, 120 pixels to the right on their way up to the
        // wall.
        for (int i = 0; i < 9; i++) p.Line(new Vector2(i * 240 - 60, 1080), new Vector2(i * 240 + 60, 780), 5, Palette.Shade(Floor, 0.12f));
        // The skirting spans y = 770 to 792, so it must follow wall and floor to cover their seam
        // at 780 and the upper ends of the board lines.
        p.RoundedRect(new Vector2(0, 770), new Vector2(W, 22), 0, Palette.Shade(Palette.Wood, 0.1f));

        Mirror(p, new Vector2(300, 330));
        Window(p, new Vector2(1590, 250));
        // This shelf comes after the window because its taller bottles reach up to y = 370, in
        // front of the window's lower edge at 400.
        Shelf(p, new Vector2(1380, 480));
        Shelf(p, new Vector2(120, 620));
        Table(p);
        // Bubbles floating up the wall, for the salon's cheer.
        foreach (var (c, r) in new[] { (new Vector2(560, 140), 26f), (new Vector2(610, 90), 14f), (new Vector2(1250, 170), 22f), (new Vector2(1300, 120), 12f), (new Vector2(820, 60), 10f) })
        {
            p.Circle(c, r, Palette.White.WithAlpha(0.5f));
            p.Circle(c + new Vector2(-r * 0.35f, -r * 0.35f), r * 0.25f, Palette.White);
        }
    }

    private static void Paw(IPainter p, Vector2 c, float r, Color fill)
    {
        p.Ellipse(c + new Vector2(0, r * 0.4f), new Vector2(r, r * 0.8f), fill);
        // Four toes spread evenly from -1.05r to 1.05r, with the middle two higher. For r = 16 the
        // offsets are x = -16.8, -5.6, 5.6 and 16.8, and y = -12 for the middle pair and -5.6 for
        // the outer.
        for (int i = 0; i < 4; i++) p.Circle(c + new Vector2(-r * 1.05f + i * r * 0.7f, -r * (i is 1 or 2 ? 0.75f : 0.35f)), r * 0.34f, fill);
    }

    private static void Mirror(IPainter p, Vector2 c)
    {
        // Four discs, each smaller than the last, build the frame: ink, a pink band from 134 to
        // 160, ink again, and the glass. Reordering them would bury the smaller ones.
        p.Circle(c, 170, Ink);
        p.Circle(c, 160, Palette.Pink);
        p.Circle(c, 134, Ink);
        p.Circle(c, 128, Color.Hex("#E8F7FF"));
        p.Line(c + new Vector2(-70, -30), c + new Vector2(-20, -80), 16, Palette.White);
        p.Line(c + new Vector2(-50, 20), c + new Vector2(10, -40), 10, Palette.White.WithAlpha(0.8f));
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.Tau / 10;
            // Radius 147 is the middle of the pink band, so the ten white beads stay on the frame.
            p.Circle(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 147, 9, Palette.White);
        }
    }

    private static void Window(IPainter p, Vector2 c)
    {
        p.OutlinedRoundedRect(c - new Vector2(170, 150), new Vector2(340, 300), 60, Palette.White, 10);
        p.RoundedRect(c - new Vector2(148, 128), new Vector2(296, 256), 44, Palette.Sky);
        p.Circle(c + new Vector2(80, -60), 36, Palette.Sun);
        p.Ellipse(c + new Vector2(-50, -20), new Vector2(60, 24), Palette.White);
        p.Ellipse(c + new Vector2(-20, -38), new Vector2(36, 24), Palette.White);
        p.RoundedRect(c + new Vector2(-148, 60), new Vector2(296, 68), 30, Palette.Grass);
        // The bars come last so that they cross in front of the sky, sun, clouds and grass.
        p.Line(c + new Vector2(0, -128), c + new Vector2(0, 128), 12, Palette.White);
        p.Line(c + new Vector2(-148, 0), c + new Vector2(148, 0), 12, Palette.White);
    }

    /// <summary>
    /// The point given is the top left corner of the board; bottles and towel stand upwards from
    /// its y.
    /// </summary>
    private static void Shelf(IPainter p, Vector2 at)
    {
        p.OutlinedRoundedRect(at, new Vector2(420, 30), 12, Palette.Wood, 7);
        var colours = new[] { Palette.Pink, Palette.Sky, Palette.Lemon, Palette.Lilac, Palette.Mint };
        // The count must not exceed the colours in the array. The fifth item starts at 30 + 4 * 78
        // = 342 and ends at 394, within the board's 420.
        for (int i = 0; i < 5; i++)
        {
            var c = colours[i];
            float x = at.X + 30 + i * 78;
            // The bottles come out 70, 90, 70 and 90 tall, with the towel in the third place.
            float h = 70 + (i % 3) * 20;
            if (i == 2)
            {
                // A rolled towel.
                p.OutlinedBlob(new Vector2(x + 26, at.Y - 30), new Vector2(42, 30), c, 6);
                p.Ring(new Vector2(x + 6, at.Y - 30), 8, 16, Palette.Shade(c, 0.2f));
                continue;
            }
            // The top is at.Y - h and the height is h, so bottles of different height all rest on
            // the board.
            p.OutlinedRoundedRect(new Vector2(x, at.Y - h), new Vector2(52, h), 18, c, 6);
            // The cap is 24 wide and set in by 14, which centres it on the 52-pixel bottle.
            p.OutlinedRoundedRect(new Vector2(x + 14, at.Y - h - 20), new Vector2(24, 20), 6, Palette.Shade(c, 0.25f), 5);
            p.Ellipse(new Vector2(x + 14, at.Y - h + 24), new Vector2(6, 14), Palette.White.WithAlpha(0.6f));
        }
    }

    private static void Table(IPainter p)
    {
        p.SoftShadow(new Vector2(960, 1050), new Vector2(440, 26));
        p.OutlinedRoundedRect(new Vector2(700, 880), new Vector2(40, 160), 14, Color.Hex("#B9C6D6"), 8);
        p.OutlinedRoundedRect(new Vector2(1180, 880), new Vector2(40, 160), 14, Color.Hex("#B9C6D6"), 8);
        // The slab hangs on TableTop, but the legs and the shadow have fixed positions and must be
        // moved by hand. It covers y = 830 to 894 and is painted after the legs, hiding their tops
        // at 880.
        p.OutlinedRoundedRect(new Vector2(560, TableTop - 12), new Vector2(800, 64), 30, Palette.Lilac, 10);
        p.RoundedRect(new Vector2(600, TableTop - 4), new Vector2(720, 16), 8, Palette.White.WithAlpha(0.45f));
        // The tool tray at the right of the table.
        p.OutlinedRoundedRect(new Vector2(1400, 900), new Vector2(420, 50), 24, Palette.Coral, 8);
    }
}
