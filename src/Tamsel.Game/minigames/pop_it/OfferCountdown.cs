using Tamsel.Engine;

namespace Tamsel.PopIt;

/// <summary>The continue offer's ring: it empties as the offer's seconds run out.</summary>
public class OfferCountdown : Component
{
    public Image? ring;

    protected override void Update()
    {
        var game = GameManagerBubbleWrap.instance;
        if (ring is null || game is null) return;
        ring.fillAmount = game.isLerping ? 1f - game.time / GameManagerBubbleWrap.OfferSeconds : 0f;
    }
}
