/*
 * Tests the text scripts that drive the game: how they are parsed, how their errors read, and what
 * their commands do to a running host. The parsing tests call ScriptRunner.Parse or Load and look
 * at the ScriptError or the command count. The running tests build a small scene in a HeadlessHost
 * and alternate r.Tick() with h.Frame(), mostly through the Run helper, until Tick returns false;
 * then they check the exit code, the errors and the objects that were touched. Frame counts rest
 * on 60 frames per second.
 */
using System.Numerics;
using Tamsel.Engine;
using EngineInput = Tamsel.Engine.Input;

namespace Tamsel.Engine.Tests.Headless;

public class ScriptRunnerTests
{
    [Theory]
    [InlineData("tapp Play", 1, "unknown command 'tapp'")]
    [InlineData("# intro\n\nwait abc", 3, "wait needs one number")]
    [InlineData("wait 1\nwait -2", 2, "wait needs one number")]
    [InlineData("tap", 1, "tap needs a NAME or X Y")]
    [InlineData("tap 100", 1, "tap needs a NAME or X Y")]
    [InlineData("tap 1 2 3", 1, "tap needs a NAME or X Y")]
    [InlineData("tap -5 10", 1, "cannot be negative")]
    [InlineData("drag Brush Mouth", 1, "drag needs FROM to TO")]
    [InlineData("drag to Mouth", 1, "drag needs FROM to TO")]
    [InlineData("drag A to B over soon", 1, "over needs a number")]
    [InlineData("drag A to B over 1 hold -1", 1, "hold needs a number")]
    [InlineData("key f1", 1, "unknown key 'f1'")]
    [InlineData("tap \"Play Button", 1, "no closing")]
    [InlineData("wait 1\r\nquit now", 2, "quit takes nothing")]
    [InlineData("shot", 1, "shot needs a file name")]
    [InlineData("expect-scene", 1, "expect-scene needs a scene name")]
    public void BadLinesAreReportedWithTheirLineNumber(string script, int line, string fragment)
    {
        var e = Assert.Throws<ScriptError>(() => ScriptRunner.Parse(script, "demo.txt"));
        Assert.Equal(line, e.Line);
        Assert.StartsWith($"demo.txt:{line}: ", e.Message);
        Assert.Contains(fragment, e.Message);
    }

    [Fact]
    public void CommentsBlankLinesQuotesAndCaseAreAccepted()
    {
        // Ten commands remain once the comments and the blank line are dropped. A name of several
        // words works with or without quotes, and either end of a drag may be a name or a point.
        var r = ScriptRunner.Parse("""
            # a walk through the title
            WAIT 0.5   # trailing comment

            tap "Play Button"
            tap Settings Icon
            drag 10 20 to "Bin" over 0
            drag Brush to 500 600
            drag Brush to Mouth over 1 hold 2
            key Escape
            shot out/title.png
            expect-scene HouseMain
            quit
            """, "walk.txt");
        Assert.Equal(10, r.CommandCount);
    }

    [Fact]
    public void AMissingFileIsAScriptErrorOfLineZero()
    {
        var e = Assert.Throws<ScriptError>(() => ScriptRunner.Load("/nonexistent/dir/script.txt"));
        Assert.Equal(0, e.Line);
        Assert.Contains("cannot read", e.Message);
    }

    [Theory]
    [InlineData("\u001b[2J\u0007tapp Play", "\\x1B[2J\\x07tapp")]
    [InlineData("key \u009bf1", "\\x9Bf1")]
    [InlineData("wait 1\u202e2", "\\u202E2")]
    public void BytesOfABadLineReachTheTerminalEscaped(string script, string shown)
    {
        var e = Assert.Throws<ScriptError>(() => ScriptRunner.Parse(script, "demo\u0007.txt"));
        // U+202E is a format character, for which char.IsControl returns false, so it is checked
        // separately.
        Assert.DoesNotContain(e.Message, c => char.IsControl(c) || c == '\u202e');
        Assert.Contains(shown, e.Message);
        // The file name goes through the same escaping as the quoted script text.
        Assert.StartsWith("demo\\x07.txt:1: ", e.Message);
    }

    [Theory]
    [InlineData(ScriptRunner.MaxScriptBytes, false)]
    [InlineData(ScriptRunner.MaxScriptBytes + 1, true)]
    public void AScriptFileIsReadOnlyUpToItsCap(int bytes, bool refused)
    {
        var path = Path.Combine(Path.GetTempPath(), "tamsel-script-" + Guid.NewGuid().ToString("N")[..8] + ".txt");
        try
        {
            // Comment lines: a script of that size that would run, were it not too big.
            var line = "# " + new string('x', 97) + "\n";
            // Each line is 100 characters, and one more than fits is made before cutting to size:
            // for 250 bytes, three lines are cut back to 250. The text is plain ASCII, so
            // characters and bytes on disk agree.
            var text = string.Concat(Enumerable.Repeat(line, bytes / line.Length + 1))[..bytes];
            // The last character gives way to a newline, which keeps the size exact.
            File.WriteAllText(path, text[..^1] + "\n");
            // At exactly the cap the file loads, and its comment lines add up to no commands.
            if (!refused) { Assert.Equal(0, ScriptRunner.Load(path).CommandCount); return; }
            var e = Assert.Throws<ScriptError>(() => ScriptRunner.Load(path));
            Assert.Equal(0, e.Line);
            Assert.Contains("larger than 1 MiB", e.Message);
        }
        finally { File.Delete(path); }
    }

    /// <summary>
    /// Plays a script to its end, one Tick before each frame so that the frame sees the input the
    /// script has just set. The returned count is the number of ticks that returned true. A script
    /// that runs past maxFrames throws instead of hanging the test run.
    /// </summary>
    private static (ScriptRunner runner, StringWriter errors, int frames) Run(HeadlessHost h, string script, int maxFrames = 2000)
    {
        var r = ScriptRunner.Parse(script, "test.txt");
        var errors = new StringWriter();
        r.ErrorOutput = errors;
        int frames = 0;
        while (r.Tick())
        {
            h.Frame();
            if (++frames > maxFrames) throw new TimeoutException("script did not end");
        }
        return (r, errors, frames);
    }

    [Fact]
    public void TapsByNameAndPointAndExpectationsPassWithExitZero()
    {
        using var h = new HeadlessHost(nameof(TapsByNameAndPointAndExpectationsPassWithExitZero));
        var log = new List<string>();
        h.Runtime.Scenes.Register("Title", 0, false, _ =>
        {
            var c = UiBuilder.Canvas("UI");
            UiBuilder.Button(c.transform, "Play Button", Vector2.Zero, new Vector2(300, 150), Color.white,
                onClick: () => { log.Add("play"); SceneManager.LoadScene("HouseMain"); });
        });
        h.Runtime.Scenes.Register("HouseMain", 1, false, _ =>
        {
            var c = UiBuilder.Canvas("UI");
            // The button's centre lies 440 left of and 860 above the middle of the 1080 x 1920
            // screen, which is point (540 - 440, 960 - 860) = (100, 100), where the script taps.
            UiBuilder.Button(c.transform, "Corner", new Vector2(-440, 860), new Vector2(200, 200), Color.white, onClick: () => log.Add("corner"));
        });
        h.Runtime.Scenes.LoadNow("Title");

        // The wait leaves frames for the scene load requested by the click to happen before the
        // next expectation is checked.
        var (r, errors, _) = Run(h, """
            expect-scene Title
            tap "Play Button"
            wait 0.1
            expect-scene HouseMain
            tap 100 100
            """);

        Assert.Equal(0, r.ExitCode);
        Assert.Equal("", errors.ToString());
        Assert.Equal(["play", "corner"], log);
        // Running out of commands ends the script without asking the game to quit.
        Assert.False(r.QuitRequested);
    }

    /// <summary>
    /// Failures at run time, unlike parse errors, throw nothing: they stop the script and set its
    /// exit code and message. An inactive object is reported in the same words as one that does not
    /// exist.
    /// </summary>
    [Theory]
    [InlineData("wait 0.2\ntap Missing", "test.txt:2: no active, hit-testable object named 'Missing'")]
    [InlineData("expect-scene Garage", "test.txt:1: expected scene 'Garage' but 'Title' is active")]
    [InlineData("tap 2000 100", "test.txt:1: point (2000, 100) is outside the 1080 x 1920 screen")]
    [InlineData("tap Hidden", "test.txt:1: no active, hit-testable object named 'Hidden'")]
    public void FailuresStopWithExitThreeAndSayWhere(string script, string message)
    {
        using var h = new HeadlessHost(nameof(FailuresStopWithExitThreeAndSayWhere));
        h.Runtime.Scenes.Register("Title", 0, false, _ =>
        {
            var c = UiBuilder.Canvas("UI");
            UiBuilder.Button(c.transform, "Hidden", Vector2.Zero, new Vector2(100, 100), Color.white).gameObject.SetActive(false);
        });
        h.Runtime.Scenes.LoadNow("Title");

        // The added quit line would set QuitRequested if the script went on after its failure.
        var (r, errors, _) = Run(h, script + "\nquit");
        Assert.Equal(3, r.ExitCode);
        Assert.Equal(message, r.FailureMessage);
        Assert.Equal(message, errors.ToString().Trim());
        Assert.False(r.QuitRequested); // it stopped before the quit line
        // A stopped script stays stopped when it is ticked again.
        Assert.False(r.Tick());
    }

    [Fact]
    public void WaitCountsFrameTimeEvenWhileTheGameIsPaused()
    {
        using var h = new HeadlessHost(nameof(WaitCountsFrameTimeEvenWhileTheGameIsPaused));
        // A time scale of 0 freezes game time, so a wait measured in it would never end.
        Time.timeScale = 0f;
        var (r, _, frames) = Run(h, "wait 1\nwait 0.5");
        Assert.Equal(0, r.ExitCode);
        // 1.5 seconds at 60 frames per second make 90 frames, with none lost or added between the
        // two waits.
        Assert.Equal(90, frames);
    }

    [Fact]
    public void QuitShotAndKeyDoWhatTheHostNeeds()
    {
        using var h = new HeadlessHost(nameof(QuitShotAndKeyDoWhatTheHostNeeds));
        int backs = 0;
        var watcher = new GameObject("Back").AddComponent<BackWatcher>();
        watcher.OnBack = () => backs++;
        // The tap after quit names an object that does not exist; reaching it would turn the exit
        // code into 3.
        var r = ScriptRunner.Parse("shot a.png\nkey back\nwait 0.1\nquit\ntap Never", "t.txt");
        string? shot = null;
        while (r.Tick())
        {
            h.Frame();
            // Once a name has been taken, ??= stops asking, so the request is polled only until it
            // first appears.
            shot ??= r.TakeScreenshotRequest();
        }
        Assert.Equal("a.png", shot);
        // Taking the request also clears it, so a host that polls each frame saves one picture.
        Assert.Null(r.TakeScreenshotRequest());
        // The script's "back" key arrives as Escape and counts as newly pressed in one frame only.
        Assert.Equal(1, backs);
        Assert.True(r.QuitRequested);
        Assert.Equal(0, r.ExitCode);
    }

    /// <summary>
    /// Counts through a callback the frames in which Escape goes down; OnBack is assigned after the
    /// component is added, hence the null check.
    /// </summary>
    private sealed class BackWatcher : Component
    {
        public Action? OnBack;
        protected internal override void Update() { if (EngineInput.GetKeyDown(KeyCode.Escape)) OnBack?.Invoke(); }
    }

    [Fact]
    public void DragByNameDropsOnTheTargetAndTheHostInputComesBack()
    {
        using var h = new HeadlessHost(nameof(DragByNameDropsOnTheTargetAndTheHostInputComesBack));
        var canvas = UiBuilder.Canvas("UI");
        var food = UiBuilder.Image(canvas.transform, "Food", new Vector2(0, -500), new Vector2(200, 200), Color.white);
        food.gameObject.AddComponent<DragFollower>();
        var mouth = UiBuilder.Image(canvas.transform, "Mouth", new Vector2(0, 500), new Vector2(200, 200), Color.white);
        var dropped = mouth.gameObject.AddComponent<DropCounter>();
        h.Frame();

        // The target is 1000 px above the start, and half a second at 60 frames per second spreads
        // the way over 30 moves.
        var (r, _, frames) = Run(h, "drag Food to Mouth over 0.5");
        Assert.Equal(0, r.ExitCode);
        Assert.Equal(1, dropped.Drops);
        Assert.Equal(1 + 30 + 1, frames); // press, half a second of moves, release
        // Food moves only by the deltas it receives, so ending at -500 + 1000 = 500 shows that no
        // part of the way was lost.
        Assert.Equal(500f, food.rectTransform.anchoredPosition.Y, 0);
        // During a run the script's own input source stands in for the host's; at the end the
        // host's must be the registered service again.
        Assert.Same(h.Input, h.Runtime.TryService<IInputSource>());
    }

    [Fact]
    public void AHeldDragStaysPressedAtItsEndForItsHoldBeforeTheRelease()
    {
        using var h = new HeadlessHost(nameof(AHeldDragStaysPressedAtItsEndForItsHoldBeforeTheRelease));
        var canvas = UiBuilder.Canvas("UI");
        var food = UiBuilder.Image(canvas.transform, "Food", new Vector2(0, -500), new Vector2(200, 200), Color.white);
        food.gameObject.AddComponent<DragFollower>();
        var mouth = UiBuilder.Image(canvas.transform, "Mouth", new Vector2(0, 500), new Vector2(200, 200), Color.white);
        var dropped = mouth.gameObject.AddComponent<DropCounter>();
        h.Frame();

        var r = ScriptRunner.Parse("drag Food to Mouth over 0.5 hold 1", "t.txt");
        int frames = 0, pressedAtEnd = 0;
        while (r.Tick())
        {
            h.Frame();
            frames++;
            // Frame 1 presses and frames 2 to 31 move, so later frames with the pointer down and
            // nothing dropped yet belong to the hold.
            if (frames > 31 && dropped.Drops == 0 && r.Input.IsDown) pressedAtEnd++;
        }
        Assert.Equal(0, r.ExitCode);
        Assert.Equal(1, dropped.Drops);
        // The hold of 60 frames includes the one in which the last move arrives, which leaves 59
        // more: 91 frames in all.
        Assert.Equal(1 + 30 + 59 + 1, frames); // press, half a second of moves (the last one arrives), a second held, release
        // One frame of tolerance either way around the expected 59.
        Assert.InRange(pressedAtEnd, 58, 60);
        Assert.Equal(500f, food.rectTransform.anchoredPosition.Y, 0);
    }

    /// <summary>
    /// Adds up the pointer's movement, so its final position records the whole drag.
    /// </summary>
    private sealed class DragFollower : Component, IDragHandler
    {
        public void OnDrag(PointerEventData d) => ((RectTransform)transform).anchoredPosition += d.delta;
    }

    /// <summary>
    /// Sits on the target, not on the dragged object, because the drop is delivered to what lies
    /// under the pointer.
    /// </summary>
    private sealed class DropCounter : Component, IDropHandler
    {
        public int Drops;
        public void OnDrop(PointerEventData d) => Drops++;
    }

    [Fact]
    public void TapFindsWorldObjectsByTheirColliders()
    {
        using var h = new HeadlessHost(nameof(TapFindsWorldObjectsByTheirColliders));
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        // Half the view height is 5 units, so 10 units fill the 1920 px and the puppy at (-2, 1)
        // lies 384 px left of and 192 px above the centre.
        cam.orthographicSize = 5f;
        var puppy = new GameObject("Puppy");
        puppy.transform.position = new Vector3(-2, 1, 0);
        // The collider sits on the child alone, so "tap Puppy" can succeed only by finding it
        // below the named object.
        var body = new GameObject("Body", puppy.transform);
        body.transform.localPosition = Vector3.Zero;
        body.AddComponent<BoxCollider2D>().size = new Vector2(1, 1);
        var taps = body.AddComponent<MouseCounter>();
        h.Frames(2);

        var (r, errors, _) = Run(h, "tap Puppy\ntap Body");
        Assert.Equal("", errors.ToString());
        Assert.Equal(0, r.ExitCode);
        // Both names lead to the same collider, so two taps give two releases on it.
        Assert.Equal(2, taps.Ups);
    }

    /// <summary>
    /// OnMouseUpAsButton needs the press and the release on the same collider, so each count stands
    /// for a complete tap.
    /// </summary>
    private sealed class MouseCounter : Component
    {
        public int Ups;
        protected internal override void OnMouseUpAsButton() => Ups++;
    }
}
