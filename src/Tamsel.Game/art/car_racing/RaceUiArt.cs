/*
 * Makes the sprites of the race's interface. The buttons go through HouseUiArt.Badge, which is
 * handed a key, a colour and one or two glyph methods of RaceUiGlyphs; the larger pictures go
 * through ArtCache.Get with a key, a size and a painting callback. The callbacks paint back to
 * front in pixels with y growing downward, so the order of calls decides what covers what.
 * ThemeCard picks one of four cards and leaves the painting to PaintThemeCard, which reads three
 * colour tables by the same index. A key names one picture, so a new sprite needs a key of its
 * own.
 */
using System.Numerics;
using Tamsel.Art.CarRacing;
using Tamsel.Engine;
using G = Tamsel.Art.RaceUiGlyphs;

namespace Tamsel.Art;

/// <summary>The race's buttons and cards, in the house's badge and card style.</summary>
public static class RaceUiArt
{
    /// <summary>
    /// The glyph is passed as a method, not called here, so the badge supplies its painter, centre,
    /// growth and ink.
    /// </summary>
    public static Sprite GasPedal => HouseUiArt.Badge("race.gas", Color.Hex("#7ED46A"), G.ArrowRight);
    public static Sprite BackPedal => HouseUiArt.Badge("race.back", Color.Hex("#FF8F7E"), G.ArrowLeft);
    public static Sprite JumpButton => HouseUiArt.Badge("race.jump", Color.Hex("#FFC94D"), G.Up);
    public static Sprite PauseButton => HouseUiArt.Badge("race.pause", Color.Hex("#C6B3F5"), G.Pause);
    /// <summary>
    /// The second method paints the coloured parts; it takes no growth or ink, so it keeps its own
    /// colours.
    /// </summary>
    public static Sprite HomeButton => HouseUiArt.Badge("race.home", Color.Hex("#FF9EC4"), G.Home, G.HomeDetails);
    public static Sprite RetryButton => HouseUiArt.Badge("race.retry", Color.Hex("#5DB8EB"), G.Retry);
    public static Sprite GarageButton => HouseUiArt.Badge("race.garage", Color.Hex("#9FE6C4"), G.Car, G.CarDetails);
    public static Sprite MapButton => HouseUiArt.Badge("race.map", Color.Hex("#FFE27A"), G.Map, G.MapDetails);
    public static Sprite PlayButton => HouseUiArt.Badge("race.play", Color.Hex("#7ED46A"), G.Play);
    /// <summary>
    /// Next and previous share the pedals' arrow methods, so a change to an arrow shows on both
    /// pairs and in HowToPlay.
    /// </summary>
    public static Sprite NextButton => HouseUiArt.Badge("race.next", Color.Hex("#8C7BFF"), G.ArrowRight);
    public static Sprite PreviousArrow => HouseUiArt.Badge("race.prev", Color.Hex("#8C7BFF"), G.ArrowLeft);
    public static Sprite AdButton => HouseUiArt.Badge("race.ad", Color.Hex("#7ED46A"), G.Film, G.FilmDetails);
    public static Sprite DecorationButton => HouseUiArt.Badge("race.decor", Color.Hex("#FFB8D9"), G.Puzzle);

    /// <summary>The charge ring around the jump button, filled as the button is held.</summary>
    public static Sprite ChargeRing => ArtCache.Get("chargering", 300, 300, p =>
    {
        var c = new Vector2(150);
        // Each ring sits inside the one before: 118 to 146 dark, 124 to 140 coral, 128 to 136
        // light. That leaves a dark rim 6 wide on both sides, and the outer edge stays 4 inside
        // the 300 square.
        p.Ring(c, 118, 146, Palette.Outline);
        p.Ring(c, 124, 140, Palette.Coral);
        p.Ring(c, 128, 136, Palette.Light(Palette.Coral, 0.4f));
    });

    public static Sprite ChargeTrack => ArtCache.Get("chargetrack", 300, 300, p =>
    {
        // Size, centre and the two outer pairs of radii match ChargeRing, so the filled ring can
        // lie exactly on this track; change them together.
        var c = new Vector2(150);
        p.Ring(c, 118, 146, Palette.Outline.WithAlpha(0.5f));
        p.Ring(c, 124, 140, Palette.White.WithAlpha(0.5f));
    });

    /// <summary>A small flag for the end of the progress bar, and the car's head on it.</summary>
    public static Sprite ProgressFlag => ArtCache.Get("progressflag", 120, 120, p =>
    {
        p.RoundedRect(new Vector2(26, 10), new Vector2(10, 104), 5, Palette.Outline);
        p.RoundedRect(new Vector2(36, 14), new Vector2(70, 50), 8, Palette.Outline);
        // Six cells of 21 run from (40, 18) to (103, 60), inside the dark backing that ends at
        // (106, 64). Cells whose x + y is even are white, so the second row starts dark and the
        // squares alternate.
        for (int y = 0; y < 2; y++)
        for (int x = 0; x < 3; x++)
            p.RoundedRect(new Vector2(40 + x * 21, 18 + y * 21), new Vector2(21, 21), 2, (x + y) % 2 == 0 ? Palette.White : Color.Hex("#5E4D6E"));
    });

    /// <summary>The theme picture on its choice card: a little sky, a hill of the theme's ground, a sign of the theme.</summary>
    public static Sprite ThemeCard(int theme)
    {
        // Clamping comes before the key is built, so -1 gives card 0 and 9 gives card 3, and a
        // stray index neither adds a key nor runs past the colour tables.
        theme = Math.Clamp(theme, 0, 3);
        return ArtCache.Get("themecard." + theme, 380, 300, p => PaintThemeCard(p, theme));
    }

    /// <summary>
    /// The three tables run in parallel, one entry per theme. A fifth theme needs an entry in each,
    /// a higher clamp in ThemeCard and a case of its own below, or it gets the default picture.
    /// </summary>
    private static readonly Color[] CardSky = { Color.Hex("#5DB8EB"), Color.Hex("#FFC2DD"), Color.Hex("#4B3A8C"), Color.Hex("#7A5BA8") };
    private static readonly Color[] CardGround = { Color.Hex("#FFE2A8"), Color.Hex("#FFB8D9"), Color.Hex("#5CF2FF"), Color.Hex("#9BE37A") };
    private static readonly Color[] CardSoil = { Color.Hex("#3FB8B0"), Color.Hex("#9C6248"), Color.Hex("#3C2F6B"), Color.Hex("#5B4372") };

    private static void PaintThemeCard(IPainter p, int theme)
    {
        p.SoftShadow(new Vector2(190, 282), new Vector2(160, 14));
        p.RoundedRect(new Vector2(12, 12), new Vector2(356, 262), 44, Palette.Outline);
        p.RoundedRect(new Vector2(20, 20), new Vector2(340, 246), 38, CardSky[theme]);
        // Ground across the lower part.
        p.RoundedRect(new Vector2(20, 186), new Vector2(340, 80), 38, CardSoil[theme]);
        // The strip begins at 180, 6 above the soil, and so hides the soil's top edge. The two
        // ellipses then rise past it, to 162 and 172, as hills.
        p.RoundedRect(new Vector2(20, 180), new Vector2(340, 30), 15, CardGround[theme]);
        p.Ellipse(new Vector2(130, 184), new Vector2(90, 22), CardGround[theme]);
        p.Ellipse(new Vector2(270, 190), new Vector2(76, 18), CardGround[theme]);
        var c = new Vector2(190, 110);
        switch (theme)
        {
            case 0:
                p.Ellipse(c, new Vector2(56, 34), Palette.Outline);
                p.Ellipse(c, new Vector2(50, 28), Palette.Coral);
                // The tail's point is 44 from the centre, inside the body's half width of 50, so
                // the two join without a gap.
                Span<Vector2> tail = [c + new Vector2(44, 0), c + new Vector2(84, -30), c + new Vector2(84, 30)];
                p.OutlinedPolygon(tail, Palette.Coral, 6);
                p.FriendlyEye(c + new Vector2(-24, -4), 12, Palette.Iris[1]);
                for (int i = 0; i < 4; i++) p.Ring(new Vector2(90 + i * 26, 70 - i * 12), 6, 9, Palette.White.WithAlpha(0.7f));
                break;
            case 1:
                // The stick goes first so the disc covers its upper part: it runs from 110 to 190,
                // the disc reaches 164, and 26 stay in view.
                p.RoundedRect(c + new Vector2(-6, 0), new Vector2(12, 80), 6, Palette.Cream);
                p.Circle(c, 54, Palette.Outline);
                p.Circle(c, 48, Palette.Pink);
                p.Ring(c, 18, 30, Palette.White.WithAlpha(0.8f));
                break;
            case 2:
                p.Star(c, 58, Color.Hex("#5CF2FF"), 0.45f, 7);
                p.Star(c + new Vector2(110, -40), 22, Color.Hex("#FF5FD2"), 0.45f, 5);
                break;
            // Only theme 3 gets here from ThemeCard, because the index is clamped to 0 to 3.
            default:
                p.Ellipse(c + new Vector2(0, 14), new Vector2(62, 46), Palette.Outline);
                p.Ellipse(c + new Vector2(0, 14), new Vector2(56, 40), Color.Hex("#FFA64D"));
                p.RoundedRect(c + new Vector2(-7, -44), new Vector2(14, 26), 6, Color.Hex("#5FAE5C"));
                p.Circle(c + new Vector2(-18, 6), 7, Palette.Outline);
                p.Circle(c + new Vector2(18, 6), 7, Palette.Outline);
                // The middle point lies 10 lower than the ends, which makes the mouth a smile.
                p.Curve([c + new Vector2(-18, 28), c + new Vector2(0, 38), c + new Vector2(18, 28)], 6, Palette.Outline);
                break;
        }
        p.Ellipse(new Vector2(86, 48), new Vector2(30, 12), Palette.White.WithAlpha(0.45f));
    }

    /// <summary>A round gold medal with a star: the theme's every piece found.</summary>
    public static Sprite CompleteMark => ArtCache.Get("completemark", 140, 140, p =>
    {
        var c = new Vector2(70);
        p.OutlinedBlob(c, new Vector2(56), Palette.Sun, 7);
        p.Star(c, 34, Palette.Lemon, 0.5f, 5);
    });

    /// <summary>The whole puzzle picture shown when a room's sixth piece is won.</summary>
    public static Sprite FullPuzzle => ArtCache.Get("fullpuzzle", 220, 220, p =>
    {
        // x + y * 3 numbers the pieces 0 to 5, row by row, for a colour each; the remainder wraps
        // the index if Bright holds fewer than six.
        for (int y = 0; y < 2; y++)
        for (int x = 0; x < 3; x++)
            RacePickupArt.PaintPiece(p, new Vector2(48 + x * 62, 70 + y * 76), 0.52f, Palette.Bright[(x + y * 3) % Palette.Bright.Length]);
    });

    public static Sprite PieceIcon => RacePickupArt.PuzzlePiece;

    /// <summary>How to drive, as pictures: the pedals and the held jump button.</summary>
    public static Sprite HowToPlay => ArtCache.Get("howto", 1100, 420, p =>
    {
        // The arrow is drawn twice, grown by 6 in dark and then at 0 in white, which leaves a dark
        // rim round the white face. Swapping the passes would bury the white.
        void Pedal(Vector2 c, Color col, bool right)
        {
            p.OutlinedBlob(c, new Vector2(86), col, 8);
            if (right) G.ArrowRight(p, c, 6, Palette.Outline); else G.ArrowLeft(p, c, 6, Palette.Outline);
            if (right) G.ArrowRight(p, c, 0, Palette.White); else G.ArrowLeft(p, c, 0, Palette.White);
        }
        // The pedal and jump colours repeat those of BackPedal, GasPedal and JumpButton by hand,
        // so recolouring a button means changing it here too.
        Pedal(new Vector2(150, 250), Color.Hex("#FF8F7E"), false);
        Pedal(new Vector2(380, 250), Color.Hex("#7ED46A"), true);
        var jump = new Vector2(820, 250);
        p.Ring(jump, 110, 130, Palette.Coral);
        p.OutlinedBlob(jump, new Vector2(86), Color.Hex("#FFC94D"), 8);
        G.Up(p, jump, 6, Palette.Outline);
        G.Up(p, jump, 0, Palette.White);
        // A finger holding the jump button, and the car leaping.
        p.Ellipse(jump + new Vector2(70, 90), new Vector2(30, 44), Palette.Outline);
        p.Ellipse(jump + new Vector2(70, 90), new Vector2(24, 38), Palette.Skin[0]);
        Span<Vector2> hop = stackalloc Vector2[9];
        for (int i = 0; i < hop.Length; i++)
        {
            // Dividing by 8, one less than the point count, makes t run from 0 to 1 inclusive. The
            // sine is taken off y, so the path climbs from (560, 120) to (630, 30) at i = 4 and
            // comes down to (700, 120).
            float t = i / (hop.Length - 1f);
            hop[i] = new Vector2(560 + t * 140, 120 - MathF.Sin(t * MathF.PI) * 90);
        }
        p.Curve(hop, 8, Palette.White.WithAlpha(0.9f));
    });
}
