using Tamsel.Engine;

namespace Tamsel.WhackAMole;

/// <summary>The scene's own effects player: level up, game over and tap, each once on its own source.</summary>
public class WMSoundManager : Component
{
    public AudioSource? audiosource;
    public AudioClip? levelUpSound, gameOverSound, tapSound;
    public bool isDisabled;

    public void PlayGameOverSound() => PlayClip(gameOverSound);
    public void PlayLevelUpSound() => PlayClip(levelUpSound);
    public void PlayTapSound() => PlayClip(tapSound);

    private void PlayClip(AudioClip? clip)
    {
        if (clip is null || isDisabled || audiosource is null) return;
        var save = Save.Manager.SaveManager.instance;
        if (save != null && !save.PlayerDataScript.settings[1]) return;
        audiosource.PlayOneShot(clip);
    }
}

/// <summary>The scene's own music player, switched on and off by a scene control.</summary>
public class WMMusicManager : Component
{
    public AudioSource? audiosource;
    public AudioClip? music1;

    protected override void Start()
    {
        if (audiosource is not null && music1 is not null) audiosource.clip = music1;
    }

    public void toggleMusic(bool cstate)
    {
        if (audiosource is null) return;
        if (cstate) audiosource.Play();
        else audiosource.Stop();
    }
}

/// <summary>The close controls of the advertisement screen: both show the game-over screen again, adding no coins.</summary>
public class CloseAdScreen : Component
{
    public void SetGameOver() => WMGameManager.instance?.GameOver(false, 0);
    public void SetGameOverSlient() => WMGameManager.instance?.GameOver(true, 0);
}
