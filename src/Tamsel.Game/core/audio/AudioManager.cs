using MainGame.House.Scripts;
using Tamsel.Core;
using Tamsel.Engine;

namespace Audio.Manager;

/// <summary>
/// The sound effects of one scene, played by the exact name of an entry of <see cref="Sounds"/> (the
/// first match in table order; a name that matches nothing does nothing).
/// <para>Awake: becomes <see cref="Instance"/> (the newest manager always wins, none is removed) and gives
/// each entry its own source with the entry's clip, volume, pitch and loop. Not kept across scene loads.</para>
/// <para>Gated operations read the sound switch (<c>settings[1]</c>) at every call and do nothing while it
/// is off; sounds already playing go on. Stopping and pausing are never gated, nor is anything the title
/// scene uses (the <c>InLoadingScene</c> forms).</para>
/// <para>A one-shot overlaps whatever the entry's source already plays and takes the source's current
/// volume; a play (re)starts the source itself and repeats when the entry loops. Only <see cref="PlaySfx"/>,
/// <see cref="PlaySfxWithoutRepeating"/>, the fades and <see cref="Test"/> set a volume; every other
/// operation plays at whatever volume the source was left with.</para>
/// </summary>
public partial class AudioManager : UsableFunctions
{
    /// <summary>How long <see cref="PlaySfxInUpdate"/> holds an entry back after a play, in seconds of game time.</summary>
    public const float RepeatLimit = 0.5f;

    /// <summary>The entry <see cref="PlaySfxWithoutRepeating"/> plays, whatever name it is given.</summary>
    public const int WithoutRepeatingIndex = 5;

    /// <summary>The manager of the scene that woke last; null before any did, or once its object is gone.</summary>
    public static AudioManager? Instance
    {
        get
        {
            var m = RunInstance<AudioManager>.Get();
            return m == null ? null : m;
        }
        private set => RunInstance<AudioManager>.Set(value);
    }

    /// <summary>The scene's table (scene data), complete before the manager wakes.</summary>
    public Sound[] Sounds = [];

    protected override void Awake()
    {
        Instance = this;
        SoundLookup.MakeSources(gameObject, Sounds);
    }

    /// <summary>The first entry named <paramref name="name"/>, or null.</summary>
    public Sound? Find(string name) => SoundLookup.Find(Sounds, name);

    private AudioSource? SourceFor(string name) => SoundLookup.SourceOf(Find(name));

    /// <summary>Gated: sets the entry's source to <paramref name="volume"/>, then a one-shot. Plays overlap.</summary>
    public void PlaySfx(string name, float volume)
    {
        if (!SoundLookup.SoundOn()) return;
        var s = Find(name);
        var source = SoundLookup.SourceOf(s);
        if (source is null) return;
        source.volume = volume;
        source.PlayOneShot(s!.Clip);
    }

    /// <summary>Gated: a one-shot at the source's current volume (buttons of the scene data).</summary>
    public void PlaySfxFromButton(string name)
    {
        if (!SoundLookup.SoundOn()) return;
        OneShot(name);
    }

    /// <summary>Not gated: a one-shot at the source's current volume, for the title scene.</summary>
    public void PlaySfxInLoadingScene(string name) => OneShot(name);

    /// <summary>Gated: starts the source (looping when the entry loops) unless it already plays, so a loop asked for every frame starts once.</summary>
    public void PlaySfxLoop(string name)
    {
        if (!SoundLookup.SoundOn()) return;
        var source = SourceFor(name);
        if (source is not null && !source.isPlaying) source.Play();
    }

    /// <summary>Not gated, so a loop started before sound was switched off can still be ended: stops the source when it plays.</summary>
    public void StopSfxLoop(string name)
    {
        var source = SourceFor(name);
        if (source is not null && source.isPlaying) source.Stop();
    }

    /// <summary>Gated: plays the source from the start, restarting it when it already plays.</summary>
    public void PlaySfxNormal(string name)
    {
        if (!SoundLookup.SoundOn()) return;
        SourceFor(name)?.Play();
    }

    /// <summary>Gated: plays the source only when it is not playing.</summary>
    public void PlaySfxNormalWithInPlayCheck(string name)
    {
        if (!SoundLookup.SoundOn()) return;
        var source = SourceFor(name);
        if (source is not null && !source.isPlaying) source.Play();
    }

    /// <summary>The same as <see cref="PlaySfxNormalWithInPlayCheck"/>.</summary>
    public void PlaySfxNormalInUpdate(string name) => PlaySfxNormalWithInPlayCheck(name);

    /// <summary>
    /// Pauses the source. Not gated: a sound that was started while sound was on must still be held when
    /// its caller asks, even if the player switched sound off since; gating it would leave it running.
    /// </summary>
    public void PauseSfxNormal(string name) => SourceFor(name)?.Pause();

    /// <summary>
    /// Stops the source. Not gated, for the same reason as <see cref="PauseSfxNormal"/>: switching sound off
    /// must never make a running sound impossible to stop.
    /// </summary>
    public void StopSfx(string name) => SourceFor(name)?.Stop();

    /// <summary>
    /// Gated, for callers that ask every frame: a one-shot at the source's current volume only when
    /// <see cref="CandPlay"/> lets it through; a request within the limit is dropped, not queued.
    /// </summary>
    public void PlaySfxInUpdate(string name)
    {
        if (!SoundLookup.SoundOn()) return;
        var s = Find(name);
        var source = SoundLookup.SourceOf(s);
        if (source is null || !CandPlay(s!)) return;
        source.PlayOneShot(s!.Clip);
    }

    /// <summary>
    /// Gated: plays the sixth entry of the table (position 5), not the named one (the name is not used):
    /// when its source is not playing, sets it to <paramref name="volume"/> and starts a one-shot. A table
    /// of fewer than six entries does nothing.
    /// </summary>
    public void PlaySfxWithoutRepeating(string name, float volume)
    {
        if (!SoundLookup.SoundOn()) return;
        if (Sounds.Length <= WithoutRepeatingIndex) return;
        var s = Sounds[WithoutRepeatingIndex];
        var source = SoundLookup.SourceOf(s);
        if (source is null || source.isPlaying) return;
        source.volume = volume;
        source.PlayOneShot(s.Clip);
    }

    /// <summary>Gated when called (not again when the delay ends): plays the entry <paramref name="delay"/> seconds of game time later, unless this manager's object is hidden first.</summary>
    public void PlaySfxWithDelay(string name, float delay)
    {
        if (!SoundLookup.SoundOn()) return;
        var s = Find(name);
        if (s is null) return;
        ExecuteMethodAfterSec(delay, () => SoundLookup.SourceOf(s)?.Play());
    }

    /// <summary>Not gated: the entry "PLAY" at volume 1, as a one-shot.</summary>
    public void Test()
    {
        var s = Find("PLAY");
        var source = SoundLookup.SourceOf(s);
        if (source is null) return;
        source.volume = 1f;
        source.PlayOneShot(s!.Clip);
    }

    /// <summary>
    /// True when the game time is strictly later than the entry's <see cref="Sound.soundTimer"/> plus half a
    /// second, and then the timer moves to now. The timer starts at 0, so nothing passes in a run's first half second.
    /// </summary>
    public bool CandPlay(Sound sound)
    {
        float now = Time.time;
        if (!(now > sound.soundTimer + RepeatLimit)) return false;
        sound.soundTimer = now;
        return true;
    }

    private void OneShot(string name)
    {
        var s = Find(name);
        var source = SoundLookup.SourceOf(s);
        source?.PlayOneShot(s!.Clip);
    }
}
