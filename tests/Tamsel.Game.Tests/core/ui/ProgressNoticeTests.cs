/*
 * Checks that a notice strip appears while the preferences store reports a write problem, survives
 * a scene change and goes away when the problem ends. UnwritableStore keeps values in a memory
 * store, so the game runs normally, and only its Problem text drives the notice. The test installs
 * the store, loads the title and then the house, and follows one strip object throughout.
 */
using Tamsel.Core.UI;
using Tamsel.Engine;
using Tamsel.Game.Tests.Core;

namespace Tamsel.Game.Tests.Core.UI;

public class ProgressNoticeTests
{
    /// <summary>A store that takes every value but says, while told to, that it cannot keep them.</summary>
    private sealed class UnwritableStore : IPrefsStore
    {
        private readonly MemoryPrefsStore _values = new();
        /// <summary>
        /// Null means the store can be written; any text is reported through WriteProblem. The
        /// setters work either way.
        /// </summary>
        public string? Problem;
        public string? WriteProblem => Problem;
        public bool TryGetInt(string key, out int value) => _values.TryGetInt(key, out value);
        public bool TryGetFloat(string key, out float value) => _values.TryGetFloat(key, out value);
        public bool TryGetString(string key, out string value) => _values.TryGetString(key, out value);
        public void SetInt(string key, int value) => _values.SetInt(key, value);
        public void SetFloat(string key, float value) => _values.SetFloat(key, value);
        public void SetString(string key, string value) => _values.SetString(key, value);
        public bool HasKey(string key) => _values.HasKey(key);
        public void DeleteKey(string key) => _values.DeleteKey(key);
        public void DeleteAll() => _values.DeleteAll();
    }

    [Fact]
    public void TheNoticeShowsWhileTheStoreCannotBeWrittenAndStaysAcrossScenes()
    {
        using var h = SaveKit.Host(nameof(TheNoticeShowsWhileTheStoreCannotBeWrittenAndStaysAcrossScenes));
        var store = new UnwritableStore { Problem = "attempt to write a readonly database" };
        // The store is swapped in before the first load, so the title scene already starts with
        // the problem present.
        h.Runtime.Service<PrefsService>().Use(store);
        GameSetup.RegisterScenes(h.Runtime.Scenes);
        h.LoadScene(Tamsel.Scenes.TitleScene.Name);

        var strip = GameObject.Find("ProgressNotice")!.transform.Find("Strip")!.gameObject;
        Assert.True(strip.activeInHierarchy);
        Assert.Equal(ProgressNotice.Headline, strip.transform.Find("Headline")!.GetComponent<Text>()!.text);
        // It catches no touch: nothing of it is a hit target.
        Assert.All(strip.GetComponentsInChildren<Graphic>(), g => Assert.False(g.raycastTarget));

        h.LoadScene(Tamsel.Scenes.HouseScene.Name);
        Assert.True(strip.activeInHierarchy);
        // Same reference as before the load: the notice was carried over, not rebuilt for the new
        // scene.
        Assert.Same(strip, GameObject.FindObjectOfType<ProgressNotice>()!.strip);

        store.Problem = null;
        // One frame is enough, with no load or call to the notice, so it follows the store's state
        // while running.
        h.Frame();
        Assert.False(strip.activeInHierarchy);
    }
}
