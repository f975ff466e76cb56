using Tamsel.Engine;

namespace MainGame.House.Scripts.Items;

/// <summary>An outfit: its name, the picture put on the character and its price (coins, or candy for a premium outfit).</summary>
public sealed class ItemDress
{
    public string itemName = "";
    public Sprite? image;
    public int price;
}
