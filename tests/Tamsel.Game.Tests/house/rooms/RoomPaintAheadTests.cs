/*
 * Checks that a room's sprites are painted ahead when PaintAhead is set, with the same pixels as
 * painting them on the main thread. SavedTheme finds the theme the record has chosen for a room,
 * and SpritesOf lists the drawn sprites under it.
 */
using Tamsel.Engine;
using Tamsel.House;

namespace Tamsel.Game.Tests.House.Rooms;

public class RoomPaintAheadTests
{
    /// <summary>
    /// Includes inactive objects and drops sprites without a drawing. Distinct matters because
    /// pieces can share a sprite, whose painting can be taken only once.
    /// </summary>
    private static List<Sprite> SpritesOf(GameObject root)
        => root.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).Select(r => r.sprite)
            .Concat(root.GetComponentsInChildren<Image>(includeInactive: true).Select(i => i.sprite))
            .OfType<Sprite>().Where(s => s.Drawing is not null).Distinct().ToList();

    private static GameObject SavedTheme(HouseManager house, int room)
        => house.Rooms[room].transform.GetChild(HouseKit.Data.RoomSkins[room].currentSkin).gameObject;

    [Fact]
    public void ARoomPaintedOnWorkersIsTheRoomPaintedOnTheMainThread()
    {
        using var h = HouseKit.Host(nameof(ARoomPaintedOnWorkersIsTheRoomPaintedOnTheMainThread));
        // Must be set before the house loads, since that load starts the painting.
        h.PaintAhead = true;
        var house = HouseKit.Load(h, HouseKit.Record().WithTheme(0, 2));
        var sprites = SpritesOf(SavedTheme(house, 0));
        Assert.NotEmpty(sprites);

        foreach (var s in sprites)
        {
            Assert.True(s.HasPaintedAhead, $"{s.name} was painted ahead");
            // Taking the painting uses it up, so HasPaintedAhead is checked first.
            var ahead = s.TakePrepainted()!;
            var main = new SoftPainter(s.width, s.height);
            s.Drawing!(main);
            Assert.True(ahead.Pixels.AsSpan().SequenceEqual(main.Pixels), $"{s.name}: the worker's pixels differ from the main thread's");
        }
    }

    [Fact]
    public void GoingToARoomPaintsItAheadWhileTheWipeCoversTheSwap()
    {
        using var h = HouseKit.Host(nameof(GoingToARoomPaintsItAheadWhileTheWipeCoversTheSwap));
        h.PaintAhead = true;
        var house = HouseKit.Load(h, HouseKit.Record());
        var kitchen = SpritesOf(SavedTheme(house, 2));
        foreach (var s in kitchen) s.TakePrepainted(); // drawn once: taken, and (headless) no texture kept

        house.OnKitckenButtonClicked();
        // Passes only if the button itself had the kitchen painted again, because the loop above
        // emptied each sprite.
        Assert.All(kitchen, s => Assert.True(s.HasPaintedAhead, s.name));
    }
}
