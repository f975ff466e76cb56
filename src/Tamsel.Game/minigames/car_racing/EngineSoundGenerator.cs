using Tamsel.Engine;
using Tamsel.Sounds;

namespace CarRacing.Player;

/// <summary>
/// The car's engine: a looping hum whose pitch and loudness follow the engine speed, from a low purr at
/// idle to a bright buzz near the limit. Paused races set <see cref="masterVolume"/> to 0.
/// </summary>
public class EngineSoundGenerator : Component
{
    public const float IdleRpm = 900f, TopRpm = 7000f;

    public float engineRpm = IdleRpm;
    public float masterVolume = 1f;
    public Camera? listenerCamera;
    public AudioSource? source;

    protected override void Start()
    {
        source ??= GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        source.clip = EngineHum.Clip;
        source.loop = true;
        source.playOnAwake = false;
        Apply();
        source.Play();
    }

    protected override void Update() => Apply();

    /// <summary>Pitch 0.7 at idle to 1.9 at the limit; volume rises a little with speed.</summary>
    public static (float pitch, float volume) Shape(float rpm)
    {
        float t = Mathf.Clamp01((rpm - IdleRpm) / (TopRpm - IdleRpm));
        return (0.7f + 1.2f * t, 0.35f + 0.25f * t);
    }

    private void Apply()
    {
        if (source == null) return;
        var (pitch, volume) = Shape(engineRpm);
        source.pitch = pitch;
        source.volume = volume * Mathf.Clamp01(masterVolume);
    }
}
