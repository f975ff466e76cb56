using Tamsel.Engine;

namespace Tamsel.Ads;

/// <summary>Kept for scenes that place it; it does nothing.</summary>
public class LoadInterstitialGameData : Component
{
    public GameObject? interstitialGame;
    public PromoPicture? www;
    public PromoPicture? WebRequest;
}
