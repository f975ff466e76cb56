using Tamsel.Engine;
using static Tamsel.Sounds.SoundKit;

namespace Tamsel.Sounds;

/// <summary>
/// The three background tunes, each a seamless loop of whole bars in a major key: a melody, a bass,
/// soft chords and light percussion. Every progression ends on its dominant, so the loop's return to
/// the first bar sounds like a new phrase starting rather than a restart.
/// </summary>
internal static class MusicRecipes
{
    /// <summary>Index 0: the house and the title. C major, an easy walking lilt, 8 bars at 96 bpm (20 s).</summary>
    public static ClipRecipe House()
    {
        const float bpm = 96f;
        var r = Track(bpm, 8);
        r.Melody(Flute, 0f, bpm,
            "E5:1 G5:0.5 A5:0.5 G5:1 E5:1 | C5:1 E5:0.5 G5:0.5 A5:2 | A5:1 C6:0.5 A5:0.5 G5:1 F5:1 | D5:1 E5:0.5 F5:0.5 G5:2 |" +
            "E5:1 G5:0.5 A5:0.5 G5:1 E5:1 | C6:1 B5:0.5 A5:0.5 E5:2 | F5:1 A5:1 G5:1 F5:1 | E5:1 D5:1 G5:1 - ", 1f);
        r.Melody(Bell, 0f, bpm,
            "- - - - | - - - - | - - - - | - - - - | C6:2 E6:2 | A5:2 C6:2 | A5:2 C6:2 | B5:2 D6:2", 0.35f);
        string bass = "C3:2 G2:2 | A2:2 E2:2 | F2:2 C3:2 | G2:2 D3:2 |";
        r.Melody(Bass, 0f, bpm, bass + bass, 0.9f);
        string chords = "C4+E4+G4:4 | A3+C4+E4:4 | F3+A3+C4:4 | G3+B3+D4:4 |";
        r.Melody(Pad, 0f, bpm, chords + chords, 1f, 0.95f);
        Drums(r, bpm, 8, kickEvery: 2, shakerOnOffbeats: true, clapOnTwoAndFour: false);
        return r;
    }

    /// <summary>Index 1: the minigames and the coloring book. G major, bouncy, 12 bars at 120 bpm (24 s).</summary>
    public static ClipRecipe Minigames()
    {
        const float bpm = 120f;
        var r = Track(bpm, 12);
        r.Melody(Marimba, 0f, bpm,
            "B4:0.5 D5:0.5 G5:1 F#5:0.5 G5:0.5 A5:1 | F#5:1 A5:0.5 F#5:0.5 D5:2 | E5:0.5 G5:0.5 B5:1 A5:0.5 G5:0.5 E5:1 | G5:1 E5:0.5 D5:0.5 C5:2 |" +
            "B4:0.5 D5:0.5 G5:1 B5:0.5 A5:0.5 G5:1 | A5:1 F#5:0.5 A5:0.5 D6:2 | C6:1 B5:0.5 A5:0.5 G5:1 E5:1 | F#5:1 E5:0.5 F#5:0.5 D5:2 |" +
            "G5:0.5 B5:0.5 E6:1 D6:0.5 B5:0.5 G5:1 | E5:0.5 G5:0.5 C6:1 B5:0.5 G5:0.5 E5:1 | D5:1 G5:1 B5:1 G5:1 | A5:1.5 G5:0.5 F#5:1 D5:1", 1f, 0.7f);
        r.Melody(Flute, 0f, bpm,
            "- - - - | - - - - | - - - - | - - - - | - - - - | - - - - | - - - - | - - - - |" +
            "B5:2 G5:2 | G5:2 E5:2 | D5:2 G5:2 | F#5:4", 0.45f);
        r.Melody(Bass, 0f, bpm,
            "G2:1 G3:1 G2:1 D3:1 | D2:1 D3:1 D2:1 A2:1 | E2:1 E3:1 E2:1 B2:1 | C2:1 C3:1 C2:1 G2:1 |" +
            "G2:1 G3:1 G2:1 D3:1 | D2:1 D3:1 D2:1 A2:1 | C2:1 C3:1 C2:1 G2:1 | D2:1 D3:1 D2:1 A2:1 |" +
            "E2:1 E3:1 E2:1 B2:1 | C2:1 C3:1 C2:1 G2:1 | G2:1 G3:1 G2:1 D3:1 | D2:1 D3:1 D2:1 A2:1", 0.9f, 0.6f);
        string[] chords = { "G4+B4+D5", "F#4+A4+D5", "G4+B4+E5", "G4+C5+E5", "G4+B4+D5", "F#4+A4+D5", "G4+C5+E5", "F#4+A4+D5", "G4+B4+E5", "G4+C5+E5", "G4+B4+D5", "F#4+A4+D5" };
        var offbeats = new System.Text.StringBuilder();
        foreach (var c in chords) for (int i = 0; i < 4; i++) offbeats.Append("-:0.5 ").Append(c).Append(":0.5 ");
        r.Melody(Pluck, 0f, bpm, offbeats.ToString(), 0.8f, 0.6f);
        Drums(r, bpm, 12, kickEvery: 2, shakerOnOffbeats: false, clapOnTwoAndFour: true);
        return r;
    }

    /// <summary>Index 2: the map. F major, a little adventure, 8 bars at 104 bpm (18.5 s).</summary>
    public static ClipRecipe Map()
    {
        const float bpm = 104f;
        var r = Track(bpm, 8);
        r.Melody(Flute, 0f, bpm,
            "C5:1 F5:1 A5:1.5 G5:0.5 | E5:1 G5:1 C6:2 | D5:1 F5:0.5 A5:0.5 D6:1.5 C6:0.5 | Bb5:1 A5:0.5 G5:0.5 F5:2 |" +
            "A5:1 C6:1 A5:1 F5:1 | G5:1 E5:0.5 G5:0.5 C6:2 | D6:1 C6:0.5 Bb5:0.5 A5:1 F5:1 | G5:1.5 A5:0.5 G5:1 E5:1", 1f);
        r.Melody(Marimba, 0f, bpm,
            "F4:0.5 A4:0.5 C5:0.5 A4:0.5 F4:0.5 A4:0.5 C5:0.5 A4:0.5 | E4:0.5 G4:0.5 C5:0.5 G4:0.5 E4:0.5 G4:0.5 C5:0.5 G4:0.5 |" +
            "D4:0.5 F4:0.5 A4:0.5 F4:0.5 D4:0.5 F4:0.5 A4:0.5 F4:0.5 | D4:0.5 F4:0.5 Bb4:0.5 F4:0.5 D4:0.5 F4:0.5 Bb4:0.5 F4:0.5 |" +
            "F4:0.5 A4:0.5 C5:0.5 A4:0.5 F4:0.5 A4:0.5 C5:0.5 A4:0.5 | E4:0.5 G4:0.5 C5:0.5 G4:0.5 E4:0.5 G4:0.5 C5:0.5 G4:0.5 |" +
            "D4:0.5 F4:0.5 Bb4:0.5 F4:0.5 D4:0.5 F4:0.5 Bb4:0.5 F4:0.5 | E4:0.5 G4:0.5 C5:0.5 G4:0.5 E4:0.5 G4:0.5 Bb4:0.5 G4:0.5", 0.3f, 0.7f);
        r.Melody(Bass, 0f, bpm,
            "F2:1.5 C3:0.5 F2:1 C3:1 | C2:1.5 G2:0.5 C2:1 G2:1 | D2:1.5 A2:0.5 D2:1 A2:1 | Bb1:1.5 F2:0.5 Bb1:1 F2:1 |" +
            "F2:1.5 C3:0.5 F2:1 C3:1 | C2:1.5 G2:0.5 C2:1 G2:1 | Bb1:1.5 F2:0.5 Bb1:1 F2:1 | C2:1.5 G2:0.5 C2:1 E2:1", 0.9f);
        r.Melody(Pad, 0f, bpm,
            "F3+A3+C4:4 | E3+G3+C4:4 | D3+F3+A3:4 | D3+F3+Bb3:4 | F3+A3+C4:4 | E3+G3+C4:4 | D3+F3+Bb3:4 | E3+G3+C4:4", 1f, 0.95f);
        Drums(r, bpm, 8, kickEvery: 1, shakerOnOffbeats: true, clapOnTwoAndFour: false);
        return r;
    }

    private static ClipRecipe Track(float bpm, int bars)
        => new() { Length = bars * 4 * 60f / bpm, Loopable = true, Softening = 5500f, Peak = 0.75f, Echo = new Echo(0.75f * 60f / bpm, 0.25f, 0.15f) };

    // Soft drums: a round kick, a hushed shaker and a muffled clap; nothing bright enough to sting.
    private static void Drums(ClipRecipe r, float bpm, int bars, int kickEvery, bool shakerOnOffbeats, bool clapOnTwoAndFour)
    {
        float beat = 60f / bpm;
        int beats = bars * 4;
        for (int b = 0; b < beats; b++)
        {
            float t = b * beat;
            if (b % kickEvery == 0)
                r.Add(Glide(t, 0.05f, 120f, 48f, 0.55f, new Envelope(0.003f, 0.14f, 0f, 0.06f)));
            if (shakerOnOffbeats)
                r.Add(Noise(t + beat / 2f, 0.02f, ToneFilter.BandPass(2600f, 0, 1.5f), 0.12f, new Envelope(0.006f, 0.04f, 0f, 0.03f)));
            if (clapOnTwoAndFour && b % 2 == 1)
                r.Add(Noise(t, 0.03f, ToneFilter.BandPass(1400f, 0, 1.2f), 0.25f, new Envelope(0.003f, 0.08f, 0f, 0.05f)));
        }
    }
}
