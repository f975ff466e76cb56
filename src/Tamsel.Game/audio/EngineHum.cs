using Tamsel.Engine;

namespace Tamsel.Sounds;

/// <summary>
/// The race car's engine: one second of a soft, rounded putter that loops seamlessly. The engine sound
/// generator plays it looping and bends its pitch with the engine speed, so one clip covers idle to
/// full throttle.
/// </summary>
public static class EngineHum
{
    private static readonly Lazy<AudioClip> _clip = new(() => AudioClip.FromRecipe("EngineHum", Recipe()), LazyThreadSafetyMode.ExecutionAndPublication);

    public static AudioClip Clip => _clip.Value;

    internal static ClipRecipe Recipe()
    {
        var r = new ClipRecipe { Length = 1f, Loopable = true, Softening = 2500f, Peak = 0.6f };
        // A steady low hum under twelve soft thumps a second (the cylinders), each with a puff of
        // filtered noise for the exhaust.
        r.Add(new Tone { Wave = Waveform.Triangle, Duration = 1f, Frequency = 55f, Volume = 0.35f, Envelope = Envelope.Soft, Filter = ToneFilter.LowPass(500f) });
        var thump = new Envelope(0.006f, 0.05f, 0.25f, 0.02f);
        for (int i = 0; i < 12; i++)
        {
            float at = i / 12f;
            r.Add(new Tone { Wave = Waveform.Triangle, Start = at, Duration = 0.05f, Frequency = 82f, FrequencyEnd = 62f, Volume = 0.7f, Envelope = thump, Filter = ToneFilter.LowPass(700f) });
            r.Add(new Tone { Wave = Waveform.PinkNoise, Start = at, Duration = 0.04f, Volume = 0.12f, Envelope = thump, Filter = ToneFilter.LowPass(900f) });
        }
        return r;
    }
}
