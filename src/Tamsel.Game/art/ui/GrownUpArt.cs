using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// The grown-up buttons of the settings card, as the house's round badges: rate the game (a star),
/// more games (four little tiles), the maker's social page (a speech bubble with a heart) and its
/// photo page (a camera). They sit behind the parental gate, so their pictures need no words.
/// </summary>
public static class GrownUpArt
{
    public static Sprite RateButton => HouseUiArt.Badge("grownup.rate", Palette.Sun, StarGlyph);
    public static Sprite MoreGamesButton => HouseUiArt.Badge("grownup.moregames", Palette.Grape, TilesGlyph);
    public static Sprite SocialButton => HouseUiArt.Badge("grownup.social", Palette.SkyDeep, BubbleGlyph, BubbleDetails);
    public static Sprite PhotosButton => HouseUiArt.Badge("grownup.photos", Palette.Pink, CameraGlyph, CameraDetails);

    private static Vector2 V(float x, float y) => new(x, y);

    private static void StarGlyph(IPainter p, Vector2 c, float g, Color ink) => p.Star(c, 62 + g, ink, 0.5f, 0);

    private static void TilesGlyph(IPainter p, Vector2 c, float g, Color ink)
    {
        for (int i = 0; i < 4; i++)
        {
            var at = c + V(i % 2 == 0 ? -48 : 6, i < 2 ? -48 : 6);
            p.RoundedRect(at - V(g, g), V(42 + 2 * g, 42 + 2 * g), 12 + g, ink);
        }
    }

    private static void BubbleGlyph(IPainter p, Vector2 c, float g, Color ink)
    {
        p.RoundedRect(c + V(-58 - g, -46 - g), V(116 + 2 * g, 80 + 2 * g), 30 + g, ink);
        Span<Vector2> tail = [c + V(-30 - g, 28), c + V(-40 - g, 58 + g), c + V(2 + g, 28)];
        p.Polygon(tail, ink);
    }

    private static void BubbleDetails(IPainter p, Vector2 c) => p.Heart(c + V(0, -8), 44, Palette.Berry, 0);

    private static void CameraGlyph(IPainter p, Vector2 c, float g, Color ink)
    {
        p.RoundedRect(c + V(-60 - g, -36 - g), V(120 + 2 * g, 84 + 2 * g), 20 + g, ink);
        p.RoundedRect(c + V(-22 - g, -52 - g), V(44 + 2 * g, 24 + 2 * g), 8 + g, ink);
    }

    private static void CameraDetails(IPainter p, Vector2 c)
    {
        p.Circle(c + V(0, 6), 27, Palette.Outline);
        p.Circle(c + V(0, 6), 19, Palette.SkyDeep);
        p.Circle(c + V(-7, -1), 6, Palette.White);
        p.Circle(c + V(40, -20), 7, Palette.Coral);
    }
}
