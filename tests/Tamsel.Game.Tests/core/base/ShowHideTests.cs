/*
 * Checks the helpers that switch lists of game objects off and on, both at once and after waits,
 * plus the range test `IsInside`. Each test opens its own `HeadlessHost`, takes a host component
 * from `BaseKit.NewHost()` and reads `activeSelf` afterwards. The waiting forms are iterators:
 * they do their work only when passed to `StartCoroutine` and the test then moves the clock with
 * `Frames` or `RunSeconds`. A frame is 1/60 s, so frame counts and seconds can be converted into
 * each other.
 */
using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.Core.Base;

public class ShowHideTests
{
    [Fact]
    public void ImmediateForms_HideThenShow()
    {
        using var h = new HeadlessHost(nameof(ImmediateForms_HideThenShow));
        var host = BaseKit.NewHost();
        var shown = BaseKit.Objects(2, true);
        var hidden = BaseKit.Objects(2, false);

        host.DeactivateActivateGameObjects(shown, hidden);
        Assert.All(shown, o => Assert.False(o.activeSelf));
        Assert.All(hidden, o => Assert.True(o.activeSelf));

        // The same object in both lists ends shown: hiding comes first.
        var both = BaseKit.Objects(1, true);
        host.DeactivateActivateGameObjects(both, both);
        Assert.True(both[0].activeSelf);

        // After the first call `hidden[0]` is on and `shown[0]` is off, so both asserts below need
        // a real change of state.
        host.DeactivateActivateGameObject(hidden[0], shown[0]);
        Assert.False(hidden[0].activeSelf);
        Assert.True(shown[0].activeSelf);

        // Here `shown[0]` is on and `shown[1]` is still off from the first call; the list call
        // that follows must therefore switch both.
        host.DeactivateActivateGameObjects(false, shown[0]);
        Assert.False(shown[0].activeSelf);
        host.DeactivateActivateGameObjects(true, (IReadOnlyList<GameObject>)shown);
        Assert.All(shown, o => Assert.True(o.activeSelf));
    }

    [Fact]
    public void TwoWaitForm_HidesAfterTheFirstWait_ShowsAfterTheSecond()
    {
        using var h = new HeadlessHost(nameof(TwoWaitForm_HidesAfterTheFirstWait_ShowsAfterTheSecond));
        var host = BaseKit.NewHost();
        var off = BaseKit.Objects(1, true);
        var on = BaseKit.Objects(1, false);
        // The first wait of 0.5 s is 30 frames and the second of 0.25 s is 15 more, so hiding
        // falls on frame 30 and showing on frame 45.
        host.StartCoroutine(host.DeactivateActivateGameObjects(0.5f, 0.25f, off, on));
        h.Frames(29);
        Assert.True(off[0].activeSelf);
        h.Frame();
        Assert.False(off[0].activeSelf);
        Assert.False(on[0].activeSelf);
        h.Frames(15);
        Assert.True(on[0].activeSelf);
    }

    [Fact]
    public void ActivateThenDeactivateForm_UsesEachListsOwnFlag()
    {
        using var h = new HeadlessHost(nameof(ActivateThenDeactivateForm_UsesEachListsOwnFlag));
        var host = BaseKit.NewHost();
        var first = BaseKit.Objects(2, false);
        var second = BaseKit.Objects(2, true);
        host.StartCoroutine(host.ActiveDeactivateGameObjectAfterSec(0.1f, true, first, 0.1f, false, second));
        h.RunSeconds(0.1f);
        Assert.All(first, o => Assert.True(o.activeSelf));
        // The second list is untouched at 0.1 s because its own wait begins only when the first
        // has ended; it changes at 0.2 s.
        Assert.All(second, o => Assert.True(o.activeSelf));
        h.RunSeconds(0.1f);
        Assert.All(second, o => Assert.False(o.activeSelf));
    }

    [Fact]
    public void EmptyLists_ChangeNothing_AlsoAfterTheWait()
    {
        using var h = new HeadlessHost(nameof(EmptyLists_ChangeNothing_AlsoAfterTheWait));
        var host = BaseKit.NewHost();
        var empty = new List<GameObject>();
        host.DeactivateActivateGameObjects(empty, empty);
        host.DeactivateActivateGameObjects(true, (IReadOnlyList<GameObject>)empty);
        var r1 = host.StartCoroutine(host.DeactivateActivateGameObjects(0.1f, empty, empty));
        var r2 = host.StartCoroutine(host.ActiveDeactivateGameObjectsAfterSec(0.1f, false, empty));
        var r3 = host.StartCoroutine(host.DeactivateActivateGameObjects(0.1f, 0.1f, empty, empty));
        // The longest routine needs 0.1 + 0.1 s, so 0.5 s is enough for all three to end.
        h.RunSeconds(0.5f);
        Assert.True(r1!.IsDone && r2!.IsDone && r3!.IsDone);
        Assert.True(host.gameObject.activeSelf);
        Assert.DoesNotContain(Log.Recent, l => l.Level == Log.Level.Error);
    }

    [Fact]
    public void LaterStepWins_WhenTwoRoutinesSwitchOneObject()
    {
        using var h = new HeadlessHost(nameof(LaterStepWins_WhenTwoRoutinesSwitchOneObject));
        var host = BaseKit.NewHost();
        var target = new GameObject("target");
        // Both waits count from the same moment, and starting the second does not cancel the
        // first. At 0.3 s only the 0.2 s step has run; by 0.5 s the 0.4 s step has overruled it.
        host.StartCoroutine(host.ActiveDeactivateGameObjectAfterSec(0.2f, false, target));
        host.StartCoroutine(host.ActiveDeactivateGameObjectAfterSec(0.4f, true, target));
        h.RunSeconds(0.3f);
        Assert.False(target.activeSelf);
        h.RunSeconds(0.2f);
        Assert.True(target.activeSelf);
    }

    /// <summary>
    /// Arguments are min, max, current. A range of zero width accepts its single value, and a
    /// reversed range (2 to 1) rejects even 1.5, since the bounds are not swapped. The last two
    /// rows step just past each bound.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, true)]
    [InlineData(2f, 1f, 1.5f, false)]
    [InlineData(0f, 1f, 0f, true)]
    [InlineData(0f, 1f, 1f, true)]
    [InlineData(0f, 1f, 1.0001f, false)]
    [InlineData(0f, 1f, -0.0001f, false)]
    public void IsInside_IncludesBothBounds(float min, float max, float current, bool expected)
    {
        using var h = new HeadlessHost(nameof(IsInside_IncludesBothBounds));
        Assert.Equal(expected, BaseKit.NewHost().IsInside(min, max, current));
    }
}
