using Tamsel.Ads;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.Ads;

/// <summary>Canned feed files and pictures in place of the content server, counted by address.</summary>
internal sealed class FeedKit
{
    public const string InterstitialUrl = "https://feed.test/mobileGameAd-kip.xml";
    public const string GamesUrl = "https://feed.test/mobileGameAd2-kip.xml";

    public readonly Dictionary<string, string?> files = new();
    public readonly List<string> fetched = new();
    public readonly List<string> pictures = new();

    public static string Feed(string imageName, int count, Func<int, bool>? withImage = null) =>
        "<data>" + string.Concat(Enumerable.Range(0, count).Select(i =>
            $"<game>{((withImage ?? (_ => true))(i) ? $"<{imageName}>https://img.test/{imageName}{i}.png</{imageName}>" : "")}<link>https://store.test/game{i}</link></game>")) + "</data>";

    /// <summary>A PNG header big enough for its size to be read.</summary>
    public static byte[] Png(int w, int h)
    {
        var b = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(b, 0);
        b[16] = (byte)(w >> 24); b[17] = (byte)(w >> 16); b[18] = (byte)(w >> 8); b[19] = (byte)w;
        b[20] = (byte)(h >> 24); b[21] = (byte)(h >> 16); b[22] = (byte)(h >> 8); b[23] = (byte)h;
        return b;
    }

    public MoreGamesXML AddFeed()
    {
        var feed = new GameObject("MoreGamesXML").AddComponent<MoreGamesXML>();
        feed.interstitialGamesURL = InterstitialUrl;
        feed.moreGamesURL = GamesUrl;
        OutboundLinks.Allow("store.test");
        feed.fetch = url =>
        {
            lock (fetched) fetched.Add(url);
            return Task.FromResult(files.TryGetValue(url, out var t) ? t : null);
        };
        Runtime.Current.Service<PromoPicture.Source>().fetch = url =>
        {
            pictures.Add(url);
            return Task.FromResult<byte[]?>(url.Contains("broken", StringComparison.Ordinal) ? null : Png(200, 100));
        };
        return feed;
    }

    /// <summary>Starts a read and runs frames until it is in.</summary>
    public static void Read(HeadlessHost h, MoreGamesXML feed)
    {
        feed.LoadXML();
        Assert.True(FramesUntil(h, () => !feed.isReading));
    }

    /// <summary>
    /// Runs frames until the condition holds, at most <paramref name="maxFrames"/>. The feed reads run
    /// on pool threads and headless frames go by far faster than a worker may take to start, so after
    /// each frame that did not do it the reads in flight are waited for (their completion is the
    /// event; the long cap only keeps a broken read from hanging the suite), and the next frame sees
    /// them done. Pictures come from the kit's fetch, on the main thread.
    /// </summary>
    public static bool FramesUntil(HeadlessHost h, Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            h.Frame();
            if (condition()) return true;
            var reads = h.Runtime.FindObjectsOfType<MoreGamesXML>().Select(f => f.readingTask).OfType<Task>().ToArray();
            if (reads.Length > 0) Task.WaitAll(reads, TimeSpan.FromSeconds(30));
        }
        return condition();
    }
}
