/*
 * Taps the bathroom's duck and bubble, both in the room and in the bath close-up, and follows the
 * camera as it zooms in and out. InBathroom opens the house in that room, and each test then taps
 * and lets a measured time pass. The asserts fall between the start and end of an animation or
 * zoom, so the waits are tied to those lengths and must change with them.
 */
using Tamsel.Engine;
using Tamsel.Legacy;
using Tamsel.Scenes;

namespace Tamsel.Game.Tests.Legacy;

/// <summary>The bath toys of the bathroom's art and the camera's zooms into the close-ups, in the built scene.</summary>
[Collection("Legacy house statics")]
public class LegacyBathToyTests
{
    /// <summary>
    /// The last room has to be stored before the load, because the house reads it to choose where
    /// it opens. The half second lets the room settle before the first tap.
    /// </summary>
    private static GameManager InBathroom(HeadlessHost h)
    {
        LegacyKit.Player();
        PlayerPrefs.SetInt(SaveDataSystem.KeyLastRoom, 1);
        var gm = LegacyKit.Load(h);
        h.RunSeconds(0.5f);
        return gm;
    }

    /// <summary>
    /// Progress through the current clip as a fraction: 0 is its start and 1 the end of the first
    /// pass.
    /// </summary>
    private static float Time(Animator a) => a.GetCurrentAnimatorStateInfo(0).normalizedTime;

    [Fact]
    public void TheDuckBobsOnATapKeepsGoingOnAnEarlyTapAndStartsAgainNearItsEnd()
    {
        using var h = LegacyKit.Host(nameof(TheDuckBobsOnATapKeepsGoingOnAnEarlyTapAndStartsAgainNearItsEnd));
        InBathroom(h);
        var duck = GameObject.Find("Duck")!.GetComponent<Animator>()!;
        h.Tap("Duck");
        Assert.True(duck.GetCurrentAnimatorStateInfo(0).IsName(LegacyHouseScene.DuckClip));
        h.RunSeconds(0.2f);
        float before = Time(duck);
        h.Tap("Duck");
        // Had the early tap restarted the clip, its time would have dropped back towards 0.
        Assert.True(Time(duck) > before);
        h.RunSeconds(0.6f);
        // Makes sure the clip is near its end, where a tap starts it again instead of being passed
        // over.
        Assert.True(Time(duck) >= 0.9f);
        h.Tap("Duck");
        Assert.True(Time(duck) < 0.2f);
    }

    [Fact]
    public void APoppedBubbleFloatsBackBetweenOneAndTwoAndAHalfSecondsLater()
    {
        using var h = LegacyKit.Host(nameof(APoppedBubbleFloatsBackBetweenOneAndTwoAndAHalfSecondsLater));
        InBathroom(h);
        var bubble = GameObject.Find("Bubble")!;
        var sprite = bubble.GetComponent<SpriteRenderer>()!;
        var group = bubble.transform.parent!.gameObject.GetComponent<Animator>()!;
        h.Tap("Bubble");
        Assert.False(sprite.enabled);
        // The first child stands in for the sprite while the bubble is popped, and the group's
        // floating stops with it.
        Assert.True(bubble.transform.GetChild(0).gameObject.activeSelf);
        Assert.False(group.enabled);
        // Stays just under the shortest delay of one second; the 1.6 seconds that follow bring the
        // total to 2.55, just past the longest of 2.5.
        h.RunSeconds(0.95f);
        Assert.False(sprite.enabled);
        h.RunSeconds(1.6f);
        Assert.True(sprite.enabled);
        Assert.False(bubble.transform.GetChild(0).gameObject.activeSelf);
        Assert.True(group.enabled);
        Assert.True(group.GetCurrentAnimatorStateInfo(0).IsName(Tamsel.House.Rooms.RoomAnimators.BubbleFloat));
    }

    [Fact]
    public void TheBathCloseUpHasItsOwnToysOnTheLayerThePointerReachesThere()
    {
        using var h = LegacyKit.Host(nameof(TheBathCloseUpHasItsOwnToysOnTheLayerThePointerReachesThere));
        InBathroom(h);
        h.Tap("BathtubTap");
        h.RunSeconds(0.7f);
        // The room has a Duck too, so the close-up's toys are looked up below its own view and not
        // by name in the whole scene.
        var view = GameObject.Find("BathView")!.transform;
        var duck = view.Find("Duck")!.gameObject;
        Assert.Equal(FunctionsOnAnimations.CloseUpTapLayer, duck.layer);
        h.Tap("Duck");
        Assert.True(duck.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName(LegacyHouseScene.DuckClip));
        var bubble = view.Find("FloatingBubble")!.GetChild(0).gameObject;
        h.Tap(h.PointOf("FloatingBubble"));
        Assert.False(bubble.GetComponent<SpriteRenderer>()!.enabled);
    }

    /// <summary>
    /// The last value is the side the camera moves to: the washbasin lies left of the centre, the
    /// bathtub right.
    /// </summary>
    [Theory]
    [InlineData("WashbasinTap", "SinkView", -1)]
    [InlineData("BathtubTap", "BathView", 1)]
    public void TheCameraZoomsIntoThePlaceAndOutAgainAroundTheCloseUp(string tap, string view, int side)
    {
        using var h = LegacyKit.Host(nameof(TheCameraZoomsIntoThePlaceAndOutAgainAroundTheCloseUp) + view);
        var gm = InBathroom(h);
        var cam = gm.cameraInGame!;
        h.Tap(tap);
        h.RunSeconds(0.3f);
        // Caught halfway: at least 1 below the full size, yet no closer than the close-up size.
        Assert.InRange(cam.orthographicSize, LegacyHouseScene.CloseUpSize, LegacyHouseScene.CameraSize - 1f);
        Assert.Equal(side, Math.Sign(cam.transform.position.X));
        // Find may give null for a view that is not active, which counts as not shown.
        Assert.False(GameObject.Find(view)?.activeInHierarchy ?? false);
        h.RunSeconds(0.6f);
        Assert.True(GameObject.Find(view)!.activeInHierarchy);
        // Once the close-up is up, the camera is already back at its full size and centre.
        Assert.Equal(LegacyHouseScene.CameraSize, cam.orthographicSize, 3);
        Assert.Equal(0f, cam.transform.position.X, 3);

        h.Tap("CloseBathroomStep");
        h.RunSeconds(0.45f);
        Assert.True(gm.BathroomBackgrounds.activeSelf);
        // On closing, the room returns while the camera is still zoomed in, and the zoom out is
        // then seen over the room.
        Assert.True(cam.orthographicSize < LegacyHouseScene.CameraSize - 1f);
        h.RunSeconds(0.8f);
        Assert.Equal(LegacyHouseScene.CameraSize, cam.orthographicSize, 3);
        Assert.Equal(0f, cam.transform.position.X, 3);
        Assert.Equal(-10f, cam.transform.position.Z, 3);
    }
}
