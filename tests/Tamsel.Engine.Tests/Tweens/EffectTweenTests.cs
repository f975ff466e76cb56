/*
 * Plays jumps, shakes, punches, fades, single-axis moves and generic tweens on a headless host and
 * checks the values they write. Each test makes its own host, starts tweens on fresh objects,
 * steps frames by hand and reads the properties back. The expected numbers rest on 60 frames to a
 * second, so a 0.5 s tween ends on frame 30. Values on the way are compared with a tolerance, but
 * end values mostly exactly, since a tween must land on its target and not near it.
 */
using System.Numerics;

namespace Tamsel.Engine.Tests.Tweens;

// Inside this namespace the bare name would mean the test folder, not the engine's entry class.
using Tweens = Tamsel.Engine.Tweens;

public class EffectTweenTests
{
    [Fact]
    public void JumpHopsToItsPowerAndLandsExactly()
    {
        using var h = new HeadlessHost(nameof(JumpHopsToItsPowerAndLandsExactly));
        var t = new GameObject("flyer").transform;
        t.position = new Vector3(0, 0, 0);
        // Linear ease makes the halfway frame predictable: after 30 of 60 frames X is 1 and the
        // single hop of power 3 is at its peak.
        t.JumpTo(new Vector3(2, 0, 0), 3f, 1, 1f).SetEase(Ease.Linear);
        h.Frames(30);
        Assert.Equal(1f, t.position.X, 3);
        Assert.Equal(3f, t.position.Y, 2);    // top of the one hop halfway
        h.Frames(30);
        Assert.Equal(new Vector3(2, 0, 0), t.position);
    }

    [Fact]
    public void TwoJumpsTouchTheGroundLineBetweenHops()
    {
        using var h = new HeadlessHost(nameof(TwoJumpsTouchTheGroundLineBetweenHops));
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(10, 10, 0);
        var t = new GameObject("c", parent).transform;
        // Two hops share the one second, so each takes 30 frames and frame 15 is the first peak.
        // By then the straight line from 0 to 4 has climbed a quarter, to 1, and the hop adds its
        // power of 1. The parent's offset of 10 must not show up in any local value.
        t.LocalJumpTo(new Vector3(0, 4, 0), 1f, 2, 1f).SetEase(Ease.Linear);
        h.Frames(15);
        Assert.Equal(1f + 1f, t.localPosition.Y, 2); // ground line at 1, first hop at its top
        h.Frames(15);
        Assert.Equal(2f, t.localPosition.Y, 2);      // between hops: on the line
        h.Frames(30);
        Assert.Equal(new Vector3(0, 4, 0), t.localPosition);
    }

    [Theory]
    [InlineData(ShakeMode.Full, true)]
    [InlineData(ShakeMode.Full, false)]
    [InlineData(ShakeMode.Harmonic, true)]
    public void ShakesStayWithinStrengthAndReturnToRestExactly(ShakeMode mode, bool fadeOut)
    {
        using var h = new HeadlessHost(nameof(ShakesStayWithinStrengthAndReturnToRestExactly));
        var t = new GameObject("field").transform;
        var rest = new Vector3(5, -2, 1);
        t.localPosition = rest;
        t.localScale = Vector3.One;
        // All three shakes last 30 frames. The loop below checks the first 29, where the values
        // may wander, and the single frame after it must bring them back to rest.
        t.ShakePosition(0.5f, 10f, 20, 90f, fadeOut, mode).SetEase(Ease.OutCubic);
        t.ShakeScale(0.5f, 0.2f, 10, 90f, fadeOut, mode);
        t.ShakeRotation(0.5f, 15f, 8, 90f, fadeOut, mode);
        bool moved = false;
        for (int i = 0; i < 29; i++)
        {
            h.Frame();
            var d = t.localPosition - rest;
            // X and Y can each be off by the full strength of 10, which gives a length of about
            // 14.14; 14.2 leaves a little room for rounding.
            Assert.InRange(d.Length(), 0f, 10f * 1.42f); // per-axis strength: at most the diagonal
            Assert.Equal(rest.Z, t.localPosition.Z);
            Assert.InRange(t.localScale.X, 0.8f - 1e-4f, 1.2f + 1e-4f);
            Assert.InRange(t.localRotation, -15.001f, 15.001f);
            // Guards against a shake that does nothing, which would pass all the range checks.
            moved |= d.Length() > 1f;
        }
        Assert.True(moved);
        h.Frame();
        Assert.Equal(rest, t.localPosition);
        Assert.Equal(Vector3.One, t.localScale);
        Assert.Equal(0f, t.localRotation);
    }

    [Fact]
    public void ShakeDrawsFromTheGameRandomSoASeedRepeatsIt()
    {
        // Each run builds and disposes its own host with the same seed, so the random sequence
        // starts over and the 30 sampled scales must match bit for bit.
        float[] Run()
        {
            using var h = new HeadlessHost(nameof(ShakeDrawsFromTheGameRandomSoASeedRepeatsIt), seed: 7);
            var t = new GameObject("b").transform;
            t.ShakeScale(1f, 0.3f, 4, 180f, false);
            var xs = new float[30];
            for (int i = 0; i < xs.Length; i++) { h.Frame(); xs[i] = t.localScale.X; }
            return xs;
        }
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void EndlessYoyoShakeStopsWhereKilledAndCanBeReset()
    {
        using var h = new HeadlessHost(nameof(EndlessYoyoShakeStopsWhereKilledAndCanBeReset));
        var button = new GameObject("BathButton").transform;
        button.ShakeScale(1f, 0.3f, 4, 180f, false).SetLoops(-1, LoopType.Yoyo);
        // 200 frames are more than three passes of 60, so the tween is alive only because of the
        // endless loop.
        h.Frames(200);
        Assert.True(Tweens.IsTweening(button));
        Tweens.Kill(button);
        // The kill leaves the scale wherever the shake had it, so the caller resets it. Ten more
        // frames then show that nothing writes to it any more.
        button.localScale = Vector3.One;
        h.Frames(10);
        Assert.Equal(Vector3.One, button.localScale);
    }

    [Fact]
    public void PunchOvershootsThenSpringsBack()
    {
        using var h = new HeadlessHost(nameof(PunchOvershootsThenSpringsBack));
        var t = new GameObject("candyUI").transform;
        t.PunchScale(new Vector3(0.3f, 0.3f, 1f), 0.2f, 10, 1f).SetEase(Ease.Linear);
        float max = 1, min = 1;
        // 0.2 s is 12 frames: 11 are sampled for the extremes and the twelfth must land on rest.
        for (int i = 0; i < 11; i++) { h.Frame(); max = Math.Max(max, t.localScale.X); min = Math.Min(min, t.localScale.X); }
        Assert.InRange(max, 1.15f, 1.3f + 1e-5f);
        Assert.True(min < 1f); // elasticity 1: the return swings pass the rest value
        h.Frame();
        // The punch also pushed Z, by 1, so comparing the whole vector proves that axis returned
        // too.
        Assert.Equal(Vector3.One, t.localScale);

        var r = new GameObject("r").transform;
        r.PunchRotation(20f, 0.5f, 6, 0f).SetEase(Ease.Linear);
        for (int i = 0; i < 29; i++) { h.Frame(); Assert.InRange(r.localRotation, 0f, 20.001f); } // elasticity 0 never crosses rest
        h.Frame();
        Assert.Equal(0f, r.localRotation);
    }

    [Fact]
    public void FadesColoursFillsAlphaAndCameraSizeLandExactly()
    {
        using var h = new HeadlessHost(nameof(FadesColoursFillsAlphaAndCameraSizeLandExactly));
        var go = new GameObject("widget");
        var tint = go.AddComponent<Tint>();
        tint.color = new Color(0.2f, 0.4f, 0.6f, 1f);
        var other = new GameObject("text").AddComponent<Tint>();
        var group = go.AddComponent<Group>();
        var bar = go.AddComponent<Bar>();
        bar.fillAmount = 0.95f;
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.orthographicSize = 6.4f;

        tint.FadeTo(0f, 0.5f);
        other.ColorTo(new Color(1f, 0.5f, 0f, 0.25f), 0.5f);
        group.FadeTo(0.4f, 0.2f);
        // 0.95 + 0.1 would overshoot a full bar, so the target is clamped to 1 before the tween
        // sees it.
        bar.FillTo(Math.Clamp(bar.fillAmount + 0.1f, 0f, 1f), 0.5f);
        cam.OrthoSizeTo(3.7f, 1f).SetEase(Ease.OutCubic);
        h.Frames(15);
        Assert.Equal(0.2f, tint.color.r);     // a fade leaves the colour alone
        Assert.Equal(0.4f, tint.color.g);
        Assert.InRange(tint.color.a, 0.01f, 0.99f);
        // 15 + 45 frames make the full second that the camera, the longest of these tweens, needs.
        h.Frames(45);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), tint.color);
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.25f), other.color);
        Assert.Equal(0.4f, group.alpha);
        Assert.Equal(1f, bar.fillAmount);
        Assert.Equal(3.7f, cam.orthographicSize);
        Assert.True(Tweens.IsTweening(tint) == false && Tweens.IsTweening(cam) == false);
    }

    [Fact]
    public void SingleAxisMovesRunTogetherWithoutUndoingEachOther()
    {
        using var h = new HeadlessHost(nameof(SingleAxisMovesRunTogetherWithoutUndoingEachOther));
        var parent = new GameObject("p").transform;
        parent.localScale = new Vector3(2, 2, 1);
        var t = new GameObject("t", parent).transform;
        t.MoveXTo(4f, 0.5f);
        t.MoveYTo(-2f, 0.25f);
        // The delay keeps this tween off Y until frame 30, so it doesn't fight the world move on
        // the same axis, which ends on frame 15. That lets the world Y of -2 be checked at frame
        // 30 before the local move takes Y to 3.
        t.LocalMoveYTo(3f, 0.5f).SetDelay(0.5f);
        h.Frames(30);
        // World values under a scaled parent go through its matrix, so compare to float precision.
        Assert.Equal(4f, t.position.X, 4);
        Assert.Equal(-2f, t.position.Y, 4);
        h.Frames(30);
        Assert.Equal(3f, t.localPosition.Y);
        Assert.Equal(2f, t.localPosition.X, 5); // world 4 under a parent scaled by 2
    }

    [Fact]
    public void AnchoredMovesChangeTheAnchoredPosition()
    {
        using var h = new HeadlessHost(nameof(AnchoredMovesChangeTheAnchoredPosition));
        var rt = (RectTransform)new GameObject("notification", null, rect: true).transform;
        rt.anchoredPosition = new Vector2(245f, 10f);
        // Delay and duration add up to 1.6 s for the way in. The way out is created only when that
        // completes, and takes another 3 + 0.6 = 3.6 s, which is why the two runs below have these
        // lengths. Y stays at 10 throughout, as only X is tweened.
        rt.AnchoredMoveXTo(0f, 0.6f).SetEase(Ease.OutBack).SetDelay(1f)
          .OnComplete(() => rt.AnchoredMoveXTo(245f, 0.6f).SetEase(Ease.InBack).SetDelay(3f));
        h.RunSeconds(1.6f);
        Assert.Equal(new Vector2(0f, 10f), rt.anchoredPosition);
        h.RunSeconds(3.6f);
        Assert.Equal(new Vector2(245f, 10f), rt.anchoredPosition);
        rt.AnchoredMoveTo(new Vector2(352f, 2000f), 0.15f);
        // 0.15 s is exactly 9 frames.
        h.Frames(9);
        Assert.Equal(new Vector2(352f, 2000f), rt.anchoredPosition);
    }

    [Fact]
    public void GenericTweensCoverEachValueKind()
    {
        using var h = new HeadlessHost(nameof(GenericTweensCoverEachValueKind));
        float f = 0; Vector2 v2 = default; Vector3 v3 = default; Color c = Color.black;
        // These tweens have no engine object behind them: each reads and writes a captured local
        // through its getter and setter.
        Tweens.To(() => f, x => f = x, 15524f, 1f);
        Tweens.To(() => v2, x => v2 = x, new Vector2(1, 2), 1f);
        Tweens.To(() => v3, x => v3 = x, new Vector3(1, 2, 3), 1f);
        Tweens.To(() => c, x => c = x, Color.white, 1f).SetUpdate(true);
        h.Frames(60);
        Assert.Equal(15524f, f);
        Assert.Equal(new Vector2(1, 2), v2);
        Assert.Equal(new Vector3(1, 2, 3), v3);
        Assert.Equal(Color.white, c);
    }

    [Fact]
    public void SteadyStateTicksAllocateNothing()
    {
        using var h = new HeadlessHost(nameof(SteadyStateTicksAllocateNothing));
        var system = Runtime.Current.Service<TweenSystem>();
        // Everything that has to allocate, such as objects, tweens and closures, is created before
        // the measured stretch. Endless loops keep the tweens running through it, and the static
        // lambdas capture nothing.
        for (int i = 0; i < 20; i++)
        {
            var go = new GameObject("o" + i);
            var tint = go.AddComponent<Tint>();
            go.transform.MoveTo(new Vector3(i, 1, 0), 1f).SetLoops(-1, LoopType.Yoyo);
            go.transform.ShakeScale(1f, 0.3f).SetLoops(-1, LoopType.Yoyo);
            go.transform.JumpTo(new Vector3(1, 1, 0), 1, 2, 1f).SetLoops(-1);
            tint.FadeTo(0f, 0.7f).SetLoops(-1, LoopType.Yoyo).OnUpdate(static () => { });
        }
        var t = new GameObject("seq").transform;
        Tweens.Sequence().Append(t.MoveXTo(1, 0.3f)).AppendCallback(static () => { }).Append(t.ScaleTo(2, 0.3f)).SetLoops(-1, LoopType.Yoyo);
        // Warm-up: start values are read and code paths run for the first time here, so one-time
        // allocations fall outside the count.
        h.Frames(10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Ticks the tween system directly instead of stepping the host, so that allocations
        // elsewhere in a frame don't count against it.
        for (int i = 0; i < 300; i++) system.Tick();
        long after = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(0, after - before);
    }
}
