/*
 * Tests the coloring menu from entry to exit: which of its two tabs opens, how the card lists
 * scroll and snap, what picking a card hands to the painting scene, and how thumbnails are loaded.
 * Most tests go through Menu, which loads the scene and runs three seconds so the curtain is open
 * before anything is tapped. The chosen picture passes between scenes in the static ID and
 * maskTexIndex of ColoringBookManager, and the returning menu uses ID to decide which thumbnail to
 * read afresh.
 */
using System.Numerics;
using Audio.Manager;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Minigames.Coloring;
using Tamsel.Scenes;
using static Tamsel.Game.Tests.Minigames.Coloring.ColoringKit;

namespace Tamsel.Game.Tests.Minigames.Coloring;

public class MenuAndListTests
{
    [Fact]
    public void First_visit_marks_the_book_visited_opens_the_coloring_menu_and_every_visit_counts_an_entry()
    {
        using var h = Host(nameof(First_visit_marks_the_book_visited_opens_the_coloring_menu_and_every_visit_counts_an_entry));
        var menu = Menu(h);
        // Read after the first visit, so the check at the end measures only what the second visit
        // adds.
        int entries = Data.MinigamesTracks[5].numberOfEntries;
        Assert.Equal(1f, PlayerPrefs.GetFloat("Coloring"));
        Assert.False(MainManager.type);
        // The default of -1 tells a stored 0 apart from a key that was never written.
        Assert.Equal(0, PlayerPrefs.GetInt("isPainting", -1));
        Assert.True(menu.coloringMenu.menu!.activeSelf);
        Assert.False(menu.paintingMenu.menu!.activeSelf);
        Assert.Equal(ColoringMenuScene.ColoringColor, menu.cameraObj!.backgroundColor);
        // The tab of the menu that is open wears onDisableSprite, not the other way round.
        Assert.Same(menu.coloringMenu.onDisableSprite, menu.coloringMenu.image!.sprite);

        h.Tap("PaintingTab");
        Assert.True(MainManager.type);
        Assert.Equal(1, PlayerPrefs.GetInt("isPainting"));
        Menu(h);
        Assert.True(MainManager.type);
        Assert.True(h.Runtime.FindObjectOfType<MainManager>()!.paintingMenu.menu!.activeSelf);
        Assert.Equal(entries + 1, Data.MinigamesTracks[5].numberOfEntries);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_minigame_music_fades_in_only_while_music_is_on(bool musicOn)
    {
        using var h = Host(nameof(The_minigame_music_fades_in_only_while_music_is_on));
        var record = Tamsel.Game.Tests.Core.SaveKit.NewRecord();
        // Entry 0 of the settings is the music switch. The record replaces the one stored by Host
        // and has to be in place before the menu loads.
        record.settings[0] = musicOn;
        Tamsel.Game.Tests.Core.SaveKit.StoreRecord(record);
        Menu(h);
        var music = BackgroundMusic.Instance!;
        // The three seconds run by Menu are enough for the fade to finish, so the full volume can
        // be expected here.
        Assert.Equal(musicOn ? music.MAX_VOLUME_BG : 0f, music.BackgroundMusicSource.volume, 3);
    }

    [Fact]
    public void Step_buttons_glide_one_card_and_a_second_press_within_0_4_s_does_nothing()
    {
        using var h = Host(nameof(Step_buttons_glide_one_card_and_a_second_press_within_0_4_s_does_nothing));
        Menu(h);
        var list = List(h, "Coloring");
        Assert.Equal(0, list.currentCharacter);
        h.Tap("ColoringMenuForward");
        // Comes within 0.4 seconds of the first press and must be ignored: the list ends on card
        // 1, not 2.
        h.Tap("ColoringMenuForward");
        h.RunSeconds(1.5f);
        Assert.Equal(1, list.currentCharacter);
        Assert.Equal(list.snapPositions[1], ((RectTransform)list.transform).anchoredPosition.X, 1);
        // The card in focus grows to 1.2 and its neighbour shrinks to 0.5. The comparison is
        // rounded because the glide only has to come close.
        Assert.Equal(1.2f, list.listOfCharacters[1].transform.localScale.X, 2);
        Assert.Equal(0.5f, list.listOfCharacters[0].transform.localScale.X, 2);
        h.Tap("ColoringMenuForward");
        h.RunSeconds(1f);
        Assert.Equal(2, list.currentCharacter);
        // Back at the first card the backward arrow fades and stops reacting.
        h.Tap("ColoringMenuBackward");
        // Longer than the 0.4 second pause between presses, so the next press counts and the list
        // goes from card 2 over 1 to 0.
        h.RunSeconds(1f);
        h.Tap("ColoringMenuBackward");
        h.RunSeconds(1.5f);
        Assert.Equal(0, list.currentCharacter);
        Assert.False(list.backwardButton!.interactable);
        Assert.True(list.forwardButton!.interactable);
    }

    [Fact]
    public void A_fast_list_does_not_snap_until_it_slows_under_100_then_glides_to_the_nearest_card()
    {
        using var h = Host(nameof(A_fast_list_does_not_snap_until_it_slows_under_100_then_glides_to_the_nearest_card));
        Menu(h);
        var list = List(h, "Coloring");
        var content = (RectTransform)list.transform;
        var scroll = content.parent!.GetComponent<ScrollRect>()!;
        // Starts 40 units from card 2 at a speed of 400, so only the speed keeps the list from
        // snapping in the first frame.
        content.anchoredPosition = new Vector2(list.snapPositions[2] + 40f, 0f);
        scroll.velocity = new Vector2(-400f, 0f);
        h.Frame();
        Assert.False(list.lerping);
        Assert.True(h.RunUntil(() => list.lerping, 5f));
        Assert.True(MathF.Abs(scroll.velocity.X) < 100f || scroll.velocity == Vector2.Zero);
        h.RunSeconds(2f);
        // Which card is nearest depends on how far the list drifts, so the position is compared
        // with whichever card the list chose.
        Assert.Equal(list.snapPositions[list.currentCharacter], content.anchoredPosition.X, 1);
    }

    [Fact]
    public void Picking_a_painting_card_opens_a_blank_canvas_and_a_coloring_card_its_outline()
    {
        using var h = Host(nameof(Picking_a_painting_card_opens_a_blank_canvas_and_a_coloring_card_its_outline));
        Menu(h);
        h.Tap("Card0");
        Assert.True(h.RunUntil(() => h.Runtime.Scenes.Active?.name == PaintScene.Name, 2f));
        Assert.Equal("Coloring0", ColoringBookManager.ID);
        Assert.Equal(0, ColoringBookManager.maskTexIndex);
        Assert.Equal(0, PlayerPrefs.GetInt("Coloring"));

        h.RunSeconds(0.2f);
        h.Tap("HomeButton");
        Assert.True(h.RunUntil(() => h.Runtime.Scenes.Active?.name == ColoringMenuScene.Name, 2f));
        // This menu was reached by the Home button and not through Menu, so the wait for the
        // curtain is done here by hand.
        h.RunSeconds(3f);
        h.Tap("PaintingTab");
        // Both tabs have a Card0; the open tab decides which is hit, and here it must be the
        // painting one.
        h.Tap("Card0");
        Assert.True(h.RunUntil(() => h.Runtime.Scenes.Active?.name == PaintScene.Name, 2f));
        h.Frame();
        var m = h.Runtime.FindObjectOfType<ColoringBookManager>()!;
        Assert.Equal("Painting0", ColoringBookManager.ID);
        // -1 stands for no outline. Without one there are no rooms to keep strokes inside, so
        // useLockArea must be off.
        Assert.Equal(-1, ColoringBookManager.maskTexIndex);
        Assert.False(m.useLockArea);
        Assert.True(m.pixels.All(b => b == 255));
    }

    [Fact]
    public void Coming_back_from_a_picture_shows_its_new_painting_while_other_cards_come_from_the_cache()
    {
        using var h = Host(nameof(Coming_back_from_a_picture_shows_its_new_painting_while_other_cards_come_from_the_cache));
        // The full canvas size in bytes; a stored picture of another length would read as not
        // stored and show no thumbnail.
        int n = 1024 * 576 * 4;
        PictureStore.SaveImage("Coloring3", Filled(n, 10));
        PictureStore.SaveImage("Coloring1", Filled(n, 20));
        Menu(h);
        var first = List(h, "Coloring");
        var card1 = first.listOfCharacters[1].GetComponent<Image>()!.sprite!;
        Assert.Equal(10, first.listOfCharacters[3].GetComponent<Image>()!.sprite!.Pixels!.pixels[0]);
        Assert.Null(first.listOfCharacters[0].GetComponent<Image>()!.sprite);

        // Names card 3 as the picture just left. Both stored pictures then change, but only card 3
        // may show its new bytes; card 1 must keep the very same sprite, which proves that it was
        // not read again.
        ColoringBookManager.ID = "Coloring3";
        PictureStore.SaveImage("Coloring3", Filled(n, 99));
        PictureStore.SaveImage("Coloring1", Filled(n, 77));
        Menu(h);
        var again = List(h, "Coloring");
        Assert.Equal(99, again.listOfCharacters[3].GetComponent<Image>()!.sprite!.Pixels!.pixels[0]);
        Assert.Same(card1, again.listOfCharacters[1].GetComponent<Image>()!.sprite);
    }

    /// <summary>
    /// Fills all bytes with one value, so that checking the first byte is enough to tell which
    /// picture a card shows.
    /// </summary>
    private static byte[] Filled(int n, byte v)
    {
        var b = new byte[n];
        Array.Fill(b, v);
        return b;
    }

    /// <summary>
    /// With a single card, both the previous and the next index are out of range. Pressing either
    /// way must leave the index at 0 and the card at its focused scale of 1.2.
    /// </summary>
    [Fact]
    public void A_list_of_one_card_scales_its_card_and_skips_the_missing_neighbours()
    {
        using var h = Host(nameof(A_list_of_one_card_scales_its_card_and_skips_the_missing_neighbours));
        var canvas = UiBuilder.Canvas("C");
        UiBuilder.ScrollView(canvas.transform, "View", Vector2.Zero, new Vector2(1920, 560), true, false, out var content);
        content.anchorMin = content.anchorMax = content.pivot = new Vector2(0.5f, 0.5f);
        UiBuilder.Image(content, "Only", Vector2.Zero, new Vector2(512, 288), Color.white);
        var list = content.gameObject.AddComponent<ScrollListManager>();
        list.useButtons = true;
        h.Frames(30);
        // The test gives the list no arrow buttons, so the press handlers are called directly.
        list.ForwardButtonPressed();
        list.BackwardButtonPressed();
        h.Frames(30);
        Assert.Equal(0, list.currentCharacter);
        Assert.Equal(1.2f, list.listOfCharacters[0].transform.localScale.X, 2);
    }

    [Fact]
    public void Home_closes_the_curtain_and_loads_the_house_two_seconds_later_turning_the_screen()
    {
        using var h = Host(nameof(Home_closes_the_curtain_and_loads_the_house_two_seconds_later_turning_the_screen));
        Menu(h);
        h.Tap("HomeButton");
        h.RunSeconds(1.5f);
        // Still the menu after 1.5 seconds; the house then has until 3.5 seconds to appear, which
        // brackets the two-second delay.
        Assert.Equal(ColoringMenuScene.Name, h.Runtime.Scenes.Active!.name);
        Assert.True(h.RunUntil(() => h.Runtime.Scenes.Active?.name == HouseScene.Name, 2f));
        // Together these flags ask the loading step to turn the screen, and to a direction other
        // than landscape.
        Assert.True(HoldDataLoading.rotate);
        Assert.False(HoldDataLoading.landscape);
    }
}
