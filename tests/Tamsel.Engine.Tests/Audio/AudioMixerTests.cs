/*
 * Checks the software mixer by rendering into small float buffers and comparing single samples.
 * Sounds enter through Start, which returns a handle used later by SetPitch, SetPaused, Seek and
 * Stop, and a voice's position carries over from one Render to the next. Most tests run the mixer
 * and its data at 100 Hz, so at pitch 1 one output sample is one source frame and expected values
 * can be read from the index.
 */
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.Audio;

public class AudioMixerTests
{
    private static float[] Constant(int frames, float v) => Enumerable.Repeat(v, frames).ToArray();

    [Fact]
    public void VoicesAddUpAndEndWithTheirData()
    {
        var mix = new AudioMixer(100);
        mix.Start(Constant(50, 0.2f), 1, 100, 0, 1f, 1f, false, false);
        mix.Start(Constant(20, 0.3f), 1, 100, 0, 0.5f, 1f, false, false);
        var buf = new float[60];
        mix.Render(buf);
        // Sample 5 has both voices: 0.2 + 0.3 * 0.5 = 0.35. The second ends after 20 frames and
        // the first after 50, which explains the checks at 30 and 55.
        Assert.Equal(0.35f, buf[5], 4);
        Assert.Equal(0.2f, buf[30], 4);
        Assert.Equal(0f, buf[55]);
        Assert.Equal(0, mix.ActiveVoices);
    }

    [Fact]
    public void LoopWrapsPitchResamplesAndStereoIsFoldedToMono()
    {
        var mix = new AudioMixer(100);
        var ramp = Enumerable.Range(0, 10).Select(i => i / 10f).ToArray();
        int h = mix.Start(ramp, 1, 100, 0, 1f, 1f, true, false);
        var buf = new float[25];
        mix.Render(buf);
        // The ramp has 10 frames, so output 13 is frame 3 of the second pass.
        Assert.Equal(0.3f, buf[13], 4);
        Assert.Equal(1, mix.ActiveVoices);
        mix.SetPitch(h, 2f);
        mix.Render(buf);
        // 25 frames left the loop at its frame 5; twice the rate skips every other frame.
        Assert.Equal(0.5f, buf[0], 4);
        Assert.Equal(0.7f, buf[1], 4);

        var stereo = new AudioMixer(100);
        // Four values in two channels are two frames; each is averaged, (0.2 + 0.4) / 2 = 0.3.
        stereo.Start(new[] { 0.2f, 0.4f, 0.2f, 0.4f }, 2, 100, 0, 1f, 1f, false, false);
        var two = new float[2];
        stereo.Render(two);
        Assert.Equal(0.3f, two[0], 4);
    }

    [Fact]
    public void StopFadesOutInsteadOfCutting()
    {
        var mix = new AudioMixer(44100);
        // Looping, so the voice can only disappear because of Stop.
        int h = mix.Start(Constant(44100, 0.5f), 1, 44100, 0, 1f, 1f, true, false);
        var buf = new float[4410];
        mix.Render(buf);
        mix.Stop(h);
        mix.Render(buf);
        // The first sample after Stop is still near 0.5, the level then falls, and within 0.1 s
        // the voice is silent and removed. An abrupt cut to 0 would be heard as a click.
        Assert.True(buf[0] > 0.4f);
        Assert.True(buf[200] < buf[0]);
        Assert.Equal(0f, buf[^1]);
        Assert.Equal(0, mix.ActiveVoices);
    }

    [Fact]
    public void PausedVoicesHoldAndSeekMoves()
    {
        var mix = new AudioMixer(100);
        var ramp = Enumerable.Range(0, 100).Select(i => i / 100f).ToArray();
        // Starts at 0.5 s, which is frame 50, and paused. The silent render must not advance it,
        // so 0.5 is the first value once it resumes.
        int h = mix.Start(ramp, 1, 100, 0.5, 1f, 1f, false, true);
        var buf = new float[4];
        mix.Render(buf);
        Assert.All(buf, x => Assert.Equal(0f, x));
        mix.SetPaused(h, false);
        mix.Render(buf);
        Assert.Equal(0.5f, buf[0], 4);
        mix.Seek(h, 0.2);
        mix.Render(buf);
        Assert.Equal(0.2f, buf[0], 4);
    }

    [Fact]
    public void LoudSumsAreLimitedBelowOne()
    {
        var mix = new AudioMixer(100);
        // Unlimited, the sum would be 8 * 0.9 = 7.2.
        for (int i = 0; i < 8; i++) mix.Start(Constant(10, 0.9f), 1, 100, 0, 1f, 1f, false, false);
        var buf = new float[5];
        mix.Render(buf);
        Assert.All(buf, x => Assert.InRange(x, 0.75f, 1f));
    }

    [Fact]
    public void ClipsWithoutSamplesGetNoVoice()
    {
        var mix = new AudioMixer();
        // Handle 0 means no voice was started, and Stop has to accept it without throwing.
        Assert.Equal(0, mix.Play(AudioClip.Silent("none"), 0, 1, 1, false, false));
        mix.Stop(0);
    }
}
