/*
 * Checks the XML helper on three kinds of input: a well-formed feed, documents with a DTD, and
 * malformed text. Parse throws an XmlException on bad input, while TryParse returns false with an
 * error message, so the failure tests put the same text through both. The lookup helpers give null
 * when something is absent, which lets calls be chained without a check at each step.
 */
using System.Xml;

namespace Tamsel.Engine.Tests.Net;

public class SafeXmlTests
{
    /// <summary>
    /// The raw string drops the common indentation, so the XML declaration stands at the very
    /// start, where XML requires it.
    /// </summary>
    private const string Feed = """
        <?xml version="1.0" encoding="utf-8"?>
        <data>
          <game><portrait>https://cdn.example.com/a.png</portrait><link>https://store.example.com/a</link></game>
          <!-- a comment is a node too -->
          <other><link>https://store.example.com/b</link><link>second</link></other>
        </data>
        """;

    [Fact]
    public void ReadsTheFeedShape()
    {
        var doc = SafeXml.Parse(Feed);
        var root = SafeXml.Root(doc, "data");
        Assert.NotNull(root);
        Assert.Null(SafeXml.Root(doc, "games"));
        var entries = SafeXml.Children(root);
        // The game, the comment and the other element. Whitespace between them is not counted, and
        // the indexes below rely on that.
        Assert.Equal(3, entries.Count);
        Assert.IsAssignableFrom<XmlComment>(entries[1]);
        Assert.Equal("https://cdn.example.com/a.png", SafeXml.ChildText(entries[0], "portrait"));
        Assert.Null(SafeXml.ChildText(entries[2], "portrait"));
        // This entry has two links, and the first one wins.
        Assert.Equal("https://store.example.com/b", SafeXml.ChildText(entries[2], "link"));
        Assert.Null(SafeXml.ChildText(entries[1], "link"));
        Assert.Equal("https://store.example.com/a", SafeXml.InnerText(SafeXml.Element(entries[0], "link")));
        Assert.Null(SafeXml.InnerText(null));
        Assert.Empty(SafeXml.Children(SafeXml.Root(SafeXml.Parse("<data>\n  \n</data>"), "data")));
    }

    [Theory]
    // An entity that expands a billion-fold.
    [InlineData("<?xml version=\"1.0\"?><!DOCTYPE lolz [<!ENTITY lol \"lol\"><!ENTITY lol2 \"&lol;&lol;&lol;&lol;&lol;&lol;&lol;&lol;&lol;&lol;\">]><data>&lol2;</data>")]
    // An entity that reads a local file.
    [InlineData("<?xml version=\"1.0\"?><!DOCTYPE data [<!ENTITY x SYSTEM \"file:///etc/passwd\">]><data>&x;</data>")]
    // A DTD fetched from elsewhere.
    [InlineData("<!DOCTYPE data SYSTEM \"https://example.com/evil.dtd\"><data/>")]
    public void AnyDtdIsRefused(string xml)
    {
        // The last case uses no entity at all, so the DOCTYPE alone is enough for refusal.
        Assert.Throws<XmlException>(() => SafeXml.Parse(xml));
        Assert.False(SafeXml.TryParse(xml, out var doc, out var error));
        Assert.Null(doc);
        Assert.Contains("DTD", error);
    }

    [Theory]
    [InlineData("<data><game></data>")]
    [InlineData("")]
    [InlineData("not xml at all")]
    [InlineData("<data/><data/>")]
    public void MalformedTextIsAFailureNotACrash(string xml)
    {
        Assert.Throws<XmlException>(() => SafeXml.Parse(xml));
        Assert.False(SafeXml.TryParse(xml, out _, out var error));
        Assert.False(string.IsNullOrEmpty(error));
        // Null is reported as a failure too, without throwing.
        Assert.False(SafeXml.TryParse(null, out _, out _));
    }
}
