/*
 * Presses the painting scene's controls by object name on a headless host and checks what each
 * press leaves in the scene's manager, in PlayerPrefs and in the global audio volume. Each test
 * opens its own host, named after the test, and loads the scene through Paint; tests about stored
 * values write the preference first, because it is expected to take effect during that load. The
 * advertisement and parent gate tests also follow a control's effect over later frames, so they
 * wait on a callback or run a few frames before they check.
 */
using Tamsel.Ads;
using Tamsel.Engine;
using Tamsel.Minigames.Coloring;
using static Tamsel.Game.Tests.Minigames.Coloring.ColoringKit;

namespace Tamsel.Game.Tests.Minigames.Coloring;

public class ControlsTests
{
    [Fact]
    public void Theme_presses_cycle_the_palettes_and_recolour_only_the_swatches()
    {
        using var h = Host(nameof(Theme_presses_cycle_the_palettes_and_recolour_only_the_swatches));
        var m = Paint(h);
        // Copied, so that the later comparison would still notice a change made inside the same
        // array.
        var paint = m.paintColor.ToArray();
        var seen = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            h.Tap("ThemeButton");
            seen.Add(m.changeThemeIndex);
        }
        // There are three palettes and the scene starts on 0, so four presses give 1, 2, 0, 1. The
        // last value is why palette 1 is expected in storage and on swatch 3 below.
        Assert.Equal(new[] { 1, 2, 0, 1 }, seen);
        Assert.Equal(1, PlayerPrefs.GetInt("Theme"));
        Assert.Equal(paint, m.paintColor);
        Assert.Equal(m.themes.colors[1].color[3], m.themes.spList[3].color);
    }

    /// <summary>
    /// Valid palettes are 0 to 2. 7 lies above and -3 below, and both fall back to 0 rather than to
    /// the nearest end; 2 is the last valid index and stays.
    /// </summary>
    [Theory]
    [InlineData(7, 0)]
    [InlineData(-3, 0)]
    [InlineData(2, 2)]
    public void A_stored_theme_out_of_range_starts_on_palette_0_and_is_stored_back(int stored, int expected)
    {
        using var h = Host(nameof(A_stored_theme_out_of_range_starts_on_palette_0_and_is_stored_back));
        PlayerPrefs.SetInt("Theme", stored);
        var m = Paint(h);
        Assert.Equal(expected, m.changeThemeIndex);
        Assert.Equal(expected, PlayerPrefs.GetInt("Theme"));
    }

    [Fact]
    public void Brush_size_goes_24_8_16_and_the_button_shows_the_size_in_the_paint_colour()
    {
        using var h = Host(nameof(Brush_size_goes_24_8_16_and_the_button_shows_the_size_in_the_paint_colour));
        var m = Paint(h);
        var sizes = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            h.Tap("BrushSizeButton");
            sizes.Add(m.brushSize);
        }
        Assert.Equal(new[] { 24, 8, 16 }, sizes);
        Assert.Same(m.brushSizeButton.sprites[1], m.brushSizeButton.image!.sprite);
        // No theme press came before, so the swatches still show palette 0 and swatch 5 must tint
        // the button with that palette's colour 5.
        h.Tap("Swatch5");
        Assert.Equal(m.themes.colors[0].color[5], m.brushSizeButton.image!.color);
    }

    [Fact]
    public void A_swatch_tap_marks_its_position_on_all_three_colour_panels()
    {
        using var h = Host(nameof(A_swatch_tap_marks_its_position_on_all_three_colour_panels));
        var m = Paint(h);
        h.Tap("Swatch6");
        // All eight positions are checked, so a mark left on an unselected colour fails too. The
        // chosen pencil and marker both sit 0.12 higher than the rest, and the third panel
        // switches on a child object instead.
        for (int i = 0; i < 8; i++)
        {
            var pencil = (RectTransform)m.PanelColors[0].GetChild(i);
            var marker = (RectTransform)m.PanelColors[1].GetChild(i);
            Assert.Equal(i == 6 ? 0.34f : 0.22f, pencil.anchorMin.Y);
            Assert.Equal(i == 6 ? 1f : 0.88f, marker.anchorMax.Y);
            Assert.Equal(i == 6, m.PanelColors[2].GetChild(i).GetChild(0).gameObject.activeSelf);
        }
    }

    [Fact]
    public void The_music_button_silences_the_whole_game_shows_the_muted_look_and_stores_the_choice()
    {
        using var h = Host(nameof(The_music_button_silences_the_whole_game_shows_the_muted_look_and_stores_the_choice));
        var m = Paint(h);
        h.Tap("MusicButton");
        Assert.Equal(0f, AudioListener.volume);
        Assert.Equal(0, PlayerPrefs.GetInt("MusicSetting"));
        Assert.Same(m.musicButtonController.sprites[0], m.musicButtonController.image!.sprite);
        // A volume someone else left at 0.5 becomes 1 at the next toggle.
        AudioListener.volume = 0.5f;
        // The stored choice is off while the volume is 0.5. A toggle that took any volume above
        // zero as "on" would mute here and give 0.
        h.Tap("MusicButton");
        Assert.Equal(1f, AudioListener.volume);
        Assert.Equal(1, PlayerPrefs.GetInt("MusicSetting"));
    }

    /// <summary>
    /// Stored values above 1 count as 1 and those below 0 count as 0; the corrected number is also
    /// written back.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 1f)]
    [InlineData(7, 1f)]
    [InlineData(-2, 0f)]
    public void The_sound_switch_applies_the_stored_volume_when_made_and_a_second_one_removes_itself(int stored, float volume)
    {
        using var h = Host(nameof(The_sound_switch_applies_the_stored_volume_when_made_and_a_second_one_removes_itself));
        PlayerPrefs.SetInt("MusicSetting", stored);
        Paint(h);
        var first = MusicController.USE;
        Assert.Equal(volume, AudioListener.volume);
        Assert.Equal((int)volume, PlayerPrefs.GetInt("MusicSetting"));
        Menu(h);
        // The switch made with the painting scene outlives the change to the menu, and exactly one
        // is left after the load.
        Assert.Same(first, MusicController.USE);
        Assert.Single(h.Runtime.FindObjectsOfType<MusicController>());
    }

    [Fact]
    public void After_a_rewarded_advertisement_the_coloring_mute_holds()
    {
        using var h = Host(nameof(After_a_rewarded_advertisement_the_coloring_mute_holds));
        AdsStandIn.Instance.Mode = AdsMode.Always;
        var ads = new GameObject("AdsManager").AddComponent<AdsManager>();
        Assert.True(h.RunUntil(() => ads.CheckIfHaveAds(true), 5f));
        Paint(h);
        h.Tap("MusicButton");
        bool closed = false;
        ads.ShowRewardedAd(() => { }, null, () => closed = true);
        Assert.True(h.RunUntil(() => closed, 15f));
        // Runs on for half a second after the close callback, so that sound restored late by the
        // advertisement would be caught.
        h.RunSeconds(0.5f);
        Assert.Equal(0f, AudioListener.volume);
    }

    [Fact]
    public void Rate_and_other_games_open_only_after_a_grown_up_answers_the_gate()
    {
        using var h = Host(nameof(Rate_and_other_games_open_only_after_a_grown_up_answers_the_gate));
        var m = Paint(h);
        h.Tap("RateUsButton");
        var gate = m.parentLink!.gate!;
        Assert.True(gate.gameObject.activeSelf);
        h.Tap("CloseParents");
        Assert.False(gate.gameObject.activeSelf);
        h.Frames(2);
        // Closing the gate without an answer must drop the request; the two frames leave time for
        // a late opening to show.
        Assert.Empty(ApplicationState.Instance.OpenedUrls);

        h.Tap("OtherAppsButton");
        // Reads the answer to the question now on show and types it digit by digit: 12 would press
        // Key1, then Key2.
        var answer = gate.qustionsAndAnswers[gate.questionID].Answer.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var digit in answer) h.Tap("Key" + digit);
        h.Tap("Submit");
        h.Frames(2);
        // Exactly one address is expected, so the rating request dismissed earlier must not come
        // back with this answer.
        Assert.Equal(new[] { OpenXMLGames.DeveloperPage }, ApplicationState.Instance.OpenedUrls);
    }

    [Fact]
    public void The_camera_button_changes_nothing()
    {
        using var h = Host(nameof(The_camera_button_changes_nothing));
        var m = Paint(h);
        var before = m.pixels.ToArray();
        h.Tap("CameraButton");
        Assert.Equal(before, m.pixels);
        // The single snapshot is the one present from loading, so the press recorded no undo step.
        Assert.Single(m.undoPixels);
    }
}
