using System.Numerics;
using Save.Manager;
using Tamsel.Engine;
using Tamsel.Game.Tests.Core;
using Tamsel.Minigames.Coloring;
using Tamsel.Scenes;

namespace Tamsel.Game.Tests.Minigames.Coloring;

/// <summary>
/// Set-up of the coloring scene tests: a landscape run at the fixed clock with the game's scenes and a
/// stored record; the painting scene on a picture; pointer points on the board by canvas pixel.
/// </summary>
internal static class ColoringKit
{
    public static HeadlessHost Host(string name)
    {
        var h = MinigameKit.Host(name);
        Screen.orientation = ScreenOrientation.LandscapeLeft;
        SaveKit.StoreRecord(SaveKit.NewRecord());
        return h;
    }

    /// <summary>Loads the painting scene on picture <paramref name="id"/> with outline <paramref name="outline"/> (-1 none).</summary>
    public static ColoringBookManager Paint(HeadlessHost h, string id = "Painting0", int outline = -1)
    {
        ColoringBookManager.ID = id;
        ColoringBookManager.maskTexIndex = outline;
        h.LoadScene(PaintScene.Name);
        return h.Runtime.FindObjectOfType<ColoringBookManager>() ?? throw new InvalidOperationException("no canvas");
    }

    /// <summary>Loads the menu and waits for its curtain to open.</summary>
    public static MainManager Menu(HeadlessHost h)
    {
        h.LoadScene(ColoringMenuScene.Name);
        h.RunSeconds(3f);
        return h.Runtime.FindObjectOfType<MainManager>() ?? throw new InvalidOperationException("no menu");
    }

    /// <summary>The shown menu's list with this key prefix.</summary>
    public static ScrollListManager List(HeadlessHost h, string prefix)
        => h.Runtime.FindObjectsOfType<ScrollListManager>().First(l => l.saveIndexString == prefix);

    /// <summary>The screen point (top-left, reference pixels) over canvas pixel (x, y), row 0 at the bottom.</summary>
    public static Vector2 At(int x, int y) => new((x + 0.5f) * 1920f / 1024f, 1080f - (y + 0.5f) * 1080f / 576f);

    public static byte[] Pixel(ColoringBookManager m, int x, int y) => m.pixels.AsSpan(m.canvas.IndexOf(x, y), 4).ToArray();

    public static bool IsWhite(ColoringBookManager m, int x, int y) => Pixel(m, x, y).All(b => b == 255);

    /// <summary>Hands the frame a stroke from one canvas pixel to another.</summary>
    public static void Stroke(HeadlessHost h, (int x, int y) from, (int x, int y) to, float seconds = 0.2f) => h.Drag(At(from.x, from.y), At(to.x, to.y), seconds);

    public static void Tap(HeadlessHost h, int x, int y) => h.Tap(At(x, y));

    public static Save.Data.PlayerData Data => SaveManager.instance.PlayerDataScript;
}
