/*
 * Draws the bathroom tools of the older house from simple shapes in world units rather than
 * pixels. Apart from Flash, each property passes TamselArt.Cached a text key, four bounds and a
 * draw callback that gets a UnitPainter. Later shapes cover earlier ones, so the order inside a
 * callback matters. Bar is the shared helper for handles, caps and pipes.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// The older house's bathroom tools in the character's style (outlined, flat fill with a light spot):
/// toothbrush, toothpaste tube and its blob, washing mitts, towel, shampoo bottle, shower head, foam
/// and water drops. World sprites at the character's scale.
/// </summary>
public static class LegacyBathArt
{
    private static readonly Color Ink = Palette.Outline;

    /// <summary>A rounded bar from <paramref name="a"/> to <paramref name="b"/>, outlined.</summary>
    private static void Bar(UnitPainter u, Vector2 a, Vector2 b, float width, Color fill)
    {
        // All the ink goes down before any fill; otherwise an end circle's ink would cut across
        // the finished bar. The extra 0.1 leaves a rim of 0.05 on each side, and the circles round
        // the ends, so a bar reaches (width + 0.1) / 2 past a and b.
        u.Line(a, b, width + 0.1f, Ink);
        u.Circle(a, (width + 0.1f) / 2f, Ink);
        u.Circle(b, (width + 0.1f) / 2f, Ink);
        u.Line(a, b, width, fill);
        u.Circle(a, width / 2f, fill);
        u.Circle(b, width / 2f, fill);
    }

    /// <summary>Plain white over the whole view (16 units square): the close-ups' flash, tinted only in alpha.</summary>
    public static Sprite Flash { get; } = new("legacy-flash", 64, 64, p => p.RoundedRect(Vector2.Zero, new Vector2(64, 64), 0f, Palette.White)) { pixelsPerUnit = 4f };

    /// <summary>
    /// The bounds list the lowest x and y, then the highest, and must leave room for the rims: the
    /// handle starts at -0.75 and its rim reaches -0.88, just inside -0.9.
    /// </summary>
    public static Sprite Toothbrush => TamselArt.Cached("legacy-toothbrush", -0.9f, -0.25f, 0.9f, 0.35f, u =>
    {
        Bar(u, new Vector2(-0.75f, 0f), new Vector2(0.45f, 0f), 0.16f, Palette.Sky);
        Bar(u, new Vector2(0.45f, 0.05f), new Vector2(0.78f, 0.05f), 0.1f, Palette.SkyDeep);
        // The bristles start at 0.1, the upper edge of the neck's fill (0.05 + 0.05), and stand
        // 0.07 apart at 0.05 wide, which leaves thin gaps.
        for (int i = 0; i < 5; i++) u.Line(new Vector2(0.48f + i * 0.07f, 0.1f), new Vector2(0.48f + i * 0.07f, 0.26f), 0.05f, Palette.White);
    });

    public static Sprite Toothpaste => TamselArt.Cached("legacy-toothpaste", -0.75f, -0.35f, 0.75f, 0.35f, u =>
    {
        u.Blob(new Vector2(-0.1f, 0f), new Vector2(0.55f, 0.26f), Palette.White, 0.05f);
        u.Ellipse(new Vector2(-0.2f, 0f), new Vector2(0.28f, 0.12f), Palette.Coral);
        // The cap starts where the tube ends, at -0.1 + 0.55 = 0.45, and its rim reaches 0.75,
        // exactly the right bound. A longer cap needs wider bounds.
        Bar(u, new Vector2(0.45f, 0f), new Vector2(0.62f, 0f), 0.16f, Palette.Mint);
    });

    public static Sprite PasteBlob => TamselArt.Cached("legacy-pasteblob", -0.3f, -0.12f, 0.3f, 0.16f, u =>
    {
        u.Blob(new Vector2(0f, 0f), new Vector2(0.25f, 0.1f), Palette.White, 0.035f);
        u.Ellipse(new Vector2(0.05f, 0.03f), new Vector2(0.12f, 0.04f), Palette.Mint);
    });

    public static Sprite Mitt => TamselArt.Cached("legacy-mitt", -0.45f, -0.55f, 0.45f, 0.55f, u =>
    {
        u.Blob(new Vector2(0f, -0.05f), new Vector2(0.36f, 0.42f), Palette.Skin[0]);
        // The thumb overlaps the hand and is painted after it, so its own edge stays visible.
        u.Blob(new Vector2(-0.34f, 0.05f), new Vector2(0.1f, 0.18f), Palette.Skin[0]);
        u.Ellipse(new Vector2(-0.1f, 0.12f), new Vector2(0.1f, 0.12f), Palette.White.WithAlpha(0.5f));
    });

    public static Sprite Towel => TamselArt.Cached("legacy-towel", -0.8f, -0.55f, 0.8f, 0.55f, u =>
    {
        u.Blob(new Vector2(0f, 0f), new Vector2(0.72f, 0.46f), Palette.Pink);
        for (int i = -2; i <= 2; i++) u.Line(new Vector2(i * 0.24f, -0.38f), new Vector2(i * 0.24f, 0.38f), 0.05f, Palette.Bubblegum);
    });

    public static Sprite Bottle => TamselArt.Cached("legacy-bottle", -0.4f, -0.6f, 0.4f, 0.75f, u =>
    {
        u.Blob(new Vector2(0f, -0.1f), new Vector2(0.32f, 0.46f), Palette.Grape);
        // The cap's rounded lower end dips below the body's top at 0.36, so no gap shows between
        // them.
        Bar(u, new Vector2(0f, 0.38f), new Vector2(0f, 0.58f), 0.18f, Palette.Lemon);
        u.Blob(new Vector2(0f, -0.1f), new Vector2(0.18f, 0.16f), Palette.White, 0.03f);
    });

    public static Sprite ShowerHead => TamselArt.Cached("legacy-shower", -0.6f, -0.5f, 0.6f, 0.9f, u =>
    {
        Bar(u, new Vector2(0.3f, 0.8f), new Vector2(0f, 0.1f), 0.14f, Palette.Lilac);
        // Painted after the pipe to hide its lower end, which stops inside the head.
        u.Blob(new Vector2(0f, -0.1f), new Vector2(0.45f, 0.3f), Palette.Lilac);
        for (int i = -2; i <= 2; i++) u.Circle(new Vector2(i * 0.15f, -0.18f), 0.04f, Palette.SkyDeep);
    });

    public static Sprite Foam => TamselArt.Cached("legacy-foam", -0.9f, -0.45f, 0.9f, 0.5f, u =>
    {
        // Bubbles are 0.26 apart but 0.48 wide, so each overlaps the one before, and the remainder
        // lifts every second one by 0.14 for an uneven top.
        for (int i = 0; i < 6; i++) u.Blob(new Vector2(-0.65f + i * 0.26f, (i % 2) * 0.14f), new Vector2(0.24f, 0.22f), Palette.White, 0.04f);
    });

    public static Sprite Drop => TamselArt.Cached("legacy-drop", -0.14f, -0.14f, 0.14f, 0.2f, u =>
    {
        u.Blob(new Vector2(0f, 0f), new Vector2(0.1f, 0.12f), Palette.Sky, 0.03f);
        u.Circle(new Vector2(-0.03f, 0.04f), 0.03f, Palette.White);
    });
}
