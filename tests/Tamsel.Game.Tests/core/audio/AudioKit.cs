using Audio;
using Audio.Manager;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.Core.Audio;

/// <summary>Shared set-up of the sound tests: a run with a save manager, silent clips of known length, players built from them.</summary>
internal static class AudioKit
{
    /// <summary>Samples a second of the test clips: a low rate keeps long clips small.</summary>
    private const int Rate = 100;

    /// <summary>A fresh run with a live save manager (sound and music on, as in a new save).</summary>
    public static HeadlessHost Host(string name)
    {
        var h = new HeadlessHost(name);
        new GameObject("SaveManager").AddComponent<SaveManager>();
        return h;
    }

    public static AudioClip Clip(string name, float seconds = 5f) => AudioClip.Create(name, new float[(int)(seconds * Rate)], 1, Rate);

    /// <summary>An entry named <paramref name="name"/> with a clip of <paramref name="seconds"/>.</summary>
    public static Sound Entry(string name, float seconds = 5f, float volume = 1f, bool loop = false) =>
        new() { name = name, Clip = Clip(name, seconds), volume = volume, loop = loop };

    /// <summary>An awake effect player whose table holds one 5 s entry per name, in order.</summary>
    public static AudioManager Effects(params string[] names) => SoundTables.AddAudioManager(Table(names));

    /// <summary>An awake voice player whose table holds one 1 s line per name, in order.</summary>
    public static VoiceManager Voices(params string[] names)
    {
        var table = new Sound[names.Length];
        for (int i = 0; i < names.Length; i++) table[i] = Entry(names[i], 1f);
        return SoundTables.AddVoiceManager(table);
    }

    public static Sound[] Table(params string[] names)
    {
        var table = new Sound[names.Length];
        for (int i = 0; i < names.Length; i++) table[i] = Entry(names[i]);
        return table;
    }

    /// <summary>The first entry's source for <paramref name="name"/>.</summary>
    public static AudioSource Source(this AudioManager m, string name) => m.Find(name)!.AudioSource!;

    public static void SetSound(bool on) => SaveManager.instance.PlayerDataScript.settings[1] = on;

    public static void SetMusic(bool on) => SaveManager.instance.PlayerDataScript.settings[0] = on;
}
