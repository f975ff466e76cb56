/*
 * Turns the name of a voice line into a ClipRecipe of babble; SoundBank's voice table calls Babble
 * the first time a line is made. Words cuts the name at its capitals, Syllabify cuts each word
 * into onset, nucleus and coda letters, and Babble then walks the syllables with a time cursor,
 * adding consonants through Onset and Coda and a sung vowel between them. Nothing is kept between
 * calls: pitch, tempo and timbre come from a hash of the name, and one Random seeded by it is
 * passed down. Adding, removing or reordering a draw therefore changes what follows it in the
 * line.
 */
using System.Text;
using Tamsel.Engine;

namespace Tamsel.Sounds;

/// <summary>
/// Tamsel's voice: cute babble that follows the rhythm and vowels of each line's name. The name is
/// split into words and syllables; each syllable becomes a sung vowel (formant-filtered, in a small,
/// bright voice around 400 to 500 Hz) with a soft puff, hiss or hum for its consonants, and the line's
/// mood shapes the melody: happy lines lilt and lift at the end, excited ones jump higher, sad ones
/// sink, calls and questions rise. The name also seeds the small differences, so every line sounds
/// different and the same line always sounds the same.
/// </summary>
internal static class VoiceRecipes
{
    /// <summary>
    /// Mood sets the melody (Contour), the final slide (EndGlide), the last syllable's length and
    /// the breathiness; only Excited and Sad also move the base pitch.
    /// </summary>
    internal enum Mood { Happy, Excited, Calm, Sad, Call }

    /// <summary>
    /// Keys must match the names in SoundBank's voice list exactly, case included.
    /// </summary>
    private static readonly Dictionary<string, Mood> _moods = new(StringComparer.Ordinal)
    {
        ["Hungry"] = Mood.Sad, ["Dirty"] = Mood.Sad, ["Tired"] = Mood.Sad, ["Bored"] = Mood.Sad,
        ["Lose"] = Mood.Sad, ["FirstFaill"] = Mood.Sad, ["SoClose"] = Mood.Sad, ["AlmostThere"] = Mood.Sad,
        ["NotFood"] = Mood.Sad, ["Obstacle"] = Mood.Sad,
        ["Amazing"] = Mood.Excited, ["AmazingB"] = Mood.Excited, ["Wow"] = Mood.Excited, ["Win"] = Mood.Excited,
        ["LevelUp"] = Mood.Excited, ["YouAmazing"] = Mood.Excited, ["YouAwesome"] = Mood.Excited, ["Great"] = Mood.Excited,
        ["Cool"] = Mood.Excited, ["NiceShot"] = Mood.Excited, ["Score"] = Mood.Excited, ["Yummy"] = Mood.Excited,
        ["WinPuppyFeed"] = Mood.Excited, ["AllClean"] = Mood.Excited, ["Uuu"] = Mood.Excited, ["Claim"] = Mood.Excited,
        ["DailyReward"] = Mood.Excited, ["Coins"] = Mood.Excited, ["Collect"] = Mood.Excited,
        ["CheckPhone"] = Mood.Call, ["OverHere"] = Mood.Call, ["LookOut"] = Mood.Call, ["ThereYouAre"] = Mood.Call,
        ["Vet"] = Mood.Call, ["PickBoxes"] = Mood.Call,
        ["Mhm"] = Mood.Calm, ["Brush"] = Mood.Calm, ["Prepare"] = Mood.Calm, ["Medicine"] = Mood.Calm,
        ["Injection"] = Mood.Calm, ["Trim"] = Mood.Calm, ["Scissors"] = Mood.Calm, ["MetteHint"] = Mood.Calm,
        ["Piece"] = Mood.Calm, ["Puzzle"] = Mood.Calm, ["Idle"] = Mood.Calm,
    };

    /// <summary>
    /// A name missing from the table is Happy, so renaming a line without renaming its key changes
    /// its mood with no error.
    /// </summary>
    public static Mood MoodOf(string line) => _moods.TryGetValue(line, out var m) ? m : Mood.Happy;

    /// <summary>
    /// The three strings hold raw lower-case spelling, not phonemes. An empty Nucleus marks a
    /// syllable with no vowel, which is hummed; Stressed is set on a word's first syllable, Magic
    /// on one whose vowel is lengthened by a silent final e.
    /// </summary>
    private readonly record struct Syl(string Onset, string Nucleus, string Coda, bool Stressed, bool Magic);

    public static ClipRecipe Babble(string line)
    {
        uint hash = Fnv(line);
        // Clearing the top bit keeps the seed non-negative after the cast.
        var rng = new Random((int)(hash & 0x7FFFFFFF));
        var mood = MoodOf(line);
        var words = Words(line, out int variant);
        var syllables = new List<Syl>();
        var wordEnds = new HashSet<int>();
        foreach (var w in words)
        {
            syllables.AddRange(Syllabify(w));
            // Each word gives at least one syllable, so Count - 1 is the index of this word's last
            // one; the set later decides where the longer gaps go.
            wordEnds.Add(syllables.Count - 1);
        }
        // A name without letters, digits only for instance, yields no words; one syllable is added
        // so the clip still has a sound.
        if (syllables.Count == 0) syllables.Add(new Syl("m", "", "m", true, false));

        // Lines of one mood share a register: the name moves the pitch by at most two semitones.
        float basePitch = 420f + hash % 50 + variant * 18f;
        if (mood == Mood.Excited) basePitch *= 1.1f;
        if (mood == Mood.Sad) basePitch *= 0.9f;
        // Other bits of the hash give a formant shift of 1.20 to 1.29, so voice colour varies
        // separately from pitch.
        float shift = 1.2f + (hash >> 8) % 10 * 0.01f;
        // The remainder is cast to int before 3 is taken off, since an unsigned result would wrap
        // below zero. It runs from -3 to 3, giving a tempo of 0.91 to 1.09.
        float tempo = 1f + ((int)((hash >> 12) % 7) - 3) * 0.03f;

        var r = new ClipRecipe { Seed = (int)(hash & 0xFFFF), Softening = 5200f, Echo = new Echo(0.07f, 0.15f, 0.12f), Peak = SoundLevels.VoicePeak, Loudness = SoundLevels.Voice };
        // Write cursor in seconds. Each consonant, vowel and gap is placed at it and then moves it
        // on, so the order of the steps in the loop is the order of the sounds.
        float t = 0.02f;
        int n = syllables.Count;
        for (int i = 0; i < n; i++)
        {
            var s = syllables[i];
            bool last = i == n - 1;
            float semis = Contour(mood, i, n, rng);
            float p0 = Note.Transpose(basePitch, semis);
            float p1 = Note.Transpose(p0, EndGlide(mood, last, rng));
            t += Onset(r, s.Onset, t, p0);
            float dur = (0.11f + 0.05f * (float)rng.NextDouble() + (s.Stressed ? 0.03f : 0f)) * tempo;
            // The last syllable is held for a fixed time whatever the tempo or stress, leaving
            // room for its wide end glide. The draw above is still used up.
            if (last) dur = mood == Mood.Sad ? 0.3f : 0.24f;
            var (from, to) = Vowels(s.Nucleus, s.Magic);
            // A vowelless word such as "mhm" sings a closed U, and the lower formant shift below
            // darkens it into a hum.
            if (s.Nucleus.Length == 0) { from = Vowel.U; to = Vowel.U; }
            r.Add(new Syllable
            {
                Start = t, Duration = dur, Pitch = p0, PitchEnd = p1, From = Glide(s.Onset, from), To = to,
                FormantShift = s.Nucleus.Length == 0 ? shift * 0.8f : shift,
                Breath = mood == Mood.Sad ? 0.14f : 0.07f,
                VibratoDepth = last ? 0.35f : 0.2f, VibratoRate = 5.5f + (float)rng.NextDouble(),
                Volume = s.Stressed ? 1f : 0.85f,
            });
            t += dur;
            // The coda takes p1, the pitch the vowel has just slid to, so a closing m or n carries
            // on without a jump.
            t += Coda(r, s.Coda, t, p1);
            // Between words the gap is 0.07 s scaled by tempo; inside a word, and after the last
            // syllable, it is 0.012 s.
            t += wordEnds.Contains(i) && !last ? 0.07f * tempo : 0.012f;
        }
        return r;
    }

    // ---- melody -----------------------------------------------------------------------------

    private static float Contour(Mood mood, int i, int n, Random rng)
    {
        // Drawn before the switch, so each mood uses exactly one draw. The result is in semitones
        // from the base pitch: without wobble, a Happy line goes 1.5, -0.25, 2, 0.25.
        float wobble = (float)(rng.NextDouble() * 2 - 1);
        switch (mood)
        {
            case Mood.Excited: return (i % 2 == 0 ? 3f : 0f) + wobble * 1.5f + i * 0.3f;
            case Mood.Sad: return -i * 1.2f + wobble * 0.7f;
            case Mood.Calm: return wobble * 0.8f;
            case Mood.Call: return i * 0.8f + wobble;
            default: return (i % 2 == 0 ? 1.5f : -0.5f) + wobble * 1.2f + i * 0.25f;
        }
    }

    private static float EndGlide(Mood mood, bool last, Random rng)
    {
        // Inner syllables drift by -0.6 to 0.9 semitones, slightly more often up than down. The
        // last one takes its mood's fixed slide and no draw.
        if (!last) return (float)(rng.NextDouble() - 0.4) * 1.5f;
        return mood switch
        {
            Mood.Excited => 5f,
            Mood.Sad => -4f,
            Mood.Call => 6f,
            Mood.Calm => -1.5f,
            _ => 3f,
        };
    }

    // ---- consonants -------------------------------------------------------------------------

    // Returns how far the vowel starts after the consonant began (consonants overlap the vowel a little).
    private static float Onset(ClipRecipe r, string onset, float t, float pitch)
    {
        if (onset.Length == 0) return 0f;
        // Only the first letter of a cluster is sounded here; Glide handles the last one. In
        // "play" the p gives the puff and the l bends the vowel.
        char c = onset[0];
        // Tested before the switch, where "sh" would be taken for a plain s and "ch" for a hard c.
        if (onset.StartsWith("sh") || onset.StartsWith("ch") || c == 'j')
        {
            r.Add(SoundKit.Noise(t, 0.05f, ToneFilter.BandPass(2100f, 0, 1.2f), 0.22f, new Envelope(0.015f, 0.02f, 0.8f, 0.025f)));
            return 0.055f;
        }
        switch (c)
        {
            case 'p': case 't': case 'k': case 'c': case 'q':
                r.Add(SoundKit.Noise(t, 0.008f, ToneFilter.BandPass(c == 'p' ? 900f : c == 't' ? 2200f : 1500f, 0, 1.2f), 0.35f, new Envelope(0.002f, 0.015f, 0f, 0.015f), pink: false));
                return 0.025f;
            case 'b': case 'd': case 'g':
                r.Add(SoundKit.Noise(t, 0.006f, ToneFilter.BandPass(c == 'b' ? 700f : c == 'd' ? 1800f : 1300f, 0, 1.2f), 0.22f, new Envelope(0.002f, 0.012f, 0f, 0.01f), pink: false));
                // A short low tone at the syllable's pitch voices b, d and g, which sets them
                // apart from the bare puffs of p, t and k.
                r.Add(new Tone { Start = t, Duration = 0.02f, Frequency = pitch, Volume = 0.15f, Envelope = new Envelope(0.004f, 0.02f, 0.5f, 0.01f), Filter = ToneFilter.LowPass(500f) });
                return 0.02f;
            case 's': case 'z': case 'x':
                r.Add(SoundKit.Noise(t, 0.06f, ToneFilter.BandPass(3000f, 0, 1.5f), 0.16f, new Envelope(0.015f, 0.02f, 0.8f, 0.025f)));
                return 0.065f;
            case 'f': case 'v': case 'h':
                r.Add(SoundKit.Noise(t, 0.04f, ToneFilter.LowPass(c == 'h' ? 1500f : 2400f), 0.14f, new Envelope(0.012f, 0.02f, 0.7f, 0.02f)));
                return 0.04f;
            case 'm': case 'n':
                r.Add(new Tone { Start = t, Duration = 0.05f, Frequency = pitch, Volume = 0.35f, Envelope = new Envelope(0.01f, 0.02f, 0.9f, 0.02f), Filter = ToneFilter.LowPass(550f) });
                return 0.05f;
            default:
                return 0.01f; // l, r, w, y glide into the vowel instead
        }
    }

    private static float Coda(ClipRecipe r, string coda, float t, float pitch)
    {
        if (coda.Length == 0) return 0f;
        char c = coda[^1];
        switch (c)
        {
            case 'm': case 'n':
                // Starts 0.02 s before the vowel's nominal end so the hum overlaps its tail.
                r.Add(new Tone { Start = t - 0.02f, Duration = 0.05f, Frequency = pitch, Volume = 0.3f, Envelope = new Envelope(0.01f, 0.02f, 0.9f, 0.03f), Filter = ToneFilter.LowPass(500f) });
                return 0.04f;
            case 's': case 'z': case 'x':
                r.Add(SoundKit.Noise(t - 0.01f, 0.05f, ToneFilter.BandPass(3000f, 0, 1.5f), 0.13f, new Envelope(0.01f, 0.02f, 0.8f, 0.03f)));
                return 0.05f;
            case 't': case 'k': case 'p': case 'd': case 'g': case 'b':
                // The puff comes 0.02 s after the vowel, leaving the small closure heard before a
                // final stop.
                r.Add(SoundKit.Noise(t + 0.02f, 0.006f, ToneFilter.BandPass(1600f, 0, 1.2f), 0.18f, new Envelope(0.002f, 0.012f, 0f, 0.01f), pink: false));
                return 0.03f;
            default:
                return 0f;
        }
    }

    // l, r, w and y colour the start of the vowel that follows them.
    private static Vowel Glide(string onset, Vowel vowel)
    {
        if (onset.Length == 0) return vowel;
        return onset[^1] switch
        {
            'w' => Vowel.U,
            'y' => Vowel.I,
            'l' => Vowel.Lerp(Vowel.E, vowel, 0.5f),
            'r' => new Vowel(450, 1200, 1700),
            _ => vowel,
        };
    }

    // ---- spelling to sounds -------------------------------------------------------------------

    private static (Vowel from, Vowel to) Vowels(string nucleus, bool magicE)
    {
        if (nucleus.Length == 0) return (Vowel.Schwa, Vowel.Schwa);
        // These pairs are settled before the silent e is looked at, so "piece" keeps a steady I.
        switch (nucleus)
        {
            case "oo": case "ue": return (Vowel.U, Vowel.U);
            case "ee": case "ea": case "ie": return (Vowel.I, Vowel.I);
            case "ai": case "ay": case "ei": case "ey": return (Vowel.E, Vowel.I);
            case "ou": case "ow": return (Vowel.A, Vowel.U);
            case "oi": case "oy": return (Vowel.O, Vowel.I);
            case "au": case "aw": return (Vowel.O, Vowel.O);
        }
        var first = One(nucleus[0]);
        var end = One(nucleus[^1]);
        if (magicE && nucleus.Length == 1)
        {
            return nucleus[0] switch
            {
                'i' or 'y' => (Vowel.A, Vowel.I),
                'a' => (Vowel.E, Vowel.I),
                'o' => (Vowel.O, Vowel.U),
                'u' => (Vowel.I, Vowel.U),
                _ => (first, end),
            };
        }
        return (first, end);
    }

    private static Vowel One(char c) => c switch
    {
        'a' => Vowel.A,
        'e' => Vowel.E,
        'i' or 'y' => Vowel.I,
        'o' => Vowel.O,
        'u' => Vowel.U,
        _ => Vowel.Schwa,
    };

    /// <summary>
    /// Expects lower-case letters. A y opening a word is a consonant and any later y a vowel, so
    /// "yummy" has both.
    /// </summary>
    private static bool IsVowel(string w, int i) => "aeiou".IndexOf(w[i]) >= 0 || (w[i] == 'y' && i > 0);

    /// <summary>Splits "WellDone2" into "well", "done" and the variant 2 ("AmazingB" gives variant 1).</summary>
    internal static List<string> Words(string line, out int variant)
    {
        variant = 0;
        var words = new List<string>();
        var cur = new StringBuilder();
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            // A digit sets the variant and is left out of the words; with several digits the last
            // one counts.
            if (char.IsDigit(c)) { variant = c - '0'; continue; }
            bool trailingCapital = char.IsUpper(c) && i == line.Length - 1 && i > 0 && line.Length > 2;
            // A capital ending a name of three or more characters counts as a variant, not a word:
            // A is 1, B is 2. Each step raises the base pitch by 18 Hz before mood scaling.
            if (trailingCapital) { variant = c - 'A' + 1; continue; }
            if (char.IsUpper(c) && cur.Length > 0) { words.Add(cur.ToString()); cur.Clear(); }
            if (char.IsLetter(c)) cur.Append(char.ToLowerInvariant(c));
        }
        if (cur.Length > 0) words.Add(cur.ToString());
        return words;
    }

    private static List<Syl> Syllabify(string w)
    {
        var result = new List<Syl>();
        // The length test keeps the e of "the" and "are" sounded, while "done" and "time" lose
        // theirs.
        bool silentE = w.Length > 3 && w[^1] == 'e' && !IsVowel(w, w.Length - 2);
        int end = silentE ? w.Length - 1 : w.Length;
        int i = 0;
        string pending = "";
        while (i < end)
        {
            int onsetStart = i;
            while (i < end && !IsVowel(w, i)) i++;
            string onset = pending + w[onsetStart..i];
            // Reached by a word with no vowel letter: "mhm" becomes a single stressed syllable
            // with all its letters in the onset.
            if (i >= end)
            {
                // Consonants after the last vowel: they close the last syllable.
                if (result.Count > 0) result[^1] = result[^1] with { Coda = result[^1].Coda + onset };
                else result.Add(new Syl(onset, "", "", true, false));
                break;
            }
            int nucStart = i;
            while (i < end && IsVowel(w, i)) i++;
            string nucleus = w[nucStart..i];
            int consStart = i;
            while (i < end && !IsVowel(w, i)) i++;
            string cluster = w[consStart..i];
            string coda;
            // Consonants between two vowels are shared out: a lone one opens the next syllable,
            // while a longer run leaves its first letter behind. "hungry" has "ngr" in the middle
            // and becomes "hun" and "gry".
            if (i >= end) { coda = cluster; pending = ""; }
            else if (cluster.Length >= 2) { coda = cluster[..1]; pending = cluster[1..]; }
            else { coda = ""; pending = cluster; }
            // Only the word's last syllable can stand before the dropped e.
            bool magic = silentE && i >= end;
            result.Add(new Syl(onset, nucleus, coda, result.Count == 0, magic));
        }
        return result;
    }

    private static uint Fnv(string s)
    {
        // FNV-1a over the characters, relying on the multiplication wrapping at 32 bits.
        // string.GetHashCode would not do, as .NET randomises it per process and a line would
        // sound different on each run.
        uint h = 2166136261;
        foreach (char c in s) { h ^= c; h *= 16777619; }
        return h;
    }
}
