using Tamsel.Content;

namespace Tamsel.Ads;

/// <summary>
/// The file <c>content/links.json</c>: the store, social and developer pages the grown-up buttons open,
/// and the hosts any outbound link may go to. Checked when read: every page is an https address on one
/// of the allowed hosts, so a typo cannot send a child anywhere else.
/// </summary>
public sealed class LinksContent : IValidatedContent
{
    public const string File = "links.json";

    /// <summary>The store's details page, to which the application's identifier is added.</summary>
    public string storeDetails = "";
    public string facebook = "";
    public string instagram = "";
    public string developerPage = "";
    public string developerPageIos = "";
    public List<string> allowedHosts = new();

    public void Validate(string file)
    {
        if (allowedHosts is null || allowedHosts.Count == 0) throw new ContentException(file, "$.allowedHosts", "needs at least one host");
        for (int i = 0; i < allowedHosts.Count; i++)
            if (string.IsNullOrWhiteSpace(allowedHosts[i]) || allowedHosts[i].Contains('/'))
                throw new ContentException(file, $"$.allowedHosts[{i}]", "is not a host name");
        Check(file, "storeDetails", storeDetails + "app");
        Check(file, "facebook", facebook);
        Check(file, "instagram", instagram);
        Check(file, "developerPage", developerPage);
        Check(file, "developerPageIos", developerPageIos);
    }

    private void Check(string file, string field, string? url)
    {
        if (!OutboundLinks.IsAllowed(url, allowedHosts, out var why)) throw new ContentException(file, "$." + field, why);
    }
}
