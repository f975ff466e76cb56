using Tamsel.Engine;
using static Tamsel.Sounds.SoundKit;

namespace Tamsel.Sounds;

/// <summary>
/// The runners' own sounds. Their jumps, hits, coins, hearts and the rolling loop use the game's
/// minigame and reward effects ("Jump", "JumpAndSlide", "GroundAfterJump", "Collision", "Coin",
/// "Coins", "Heart", "PowerUp", "Tap", "Rolling"); the end of a run is theirs alone.
/// </summary>
internal static class RunnerRecipes
{
    /// <summary>"GameOver": a gentle, not scary, falling "wah-wah" with a soft landing bump and a bubbly sigh.</summary>
    public static ClipRecipe GameOver() => Fx(r =>
    {
        r.Note(Reed, 0f, 0.22f, Note.Hz("G4"), 0.8f);
        r.Note(Reed, 0.24f, 0.22f, Note.Hz("E4"), 0.75f);
        r.Add(new Tone { Wave = Waveform.Triangle, Start = 0.5f, Duration = 0.6f, Frequency = Note.Hz("C4"), FrequencyEnd = Note.Hz("A3"), Envelope = Envelope.Soft, Filter = ToneFilter.LowPass(1600f), VibratoRate = 6f, VibratoDepth = 0.4f, Volume = 0.8f });
        Thud(r, 1.05f, 120f, 0.5f);
        Bubbles(r, 1.0f, 0.5f, 5, 83, 500f, 900f, 0.3f);
    });

    private static ClipRecipe Fx(Action<ClipRecipe> build)
    {
        var r = new ClipRecipe { Softening = 6000f, Loudness = SoundLevels.Effect };
        build(r);
        return r;
    }
}
