/*
 * Runs the painting scene on a headless host and checks it through the manager that Paint returns.
 * Touches are queued on the host's input and take effect when frames are stepped, so a test steps
 * at least one frame between a touch and its assertion. Two kinds of state are watched: the
 * pixels, probed at canvas points with IsWhite, and the history, held in undoPixels and RedoIndex.
 * The history starts with the blank page, so its count is one more than the strokes recorded.
 */
using Audio.Manager;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Minigames.Coloring;
using static Tamsel.Game.Tests.Minigames.Coloring.ColoringKit;

namespace Tamsel.Game.Tests.Minigames.Coloring;

public class PaintSceneTests
{
    [Fact]
    public void Start_sets_pencil_the_first_swatch_brush_16_the_first_sticker_and_a_white_canvas_with_undo_and_redo_off()
    {
        using var h = Host(nameof(Start_sets_pencil_the_first_swatch_brush_16_the_first_sticker_and_a_white_canvas_with_undo_and_redo_off));
        var m = Paint(h);
        Assert.Equal(ColoringBookManager.DrawMode.Pencil, m.drawMode);
        Assert.Equal(16, m.brushSize);
        Assert.Equal(new byte[] { 0xE8, 0x4A, 0x5F, 255 }, m.paintColor);
        Assert.Equal(0, m.selectedSticker);
        Assert.True(m.canvas.stickerWidth > 0);
        Assert.True(m.pixels.All(b => b == 255));
        Assert.False(m.useLockArea);
        Assert.False(m.UndoRedoButtons[0].image!.raycastTarget);
        Assert.False(m.UndoRedoButtons[1].image!.raycastTarget);
        // The white page is the first snapshot, which gives the first stroke something to be
        // undone to.
        Assert.Single(m.undoPixels);
    }

    [Fact]
    public void Holding_still_stamps_one_disc_and_a_fast_move_draws_the_line_between_samples()
    {
        using var h = Host(nameof(Holding_still_stamps_one_disc_and_a_fast_move_draws_the_line_between_samples));
        var m = Paint(h);
        h.Input.Down(At(300, 300));
        h.Frames(5);
        Assert.False(IsWhite(m, 300, 300));
        // The disc takes pixels strictly inside the radius: at dx = 16, 16² is not below 16², so x
        // = 316 stays white however long the touch is held.
        Assert.True(IsWhite(m, 300 + 16, 300));
        // One frame jumps 200 pixels: the line between the samples is stamped.
        h.Input.Move(At(500, 300));
        h.Frame();
        // The two end discs alone would cover only 284 to 315 and 484 to 515, so the points
        // between prove that the line was stamped.
        for (int x = 300; x <= 500; x += 10) Assert.False(IsWhite(m, x, 300), $"gap at {x}");
        h.Input.Up(At(500, 300));
        h.Frame();
        // The blank page plus one snapshot for the whole touch, however many frames it lasted.
        Assert.Equal(2, m.undoPixels.Count);
    }

    /// <summary>
    /// Stands in for the texture upload and keeps the row range of each call. The texture is
    /// ignored, so a call for another texture would be counted too.
    /// </summary>
    private sealed class RecordingUpload : ITextureUpload
    {
        public readonly List<(int first, int count)> Bands = new();
        public void UploadRows(PixelTexture texture, int firstRow, int rowCount) => Bands.Add((firstRow, rowCount));
    }

    [Fact]
    public void Each_painting_frame_uploads_only_the_rows_it_changed_and_a_still_frame_uploads_nothing()
    {
        using var h = Host(nameof(Each_painting_frame_uploads_only_the_rows_it_changed_and_a_still_frame_uploads_nothing));
        var upload = new RecordingUpload();
        h.Runtime.AddService<ITextureUpload>(upload);
        Paint(h);
        // Drops whatever the scene uploaded while starting, so the count below belongs to the
        // touch alone.
        upload.Bands.Clear();
        h.Input.Down(At(400, 300));
        h.Frames(3);
        // Brush 16: the disc's 32 rows around row 300, once a frame.
        Assert.Equal(3, upload.Bands.Count);
        // The band is the disc's box, offsets -16 to 15: 300 - 16 = 284, and 32 rows end at 315.
        // Holding still repaints the same rows, so the three bands are equal.
        Assert.All(upload.Bands, b => Assert.Equal((284, 32), b));
        h.Input.Up(At(400, 300));
        h.Frame();
        // The frame of the lift is left out, so the next five are purely still ones.
        upload.Bands.Clear();
        h.Frames(5);
        Assert.Empty(upload.Bands);
        // Undo changes the whole picture, so it hands over every row once.
        h.Tap("UndoButton");
        Assert.Equal(new[] { (0, 576) }, upload.Bands);
    }

    [Fact]
    public void Taps_on_controls_paint_nothing_record_nothing_and_keep_the_redo()
    {
        using var h = Host(nameof(Taps_on_controls_paint_nothing_record_nothing_and_keep_the_redo));
        var m = Paint(h);
        Stroke(h, (300, 300), (400, 300));
        h.Tap("UndoButton");
        // x = 350 lies on the stroke but outside the discs at both ends, so it is white only if
        // the whole stroke was undone.
        Assert.True(IsWhite(m, 350, 300));
        Assert.Equal(1, m.RedoIndex);

        // A swatch, the brush size and the theme button: no snapshot, so the undone stroke can still come back.
        h.Tap("Swatch3");
        h.Tap("BrushSizeButton");
        h.Tap("ThemeButton");
        // Undo leaves the snapshot in the list and only raises RedoIndex, so the count is still
        // the blank page plus the stroke.
        Assert.Equal(2, m.undoPixels.Count);
        Assert.Equal(1, m.RedoIndex);
        h.Tap("RedoButton");
        Assert.False(IsWhite(m, 350, 300));
        Assert.Equal(0, m.RedoIndex);

        // A drag that starts on a control and ends on the board neither paints nor records.
        var clearBefore = m.pixels.ToArray();
        // The pixels must stay equal to the copy, which still holds the redone stroke. This also
        // shows that Clear does not act when its press is released elsewhere.
        h.Drag(h.PointOf("ClearButton"), At(600, 200), 0.3f);
        Assert.Equal(clearBefore, m.pixels);
        Assert.Equal(2, m.undoPixels.Count);
    }

    [Fact]
    public void Undo_redo_and_clear_follow_the_button_rules_and_a_new_stroke_drops_the_redo_branch()
    {
        using var h = Host(nameof(Undo_redo_and_clear_follow_the_button_rules_and_a_new_stroke_drops_the_redo_branch));
        var m = Paint(h);
        Stroke(h, (200, 300), (300, 300));
        Assert.True(m.UndoRedoButtons[0].image!.raycastTarget);
        // Sprite 0 is the look of a usable button and sprite 1 that of a disabled one, as the redo
        // button shows below.
        Assert.Same(m.UndoRedoButtons[0].sprites[0], m.UndoRedoButtons[0].image!.sprite);
        Stroke(h, (200, 150), (300, 150));
        h.Tap("UndoButton");
        Assert.True(IsWhite(m, 250, 150));
        Assert.True(m.UndoRedoButtons[1].image!.raycastTarget);
        Stroke(h, (600, 400), (700, 400));
        // Blank page, first stroke and third stroke. The undone second stroke gave up its place;
        // had it been kept, the count would be 4.
        Assert.Equal(3, m.undoPixels.Count);
        Assert.False(m.UndoRedoButtons[1].image!.raycastTarget);
        Assert.Same(m.UndoRedoButtons[1].sprites[1], m.UndoRedoButtons[1].image!.sprite);

        h.Tap("ClearButton");
        Assert.True(m.pixels.All(b => b == 255));
        // Clearing is a step of the history as well, so undo brings back the stroke at (650, 400).
        h.Tap("UndoButton");
        Assert.False(IsWhite(m, 650, 400));
    }

    [Fact]
    public void Lifting_outside_the_board_records_nothing_and_the_next_touch_starts_a_fresh_stroke()
    {
        using var h = Host(nameof(Lifting_outside_the_board_records_nothing_and_the_next_touch_starts_a_fresh_stroke));
        var m = Paint(h);
        h.Input.Down(At(500, 300));
        h.Frame();
        h.Input.Move(new System.Numerics.Vector2(960, -40));
        h.Frame();
        h.Input.Up(new System.Numerics.Vector2(960, -40));
        h.Frame();
        // The touch did paint at (500, 300), but it was lifted off the board, so the history still
        // holds only the blank page.
        Assert.Single(m.undoPixels);
        Assert.True(m.wentOutside);
        Tap(h, 800, 160);
        Assert.True(IsWhite(m, 650, 200), "no line from the old position");
        Assert.Equal(2, m.undoPixels.Count);
    }

    [Fact]
    public void On_a_coloring_picture_a_stroke_across_a_line_stays_in_its_room_and_the_bucket_fills_one_room()
    {
        using var h = Host(nameof(On_a_coloring_picture_a_stroke_across_a_line_stays_in_its_room_and_the_bucket_fills_one_room));
        var m = Paint(h, "Coloring1", outline: 1);
        // Area locking comes with the outlined picture; the blank page in the first test has it
        // off.
        Assert.True(m.useLockArea);
        Assert.True(m.outlineImage!.gameObject.activeSelf);
        // The house picture: its left wall runs down at canvas x = 369, from row 180 to 367.
        Stroke(h, (340, 250), (420, 250), 0.3f);
        Assert.False(IsWhite(m, 340, 250));
        // x = 400 is on the stroke's path but past the wall at 369, so only the lock to the room
        // where the touch began keeps it white.
        Assert.True(IsWhite(m, 400, 250), "the stroke crossed the wall");

        h.Tap("BucketTab");
        h.RunSeconds(0.6f);
        h.Tap("Swatch4");
        Tap(h, 400, 250);
        Assert.False(IsWhite(m, 400, 250));
        // This point is 200 pixels from the tap, so a brush stamp could not have reached it; the
        // fill spread through the room.
        Assert.False(IsWhite(m, 600, 250));
        Assert.True(IsWhite(m, 900, 560), "the sky is another room");
    }

    [Fact]
    public void Stickers_stamp_once_a_touch_and_choosing_the_sticker_tool_keeps_the_colour_and_marks()
    {
        using var h = Host(nameof(Stickers_stamp_once_a_touch_and_choosing_the_sticker_tool_keeps_the_colour_and_marks));
        var m = Paint(h);
        // A copy, because paintColor is an array and a change made in place would otherwise go
        // unnoticed.
        var colour = m.paintColor.ToArray();
        h.Tap("StickerTab");
        h.RunSeconds(0.6f);
        h.Tap("Sticker2");
        Assert.Equal(2, m.selectedSticker);
        Assert.Equal(colour, m.paintColor);
        // The selection mark is reached by child position, so reordering the panel's children
        // breaks this check.
        Assert.True(m.PanelColors[2].GetChild(0).GetChild(0).gameObject.activeSelf);
        Stroke(h, (500, 300), (700, 300), 0.3f);
        Assert.False(IsWhite(m, 500, 300));
        Assert.True(IsWhite(m, 650, 300), "a sticker is never stamped along a drag");
    }

    [Fact]
    public void Each_second_counts_play_time_and_past_five_the_house_will_credit_experience()
    {
        using var h = Host(nameof(Each_second_counts_play_time_and_past_five_the_house_will_credit_experience));
        Paint(h);
        float before = Data.MinigamesTracks[5].timePlayed;
        h.RunSeconds(5.5f);
        // Five whole seconds have been counted here and that is not yet enough: the experience
        // comes only once the count goes past five.
        Assert.Equal(0f, HoldDataLoading.xp);
        h.RunSeconds(1f);
        Assert.Equal(5f, HoldDataLoading.xp);
        // Time is added in whole seconds: 6.5 seconds of running give 6, not 6.5.
        Assert.Equal(before + 6f, Data.MinigamesTracks[5].timePlayed);
    }

    [Fact]
    public void Brush_sounds_loop_while_painting_and_stop_when_the_touch_ends()
    {
        using var h = Host(nameof(Brush_sounds_loop_while_painting_and_stop_when_the_touch_ends));
        var m = Paint(h);
        var pencil = AudioManager.Instance!.Find("Creion")!;
        h.Input.Down(At(400, 300));
        h.Frames(3);
        // Checked with the finger down and still, so the sound depends on the touch and not on
        // movement.
        Assert.True(pencil.AudioSource!.isPlaying);
        h.Input.Up(At(400, 300));
        h.Frame();
        Assert.False(pencil.AudioSource!.isPlaying);
        _ = m;
    }
}
