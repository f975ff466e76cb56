using Tamsel.Engine;

namespace Tamsel.Ads;

/// <summary>The cross-promotion panel's own component; it has nothing to do on show or hide.</summary>
public class MoreGamesPanel : Component
{
    protected override void OnEnable() { }
    protected override void OnDisable() { }
}
