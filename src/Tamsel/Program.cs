using Tamsel.Engine;

namespace Tamsel.App;

/// <summary>The game's entry point: parses the command line and runs the window host or the headless runner.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = Options.Parse(args);
        if (!parsed.Ok)
        {
            Console.Error.WriteLine(TerminalText.Printable($"tamsel: {parsed.Error} (see --help)"));
            return parsed.ExitCode;
        }
        var o = parsed.Options!;
        if (o.Help) { Console.Out.WriteLine(Options.Usage); return Options.ExitOk; }
        if (o.CheckPng is { } png) return PngCheck.Run(png);
        if (o.ListScenes) return GameBoot.ListScenes(Console.Out);
        using var folderLock = FolderGuard.Take(o);
        if (folderLock is null) return FolderGuard.ExitAnotherCopy;
        try
        {
            return o.Headless ? HeadlessRunner.Run(o) : WindowHost.Run(o);
        }
        catch (StartupError e)
        {
            Console.Error.WriteLine(TerminalText.Printable($"tamsel: {e.Message}"));
            return Options.ExitBadOption;
        }
        catch (ScriptError e)
        {
            // The message already names the file and line.
            Console.Error.WriteLine($"tamsel: {e.Message}");
            return Options.ExitBadOption;
        }
    }
}
