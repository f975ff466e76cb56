using System.Buffers.Binary;

namespace Tamsel.Engine;

/// <summary>
/// Writes mono float samples to a 16-bit PCM WAV file as they come, so a long run never holds its
/// sound in memory. The sizes in the header are filled in on <see cref="Dispose"/> (and on each
/// <see cref="Flush"/>), so a file read while the run goes on is already valid up to its last flush.
/// Samples beyond -1..1 are clamped. <see cref="Write"/> allocates nothing.
/// </summary>
public sealed class WavWriter : IDisposable
{
    private const int HeaderBytes = 44;
    private readonly FileStream _file;
    private readonly byte[] _buffer = new byte[8192];
    private int _used;
    private long _samples;
    private bool _closed;
    // The window host writes from the audio thread and closes from the game thread.
    private readonly object _gate = new();

    public int SampleRate { get; }
    /// <summary>Samples written so far.</summary>
    public long Samples => _samples;

    public WavWriter(string path, int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "the sample rate must be positive");
        SampleRate = sampleRate;
        _file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        _file.Write(Header(0));
    }

    public void Write(ReadOnlySpan<float> samples)
    {
        lock (_gate) WriteLocked(samples);
    }

    private void WriteLocked(ReadOnlySpan<float> samples)
    {
        if (_closed) return;
        foreach (float s in samples)
        {
            if (_used + 2 > _buffer.Length) Drain();
            float c = s > 1f ? 1f : s < -1f ? -1f : float.IsNaN(s) ? 0f : s;
            BinaryPrimitives.WriteInt16LittleEndian(_buffer.AsSpan(_used), (short)MathF.Round(c * 32767f));
            _used += 2;
        }
        _samples += samples.Length;
    }

    /// <summary>Writes what waits and brings the header up to date.</summary>
    public void Flush()
    {
        lock (_gate) FlushLocked();
    }

    private void FlushLocked()
    {
        if (_closed) return;
        Drain();
        long end = _file.Position;
        _file.Position = 0;
        _file.Write(Header(_samples));
        _file.Position = end;
        _file.Flush();
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_closed) return;
            FlushLocked();
            _closed = true;
            _file.Dispose();
        }
    }

    private void Drain()
    {
        _file.Write(_buffer, 0, _used);
        _used = 0;
    }

    private byte[] Header(long samples)
    {
        uint data = (uint)Math.Min(uint.MaxValue - HeaderBytes, samples * 2);
        var h = new byte[HeaderBytes];
        var s = h.AsSpan();
        "RIFF"u8.CopyTo(s);
        BinaryPrimitives.WriteUInt32LittleEndian(s[4..], data + HeaderBytes - 8);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(s[20..], 1);      // PCM
        BinaryPrimitives.WriteUInt16LittleEndian(s[22..], 1);      // mono
        BinaryPrimitives.WriteUInt32LittleEndian(s[24..], (uint)SampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(s[28..], (uint)SampleRate * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteUInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(s[40..], data);
        return h;
    }
}
