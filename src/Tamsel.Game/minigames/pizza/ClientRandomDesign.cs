/*
 * Dressing runs once from Start, or earlier if other code calls ConstructClient first, and a later
 * direct call dresses the client again. BuildMale or BuildFemale first draws the tone and any
 * shared indexes, then pairs each part found by Part with a sprite from First, Any or At. Both
 * lookups return null when they find nothing, and Set ignores nulls, so missing children and empty
 * lists need no checks in the builders. The tone field must be settled before ByTone is used,
 * because it reads that field to choose among three lists.
 */
using Tamsel.Engine;

namespace Tamsel.Minigames.Pizza;

/// <summary>
/// Dresses a client template at random from its sprite lists: a skin tone, hair, glasses (boys, four
/// times in five), shirt, backpack or wallet, trousers or legs and boots. Parts are found by name
/// among the client's children and, below "Head" and "Body", their children; a part that is missing
/// keeps the template's look. A part's second and third renderers are the second and third sprite
/// renderers in its own hierarchy.
/// </summary>
public class ClientRandomDesign : Component
{
    public enum clientGenre { Male = 0, Female = 1 }

    /// <summary>
    /// Read only by Start; ConstructClient goes by its argument and leaves this flag as it was.
    /// </summary>
    public bool isMale;
    /// <summary>
    /// For girls, picks the two-piece arms with a wallet instead of one pair of hands with a
    /// backpack. BuildMale does not read it.
    /// </summary>
    public bool hasDifferentHands;

    public List<Sprite> MaleHeadLight = new(), MaleHeadDark = new(), MaleHair = new();
    public List<Sprite> MaleEyesLightOpen = new(), MaleEyesDarkOpen = new(), MaleEyesLightClosed = new(), MaleEyesDarkClosed = new();
    public List<Sprite> MaleNeckLight = new(), MaleNeckDark = new(), MaleGlasses = new(), MaleShirt = new();
    /// <summary>
    /// Backpacks and straps are matched by index, so both lists must keep the same order.
    /// </summary>
    public List<Sprite> MaleArmLightFront = new(), MaleArmDarkFront = new(), MaleBackpack = new(), MaleBackpackStraps = new();
    public List<Sprite> MalePants = new(), MaleLegsLight = new(), MaleLegsDark = new(), MaleBoots = new();

    public List<Sprite> FemaleHeadLight = new(), FemaleHeadMedium = new(), FemaleHeadDark = new();
    /// <summary>
    /// Entry i of the front list and entry i of the behind list form one hairstyle.
    /// </summary>
    public List<Sprite> FemaleHairFront = new(), FemaleHairBehind = new();
    public List<Sprite> FemaleEyesLight = new(), FemaleEyesMedium = new(), FemaleEyesDark = new();
    public List<Sprite> FemaleEyesLightClosed = new(), FemaleEyesMediumClosed = new(), FemaleEyesDarkClosed = new();
    public List<Sprite> FemaleNeckLight = new(), FemaleNeckMedium = new(), FemaleNeckDark = new();
    public List<Sprite> FemaleShirtHands = new();
    public List<Sprite> FemaleArmLightFront = new(), FemaleArmMediumFront = new(), FemaleArmDarkFront = new();
    public List<Sprite> FemaleArmLightBehind = new(), FemaleArmMediumBehind = new(), FemaleArmDarkBehind = new();
    public List<Sprite> FemaleBackpack = new(), FemaleWallet = new();
    public List<Sprite> FemaleLegsCloseTogetherLight = new(), FemaleLegsCloseTogetherMedium = new();
    public List<Sprite> FemaleLegsNotTogetherLight = new(), FemaleLegsNotTogetherDark = new();
    public List<Sprite> FemaleBootsCloseTogheter = new(), FemaleBootsNotCloseTogheter = new();

    /// <summary>The tone drawn at the last build: 0 light, 1 dark for boys; 0 light, 1 medium, 2 dark for girls.</summary>
    public int tone;
    /// <summary>Whether the last girl built stands with her legs together.</summary>
    public bool legsTogether;

    /// <summary>
    /// Keeps Start from redrawing a look that an earlier ConstructClient call already made.
    /// </summary>
    private bool _built;

    protected override void Start()
    {
        if (!_built) ConstructClient((int)(isMale ? clientGenre.Male : clientGenre.Female));
    }

    public void ConstructClient(int clientType)
    {
        _built = true;
        // Any value other than 0 builds a girl.
        if (clientType == (int)clientGenre.Male) BuildMale();
        else BuildFemale();
    }

    private void BuildMale()
    {
        tone = GameRandom.Range(0, 2);
        bool light = tone == 0;
        // One index serves both pack and straps. The upper bound is exclusive, and At rejects an
        // index that does not fit its list.
        int b = GameRandom.Range(0, MaleBackpack.Count);
        Set(Part("Head"), First(light ? MaleHeadLight : MaleHeadDark));
        Set(Part("Head", "Hair"), Any(MaleHair));
        Set(Part("Head", "EyesOpen"), First(light ? MaleEyesLightOpen : MaleEyesDarkOpen));
        Set(Part("Head", "EyesClosed"), First(light ? MaleEyesLightClosed : MaleEyesDarkClosed));
        Set(Part("Head", "Neck"), First(light ? MaleNeckLight : MaleNeckDark));
        if (Part("Head", "Glasses") is { } glasses)
        {
            bool show = GameRandom.value <= 0.8f;
            // Set in both cases, so a rebuild can bring back glasses that an earlier draw hid.
            glasses.gameObject.SetActive(show);
            if (show) Set(glasses, Any(MaleGlasses));
        }
        Set(Part("Body"), Any(MaleShirt));
        Set(Part("Body", "Hands"), First(light ? MaleArmLightFront : MaleArmDarkFront));
        if (Part("Body", "Backpack") is { } pack)
        {
            Set(pack, At(MaleBackpack, b));
            Set(pack, At(MaleBackpackStraps, b), 1);
        }
        Set(Part("Body", "Pants"), Any(MalePants));
        if (Part("Body", "Legs") is { } legs)
        {
            Set(legs, First(light ? MaleLegsLight : MaleLegsDark));
            // Index 1 is the boots' renderer; index 0 took the bare legs just above.
            Set(legs, Any(MaleBoots), 1);
        }
    }

    private void BuildFemale()
    {
        tone = GameRandom.Range(0, 3);
        // A tone without head sprites falls back to the other non-light tone, then to light. With
        // no medium heads but some dark ones, a draw of 1 becomes 2, so dark comes up for two
        // draws in three. Only the head lists are checked; another part whose list for that tone
        // is empty keeps the template's sprite.
        if (tone == 1 && FemaleHeadMedium.Count == 0) tone = FemaleHeadDark.Count > 0 ? 2 : 0;
        else if (tone == 2 && FemaleHeadDark.Count == 0) tone = FemaleHeadMedium.Count > 0 ? 1 : 0;
        int b = GameRandom.Range(0, FemaleBackpack.Count);
        int u = GameRandom.Range(0, 2);
        // Chooses among the first three hairstyles whatever the list length; entries from index 3
        // on are not drawn.
        int h = GameRandom.Range(0, 3);
        Set(Part("Head"), First(ByTone(FemaleHeadLight, FemaleHeadMedium, FemaleHeadDark)));
        if (Part("Head", "Hair") is { } hair)
        {
            Set(hair, At(FemaleHairFront, h));
            Set(hair, At(FemaleHairBehind, h), 1);
        }
        Set(Part("Head", "EyesOpen"), First(ByTone(FemaleEyesLight, FemaleEyesMedium, FemaleEyesDark)));
        Set(Part("Head", "EyesClosed"), First(ByTone(FemaleEyesLightClosed, FemaleEyesMediumClosed, FemaleEyesDarkClosed)));
        Set(Part("Head", "Neck"), First(ByTone(FemaleNeckLight, FemaleNeckMedium, FemaleNeckDark)));
        Set(Part("Body"), Any(FemaleShirtHands));
        var front = First(ByTone(FemaleArmLightFront, FemaleArmMediumFront, FemaleArmDarkFront));
        // Each branch activates its own accessory part and leaves the other branch's parts as the
        // template has them.
        if (!hasDifferentHands)
        {
            Set(Part("Body", "Hands"), front);
            if (Part("Body", "Backpack") is { } pack)
            {
                pack.gameObject.SetActive(true);
                Set(pack, At(FemaleBackpack, b));
            }
        }
        else if (Part("Body", "Hands2Piece") is { } two)
        {
            two.gameObject.SetActive(true);
            Set(two, front);
            Set(two, First(ByTone(FemaleArmLightBehind, FemaleArmMediumBehind, FemaleArmDarkBehind)), 1);
            // Reuses b, which was drawn from the backpack count; if it lies past the end of the
            // wallets, the template's wallet stays.
            Set(two, At(FemaleWallet, b), 2);
        }
        // Medium always stands with legs together and dark always apart, matching the leg lists
        // that exist; light has both poses and u decides between them evenly.
        legsTogether = tone == 1 || (tone == 0 && u == 0);
        if (Part("Body", "Legs") is { } legs)
        {
            if (legsTogether)
            {
                Set(legs, First(tone == 1 ? FemaleLegsCloseTogetherMedium : FemaleLegsCloseTogetherLight));
                Set(legs, Any(FemaleBootsCloseTogheter), 1);
            }
            else
            {
                Set(legs, First(tone == 2 ? FemaleLegsNotTogetherDark : FemaleLegsNotTogetherLight));
                Set(legs, Any(FemaleBootsNotCloseTogheter), 1);
            }
        }
    }

    private List<Sprite> ByTone(List<Sprite> light, List<Sprite> medium, List<Sprite> dark) => tone switch { 1 => medium, 2 => dark, _ => light };

    /// <summary>
    /// Looks one or two levels down; a missing top part gives null without searching for the child.
    /// </summary>
    private Transform? Part(string name, string? child = null)
    {
        var top = Direct(transform, name);
        return child is null || top is null ? top : Direct(top, child);
    }

    private static Transform? Direct(Transform parent, string name)
    {
        // Checks immediate children only, and the first one with the name wins.
        for (int i = 0; i < parent.childCount; i++)
            if (parent.GetChild(i).name == name) return parent.GetChild(i);
        return null;
    }

    private static Sprite? First(List<Sprite> list) => list.Count > 0 ? list[0] : null;
    private static Sprite? Any(List<Sprite> list) => list.Count > 0 ? list[GameRandom.Range(0, list.Count)] : null;
    /// <summary>
    /// The range check lets paired lists differ in length: the shorter one yields null and its
    /// renderer is left alone.
    /// </summary>
    private static Sprite? At(List<Sprite> list, int i) => i >= 0 && i < list.Count ? list[i] : null;

    /// <summary>Sets the <paramref name="nth"/> sprite renderer of the part's hierarchy (0 its own); nothing when either is missing.</summary>
    private static void Set(Transform? part, Sprite? sprite, int nth = 0)
    {
        if (part is null || sprite is null) return;
        // The index follows the order of this list, so inserting a renderer ahead of the boots
        // under "Legs" would make index 1 hit the new one.
        var renderers = part.gameObject.GetComponentsInChildren<SpriteRenderer>(true);
        if (nth < renderers.Count) renderers[nth].sprite = sprite;
    }
}
