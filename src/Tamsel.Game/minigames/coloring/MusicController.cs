using Tamsel.Engine;

namespace Tamsel.Minigames.Coloring;

/// <summary>
/// The coloring book's sound switch: one object kept across scene loads that mutes or unmutes the
/// whole game by the global listener volume and keeps the choice under "MusicSetting" (0 or 1; any
/// other stored number is read as the nearest of the two and stored back). A later copy in another
/// scene removes itself.
/// </summary>
public class MusicController : Component
{
    public const string MusicSettingKey = "MusicSetting";

    public AudioClip? clickSound;
    public AudioClip? cameraSound;
    public AudioSource? soundSource;

    /// <summary>The one live controller of this run, or null.</summary>
    public static MusicController? USE
    {
        get
        {
            var c = Tamsel.Core.RunInstance<MusicController>.Get();
            return c != null && EngineObject.Alive(c) ? c : null;
        }
        private set => Tamsel.Core.RunInstance<MusicController>.Set(value);
    }

    protected override void Awake()
    {
        if (USE is not null && USE != this)
        {
            Destroy(gameObject);
            return;
        }
        USE = this;
        DontDestroyOnLoad(gameObject);
        soundSource = transform.childCount > 0 ? transform.GetChild(0).GetComponent<AudioSource>() : null;
        LoadSetting();
    }

    /// <summary>The stored switch, 0 or 1 (1 when absent); a number out of range is repaired and stored.</summary>
    public static int StoredSetting()
    {
        int v = PlayerPrefs.GetInt(MusicSettingKey, 1);
        if (v is 0 or 1) return v;
        int fixedValue = v < 0 ? 0 : 1;
        Log.Warning($"coloring: \"{MusicSettingKey}\" held {v}; using {fixedValue}");
        PlayerPrefs.SetInt(MusicSettingKey, fixedValue);
        return fixedValue;
    }

    /// <summary>
    /// The listener volume to come back to after an advertisement muted it: the coloring switch once a
    /// controller lives in this run (so an advertisement never undoes its mute), else 1.
    /// </summary>
    public static int VolumeAfterAd => USE is null ? 1 : StoredSetting();

    public void LoadSetting() => AudioListener.volume = StoredSetting();

    /// <summary>Exactly 1 becomes 0, anything else 1; the new volume is stored.</summary>
    public void ChangeMusicSetting()
    {
        int v = AudioListener.volume == 1f ? 0 : 1;
        AudioListener.volume = v;
        PlayerPrefs.SetInt(MusicSettingKey, v);
        PlayerPrefs.Save();
    }

    /// <summary>Plays <paramref name="clip"/> once, whatever the settings switches say (only the listener volume applies).</summary>
    public void PlaySound(AudioClip? clip)
    {
        if (clip is null || soundSource is null) return;
        soundSource.PlayOneShot(clip);
    }
}
