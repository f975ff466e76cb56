/*
 * Checks the timing of the background music channel: fades out and in, the change from one tune to
 * another, and survival across scene loads. A test opens an AudioKit host, adds a channel with a
 * chosen maximum volume, starts a routine and then runs frames of game time by hand. The start
 * time is read just before the routine starts, so later volumes can be compared with a straight
 * line drawn from that moment. The host has to exist before the channel is added, and it is
 * disposed when the test ends.
 */
using Audio.Manager;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Sounds;

namespace Tamsel.Game.Tests.Core.Audio;

public class BackgroundMusicTests
{
    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed since <paramref name="from"/>, then reads the volume.</summary>
    private static float VolumeAt(HeadlessHost h, BackgroundMusic m, float from, float seconds)
    {
        // The small allowance absorbs float error in summed frame times. Without it, a sum a hair
        // under the target would cost one more frame and shift the volume that is read.
        h.RunUntil(() => Time.time - from >= seconds - 1e-4f);
        return m.BackgroundMusicSource.volume;
    }

    [Fact]
    public void AFadeOutStartsAtFullVolumeWhateverItWas_AndLeavesTheSourcePlayingSilent()
    {
        using var h = AudioKit.Host(nameof(AFadeOutStartsAtFullVolumeWhateverItWas_AndLeavesTheSourcePlayingSilent));
        var music = SoundTables.AddMusicChannel(0.8f);
        music.PlayMusic(0);
        music.BackgroundMusicSource.volume = 0.4f;
        float start = Time.time;

        // The source was set to 0.4 by hand, yet the fade begins at the channel's maximum of 0.8.
        // The first step runs inside StartCoroutine, so the next assert needs no frame. After 1 s
        // of 2 s the volume is 0.8 * 0.5 = 0.4, and after 1.5 s it is 0.8 * 0.25 = 0.2.
        music.StartCoroutine(music.LerpSound(false, false, 2f, -1));

        Assert.Equal(0.8f, music.BackgroundMusicSource.volume);
        Assert.InRange(VolumeAt(h, music, start, 1f), 0.39f, 0.41f);
        Assert.InRange(VolumeAt(h, music, start, 1.5f), 0.19f, 0.21f);
        // This brings the total to about 2.1 s, past the end of the 2 s fade, so the final value
        // can be compared exactly.
        h.RunSeconds(0.6f);
        Assert.Equal(0f, music.BackgroundMusicSource.volume);
        Assert.True(music.BackgroundMusicSource.isPlaying);
        Assert.Same(SoundBank.MusicClip(0), music.BackgroundMusicSource.clip);
    }

    [Fact]
    public void AFadeInWithAChangeSwitchesTuneAtOnceAndRisesFrom0()
    {
        using var h = AudioKit.Host(nameof(AFadeInWithAChangeSwitchesTuneAtOnceAndRisesFrom0));
        var music = SoundTables.AddMusicChannel(0.8f);
        music.PlayMusic(0);
        // Lets the first tune play on for a second, so that a source time of 0 after the change
        // shows a real restart.
        h.RunSeconds(1f);
        float start = Time.time;

        music.StartCoroutine(music.LerpSound(true, true, 2f, 1));

        var source = music.BackgroundMusicSource;
        Assert.Same(music.BackgroundSounds[1], source.clip);
        Assert.Equal(0f, source.time);
        Assert.Equal(0f, source.volume);
        Assert.InRange(VolumeAt(h, music, start, 1f), 0.39f, 0.41f);
        h.RunSeconds(1.1f);
        Assert.Equal(0.8f, source.volume);
    }

    [Fact]
    public void PlayMusicRisesAtOnePerTransitionTimeAndHoldsAtTheMaximum()
    {
        using var h = AudioKit.Host(nameof(PlayMusicRisesAtOnePerTransitionTimeAndHoldsAtTheMaximum));
        var music = SoundTables.AddMusicChannel(0.5f);
        var source = music.BackgroundMusicSource;
        float start = Time.time;

        // The rise is 1 / 2 = 0.5 volume per second whatever the maximum is. It gives 0.25 after
        // 0.5 s and reaches the 0.5 maximum after 1 s, half way through the transition. The ranges
        // up to 0.51 leave room for a last step slightly above the maximum; the exact value is
        // demanded only after 2 s.
        music.StartCoroutine(music.PlayMusic(0, 2f));

        Assert.True(source.isPlaying);
        Assert.True(source.loop);
        Assert.InRange(VolumeAt(h, music, start, 0.5f), 0.24f, 0.26f);
        Assert.InRange(VolumeAt(h, music, start, 1.05f), 0.5f, 0.51f);
        Assert.InRange(VolumeAt(h, music, start, 1.9f), 0.5f, 0.51f);
        h.RunSeconds(0.2f);
        Assert.Equal(0.5f, source.volume);

        // Already at the maximum: the tune restarts at that volume, with no dip.
        music.StartCoroutine(music.PlayMusic(0, 2f));
        Assert.Equal(0f, source.time);
        h.Frame();
        Assert.Equal(0.5f, source.volume);
    }

    [Fact]
    public void UpdateMusicTakesTwiceItsTime_DownOnTheOldTuneThenUpOnTheNewFromItsStart()
    {
        using var h = AudioKit.Host(nameof(UpdateMusicTakesTwiceItsTime_DownOnTheOldTuneThenUpOnTheNewFromItsStart));
        var music = SoundTables.AddMusicChannel(1f);
        var source = music.BackgroundMusicSource;
        music.PlayMusic(0);
        float start = Time.time;

        // The 2 s apply to each half. The old tune falls to 0.5 after 1 s, the clip changes near 2
        // s, and the new tune is at 0.5 after 3 s and 0.95 after 3.9 s.
        music.UpdateMusic(1, 2f);

        Assert.InRange(VolumeAt(h, music, start, 1f), 0.49f, 0.51f);
        Assert.Same(music.BackgroundSounds[0], source.clip);
        h.RunUntil(() => source.clip == music.BackgroundSounds[1]);
        Assert.InRange(Time.time - start, 1.99f, 2.05f);
        Assert.InRange(source.time, 0f, 0.05f);
        Assert.InRange(VolumeAt(h, music, start, 3f), 0.48f, 0.52f);
        Assert.InRange(VolumeAt(h, music, start, 3.9f), 0.93f, 0.96f);
        h.RunSeconds(0.2f);
        Assert.Equal(1f, source.volume);
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void TheChannelOutlivesSceneLoads_AndTheNewestChannelIsTheInstance()
    {
        using var h = AudioKit.Host(nameof(TheChannelOutlivesSceneLoads_AndTheNewestChannelIsTheInstance));
        h.Runtime.Scenes.Register("Next", 1, false, _ => { });
        var first = SoundTables.AddMusicChannel();
        Assert.Equal(SoundTables.Content.musicVolume, first.MAX_VOLUME_BG);
        Assert.Equal(3, first.BackgroundSounds.Length);
        first.PlayMusic(2);

        h.LoadScene("Next");
        // Uses the != operator because a destroyed engine object compares equal to null even while
        // the C# reference is still set.
        Assert.True(first != null);
        Assert.True(first.BackgroundMusicSource.isPlaying);

        var second = SoundTables.AddMusicChannel();
        Assert.Same(second, BackgroundMusic.Instance);
        Assert.True(first != null, "an earlier channel is not removed");
    }
}
