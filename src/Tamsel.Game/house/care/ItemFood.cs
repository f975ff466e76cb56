using Save.Data;
using Tamsel.Engine;
using Tamsel.Legacy;

namespace Tamsel.House.Care;

/// <summary>
/// A food item of the house: its picture, how it is eaten or drunk, how much it feeds and how the
/// delivery shop sells it. Items are data (from <c>content/food.json</c>); the constructor sets nothing.
/// </summary>
public class ItemFood
{
    /// <summary>The item's name; only the older house scenes show it.</summary>
    public string foodName = "";
    /// <summary>The picture on the plate, in the eating hint and in the prize and task displays.</summary>
    public Sprite? image;
    /// <summary>How it is eaten or drunk: it picks the character's clip and, for juices, the container.</summary>
    public MoveItems.ItemTypes itemType;
    /// <summary>How the delivery shop sells it (the save manager's <see cref="Save.Data.BuyTypes"/>).</summary>
    public BuyTypes BuyType;
    /// <summary>Added to the food need when eaten.</summary>
    public float energy;
    /// <summary>Price in coins or candy as <see cref="BuyType"/> says; not used for <see cref="BuyTypes.Ad"/>.</summary>
    public int price;
    /// <summary>The eating clip of the older house scenes; the house plays the character's own clips.</summary>
    public AnimationClip? animation;
}
