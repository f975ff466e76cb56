using Tamsel.Engine;
using static Tamsel.Sounds.SoundKit;

namespace Tamsel.Sounds;

/// <summary>
/// The pizza restaurant's own effects (a burnt pizza plays the game's shared gentle "GameOver"):
/// "Serve" (the pizza handed over: a bright bell pair and a plate clink), "CatchExtraFood" (one more of
/// an ingredient already complete: a small soft plop, neither praise nor scolding) and "JarStar" (a star landing
/// in the glass jar: a tiny glassy clink).
/// </summary>
internal static class PizzaRecipes
{
    public static readonly IReadOnlyDictionary<string, Func<ClipRecipe>> All = new Dictionary<string, Func<ClipRecipe>>(StringComparer.Ordinal)
    {
        ["Serve"] = () => Fx(r =>
        {
            r.Add(Noise(0f, 0.03f, ToneFilter.BandPass(2600f, 0, 3f), 0.35f, new Envelope(0.001f, 0.05f, 0f, 0.04f)));
            r.Note(Bell, 0.02f, 0.08f, Note.Hz("E6"), 0.8f);
            r.Note(Bell, 0.12f, 0.25f, Note.Hz("A6"), 0.9f);
            Run(r, Marimba, 0.2f, 0.06f, 0.06f, 0.7f, "C5", "E5", "G5");
            Sparkle(r, 0.3f, 0.35f, 4, 71, 0.35f);
        }, echo: true),
        ["CatchExtraFood"] = () => Fx(r =>
        {
            r.Add(Bloop(0f, 440f, 0.6f, 0.05f));
            r.Add(Bloop(0.05f, 392f, 0.45f, 0.06f));
        }),
        ["JarStar"] = () => Fx(r =>
        {
            r.Note(Bell, 0f, 0.05f, Note.Hz("A6"), 0.5f);
            r.Add(Noise(0f, 0.015f, ToneFilter.BandPass(4200f, 0, 4f), 0.2f, new Envelope(0.001f, 0.03f, 0f, 0.02f)));
        }),
    };

    private static ClipRecipe Fx(Action<ClipRecipe> build, bool echo = false)
    {
        var r = new ClipRecipe { Echo = echo ? new Echo(0.13f, 0.3f, 0.25f) : default, Softening = 6000f, Loudness = SoundLevels.Effect };
        build(r);
        return r;
    }
}
