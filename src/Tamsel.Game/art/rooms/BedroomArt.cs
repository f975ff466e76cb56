/*
 * Draws the bedroom as separate layered pieces, restyled by the canvas's theme. Parts is the way
 * in: each entry joins a box, a layer and a sort number to a painter that runs on a RoomCanvas.
 * The painters keep nothing between calls; they fit together through shared constants such as
 * WindowOpening, ClockBase and LampLight, and through room coordinates in which y grows upward.
 * Within a painter later shapes cover earlier ones, so the order of calls is part of the picture.
 * The theme switches end in a default, which also serves a theme without a case of its own.
 */
using System.Numerics;
using Tamsel.Engine;
using static Tamsel.Art.Rooms.RoomPart;

namespace Tamsel.Art.Rooms;

/// <summary>
/// The bedroom: a bed against the back wall in the middle (the character stands in front of it and
/// sleeps in it), a tall curtained window at the left behind the headboard's edge, a wall lamp over
/// the nightstand on the right where the alarm clock stands, a toy under the window and a rug. The
/// wall above the headboard stays plain: the interface's top band lies there.
/// </summary>
internal static class BedroomArt
{
    /// <summary>The window's glass, which the day view, the night sky and the curtains all fit.</summary>
    public static readonly RectF WindowOpening = Box(-3.3f, 0.3f, -2.0f, 1.75f);
    /// <summary>Where the alarm clock's object stands: the middle of its base on the nightstand.</summary>
    public static readonly Vector2 ClockBase = new(2.95f, -0.3f);
    /// <summary>Curtain halves when open, as a fraction of their closed width.</summary>
    public const float CurtainOpenScale = 0.34f;
    /// <summary>Curtain halves at night: drawn most of the way, with the moon and stars between them.</summary>
    public const float CurtainNightScale = 0.5f;
    /// <summary>The wall lamp hangs this much lower than it was first drawn, clear of the top band.</summary>
    private static readonly Vector2 LampDrop = new(0f, -0.65f);
    /// <summary>Where the lamp's light sits, which its night glow spreads from.</summary>
    public static readonly Vector2 LampLight = new(2.95f, 1.1f);

    /// <summary>
    /// Static fields are set in the order they are written, so WindowOpening, LampDrop and
    /// LampLight must stay above this array: the boxes computed here would otherwise be built from
    /// zeros. Pivots are fractions of a box. The curtains pivot on their outer edges, so narrowing
    /// them gathers the cloth away from the window's middle. The clock's box starts at y -0.34 and
    /// is 1.14 high, so 0.04 / 1.14 puts its pivot at y -0.3, which is ClockBase.
    /// </summary>
    public static readonly RoomPart[] Parts =
    {
        new("Wall", Box(-3.6f, -1.3f, 3.6f, 6.4f), "Background", 0, c => Surfaces.Wall(c, 1)),
        new("Floor", Box(-3.6f, -6.4f, 3.6f, -1.0f), "Background", 1, c => Surfaces.Floor(c, Surfaces.FloorKind.Room, 1)),
        new("WindowView", WindowOpening, "Background", 2, c => Windows.DayView(c, WindowOpening)),
        // The night in the window, the curtains and their rod sort over the night shade, so the moon and
        // stars shine at night; the house dims the curtains and rod with the shade itself.
        new("NightSky", WindowOpening, "Furniture", -3, c => Windows.NightView(c, WindowOpening)),
        new("WindowFrame", Box(-3.6f, -0.2f, -1.55f, 2.2f), "Background", 4, c => Windows.Frame(c, WindowOpening)),
        new("CurtainLeft", Box(-3.5f, 0.05f, -2.55f, 2.05f), "Furniture", -2, c => Curtain(c, false)) { Pivot = new(0f, 0.5f) },
        new("CurtainRight", Box(-2.75f, 0.05f, -1.8f, 2.05f), "Furniture", -2, c => Curtain(c, true)) { Pivot = new(1f, 0.5f) },
        new("CurtainRod", Box(-3.6f, 1.75f, -1.75f, 2.2f), "Furniture", -1, CurtainRod),
        new("LampGlow", Box(LampLight.X - 1.1f, LampLight.Y - 1.1f, LampLight.X + 1.1f, LampLight.Y + 1.1f), "Furniture", -3, LampGlow),
        new("Rug", Box(-3.3f, -4.75f, 3.3f, -2.05f), "Background", 8, c => Surfaces.Rug(c, 0f, -3.35f, 2.9f, 1.05f)),
        new("Bed", Box(-2.4f, -2.1f, 2.4f, 2.1f), "Furniture", 0, Bed),
        new("Nightstand", Box(2.15f, -2.05f, 3.75f, -0.15f), "Furniture", 10, Nightstand),
        new("Lamp", Moved(Box(2.2f, 0.75f, 3.7f, 2.85f), LampDrop), "Furniture", 11, Moved(LampDrop, Lamp)),
        new("Decor", Box(-3.75f, -2.1f, -2.25f, 0.75f), "Furniture", 12, Decor),
        new("ClockShadow", Box(2.45f, -0.45f, 3.45f, -0.15f), "Furniture", 20, c => c.Shadow(2.95f, -0.31f, 0.45f, 0.1f)),
        new("Clock", Box(2.42f, -0.34f, 3.48f, 0.8f), "Furniture", 21, Clock) { Pivot = new(0.5f, 0.04f / 1.14f) },
        new("ClockRinging", Box(2.15f, -0.1f, 3.75f, 1.1f), "Furniture", 22, ClockRinging),
        new("SleepBlanket", Box(-2.45f, -2.15f, 2.45f, -0.55f), "Foreground", 5, SleepBlanket),
    };

    // ---- window --------------------------------------------------------------------------

    private static void Curtain(RoomCanvas c, bool right)
    {
        var t = c.Theme;
        // One method paints both halves, and the part's own box says where. The left half's cloth
        // runs from x -3.45 to -2.6 and the right one's from -2.7 to -1.85, so when closed they
        // overlap by 0.1 around the window's middle at -2.65. Both hang from y 1.85 to about 0.17.
        var a = c.area;
        float x0 = a.x + 0.05f, x1 = a.xMax - 0.05f, top = a.yMax - 0.2f, bottom = a.y + 0.12f;
        var fabric = t.index switch
        {
            RoomTheme.Mermaid => t.Wood,
            RoomTheme.Candy => t.Fabric,
            RoomTheme.Neon => t.Fabric,
            RoomTheme.Witchy => t.Fabric,
            _ => t.FabricAlt,
        };
        // The hem: a soft wave, or points for the witch's curtains.
        bool witchy = t.index == RoomTheme.Witchy;
        // The wave is a function of the fraction u along the hem, while the points go by the index
        // i. Changing the 9 therefore changes how many points the witch's hem has, but only how
        // finely the wave is traced.
        var pts = Surfaces.HangingCloth(stackalloc Vector2[9 + 2], x0, x1, top, x0, x1, bottom + 0.1f,
            (u, i) => witchy ? Surfaces.PointedHem(i, 0.14f, 0.02f) : Surfaces.WaveHem(u, 4f, 0.05f));
        c.Glow(1);
        c.Shape(pts, fabric);
        // Folds.
        var fold = Palette.Shade(fabric, 0.18f);
        // Counting from 1 to 4 out of 5 leaves both side edges without a fold. On cloth 0.85 wide
        // the folds stand 0.17 apart, and they lean 0.03 to alternate sides so they don't look
        // ruled.
        for (int i = 1; i < 5; i++)
        {
            float x = x0 + (x1 - x0) * i / 5f;
            c.Line(x, top - 0.05f, x + (i % 2 == 0 ? 0.03f : -0.03f), bottom + 0.15f, 0.05f, fold);
        }
        switch (t.index)
        {
            case RoomTheme.Mermaid:
                // The limits keep the scales off the header and the pearl hem. With the present
                // boxes the rows fall at y 1.40 and 0.85 and each holds two rings, at 0.2 and 0.62
                // from the left edge.
                for (float y = top - 0.45f; y > bottom + 0.3f; y -= 0.55f)
                    for (float x = x0 + 0.2f; x < x1 - 0.1f; x += 0.42f) c.Ring(x, y, 0.06f, 0.09f, Palette.White.WithAlpha(0.7f));
                for (int i = 0; i < 6; i++) Motifs.Pearl(c, x0 + 0.12f + (x1 - x0 - 0.24f) * i / 5f, bottom + 0.03f, 0.055f);
                break;
            case RoomTheme.Candy:
                for (float x = x0 + 0.15f; x < x1; x += 0.38f) c.Rect(x, bottom + 0.15f, x + 0.14f, top - 0.02f, t.Wood.WithAlpha(0.55f));
                // Six sweets share the hem with 0.12 left free at each end, hence the 0.24 taken
                // from the width and the division by 5. The colours repeat after five, so the
                // sixth matches the first.
                for (int i = 0; i < 6; i++) c.Blob(x0 + 0.12f + (x1 - x0 - 0.24f) * i / 5f, bottom + 0.05f, 0.07f, 0.07f, Motifs.SprinkleColors[i % 5]);
                break;
            case RoomTheme.Neon:
                for (float x = x0 + 0.25f; x < x1 - 0.1f; x += 0.45f) Motifs.NeonLine(c, x, top - 0.1f, x, bottom + 0.25f, 0.025f, t.Glows[0]);
                break;
            case RoomTheme.Witchy:
                var dice = new Dice(right ? 3 : 4);
                // The two halves hand Dice different numbers so that their star patterns need not
                // match. The ranges hold the star centres 0.15 inside the sides and clear of the
                // hem and header.
                for (int i = 0; i < 7; i++) c.FlatStar(dice.Range(x0 + 0.15f, x1 - 0.15f), dice.Range(bottom + 0.4f, top - 0.2f), 0.08f, t.Accent3);
                Motifs.Crescent(c, (x0 + x1) / 2, (top + bottom) / 2 + 0.3f, 0.14f, t.Accent3, 20f);
                break;
            default:
                // The row's height decides its indent, which staggers the dots. Rows at y 1.55,
                // 1.19, 0.83 and 0.47 give 4, 3, 2 and 1 after the cast, so the second and fourth
                // start 0.16 further right. A different row step or box height can break this
                // alternation.
                for (float y = top - 0.3f; y > bottom + 0.2f; y -= 0.36f)
                    for (float x = x0 + 0.15f + ((int)(y * 3) % 2) * 0.16f; x < x1 - 0.08f; x += 0.34f) c.Dot(x, y, 0.055f, Palette.White.WithAlpha(0.9f));
                break;
        }
        // A ruffled header under the rod.
        var band = t.index == RoomTheme.Neon ? t.Glows[2] : Palette.Shade(fabric, 0.1f);
        // Painted last because it hides the upper ends of the folds, stripes and neon lines, which
        // start just below the top edge.
        c.Box(x0 - 0.02f, top - 0.16f, x1 + 0.02f, top + 0.02f, 0.06f, band);
    }

    private static void CurtainRod(RoomCanvas c)
    {
        var t = c.Theme;
        var o = WindowOpening;
        // The rod is measured from the window, so it follows when WindowOpening changes: its
        // height is 1.75 + 0.22 = 1.97, just above the curtain header's top at 1.87. The boxes of
        // the rod and the curtains in Parts are plain numbers and have to be moved by hand.
        float y = o.yMax + 0.22f, l = o.x - 0.12f, r = o.xMax + 0.3f;
        c.Glow(2);
        c.Bar(l, y, r, y, 0.08f, t.Metal);
        switch (t.index)
        {
            case RoomTheme.Mermaid:
                Motifs.Starfish(c, l, y, 0.15f, t.Accent, 10f);
                Motifs.Starfish(c, r, y, 0.15f, t.Accent, -10f);
                break;
            case RoomTheme.Candy:
                Motifs.Lollipop(c, l, y, 0.13f, 0, t.Accent, Palette.White);
                Motifs.Lollipop(c, r, y, 0.13f, 0, t.Accent2, Palette.White);
                break;
            case RoomTheme.Neon:
                Motifs.NeonStar(c, l, y, 0.13f, t.Glows[1]);
                Motifs.NeonStar(c, r, y, 0.13f, t.Glows[1]);
                break;
            case RoomTheme.Witchy:
                // The angles 180 and 0 turn the two finials into mirror images, as the witch's
                // headboard does with its own crescents.
                Motifs.Crescent(c, l, y, 0.13f, t.Accent3, 180f, true);
                Motifs.Crescent(c, r, y, 0.13f, t.Accent3, 0f, true);
                break;
            default:
                c.Blob(l, y, 0.11f, 0.11f, t.Wood);
                c.Blob(r, y, 0.11f, 0.11f, t.Wood);
                break;
        }
    }

    // ---- night ----------------------------------------------------------------------------

    /// <summary>The lamp's warm light on the dark wall: shown only at night, over the shade.</summary>
    private static void LampGlow(RoomCanvas c)
    {
        var t = c.Theme;
        var warm = t.index switch
        {
            RoomTheme.Mermaid => Color.Hex("#E6D6FF"),
            RoomTheme.Neon => t.Glows[1],
            _ => Palette.Lemon,
        };
        // The wide coloured halo comes first and the small white one lies over it as a bright
        // core. The size 1.08 stays just inside the part's box, which reaches 1.1 from LampLight
        // to each side; a larger glow needs a larger box.
        c.Halo(LampLight.X, LampLight.Y, 1.08f, warm, 1.8f);
        c.Halo(LampLight.X, LampLight.Y, 0.5f, Palette.White, 1.2f);
    }

    // ---- bed -----------------------------------------------------------------------------

    private static void Bed(RoomCanvas c)
    {
        var t = c.Theme;
        // The headboard goes first so that the base, mattress and pillows cover its lower part,
        // which reaches down behind them. Its neon case last asks for Glow(1), so the glow is set
        // back to 0 before the legs are drawn.
        Headboard(c);
        c.Shadow(0, -2.0f, 2.5f, 0.18f, 0.8f);
        // Legs and base.
        c.Glow(0);
        c.Box(-2.2f, -2.05f, -1.95f, -1.6f, 0.05f, Palette.Shade(t.Wood, 0.1f));
        c.Box(1.95f, -2.05f, 2.2f, -1.6f, 0.05f, Palette.Shade(t.Wood, 0.1f));
        c.Box(-2.3f, -1.85f, 2.3f, -1.0f, 0.14f, BedBase(t));
        c.Box(-2.2f, -1.1f, 2.2f, -0.45f, 0.18f, Color.Hex("#FFFDF8"));
        // Pillows.
        var pillow = t.index == RoomTheme.Neon ? t.FabricAlt : t.index == RoomTheme.Mermaid ? Color.Hex("#FFF3FA") : Palette.White;
        c.Blob(-1.05f, 0.05f, 0.78f, 0.36f, pillow);
        c.Blob(1.05f, 0.05f, 0.78f, 0.36f, pillow);
        // Drawn after the pillows because its top edge at y -0.15 has to lie over their lower
        // parts; they are centred at 0.05. The sides stay 0.05 inside the bed base, which is 2.3
        // wide to each side.
        Blanket(c, -2.25f, 2.25f, -0.15f, -1.45f);
    }

    /// <summary>
    /// Shared by Bed and SleepBlanket, so that the front painted over the sleeper has the same
    /// colour as the bed beneath it.
    /// </summary>
    private static Color BedBase(RoomTheme t) => t.index == RoomTheme.Mermaid ? t.FabricAlt : t.Wood;

    /// <summary>
    /// The shapes may run below the mattress line because Bed paints over that part. The bed's box
    /// in Parts ends at x ±2.4 and y 2.1, which limits how far ornaments can reach.
    /// </summary>
    private static void Headboard(RoomCanvas c)
    {
        var t = c.Theme;
        switch (t.index)
        {
            case RoomTheme.Mermaid:
                Motifs.Shell(c, 0f, -0.9f, 2.55f, t.Fabric);
                Motifs.Pearl(c, 0f, -0.55f, 0.18f);
                break;
            case RoomTheme.Candy:
                c.Box(-2.15f, -0.6f, 2.15f, 1.15f, 0.4f, t.Wood);
                // Seven puffs 0.65 apart run from x -1.95 to 1.95, with every second one 0.12
                // higher. The white strip after them joins their lower halves into one band, and
                // the sprinkles must follow both or they would be covered.
                for (int i = 0; i < 7; i++) c.Blob(-1.95f + i * 0.65f, 1.15f + (i % 2) * 0.12f, 0.42f, 0.36f, Palette.White);
                c.Rect(-1.95f, 0.9f, 1.95f, 1.15f, Palette.White);
                Motifs.Sprinkles(c, -1.9f, 0.95f, 1.9f, 1.45f, 22, 9, 0.13f);
                c.Heart(0f, 0.35f, 0.8f, t.Accent);
                Motifs.Lollipop(c, -2.2f, 1.25f, 0.3f, 1.3f, t.Accent, Palette.White);
                Motifs.Lollipop(c, 2.2f, 1.25f, 0.3f, 1.3f, t.Accent2, Palette.White);
                break;
            case RoomTheme.Neon:
                c.Glow(0);
                c.Box(-2.15f, -0.6f, 2.15f, 1.75f, 0.35f, t.Wood);
                c.Glow(1);
                c.Box(-1.7f, -0.2f, 1.7f, 1.35f, 0.25f, t.WoodAlt);
                Motifs.NeonStar(c, 0f, 0.75f, 0.38f, t.Glows[2]);
                break;
            case RoomTheme.Witchy:
                // The outline takes 23 of the 24 places: a lower corner, 11 points up the left
                // side, 10 down the right and the other corner. With k steps it needs 2k + 3
                // places, so even one more step overruns the buffer unless that grows too.
                Span<Vector2> arch = stackalloc Vector2[24];
                int n = 0;
                arch[n++] = new Vector2(-2.1f, -0.6f);
                for (int i = 0; i <= 10; i++)
                {
                    float u = i / 10f;
                    float x = -2.1f + u * 2.1f;
                    // A quarter of a sine wave rises steeply at the side and flattens towards the
                    // top. Halfway, at u = 0.5, the point is x -1.05 and y 0.9 + 0.707 * 1.05,
                    // about 1.64; the peak is at x 0 and y 1.95.
                    float y = 0.9f + MathF.Sin(u * MathF.PI * 0.5f) * 1.05f;
                    arch[n++] = new Vector2(x, y);
                }
                // The right side is the left one read backwards with x negated. Left point i sits
                // at index i + 1, after the corner. Starting from 9 leaves out the peak, which
                // would otherwise appear twice, so this 9 must stay one below the last step of the
                // loop above.
                for (int i = 9; i >= 0; i--) arch[n++] = new Vector2(-arch[i + 1].X, arch[i + 1].Y);
                arch[n++] = new Vector2(2.1f, -0.6f);
                // Only the filled part of the buffer is passed on; the unused last place is still
                // zero and would pull the outline to the room's centre.
                c.Shape(arch[..n], t.Wood);
                // The moon and stars keep to the headboard's shoulders: Tamsel's head fills its middle.
                c.FlatStar(-1.75f, 0.7f, 0.14f, t.Accent3);
                c.FlatStar(-1.62f, 1.2f, 0.09f, t.Accent3);
                c.FlatStar(1.75f, 0.75f, 0.12f, t.Accent3);
                c.FlatStar(1.6f, 1.18f, 0.08f, t.Accent3);
                Motifs.Crescent(c, -2.1f, 1.0f, 0.2f, t.Accent3, 180f, true);
                Motifs.Crescent(c, 2.1f, 1.0f, 0.2f, t.Accent3, 0f, true);
                break;
            default:
                c.Box(-2.15f, -0.6f, 2.15f, 1.8f, 0.9f, t.Wood);
                c.Box(-1.8f, -0.3f, 1.8f, 1.4f, 0.7f, t.WoodAlt);
                c.Heart(0f, 0.75f, 0.62f, t.FabricAlt);
                break;
        }
    }

    /// <summary>The bed's blanket, shared by the made bed and the cover drawn over the sleeper.</summary>
    private static void Blanket(RoomCanvas c, float x0, float x1, float top, float bottom)
    {
        var t = c.Theme;
        var cloth = t.index switch
        {
            RoomTheme.Mermaid => t.Wood,
            RoomTheme.Candy => t.Fabric,
            RoomTheme.Neon => t.Fabric,
            RoomTheme.Witchy => t.Fabric,
            _ => t.Fabric,
        };
        // N counts the points of the lower hem; the two extra places in the buffer are the upper
        // corners.
        const int N = 12;
        Span<Vector2> pts = stackalloc Vector2[N + 2];
        pts[0] = new Vector2(x0, top);
        pts[1] = new Vector2(x1, top);
        for (int i = 0; i < N; i++)
        {
            // Dividing by N - 1 lets the hem reach both sides exactly. It runs from x1 back to x0
            // because the outline has just arrived at the upper right corner; going the other way
            // would make its edges cross.
            float u = i / (float)(N - 1);
            float x = x1 + (x0 - x1) * u;
            // The witch's hem alternates between 0 and 0.12 to make points. The other themes get
            // two and a half sine waves, which are zero at both ends, so their corners sit on the
            // bottom line. At i = 1 the sine is about 0.99, which lifts the hem by nearly 0.05.
            float wave = t.index == RoomTheme.Witchy ? (i % 2 == 0 ? 0f : 0.12f) : MathF.Sin(u * MathF.PI * 5f) * 0.05f;
            pts[2 + i] = new Vector2(x, bottom + wave);
        }
        c.Glow(0);
        c.Shape(pts, cloth);
        switch (t.index)
        {
            case RoomTheme.Mermaid:
                // Reserved once outside the loop and refilled for each row, since stack memory
                // taken inside a loop is not given back until the method returns.
                Span<Vector2> w = stackalloc Vector2[9];
                for (float y = top - 0.3f; y > bottom + 0.15f; y -= 0.3f)
                {
                    for (int i = 0; i < w.Length; i++) w[i] = new Vector2(x0 + 0.15f + (x1 - x0 - 0.3f) * i / 8f, y + (i % 2 == 0 ? 0.05f : -0.05f));
                    c.Curve(w, 0.04f, Palette.White.WithAlpha(0.75f));
                }
                break;
            case RoomTheme.Candy:
                for (float x = x0 + 0.2f; x < x1 - 0.1f; x += 0.45f) c.Rect(x, bottom + 0.1f, x + 0.18f, top - 0.05f, t.Wood.WithAlpha(0.65f));
                break;
            case RoomTheme.Neon:
                Span<Vector2> zig = stackalloc Vector2[13];
                // The 13 points swing 0.15 above and below the blanket's middle height. Both the
                // first and the last index are even, so the zigzag starts and ends high.
                for (int i = 0; i < zig.Length; i++) zig[i] = new Vector2(x0 + 0.15f + (x1 - x0 - 0.3f) * i / 12f, (top + bottom) / 2 + (i % 2 == 0 ? 0.15f : -0.15f));
                Motifs.NeonCurve(c, zig, 0.04f, t.Glows[0]);
                break;
            case RoomTheme.Witchy:
                var dice = new Dice(8);
                for (int i = 0; i < 10; i++) c.FlatStar(dice.Range(x0 + 0.2f, x1 - 0.2f), dice.Range(bottom + 0.2f, top - 0.15f), 0.08f, t.Accent3);
                break;
            default:
                // The heights are below zero on the bed, and C#'s remainder keeps the sign, so an
                // odd row shifts left and not right. On the made bed the row at -0.4 gives -4 and
                // no shift, and the one at -0.7 gives -7, a remainder of -1 and a start 0.2
                // further left.
                for (float y = top - 0.25f; y > bottom + 0.15f; y -= 0.3f)
                    for (float x = x0 + 0.2f + ((int)(y * 10) % 2) * 0.2f; x < x1 - 0.1f; x += 0.4f) c.Dot(x, y, 0.05f, Palette.White.WithAlpha(0.85f));
                break;
        }
        // The turned-down sheet along the top.
        c.Box(x0 + 0.05f, top - 0.2f, x1 - 0.05f, top + 0.02f, 0.1f, t.index == RoomTheme.Neon ? t.WoodAlt : Palette.White);
    }

    /// <summary>
    /// Paints the bed's front once more in the Foreground layer, so that the sleeper appears to lie
    /// under the cover. The base is repeated along with the blanket because the Bed part lies in
    /// the layer behind. This cover starts at y -0.75, lower than the made bed's -0.15, which
    /// leaves the upper part of the bed uncovered.
    /// </summary>
    private static void SleepBlanket(RoomCanvas c)
    {
        var t = c.Theme;
        c.Glow(0);
        c.Box(-2.3f, -1.95f, 2.3f, -1.0f, 0.14f, BedBase(t));
        Blanket(c, -2.3f, 2.3f, -0.75f, -1.5f);
    }

    // ---- nightstand, lamp, toy -------------------------------------------------------------

    private static void Nightstand(RoomCanvas c)
    {
        // The clock is a part of its own with a fixed base at y -0.3, and the mermaid and neon
        // stands end at exactly that height. Changing how tall a stand is means checking it
        // against ClockBase.
        var t = c.Theme;
        c.Shadow(2.95f, -2.0f, 0.85f, 0.12f, 0.8f);
        switch (t.index)
        {
            case RoomTheme.Mermaid:
                c.Box(2.3f, -1.95f, 3.6f, -0.95f, 0.08f, t.Wood);
                c.Box(2.25f, -1.0f, 3.65f, -0.3f, 0.3f, Palette.Shade(t.Wood, 0.08f));
                // The bands, the lock and the pearl come after both the chest and its lid, since
                // they cross the seam between the two.
                c.Rect(2.3f, -1.3f, 3.6f, -1.18f, t.Accent2);
                c.Rect(2.55f, -1.95f, 2.67f, -0.35f, t.Accent2);
                c.Rect(3.23f, -1.95f, 3.35f, -0.35f, t.Accent2);
                c.Box(2.85f, -1.4f, 3.05f, -1.1f, 0.05f, Palette.Sun);
                Motifs.Pearl(c, 2.45f, -2.0f, 0.08f);
                break;
            case RoomTheme.Candy:
                var shells = new[] { t.Wood, t.Fabric, t.FabricAlt };
                // Each macaron is a lower shell, a strip of cream and an upper shell, stacked from
                // the floor up so that each one overlaps the one below. Their centres lie at y
                // -1.75, -1.25 and -0.75.
                for (int i = 0; i < 3; i++)
                {
                    float y = -1.75f + i * 0.5f;
                    c.Blob(2.95f, y - 0.1f, 0.68f, 0.16f, shells[i]);
                    c.Rect(2.35f, y - 0.02f, 3.55f, y + 0.1f, Palette.White);
                    c.Blob(2.95f, y + 0.14f, 0.68f, 0.16f, shells[i]);
                }
                break;
            case RoomTheme.Neon:
                c.Glow(0);
                c.Box(2.3f, -1.95f, 3.6f, -0.3f, 0.08f, t.Wood);
                Motifs.NeonLine(c, 2.4f, -1.1f, 3.5f, -1.1f, 0.03f, t.Glows[1]);
                c.Glow(2);
                c.Box(2.8f, -0.85f, 3.1f, -0.7f, 0.05f, t.WoodAlt);
                break;
            case RoomTheme.Witchy:
                var books = new[] { t.Wood, t.WoodAlt, t.Accent };
                // The books are 0.5 high and set 0.55 apart, which leaves a thin gap between them.
                // The offset dx runs -0.06, 0, 0.06, so the pile leans to the right, and the page
                // block and title line carry the same offset to stay on their book.
                for (int i = 0; i < 3; i++)
                {
                    float y = -1.95f + i * 0.55f;
                    float dx = (i - 1) * 0.06f;
                    c.Box(2.28f + dx, y, 3.62f + dx, y + 0.5f, 0.06f, books[i]);
                    c.Rect(2.34f + dx, y + 0.08f, 2.44f + dx, y + 0.42f, Palette.Light(books[i], 0.35f));
                    c.Rect(2.5f + dx, y + 0.2f, 3.5f + dx, y + 0.28f, t.Accent3.WithAlpha(0.85f));
                }
                break;
            default:
                c.Box(2.3f, -1.95f, 3.6f, -0.35f, 0.12f, t.Wood);
                c.Box(2.4f, -1.15f, 3.5f, -0.5f, 0.08f, t.WoodAlt);
                c.Box(2.4f, -1.85f, 3.5f, -1.25f, 0.08f, t.WoodAlt);
                c.Blob(2.95f, -0.82f, 0.07f, 0.07f, t.Accent3);
                c.Blob(2.95f, -1.55f, 0.07f, 0.07f, t.Accent3);
                break;
        }
    }

    /// <summary>
    /// The coordinates here are those from before LampDrop; the Moved wrapper in Parts lowers the
    /// whole drawing by 0.65. The default lamp's bulb at y 1.55 thus ends up at 0.90. LampLight and
    /// LampGlow already use the lowered room positions, so the offset must not be applied to them
    /// again.
    /// </summary>
    private static void Lamp(RoomCanvas c)
    {
        var t = c.Theme;
        switch (t.index)
        {
            case RoomTheme.Mermaid:
                c.Line(2.95f, 2.85f, 2.95f, 2.25f, 0.03f, t.Metal);
                c.Halo(2.95f, 1.85f, 0.75f, Color.Hex("#E6D6FF"), 0.9f);
                // The tentacles start at y 1.9, above the body's lower edge at 1.65, and are drawn
                // before it so that it hides their upper ends. The face has to come after the
                // body.
                for (int i = 0; i < 5; i++)
                {
                    float x = 2.65f + i * 0.15f;
                    Span<Vector2> tent = [new(x, 1.9f), new(x + 0.06f, 1.5f), new(x - 0.04f, 1.15f), new(x + 0.03f, 0.9f)];
                    c.Curve(tent, 0.05f, t.FabricAlt);
                }
                c.Blob(2.95f, 2.0f, 0.4f, 0.32f, t.FabricAlt);
                c.Rect(2.55f, 1.65f, 3.35f, 2.0f, t.FabricAlt);
                c.Dot(2.84f, 2.02f, 0.04f, Palette.EyeDark);
                c.Dot(3.06f, 2.02f, 0.04f, Palette.EyeDark);
                c.Oval(2.78f, 1.92f, 0.05f, 0.03f, Palette.Blush);
                c.Oval(3.12f, 1.92f, 0.05f, 0.03f, Palette.Blush);
                break;
            case RoomTheme.Candy:
                c.Halo(2.95f, 2.05f, 0.8f, Palette.Lemon, 0.8f);
                Span<Vector2> cone = [new(2.65f, 1.8f), new(3.25f, 1.8f), new(2.95f, 0.95f)];
                c.Shape(cone, Color.Hex("#F2C38E"));
                c.Line(2.75f, 1.6f, 3.05f, 1.3f, 0.025f, Palette.Shade(Color.Hex("#F2C38E"), 0.3f));
                c.Line(3.15f, 1.6f, 2.85f, 1.3f, 0.025f, Palette.Shade(Color.Hex("#F2C38E"), 0.3f));
                c.Blob(2.95f, 1.95f, 0.36f, 0.28f, t.Wood);
                c.Blob(2.95f, 2.3f, 0.28f, 0.24f, t.Fabric);
                c.Dot(2.95f, 2.58f, 0.08f, Color.Hex("#E8344F"));
                break;
            case RoomTheme.Neon:
                c.Halo(2.95f, 1.8f, 0.9f, t.Glows[1], 0.8f);
                Span<Vector2> moon = stackalloc Vector2[20];
                for (int i = 0; i < moon.Length; i++)
                {
                    // The arc runs from 63 to 297 degrees by way of 180, so the crescent opens to
                    // the right, where the star is placed. Dividing by Length - 1 makes the last
                    // point land on the end angle.
                    float a = MathF.PI * 0.35f + i / (float)(moon.Length - 1) * MathF.PI * 1.3f;
                    moon[i] = new Vector2(2.95f + MathF.Cos(a) * 0.55f, 1.8f + MathF.Sin(a) * 0.55f);
                }
                Motifs.NeonCurve(c, moon, 0.06f, t.Glows[1]);
                Motifs.NeonStar(c, 3.25f, 2.05f, 0.15f, t.Glows[2]);
                break;
            case RoomTheme.Witchy:
                c.Line(2.95f, 2.85f, 2.95f, 2.45f, 0.035f, t.Metal);
                c.Halo(2.95f, 1.85f, 0.8f, Palette.Lemon, 1f);
                Span<Vector2> roof = [new(2.6f, 2.2f), new(3.3f, 2.2f), new(2.95f, 2.5f)];
                c.Shape(roof, Color.Hex("#4A3F66"));
                c.Box(2.65f, 1.45f, 3.25f, 2.2f, 0.06f, Color.Hex("#FFE9A8"));
                c.Line(2.95f, 1.45f, 2.95f, 2.2f, 0.04f, Color.Hex("#4A3F66"));
                c.Box(2.58f, 1.35f, 3.32f, 1.5f, 0.05f, Color.Hex("#4A3F66"));
                // The flame follows the lantern's middle bar so that it shows in front of it.
                c.Blob(2.95f, 1.78f, 0.08f, 0.12f, Palette.Sun);
                break;
            default:
                c.Halo(2.95f, 1.6f, 0.85f, Palette.Lemon, 0.9f);
                c.Bar(3.55f, 2.0f, 3.1f, 2.0f, 0.06f, t.Wood);
                c.Box(3.5f, 1.75f, 3.65f, 2.25f, 0.04f, t.Wood);
                Span<Vector2> shade = [new(2.65f, 2.35f), new(3.25f, 2.35f), new(3.45f, 1.65f), new(2.45f, 1.65f)];
                c.Shape(shade, t.Accent2);
                c.Rect(2.5f, 1.7f, 3.4f, 1.8f, t.Accent3.WithAlpha(0.8f));
                c.Blob(2.95f, 1.55f, 0.12f, 0.1f, Color.Hex("#FFF6CC"));
                break;
        }
    }

    private static void Decor(RoomCanvas c)
    {
        var t = c.Theme;
        // The shadow lies at y -2.0, and each theme's toy has its base there or at -1.95, so it
        // looks planted on the floor. A new toy should keep to that height.
        c.Shadow(-3.0f, -2.0f, 0.7f, 0.13f, 0.8f);
        switch (t.index)
        {
            case RoomTheme.Mermaid:
                Motifs.Shell(c, -3.0f, -1.95f, 0.75f, Color.Hex("#FFC7D2"), 0f);
                Motifs.Pearl(c, -3.0f, -1.55f, 0.2f);
                Motifs.Coral(c, -3.55f, -2.0f, 1.4f, t.Accent);
                break;
            case RoomTheme.Candy:
                c.Box(-3.35f, -2.0f, -2.65f, -1.25f, 0.1f, t.Accent);
                c.Box(-3.15f, -1.6f, -2.85f, -1.35f, 0.05f, Palette.Sun);
                c.Blob(-3.0f, -0.6f, 0.55f, 0.55f, Color.Hex("#EAF8FF"));
                var dice = new Dice(6);
                for (int i = 0; i < 11; i++)
                {
                    // A random angle and distance place the sweets inside the globe. The furthest
                    // centre is 0.38 out, a sweet adds 0.1 and the ring of sweets is centred 0.05
                    // below the globe, which makes 0.53 at most against the globe's 0.55. The
                    // distance is drawn after the angle, so swapping them changes the pattern.
                    float a = dice.Range(0, MathF.Tau), r = dice.Range(0, 0.38f);
                    c.Blob(-3.0f + MathF.Cos(a) * r, -0.65f + MathF.Sin(a) * r, 0.1f, 0.1f, Motifs.SprinkleColors[i % 5]);
                }
                // The highlight goes over the sweets, so it reads as a reflection on the glass in
                // front of them.
                c.Dot(-3.18f, -0.35f, 0.07f, Palette.White.WithAlpha(0.9f));
                c.Box(-3.15f, -0.05f, -2.85f, 0.15f, 0.05f, t.Accent);
                break;
            case RoomTheme.Neon:
                c.Halo(-3.0f, -0.9f, 0.9f, t.Glows[1], 0.9f);
                Span<Vector2> lamp = [new(-3.25f, -1.5f), new(-2.75f, -1.5f), new(-2.87f, -0.1f), new(-3.13f, -0.1f)];
                c.Glow(1);
                c.Shape(lamp, Color.Hex("#7B2FD0"));
                c.Blob(-3.02f, -1.1f, 0.12f, 0.16f, t.Glows[1]);
                c.Blob(-2.95f, -0.55f, 0.08f, 0.12f, t.Glows[2]);
                c.Blob(-3.05f, -0.3f, 0.06f, 0.07f, t.Glows[0]);
                c.Glow(0);
                // The base is drawn after the glass and with the glow back at 0, so the solid foot
                // covers the glass's lower edge without shining.
                c.Box(-3.35f, -2.0f, -2.65f, -1.5f, 0.08f, t.Wood);
                c.Box(-3.18f, 0.0f, -2.82f, -0.1f, 0.04f, t.Wood);
                break;
            case RoomTheme.Witchy:
                Span<Vector2> stick = [new(-3.3f, -1.75f), new(-2.75f, -0.1f)];
                c.Stroke(stick, 0.07f, Color.Hex("#A8744F"));
                Span<Vector2> bristles = [new(-3.42f, -1.55f), new(-3.16f, -1.5f), new(-3.15f, -2.0f), new(-3.6f, -2.0f)];
                // The bristles cover the lower end of the stick, the tie crosses the bristles, and
                // the cauldron comes last because it stands in front of the broom.
                c.Shape(bristles, Palette.Sun);
                c.Line(-3.38f, -1.65f, -3.18f, -1.62f, 0.05f, Color.Hex("#E08A3C"));
                Motifs.Cauldron(c, -2.8f, -2.0f, 0.6f, t.Accent2);
                break;
            default:
                Teddy(c, -3.0f, -1.95f, 1f, t.Wood);
                break;
        }
    }

    /// <summary>A sitting teddy bear with its feet at (x, y).</summary>
    public static void Teddy(RoomCanvas c, float x, float y, float s, Color fur)
    {
        // Each offset and size is multiplied by s while x and y are not, so the bear grows upward
        // from its feet. At s = 1 it is about 1.44 high, up to the tips of its ears. Any new
        // feature needs the same factor or it drifts at other sizes.
        var muzzle = Palette.Light(fur, 0.5f);
        c.Blob(x - 0.3f * s, y + 0.12f * s, 0.18f * s, 0.14f * s, fur);
        c.Blob(x + 0.3f * s, y + 0.12f * s, 0.18f * s, 0.14f * s, fur);
        c.Blob(x, y + 0.48f * s, 0.42f * s, 0.4f * s, fur);
        c.Oval(x, y + 0.42f * s, 0.24f * s, 0.24f * s, muzzle);
        c.Blob(x - 0.42f * s, y + 0.55f * s, 0.13f * s, 0.2f * s, fur);
        c.Blob(x + 0.42f * s, y + 0.55f * s, 0.13f * s, 0.2f * s, fur);
        c.Blob(x - 0.27f * s, y + 1.3f * s, 0.14f * s, 0.14f * s, fur);
        c.Blob(x + 0.27f * s, y + 1.3f * s, 0.14f * s, 0.14f * s, fur);
        // The head follows the ears so that it hides where they join; the inner ears and the face
        // then go on top.
        c.Blob(x, y + 1.05f * s, 0.36f * s, 0.32f * s, fur);
        c.Dot(x - 0.27f * s, y + 1.3f * s, 0.07f * s, muzzle);
        c.Dot(x + 0.27f * s, y + 1.3f * s, 0.07f * s, muzzle);
        c.Oval(x, y + 0.95f * s, 0.15f * s, 0.11f * s, muzzle);
        c.Dot(x, y + 0.99f * s, 0.05f * s, Palette.EyeDark);
        c.Dot(x - 0.13f * s, y + 1.12f * s, 0.045f * s, Palette.EyeDark);
        c.Dot(x + 0.13f * s, y + 1.12f * s, 0.045f * s, Palette.EyeDark);
        c.Oval(x - 0.22f * s, y + 0.98f * s, 0.06f * s, 0.04f * s, Palette.Blush);
        c.Oval(x + 0.22f * s, y + 0.98f * s, 0.06f * s, 0.04f * s, Palette.Blush);
        // The collar comes last because it covers the neck, where the head overlaps the body.
        c.Box(x - 0.22f * s, y + 0.74f * s, x + 0.22f * s, y + 0.82f * s, 0.03f * s, Palette.Coral);
    }

    // ---- alarm clock -------------------------------------------------------------------------

    private static void Clock(RoomCanvas c)
    {
        var t = c.Theme;
        float x = ClockBase.X, y = ClockBase.Y;
        // The neon theme has a digital clock and leaves here, which is why the colour choices
        // below have no case for it.
        if (t.index == RoomTheme.Neon)
        {
            c.Glow(0);
            c.Box(x - 0.45f, y + 0.02f, x + 0.45f, y + 0.55f, 0.12f, t.Wood);
            Digits(c, x, y + 0.29f, t.Glows[1]);
            c.Glow(2);
            c.Box(x - 0.32f, y + 0.55f, x - 0.12f, y + 0.65f, 0.04f, t.WoodAlt);
            return;
        }
        var body = t.index switch
        {
            RoomTheme.Mermaid => t.Wood,
            RoomTheme.Candy => t.Wood,
            RoomTheme.Witchy => Color.Hex("#4A3F66"),
            _ => Palette.Coral,
        };
        var bells = t.index switch
        {
            RoomTheme.Mermaid => t.Accent2,
            RoomTheme.Candy => t.Fabric,
            RoomTheme.Witchy => t.Wood,
            _ => Palette.Sun,
        };
        // Feet, bells and hammer behind the round body.
        c.Bar(x - 0.2f, y + 0.15f, x - 0.3f, y + 0.02f, 0.07f, Palette.Shade(body, 0.2f));
        c.Bar(x + 0.2f, y + 0.15f, x + 0.3f, y + 0.02f, 0.07f, Palette.Shade(body, 0.2f));
        if (t.index == RoomTheme.Witchy)
        {
            // Side takes the values -1 and 1 and multiplies only the x offsets, so one outline
            // gives both wings, mirrored about the clock's middle.
            for (int side = -1; side <= 1; side += 2)
            {
                Span<Vector2> wing = [new(x + side * 0.25f, y + 0.55f), new(x + side * 0.52f, y + 0.7f), new(x + side * 0.5f, y + 0.42f), new(x + side * 0.38f, y + 0.48f), new(x + side * 0.3f, y + 0.3f)];
                c.Shape(wing, bells);
            }
        }
        else if (t.index == RoomTheme.Mermaid)
        {
            Motifs.Shell(c, x - 0.24f, y + 0.6f, 0.17f, bells, 25f);
            Motifs.Shell(c, x + 0.24f, y + 0.6f, 0.17f, bells, -25f);
        }
        else
        {
            c.Line(x, y + 0.62f, x, y + 0.74f, 0.05f, Palette.Shade(body, 0.3f));
            c.Blob(x - 0.25f, y + 0.66f, 0.14f, 0.1f, bells);
            c.Blob(x + 0.25f, y + 0.66f, 0.14f, 0.1f, bells);
        }
        c.Blob(x, y + 0.36f, 0.34f, 0.32f, body);
        if (t.index == RoomTheme.Candy)
        {
            // The icing and sprinkles go on before the face, which then covers the ring's inner
            // edge and any sprinkle that falls in the middle.
            c.Ring(x, y + 0.36f, 0.22f, 0.3f, Palette.White);
            Motifs.Sprinkles(c, x - 0.28f, y + 0.1f, x + 0.28f, y + 0.62f, 9, 12, 0.07f);
        }
        // Two dots make the dial: the white one is 0.03 smaller, so the line colour under it stays
        // visible as a rim.
        c.Dot(x, y + 0.36f, 0.23f, c.LineColor);
        c.Dot(x, y + 0.36f, 0.2f, Palette.White);
        // Steps of 3 out of 12 give marks at 0, 90, 180 and 270 degrees only, 0.15 from the centre
        // and so inside the white dial.
        for (int i = 0; i < 12; i += 3)
        {
            float a = i * MathF.Tau / 12f;
            c.Dot(x + MathF.Cos(a) * 0.15f, y + 0.36f + MathF.Sin(a) * 0.15f, 0.018f, Palette.Outline);
        }
        c.Line(x, y + 0.36f, x, y + 0.5f, 0.03f, Palette.Outline);
        c.Line(x, y + 0.36f, x + 0.09f, y + 0.32f, 0.03f, Palette.Outline);
        c.Dot(x, y + 0.36f, 0.025f, Palette.Coral);
        if (t.index == RoomTheme.Witchy) Motifs.Crescent(c, x, y + 0.6f, 0.07f, t.Accent3, 270f);
    }

    /// <summary>"7:00" in glowing bars, for the neon clock.</summary>
    private static void Digits(RoomCanvas c, float x, float y, Color glow)
    {
        // Here h and w are half sizes, so a digit is 0.28 high. The 7 is centred 0.27 to the left
        // and the last zero 0.29 to the right; with their widths the time spans about 0.36 to each
        // side of x, inside the clock case's 0.45.
        float h = 0.14f, w = 0.09f, th = 0.025f;
        // 7
        float d = x - 0.27f;
        Motifs.NeonLine(c, d - w, y + h, d + w, y + h, th, glow);
        Motifs.NeonLine(c, d + w, y + h, d + w * 0.2f, y - h, th, glow);
        c.Dot(x - 0.09f, y + 0.06f, 0.02f, glow);
        c.Dot(x - 0.09f, y - 0.06f, 0.02f, glow);
        for (int k = 0; k < 2; k++)
        {
            // The two zeros are centred 0.22 apart and are a little narrower than the 7, at 0.8 of
            // w, which leaves a gap of about 0.08 between them.
            float cx = x + 0.07f + k * 0.22f;
            Motifs.NeonLine(c, cx - w * 0.8f, y + h, cx + w * 0.8f, y + h, th, glow);
            Motifs.NeonLine(c, cx - w * 0.8f, y - h, cx + w * 0.8f, y - h, th, glow);
            Motifs.NeonLine(c, cx - w * 0.8f, y - h, cx - w * 0.8f, y + h, th, glow);
            Motifs.NeonLine(c, cx + w * 0.8f, y - h, cx + w * 0.8f, y + h, th, glow);
        }
    }

    /// <summary>What the house shows while the clock rings: motion lines and little notes.</summary>
    private static void ClockRinging(RoomCanvas c)
    {
        var t = c.Theme;
        float x = ClockBase.X, y = ClockBase.Y + 0.45f;
        // The flag is checked before the array is read, so a theme without glows gets the plain
        // outline colour and its Glows is left alone.
        var line = t.glows ? t.Glows[2] : Palette.Outline;
        Span<Vector2> arc = stackalloc Vector2[6];
        for (int side = -1; side <= 1; side += 2)
            for (int k = 0; k < 2; k++)
            {
                // The arcs have radii 0.5 and 0.66, so the outer one reaches x 3.61, within the
                // part's edge at 3.75. A third arc at this spacing would reach 3.77 and need a
                // wider box.
                float r = 0.5f + k * 0.16f;
                for (int i = 0; i < arc.Length; i++)
                {
                    // The angle sweeps from -0.45 to 0.45 radians to the right of the clock, and
                    // adding half a turn puts the same arc on the left. The product with 0.9f is
                    // formed before the division, so the whole numbers are never divided by each
                    // other.
                    float a = (-0.45f + 0.9f * i / (arc.Length - 1)) + (side < 0 ? MathF.PI : 0f);
                    arc[i] = new Vector2(x + MathF.Cos(a) * r, y + 0.05f + MathF.Sin(a) * r);
                }
                c.Curve(arc, 0.045f, line);
            }
        var star = t.index switch { RoomTheme.Witchy => t.Accent3, RoomTheme.Neon => t.Glows[1], _ => Palette.Sun };
        Motifs.Twinkle(c, x - 0.55f, y + 0.5f, 0.1f, star);
        Motifs.Twinkle(c, x + 0.6f, y + 0.55f, 0.08f, star);
    }
}
