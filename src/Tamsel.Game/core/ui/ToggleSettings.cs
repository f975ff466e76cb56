using Audio.Manager;
using Save.Manager;
using Tamsel.Engine;

namespace Tamsel.Core.UI;

/// <summary>
/// One on/off switch of the settings page, bound to <c>PlayerData.settings[settingIndex]</c> (0 music,
/// 1 sound effects and voices, 2 vibration). At start the switch takes the saved value (when that differs
/// from its built state the change handler runs once) and shows it without animation.
/// <para>Every change of <see cref="Toggle"/> plays "Settings" (subject to the sound switch as it was before
/// the change), saves at once, and for music plays or stops the music source. Setting the state it already
/// has changes nothing. <see cref="TapOnIcon"/> flips the switch and animates; the knob's drag
/// (<see cref="ToggleSliderSettings"/>) sets it on release.</para>
/// </summary>
public class ToggleSettings : Component
{
    public int settingIndex;
    public Toggle Toggle = null!;
    /// <summary>Full opacity when on, half when off.</summary>
    public Image icon = null!;
    /// <summary>The knob: at +<see cref="maxRightBound"/> on, -<see cref="maxRightBound"/> off (anchored x).</summary>
    public RectTransform circleToggle = null!;
    /// <summary>The green track: fill 1 on, 0 off.</summary>
    public Image greenSlider = null!;
    public ParticleSystem psStarsOff = null!, psStarsOn = null!;
    public Ease easeTransition = Ease.OutBounce;
    /// <summary>Seconds of every switch animation.</summary>
    public float duration = 0.7f;
    public float maxRightBound = 35f;
    public ParticleSystem.MainModule ps_main_on = null!, ps_main_off = null!;

    private Action<bool>? _onToggle;

    protected override void Start()
    {
        ps_main_on = psStarsOn.main;
        ps_main_off = psStarsOff.main;
        Initialize();
    }

    /// <summary>Binds the switch to its saved setting and shows it without animation.</summary>
    public void Initialize()
    {
        Toggle.onValueChanged.AddListener(_onToggle ??= OnSwitchToggleEvent);
        bool on = SaveManager.instance.PlayerDataScript.settings[settingIndex];
        Toggle.isOn = on;
        var p = circleToggle.anchoredPosition;
        circleToggle.anchoredPosition = new System.Numerics.Vector2(on ? maxRightBound : -maxRightBound, p.Y);
        greenSlider.fillAmount = on ? 1f : 0f;
        icon.color = Color.white.WithAlpha(on ? 1f : 0.5f);
    }

    /// <summary>The switch's change handler: sound, save, and for music the source played or stopped.</summary>
    public void OnSwitchToggleEvent(bool on)
    {
        // A scene without a sound table or music channel still saves the switch.
        AudioManager.Instance?.PlaySfx("Settings", 1f);
        SaveManager.instance.SaveSettings(settingIndex, on);
        if (settingIndex != 0) return;
        var music = BackgroundMusic.Instance?.BackgroundMusicSource;
        if (music is null) return;
        if (on) music.Play(); else music.Stop();
    }

    /// <summary>Flips the switch (its change handler runs) and animates to the new state.</summary>
    public void TapOnIcon()
    {
        Toggle.isOn = !Toggle.isOn;
        AnimateToggle(Toggle.isOn);
    }

    /// <summary>
    /// Over <see cref="duration"/> with <see cref="easeTransition"/>, together: the knob to its end, the
    /// green fill to 1 or 0, the icon to full or half opacity; the stars of the new state play after a third
    /// of the duration.
    /// </summary>
    public void AnimateToggle(bool localToggleState)
    {
        bool on = localToggleState;
        circleToggle.AnchoredMoveXTo(on ? maxRightBound : -maxRightBound, duration).SetEase(easeTransition);
        greenSlider.FillTo(on ? 1f : 0f, duration).SetEase(easeTransition);
        icon.FadeTo(on ? 1f : 0.5f, duration).SetEase(easeTransition);
        var stars = on ? psStarsOn : psStarsOff;
        var main = on ? ps_main_on : ps_main_off;
        main.startDelay = duration - duration / 1.5f;
        stars.Play();
    }

    protected override void OnDestroy()
    {
        if (Toggle && _onToggle is not null) Toggle.onValueChanged.RemoveListener(_onToggle);
    }
}
