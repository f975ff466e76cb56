using System.Buffers.Binary;

namespace Tamsel.Engine;

/// <summary>
/// Reads the length of an Ogg Vorbis file without decoding it: channels and sample rate from the
/// identification header on the first page, the total frame count from the granule position of the
/// last page. Enough for a headless run to time a shipped OGG clip exactly.
/// </summary>
internal static class OggInfo
{
    internal readonly record struct Info(long frames, int channels, int sampleRate);

    public static Info Read(string path) => Parse(File.ReadAllBytes(path));

    public static Info Parse(ReadOnlySpan<byte> b)
    {
        if (b.Length < 28 || !IsPage(b, 0)) throw new InvalidDataException("not an Ogg file");
        int segments = b[26];
        int packet = 27 + segments;
        // Vorbis identification header: type 1, "vorbis", version (4), channels (1), rate (4).
        if (packet + 16 > b.Length || b[packet] != 1 || b[packet + 1] != (byte)'v' || b[packet + 6] != (byte)'s')
            throw new InvalidDataException("Ogg file does not start with a Vorbis identification header");
        int channels = b[packet + 11];
        int rate = BinaryPrimitives.ReadInt32LittleEndian(b[(packet + 12)..]);
        if (channels < 1 || rate <= 0) throw new InvalidDataException("Vorbis header gives no channels or rate");

        long granule = -1;
        for (int at = b.Length - 27; at >= 0; at--)
        {
            if (!IsPage(b, at)) continue;
            granule = BinaryPrimitives.ReadInt64LittleEndian(b[(at + 6)..]);
            if (granule >= 0) break;
        }
        if (granule < 0) throw new InvalidDataException("Ogg file has no page with a granule position");
        return new Info(granule, channels, rate);
    }

    private static bool IsPage(ReadOnlySpan<byte> b, int at)
        => at + 27 <= b.Length && b[at] == (byte)'O' && b[at + 1] == (byte)'g' && b[at + 2] == (byte)'g' && b[at + 3] == (byte)'S' && b[at + 4] == 0;
}
