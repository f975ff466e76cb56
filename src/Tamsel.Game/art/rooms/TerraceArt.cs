/*
 * Draws the terrace as a stack of separately painted parts, listed in Parts with their canvas box,
 * layer and order. The painters read the theme from the canvas and switch on its index; a theme
 * without a branch of its own falls into the default case and looks like Default. Sky and Scenery
 * share the Horizon height, while SunAt and CloudAt keep the sky's objects in the free spaces.
 * Within a painter later calls cover earlier ones, so the order of the drawing calls is part of
 * the picture. Coordinates are room units with y pointing up.
 */
using System.Numerics;
using Tamsel.Engine;
using static Tamsel.Art.Rooms.RoomPart;

namespace Tamsel.Art.Rooms;

/// <summary>
/// The terrace: open sky over a view (hills, the sea, candy hills, a glowing town, a moonlit wood),
/// a garland across the top, a railing behind the deck, the basketball hoop on the left and potted
/// plants on the right. The painting table is a shared piece the house shows here.
/// </summary>
internal static class TerraceArt
{
    /// <summary>
    /// Scenery heights are written as offsets from this, so moving it carries hills, sea and houses
    /// along. The canvas bottom of -1.4 and the railing's top of 0.3 are plain numbers and would
    /// stay behind.
    /// </summary>
    private const float Horizon = 0.3f;
    /// <summary>The garland's cord: its ends just under the interface's top band, and how far it sags.</summary>
    private const float GarlandTop = RoomArt.BandBottom - 0.1f, GarlandSag = 0.15f, FlagZoom = 0.75f;
    /// <summary>
    /// Two flags for each end, mirrored about x = 0. The position in the array matters too: Garland
    /// picks shape and colour from the index, so reordering the values swaps the decorations.
    /// </summary>
    private static readonly float[] FlagX = { -3.3f, -2.65f, 2.65f, 3.3f };
    /// <summary>
    /// Also the top edge of the Garland canvas. GarlandTop lies 0.1 below it, which leaves room for
    /// the cord's thickness and for flag corners that rise slightly above the cord.
    /// </summary>
    private const float BandBottom = RoomArt.BandBottom;
    /// <summary>The sky's two pockets under the band: right of Tamsel's head (the sun or moon) and
    /// between the hoop and her head (a cloud, a planet, a bat).</summary>
    private static readonly Vector2 SunAt = new(1.97f, 1.3f), CloudAt = new(-1.95f, 1.5f);

    /// <summary>
    /// The numbers order the parts within a layer, back to front. Sky and Scenery reach down to
    /// -1.4, below the floor line at -1.2, and Floor comes after them, so no gap opens at the
    /// deck's back edge. Boxes leave room for the tallest variant: Railing goes up to 0.85 because
    /// the witch's crescents sit at 0.5, above the rail at 0.3.
    /// </summary>
    public static readonly RoomPart[] Parts =
    {
        new("Sky", Box(-3.6f, -1.4f, 3.6f, 6.4f), "Background", 0, Sky),
        new("Scenery", Box(-3.6f, -1.4f, 3.6f, 2.4f), "Background", 1, Scenery),
        new("Floor", Box(-3.6f, -6.4f, 3.6f, -1.0f), "Background", 2, c => Surfaces.Floor(c, Surfaces.FloorKind.Deck, 6)),
        new("Garland", Box(-3.6f, 1.1f, 3.6f, BandBottom), "Background", 3, Garland),
        new("Railing", Box(-3.7f, -1.45f, 3.7f, 0.85f), "Furniture", 0, Railing),
        new RoomPart("Hoop", Box(-3.75f, -2.0f, -1.35f, 4.2f), "Furniture", 5, Hoop).Hung(0.55f, new(-2.95f, -0.295f)),
        new("Plants", Box(1.6f, -2.0f, 3.75f, 1.45f), "Furniture", 6, Plants),
    };

    /// <summary>
    /// Four themes have terrace skies written here; only the fallback reads SkyTop and SkyBottom.
    /// Editing those two in RoomThemes therefore changes the terrace of Default alone.
    /// </summary>
    private static (Color top, Color bottom) SkyColors(RoomTheme t) => t.index switch
    {
        RoomTheme.Mermaid => (Color.Hex("#6CCBF2"), Color.Hex("#D9F6FF")),
        RoomTheme.Candy => (Color.Hex("#FFB3D5"), Color.Hex("#FFF0D9")),
        RoomTheme.Neon => (Color.Hex("#0D0828"), Color.Hex("#5A2390")),
        RoomTheme.Witchy => (Color.Hex("#3C2C70"), Color.Hex("#E89AB0")),
        _ => (t.SkyTop, t.SkyBottom),
    };

    private static void Sky(RoomCanvas c)
    {
        var t = c.Theme;
        var a = c.area;
        var (top, bottom) = SkyColors(t);
        // The gradient ends at -0.2, a little under the horizon, and the flat rectangle below
        // continues in its bottom colour, so the join does not show.
        c.VGradient(a.x, Horizon - 0.5f, a.xMax, a.yMax, top, bottom);
        c.Rect(a.x, a.y, a.xMax, Horizon - 0.5f, bottom);
        switch (t.index)
        {
            case RoomTheme.Mermaid:
                Motifs.Sun(c, SunAt.X, SunAt.Y, 0.24f);
                Motifs.Cloud(c, CloudAt.X, CloudAt.Y, 0.7f, Palette.White);
                Gull(c, SunAt.X + 0.05f, SunAt.Y + 0.52f, 0.1f);
                break;
            case RoomTheme.Candy:
                Motifs.Rainbow(c, SunAt.X + 0.05f, 1.0f, 0.45f, 0.75f);
                Motifs.Cloud(c, CloudAt.X, CloudAt.Y, 0.7f, Color.Hex("#FFF5FA"));
                break;
            case RoomTheme.Neon:
                var dice = new Dice(41);
                // Each star takes four rolls in argument order: x, y, size, brightness. Adding or
                // removing a roll moves every later star. Stars start at y = 0.8, and every fourth
                // one, beginning with the first, takes the glow colour.
                for (int i = 0; i < 45; i++) Motifs.Twinkle(c, dice.Range(a.x, a.xMax), dice.Range(0.8f, a.yMax), dice.Range(0.03f, 0.09f), (i % 4 == 0 ? t.Glows[0] : Palette.White).WithAlpha(dice.Range(0.5f, 1f)));
                // Over the town's roofs.
                c.Halo(SunAt.X, SunAt.Y + 0.42f, 0.55f, t.Glows[1], 0.8f);
                // The centre is at 1.3 + 0.42 = 1.72, while the tallest roof in Scenery ends at
                // 0.3 + 1.45 - 0.4 = 1.35. Raising the buildings would eat into this gap.
                Motifs.Crescent(c, SunAt.X, SunAt.Y + 0.42f, 0.25f, Color.Hex("#FFD6F5"), 200f);
                Span<Vector2> ring = stackalloc Vector2[33];
                c.Blob(CloudAt.X, CloudAt.Y + 0.2f, 0.18f, 0.18f, Color.Hex("#FF8AD8"));
                // The planet is drawn first, so the ring runs in front of it. EllipsePoints
                // repeats the first point at the end, so 33 points make 32 steps and a closed
                // ring.
                Motifs.NeonCurve(c, Surfaces.EllipsePoints(ring, CloudAt.X, CloudAt.Y + 0.2f, 0.34f, 0.09f), 0.03f, t.Glows[0]);
                break;
            case RoomTheme.Witchy:
                // Disc, halo and spots are all placed from this centre, so the moon moves as one
                // piece.
                float mx = SunAt.X + 0.05f, my = SunAt.Y + 0.05f;
                c.Halo(mx, my, 0.7f, Color.Hex("#FFF1B8"), 0.9f);
                c.Blob(mx, my, 0.32f, 0.32f, Color.Hex("#FFF1B8"));
                c.Dot(mx - 0.11f, my + 0.08f, 0.06f, Color.Hex("#F2DC8F"));
                c.Dot(mx + 0.11f, my - 0.09f, 0.045f, Color.Hex("#F2DC8F"));
                c.Dot(mx + 0.06f, my + 0.16f, 0.03f, Color.Hex("#F2DC8F"));
                // A switch block is a single scope in C#, so the name dice is already taken by the
                // neon case.
                var d2 = new Dice(43);
                // Stars begin at 1.8, just above the moon's upper edge at 1.35 + 0.32 = 1.67, so
                // none lands on its face.
                for (int i = 0; i < 25; i++) Motifs.Twinkle(c, d2.Range(a.x, a.xMax), d2.Range(1.8f, a.yMax), d2.Range(0.03f, 0.07f), Palette.Lemon.WithAlpha(0.9f));
                Motifs.Bat(c, CloudAt.X, CloudAt.Y, 0.22f, Color.Hex("#3A2A5C"));
                break;
            default:
                Motifs.Sun(c, SunAt.X, SunAt.Y, 0.24f);
                Motifs.Cloud(c, CloudAt.X, CloudAt.Y, 0.7f, Palette.White);
                break;
        }
    }

    private static void Gull(RoomCanvas c, float x, float y, float s)
    {
        // Five points from wing tip to wing tip, with s as half the wingspan. The wings peak at
        // 0.45 s and the body dips to y; the line's thickness scales with s too, so a gull of any
        // size keeps its look.
        Span<Vector2> w = [new(x - s, y + s * 0.2f), new(x - s * 0.4f, y + s * 0.45f), new(x, y), new(x + s * 0.4f, y + s * 0.45f), new(x + s, y + s * 0.2f)];
        c.Curve(w, s * 0.18f, Palette.Outline);
    }

    /// <summary>
    /// Paints only the land, sea or town; wherever nothing is drawn, the Sky part behind shows
    /// through.
    /// </summary>
    private static void Scenery(RoomCanvas c)
    {
        var t = c.Theme;
        switch (t.index)
        {
            case RoomTheme.Mermaid:
            {
                c.VGradient(-3.6f, -1.4f, 3.6f, Horizon, Color.Hex("#1F8FC9"), Color.Hex("#2FB3DE"));
                // One buffer serves all four rows and is refilled before each Curve. Its 17 points
                // are 0.475 apart and run from -3.8 to 3.8, past the canvas sides, so no line end
                // is visible.
                Span<Vector2> wave = stackalloc Vector2[17];
                for (int k = 0; k < 4; k++)
                {
                    float y = Horizon - 0.3f - k * 0.4f;
                    // Even points go up by 0.05 and odd ones down, giving eight crests and troughs
                    // across the view without a sine.
                    for (int i = 0; i < wave.Length; i++) wave[i] = new Vector2(-3.8f + i * 7.6f / 16f, y + (i % 2 == 0 ? 0.05f : -0.05f));
                    c.Curve(wave, 0.04f, Palette.White.WithAlpha(0.55f));
                }
                // A little lighthouse on a rock.
                c.Blob(-2.3f, Horizon - 0.15f, 0.8f, 0.3f, Color.Hex("#8A7FA8"));
                Span<Vector2> tower = [new(-2.5f, Horizon), new(-2.1f, Horizon), new(-2.2f, Horizon + 1.05f), new(-2.4f, Horizon + 1.05f)];
                c.Shape(tower, Palette.White);
                // The stripes follow the tower's taper: its half-width shrinks from 0.2 to 0.1
                // over 1.05, which gives about 0.17 at this height and 0.13 for the upper stripe.
                // Reshaping the tower means recalculating both.
                c.Rect(-2.47f, Horizon + 0.3f, -2.13f, Horizon + 0.45f, Palette.Coral);
                c.Rect(-2.43f, Horizon + 0.65f, -2.17f, Horizon + 0.8f, Palette.Coral);
                // Drawn before the lamp box, so the glow spreads from behind it.
                c.Halo(-2.3f, Horizon + 1.15f, 0.4f, Palette.Lemon, 0.9f);
                c.Box(-2.42f, Horizon + 1.05f, -2.18f, Horizon + 1.25f, 0.05f, Palette.Lemon);
                Span<Vector2> roof = [new(-2.47f, Horizon + 1.25f), new(-2.13f, Horizon + 1.25f), new(-2.3f, Horizon + 1.42f)];
                c.Shape(roof, Palette.Coral);
                // A sail.
                Span<Vector2> sail = [new(1.2f, Horizon - 0.15f), new(1.2f, Horizon + 0.6f), new(1.55f, Horizon - 0.1f)];
                c.Shape(sail, Palette.White);
                // The hull comes after the sail and covers its lower left corner, which reaches
                // just below the hull's top edge.
                c.Box(0.95f, Horizon - 0.3f, 1.65f, Horizon - 0.12f, 0.05f, t.Accent);
                break;
            }
            case RoomTheme.Candy:
                // The back hill must come first: Hill fills everything beneath it over the full
                // width, so the second call repaints the ground below its own base line.
                Hill(c, -2.3f, Horizon - 0.3f, 2.2f, 0.9f, Color.Hex("#BFF2DA"));
                Hill(c, 1.8f, Horizon - 0.4f, 2.6f, 0.8f, Color.Hex("#FFC9E0"));
                for (int i = 0; i < 4; i++)
                {
                    float x = -2.9f + i * 1.9f;
                    Motifs.Lollipop(c, x, Horizon + 0.55f + (i % 2) * 0.2f, 0.3f, 0.7f, i % 2 == 0 ? t.Accent : t.Accent2, Palette.White);
                }
                // Uses the first five sprinkle colours directly, so that array needs at least five
                // entries.
                for (int i = 0; i < 5; i++) c.Blob(-2.4f + i * 1.2f, Horizon - 0.65f, 0.2f, 0.17f, Motifs.SprinkleColors[i]);
                break;
            case RoomTheme.Neon:
            {
                var dice = new Dice(51);
                float x = -3.65f;
                int k = 0;
                // Houses are laid from left to right until the edge is passed; the last may run
                // over it. Each step is at least 0.35 + 0.04, so the loop ends.
                while (x < 3.6f)
                {
                    // Low enough to leave the moon and the planet a strip of sky under the band.
                    float w = dice.Range(0.35f, 0.7f), h = dice.Range(0.6f, 1.45f);
                    // Roofs end between 0.3 + 0.6 - 0.4 = 0.5 and 1.35. The wall goes down to the
                    // canvas bottom, and the neon line on top is inset by 0.03 at both sides.
                    c.Rect(x, -1.4f, x + w, Horizon + h - 0.4f, Color.Hex("#170E33"));
                    var glow = t.Glows[k++ % 3];
                    Motifs.NeonLine(c, x + 0.03f, Horizon + h - 0.4f, x + w - 0.03f, Horizon + h - 0.4f, 0.025f, glow);
                    // Windows stop 0.15 under the roof and keep 0.08 from the side walls. The
                    // narrowest house, 0.35 wide, gets two columns. Each window costs one roll, so
                    // changing the grid also changes the size of every later house.
                    for (float wy = Horizon - 0.9f; wy < Horizon + h - 0.55f; wy += 0.2f)
                        for (float wx = x + 0.08f; wx < x + w - 0.08f; wx += 0.14f)
                            if (dice.Next() < 0.5f) c.Rect(wx, wy, wx + 0.06f, wy + 0.09f, glow.WithAlpha(0.8f));
                    // The 0.04 left between houses lets a thin strip of sky through.
                    x += w + 0.04f;
                }
                break;
            }
            case RoomTheme.Witchy:
                Hill(c, -1.8f, Horizon - 0.3f, 2.8f, 0.75f, Color.Hex("#4A3A78"));
                Hill(c, 2.2f, Horizon - 0.4f, 2.2f, 0.6f, Color.Hex("#3C2E63"));
                Tree(c, 2.0f, Horizon + 0.2f);
                // A cosy cottage with warm windows.
                c.Box(-1.3f, Horizon - 0.05f, -0.5f, Horizon + 0.55f, 0.05f, Color.Hex("#2F2450"));
                // The roof overhangs the walls by 0.15 on both sides, and its tip at -0.95 sits
                // 0.05 left of the cottage's middle, so it leans a little like a hat.
                Span<Vector2> hat = [new(-1.45f, Horizon + 0.55f), new(-0.35f, Horizon + 0.55f), new(-0.95f, Horizon + 1.2f)];
                c.Shape(hat, Color.Hex("#2F2450"));
                c.Rect(-1.15f, Horizon + 0.15f, -0.95f, Horizon + 0.35f, Palette.Lemon);
                c.Rect(-0.85f, Horizon + 0.15f, -0.65f, Horizon + 0.35f, Palette.Lemon);
                for (int i = 0; i < 3; i++) Motifs.Pumpkin(c, 0.3f + i * 0.5f, Horizon - 0.55f, 0.16f);
                break;
            default:
                Hill(c, -2.2f, Horizon - 0.3f, 2.6f, 0.9f, Color.Hex("#9EE08A"));
                Hill(c, 2.0f, Horizon - 0.4f, 2.4f, 0.75f, Color.Hex("#86D873"));
                // The middle tree of the three stands 0.1 higher. All are drawn after the hills,
                // with their trunks starting on the left hill's face.
                for (int i = 0; i < 3; i++) RoundTree(c, -2.9f + i * 0.55f, Horizon + 0.35f + (i % 2) * 0.1f, t.Leaf);
                // A little house far away.
                c.Box(1.0f, Horizon - 0.05f, 1.6f, Horizon + 0.4f, 0.04f, Palette.White);
                // Named roof2 because the mermaid block nested in this same switch already
                // declares roof, and C# does not allow the outer scope to reuse it.
                Span<Vector2> roof2 = [new(0.9f, Horizon + 0.4f), new(1.7f, Horizon + 0.4f), new(1.3f, Horizon + 0.75f)];
                c.Shape(roof2, Palette.Coral);
                c.Rect(1.22f, Horizon - 0.05f, 1.38f, Horizon + 0.18f, Palette.Chocolate);
                break;
        }
    }

    /// <summary>
    /// Takes (x, y) as the middle of the hill's base, with ry as its height above that.
    /// </summary>
    private static void Hill(RoomCanvas c, float x, float y, float rx, float ry, Color fill)
    {
        // The outline is a slightly larger oval underneath. Its lower half is then hidden by the
        // rectangle, so only the upper arc keeps a line.
        c.Oval(x, y, rx + c.OutlineWidth, ry + c.OutlineWidth, c.LineColor);
        c.Oval(x, y, rx, ry, fill);
        // Extends the ground to the sides and bottom of the Scenery box. The numbers repeat that
        // box, so widening it means changing them here as well.
        c.Rect(-3.6f, -1.4f, 3.6f, y, fill);
    }

    private static void RoundTree(RoomCanvas c, float x, float y, Color leaf)
    {
        // The trunk goes first and ends inside the crown, which hides its top. The foot is 0.4
        // below y.
        c.Bar(x, y - 0.4f, x, y, 0.07f, Palette.Chocolate);
        c.Blob(x, y + 0.15f, 0.25f, 0.3f, leaf);
    }

    private static void Tree(RoomCanvas c, float x, float y)
    {
        var bark = Color.Hex("#2F2450");
        // Here y is a point partway up: the foot lies 0.6 below it. Both arms start on the trunk's
        // own line and share its colour, so the joints do not show.
        Span<Vector2> trunk = [new(x, y - 0.6f), new(x + 0.05f, y + 0.3f), new(x - 0.1f, y + 0.9f)];
        c.Stroke(trunk, 0.14f, bark);
        Span<Vector2> arm = [new(x + 0.03f, y + 0.4f), new(x + 0.4f, y + 0.75f), new(x + 0.55f, y + 0.7f)];
        c.Stroke(arm, 0.07f, bark);
        Span<Vector2> arm2 = [new(x - 0.05f, y + 0.65f), new(x - 0.4f, y + 0.95f), new(x - 0.5f, y + 1.1f)];
        c.Stroke(arm2, 0.06f, bark);
    }

    // ---- garland ------------------------------------------------------------------------------

    private static void Garland(RoomCanvas c)
    {
        var t = c.Theme;
        Span<Vector2> cord = stackalloc Vector2[9];
        for (int i = 0; i < cord.Length; i++)
        {
            float u = i / (float)(cord.Length - 1);
            // Half a sine wave: no sag at u = 0 and u = 1, the full GarlandSag at the middle. The
            // ends lie at -3.7 and 3.7, just outside the canvas.
            cord[i] = new Vector2(-3.7f + 7.4f * u, GarlandTop - MathF.Sin(u * MathF.PI) * GarlandSag);
        }
        var line = t.glows ? Color.Hex("#5A4A8A") : Palette.Outline;
        c.Curve(cord, 0.035f, line);
        // Small flags at the two ends only: the cord passes behind Tamsel's hair in the middle, and the
        // sky's sun or moon and a cloud sit in the pockets between.
        for (int i = 0; i < FlagX.Length; i++)
        {
            float x = FlagX[i], u = (x + 3.7f) / 7.4f;
            // Must repeat the cord's formula, or the flags come off it. For x = -2.65, u is 1.05 /
            // 7.4 = 0.142 and the cord hangs about 0.065 below GarlandTop.
            float y = GarlandTop - MathF.Sin(u * MathF.PI) * GarlandSag;
            c.Zoom = FlagZoom;
            // Shrinks the flag around its hanging point: scaling by 0.75 and adding 0.25 of the
            // point gives the point back, as -3.3 becomes -2.475 - 0.825 = -3.3. Without the shift
            // the flags would slide towards the room's centre.
            c.Shift = new Vector2(x, y) * (1f - FlagZoom);
            switch (t.index)
            {
                case RoomTheme.Mermaid:
                    // Shells hang at i = 0 and 2 in two different colours, starfish at 1 and 3
                    // with different turns.
                    if (i % 2 == 0) Motifs.Shell(c, x, y - 0.42f, 0.26f, i % 4 == 0 ? t.Fabric : t.Accent2, 180f);
                    else Motifs.Starfish(c, x, y - 0.22f, 0.2f, t.Accent, i * 15f);
                    break;
                case RoomTheme.Candy:
                    c.Line(x, y, x, y - 0.15f, 0.02f, line);
                    Motifs.Lollipop(c, x, y - 0.32f, 0.17f, 0, Motifs.SprinkleColors[i % 5], Palette.White);
                    break;
                case RoomTheme.Neon:
                    // With four flags and three glow colours, the last flag repeats the first
                    // one's colour.
                    var g = t.Glows[i % 3];
                    c.Halo(x, y - 0.18f, 0.35f, g, 0.9f);
                    c.Blob(x, y - 0.17f, 0.1f, 0.14f, Palette.Light(g, 0.3f));
                    c.Rect(x - 0.05f, y - 0.04f, x + 0.05f, y + 0.02f, Color.Hex("#5A4A8A"));
                    break;
                case RoomTheme.Witchy:
                    if (i % 2 == 0)
                    {
                        c.Line(x, y, x, y - 0.15f, 0.02f, line);
                        c.Halo(x, y - 0.35f, 0.35f, Palette.Lemon, 0.8f);
                        Motifs.Pumpkin(c, x, y - 0.35f, 0.16f);
                    }
                    else Motifs.Bat(c, x, y - 0.2f, 0.26f, t.Wood);
                    break;
                default:
                    Span<Vector2> flag = [new(x - 0.2f, y + 0.04f), new(x + 0.2f, y - 0.04f), new(x + 0.02f, y - 0.5f)];
                    // Steps of five spread the picks over the palette, and the remainder keeps
                    // them in range. A palette of 8 would give 0, 5, 2, 7; one of 5 would give all
                    // the flags the same colour.
                    c.Shape(flag, Palette.Bright[(i * 5) % Palette.Bright.Length]);
                    break;
            }
            // Zoom and Shift belong to the canvas, so they are put back or anything drawn on it
            // afterwards would be scaled and moved too.
            c.Zoom = 1f;
            c.Shift = Vector2.Zero;
        }
    }

    // ---- deck furniture ------------------------------------------------------------------------

    private static void Railing(RoomCanvas c)
    {
        var t = c.Theme;
        // The foot lies just under the floor line at -1.2, so the posts overlap the deck's back
        // edge instead of floating above it.
        float bottom = -1.25f, top = 0.3f;
        switch (t.index)
        {
            case RoomTheme.Mermaid:
                for (float x = -3.4f; x < 3.7f; x += 1.4f)
                {
                    c.Box(x - 0.1f, bottom, x + 0.1f, top + 0.1f, 0.06f, Color.Hex("#C9935F"));
                    // Posts stand at -3.4, -2.0 and so on to 3.6. Ropes run from one post's right
                    // side to the next one's left, and this test skips the last post, which has no
                    // neighbour.
                    if (x + 1.4f < 3.9f)
                    {
                        Span<Vector2> rope = [new(x + 0.1f, top - 0.05f), new(x + 0.7f, top - 0.3f), new(x + 1.3f, top - 0.05f)];
                        c.Stroke(rope, 0.06f, Color.Hex("#F2D6A2"));
                        Span<Vector2> rope2 = [new(x + 0.1f, bottom + 0.5f), new(x + 0.7f, bottom + 0.25f), new(x + 1.3f, bottom + 0.5f)];
                        c.Stroke(rope2, 0.06f, Color.Hex("#F2D6A2"));
                    }
                }
                // A life ring.
                c.Ring(0.7f, -0.35f, 0.18f, 0.42f, Palette.Outline);
                // The white ring is 0.04 narrower on both edges than the dark one beneath, which
                // leaves an outline inside and out.
                c.Ring(0.7f, -0.35f, 0.22f, 0.38f, Palette.White);
                for (int i = 0; i < 4; i++)
                {
                    float a = i * MathF.PI / 2f + 0.4f;
                    c.Line(0.7f + MathF.Cos(a) * 0.22f, -0.35f + MathF.Sin(a) * 0.22f, 0.7f + MathF.Cos(a) * 0.38f, -0.35f + MathF.Sin(a) * 0.38f, 0.12f, Palette.Coral);
                }
                break;
            case RoomTheme.Candy:
                c.Box(-3.75f, top - 0.12f, 3.75f, top + 0.1f, 0.1f, t.Wood);
                for (float x = -3.3f; x < 3.7f; x += 0.6f)
                {
                    Span<Vector2> cane = [new(x, bottom), new(x, top - 0.1f)];
                    c.Stroke(cane, 0.12f, Palette.White);
                    // Each stripe rises 0.1 from left to right, which gives the candy cane its
                    // slant.
                    for (float y = bottom + 0.08f; y < top - 0.15f; y += 0.22f) c.Line(x - 0.06f, y, x + 0.06f, y + 0.1f, 0.045f, t.Accent);
                }
                break;
            case RoomTheme.Neon:
                // At 0.35 opacity this reads as tinted glass, with the town still visible behind.
                c.Rect(-3.7f, bottom, 3.7f, top, Color.Hex("#2A1A5A").WithAlpha(0.35f));
                Motifs.NeonLine(c, -3.7f, top, 3.7f, top, 0.06f, t.Glows[0]);
                Motifs.NeonLine(c, -3.7f, bottom + 0.5f, 3.7f, bottom + 0.5f, 0.04f, t.Glows[1]);
                for (float x = -3.3f; x < 3.7f; x += 0.8f) Motifs.NeonLine(c, x, bottom, x, top, 0.04f, t.Glows[0]);
                break;
            case RoomTheme.Witchy:
                var iron = Color.Hex("#2F2450");
                c.Bar(-3.7f, top, 3.7f, top, 0.08f, iron);
                c.Bar(-3.7f, bottom + 0.2f, 3.7f, bottom + 0.2f, 0.06f, iron);
                for (float x = -3.35f; x < 3.7f; x += 0.5f)
                {
                    c.Line(x, bottom, x, top, 0.05f, iron);
                    // Bars are 0.5 apart, so x + 0.25 centres the ring in the gap, and its outer
                    // radius of 0.12 nearly fills it.
                    c.Ring(x + 0.25f, (top + bottom) / 2 + 0.1f, 0.08f, 0.12f, iron);
                }
                for (float x = -2.85f; x < 3.7f; x += 2.0f) Motifs.Crescent(c, x, top + 0.2f, 0.13f, t.Accent3, 250f, true);
                break;
            default:
                c.Box(-3.75f, top - 0.1f, 3.75f, top + 0.1f, 0.06f, Palette.White);
                c.Box(-3.75f, bottom + 0.3f, 3.75f, bottom + 0.45f, 0.05f, Palette.White);
                for (float x = -3.4f; x < 3.7f; x += 0.45f)
                {
                    // The rails are already drawn, so the pickets cover them. Each is 0.2 wide
                    // with 0.25 between neighbours, and its middle point rises above the
                    // shoulders.
                    Span<Vector2> picket = [new(x - 0.1f, bottom), new(x + 0.1f, bottom), new(x + 0.1f, top - 0.1f), new(x, top + 0.05f), new(x - 0.1f, top - 0.1f)];
                    c.Shape(picket, Palette.White);
                }
                break;
        }
    }

    private static void Hoop(RoomCanvas c)
    {
        var t = c.Theme;
        // The foot plate, pole and candy stripes are all placed from this x; the backboard, its
        // marks and the ring have coordinates of their own.
        float px = -3.2f;
        c.Shadow(px, -1.95f, 0.5f, 0.1f, 0.9f);
        var pole = t.index switch { RoomTheme.Neon => Color.Hex("#4B3D8C"), RoomTheme.Witchy => Color.Hex("#4A3F66"), RoomTheme.Candy => Palette.White, _ => Color.Hex("#9AA6C0") };
        c.Glow(0);
        c.Box(px - 0.35f, -1.98f, px + 0.35f, -1.75f, 0.06f, Palette.Shade(pole, 0.15f));
        // The pole overlaps the foot plate below, and its top at 3.05 disappears behind the
        // backboard, which starts at 2.55 and is drawn later.
        c.Box(px - 0.09f, -1.8f, px + 0.09f, 3.05f, 0.05f, pole);
        if (t.index == RoomTheme.Candy)
            for (float y = -1.65f; y < 3.0f; y += 0.35f) c.Line(px - 0.08f, y, px + 0.08f, y + 0.16f, 0.06f, t.Accent);
        // Backboard.
        var board = t.index switch { RoomTheme.Neon => Color.Hex("#1B0F3E"), RoomTheme.Witchy => t.Wood, RoomTheme.Mermaid => t.WoodAlt, RoomTheme.Candy => t.Fabric, _ => Palette.White };
        c.Glow(0);
        c.Box(-3.6f, 2.55f, -1.65f, 3.95f, 0.12f, board);
        var mark = t.index switch { RoomTheme.Neon => t.Glows[1], RoomTheme.Witchy => t.Accent3, RoomTheme.Mermaid => t.Accent, RoomTheme.Candy => t.Accent, _ => Palette.Coral };
        // Both branches draw the same square, from -2.95 to -2.25 and 2.75 to 3.3, once as glowing
        // lines and once as bars 0.07 thick. Moving it means editing both.
        if (t.glows)
        {
            Motifs.NeonLine(c, -2.95f, 2.75f, -2.25f, 2.75f, 0.04f, mark);
            Motifs.NeonLine(c, -2.25f, 2.75f, -2.25f, 3.3f, 0.04f, mark);
            Motifs.NeonLine(c, -2.25f, 3.3f, -2.95f, 3.3f, 0.04f, mark);
            Motifs.NeonLine(c, -2.95f, 3.3f, -2.95f, 2.75f, 0.04f, mark);
        }
        else
        {
            c.Rect(-2.95f, 2.75f, -2.25f, 2.82f, mark);
            c.Rect(-2.95f, 2.75f, -2.88f, 3.3f, mark);
            c.Rect(-2.32f, 2.75f, -2.25f, 3.3f, mark);
            c.Rect(-2.95f, 3.23f, -2.25f, 3.3f, mark);
        }
        switch (t.index)
        {
            case RoomTheme.Mermaid: Motifs.Starfish(c, -3.3f, 3.65f, 0.15f, t.Accent, 10f); break;
            case RoomTheme.Candy: c.Heart(-3.3f, 3.67f, 0.25f, Palette.White); break;
            case RoomTheme.Neon: Motifs.NeonStar(c, -3.3f, 3.65f, 0.14f, t.Glows[2]); break;
            case RoomTheme.Witchy: Motifs.Crescent(c, -3.3f, 3.65f, 0.13f, t.Accent3, 200f, true); break;
            default: c.Star(-3.3f, 3.65f, 0.15f, Palette.Sun); break;
        }
        // Net and ring.
        var net = Palette.White;
        // The ring shares its middle with the target square and its height with the backboard's
        // lower edge.
        float rx = -2.6f, ry = 2.55f;
        // Five upright strings narrow from 0.38 either side of the middle to 0.25. The second line
        // of each pair ends one string further left: from i = 2 they reach -2.6 and -2.725, which
        // makes the mesh cross.
        for (int i = 0; i <= 4; i++)
        {
            float u = i / 4f;
            c.Line(rx - 0.38f + u * 0.76f, ry, rx - 0.25f + u * 0.5f, ry - 0.6f, 0.03f, net);
            c.Line(rx - 0.38f + u * 0.76f, ry, rx - 0.25f + (u - 0.25f) * 0.5f, ry - 0.6f, 0.025f, net.WithAlpha(0.8f));
        }
        c.Line(rx - 0.25f, ry - 0.6f, rx + 0.25f, ry - 0.6f, 0.03f, net);
        var rim = t.index == RoomTheme.Neon ? t.Glows[0] : Color.Hex("#FF7A45");
        c.Glow(0);
        // Drawn last and a little wider than the net, so it hides where the strings begin.
        c.Bar(rx - 0.42f, ry, rx + 0.42f, ry, 0.07f, rim);
    }

    private static void Plants(RoomCanvas c)
    {
        var t = c.Theme;
        Pot(c, 3.05f, -1.95f, 0.55f, true);
        Pot(c, 2.15f, -1.95f, 0.38f, false);
    }

    /// <summary>A potted plant standing on (x, y).</summary>
    private static void Pot(RoomCanvas c, float x, float y, float s, bool big)
    {
        // All sizes are multiples of s, so a pot grows evenly from its foot at (x, y); big only
        // changes what grows in it and the colours.
        var t = c.Theme;
        c.Shadow(x, y, s * 1.1f, 0.1f, 0.9f);
        float potH = s * 1.0f;
        // Plants are drawn before the pot and start at 0.8 of its height, so the pot hides their
        // feet. Branches that return early bring their own base and get no pot.
        switch (t.index)
        {
            case RoomTheme.Mermaid:
                Motifs.Coral(c, x - s * 0.2f, y + potH * 0.8f, s * 3.2f, big ? t.Accent : t.FabricAlt);
                Motifs.Seaweed(c, x + s * 0.25f, y + potH * 0.8f, s * 2.6f, t.Leaf);
                // The shell takes the pot's place in front of the coral and seaweed.
                Motifs.Shell(c, x, y, s * 0.95f, Color.Hex("#FFD7C2"));
                return;
            case RoomTheme.Candy:
                int n = big ? 3 : 2;
                for (int i = 0; i < n; i++)
                {
                    // Spreads the sticks evenly around x: three give offsets of -0.6 s, 0 and 0.6
                    // s, two give -0.3 s and 0.3 s.
                    float lx = x + (i - (n - 1) * 0.5f) * s * 0.6f;
                    Motifs.Lollipop(c, lx, y + potH + s * (1.6f + (i % 2) * 0.5f), s * 0.42f, s * (1.4f + (i % 2) * 0.5f), Motifs.SprinkleColors[i + (big ? 0 : 2)], Palette.White);
                }
                break;
            case RoomTheme.Neon:
                // Chosen for the cactus only; Glow(1) further down switches the canvas over before
                // the pot is drawn.
                c.Glow(2);
                c.Box(x - s * 0.25f, y + potH * 0.8f, x + s * 0.25f, y + potH + s * 2.2f, s * 0.25f, Color.Hex("#2B7A4B"));
                c.Box(x - s * 0.75f, y + potH + s * 0.8f, x - s * 0.4f, y + potH + s * 1.6f, s * 0.17f, Color.Hex("#2B7A4B"));
                // Joins the side arm to the trunk, and comes last so that it covers the outlines
                // where they meet.
                c.Bar(x - s * 0.6f, y + potH + s * 0.85f, x - s * 0.25f, y + potH + s * 0.85f, s * 0.3f, Color.Hex("#2B7A4B"));
                break;
            case RoomTheme.Witchy:
                if (big)
                {
                    Motifs.Pumpkin(c, x, y + s * 0.55f, s * 0.7f);
                    return;
                }
                // The small plant is a toadstool: the stem goes first, the cap over its top, then
                // the spots.
                c.Bar(x, y + potH * 0.8f, x, y + potH + s * 0.9f, s * 0.3f, Color.Hex("#FFF1DC"));
                c.Blob(x, y + potH + s * 1.0f, s * 0.8f, s * 0.45f, Color.Hex("#E0506B"));
                c.Dot(x - s * 0.35f, y + potH + s * 1.1f, s * 0.12f, Palette.White);
                c.Dot(x + s * 0.3f, y + potH + s * 1.2f, s * 0.1f, Palette.White);
                break;
            default:
                int stems = big ? 5 : 3;
                for (int i = 0; i < stems; i++)
                {
                    // Runs from 0 to 1 across the stems. A count of 1 needs the separate case,
                    // because 0 / 0 in floating point would give NaN positions.
                    float u = stems == 1 ? 0.5f : i / (float)(stems - 1);
                    float fx = x + (u - 0.5f) * s * 1.3f, fy = y + potH + s * (1.3f + (i % 2) * 0.5f);
                    c.Line(x, y + potH * 0.8f, fx, fy, s * 0.08f, Palette.Grass);
                    c.Blob(fx - s * 0.18f, fy - s * 0.5f, s * 0.15f, s * 0.08f, t.Leaf);
                    // The small pot starts one colour further along, so the two pots do not begin
                    // with the same flower.
                    Motifs.Flower(c, fx, fy, s * 0.28f, Palette.Bright[(i * 3 + (big ? 0 : 1)) % Palette.Bright.Length], Palette.Sun);
                }
                break;
        }
        // The clay colour is for Default only, since Mermaid has returned by now; Witchy gets here
        // just for the small pot.
        var pot = t.index switch { RoomTheme.Candy => t.Wood, RoomTheme.Neon => t.Wood, RoomTheme.Witchy => Color.Hex("#4A3F66"), _ => Color.Hex("#E08A5C") };
        c.Glow(1);
        Span<Vector2> body = [new(x - s * 0.55f, y + potH), new(x + s * 0.55f, y + potH), new(x + s * 0.42f, y), new(x - s * 0.42f, y)];
        c.Shape(body, pot);
        // The rim juts out 0.07 s beyond the body on both sides and covers its top edge.
        c.Box(x - s * 0.62f, y + potH - s * 0.1f, x + s * 0.62f, y + potH + s * 0.12f, s * 0.06f, Palette.Shade(pot, 0.08f));
    }
}
