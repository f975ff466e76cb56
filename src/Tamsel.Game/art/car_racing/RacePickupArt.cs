using System.Numerics;
using Tamsel.Art.CarRacing;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>What lies on the race track: coins that spin, the magnet, the puzzle piece, the finish flag and the end bumpers.</summary>
public static class RacePickupArt
{
    /// <summary>A gold coin with a star, about two thirds of a unit across.</summary>
    public static Sprite Coin => ArtCache.Get("coin", 128, 128, p =>
    {
        var c = new Vector2(64, 64);
        p.Circle(c, 58, Palette.Outline);
        p.Circle(c, 52, Color.Hex("#F0A93A"));
        p.Circle(c + new Vector2(-3, -3), 46, Palette.Sun);
        p.Star(c, 26, Palette.Lemon, 0.5f, 4);
        p.Ellipse(c + new Vector2(-20, -24), new Vector2(12, 7), Palette.White.WithAlpha(0.8f));
    }, 128f / 0.66f);

    private static readonly AnimatorController[] _spins = new AnimatorController[4];

    /// <summary>A coin turning on its upright axis, in one of four paces so neighbours drift apart.</summary>
    public static AnimatorController CoinSpin(int pace)
    {
        pace = Math.Clamp(pace, 0, _spins.Length - 1);
        lock (_spins) return _spins[pace] ??= MakeSpin(1.1f + 0.07f * pace);
    }

    private static AnimatorController MakeSpin(float k)
    {
        var controller = new AnimatorController("CoinSpin");
        controller.AddLayer("Base Layer").AddState("Spin", new AnimationClip("Spin", k, loop: true).Add(Track.Scale("",
            new Vector3Key(0f, new Vector3(1f, 1f, 1f), KeyInterpolation.Smooth),
            new Vector3Key(k * 0.25f, new Vector3(0.25f, 1f, 1f), KeyInterpolation.Smooth),
            new Vector3Key(k * 0.5f, new Vector3(1f, 1f, 1f), KeyInterpolation.Smooth),
            new Vector3Key(k * 0.75f, new Vector3(0.25f, 1f, 1f), KeyInterpolation.Smooth),
            new Vector3Key(k, new Vector3(1f, 1f, 1f), KeyInterpolation.Smooth))));
        return controller;
    }

    /// <summary>A red horseshoe magnet with white tips and little sparks.</summary>
    public static Sprite Magnet => ArtCache.Get("magnet", 160, 160, p => PaintMagnet(p, new Vector2(80, 84), 1f), 160f / 0.95f);

    internal static void PaintMagnet(IPainter p, Vector2 c, float k)
    {
        // A horseshoe open at the bottom: a thick arc over two legs, white tips at the ends.
        Span<Vector2> u = stackalloc Vector2[15];
        float r = 38 * k;
        u[0] = c + new Vector2(-r, 40 * k);
        for (int i = 0; i <= 12; i++)
        {
            float a = MathF.PI + i * MathF.PI / 12f;
            u[i + 1] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        u[14] = c + new Vector2(r, 40 * k);
        p.Curve(u, 40 * k, Palette.Outline);
        p.Curve(u, 26 * k, Palette.Coral);
        p.RoundedRect(c + new Vector2(-r - 15 * k, 28 * k), new Vector2(30, 26) * k, 6 * k, Palette.Outline);
        p.RoundedRect(c + new Vector2(r - 15 * k, 28 * k), new Vector2(30, 26) * k, 6 * k, Palette.Outline);
        p.RoundedRect(c + new Vector2(-r - 10 * k, 32 * k), new Vector2(20, 16) * k, 4 * k, Palette.White);
        p.RoundedRect(c + new Vector2(r - 10 * k, 32 * k), new Vector2(20, 16) * k, 4 * k, Palette.White);
        p.Ellipse(c + new Vector2(-16, -32) * k, new Vector2(10, 5) * k, Palette.White.WithAlpha(0.7f));
        p.Star(c + new Vector2(-60, -56) * k, 12 * k, Palette.Lemon, 0.45f, 3);
        p.Star(c + new Vector2(62, -48) * k, 9 * k, Palette.Lemon, 0.45f, 3);
    }

    /// <summary>The magnet's reach around the car: a faint golden ring.</summary>
    public static Sprite MagnetField => ArtCache.Get("magnetfield", 256, 256, p =>
    {
        var c = new Vector2(128, 128);
        for (int i = 0; i < 8; i++) p.Circle(c, 124 - i * 6, Palette.Lemon.WithAlpha(0.025f));
        p.Ring(c, 118, 124, Palette.Lemon.WithAlpha(0.35f));
    }, 256f / 8.4f);

    /// <summary>A jigsaw piece in candy colours with a shine.</summary>
    public static Sprite PuzzlePiece => ArtCache.Get("piece", 160, 160, p => PaintPiece(p, new Vector2(80, 84), 1f, Palette.Bubblegum), 160f / 1.2f);

    internal static void PaintPiece(IPainter p, Vector2 c, float k, Color fill)
    {
        void Body(float grow, Color col)
        {
            p.RoundedRect(c + new Vector2(-42 - grow, -34 - grow) * k, new Vector2(84 + grow * 2, 76 + grow * 2) * k, 14 * k, col);
            p.Circle(c + new Vector2(0, -44) * k, (17 + grow) * k, col);
            p.Circle(c + new Vector2(52, 4) * k, (17 + grow) * k, col);
        }
        Body(7, Palette.Outline);
        Body(0, Palette.Shade(fill));
        p.RoundedRect(c + new Vector2(-42, -34) * k, new Vector2(80, 68) * k, 12 * k, fill);
        p.Circle(c + new Vector2(-2, -46) * k, 15 * k, fill);
        p.Circle(c + new Vector2(50, 2) * k, 15 * k, fill);
        p.Ellipse(c + new Vector2(-20, -18) * k, new Vector2(14, 8) * k, Palette.White.WithAlpha(0.75f));
    }

    /// <summary>A gentle up-and-down bob for a pickup.</summary>
    public static AnimatorController Bob(string name)
    {
        var controller = new AnimatorController(name);
        controller.AddLayer("Base Layer").AddState(name, new AnimationClip(name, 1.6f, loop: true).Add(Track.Scale("",
            new Vector3Key(0f, new Vector3(1f, 1f, 1f), KeyInterpolation.Smooth),
            new Vector3Key(0.8f, new Vector3(1.12f, 1.12f, 1f), KeyInterpolation.Smooth),
            new Vector3Key(1.6f, new Vector3(1f, 1f, 1f), KeyInterpolation.Smooth))));
        return controller;
    }

    /// <summary>A chequered finish flag on a pole, the pole's foot at the sprite's bottom.</summary>
    public static Sprite FinishFlag => ArtCache.Get("flag", 200, 320, p =>
    {
        p.RoundedRect(new Vector2(20, 10), new Vector2(22, 310), 10, Palette.Outline);
        p.RoundedRect(new Vector2(25, 14), new Vector2(12, 302), 6, Palette.Cream);
        p.Circle(new Vector2(31, 16), 16, Palette.Outline);
        p.Circle(new Vector2(31, 16), 11, Palette.Sun);
        p.RoundedRect(new Vector2(38, 26), new Vector2(150, 110), 14, Palette.Outline);
        for (int y = 0; y < 4; y++)
        for (int x = 0; x < 5; x++)
        {
            var col = (x + y) % 2 == 0 ? Palette.White : Color.Hex("#5E4D6E");
            p.RoundedRect(new Vector2(45 + x * 27.6f, 33 + y * 24), new Vector2(27.6f, 24), 2, col);
        }
    }, 320f / 3.1f);

    /// <summary>A slow flutter for the finish flag.</summary>
    public static AnimatorController Wave(string name)
    {
        var controller = new AnimatorController(name);
        controller.AddLayer("Base Layer").AddState(name, new AnimationClip(name, 1.2f, loop: true).Add(Track.Scale("",
            new Vector3Key(0f, new Vector3(1f, 1f, 1f), KeyInterpolation.Smooth),
            new Vector3Key(0.6f, new Vector3(0.94f, 1.02f, 1f), KeyInterpolation.Smooth),
            new Vector3Key(1.2f, new Vector3(1f, 1f, 1f), KeyInterpolation.Smooth))));
        return controller;
    }

    /// <summary>A striped soft bumper at each end of the track.</summary>
    public static Sprite Bumper => ArtCache.Get("bumper", 80, 1000, p =>
    {
        p.RoundedRect(new Vector2(6, 6), new Vector2(68, 988), 30, Palette.Outline);
        p.RoundedRect(new Vector2(13, 13), new Vector2(54, 974), 24, Palette.White);
        for (int i = 0; i < 12; i++) p.RoundedRect(new Vector2(13, 30 + i * 80), new Vector2(54, 40), 12, Palette.Coral);
    }, 100f);
}
