/*
 * Pins down how HeadlessHost treats errors logged during its lifetime: disposing it throws
 * UnexpectedErrorLogged unless the test announced them. Most cases go through RunBrokenRoutine,
 * which makes a coroutine throw inside a running host and returns that host undisposed, so each
 * test can watch what Dispose does. The last test covers the log alone, read while several threads
 * write to it.
 */
using System.Collections;
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.Headless;

public class ErrorPolicyTests
{
    /// <summary>
    /// An empty component, needed only because a coroutine has to be started on one.
    /// </summary>
    private sealed class Runner : Component { }

    private static IEnumerator Throws()
    {
        // Yielding first moves the throw out of the StartCoroutine call and into a later frame.
        yield return null;
        throw new InvalidOperationException("the routine broke");
    }

    /// <summary>
    /// The expect callback sets up the host before anything can fail; the caller owns the returned
    /// host and has to dispose it.
    /// </summary>
    private static HeadlessHost RunBrokenRoutine(Func<HeadlessHost, HeadlessHost> expect)
    {
        var h = expect(new HeadlessHost(nameof(ErrorPolicyTests)));
        new GameObject("r").AddComponent<Runner>().StartCoroutine(Throws());
        h.Frames(3);
        return h;
    }

    [Fact]
    public void ARoutineThatThrowsFailsItsTestWhenTheHostEnds()
    {
        var h = RunBrokenRoutine(h => h);
        Assert.True(Log.Contains("the routine broke"), "the game still logs and carries on");
        var e = Assert.Throws<UnexpectedErrorLogged>(h.Dispose);
        Assert.Contains(e.Errors, t => t.Contains("the routine broke"));
    }

    [Fact]
    public void ATestFailingOnItsOwnKeepsItsOwnMessage()
    {
        // The using block disposes the host while the test's own exception unwinds; an exception
        // thrown by Dispose at that point would replace it.
        static void FailingTest()
        {
            using var h = RunBrokenRoutine(h => h);
            throw new InvalidOperationException("the test's own failure");
        }
        var e = Assert.Throws<InvalidOperationException>(FailingTest);
        Assert.Equal("the test's own failure", e.Message);
    }

    /// <summary>
    /// A fragment matches as part of the message: "broke" covers "the routine broke", while
    /// "something else" leaves the error unexpected.
    /// </summary>
    [Theory]
    [InlineData("broke", true)]
    [InlineData("something else", false)]
    [InlineData(null, true)] // any error allowed
    public void ATestThatExpectsTheErrorSaysSo(string? fragment, bool passes)
    {
        var h = RunBrokenRoutine(h => fragment is null ? h.ExpectErrors() : h.ExpectError(fragment));
        if (passes) h.Dispose();
        else Assert.Throws<UnexpectedErrorLogged>(h.Dispose);
    }

    [Fact]
    public void ErrorsFromBeforeTheHostStartedAreNotItsOwn()
    {
        // Logged before the host exists, so the host must not count it, either in UnexpectedErrors
        // or when it is disposed.
        Log.Error("left over from an earlier run");
        using var h = new HeadlessHost(nameof(ErrorsFromBeforeTheHostStartedAreNotItsOwn));
        h.Frame();
        Assert.Empty(h.UnexpectedErrors());
    }

    [Fact]
    public async Task ReadersSeeAWholeLogWhileOtherThreadsWrite()
    {
        // Network callbacks log from pool threads while the game reads the log.
        var writers = Enumerable.Range(0, 4).Select(i => Task.Run(() =>
        {
            for (int n = 0; n < 2000; n++) Log.Info($"w{i}:{n}");
        })).ToArray();
        while (!writers.All(t => t.IsCompleted))
        {
            // Enumerating while the writers add entries would throw or meet a half-written entry
            // if Recent exposed the live collection.
            foreach (var l in Log.Recent) Assert.NotNull(l.Text);
            Log.Contains("w0:");
        }
        await Task.WhenAll(writers);
        // With all writers finished, nothing can be logged after this entry, so it has to be the
        // last one.
        Log.Info("all written");
        Assert.Equal("all written", Log.Recent[^1].Text);
    }
}
