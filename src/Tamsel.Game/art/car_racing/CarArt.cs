using System.Numerics;
using CarRacing;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>
/// The race cars, side on and facing right: a chunky rounded body with a friendly face in the
/// windscreen, wheels drawn apart so they can turn, the jump's squash and stretch, and exhaust puffs.
/// </summary>
public static class CarArt
{
    public const int BodyW = 640, BodyH = 320;
    /// <summary>How wide a car's body looks in the world.</summary>
    public const float BodyWorldWidth = 2.3f;
    /// <summary>The body sprite is painted in the car body's own space (see the car builder's scale).</summary>
    public static float BodyPixelsPerUnit => BodyW / (BodyWorldWidth / 0.14f);

    public static Sprite Body(int car)
    {
        var d = CarDesigns.All[Math.Clamp(car, 0, CarDesigns.Count - 1)];
        return Tamsel.Art.CarRacing.ArtCache.Get("car." + car, BodyW, BodyH, p => PaintBody(p, d), BodyPixelsPerUnit);
    }

    /// <summary>The garage's picture of a car: the body with its two wheels, for the interface.</summary>
    public static Sprite Portrait(int car)
    {
        var d = CarDesigns.All[Math.Clamp(car, 0, CarDesigns.Count - 1)];
        return Tamsel.Art.CarRacing.ArtCache.Get("carportrait." + car, BodyW, 440, p =>
        {
            p.SoftShadow(new Vector2(320, 405), new Vector2(300, 26));
            PaintBody(p, d);
            PaintWheel(p, new Vector2(110, 330), 96f);
            PaintWheel(p, new Vector2(530, 330), 96f);
        });
    }

    public static Sprite Wheel => Tamsel.Art.CarRacing.ArtCache.Get("wheel", 220, 220, p => PaintWheel(p, new Vector2(110, 110), 100f), 100f / 0.36f);

    private static void PaintWheel(IPainter p, Vector2 c, float r)
    {
        p.Circle(c, r + 6, Palette.Outline);
        p.Circle(c, r, Color.Hex("#4A3A57"));
        p.Circle(c, r * 0.93f, Color.Hex("#5E4D6E"));
        // Tread bumps round the tyre show it turning.
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12f;
            p.Circle(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.86f, r * 0.07f, Color.Hex("#6F5E80"));
        }
        p.Circle(c, r * 0.58f, Palette.Outline);
        p.Circle(c, r * 0.52f, Color.Hex("#E9E4F2"));
        p.Circle(c + new Vector2(-3, -3), r * 0.46f, Palette.White);
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f - MathF.PI / 2f;
            p.Circle(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.3f, r * 0.08f, Color.Hex("#B8AECB"));
        }
        p.Circle(c, r * 0.14f, Palette.Coral);
    }

    private static void PaintBody(IPainter p, CarDesign d)
    {
        var body = d.Body;
        var trim = d.Trim;
        float chassisTop = d.Shape is CarShape.Van or CarShape.Truck ? 150 : 165;
        // Arch shadows where the wheels sit, behind the chassis.
        p.Circle(new Vector2(110, 300), 118, Palette.Shade(body, 0.5f));
        p.Circle(new Vector2(530, 300), 118, Palette.Shade(body, 0.5f));
        // The cabin.
        switch (d.Shape)
        {
            case CarShape.Van:
            case CarShape.Truck:
                p.OutlinedRoundedRect(new Vector2(d.Shape == CarShape.Truck ? 330 : 120, 40), new Vector2(d.Shape == CarShape.Truck ? 230 : 400, 140), 44, body, 9);
                break;
            case CarShape.Racer:
            case CarShape.Rocket:
                p.OutlinedBlob(new Vector2(340, 160), new Vector2(170, 90), body, 9);
                break;
            default:
                p.OutlinedBlob(new Vector2(320, 150), new Vector2(175, 110), body, 9);
                break;
        }
        // The chassis: a long rounded box with a shaded bottom band.
        p.OutlinedRoundedRect(new Vector2(30, chassisTop), new Vector2(580, 300 - chassisTop), 56, body, 9);
        // A stripe in the trim colour along the side.
        p.RoundedRect(new Vector2(60, chassisTop + 30), new Vector2(520, 22), 11, trim);
        // The windscreen with the car's face: big eyes looking ahead and a smile on the bumper.
        var glass = Color.Hex("#D9F3FF");
        if (d.Shape is CarShape.Truck)
        {
            p.RoundedRect(new Vector2(390, 62), new Vector2(150, 96), 30, Palette.Outline);
            p.RoundedRect(new Vector2(397, 69), new Vector2(136, 82), 24, glass);
        }
        else
        {
            p.Ellipse(new Vector2(350, 118), new Vector2(118, 58), Palette.Outline);
            p.Ellipse(new Vector2(350, 118), new Vector2(110, 50), glass);
            p.Ellipse(new Vector2(318, 100), new Vector2(40, 14), Palette.White.WithAlpha(0.8f));
        }
        float eyeX = d.Shape is CarShape.Truck ? 465 : 350;
        p.FriendlyEye(new Vector2(eyeX - 34, 120), 26, Palette.Iris[1], new Vector2(0.8f, 0.1f));
        p.FriendlyEye(new Vector2(eyeX + 34, 120), 26, Palette.Iris[1], new Vector2(0.8f, 0.1f));
        // Headlight, tail light, bumper smile.
        p.Circle(new Vector2(592, chassisTop + 48), 22, Palette.Outline);
        p.Circle(new Vector2(592, chassisTop + 48), 16, Palette.Lemon);
        p.Circle(new Vector2(44, chassisTop + 44), 16, Palette.Outline);
        p.Circle(new Vector2(44, chassisTop + 44), 11, Palette.Coral);
        Span<Vector2> smile = stackalloc Vector2[6];
        for (int i = 0; i < smile.Length; i++)
        {
            float t = i / (smile.Length - 1f);
            smile[i] = new Vector2(520 + t * 64, 240 + MathF.Sin(t * MathF.PI) * 18);
        }
        p.Curve(smile, 8, Palette.Outline);
        p.Circle(new Vector2(520, 226), 11, Palette.Blush);
        // Extras by kind.
        switch (d.Shape)
        {
            case CarShape.Racer:
                p.OutlinedRoundedRect(new Vector2(20, 110), new Vector2(90, 24), 10, trim, 7);
                p.OutlinedRoundedRect(new Vector2(60, 130), new Vector2(22, 45), 8, trim, 6);
                break;
            case CarShape.Jeep:
                p.OutlinedRoundedRect(new Vector2(180, 20), new Vector2(280, 22), 10, trim, 7);
                break;
            case CarShape.Rocket:
                p.Star(new Vector2(200, 200), 34, trim, 0.5f, 6);
                p.OutlinedRoundedRect(new Vector2(2, 180), new Vector2(50, 60), 20, trim, 7);
                break;
            case CarShape.Beetle:
                p.Circle(new Vector2(250, 80), 20, trim);
                p.Circle(new Vector2(420, 70), 16, trim);
                break;
            case CarShape.Bubble:
                p.Heart(new Vector2(200, 210), 46, trim, 5);
                break;
        }
    }

    /// <summary>The jump: the body's picture squashes, stretches and settles; its scale at rest is <paramref name="restScale"/>.</summary>
    public static AnimatorController JumpController(float restScale)
    {
        var controller = new AnimatorController("CarJump");
        var layer = controller.AddLayer("Base Layer");
        var rest = new Vector3(restScale, restScale, 1);
        layer.AddState("Idle", new AnimationClip("Idle", 0.1f, loop: true));
        layer.AddState("PlayerJump_Anim", new AnimationClip("PlayerJump_Anim", 0.5f).Add(Track.Scale("Look",
            new Vector3Key(0f, rest),
            new Vector3Key(0.08f, new Vector3(restScale * 1.12f, restScale * 0.86f, 1)),
            new Vector3Key(0.22f, new Vector3(restScale * 0.9f, restScale * 1.14f, 1)),
            new Vector3Key(0.4f, new Vector3(restScale * 1.03f, restScale * 0.97f, 1)),
            new Vector3Key(0.5f, rest))));
        return controller;
    }

    public static Sprite Puff => Tamsel.Art.CarRacing.ArtCache.Get("puff", 64, 64, p =>
    {
        p.Circle(new Vector2(32, 32), 28, Palette.Outline.WithAlpha(0.25f));
        p.Circle(new Vector2(32, 32), 25, Palette.White);
        p.Circle(new Vector2(26, 26), 12, Palette.White.WithAlpha(0.9f));
    });

    /// <summary>Soft round exhaust puffs that drift back and up and fade.</summary>
    public static void ConfigureSmoke(ParticleSystem ps)
    {
        var main = ps.main;
        main.playOnAwake = false;
        main.loop = true;
        main.duration = 1f;
        main.startLifetime = new ParticleSystem.MinMaxCurve(0.5f, 0.8f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(0.6f, 1.2f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.18f, 0.3f);
        main.startColor = new ParticleSystem.MinMaxGradient(Color.white.WithAlpha(0.8f), Palette.Lilac.WithAlpha(0.7f));
        main.gravityModifier = -0.05f;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        main.maxParticles = 30;
        ps.emission.rateOverTime = 14f;
        ps.shape.shapeType = ParticleSystemShapeType.Circle;
        ps.shape.radius = 0.05f;
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.size = new ParticleSystem.MinMaxCurve(1f, (0f, 0.6f), (1f, 1.6f));
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = new ParticleSystem.MinMaxGradient((0f, Color.white), (1f, Color.white.WithAlpha(0f)));
        ps.sprite = Puff;
        ps.sortingLayerName = "Character";
        ps.sortingOrder = 0;
    }
}
