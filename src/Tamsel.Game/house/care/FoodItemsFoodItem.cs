using Tamsel.Engine;

namespace Tamsel.House.Care;

/// <summary>An entry of the kitchen's older list, which only switches the add-food button and the eating hint.</summary>
public class FoodItem
{
    public string name = "";
    public int qty;
    public Sprite? imgSprite;
}
