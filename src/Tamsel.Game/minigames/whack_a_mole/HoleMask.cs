using Tamsel.Engine;

namespace Tamsel.WhackAMole;

/// <summary>The sorting range a hole's mask gives the mole inside it: the mole draws from the back order on.</summary>
public class HoleMask : Component
{
    public int backSortingOrder;
}
