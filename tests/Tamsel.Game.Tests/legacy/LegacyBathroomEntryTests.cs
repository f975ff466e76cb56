/*
 * Checks how the bathroom's washbasin and bathtub close-ups open, take input and give the room
 * back. Each test builds a headless host, has InBathroom write a save and load the house in room
 * 1, then taps objects by name and lets time run before it reads the scene, because the views
 * change over a stretch of time after a tap. Some tests set a tool's state by hand instead of
 * playing up to it.
 */
using Tamsel.Engine;
using Tamsel.Legacy;

namespace Tamsel.Game.Tests.Legacy;

/// <summary>
/// xUnit does not run classes of the same collection in parallel. These tests write the static
/// PlayerPrefs and then load a house that reads it, so another house loading at the same time could
/// change what they see.
/// </summary>
[Collection("Legacy house statics")]
public class LegacyBathroomEntryTests
{
    /// <summary>
    /// The save and the last room must be written before Load, since the house picks its room while
    /// loading. The half second lets the house run some frames before the first tap.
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
    /// Throws when nothing is found, so a missing object stops the test with its name rather than a
    /// null reference. A test that expects absence has to call GameObject.Find itself.
    /// </summary>
    private static GameObject Find(string name) => GameObject.Find(name) ?? throw new InvalidOperationException(name);

    [Fact]
    public void TheWashbasinOpensItsCloseUpAndTheCloseButtonBringsTheRoomBack()
    {
        using var h = LegacyKit.Host(nameof(TheWashbasinOpensItsCloseUpAndTheCloseButtonBringsTheRoomBack));
        var gm = InBathroom(h);
        h.Tap("WashbasinTap");
        h.RunSeconds(0.6f);
        Assert.True(Find("SinkView").activeInHierarchy);
        Assert.False(gm.BathroomBackgrounds.activeSelf);
        Assert.True(gm.xButtonSinkBathtub!.gameObject.activeSelf);
        Assert.False(gm.coinsSlot!.gameObject.activeSelf);
        Assert.True(gm.TamselsMasks.transform.GetChild(0).gameObject.activeSelf);

        h.Tap("ToothbrushInGlass");
        h.RunSeconds(1.2f);
        Assert.True(Find("Toothpaste").activeInHierarchy);
        Assert.True(Find("ToothbrushAndPaste").activeInHierarchy);
        Assert.Null(GameObject.Find("ToothbrushInGlass"));

        h.Tap("CloseBathroomStep");
        h.RunSeconds(0.7f);
        Assert.True(gm.BathroomBackgrounds.activeSelf);
        Assert.False(gm.xButtonSinkBathtub.gameObject.activeSelf);
        Assert.True(gm.TamselsMasks.transform.GetChild(1).gameObject.activeSelf);
    }

    [Fact]
    public void InACloseUpThePointerReachesOnlyTheToolsInUseAndTheCloseUpsOwnTaps()
    {
        using var h = LegacyKit.Host(nameof(InACloseUpThePointerReachesOnlyTheToolsInUseAndTheCloseUpsOwnTaps));
        InBathroom(h);
        h.Tap("WashbasinTap");
        h.RunSeconds(0.6f);
        // The room's taps behind the close-up and the tube before the brush is out take no press.
        Assert.Throws<InvalidOperationException>(() => h.PointOf("BathtubTap"));
        Assert.Throws<InvalidOperationException>(() => h.PointOf("Toothpaste"));

        h.Tap("ToothbrushInGlass");
        h.RunSeconds(1.2f);
        var tube = Find("Toothpaste");
        Assert.Equal(DragObjects.UsableLayer, tube.layer);
        // PointOf throws when the pointer cannot reach the object, so the bare call is itself the
        // check that the tube can be pressed.
        h.PointOf("Toothpaste");
        tube.layer = DragObjects.DoneLayer; // where a finished step leaves its tool
        Assert.Throws<InvalidOperationException>(() => h.PointOf("Toothpaste"));

        h.Tap("CloseBathroomStep");
        h.RunSeconds(1.2f); // the camera has zoomed back out
        h.PointOf("BathtubTap");
        h.Tap("BathtubTap");
        h.RunSeconds(0.7f);
        Assert.True(Find("BathView").activeInHierarchy);
        Assert.Equal(DragObjects.UsableLayer, Find("ShampooBottle").layer);
        h.PointOf("ShampooBottle");
        Assert.Throws<InvalidOperationException>(() => h.PointOf("WashbasinTap"));
    }

    [Fact]
    public void WithTheCharacterHiddenTheEntriesDoNothing()
    {
        using var h = LegacyKit.Host(nameof(WithTheCharacterHiddenTheEntriesDoNothing));
        var gm = InBathroom(h);
        gm.tamselPlayer.gameObject.SetActive(false);
        h.Tap("WashbasinTap");
        h.Tap("BathtubTap");
        // Longer than the 0.6 seconds after which the washbasin test finds its close-up open, so
        // one opened by mistake would show by now.
        h.RunSeconds(0.7f);
        Assert.True(gm.BathroomBackgrounds.activeSelf);
        Assert.False(gm.xButtonSinkBathtub!.gameObject.activeSelf);
    }

    [Fact]
    public void TheWaterShowsTheProgressBarOnlyTheFirstTimeAndItsHintComesBackLater()
    {
        using var h = LegacyKit.Host(nameof(TheWaterShowsTheProgressBarOnlyTheFirstTimeAndItsHintComesBackLater));
        var gm = InBathroom(h);
        h.Tap("WashbasinTap");
        h.RunSeconds(0.6f);
        var faucet = Find("SinkView").transform.Find("Faucet")!.gameObject;
        faucet.SetActive(true);
        var tap = faucet.GetComponent<WakeUpAndSleep>()!;
        var bar = gm.NeedsUI.transform.parent!.Find("ProgressBar")!.gameObject;
        tap.Tapped();
        Assert.True(bar.activeSelf);
        Assert.True(tap.isDisplayedProgressBar);
        // Hidden by hand, so that a tap which showed the bar a second time would be caught by the
        // last check on it.
        bar.SetActive(false);
        tap.Tapped(); // off
        var hint = faucet.transform.GetChild(0).gameObject;
        Assert.False(hint.activeSelf);
        h.RunSeconds(3.1f);
        Assert.True(hint.activeSelf);
        tap.Tapped(); // on again: no second bar
        Assert.False(bar.activeSelf);
        Assert.False(hint.activeSelf);
    }

    [Fact]
    public void LeavingTheBathtubPutsEveryToolBackHidden()
    {
        using var h = LegacyKit.Host(nameof(LeavingTheBathtubPutsEveryToolBackHidden));
        var gm = InBathroom(h);
        h.Tap("BathtubTap");
        h.RunSeconds(0.7f);
        Assert.True(Find("BathView").activeInHierarchy);
        var towel = Find("BathView").transform.Find("BathTowel")!.gameObject;
        // The towel is left half used in three ways: visible, marked as dragging and moved to (3,
        // 3, 0). Closing the bathtub has to undo all three.
        towel.SetActive(true);
        towel.GetComponent<DragObjects>()!.isDragging = true;
        towel.transform.position = new System.Numerics.Vector3(3, 3, 0);
        h.Tap("CloseBathroomStep");
        h.RunSeconds(0.7f);
        Assert.False(towel.activeSelf);
        Assert.False(towel.GetComponent<DragObjects>()!.isDragging);
        Assert.Equal(new System.Numerics.Vector3(0, -2, 0), towel.transform.position);
        Assert.True(gm.BathroomBackgrounds.activeSelf);
    }
}
