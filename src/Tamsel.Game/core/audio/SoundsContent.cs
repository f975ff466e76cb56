using Tamsel.Content;
using Tamsel.Engine;
using Tamsel.Sounds;

namespace Tamsel.Core;

/// <summary>
/// The file <c>content/sounds.json</c>: the full music volume and, per scene name, the tables of its
/// effect player and its voice player. Checked when read: every name must be in the sound bank (effects
/// among its effects, lines among its voice lines) and appear once in its table, volumes lie in 0..1,
/// pitches in (0, 3], the music volume in (0, 1].
/// </summary>
public sealed class SoundsContent : IValidatedContent
{
    /// <summary>The music channel's full volume (<c>BackgroundMusic.MAX_VOLUME_BG</c>).</summary>
    public float musicVolume = 0.6f;
    /// <summary>Scene name to its tables.</summary>
    public Dictionary<string, SceneSoundTables> scenes = new();

    public void Validate(string file)
    {
        if (!(musicVolume > 0f && musicVolume <= 1f))
            throw new ContentException(file, "$.musicVolume", $"{musicVolume} is not a volume above 0 and at most 1");
        if (scenes is null) throw new ContentException(file, "$.scenes", "missing");
        foreach (var (scene, tables) in scenes)
        {
            string at = "$.scenes." + scene;
            if (tables is null) throw new ContentException(file, at, "a scene needs an object with \"effects\" and \"voices\"");
            Check(file, at + ".effects", tables.effects, SoundBank.Effects, "effect");
            Check(file, at + ".voices", tables.voices, SoundBank.Voices, "voice line");
        }
    }

    private static void Check(string file, string at, List<SoundEntry> table, IReadOnlyDictionary<string, Func<AudioClip>> bank, string kind)
    {
        if (table is null) throw new ContentException(file, at, "missing (write [] for none)");
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < table.Count; i++)
        {
            string here = $"{at}[{i}]";
            var e = table[i] ?? throw new ContentException(file, here, "an entry needs at least a \"name\"");
            if (string.IsNullOrEmpty(e.name)) throw new ContentException(file, here + ".name", "empty");
            if (!bank.ContainsKey(e.name)) throw new ContentException(file, here + ".name", $"the sound bank has no {kind} named \"{e.name}\"");
            // A second entry of a name is never played (the first match wins), so it can only be a slip.
            if (!seen.Add(e.name)) throw new ContentException(file, here + ".name", $"\"{e.name}\" is already in this table");
            if (!(e.volume >= 0f && e.volume <= 1f)) throw new ContentException(file, here + ".volume", $"{e.volume} is not a volume from 0 to 1");
            if (!(e.pitch > 0f && e.pitch <= 3f)) throw new ContentException(file, here + ".pitch", $"{e.pitch} is not a pitch above 0 and at most 3");
        }
    }
}

/// <summary>One scene's two tables, in the order the managers will hold them.</summary>
public sealed class SceneSoundTables
{
    public List<SoundEntry> effects = new();
    public List<SoundEntry> voices = new();
}

/// <summary>One table entry as written in the file; volume and pitch default to 1, loop to off.</summary>
public sealed class SoundEntry
{
    public required string name;
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop;
}
