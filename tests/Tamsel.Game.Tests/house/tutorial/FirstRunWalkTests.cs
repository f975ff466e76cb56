using Save.Manager;
using Tamsel.Engine;
using Tamsel.Game.Tests.Core;
using Tamsel.House;
using static Tamsel.Game.Tests.House.Care.BathroomKit;
using static Tamsel.Game.Tests.House.Tutorial.FirstRunKit;

namespace Tamsel.Game.Tests.House.Tutorial;

/// <summary>
/// The first run from a save that does not exist yet to the hand-over to the race, played frame by
/// frame with a simulated finger at the fixed clock: every checkpoint on the way is reached only by
/// what a child does, and each leaves the house as the next one needs it.
/// </summary>
public class FirstRunWalkTests
{
    [Fact]
    public void ANewGameIsPlayedFromTheFirstNightToTheRaceOneCheckpointAtATime()
    {
        using var h = HouseKit.Host(nameof(ANewGameIsPlayedFromTheFirstNightToTheRaceOneCheckpointAtATime));
        var house = NewGame(h);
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
        WakeUp(h);
        Assert.False(data.isSleeping);
        Assert.False(Shown(t.hintPerdele));
        Assert.True(Shown(t.BathroomNeedObj));

        Wash(h);
        Feed(h);
        FeedPuppy(h);
        DressUp(h);
        Decorate(h);
    }

    /// <summary>A quit and a start over the same store, as a child closing the game and opening it again.</summary>
    private static HeadlessHost Restart(HeadlessHost old, string dir, string name)
    {
        old.Dispose();
        var h = new HeadlessHost(name, now: SaveKit.Now, dataDir: dir);
        Tamsel.GameSetup.RegisterScenes(h.Runtime.Scenes);
        NewGame(h);
        h.RunSeconds(2.5f);
        return h;
    }

    [Fact]
    public void QuittingAtEachCheckpointStartsAgainInTheTablesHouseAndTheRunGoesOnFromThere()
    {
        string dir = Path.Combine(Path.GetTempPath(), "tamsel-test-restarts-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dir);
        var h = new HeadlessHost("restart0", now: SaveKit.Now, dataDir: dir);
        try
        {
            Tamsel.GameSetup.RegisterScenes(h.Runtime.Scenes);
            NewGame(h);
            WakeUp(h);
            Wash(h);

            // Checkpoint 1: the kitchen with the starter food, the sleep and hygiene gauges locked.
            h = Restart(h, dir, "restart1");
            var t = TutorialManager.instance!;
            var house = HouseManager.Instance!;
            var data = SaveManager.instance.PlayerDataScript;
            Assert.Equal(TutorialManager.CheckPoints.Checkpoint1, t.currentCheckpointLeft);
            Assert.Equal((2, 3, 1, 2), (house.activeRoom, data.SaveFood[0].foodQuantity[0], data.SaveFood[1].foodQuantity[1], data.SaveFood[2].foodQuantity[0]));
            Assert.False(Shown(t.PuppyObj) || Shown(t.LevelObj));
            Assert.False(Pressable(t.BedRoomNeedObj) || Pressable(t.BathroomNeedObj));
            Feed(h);

            // Checkpoint 2: the kitchen with the puppy on the table and its hint.
            h = Restart(h, dir, "restart2");
            t = TutorialManager.instance!;
            house = HouseManager.Instance!;
            Assert.Equal(2, house.activeRoom);
            Assert.True(Shown(t.PuppyObj) && Shown(t.hintPuppy) && Shown(t.FoodPuppyBowl));
            FeedPuppy(h);

            // Checkpoint 3: the living room, the phone with its hint, only the dress-up app.
            h = Restart(h, dir, "restart3");
            t = TutorialManager.instance!;
            house = HouseManager.Instance!;
            data = SaveManager.instance.PlayerDataScript;
            Assert.Equal(3, house.activeRoom);
            Assert.True(Shown(t.hintPhoneIcon) && Shown(house.PhoneIcon));
            Assert.Empty(data.Clothes);
            DressUp(h);

            // Checkpoint 4: the bedroom, the phone with its hint, only the decoration app.
            h = Restart(h, dir, "restart4");
            t = TutorialManager.instance!;
            house = HouseManager.Instance!;
            Assert.Equal(0, house.activeRoom);
            Assert.True(Shown(t.hintPhoneIcon) && Shown(house.PhoneIcon));
            Decorate(h);

            // Done: the next start is the house after the tutorial.
            h = Restart(h, dir, "restart5");
            t = TutorialManager.instance!;
            Assert.True(t.isTutorialComplete);
            Assert.True(Shown(t.LevelObj) && Shown(t.KitchenNeedObj) && Shown(t.LivingNeedObj));
            Assert.False(Shown(t.hintPhoneIcon));
        }
        finally
        {
            h.Dispose();
            Directory.Delete(dir, recursive: true);
        }
    }
}
