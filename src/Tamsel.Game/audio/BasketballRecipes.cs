using Tamsel.Engine;
using static Tamsel.Sounds.SoundKit;

namespace Tamsel.Sounds;

/// <summary>
/// Basketball's own sounds beside the four the court shares with the house's table (throw, rim, floor,
/// basket): a rising cheer when a streak banner shows, a soft "aww" when a throw is counted as a miss,
/// and the rumble of balls rolling back when the stock is full again.
/// </summary>
internal static class BasketballRecipes
{
    public static readonly IReadOnlyDictionary<string, Func<ClipRecipe>> All = new Dictionary<string, Func<ClipRecipe>>(StringComparer.Ordinal)
    {
        ["BasketStreak"] = () => Fx(r =>
        {
            Run(r, Marimba, 0f, 0.07f, 0.08f, 0.9f, "G5", "C6", "E6");
            r.Note(Bell, 0.21f, 0.35f, Note.Hz("G6"), 0.6f);
            Sparkle(r, 0.2f, 0.4f, 5, 83, 0.35f);
        }),
        ["BasketMiss"] = () => Fx(r =>
        {
            r.Add(new Tone { Wave = Waveform.Triangle, Start = 0.05f, Duration = 0.14f, Frequency = Note.Hz("E5"), Envelope = Envelope.Soft, Filter = ToneFilter.LowPass(1800f), Volume = 0.55f });
            r.Add(new Tone { Wave = Waveform.Triangle, Start = 0.2f, Duration = 0.26f, Frequency = Note.Hz("C5"), FrequencyEnd = Note.Hz("A4"), Envelope = Envelope.Soft, Filter = ToneFilter.LowPass(1500f), Volume = 0.5f, VibratoRate = 5f, VibratoDepth = 0.3f });
        }),
        ["BasketRefill"] = () => Fx(r =>
        {
            for (int i = 0; i < 5; i++) Thud(r, i * 0.09f, 150f + i * 18f, 0.55f);
            Run(r, Bell, 0.45f, 0.08f, 0.1f, 0.7f, "C6", "E6", "G6");
        }),
    };

    private static ClipRecipe Fx(Action<ClipRecipe> build)
    {
        var r = new ClipRecipe { Softening = 6000f, Loudness = SoundLevels.Effect };
        build(r);
        return r;
    }
}
