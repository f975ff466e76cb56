using System.Numerics;
using Tamsel.Art.Rooms;
using Tamsel.Engine;
using static Tamsel.Art.Rooms.RoomPart;

namespace Tamsel.Art.Bathroom;

/// <summary>
/// The bathroom tools and their effects, drawn around their own centre in world units in the rooms'
/// style: the glass and the toothbrush standing in it, the toothbrush held for brushing, the paste
/// strand, the toothpaste tube, the washing and rubbing hands, the two towels, the shampoo bottle,
/// the shower head, the tap's water, bubbles, drops, the shampoo lather and the hint hand.
/// </summary>
public static class BathToolArt
{
    private const int Plain = 0;
    private static Sprite Get(string name, float w, float h, Action<RoomCanvas> draw) =>
        BathArtCache.Get(name, Plain, Box(-w / 2f, -h / 2f, w / 2f, h / 2f), draw);

    private static readonly Color Mint = Color.Hex("#7FE0C8"), MintDeep = Color.Hex("#3FBFA0");
    private static readonly Color Water = Color.Hex("#8FD6F7");
    private static readonly Color Skin = Palette.Skin[0];

    public static Sprite Glass => Get("Glass", 1.0f, 1.1f, c =>
    {
        c.Shadow(0f, -0.5f, 0.42f, 0.05f);
        Span<Vector2> cup = [new(-0.42f, 0.45f), new(0.42f, 0.45f), new(0.33f, -0.5f), new(-0.33f, -0.5f)];
        c.Shape(cup, Color.Hex("#B8F0E0"));
        c.Rect(-0.3f, 0.2f, -0.2f, -0.35f, Palette.White.WithAlpha(0.7f), 0.05f);
        c.Dot(0.12f, -0.05f, 0.09f, Palette.Pink);
        c.Dot(-0.02f, -0.2f, 0.06f, Palette.Sun);
    });

    /// <summary>The toothbrush standing in the glass: handle down, bristles up.</summary>
    public static Sprite GlassBrush => Get("GlassBrush", 0.6f, 1.7f, c =>
    {
        c.Bar(0f, -0.8f, 0.05f, 0.55f, 0.17f, Palette.SkyDeep);
        c.Box(-0.12f, 0.45f, 0.2f, 0.8f, 0.08f, Palette.White);
        for (int i = 0; i < 3; i++) c.Line(-0.04f + i * 0.08f, 0.5f, -0.04f + i * 0.08f, 0.76f, 0.025f, Palette.Sky);
        c.Dot(0.03f, -0.1f, 0.05f, Palette.White.WithAlpha(0.7f));
    });

    /// <summary>The toothbrush held for pasting and brushing: handle left, bristles up at the right.</summary>
    public static Sprite Brush => Get("Brush", 2.1f, 0.8f, c =>
    {
        c.Shadow(0f, -0.3f, 0.9f, 0.05f, 0.6f);
        Span<Vector2> handle = [new(-0.95f, -0.05f), new(-0.3f, -0.02f), new(0.45f, -0.1f), new(0.85f, -0.1f)];
        c.Stroke(handle, 0.2f, Palette.SkyDeep);
        c.Dot(-0.75f, -0.05f, 0.05f, Palette.White.WithAlpha(0.7f));
        c.Box(0.35f, -0.15f, 1.0f, 0.05f, 0.08f, Palette.White);
        c.Box(0.4f, 0.02f, 0.95f, 0.3f, 0.06f, Palette.White);
        for (int i = 0; i < 6; i++) c.Line(0.47f + i * 0.09f, 0.06f, 0.47f + i * 0.09f, 0.27f, 0.03f, i % 2 == 0 ? Palette.Sky : Palette.Pink);
    });

    /// <summary>The strand of paste on the bristles; its pivot at the left end, so it squeezes out along the brush.</summary>
    public static Sprite Paste => BathArtCache.Get("Paste", Plain, Box(0f, -0.14f, 0.62f, 0.14f), c =>
    {
        for (int i = 0; i < 5; i++) c.Blob(0.08f + i * 0.115f, 0f, 0.085f, 0.08f, i % 2 == 0 ? Palette.White : Mint);
        c.Line(0.06f, 0.04f, 0.5f, 0.04f, 0.02f, Palette.White.WithAlpha(0.8f));
    }, new Vector2(0f, 0.5f));

    public static Sprite Tube => Get("Tube", 0.9f, 1.5f, c =>
    {
        c.Shadow(0f, -0.68f, 0.35f, 0.05f);
        Span<Vector2> tube = [new(-0.36f, 0.5f), new(0.36f, 0.5f), new(0.3f, -0.42f), new(-0.3f, -0.42f)];
        c.Shape(tube, Palette.White);
        c.Rect(-0.33f, 0.38f, 0.33f, 0.5f, MintDeep, 0.04f);
        c.Rect(-0.26f, 0.22f, 0.26f, -0.22f, Mint, 0.08f);
        c.Star(0f, 0f, 0.14f, Palette.White);
        c.Box(-0.14f, -0.68f, 0.14f, -0.42f, 0.05f, Palette.Coral);
        c.Rect(-0.28f, 0.4f, -0.18f, -0.3f, Palette.White.WithAlpha(0.6f), 0.04f);
    });

    /// <summary>A soft glow behind the toothpaste tube that invites a touch.</summary>
    public static Sprite Halo => Get("Halo", 1.5f, 1.9f, c => c.Halo(0f, 0f, 0.75f, Palette.Lemon, 1f));

    /// <summary>Two cupped hands holding water for the face.</summary>
    public static Sprite Hands => Get("Hands", 1.9f, 1.2f, c =>
    {
        c.Blob(-0.42f, -0.05f, 0.52f, 0.42f, Skin);
        c.Blob(0.42f, -0.05f, 0.52f, 0.42f, Skin);
        c.Oval(0f, 0.12f, 0.62f, 0.2f, Water);
        c.Oval(-0.2f, 0.16f, 0.2f, 0.05f, Palette.White.WithAlpha(0.8f));
        for (int i = 0; i < 3; i++) c.Line(-0.7f + i * 0.15f, -0.3f, -0.55f + i * 0.15f, 0.0f, 0.03f, Palette.Shade(Skin, 0.2f));
        for (int i = 0; i < 3; i++) c.Line(0.7f - i * 0.15f, -0.3f, 0.55f - i * 0.15f, 0.0f, 0.03f, Palette.Shade(Skin, 0.2f));
        Motifs.Bubble(c, 0.75f, 0.4f, 0.08f);
    });

    /// <summary>Two open hands with lather, for rubbing the hair.</summary>
    public static Sprite RubHands => Get("RubHands", 1.9f, 1.3f, c =>
    {
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * 0.45f;
            c.Blob(x, -0.1f, 0.42f, 0.45f, Skin);
            for (int f = 0; f < 4; f++) c.Blob(x - 0.27f + f * 0.18f, 0.38f, 0.09f, 0.2f, Skin);
        }
        c.Blob(-0.5f, 0.2f, 0.22f, 0.16f, Palette.White);
        c.Blob(0.45f, -0.15f, 0.2f, 0.15f, Palette.White);
        Motifs.Bubble(c, 0.0f, 0.45f, 0.1f);
        Motifs.Bubble(c, 0.8f, 0.4f, 0.07f);
    });

    /// <summary>A folded towel (the face towel pink, the hair towel blue), with its stripes.</summary>
    public static Sprite Towel(bool hair) => Get(hair ? "HairTowel" : "FaceTowel", 1.4f, 1.5f, c =>
    {
        var cloth = hair ? Color.Hex("#8FD0FF") : Palette.Bubblegum;
        var stripe = hair ? Palette.White : Palette.White;
        c.Box(-0.6f, -0.65f, 0.6f, 0.65f, 0.2f, cloth);
        c.Rect(-0.55f, -0.35f, 0.55f, -0.25f, stripe);
        c.Rect(-0.55f, -0.5f, 0.55f, -0.44f, stripe);
        c.Box(-0.62f, 0.35f, 0.62f, 0.66f, 0.15f, Palette.Light(cloth, 0.15f));
        for (int i = 0; i < 5; i++) c.Line(-0.45f + i * 0.22f, -0.66f, -0.45f + i * 0.22f, -0.74f, 0.04f, cloth);
        if (hair) Motifs.Flower(c, 0.2f, 0.0f, 0.15f, Palette.White, Palette.Sun);
        else c.Heart(0.2f, 0.02f, 0.28f, Palette.White);
    });

    /// <summary>The shampoo bottle, upright; its pivot at its centre so it tips about it.</summary>
    public static Sprite Shampoo => Get("Shampoo", 0.95f, 1.5f, c =>
    {
        c.Box(-0.38f, -0.68f, 0.38f, 0.38f, 0.28f, Palette.Grape);
        c.Box(-0.15f, 0.34f, 0.15f, 0.52f, 0.05f, Palette.Lilac);
        c.Box(-0.22f, 0.5f, 0.22f, 0.7f, 0.08f, Palette.Pink);
        c.Rect(-0.26f, 0.1f, 0.26f, -0.4f, Palette.White, 0.1f);
        Motifs.Bubble(c, -0.06f, -0.12f, 0.1f, 1f);
        Motifs.Bubble(c, 0.1f, -0.26f, 0.06f, 1f);
        c.Rect(-0.3f, 0.25f, -0.22f, -0.55f, Palette.White.WithAlpha(0.5f), 0.04f);
    });

    /// <summary>The shower head on its hose, spraying downwards.</summary>
    public static Sprite ShowerHead => Get("ShowerHead", 1.4f, 1.6f, c =>
    {
        Span<Vector2> hose = [new(0.5f, 0.75f), new(0.55f, 0.35f), new(0.3f, 0.15f)];
        c.Stroke(hose, 0.1f, Color.Hex("#C7D6E6"));
        c.Bar(0.3f, 0.15f, -0.05f, -0.15f, 0.2f, Color.Hex("#D5E3F0"));
        Span<Vector2> head = [new(-0.05f, 0.05f), new(-0.55f, -0.45f), new(-0.15f, -0.72f), new(0.2f, -0.25f)];
        c.Shape(head, Color.Hex("#D5E3F0"));
        for (int i = 0; i < 4; i++) c.Dot(-0.45f + i * 0.1f, -0.5f - i * 0.05f, 0.035f, Palette.SkyDeep);
        c.Dot(0.2f, 0.02f, 0.04f, Palette.White.WithAlpha(0.8f));
    });

    /// <summary>The water falling from the tap.</summary>
    public static Sprite Stream => Get("Stream", 0.36f, 0.9f, c =>
    {
        c.Rect(-0.09f, -0.45f, 0.09f, 0.45f, Water.WithAlpha(0.85f), 0.09f);
        c.Rect(-0.04f, -0.35f, 0.0f, 0.4f, Palette.White.WithAlpha(0.75f), 0.02f);
        c.Oval(0f, -0.42f, 0.17f, 0.05f, Palette.White.WithAlpha(0.8f));
    });

    public static Sprite Bubble => Get("Bubble", 0.4f, 0.4f, c => Motifs.Bubble(c, 0f, 0f, 0.17f, 0.9f));

    public static Sprite FoamPuff => Get("FoamPuff", 0.5f, 0.5f, c =>
    {
        c.Blob(0f, 0f, 0.2f, 0.18f, Palette.White);
        c.Dot(-0.07f, 0.06f, 0.04f, Color.Hex("#DDF4FF"));
    });

    public static Sprite Drop => Get("Drop", 0.34f, 0.44f, c =>
    {
        Span<Vector2> d = [new(0f, 0.19f), new(0.12f, -0.02f), new(0.1f, -0.12f), new(0f, -0.18f), new(-0.1f, -0.12f), new(-0.12f, -0.02f)];
        c.Shape(d, Water);
        c.Dot(-0.04f, -0.05f, 0.03f, Palette.White.WithAlpha(0.9f));
    });

    /// <summary>The shampoo lather over the hair: a cloud of foam with a few bubbles.</summary>
    public static Sprite Lather => Get("Lather", 2.9f, 1.5f, c =>
    {
        var dice = new Dice(21);
        for (int i = 0; i < 13; i++)
        {
            float a = MathF.PI * i / 12f;
            float x = MathF.Cos(a) * 1.1f, y = MathF.Sin(a) * 0.45f - 0.05f;
            c.Blob(x, y, dice.Range(0.26f, 0.36f), dice.Range(0.22f, 0.3f), Palette.White);
        }
        c.Blob(0f, 0.15f, 0.7f, 0.35f, Palette.White);
        Motifs.Bubble(c, -0.9f, 0.6f, 0.1f);
        Motifs.Bubble(c, 0.7f, 0.62f, 0.13f);
        Motifs.Bubble(c, 0.1f, 0.55f, 0.07f);
    });

    /// <summary>The pointing hand of the hints, its fingertip at the sprite's centre.</summary>
    public static Sprite HintHand => BathArtCache.Get("HintHand", Plain, Box(-0.15f, -0.95f, 0.8f, 0.1f), c =>
    {
        c.Blob(0.38f, -0.55f, 0.32f, 0.3f, Palette.White);
        c.Box(0.0f, -0.45f, 0.2f, 0.05f, 0.1f, Palette.White);
        for (int i = 0; i < 3; i++) c.Blob(0.3f + i * 0.13f, -0.3f, 0.08f, 0.12f, Palette.White);
        c.Rect(0.15f, -0.85f, 0.6f, -0.78f, Palette.Sky, 0.03f);
    }, new Vector2(0.16f, 0.9f));

    /// <summary>The pulsing ring under a hint.</summary>
    public static Sprite HintRing => Get("HintRing", 1.1f, 1.1f, c =>
    {
        c.Ring(0f, 0f, 0.4f, 0.5f, Palette.Lemon.WithAlpha(0.9f));
        c.Ring(0f, 0f, 0.3f, 0.34f, Palette.White.WithAlpha(0.7f));
    });

    /// <summary>A small star of the clean sparkles.</summary>
    public static Sprite Sparkle => Get("Sparkle", 0.4f, 0.4f, c => c.FlatStar(0f, 0f, 0.18f, Palette.Lemon, 4, 0.35f));
}
