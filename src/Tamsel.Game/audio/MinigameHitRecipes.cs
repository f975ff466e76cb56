using Tamsel.Engine;
using static Tamsel.Sounds.SoundKit;

namespace Tamsel.Sounds;

/// <summary>
/// The hit sounds of pop-it and whack-a-mole: the pop of a bubble, the bonk of the hammer, the clink of
/// a helmet and the crack of glasses breaking. Short, bright and a little squashy, so a child hears each
/// touch land.
/// </summary>
internal static class MinigameHitRecipes
{
    public static readonly IReadOnlyDictionary<string, Func<ClipRecipe>> All = new Dictionary<string, Func<ClipRecipe>>(StringComparer.Ordinal)
    {
        // A bubble snapping: a click of bright noise, a fast falling "pok" and a tiny airy tail.
        ["BubblePop"] = () => Fx(r =>
        {
            r.Add(Noise(0f, 0.012f, ToneFilter.BandPass(2600f, 0, 1.6f), 0.9f, new Envelope(0.0005f, 0.012f, 0f, 0.01f), pink: false));
            r.Add(Glide(0.002f, 0.045f, 1250f, 360f, 1f, new Envelope(0.001f, 0.05f, 0f, 0.03f)));
            r.Add(Glide(0.004f, 0.03f, 2400f, 900f, 0.25f, new Envelope(0.001f, 0.03f, 0f, 0.02f)));
            r.Add(Noise(0.01f, 0.05f, ToneFilter.HighPass(3000f), 0.12f, new Envelope(0.002f, 0.05f, 0f, 0.03f)));
        }),
        // The hammer landing: a hollow wooden knock with a springy boing under it.
        ["MoleBonk"] = () => Fx(r =>
        {
            r.Add(Noise(0f, 0.02f, ToneFilter.BandPass(900f, 0, 2.4f), 0.9f, new Envelope(0.001f, 0.03f, 0f, 0.02f)));
            r.Add(Glide(0f, 0.09f, 520f, 210f, 1f, new Envelope(0.002f, 0.1f, 0f, 0.05f), Waveform.Triangle));
            r.Add(Glide(0.04f, 0.22f, 260f, 330f, 0.45f, new Envelope(0.005f, 0.2f, 0.1f, 0.1f)) with { VibratoRate = 14f, VibratoDepth = 1.2f });
        }),
        // A helmet flying off: a bright metal ping.
        ["HelmetClink"] = () => Fx(r =>
        {
            r.Note(Bell, 0f, 0.08f, Note.Hz("A6"), 0.7f);
            r.Note(Bell, 0.03f, 0.12f, Note.Hz("E7"), 0.45f);
            r.Add(Noise(0f, 0.015f, ToneFilter.HighPass(4000f), 0.5f, new Envelope(0.0005f, 0.02f, 0f, 0.015f), pink: false));
        }, echo: true),
        // Toy glasses popping out of their frame: a light crack and a tinkle.
        ["GlassesCrack"] = () => Fx(r =>
        {
            r.Add(Noise(0f, 0.03f, ToneFilter.BandPass(3200f, 0, 1.2f), 0.8f, new Envelope(0.0005f, 0.03f, 0f, 0.02f), pink: false));
            Sparkle(r, 0.02f, 0.2f, 4, 41, 0.35f, 7);
        }),
    };

    private static ClipRecipe Fx(Action<ClipRecipe> build, bool echo = false)
    {
        var r = new ClipRecipe { Echo = echo ? new Echo(0.09f, 0.25f, 0.2f) : default, Softening = 9000f, Loudness = SoundLevels.Effect };
        build(r);
        return r;
    }
}
