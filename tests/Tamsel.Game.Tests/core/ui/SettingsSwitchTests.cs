/*
 * Checks the three settings switches (0 music, 1 sound, 2 vibration) from pointer or direct call
 * through to the save, the music and the animation. Open builds the save manager, the audio
 * objects and the panel, then runs one frame so that the switches start from the saved values.
 * Tests act through Row or Knob and compare three views of a setting: the Toggle, the value in
 * memory (Saved) and the one read back from storage (StoredSetting). Open must come first, because
 * the helpers use the objects it creates.
 */
using System.Numerics;
using Audio;
using Audio.Manager;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Core.UI;
using Tamsel.Engine;
using Tamsel.Game.Tests.Core;

namespace Tamsel.Game.Tests.Core.UI;

public class SettingsSwitchTests
{
    /// <summary>A house-like scene: save manager, sound table with "Settings", the music channel playing, the settings panel.</summary>
    private sealed class Fixture
    {
        public HeadlessHost h = null!;
        public Canvas canvas = null!;
        public AudioSource settingsSound = null!;
        public AudioSource music = null!;
        public AudioClip tune = null!;
        public GameObject panel = null!;

        public ToggleSettings Row(int index) => panel.transform.Find(SettingsPanelBuilder.RowNames[index])!.GetComponent<ToggleSettings>()!;
        public ToggleSliderSettings Knob(int index) => Row(index).circleToggle.GetComponent<ToggleSliderSettings>()!;
        public bool Saved(int index) => SaveManager.instance.PlayerDataScript.settings[index];
        public bool StoredSetting(int index) => SaveKit.Stored().settings[index];

        /// <summary>Plays of "Settings" since the last call.</summary>
        public int TakeSettingsSounds()
        {
            // The count is read before Stop, which clears it for the next call. Each call
            // therefore uses up the plays, and tests also use it just to discard earlier ones.
            int n = settingsSound.oneShotCount;
            settingsSound.Stop();
            return n;
        }
    }

    private static Fixture Open(HeadlessHost h, bool[]? saved = null, Action<Fixture>? beforeStart = null)
    {
        // Order matters: saved values go in before the panel exists, and the frame that starts the
        // switches comes last. Without a saved array the new manager's own settings stay, and the
        // tests that omit it count on all three being on.
        var f = new Fixture { h = h };
        SaveKit.NewManager();
        if (saved is not null)
            for (int i = 0; i < saved.Length; i++) SaveManager.instance.PlayerDataScript.settings[i] = saved[i];

        var click = AudioClip.Create("click", new float[44100]);
        f.tune = AudioClip.Create("tune", new float[44100]);
        new Prefab("Audio", _ =>
        {
            var go = new GameObject("AudioManager");
            go.AddComponent<AudioManager>().Sounds = [new Sound { name = "Settings", Clip = click }];
            var bg = new GameObject("BackgroundMusic").AddComponent<BackgroundMusic>();
            f.music = bg.gameObject.AddComponent<AudioSource>();
            f.music.playOnAwake = false;
            f.music.clip = f.tune;
            f.music.loop = true;
            bg.BackgroundMusicSource = f.music;
            return go;
        }).Instantiate();
        // Read after Instantiate, because the Sound above is given only a name and a clip; its
        // AudioSource exists once the AudioManager has woken.
        f.settingsSound = AudioManager.Instance!.Find("Settings")!.AudioSource!;
        if (SaveManager.instance.PlayerDataScript.settings[0]) f.music.Play();

        f.canvas = UiBuilder.Canvas("Canvas");
        f.panel = SettingsPanelBuilder.Build(f.canvas.transform);
        // The one moment when the panel is built but its switches have not started, so a test can
        // make a toggle disagree with the save.
        beforeStart?.Invoke(f);
        h.Frame();
        return f;
    }

    /// <summary>
    /// Begins a drag and moves once, without releasing. The event is returned so that the caller
    /// can pass the same one to OnEndDrag.
    /// </summary>
    private static PointerEventData DragBy(ToggleSliderSettings knob, float dx)
    {
        var e = new PointerEventData();
        knob.OnBeginDrag(e);
        e.delta = new Vector2(dx, 0f);
        knob.OnDrag(e);
        return e;
    }

    [Fact]
    public void Start_ShowsTheSavedStatesWithoutAnimation_AndPlaysNothing()
    {
        using var h = SaveKit.Host(nameof(Start_ShowsTheSavedStatesWithoutAnimation_AndPlaysNothing));
        var f = Open(h, saved: [true, false, true]);
        for (int i = 0; i < 3; i++)
        {
            var row = f.Row(i);
            bool on = f.Saved(i);
            Assert.Equal(on, row.Toggle.isOn);
            Assert.Equal(on ? 35f : -35f, row.circleToggle.anchoredPosition.X);
            Assert.Equal(on ? 1f : 0f, row.greenSlider.fillAmount);
            Assert.Equal(on ? 1f : 0.5f, row.icon.color.a);
            Assert.False(Tweens.IsTweening(row.circleToggle));
        }
        Assert.Equal(0, f.TakeSettingsSounds());
        Assert.True(f.music.isPlaying);
    }

    [Fact]
    public void Start_WhenTheBuiltStateDiffersFromTheSave_RunsTheHandlerOnce()
    {
        using var h = SaveKit.Host(nameof(Start_WhenTheBuiltStateDiffersFromTheSave_RunsTheHandlerOnce));
        // The toggle is set on silently while the save says off, so Start has a real change to
        // make and its handler runs, sound included. In the test above nothing differs and no
        // sound is played.
        var f = Open(h, saved: [false, true, true], beforeStart: f => f.Row(0).Toggle.SetIsOnWithoutNotify(true));
        Assert.False(f.Row(0).Toggle.isOn);
        Assert.Equal(1, f.TakeSettingsSounds());
        Assert.False(f.StoredSetting(0)); // the same value saved again
        Assert.False(f.music.isPlaying);
        Assert.Equal(-35f, f.Row(0).circleToggle.anchoredPosition.X);
    }

    [Fact]
    public void TapOnIcon_FlipsSavesAndAnimatesWithStars()
    {
        using var h = SaveKit.Host(nameof(TapOnIcon_FlipsSavesAndAnimatesWithStars));
        var f = Open(h);
        var row = f.Row(2);
        row.TapOnIcon();
        Assert.False(row.Toggle.isOn);
        Assert.False(f.StoredSetting(2));
        Assert.Equal(1, f.TakeSettingsSounds());
        // 0.7 - 0.7 / 1.5 is about 0.233 s. That is why no star exists after 0.15 s and some do
        // after 0.30 s; the last run reaches 0.75 s, when the knob, track and icon must have
        // settled.
        Assert.Equal(0.7f - 0.7f / 1.5f, row.ps_main_off.startDelay.constant, 5);
        Assert.True(row.psStarsOff.isPlaying);
        Assert.False(row.psStarsOn.isPlaying);

        h.RunSeconds(0.15f);
        Assert.Equal(0, row.psStarsOff.particleCount); // still in its start delay
        h.RunSeconds(0.15f);
        Assert.True(row.psStarsOff.particleCount > 0);
        h.RunSeconds(0.45f);
        Assert.Equal(-35f, row.circleToggle.anchoredPosition.X, 3);
        Assert.Equal(0f, row.greenSlider.fillAmount, 3);
        Assert.Equal(0.5f, row.icon.color.a, 3);
        Assert.True(f.music.isPlaying); // vibration leaves the music alone

        row.TapOnIcon();
        h.RunSeconds(0.75f);
        Assert.True(f.StoredSetting(2));
        Assert.Equal(35f, row.circleToggle.anchoredPosition.X, 3);
        Assert.Equal(1f, row.greenSlider.fillAmount, 3);
        Assert.Equal(1f, row.icon.color.a, 3);
    }

    [Fact]
    public void TappingTheIconOrTheSwitchWithThePointer_FlipsIt()
    {
        using var h = SaveKit.Host(nameof(TappingTheIconOrTheSwitchWithThePointer_FlipsIt));
        var f = Open(h);
        h.Tap("MusicIcon");
        Assert.False(f.Saved(0));
        h.RunSeconds(0.1f);
        h.Tap("MusicKnob"); // a tap on the knob reaches the switch
        Assert.True(f.Saved(0));
        Assert.True(f.music.isPlaying);
    }

    [Fact]
    public void MusicSwitch_StopsTheMusicAtOnce_AndStartsItsSourceAgainWithItsClip()
    {
        using var h = SaveKit.Host(nameof(MusicSwitch_StopsTheMusicAtOnce_AndStartsItsSourceAgainWithItsClip));
        var f = Open(h);
        Assert.True(f.music.isPlaying);
        // No frame runs between the taps and the asserts, so the music must stop and start within
        // the handler, not at the end of the animation.
        f.Row(0).TapOnIcon();
        Assert.False(f.music.isPlaying);
        Assert.False(f.StoredSetting(0));
        f.Row(0).TapOnIcon();
        Assert.True(f.music.isPlaying);
        Assert.Same(f.tune, f.music.clip);
        Assert.True(f.StoredSetting(0));
    }

    [Fact]
    public void SoundSwitch_PlaysSettingsOnlyWhenTurningOff_AndTouchesNoOtherSource()
    {
        using var h = SaveKit.Host(nameof(SoundSwitch_PlaysSettingsOnlyWhenTurningOff_AndTouchesNoOtherSource));
        var f = Open(h);
        f.Row(1).TapOnIcon();
        Assert.False(f.StoredSetting(1));
        Assert.Equal(1, f.TakeSettingsSounds()); // played before the save turned sound off
        Assert.True(f.music.isPlaying);
        f.Row(1).TapOnIcon();
        Assert.True(f.StoredSetting(1));
        Assert.Equal(0, f.TakeSettingsSounds());
        Assert.True(f.music.isPlaying);

        f.Row(1).TapOnIcon();
        // Discards the sound of switching sound off, so the count below belongs to the vibration
        // switch alone.
        f.TakeSettingsSounds();
        f.Row(2).TapOnIcon(); // other switches are silent while sound is off
        Assert.Equal(0, f.TakeSettingsSounds());
    }

    [Fact]
    public void ReleasingTheKnobAtZero_TurnsTheSwitchOff()
    {
        using var h = SaveKit.Host(nameof(ReleasingTheKnobAtZero_TurnsTheSwitchOff));
        var f = Open(h);
        var knob = f.Knob(0);
        // The knob starts at 35, so this puts it at exactly 0, the border between the sides.
        // Releasing there counts as off.
        var e = DragBy(knob, -35f);
        Assert.Equal(0f, f.Row(0).circleToggle.anchoredPosition.X);
        Assert.Equal(0.5f, f.Row(0).greenSlider.fillAmount);
        knob.OnEndDrag(e);
        Assert.False(f.Row(0).Toggle.isOn);
        Assert.False(f.StoredSetting(0));
        Assert.False(f.music.isPlaying);
        h.RunSeconds(0.75f);
        Assert.Equal(-35f, f.Row(0).circleToggle.anchoredPosition.X, 3);
        Assert.Equal(Vector3.One, f.Row(0).circleToggle.localScale);
    }

    [Fact]
    public void ReleasingOnTheSameSide_ReplaysTheAnimationButSavesNothingAndPlaysNoSound()
    {
        using var h = SaveKit.Host(nameof(ReleasingOnTheSameSide_ReplaysTheAnimationButSavesNothingAndPlaysNoSound));
        var f = Open(h);
        var knob = f.Knob(1);
        // 35 - 10 = 25 is still on the positive side, so the release keeps the switch on.
        var e = DragBy(knob, -10f);
        // With the key removed, any save made by the release would write it again, even one with
        // unchanged values.
        PlayerPrefs.DeleteKey(PrefKeys.Save);
        knob.OnEndDrag(e);
        Assert.True(f.Row(1).Toggle.isOn);
        Assert.False(PlayerPrefs.HasKey(PrefKeys.Save));
        Assert.Equal(0, f.TakeSettingsSounds());
        Assert.True(f.Row(1).psStarsOn.isPlaying);
        h.RunSeconds(0.75f);
        Assert.Equal(35f, f.Row(1).circleToggle.anchoredPosition.X, 3);
    }

    /// <summary>
    /// The knob goes to 35 + dx, held within -35..35: 40 stays at 35 and -90 stops at -35. Right of
    /// the centre the track fills by x / 35, so x = 10 gives about 0.286 and 17.5 gives 0.5; left
    /// of it the fill is 0. At exactly 0 the expected fill is 0.5.
    /// </summary>
    [Theory]
    [InlineData(-17.5f, 17.5f, 0.5f)]
    [InlineData(-35f, 0f, 0.5f)]
    [InlineData(-52.5f, -17.5f, 0f)]
    [InlineData(-25f, 10f, 10f / 35f)]
    [InlineData(0f, 35f, 1f)]
    [InlineData(40f, 35f, 1f)]
    [InlineData(-90f, -35f, 0f)]
    public void Drag_FollowsThePointerWithinTheBounds_AndFillsTheTrack(float dx, float x, float fill)
    {
        using var h = SaveKit.Host(nameof(Drag_FollowsThePointerWithinTheBounds_AndFillsTheTrack));
        var f = Open(h);
        var knob = f.Knob(2);
        DragBy(knob, dx);
        Assert.Equal(x, f.Row(2).circleToggle.anchoredPosition.X, 4);
        Assert.Equal(fill, f.Row(2).greenSlider.fillAmount, 4);
        h.RunSeconds(0.3f);
        // A held knob grows to 1.3 times its size; the release test above expects it back at one.
        Assert.Equal(1.3f, f.Row(2).circleToggle.localScale.X, 3);
    }

    [Fact]
    public void PointerDrag_OfTheKnobToTheLeft_TurnsTheSwitchOff()
    {
        using var h = SaveKit.Host(nameof(PointerDrag_OfTheKnobToTheLeft_TurnsTheSwitchOff));
        var f = Open(h);
        var from = h.PointOf("MusicKnob");
        // The path is longer than the knob's 70 units of travel, so it ends against the left bound
        // and the real pointer events decide the result.
        h.Drag(from, from + new Vector2(-120f, 0f), 0.3f);
        Assert.False(f.Saved(0));
        Assert.Equal(1, f.TakeSettingsSounds());
        h.RunSeconds(0.75f);
        Assert.Equal(-35f, f.Row(0).circleToggle.anchoredPosition.X, 3);
    }

    [Fact]
    public void DestroyingTheSwitch_UnregistersItsHandler()
    {
        using var h = SaveKit.Host(nameof(DestroyingTheSwitch_UnregistersItsHandler));
        var f = Open(h);
        var row = f.Row(2);
        var toggle = row.Toggle;
        Assert.Equal(1, toggle.onValueChanged.runtimeListenerCount);
        // Only the switch component is destroyed; the Toggle lives on and can still change. The
        // saved value staying true shows that the change no longer reaches the handler, which
        // would otherwise act for a destroyed component.
        EngineObject.Destroy(row);
        Assert.Equal(0, toggle.onValueChanged.runtimeListenerCount);
        toggle.isOn = false;
        Assert.True(f.Saved(2));
    }
}
