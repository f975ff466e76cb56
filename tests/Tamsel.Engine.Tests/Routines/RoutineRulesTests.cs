/*
 * Pins down when coroutines run, wait and die. A test starts a routine on a component, steps the
 * headless host frame by frame, and reads from a list how far the routine got. The host's frames
 * last 1/60 s, so waits turn into exact frame counts: 0.5 s is 30 frames. The rules covered are
 * the first step, scaled and real-time waits, and hiding, disabling or destroying the owner.
 */
using System.Collections;
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.Routines;

public class RoutineRulesTests
{
    private sealed class Host : Component { }

    /// <summary>
    /// The headless host is made first because the game object needs a running engine. The caller
    /// owns it and must dispose it.
    /// </summary>
    private static (HeadlessHost host, Host comp) Make()
    {
        var h = new HeadlessHost(nameof(RoutineRulesTests));
        var go = new GameObject("host");
        return (h, go.AddComponent<Host>());
    }

    /// <summary>
    /// One entry before the wait and one after it, so the list's length tells whether the wait is
    /// over.
    /// </summary>
    private static IEnumerator Steps(List<string> log, float wait)
    {
        log.Add("first");
        yield return new WaitForSeconds(wait);
        log.Add("after");
    }

    [Fact]
    public void FirstStepRunsInsideStart()
    {
        var (h, c) = Make();
        using (h)
        {
            var log = new List<string>();
            c.StartCoroutine(Steps(log, 1f));
            Assert.Equal(new[] { "first" }, log);
        }
    }

    [Fact]
    public void ZeroWaitResumesNextFrameNotSameFrame()
    {
        var (h, c) = Make();
        using (h)
        {
            var log = new List<string>();
            c.StartCoroutine(Steps(log, 0f));
            Assert.Single(log);
            h.Frame();
            Assert.Equal(2, log.Count);
        }
    }

    /// <summary>
    /// Frames are seconds x 60: 1.5 s gives 90. The last row is a wait of exactly one frame, for
    /// which no frame runs before the first check.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 90)]
    [InlineData(0.5f, 30)]
    [InlineData(1f / 60f, 1)]
    public void WaitResumesAtFirstFrameAfterDuration(float seconds, int frames)
    {
        var (h, c) = Make();
        using (h)
        {
            var log = new List<string>();
            c.StartCoroutine(Steps(log, seconds));
            h.Frames(frames - 1);
            Assert.Single(log);
            h.Frame();
            Assert.Equal(2, log.Count);
        }
    }

    [Fact]
    public void SharedWaitObjectCountsFromEachYield()
    {
        var (h, c) = Make();
        using (h)
        {
            var wait = new WaitForSeconds(1.5f);
            var done = new List<int>();
            // Routine 1 is due at frame 90. Routine 2 starts at frame 30 and is due at 120. At
            // frame 90 only the first may be done, so the shared wait object must not hold the
            // deadline itself.
            IEnumerator R(int id) { yield return wait; done.Add(id); }
            c.StartCoroutine(R(1));
            h.Frames(30);
            c.StartCoroutine(R(2));
            h.Frames(60);
            Assert.Equal(new[] { 1 }, done);
            h.Frames(30);
            Assert.Equal(new[] { 1, 2 }, done);
        }
    }

    [Fact]
    public void HiddenHostKillsRoutinesForGoodButDisabledComponentDoesNot()
    {
        var (h, c) = Make();
        using (h)
        {
            var log = new List<string>();
            c.StartCoroutine(Steps(log, 0.5f));
            c.gameObject.SetActive(false);
            c.gameObject.SetActive(true);
            // One second, twice the wait: showing the object again does not revive its routine.
            h.Frames(60);
            Assert.Equal(new[] { "first" }, log);

            var log2 = new List<string>();
            c.StartCoroutine(Steps(log2, 0.5f));
            c.enabled = false;
            // The wait is 30 frames; one more is margin.
            h.Frames(31);
            Assert.Equal(new[] { "first", "after" }, log2);
        }
    }

    [Fact]
    public void StartOnHiddenHostDoesNothing()
    {
        var (h, c) = Make();
        using (h)
        {
            c.gameObject.SetActive(false);
            var log = new List<string>();
            // Start returns null and not even the first step runs, so the list stays empty.
            Assert.Null(c.StartCoroutine(Steps(log, 0f)));
            h.Frames(3);
            Assert.Empty(log);
        }
    }

    [Fact]
    public void TimeScaleZeroFreezesWaitsButNotRealtimeWaits()
    {
        var (h, c) = Make();
        using (h)
        {
            var log = new List<string>();
            IEnumerator Real() { yield return new WaitForSecondsRealtime(0.5f); log.Add("real"); }
            c.StartCoroutine(Steps(log, 0.5f));
            c.StartCoroutine(Real());
            Time.timeScale = 0;
            // Two seconds of frames finish the real-time wait, while the scaled one makes no
            // progress and still needs its full 0.5 s below.
            h.Frames(120);
            Assert.Equal(new[] { "first", "real" }, log);
            Time.timeScale = 1;
            h.Frames(31);
            Assert.Equal(new[] { "first", "real", "after" }, log);
        }
    }

    [Fact]
    public void DestroyedHostStopsRoutinesAndReadsAsNull()
    {
        var (h, c) = Make();
        using (h)
        {
            var log = new List<string>();
            c.StartCoroutine(Steps(log, 0.1f));
            var keep = c.gameObject;
            EngineObject.Destroy(keep);
            // The variable still refers to an object; the engine's own == reports a destroyed one
            // as null, for the component as well.
            Assert.True(keep == null);
            Assert.True(c == null);
            // 20 frames is well past the 0.1 s wait, which would end at frame 6.
            h.Frames(20);
            Assert.Single(log);
        }
    }
}
