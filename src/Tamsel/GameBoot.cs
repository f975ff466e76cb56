using Tamsel.Engine;

namespace Tamsel.App;

/// <summary>What both hosts do to start the game: a fresh runtime from the options, the game's scenes, the first scene.</summary>
internal static class GameBoot
{
    /// <summary>The game's data folder under the user's data home, and its store identifier.</summary>
    public const string DataFolderName = "tamsel", AppIdentifier = "com.tamsel.game";

    public static Runtime CreateRuntime(Options o)
    {
        var rt = Runtime.Reset(new RuntimeOptions
        {
            DataDir = o.DataDir,
            Now = o.Now,
            Seed = o.Seed,
            Headless = o.Headless,
            AppFolderName = DataFolderName,
            AppIdentifier = AppIdentifier,
        });
        // Pointer events reach colliders and widgets only through the input system.
        rt.Service<InputSystem>();
        return rt;
    }

    /// <summary>
    /// The first scene opens in its own orientation; later switches turn the screen behind the
    /// curtain, so only the start is set here.
    /// </summary>
    public static void SetStartOrientation(Runtime rt, string firstScene)
    {
        if (rt.Scenes.Find(firstScene) is { Landscape: true })
            Screen.orientation = ScreenOrientation.LandscapeLeft;
    }

    /// <summary>Registers the game's scenes and picks the first: <c>--scene</c>, else build index 0.</summary>
    public static string RegisterScenes(Runtime rt, Options o)
    {
        GameSetup.RegisterScenes(rt.Scenes);
        GameSetup.AddRunServices(rt.Scenes);
        if (o.Scene is { } wanted)
        {
            if (rt.Scenes.Find(wanted) is null)
            {
                var known = string.Join(", ", rt.Scenes.Definitions.Select(d => d.Name));
                throw new StartupError($"--scene '{wanted}' is not a scene of the game (scenes: {known})");
            }
            return wanted;
        }
        var first = rt.Scenes.Find(0) ?? rt.Scenes.Definitions.FirstOrDefault()
            ?? throw new StartupError("the game registers no scenes");
        return first.Name;
    }

    /// <summary>
    /// <c>--list-scenes</c>: every scene the game registers, by build index, one name a line, so a
    /// smoke run can open each (scenes added later are picked up without touching the run).
    /// </summary>
    public static int ListScenes(TextWriter output)
    {
        var scenes = Runtime.Reset(new RuntimeOptions { Headless = true }).Scenes;
        GameSetup.RegisterScenes(scenes);
        foreach (var d in scenes.Definitions.OrderBy(d => d.BuildIndex)) output.WriteLine(d.Name);
        return Options.ExitOk;
    }

    /// <summary>Checks that the data folder can be made before anything writes to it.</summary>
    public static void CheckDataDir(Options o)
    {
        if (o.DataDir is null) return;
        try { Directory.CreateDirectory(o.DataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new StartupError($"--data-dir '{o.DataDir}' cannot be used: {e.Message}");
        }
    }
}
