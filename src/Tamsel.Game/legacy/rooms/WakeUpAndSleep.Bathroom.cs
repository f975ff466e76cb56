namespace Tamsel.Legacy;

// The bathroom's taps: the washbasin and the bathtub with their tools and toys.
public partial class WakeUpAndSleep
{
    private void BathroomTap()
    {
    }
}
