using Tamsel.Engine;

namespace MainGame.House.Scripts.Items;

/// <summary>An eye colour: the left and right eye pictures and the price in coins.</summary>
public sealed class ItemEyes
{
    public Sprite? Left;
    public Sprite? Right;
    public int price;
}
