using Audio;
using Audio.Manager;
using Tamsel.Content;
using Tamsel.Engine;
using Tamsel.Sounds;

namespace Tamsel.Core;

/// <summary>
/// Builds the sound players of a scene from sound bank names: the tables of <see cref="AudioManager"/>
/// and <see cref="VoiceManager"/>, from <c>content/sounds.json</c> (per scene) or from a list of names
/// in code, and the music channel with its three tunes.
/// <para>Scene builders should add the players before the components that sound when they are
/// enabled (<c>OnEnablePlaySound</c>): handlers of a scene's objects run in creation order.</para>
/// <para>Every call makes new entries (each holds its own source and timer); the file is read once per
/// process.</para>
/// </summary>
public static class SoundTables
{
    /// <summary>The content file of the scene tables.</summary>
    public const string File = "sounds.json";

    private static readonly Lazy<SoundsContent> _content = new(() => ContentLoader.Load<SoundsContent>(File));

    /// <summary>The checked contents of <see cref="File"/>; throws <see cref="ContentException"/> when it is not usable.</summary>
    public static SoundsContent Content => _content.Value;

    /// <summary>Whether the file holds tables for <paramref name="scene"/>.</summary>
    public static bool HasScene(string scene) => Content.scenes.ContainsKey(scene);

    /// <summary>
    /// Effect entries for these sound bank names, in order, at volume 1 and pitch 1, looping when the
    /// bank made the sound to loop. An unknown name throws: a table in code is a programmer's slip.
    /// </summary>
    public static Sound[] Effects(params string[] names) => FromNames(names, SoundBank.Effects, "effect");

    /// <summary>Voice line entries for these names, as <see cref="Effects"/> does for effects.</summary>
    public static Sound[] Voices(params string[] names) => FromNames(names, SoundBank.Voices, "voice line");

    /// <summary>The effect table of <paramref name="scene"/> from the file.</summary>
    public static Sound[] SceneEffects(string scene) => FromEntries(Scene(scene).effects, SoundBank.Effects);

    /// <summary>The voice table of <paramref name="scene"/> from the file.</summary>
    public static Sound[] SceneVoices(string scene) => FromEntries(Scene(scene).voices, SoundBank.Voices);

    /// <summary>An object "AudioManager" whose manager holds <paramref name="table"/>; it wakes (and becomes the instance) when the scene's builder returns, or at once outside one.</summary>
    public static AudioManager AddAudioManager(Sound[] table) =>
        Build("AudioManager", go =>
        {
            var m = go.AddComponent<AudioManager>();
            m.Sounds = table;
            return m;
        });

    /// <summary>An object "VoiceManager" whose manager holds <paramref name="table"/>; it wakes as <see cref="AddAudioManager"/> does.</summary>
    public static VoiceManager AddVoiceManager(Sound[] table) =>
        Build("VoiceManager", go =>
        {
            var m = go.AddComponent<VoiceManager>();
            m.sounds = table;
            return m;
        });

    /// <summary>Both players of <paramref name="scene"/>, with the file's tables.</summary>
    public static (AudioManager effects, VoiceManager voices) AddSceneSounds(string scene) =>
        (AddAudioManager(SceneEffects(scene)), AddVoiceManager(SceneVoices(scene)));

    /// <summary>
    /// The music channel: an object "BackgroundMusic" with a looping, silent source and the bank's tunes
    /// 0, 1 and 2, at the file's full volume unless <paramref name="maxVolume"/> is given. It keeps
    /// itself across scene loads once awake; make it once, in the first scene.
    /// </summary>
    public static BackgroundMusic AddMusicChannel(float? maxVolume = null)
    {
        float max = maxVolume ?? Content.musicVolume;
        return Build("BackgroundMusic", go =>
        {
            var source = go.AddComponent<AudioSource>();
            source.playOnAwake = false;
            source.loop = true;
            source.volume = 0f;
            var music = go.AddComponent<BackgroundMusic>();
            music.BackgroundMusicSource = source;
            music.BackgroundSounds = [SoundBank.MusicClip(0), SoundBank.MusicClip(1), SoundBank.MusicClip(2)];
            music.MAX_VOLUME_BG = max;
            return music;
        });
    }

    private static SceneSoundTables Scene(string scene)
    {
        if (Content.scenes.TryGetValue(scene, out var t)) return t;
        throw new ArgumentException($"content/{File} has no tables for scene '{scene}'; it has: {string.Join(", ", Content.scenes.Keys)}", nameof(scene));
    }

    // The object is wired before it wakes, as a scene's builder would leave it. The component is
    // returned even when its waking removed it (a second voice player), so callers can see that.
    private static T Build<T>(string name, Func<GameObject, T> wire) where T : Component
    {
        T? made = null;
        new Prefab(name, _ =>
        {
            var go = new GameObject(name);
            made = wire(go);
            return go;
        }).Instantiate();
        return made!;
    }

    private static Sound[] FromNames(string[] names, IReadOnlyDictionary<string, Func<AudioClip>> bank, string kind)
    {
        var table = new Sound[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            string n = names[i];
            if (n is null || !bank.TryGetValue(n, out var make))
                throw new ArgumentException($"the sound bank has no {kind} named '{n}'", nameof(names));
            table[i] = new Sound { name = n, Clip = make(), loop = SoundBank.Loops.Contains(n) };
        }
        return table;
    }

    private static Sound[] FromEntries(List<SoundEntry> entries, IReadOnlyDictionary<string, Func<AudioClip>> bank)
    {
        var table = new Sound[entries.Count];
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            // The file was checked when read, so every name is in the bank.
            table[i] = new Sound { name = e.name, Clip = bank[e.name](), volume = e.volume, pitch = e.pitch, loop = e.loop };
        }
        return table;
    }
}
