/*
 * Checks the path from clock to sound file: MixerAudioDevice turns elapsed time into rendered
 * samples, AudioMixer passes them to its Recording, and WavWriter stores them as 16-bit mono. It
 * also checks how ClipRenderer levels a recipe by loudness. The file tests write to a uniquely
 * named temporary path, close the writer before reading the bytes back, and delete the file even
 * when an assertion fails.
 */
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.Audio;

/// <summary>Recording the mix (--audio-out) and levelling clips by loudness.</summary>
public class AudioOutTests
{
    [Fact]
    public void ClockedMixerRecordsExactlyTheTimeItIsGivenAsAValidWav()
    {
        var path = Path.Combine(Path.GetTempPath(), $"tamsel-audio-{Guid.NewGuid():N}.wav");
        try
        {
            var mixer = new AudioMixer(600);
            // Blocks of 7 do not divide the 10 samples of the first step, so rendering must also
            // handle a partial block.
            var device = new MixerAudioDevice(mixer, blockFrames: 7);
            using (var wav = new WavWriter(path, mixer.SampleRate))
            {
                mixer.Recording = wav;
                device.Play(AudioClip.Create("half", Enumerable.Repeat(0.5f, 20).ToArray(), 1, 600), 0, 1f, 1f, false, false);
                // 1/60 s at 600 Hz is 10 samples; 1/90 s is 6.67, whose fraction carries to the next frame.
                device.Advance(1 / 60.0);
                for (int i = 0; i < 3; i++) device.Advance(1 / 90.0);
                device.Advance(0);
                // 10 samples from the first step plus 3 * 6.67 = 20 from the next three. Dropping
                // the fractions would give only 28, and advancing by 0 adds none.
                Assert.Equal(30, wav.Samples);
            }
            var bytes = File.ReadAllBytes(path);
            // A 44-byte header, then two bytes per sample. Offset 4 holds the file size less 8,
            // offset 24 the sample rate and offset 40 the data size, 30 * 2 = 60.
            Assert.Equal(44 + 30 * 2, bytes.Length);
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
            Assert.Equal(bytes.Length - 8, BitConverter.ToInt32(bytes, 4));
            Assert.Equal(600, BitConverter.ToInt32(bytes, 24));
            Assert.Equal(60, BitConverter.ToInt32(bytes, 40));
            // The clip plays at 0.5 (the limiter leaves it alone) and then ends in silence.
            Assert.Equal(16384, BitConverter.ToInt16(bytes, 44 + 2 * 5), 1f);
            // The clip has 20 samples, so sample 29, the last, lies in the silence after it.
            Assert.Equal(0, BitConverter.ToInt16(bytes, 44 + 2 * 29));
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void WavWriterClampsWhatIsOutOfRangeAndIgnoresWritesAfterClosing()
    {
        var path = Path.Combine(Path.GetTempPath(), $"tamsel-audio-{Guid.NewGuid():N}.wav");
        try
        {
            var wav = new WavWriter(path, 100);
            wav.Write([2f, -3f, float.NaN]);
            wav.Dispose();
            // Writing and disposing again after closing must neither throw nor change the file,
            // which still holds just three samples.
            wav.Write([0.1f]);
            wav.Dispose();
            var bytes = File.ReadAllBytes(path);
            Assert.Equal(44 + 6, bytes.Length);
            Assert.Equal(short.MaxValue, BitConverter.ToInt16(bytes, 44));
            // The negative limit is -32767, not -32768, so both directions scale alike; NaN
            // becomes 0.
            Assert.Equal(-short.MaxValue, BitConverter.ToInt16(bytes, 46));
            Assert.Equal(0, BitConverter.ToInt16(bytes, 48));
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void LoudnessTurnsADenseClipDownToTheLevelAndLeavesASparseOneAtItsPeak()
    {
        static ClipRecipe Dense(float loudness) => new ClipRecipe { Loudness = loudness, Softening = 0f }
            .Add(new Tone { Wave = Waveform.Square, Duration = 0.5f, Frequency = 200f, Envelope = new Envelope(0.001f, 0f, 1f, 0.001f) });
        // Loudness 0 leaves the level alone, giving the reference that shows the square wave is
        // well above 0.2 before levelling.
        var raw = AudioClip.FromRecipe("raw", Dense(0f)).GetSamples();
        var levelled = AudioClip.FromRecipe("lev", Dense(0.2f)).GetSamples();
        Assert.InRange(ClipRenderer.Loudness(raw, 44100), 0.6f, 0.8f);
        Assert.Equal(0.2f, ClipRenderer.Loudness(levelled, 44100), 2);

        // A plain sine at peak 0.8 is about 0.57 loud: under a level of 0.6 it keeps its peak.
        var sparse = new ClipRecipe { Loudness = 0.6f, Softening = 0f }
            .Add(new Tone { Duration = 0.3f, Frequency = 400f, Envelope = new Envelope(0.001f, 0f, 1f, 0.001f) });
        var s = AudioClip.FromRecipe("sparse", sparse).GetSamples();
        float peak = 0f;
        foreach (var x in s) peak = MathF.Max(peak, MathF.Abs(x));
        // Levelling only turns down: reaching 0.6 would need a boost, which would push the peak
        // above 0.8.
        Assert.Equal(0.8f, peak, 3);

        // The bad value is refused when the clip is made, without samples being requested.
        Assert.Throws<InvalidOperationException>(() => AudioClip.FromRecipe("bad", new ClipRecipe { Loudness = 2f }.Add(new Tone { Duration = 0.1f })));
    }
}
