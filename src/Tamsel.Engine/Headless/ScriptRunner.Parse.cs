/*
 * Turns the text of a script into the commands that Tick later plays. Parse cuts the text into
 * lines, Tokenize cuts a line into plain words and quoted names, and ParseCommand checks those and
 * builds one Command. A runner is built only after the last line has passed, so a script with a
 * bad line plays nothing. Only the wording is checked here: whether an object exists or a point is
 * on the screen is settled during play.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Tamsel.Engine;

public sealed partial class ScriptRunner
{
    private enum Kind { Wait, Tap, Drag, Key, Shot, ExpectScene, Quit }

    /// <summary>One end of a tap or drag: an object's name, or a point (origin top-left).</summary>
    private readonly record struct Target(string? Name, Vector2 At);

    /// <summary>
    /// Seconds is the length of a wait or the moving time of a drag, and Hold belongs to drags
    /// alone. Text carries the key, the shot's file or the expected scene. Line is kept so that a
    /// failure during play can name its place.
    /// </summary>
    private sealed record Command(int Line, Kind Kind, float Seconds = 0f, Target A = default, Target B = default, string Text = "", float Hold = 0f);

    /// <summary>
    /// Quoted stops text from being read as syntax: "to" in quotes is a name and not the separator,
    /// and "12" in quotes is a name and not a coordinate.
    /// </summary>
    private readonly record struct Token(string Text, bool Quoted);

    /// <summary>Parses a script; <paramref name="name"/> prefixes every message. Throws <see cref="ScriptError"/> at the first bad line.</summary>
    public static ScriptRunner Parse(string text, string name)
    {
        var commands = new List<Command>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // Counted from 1, because 0 stands for the file itself. Blank and comment lines give
            // no tokens but still count, so the numbers match an editor's.
            int line = i + 1;
            var tokens = Tokenize(lines[i].TrimEnd('\r'), name, line);
            if (tokens.Count == 0) continue;
            commands.Add(ParseCommand(tokens, name, line));
        }
        return new ScriptRunner(name, commands);
    }

    /// <summary>
    /// The message can repeat script text, so control characters are escaped before it can reach a
    /// terminal.
    /// </summary>
    private static ScriptError Bad(string file, int line, string what) => new(line, TerminalText.Printable($"{file}:{line}: {what}"));

    private static List<Token> Tokenize(string s, string file, int line)
    {
        var tokens = new List<Token>();
        int i = 0;
        while (i < s.Length)
        {
            char ch = s[i];
            if (char.IsWhiteSpace(ch)) { i++; continue; }
            // Outside quotes a # ends the line even inside a word: tap Box#2 gives just tap and
            // Box.
            if (ch == '#') break;
            if (ch == '"')
            {
                // The next quote mark closes the name; there is no escape for a quote inside one.
                int end = s.IndexOf('"', i + 1);
                if (end < 0) throw Bad(file, line, "a quoted name has no closing \"");
                tokens.Add(new Token(s.Substring(i + 1, end - i - 1), true));
                i = end + 1;
                continue;
            }
            int start = i;
            while (i < s.Length && !char.IsWhiteSpace(s[i]) && s[i] != '#' && s[i] != '"') i++;
            tokens.Add(new Token(s[start..i], false));
        }
        return tokens;
    }

    private static Command ParseCommand(List<Token> t, string file, int line)
    {
        // A quoted first word becomes empty and so falls through to the unknown command error.
        var word = t[0].Quoted ? "" : t[0].Text.ToLowerInvariant();
        var args = t.GetRange(1, t.Count - 1);
        switch (word)
        {
            case "wait":
                if (args.Count != 1 || !TryNumber(args[0], out var secs) || secs < 0)
                    throw Bad(file, line, $"wait needs one number of seconds (0 or more), got '{Join(args)}'");
                return new Command(line, Kind.Wait, Seconds: secs);

            case "tap":
                return new Command(line, Kind.Tap, A: ParseTarget(args, file, line, "tap"));

            case "drag":
            {
                // The first unquoted "to" splits the ends, so a name holding that word needs
                // quotes: drag "Go to" to Box. An index of -1 means no separator, 0 means no FROM.
                int to = args.FindIndex(a => !a.Quoted && a.Text.Equals("to", StringComparison.OrdinalIgnoreCase));
                if (to <= 0 || to == args.Count - 1) throw Bad(file, line, "drag needs FROM to TO (each a NAME or X Y), e.g. 'drag Brush to 540 900 over 1 hold 2'");
                var rest = args.GetRange(to + 1, args.Count - to - 1);
                float over = DefaultDragSeconds, hold = 0f;
                // Options come off the end, hold before over, since hold is written last. From 540
                // 900 over 1 hold 2, the first step leaves 540 900 over 1 and the second leaves
                // 540 900 as the target.
                if (rest.Count >= 2 && !rest[^2].Quoted && rest[^2].Text.Equals("hold", StringComparison.OrdinalIgnoreCase))
                {
                    if (!TryNumber(rest[^1], out hold) || hold < 0) throw Bad(file, line, $"drag ... hold needs a number of seconds (0 or more), got '{rest[^1].Text}'");
                    rest.RemoveRange(rest.Count - 2, 2);
                }
                if (rest.Count >= 2 && !rest[^2].Quoted && rest[^2].Text.Equals("over", StringComparison.OrdinalIgnoreCase))
                {
                    if (!TryNumber(rest[^1], out over) || over < 0) throw Bad(file, line, $"drag ... over needs a number of seconds (0 or more), got '{rest[^1].Text}'");
                    rest.RemoveRange(rest.Count - 2, 2);
                }
                return new Command(line, Kind.Drag, Seconds: over, Hold: hold,
                    A: ParseTarget(args.GetRange(0, to), file, line, "drag FROM"),
                    B: ParseTarget(rest, file, line, "drag TO"));
            }

            case "key":
                if (args.Count != 1) throw Bad(file, line, "key needs one key name: escape (or back)");
                var key = args[0].Text.ToLowerInvariant();
                if (key is not ("escape" or "back")) throw Bad(file, line, $"unknown key '{args[0].Text}': the known key is escape (or back)");
                return new Command(line, Kind.Key, Text: "escape");

            case "shot":
                if (args.Count == 0) throw Bad(file, line, "shot needs a file name");
                return new Command(line, Kind.Shot, Text: Join(args));

            case "expect-scene":
                if (args.Count == 0) throw Bad(file, line, "expect-scene needs a scene name");
                return new Command(line, Kind.ExpectScene, Text: Join(args));

            case "quit":
                if (args.Count != 0) throw Bad(file, line, "quit takes nothing after it");
                return new Command(line, Kind.Quit);

            default:
                throw Bad(file, line, $"unknown command '{t[0].Text}' (known: wait, tap, drag, key, shot, expect-scene, quit)");
        }
    }

    /// <summary>Two plain numbers are a point; anything else is a name (words joined by one space).</summary>
    private static Target ParseTarget(List<Token> args, string file, int line, string what)
    {
        if (args.Count == 0) throw Bad(file, line, $"{what} needs a NAME or X Y");
        // tap Level 2 is a name because one word is not a number, while tap 5 is all numbers but
        // no point, so it throws.
        bool allNumbers = true;
        foreach (var a in args) allNumbers &= TryNumber(a, out _);
        if (allNumbers)
        {
            if (args.Count != 2) throw Bad(file, line, $"{what} needs a NAME or X Y, got '{Join(args)}'");
            TryNumber(args[0], out var x);
            TryNumber(args[1], out var y);
            // Only the lower bound can be checked here; Resolve compares the point with the screen
            // size when the command starts.
            if (x < 0 || y < 0) throw Bad(file, line, $"{what}: coordinates cannot be negative, got '{Join(args)}'");
            return new Target(null, new Vector2(x, y));
        }
        return new Target(Join(args), default);
    }

    /// <summary>
    /// Invariant culture makes 0.5 read the same on each machine, and the finite check turns away
    /// NaN and infinity, which would pass or upset the range checks of the callers.
    /// </summary>
    private static bool TryNumber(Token t, out float value)
    {
        value = 0f;
        return !t.Quoted && float.TryParse(t.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
    }

    /// <summary>
    /// Spaces between words shrink to one, so a name with a double space matches only when quoted.
    /// </summary>
    private static string Join(List<Token> args)
    {
        var sb = new StringBuilder();
        foreach (var a in args)
        {
            if (sb.Length > 0) sb.Append(' ');
            sb.Append(a.Text);
        }
        return sb.ToString();
    }
}
