/*
 * Checks hex text read as colours, a panel's anchors pulled in to the screen's safe area, and the
 * two buttons of the exit popup. The colour tests call ToColor directly. The other two make a
 * HeadlessHost before any object, because they read what its frames and its runtime do, and
 * dispose it when the test ends.
 */
using System.Numerics;
using Tamsel.Core.UI;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.Core.UI;

public class SmallComponentTests
{
    /// <summary>
    /// Text shorter than six digits is read as a number, not as digits from the left: "FFFF" is
    /// 0x0000FFFF, so red and green are 0 while blue and alpha are 255.
    /// </summary>
    [Theory]
    [InlineData("#FF000080", 1f, 0f, 0f, 128f / 255f)]
    [InlineData("00FF00", 0f, 1f, 0f, 1f)]
    [InlineData("FFFF", 0f, 0f, 1f, 1f)]
    [InlineData("#1a2b3c", 0x1a / 255f, 0x2b / 255f, 0x3c / 255f, 1f)]
    [InlineData("#00000000", 0f, 0f, 0f, 0f)]
    public void ToColor_ReadsRRGGBBAA_WithSixDigitsOpaque(string text, float r, float g, float b, float a)
    {
        var c = text.ToColor();
        Assert.Equal(r, c.r, 5);
        Assert.Equal(g, c.g, 5);
        Assert.Equal(b, c.b, 5);
        Assert.Equal(a, c.a, 5);
    }

    /// <summary>
    /// One leading # is allowed and a second is not. Nine digits do not fit in 32 bits, hence the
    /// overflow that the check accepts beside the format failure.
    /// </summary>
    [Theory]
    [InlineData("#GG0000")]
    [InlineData("red")]
    [InlineData("")]
    [InlineData("##FF0000")]
    [InlineData("123456789")]
    public void ToColor_FailsOnTextThatIsNotAnUnsigned32BitHexNumber(string text)
    {
        var e = Record.Exception(() => text.ToColor());
        Assert.True(e is FormatException or OverflowException, $"got {e?.GetType().Name ?? "no failure"}");
    }

    [Fact]
    public void GetSaveArea_MovesOnlyTheTopAndRightEdgesToTheSafeArea()
    {
        using var h = new HeadlessHost(nameof(GetSaveArea_MovesOnlyTheTopAndRightEdgesToTheSafeArea));
        var canvas = UiBuilder.Canvas("Canvas");
        var panel = UiBuilder.Rect(canvas.transform, "TopBar", Vector2.Zero, Vector2.Zero);
        panel.anchorMin = new Vector2(0f, 0.8f);
        panel.anchorMax = Vector2.One;
        var area = panel.gameObject.AddComponent<GetSaveArea>();

        h.Frame();
        Assert.Equal(Vector2.One, panel.anchorMax);

        // A notch of 120 pixels at the top, and 40 cut on the right.
        h.Runtime.Service<ScreenState>().SafeArea = new RectF(0, 0, 1040, 1800);
        h.Frame();
        // The screen is 1080 by 1920, so the cut edges land at about 0.963 and 0.9375.
        Assert.Equal(1040f / 1080f, panel.anchorMax.X, 5);
        Assert.Equal(1800f / 1920f, panel.anchorMax.Y, 5);
        Assert.Equal(new Vector2(0f, 0.8f), panel.anchorMin);
        Assert.Equal(panel.anchorMax, area.maxAnchor);
        Assert.Equal(new RectF(0, 0, 1040, 1800), area.safeArea);
    }

    [Fact]
    public void ExitPopup_MoreGamesOnlyCloses_ExitGameQuits()
    {
        using var h = new HeadlessHost(nameof(ExitPopup_MoreGamesOnlyCloses_ExitGameQuits));
        var popup = new GameObject("ExitPopup");
        var exit = popup.AddComponent<ExitPopup>();
        exit.popup = popup;
        exit.MoreGames();
        Assert.False(popup.activeSelf);
        Assert.False(h.Runtime.QuitRequested);
        exit.ExitGame();
        Assert.True(h.Runtime.QuitRequested);
    }
}
