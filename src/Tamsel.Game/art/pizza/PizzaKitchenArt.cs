/*
 * Paints the restaurant's two full-view backgrounds and the separate counter, jar, lid and veil
 * sprites. Shop and GameKitchen start with WallAndFloor, which fills the canvas, and then call
 * private helpers that add furniture on top, so that call has to stay first. Helpers receive an
 * anchor point and draw relative to it, but the anchor differs: a top left corner for the window,
 * shelf, door and board, the standing point for jars and plants, the ceiling point for lamps, and
 * the centre for the oven. The sprites take no arguments, so their names are constant.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// The restaurant's kitchen, drawn like the rooms of the house: the shop (a tiled wall with a window,
/// shelves of jars, a menu board and the door the clients come in by, over a checked floor), the
/// front counter the jar stands on, the catching game's kitchen (the brick oven with its glow and
/// hanging lamps), the star jar with its lid, and the dim veil of a closed shop.
/// </summary>
public static class PizzaKitchenArt
{
    /// <summary>World pixels: the view is 1080 x 1920 at 150 to the unit.</summary>
    public const float Ppu = 150f;
    /// <summary>
    /// At 150 pixels to the unit this is 7.2 by 12.8 world units. The wall and floor loops are
    /// sized to cover this width.
    /// </summary>
    public const int ViewW = 1080, ViewH = 1920;

    private static Vector2 V(float x, float y) => new(x, y);
    private static Sprite S(string name, int w, int h, Action<IPainter> draw) => PizzaArt.Cached("kitchen." + name, w, h, Ppu, draw);

    private static readonly Color Wall = Color.Hex("#FFE9C9");
    private static readonly Color Tile = Color.Hex("#FFD9A8");
    private static readonly Color FloorA = Color.Hex("#F7B7A3");
    private static readonly Color FloorB = Color.Hex("#FFF1E0");

    /// <summary>The shop: wall, window, shelves, menu board, door; floor from 1380 px down.</summary>
    public static Sprite Shop => S("shop", ViewW, ViewH, p =>
    {
        // The floor begins at y 1150. The door, 380 tall from y 780, ends at 1160 and so overlaps
        // the skirting board and meets the floor.
        WallAndFloor(p, 1150);
        Window(p, V(130, 470), V(360, 300));
        Shelf(p, V(560, 430), 420);
        Shelf(p, V(560, 640), 420);
        // Jars stand at x 600 to 900 on the upper shelf, sharing its y of 430. The index evaluates
        // as (i * 2) % Length, taking every second bright colour and wrapping round if the palette
        // is short.
        for (int i = 0; i < 4; i++) Jarlet(p, V(600 + i * 100, 430), Palette.Bright[i * 2 % Palette.Bright.Length]);
        for (int i = 0; i < 3; i++) Plant(p, V(620 + i * 140, 640), i);
        Door(p, V(800, 780));
        MenuBoard(p, V(130, 820));
    });

    /// <summary>The catching game's kitchen: the brick oven, lamps, the floor.</summary>
    public static Sprite GameKitchen => S("game", ViewW, ViewH, p =>
    {
        WallAndFloor(p, 1480);
        // Lamps hang at x 200, 540 and 880; the middle cord is 320 long and the outer ones 260.
        for (int i = 0; i < 3; i++) Lamp(p, V(200 + i * 340, 0), 260 + (i % 2) * 60);
        Oven(p, V(540, 1060));
        // Covers the 30 pixel skirting with a 40 pixel band. It starts at y 1440, exactly where
        // the oven's bottom board ends (1060 + 320 + 60).
        p.RoundedRect(V(0, 1440), V(ViewW, 40), 0, Palette.Shade(Palette.Wood, 0.1f));
    });

    private static void WallAndFloor(IPainter p, float floorY)
    {
        p.RoundedRect(V(0, 0), V(ViewW, floorY), 0, Wall);
        // Only cells with an even x + y get a tile, giving a checker pattern. The last row may run
        // past the wall: with floorY 1150 it spans 1086 to 1164, and the skirting and floor
        // painted afterwards hide the excess.
        for (int y = 0; y * 90 < floorY; y++)
            for (int x = 0; x < 13; x++)
                if ((x + y) % 2 == 0) p.RoundedRect(V(x * 90 + 6, y * 90 + 6), V(78, 78), 14, Tile.WithAlpha(0.55f));
        p.RoundedRect(V(0, floorY - 30), V(ViewW, 30), 0, Palette.Wood);
        p.RoundedRect(V(0, floorY - 30), V(ViewW, 8), 0, Palette.Light(Palette.Wood, 0.3f));
        // Rows of 120 pixels continue until the bottom of the view is passed; from 1150 that takes
        // seven rows, ending at 1990.
        for (int y = 0; floorY + y * 120 < ViewH; y++)
            for (int x = 0; x < 10; x++)
                p.RoundedRect(V(x * 120, floorY + y * 120), V(120, 120), 0, (x + y) % 2 == 0 ? FloorA : FloorB);
    }

    private static void Window(IPainter p, Vector2 at, Vector2 size)
    {
        p.OutlinedRoundedRect(at, size, 40, Palette.White, 10);
        // The pane is inset by 20 on all sides, hence 40 off the size.
        p.RoundedRect(at + V(20, 20), size - V(40, 40), 26, Palette.Sky);
        p.Circle(at + V(size.X - 80, 80), 36, Palette.Sun);
        p.OutlinedBlob(at + V(90, size.Y - 90), V(60, 26), Palette.White, 0);
        p.OutlinedBlob(at + V(140, size.Y - 110), V(44, 30), Palette.White, 0);
        p.RoundedRect(at + V(size.X / 2 - 6, 20), V(12, size.Y - 40), 6, Palette.White);
        // Curtains.
        p.OutlinedRoundedRect(at + V(-30, -20), V(70, size.Y + 30), 30, Palette.Pink, 6);
        // Curtains come last so they cover the frame's edges. Each is 70 wide and reaches 30 past
        // its side; in the 360 wide window this one starts at 320, just clear of the sun, which
        // ends at 316.
        p.OutlinedRoundedRect(at + V(size.X - 40, -20), V(70, size.Y + 30), 30, Palette.Pink, 6);
    }

    /// <summary>
    /// The anchor's y is the top of the plank, so the same y can be passed as the bottom of
    /// whatever stands on it.
    /// </summary>
    private static void Shelf(IPainter p, Vector2 at, float width)
    {
        p.SoftShadow(at + V(width / 2, 30), V(width / 2, 10), 0.6f);
        p.OutlinedRoundedRect(at, V(width, 22), 10, Palette.Wood, 6);
    }

    private static void Jarlet(IPainter p, Vector2 bottom, Color fill)
    {
        p.OutlinedRoundedRect(bottom + V(-34, -96), V(68, 92), 20, Palette.White.WithAlpha(0.9f), 6);
        p.RoundedRect(bottom + V(-26, -60), V(52, 52), 14, fill);
        p.OutlinedRoundedRect(bottom + V(-38, -110), V(76, 22), 8, Palette.Coral, 5);
    }

    private static void Plant(IPainter p, Vector2 bottom, int kind)
    {
        p.OutlinedRoundedRect(bottom + V(-36, -62), V(72, 58), 16, kind == 1 ? Palette.Sky : Palette.Coral, 6);
        for (int i = 0; i < 3; i++)
            p.OutlinedBlob(bottom + V(-24 + i * 24, -92 - (i % 2) * 16), V(16, 26), Palette.Grass, 5);
    }

    private static void Door(IPainter p, Vector2 at)
    {
        p.OutlinedRoundedRect(at, V(260, 380), 60, Color.Hex("#9D86E8"), 10);
        p.RoundedRect(at + V(30, 30), V(200, 150), 40, Palette.Sky);
        p.Circle(at + V(210, 230), 14, Palette.Sun);
        p.OutlinedRoundedRect(at + V(60, 200), V(140, 40), 14, Palette.Cream, 5);
        p.Text("OPEN", at + V(130, 220), 30, Palette.Berry);
    }

    private static void MenuBoard(IPainter p, Vector2 at)
    {
        p.OutlinedRoundedRect(at, V(300, 260), 30, Color.Hex("#4A5568"), 10);
        p.RoundedRect(at + V(18, 18), V(264, 224), 20, Color.Hex("#3E6B5A"));
        p.Text("PIZZA", at + V(150, 60), 48, Palette.White);
        for (int i = 0; i < 3; i++)
        {
            // Uses colours 1 to 3 without wrapping, so Palette.Bright needs at least four entries.
            p.Circle(at + V(60, 120 + i * 42), 12, Palette.Bright[i + 1]);
            p.RoundedRect(at + V(90, 112 + i * 42), V(150, 14), 7, Palette.White.WithAlpha(0.7f));
        }
    }

    private static void Lamp(IPainter p, Vector2 top, float length)
    {
        p.Line(top + V(0, 0), top + V(0, length), 6, Palette.Outline);
        // The shade hangs from the cord's end: 68 wide at the top, 140 at the bottom, 70 tall.
        Span<Vector2> shade = [top + V(-70, length + 70), top + V(-34, length), top + V(34, length), top + V(70, length + 70)];
        p.OutlinedPolygon(shade, Palette.Coral, 7);
        p.Ellipse(top + V(0, length + 74), V(30, 14), Palette.Lemon);
        // The translucent glow goes on last, so it tints the bulb and the wall behind it.
        p.Ellipse(top + V(0, length + 140), V(110, 60), Palette.Lemon.WithAlpha(0.18f));
    }

    private static void Oven(IPainter p, Vector2 centre)
    {
        var brick = Color.Hex("#E07A5F");
        p.SoftShadow(centre + V(0, 400), V(380, 24));
        p.OutlinedBlob(centre, V(380, 330), brick, 12);
        for (int r = 0; r < 7; r++)
            for (int c = 0; c < 8; c++)
            {
                // Odd rows shift by 45, half the 90 pixel spacing, to form a brick bond.
                var b = centre + V(-330 + c * 90 + (r % 2) * 45, -270 + r * 80);
                // Keeps bricks within the dome by testing their top left corner. The first one, at
                // (-330, -270), is about 426 away and is skipped; the first in row 3, at (-285,
                // -30), is about 287 away and is drawn.
                if (Vector2.Distance(b, centre) < 300) p.RoundedRect(b, V(76, 30), 10, Palette.Shade(brick, 0.12f));
            }
        p.OutlinedBlob(centre + V(0, 120), V(220, 170), Color.Hex("#3B2E4A"), 10);
        p.Ellipse(centre + V(0, 220), V(200, 60), Color.Hex("#FF8A3D"));
        for (int i = 0; i < 5; i++)
        {
            var f = centre + V(-120 + i * 60, 190);
            // Flames stand on the middle line of the embers at y 220 and rise to 120 or, for odd
            // ones, 90, so heights and colours alternate.
            Span<Vector2> flame = [f + V(-26, 30), f + V(0, -70 - (i % 2) * 30), f + V(26, 30)];
            p.Polygon(flame, i % 2 == 0 ? Palette.Sun : Palette.Coral);
        }
        // Painted last to hide the bottom edge of the dome, which ends at 330, behind a board that
        // starts at 320.
        p.OutlinedRoundedRect(centre + V(-400, 320), V(800, 60), 20, Palette.Wood, 9);
    }

    /// <summary>The front counter: a long wooden top over a striped front.</summary>
    public static Sprite Counter => S("counter", ViewW, 560, p =>
    {
        p.SoftShadow(V(540, 70), V(540, 22), 0.8f);
        // Bands start 20 pixels outside the canvas and end 20 beyond it, so rounded ends and side
        // borders fall out of view and the counter seems to run on past the screen.
        p.RoundedRect(V(-20, 60), V(ViewW + 40, 520), 0, Palette.Outline);
        for (int i = 0; i < 9; i++) p.RoundedRect(V(i * 120, 100), V(120, 480), 0, i % 2 == 0 ? Palette.Coral : Palette.Cream);
        p.RoundedRect(V(-20, 40), V(ViewW + 40, 80), 24, Palette.Outline);
        // Leaves 8 pixels of the dark band above the wood and 14 below, which gives the top a
        // heavier lower edge.
        p.RoundedRect(V(-20, 48), V(ViewW + 40, 58), 20, Palette.Wood);
        p.RoundedRect(V(-20, 50), V(ViewW + 40, 16), 8, Palette.Light(Palette.Wood, 0.35f));
    });

    /// <summary>The star jar's glass (the lid is its own sprite so it can lift): 1.6 units tall.</summary>
    public static Sprite Jar => S("jar", 200, 240, p =>
    {
        p.SoftShadow(V(100, 228), V(80, 10));
        p.RoundedRect(V(16, 34), V(168, 196), 56, Palette.Outline);
        // Inset by 6 with a corner radius also smaller by 6, which keeps the dark border even
        // around the corners.
        p.RoundedRect(V(22, 40), V(156, 184), 50, Color.Hex("#EAF8FF"));
        p.RoundedRect(V(22, 170), V(156, 54), 30, Color.Hex("#D3EEFB"));
        p.RoundedRect(V(34, 60), V(22, 120), 11, Palette.White);
        p.RoundedRect(V(150, 70), V(10, 40), 5, Palette.White.WithAlpha(0.8f));
        p.OutlinedRoundedRect(V(46, 26), V(108, 24), 10, Color.Hex("#DFF3FF"), 6);
    });

    /// <summary>
    /// The lid is 132 wide against the jar's 108 wide rim, so it overhangs by 12 on each side when
    /// centred over it.
    /// </summary>
    public static Sprite JarLid => S("jarlid", 160, 70, p =>
    {
        p.OutlinedRoundedRect(V(14, 22), V(132, 36), 16, Palette.Berry, 7);
        p.OutlinedBlob(V(80, 18), V(20, 12), Palette.Pink, 5);
        p.RoundedRect(V(26, 28), V(60, 8), 4, Palette.White.WithAlpha(0.45f));
    });

    /// <summary>A view-sized dim veil for the closed shop.</summary>
    public static Sprite Veil => S("veil", 64, 64, p => p.RoundedRect(V(0, 0), V(64, 64), 0, Color.Hex("#2E2438").WithAlpha(0.55f)));
}
