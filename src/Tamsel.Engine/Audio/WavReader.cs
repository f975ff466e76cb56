/*
 * Turns the bytes of a WAV file into interleaved float samples. Parse walks the chunks after the
 * 12-byte header, keeps the fields of the format chunk, and returns at the first data chunk by
 * passing its bytes to Decode, so whatever follows the data is not read. Broken structure throws
 * InvalidDataException, while an encoding Decode cannot handle throws NotSupportedException.
 */
using System.Buffers.Binary;

namespace Tamsel.Engine;

/// <summary>
/// Reads RIFF WAVE files: PCM of 8, 16, 24 or 32 bits and 32-bit float, any channel count.
/// Unknown chunks are skipped; a file that is not such a WAV throws <see cref="InvalidDataException"/>.
/// </summary>
internal static class WavReader
{
    internal readonly record struct Wav(float[] data, int channels, int sampleRate);

    public static Wav Read(string path) => Parse(File.ReadAllBytes(path));

    public static Wav Parse(ReadOnlySpan<byte> b)
    {
        if (b.Length < 12 || !Tag(b, 0, "RIFF") || !Tag(b, 8, "WAVE")) throw new InvalidDataException("not a RIFF WAVE file");
        int pos = 12;
        int format = 0, channels = 0, rate = 0, bits = 0;
        bool haveFmt = false;
        while (pos + 8 <= b.Length)
        {
            // A declared size beyond the end of the file is cut to the bytes that are left, so a
            // truncated file still yields the samples it has. The comparison is unsigned, so a
            // huge size cannot turn negative.
            int size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(b[(pos + 4)..]), (uint)(b.Length - pos - 8));
            var body = b.Slice(pos + 8, size);
            if (Tag(b, pos, "fmt "))
            {
                if (size < 16) throw new InvalidDataException("WAV format chunk is too short");
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                // WAVE_FORMAT_EXTENSIBLE carries the real format in its sub-format GUID's first two bytes.
                if (format == 0xFFFE && size >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
                haveFmt = true;
            }
            else if (Tag(b, pos, "data"))
            {
                if (!haveFmt) throw new InvalidDataException("WAV data chunk comes before its format chunk");
                return new Wav(Decode(body, format, bits, channels), channels, rate);
            }
            // Chunks are padded to an even length that their size leaves out: a size of 5 moves on
            // by 14 bytes.
            pos += 8 + size + (size & 1);
        }
        throw new InvalidDataException("WAV file has no data chunk");
    }

    private static float[] Decode(ReadOnlySpan<byte> d, int format, int bits, int channels)
    {
        if (channels < 1) throw new InvalidDataException("WAV file declares no channels");
        int bytes = bits / 8;
        bool isFloat = format == 3 && bits == 32;
        if (!(format == 1 && bits is 8 or 16 or 24 or 32) && !isFloat)
            throw new NotSupportedException($"WAV format {format} with {bits} bits is not supported");
        // Whole division drops an incomplete last frame: 10 bytes of 16-bit stereo give 2 frames.
        // The checks above keep the divisor from being zero.
        int frames = d.Length / (bytes * channels);
        var outp = new float[frames * channels];
        for (int i = 0; i < outp.Length; i++)
        {
            var s = d.Slice(i * bytes, bytes);
            // 8-bit samples are unsigned with silence at 128, the wider ones signed. For 24 bits
            // the top byte goes through sbyte to carry the sign, so bytes 00 00 80 give -1.
            outp[i] = isFloat ? Math.Clamp(BinaryPrimitives.ReadSingleLittleEndian(s), -1f, 1f) : bits switch
            {
                8 => (s[0] - 128) / 128f,
                16 => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                24 => ((s[0] | (s[1] << 8) | ((sbyte)s[2] << 16))) / 8388608f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
            };
        }
        return outp;
    }

    private static bool Tag(ReadOnlySpan<byte> b, int at, string tag)
    {
        if (at + 4 > b.Length) return false;
        for (int i = 0; i < 4; i++) if (b[at + i] != tag[i]) return false;
        return true;
    }
}
