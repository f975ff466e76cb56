using System.Numerics;
using Tamsel.Engine;
using static Tamsel.Art.Rooms.RoomPart;

namespace Tamsel.Art.Rooms;

/// <summary>
/// Pieces the house shows outside the rooms' theme children: the floor shadows of the living room
/// and terrace extras, the terrace ball, the kitchen table's shadow, the terrace painting table and
/// the night shade. They are drawn once, in the Default colours, whatever the room's theme.
/// </summary>
internal static class SharedArt
{
    /// <summary>Where the character's feet rest when it stands in a room.</summary>
    public static readonly Vector2 Feet = new(0f, -3.05f);

    public static readonly RoomPart[] Parts =
    {
        // The night's shade dims the room's walls, floor and window frame, under the furniture, Tamsel and
        // her bed, so the hero is never dimmed like the walls; the night sky and the lamp's glow sort
        // just over it.
        new("NightShade", Box(-0.08f, -0.08f, 0.08f, 0.08f), "Furniture", -4, c => c.Rect(c.area.x, c.area.y, c.area.xMax, c.area.yMax, Color.Hex("#141A45"))),
        new("FloorShadow", Box(-1.4f, -3.45f, 1.4f, -2.65f), "Furniture", 900, c => c.Shadow(Feet.X, Feet.Y, 1.15f, 0.26f, 0.9f)),
        new("TerraceBall", Box(-3.35f, -2.95f, -2.15f, -1.85f), "Furniture", 901, TerraceBall),
        new("KitchenTableShadow", Box(-3.3f, -2.85f, 2.0f, -2.05f), "Foreground", 1, c => c.Shadow(-0.65f, -2.45f, 2.35f, 0.28f, 1f)),
        // The painting table stands back on the deck, its legs clear of the coloring button before it.
        new RoomPart("PainTable", Box(1.15f, -4.05f, 3.65f, -1.75f), "Furniture", 50, PaintTable).Hung(0.85f, new(2.4f, -2.11f)),
    };

    private static void TerraceBall(RoomCanvas c)
    {
        float x = -2.75f, y = -2.42f, r = 0.38f;
        c.Shadow(x, y - r * 0.95f, r * 1.1f, 0.08f, 0.9f);
        Ball(c, x, y, r);
    }

    public static void Ball(RoomCanvas c, float x, float y, float r)
    {
        var orange = Color.Hex("#FF9A4A");
        c.Blob(x, y, r, r, orange);
        var seam = Palette.Shade(orange, 0.55f);
        c.Line(x - r, y, x + r, y, r * 0.08f, seam);
        c.Line(x, y - r, x, y + r, r * 0.08f, seam);
        Span<Vector2> left = [new(x - r * 0.55f, y + r * 0.8f), new(x - r * 0.3f, y), new(x - r * 0.55f, y - r * 0.8f)];
        Span<Vector2> right = [new(x + r * 0.55f, y + r * 0.8f), new(x + r * 0.3f, y), new(x + r * 0.55f, y - r * 0.8f)];
        c.Curve(left, r * 0.08f, seam);
        c.Curve(right, r * 0.08f, seam);
        c.Dot(x - r * 0.4f, y + r * 0.45f, r * 0.14f, Palette.White.WithAlpha(0.6f));
    }

    /// <summary>The little painting table on the terrace: paper, paint pots and brushes.</summary>
    private static void PaintTable(RoomCanvas c)
    {
        var t = c.Theme;
        c.Shadow(2.4f, -3.9f, 1.15f, 0.14f, 0.9f);
        var wood = Color.Hex("#F4C994");
        c.Box(1.55f, -3.95f, 1.75f, -2.6f, 0.06f, Palette.Shade(wood, 0.1f));
        c.Box(3.05f, -3.95f, 3.25f, -2.6f, 0.06f, Palette.Shade(wood, 0.1f));
        c.Box(1.35f, -2.8f, 3.45f, -2.45f, 0.1f, wood);
        // Paper with a drawing.
        Span<Vector2> paper = [new(1.5f, -2.5f), new(2.35f, -2.52f), new(2.3f, -2.12f), new(1.58f, -2.09f)];
        c.Shape(paper, Palette.White);
        c.Dot(1.75f, -2.22f, 0.07f, Palette.Sun);
        Span<Vector2> hill = [new(1.62f, -2.45f), new(1.92f, -2.3f), new(2.25f, -2.45f)];
        c.Curve(hill, 0.04f, t.Leaf);
        c.Heart(2.12f, -2.24f, 0.16f, Palette.Berry);
        // Paint pots.
        Span<Color> pots = [Palette.Coral, Palette.SkyDeep, Palette.Sun];
        for (int i = 0; i < 3; i++)
        {
            float x = 2.52f + i * 0.22f;
            c.Box(x - 0.09f, -2.5f, x + 0.09f, -2.32f, 0.04f, Palette.White);
            c.Oval(x, -2.33f, 0.07f, 0.03f, pots[i]);
        }
        // A jar of brushes.
        c.Bar(3.15f, -2.25f, 3.05f, -1.9f, 0.035f, Color.Hex("#B07A50"));
        c.Bar(3.25f, -2.25f, 3.35f, -1.93f, 0.035f, Color.Hex("#B07A50"));
        c.Dot(3.04f, -1.88f, 0.045f, Palette.Berry);
        c.Dot(3.36f, -1.91f, 0.045f, Palette.Grass);
        c.Box(3.05f, -2.5f, 3.35f, -2.15f, 0.06f, Palette.Sky.WithAlpha(0.85f));
    }
}
