namespace Tamsel.Engine;

/// <summary>Turns a compressed sound file into float samples; the window host's backend provides one.</summary>
public interface IAudioDecoder
{
    /// <summary>
    /// Decodes the whole file into interleaved samples from -1 to 1. False (and logged by the decoder)
    /// when the file cannot be decoded.
    /// </summary>
    bool TryDecode(string path, out float[] samples, out int channels, out int sampleRate);
}
