using Tamsel.Engine;

namespace MainGame.House.Scripts.Items;

/// <summary>The eyebrows of one hair colour, by the character's expression number.</summary>
public sealed class ItemEyebrows
{
    public List<Sprite> Sprites = new();
}
