/*
 * Maps effect names to functions that build sound recipes: lists of tones, notes and noise bursts
 * placed in time, in seconds. Nothing is built while the table is filled. Calling an entry makes a
 * new ClipRecipe with a group's common settings, lets a builder add its layers to it in place, and
 * returns it. One-shots go through Fx and most loops through Loop, while the music box loop sets
 * up its own recipe because it needs both a fixed length and an echo. Random scatter drawn here
 * uses fixed seeds, restarted on every call, so a recipe comes out the same each time it is built.
 */
using Tamsel.Engine;
using static Tamsel.Sounds.SoundKit;

namespace Tamsel.Sounds;

/// <summary>
/// One recipe per sound effect name (see <see cref="SoundBank"/> for the list and what each is for).
/// Loops are built as exact-length loopable recipes so their scene entries can repeat them seamlessly.
/// </summary>
internal static class EffectRecipes
{
    /// <summary>
    /// Keys compare by ordinal, so case matters: "Play" and "PLAY" are two entries that share one
    /// recipe. The index form of the initializer overwrites on a repeated key instead of throwing,
    /// so a name added twice silently keeps the later recipe.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<ClipRecipe>> All = new Dictionary<string, Func<ClipRecipe>>(StringComparer.Ordinal)
    {
        // ---- interface ----
        ["Play"] = ButtonPop,
        ["PLAY"] = ButtonPop,
        ["PlayBTN"] = () => Fx(r => { r.Add(Bloop(0f, 520f, 0.8f, 0.06f)); r.Add(Bloop(0.07f, 780f, 0.9f, 0.07f)); Sparkle(r, 0.12f, 0.2f, 3, 11, 0.3f); }),
        ["Close"] = () => Fx(r => r.Add(Glide(0f, 0.07f, 720f, 380f, 1f, new Envelope(0.003f, 0.08f, 0.2f, 0.05f)))),
        ["Settings"] = () => Fx(r => { Tick(r, 0f, 900f); Tick(r, 0.06f, 1250f, 0.8f); }),
        ["Popup"] = () => Fx(r => { r.Add(Glide(0f, 0.12f, 300f, 720f, 0.9f, new Envelope(0.01f, 0.1f, 0.4f, 0.08f))); Sparkle(r, 0.1f, 0.25f, 3, 3, 0.35f); }),
        ["PopupDaily"] = () => Fx(r => { Run(r, Bell, 0f, 0.11f, 0.1f, 1f, "C5", "E5", "G5", "C6"); r.Note(Bell, 0.44f, 0.4f, Note.Hz("E6"), 0.7f); Sparkle(r, 0.5f, 0.6f, 6, 21); }, echo: true),
        ["NotificationSound"] = () => Fx(r => { r.Note(Bell, 0f, 0.15f, Note.Hz("G5")); r.Note(Bell, 0.18f, 0.3f, Note.Hz("C6")); }, echo: true),
        ["Hint"] = () => Fx(r => { r.Note(Bell, 0f, 0.1f, Note.Hz("E6"), 0.7f); r.Note(Bell, 0.14f, 0.2f, Note.Hz("C6"), 0.6f); }, echo: true),
        ["Task"] = () => Fx(r => { r.Note(Marimba, 0f, 0.1f, Note.Hz("G5")); r.Note(Marimba, 0.1f, 0.2f, Note.Hz("C6")); Sparkle(r, 0.18f, 0.35f, 4, 5, 0.35f); }),
        ["UnlockForm"] = () => Fx(r => { Run(r, Marimba, 0f, 0.08f, 0.08f, 0.9f, "C5", "E5", "G5", "C6", "E6"); Sparkle(r, 0.35f, 0.6f, 7, 8); }, echo: true),

        // ---- money and rewards ----
        ["Buy"] = () => Fx(r => { CoinDing(r, 0f, 1f); CoinDing(r, 0.16f, 0.8f); Sparkle(r, 0.25f, 0.4f, 4, 13, 0.4f); }),
        ["NotCoins"] = () => Fx(r =>
        {
            // The first of two falling steps. It lasts until 0.14 and the next starts at 0.19, so
            // a 0.05 s gap keeps them apart as two notes.
            r.Add(new Tone { Wave = Waveform.Triangle, Start = 0f, Duration = 0.14f, Frequency = Note.Hz("E4"), Envelope = Envelope.Soft, Filter = ToneFilter.LowPass(1800f) });
            // Starts lower than the first step and slides down from C4 to B3 as it sounds, with a
            // duller filter (1500 against 1800), so the phrase sinks instead of resolving.
            r.Add(new Tone { Wave = Waveform.Triangle, Start = 0.19f, Duration = 0.24f, Frequency = Note.Hz("C4"), FrequencyEnd = Note.Hz("B3"), Envelope = Envelope.Soft, Filter = ToneFilter.LowPass(1500f), VibratoRate = 6f, VibratoDepth = 0.3f });
        }),
        ["Coin"] = () => Fx(r => CoinDing(r, 0f, 1f)),
        ["Coins"] = () => Fx(r => { for (int i = 0; i < 5; i++) CoinDing(r, i * 0.09f, 1f - i * 0.1f, i % 2 == 0 ? 0f : 2f); }),
        ["Collect"] = () => Fx(r => { Run(r, Marimba, 0f, 0.07f, 0.07f, 1f, "C5", "E5", "G5", "C6"); r.Note(Bell, 0.28f, 0.3f, Note.Hz("E6"), 0.6f); Sparkle(r, 0.3f, 0.5f, 5, 17, 0.4f); }),
        ["PowerUp"] = () => Fx(r => { Run(r, Reed, 0f, 0.06f, 0.05f, 0.9f, "C5", "E5", "G5", "C6", "E6", "G6"); r.Add(Glide(0f, 0.4f, 300f, 1200f, 0.35f, Envelope.Soft)); }),
        ["Heart"] = () => Fx(r => { r.Note(Bell, 0f, 0.12f, Note.Hz("G5")); r.Note(Bell, 0.12f, 0.3f, Note.Hz("C6")); r.Add(Glide(0f, 0.3f, 500f, 800f, 0.3f, Envelope.Soft) with { VibratoRate = 7f, VibratoDepth = 0.5f }); }),
        ["Yay"] = () => Fx(r => { Fanfare(r, 0f, 140f, "C5:0.33 E5:0.33 G5:0.34 C6:2"); Sparkle(r, 0.5f, 0.9f, 8, 23); }, echo: true),
        ["Finish"] = () => Fx(r => { Fanfare(r, 0f, 150f, "G4:0.5 C5:0.5 E5:0.5 G5:0.5 E5:0.5 G5:0.5 C6:2.5"); Sparkle(r, 1.1f, 1f, 9, 29); }, echo: true),
        ["Artificii"] = () => Fx(r =>
        {
            // Three bursts, each a rising whoosh, then a thump with a puff of noise, then
            // sparkles.
            for (int i = 0; i < 3; i++)
            {
                // Bursts start at 0, 0.55 and 1.1 s, and every layer below is timed from t. The
                // sparkles come in at t + 0.4, only 0.15 s before the next whoosh, so a shorter
                // step would crowd one burst into the next.
                float t = i * 0.55f;
                r.Add(Whoosh(t, 0.3f, 400f, 1600f, 0.5f));
                // Comes 0.05 s after the 0.3 s whoosh is over, and shares its t + 0.35 with the
                // noise below so that the two are heard as one bang. Move both together.
                Thud(r, t + 0.35f, 110f, 0.8f);
                r.Add(Noise(t + 0.35f, 0.05f, ToneFilter.LowPass(1500f, 300f), 0.6f, new Envelope(0.003f, 0.3f, 0f, 0.2f)));
                // Passing 31 + i gives each burst a different value (31, 32, 33) where the other
                // sparkle calls pass a constant.
                Sparkle(r, t + 0.4f, 0.5f, 6, 31 + i, 0.45f);
            }
        }, echo: true),
        ["EfectStelute"] = () => Fx(r => { r.Add(Glide(0f, 0.3f, 800f, 1600f, 0.25f, Envelope.Swell)); Sparkle(r, 0f, 0.6f, 9, 37); }, echo: true),
        ["Stele"] = () => Fx(r => { Sparkle(r, 0f, 0.9f, 12, 41, 0.55f); r.Note(Bell, 0.6f, 0.3f, Note.Hz("G6"), 0.4f); }, echo: true),
        ["SkinPuppy"] = () => Fx(r => { r.Add(Glide(0f, 0.6f, 300f, 1000f, 0.3f, Envelope.Swell)); Run(r, Bell, 0.2f, 0.09f, 0.08f, 0.8f, "G5", "C6", "E6", "G6"); Sparkle(r, 0.5f, 0.6f, 6, 43); }, echo: true),
        ["disparitiepurici"] = () => Fx(r => { r.Add(Noise(0f, 0.12f, ToneFilter.LowPass(1200f, 300f), 0.5f, new Envelope(0.01f, 0.15f, 0.2f, 0.15f))); Run(r, Bell, 0.05f, 0.06f, 0.05f, 0.6f, "C7", "G6", "E6", "C6"); }),

        // ---- title ----
        ["TitleScreen"] = TitleJingle,
        ["TitleScreenLoop"] = MusicBoxLoop,

        // ---- house and care ----
        ["Kiss2"] = () => Fx(r =>
        {
            r.Add(Noise(0f, 0.02f, ToneFilter.BandPass(1200f, 0, 2f), 0.6f, new Envelope(0.002f, 0.04f, 0f, 0.03f)));
            // Starts at 0.01, while the 0.02 s noise burst is still sounding, so the click and the
            // rising chirp fuse into one sound.
            r.Add(Glide(0.01f, 0.08f, 700f, 1150f, 0.8f, new Envelope(0.004f, 0.06f, 0.4f, 0.05f)));
        }),
        ["Purr"] = Purr,
        ["Somn"] = Snore,
        ["Ceas"] = ClockTicking,
        ["Draperie"] = () => Fx(r => { r.Add(Whoosh(0f, 0.5f, 500f, 1800f, 1f)); r.Add(Whoosh(0.25f, 0.4f, 1400f, 700f, 0.6f)); }),
        ["Perna"] = () => Fx(r => { Thud(r, 0f, 110f); r.Add(Noise(0f, 0.15f, ToneFilter.LowPass(700f, 250f), 0.6f, new Envelope(0.02f, 0.15f, 0.2f, 0.15f))); }),
        ["Frigider"] = () => Fx(r => { Thud(r, 0f, 140f, 0.9f); r.Add(Noise(0.02f, 0.12f, ToneFilter.BandPass(900f, 400f, 1.2f), 0.45f, new Envelope(0.005f, 0.1f, 0.3f, 0.12f))); r.Add(new Tone { Start = 0.05f, Duration = 0.35f, Frequency = 110f, Volume = 0.2f, Envelope = Envelope.Soft }); }),
        ["Duck"] = () => Fx(r =>
        {
            // The first half of a two-part squeak, rising from 850 to 1150. The second half picks
            // up at 1150, so change that pitch in both tones or the squeak will jump in the
            // middle.
            r.Add(new Tone { Wave = Waveform.Triangle, Duration = 0.1f, Frequency = 850f, FrequencyEnd = 1150f, Envelope = new Envelope(0.008f, 0.05f, 0.8f, 0.04f), Filter = ToneFilter.LowPass(2500f), VibratoRate = 25f, VibratoDepth = 0.6f });
            r.Add(new Tone { Wave = Waveform.Triangle, Start = 0.11f, Duration = 0.1f, Frequency = 1150f, FrequencyEnd = 800f, Envelope = new Envelope(0.008f, 0.05f, 0.7f, 0.05f), Filter = ToneFilter.LowPass(2500f), VibratoRate = 25f, VibratoDepth = 0.6f });
        }),
        ["ClickTelefon"] = () => Fx(r => { Tick(r, 0f, 1300f); r.Add(Bloop(0.01f, 900f, 0.4f, 0.03f)); }),
        ["SwipeTelefon"] = () => Fx(r => { r.Add(Whoosh(0f, 0.22f, 600f, 2000f, 0.8f)); r.Note(Bell, 0.22f, 0.12f, Note.Hz("E6"), 0.5f); }),
        ["Eat"] = Munching,
        ["Drink"] = () => Fx(r => { for (int i = 0; i < 4; i++) r.Add(Glide(i * 0.34f, 0.09f, 260f, 420f, 1f, new Envelope(0.01f, 0.08f, 0.3f, 0.07f))); }),
        ["Musculite"] = () => Fx(r => r.Add(new Tone { Duration = 0.25f, Frequency = 240f, FrequencyEnd = 480f, Envelope = new Envelope(0.01f, 0.1f, 0.7f, 0.1f), VibratoRate = 9f, VibratoDepth = 0.8f })),

        // ---- bathroom ----
        ["Apa"] = () => Loop(3f, r => { r.Add(Noise(0f, 3f, ToneFilter.BandPass(900f, 0, 0.8f), 1f, Envelope.Soft)); Bubbles(r, 0f, 3f, 14, 51, 500f, 1200f, 0.35f); }),
        ["Dus"] = () => Loop(3f, r => { r.Add(Noise(0f, 3f, ToneFilter.LowPass(3500f), 0.8f, Envelope.Soft)); r.Add(Noise(0f, 3f, ToneFilter.HighPass(700f), 0.4f, Envelope.Soft)); Bubbles(r, 0f, 3f, 10, 53, 800f, 1500f, 0.2f); }),
        ["SamponPasta"] = () => Loop(2f, r => { Strokes(r, 2f, 3f, 1400f, 1.2f, 55); Bubbles(r, 0f, 2f, 10, 56, 600f, 1300f, 0.3f); }),
        ["SpalatPeFata"] = () => Loop(2f, r => { Strokes(r, 2f, 2.5f, 1000f, 0.9f, 57); Bubbles(r, 0f, 2f, 8, 58, 400f, 900f, 0.35f); }),
        ["Prosop"] = () => Loop(2f, r => Strokes(r, 2f, 3f, 650f, 0.8f, 59)),
        ["Dinti"] = () => Loop(2f, r => Strokes(r, 2f, 5f, 1700f, 1.6f, 61, 1f, 1.15f)),
        ["BuleParSampon"] = () => Fx(r => Bubbles(r, 0f, 0.6f, 8, 63, 500f, 1200f, 0.9f)),
        ["SpartBuleSpuma"] = () => Fx(r => { r.Add(Glide(0f, 0.03f, 1100f, 450f, 1f, new Envelope(0.002f, 0.04f, 0f, 0.03f))); r.Add(Noise(0f, 0.01f, ToneFilter.LowPass(2000f), 0.4f, new Envelope(0.001f, 0.02f, 0f, 0.02f))); }),

        // ---- puppy feeding game ----
        ["ClickPuppyBoxFood"] = () => Fx(r => { r.Add(Glide(0f, 0.05f, 360f, 250f, 1f, new Envelope(0.002f, 0.08f, 0f, 0.05f))); r.Add(Noise(0f, 0.02f, ToneFilter.BandPass(800f, 0, 2f), 0.5f, new Envelope(0.002f, 0.03f, 0f, 0.03f))); }),
        ["DropFood"] = () => Fx(r =>
        {
            // Created inside the builder with a fixed seed, so each build replays the same
            // scatter. Every pass of the loop draws three numbers, in the order time, pitch,
            // strength; adding, removing or reordering a draw changes all the pieces after it.
            var rng = new Random(65);
            for (int i = 0; i < 24; i++)
            {
                // The power below 1 makes the gaps shrink, so the pieces fall faster towards the
                // end. Before jitter, i = 0, 1 and 2 land near 0, 0.063 and 0.11 s, while i = 22
                // and 23 land near 0.746 and 0.773. The jitter adds less than 0.03 s, which can be
                // more than the late gaps, so late pieces may swap places. The 24f keeps the
                // division from truncating to zero.
                float t = 0.8f * MathF.Pow(i / 24f, 0.8f) + (float)rng.NextDouble() * 0.03f;
                // Pitch falls from 900 up to 1600 and strength from 0.5 up to 1, so no piece drops
                // out entirely.
                Tick(r, t, 900f + (float)rng.NextDouble() * 700f, 0.5f + 0.5f * (float)rng.NextDouble());
            }
        }),
        ["IdleMetter"] = () => Loop(1f, r => { for (int i = 0; i < 8; i++) Tick(r, i / 8f, i % 2 == 0 ? 1000f : 1250f, 0.6f); r.Add(new Tone { Duration = 1f, Frequency = 220f, Volume = 0.08f, Envelope = Envelope.Soft, VibratoRate = 2f, VibratoDepth = 1f }); }),
        ["LoseTarget"] = () => Fx(r => r.Add(new Tone { Wave = Waveform.Triangle, Duration = 0.35f, Frequency = 520f, FrequencyEnd = 340f, Envelope = Envelope.Soft, Filter = ToneFilter.LowPass(1600f), VibratoRate = 5f, VibratoDepth = 0.4f })),

        // ---- basketball ----
        ["BasketCos"] = () => Fx(r => { r.Add(Whoosh(0f, 0.2f, 1200f, 600f, 0.7f)); r.Note(Bell, 0.12f, 0.1f, Note.Hz("C6"), 0.8f); r.Note(Bell, 0.22f, 0.25f, Note.Hz("E6"), 0.7f); }),
        ["BasketArunca"] = () => Fx(r => r.Add(Whoosh(0f, 0.25f, 500f, 1500f, 1f))),
        ["BasketAtingeCos"] = () => Fx(r => r.Note(new Instrument(new Tone { Envelope = new Envelope(0.002f, 0.3f, 0f, 0.1f), Volume = 0.5f, Filter = ToneFilter.LowPass(2500f) }, (1f, 1f), (2.76f, 0.4f), (5.4f, 0.1f)), 0f, 0.05f, 420f)),
        ["BasketAtingePamant"] = () => Fx(r => Thud(r, 0f, 170f)),

        // ---- minigames ----
        ["Bomb"] = () => Fx(r => { Thud(r, 0f, 90f); r.Add(Noise(0f, 0.2f, ToneFilter.LowPass(1200f, 200f), 0.8f, new Envelope(0.005f, 0.35f, 0.1f, 0.3f))); Sparkle(r, 0.25f, 0.3f, 3, 67, 0.2f, 5); }),
        ["CatchGoodFood"] = () => Fx(r => { r.Note(Marimba, 0f, 0.06f, Note.Hz("E5")); r.Note(Marimba, 0.07f, 0.12f, Note.Hz("A5")); }),
        ["CatchWrongFood"] = () => Fx(r => r.Add(new Tone { Wave = Waveform.Triangle, Duration = 0.2f, Frequency = 320f, FrequencyEnd = 210f, Envelope = new Envelope(0.005f, 0.1f, 0.6f, 0.1f), Filter = ToneFilter.LowPass(1200f), VibratoRate = 12f, VibratoDepth = 0.8f })),
        ["HitMole"] = () => Fx(r => { r.Add(Noise(0f, 0.02f, ToneFilter.BandPass(1100f, 0, 2f), 0.7f, new Envelope(0.002f, 0.04f, 0f, 0.03f))); r.Add(Glide(0f, 0.1f, 620f, 300f, 0.9f, new Envelope(0.003f, 0.12f, 0.1f, 0.06f))); }),
        ["AppearMole"] = () => Fx(r => r.Add(Glide(0f, 0.1f, 300f, 720f, 1f, new Envelope(0.005f, 0.08f, 0.4f, 0.06f)))),
        ["Collision"] = () => Fx(r => { Thud(r, 0f, 160f); r.Add(new Tone { Start = 0.03f, Duration = 0.25f, Frequency = 230f, FrequencyEnd = 150f, Volume = 0.6f, Envelope = Envelope.Soft, VibratoRate = 11f, VibratoDepth = 1.2f }); }),
        ["Jump"] = () => Fx(r => r.Add(new Tone { Duration = 0.16f, Frequency = 300f, FrequencyEnd = 900f, Envelope = new Envelope(0.005f, 0.1f, 0.6f, 0.08f), VibratoRate = 8f, VibratoDepth = 0.3f })),
        ["JumpButton"] = () => Fx(r => r.Add(new Tone { Wave = Waveform.Square, Duty = 0.35f, Duration = 1.4f, Frequency = 200f, FrequencyEnd = 800f, Volume = 0.6f, Envelope = Envelope.Swell, Filter = ToneFilter.LowPass(1500f), VibratoRate = 7f, VibratoDepth = 0.3f })),
        ["JumpAndSlide"] = () => Fx(r => { r.Add(Glide(0f, 0.12f, 350f, 820f, 1f, new Envelope(0.005f, 0.08f, 0.6f, 0.06f))); r.Add(Whoosh(0.12f, 0.3f, 1400f, 500f, 0.6f)); }),
        ["GroundAfterJump"] = () => Fx(r => Thud(r, 0f, 140f, 0.9f)),
        ["Rolling"] = () => Loop(2f, r => { r.Add(Noise(0f, 2f, ToneFilter.LowPass(300f), 1f, Envelope.Soft)); Strokes(r, 2f, 4f, 260f, 0.9f, 69, 0.6f); }),
        ["Rain"] = () => Loop(4f, r => { r.Add(Noise(0f, 4f, ToneFilter.BandPass(1800f, 0, 0.6f), 1f, Envelope.Soft)); Bubbles(r, 0f, 4f, 30, 71, 900f, 1800f, 0.25f); }),
        ["Tap"] = () => Fx(r => r.Add(Bloop(0f, 650f, 1f, 0.05f))),
        ["GameOver"] = RunnerRecipes.GameOver,

        // ---- coloring and pet salon ----
        ["Creion"] = () => Loop(1.5f, r => Strokes(r, 1.5f, 6f, 2000f, 2f, 73, 1f, 1.1f)),
        ["Carioca"] = () => Loop(1.5f, r => Strokes(r, 1.5f, 3f, 1200f, 3f, 75, 1f, 1.3f)),
        ["Vopsea"] = () => Fx(r => { r.Add(Noise(0f, 0.08f, ToneFilter.LowPass(1400f, 300f), 0.8f, new Envelope(0.005f, 0.2f, 0.1f, 0.15f))); r.Add(Glide(0.02f, 0.1f, 420f, 200f, 0.8f, new Envelope(0.005f, 0.12f, 0.2f, 0.08f))); }),
        ["PerieActionare"] = () => Fx(r => { r.Add(Whoosh(0f, 0.3f, 900f, 1600f, 0.9f)); r.Add(Whoosh(0.2f, 0.25f, 1500f, 800f, 0.6f)); }),
        ["dragmedicamentsiringa"] = () => Fx(r => r.Add(Glide(0f, 0.12f, 500f, 660f, 0.8f, Envelope.Soft))),
        ["infiptsiringa"] = () => Fx(r => { r.Add(Glide(0f, 0.08f, 700f, 500f, 1f, new Envelope(0.004f, 0.1f, 0.3f, 0.08f))); Sparkle(r, 0.1f, 0.2f, 2, 77, 0.3f); }),
    };

    /// <summary>An ordinary one-shot effect.</summary>
    private static ClipRecipe Fx(Action<ClipRecipe> build, bool echo = false)
    {
        // Length and Loopable are left at their defaults here, unlike in Loop. The echo is either
        // this one shared setting or the default value; an effect can't choose its own. A change
        // here reaches every effect built through this method.
        var r = new ClipRecipe { Echo = echo ? new Echo(0.13f, 0.3f, 0.25f) : default, Softening = 6000f, Loudness = SoundLevels.Effect };
        build(r);
        return r;
    }

    /// <summary>A seamless loop of exactly <paramref name="length"/> seconds.</summary>
    private static ClipRecipe Loop(float length, Action<ClipRecipe> build)
    {
        // The length isn't handed to the builder, so each caller repeats it in its own layer times
        // and stroke or tick counts. Change them together, or the layers will stop short of the
        // seam or run past it. No echo is set here.
        var r = new ClipRecipe { Length = length, Loopable = true, Softening = 5000f, Peak = 0.7f, Loudness = SoundLevels.Loop };
        build(r);
        return r;
    }

    private static ClipRecipe ButtonPop() => Fx(r =>
    {
        r.Add(Glide(0f, 0.05f, 520f, 880f, 1f, new Envelope(0.003f, 0.06f, 0.2f, 0.04f)));
        // An exact octave above the main glide at both ends (1040 is twice 520, 1760 twice 880)
        // and at 0.15 of its volume, so it brightens the pop without being heard as a second note.
        // Retune both lines together.
        r.Add(Glide(0f, 0.05f, 1040f, 1760f, 0.15f, new Envelope(0.003f, 0.04f, 0f, 0.03f)));
    });

    // B5 then E6: the friendly two-step of a picked-up coin.
    private static void CoinDing(ClipRecipe r, float start, float velocity, float transpose = 0f)
    {
        // Softer than the note that follows, so the weight lands on the upper one. It is held 0.05
        // s and the next starts at 0.06, leaving them just separate. In "Coins" the coins are 0.09
        // s apart, so a new coin starts 0.03 s after the previous one's second note.
        r.Note(Bell, start, 0.05f, Note.Transpose(Note.Hz("B5"), transpose), velocity * 0.8f);
        r.Note(Bell, start + 0.06f, 0.15f, Note.Transpose(Note.Hz("E6"), transpose), velocity);
    }

    /// <summary>
    /// Plays one tune on two voices and puts a held C major chord under its last two beats. The
    /// tune has to suit that chord and last at least two beats, or the chord would begin before the
    /// start time.
    /// </summary>
    private static void Fanfare(ClipRecipe r, float start, float bpm, string tune)
    {
        r.Melody(Reed, start, bpm, tune, 1f, 0.9f);
        r.Melody(Flute, start, bpm, tune, 0.6f, 0.9f);
        // Measured from the tune itself, so the chord follows when notes are added or removed.
        float beats = Note.Beats(tune);
        float beat = 60f / bpm;
        // Worked for "Finish": the tune is 5.5 beats at 150 bpm, or 0.4 s a beat, so the chord
        // enters 3.5 beats in, at 1.4 s, and holds for 0.8 s. The final C6 began at beat 3, so the
        // chord swells in under it. The two notes below must keep the same timing.
        r.Note(Pad, start + (beats - 2f) * beat, 2f * beat, Note.Hz("C4"), 1.2f);
        r.Note(Pad, start + (beats - 2f) * beat, 2f * beat, Note.Hz("E4"), 1.2f);
        r.Note(Pad, start + (beats - 2f) * beat, 2f * beat, Note.Hz("G4"), 1.2f);
    }

    private static ClipRecipe TitleJingle() => Fx(r =>
    {
        const float bpm = 132f;
        r.Melody(Marimba, 0f, bpm, "C5:0.5 E5:0.5 G5:0.5 C6:0.5 B5:0.5 G5:0.5 A5:0.5 B5:0.5 C6:2");
        // Four one-beat rests bring the bell in at beat 4, together with the marimba's long C6.
        // Its part runs seven beats against six for the others, so its G6 rings on alone at the
        // end.
        r.Melody(Bell, 0f, bpm, "- - - - C6:0.5 E6:0.5 G6:2", 0.4f);
        r.Melody(Bass, 0f, bpm, "C3:2 G2:1 G3:1 C3:2", 0.8f);
        r.Melody(Pad, 0f, bpm, "C4+E4+G4:2 G3+B3+D4:2 C4+E4+G4:2", 1f);
        // Set in seconds, not beats: at 132 bpm, beat 4 falls at about 1.82 s, so 1.8 lands with
        // the final C6. A new tempo needs a new time here.
        Sparkle(r, 1.8f, 0.8f, 6, 81, 0.35f);
    }, echo: true);

    private static ClipRecipe MusicBoxLoop()
    {
        const float bpm = 120f;
        // Length and echo are worked out by hand from the tempo. Both parts hold 16 beats, which
        // at 0.5 s each make 8 s, and the echo delay of 0.375 s is three quarters of a beat.
        // Changing bpm or the number of bars means changing these too.
        var r = new ClipRecipe { Length = 8f, Loopable = true, Softening = 5000f, Peak = 0.7f, Loudness = SoundLevels.Loop, Echo = new Echo(0.375f, 0.25f, 0.2f) };
        r.Melody(Bell, 0f, bpm, "C6:0.5 E6:0.5 G6:1 E6:0.5 C6:0.5 D6:1 | B5:0.5 D6:0.5 G6:1 F6:0.5 D6:0.5 B5:1 | A5:0.5 C6:0.5 E6:1 D6:0.5 C6:0.5 A5:1 | G5:0.5 B5:0.5 D6:1 C6:2", 0.8f);
        r.Melody(Bell, 0f, bpm, "C4:2 G4:2 | G3:2 D4:2 | A3:2 E4:2 | G3:2 G4:2", 0.45f);
        return r;
    }

    private static ClipRecipe Purr() => Loop(2f, r =>
    {
        // A purr is a train of soft low puffs, louder on the breath out.
        const float rate = 26f;
        // Gives 52 puffs, the last at 51 / 26, so the gap across the seam is the same 1/26 s as
        // between any two puffs. The cast truncates, so a rate that doesn't fit a whole number of
        // puffs into 2 s would leave a stumble at every repeat.
        int n = (int)(2f * rate);
        for (int i = 0; i < n; i++)
        {
            float t = i / rate;
            // One full swing takes 2 s, the same as the loop, so loudness meets itself at the
            // seam. It starts at 0.55, peaks at 1.0 at 0.5 s, sinks to 0.1 at 1.5 s and is back at
            // 0.55 at the end.
            float breath = 0.55f + 0.45f * MathF.Sin(MathF.PI * t);
            r.Add(Noise(t, 0.012f, ToneFilter.LowPass(320f), breath, new Envelope(0.006f, 0.02f, 0f, 0.012f)));
        }
        // At 52 Hz this makes 104 whole cycles in 2 s, and it sits at exactly twice the puff rate,
        // so it blends with the puffs. Keep a whole number of cycles if the pitch changes.
        r.Add(new Tone { Duration = 2f, Frequency = 52f, Volume = 0.15f, Envelope = Envelope.Soft });
    });

    private static ClipRecipe Snore() => Loop(3.2f, r =>
    {
        r.Add(Noise(0f, 1.1f, ToneFilter.LowPass(700f, 450f), 0.6f, new Envelope(0.5f, 0.3f, 0.7f, 0.35f)));
        // The second breath is duller and quieter than the first. It spans 1.6 to 2.7 s, which
        // leaves 0.5 s before the loop repeats, the same pause as after the first breath, so the
        // rhythm stays even across the seam.
        r.Add(Noise(1.6f, 1.1f, ToneFilter.LowPass(500f, 250f), 0.45f, new Envelope(0.3f, 0.4f, 0.6f, 0.45f)));
        // Ends at 1.1 s together with the first breath, so only that breath has a voiced rumble.
        r.Add(new Tone { Start = 0.2f, Duration = 0.9f, Frequency = 95f, FrequencyEnd = 110f, Volume = 0.25f, Envelope = Envelope.Swell });
    });

    private static ClipRecipe ClockTicking() => Loop(2f, r =>
    {
        // An even number of ticks is needed: the last is the lower one at 1.5 s, and the repeat
        // then opens on the higher one half a second later.
        for (int i = 0; i < 4; i++) Tick(r, i * 0.5f, i % 2 == 0 ? 1500f : 1150f, 0.9f);
    });

    private static ClipRecipe Munching() => Loop(2.4f, r =>
    {
        // Seeded so that the bites differ from one another but the loop is the same on every
        // build.
        var rng = new Random(83);
        for (int i = 0; i < 8; i++)
        {
            // Eight bites 0.3 s apart fill the 2.4 s loop exactly, so the last, at 2.1 s, is
            // followed by the first without a break in the chewing.
            float t = i * 0.3f;
            // Only the filter's starting point varies, from 1100 up to 1500, which makes some
            // bites crisper than others while all close down to 400.
            r.Add(Noise(t, 0.05f, ToneFilter.LowPass(1100f + (float)rng.NextDouble() * 400f, 400f), 0.8f, new Envelope(0.004f, 0.08f, 0.15f, 0.06f)));
            r.Add(Glide(t, 0.04f, 200f, 140f, 0.4f, new Envelope(0.004f, 0.06f, 0f, 0.04f)));
        }
    });
}
