using Tamsel.Engine;

namespace Tamsel.Engine.Tests.Rendering;

public class TextLayoutTests
{
    [Theory]
    // Each letter and space is 10 px wide at size 10.
    [InlineData("aa bb cc", 55f, new[] { "aa bb", "cc" })]
    [InlineData("aa bb cc", 0f, new[] { "aa bb cc" })]               // no width: never wraps
    [InlineData("aa\nbb cc", 1000f, new[] { "aa", "bb cc" })]         // newline always breaks
    [InlineData("aaaaaaaa bb", 30f, new[] { "aaaaaaaa", "bb" })]      // a long word overflows whole
    [InlineData("aa   bb", 25f, new[] { "aa", "bb" })]               // spaces at the wrap are dropped
    [InlineData("", 50f, new[] { "" })]
    public void BreaksAtNewlinesAndAtSpacesPastTheWidth(string text, float width, string[] expected)
    {
        using var h = new HeadlessHost(nameof(BreaksAtNewlinesAndAtSpacesPastTheWidth));
        var lines = new List<TextLine>();
        TextLayout.Layout(TestFont.Solid(10), text, 10f, width, lines);
        var got = lines.Select(l => text.Substring(l.Start, l.Length)).ToArray();
        Assert.Equal(expected, got);
    }

    [Fact]
    public void LineWidthsScaleWithFontSize()
    {
        using var h = new HeadlessHost(nameof(LineWidthsScaleWithFontSize));
        var lines = new List<TextLine>();
        TextLayout.Layout(TestFont.Solid(10), "ab cd", 20f, 90f, lines);
        Assert.Equal(2, lines.Count);
        Assert.Equal(40f, lines[0].Width, 3);
        Assert.Equal(40f, lines[1].Width, 3);
    }
}
