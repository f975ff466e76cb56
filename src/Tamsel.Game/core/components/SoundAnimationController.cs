using Audio.Manager;
using MainGame.House.Scripts;

namespace Tamsel.Core;

/// <summary>
/// Sounds and voice lines called by animation events of the clips on its object. Everything goes through
/// the scene's players, which decide whether and how it sounds; with no player in the scene nothing plays.
/// </summary>
public class SoundAnimationController : UsableFunctions
{
    /// <summary>Names in a name that contains this play once and are then held back (see <see cref="PlaySounds"/>).</summary>
    public const string Musculite = "Musculite";

    /// <summary>How long after a held-back "Musculite" name the hold is lifted, in seconds of game time.</summary>
    public const float MusculiteHold = 6f;

    /// <summary>The effects <see cref="PlaySounds"/> plays, in order (scene data).</summary>
    public List<string> soundName = new();

    /// <summary>A "Musculite" sound played and later ones are held back.</summary>
    private bool playMusculita;

    private Action? _liftHold;

    /// <summary>True while "Musculite" names are held back.</summary>
    public bool musculiteHeld => playMusculita;

    /// <summary>The effect "Hint" at volume 1.</summary>
    public void PlayHintSound() => AudioManager.Instance?.PlaySfx("Hint", 1f);

    /// <summary>Starts on this component the one-second fade-out of "Ceas".</summary>
    public void PlayClockSound()
    {
        var audio = AudioManager.Instance;
        if (audio != null) StartCoroutine(audio.PlaySfxWithFade("Ceas", 1f));
    }

    /// <summary>
    /// Plays each name of <see cref="soundName"/> at volume 1, in list order, except that names containing
    /// "Musculite" play only while none is held back: the first one plays and starts the hold; each later
    /// one is silent and lifts the hold <see cref="MusculiteHold"/> seconds after itself. So a quick run of
    /// calls plays the muscles once, and they play again once 6 s have passed after a silent call. A lift
    /// still waiting when this object is hidden is lost; the next silent call schedules another.
    /// </summary>
    public void PlaySounds()
    {
        var audio = AudioManager.Instance;
        for (int i = 0; i < soundName.Count; i++)
        {
            string n = soundName[i];
            if (n is null) continue;
            if (!n.Contains(Musculite, StringComparison.Ordinal))
            {
                audio?.PlaySfx(n, 1f);
            }
            else if (!playMusculita)
            {
                audio?.PlaySfx(n, 1f);
                playMusculita = true;
            }
            else
            {
                ExecuteMethodAfterSec(MusculiteHold, _liftHold ??= LiftMusculiteHold);
            }
        }
    }

    /// <summary>The voice line "LearnPlay".</summary>
    public void PlayVoice() => VoiceManager.GetInstace()?.PlayVoiceSound("LearnPlay");

    /// <summary>The effect "Kiss2" at volume 1.</summary>
    public void PlayKissSound() => AudioManager.Instance?.PlaySfx("Kiss2", 1f);

    /// <summary>Starts the looping "Purr" unless it already purrs.</summary>
    public void PlayPurr() => AudioManager.Instance?.PlaySfxLoop("Purr");

    /// <summary>Stops the looping "Purr" (also with sound switched off).</summary>
    public void StopPurr() => AudioManager.Instance?.StopSfxLoop("Purr");

    private void LiftMusculiteHold() => playMusculita = false;
}
