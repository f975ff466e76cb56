using System.Numerics;
using Tamsel.Engine;
using G = Tamsel.Art.HouseUiGlyphs;

namespace Tamsel.Art;

/// <summary>The shared buy popup's own badges, in the house's badge style: a green tick to buy and a sad empty purse for not enough money.</summary>
public static class BuyPopupArt
{
    public static Sprite BuyButton => HouseUiArt.Badge("buy", Color.Hex("#7ED46A"), Tick);

    public static Sprite EmptyPurse => HouseUiArt.Badge("emptypurse", Color.Hex("#FFC94D"), Purse, PurseDetails);

    private static void Tick(IPainter p, Vector2 c, float g, Color ink)
    {
        Span<Vector2> pts = [c + new Vector2(-44, 2), c + new Vector2(-12, 34), c + new Vector2(46, -30)];
        p.Curve(pts, 26 + g * 2f, ink);
    }

    private static void Purse(IPainter p, Vector2 c, float g, Color ink)
    {
        p.RoundedRect(c + new Vector2(-52 - g, -30 - g), new Vector2(104 + 2 * g, 76 + 2 * g), 22 + g, ink);
        p.Ring(c + new Vector2(0, -34), 16 - g, 26 + g, ink);
    }

    private static void PurseDetails(IPainter p, Vector2 c)
    {
        var sad = Palette.Outline;
        p.Circle(c + new Vector2(-18, 2), 6, sad);
        p.Circle(c + new Vector2(18, 2), 6, sad);
        Span<Vector2> mouth = [c + new Vector2(-16, 30), c + new Vector2(0, 22), c + new Vector2(16, 30)];
        p.Curve(mouth, 5, sad);
    }
}
