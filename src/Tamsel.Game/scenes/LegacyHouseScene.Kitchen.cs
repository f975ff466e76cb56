/*
 * Builds the feeding corner of the kitchen and hands its parts to one MoveItems component, which
 * keeps the references that feeding works on. BuildKitchen first fills the items database from
 * Starters, then makes the food object, the hint bubble and a head object, and wires them up last.
 * Starters and HeadClips both read rig.clips, so a food's clip and the head's matching meal have
 * the same length. The rig, gm.houseObject, gm.NeedsUI and gm's need lists must exist before the
 * build starts.
 */
using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.House.Care;
using Tamsel.Legacy;

namespace Tamsel.Scenes;

// The older kitchen: the food on the table beside the character, dragged to its mouth; the head's
// feeding clips (mouth shapes and the food held up to it) and the kept list of starter foods.
public static partial class LegacyHouseScene
{
    /// <summary>Starter foods of the older kitchen, by their names in the food file, offered last first.</summary>
    public static readonly string[] StarterFoods = ["Smoothie", "Banana", "Orange Juice", "Strawberry Pop", "Apple", "Cupcake", "Watermelon"];
    /// <summary>
    /// Measured from the kitchen's own transform. The hint bubble is placed from it too, at (1.25,
    /// -1.0), so moving this spot moves both.
    /// </summary>
    public static readonly Vector3 FoodSpot = new(2.15f, -2.7f, 0f);

    private static void BuildKitchen(GameManager gm, TamselRig rig)
    {
        // Starters is a lazy iterator: its lookups and clip assignments run only while the
        // sequence is being read.
        var db = ItemsDatabase.Ensure(Starters(rig));
        // Found by position, not by name: the house's third child, then that child's first.
        // Reordering the house's children would put the food in another room.
        var kitchen = gm.houseObject.transform.GetChild(2).GetChild(0);

        var item = new GameObject("FoodForFeeding", kitchen);
        // Kept inactive while it is put together and switched on as the last step, once MoveItems
        // has its fields.
        item.SetActive(false);
        item.transform.localPosition = FoodSpot;
        var picture = item.AddComponent<SpriteRenderer>();
        picture.sortingLayerName = "Foreground";
        picture.sortingOrder = 40;
        // The picture and the grab box start disabled, so activating the object at the end neither
        // draws the food nor makes it touchable yet.
        picture.enabled = false;
        var box = item.AddComponent<BoxCollider2D>();
        box.size = new Vector2(1.7f, 1.7f);
        box.enabled = false;
        var glow = Sprite(item.transform, "Plate", new Vector3(0, -0.55f, 0), LegacyKitchenArt.Plate, "Foreground", 39);
        glow.transform.localScale = new Vector3(1.3f, 1.3f, 1f);
        // A small trigger that travels with the food as its child. At 0.7 across it is much
        // narrower than the 1.7 grab box, so the food is easy to pick up while the zone passed on
        // as ObjectActionZone stays tight.
        var zone = new GameObject("ActionZone", item.transform);
        zone.transform.localPosition = new Vector3(0, 0.35f, 0);
        var zoneBox = zone.AddComponent<BoxCollider2D>();
        zoneBox.size = new Vector2(0.7f, 0.7f);
        zoneBox.isTrigger = true;
        LegacyAnimators.Attach(item, LegacyAnimators.Of("LegacyFoodItem", LegacyAnimators.Still("Idle"),
            new AnimationClip("ShowItemForFeeding", 0.4f).Add(Track.Scale("", (0f, new Vector3(0.2f)), (0.25f, new Vector3(1.15f)), (0.4f, Vector3.One)))));

        // The hint bubble over the food: a cream cloud with the food inside.
        var bubble = Sprite(kitchen, "HintBubble", FoodSpot + new Vector3(-0.9f, 1.7f, 0), LegacyKitchenArt.Bubble, "Foreground", 45);
        // Starts without a sprite. MoveItems receives this renderer as imageForHint, so the
        // picture can be set to suit the food.
        var inBubble = Sprite(bubble.transform, "Food", new Vector3(0, 0.08f, 0), null, "Foreground", 46);
        inBubble.transform.localScale = new Vector3(0.6f, 0.6f, 1f);
        LegacyAnimators.Attach(bubble.gameObject, LegacyAnimators.Of("LegacyHintBubble", LegacyAnimators.Still("Idle"),
            new AnimationClip("HintForEat", 1f, loop: true).Add(Track.Scale("", (0f, Vector3.One), (0.5f, new Vector3(1.08f)), (1f, Vector3.One)))));
        bubble.gameObject.SetActive(false);

        // Has no sprites of its own: its clips reach into the rig and change the mouth and the
        // held food there.
        var head = new GameObject("TamselHeadFeeding", rig.root.transform);
        var headAnimator = LegacyAnimators.Attach(head, HeadClips(rig));

        var move = item.AddComponent<MoveItems>();
        move._gameManager = gm;
        move.MouthZone = rig.mouthTamselCollider;
        move.ObjectActionZone = zoneBox;
        move.imageForDrink = rig.JuiceBox;
        move.imageForBottle = rig.JuiceBottle;
        move.imageForHint = inBubble;
        move.needKitchenFillImage = gm.needsValues[2];
        move.Tamsel = rig.animator;
        move.TamselHead = headAnimator;
        // Stays null when there are too few needs or the button has no Hint child. The count is
        // taken from showNeedsValues but the button from NeedsUI, so the two must keep the same
        // order.
        move.hintEntertainedNeeds = gm.showNeedsValues.Count > 3 ? NeedButton(gm, 3).transform.Find("Hint")?.gameObject : null;
        move.itemCollider = box;
        move.itemImage = picture;
        move.foodPurchased = db;
        item.SetActive(true);
    }

    private static GameObject NeedButton(GameManager gm, int k) => gm.NeedsUI.transform.GetChild(0).GetChild(k).gameObject;

    /// <summary>
    /// Looks up each starter by its exact name and sets its clip before handing it on. An unknown
    /// name falls back to the first food in the inventory, so the same food can come out twice; an
    /// empty inventory gives nothing.
    /// </summary>
    private static IEnumerable<ItemFood> Starters(TamselRig rig)
    {
        var all = FoodItems.Inventory().FoodCategory.SelectMany(c => c.Foods).ToList();
        foreach (var name in StarterFoods)
        {
            var f = all.FirstOrDefault(x => x.foodName == name) ?? all.FirstOrDefault();
            if (f == null) continue;
            // The clip follows the food's type; a type not listed here is drunk from the cup.
            f.animation = f.itemType switch
            {
                MoveItems.ItemTypes.ToEatFood => rig.clips.EatFood_anim,
                MoveItems.ItemTypes.ToEatLollipop => rig.clips.EatLollipop_anim,
                MoveItems.ItemTypes.ToDrinkJuiceBox => rig.clips.DrinkJuiceBox_anim,
                MoveItems.ItemTypes.ToDrinkJuiceBottle => rig.clips.DrinkJuiceBootle_anim,
                _ => rig.clips.DrinkJuiceCup_anim,
            };
            yield return f;
        }
    }

    /// <summary>The head's states: the mouth shut or open, and per kind of food the food held up to a chewing or sipping mouth.</summary>
    private static AnimatorController HeadClips(TamselRig rig)
    {
        Track Mouth(params (float, MouthShape)[] keys) =>
            Track.Discrete<MouthShape>("", (_, m) => rig.Mouth.sprite = TamselMouthArt.Get(m), keys);
        // Builds one meal: open mouth, a change every 0.3 seconds, then a smile 0.2 before the
        // end, with the held food hidden just ahead of it. For a length of 1.4 the keys are OpenO
        // at 0, between at 0.3, bite at 0.6, between at 0.9 and BigSmile at 1.2, and the food goes
        // at 1.15. A clip shorter than 0.6 gets no chewing keys.
        AnimationClip Meal(string name, SpriteRenderer held, float length, MouthShape bite, MouthShape between)
        {
            var keys = new List<(float, MouthShape)> { (0f, MouthShape.OpenO) };
            // The parity of the key count picks the shape, and the opening key makes the count odd
            // at first, so "between" comes before "bite". Stopping 0.3 short keeps the last chew
            // ahead of the smile.
            for (float t = 0.3f; t < length - 0.3f; t += 0.3f) keys.Add((t, keys.Count % 2 == 0 ? bite : between));
            keys.Add((length - 0.2f, MouthShape.BigSmile));
            return new AnimationClip(name, length)
                .Add(Mouth(keys.ToArray()))
                .Add(Track.Discrete<bool>("", (_, on) => held.gameObject.SetActive(on), (0f, true), (length - 0.25f, false)));
        }
        var c = rig.clips;
        return LegacyAnimators.Of("LegacyTamselHead",
            new AnimationClip("CloseMouth", 0.1f).Add(Mouth((0f, MouthShape.Smile))),
            new AnimationClip("OpenMouth", 0.1f).Add(Mouth((0f, MouthShape.OpenO))),
            Meal("EatFoodAnim", rig.FoodInHand, c.EatFood_anim.length, MouthShape.Chew, MouthShape.ChewOpen),
            Meal("EatLollipopAnim", rig.Lollipop, c.EatLollipop_anim.length, MouthShape.Lick, MouthShape.Chew),
            Meal("DrinkJuiceBoxAnim", rig.JuiceBox, c.DrinkJuiceBox_anim.length, MouthShape.Sip, MouthShape.Smile),
            Meal("DrinkJuiceCupAnim", rig.JuiceCup, c.DrinkJuiceCup_anim.length, MouthShape.Sip, MouthShape.Smile),
            Meal("DrinkJuiceBottleAnim", rig.JuiceBottle, c.DrinkJuiceBootle_anim.length, MouthShape.Sip, MouthShape.Smile));
    }
}
