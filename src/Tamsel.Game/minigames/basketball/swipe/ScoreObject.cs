using Tamsel.Engine;

namespace Tamsel.Minigames.Basketball;

/// <summary>Marks the swipe hoop's scoring trigger; it reacts to nothing itself (the ball does).</summary>
public class ScoreObject : Component
{
}
