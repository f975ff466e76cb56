using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>The little pattern a puppy skin wears on its back and ears.</summary>
public enum PuppyMotif { Plain, Scales, Sprinkles, Stars, Moons, Hearts, Rainbow }

/// <summary>One puppy skin's colours: fur, the ear and patch colour, the collar and its motif.</summary>
public sealed record PuppySkinLook(string Name, Color Fur, Color Patch, Color Collar, Color Motif, PuppyMotif Pattern);

/// <summary>
/// The puppy's seven skins by the number the feeding game gives and "IDPuppyTheme" stores: 0 Normal,
/// 1 Mermaid, 2 Candy, 3 Neon, 4 Witchy, 5 Heart, 6 Rainbow (the food boxes in the same order).
/// </summary>
public static class PuppySkins
{
    public static readonly PuppySkinLook[] All =
    {
        new("Normal", Color.Hex("#F3D6B0"), Color.Hex("#B77B4E"), Color.Hex("#FF8F7E"), Color.Hex("#FFE27A"), PuppyMotif.Plain),
        new("Mermaid", Color.Hex("#BDEFEA"), Color.Hex("#5CC6C0"), Color.Hex("#9D86E8"), Color.Hex("#7FD8F2"), PuppyMotif.Scales),
        new("Candy", Color.Hex("#FFE3EE"), Color.Hex("#FF9EC4"), Color.Hex("#7ED46A"), Color.Hex("#FFC94D"), PuppyMotif.Sprinkles),
        new("Neon", Color.Hex("#E4F9A8"), Color.Hex("#4FC3F7"), Color.Hex("#FF5FA8"), Color.Hex("#FF5FA8"), PuppyMotif.Stars),
        new("Witchy", Color.Hex("#D9CCF7"), Color.Hex("#7A5FC9"), Color.Hex("#FF9F43"), Color.Hex("#FFE27A"), PuppyMotif.Moons),
        new("Heart", Color.Hex("#FFFFFF"), Color.Hex("#FF8FB1"), Color.Hex("#E8578A"), Color.Hex("#E8578A"), PuppyMotif.Hearts),
        new("Rainbow", Color.Hex("#FFF3D6"), Color.Hex("#C6B3F5"), Color.Hex("#5DB8EB"), Color.Hex("#FF8F7E"), PuppyMotif.Rainbow),
    };

    public static int Count => All.Length;

    /// <summary>The skin of that number; a number outside the list reads as skin 0.</summary>
    public static PuppySkinLook Get(int skin) => skin >= 0 && skin < All.Length ? All[skin] : All[0];

    public static bool IsValid(int skin) => skin >= 0 && skin < All.Length;

    /// <summary>The rainbow's stripes, top to bottom.</summary>
    public static readonly Color[] RainbowStripes =
    {
        Color.Hex("#FF8F7E"), Color.Hex("#FFC94D"), Color.Hex("#FFE27A"), Color.Hex("#86D873"), Color.Hex("#5DB8EB"), Color.Hex("#9D86E8"),
    };
}
