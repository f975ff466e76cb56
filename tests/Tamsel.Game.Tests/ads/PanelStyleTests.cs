using Tamsel.Ads;
using Tamsel.Art;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.Ads;

/// <summary>The grown-up and promotion panels share the house's panel look: drawn icons, big keys, readable headers.</summary>
public class PanelStyleTests
{
    [Fact]
    public void HeaderTextStandsAtLeastThreeToOneOnEveryHeaderColour()
    {
        foreach (var header in new[] { PanelArt.HeaderPurple, PanelArt.HeaderBerry, PanelArt.HeaderTeal })
            Assert.True(PanelArt.Contrast(PanelArt.HeaderInk, header) >= 3f, $"{header}: {PanelArt.Contrast(PanelArt.HeaderInk, header):0.00}:1");
        // The measure itself: black on white is 21:1, a colour on itself 1:1.
        Assert.Equal(21f, PanelArt.Contrast(Color.black, Color.white), 1);
        Assert.Equal(1f, PanelArt.Contrast(PanelArt.HeaderBerry, PanelArt.HeaderBerry), 3);
    }

    [Fact]
    public void GatePanelAndPopupButtonsAreDrawnNotLetteredAndBigEnoughToTouch()
    {
        using var h = new HeadlessHost(nameof(GatePanelAndPopupButtonsAreDrawnNotLetteredAndBigEnoughToTouch));
        var kit = new FeedKit();
        kit.AddFeed();
        var canvas = UiBuilder.Canvas("Canvas");
        var panel = CrossPromotionBuilder.Build(canvas.transform);
        var popup = CrossPromotionBuilder.BuildOneTimePopup(canvas.transform);
        h.Frame();
        var problems = new List<string>();
        foreach (var b in canvas.gameObject.GetComponentsInChildren<Button>(includeInactive: true))
        {
            var size = ((RectTransform)b.transform).rect;
            if (MathF.Min(size.width, size.height) < 120f) problems.Add($"{b.name} is {size.width:0} x {size.height:0}");
            var image = (Image)b.targetGraphic!;
            if (image.sprite is null) problems.Add($"{b.name} is a flat fill");
            foreach (var t in b.gameObject.GetComponentsInChildren<Text>(includeInactive: true))
                if (t.text.Length > 0 && !t.text.All(char.IsDigit)) problems.Add($"{b.name} says '{t.text}' instead of showing a picture");
        }
        Assert.True(problems.Count == 0, string.Join("; ", problems));
        Assert.NotNull(panel);
        Assert.NotNull(popup);
    }
}
