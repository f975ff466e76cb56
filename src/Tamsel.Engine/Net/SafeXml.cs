using System.Xml;

namespace Tamsel.Engine;

/// <summary>
/// XML from outside the game, parsed safely: document type declarations are refused outright (so no
/// entity can expand or reach out), no resolver ever loads anything, and the document size is capped.
/// Plus the few look-ups the feed readers need.
/// </summary>
public static class SafeXml
{
    public const int MaxCharacters = 4 * 1024 * 1024;

    private static XmlReaderSettings Settings() => new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        MaxCharactersInDocument = MaxCharacters,
        MaxCharactersFromEntities = 1024,
        IgnoreWhitespace = true,
        IgnoreProcessingInstructions = true,
    };

    /// <summary>
    /// Parses a whole document. Throws <see cref="XmlException"/> for malformed text and for any
    /// DTD; callers that only want a yes or no use <see cref="TryParse"/>.
    /// </summary>
    public static XmlDocument Parse(string xml)
    {
        ArgumentNullException.ThrowIfNull(xml);
        var doc = new XmlDocument { XmlResolver = null, PreserveWhitespace = false };
        using var text = new StringReader(xml);
        using var reader = XmlReader.Create(text, Settings());
        doc.Load(reader);
        return doc;
    }

    /// <summary>The document, or null with the reason in <paramref name="error"/>; never throws.</summary>
    public static bool TryParse(string? xml, out XmlDocument? document, out string? error)
    {
        document = null;
        error = null;
        if (xml is null) { error = "no text"; return false; }
        try { document = Parse(xml); return true; }
        catch (XmlException e) { error = e.Message; return false; }
    }

    /// <summary>The document element when it has this name, else null.</summary>
    public static XmlElement? Root(XmlDocument doc, string name) =>
        doc.DocumentElement is { } root && root.Name == name ? root : null;

    /// <summary>The first child element of <paramref name="parent"/> named <paramref name="name"/>, or null.</summary>
    public static XmlElement? Element(XmlNode? parent, string name)
    {
        if (parent is null) return null;
        for (var n = parent.FirstChild; n is not null; n = n.NextSibling)
            if (n is XmlElement e && e.Name == name) return e;
        return null;
    }

    /// <summary>
    /// Every child node in document order, comments included; whitespace between elements is not a
    /// node (the parser drops it).
    /// </summary>
    public static List<XmlNode> Children(XmlNode? parent)
    {
        var list = new List<XmlNode>();
        if (parent is null) return list;
        for (var n = parent.FirstChild; n is not null; n = n.NextSibling)
            if (n is not XmlWhitespace and not XmlSignificantWhitespace) list.Add(n);
        return list;
    }

    /// <summary>The text inside a node, or null for no node.</summary>
    public static string? InnerText(XmlNode? node) => node?.InnerText;

    /// <summary>The text of the first child element named <paramref name="name"/>, or null when there is none.</summary>
    public static string? ChildText(XmlNode? parent, string name) => Element(parent, name)?.InnerText;
}
