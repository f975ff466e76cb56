using System.Globalization;

namespace Tamsel.Engine;

/// <summary>
/// Note names and a small melody notation. Names are a letter, an optional <c>#</c> or <c>b</c> and an
/// octave: "A4" is 440 Hz, "C4" middle C. A melody is a list of tokens separated by spaces, each a note,
/// a chord of notes joined by <c>+</c> ("C4+E4+G4"), or a rest (<c>-</c>), optionally followed by
/// <c>:beats</c> (1 when left out, fractions allowed: "E5:0.5"). Bar lines <c>|</c> are ignored.
/// </summary>
public static class Note
{
    private static readonly char[] _separators = { ' ', '\t', '\r', '\n', '|' };
    private static readonly int[] _letterSemitones = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G from C

    /// <summary>Frequency in Hz of a note name; throws <see cref="FormatException"/> on a bad name.</summary>
    public static float Hz(string name)
    {
        if (!TryMidi(name, out int midi)) throw new FormatException($"{nameof(Note)}.{nameof(Hz)}: '{name}' is not a note name such as C4, F#3 or Bb5");
        return MidiHz(midi);
    }

    /// <summary>Frequency of a MIDI note number (69 is A4).</summary>
    public static float MidiHz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>The frequency <paramref name="semitones"/> above (or below) <paramref name="hz"/>.</summary>
    public static float Transpose(float hz, float semitones) => hz * MathF.Pow(2f, semitones / 12f);

    public static bool TryMidi(string name, out int midi)
    {
        midi = 0;
        if (string.IsNullOrEmpty(name)) return false;
        char l = char.ToUpperInvariant(name[0]);
        if (l < 'A' || l > 'G') return false;
        int i = 1, semis = _letterSemitones[l - 'A'];
        if (i < name.Length && (name[i] == '#' || name[i] == 'b')) { semis += name[i] == '#' ? 1 : -1; i++; }
        if (!int.TryParse(name.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave)) return false;
        midi = (octave + 1) * 12 + semis;
        return true;
    }

    /// <summary>One parsed token of a melody.</summary>
    public readonly record struct Step(float Beat, float Beats, float[] Frequencies);

    /// <summary>The tokens of a melody with their start beats; rests are left out but take their time.</summary>
    public static List<Step> Parse(string melody, out float totalBeats)
    {
        var steps = new List<Step>();
        float beat = 0f;
        foreach (var raw in melody.Split(_separators, StringSplitOptions.RemoveEmptyEntries))
        {
            var token = raw;
            float beats = 1f;
            int colon = token.IndexOf(':');
            if (colon >= 0)
            {
                if (!float.TryParse(token.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out beats) || beats <= 0)
                    throw new FormatException($"melody token '{raw}': the beats after ':' must be a positive number");
                token = token[..colon];
            }
            if (token != "-")
            {
                var names = token.Split('+');
                var hz = new float[names.Length];
                for (int i = 0; i < names.Length; i++) hz[i] = Hz(names[i]);
                steps.Add(new Step(beat, beats, hz));
            }
            beat += beats;
        }
        totalBeats = beat;
        return steps;
    }

    /// <summary>Length of a melody in beats.</summary>
    public static float Beats(string melody)
    {
        Parse(melody, out float total);
        return total;
    }
}
