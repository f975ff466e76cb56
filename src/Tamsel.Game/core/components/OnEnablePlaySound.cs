using Audio.Manager;
using Tamsel.Engine;

namespace Tamsel.Core;

/// <summary>
/// Sounds with its object: each time it starts running (object shown, component enabled, scene start)
/// it starts <see cref="soundToPlay"/>, looping unless it already plays (<see cref="playLoop"/>) or once
/// from its start. Each time it stops running (object hidden or destroyed, component disabled, scene
/// unload) it either plays <see cref="soundDisableToPlay"/> once and leaves a loop running
/// (<see cref="playsoundsondisable"/>), or stops <see cref="soundToPlay"/>.
/// </summary>
public class OnEnablePlaySound : Component
{
    public string soundToPlay = "";
    public bool playLoop;
    public string soundDisableToPlay = "";
    public bool playsoundsondisable;

    protected override void OnEnable()
    {
        var audio = AudioManager.Instance;
        if (audio is null) return;
        if (playLoop) audio.PlaySfxLoop(soundToPlay);
        else audio.PlaySfxNormal(soundToPlay);
    }

    protected override void OnDisable()
    {
        var audio = AudioManager.Instance;
        if (playsoundsondisable)
        {
            audio?.PlaySfxNormal(soundDisableToPlay);
            return;
        }
        // While a scene unloads the player may be gone already; the stop is moot then. Entries whose
        // source went first are skipped by the player itself, so nothing here can fail.
        if (audio is null) return;
        if (playLoop) audio.StopSfxLoop(soundToPlay);
        else audio.StopSfx(soundToPlay);
    }
}
