using System.Numerics;
using Save.Data;
using Save.Manager;
using Tamsel.Engine;
using Tamsel.Game.Tests.House.Care;
using Tamsel.House;
using Tamsel.House.Care;
using static Tamsel.Game.Tests.House.Care.BathroomKit;

namespace Tamsel.Game.Tests.House.Tutorial;

/// <summary>
/// The first run's hands: a new game, the first night and its wake-up, the phone swiped open, and each
/// checkpoint played as a child plays it, from wherever the house stands at that checkpoint (reached on
/// the way or restored at a start), with what each must leave behind checked on the way.
/// </summary>
internal static class FirstRunKit
{
    private static TutorialManager T => TutorialManager.instance!;

    private static PlayerData Data => SaveManager.instance.PlayerDataScript;

    private static HouseManager House => HouseManager.Instance!;

    private static string Path(Transform? t)
    {
        var parts = new List<string>();
        for (; t != null; t = t.parent) parts.Add(t.name + (t.gameObject.activeSelf ? "" : "(off)"));
        return string.Join("<", parts);
    }

    public static bool Pressable(GameObject? go) => go != null && go.activeInHierarchy && go.GetComponent<Button>()!.interactable;

    /// <summary>The house opened on a store that holds no record at all, as on a new device.</summary>
    public static HouseManager NewGame(HeadlessHost h)
    {
        h.LoadScene(Tamsel.Scenes.HouseScene.Name);
        return HouseManager.Instance ?? throw new InvalidOperationException("the house did not wake");
    }

    /// <summary>The first night runs out, the clock rings and a tap on the curtains wakes the character.</summary>
    public static void WakeUp(HeadlessHost h)
    {
        h.RunSeconds(TutorialManager.NightWait + TutorialManager.NightFill + 0.5f);
        var curtain = T.curtains!.gameObject.GetComponentsInChildren<BoxCollider2D>()[0].gameObject;
        h.Tap(ScreenOf(At(curtain)));
        h.RunSeconds(3.5f);
    }

    /// <summary>Swipes the phone's lock screen away once the phone has popped up.</summary>
    public static void OpenPhone(HeadlessHost h)
    {
        h.Tap("PhoneButton");
        h.RunSeconds(0.7f);
        var middle = new Vector2(540, 990);
        h.Drag(middle, middle - new Vector2(0, 600), 0.3f);
        h.RunSeconds(0.6f);
    }

    /// <summary>From the bedroom, awake: the bathroom, the teeth, then the bath; on to checkpoint 1.</summary>
    public static void Wash(HeadlessHost h)
    {
        var house = House;
        Assert.True(Shown(T.hintNeedBathroom), "hint to the bathroom");
        h.Tap("BathroomButton");
        h.RunSeconds(1.5f);
        Assert.Equal(1, house.activeRoom);
        Assert.False(Shown(T.hintNeedBathroom));
        Assert.True(Shown(house.BrushTeethButton), "teeth button");
        Assert.False(Shown(house.BathButton), "no bath before the teeth");
        Start(h, true);
        PlayWashbasin(h, house);
        Assert.True(h.RunUntil(() => HouseKit.Voices.CheckIfSoundIsPlay("BathWouldBeNice"), 4f), "the bath is asked for");
        h.RunSeconds(1f);
        Assert.Equal(0, Data.tutorialStep);
        Assert.False(Shown(house.BrushTeethButton));
        Assert.True(Shown(house.BathButton), "bath button after the teeth");
        Start(h, false);
        PlayBath(h, house);
        h.RunSeconds(3f);
        Assert.Equal(1, Data.tutorialStep);
        Assert.Equal(TutorialManager.CheckPoints.Checkpoint1, T.currentCheckpointLeft);
        Assert.True(Shown(T.hintNeedBucatarie), "hint to the kitchen");
        Assert.True(Shown(T.KitchenNeedObj));
    }

    /// <summary>To the kitchen (unless there), meals until the full character turns one away: checkpoint 2.</summary>
    public static void Feed(HeadlessHost h)
    {
        var house = House;
        if (house.activeRoom != 2)
        {
            h.Tap("KitchenButton");
            h.RunSeconds(1.5f);
        }
        Assert.Equal(2, house.activeRoom);
        Assert.False(Shown(T.hintNeedBucatarie));
        Assert.False(Shown(T.FoodPuppyBowl), "no puppy's bowl before the puppy");
        var food = FoodManager.instance!;
        for (int meal = 0; meal < 8 && Data.tutorialStep == 1; meal++)
        {
            Assert.True(Shown(food.FoodImage!.gameObject), $"food on the plate for meal {meal} (food need {Data.needsValue[2]}) order {food.foodOrder.Count} {Path(food.FoodImage!.transform)}");
            KitchenKit.DragFoodTo(h, food, KitchenKit.Mouth(house));
            h.RunSeconds(3f);
        }
        Assert.Equal(2, Data.tutorialStep);
        Assert.Equal(TutorialManager.CheckPoints.Checkpoint2, T.currentCheckpointLeft);
        Assert.True(Shown(T.PuppyObj), "the puppy comes");
        Assert.True(Shown(T.hintPuppy), "hint to the puppy");
        Assert.True(Shown(T.FoodPuppyBowl), "the puppy's bowl comes with it");
        Assert.Equal(0f, House.puppyMainObj!.transform.position.X); // on the table, as a start here has it
    }

    /// <summary>The puppy's meal, won: checkpoint 3.</summary>
    public static void FeedPuppy(HeadlessHost h)
    {
        var house = House;
        h.RunSeconds(1f);
        h.Tap("PuppyFeedingButton");
        Assert.False(Shown(T.hintPuppy));
        Assert.True(Shown(T.hintFeedingPuppyStep1));
        h.Tap("FeedBox2");
        h.Tap("FeedingPourButton");
        h.RunSeconds(3.6f);
        Assert.True(h.RunUntil(house.NeedleInGreenArea, 5f));
        h.Tap("MeterStopButton");
        h.RunSeconds(house.puppyMainObj!.GetComponent<MainGame.House.Scripts.PuppyPetAnimEvents>()!.feedingAnimationClip!.length + 6.2f);
        Assert.Equal(3, Data.tutorialStep);
        Assert.Equal(TutorialManager.CheckPoints.Checkpoint3, T.currentCheckpointLeft);
        Assert.True(Shown(T.hintNeedLiving), "hint to the living room");
        Assert.False(Shown(T.UIKitchenRoom!.transform.Find("PizzaButton")!.gameObject), "no game button under the hint");
    }

    /// <summary>The living room (unless there), the phone, its dress-up app, one purchase, close: checkpoint 4.</summary>
    public static void DressUp(HeadlessHost h)
    {
        var house = House;
        if (house.activeRoom != 3)
        {
            h.Tap("LivingButton");
            h.RunSeconds(1.5f);
        }
        Assert.Equal(3, house.activeRoom);
        Assert.True(Shown(T.hintPhoneIcon), "hint to the phone");
        Assert.True(Shown(house.PhoneIcon), "the phone shows");
        OpenPhone(h);
        Assert.False(Shown(T.hintPhoneIcon));
        Assert.True(Shown(T.hintDressUp), "hint to the dress-up app");
        Assert.False(Pressable(house.APPSObj!.Find("Decoration")!.gameObject));
        h.Tap("Dressup");
        h.RunSeconds(1f);
        Assert.True(house.DressupPanel!.activeSelf, "dress-up open");
        // In the bedroom, in the everyday outfit the items are tried over.
        Assert.Equal(0, house.activeRoom);
        Assert.True(house.Rooms[0].activeSelf && !house.Rooms[3].activeSelf);
        Assert.True(house.Outfits!.transform.GetChild(2).gameObject.activeSelf, "the everyday outfit");
        Assert.False(Shown(T.hintDressUp));
        // The outfit worn shows as one to buy: the tutorial's one purchase.
        Assert.True(Shown(house.DressupManager!.BuyButtonWithCoins), "outfit 0 to buy");
        var hairIcon = house.DressupManager.CategoryButtons[1].transform.GetChild(0).GetChild(0).gameObject.GetComponent<Image>()!;
        Assert.False(house.DressupManager.CategoryButtons[1].interactable);
        Assert.True(hairIcon.color.a < 0.5f, "the locked categories look locked");
        h.Tap("BuyButtonWithCoins");
        h.Tap("ButtonBuy");
        h.RunSeconds(1f);
        Assert.Contains(0, Data.Clothes);
        Assert.True(house.DressupManager.CategoryButtons[1].interactable);
        Assert.Equal(1f, hairIcon.color.a);
        h.Tap("DressupCloseButton");
        h.RunSeconds(1f);
        Assert.Equal(4, Data.tutorialStep);
        Assert.Equal(TutorialManager.CheckPoints.Checkpoint4, T.currentCheckpointLeft);
        Assert.True(Shown(T.hintPhoneIcon), "hint to the phone again");
        Assert.Equal(0, house.activeRoom); // the house stays in the bedroom, as a start here has it
    }

    /// <summary>The phone's decoration app, the arrow, the first missing piece: complete, with 111 experience, and the race.</summary>
    public static void Decorate(HeadlessHost h)
    {
        var house = House;
        var data = Data;
        OpenPhone(h);
        Assert.True(Shown(T.hintDecoration), "hint to the decoration app");
        Assert.False(Pressable(house.APPSObj!.Find("Dressup")!.gameObject));
        h.Tap("Decoration");
        Assert.True(HouseKit.Voices.CheckIfSoundIsPlay("EnterDecoration"));
        h.RunSeconds(1f);
        Assert.True(house.Decoration!.activeSelf, "decoration open");
        Assert.True(Shown(T.hintDecorationArrowRight));
        h.Tap("ThemeNext");
        h.RunSeconds(0.5f);
        Assert.True(Shown(T.hintPuzzlePiece));
        (int level, int exp) before = (data.level, data.cexperience);
        h.Tap("PuzzlePiece0");
        Assert.True(data.tutorialComplete);
        Assert.False(T.isTutorialComplete, "the scene goes on as the tutorial's");
        Assert.True(data.level > before.level || data.cexperience >= before.exp + 111, "111 experience");
        h.Tap("RacePlayButton");
        Assert.True(h.RunUntil(() => SceneManager.GetActiveScene().name == "CarRacing", 10f));
    }
}
