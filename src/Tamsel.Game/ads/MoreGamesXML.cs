using System.Xml;
using Tamsel.Core;
using Tamsel.Engine;

namespace Tamsel.Ads;

/// <summary>
/// Reads the two cross-promotion files (the interstitial list and the more-games list) from the
/// content server into two lists that outlive scene loads (one pair per run).
/// <para>The fetch never holds a frame: <see cref="LoadXML"/> starts both downloads on a worker (the
/// interstitial file, then the more-games file, through the safe client with its time-out and size cap)
/// and returns; the component's update takes the texts back on the main thread and parses them there.
/// <see cref="isReading"/> is true meanwhile, and the list loaders wait on it, so to them the read looks
/// as one step, as a blocking read would. A machine without a network fails both reads quickly: the
/// lists stay empty (null) and nothing shows.</para>
/// <para><see cref="xmlLoaded"/> keeps the result of the more-games read only, so a failed more-games
/// read makes the next <see cref="LoadXML"/> read both files again, and a failed interstitial read
/// followed by a good more-games read is not retried in this scene.</para>
/// </summary>
public partial class MoreGamesXML : Component
{
    private const string Server = "https://promo.tamsel.example/";

    private sealed class Lists
    {
        public MoreGamesData[]? moreGames;
        public MoreGamesData[]? interstitial;
    }

    public string moreGamesURL = Server + "mobileGameAd2-kip.xml";
    public string interstitialGamesURL = Server + "mobileGameAd-kip.xml";
    public string moreGamesURL_ios = Server + "mobileGameAd2-kip.xml";
    public string interstitialGamesURL_ios = Server + "mobileGameAd-kip.xml";
    public string games_url = "";
    public string interstitial_url = "";
    public XmlDocument? xmlDoc;
    public XmlNode? root;

    /// <summary>Result of the last more-games read in this scene; false until one succeeded.</summary>
    public bool xmlLoaded;

    /// <summary>Fetches one file's text, or null on any failure; tests swap it for canned texts.</summary>
    internal Func<string, Task<string?>>? fetch;

    private Task<(string? interstitial, string? games)>? _reading;

    /// <summary>The component of the current scene (the last one created); null before one.</summary>
    public static MoreGamesXML Instance
    {
        get => RunInstance<MoreGamesXML>.Get()!;
        private set => RunInstance<MoreGamesXML>.Set(value);
    }

    private static Lists L => Runtime.Current.Service<Lists>();

    /// <summary>The more-games list; null until a read succeeded, and again after a failed one.</summary>
    public static MoreGamesData[]? moreGamesData { get => L.moreGames; set => L.moreGames = value; }

    /// <summary>The interstitial list; null until a read succeeded, and again after a failed one.</summary>
    public static MoreGamesData[]? interstitialGameData { get => L.interstitial; set => L.interstitial = value; }

    /// <summary>True from a <see cref="LoadXML"/> that started the downloads until their texts were read.</summary>
    public bool isReading => _reading is not null;

    /// <summary>The read in flight on its worker, for tests to wait on rather than watch the clock.</summary>
    internal Task? readingTask => _reading;

    protected override void Awake() => Instance = this;

    protected override void Update()
    {
        if (_reading is { IsCompleted: true }) FinishReading();
    }

    /// <summary>
    /// Makes sure both lists are read: nothing when the last read succeeded or one is in flight; else
    /// starts reading both files and returns at once (see the class summary).
    /// </summary>
    public void LoadXML()
    {
        if (xmlLoaded || _reading is not null) return;
        try
        {
            games_url = moreGamesURL;
            interstitial_url = interstitialGamesURL;
            xmlDoc = new XmlDocument { XmlResolver = null };
            // The client is taken here, on the main thread: services are not made from a worker.
            var client = SafeHttpClient.Instance;
            var fetcher = fetch ?? (url => client.GetTextAsync(url));
            string first = interstitial_url, second = games_url;
            _reading = Task.Run(async () => (await fetcher(first).ConfigureAwait(false), await fetcher(second).ConfigureAwait(false)));
        }
        catch (Exception e)
        {
            Log.Warning($"{nameof(MoreGamesXML)}: could not start reading the feed ({e.Message})");
            _reading = null;
        }
    }

    private void FinishReading()
    {
        var task = _reading!;
        _reading = null;
        string? interstitialText = null, gamesText = null;
        if (task.IsCompletedSuccessfully) (interstitialText, gamesText) = task.Result;
        else Log.Warning($"{nameof(MoreGamesXML)}: the feed read failed ({task.Exception?.GetBaseException().Message})");
        var interstitial = interstitialGameData;
        var games = moreGamesData;
        ReadInto(interstitial_url, interstitialText, ref interstitial, "portrait");
        ReadInto(games_url, gamesText, ref games, "image");
        interstitialGameData = interstitial;
        moreGamesData = games;
    }

    private void ReadInto(string url, string? text, ref MoreGamesData[]? target, string imageName)
    {
        target = ParseGamesData(text, imageName, url, out var doc);
        xmlDoc = doc ?? xmlDoc;
        root = doc is null ? null : SafeXml.Root(doc, "data");
        xmlLoaded = target is not null;
    }

    /// <summary>
    /// Reads one feed file already fetched into <paramref name="moreXMLGamesData"/>, <paramref name="imageName"/>
    /// naming the picture element ("portrait" or "image"); a null text is a failed fetch.
    /// </summary>
    public void LoadXMLGamesData(string url, string? text, ref MoreGamesData[]? moreXMLGamesData, string imageName) =>
        ReadInto(url, text, ref moreXMLGamesData, imageName);

    /// <summary>
    /// The entries of one feed text: one for every child node of the document element <c>data</c>, in
    /// order, each with the text of its first <paramref name="imageName"/> and <c>link</c> child
    /// elements (null when missing). Null for no text, malformed XML, a DTD or another document
    /// element; malformed text is logged (a failed fetch was logged by the client already).
    /// </summary>
    public static MoreGamesData[]? ParseGamesData(string? text, string imageName, string url, out XmlDocument? document)
    {
        document = null;
        if (text is null) return null;
        if (!SafeXml.TryParse(text, out document, out var error))
        {
            Log.Warning($"{nameof(MoreGamesXML)}: {url} is not a readable feed ({error}); nothing of it is shown");
            return null;
        }
        var data = SafeXml.Root(document!, "data");
        if (data is null)
        {
            Log.Warning($"{nameof(MoreGamesXML)}: {url} has no 'data' document element; nothing of it is shown");
            return null;
        }
        var nodes = SafeXml.Children(data);
        var list = new MoreGamesData[nodes.Count];
        for (int i = 0; i < nodes.Count; i++)
        {
            list[i].imageURL = SafeXml.ChildText(nodes[i], imageName);
            list[i].linkURL = SafeXml.ChildText(nodes[i], "link");
        }
        return list;
    }
}
