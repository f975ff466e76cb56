/*
 * Turns the argument list into an immutable record or a one-line error, without starting anything.
 * Parse walks the arguments once, copies the record for each option it accepts and stops at the
 * first mistake; the clash between options is checked after the loop. Some values are judged
 * later, by the code that uses them: GameBoot matches the scene name against the registered scenes
 * and tries the data folder, and AudioOut opens its own file.
 */
using System.Globalization;

namespace Tamsel.App;

/// <summary>The command line of the game, parsed and checked; see <see cref="Usage"/>.</summary>
internal sealed record Options
{
    /// <summary>
    /// Null means the option was not given: without Frames a headless run has no frame limit, and
    /// without Scene the game starts at build index 0.
    /// </summary>
    public string? DataDir { get; init; }
    public string? CacheDir { get; init; }
    public string? Scene { get; init; }
    public DateTime? Now { get; init; }
    public int? Seed { get; init; }
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public string? Script { get; init; }
    public string? AudioOut { get; init; }
    public bool Headless { get; init; }
    public bool Help { get; init; }
    public bool ListScenes { get; init; }
    /// <summary>Hidden: checks that a PNG exists and is not one flat colour (the CI smoke run).</summary>
    public string? CheckPng { get; init; }

    /// <summary>The years a <c>--now</c> may name: every date the game stores and reads lies between.</summary>
    public const int EarliestYear = 2000, LatestYear = 2200;

    public const int ExitOk = 0;
    public const int ExitBadOption = 2;

    /// <summary>
    /// Written by hand, so keep it in step with the switch in Parse, the year limits and the exit
    /// codes.
    /// </summary>
    public const string Usage =
        """
        Usage: Tamsel [options]

          --data-dir DIR      keep the player's data in DIR
                              (default: $XDG_DATA_HOME/tamsel, else ~/.local/share/tamsel)
          --cache-dir DIR     keep painted pictures (and start-up data) in DIR, to start faster
                              (window only; default: $TAMSEL_CACHE_DIR, else DIR/cache of
                              --data-dir, else $XDG_CACHE_HOME/tamsel, else ~/.cache/tamsel)
          --scene NAME        start in the scene NAME instead of the title
          --now TIME          set the game's clock, e.g. 2026-12-25T14:30:00 (years 2000 to 2200;
                              it runs on from there)
          --seed N            seed the game's random numbers
          --frames N          run N frames, then quit as a player would
          --screenshot FILE   save the last frame as a PNG (window only)
          --script FILE       play a script of commands (see README.md)
          --audio-out FILE    write what the game plays to FILE as a WAV (44.1 kHz mono),
                              in the window and headless
          --headless          run without a window: fixed 1/60 s steps, as fast as possible
          --list-scenes       print the game's scene names, one a line, and exit
          --help              show this help

        Exit codes: 0 done, 2 bad option or script line, 3 a script expectation failed,
        4 another copy of the game is using the data folder.
        """;

    /// <summary>
    /// Matched exactly: a date alone means midnight, and a trailing Z or offset is refused because
    /// no pattern has room for it. With a space instead of the T, the seconds are required.
    /// </summary>
    private static readonly string[] NowFormats =
    {
        "yyyy-MM-dd'T'HH:mm:ss", "yyyy-MM-dd'T'HH:mm:ss.FFFFFFF", "yyyy-MM-dd'T'HH:mm", "yyyy-MM-dd HH:mm:ss", "yyyy-MM-dd",
    };

    /// <summary>The options, or the one-line reason they are wrong.</summary>
    public readonly record struct Result(Options? Options, string? Error)
    {
        /// <summary>
        /// Parse fills exactly one of the two members, so Ok also means that Options is not null.
        /// </summary>
        public bool Ok => Error is null;
        /// <summary>What the process should end with when it stops here: 2 for an error, 0 for --help.</summary>
        public int ExitCode => Error is not null ? ExitBadOption : ExitOk;
    }

    /// <summary>Parses <paramref name="args"/>; both "--opt VALUE" and "--opt=VALUE" are accepted, a later repeat wins.</summary>
    public static Result Parse(IReadOnlyList<string> args)
    {
        var o = new Options();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? inline = null;
            // The first equals sign splits, so --data-dir=a=b gives the value a=b. An index above
            // 2 asks for a name after the dashes; --=x stays whole and ends as an unknown option.
            int eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2) { inline = arg[(eq + 1)..]; arg = arg[..eq]; }

            string? error = null;
            // Takes the inline value if there is one, else the next argument, advancing the loop's
            // own index so that it is not parsed again. On failure it sets error and returns an
            // empty string, so callers test error first to keep that message.
            string Value()
            {
                if (inline is not null) return inline;
                // A following option is not taken as a value, so --scene --headless is an error. A
                // single dash passes, which lets --seed -5 work.
                if (i + 1 >= args.Count || (args[i + 1].StartsWith("--", StringComparison.Ordinal) && args[i + 1].Length > 2))
                {
                    error = $"{arg} needs a value";
                    return "";
                }
                return args[++i];
            }

            // The null test applies to both names. Without this check --headless=no would turn
            // headless on.
            if (inline is not null && arg is "--help" or "--headless")
                return new Result(null, $"{arg} takes no value (got '{arg}={inline}')");
            switch (arg)
            {
                case "--help": case "-h": o = o with { Help = true }; break;
                case "--headless": o = o with { Headless = true }; break;
                case "--list-scenes": o = o with { ListScenes = true }; break;
                case "--data-dir":
                {
                    var v = Value();
                    if (error is null && v.Trim().Length == 0) error = "--data-dir needs a folder";
                    o = o with { DataDir = v };
                    break;
                }
                case "--cache-dir":
                {
                    var v = Value();
                    if (error is null && v.Trim().Length == 0) error = "--cache-dir needs a folder";
                    o = o with { CacheDir = v };
                    break;
                }
                case "--scene":
                {
                    var v = Value();
                    if (error is null && v.Trim().Length == 0) error = "--scene needs a scene name";
                    o = o with { Scene = v };
                    break;
                }
                case "--now":
                {
                    var v = Value();
                    if (error is null)
                    {
                        if (!DateTime.TryParseExact(v, NowFormats, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var t))
                            error = $"--now '{v}' is not a local time like 2026-12-25T14:30:00";
                        else if (t.Year < EarliestYear || t.Year > LatestYear)
                            error = $"--now '{v}' is outside the years {EarliestYear} to {LatestYear}";
                        else o = o with { Now = DateTime.SpecifyKind(t, DateTimeKind.Local) };
                    }
                    break;
                }
                case "--seed":
                {
                    var v = Value();
                    if (error is null)
                    {
                        // A sign is allowed but spaces and separators are not; a number beyond the
                        // int range, such as 2147483648, gets the same error.
                        if (int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)) o = o with { Seed = n };
                        else error = $"--seed '{v}' is not a whole number";
                    }
                    break;
                }
                case "--frames":
                {
                    var v = Value();
                    if (error is null)
                    {
                        // NumberStyles.None takes bare digits, so -1 and +1 fail to parse, while 0
                        // parses and is refused by n > 0. HeadlessRunner compares the count after
                        // a frame, so 0 would still run one.
                        if (int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0) o = o with { Frames = n };
                        else error = $"--frames '{v}' is not a number of frames (1 or more)";
                    }
                    break;
                }
                case "--screenshot":
                {
                    var v = Value();
                    if (error is null && v.Trim().Length == 0) error = "--screenshot needs a file name";
                    o = o with { Screenshot = v };
                    break;
                }
                case "--script":
                {
                    var v = Value();
                    // An empty value needs no test of its own, since File.Exists returns false for
                    // it.
                    if (error is null && !File.Exists(v)) error = $"--script '{v}': no such file";
                    o = o with { Script = v };
                    break;
                }
                case "--audio-out":
                {
                    var v = Value();
                    if (error is null && v.Trim().Length == 0) error = "--audio-out needs a file name";
                    o = o with { AudioOut = v };
                    break;
                }
                case "--check-png":
                {
                    var v = Value();
                    o = o with { CheckPng = v };
                    break;
                }
                default:
                    error = arg.StartsWith('-') ? $"unknown option '{arg}'" : $"unexpected argument '{arg}'";
                    break;
            }
            // Leaves at the first bad argument, even after --help: --help --bogus is an error.
            if (error is not null) return new Result(null, error);
        }
        // Help returns before the clash is checked, so --help --headless --screenshot a.png
        // succeeds. That check waits for the end of the loop because the two options may come in
        // either order.
        if (o.Help) return new Result(o, null);
        if (o.Headless && o.Screenshot is not null) return new Result(null, "--screenshot needs the window; it cannot be used with --headless");
        return new Result(o, null);
    }
}
