/*
 * Checks how AudioClip.Load reads sound files, on small WAV and Ogg files that the tests build
 * byte by byte in the data folder of a HeadlessHost. WAV samples are compared after loading, while
 * an Ogg file first gives only its length and channels, and its samples depend on
 * AudioClip.Decoder. That decoder is static, so the one test that sets it has to clear it again. A
 * file that can't be read must give a clip of length 0 instead of an exception.
 */
using System.Buffers.Binary;
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.Audio;

public class ClipFileTests
{
    /// <summary>
    /// The samples are interleaved and their count covers all channels, so one second of stereo at
    /// 22050 Hz takes 44100 shorts. Block size is channels * 2 bytes, and the byte rate is that
    /// times the rate.
    /// </summary>
    private static byte[] Wav16(short[] samples, int channels, int rate)
    {
        var ms = new MemoryStream();
        var w = new BinaryWriter(ms);
        w.Write("RIFF"u8); w.Write(36 + samples.Length * 2); w.Write("WAVE"u8);
        // The declared size is 3 but 4 bytes follow, so a reader that skips only the declared size
        // lands one byte short of "fmt " and loses the format.
        w.Write("LIST"u8); w.Write(3); w.Write(new byte[] { 1, 2, 3, 0 }); // odd-sized chunk with its pad byte
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)channels); w.Write(rate);
        w.Write(rate * channels * 2); w.Write((short)(channels * 2)); w.Write((short)16);
        w.Write("data"u8); w.Write(samples.Length * 2);
        foreach (var s in samples) w.Write(s);
        return ms.ToArray();
    }

    [Fact]
    public void WavIsReadWithItsChannelsRateAndLength()
    {
        using var h = new HeadlessHost(nameof(WavIsReadWithItsChannelsRateAndLength));
        var path = Path.Combine(h.DataDir, "pop.wav");
        var samples = new short[22050 * 2];
        // Full scale is 32768: 16384 reads back as 0.5 and -32768 as exactly -1.
        samples[0] = 16384; samples[1] = -32768;
        File.WriteAllBytes(path, Wav16(samples, 2, 22050));
        var clip = AudioClip.Load(path);
        Assert.Equal("pop", clip.name);
        Assert.Equal(2, clip.channels);
        Assert.Equal(22050, clip.frequency);
        Assert.Equal(1f, clip.length, 4);
        Assert.Equal(0.5f, clip.GetSamples()[0]);
        Assert.Equal(-1f, clip.GetSamples()[1]);
    }

    [Fact]
    public void UnreadableFilesGiveASilentClipAndALogLine()
    {
        using var h = new HeadlessHost(nameof(UnreadableFilesGiveASilentClipAndALogLine));
        var path = Path.Combine(h.DataDir, "junk.wav");
        File.WriteAllText(path, "not a wave");
        var clip = AudioClip.Load(path);
        Assert.Equal(0f, clip.length);
        Assert.True(Log.Contains("junk"));
        Assert.Equal(0f, AudioClip.Load(Path.Combine(h.DataDir, "missing.ogg")).length);
    }

    // The first page with a Vorbis identification header, a middle page, and a last page whose granule is the length.
    private static byte[] Ogg(int channels, int rate, long frames)
    {
        var b = new List<byte>();
        void Page(long granule, byte[] packet)
        {
            var header = new byte[27];
            "OggS"u8.CopyTo(header);
            BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(6), granule);
            header[26] = 1;
            b.AddRange(header);
            // This single lacing byte holds the whole packet length, so a packet must stay under
            // 255 bytes; 255 would mean that the packet goes on in another segment.
            b.Add((byte)packet.Length);
            b.AddRange(packet);
        }
        var id = new byte[30];
        id[0] = 1; "vorbis"u8.CopyTo(id.AsSpan(1)); id[11] = (byte)channels;
        BinaryPrimitives.WriteInt32LittleEndian(id.AsSpan(12), rate);
        Page(0, id);
        // Taking this page's granule for the length would give 36000 / 48000 = 0.75 s instead of
        // the 1.5 s of the last page.
        Page(frames / 2, new byte[40]);
        Page(frames, new byte[40]);
        return b.ToArray();
    }

    [Fact]
    public void OggLengthIsReadFromItsHeadersAndItPlaysSilentWithoutADecoder()
    {
        using var h = new HeadlessHost(nameof(OggLengthIsReadFromItsHeadersAndItPlaysSilentWithoutADecoder));
        var path = Path.Combine(h.DataDir, "tune.ogg");
        File.WriteAllBytes(path, Ogg(2, 48000, 72000));
        var clip = AudioClip.Load(path);
        Assert.Equal(1.5f, clip.length, 4);
        Assert.Equal(2, clip.channels);
        Assert.Equal(0, clip.GetSamples().Length);

        var src = new GameObject("s").AddComponent<AudioSource>();
        src.clip = clip;
        src.Play();
        // The clip has no samples, yet it must play for its full 1.5 s: still on after 89 frames,
        // over at the 90th, which is 1/60 s a frame.
        h.Frames(89);
        Assert.True(src.isPlaying);
        h.Frame();
        Assert.False(src.isPlaying);
    }

    /// <summary>
    /// Ignores the path and gives four interleaved values, which are the two stereo frames that the
    /// test's Ogg header announces.
    /// </summary>
    private sealed class FakeDecoder : IAudioDecoder
    {
        public bool TryDecode(string path, out float[] samples, out int channels, out int sampleRate)
        {
            samples = new float[] { 0.1f, 0.2f, 0.3f, 0.4f };
            channels = 2; sampleRate = 48000;
            return true;
        }
    }

    [Fact]
    public void OggIsDecodedByTheInstalledDecoderOnFirstUse()
    {
        using var h = new HeadlessHost(nameof(OggIsDecodedByTheInstalledDecoderOnFirstUse));
        var path = Path.Combine(h.DataDir, "tune.ogg");
        File.WriteAllBytes(path, Ogg(2, 48000, 2));
        try
        {
            AudioClip.Decoder = new FakeDecoder();
            var clip = AudioClip.Load(path);
            Assert.False(clip.isLoaded);
            Assert.True(clip.LoadAudioData());
            // Four samples can only come from the decoder, as the pages hold no real audio.
            Assert.Equal(4, clip.GetSamples().Length);
        }
        finally { AudioClip.Decoder = null; }
    }
}
