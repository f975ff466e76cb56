/*
 * Checks the undo history on its own and the way pictures travel through PlayerPrefs as text. The
 * history test needs no scene and uses a 16-byte canvas whose first byte identifies each snapshot.
 * The other tests run on a host: they paint or plant a stored value, load a scene, and look at the
 * canvas, the undo state or the list's thumbnails. A stored value that cannot be read must act as
 * if absent, yet stay in storage untouched.
 */
using Tamsel.Engine;
using Tamsel.Minigames.Coloring;
using static Tamsel.Game.Tests.Minigames.Coloring.ColoringKit;

namespace Tamsel.Game.Tests.Minigames.Coloring;

public class HistoryAndStorageTests
{
    [Fact]
    public void History_keeps_the_newest_30_drops_the_oldest_and_reuses_their_buffers()
    {
        var h = new PaintHistory(16);
        var canvas = new byte[16];
        for (int i = 0; i < 100; i++)
        {
            // The same array is handed over each time, so Record has to copy it; otherwise all
            // snapshots would show the last value.
            canvas[0] = (byte)i;
            h.Record(canvas);
        }
        Assert.Equal(PaintHistory.Cap, h.Count);
        // Values 0 to 99 go in and 30 are kept, so 0 to 69 drop out, leaving 70 as the oldest and
        // 99 as the newest.
        Assert.Equal(70, h.undoPixels[0][0]);
        Assert.Equal(99, h.undoPixels[^1][0]);
        Assert.Equal(PaintHistory.Cap * 16L, h.HeldBytes);

        // Undo walks back to the oldest kept snapshot and no further; the buttons follow.
        int steps = 0;
        while (h.Undo(canvas)) steps++;
        // The newest snapshot equals the canvas, so 30 snapshots allow only 29 steps back.
        Assert.Equal(PaintHistory.Cap - 1, steps);
        Assert.Equal(70, canvas[0]);
        Assert.False(h.CanUndo);
        Assert.True(h.CanRedo);

        // A new snapshot drops the redo branch; its buffers wait as spares and are used again.
        h.Record(canvas);
        // Undo stopped at the oldest snapshot, so only that one and the new one remain. The other
        // 28 buffers are spares and still count in HeldBytes.
        Assert.Equal(2, h.Count);
        Assert.Equal(PaintHistory.Cap * 16L, h.HeldBytes);
        for (int i = 0; i < 40; i++) h.Record(canvas);
        Assert.Equal(PaintHistory.Cap * 16L, h.HeldBytes);
    }

    [Fact]
    public void Home_stores_the_picture_even_unchanged_and_picking_it_again_shows_it_with_undo_off()
    {
        using var host = Host(nameof(Home_stores_the_picture_even_unchanged_and_picking_it_again_shows_it_with_undo_off));
        Paint(host, "Painting2");
        host.Tap("HomeButton");
        Assert.True(PlayerPrefs.HasKey("Painting2"));
        Assert.Equal(PictureStore.TextLength(1024 * 576 * 4), PlayerPrefs.GetString("Painting2").Length);
        Assert.True(host.RunUntil(() => host.Runtime.Scenes.Active?.name == "MainScene", 3f));

        var m = Paint(host, "Painting3");
        Stroke(host, (300, 300), (500, 300));
        host.Tap("HomeButton");
        // The scene is loaded again right after the tap, so Home must have stored the picture by
        // then and not at the end of its scene change.
        var again = Paint(host, "Painting3");
        // (400, 300) is the middle of the stroke from (300, 300) to (500, 300).
        Assert.False(IsWhite(again, 400, 300));
        Assert.Single(again.undoPixels);
        Assert.False(again.UndoRedoButtons[0].image!.raycastTarget);
        _ = m;
    }

    /// <summary>
    /// A full picture has 2,359,296 bytes, which divides by 3, so its Base64 text carries no
    /// padding. Ending in "AA==" yields one byte where three belong.
    /// </summary>
    public static TheoryData<string, string> CorruptPictures => new()
    {
        { "too short", "AAAA" },
        { "not Base64", new string('%', PictureStore.TextLength(1024 * 576 * 4)) },
        // The right length, but the padding leaves two bytes short.
        { "decodes short", new string('A', PictureStore.TextLength(1024 * 576 * 4) - 4) + "AA==" },
    };

    [Theory, MemberData(nameof(CorruptPictures))]
    public void A_stored_picture_of_the_wrong_size_or_form_reads_as_not_stored_and_is_kept_until_painted_again(string kind, string stored)
    {
        using var host = Host(nameof(A_stored_picture_of_the_wrong_size_or_form_reads_as_not_stored_and_is_kept_until_painted_again));
        PlayerPrefs.SetString("Painting1", stored);
        // An integer under a picture's key covers the second bad case, a value of another type,
        // seen later on card 0.
        PlayerPrefs.SetInt("Painting0", 12);
        var m = Paint(host, "Painting1");
        Assert.True(m.pixels.All(b => b == 255), kind);
        Assert.Single(m.undoPixels);
        Assert.Equal(stored, PlayerPrefs.GetString("Painting1"));
        Assert.True(Log.Contains("treated as not stored"));

        // The list shows no thumbnail for it (nor for a value of another type) and does not fail.
        Menu(host);
        host.Tap("PaintingTab");
        var list = List(host, "Painting");
        Assert.Null(list.listOfCharacters[0].GetComponent<Image>()!.sprite);
        Assert.Null(list.listOfCharacters[1].GetComponent<Image>()!.sprite);
        Assert.True(list.listOfCharacters[1].transform.Find("Hint")!.gameObject.activeSelf);
    }

    [Fact]
    public void Storage_round_trip_gives_back_the_same_bytes()
    {
        using var host = Host(nameof(Storage_round_trip_gives_back_the_same_bytes));
        var bytes = new byte[64 * 4];
        new Random(3).NextBytes(bytes);
        PictureStore.SaveImage("Coloring2", bytes);
        Assert.Equal(bytes, PictureStore.LoadImage("Coloring2", bytes.Length));
        // The caller states the length it expects: 256 bytes are stored, so asking for 260 gives
        // null.
        Assert.Null(PictureStore.LoadImage("Coloring2", bytes.Length + 4));
        Assert.Null(PictureStore.LoadImage("Nothing", bytes.Length));
    }
}
