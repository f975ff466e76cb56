/*
 * Runs the effect player in a headless host, where game time moves on only through h.Frame,
 * h.Frames and h.RunSeconds, so durations and rate limits can be checked exactly. A test builds a
 * manager from a table of silent clips, calls its operations by entry name and reads the result
 * from the entry's audio source. One-shots show up in oneShotCount, sounds started on the source
 * itself in isPlaying and time. The sound setting lives in the save record, which is why the host
 * from AudioKit brings a save manager.
 */
using System.Collections;
using Audio.Manager;
using Tamsel.Core;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.Core.Audio;

public class AudioManagerTests
{
    /// <summary>
    /// Taken from the manager so that the gap checks follow its limit. The count of four sounds in
    /// the rate test still assumes half a second.
    /// </summary>
    private const float RepeatLimit = AudioManager.RepeatLimit;

    [Fact]
    public void AwakeGivesEachEntryItsOwnSourceSetFromTheEntry_AndTheNewestManagerIsTheInstance()
    {
        using var h = AudioKit.Host(nameof(AwakeGivesEachEntryItsOwnSourceSetFromTheEntry_AndTheNewestManagerIsTheInstance));
        var table = new[] { AudioKit.Entry("A", volume: 0.4f, loop: true), AudioKit.Entry("B") };
        // Set before the manager is added, because Awake copies the entry's values into its
        // source.
        table[1].pitch = 1.5f;
        var first = SoundTables.AddAudioManager(table);
        var a = table[0].AudioSource!;
        var b = table[1].AudioSource!;

        Assert.NotSame(a, b);
        Assert.Same(first.gameObject, a.gameObject);
        Assert.Same(table[0].Clip, a.clip);
        Assert.Equal((0.4f, true, 1f), (a.volume, a.loop, a.pitch));
        Assert.Equal((1f, false, 1.5f), (b.volume, b.loop, b.pitch));
        Assert.False(a.isPlaying); // nothing plays until asked, even looping entries

        var second = AudioKit.Effects("A");
        Assert.Same(second, AudioManager.Instance);
        Assert.True(first != null, "an earlier manager is not removed");
        EngineObject.Destroy(second.gameObject);
        // Removing the newest manager clears Instance; it does not fall back to the earlier one,
        // though that still exists.
        Assert.Null(AudioManager.Instance);
    }

    [Fact]
    public void OnlyTheFirstOfTwoEntriesWithOneNameIsEverPlayed_AndCaseMatters()
    {
        using var h = AudioKit.Host(nameof(OnlyTheFirstOfTwoEntriesWithOneNameIsEverPlayed_AndCaseMatters));
        var audio = AudioKit.Effects("X", "X", "x");
        var first = audio.Sounds[0].AudioSource!;
        var second = audio.Sounds[1].AudioSource!;

        // All three calls must find the same entry, the first exact match. The second "X" and the
        // lower-case "x" stay silent.
        audio.PlaySfx("X", 0.5f);
        audio.PlaySfxNormal("X");
        audio.PlaySfxLoop("X");

        // PlaySfx alone adds to this count; the other two start the source itself, which isPlaying
        // shows.
        Assert.Equal(1, first.oneShotCount);
        Assert.True(first.isPlaying);
        Assert.Equal(0, second.oneShotCount);
        Assert.False(second.isPlaying);
        Assert.False(audio.Sounds[2].AudioSource!.isPlaying);
    }

    [Fact]
    public void PlaySfxSetsTheVolumeThatPlaySfxNormalThenKeeps_AndOneShotsOverlap()
    {
        using var h = AudioKit.Host(nameof(PlaySfxSetsTheVolumeThatPlaySfxNormalThenKeeps_AndOneShotsOverlap));
        var audio = AudioKit.Effects("X");
        var source = audio.Source("X");

        audio.PlaySfx("X", 0.3f);
        // Three frames into a 5 s clip, so the first one-shot is still sounding when the second
        // starts.
        h.Frames(3);
        audio.PlaySfx("X", 0.3f);
        Assert.Equal(2, source.oneShotCount); // the second did not cut the first

        // Takes no volume argument, so the 0.3 left on the source by PlaySfx still applies.
        audio.PlaySfxNormal("X");
        Assert.True(source.isPlaying);
        Assert.Equal(0.3f, source.volume);
        audio.PlaySfxFromButton("X");
        Assert.Equal(0.3f, source.volume);
    }

    [Fact]
    public void PlaySfxInUpdateAskedEveryFrameSoundsOnceAHalfSecondAtMost()
    {
        using var h = AudioKit.Host(nameof(PlaySfxInUpdateAskedEveryFrameSoundsOnceAHalfSecondAtMost));
        var audio = AudioKit.Effects("Brush");
        var entry = audio.Find("Brush")!;
        var source = entry.AudioSource!;

        // The timer starts at 0, so a run's first half second lets nothing through.
        h.RunSeconds(0.3f);
        // 0.3 s have passed since the timer's 0, which is not more than the limit, so the request
        // is dropped.
        audio.PlaySfxInUpdate("Brush");
        Assert.Equal(0, source.oneShotCount);

        h.RunSeconds(0.7f);
        var accepted = new List<float>();
        // 120 frames are 2 s. With gaps of 30 or 31 frames the fourth sound comes at frame 93 at
        // the latest, and a fifth at frame 120 at the earliest, just after the loop. Four is
        // therefore right however the rounding falls.
        for (int frame = 0; frame < 120; frame++)
        {
            // The timer moves when a request is let through, so comparing it before and after
            // tells an accepted request from a dropped one.
            float before = entry.soundTimer;
            audio.PlaySfxInUpdate("Brush");
            if (entry.soundTimer != before) accepted.Add(Time.time);
            h.Frame();
        }

        Assert.Equal(4, accepted.Count);
        Assert.Equal(4, source.oneShotCount); // dropped requests were not queued
        for (int i = 1; i < accepted.Count; i++)
        {
            // Strictly more than half a second, and the first frame that is: 30 or 31 frames of
            // 1/60 s, as float rounding of the running game time falls.
            float gap = accepted[i] - accepted[i - 1];
            Assert.True(gap > RepeatLimit, $"gap {gap}");
            // At most one frame past the limit, with a hundredth of a frame to spare for rounding.
            Assert.True(gap <= RepeatLimit + 1.01f / 60f, $"gap {gap}");
        }
    }

    [Fact]
    public void AFadeLeavesTheSourceAtVolume0UntilAnOperationSetsAVolumeAgain()
    {
        using var h = AudioKit.Host(nameof(AFadeLeavesTheSourceAtVolume0UntilAnOperationSetsAVolumeAgain));
        var audio = AudioKit.Effects("X");
        var source = audio.Source("X");
        // Differs from 1 to show that the fade starts at full volume and not at the volume it
        // finds.
        source.volume = 0.4f;

        // StartCoroutine runs the routine up to its first wait at once, so the volume and the
        // one-shot can be checked before a frame has passed.
        audio.StartCoroutine(audio.PlaySfxWithFade("X", 1f));
        Assert.Equal(1f, source.volume);
        Assert.Equal(1, source.oneShotCount);
        h.RunSeconds(0.5f);
        // Half of a linear fade from 1 to 0. The margin of 0.02 is a little more than one frame's
        // step of about 0.017.
        Assert.InRange(source.volume, 0.48f, 0.52f);
        h.RunSeconds(0.55f);
        Assert.Equal(0f, source.volume);

        // None of these three sets a volume, so they play on a source at 0 and cannot be heard. A
        // caller that wants sound after a fade has to go through an operation with a volume, as
        // PlaySfx does below.
        audio.PlaySfxNormal("X");
        audio.PlaySfxLoop("X");
        audio.PlaySfxFromButton("X");
        Assert.True(source.isPlaying);
        Assert.Equal(0f, source.volume);

        audio.PlaySfx("X", 0.7f);
        Assert.Equal(0.7f, source.volume);
    }

    [Fact]
    public void PlaySfxLoopTwiceStartsTheLoopOnce_AndStopSfxLoopStopsItWithSoundOff()
    {
        using var h = AudioKit.Host(nameof(PlaySfxLoopTwiceStartsTheLoopOnce_AndStopSfxLoopStopsItWithSoundOff));
        var table = new[] { AudioKit.Entry("Purr", 1f, loop: true) };
        var audio = SoundTables.AddAudioManager(table);
        var source = audio.Source("Purr");

        audio.PlaySfxLoop("Purr");
        // Half a clip past the first repeat of the 1 s loop. The position is then well away from
        // 0, so a restart would show.
        h.RunSeconds(1.5f);
        float position = source.time;
        audio.PlaySfxLoop("Purr");
        Assert.Equal(position, source.time); // not restarted
        Assert.True(source.isPlaying, "a looping entry repeats past its clip's end");

        AudioKit.SetSound(false);
        // Stopping is not tied to the sound setting; otherwise a loop would play on after the
        // player had switched sound off.
        audio.StopSfxLoop("Purr");
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void StopSfxAndPauseSfxNormalStillWorkAfterSoundIsSwitchedOff()
    {
        using var h = AudioKit.Host(nameof(StopSfxAndPauseSfxNormalStillWorkAfterSoundIsSwitchedOff));
        var audio = AudioKit.Effects("Rain", "Shampoo");
        audio.PlaySfxNormal("Rain");
        audio.PlaySfxNormal("Shampoo");
        h.RunSeconds(0.5f);

        // Switched off after both sounds have started, since with sound off they would not have
        // started at all.
        AudioKit.SetSound(false);
        audio.StopSfx("Rain");
        audio.PauseSfxNormal("Shampoo");
        // The position is compared again half a second later: a paused source must hold it.
        float held = audio.Source("Shampoo").time;
        h.RunSeconds(0.5f);

        Assert.False(audio.Source("Rain").isPlaying);
        Assert.False(audio.Source("Shampoo").isPlaying);
        Assert.Equal(held, audio.Source("Shampoo").time);
    }

    /// <summary>
    /// The flag says whether the operation respects the sound setting. The last three play even
    /// with sound off. A new operation needs a row here and a case in the switch below.
    /// </summary>
    public static TheoryData<string, bool> Operations => new()
    {
        { "PlaySfx", true },
        { "PlaySfxFromButton", true },
        { "PlaySfxLoop", true },
        { "PlaySfxNormal", true },
        { "PlaySfxNormalWithInPlayCheck", true },
        { "PlaySfxNormalInUpdate", true },
        { "PlaySfxInUpdate", true },
        { "PlaySfxWithoutRepeating", true },
        { "PlaySfxWithDelay", true },
        { "PlaySfxWithFade", true },
        { "PlayStopSfx", true },
        { "PlaySfxInLoadingScene", false },
        { "PlayStopSfxInLoadingScene", false },
        { "Test", false },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void WithSoundSwitchedOffGatedOperationsAreSilentAndTheOthersPlay(string operation, bool gated)
    {
        // The operation is part of the name, so the rows do not share one host name.
        using var h = AudioKit.Host(nameof(WithSoundSwitchedOffGatedOperationsAreSilentAndTheOthersPlay) + operation);
        // Six entries, so the one that PlaySfxWithoutRepeating takes (position 5) is there; "PLAY" is Test's.
        var audio = AudioKit.Effects("A", "B", "C", "D", "PLAY", "X");
        h.RunSeconds(1f); // past the first half second, so the rate limit is not what holds a sound back
        AudioKit.SetSound(false);

        switch (operation)
        {
            case "PlaySfx": audio.PlaySfx("X", 1f); break;
            case "PlaySfxFromButton": audio.PlaySfxFromButton("X"); break;
            case "PlaySfxLoop": audio.PlaySfxLoop("X"); break;
            case "PlaySfxNormal": audio.PlaySfxNormal("X"); break;
            case "PlaySfxNormalWithInPlayCheck": audio.PlaySfxNormalWithInPlayCheck("X"); break;
            case "PlaySfxNormalInUpdate": audio.PlaySfxNormalInUpdate("X"); break;
            case "PlaySfxInUpdate": audio.PlaySfxInUpdate("X"); break;
            // Ignores its name argument and takes position 5, which holds "X" here, so the common
            // check at the end fits this operation too.
            case "PlaySfxWithoutRepeating": audio.PlaySfxWithoutRepeating("unused", 1f); break;
            // The delay of 0.2 s is shorter than the 0.3 s run below, so a sound that got through
            // would have started by the check.
            case "PlaySfxWithDelay": audio.PlaySfxWithDelay("X", 0.2f); break;
            case "PlaySfxWithFade": audio.StartCoroutine(audio.PlaySfxWithFade("X", 2f)); break;
            // Lasts 2 s, so the routine would still be playing when the check comes after 0.3 s.
            case "PlayStopSfx": audio.StartCoroutine(audio.PlayStopSfx("X", 2f)); break;
            case "PlaySfxInLoadingScene": audio.PlaySfxInLoadingScene("X"); break;
            case "PlayStopSfxInLoadingScene": audio.StartCoroutine(audio.PlayStopSfxInLoadingScene("X", 2f)); break;
            case "Test": audio.Test(); break;
        }
        h.RunSeconds(0.3f);

        string sounding = operation == "Test" ? "PLAY" : "X";
        Assert.Equal(!gated, audio.Source(sounding).isPlaying);
    }

    [Fact]
    public void PlaySfxWithoutRepeatingPlaysTheSixthEntryWhateverTheName_OnceAtATime()
    {
        using var h = AudioKit.Host(nameof(PlaySfxWithoutRepeatingPlaysTheSixthEntryWhateverTheName_OnceAtATime));
        var audio = AudioKit.Effects("A", "B", "C", "D", "E", "BuleParSampon", "G");
        var sixth = audio.Sounds[5].AudioSource!;

        audio.PlaySfxWithoutRepeating("A", 0.7f);
        // Dropped because the sixth entry is still sounding. The volume must stay 0.7, which shows
        // that a dropped call does not touch the source.
        audio.PlaySfxWithoutRepeating("A", 0.2f);

        Assert.Equal(1, sixth.oneShotCount);
        Assert.Equal(0.7f, sixth.volume);
        Assert.False(audio.Source("A").isPlaying);

        // Five entries leave position 5 empty: the call must then play nothing and throw nothing.
        var small = AudioKit.Effects("A", "B", "C", "D", "E");
        small.PlaySfxWithoutRepeating("A", 1f);
        foreach (var s in small.Sounds) Assert.False(s.AudioSource!.isPlaying);
    }

    [Fact]
    public void PlayStopSfxPlaysForItsDurationOfGameTime()
    {
        using var h = AudioKit.Host(nameof(PlayStopSfxPlaysForItsDurationOfGameTime));
        var audio = AudioKit.Effects("Eat");
        var source = audio.Source("Eat");

        // The clip lasts 5 s, so it is the routine that ends the sound after 1 s, not the end of
        // the clip. The checks at 0.95 s and 1.05 s stand on either side of that moment.
        audio.StartCoroutine(audio.PlayStopSfx("Eat", 1f));
        Assert.True(source.isPlaying);
        h.RunSeconds(0.95f);
        Assert.True(source.isPlaying);
        h.RunSeconds(0.1f);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void AnUnknownNameDoesNothing_AndItsRoutinesEndAtOnce()
    {
        using var h = AudioKit.Host(nameof(AnUnknownNameDoesNothing_AndItsRoutinesEndAtOnce));
        var audio = AudioKit.Effects("X");
        audio.PlaySfx("Nope", 1f);
        audio.PlaySfxLoop("Nope");
        audio.StopSfx("Nope");
        audio.PlaySfxInUpdate("Nope");
        audio.PlaySfxWithDelay("Nope", 0f);

        // Creating these runs none of their code yet; that begins with StartCoroutine.
        var routines = new IEnumerator[] { audio.PlaySfxWithFade("Nope", 1f), audio.PlayStopSfx("Nope", 1f), audio.PlayStopSfxInLoadingScene("Nope", 1f) };
        // Finished within the first step, without waiting out the 1 s, so a caller that yields on
        // such a routine is not held up by a missing sound.
        foreach (var r in routines) Assert.True(audio.StartCoroutine(r)!.IsDone);
        // Gives the call with a delay of 0 a frame to act before the silence is checked.
        h.Frame();
        Assert.False(audio.Source("X").isPlaying);
        // Still the entry's own volume: the fade for the unknown name did not fall on another
        // source.
        Assert.Equal(1f, audio.Source("X").volume);
    }
}
