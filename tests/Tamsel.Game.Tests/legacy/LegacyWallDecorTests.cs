/*
 * Brings world-space sprites and interface rects into the same canvas pixels, so that a plain box
 * comparison can tell whether they collide. Ui measures a RectTransform and OnScreen a
 * SpriteRenderer through the house camera. The test measures the interface once, with the coin
 * counter in both its places, then walks the rooms and themes and holds each décor piece against
 * those boxes, the limits of the upper wall and the pieces before it.
 */
using System.Numerics;
using Tamsel.Art.Rooms;
using Tamsel.Engine;
using Tamsel.Legacy;
using Tamsel.Scenes;

namespace Tamsel.Game.Tests.Legacy;

/// <summary>The older house's upper-wall décor: in every room and theme, clear of the coin counter (also where dress-up drops it), the phone icon, the banner strip, the shared room art and each other.</summary>
[Collection("Legacy house statics")]
public class LegacyWallDecorTests
{
    private readonly record struct Box(float left, float right, float bottom, float top)
    {
        /// <summary>
        /// The comparisons are strict, so boxes that only touch don't overlap: 0..10 and 10..20
        /// fail on 10 &lt; 10.
        /// </summary>
        public bool Overlaps(Box o) => left < o.right && o.left < right && bottom < o.top && o.bottom < top;
        public override string ToString() => $"[{left:0}..{right:0} x {bottom:0}..{top:0}]";
    }

    // A UI rect in canvas pixels (origin bottom-left, y up).
    private static Box Ui(RectTransform rt)
    {
        // Corners 0 and 2 lie diagonally opposite, so two of the four give the box; min and max
        // keep it in order if the rect is mirrored.
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        return new Box(MathF.Min(c[0].X, c[2].X), MathF.Max(c[0].X, c[2].X), MathF.Min(c[0].Y, c[2].Y), MathF.Max(c[0].Y, c[2].Y));
    }

    // A sprite's whole drawn rectangle, seen by the house camera, in the same canvas pixels.
    private static Box OnScreen(Camera cam, SpriteRenderer r)
    {
        // Two opposite corners give the whole box as long as the sprite isn't rotated; min and max
        // allow for a flipped scale.
        var rect = r.localRect;
        var a = cam.WorldToScreenPoint(r.transform.TransformPoint(new Vector3(rect.x, rect.y, 0)));
        var b = cam.WorldToScreenPoint(r.transform.TransformPoint(new Vector3(rect.xMax, rect.yMax, 0)));
        return new Box(MathF.Min(a.X, b.X), MathF.Max(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.Y, b.Y));
    }

    [Fact]
    public void EveryRoomAndThemeHangsItsDecorOnTheBareUpperWallClearOfTheInterface()
    {
        using var h = LegacyKit.Host(nameof(EveryRoomAndThemeHangsItsDecorOnTheBareUpperWallClearOfTheInterface));
        LegacyKit.Player();
        LegacyKit.LeftAgo(1, 0.6f);
        var gm = LegacyKit.Load(h);
        h.RunSeconds(1f);
        var cam = gm.cameraInGame!;
        // Measured before dress-up opens, because opening it moves this same counter.
        var coins = Ui(gm.coinsSlot!);
        // Dress-up drops the coin counter lower down the wall while it is open.
        gm.DressupUI!.SetActive(true);
        // The counter's new place is measured only after a frame has run with dress-up open.
        h.Frame();
        var droppedCoins = Ui(gm.coinsSlot!);
        // Guards the later checks: if the counter hadn't moved, testing against droppedCoins would
        // only repeat the test against coins.
        Assert.True(droppedCoins.top < coins.bottom, $"dress-up left the coin counter at {droppedCoins}");
        var phone = Ui(gm.phoneIcon!);
        // With y pointing up, the banner strip hangs from the top of the screen, so its lower edge
        // is the screen height less its own height.
        float bannerBottom = Screen.height - gm.bannerHeight;
        float bandLine = cam.WorldToScreenPoint(new Vector3(0, RoomArt.BandBottom, 0)).Y;
        GameObject[] holders = [gm.BedroomBackgrounds!, gm.BathroomBackgrounds!, gm.KitchenBackgrounds!, gm.LivingBackgrounds!];
        for (int room = 0; room < holders.Length; room++)
            for (int theme = 0; theme < RoomThemes.Count; theme++)
            {
                // The theme number is the child index under the room's holder, so the order of
                // those children matters.
                var decor = holders[room].transform.GetChild(theme).Find(LegacyHouseScene.WallDecorName);
                Assert.True(decor != null, $"room {room} theme {theme} has no wall décor");
                // Inactive renderers are included, so rooms and themes that aren't showing are
                // measured too.
                var pieces = decor!.gameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
                Assert.Equal(3, pieces.Count);
                var boxes = new List<Box>();
                foreach (var piece in pieces)
                {
                    var box = OnScreen(cam, piece);
                    string what = $"room {room} theme {theme} {piece.gameObject.name} {box}";
                    Assert.False(box.Overlaps(coins), $"{what} under the coin counter {coins}");
                    Assert.False(box.Overlaps(droppedCoins), $"{what} under dress-up's coin counter {droppedCoins}");
                    Assert.False(box.Overlaps(phone), $"{what} under the phone icon {phone}");
                    Assert.True(box.top <= bannerBottom && box.bottom >= bandLine, $"{what} outside the upper wall {bandLine:0}..{bannerBottom:0}");
                    Assert.True(box.left >= 0 && box.right <= Screen.width, $"{what} off the screen");
                    // The list holds only the pieces already passed, so each pair is compared once
                    // and a piece never meets itself.
                    Assert.DoesNotContain(boxes, b => b.Overlaps(box));
                    // Without a collider the décor can't be what a tap on the wall hits.
                    Assert.Null(piece.GetComponent<BoxCollider2D>());
                    boxes.Add(box);
                }
            }
    }
}
