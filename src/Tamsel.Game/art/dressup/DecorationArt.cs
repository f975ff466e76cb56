/*
 * Builds one framed room picture per pair of room and theme numbers, and keeps it for later calls.
 * Picture looks the pair up under a lock and, on a miss, stores a sprite whose delegate calls
 * Draw. Draw paints from back to front: frame, wall, floor, motif dots, then the furniture chosen
 * by room, coloured from the theme.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// The decoration's puzzle pictures: for each room and theme, a little framed view of that room in the
/// theme's colours (wall with its motif dots, floor, a piece of furniture), drawn under the piece covers.
/// </summary>
public static class DecorationArt
{
    public const int PictureW = 600, PictureH = 400;
    private static readonly Dictionary<string, Sprite> _cache = new(StringComparer.Ordinal);

    public static Sprite Picture(int room, int theme)
    {
        string key = $"puzzle{room}-{theme}";
        // Lookup and insert share one lock, so two threads asking for the same pair get the same
        // sprite.
        lock (_cache)
        {
            if (_cache.TryGetValue(key, out var s)) return s;
            // The theme is looked up inside the delegate, so that happens when the picture is
            // drawn, not when the sprite is created.
            s = new Sprite("decoration." + key, PictureW, PictureH, p => Draw(p, room, Rooms.RoomThemes.Get(theme)));
            _cache[key] = s;
            return s;
        }
    }

    private static void Draw(IPainter p, int room, Rooms.RoomTheme t)
    {
        p.RoundedRect(new Vector2(0, 0), new Vector2(PictureW, PictureH), 40, Palette.Outline);
        p.RoundedRect(new Vector2(10, 10), new Vector2(PictureW - 20, PictureH * 0.62f), 32, t.WallTop);
        // A square-cornered band from y 180 to 280: it hides the rounded lower corners of the wall
        // above, which ends at 258, and runs 8 units under the floor, which starts at 272, so no
        // gap shows.
        p.RoundedRect(new Vector2(10, PictureH * 0.45f), new Vector2(PictureW - 20, PictureH * 0.25f), 0, t.WallBottom);
        p.RoundedRect(new Vector2(10, PictureH * 0.68f), new Vector2(PictureW - 20, PictureH * 0.32f - 10), 32, t.Floor);
        for (int i = 0; i < 7; i++) p.Circle(new Vector2(60 + i * 80, 60 + (i % 2) * 40), 10, t.WallMotif);
        // The furniture's anchor, (300, 248), lies just above the floor line, so pieces reaching
        // below +24 stand on the floor.
        var c = new Vector2(PictureW / 2f, PictureH * 0.62f);
        switch (room)
        {
            case 0: // a bed
                p.OutlinedRoundedRect(c + new Vector2(-150, -90), new Vector2(300, 120), 30, t.Wood, 7);
                p.OutlinedRoundedRect(c + new Vector2(-170, -30), new Vector2(340, 90), 24, t.Fabric, 7);
                break;
            case 1: // a bathtub
                p.OutlinedRoundedRect(c + new Vector2(-170, -60), new Vector2(340, 120), 50, t.Accent, 7);
                for (int i = 0; i < 4; i++) p.Circle(c + new Vector2(-90 + i * 60, -70), 22, Palette.White);
                break;
            case 2: // a table with a cake
                p.OutlinedRoundedRect(c + new Vector2(-170, -20), new Vector2(340, 40), 14, t.Wood, 7);
                p.OutlinedRoundedRect(c + new Vector2(-40, -90), new Vector2(80, 70), 16, t.Accent2, 6);
                break;
            case 3: // a sofa
                p.OutlinedRoundedRect(c + new Vector2(-180, -80), new Vector2(360, 110), 40, t.Fabric, 7);
                p.OutlinedRoundedRect(c + new Vector2(-150, -20), new Vector2(300, 70), 24, t.FabricAlt, 7);
                break;
            // Any other room number lands here too, yet is cached under its own key.
            default: // a parasol
                p.Line(c + new Vector2(0, -140), c + new Vector2(0, 60), 14, Palette.Outline);
                p.OutlinedBlob(c + new Vector2(0, -140), new Vector2(170, 50), t.Accent, 7);
                break;
        }
        p.Star(new Vector2(PictureW - 70, 70), 30, t.Accent3, 0.5f, 6);
    }
}
