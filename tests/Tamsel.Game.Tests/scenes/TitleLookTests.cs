/*
 * Measures how the title screen looks over time, frame by frame, on a headless host. Each test
 * builds its own host, drives it with taps and frames, and reads either layout in canvas pixels
 * from an object's corners or colour from what an image hands to a recording draw context. The
 * animated tests gather extremes or assert inside the loop, so a fault lasting a single frame
 * still fails. Objects are found by name, which works only once the title scene has been loaded.
 */
using System.Numerics;
using Tamsel.Engine;
using Tamsel.Scenes;

namespace Tamsel.Game.Tests.Scenes;

/// <summary>How the title screen looks while it moves: the bouncing title, the play button after its tap, the room between them and the house.</summary>
public class TitleLookTests
{
    /// <summary>
    /// Scenes are registered before the load, which looks the title up by name. The half second
    /// then run means the tests measure a scene that is already ticking. The caller disposes the
    /// host.
    /// </summary>
    private static HeadlessHost Host(string name)
    {
        var h = new HeadlessHost(name);
        GameSetup.RegisterScenes(h.Runtime.Scenes);
        h.LoadScene(TitleScene.Name);
        h.RunSeconds(0.5f);
        return h;
    }

    private static RectTransform Rect(string name) => (RectTransform)GameObject.Find(name)!.transform;

    // The rect's extent on the screen, in canvas pixels (a press only squeezes it, so it is left out).
    private static (float left, float right, float bottom, float top) Extent(RectTransform rt)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        // Corners 0 and 2 are taken as diagonal opposites, so their midpoint is the centre and
        // half their distance the half size. Corners at x 100 and 500 give centre 300, half width
        // 200 and edges 100 and 500.
        var centre = (c[0] + c[2]) / 2;
        float hw = MathF.Abs(c[2].X - c[0].X) / 2, hh = MathF.Abs(c[2].Y - c[0].Y) / 2;
        return (centre.X - hw, centre.X + hw, centre.Y - hh, centre.Y + hh);
    }

    [Fact]
    public void TheTitleStaysOnScreenThroughItsWholeBounceAndFloat()
    {
        using var h = Host(nameof(TheTitleStaysOnScreenThroughItsWholeBounceAndFloat));
        var title = Rect("Title");
        float widest = 0f;
        // Two taps, the second mid-bounce, and the float's whole 3 s cycle.
        h.Tap("Title");
        for (int f = 0; f < 200; f++)
        {
            if (f == 20) h.Tap("Title");
            h.Frame();
            var (left, right, bottom, top) = Extent(title);
            widest = MathF.Max(widest, right - left);
            Assert.True(left >= TitleScene.TitleMargin, $"frame {f}: the title's left edge at {left:0} px");
            Assert.True(right <= Screen.width - TitleScene.TitleMargin, $"frame {f}: the title's right edge at {right:0} px of {Screen.width}");
            Assert.True(top <= Screen.height, $"frame {f}: the title's top at {top:0} px");
        }
        // The bounce really ran (it reached well past the title's resting width).
        Assert.True(widest > TitleScene.TitleSize.X * 1.15f, $"widest {widest:0}");
    }

    [Fact]
    public void ThePlayButtonStaysSolidAndBouncesAfterItsTap()
    {
        using var h = Host(nameof(ThePlayButtonStaysSolidAndBouncesAfterItsTap));
        var play = GameObject.Find("PlayButton")!;
        var image = play.GetComponent<Image>()!;
        float before = Drawn(image).a;
        Assert.Equal(1f, before, 3);

        h.Tap("PlayButton");
        // Each extreme starts at the end it can only move away from. The greyest value follows the
        // lowest of red, green and blue, so a tint of (1, 0.85, 0.9) counts as 0.85 and fails the
        // 0.9 bound below.
        float biggest = 0f, faintest = 1f, greyest = 1f;
        for (int f = 0; f < 60; f++)
        {
            h.Frame();
            var c = Drawn(image);
            faintest = MathF.Min(faintest, c.a);
            greyest = MathF.Min(greyest, MathF.Min(c.r, MathF.Min(c.g, c.b)));
            biggest = MathF.Max(biggest, play.transform.localScale.X);
        }
        // The tap must have switched the button off; that makes the colour checks below cover the
        // disabled state as well.
        Assert.False(play.GetComponent<Button>()!.interactable);
        Assert.True(faintest > 0.99f, $"the button turned see-through ({faintest:0.00}) after the tap");
        Assert.True(greyest > 0.9f, $"the button greyed to {greyest:0.00} after the tap");
        Assert.True(biggest > 1.08f, $"the button did not bounce (largest scale {biggest:0.00})");
        Assert.Equal(1f, play.transform.localScale.X, 2);
    }

    [Fact]
    public void ThePlayButtonHasClearRoomBelowTheHouse()
    {
        using var h = Host(nameof(ThePlayButtonHasClearRoomBelowTheHouse));
        var house = GameObject.Find("House")!;
        var r = house.GetComponent<SpriteRenderer>()!;
        // The house sprite's lowest edge (its soft shadow included), in canvas pixels: the camera shows 19.2 units over 1920.
        float houseBottomUnits = house.transform.position.Y + r.localRect.y * house.transform.lossyScale.Y;
        // World y 0 is taken as mid-screen. At a height of 1920 one unit is 100 px, so a lower
        // edge at -3 units lands at 960 - 300 = 660 px.
        float houseBottom = Screen.height / 2f + houseBottomUnits * Screen.height / 19.2f;
        // The button at the top of its pulse and of the tap's bounce.
        var (_, _, bottom, top) = Extent(Rect("PlayButton"));
        float centreY = (top + bottom) / 2;
        // Scaling spreads from the centre, so the half height is what grows: 100 px becomes 100 *
        // 1.07 * 1.2 = 128.4 px each way.
        float reach = (top - centreY) * 1.07f * 1.2f;
        Assert.True(centreY + reach < houseBottom, $"the play button reaches {centreY + reach:0} px, the house starts at {houseBottom:0} px");
        Assert.True(centreY - reach > 0f, "the play button runs off the bottom of the screen");
    }

    /// <summary>
    /// Asks the image to draw itself and returns the tint it passed on, so the button's state
    /// colours are included without painting any pixels.
    /// </summary>
    private static Color Drawn(Image image)
    {
        var capture = new TintCapture();
        image.DrawUi(capture, 1f);
        return capture.Tint;
    }

    private sealed class TintCapture : IDrawContext
    {
        /// <summary>
        /// Starts clear, so an image that draws nothing reads as alpha 0 and fails the solidity
        /// checks. When several calls set it, the last one wins.
        /// </summary>
        public Color Tint = Color.clear;
        public void Sprite(Sprite sprite, in Matrix3x2 transform, RectF rect, Color tint) => Tint = tint;
        public void FilledSprite(Sprite sprite, in Matrix3x2 transform, RectF rect, Color tint, FillMethod method, int origin, float amount, bool clockwise) => Tint = tint;
        public void Rect(in Matrix3x2 transform, RectF rect, Color color, float cornerRadius = 0f) => Tint = color;
        public void Circle(in Matrix3x2 transform, Vector2 centre, float radius, Color color) { }
        public void Text(string text, in Matrix3x2 transform, RectF box, float fontSize, Color color, Vector2 align) { }
        public void PushClip(in Matrix3x2 transform, RectF rect) { }
        public void PopClip() { }
    }
}
