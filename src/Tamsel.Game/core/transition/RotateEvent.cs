using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Core;

/// <summary>
/// Sits on each animated curtain object; the curtain's clip events call its three methods. The two
/// rotation calls go to the scene's <see cref="Transition"/> (the first one found), and do nothing in
/// a scene without one.
/// </summary>
public class RotateEvent : UsableFunctions
{
    private const string HouseScene = "HouseMain";
    /// <summary>Seconds the house waits before it shows the interstitial.</summary>
    private const float InterstitialDelay = 2.5f;

    /// <summary>Hides the curtain in use and, when this load turns the screen, turns it (<see cref="Transition.DisbaleRotate"/>).</summary>
    public void DisableRotate()
    {
        var t = GameObject.FindObjectOfType<Transition>();
        if (t is not null) t.DisbaleRotate();
    }

    /// <summary>Shows the turn-your-phone hint when the load turns the screen (<see cref="Transition.ActivateRotate"/>).</summary>
    public void ActiveRotate()
    {
        var t = GameObject.FindObjectOfType<Transition>();
        if (t is not null) t.ActivateRotate();
    }

    /// <summary>
    /// Each arrival in "HouseMain" after the first event of the run asks the house for an interstitial
    /// in 2.5 s; any other call (another scene, or the first event of the run) only clears
    /// <see cref="HoldDataLoading.firstTimeAnimation"/>. Without a house to ask, nothing is shown.
    /// </summary>
    public void ShowInterstitialAd()
    {
        if (SceneManager.GetActiveScene().name == HouseScene && !HoldDataLoading.firstTimeAnimation)
            TransitionHooks.ShowHouseInterstitial(InterstitialDelay);
        else
            HoldDataLoading.firstTimeAnimation = false;
    }
}
