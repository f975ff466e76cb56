using System.Numerics;
using Save.Manager;
using Tamsel.Art;
using Tamsel.Engine;

namespace Tamsel.Core.UI;

/// <summary>
/// Builds the settings panel: a card with the music, sound and vibration switches, one row each (icon
/// badge on the left, switch on the right). Tapping the icon or the switch flips it; the knob can also be
/// dragged. The panel is built shown; the caller hides and shows it.
/// <para>Each row is a <see cref="ToggleSettings"/> on an object named "MusicSetting", "SoundSetting" or
/// "VibrationSetting", with children named for the row ("MusicIcon", "MusicSwitch"); the switch holds the
/// track fill ("MusicGreen"), the knob ("MusicKnob", a <see cref="ToggleSliderSettings"/>) and the two star
/// bursts ("MusicStarsOn", "MusicStarsOff"), so scripts and tests can tap each by name. The switches are built
/// in the state saved now (on when there is no save manager), so opening the panel plays no sound.</para>
/// </summary>
public static class SettingsPanelBuilder
{
    /// <summary>The rows by setting index; each row's parts are named after it ("Music" + "Icon", "Switch", "Knob"...).</summary>
    public static readonly string[] RowNames = ["MusicSetting", "SoundSetting", "VibrationSetting"];
    private static readonly string[] PartPrefixes = ["Music", "Sound", "Vibration"];

    /// <summary>Creates the panel under <paramref name="parent"/> (a canvas or a widget inside one); its components wake when it is complete.</summary>
    public static GameObject Build(Transform parent)
        => new Prefab("SettingsPanel", p => BuildTree(p!)).Instantiate(parent);

    private static GameObject BuildTree(Transform parent)
    {
        var panel = UiBuilder.Image(parent, "SettingsPanel", Vector2.Zero, new Vector2(SettingsArt.CardW, SettingsArt.CardH), Color.white, SettingsArt.Card);
        UiBuilder.Text(panel.transform, "Title", new Vector2(0, 398), new Vector2(560, 110), "Settings", 72, Palette.White);

        var icons = new[] { SettingsArt.Music, SettingsArt.Sound, SettingsArt.Vibration };
        for (int i = 0; i < RowNames.Length; i++)
            Row(panel.transform, RowNames[i], i, icons[i], new Vector2(0, 175 - i * 250));
        return panel.gameObject;
    }

    private static ToggleSettings Row(Transform panel, string name, int index, Sprite iconSprite, Vector2 position)
    {
        string part = PartPrefixes[index];
        var row = UiBuilder.Rect(panel, name, position, new Vector2(720, 220));
        var toggle = row.gameObject.AddComponent<Toggle>();
        toggle.SetIsOnWithoutNotify(SavedOrOn(index));
        var settings = row.gameObject.AddComponent<ToggleSettings>();
        settings.settingIndex = index;
        settings.Toggle = toggle;

        var icon = UiBuilder.Image(row, part + "Icon", new Vector2(-200, 0), new Vector2(SettingsArt.IconSize, SettingsArt.IconSize), Color.white, iconSprite);
        var iconButton = icon.gameObject.AddComponent<Button>();
        iconButton.targetGraphic = icon;
        iconButton.pressScale = 0.9f;
        iconButton.onClick.AddPersistentListener(settings.TapOnIcon);
        settings.icon = icon;

        // The switch itself catches taps too, so a tap anywhere on it (the knob included) flips it.
        var track = UiBuilder.Image(row, part + "Switch", new Vector2(170, 0), new Vector2(SettingsArt.TrackW, SettingsArt.TrackH), Color.white, SettingsArt.Track);
        var trackButton = track.gameObject.AddComponent<Button>();
        trackButton.targetGraphic = track;
        trackButton.onClick.AddPersistentListener(settings.TapOnIcon);

        var green = UiBuilder.Image(track.transform, part + "Green", Vector2.Zero, new Vector2(SettingsArt.TrackW, SettingsArt.TrackH), Color.white, SettingsArt.Green);
        green.type = ImageType.Filled;
        green.fillMethod = FillMethod.Horizontal;
        green.raycastTarget = false;
        settings.greenSlider = green;

        var knob = UiBuilder.Image(track.transform, part + "Knob", Vector2.Zero, new Vector2(SettingsArt.KnobSize, SettingsArt.KnobSize), Color.white, SettingsArt.Knob);
        var slider = knob.gameObject.AddComponent<ToggleSliderSettings>();
        slider.toggleSettings = settings;
        settings.circleToggle = knob.rectTransform;

        settings.psStarsOn = Stars(track.transform, part + "StarsOn", new Vector2(settings.maxRightBound, 0), Palette.Lemon, Palette.Sun);
        settings.psStarsOff = Stars(track.transform, part + "StarsOff", new Vector2(-settings.maxRightBound, 0), Palette.Lilac, Palette.Sky);
        return settings;
    }

    private static bool SavedOrOn(int index)
    {
        var save = SaveManager.instance;
        if (save == null || save.PlayerDataScript is null) return true;
        var settings = save.PlayerDataScript.settings;
        return index >= settings.Count || settings[index];
    }

    /// <summary>A one-off burst of stars around the knob's end position, drawn on the canvas (sizes in pixels).</summary>
    private static ParticleSystem Stars(Transform track, string name, Vector2 at, Color a, Color b)
    {
        var go = UiBuilder.Rect(track, name, at, Vector2.Zero).gameObject;
        var ps = go.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.playOnAwake = false;
        main.loop = false;
        main.duration = 1f;
        main.startLifetime = new ParticleSystem.MinMaxCurve(0.45f, 0.8f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(160f, 300f);
        main.startSize = new ParticleSystem.MinMaxCurve(22f, 38f);
        main.startRotation = new ParticleSystem.MinMaxCurve(0f, 72f);
        main.startColor = new ParticleSystem.MinMaxGradient(a, b);
        main.maxParticles = 24;
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts(new ParticleSystem.Burst(0f, 12));
        ps.shape.shapeType = ParticleSystemShapeType.Circle;
        ps.shape.radius = 40f;
        ps.shape.radiusThickness = 0.3f;
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.size = new ParticleSystem.MinMaxCurve(1f, (0f, 0.6f), (0.25f, 1f), (1f, 0f));
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = new ParticleSystem.MinMaxGradient((0f, Color.white), (0.6f, Color.white), (1f, Color.white.WithAlpha(0f)));
        ps.rotationOverLifetime.enabled = true;
        ps.rotationOverLifetime.z = new ParticleSystem.MinMaxCurve(-180f, 180f);
        ps.sprite = SettingsArt.Star;
        go.AddComponent<UiParticles>().system = ps;
        return ps;
    }
}
