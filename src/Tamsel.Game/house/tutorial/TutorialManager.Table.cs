using Needs.Manager;
using Save.Manager;
using Tamsel.Engine;

namespace Tamsel.House;

// The restore by checkpoint: needs, bars, what hides and shows, the room and each step's extras.
public partial class TutorialManager
{
    /// <summary>The needs each step sets (sleep, teeth, food, play): 100 raises by 100, 0 lowers by 100, null leaves it.</summary>
    private static readonly float?[][] StepNeeds =
    {
        new float?[] { 0, 0, 0, 0 },
        new float?[] { 100, 100, 0, 0 },
        new float?[] { 100, 100, 100, 0 },
        new float?[] { 100, 100, 100, null },
        new float?[] { 100, 100, 100, null },
    };

    /// <summary>What the bars show at each step, whatever the needs hold.</summary>
    private static readonly float[][] StepBars =
    {
        new float[] { 0, 0, 0, 0 },
        new float[] { 100, 100, 0, 0 },
        new float[] { 100, 100, 100, 0 },
        new float[] { 100, 100, 100, 0 },
        new float[] { 100, 100, 100, 20 },
    };

    /// <summary>Where each step starts: bedroom, kitchen, kitchen, living room, bedroom.</summary>
    public static readonly int[] StepRoom = { 0, 2, 2, 3, 0 };

    partial void RestoreTable(SaveManager save, CheckPoints step)
    {
        int s = (int)step;
        var data = save.PlayerDataScript;
        for (int i = 0; i < 4; i++)
        {
            var v = StepNeeds[s][i];
            if (v == 100f) save.SaveNeedsValue(true, i, 100f);
            else if (v == 0f) save.SaveNeedsValue(false, i, 100f);
            else save.SaveNeedsValue(true, i, 0f); // left as saved; the write still happens
        }
        // Every start at the decoration checkpoint adds 20 to play (capped at 100).
        if (step == CheckPoints.Checkpoint4) save.SaveNeedsValue(true, 3, 20f);
        ShowBars(StepBars[s]);

        HideTopBar();
        var house = HouseManager.Instance;
        if (house != null)
        {
            // The step's room is entered as a room button enters it (the kitchen's table and plate, the
            // living room's buttons), before the table below hides and shows its own objects.
            house.activeRoom = StepRoom[s];
            house.EnterRoom(StepRoom[s]);
        }
        switch (step)
        {
            case CheckPoints.None:
                Hide(BathroomNeedObj, KitchenNeedObj, LivingNeedObj, MainLivingObj, First(Living), UILivingRoom, PuppyObj);
                Reveal(MainBedroomObj, First(Bedroom), BedRoomNeedObj);
                EmptyOutfits(data);
                break;
            case CheckPoints.Checkpoint1:
                Hide(LivingNeedObj, MainLivingObj, MainBedroomObj, UILivingRoom, FoodPuppyBowl, PuppyObj);
                Reveal(MainKitchenObj, First(Kitchen), KitchenNeedObj, UIKitchenRoom);
                StarterFood(save);
                Care.FoodManager.instance?.UpdateFoodPlate();
                Interactable(BedRoomNeedObj, false);
                Interactable(BathroomNeedObj, false);
                break;
            case CheckPoints.Checkpoint2:
                Hide(LivingNeedObj, MainLivingObj, MainBedroomObj, UILivingRoom);
                Reveal(MainKitchenObj, First(Kitchen), KitchenNeedObj, UIKitchenRoom, FoodPuppyBowl, hintPuppy, PuppyObj);
                Care.FoodManager.instance?.UpdateFoodPlate();
                Interactable(BedRoomNeedObj, false);
                Interactable(BathroomNeedObj, false);
                if (house?.puppyMainObj is { } puppy)
                {
                    var p = puppy.transform.position;
                    puppy.transform.position = new System.Numerics.Vector3(0f, p.Y, p.Z);
                    ExecuteMethodAfterSec(0.1f, () =>
                    {
                        if (puppy != null) puppy.GetComponent<Animator>()?.Play("JumpOnTablePuppy_Anim", 0, 0f);
                    });
                }
                break;
            case CheckPoints.Checkpoint3:
                Hide(LivingNeedObj, MainLivingObj, MainBedroomObj, UILivingRoom, LivingNeedExtraObj, PopItHorsyObj);
                Reveal(MainLivingObj, First(Living), LivingNeedObj, PhoneObj, hintPhoneIcon, UILivingRoom);
                EmptyOutfits(data);
                FreezeApps("Dressup");
                Interactable(BedRoomNeedObj, false);
                Interactable(BathroomNeedObj, false);
                Interactable(KitchenNeedObj, false);
                break;
            case CheckPoints.Checkpoint4:
                Hide(LivingNeedObj, MainLivingObj, MainBedroomObj, UILivingRoom, LivingNeedExtraObj, PopItHorsyObj);
                Reveal(MainBedroomObj, First(Bedroom), LivingNeedObj, PhoneObj, hintPhoneIcon);
                FreezeApps("Decoration");
                Interactable(BedRoomNeedObj, false);
                Interactable(BathroomNeedObj, false);
                Interactable(KitchenNeedObj, false);
                break;
        }
        if (step == CheckPoints.None) FirstNight(save);
    }

    private void ShowBars(float[] values)
    {
        var house = HouseManager.Instance;
        var clock = NeedsManager.Instance;
        if (house == null || clock == null) return;
        for (int i = 0; i < 4 && i < house.NeedsImage.Length && i < house.NeedsPrecentageTexts.Length; i++)
            clock.UpdateNeedsImage(house.NeedsImage[i], house.NeedsPrecentageTexts[i], values[i]);
    }

    private void HideTopBar() => Hide(GiftObj, PhoneObj, AdObj, CurrencyObj, LevelObj, HouseObj);

    private static void Hide(params GameObject?[] objects)
    {
        foreach (var o in objects) Show(o, false);
    }

    private static void Reveal(params GameObject?[] objects)
    {
        foreach (var o in objects) Show(o, true);
    }

    private static GameObject? First(GameObject?[] themes) => themes.Length > 0 ? themes[0] : null;

    /// <summary>
    /// The outfits owned are emptied for the tutorial's dress-up. The tutorial relies on it: the dress-up
    /// opens with its arrows and categories locked until the first purchase, so the outfit the character
    /// wears (0) must show as one to buy, or the child could neither browse nor buy. Buying it gives it back.
    /// </summary>
    private static void EmptyOutfits(Save.Data.PlayerData data) => data.Clothes.Clear();

    /// <summary>The starter food: Fruits slot 0 to 3, Cake slot 1 to 1, Juice slot 0 to 2 (set, then one added, each written).</summary>
    private static void StarterFood(SaveManager save)
    {
        var food = save.PlayerDataScript.SaveFood;
        if (food.Count < 3) return;
        food[0].foodQuantity[0] = 2;
        save.SaveFoodQunatityAdd(0, 0);
        food[1].foodQuantity[1] = 0;
        save.SaveFoodQunatityAdd(1, 1);
        food[2].foodQuantity[0] = 1;
        save.SaveFoodQunatityAdd(2, 0);
    }
}
