namespace Tamsel.Ads;

public partial class MoreGamesXML
{
    /// <summary>One feed entry: a picture address and the address its tap opens. Either may be missing.</summary>
    public struct MoreGamesData
    {
        public string? imageURL;
        public string? linkURL;
    }
}
