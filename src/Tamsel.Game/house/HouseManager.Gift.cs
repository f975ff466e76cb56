using Tamsel.Engine;
using Tamsel.Progression;

namespace Tamsel.House;

// The gift present's scene objects, which the experience service takes at each house start.
public partial class HouseManager
{
    /// <summary>The gift button in the house interface.</summary>
    public GameObject? GiftObj;
    /// <summary>The gift popup's component.</summary>
    public GiftPopup_Tweening? giftpopuptweening;
}
