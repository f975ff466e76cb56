/*
 * Draws the pictures for the car garage and the end panels, and builds the motion that goes with
 * them. Sprites are painted through callbacks handed to ArtCache under a fixed name; the three
 * wide buttons share one base shape and the two headers share one painter. The animator methods
 * build a new controller at each call, so a caller that wants to share one must keep it. The
 * particle methods create their own object under the given parent, and Fireworks is Confetti with
 * its name, timing and bursts changed.
 */
using System.Numerics;
using Tamsel.Art.CarRacing;
using Tamsel.Core.UI;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>The garage and the end panels: backdrop, stage, buy and equip buttons, headers, celebrations.</summary>
public static class RaceSelectArt
{
    /// <summary>The garage's backdrop: a sunny sky over a striped floor with a soft spotlight.</summary>
    public static Sprite Garage => ArtCache.Get("garage", 960, 540, p =>
    {
        // Strips are 11 high at steps of 9.5, so they overlap without gaps. The last ends at
        // 381.5, and the floor painted afterwards from 370 covers that and the feet of the hills.
        for (int i = 0; i < 40; i++)
            p.RoundedRect(new Vector2(0, i * 9.5f), new Vector2(960, 11), 0, Color.Lerp(Color.Hex("#8FD6F7"), Color.Hex("#FFE9C7"), i / 39f));
        p.Ellipse(new Vector2(220, 330), new Vector2(300, 90), Color.Hex("#9FE6C4"));
        p.Ellipse(new Vector2(760, 340), new Vector2(320, 100), Color.Hex("#86D873"));
        p.RoundedRect(new Vector2(0, 370), new Vector2(960, 170), 0, Color.Hex("#FFD9A8"));
        for (int i = 0; i < 12; i++) p.RoundedRect(new Vector2(i * 80, 370), new Vector2(40, 170), 0, Color.Hex("#FFCB8E"));
        p.RoundedRect(new Vector2(0, 364), new Vector2(960, 12), 0, Palette.Outline.WithAlpha(0.35f));
        p.Ellipse(new Vector2(480, 420), new Vector2(250, 60), Palette.White.WithAlpha(0.35f));
        for (int i = 0; i < 3; i++)
        {
            var c = new Vector2(150 + i * 330, 80 + (i % 2) * 40);
            p.Ellipse(c, new Vector2(70, 26), Palette.White.WithAlpha(0.9f));
            p.Circle(c + new Vector2(-24, -14), 26, Palette.White.WithAlpha(0.9f));
            p.Circle(c + new Vector2(16, -22), 30, Palette.White.WithAlpha(0.9f));
        }
    }, 960f / 19.2f);

    /// <summary>The ribbon over the theme cards, with a little car and a flag: "choose where to drive".</summary>
    public static Sprite Ribbon => ArtCache.Get("ribbon", 900, 150, p =>
    {
        p.SoftShadow(new Vector2(450, 136), new Vector2(400, 12));
        // The words are centred on (450, 70), the middle of this band, so move both together.
        p.OutlinedRoundedRect(new Vector2(40, 16), new Vector2(820, 108), 54, Palette.Coral, 8);
        p.OutlinedText("Where to?", new Vector2(450, 70), 76, Palette.White, 6);
    });

    /// <summary>The round stage a car stands on in the garage.</summary>
    public static Sprite Stage => ArtCache.Get("stage", 700, 120, p =>
    {
        // Three ellipses shrink while their centres rise from 64 to 52. The dark rim is therefore
        // 4 pixels at the back and 12 at the front, which gives the stage its thickness.
        p.Ellipse(new Vector2(350, 64), new Vector2(330, 50), Palette.Outline);
        p.Ellipse(new Vector2(350, 60), new Vector2(322, 42), Palette.Lilac);
        p.Ellipse(new Vector2(350, 52), new Vector2(300, 30), Palette.Light(Palette.Lilac, 0.3f));
    });

    /// <summary>
    /// The shared base of the 380 by 150 buttons. Call it before painting a symbol, since it would
    /// cover one. The corner radius 58 is half the height of 116, which makes the ends round, and
    /// the middle lies at (190, 70).
    /// </summary>
    private static void Button(IPainter p, Color fill)
    {
        p.SoftShadow(new Vector2(190, 138), new Vector2(160, 10));
        p.OutlinedRoundedRect(new Vector2(14, 12), new Vector2(352, 116), 58, fill, 8);
        p.Ellipse(new Vector2(90, 36), new Vector2(40, 10), Palette.White.WithAlpha(0.5f));
    }

    /// <summary>Buy: a candy on a pink button; the price is written beside it.</summary>
    public static Sprite BuyButton => ArtCache.Get("buy", 380, 150, p =>
    {
        Button(p, Palette.Pink);
        // The candy sits left of the middle to leave room for the price. Its wrapper ends are
        // painted first, so the sweet hides their inner points.
        var c = new Vector2(90, 70);
        Span<Vector2> left = [c + new Vector2(-18, 0), c + new Vector2(-38, -17), c + new Vector2(-38, 17)];
        Span<Vector2> right = [c + new Vector2(18, 0), c + new Vector2(38, -17), c + new Vector2(38, 17)];
        p.OutlinedPolygon(left, Palette.Lemon, 5);
        p.OutlinedPolygon(right, Palette.Lemon, 5);
        p.OutlinedBlob(c, new Vector2(24, 21), Palette.Berry, 5);
    });

    /// <summary>Drive this one: a green button with a white steering wheel.</summary>
    public static Sprite EquipButton => ArtCache.Get("equip", 380, 150, p =>
    {
        Button(p, Color.Hex("#7ED46A"));
        var c = new Vector2(190, 70);
        p.Ring(c, 26, 46, Palette.Outline);
        p.Ring(c, 31, 41, Palette.White);
        p.Circle(c, 14, Palette.Outline);
        p.Circle(c, 9, Palette.White);
        // The spokes reach 36 from the centre, the middle of the white rim between 31 and 41, so
        // they cross the dark inner line and join the rim.
        p.Line(c + new Vector2(-36, 0), c + new Vector2(36, 0), 10, Palette.White);
        p.Line(c, c + new Vector2(0, 36), 10, Palette.White);
    });

    /// <summary>Driving this one: a gold badge with a tick.</summary>
    public static Sprite EquippedBadge => ArtCache.Get("equipped", 380, 150, p =>
    {
        Button(p, Palette.Sun);
        Span<Vector2> tick = [new(150, 72), new(180, 100), new(236, 42)];
        // The wide dark stroke under the narrower white one leaves an outline of 6 pixels.
        p.Curve(tick, 26, Palette.Outline);
        p.Curve(tick, 14, Palette.White);
    });

    public static Sprite WellDone => Header("welldone", Color.Hex("#7ED46A"), "Hooray!");
    public static Sprite Oops => Header("oops", Palette.Coral, "Oops!");

    /// <summary>
    /// The name is what ArtCache is asked for, so a further header needs a name not used elsewhere.
    /// </summary>
    private static Sprite Header(string name, Color fill, string word) => ArtCache.Get(name, 700, 180, p =>
    {
        p.OutlinedRoundedRect(new Vector2(40, 30), new Vector2(620, 120), 60, fill, 9);
        p.OutlinedText(word, new Vector2(350, 88), 90, Palette.White, 7);
        p.Star(new Vector2(70, 50), 34, Palette.Lemon, 0.5f, 6);
        p.Star(new Vector2(630, 50), 34, Palette.Lemon, 0.5f, 6);
    });

    public static Sprite ScoreStar => ArtCache.Get("scorestar", 128, 128, p => p.Star(new Vector2(64, 66), 54, Palette.Sun, 0.5f, 7));

    public static Sprite Trophy => ArtCache.Get("trophy", 128, 128, p =>
    {
        // Painted from the foot up: the stem overlaps the base by 2 pixels, and the cup then
        // covers the stem's top.
        p.OutlinedRoundedRect(new Vector2(34, 96), new Vector2(60, 20), 8, Palette.Wood, 5);
        p.OutlinedRoundedRect(new Vector2(56, 72), new Vector2(16, 26), 5, Palette.Sun, 5);
        p.OutlinedBlob(new Vector2(64, 44), new Vector2(38, 32), Palette.Sun, 6);
        p.Star(new Vector2(64, 44), 16, Palette.Lemon, 0.5f, 3);
    });

    /// <summary>No coins in the run to double: an empty coin with a sad little face.</summary>
    public static Sprite NoCoins => ArtCache.Get("nocoins", 200, 200, p =>
    {
        var c = new Vector2(100, 100);
        p.OutlinedBlob(c, new Vector2(74), Palette.Light(Palette.Sun, 0.4f), 8);
        p.Circle(c + new Vector2(-24, -10), 9, Palette.Outline);
        p.Circle(c + new Vector2(24, -10), 9, Palette.Outline);
        // The middle point is higher than the ends, 20 against 34 with y downward, which turns the
        // mouth into a frown.
        p.Curve([c + new Vector2(-26, 34), c + new Vector2(0, 20), c + new Vector2(26, 34)], 8, Palette.Outline);
    });

    /// <summary>A one-state animator that breathes its object in and out.</summary>
    public static AnimatorController Pulse(string name)
    {
        // The first and last keys are equal, so the loop restarts without a jump; the peak is 7
        // percent larger, halfway at 0.7 seconds.
        var controller = new AnimatorController(name);
        controller.AddLayer("Base Layer").AddState(name, new AnimationClip(name, 1.4f, loop: true).Add(Track.Scale("",
            new Vector3Key(0f, new Vector3(1f, 1f, 1f), KeyInterpolation.Smooth),
            new Vector3Key(0.7f, new Vector3(1.07f, 1.07f, 1f), KeyInterpolation.Smooth),
            new Vector3Key(1.4f, new Vector3(1f, 1f, 1f), KeyInterpolation.Smooth))));
        return controller;
    }

    /// <summary>A button's press bounce in state <paramref name="state"/>, resting in "Idle".</summary>
    public static AnimatorController Press(string state)
    {
        // No transitions are added here, so the caller has to play the press state by name. It
        // plays once, shrinking to 0.86, overshooting to 1.08 and ending at 1. That last key
        // matters because the "Idle" clip has no track to bring the scale back.
        var controller = new AnimatorController("Press" + state);
        var layer = controller.AddLayer("Base Layer");
        layer.AddState("Idle", new AnimationClip("Idle", 0.1f, loop: true));
        layer.AddState(state, new AnimationClip(state, 0.3f).Add(Track.Scale("",
            new Vector3Key(0f, new Vector3(1f, 1f, 1f)),
            new Vector3Key(0.1f, new Vector3(0.86f, 0.86f, 1f)),
            new Vector3Key(0.2f, new Vector3(1.08f, 1.08f, 1f)),
            new Vector3Key(0.3f, new Vector3(1f, 1f, 1f)))));
        return controller;
    }

    /// <summary>A burst of bright confetti in the interface, for a purchase.</summary>
    public static ParticleSystem Confetti(Transform parent, Vector2 at)
    {
        var go = UiBuilder.Rect(parent, "psBuyCar", at, new Vector2(10, 10)).gameObject;
        var ps = ParticleBursts.OneShot(go.AddComponent<ParticleSystem>(), 0.5f, 50);
        ParticleBursts.Ranges(ps, (0.8f, 1.4f), (500f, 1000f), (26f, 46f));
        ParticleBursts.Confetti(ps);
        // These settings follow the ParticleBursts helpers so that they hold whatever the helpers
        // put there. Distances such as the radius of 30 are in the interface's units, not the
        // race's world units.
        var main = ps.main;
        main.startColor = new ParticleSystem.MinMaxGradient(Palette.Sun, Palette.Pink);
        main.gravityModifier = 90f;
        main.maxParticles = 80;
        ps.shape.shapeType = ParticleSystemShapeType.Circle;
        ps.shape.radius = 30f;
        go.AddComponent<UiParticles>();
        return ps;
    }

    /// <summary>Fireworks over the level-complete panel.</summary>
    public static ParticleSystem Fireworks(Transform panel)
    {
        // Starts from a finished Confetti system, 250 above the panel's anchor point, and keeps
        // its colours, gravity and limit of 80 particles.
        var ps = Confetti(panel, new Vector2(0, 250));
        ps.gameObject.name = "psLevelComplete";
        var main = ps.main;
        main.loop = true;
        main.duration = 1.2f;
        // Bursts at 0 and 0.6 in a loop of 1.2 seconds come at an even beat, because the next loop
        // begins 0.6 seconds after the second burst.
        ps.emission.SetBursts(new ParticleSystem.Burst(0f, 30), new ParticleSystem.Burst(0.6f, 30));
        return ps;
    }
}
