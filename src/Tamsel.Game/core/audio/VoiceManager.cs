using Tamsel.Core;
using Tamsel.Engine;

namespace Audio.Manager;

/// <summary>
/// The character's voice lines of one scene, played by the exact name of an entry of <see cref="sounds"/>
/// (first match; no match does nothing and the tests answer false). Only one line sounds at a time: a
/// request while any line of the table plays is dropped, neither queued nor cutting in. Callers that must
/// speak now stop the others first (<see cref="StopAllSound"/>, <see cref="StopVoice"/>).
/// <para>Awake: when another live voice manager exists this one removes its own object and does nothing
/// else; otherwise it becomes the instance and gives each entry its own source. Not kept across scene
/// loads: the leaving scene's manager is gone before the arriving scene's wakes.</para>
/// <para>Only <see cref="PlayVoiceSound"/> reads the sound switch (<c>settings[1]</c>); stopping and the
/// tests always work.</para>
/// </summary>
public class VoiceManager : Component
{
    /// <summary>The live voice manager; null before one woke or once its object is gone. Also reached through <see cref="GetInstace"/>.</summary>
    public static VoiceManager? instance
    {
        get
        {
            var m = RunInstance<VoiceManager>.Get();
            return m == null ? null : m;
        }
        private set => RunInstance<VoiceManager>.Set(value);
    }

    /// <summary>The scene's table of lines (scene data), complete before the manager wakes.</summary>
    public Sound[] sounds = [];

    /// <summary>The live voice manager, or null.</summary>
    public static VoiceManager? GetInstace() => instance;

    protected override void Awake()
    {
        if (!RunInstance.Claim(this, keepAcrossScenes: false)) return;
        SoundLookup.MakeSources(gameObject, sounds);
    }

    /// <summary>Gated: a one-shot of the line at its source's volume, only when no line of the table is playing.</summary>
    public void PlayVoiceSound(string voiceSoundName)
    {
        if (!SoundLookup.SoundOn()) return;
        var s = SoundLookup.Find(sounds, voiceSoundName);
        var source = SoundLookup.SourceOf(s);
        if (source is null || CheckIfAnySoundIsPlaing()) return;
        source.PlayOneShot(s!.Clip);
    }

    /// <summary>True when the source of any entry is playing.</summary>
    public bool CheckIfAnySoundIsPlaing()
    {
        for (int i = 0; i < sounds.Length; i++)
            if (SoundLookup.SourceOf(sounds[i]) is { isPlaying: true }) return true;
        return false;
    }

    /// <summary>True when the named line's source is playing; false for a name not in the table.</summary>
    public bool CheckIfSoundIsPlay(string voiceSoundName) =>
        SoundLookup.SourceOf(SoundLookup.Find(sounds, voiceSoundName)) is { isPlaying: true };

    /// <summary>Stops the named line's source.</summary>
    public void StopVoice(string voiceSoundName) => SoundLookup.SourceOf(SoundLookup.Find(sounds, voiceSoundName))?.Stop();

    /// <summary>Stops, in table order, every entry that plays (by its name, so the first entry of that name).</summary>
    public void StopAllSound()
    {
        for (int i = 0; i < sounds.Length; i++)
            if (SoundLookup.SourceOf(sounds[i]) is { isPlaying: true }) StopVoice(sounds[i].name);
    }

    /// <summary>True when any of the named lines is playing; false for an empty list.</summary>
    public bool ColoringPlay(string[] voice)
    {
        for (int i = 0; i < voice.Length; i++)
            if (CheckIfSoundIsPlay(voice[i])) return true;
        return false;
    }
}
