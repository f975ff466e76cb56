using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;

namespace Tamsel.Core.UI;

/// <summary>
/// The drawings of the settings panel, in the game's style: a soft card, chunky switch parts and big round
/// icon badges (a music note, a speaker, a phone with waves). Each is drawn once and cached by the renderer.
/// </summary>
internal static class SettingsArt
{
    public const int CardW = 880, CardH = 1010;
    public const int IconSize = 190;
    public const int TrackW = 196, TrackH = 120;
    public const int KnobSize = 104;

    public static readonly Sprite Card = new("settings.card", CardW, CardH, p =>
    {
        p.SoftShadow(new Vector2(CardW / 2f, CardH - 26), new Vector2(CardW * 0.44f, 22));
        // The card's shade is a thin lip along the bottom: a full band would grey out half of so tall a card.
        var topLeft = new Vector2(24, 24);
        var size = new Vector2(CardW - 48, CardH - 72);
        p.RoundedRect(topLeft - new Vector2(10), size + new Vector2(20), 80, Palette.Outline);
        p.RoundedRect(topLeft, size, 70, Palette.Shade(Palette.Cream, 0.16f));
        p.RoundedRect(topLeft, size - new Vector2(0, 20), 70, Palette.Cream);
        // A ribbon across the top for the title.
        p.OutlinedRoundedRect(new Vector2(150, 44), new Vector2(CardW - 300, 120), 60, Palette.Pink, 8);
    });

    /// <summary>The switch's track when off: a soft lilac pill.</summary>
    public static readonly Sprite Track = new("settings.track", TrackW, TrackH, p =>
        p.OutlinedRoundedRect(new Vector2(7, 7), new Vector2(TrackW - 14, TrackH - 14), (TrackH - 14) / 2f, Palette.Light(Palette.Lilac, 0.35f), 7));

    /// <summary>The green part of the track, filled from the left as the switch turns on.</summary>
    public static readonly Sprite Green = new("settings.green", TrackW, TrackH, p =>
    {
        float r = (TrackH - 22) / 2f;
        p.RoundedRect(new Vector2(11, 11), new Vector2(TrackW - 22, TrackH - 22), r, Palette.Shade(Palette.Grass, 0.12f));
        p.RoundedRect(new Vector2(11, 11), new Vector2(TrackW - 22, (TrackH - 22) * 0.62f), r * 0.8f, Palette.Grass);
    });

    public static readonly Sprite Knob = new("settings.knob", KnobSize, KnobSize, p =>
    {
        var c = new Vector2(KnobSize / 2f);
        p.OutlinedBlob(c, new Vector2(KnobSize / 2f - 8), Palette.White, 6);
        p.Ellipse(c + new Vector2(-14, -16), new Vector2(12, 8), Palette.White.WithAlpha(0.9f));
    });

    /// <summary>A little star for the switch's sparkle bursts.</summary>
    public static readonly Sprite Star = new("settings.star", 48, 48, p => p.Star(new Vector2(24, 25), 19, Palette.White, 0.5f, 3));

    public static readonly Sprite Music = Badge("settings.music", Palette.Sky, DrawNote);
    public static readonly Sprite Sound = Badge("settings.sound", Palette.Coral, DrawSpeaker);
    public static readonly Sprite Vibration = Badge("settings.vibration", Palette.Grape, DrawPhone);

    private static Sprite Badge(string name, Color colour, Action<IPainter, Vector2> glyph) => new(name, IconSize, IconSize, p =>
    {
        var c = new Vector2(IconSize / 2f);
        p.OutlinedBlob(c, new Vector2(IconSize / 2f - 10), colour, 8);
        glyph(p, c);
    });

    // Glyphs are drawn twice: a thick dark outline pass, then the white shape on top.

    private static void DrawNote(IPainter p, Vector2 c)
    {
        var headA = c + new Vector2(-30, 34);
        var headB = c + new Vector2(34, 22);
        for (int pass = 0; pass < 2; pass++)
        {
            float grow = pass == 0 ? 7f : 0f;
            var ink = pass == 0 ? Palette.Outline : Palette.White;
            p.Ellipse(headA, new Vector2(21, 16) + new Vector2(grow), ink);
            p.Ellipse(headB, new Vector2(21, 16) + new Vector2(grow), ink);
            p.Line(headA + new Vector2(17, 0), c + new Vector2(-13, -46), 11 + grow * 2, ink);
            p.Line(headB + new Vector2(17, 0), c + new Vector2(51, -58), 11 + grow * 2, ink);
            p.Line(c + new Vector2(-13, -46), c + new Vector2(51, -58), 20 + grow * 2, ink);
        }
    }

    private static void DrawSpeaker(IPainter p, Vector2 c)
    {
        Span<Vector2> cone = stackalloc Vector2[4];
        cone[0] = c + new Vector2(-22, -20);
        cone[1] = c + new Vector2(14, -48);
        cone[2] = c + new Vector2(14, 48);
        cone[3] = c + new Vector2(-22, 20);
        p.OutlinedRoundedRect(c + new Vector2(-50, -22), new Vector2(34, 44), 8, Palette.White, 7);
        p.OutlinedPolygon(cone, Palette.White, 7);
        Span<Vector2> wave = stackalloc Vector2[3];
        for (int i = 0; i < 2; i++)
        {
            float r = 26 + i * 20;
            wave[0] = c + new Vector2(22 + r * 0.55f, -r);
            wave[1] = c + new Vector2(30 + r * 0.8f, 0);
            wave[2] = c + new Vector2(22 + r * 0.55f, r);
            p.Curve(wave, 22, Palette.Outline);
            p.Curve(wave, 9, Palette.White);
        }
    }

    private static void DrawPhone(IPainter p, Vector2 c)
    {
        p.OutlinedRoundedRect(c + new Vector2(-28, -52), new Vector2(56, 104), 14, Palette.White, 7);
        p.RoundedRect(c + new Vector2(-18, -38), new Vector2(36, 66), 6, Palette.Light(Palette.Sky, 0.3f));
        p.Circle(c + new Vector2(0, 40), 5, Palette.Outline);
        Span<Vector2> wave = stackalloc Vector2[3];
        for (int side = -1; side <= 1; side += 2)
        {
            for (int i = 0; i < 2; i++)
            {
                float x = side * (46 + i * 18);
                float h = 20 + i * 12;
                wave[0] = c + new Vector2(x, -h);
                wave[1] = c + new Vector2(x + side * 8, 0);
                wave[2] = c + new Vector2(x, h);
                p.Curve(wave, 19, Palette.Outline);
                p.Curve(wave, 7, Palette.White);
            }
        }
    }
}
