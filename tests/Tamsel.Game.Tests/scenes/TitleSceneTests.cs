/*
 * Runs the title scene on a headless host and checks how it opens, how its sound behaves and how
 * it hands over to the house. A test can first store a save with its switches off; the scene load
 * then brings up the managers, which are read through their static instances. From there the tests
 * advance the host's clock in steps and sample volumes, curtain state and the active scene at
 * chosen moments, so the order and length of those steps matter.
 */
using Audio.Manager;
using Loading;
using Save.Data;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Scenes;

namespace Tamsel.Game.Tests.Scenes;

public class TitleSceneTests
{
    private static HeadlessHost Host(string name, bool switchesOff = false)
    {
        var h = new HeadlessHost(name);
        if (switchesOff)
        {
            var d = PlayerData.NewSave(DateText.Now());
            for (int i = 0; i < d.settings.Count; i++) d.settings[i] = false;
            // The save has to be stored before the scene loads below, because the save manager
            // already holds these settings when the load returns.
            PlayerPrefs.SetString(PrefKeys.Save, SaveRecordJson.Write(d));
        }
        GameSetup.RegisterScenes(h.Runtime.Scenes);
        h.LoadScene(TitleScene.Name);
        return h;
    }

    [Fact]
    public void TitleOpensWithItsManagersAndAnOpenCurtain()
    {
        using var h = Host(nameof(TitleOpensWithItsManagersAndAnOpenCurtain));
        var scene = SceneManager.GetActiveScene();
        Assert.Equal((TitleScene.Name, 0), (scene.name, scene.buildIndex));
        Assert.Equal(ScreenOrientation.Portrait, Screen.orientation);
        Assert.Equal(60, Application.targetFrameRate);
        Assert.NotNull(SaveManager.instance);
        Assert.NotNull(LoadingScreenManager.Instance);
        Assert.Contains(VoiceManager.GetInstace()!.sounds, s => s.name == "LetsPlay");
        var t = GameObject.FindObjectOfType<Transition>()!;
        Assert.Equal(Transition.OpenState, t.transitionCtrlPortrait.GetCurrentAnimatorStateInfo(0).name);
        Assert.False(HoldDataLoading.firstTime);
        Assert.Equal(3, BackgroundMusic.Instance!.BackgroundSounds.Length);
    }

    [Fact]
    public void MusicRisesOverTwoSecondsAndTheJingleSoundsEvenWithTheSwitchesOff()
    {
        using var h = Host(nameof(MusicRisesOverTwoSecondsAndTheJingleSoundsEvenWithTheSwitchesOff), switchesOff: true);
        // Guards the set-up: if the stored save were not picked up, the switches would be on and
        // the sound checks below would prove nothing.
        Assert.False(SaveManager.instance.PlayerDataScript.settings[0]);
        var music = BackgroundMusic.Instance!;
        var source = music.BackgroundMusicSource;
        Assert.Same(music.BackgroundSounds[0], source.clip);
        Assert.True(source.isPlaying);
        Assert.True(source.loop);

        var audio = AudioManager.Instance!;
        Assert.True(audio.Find("TitleScreen")!.AudioSource!.isPlaying);
        Assert.True(audio.Find("Stele")!.AudioSource!.isPlaying);

        h.RunSeconds(0.5f);
        float early = source.volume;
        h.RunSeconds(0.5f);
        float middle = source.volume;
        // Half a second in, the range rules out both music that starts at full volume and music
        // that is still silent. The samples at 0.5 s and 1 s show it rising, and by 2.2 s it must
        // have reached its maximum.
        Assert.InRange(early, 0.15f, 0.35f);
        Assert.True(middle > early);
        h.RunSeconds(1.2f);
        Assert.Equal(music.MAX_VOLUME_BG, source.volume, 3);
        // The jingle has faded right out by then.
        Assert.Equal(0f, audio.Find("TitleScreen")!.AudioSource!.volume, 3);
    }

    [Fact]
    public void PlayButtonClosesTheCurtainFadesTheMusicAndOpensTheHouseAfterTwoSeconds()
    {
        using var h = Host(nameof(PlayButtonClosesTheCurtainFadesTheMusicAndOpensTheHouseAfterTwoSeconds));
        // Waits out the two-second rise, so that the volumes sampled after the tap show only the
        // fade.
        h.RunSeconds(2.2f);
        var music = BackgroundMusic.Instance!;
        var t = GameObject.FindObjectOfType<Transition>()!;

        double tapAt = h.Time.Scaled;
        h.Tap("PlayButton");
        Assert.True(AudioManager.Instance!.Find("Play")!.AudioSource!.isPlaying);
        Assert.True(t.transitionCtrlPortrait.GetBool(Transition.ShowParameter));
        // All children less the hidden ones leaves exactly one picture showing, and its index must
        // match the one kept in the static loading data.
        Assert.Equal(1, t.surpriseObjPortrait.transform.childCount - CountHidden(t.surpriseObjPortrait));
        Assert.Equal(t.idSurprise, HoldDataLoading.imageIndex);

        // A second tap while the curtain closes loads nothing more.
        h.Tap("PlayButton");
        h.RunSeconds(1.2f);
        Assert.Equal(Transition.ClosedState, t.transitionCtrlPortrait.GetCurrentAnimatorStateInfo(0).name);
        // Sampled 1.2 s after the taps: the upper bound shows that the fade is well under way, the
        // lower one that it has not finished.
        Assert.InRange(music.BackgroundMusicSource.volume, 0.05f, music.MAX_VOLUME_BG * 0.6f);
        Assert.Equal(TitleScene.Name, SceneManager.GetActiveScene().name);

        // About 1.9 s after the tap, just short of the load: the music is nearly silent while the
        // title is still the active scene.
        h.RunSeconds(0.7f);
        Assert.True(music.BackgroundMusicSource.volume < 0.05f);
        Assert.Equal(TitleScene.Name, SceneManager.GetActiveScene().name);

        Assert.True(h.RunUntil(() => SceneManager.GetActiveScene().name == "HouseMain", 1.5f));
        // The wait above only shows that the house arrives; this bounds when, no earlier than the
        // delay and at most 0.3 s after it.
        Assert.InRange(h.Time.Scaled - tapAt, TitleScene.LoadDelay, TitleScene.LoadDelay + 0.3);
        Assert.False(HoldDataLoading.rotate);
        Assert.False(HoldDataLoading.landscape);
        // The long-lived managers came along.
        Assert.NotNull(SaveManager.instance);
        Assert.NotNull(LoadingScreenManager.Instance);
        // Compares the instance itself, since a manager rebuilt by the new scene would also pass a
        // null check.
        Assert.Same(music, BackgroundMusic.Instance);
        Assert.True(music.BackgroundMusicSource.isPlaying);

        h.RunSeconds(2.5f);
        Assert.Equal("HouseMain", SceneManager.GetActiveScene().name);
    }

    /// <summary>
    /// Counts direct children by their own active flag, so the result does not depend on whether
    /// the holder itself is active.
    /// </summary>
    private static int CountHidden(GameObject holder)
    {
        int n = 0;
        for (int i = 0; i < holder.transform.childCount; i++) if (!holder.transform.GetChild(i).gameObject.activeSelf) n++;
        return n;
    }
}
