using System.Numerics;
using Save.Manager;
using Tamsel.Engine;
using Tamsel.Game.Tests.House.Care;
using Tamsel.House;
using Tamsel.House.Care;
using static Tamsel.Game.Tests.House.Care.BathroomKit;

namespace Tamsel.Game.Tests.House.Tutorial;

/// <summary>
/// The first run from a save that does not exist yet to the hand-over to the race, played frame by
/// frame with a simulated finger at the fixed clock: every checkpoint on the way is reached only by
/// what a child does, and each leaves the house as the next one needs it.
/// </summary>
public class FirstRunWalkTests
{
    private static bool Pressable(GameObject? go) => go != null && go.activeInHierarchy && go.GetComponent<Button>()!.interactable;

    [Fact]
    public void ANewGameIsPlayedFromTheFirstNightToTheRaceOneCheckpointAtATime()
    {
        using var h = HouseKit.Host(nameof(ANewGameIsPlayedFromTheFirstNightToTheRaceOneCheckpointAtATime));
        var house = FirstRunKit.NewGame(h);
        var data = SaveManager.instance.PlayerDataScript;
        h.Frame();
        var t = TutorialManager.instance!;

        // The first night: asleep in the dark bedroom, only the sleep gauge, no top bar.
        Assert.False(data.tutorialComplete);
        Assert.True(data.isSleeping);
        Assert.Equal(0, house.activeRoom);
        Assert.True(house.fadeForNight!.color.a > 0.5f, "night");
        Assert.False(t.BathroomNeedObj!.activeSelf);
        Assert.False(house.LevelAndCurrency!.activeInHierarchy, "no level or currency yet");
        Assert.False(Shown(house.PhoneIcon), "no phone yet");

        // The clock rings; the curtains wake the character, who is sent to the bathroom.
        FirstRunKit.WakeUp(h);
        Assert.False(data.isSleeping);
        Assert.False(Shown(t.hintPerdele));
        Assert.True(Shown(t.hintNeedBathroom), "hint to the bathroom");
        Assert.True(Shown(t.BathroomNeedObj));

        // Washing: the teeth first, then the bath.
        h.Tap("BathroomButton");
        h.RunSeconds(1.5f);
        Assert.Equal(1, house.activeRoom);
        Assert.False(Shown(t.hintNeedBathroom));
        Assert.True(Shown(house.BrushTeethButton), "teeth button");
        Assert.False(Shown(house.BathButton), "no bath before the teeth");
        Start(h, true);
        PlayWashbasin(h, house);
        Assert.True(h.RunUntil(() => HouseKit.Voices.CheckIfSoundIsPlay("BathWouldBeNice"), 4f), "the bath is asked for");
        h.RunSeconds(1f);
        Assert.Equal(0, data.tutorialStep);
        Assert.False(Shown(house.BrushTeethButton));
        Assert.True(Shown(house.BathButton), "bath button after the teeth");
        Start(h, false);
        PlayBath(h, house);
        h.RunSeconds(3f);

        // On to the kitchen with the starter food.
        Assert.Equal(1, data.tutorialStep);
        Assert.Equal(TutorialManager.CheckPoints.Checkpoint1, t.currentCheckpointLeft);
        Assert.True(Shown(t.hintNeedBucatarie), "hint to the kitchen");
        Assert.True(Shown(t.KitchenNeedObj));
        h.Tap("KitchenButton");
        h.RunSeconds(1.5f);
        Assert.Equal(2, house.activeRoom);
        Assert.False(Shown(t.hintNeedBucatarie));
        var food = FoodManager.instance!;
        for (int meal = 0; meal < 12 && data.tutorialStep == 1; meal++)
        {
            Assert.True(Shown(food.FoodImage!.gameObject), $"food on the plate for meal {meal} (food need {data.needsValue[2]})");
            KitchenKit.DragFoodTo(h, food, KitchenKit.Mouth(house));
            h.RunSeconds(3f);
        }
        Assert.Equal(2, data.tutorialStep);
        Assert.Equal(TutorialManager.CheckPoints.Checkpoint2, t.currentCheckpointLeft);
        Assert.True(Shown(t.PuppyObj), "the puppy comes");
        Assert.True(Shown(t.hintPuppy), "hint to the puppy");

        // The puppy's meal.
        h.RunSeconds(1f);
        h.Tap("PuppyFeedingButton");
        Assert.False(Shown(t.hintPuppy));
        Assert.True(Shown(t.hintFeedingPuppyStep1));
        h.Tap("FeedBox2");
        h.Tap("FeedingPourButton");
        h.RunSeconds(3.6f);
        Assert.True(h.RunUntil(house.NeedleInGreenArea, 5f));
        h.Tap("MeterStopButton");
        h.RunSeconds(house.puppyMainObj!.GetComponent<MainGame.House.Scripts.PuppyPetAnimEvents>()!.feedingAnimationClip!.length + 6.2f);
        Assert.Equal(3, data.tutorialStep);
        Assert.True(Shown(t.hintNeedLiving), "hint to the living room");

        // Dressing up: the living room, the phone, its dress-up app, one purchase, close.
        h.Tap("LivingButton");
        h.RunSeconds(1.5f);
        Assert.Equal(3, house.activeRoom);
        Assert.True(Shown(t.hintPhoneIcon), "hint to the phone");
        Assert.True(Shown(house.PhoneIcon), "the phone shows");
        FirstRunKit.OpenPhone(h);
        Assert.False(Shown(t.hintPhoneIcon));
        Assert.True(Shown(t.hintDressUp), "hint to the dress-up app");
        Assert.False(Pressable(house.APPSObj!.Find("Decoration")!.gameObject));
        h.Tap("Dressup");
        h.RunSeconds(1f);
        Assert.True(house.DressupPanel!.activeSelf, "dress-up open");
        Assert.False(Shown(t.hintDressUp));
        h.Tap("BuyButtonWithCoins");
        h.Tap("ButtonBuy");
        h.RunSeconds(1f);
        Assert.Contains(0, data.Clothes);
        h.Tap("DressupCloseButton");
        h.RunSeconds(1f);
        Assert.Equal(4, data.tutorialStep);
        Assert.True(Shown(t.hintPhoneIcon), "hint to the phone again");

        // Decorating: the phone's decoration app, the arrow, the first missing piece.
        FirstRunKit.OpenPhone(h);
        Assert.True(Shown(t.hintDecoration), "hint to the decoration app");
        Assert.False(Pressable(house.APPSObj!.Find("Dressup")!.gameObject));
        h.Tap("Decoration");
        h.RunSeconds(1f);
        Assert.True(house.Decoration!.activeSelf, "decoration open");
        Assert.True(Shown(t.hintDecorationArrowRight));
        h.Tap("ThemeNext");
        h.RunSeconds(0.5f);
        Assert.True(Shown(t.hintPuzzlePiece));
        (int level, int exp) before = (data.level, data.cexperience);
        h.Tap("PuzzlePiece0");
        Assert.True(data.tutorialComplete);
        Assert.True(data.level > before.level || data.cexperience >= before.exp + 111, "111 experience");
        h.Tap("RacePlayButton");
        Assert.True(h.RunUntil(() => SceneManager.GetActiveScene().name == "CarRacing", 10f));
    }
}
