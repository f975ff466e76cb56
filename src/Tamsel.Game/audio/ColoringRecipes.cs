using Tamsel.Engine;
using static Tamsel.Sounds.SoundKit;

namespace Tamsel.Sounds;

/// <summary>
/// The coloring book's own effects: undo (a soft rewind blip, falling), redo (the same rising), clear
/// (a paper swish with a sparkle), the sticker stamp (a squishy pop), the sound switch's click and the
/// camera button's shutter.
/// </summary>
internal static class ColoringRecipes
{
    public static readonly IReadOnlyDictionary<string, Func<ClipRecipe>> All = new Dictionary<string, Func<ClipRecipe>>(StringComparer.Ordinal)
    {
        ["Undo"] = () => Fx(r => { r.Add(Glide(0f, 0.09f, 880f, 520f, 0.9f, new Envelope(0.004f, 0.08f, 0.3f, 0.05f))); r.Add(Glide(0.08f, 0.08f, 620f, 390f, 0.6f, new Envelope(0.004f, 0.06f, 0.2f, 0.05f))); }),
        ["Redo"] = () => Fx(r => { r.Add(Glide(0f, 0.09f, 520f, 880f, 0.9f, new Envelope(0.004f, 0.08f, 0.3f, 0.05f))); r.Add(Glide(0.08f, 0.08f, 660f, 1040f, 0.6f, new Envelope(0.004f, 0.06f, 0.2f, 0.05f))); }),
        ["ClearCanvas"] = () => Fx(r => { r.Add(Whoosh(0f, 0.35f, 600f, 2400f, 0.6f)); Sparkle(r, 0.25f, 0.35f, 4, 41, 0.4f); }),
        ["StickerStamp"] = () => Fx(r => { r.Add(Bloop(0f, 300f, 0.9f, 0.07f)); r.Add(Glide(0.03f, 0.08f, 500f, 900f, 0.5f, Envelope.Blip)); Sparkle(r, 0.08f, 0.2f, 2, 43, 0.3f); }),
        ["ColoringClick"] = () => Fx(r => Tick(r, 0f, 1100f)),
        ["CameraShutter"] = () => Fx(r => { Tick(r, 0f, 1600f); r.Add(Noise(0.02f, 0.06f, ToneFilter.LowPass(3000f, 800f), 0.5f, new Envelope(0.002f, 0.05f, 0f, 0.03f))); Tick(r, 0.1f, 1200f, 0.8f); }),
    };

    private static ClipRecipe Fx(Action<ClipRecipe> build)
    {
        var r = new ClipRecipe { Softening = 6000f, Loudness = SoundLevels.Effect };
        build(r);
        return r;
    }
}
