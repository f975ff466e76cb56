/*
 * Checks what each pickup does in both runners by placing real formations and moving their
 * children onto the puppy. Formation takes one from the pool and lays it away from the puppy, Slot
 * picks a child of its slot group, and Touch brings an item to the puppy and lets the physics see
 * the contact. The tests then read the counters and flags of the run, and use Play to get past the
 * end of a fade or a timed effect.
 */
using System.Numerics;
using Tamsel.Engine;
using Tamsel.Runners;
using Tamsel.Scenes;

namespace Tamsel.Game.Tests.Minigames.Runners;

/// <summary>Coins, hearts, shields and magnets as the puppy (or the magnet's reach) touches them.</summary>
public class PickupTests
{
    /// <summary>A formation of the runner's first kind, its slot child shown as asked, laid so it passes where it is told.</summary>
    private static GameObject Formation(RunnerRun r, Vector3 at, int slot = -1)
    {
        var form = RunnerPools.Take(r.spawner.coinForm[0], r.spawner.coinParent!);
        form.transform.position = at;
        // The last child of a formation holds the slots and the children before it are the coins,
        // so childCount - 1 is both the index of the slot group and the number of coins.
        var slots = form.transform.GetChild(form.transform.childCount - 1);
        if (slot >= 0) slots.GetChild(slot).gameObject.SetActive(true);
        return form;
    }

    /// <summary>Puts one object on the puppy and runs a physics step or two.</summary>
    private static void Touch(RunnerRun r, Transform item)
    {
        item.position = r.puppy.transform.position;
        r.h.Frames(2);
    }

    private static Transform Slot(GameObject form, int i) => form.transform.GetChild(form.transform.childCount - 1).GetChild(i);

    [Theory]
    [InlineData(UnderWaterScene.Name)]
    [InlineData(PetParkScene.Name)]
    public void ACoinCountsOnceAndLeavesPlay(string scene)
    {
        using var h = RunnerKit.Host(nameof(ACoinCountsOnceAndLeavesPlay));
        var r = RunnerRun.Start(h, scene);
        var form = Formation(r, new Vector3(20, 0, 0));
        var coin = form.transform.GetChild(0);
        Touch(r, coin);
        Assert.Equal(1, r.run.currentCoins);
        // The collider goes off at once while the object stays active for a while, so a second
        // touch in that time finds nothing to count.
        Assert.False(coin.GetComponent<Collider2D>()!.enabled);
        Touch(r, coin);
        Assert.Equal(1, r.run.currentCoins);
        RunnerKit.Play(h, 1.1f);
        Assert.False(coin.gameObject.activeSelf);
        Assert.Equal("1", r.run.textCurrentCoins!.text);
    }

    [Theory]
    [InlineData(UnderWaterScene.Name)]
    [InlineData(PetParkScene.Name)]
    public void WithTheMagnetOnOnlyItsReachGathersCoins_AlsoCoinsAlreadyInside(string scene)
    {
        using var h = RunnerKit.Host(nameof(WithTheMagnetOnOnlyItsReachGathersCoins_AlsoCoinsAlreadyInside));
        var r = RunnerRun.Start(h, scene);
        var reach = GameObject.Find("MagnetReach")!.transform;
        // Far from the puppy, inside where the reach will be.
        var form = Formation(r, new Vector3(40, 0, 0));
        // Without a target the reach no longer follows the puppy and stays where the next line
        // puts it.
        reach.GetComponent<RunnerFollow>()!.target = null;
        reach.position = new Vector3(42.4f, 0, 0);
        h.Frames(2);
        // The reach lies over the coins already, but gathers nothing until the magnet is on.
        Assert.Equal(0, r.run.currentCoins);

        // The coins are inside before the magnet starts, so no coin enters the reach afterwards;
        // the full count shows that those already there are gathered too.
        r.run.Magnet();
        h.Frames(3);
        Assert.Equal(form.transform.childCount - 1, r.run.currentCoins);
        Assert.True(r.run.magnetUI!.activeSelf);

        // The puppy's own body gathers nothing while the magnet is on.
        var other = Formation(r, new Vector3(60, 0, 0));
        Touch(r, other.transform.GetChild(0));
        Assert.Equal(form.transform.childCount - 1, r.run.currentCoins);

        // Outlasts the magnet, whose flag and sign must both be off by then.
        RunnerKit.Play(h, 10.6f);
        Assert.False(r.run.magnet);
        Assert.False(r.run.magnetUI.activeSelf);
    }

    [Theory]
    [InlineData(UnderWaterScene.Name, 2, 3, 1)]
    [InlineData(UnderWaterScene.Name, 3, 3, 1)]
    [InlineData(PetParkScene.Name, 1, 2, 0)]
    [InlineData(PetParkScene.Name, 3, 3, 0)]
    public void AHeartGivesBackALifeUnlessAllAreThere(string scene, int lives, int after, int heartsCounted)
    {
        using var h = RunnerKit.Host(nameof(AHeartGivesBackALifeUnlessAllAreThere));
        var r = RunnerRun.Start(h, scene);
        r.run.lives = lives;
        var form = Formation(r, new Vector3(20, 0, 0), slot: 3);
        var heart = Slot(form, 3);
        Touch(r, heart);
        Assert.Equal(after, r.run.lives);
        // Underwater a heart is counted even when it gives no life, as the row 3, 3, 1 shows; in
        // Pet Park bonusLives stays at 0 in both rows.
        Assert.Equal(heartsCounted, r.run.bonusLives);
        Assert.False(heart.GetComponent<Collider2D>()!.enabled);
    }

    [Fact]
    public void APetParkHeartGivesOneLifeHoweverLongThePuppyTouchesIt()
    {
        using var h = RunnerKit.Host(nameof(APetParkHeartGivesOneLifeHoweverLongThePuppyTouchesIt));
        var r = RunnerRun.Start(h, PetParkScene.Name);
        r.run.lives = 1;
        var form = Formation(r, new Vector3(20, 0, 0), slot: 3);
        var heart = Slot(form, 3);
        Touch(r, heart);
        Assert.Equal(2, r.run.lives);
        // It stays on its formation; leaving and touching it again gives nothing more.
        Assert.True(heart.gameObject.activeSelf);
        // Ten units away for two frames ends the contact, so the next Touch is a new one and not
        // the first still going on.
        heart.position = new Vector3(30, 0, 0);
        h.Frames(2);
        Touch(r, heart);
        Assert.Equal(2, r.run.lives);
    }

    [Fact]
    public void AnUnderwaterHeartOfferedAtFullLivesFadesAndGoes()
    {
        using var h = RunnerKit.Host(nameof(AnUnderwaterHeartOfferedAtFullLivesFadesAndGoes));
        var r = RunnerRun.Start(h, UnderWaterScene.Name);
        var form = Formation(r, new Vector3(20, 0, 0), slot: 3);
        var heart = Slot(form, 3);
        // Nothing touches the heart here. The run still has its three lives, and the heart goes by
        // itself between 1.5 and 2.1 seconds.
        RunnerKit.Play(h, 1.5f);
        Assert.True(heart.gameObject.activeSelf);
        RunnerKit.Play(h, 0.6f);
        Assert.False(heart.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(UnderWaterScene.Name)]
    [InlineData(PetParkScene.Name)]
    public void TheShieldPickupGivesTenSecondsWithItsLookAndTheMagnetPickupTheMagnet(string scene)
    {
        using var h = RunnerKit.Host(nameof(TheShieldPickupGivesTenSecondsWithItsLookAndTheMagnetPickupTheMagnet));
        // Without the guard, since a shield already up from Start would hide what the pickup gives
        // and would not end after ten seconds.
        var r = RunnerRun.Start(h, scene, guard: false);
        var form = Formation(r, new Vector3(20, 0, 0), slot: 1);
        Slot(form, 2).gameObject.SetActive(true);
        // The two power-ups may sit in either order in slots 1 and 2. When slot 1 carries neither
        // runner's shield component the shield is in slot 2, and the magnet is the other one.
        var shield = Slot(form, 1).GetComponent<PetPark.Shield.PPShield>() is null && Slot(form, 1).GetComponent<UnderWater.Shield.UWShield>() is null ? Slot(form, 2) : Slot(form, 1);
        var magnet = shield == Slot(form, 1) ? Slot(form, 2) : Slot(form, 1);

        Touch(r, shield);
        Assert.False(shield.gameObject.activeSelf);
        Assert.True(r.run.shield);
        Assert.True(r.ShieldLook);
        // The checks at 9.8 and 10.1 seconds close in on the ten-second end from both sides.
        RunnerKit.Play(h, 9.8f);
        Assert.True(r.run.shield);
        RunnerKit.Play(h, 0.3f);
        Assert.False(r.run.shield);
        Assert.False(r.ShieldLook);

        Touch(r, magnet);
        Assert.True(r.run.magnet);
        Assert.False(magnet.gameObject.activeSelf);
    }
}
