using Tamsel.Engine;

namespace Tamsel.House;

// One room change at a time: a room button pressed again while the wipe is still on its way to the
// swap (or while the house is leaving for a minigame) starts nothing, so quick fingers cannot queue
// several swaps that land one after another.
public partial class HouseManager
{
    private float _roomChangeUntil = float.NegativeInfinity;

    /// <summary>True while a room change is under way (the press is dropped); otherwise starts counting a new one.</summary>
    private bool RoomChangeBusy()
    {
        if (isLaunching || Time.time < _roomChangeUntil) return true;
        _roomChangeUntil = Time.time + changeRoomAfterSec;
        return false;
    }
}
