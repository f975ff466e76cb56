using Save.Manager;
using Tamsel.Engine;

namespace Audio;

/// <summary>What the effect and voice players share: the lookup by name, the sound switch and the sources.</summary>
internal static class SoundLookup
{
    /// <summary>The first entry, in table order, whose name equals <paramref name="name"/> exactly (ordinal); null when none does.</summary>
    public static Sound? Find(Sound[] table, string? name)
    {
        if (name is null) return null;
        for (int i = 0; i < table.Length; i++)
        {
            var s = table[i];
            if (s is not null && string.Equals(s.name, name, StringComparison.Ordinal)) return s;
        }
        return null;
    }

    /// <summary>
    /// The switch for sound effects and voices (<c>settings[1]</c>), read afresh at every call. With no
    /// save manager in the run (a scene tried on its own) sound counts as on, as it is in a new save.
    /// </summary>
    public static bool SoundOn()
    {
        var save = SaveManager.instance;
        if (save == null || save.PlayerDataScript is null) return true;
        var settings = save.PlayerDataScript.settings;
        return settings.Count < 2 || settings[1];
    }

    /// <summary>Gives every entry its own source on <paramref name="host"/>, in table order, set from the entry.</summary>
    public static void MakeSources(GameObject host, Sound[] table)
    {
        for (int i = 0; i < table.Length; i++)
        {
            var s = table[i];
            if (s is null) continue;
            var source = host.AddComponent<AudioSource>();
            // Entries sound only when asked: a source that played on enable would start every loop
            // of the table each time the manager's object is shown.
            source.playOnAwake = false;
            source.clip = s.Clip;
            source.volume = s.volume;
            source.pitch = s.pitch;
            source.loop = s.loop;
            s.AudioSource = source;
        }
    }

    /// <summary>The entry's live source, or null when the entry is missing or its source is gone.</summary>
    public static AudioSource? SourceOf(Sound? s)
    {
        var source = s?.AudioSource;
        return source == null ? null : source;
    }
}
