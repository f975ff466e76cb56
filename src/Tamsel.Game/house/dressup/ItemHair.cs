using Tamsel.Engine;

namespace MainGame.House.Scripts.Items;

/// <summary>
/// A hair colour: the picture of every hair style in that colour (position = style) and a price, which
/// is the price of the hair style whose number equals this colour's position (colours are free).
/// </summary>
public sealed class ItemHair
{
    public string color = "";
    public List<Sprite> HairSprites = new();
    public Sprite? EyebrowsSprite;
    public int price;
}
