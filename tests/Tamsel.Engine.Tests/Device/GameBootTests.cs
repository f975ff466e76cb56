/*
 * Checks the start-up code in GameBoot, which turns command line options into a Runtime and
 * registers the game's scenes and layers on it. One test builds a runtime in a temporary folder
 * and reads the names back through the engine's own classes. The other prints the scene list to a
 * writer and compares it with the definitions in Runtime.Current.
 */
using Tamsel.App;
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.Device;

/// <summary>What the exe gives the engine that the engine must not know: names, layers, the scene list.</summary>
public class GameBootTests
{
    [Fact]
    public void TheExeNamesTheDataFolderTheIdentifierAndTheGamesLayers()
    {
        var dir = Path.Combine(Path.GetTempPath(), "tamsel-boot-" + Guid.NewGuid().ToString("N")[..8]);
        try
        {
            var rt = GameBoot.CreateRuntime(new Options { DataDir = dir, Headless = true });
            Assert.Equal("com.tamsel.game", Application.identifier);
            Assert.Equal("tamsel", rt.Options.AppFolderName);
            // With no folder given, the path is built from the home directory passed in, so the
            // result doesn't depend on the user running the test.
            Assert.Equal("/home/p/.local/share/tamsel", DataFolder.Resolve(null, rt.Options.AppFolderName, null, "/home/p"));

            GameBoot.RegisterScenes(rt, new Options());
            Assert.Equal(11, LayerMask.NameToLayer("ActiveTool"));
            Assert.Equal(8, LayerMask.NameToLayer("Ground"));
            // NameToLayer gives an index but GetMask a bit: layer 9 is 1 << 9 = 512.
            Assert.Equal(1 << 9, LayerMask.GetMask("Bubbles"));
        }
        finally
        {
            // Creating the runtime may fail before the folder exists, and Delete would then throw
            // and hide the real error.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void ListScenesPrintsEveryRegisteredSceneByBuildIndex()
    {
        var parsed = Options.Parse(["--list-scenes"]);
        Assert.True(parsed.Ok && parsed.Options!.ListScenes);
        var output = new StringWriter();
        Assert.Equal(0, GameBoot.ListScenes(output));
        var names = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal("Title", names[0]);
        Assert.Equal("HouseMain", names[1]);
        // Both lists are sorted, so this finds missing or extra scenes, while the order is checked
        // only for the first two.
        var registered = Runtime.Current.Scenes.Definitions.Select(d => d.Name).Order();
        Assert.Equal(registered, names.Order());
    }
}
