/*
 * Checks the sound tables from both sources: those named in code and those read from the content
 * file. Valid tables must resolve each name to a clip in SoundBank and build players with audio
 * sources. Faulty ones must fail with an exception that names the file and the field, or the
 * unknown name. The parsing tests hand JSON text straight to ContentLoader.Parse, so they need no
 * file of their own.
 */
using Tamsel.Content;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Sounds;

namespace Tamsel.Game.Tests.Core.Audio;

public class SoundTablesTests
{
    [Fact]
    public void EveryEffectNameIsMadeByOneRecipeTable()
    {
        // Names are the game's own: two games giving one name two sounds would silently lose one.
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        // Each name is stored with the index of the table that first held it. The message is built
        // after TryAdd, so on a clash the lookup finds the earlier table and the text shows both
        // indexes. The comparison is ordinal, so names that differ only in case count as
        // different.
        for (int t = 0; t < SoundBank.EffectTables.Length; t++)
            foreach (var name in SoundBank.EffectTables[t].Keys)
                Assert.True(seen.TryAdd(name, t), $"effect '{name}' is in recipe tables {(seen.TryGetValue(name, out var first) ? first : -1)} and {t}");
    }

    [Fact]
    public void TheSoundsFileLoadsAndEverySceneBuildsItsPlayersWithClips()
    {
        using var h = AudioKit.Host(nameof(TheSoundsFileLoadsAndEverySceneBuildsItsPlayersWithClips));
        Assert.Contains(SoundTables.File, ContentLoader.Files);
        var content = SoundTables.Content;
        Assert.True(SoundTables.HasScene("Title") && SoundTables.HasScene("HouseMain"));

        foreach (var scene in content.scenes.Keys)
        {
            var (effects, voices) = SoundTables.AddSceneSounds(scene);
            Assert.All(effects.Sounds, s => Assert.True(s.Clip is not null && s.AudioSource != null, $"{scene}: {s.name}"));
            Assert.All(voices.sounds, s => Assert.True(s.Clip is not null && s.AudioSource != null, $"{scene}: {s.name}"));
            // Both players go before the next scene is built. VoiceManager allows one live player,
            // and a second one removes itself without creating its audio sources, which would fail
            // the checks on the next pass.
            EngineObject.Destroy(effects.gameObject);
            EngineObject.Destroy(voices.gameObject);
        }
        var title = SoundTables.SceneEffects("Title");
        // The sequence comparison also fixes the order of the entries, not just which names are
        // present.
        Assert.Equal(["TitleScreen", "Stele", "Play"], title.Select(s => s.name));
        Assert.Throws<ArgumentException>(() => SoundTables.SceneEffects("NoSuchScene"));
    }

    [Fact]
    public void TablesInCodeTakeTheBanksClipsAndLoops_AndRefuseUnknownNames()
    {
        using var h = new HeadlessHost(nameof(TablesInCodeTakeTheBanksClipsAndLoops_AndRefuseUnknownNames));
        var table = SoundTables.Effects("Purr", "Play");
        Assert.Same(SoundBank.Effect("Purr"), table[0].Clip);
        // The loop flag comes from the bank for each sound: "Purr" loops and "Play" does not.
        // Volume and pitch are 1 when a table is made from names alone.
        Assert.Equal((true, false), (table[0].loop, table[1].loop));
        Assert.Equal((1f, 1f), (table[1].volume, table[1].pitch));
        Assert.NotSame(table[0], SoundTables.Effects("Purr")[0]); // each table has its own entries

        Assert.Same(SoundBank.Voice("LevelUp"), SoundTables.Voices("LevelUp")[0].Clip);
        // One good name beside a misspelt one: the whole table is refused, and the message has to
        // contain the wrong name.
        var e = Assert.Throws<ArgumentException>(() => SoundTables.Effects("Play", "Pley"));
        Assert.Contains("Pley", e.Message);
        Assert.Throws<ArgumentException>(() => SoundTables.Voices("Play")); // an effect, not a line
    }

    /// <summary>
    /// Each row gives the JSON, the path expected in the exception and a fragment of its message.
    /// Indexes in the path count from 0, so with "Play" at 0 and 2 the repeat at effects[2] is
    /// blamed, not the first use. A misspelt member is reported under its own wrong name, while an
    /// entry with no name is reported at the entry itself. The last row is cut off in mid-array and
    /// must still give the path reached.
    /// </summary>
    [Theory]
    [InlineData("""{"scenes":{"S":{"effects":[{"name":"Pley"}],"voices":[]}}}""", "$.scenes.S.effects[0].name", "no effect named \"Pley\"")]
    [InlineData("""{"scenes":{"S":{"effects":[],"voices":[{"name":"Play"}]}}}""", "$.scenes.S.voices[0].name", "no voice line named \"Play\"")]
    [InlineData("""{"scenes":{"S":{"effects":[{"name":"Play"},{"name":"Buy"},{"name":"Play"}],"voices":[]}}}""", "$.scenes.S.effects[2].name", "already in this table")]
    [InlineData("""{"scenes":{"S":{"effects":[{"name":"Play","volume":1.5}],"voices":[]}}}""", "$.scenes.S.effects[0].volume", "not a volume")]
    [InlineData("""{"scenes":{"S":{"effects":[{"name":"Play","pitch":0}],"voices":[]}}}""", "$.scenes.S.effects[0].pitch", "not a pitch")]
    [InlineData("""{"musicVolume":0,"scenes":{}}""", "$.musicVolume", "not a volume")]
    [InlineData("""{"scenes":{"S":{"effects":[{"name":"Play","volme":0.5}],"voices":[]}}}""", "$.scenes.S.effects[0].volme", "could not be mapped")]
    [InlineData("""{"scenes":{"S":{"effects":[{"name":"Play","loop":"yes"}],"voices":[]}}}""", "$.scenes.S.effects[0].loop", "could not be converted")]
    [InlineData("""{"scenes":{"S":{"effects":[{"volume":0.5}],"voices":[]}}}""", "$.scenes.S.effects[0]", "name")]
    [InlineData("""{"scenes":{"S":{"effects":null,"voices":[]}}}""", "$.scenes.S.effects", "missing")]
    [InlineData("""{"scenes":{"S":{"effects":[""", "$.scenes.S.effects[0]", "line 1")]
    public void AFaultyTableIsRefusedNamingTheFileAndTheField(string json, string field, string problem)
    {
        using var h = new HeadlessHost(nameof(AFaultyTableIsRefusedNamingTheFileAndTheField));
        var e = Assert.Throws<ContentException>(() => ContentLoader.Parse<SoundsContent>(SoundTables.File, json));
        Assert.Equal("content/sounds.json", e.File);
        Assert.Equal(field, e.Field);
        Assert.Contains(problem, e.Message);
        Assert.Contains("content/sounds.json", e.Message);
    }

    [Fact]
    public void AContentFileThatIsNotEmbeddedIsNamedInTheFailure()
    {
        using var h = new HeadlessHost(nameof(AContentFileThatIsNotEmbeddedIsNamedInTheFailure));
        // The loader is given the bare name, and the exception reports it with the folder in
        // front: "nothing.json" becomes "content/nothing.json".
        var e = Assert.Throws<ContentException>(() => ContentLoader.Load<SoundsContent>("nothing.json"));
        Assert.Equal("content/nothing.json", e.File);
    }
}
