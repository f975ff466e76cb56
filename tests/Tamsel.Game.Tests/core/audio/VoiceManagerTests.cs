/*
 * Checks that the voice player speaks one line at a time, answers whether a line is playing, and
 * keeps a single live instance. AudioKit supplies the host and a player whose table holds the
 * named lines, and the tests read the audio sources directly to see what really played. The host
 * is made first, because the players and the sound setting live inside it.
 */
using Audio.Manager;
using Tamsel.Core;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.Core.Audio;

public class VoiceManagerTests
{
    [Fact]
    public void OneLineAtATime_RequestsWhileALinePlaysAreDroppedNotQueued()
    {
        using var h = AudioKit.Host(nameof(OneLineAtATime_RequestsWhileALinePlaysAreDroppedNotQueued));
        var voice = AudioKit.Voices("A", "B");
        var a = voice.sounds[0].AudioSource!;
        var b = voice.sounds[1].AudioSource!;

        // Only the first request is accepted. The repeat of "A" is dropped just like the request
        // for "B", so the counts stay at 1 and 0.
        voice.PlayVoiceSound("A");
        voice.PlayVoiceSound("A");
        voice.PlayVoiceSound("B");
        Assert.Equal(1, a.oneShotCount);
        Assert.Equal(0, b.oneShotCount);
        Assert.True(voice.CheckIfAnySoundIsPlaing());

        h.RunSeconds(1.1f); // "A" (1 s) has ended by itself
        Assert.False(voice.CheckIfAnySoundIsPlaing());
        Assert.False(b.isPlaying, "the dropped request must not have been kept for later");

        // Stopping frees the player at once: "B" is accepted with no frame run in between.
        voice.PlayVoiceSound("A");
        voice.StopAllSound();
        voice.PlayVoiceSound("B");
        Assert.False(a.isPlaying);
        Assert.True(b.isPlaying);
    }

    [Fact]
    public void TheTestsAnswerByName_AndAnEmptyListIsNeverPlaying()
    {
        using var h = AudioKit.Host(nameof(TheTestsAnswerByName_AndAnEmptyListIsNeverPlaying));
        var voice = AudioKit.Voices("Wow", "Cute");

        // The empty list is asked about both in silence and while "Wow" plays, since the answer
        // must not depend on whether something is playing.
        Assert.False(voice.ColoringPlay([]));
        voice.PlayVoiceSound("Wow");

        Assert.True(voice.CheckIfSoundIsPlay("Wow"));
        Assert.False(voice.CheckIfSoundIsPlay("Cute")); // in the table, not playing
        Assert.False(voice.CheckIfSoundIsPlay("Nope"));
        Assert.False(voice.ColoringPlay([]));
        Assert.False(voice.ColoringPlay(["Nope", "Cute"]));
        Assert.True(voice.ColoringPlay(["Nope", "Wow"]));

        voice.StopVoice("Wow");
        Assert.False(voice.CheckIfSoundIsPlay("Wow"));
    }

    [Fact]
    public void WithSoundOffNothingIsSaid_ButStoppingAndTheTestsStillWork()
    {
        using var h = AudioKit.Host(nameof(WithSoundOffNothingIsSaid_ButStoppingAndTheTestsStillWork));
        var voice = AudioKit.Voices("A", "B");
        voice.PlayVoiceSound("A");
        // Sound is switched off while "A" is still playing, so the stop that follows has a live
        // line to silence.
        AudioKit.SetSound(false);

        voice.StopAllSound();
        voice.PlayVoiceSound("B");
        Assert.False(voice.CheckIfAnySoundIsPlaing());

        // Plays on the source directly, which goes round the sound setting that PlayVoiceSound
        // obeys. This gives CheckIfSoundIsPlay and StopVoice a playing line to work on while sound
        // is off.
        voice.sounds[1].AudioSource!.PlayOneShot(voice.sounds[1].Clip);
        Assert.True(voice.CheckIfSoundIsPlay("B"));
        voice.StopVoice("B");
        Assert.False(voice.CheckIfSoundIsPlay("B"));
    }

    [Fact]
    public void ASecondLivePlayerRemovesItself_TheNextScenesPlayerTakesOver()
    {
        using var h = AudioKit.Host(nameof(ASecondLivePlayerRemovesItself_TheNextScenesPlayerTakesOver));
        VoiceManager? next = null;
        // The callback builds the next scene's player during the load and keeps it for the last
        // assert.
        h.Runtime.Scenes.Register("Next", 1, false, _ => next = SoundTables.AddVoiceManager(AudioKit.Table("C")));
        var first = AudioKit.Voices("A");
        var second = AudioKit.Voices("B");

        Assert.False(EngineObject.Alive(second), "the duplicate's object should be gone");
        Assert.Same(first, VoiceManager.GetInstace());
        Assert.Same(first, VoiceManager.instance);
        Assert.Null(second.sounds[0].AudioSource); // it did nothing else

        h.LoadScene("Next");
        // The reference is still set, but the engine object compares equal to null once the load
        // has destroyed it. That is what lets the new scene's player become the instance instead
        // of removing itself.
        Assert.True(first == null);
        Assert.Same(next, VoiceManager.GetInstace());
    }
}
