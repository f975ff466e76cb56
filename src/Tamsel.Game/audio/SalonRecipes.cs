using Tamsel.Engine;
using static Tamsel.Sounds.SoundKit;

namespace Tamsel.Sounds;

/// <summary>
/// The pet salon's own effects: the snip of the claw clipper and the scissors, the warm puff of the
/// dryer and the little cheer of a finished task. Soft and short, nothing sharp for small ears.
/// </summary>
internal static class SalonRecipes
{
    public static readonly IReadOnlyDictionary<string, Func<ClipRecipe>> All = new Dictionary<string, Func<ClipRecipe>>(StringComparer.Ordinal)
    {
        // Two soft clicks and a tiny sparkle: snip-snip.
        ["Taiere"] = () => Fx(r =>
        {
            Tick(r, 0f, 2300f, 0.7f);
            Tick(r, 0.09f, 1900f, 0.6f);
            Sparkle(r, 0.12f, 0.15f, 2, 19, 0.25f);
        }),
        // A breath of warm air, rising then settling.
        ["Uscator"] = () => Fx(r => r.Add(Whoosh(0f, 0.7f, 350f, 900f, 0.7f))),
        // A bright little run up, for a task finished.
        ["Bravo"] = () => Fx(r =>
        {
            Run(r, Marimba, 0f, 0.08f, 0.2f, 0.7f, "C5", "E5", "G5", "C6");
            Sparkle(r, 0.32f, 0.35f, 4, 41, 0.35f);
        }),
    };

    private static ClipRecipe Fx(Action<ClipRecipe> build)
    {
        var r = new ClipRecipe { Softening = 6000f, Loudness = SoundLevels.Effect };
        build(r);
        return r;
    }
}
