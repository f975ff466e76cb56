/*
 * Covers the synthesizer from note names and envelopes up to finished clips. A ClipRecipe collects
 * tones and syllables, AudioClip.FromRecipe makes a clip of known length from it, and GetSamples
 * does the synthesis when first asked. FromRecipe also closes the recipe to further layers, so
 * each clip in these tests gets a recipe of its own. The checks rest on sample values, lengths and
 * tone lists, and need no audio device.
 */
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.Audio;

public class SynthTests
{
    /// <summary>
    /// Mixes tone, filter, noise, syllable and echo so that a source of randomness in any of them
    /// would show. It builds a new recipe at each call, which keeps two clips from sharing state.
    /// </summary>
    private static ClipRecipe Busy(int seed = 1) => new ClipRecipe { Seed = seed, Echo = new Echo(0.1f, 0.4f, 0.5f) }
        .Add(new Tone { Wave = Waveform.Square, Start = 0.05f, Duration = 0.3f, Frequency = 300, FrequencyEnd = 600, Volume = 3f })
        .Add(new Tone { Wave = Waveform.Saw, Duration = 0.2f, Frequency = 900, VibratoRate = 6, VibratoDepth = 1, Filter = ToneFilter.LowPass(3000, 500, 2f) })
        .Add(new Tone { Wave = Waveform.PinkNoise, Start = 0.1f, Duration = 0.1f, Filter = ToneFilter.BandPass(1500), Volume = 5f })
        .Add(new Syllable { Start = 0.2f, Pitch = 450, PitchEnd = 520, From = Vowel.A, To = Vowel.I, FormantShift = 1.25f });

    [Fact]
    public void LengthIsKnownBeforeSynthesisAndMatchesTheSamples()
    {
        var recipe = new ClipRecipe().Add(new Tone { Start = 0.1f, Duration = 0.3f, Envelope = new Envelope(0.01f, 0.1f, 0.5f, 0.2f) });
        var clip = AudioClip.FromRecipe("t", recipe);
        // Start, hold and release plus 0.01 s make 0.61 s. The decay adds nothing, as it runs
        // inside the hold.
        Assert.Equal(0.1f + 0.3f + 0.2f + 0.01f, recipe.Duration, 4);
        Assert.Equal(recipe.SampleCount, clip.samples);
        // Has to come before GetSamples, which loads the clip.
        Assert.False(clip.isLoaded);
        Assert.Equal(clip.samples, clip.GetSamples().Length);
        Assert.Equal(recipe.Duration, clip.length, 3);
    }

    [Fact]
    public void EchoLengthensTheClipByItsTail()
    {
        var dry = new ClipRecipe().Add(new Tone { Duration = 0.2f });
        var wet = new ClipRecipe { Echo = new Echo(0.15f, 0.5f, 0.4f) }.Add(new Tone { Duration = 0.2f });
        // The tail must add more than five delays, 0.75 s, to the dry length.
        Assert.True(wet.Duration > dry.Duration + 0.15f * 5);
    }

    [Fact]
    public void SameRecipeGivesTheSameSamplesAndSeedsChangeNoise()
    {
        var a = AudioClip.FromRecipe("a", Busy()).GetSamples().ToArray();
        var b = AudioClip.FromRecipe("b", Busy()).GetSamples().ToArray();
        var c = AudioClip.FromRecipe("c", Busy(seed: 2)).GetSamples().ToArray();
        Assert.Equal(a, b);
        // Only the seed differs between the two recipes, so the difference comes from it.
        Assert.NotEqual(a, c);
    }

    [Theory]
    [InlineData(0.8f)]
    [InlineData(1f)]
    [InlineData(0.3f)]
    public void LoudLayersAreScaledToThePeakAndNeverClip(float peak)
    {
        var r = new ClipRecipe { Peak = peak };
        // Twelve square waves from 200 to 607 Hz at volume 4 add up far beyond 1, so the result
        // stays in range only if the mix is scaled.
        for (int i = 0; i < 12; i++) r.Add(new Tone { Wave = Waveform.Square, Frequency = 200 + i * 37, Duration = 0.3f, Volume = 4f });
        var s = AudioClip.FromRecipe("loud", r).GetSamples();
        float max = 0f;
        foreach (var x in s) max = MathF.Max(max, MathF.Abs(x));
        // Compares to three decimals, which would let 1.0004 pass as 1; the next check closes that
        // gap.
        Assert.Equal(peak, max, 3);
        Assert.True(max <= 1f);
    }

    [Fact]
    public void LoopableRecipeFoldsItsTailOntoTheStart()
    {
        // A note held over the end: without folding the loop would jump from sound to silence.
        var r = new ClipRecipe { Length = 1f, Loopable = true, Softening = 0 }
            .Add(new Tone { Start = 0.8f, Duration = 0.4f, Frequency = 220, Envelope = Envelope.Soft });
        var s = AudioClip.FromRecipe("loop", r).GetSamples();
        // One second at 44100 Hz: the note's tail must not lengthen a loopable clip.
        Assert.Equal(44100, s.Length);
        float startEnergy = 0f;
        // The note is held until 1.2 s, so 0.2 s of it folds onto the start. These 2000 samples
        // cover about 45 ms of that, and a sum over 100 needs a mean level above 0.05.
        for (int i = 0; i < 2000; i++) startEnergy += MathF.Abs(s[i]);
        Assert.True(startEnergy > 100f, "the held note should go on at the start of the loop");
        // And the seam is smooth: the step across it is like the steps around it.
        float seam = MathF.Abs(s[0] - s[^1]);
        // Near a crest this step can be almost 0, which is why the limit below adds a small
        // constant.
        float neighbour = MathF.Abs(s[^1] - s[^2]);
        Assert.True(seam < neighbour * 3f + 1e-3f);
    }

    [Fact]
    public void LoopableRecipeWithoutALengthIsRefused()
    {
        // Building the recipe is allowed; it is FromRecipe that refuses it, as there is no loop
        // end to fold the tail at.
        var r = new ClipRecipe { Loopable = true }.Add(new Tone());
        Assert.Throws<InvalidOperationException>(() => AudioClip.FromRecipe("x", r));
    }

    [Fact]
    public void RecipeCannotChangeAfterItMadeAClip()
    {
        var r = new ClipRecipe().Add(new Tone());
        // The clip's length is fixed here but its samples come later, so a layer added in between
        // would no longer fit.
        AudioClip.FromRecipe("x", r);
        Assert.Throws<InvalidOperationException>(() => r.Add(new Tone()));
    }

    [Fact]
    public void EnvelopeStartsAtZeroAndReleasesWithoutAStep()
    {
        // Level takes the time since the note began and how long it is held. Here it rises to 1 in
        // 0.05 s, settles at 0.6 and falls to 0 in the 0.2 s after the hold. In the last check the
        // hold ends at 0.02 s, where a straight attack has reached 0.4, so a release that began at
        // 1 would fail.
        var env = new Envelope(0.05f, 0.1f, 0.6f, 0.2f);
        Assert.Equal(0f, env.Level(0f, 1f));
        Assert.Equal(1f, env.Level(0.05f, 1f), 3);
        Assert.Equal(0.6f, env.Level(0.5f, 1f), 3);
        Assert.Equal(env.Level(1f, 1f), env.Level(1.0001f, 1f), 2);
        Assert.Equal(0f, env.Level(1.2f, 1f));
        // A hold shorter than the attack releases from where the attack had got to.
        Assert.True(env.Level(0.0201f, 0.02f) < 0.5f);
    }

    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A5", 880f)]
    [InlineData("C4", 261.63f)]
    [InlineData("C#4", 277.18f)]
    [InlineData("Bb3", 233.08f)]
    public void NoteNamesGiveTheirFrequency(string name, float hz)
    {
        Assert.Equal(hz, Note.Hz(name), 1);
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("")]
    public void BadNoteNamesThrow(string name)
    {
        Assert.Throws<FormatException>(() => Note.Hz(name));
    }

    [Fact]
    public void MelodyPlacesNotesChordsAndRestsOnTheBeat()
    {
        // Note, rest, two-beat chord and half-beat note make 1 + 1 + 2 + 0.5 = 4.5 beats. The bar
        // line takes no time, and the rest moves the beat on without giving a step.
        var steps = Note.Parse("C4 - | E4+G4:2 C5:0.5", out float beats);
        Assert.Equal(4.5f, beats);
        Assert.Equal(new[] { 0f, 2f, 4f }, steps.Select(s => s.Beat));
        Assert.Equal(2, steps[1].Frequencies.Length);

        // At 120 beats a minute a beat lasts 0.5 s, so the chord on beat 2 starts at 1 + 2 * 0.5 =
        // 2 s and gives one tone for each of its notes.
        var r = new ClipRecipe().Melody(new Instrument(new Tone()), 1f, 120f, "C4 - E4+G4:2");
        Assert.Equal(new[] { 1f, 2f, 2f }, r.Tones.Select(t => t.Start));
        // The chord's two beats last 1 s, and a tone is held for 85% of its time.
        Assert.Equal(0.85f, r.Tones[1].Duration, 3);
        Assert.Throws<FormatException>(() => Note.Parse("C4:x", out _));
    }

    [Fact]
    public void InstrumentPartialsFollowTheNote()
    {
        var bell = new Instrument(new Tone { Volume = 0.5f }, (1f, 1f), (2f, 0.3f));
        // Each partial multiplies the note's frequency, and its volume is tone * partial *
        // velocity: 0.5 * 0.3 * 0.5 = 0.075 for the second.
        var r = new ClipRecipe().Note(bell, 0.25f, 0.5f, 300f, velocity: 0.5f);
        Assert.Equal(new[] { 300f, 600f }, r.Tones.Select(t => t.Frequency));
        Assert.Equal(new[] { 0.25f, 0.075f }, r.Tones.Select(t => t.Volume));
    }
}
