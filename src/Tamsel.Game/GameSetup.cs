using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;

namespace Tamsel;

/// <summary>
/// The game's scene list and sorting layers, which every host (window, headless, tests) installs
/// before loading the first scene. For now it holds a placeholder title and an empty house.
/// </summary>
public static class GameSetup
{
    /// <summary>Sorting layers, back to front.</summary>
    public static readonly string[] SortingLayerNames = { "Background", "Default", "Furniture", "Character", "Foreground", "UI" };

    /// <summary>World units per reference pixel: the title's camera shows 1080 x 1920 pixels as 10.8 x 19.2 units.</summary>
    private const float PixelsPerUnit = 100f;

    public static void RegisterScenes(SceneSystem scenes)
    {
        SortingLayers.Define(SortingLayerNames);
        scenes.Register("Title", 0, false, BuildTitle);
        scenes.Register("HouseMain", 1, false, BuildEmpty);
    }

    private static Camera AddCamera(Color background)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.localPosition = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = 9.6f;
        cam.backgroundColor = background;
        return cam;
    }

    private static void BuildEmpty(Scene scene) => AddCamera(Palette.Cream);

    private static void BuildTitle(Scene scene)
    {
        AddCamera(Palette.Sky);

        var sky = new Sprite("TitleSky", 64, 512, p =>
        {
            for (int y = 0; y < p.Height; y++)
            {
                float t = y / (float)(p.Height - 1);
                var c = t < 0.6f ? Color.Lerp(Palette.Sky, Palette.Bubblegum, t / 0.6f) : Color.Lerp(Palette.Bubblegum, Palette.Peach, (t - 0.6f) / 0.4f);
                p.RoundedRect(new Vector2(0, y), new Vector2(p.Width, 1), 0, c);
            }
        }) { pixelsPerUnit = PixelsPerUnit };
        var bg = Place("Backdrop", sky, Vector2.Zero, "Background", 0);
        bg.drawMode = SpriteDrawMode.Sliced;
        bg.size = new Vector2(10.8f, 19.2f);

        var hill = new Sprite("TitleHill", 1400, 700, p =>
        {
            p.OutlinedBlob(new Vector2(700, 700), new Vector2(760, 420), Palette.Grass, 14);
        }) { pixelsPerUnit = PixelsPerUnit };
        Place("Hill", hill, new Vector2(0, -7.2f), "Background", 1);

        var logo = new Sprite("TitleLogo", 960, 360, p =>
        {
            p.OutlinedRoundedRect(new Vector2(40, 60), new Vector2(880, 250), 120, Palette.Cream, 14);
            p.OutlinedText("Tamsel", new Vector2(480, 178), 190, Palette.Coral, 12);
        }) { pixelsPerUnit = PixelsPerUnit };
        Place("Logo", logo, new Vector2(0, 4.6f), "UI", 0);

        var friend = new Sprite("TitleFriend", 520, 520, p =>
        {
            p.SoftShadow(new Vector2(260, 470), new Vector2(190, 36));
            p.OutlinedBlob(new Vector2(260, 280), new Vector2(200, 185), Palette.Lilac, 14);
            p.FriendlyEye(new Vector2(190, 250), 56, Palette.Iris[1], new Vector2(0.3f, 0.2f));
            p.FriendlyEye(new Vector2(330, 250), 56, Palette.Iris[1], new Vector2(0.3f, 0.2f));
            p.Ellipse(new Vector2(140, 330), new Vector2(34, 20), Palette.Blush);
            p.Ellipse(new Vector2(380, 330), new Vector2(34, 20), Palette.Blush);
            Span<Vector2> smile = [new(215, 345), new(260, 378), new(305, 345)];
            p.Curve(smile, 14, Palette.Outline);
        }) { pixelsPerUnit = PixelsPerUnit };
        Place("Friend", friend, new Vector2(0, -2.6f), "Character", 0);

        var star = new Sprite("TitleStar", 200, 200, p => p.Star(new Vector2(100, 104), 88, Palette.Sun, 0.5f, 9)) { pixelsPerUnit = PixelsPerUnit };
        var heart = new Sprite("TitleHeart", 200, 200, p => p.Heart(new Vector2(100, 100), 170, Palette.Berry, 9)) { pixelsPerUnit = PixelsPerUnit };
        Place("Star", star, new Vector2(-3.6f, 1.2f), "Foreground", 0).transform.localRotation = 12f;
        Place("Heart", heart, new Vector2(3.7f, 1.0f), "Foreground", 0).transform.localRotation = -10f;

        // Soft bubbles drawn as plain shapes, no sprite needed.
        var bubbleColors = new[] { Palette.White.WithAlpha(0.55f), Palette.Lemon.WithAlpha(0.7f), Palette.Mint.WithAlpha(0.7f) };
        var spots = new[] { new Vector3(-4.2f, 7.8f, 0), new Vector3(4.1f, 8.3f, 0), new Vector3(-3.9f, -5.6f, 0), new Vector3(4.3f, -4.8f, 0), new Vector3(2.6f, 7.2f, 0) };
        for (int i = 0; i < spots.Length; i++)
        {
            var go = new GameObject("Bubble" + i);
            go.transform.localPosition = spots[i];
            var s = go.AddComponent<ShapeRenderer>();
            s.shape = ShapeKind.Circle;
            s.size = new Vector2(0.6f + 0.25f * (i % 3));
            s.color = bubbleColors[i % bubbleColors.Length];
            s.outlineWidth = 0.06f;
            s.outlineColor = Palette.White;
            s.sortingLayerName = "Background";
            s.sortingOrder = 2;
        }
    }

    private static SpriteRenderer Place(string name, Sprite sprite, Vector2 at, string layer, int order)
    {
        var go = new GameObject(name);
        go.transform.localPosition = new Vector3(at, 0);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingLayerName = layer;
        r.sortingOrder = order;
        return r;
    }
}
