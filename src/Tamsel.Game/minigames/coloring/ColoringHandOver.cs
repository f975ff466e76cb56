using Tamsel.Engine;

namespace Tamsel.Minigames.Coloring;

/// <summary>
/// What the coloring scenes hand each other within a run: the picked picture's key and outline, which
/// menu was chosen, and the thumbnails decoded so far. Kept per run, so every test host starts fresh.
/// </summary>
internal sealed class ColoringHandOver
{
    public string ID = "0";
    public int maskTexIndex = -1;
    public bool type;
    public readonly Dictionary<string, Sprite> thumbnails = new(StringComparer.Ordinal);

    public static ColoringHandOver Current => Runtime.Current.Service<ColoringHandOver>();
}
