/*
 * Builds the sounds in SoundBank and measures their samples, so that a silent, overlong,
 * duplicated or badly looping one fails by name. The tests go through the bank's own tables of
 * effects, voices, music and loops, so a new entry is covered without a change here. Other tests
 * pin the names that must exist and the way lookups behave; only the lookup test opens a host,
 * because it reads the log.
 */
using Tamsel.Engine;
using Tamsel.Sounds;

namespace Tamsel.Engine.Tests.Audio;

public class SoundBankTests
{
    /// <summary>
    /// The peak is the largest absolute value, so a negative swing counts as much as a positive
    /// one.
    /// </summary>
    private static (float peak, int length) Measure(AudioClip clip)
    {
        var s = clip.GetSamples();
        float peak = 0f;
        foreach (var x in s) peak = MathF.Max(peak, MathF.Abs(x));
        return (peak, s.Length);
    }

    [Fact]
    public void EveryEffectBuildsAShortAudibleClipThatNeverClips()
    {
        foreach (var (name, make) in SoundBank.Effects)
        {
            var clip = make();
            var (peak, length) = Measure(clip);
            Assert.True(length > 0, $"{name} is empty");
            Assert.Equal(clip.samples, length);
            // The lower bound catches clips that are silent or too faint, the upper one samples
            // beyond full scale.
            Assert.InRange(peak, 0.3f, 1f);
            Assert.True(clip.length <= (SoundBank.Loops.Contains(name) ? 8f : 4.5f), $"{name} lasts {clip.length} s");
        }
    }

    [Fact]
    public void EveryVoiceLineBuildsAndNoTwoSoundAlike()
    {
        var seen = new Dictionary<int, string>();
        foreach (var (name, make) in SoundBank.Voices)
        {
            var clip = make();
            var (peak, length) = Measure(clip);
            Assert.True(length > 0, $"{name} is empty");
            Assert.InRange(peak, 0.3f, 1f);
            Assert.InRange(clip.length, 0.2f, 3.5f);
            var s = clip.GetSamples();
            // The length and two samples stand for the whole clip, and the check above for an
            // empty clip keeps both indexes in range. HashCode is seeded per process, so these
            // values must not be stored or compared between runs.
            int fingerprint = HashCode.Combine(s.Length, s[s.Length / 3], s[s.Length / 2]);
            // The message is built even when the check passes, and then the key is absent, so it
            // uses TryGetValue where the indexer would throw.
            Assert.False(seen.ContainsKey(fingerprint), $"{name} sounds the same as {(seen.TryGetValue(fingerprint, out var o) ? o : "")}");
            seen[fingerprint] = name;
        }
    }

    [Fact]
    public void TheThreeTunesLoopForSixteenToThirtySecondsWithoutASeam()
    {
        Assert.Equal(3, SoundBank.Music.Count);
        foreach (var make in SoundBank.Music)
        {
            var clip = make();
            Assert.InRange(clip.length, 16f, 30f);
            var s = clip.GetSamples();
            var (peak, _) = Measure(clip);
            Assert.InRange(peak, 0.3f, 1f);
            // Across the loop point the wave moves no more than it does between any two neighbours.
            float maxStep = 0f;
            // The clip sets its own limit: if its largest step is 0.2, an end at -0.05 and a start
            // at 0.1 pass with a step of 0.15.
            for (int i = 1; i < s.Length; i++) maxStep = MathF.Max(maxStep, MathF.Abs(s[i] - s[i - 1]));
            Assert.True(MathF.Abs(s[0] - s[^1]) <= maxStep, $"{clip.name} jumps at its loop point");
        }
    }

    [Theory]
    [InlineData("TitleScreen")]
    [InlineData("Stele")]
    [InlineData("Play")]
    [InlineData("Buy")]
    [InlineData("NotCoins")]
    [InlineData("PopupDaily")]
    [InlineData("BuleParSampon")]
    public void NamesTheGameAsksForAreEffects(string name) => Assert.NotNull(SoundBank.Effect(name));

    [Theory]
    [InlineData("NotFood")]
    [InlineData("Full")]
    [InlineData("LevelUp")]
    [InlineData("GoodBoy")]
    [InlineData("WellDone3")]
    public void NamesTheGameAsksForAreVoiceLines(string name) => Assert.NotNull(SoundBank.Voice(name));

    [Fact]
    public void LoopsAreEffectsMadeToRepeat()
    {
        foreach (var name in SoundBank.Loops)
        {
            // Goes through the lookup, so a name in Loops that has no effect behind it fails here.
            var clip = SoundBank.Effect(name);
            Assert.NotNull(clip);
            var s = clip!.GetSamples();
            float maxStep = 0f;
            for (int i = 1; i < s.Length; i++) maxStep = MathF.Max(maxStep, MathF.Abs(s[i] - s[i - 1]));
            Assert.True(MathF.Abs(s[0] - s[^1]) <= maxStep, $"{name} jumps at its loop point");
        }
    }

    [Fact]
    public void LookupsAreExactAndCached()
    {
        using var h = new HeadlessHost(nameof(LookupsAreExactAndCached));
        Assert.Same(SoundBank.Effect("Play"), SoundBank.Effect("Play"));
        // Effects and voice lines are separate sets, so the same name may stand in both and gives
        // two different clips.
        Assert.NotSame(SoundBank.Effect("Coins"), SoundBank.Voice("Coins"));
        Assert.Null(SoundBank.Effect("play"));
        Assert.True(Log.Contains("'play'"));
        // The music factory itself must return the cached clip, not only MusicClip.
        Assert.Same(SoundBank.MusicClip(1), SoundBank.Music[1]());
        // With three tunes the valid indexes are 0 to 2.
        Assert.Throws<ArgumentOutOfRangeException>(() => SoundBank.MusicClip(3));
    }
}
