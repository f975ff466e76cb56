/*
 * Checks ButtonPro, which delays a button's action behind a short shake. Build makes a canvas with
 * one button and counts three things apart: the action itself, the listener set up with the scene,
 * and the listener added by code. Tests tap through the host or call OnTap directly, then run
 * frames and read counters and scales. Build must be followed by a frame before tapping.
 */
using System.Numerics;
using Tamsel.Core.UI;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.Core.UI;

public class ButtonProTests
{
    private sealed class Fixture
    {
        public Button button = null!;
        public ButtonPro pro = null!;
        public RectTransform picture = null!;
        public int taps, sceneClicks, codeClicks;
    }

    /// <summary>A canvas with a "Play" button; its ButtonPro wakes after the template wired it, as in a scene.</summary>
    private static Fixture Build(bool customPicture)
    {
        var f = new Fixture();
        new Prefab("Menu", _ =>
        {
            var canvas = UiBuilder.Canvas("Canvas");
            f.button = UiBuilder.Button(canvas.transform, "Play", Vector2.Zero, new Vector2(300, 200), Color.white,
                onClick: () => f.sceneClicks++);
            // Added before ButtonPro so that the component finds it on waking and removes it;
            // codeClicks must therefore stay at 0, while the listener passed as onClick survives.
            f.button.onClick.AddListener(() => f.codeClicks++);
            f.pro = f.button.gameObject.AddComponent<ButtonPro>();
            f.pro.onTap.AddPersistentListener(() => f.taps++);
            if (customPicture)
            {
                f.picture = UiBuilder.Rect(f.button.transform, "Picture", Vector2.Zero, new Vector2(100, 100));
                // The rest scale differs from one, so putting the picture back to Vector3.One
                // instead of its own scale would fail the test.
                f.picture.localScale = new Vector3(0.5f, 0.5f, 1f);
                f.pro.customTransform = f.picture;
            }
            return canvas.gameObject;
        }).Instantiate();
        return f;
    }

    [Fact]
    public void Click_ShakesFirst_ThenRunsTheActionOnceAfterThreeTenths_IgnoringClicksMeanwhile()
    {
        using var h = new HeadlessHost(nameof(Click_ShakesFirst_ThenRunsTheActionOnceAfterThreeTenths_IgnoringClicksMeanwhile));
        var f = Build(customPicture: false);
        h.Frame();

        h.Tap("Play");
        Assert.Equal(0, f.taps);
        Assert.False(f.button.interactable);
        Assert.True(Tweens.IsTweening(f.button.transform));
        int frames = 0;
        h.Tap("Play"); // a second click while shaking
        // The second tap advances the host too and is counted as two frames. The total should be
        // near 18, which is 0.3 s at 60 frames a second; the limit of 60 stops the loop if the
        // action never runs.
        frames += 2;
        while (f.taps == 0 && frames < 60) { h.Frame(); frames++; }
        Assert.Equal(1, f.taps);
        Assert.InRange(frames, 17, 19); // 0.3 s from the click
        Assert.True(f.button.interactable);
        Assert.Equal(Vector3.One, f.button.transform.localScale);
        h.Frames(30);
        Assert.Equal(1, f.taps);
        // The scene's listener heard only the click that got through; the code listener was removed.
        Assert.Equal(1, f.sceneClicks);
        Assert.Equal(0, f.codeClicks);

        h.Tap("Play");
        h.RunSeconds(0.4f);
        Assert.Equal(2, f.taps);
    }

    [Fact]
    public void CustomTransform_IsTheOneShaken_AndIsPutBackToItsOwnRestScale()
    {
        using var h = new HeadlessHost(nameof(CustomTransform_IsTheOneShaken_AndIsPutBackToItsOwnRestScale));
        var f = Build(customPicture: true);
        h.Frame();
        f.pro.OnTap();
        h.Frames(5);
        Assert.NotEqual(new Vector3(0.5f, 0.5f, 1f), f.picture.localScale);
        Assert.Equal(Vector3.One, f.button.transform.localScale);

        // Something else left the picture off its rest scale: the next tap starts from rest again.
        f.pro.OnTapEvent();
        f.picture.localScale = new Vector3(2f, 2f, 1f);
        f.pro.OnTap();
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), f.picture.localScale);
        h.RunSeconds(0.35f);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), f.picture.localScale);
    }

    [Fact]
    public void SetValuesToAllButtons_CopiesTheShakeButNotTheFade_HiddenButtonsToo()
    {
        using var h = new HeadlessHost(nameof(SetValuesToAllButtons_CopiesTheShakeButNotTheFade_HiddenButtonsToo));
        var a = Build(customPicture: false);
        var b = Build(customPicture: false);
        // The button's parent is its canvas, so this hides the whole of b; a search limited to
        // active objects would miss it.
        b.button.transform.parent!.gameObject.SetActive(false);
        a.pro.duration = 0.5f;
        a.pro.strengh = 0.4f;
        a.pro.vibration = 4;
        a.pro.randomness = 45f;
        a.pro.ease = Ease.Linear;
        a.pro.fadesmoothly = false;
        a.pro.SetValuesToAllButtons();
        Assert.Equal((0.5f, 0.4f, 4, 45f, Ease.Linear), (b.pro.duration, b.pro.strengh, b.pro.vibration, b.pro.randomness, b.pro.ease));
        Assert.True(b.pro.fadesmoothly);
    }
}
