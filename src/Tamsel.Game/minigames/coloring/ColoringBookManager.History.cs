using Audio.Manager;
using Tamsel.Core;
using Tamsel.Engine;

namespace Tamsel.Minigames.Coloring;

// Snapshots, undo, redo and clear, and keeping the picture under its key.
public partial class ColoringBookManager
{
    /// <summary>The scene the home button goes back to.</summary>
    public const string MenuScene = "MainScene";

    public PaintHistory? history;

    public List<byte[]> undoPixels => history?.undoPixels ?? new List<byte[]>();

    /// <summary>How many snapshots lie after the shown state; setting it refreshes the undo and redo buttons.</summary>
    public int RedoIndex
    {
        get => history?.redoIndex ?? 0;
        set
        {
            if (history is not null) history.redoIndex = value;
            RefreshUndoRedo();
        }
    }

    /// <summary>White canvas, one snapshot, then the stored picture when there is a valid one.</summary>
    private void StartHistory()
    {
        OnClearButtonClicked();
        history = new PaintHistory(canvas.pixels.Length);
        if (PictureStore.TryLoadInto(ID, canvas.pixels)) canvas.texture.MarkAll();
        else canvas.ClearWhite();
        history.Record(canvas.pixels);
        RedoIndex = 0;
        textureNeedsUpdate = true;
    }

    /// <summary>The stored picture of this canvas's size under <paramref name="key"/>, or null (also for one of the wrong size).</summary>
    public byte[]? LoadImage(string key) => PictureStore.LoadImage(key, canvas.pixels.Length);

    public void SaveImage(string key) => PictureStore.SaveImage(key, canvas.pixels);

    /// <summary>A snapshot of the canvas after a stroke or a clear; the redo branch goes.</summary>
    private void RecordSnapshot()
    {
        if (history is null) return;
        history.Record(canvas.pixels);
        RedoIndex = 0;
    }

    public void OnUndoButtonClicked()
    {
        if (history is null || !history.Undo(canvas.pixels)) return;
        AudioManager.Instance?.PlaySfx("Undo", 1f);
        canvas.texture.MarkAll();
        textureNeedsUpdate = true;
        RedoIndex = history.redoIndex;
    }

    public void OnRedoButtonClicked()
    {
        if (history is null || !history.Redo(canvas.pixels)) return;
        AudioManager.Instance?.PlaySfx("Redo", 1f);
        canvas.texture.MarkAll();
        textureNeedsUpdate = true;
        RedoIndex = history.redoIndex;
    }

    /// <summary>Opaque white everywhere; with a history, a snapshot (so a clear can be undone).</summary>
    public void OnClearButtonClicked()
    {
        canvas.ClearWhite();
        textureNeedsUpdate = true;
        if (history is null) return;
        AudioManager.Instance?.PlaySfx("ClearCanvas", 1f);
        RecordSnapshot();
    }

    /// <summary>Keeps the picture (changed or not) and goes back to the menu 0.5 s later, without the curtain.</summary>
    public void OnHomeButtonClicked()
    {
        AudioManager.Instance?.PlaySfx("Play", 1f);
        SaveImage(ID);
        ExecuteMethodAfterSec(0.5f, () =>
        {
            HoldDataLoading.landscape = true;
            HoldDataLoading.rotate = false;
            LoadAsyncScene(MenuScene);
        });
    }

    /// <summary>Undo shows <c>sprites[0]</c> and takes touches while there is a step back; redo likewise for a step forward.</summary>
    private void RefreshUndoRedo()
    {
        if (UndoRedoButtons.Count < 2 || history is null) return;
        SetEnabled(UndoRedoButtons[0], history.CanUndo);
        SetEnabled(UndoRedoButtons[1], history.CanRedo);
    }

    private static void SetEnabled(PaintingButton b, bool enabled)
    {
        if (b.image is null) return;
        if (b.sprites.Count >= 2) b.image.sprite = b.sprites[enabled ? 0 : 1];
        // A disabled button lets touches through to the board.
        b.image.raycastTarget = enabled;
    }
}
