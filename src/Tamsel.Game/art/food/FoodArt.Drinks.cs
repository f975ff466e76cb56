/*
 * Registers ten drink drawings by name; AddDrinks only hands over delegates, and painting happens
 * when one is invoked with a painter. Three shared layouts, for box, bottle and lidded cup, take
 * their colours as arguments, while the cocoa mug has a layout of its own. Boxes and bottles also
 * call Mark for the label picture. Coordinates are fixed, and each layout relies on paint order:
 * later shapes hide the joints and ends of earlier ones.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

// Ten drinks: juice boxes with a straw, bottles with a cap, and cups.
public static partial class FoodArt
{
    private static void AddDrinks(Action<string, Action<IPainter>> add)
    {
        add("juicebox-orange", p => JuiceBox(p, Color.Hex("#FFA43B"), Color.Hex("#FFE0B0"), FruitMark.Orange));
        add("juicebox-apple", p => JuiceBox(p, Color.Hex("#7ED46A"), Color.Hex("#E4F7D2"), FruitMark.Apple));
        add("juicebox-strawberry", p => JuiceBox(p, Palette.Bubblegum, Palette.White, FruitMark.Strawberry));
        add("bottle-lemon", p => Bottle(p, Palette.Lemon, Color.Hex("#FF8F7E"), FruitMark.Lemon));
        add("bottle-water", p => Bottle(p, Color.Hex("#BFE9FF"), Palette.SkyDeep, FruitMark.Drop));
        add("bottle-grape", p => Bottle(p, Color.Hex("#A77BE8"), Palette.Mint, FruitMark.Grape));
        add("cup-smoothie", p => LidCup(p, Color.Hex("#FF8FBE"), Palette.White, Palette.Mint));
        add("cup-cocoa", Cocoa);
        add("cup-milkshake", p => LidCup(p, Color.Hex("#FFF1C9"), Palette.Bubblegum, Palette.Sky));
        add("cup-berry", p => LidCup(p, Color.Hex("#B76BD6"), Palette.Lilac, Palette.Lemon));
    }

    private enum FruitMark { Orange, Apple, Strawberry, Lemon, Drop, Grape }

    /// <summary>A little picture of what is inside, on the label.</summary>
    private static void Mark(IPainter p, Vector2 c, FruitMark mark)
    {
        // Marks are drawn around c at a fixed size. The tallest, the drop, spans 48 units and just
        // fits the bottle's label, which is 50 high, so a larger mark would spill over it.
        switch (mark)
        {
            case FruitMark.Orange: p.OutlinedBlob(c, V(22, 22), Color.Hex("#FFA43B"), 4f); break;
            case FruitMark.Apple: p.OutlinedBlob(c, V(22, 20), AppleRed, 4f); break;
            case FruitMark.Strawberry: p.OutlinedBlob(c, V(20, 22), Color.Hex("#FF5A7A"), 4f); break;
            case FruitMark.Lemon: p.OutlinedBlob(c, V(26, 18), Palette.Lemon, 4f); break;
            case FruitMark.Drop:
                Span<Vector2> drop = stackalloc Vector2[24];
                for (int i = 0; i < drop.Length; i++)
                {
                    float a = i * MathF.Tau / drop.Length;
                    // Narrows the upper half, where the sine is negative, into a tip; the lower
                    // half stays a plain ellipse. At 300 degrees k is about 0.48, so x is 4.3
                    // instead of 9, while y keeps its -20.8.
                    float k = MathF.Sin(a) < 0 ? 1f - 0.8f * MathF.Pow(-MathF.Sin(a), 3) : 1f;
                    drop[i] = c + new Vector2(MathF.Cos(a) * 18f * k, MathF.Sin(a) * 24f);
                }
                p.OutlinedPolygon(drop, Palette.Sky, 4f);
                break;
            case FruitMark.Grape:
                // Three grapes 14 apart with radius 9 overlap slightly; the fourth comes last, so
                // it lies in front.
                for (int i = 0; i < 3; i++) p.OutlinedBlob(c + V((i - 1) * 14, -6), V(9, 9), Color.Hex("#A77BE8"), 3f);
                p.OutlinedBlob(c + V(0, 9), V(9, 9), Color.Hex("#A77BE8"), 3f);
                break;
        }
    }

    private static void JuiceBox(IPainter p, Color box, Color label, FruitMark mark)
    {
        p.SoftShadow(V(128, 236), V(66, 10));
        // Each straw segment is a dark line with a narrower one on top, leaving half of O as a rim
        // on either side. The straw comes before the box, whose top edge at y 56 hides its lower
        // end at 60.
        p.Line(V(150, 60), V(170, 18), 12f + O, Palette.Outline);
        p.Line(V(150, 60), V(170, 18), 12f, Palette.White);
        p.Line(V(170, 18), V(190, 22), 12f + O, Palette.Outline);
        p.Line(V(170, 18), V(190, 22), 12f, Palette.White);
        p.OutlinedRoundedRect(V(66, 56), V(124, 172), 20, box, O);
        p.RoundedRect(V(66, 56), V(124, 26), 12, Palette.Light(box, 0.35f));
        p.OutlinedBlob(V(128, 176), V(40, 36), label, 5f);
        Mark(p, V(128, 176), mark);
        Shine(p, V(84, 100), V(7, 20), 0.5f);
        TinyFace(p, V(128, 120), 0.9f);
    }

    private static void Bottle(IPainter p, Color liquid, Color cap, FruitMark mark)
    {
        p.SoftShadow(V(128, 240), V(54, 9));
        p.OutlinedRoundedRect(V(106, 20), V(44, 30), 10, cap, O);
        // Cap, neck and body are painted in that order, each overlapping the one before by a few
        // units, so moving one alone can open a gap.
        p.OutlinedRoundedRect(V(112, 46), V(32, 30), 8, Color.Hex("#EAF7FF"), O * 0.8f);
        p.OutlinedRoundedRect(V(74, 70), V(108, 162), 38, Color.Hex("#EAF7FF"), O);
        // Inset 6 units from the body's sides and bottom so that a glass edge shows; starting at
        // 104, against the body's 70, leaves the bottle partly empty. The lighter strip below
        // shares this top edge and must move with it.
        p.RoundedRect(V(80, 104), V(96, 122), 32, liquid);
        p.RoundedRect(V(80, 104), V(96, 14), 7, Palette.Light(liquid, 0.4f));
        p.OutlinedRoundedRect(V(82, 156), V(92, 50), 14, Palette.White, 4f);
        Mark(p, V(128, 181), mark);
        Shine(p, V(94, 96), V(6, 22), 0.7f);
        TinyFace(p, V(128, 128), 0.75f);
    }

    private static void LidCup(IPainter p, Color drink, Color lid, Color straw)
    {
        p.SoftShadow(V(128, 238), V(58, 10));
        p.Line(V(140, 72), V(166, 12), 13f + O, Palette.Outline);
        p.Line(V(140, 72), V(166, 12), 13f, straw);
        Span<Vector2> cup = [V(66, 86), V(190, 86), V(172, 232), V(84, 232)];
        p.OutlinedPolygon(cup, drink, O);
        // The corners follow the cup's taper just inside its sides: at y 130 the left side is at
        // about 71.4 and the band starts at 72. Changing the cup's corners means working these out
        // again.
        p.Polygon([V(72, 130), V(184, 130), V(180, 156), V(76, 156)], Palette.White.WithAlpha(0.85f));
        p.OutlinedBlob(V(128, 82), V(72, 22), lid, O * 0.8f);
        p.OutlinedRoundedRect(V(56, 82), V(144, 16), 8, lid, O * 0.7f);
        Shine(p, V(86, 116), V(6, 14), 0.6f);
        TinyFace(p, V(128, 190), 0.85f);
    }

    private static void Cocoa(IPainter p)
    {
        var mug = Palette.Coral;
        p.SoftShadow(V(120, 234), V(78, 11));
        // The coral ring covers radii 28 to 34 of the dark 22 to 40, leaving 6 units of outline on
        // both sides. The mug comes afterwards and hides the handle's left part.
        p.Ring(V(188, 150), 22f, 40f, Palette.Outline);
        p.Ring(V(188, 150), 28f, 34f, mug);
        p.OutlinedRoundedRect(V(46, 84), V(138, 142), 30, mug, O);
        p.OutlinedBlob(V(115, 88), V(64, 16), Color.Hex("#8A5A44"), O * 0.6f);
        // The marshmallows follow the cocoa surface so that they float on it; the third overlaps
        // both others and so sits in front.
        p.OutlinedRoundedRect(V(78, 66), V(30, 26), 8, Palette.White, 4f);
        p.OutlinedRoundedRect(V(116, 60), V(30, 26), 8, Palette.Bubblegum, 4f);
        p.OutlinedRoundedRect(V(96, 72), V(28, 24), 8, Palette.White, 4f);
        Span<Vector2> steam = [V(90, 50), V(80, 34), V(92, 18)];
        Span<Vector2> steam2 = [V(140, 48), V(150, 32), V(140, 14)];
        p.Curve(steam, 6f, Palette.White.WithAlpha(0.8f));
        p.Curve(steam2, 6f, Palette.White.WithAlpha(0.8f));
        p.Heart(V(115, 190), 34f, Palette.White, 3f);
        TinyFace(p, V(115, 142), 0.9f);
    }
}
