using Tamsel.Engine;

namespace Tamsel.House;

/// <summary>
/// Tucks the character in: on the in-bed mask's object, it hides the listed body parts wherever a mask
/// covers them (the blanket's area) while the object is shown, and lets them show everywhere again when
/// it is hidden. Only while in bed do the body parts react to masks at all, so no other mask of the
/// house can cut into the character by day.
/// </summary>
public sealed class BedTuck : Component
{
    /// <summary>The parts below the blanket line: legs, body, outfit, arms and what they hold.</summary>
    public Renderer[] tucked = [];

    protected override void OnEnable() => Set(SpriteMaskInteraction.VisibleOutsideMask);

    protected override void OnDisable() => Set(SpriteMaskInteraction.None);

    private void Set(SpriteMaskInteraction mode)
    {
        foreach (var r in tucked) if (r != null) r.maskInteraction = mode;
    }
}
