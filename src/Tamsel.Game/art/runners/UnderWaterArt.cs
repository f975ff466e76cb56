/*
 * Paints the underwater scenery, obstacles and passing fish from plain shapes in pixel
 * coordinates, with y running down. World passes each drawing to the runners' shared cache at 120
 * pixels a unit, and Tile builds on it for the full-width strips. The numbered layers send shapes
 * that may cross a side edge through Wrap, so that copies of a tile join up. Within a lambda,
 * later shapes cover earlier ones, which is how joints are hidden and outlines made: a wide ink
 * shape first, then a narrower coloured one.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// The underwater world at 120 pixels a unit: the water from the bright surface to the deep, four
/// scenery layers (light rays, far rocks, seaweed and coral, the sandy floor with shells and a starfish),
/// each a tile that repeats seamlessly every <see cref="TileWidth"/> units, the six obstacles (a boat,
/// an anchor, a jellyfish, a pufferfish, a submarine, an octopus) and the fish that swim by.
/// </summary>
public static class UnderWaterArt
{
    /// <summary>Width of one scenery tile, world units; tiles are drawn periodic over it.</summary>
    public const float TileWidth = 17f;
    private const float Ppu = PickupArt.PixelsPerUnit;
    /// <summary>
    /// 17 x 120 = 2040 pixels. The layers space their shapes by a whole fraction of this width, so
    /// the rhythm carries on across the seam.
    /// </summary>
    private static readonly int TilePx = (int)(TileWidth * Ppu);

    public static readonly Color Deep = Color.Hex("#1F6FA8");
    public static readonly Color Water = Color.Hex("#3FA7D6");
    public static readonly Color Shallow = Color.Hex("#8FDDF2");
    public static readonly Color Sand = Color.Hex("#F6D79B");

    /// <summary>
    /// The name has to change with anything that changes the picture, as SmallFish does by adding
    /// its number.
    /// </summary>
    private static Sprite World(string name, int w, int h, Action<IPainter> draw, Vector2? pivot = null) =>
        RunnerUiArt.Cached("uw." + name, w, h, draw, Ppu, pivot);

    /// <summary>
    /// The pivot is the middle of the left edge: a tile placed at x covers x to x + 17, and its y
    /// is the height of its centre.
    /// </summary>
    private static Sprite Tile(string name, float heightUnits, Action<IPainter> draw) =>
        World(name, TilePx, (int)(heightUnits * Ppu), draw, new Vector2(0f, 0.5f));

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Draws a shape at x and one tile to each side, so a tile's edges meet its neighbours'.</summary>
    private static void Wrap(IPainter p, float x, Action<float> draw)
    {
        draw(x);
        draw(x - p.Width);
        draw(x + p.Width);
    }

    /// <summary>The water behind everything: 16 x 9 units, bright at the surface, deep at the floor.</summary>
    public static Sprite WaterBack => World("water", 64, 1080, p =>
    {
        // Bands are 2.5 high but 2 apart, so each overlaps the next by half a pixel and no gaps
        // show between them.
        for (int y = 0; y < p.Height; y += 2)
        {
            float t = y / (float)p.Height;
            // Two blends that meet at Water: row 270 (t = 0.25) is halfway from Shallow to Water,
            // and row 540 (t = 0.5) is pure Water from either side. Colour changes only downwards,
            // so this 64 pixel strip can be stretched sideways without altering its look.
            var c = t < 0.5f ? Color.Lerp(Shallow, Water, t / 0.5f) : Color.Lerp(Water, Deep, (t - 0.5f) / 0.5f);
            p.RoundedRect(V(0, y), V(p.Width, 2.5f), 0, c);
        }
    });

    /// <summary>The sparkly surface line across the top of the view.</summary>
    public static Sprite Surface => Tile("surface", 1f, p =>
    {
        p.RoundedRect(V(0, 0), V(p.Width, 50), 0, Palette.White.WithAlpha(0.55f));
        for (int i = 0; i < 34; i++)
        {
            float x = i * p.Width / 34f;
            // Ellipses stand 60 apart and are 68 wide, so neighbours overlap by 8. They reach from
            // 38 to 66 down and give the straight 50 pixel strip a scalloped lower edge.
            p.Ellipse(V(x + 30, 52), V(34, 14), Palette.White.WithAlpha(0.45f));
        }
    });

    /// <summary>Layer 1: soft slanted light rays from the surface.</summary>
    public static Sprite LightRays => Tile("layer1", 4f, p =>
    {
        for (int i = 0; i < 6; i++)
        {
            float x = 120 + i * p.Width / 6f;
            // The last ray starts at 1820 and slants to 2150, which is 110 past the tile's edge;
            // its copy one tile to the left paints those 110 pixels at the left side.
            Wrap(p, x, xx =>
            {
                Span<Vector2> ray = [V(xx, 0), V(xx + 120, 0), V(xx + 330, p.Height), V(xx + 150, p.Height)];
                p.Polygon(ray, Palette.White.WithAlpha(0.09f));
            });
        }
    });

    /// <summary>Layer 2: far rocks and coral hills, misty blue.</summary>
    public static Sprite FarRocks => Tile("layer2", 4f, p =>
    {
        var far = Color.Lerp(Water, Deep, 0.45f).WithAlpha(0.75f);
        float baseY = p.Height - 60;
        for (int i = 0; i < 7; i++)
        {
            float x = i * p.Width / 7f + 90;
            // Varies the size without chance: i = 0, 1, 2, 3 give 150, 187, 224, 171. The radius
            // is worked out once, before Wrap, so the copies of a rock match at the seam.
            float r = 150 + (i * 37 % 90);
            Wrap(p, x, xx => p.Ellipse(V(xx, baseY), V(r * 1.3f, r), far));
        }
        p.RoundedRect(V(0, baseY), V(p.Width, 80), 0, far);
        for (int i = 0; i < 5; i++)
        {
            float x = i * p.Width / 5f + 240;
            Wrap(p, x, xx =>
            {
                // A trunk with two side branches, in the same misty colour as the rocks so that
                // they read as one distant shape.
                p.Line(V(xx, baseY - 120), V(xx, baseY - 250), 18, far);
                p.Line(V(xx, baseY - 200), V(xx - 50, baseY - 270), 14, far);
                p.Line(V(xx, baseY - 180), V(xx + 50, baseY - 240), 14, far);
            });
        }
    });

    /// <summary>Layer 3: swaying seaweed and bright corals in front of the rocks.</summary>
    public static Sprite Seaweed => Tile("layer3", 3f, p =>
    {
        float floor = p.Height - 10;
        Color[] coral = { Palette.Coral, Palette.Pink, Palette.Lilac, Palette.Sun };
        for (int i = 0; i < 9; i++)
        {
            float x = i * p.Width / 9f + 60;
            int k = i;
            Wrap(p, x, xx =>
            {
                // Of the nine plants, 0, 3 and 6 are seaweed and the other six are corals.
                if (k % 3 == 0)
                {
                    for (int b = -1; b <= 1; b++)
                    {
                        // The b terms grow from 18 to 36 with height, so the three blades fan out,
                        // while the fixed 20, -10 and 14 bend each one to and fro. The middle
                        // blade (b = 0) shows the bend alone.
                        Span<Vector2> blade = [V(xx + b * 18, floor), V(xx + b * 26 + 20, floor - 90), V(xx + b * 30 - 10, floor - 180), V(xx + b * 36 + 14, floor - 250)];
                        p.Curve(blade, 26, Palette.Outline.WithAlpha(0.6f));
                        p.Curve(blade, 16, Color.Hex("#5CC98A"));
                    }
                }
                else
                {
                    // The colour follows the plant's number, not a count of corals, so the order
                    // is pink, lilac, coral, pink, sun, coral.
                    var c = coral[k % coral.Length];
                    p.OutlinedBlob(V(xx, floor - 40), V(50, 40), c, 5);
                    p.OutlinedBlob(V(xx - 34, floor - 90), V(22, 30), c, 5);
                    p.OutlinedBlob(V(xx + 30, floor - 100), V(20, 34), c, 5);
                    p.Circle(V(xx - 10, floor - 56), 6, Palette.Light(c, 0.5f));
                }
            });
        }
    });

    /// <summary>Layer 4: the sandy floor with pebbles, shells and a starfish.</summary>
    public static Sprite SandFloor => Tile("layer4", 4f, p =>
    {
        float top = p.Height - 150;
        p.RoundedRect(V(0, top + 14), V(p.Width, p.Height), 0, Palette.Outline);
        p.RoundedRect(V(0, top + 22), V(p.Width, p.Height), 0, Palette.Shade(Sand, 0.12f));
        p.RoundedRect(V(0, top + 22), V(p.Width, 40), 0, Sand);
        for (int i = 0; i < 24; i++)
        {
            float x = i * p.Width / 24f + 30;
            // Mounds stand 85 apart and are 120 wide, so they overlap by 35 and form an unbroken
            // wavy top. They rise above the flat sand, from top + 24 up to top + 2.
            Wrap(p, x, xx => p.Ellipse(V(xx, top + 24), V(60, 22), Sand));
        }
        for (int i = 0; i < 10; i++)
        {
            float x = i * p.Width / 10f + 110;
            int k = i;
            Wrap(p, x, xx =>
            {
                // Numbers 1, 5 and 9 become starfish, 3 and 7 shells, and the five even ones
                // pebbles. All lie below the mounds, which end at top + 46.
                if (k % 4 == 1) p.Star(V(xx, top + 80), 26, Palette.Coral, 0.5f, 5);
                else if (k % 4 == 3)
                {
                    p.OutlinedBlob(V(xx, top + 86), V(22, 16), Palette.Bubblegum, 4);
                    p.Line(V(xx, top + 74), V(xx, top + 98), 3, Palette.Berry);
                }
                else p.Ellipse(V(xx, top + 90), V(14, 8), Palette.Shade(Sand, 0.25f));
            });
        }
    });

    // ---- obstacles -----------------------------------------------------------------------------

    public static Sprite Boat => World("boat", 300, 190, p =>
    {
        p.Line(V(150, 20), V(150, 110), 10, Palette.Outline);
        Span<Vector2> sail = [V(156, 20), V(240, 96), V(156, 96)];
        p.OutlinedPolygon(sail, Palette.White, 6);
        Span<Vector2> hull = [V(20, 110), V(280, 110), V(232, 176), V(68, 176)];
        // The hull comes after the mast and covers its foot.
        p.OutlinedPolygon(hull, Palette.Coral, 7);
        p.RoundedRect(V(60, 124), V(180, 14), 7, Palette.White.WithAlpha(0.7f));
        p.Circle(V(110, 150), 8, Palette.Lemon);
        p.Circle(V(190, 150), 8, Palette.Lemon);
    });

    public static Sprite Anchor => World("anchor", 170, 470, p =>
    {
        var ink = Palette.Outline;
        // Ten links, 36 apart and 40 high, so each touches the next. The first is cut off by the
        // top of the canvas, which makes the chain seem to go on upwards; the last runs behind the
        // ring drawn below.
        for (int y = 0; y < 330; y += 36)
        {
            p.Ellipse(V(85, y + 14), V(12, 20), ink);
            p.Ellipse(V(85, y + 14), V(6, 13), Palette.Light(Palette.Grape, 0.5f));
        }
        var metal = Color.Hex("#8C9BB5");
        p.Ring(V(85, 344), 14, 26, ink);
        p.Ring(V(85, 344), 18, 22, metal);
        p.RoundedRect(V(72, 350), V(26, 100), 12, ink);
        p.RoundedRect(V(78, 356), V(14, 88), 7, metal);
        p.RoundedRect(V(40, 376), V(90, 22), 11, ink);
        p.RoundedRect(V(46, 381), V(78, 12), 6, metal);
        Span<Vector2> hook = [V(22, 400), V(40, 446), V(85, 460), V(130, 446), V(148, 400)];
        p.Curve(hook, 26, ink);
        p.Curve(hook, 14, metal);
    });

    public static Sprite Jellyfish => World("jelly", 170, 210, p =>
    {
        for (int i = 0; i < 5; i++)
        {
            float x = 40 + i * 22;
            Span<Vector2> t = [V(x, 90), V(x - 10, 130), V(x + 8, 165), V(x - 6, 200)];
            p.Curve(t, 12, Palette.Outline.WithAlpha(0.8f));
            p.Curve(t, 6, Palette.Bubblegum);
        }
        // The bell is drawn after the tentacles and hides their upper ends, which start at 90
        // while the bell reaches down to 126.
        p.OutlinedBlob(V(85, 70), V(70, 56), Palette.Pink, 6);
        p.RoundedRect(V(18, 86), V(134, 24), 12, Palette.Shade(Palette.Pink, 0.15f));
        // The negative x turns the gaze left, opposite to the right-facing puppy, whose eyes use
        // 0.6.
        p.FriendlyEye(V(64, 62), 13, Palette.Iris[3], V(-0.6f, 0.2f), 3);
        p.FriendlyEye(V(104, 62), 13, Palette.Iris[3], V(-0.6f, 0.2f), 3);
        p.Ellipse(V(54, 36), V(16, 9), Palette.White.WithAlpha(0.6f));
    });

    public static Sprite Pufferfish => World("puffer", 190, 170, p =>
    {
        var c = V(95, 88);
        for (int i = 0; i < 14; i++)
        {
            float a = i * MathF.Tau / 14f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // d points outwards and (-d.Y, d.X) is at right angles to it, so each spike is a
            // triangle with a 20 wide base at 60 and its tip at 84. The base corners lie about
            // 60.8 from the centre, just inside the body's smaller radius of 62, so the body drawn
            // next hides them.
            Span<Vector2> spike = [c + d * 60 + new Vector2(-d.Y, d.X) * 10, c + d * 84, c + d * 60 - new Vector2(-d.Y, d.X) * 10];
            p.OutlinedPolygon(spike, Palette.Lemon, 4);
        }
        p.OutlinedBlob(c, V(66, 62), Palette.Sun, 6);
        p.Ellipse(c + V(6, 26), V(40, 22), Palette.Light(Palette.Sun, 0.5f));
        p.FriendlyEye(c + V(-26, -16), 15, Palette.Iris[1], V(-0.7f, 0f), 4);
        p.Circle(c + V(-50, 14), 9, Palette.Outline);
        p.Circle(c + V(-50, 14), 5, Palette.Coral);
    });

    public static Sprite Submarine => World("sub", 320, 170, p =>
    {
        var hull = Palette.Lemon;
        p.RoundedRect(V(120, 18), V(70, 50), 18, Palette.Outline);
        p.RoundedRect(V(127, 25), V(56, 50), 14, Palette.Sun);
        p.Line(V(150, 18), V(150, 2), 8, Palette.Outline);
        // The hull goes over the lower end of the tower, so the tower needs no outline along its
        // bottom.
        p.OutlinedBlob(V(160, 104), V(140, 52), hull, 7);
        for (int i = 0; i < 3; i++)
        {
            p.Circle(V(80 + i * 62, 100), 22, Palette.Outline);
            p.Circle(V(80 + i * 62, 100), 16, Palette.Light(Palette.Sky, 0.3f));
            p.Ellipse(V(74 + i * 62, 94), V(6, 4), Palette.White);
        }
        // The fin starts 16 pixels inside the hull's right end (284 against 300), which makes the
        // right the stern and the left the bow.
        Span<Vector2> fin = [V(284, 104), V(316, 70), V(316, 138)];
        p.OutlinedPolygon(fin, Palette.Coral, 6);
    });

    public static Sprite Octopus => World("octopus", 200, 200, p =>
    {
        var c = Palette.Lilac;
        for (int i = 0; i < 5; i++)
        {
            float x = 40 + i * 30;
            // All arms start from one point that the head covers later. Their ends swing left for
            // even i and right for odd i, which puts the tips at 26, 84, 86, 144 and 146.
            Span<Vector2> arm = [V(100, 110), V(x, 150), V(x + (i % 2 == 0 ? -14 : 14), 186)];
            p.Curve(arm, 26, Palette.Outline);
            p.Curve(arm, 16, c);
        }
        p.OutlinedBlob(V(100, 84), V(62, 64), c, 6);
        p.FriendlyEye(V(78, 86), 15, Palette.Iris[2], V(-0.6f, 0f), 4);
        p.FriendlyEye(V(120, 86), 15, Palette.Iris[2], V(-0.6f, 0f), 4);
        Span<Vector2> smile = [V(86, 114), V(100, 122), V(114, 114)];
        p.Curve(smile, 4, Palette.Outline);
        p.Ellipse(V(84, 44), V(18, 10), Palette.White.WithAlpha(0.6f));
    });

    // ---- fish ------------------------------------------------------------------------------------

    private static readonly Color[] FishColours = { Palette.Coral, Palette.Sun, Palette.Mint, Palette.Pink, Palette.Lilac };

    /// <summary>Small fish 0 to 4, swimming left; pivot at the nose, so one placed at the edge starts out of view.</summary>
    public static Sprite SmallFish(int i) => World("fish" + i, 120, 80, p => DrawFish(p, V(60, 40), 1f, FishColours[i % FishColours.Length]), new Vector2(0f, 0.5f));

    /// <summary>
    /// Every measure is multiplied by s, so outline and eye shrink with the fish. It spans 40s to
    /// the left of c and 56s to the right; the tail's root at 30s lies under the body, which is
    /// drawn after it.
    /// </summary>
    private static void DrawFish(IPainter p, Vector2 c, float s, Color colour)
    {
        Span<Vector2> tail = [c + V(30 * s, 0), c + V(56 * s, -24 * s), c + V(56 * s, 24 * s)];
        p.OutlinedPolygon(tail, Palette.Shade(colour, 0.1f), 4 * s);
        p.OutlinedBlob(c, V(40 * s, 26 * s), colour, 5 * s);
        p.Line(c + V(4 * s, -20 * s), c + V(4 * s, 20 * s), 5 * s, Palette.White.WithAlpha(0.6f));
        p.FriendlyEye(c + V(-20 * s, -6 * s), 8 * s, Palette.Iris[1], V(-0.8f, 0f), 2 * s);
    }

    /// <summary>Big fish 5: a friendly turtle.</summary>
    public static Sprite Turtle => World("turtle", 220, 140, p =>
    {
        var skin = Color.Hex("#8ED16B");
        p.OutlinedBlob(V(60, 110), V(26, 12), skin, 4);
        p.OutlinedBlob(V(160, 110), V(26, 12), skin, 4);
        p.OutlinedBlob(V(36, 66), V(30, 24), skin, 5);
        p.FriendlyEye(V(28, 60), 9, Palette.Iris[0], V(-0.7f, 0f), 3);
        // The shell comes after head and flippers and covers where they join it; the plates must
        // follow the shell to be seen.
        p.OutlinedBlob(V(120, 70), V(78, 48), Palette.Wood, 6);
        for (int i = 0; i < 3; i++) p.OutlinedBlob(V(86 + i * 34, 66), V(14, 12), Palette.Light(Palette.Wood, 0.3f), 3);
    }, new Vector2(0f, 0.5f));

    /// <summary>Big fish 6: a little school of three.</summary>
    public static Sprite School => World("school", 240, 170, p =>
    {
        // At 0.8 each fish reaches 32 to the left of its centre, so the noses are at 28, 108 and
        // 38: the middle one swims behind the other two.
        DrawFish(p, V(60, 50), 0.8f, Palette.Sky);
        DrawFish(p, V(140, 90), 0.8f, Palette.Sky);
        DrawFish(p, V(70, 130), 0.8f, Palette.Sky);
    }, new Vector2(0f, 0.5f));
}
