/*
 * Pins down when delayed calls and async scene loads run, and what stops them. The tests start
 * work on a host component, move the engine clock by frames of 1/60 s, and compare call counts or
 * frame numbers. Routines belong to their host's game object: hiding or replacing that object ends
 * them, while disabling the component does not. Waits follow scaled time, so a time scale of zero
 * holds them.
 */
using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.Core.Base;

public class TimedRoutineTests
{
    [Fact]
    public void GetWait_SharesOneObjectPerDuration_AndEachWaiterCountsFromItsOwnYield()
    {
        using var h = new HeadlessHost(nameof(GetWait_SharesOneObjectPerDuration_AndEachWaiterCountsFromItsOwnYield));
        // The wait object is cached by its duration, so it must hold no progress of its own: two
        // routines may be waiting on the same one at once, as the second half of this test makes
        // them do.
        Assert.Same(Extend.GetWait(1.5f), Extend.GetWait(1.5f));
        Assert.NotSame(Extend.GetWait(1.5f), Extend.GetWait(1.25f));
        Assert.Same(Extend.WaitDictionary[1.5f], Extend.GetWait(1.5f));

        var host = BaseKit.NewHost();
        // -1 marks a callback that has not run, which no frame count can be mistaken for.
        int firstAt = -1, secondAt = -1;
        host.ExecuteMethodAfterSec(1.5f, () => firstAt = h.Time.FrameCount);
        h.Frames(30); // 0.5 s later
        host.ExecuteMethodAfterSec(1.5f, () => secondAt = h.Time.FrameCount);
        // Brings the clock to frame 180, past both due frames: 0 + 90 for the first and 30 + 90
        // for the second.
        h.Frames(150);
        Assert.Equal(90, firstAt);
        Assert.Equal(120, secondAt);
    }

    [Fact]
    public void ExecuteMethodAfterSec_Zero_RunsAtTheNextFrameNotInsideTheCall()
    {
        using var h = new HeadlessHost(nameof(ExecuteMethodAfterSec_Zero_RunsAtTheNextFrameNotInsideTheCall));
        var host = BaseKit.NewHost();
        int calls = 0;
        host.ExecuteMethodAfterSec(0f, () => calls++);
        Assert.Equal(0, calls);
        h.Frame();
        Assert.Equal(1, calls);
        // Ten more frames show that the callback is not repeated.
        h.Frames(10);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void HidingTheHost_KillsTheDelayForGood_DisablingTheComponentDoesNot()
    {
        using var h = new HeadlessHost(nameof(HidingTheHost_KillsTheDelayForGood_DisablingTheComponentDoesNot));
        var hidden = BaseKit.NewHost("hidden");
        var disabled = BaseKit.NewHost("disabled");
        int hiddenCalls = 0, disabledCalls = 0;
        hidden.ExecuteMethodAfterSec(0.5f, () => hiddenCalls++);
        disabled.ExecuteMethodAfterSec(0.5f, () => disabledCalls++);
        h.Frames(10);
        // Ten frames are about 0.17 s, so the 0.5 s delay is still pending when the object is
        // hidden. It is shown again at frame 15, well before frame 30, so being active at the due
        // time does not bring the delay back.
        hidden.gameObject.SetActive(false);
        disabled.enabled = false;
        h.Frames(5);
        hidden.gameObject.SetActive(true);
        h.RunSeconds(2f);
        Assert.Equal(0, hiddenCalls);
        Assert.Equal(1, disabledCalls);
    }

    [Fact]
    public void StartOnAHiddenHost_RunsNotEvenTheFirstStep()
    {
        using var h = new HeadlessHost(nameof(StartOnAHiddenHost_RunsNotEvenTheFirstStep));
        var host = BaseKit.NewHost();
        host.gameObject.SetActive(false);
        int calls = 0;
        // An array gives the routine a counter that the test can still read from outside.
        var steps = new int[1];
        host.ExecuteMethodAfterSec(0f, () => calls++);
        host.StartCoroutine(BaseKit.Counting(0f, steps));
        // Showing the host before any frame runs proves that a start on a hidden object is
        // dropped, not queued for later.
        host.gameObject.SetActive(true);
        h.Frames(5);
        Assert.Equal(0, calls);
        Assert.Equal(0, steps[0]);
    }

    [Fact]
    public void TimeScaleZero_HoldsEveryDelay()
    {
        using var h = new HeadlessHost(nameof(TimeScaleZero_HoldsEveryDelay));
        var host = BaseKit.NewHost();
        int calls = 0;
        host.ExecuteMethodAfterSec(0.2f, () => calls++);
        Time.timeScale = 0f;
        h.RunSeconds(3f);
        Assert.Equal(0, calls);
        Time.timeScale = 1f;
        // None of the 0.2 s was used up during the 3 s freeze, so the callback needs nearly all of
        // this quarter second.
        h.RunSeconds(0.25f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void LoadAsyncScene_KeepsTheOperationUntilItIsDone()
    {
        using var h = new HeadlessHost(nameof(LoadAsyncScene_KeepsTheOperationUntilItIsDone));
        bool built = false;
        h.Runtime.Scenes.Register("Next", 5, false, _ => built = true);
        var host = BaseKit.NewHost();
        // The host must outlive the scene change, because the routine that sets the field back to
        // null runs on it.
        EngineObject.DontDestroyOnLoad(host.gameObject);
        host.LoadAsyncScene("Next");
        Assert.NotNull(host.loadAsyncSceneOperation);
        // `RunUntil` reports whether the condition came true within the limit, so a load that
        // never clears the field fails here after 5 s.
        Assert.True(h.RunUntil(() => host.loadAsyncSceneOperation is null, 5f));
        Assert.True(built);
        Assert.Equal("Next", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void LoadAsyncScene_OnAHostTheLoadReplaces_LeavesTheFieldAsItWas()
    {
        using var h = new HeadlessHost(nameof(LoadAsyncScene_OnAHostTheLoadReplaces_LeavesTheFieldAsItWas));
        h.Runtime.Scenes.Register("First", 0, false, _ => { });
        h.Runtime.Scenes.Register("Next", 5, false, _ => { });
        h.LoadScene("First");
        var host = BaseKit.NewHost();
        host.LoadAsyncScene("Next");
        // Keeps its own reference, so the operation can be watched and compared whatever happens
        // to the host.
        var op = host.loadAsyncSceneOperation;
        Assert.True(h.RunUntil(() => op!.isDone, 5f));
        h.Frames(2);
        Assert.True(host.IsDestroyed);
        // The host is destroyed in the engine but its C# object can still be read. The routine
        // ended with it, so nothing cleared the field.
        Assert.Same(op, host.loadAsyncSceneOperation);
    }
}
