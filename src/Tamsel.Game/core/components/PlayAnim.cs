using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Core;

/// <summary>Picks a random variation of an animator each time its object is shown.</summary>
public class PlayAnim : UsableFunctions
{
    /// <summary>What the component animates.</summary>
    public enum AnimationFor
    {
        Lights = 0,
    }

    /// <summary>The animator's integer parameter that selects the lights' pattern.</summary>
    public const string StateParameter = "State";

    public AnimationFor animationFor;
    /// <summary>The lights' animator (scene data; must be set).</summary>
    public Animator lightsAnimator = null!;

    /// <summary>For the lights: "State" becomes 1, 2 or 3, each equally likely.</summary>
    protected override void OnEnable()
    {
        if (animationFor == AnimationFor.Lights) lightsAnimator.SetInteger(StateParameter, GameRandom.Range(1, 4));
    }
}
