using System.Collections;
using Tamsel.Core;
using Tamsel.Engine;

namespace Audio.Manager;

/// <summary>
/// The game's one music channel: a source and the tunes by index (0 the house, the title and the pet
/// salon; 1 the other minigames and the coloring book; 2 the map). Made in the first scene and kept
/// across every load, so music runs on through the curtain while each scene picks the tune and fade.
/// <para>Awake: becomes <see cref="Instance"/> and survives scene loads. A later channel also becomes
/// <see cref="Instance"/>; the earlier one is not removed.</para>
/// <para>The music switch (<c>settings[0]</c>) is the callers' test, not this channel's. Clip indexes are
/// not checked. Fades step once a frame by the frame's game time; nothing keeps two fades apart, and the
/// one stepped last in a frame sets the volume. <see cref="PlayMusic(int, float)"/> and
/// <see cref="LerpSound"/> return their routine unstarted for the caller to run on its own component
/// (a fade its scene leaves behind dies with it); <see cref="UpdateMusic"/> runs on this channel.</para>
/// </summary>
public class BackgroundMusic : Component
{
    /// <summary>The newest music channel; null before one woke or once its object is gone.</summary>
    public static BackgroundMusic? Instance
    {
        get
        {
            var m = RunInstance<BackgroundMusic>.Get();
            return m == null ? null : m;
        }
        private set => RunInstance<BackgroundMusic>.Set(value);
    }

    /// <summary>The one music source (scene data).</summary>
    public AudioSource BackgroundMusicSource = null!;
    /// <summary>The tunes by index (scene data).</summary>
    public AudioClip[] BackgroundSounds = [];
    /// <summary>Full music volume (scene data): every fade-in ends here.</summary>
    public float MAX_VOLUME_BG = 1f;

    /// <summary>Whether tune <paramref name="sound"/> can play: there is a source and a clip at that index.</summary>
    public bool HasTune(int sound)
        => BackgroundMusicSource != null && sound >= 0 && sound < BackgroundSounds.Length && BackgroundSounds[sound] is not null;

    protected override void Awake()
    {
        Instance = this;
        DontDestroyOnLoad(gameObject);
    }

    /// <summary>
    /// Routine: tune <paramref name="sound"/>, looping, from its start (also when it is the tune already
    /// playing), then each frame until <paramref name="transitionTime"/> has passed the volume is set to
    /// elapsed / <paramref name="transitionTime"/> while it is below <see cref="MAX_VOLUME_BG"/> (so it
    /// rises at 1 per transition time, not scaled to the maximum, and holds once there); it ends at
    /// exactly <see cref="MAX_VOLUME_BG"/>. A source already at the maximum restarts without a fade.
    /// </summary>
    public IEnumerator PlayMusic(int sound, float transitionTime)
    {
        var source = BackgroundMusicSource;
        source.clip = BackgroundSounds[sound];
        source.loop = true;
        source.Play();
        float t = 0f;
        while (t < transitionTime)
        {
            if (source.volume < MAX_VOLUME_BG) source.volume = t / transitionTime;
            yield return null;
            t += Time.deltaTime;
        }
        source.volume = MAX_VOLUME_BG;
    }

    /// <summary>
    /// Routine: with <paramref name="changeSound"/> the source stops, takes tune <paramref name="sound"/> and
    /// plays (otherwise <paramref name="sound"/> is ignored; callers pass -1). Then a linear fade over
    /// <paramref name="duration"/>: in from 0 to <see cref="MAX_VOLUME_BG"/>, or out from
    /// <see cref="MAX_VOLUME_BG"/> to 0 whatever the volume was, ending exactly on the end value. A fade-out
    /// leaves the source playing, silent.
    /// </summary>
    public IEnumerator LerpSound(bool lerpIn, bool changeSound, float duration, int sound)
    {
        var source = BackgroundMusicSource;
        if (changeSound)
        {
            source.Stop();
            source.clip = BackgroundSounds[sound];
            source.Play();
        }
        float from = lerpIn ? 0f : MAX_VOLUME_BG;
        float to = lerpIn ? MAX_VOLUME_BG : 0f;
        float elapsed = 0f;
        while (elapsed < duration)
        {
            source.volume = from + Mathf.Clamp01(elapsed / duration) * (to - from);
            elapsed += Time.deltaTime;
            yield return null;
        }
        source.volume = to;
    }

    /// <summary>Starts, on this channel, the cross-fade to tune <paramref name="sound"/>: <paramref name="transitionTime"/> down, then as long up.</summary>
    public void UpdateMusic(int sound, float transitionTime) =>
        StartCoroutine(UpdateMusicWithFade(BackgroundMusicSource, BackgroundSounds[sound], transitionTime));

    /// <summary>
    /// Routine: plays <paramref name="activeSource"/> if it is not playing; from <see cref="MAX_VOLUME_BG"/>
    /// the volume falls by 1 per <paramref name="transitionTime"/> (silent early when the maximum is below
    /// 1); then the source stops, takes <paramref name="newClip"/> and plays from its start, and the
    /// volume rises as in <see cref="PlayMusic(int, float)"/>, ending at <see cref="MAX_VOLUME_BG"/>.
    /// Twice <paramref name="transitionTime"/> in all.
    /// </summary>
    public IEnumerator UpdateMusicWithFade(AudioSource activeSource, AudioClip newClip, float transitionTime)
    {
        if (!activeSource.isPlaying) activeSource.Play();
        activeSource.volume = MAX_VOLUME_BG;
        float t = 0f;
        while (t < transitionTime)
        {
            activeSource.volume = MAX_VOLUME_BG - t / transitionTime;
            yield return null;
            t += Time.deltaTime;
        }
        activeSource.Stop();
        activeSource.clip = newClip;
        activeSource.Play();
        t = 0f;
        while (t < transitionTime)
        {
            if (activeSource.volume < MAX_VOLUME_BG) activeSource.volume = t / transitionTime;
            yield return null;
            t += Time.deltaTime;
        }
        activeSource.volume = MAX_VOLUME_BG;
    }

    /// <summary>Tune <paramref name="sound"/> at full volume, from its start.</summary>
    public void PlayMusic(int sound)
    {
        BackgroundMusicSource.clip = BackgroundSounds[sound];
        BackgroundMusicSource.volume = MAX_VOLUME_BG;
        BackgroundMusicSource.Play();
    }

    /// <summary>Sets tune <paramref name="sound"/> without playing it (a tune that played stops).</summary>
    public void ChangeSound(int sound) => BackgroundMusicSource.clip = BackgroundSounds[sound];
}
