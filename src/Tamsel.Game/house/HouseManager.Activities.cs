namespace Tamsel.House;

// Entry and exit of the bathroom, dress-up and decoration are told elsewhere; the room switch already
// calls the one step it needs from there.
public partial class HouseManager
{
    /// <summary>
    /// Puts the bathroom back to its start when it is entered: a fresh task object, the tools and the
    /// buttons. The bathroom routines are not part of the game yet, so there is nothing to reset.
    /// </summary>
    public void ResetBathroomState() { }
}
