namespace Tamsel.Legacy;

// The older kitchen's draggable food is a component of the older house scenes; only its item kinds are
// declared here, because every food item of the game stores one. The component itself joins this class
// with those scenes.
public partial class MoveItems
{
    /// <summary>How a food item is eaten or drunk; stored as its integer, so the values never change.</summary>
    public enum ItemTypes
    {
        ToEatFood = 0,
        ToEatLollipop = 1,
        ToDrinkJuiceBox = 2,
        ToDrinkJuiceBottle = 3,
        ToDrinkJuiceCup = 4,
    }
}
