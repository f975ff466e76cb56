namespace Tamsel.Minigames.Coloring;

/// <summary>
/// Whole-canvas snapshots for undo and redo, oldest first. The canvas shows snapshot
/// <c>Count − 1 − redoIndex</c>; a new snapshot drops the redo branch and becomes the shown one.
/// <para>At most <see cref="Cap"/> snapshots are kept: a new one past the cap drops the oldest, so a
/// long session does not grow by 2.3 MB a stroke. Dropped buffers are kept and reused for the next
/// snapshots, so after the first strokes painting allocates nothing.</para>
/// </summary>
public sealed class PaintHistory
{
    /// <summary>Snapshots kept at most: the shown one and 29 steps back.</summary>
    public const int Cap = 30;

    private readonly Stack<byte[]> _spare = new();
    private readonly int _bytes;

    /// <summary>The snapshots, oldest first.</summary>
    public readonly List<byte[]> undoPixels = new(Cap);
    /// <summary>How many snapshots lie after the shown state.</summary>
    public int redoIndex;

    public PaintHistory(int bytes) { _bytes = bytes; }

    public int Count => undoPixels.Count;

    /// <summary>Undo enabled: a snapshot lies before the shown one.</summary>
    public bool CanUndo => Count - 1 - redoIndex >= 1;
    /// <summary>Redo enabled: a snapshot lies after the shown one.</summary>
    public bool CanRedo => Count >= 1 && redoIndex >= 1;

    /// <summary>Drops the redo branch, then appends a copy of <paramref name="pixels"/> (dropping the oldest past the cap); redoIndex becomes 0.</summary>
    public void Record(byte[] pixels)
    {
        while (redoIndex > 0 && Count > 0)
        {
            Recycle(Count - 1);
            redoIndex--;
        }
        redoIndex = 0;
        if (Count >= Cap) Recycle(0);
        var buffer = _spare.Count > 0 ? _spare.Pop() : new byte[_bytes];
        Buffer.BlockCopy(pixels, 0, buffer, 0, _bytes);
        undoPixels.Add(buffer);
    }

    /// <summary>One step back into <paramref name="pixels"/>; false (nothing changed) at the oldest snapshot.</summary>
    public bool Undo(byte[] pixels)
    {
        int n = Count - redoIndex;
        if (n < 2) return false;
        Buffer.BlockCopy(undoPixels[n - 2], 0, pixels, 0, _bytes);
        redoIndex++;
        return true;
    }

    /// <summary>One step forward into <paramref name="pixels"/>; false when nothing was undone.</summary>
    public bool Redo(byte[] pixels)
    {
        if (!CanRedo) return false;
        Buffer.BlockCopy(undoPixels[Count - redoIndex], 0, pixels, 0, _bytes);
        redoIndex--;
        return true;
    }

    /// <summary>Bytes held by snapshots and spare buffers.</summary>
    public long HeldBytes => (long)(Count + _spare.Count) * _bytes;

    private void Recycle(int index)
    {
        _spare.Push(undoPixels[index]);
        undoPixels.RemoveAt(index);
    }
}
