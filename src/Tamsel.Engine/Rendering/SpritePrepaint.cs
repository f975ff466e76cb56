namespace Tamsel.Engine;

/// <summary>
/// Paints the procedural sprites of an object tree ahead of their first draw, on worker threads,
/// so showing a room for the first time does not stall a frame. Headless runs draw nothing, so
/// nothing is painted there.
/// </summary>
public static class SpritePrepaint
{
    /// <summary>Queues every sprite under <paramref name="root"/>, hidden objects included.</summary>
    public static void Subtree(GameObject? root)
    {
        if (root is null || Runtime.Current.Options.Headless) return;
        foreach (var r in root.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) r.sprite?.Prepaint();
        foreach (var i in root.GetComponentsInChildren<Image>(includeInactive: true)) i.sprite?.Prepaint();
    }
}
