/*
 * Checks that button changes arriving faster than frames are spread out, so that polling code sees
 * each one. The data-driven test swaps in a scripted input source, queues the reads of one case,
 * and compares what a polling component recorded in each frame. A read may carry more changes than
 * one frame can show, so a case can expect more frames than it has reads. The last test sends a
 * quick click through the host's own input and follows it to a UI button.
 */
using System.Numerics;
using Tamsel.Engine;
using static Tamsel.Engine.Tests.Input.PointerTestKit;
using EngineInput = Tamsel.Engine.Input;

namespace Tamsel.Engine.Tests.Input;

/// <summary>
/// A press and a release that both fall between two frames (a touchpad tap, a swift click) reach
/// the game as a press in one frame and a release at the same point in the next.
/// </summary>
public class QuickClickTests
{
    /// <summary>A platform that reports prepared reads, one a frame, then the last state with no changes.</summary>
    private sealed class ScriptedSource : IInputSource
    {
        public readonly Queue<InputSample> Reads = new();
        private InputSample _last;

        public InputSample Read()
        {
            // With the queue empty the kept sample is reported again, so position and held state
            // persist while the edges do not.
            if (Reads.Count > 0) _last = Reads.Dequeue();
            var s = _last;
            // Edges belong to a single read. Left set, they would report a new press or release in
            // each later frame.
            _last.PressedSinceRead = _last.ReleasedSinceRead = false;
            return s;
        }
    }

    private sealed class Poller : Component
    {
        public readonly List<string> Frames = new();
        protected internal override void Update()
        {
            var at = EngineInput.mousePosition;
            // The order matters: a press frame also counts as held, so "down" is tested first, and
            // "held" is left for frames without an edge.
            string state = EngineInput.GetMouseButtonDown(0) ? "down" : EngineInput.GetMouseButtonUp(0) ? "up" : EngineInput.GetMouseButton(0) ? "held" : "-";
            Frames.Add($"{state}@{at.X:0},{at.Y:0}");
        }
    }

    /// <summary>
    /// Builds one platform read: the button state at that moment, plus whether a press or a release
    /// happened since the read before. The position defaults to the screen centre.
    /// </summary>
    private static InputSample Read(bool down, bool pressed, bool released, float x = 540, float y = 960)
        => new() { PointerDown = down, PressedSinceRead = pressed, ReleasedSinceRead = released, PointerPosition = new Vector2(x, y) };

    // Point (540, 960) top-left is (540, 960) y-up in the portrait reference; (100, 1820) is (100, 100).
    public static TheoryData<string, InputSample[], string[]> Cases => new()
    {
        { "a click between two frames", [Read(false, true, true)], ["down@540,960", "up@540,960", "-@540,960"] },
        { "a press edge alone, its release lost", [Read(false, true, false)], ["down@540,960", "up@540,960", "-@540,960"] },
        { "a release edge alone, its press lost", [Read(false, false, true)], ["down@540,960", "up@540,960", "-@540,960"] },
        { "the pointer moves on before the release is handed on", [Read(false, true, true), Read(false, false, false, 100, 1820)], ["down@540,960", "up@540,960", "-@100,100"] },
        { "a quick lift and press while held", [Read(true, true, false), Read(true, true, true)], ["down@540,960", "up@540,960", "down@540,960", "held@540,960"] },
        { "a click, then a press in the next read", [Read(false, true, true), Read(true, true, false)], ["down@540,960", "up@540,960", "down@540,960", "held@540,960"] },
        { "an ordinary press and release", [Read(true, true, false), Read(false, false, true)], ["down@540,960", "up@540,960", "-@540,960", "-@540,960"] },
        { "a state change with no edges reported", [Read(true, false, false), Read(false, false, false)], ["down@540,960", "up@540,960", "-@540,960", "-@540,960"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachButtonChangeReachesTheGameInItsOwnFrame(string why, InputSample[] reads, string[] frames)
    {
        using var h = Host(nameof(EachButtonChangeReachesTheGameInItsOwnFrame));
        var src = new ScriptedSource();
        // The warm-up frame uses up this released read, so each case starts with the button up and
        // its own first read next.
        src.Reads.Enqueue(Read(false, false, false));
        h.Runtime.AddService<IInputSource>(src);
        var p = new GameObject("Poller").AddComponent<Poller>();
        h.Frame();
        p.Frames.Clear();

        foreach (var r in reads) src.Reads.Enqueue(r);
        // One frame for each expected entry. In the "quick lift and press while held" case two
        // reads fill four frames: down, up, down, held. The second read reports the button down
        // with both edges, so it needs a frame for the lift and another for the new press.
        h.Frames(frames.Length);

        // The message names the case and prints the recorded frames, since a bare false would show
        // neither.
        Assert.True(frames.SequenceEqual(p.Frames), $"{why}: {string.Join(" ", p.Frames)}");
    }

    [Fact]
    public void AQuickClickPressesAButton()
    {
        using var h = Host(nameof(AQuickClickPressesAButton));
        var canvas = UiBuilder.Canvas("UI");
        int clicks = 0;
        UiBuilder.Button(canvas.transform, "Kitchen", Vector2.Zero, new Vector2(300, 300), Color.white, onClick: () => clicks++);
        h.Frame();

        h.Input.QuickClick(Centre);
        h.Frame();
        Assert.Equal(0, clicks); // pressed, not yet released
        h.Frame();
        Assert.Equal(1, clicks);
        // Further frames show that the delayed release is handed on once and not repeated.
        h.Frames(3);
        Assert.Equal(1, clicks);
    }
}
