/*
 * Checks the title screen's audio, the loading screen objects and a timed move to another scene.
 * Scenes are registered with a callback that builds their objects, and loading one runs that
 * callback, so variables such as `title` and `mover` are filled only after `LoadScene`. The tests
 * then step the clock and read volumes, the active scene or the surviving instance.
 * `LoadingScreenManager` keeps a single instance across loads, and `LoadingScreen.processLoading`
 * is static, so it is read without an instance.
 */
using Audio.Manager;
using Loading;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Game.Tests.Core.Audio;
using Tamsel.Sounds;

namespace Tamsel.Game.Tests.Core.Loading;

public class TitleAndLoadingTests
{
    [Fact]
    public void TheTitlePlaysItsMusicAndJingleWithMusicAndSoundSwitchedOff()
    {
        using var h = AudioKit.Host(nameof(TheTitlePlaysItsMusicAndJingleWithMusicAndSoundSwitchedOff));
        AudioKit.SetMusic(false);
        AudioKit.SetSound(false);
        // Starts at 30 so that the later check for 60 proves the title screen set it.
        Application.targetFrameRate = 30;
        LoadingSceneSoundController? title = null;
        h.Runtime.Scenes.Register("Title", 0, false, _ =>
        {
            // Music channel and sounds are built before the controller, so the players exist when
            // it starts its music and jingle.
            SoundTables.AddMusicChannel(0.6f);
            SoundTables.AddSceneSounds("Title");
            title = new GameObject("Title").AddComponent<LoadingSceneSoundController>();
        });

        h.LoadScene("Title");
        var audio = AudioManager.Instance!;
        var music = BackgroundMusic.Instance!;
        Assert.Equal(60, Application.targetFrameRate);
        Assert.True(music.BackgroundMusicSource.isPlaying);
        Assert.Same(SoundBank.MusicClip(0), music.BackgroundMusicSource.clip);
        Assert.Equal(1, audio.Source("TitleScreen").oneShotCount);
        Assert.Equal(1, audio.Source("Stele").oneShotCount);

        h.RunSeconds(1f);
        // The lower bound is above 0.3, the value a straight rise from silence would have reached
        // after 1 of 2 s.
        Assert.InRange(music.BackgroundMusicSource.volume, 0.45f, 0.6f); // rising towards 0.6 over 2 s
        Assert.InRange(audio.Source("TitleScreen").volume, 0.45f, 0.55f); // falling to 0 over 2 s

        h.RunSeconds(1.1f);
        Assert.Equal(0.6f, music.BackgroundMusicSource.volume);
        Assert.Equal(0f, audio.Source("TitleScreen").volume);

        // The click also fades the music from 0.6 to 0 over 2 s, so 1 s later it should be near
        // 0.3.
        title!.OnPlayButtonClicked();
        Assert.True(audio.Source("Play").isPlaying);
        h.RunSeconds(1f);
        Assert.InRange(music.BackgroundMusicSource.volume, 0.28f, 0.32f);
        h.RunSeconds(1.1f);
        Assert.Equal(0f, music.BackgroundMusicSource.volume);
    }

    [Fact]
    public void ASecondLoadingScreenManagerRemovesItself_TheFirstStaysAcrossLoads()
    {
        using var h = new HeadlessHost(nameof(ASecondLoadingScreenManagerRemovesItself_TheFirstStaysAcrossLoads));
        LoadingScreenManager? first = null, second = null;
        h.Runtime.Scenes.Register("Title", 0, false, _ => first = new GameObject("Loader").AddComponent<LoadingScreenManager>());
        // The second scene builds its own manager, which creates the duplicate that has to give
        // way.
        h.Runtime.Scenes.Register("HouseMain", 1, false, _ => second = new GameObject("Loader").AddComponent<LoadingScreenManager>());

        h.LoadScene("Title");
        first!.LoadScene("HouseMain");
        h.Frames(2);

        Assert.Equal("HouseMain", SceneManager.GetActiveScene().name);
        Assert.True(LoadingScreen.processLoading);
        // `is not null` tests the plain C# reference and shows that the second manager was
        // created; `== null` is the engine's comparison and shows that it has been destroyed.
        Assert.True(second is not null && second == null, "the later manager's object should be gone");
        Assert.True(first != null);
        Assert.Same(first, LoadingScreenManager.Instance);
    }

    [Fact]
    public void LoadingScreenTakesTheCanvasGroupOnItsObjectWhenTheSceneGaveNone()
    {
        using var h = new HeadlessHost(nameof(LoadingScreenTakesTheCanvasGroupOnItsObjectWhenTheSceneGaveNone));
        Assert.False(LoadingScreen.processLoading);
        var go = new GameObject("Loading", null, rect: true);
        // Kept inactive until both components are attached, so the group is already there when the
        // screen first wakes. `CanvasGroup` is deliberately not assigned.
        go.SetActive(false);
        var group = go.AddComponent<CanvasGroup>();
        var screen = go.AddComponent<LoadingScreen>();
        go.SetActive(true);
        Assert.Same(group, screen.CanvasGroup);
    }

    [Fact]
    public void ShowTransitionLoadsItsSceneAfterItsWait()
    {
        using var h = new HeadlessHost(nameof(ShowTransitionLoadsItsSceneAfterItsWait));
        ShowTransition? mover = null;
        h.Runtime.Scenes.Register("Intro", 0, false, _ =>
        {
            mover = new GameObject("Intro").AddComponent<ShowTransition>();
            mover.waitForSec = 1.5f;
            mover.sceneToLoad = "Next";
        });
        h.Runtime.Scenes.Register("Next", 1, false, _ => { });

        h.LoadScene("Intro");
        // Goes back one step from the time read after `LoadScene`, so the wait is measured from
        // the frame in which the mover started.
        float started = Time.time - HeadlessHost.Step;
        h.RunUntil(() => mover!.operation is not null);
        // A wait can end only on a frame, so up to one step more than 1.5 s is accepted.
        Assert.InRange(Time.time - started, 1.5f - 1e-4f, 1.5f + HeadlessHost.Step + 1e-4f);
        // The operation exists but the old scene is still active; the switch takes one more frame.
        Assert.Equal("Intro", SceneManager.GetActiveScene().name);
        h.Frame();
        Assert.Equal("Next", SceneManager.GetActiveScene().name);
    }
}
