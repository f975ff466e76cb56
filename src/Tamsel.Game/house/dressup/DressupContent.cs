using MainGame.House.Scripts.Items;
using Tamsel.Art;
using Tamsel.Content;

namespace MainGame.Dressup.Manager;

/// <summary>
/// The dress-up's price list (content/dressup.json): one row per normal outfit, premium outfit and eye
/// colour in the character's picture order, and one per hair colour, whose price is that of the hair
/// style of the same number. <see cref="Build"/> turns it into the item lists with their pictures.
/// </summary>
public sealed class DressupContent : IValidatedContent
{
    public const string File = "dressup.json";

    public sealed class Row
    {
        public string name = "";
        public int price;
    }

    public List<Row> normalOutfits = new();
    public List<Row> premiumOutfits = new();
    public List<Row> eyes = new();
    public List<Row> hair = new();

    public void Validate(string file)
    {
        Check(file, "normalOutfits", normalOutfits, TamselLooks.NormalOutfitCount);
        Check(file, "premiumOutfits", premiumOutfits, TamselLooks.PremiumOutfitCount);
        Check(file, "eyes", eyes, TamselLooks.EyeStyleCount);
        Check(file, "hair", hair, TamselLooks.HairColorCount);
        if (hair.Count < TamselLooks.HairStyleCount)
            throw new ContentException(file, "$.hair", $"holds {hair.Count} colours; each of the {TamselLooks.HairStyleCount} hair styles takes its price from the colour of its number");
    }

    private static void Check(string file, string name, List<Row>? rows, int pictures)
    {
        if (rows is null) throw new ContentException(file, "$." + name, "missing");
        if (rows.Count != pictures) throw new ContentException(file, "$." + name, $"holds {rows.Count} rows; the character has {pictures} pictures");
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i] is null) throw new ContentException(file, $"$.{name}[{i}]", "a row needs a name and a price");
            if (rows[i].price < 0) throw new ContentException(file, $"$.{name}[{i}].price", "a price is not below 0");
        }
    }

    /// <summary>
    /// The character's drawn hair colour for dress-up colour number <paramref name="colour"/>. A new
    /// player's record wears colour 5, and a new player looks as the character is drawn (chocolate, the
    /// drawing's colour 0), so the two swap places: number 5 is chocolate and number 0 sky; 1 to 4 match.
    /// </summary>
    public static int ArtHairColour(int colour) => colour switch { 5 => 0, 0 => 5, _ => colour };

    public static DressupContent Load() => ContentLoader.Load<DressupContent>(File);

    public List<ItemDress> NormalOutfits()
    {
        var list = new List<ItemDress>();
        for (int i = 0; i < normalOutfits.Count; i++)
            list.Add(new ItemDress { itemName = normalOutfits[i].name, image = TamselLooks.NormalOutfit(i), price = normalOutfits[i].price });
        return list;
    }

    public List<ItemDress> PremiumOutfits()
    {
        var list = new List<ItemDress>();
        for (int i = 0; i < premiumOutfits.Count; i++)
            list.Add(new ItemDress { itemName = premiumOutfits[i].name, image = TamselLooks.PremiumOutfit(i), price = premiumOutfits[i].price });
        return list;
    }

    public List<ItemEyes> Eyes()
    {
        var list = new List<ItemEyes>();
        for (int i = 0; i < eyes.Count; i++)
            list.Add(new ItemEyes { Left = TamselLooks.Eye(i, left: true), Right = TamselLooks.Eye(i, left: false), price = eyes[i].price });
        return list;
    }

    public List<ItemHair> Hair()
    {
        var list = new List<ItemHair>();
        for (int c = 0; c < hair.Count; c++)
        {
            int art = ArtHairColour(c);
            var item = new ItemHair { color = hair[c].name, price = hair[c].price, EyebrowsSprite = TamselLooks.Brows(art, 1) };
            for (int s = 0; s < TamselLooks.HairStyleCount; s++) item.HairSprites.Add(TamselLooks.Hair(s, art));
            list.Add(item);
        }
        return list;
    }

    public static List<ItemEyebrows> Eyebrows()
    {
        var list = new List<ItemEyebrows>();
        for (int c = 0; c < TamselLooks.HairColorCount; c++)
        {
            var item = new ItemEyebrows();
            for (int e = 0; e < TamselLooks.BrowShapeCount; e++) item.Sprites.Add(TamselLooks.Brows(ArtHairColour(c), e));
            list.Add(item);
        }
        return list;
    }
}
