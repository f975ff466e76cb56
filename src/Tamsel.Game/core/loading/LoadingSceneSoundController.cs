using Audio.Manager;
using Tamsel.Engine;

namespace Tamsel.Core;

/// <summary>
/// The title scene's frame timing and sound. At start: 60 frames a second, music tune 0 fading in over
/// 2 s, the jingle "TitleScreen" fading out over 2 s and a one-shot "Stele". The title's sounds ignore
/// both switches: they use the players' ungated operations, and the music channel tests no switch.
/// Its play button fades the music out over 2 s and plays "Play"; the load itself is a separate
/// binding of the same button (<see cref="Loading.LoadingScreenManager.LoadScene"/>).
/// </summary>
public class LoadingSceneSoundController : Component
{
    /// <summary>Seconds of the title's music fade-in, jingle fade-out and play-button fade-out.</summary>
    public const float FadeSeconds = 2f;

    protected override void Start()
    {
        // The window host never waits for the display's vertical sync, so the frame rate alone paces
        // the game: there is no sync to switch off here.
        Application.targetFrameRate = 60;

        var music = BackgroundMusic.Instance;
        if (music != null) StartCoroutine(music.PlayMusic(0, FadeSeconds));
        var audio = AudioManager.Instance;
        if (audio != null)
        {
            StartCoroutine(audio.PlayStopSfxInLoadingScene("TitleScreen", FadeSeconds));
            audio.PlaySfxInLoadingScene("Stele");
        }
    }

    /// <summary>The title's play button: the music fades out over 2 s (on this component) and "Play" sounds.</summary>
    public void OnPlayButtonClicked()
    {
        var music = BackgroundMusic.Instance;
        if (music != null) StartCoroutine(music.LerpSound(false, false, FadeSeconds, -1));
        AudioManager.Instance?.PlaySfxInLoadingScene("Play");
    }
}
