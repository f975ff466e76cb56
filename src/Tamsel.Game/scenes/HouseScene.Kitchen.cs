/*
 * Sets up feeding in the kitchen in two halves that must line up: world sprites around PlateAt,
 * and canvas buttons placed over the same spot through FoodManager.UiPixelsPerUnit. BuildKitchen
 * creates the FoodManager, stores it on the house, builds the sprites with WorldSprite and then
 * calls BuildKitchenButtons. It reads the house's Tamsel, mouth collider, table shadow and context
 * panels, so those must be set beforehand. BuildPhone takes a FoodManager too, and its delivery
 * page reads the FoodInventory filled here.
 */
using System.Numerics;
using Tamsel.Art;
using Tamsel.Core.UI;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.House.Care;

namespace Tamsel.Scenes;

// The kitchen's plate and feeding: the plate on the table with the food to drag (world objects that
// show with the kitchen's table shadow, so only in the kitchen), the arrows, the count and the
// add-food button among the kitchen's own buttons, and the thought bubble beside the character.
public static partial class HouseScene
{
    /// <summary>Where the plate stands on the kitchen table, right of the character, in world units.</summary>
    public static readonly Vector2 PlateAt = new(1.75f, -2.5f);
    /// <summary>Where the food rests on the plate.</summary>
    public static readonly Vector2 FoodAt = new(1.75f, -2.1f);
    public const string FoodLayer = "Foreground";

    private static FoodManager BuildKitchen(HouseManager house)
    {
        var manager = new GameObject("FoodManager").AddComponent<FoodManager>();
        house.FoodManager = manager;
        manager.FoodInventory = FoodItems.Inventory();
        manager.CoinsSprite = HouseUiArt.Coin;
        manager.CandySprite = HouseUiArt.Candy;
        // The older list only arms the eating hint; the add-food button is left to stay in the kitchen.
        manager.foodInventory.Add(new FoodItem { name = "Food", qty = 1 });

        // Without a table shadow the holder is null, so the plate, food and bubble become scene
        // roots and do not hide along with the table.
        var holder = house.KitchenTableShadow != null ? house.KitchenTableShadow.transform : null;
        var plate = new GameObject("Plate", holder).transform;
        plate.position = new Vector3(PlateAt, 0f);
        manager.Plate = plate;
        WorldSprite(plate, "PlateDish", Vector2.Zero, PhoneArt.Plate, 10);
        WorldSprite(plate, "FoodSpot", new Vector2(0, 0.05f), HouseUiArt.Sparkle, 11, 0.6f).color = Palette.White.WithAlpha(0.7f);
        // BuildKitchenButtons repeats the (0.66, 0.95) offset for the count text; change both or
        // the number leaves its bubble. Sorting orders stack dish 10, sparkle 11, food 13, then
        // bubble and sign at 14.
        WorldSprite(plate, "CountBubble", new Vector2(0.66f, 0.95f), PhoneArt.CountBubble, 14, 0.62f);
        WorldSprite(plate, "EmptySign", new Vector2(0, 0.5f), PhoneArt.EmptySign, 14, 0.6f);

        var food = WorldSprite(holder, "FoodImage", FoodAt, null, 13);
        // WorldSprite sets a local position; this resets it in world space, so an offset on the
        // table shadow cannot shift the food off the plate.
        food.transform.position = new Vector3(FoodAt, 0f);
        var box = food.gameObject.AddComponent<BoxCollider2D>();
        box.size = new Vector2(1.05f, 1.05f);
        box.isTrigger = true;
        var drag = food.gameObject.AddComponent<FoodDrag>();
        drag.boxcollidermouth = house.mouthTamselCollider;
        manager.FoodImage = food;

        var bubble = WorldSprite(holder, "FoodHint", new Vector2(1.1f, 1.35f), PhoneArt.ThoughtBubble, 20);
        bubble.transform.position = new Vector3(1.1f, 1.35f, 0f);
        var inBubble = WorldSprite(bubble.transform, "FoodHintPicture", new Vector2(0.08f, 0.1f), null, 21, 0.7f);
        drag.hintFoodTamsel = bubble.gameObject;
        drag.foodHintTamsel = inBubble;
        // The picture is a child of the bubble, so switching the bubble off hides both.
        bubble.gameObject.SetActive(false);

        var rig = house.Tamsel.transform;
        // A rig without one of these objects, or an object without a SpriteRenderer, leaves that
        // field null and the build goes on.
        manager.juicebox = rig.FindDeep("JuiceBox")?.gameObject.GetComponent<SpriteRenderer>();
        manager.juicebottle = rig.FindDeep("JuiceBottle")?.gameObject.GetComponent<SpriteRenderer>();
        manager.juicecup = rig.FindDeep("JuiceCup")?.gameObject.GetComponent<SpriteRenderer>();
        manager.foodInHand = rig.FindDeep("FoodInHand")?.gameObject.GetComponent<SpriteRenderer>();
        manager.lollipop = rig.FindDeep("Lollipop")?.gameObject.GetComponent<SpriteRenderer>();

        BuildKitchenButtons(house, manager);
        return manager;
    }

    private static void BuildKitchenButtons(HouseManager house, FoodManager manager)
    {
        // The kitchen is the second context panel, child 1. With fewer than two children the
        // buttons are skipped and Arrows and FoodQunatityText are not assigned, though
        // BuildKitchen still returns the manager.
        if (house.InterfaceContext == null || house.InterfaceContext.transform.childCount < 2) return;
        var kitchen = house.InterfaceContext.transform.GetChild(1);
        var plateUi = PlateAt * FoodManager.UiPixelsPerUnit;

        var arrows = UiBuilder.Rect(kitchen, "Arrows", Vector2.Zero, new Vector2(10, 10));
        var left = RoundButton(arrows, "ArrowLeft", plateUi + new Vector2(-190, 40), 124, PhoneArt.ArrowLeft, () => manager.OnArrowsButtonClicked(false));
        var right = RoundButton(arrows, "ArrowRight", plateUi + new Vector2(190, 40), 124, PhoneArt.ArrowRight, () => manager.OnArrowsButtonClicked(true));
        foreach (var b in new[] { left, right })
        {
            // The colours are read, changed and assigned back, so the change reaches the button
            // even when colors hands out a copy. A disabled arrow drops to 35% opacity.
            var colours = b.colors;
            colours.disabledColor = Color.white.WithAlpha(0.35f);
            b.colors = colours;
        }
        manager.Arrows = arrows;

        // Comes to (2.41, -1.55) in world units before scaling, which is where CountBubble sits
        // beside an unscaled plate.
        var count = (PlateAt + new Vector2(0.66f, 0.95f)) * FoodManager.UiPixelsPerUnit;
        manager.FoodQunatityText = UiBuilder.Text(kitchen, "FoodQunatityText", count + new Vector2(0, 2), new Vector2(90, 60), "", 40, Color.white);
        manager.FoodQunatityText.raycastTarget = false;

        RoundButton(kitchen, "AddFoodButton", new Vector2(-370, ContextY), 210, PhoneArt.AddFood, manager.OnAddFoodButtonClicked);
    }

    private static SpriteRenderer WorldSprite(Transform? parent, string name, Vector2 local, Sprite? sprite, int order, float scale = 1f)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(local, 0f);
        go.transform.localScale = new Vector3(scale, scale, 1f);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.sortingLayerName = FoodLayer;
        sr.sortingOrder = order;
        return sr;
    }
}
