/*
 * Checks a component whose methods, meant for animation events, play sounds and voices through the
 * scene's players. The first test follows the hold on "Musculite" along a timeline: a call that
 * plays it sets the hold, and each call made while it is held schedules a lift 6 s later. The
 * second calls the single-sound methods and checks that each reaches its source, including a fade
 * and a stop.
 */
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Game.Tests.Core.Audio;

namespace Tamsel.Game.Tests.Core.Components;

public class SoundAnimationControllerTests
{
    [Fact]
    public void MusculiteIsHeldBackUntil6sAfterASilentCall_OtherNamesPlayEveryTime()
    {
        using var h = AudioKit.Host(nameof(MusculiteIsHeldBackUntil6sAfterASilentCall_OtherNamesPlayEveryTime));
        // Clips longer than the test, so every one-shot started is still counted at the end.
        var audio = SoundTables.AddAudioManager([AudioKit.Entry("Musculite", 10f), AudioKit.Entry("Hint", 10f)]);
        var muscles = audio.Source("Musculite");
        var hint = audio.Source("Hint");
        var rig = new GameObject("Rig").AddComponent<SoundAnimationController>();
        // Each `PlaySounds` call goes through the whole list, so "Hint" serves as the control:
        // three calls give it three one-shots while "Musculite" has one.
        rig.soundName = ["Musculite", "Hint"];
        float start = Time.time;
        // Runs to a moment measured from `start`. The small allowance keeps float rounding from
        // costing an extra frame.
        void At(float seconds) => h.RunUntil(() => Time.time - start >= seconds - 1e-4f);

        rig.PlaySounds(); // 0 s
        Assert.Equal(1, muscles.oneShotCount);
        At(1f);
        rig.PlaySounds(); // silent; lifts the hold at 7 s
        At(2f);
        rig.PlaySounds(); // silent; lifts the hold again at 8 s
        Assert.Equal(1, muscles.oneShotCount);
        Assert.Equal(3, hint.oneShotCount);

        // Just before the lift due at 1 + 6 = 7 s, so the hold must still be set.
        At(6.9f);
        Assert.True(rig.musculiteHeld);
        At(7.5f);
        Assert.False(rig.musculiteHeld);
        rig.PlaySounds();
        Assert.Equal(2, muscles.oneShotCount);
        Assert.True(rig.musculiteHeld);
        // Lifts are neither cancelled nor merged, so the hold set at 7.5 s lasts only about half a
        // second instead of waiting for a silent call of its own.
        At(8.05f);
        Assert.False(rig.musculiteHeld); // the lift scheduled at 2 s clears the hold of 7.5 s
    }

    [Fact]
    public void TheEventMethodsReachTheScenesPlayers()
    {
        using var h = AudioKit.Host(nameof(TheEventMethodsReachTheScenesPlayers));
        // These entries must carry the names the event methods ask for; the voice line comes from
        // a separate player.
        var audio = AudioKit.Effects("Hint", "Ceas", "Kiss2", "Purr");
        var voice = AudioKit.Voices("LearnPlay");
        var rig = new GameObject("Rig").AddComponent<SoundAnimationController>();

        rig.PlayHintSound();
        rig.PlayKissSound();
        rig.PlayVoice();
        rig.PlayPurr();
        rig.PlayClockSound();
        Assert.True(audio.Source("Hint").isPlaying && audio.Source("Kiss2").isPlaying && audio.Source("Purr").isPlaying);
        Assert.True(voice.CheckIfSoundIsPlay("LearnPlay"));

        h.RunSeconds(1.05f);
        Assert.Equal(0f, audio.Source("Ceas").volume); // the clock faded out over 1 s
        // Stopping has to work with sound off too, so the setting is changed before the call.
        AudioKit.SetSound(false);
        rig.StopPurr();
        Assert.False(audio.Source("Purr").isPlaying);
    }
}
