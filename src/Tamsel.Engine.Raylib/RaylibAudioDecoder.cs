using Raylib_cs;

namespace Tamsel.Engine;

/// <summary>
/// Decodes sound files (OGG, and anything else Raylib reads) into float samples for
/// <see cref="AudioClip.Decoder"/>. Needs no open sound card.
/// </summary>
public sealed unsafe class RaylibAudioDecoder : IAudioDecoder
{
    public bool TryDecode(string path, out float[] samples, out int channels, out int sampleRate)
    {
        samples = Array.Empty<float>();
        channels = 1;
        sampleRate = ClipRecipe.DefaultSampleRate;
        if (!File.Exists(path))
        {
            Log.Warning($"sound file '{path}' does not exist");
            return false;
        }
        var wave = Raylib.LoadWave(path);
        if (!Raylib.IsWaveValid(wave))
        {
            Log.Warning($"sound file '{path}' could not be decoded");
            return false;
        }
        try
        {
            channels = (int)Math.Max(1, wave.Channels);
            sampleRate = (int)wave.SampleRate;
            // Raylib counts frames; the float buffer holds one sample per channel of each.
            long count = (long)wave.SampleCount * channels;
            float* data = Raylib.LoadWaveSamples(wave);
            if (data is null) return false;
            try
            {
                samples = new ReadOnlySpan<float>(data, checked((int)count)).ToArray();
            }
            finally
            {
                Raylib.UnloadWaveSamples(data);
            }
            return true;
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }
}
