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
            Assert.Equal("/home/p/.local/share/tamsel", DataFolder.Resolve(null, rt.Options.AppFolderName, null, "/home/p"));

            GameBoot.RegisterScenes(rt, new Options());
            Assert.Equal(11, LayerMask.NameToLayer("ActiveTool"));
            Assert.Equal(8, LayerMask.NameToLayer("Ground"));
            Assert.Equal(1 << 9, LayerMask.GetMask("Bubbles"));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
