/*
 * Builds the restaurant's shop in world space and sets out how a client is put together. BuildShop
 * runs before the manager exists and returns the spawner, which the manager and the interface are
 * then given. ClientTemplates builds nothing itself: its prefabs hold calls to Client, which runs
 * when one is instantiated. Client hangs sprites on one another through Part, loads the design's
 * choices through FillLooks, and leaves the bubble, play button and idle animator off.
 */
using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.Minigames.Pizza;
using A = Tamsel.Art.PizzaClientArt;

namespace Tamsel.Scenes;

// The shop: the kitchen wall, the counter, the queue's spawner and the client templates.
public static partial class PizzaGameScene
{
    /// <summary>Where the queue's spawner stands: the first client is one step to its right.</summary>
    public static readonly Vector2 SpawnerAt = new(-4.0f, -2.0f);
    /// <summary>The height of the counter's top.</summary>
    public const float CounterTop = -3.45f;

    private static ClientSpawner BuildShop(Transform shop, PizzaContent content)
    {
        Place("ShopWall", shop, PizzaKitchenArt.Shop, Vector2.Zero, "Background", 0);
        // Works from the counter's top to the position Place needs: 280 px down and 40 px back up
        // at 150 px to the unit, so -3.45 - 1.867 + 0.267 = -5.05.
        Place("Counter", shop, PizzaKitchenArt.Counter, new Vector2(0, CounterTop - 560 / 2f / PixelsPerUnit + 40 / PixelsPerUnit), "Foreground", 0);

        // The spawner has no parent, so hiding the shop object does not hide it; BuildMain lists
        // it separately in objectsToDisable.
        var go = new GameObject("ClientSpawner");
        go.transform.localPosition = new Vector3(SpawnerAt, 0);
        var spawner = go.AddComponent<ClientSpawner>();
        spawner.defaultMaxClients = content.defaultMaxClients;
        spawner.ingredientMultiplierMaxValue = content.ingredientMultiplierMaxValue;
        return spawner;
    }

    // ---- client templates ----------------------------------------------------------------------

    /// <summary>The three client templates: a boy with a backpack, a girl with a backpack, a girl with a wallet.</summary>
    private static List<Prefab> ClientTemplates(Prefab icon) => new()
    {
        new Prefab("ClientBoy", parent => Client(parent, icon, male: true, wallet: false)),
        new Prefab("ClientGirl", parent => Client(parent, icon, male: false, wallet: false)),
        new Prefab("ClientGirlWallet", parent => Client(parent, icon, male: false, wallet: true)),
    };

    // Sorting orders inside a client, back to front.
    private const int OBackpack = 1, OHairBehind = 2, OLegs = 3, OBoots = 4, OPants = 5, ONeck = 5, OBody = 6, OStraps = 7,
        OHands = 8, OWallet = 9, OGrip = 10, OHead = 11, OEyes = 12, OEyesClosed = 13, OGlasses = 14, OHair = 15, OBubble = 30;

    /// <summary>
    /// Assembles one client and returns its root; a null parent leaves it at the top of the scene.
    /// The two girl templates differ in the root's name, in hasDifferentHands and in whether Hands
    /// starts active. The sprites set here are starting looks, and FillLooks adds the variants.
    /// </summary>
    private static GameObject Client(Transform? parent, Prefab icon, bool male, bool wallet)
    {
        var root = new GameObject(male ? "ClientBoy" : wallet ? "ClientGirlWallet" : "ClientGirl", parent);
        var design = root.AddComponent<ClientRandomDesign>();
        design.isMale = male;
        design.hasDifferentHands = wallet;
        FillLooks(design);

        // Clothes, arms and legs hang on Body and their offsets add up: a boy's boots are centred
        // at 1.02 - 0.72 - 0.36 = -0.06, close to the root's origin. They follow the idle clip's
        // stretch of Body, while Head hangs on the root and has its own rise.
        var body = Part("Body", root.transform, new Vector2(0, 1.02f), male ? A.Shirt(0, 0) : A.ShirtHands(0, 0), OBody);
        if (male)
        {
            Part("Hands", body, new Vector2(0, -0.05f), A.ArmsFront(0), OHands);
            var pack = Part("Backpack", body, new Vector2(0, 0.1f), A.Backpack(0), OBackpack);
            // Straps go off together with the pack, being its child, yet order 7 draws them over
            // the shirt at 6 while the pack stays behind it at 1.
            Part("Straps", pack, new Vector2(0, -0.06f), A.BackpackStraps(0), OStraps);
            Part("Pants", body, new Vector2(0, -0.45f), A.Pants(0), OPants);
            var legs = Part("Legs", body, new Vector2(0, -0.72f), A.Legs(0, false), OLegs);
            Part("Boots", legs, new Vector2(0, -0.36f), A.Boots(0, false), OBoots);
        }
        else
        {
            Part("Hands", body, new Vector2(0, -0.02f), A.ArmsFront(0), OHands).gameObject.SetActive(!wallet);
            var pack = Part("Backpack", body, new Vector2(0, 0.12f), A.Backpack(1), OBackpack);
            pack.gameObject.SetActive(false);
            var two = Part("Hands2Piece", body, new Vector2(0, -0.02f), A.ArmsFront(0), OHands);
            two.gameObject.SetActive(false);
            // Grip and Wallet belong to Hands2Piece, so one switch covers all three. Orders 8, 9
            // and 10 put the wallet over the arms and the grip over the wallet.
            Part("Grip", two, new Vector2(0.55f, -0.28f), A.ArmBehind(0), OGrip);
            Part("Wallet", two, new Vector2(0.55f, -0.5f), A.Wallet(0), OWallet);
            var legs = Part("Legs", body, new Vector2(0, -0.78f), A.LegsTogether(0), OLegs);
            Part("Boots", legs, new Vector2(0, -0.36f), A.Boots(0, false, true), OBoots);
        }

        // The idle clip finds Body, Head and Head/EyesClosed by name and writes Head's y outright,
        // from 2.0 to 2.04 and back. Renaming a part or moving the head needs the same change
        // there.
        var head = Part("Head", root.transform, new Vector2(0, 2.0f), A.Head(0, !male), OHead);
        var hair = Part("Hair", head, male ? new Vector2(0, 0.3f) : new Vector2(0, 0.16f), male ? A.MaleHair(0, 0) : A.FemaleHairFront(0), OHair);
        if (!male) Part("HairBehind", hair, new Vector2(0, -0.2f), A.FemaleHairBehind(0), OHairBehind);
        Part("EyesOpen", head, new Vector2(0, 0.0f), A.EyesOpen(0), OEyes);
        // Closed eyes lie over the open ones, order 13 against 12, so a blink switches just this
        // object, from 2.7 s to 2.85 s of the 3.2 s loop.
        Part("EyesClosed", head, new Vector2(0, 0.0f), A.EyesClosed(0), OEyesClosed).gameObject.SetActive(false);
        Part("Neck", head, new Vector2(0, -0.5f), A.Neck(0), ONeck);
        if (male) Part("Glasses", head, new Vector2(0, 0.0f), A.Glasses(0), OGlasses);

        var request = root.AddComponent<ClientRequest>();
        request.ingredientObject = icon;
        // The bubble and the play button show only on the first client.
        var bubble = new GameObject(ClientRequest.BubbleName, root.transform);
        bubble.transform.localPosition = new Vector3(0.9f, 3.45f, 0);
        var cloud = bubble.AddComponent<SpriteRenderer>();
        cloud.sprite = A.Bubble;
        cloud.sortingLayerName = "Furniture";
        // Order 30 is above the highest client part, 15, on the same layer, so the bubble also
        // covers neighbours in the queue.
        cloud.sortingOrder = OBubble;
        var holder = new GameObject("Ingredients", bubble.transform);
        holder.transform.localPosition = new Vector3(0, 0.12f, 0);
        request.ingredientsHolder = holder.transform;
        request.recipeItemsCanvas = bubble;
        bubble.SetActive(false);

        var play = new GameObject("PlayButton", root.transform);
        play.transform.localPosition = new Vector3(0.95f, 0.55f, 0);
        // The pulse below starts and ends at this same 0.55 scale; changing one without the other
        // makes the button jump when the animator starts.
        play.transform.localScale = new Vector3(0.55f, 0.55f, 1);
        var pr = play.AddComponent<SpriteRenderer>();
        pr.sprite = A.PlayButton;
        pr.sortingLayerName = "Foreground";
        pr.sortingOrder = 20;
        play.AddComponent<CircleCollider2D>().radius = 1.0f;
        play.AddComponent<DetectClickOnObj>();
        Loop(play, "PlayPulse", 1.2f, Track.Scale("",
            new Vector3Key(0f, new Vector3(0.55f, 0.55f, 1f), KeyInterpolation.Smooth),
            new Vector3Key(0.6f, new Vector3(0.62f, 0.62f, 1f), KeyInterpolation.Smooth),
            new Vector3Key(1.2f, new Vector3(0.55f, 0.55f, 1f), KeyInterpolation.Smooth)));
        request.playBtn = play;
        play.SetActive(false);

        var tap = root.AddComponent<BoxCollider2D>();
        // The tap box reaches from 1.3 - 1.35 = -0.05 up to 2.65, and 0.65 to either side of the
        // client.
        tap.offset = new Vector2(0, 1.3f);
        tap.size = new Vector2(1.3f, 2.7f);

        // Idle: a gentle sway and a blink; the spawner starts each client's at its own moment.
        var idle = Loop(root, "ClientIdle", 3.2f,
            Track.ScaleY("Body", (0f, 1f), (1.6f, 1.03f), (3.2f, 1f)),
            Track.PositionY("Head", (0f, 2.0f), (1.6f, 2.04f), (3.2f, 2.0f)),
            Track.Active("Head/EyesClosed", (0f, false), (2.7f, true), (2.85f, false)));
        idle.enabled = false;
        return root;
    }

    /// <summary>
    /// Parts share the Furniture layer, so the order constants decide what covers what, whatever
    /// the nesting. The returned transform lets further parts hang on this one.
    /// </summary>
    private static Transform Part(string name, Transform parent, Vector2 at, Sprite sprite, int order)
    {
        var r = Place(name, parent, sprite, at, "Furniture", order);
        return r.transform;
    }

    /// <summary>
    /// Loads both the male and the female lists, whatever the client is. Skin sprites take the tone
    /// as an index: 0 light, 1 medium, 2 dark, and the boys have no medium. Front and behind hair,
    /// and the boys' packs and straps, correspond by index, so add to both lists of a pair
    /// together.
    /// </summary>
    private static void FillLooks(ClientRandomDesign d)
    {
        // Keeps the 8 of 16 pairs whose sum is even: styles 0 and 2 get colours 0 and 2, styles 1
        // and 3 get colours 1 and 3.
        for (int style = 0; style < 4; style++)
            for (int c = 0; c < 4; c++)
                if ((style + c) % 2 == 0) d.MaleHair.Add(A.MaleHair(style, c));
        d.MaleHeadLight.Add(A.Head(0, false)); d.MaleHeadDark.Add(A.Head(2, false));
        d.MaleEyesLightOpen.Add(A.EyesOpen(0)); d.MaleEyesDarkOpen.Add(A.EyesOpen(2));
        d.MaleEyesLightClosed.Add(A.EyesClosed(0)); d.MaleEyesDarkClosed.Add(A.EyesClosed(2));
        d.MaleNeckLight.Add(A.Neck(0)); d.MaleNeckDark.Add(A.Neck(2));
        d.MaleGlasses.Add(A.Glasses(0)); d.MaleGlasses.Add(A.Glasses(1));
        for (int c = 0; c < A.Clothes.Length; c++) d.MaleShirt.Add(A.Shirt(c, c % 3));
        d.MaleArmLightFront.Add(A.ArmsFront(0)); d.MaleArmDarkFront.Add(A.ArmsFront(2));
        for (int c = 0; c < 4; c++) { d.MaleBackpack.Add(A.Backpack(c + 1)); d.MaleBackpackStraps.Add(A.BackpackStraps(c + 1)); }
        for (int c = 0; c < 3; c++) d.MalePants.Add(A.Pants(c));
        d.MaleLegsLight.Add(A.Legs(0, false)); d.MaleLegsDark.Add(A.Legs(2, false));
        for (int c = 0; c < A.Clothes.Length; c++) d.MaleBoots.Add(A.Boots(c, false));

        d.FemaleHeadLight.Add(A.Head(0, true)); d.FemaleHeadMedium.Add(A.Head(1, true)); d.FemaleHeadDark.Add(A.Head(2, true));
        for (int h = 0; h < 3; h++) { d.FemaleHairFront.Add(A.FemaleHairFront(h)); d.FemaleHairBehind.Add(A.FemaleHairBehind(h)); }
        d.FemaleEyesLight.Add(A.EyesOpen(0)); d.FemaleEyesMedium.Add(A.EyesOpen(1)); d.FemaleEyesDark.Add(A.EyesOpen(2));
        d.FemaleEyesLightClosed.Add(A.EyesClosed(0)); d.FemaleEyesMediumClosed.Add(A.EyesClosed(1)); d.FemaleEyesDarkClosed.Add(A.EyesClosed(2));
        d.FemaleNeckLight.Add(A.Neck(0)); d.FemaleNeckMedium.Add(A.Neck(1)); d.FemaleNeckDark.Add(A.Neck(2));
        // The clothes index is shifted by one and wraps at the end, but c % 3 is not shifted.
        // Clothes 1 therefore comes with 0 here and with 1 in MaleShirt.
        for (int c = 0; c < A.Clothes.Length; c++) d.FemaleShirtHands.Add(A.ShirtHands((c + 1) % A.Clothes.Length, c % 3));
        d.FemaleArmLightFront.Add(A.ArmsFront(0)); d.FemaleArmMediumFront.Add(A.ArmsFront(1)); d.FemaleArmDarkFront.Add(A.ArmsFront(2));
        d.FemaleArmLightBehind.Add(A.ArmBehind(0)); d.FemaleArmMediumBehind.Add(A.ArmBehind(1)); d.FemaleArmDarkBehind.Add(A.ArmBehind(2));
        for (int c = 0; c < 4; c++) { d.FemaleBackpack.Add(A.Backpack(c + 2)); d.FemaleWallet.Add(A.Wallet(c + 1)); }
        // Close-together legs come in light and medium, parted legs in light and dark, so the
        // light tone alone has both stances.
        d.FemaleLegsCloseTogetherLight.Add(A.LegsTogether(0)); d.FemaleLegsCloseTogetherMedium.Add(A.LegsTogether(1));
        d.FemaleLegsNotTogetherLight.Add(A.Legs(0, true)); d.FemaleLegsNotTogetherDark.Add(A.Legs(2, true));
        for (int c = 0; c < A.Clothes.Length; c++) { d.FemaleBootsCloseTogheter.Add(A.Boots(c, false, true)); d.FemaleBootsNotCloseTogheter.Add(A.Boots(c, true)); }
    }
}
