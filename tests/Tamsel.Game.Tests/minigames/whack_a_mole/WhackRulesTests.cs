/*
 * Checks the rules of a whack-a-mole bout by driving a headless game and reading the controller's
 * fields. A test builds a host, loads the scene through Load and usually calls StartQuiet, which
 * waits out the start delay and pushes the next automatic wave far away. After that the moles on
 * screen come from the test itself, through ShowTargets, ShowTargetsNew or Up. Many tests
 * overwrite fields such as the streak, clock or chances after StartQuiet, so that the value under
 * test is known just before the step it measures.
 */
using Tamsel.Engine;
using Tamsel.WhackAMole;
using static Tamsel.Game.Tests.Minigames.WhackAMole.WhackKit;

namespace Tamsel.Game.Tests.Minigames.WhackAMole;

/// <summary>The clock, the two kinds of wave and the hits on every kind of mole.</summary>
public class WhackRulesTests
{
    [Theory]
    [InlineData(0, 1.0f)]
    [InlineData(5, 1.5f)]
    [InlineData(7, 1.7f)]
    [InlineData(8, 1.8f)]
    [InlineData(9, 1.8f)]
    public void TheClockRunsFasterWithTheLevel(int level, float rate)
    {
        // The level becomes part of the name, so each case gives its host a different one.
        using var h = Host(nameof(TheClockRunsFasterWithTheLevel) + level);
        var game = Load(h);
        game.StartGame(false);
        h.RunSeconds(1f);
        // One second after StartGame the start delay is still running, so the clock has not moved
        // from its full 30 seconds.
        Assert.Equal(30f, game.timeLeft);
        StartQuiet(h, game);
        game.currentlevel = level;
        // The starting value is read after the delay and after the level is set, so the difference
        // covers exactly one second of play at that level.
        float before = game.timeLeft;
        h.RunSeconds(1f);
        // The rate is 1 plus 0.1 per level, up to 1.8: level 5 loses 1.5 seconds of clock per real
        // second, and level 9 loses no more than level 8. The margin of 0.03 absorbs the frame
        // steps.
        Assert.InRange(before - game.timeLeft, rate - 0.03f, rate + 0.03f);
        Assert.Equal(1f * game.timeLeft / 30f, game.progressBarIMG!.fillAmount, 3);
    }

    [Fact]
    public void TheBoutEndsWhenTheClockRunsOut()
    {
        using var h = Host(nameof(TheBoutEndsWhenTheClockRunsOut));
        var game = Load(h);
        StartQuiet(h, game);
        game.timeLeft = 0.5f;
        h.RunSeconds(0.6f);
        Assert.True(game.isGameOver);
        Assert.Equal(WMGameManager.canvasType.GameOverCanvas, game.currentCanvas);
        // Ending the bout puts the clock back to its full 30 seconds, so the end has to be read
        // from isGameOver and not from timeLeft.
        Assert.Equal(30f, game.timeLeft);
    }

    [Fact]
    public void AClassicWave_ClearsTheHoles_ShowsPlainMolesInDifferentHoles_AndResetsTheStreak()
    {
        using var h = Host(nameof(AClassicWave_ClearsTheHoles_ShowsPlainMolesInDifferentHoles_AndResetsTheStreak));
        var game = Load(h);
        StartQuiet(h, game);
        game.otherGameMode = false;
        game.hitStreak = 3;
        game.ShowTargets(3);
        // MoleIn gives null for an empty hole and one mole at most for each of the ten, so a count
        // of three also proves that the moles took three different holes.
        var first = Enumerable.Range(0, 10).Select(game.MoleIn).Where(m => m is not null).ToList();
        Assert.Equal(3, first.Count);
        Assert.All(first, m => Assert.Equal(1, m!.health));
        // A streak at rest is 1, not 0.
        Assert.Equal(1, game.hitStreak);
        game.ShowTargets(2);
        Assert.All(first, m => Assert.False(EngineObject.Alive(m!)));
        // Two moles in total, not five: the second wave replaces the first instead of adding to
        // it.
        Assert.Equal(2, Enumerable.Range(0, 10).Count(i => game.MoleIn(i) is not null));
    }

    [Fact]
    public void ARandomWave_AddsOnlyWhileRoomIsLeft_AndTakesDownedMolesAway()
    {
        using var h = Host(nameof(ARandomWave_AddsOnlyWhileRoomIsLeft_AndTakesDownedMolesAway));
        var game = Load(h);
        StartQuiet(h, game);
        game.maxTargetsOnScreen = 2;
        // With the special chances at zero, the draw cannot bring one of those kinds and disturb
        // the counts.
        game.glassesMoleChance = game.helmetMoleChance = game.goldMoleChance = game.fastMoleChance = 0f;
        // Counts moles that are in a hole and not hidden; the pattern also rejects null. Inside
        // this test the local function takes the place of WhackKit.Up.
        int Up() => Enumerable.Range(0, 10).Count(i => game.MoleIn(i) is { isHidden: false });

        game.ShowTargetsNew(1);
        game.ShowTargetsNew(1);
        Assert.Equal(2, Up());
        // Two moles already stand and the limit is two, so this request adds nothing.
        game.ShowTargetsNew(1);
        Assert.Equal(2, Up());

        // Moles that went down leave; a missed one resets the streak.
        game.hitStreak = 3;
        var gone = Enumerable.Range(0, 10).Select(game.MoleIn).Where(m => m is not null).ToList();
        // Sets by hand the state of a mole that went down without being hit, which saves waiting
        // for its time to pass.
        foreach (var m in gone) { m!.missed = true; m.isHidden = true; }
        game.ShowTargetsNew(1);
        Assert.Equal(1, game.hitStreak);
        Assert.All(gone, m => Assert.False(EngineObject.Alive(m!)));
        // The cleared moles no longer count towards the limit, so the same call that removes them
        // also has room for the new one.
        Assert.Equal(1, Up());
        // The occupancy table must agree with the real moles: 1 where a hole holds a mole, and
        // something else where it is empty. A stale 1 would show up here.
        for (int i = 0; i < 10; i++)
            Assert.Equal(game.MoleIn(i) is not null, game.otherGameMolePositions[i] == 1);
    }

    public enum Kind { Glasses, Helmet, Gold, Fast }

    [Theory]
    [InlineData(Kind.Glasses, 3, "GlassesMole")]
    [InlineData(Kind.Helmet, 2, "HelmetMole")]
    [InlineData(Kind.Gold, 3, "GoldMole")]
    [InlineData(Kind.Fast, 1, "FastMole")]
    public void ARandomWaveDrawsItsKindByTheChances(Kind kind, int health, string _)
    {
        using var h = Host(nameof(ARandomWaveDrawsItsKindByTheChances) + kind);
        var game = Load(h);
        StartQuiet(h, game);
        // The limit of five stays above the three moles requested, so it does not cut the wave
        // short.
        game.maxTargetsOnScreen = 5;
        game.glassesMoleChance = kind == Kind.Glasses ? 1 : 0;
        game.helmetMoleChance = kind == Kind.Helmet ? 1 : 0;
        game.goldMoleChance = kind == Kind.Gold ? 1 : 0;
        game.fastMoleChance = kind == Kind.Fast ? 1 : 0;
        game.ShowTargetsNew(3);
        var moles = Enumerable.Range(0, 10).Select(game.MoleIn).Where(m => m is not null && !m.isBomb && !m.isHidden).ToList();
        // Assert.All passes on an empty list, so this check keeps the test from succeeding without
        // any mole to look at.
        Assert.NotEmpty(moles);
        Assert.All(moles, m =>
        {
            Assert.Equal(health, m!.health);
            Assert.Equal(kind == Kind.Gold, m.isGold);
            Assert.Equal(kind == Kind.Fast, m.isFast);
            // A glasses mole wears the helmet as well, which is why the helmet object is active
            // for both kinds.
            Assert.Equal(kind is Kind.Glasses or Kind.Helmet, m.moleHelmet!.activeSelf);
            Assert.Equal(kind == Kind.Glasses, m.moleGlasses!.activeSelf);
        });
    }

    /// <summary>
    /// Picks both the template and the Show call. BombAsGlasses sends the bomb template through
    /// ShowGlassesMole, to show that a bomb gains no armour from it.
    /// </summary>
    public enum Show { Plain, Helmet, Glasses, Gold, Fast, BombAsGlasses }

    /// <summary>Hits per kind: time added by each hit, whether the last one killed, and whether coins can come.</summary>
    [Theory]
    [InlineData(Show.Plain, new[] { 0.9f }, false)]
    [InlineData(Show.Helmet, new[] { 0.5f, 0.9f }, false)]
    [InlineData(Show.Glasses, new[] { 0.3f, 0.5f, 0.9f }, false)]
    [InlineData(Show.Gold, new[] { 0.3f, 0.5f, 0.9f }, true)]
    [InlineData(Show.Fast, new[] { 0.9f }, false)]
    [InlineData(Show.BombAsGlasses, new[] { 0.9f }, false)]
    public void HitsPerKind_AddTimeByHealth_BreakArmour_AndPayCoinsOnlyWhereDue(Show show, float[] bonuses, bool goldCoins)
    {
        using var h = Host(nameof(HitsPerKind_AddTimeByHealth_BreakArmour_AndPayCoinsOnlyWhereDue) + show);
        var game = Load(h);
        StartQuiet(h, game);
        var template = show switch
        {
            Show.Gold => game.goldMole!,
            Show.Fast => game.fastMole!,
            Show.BombAsGlasses => Bomb(game),
            _ => Plain(game),
        };
        var mole = Up(h, game, template, 4, m =>
        {
            switch (show)
            {
                case Show.Helmet: m.ShowHelmetMole(30); break;
                case Show.Glasses or Show.BombAsGlasses: m.ShowGlassesMole(30); break;
                case Show.Gold: m.ShowGoldMole(30); break;
                case Show.Fast: m.ShowFastMole(30); break;
                default: m.ShowMole(30); break;
            }
        });
        // A bomb without a helmet object counts as not wearing one, hence the null fallback to
        // false.
        if (show == Show.BombAsGlasses) Assert.False(mole.moleHelmet?.activeSelf ?? false);

        int score = game.score, hearts = game.playerHealth;
        for (int i = 0; i < bonuses.Length; i++)
        {
            // Set again before each hit, so each bonus is measured alone and well below the full
            // clock.
            game.timeLeft = 10f;
            int coins = game.coins;
            Tap(h, mole);
            // The bonus follows the health before the hit: 0.3 seconds at 3, 0.5 at 2 and 0.9 at
            // 1. A helmet mole has 2 health, so its hits add 0.5 and then 0.9.
            Assert.Equal(10f + bonuses[i] - HitTime(h), game.timeLeft, 1);
            bool last = i == bonuses.Length - 1;
            Assert.Equal(last, mole.isDead);
            if (!last && show == Show.Gold) Assert.True(game.coins >= coins + 1, "a gold mole's surviving hit pays 1 to 9 coins");
            // Armour breaks from the outside in: the first hit takes the glasses, the second the
            // helmet, and the third kills.
            if (show == Show.Glasses && i == 0) Assert.False(mole.moleGlasses!.activeSelf);
            if (show == Show.Glasses && i == 1) Assert.False(mole.moleHelmet!.activeSelf);
        }
        if (show is Show.Fast or Show.Plain) Assert.Equal(0, game.coins);
        if (show == Show.BombAsGlasses)
        {
            Assert.True(game.score < score);
            Assert.Equal(hearts - 1, game.playerHealth);
        }
        else Assert.True(game.score > score);
        _ = goldCoins;
    }

    /// <summary>The clock keeps running during the two frames of a tap.</summary>
    private static float HitTime(HeadlessHost h) => 2 * HeadlessHost.Step;

    [Fact]
    public void TheStreak_FirstHitAddsTwentyShowingTen_ThenThirty_AndAKillAt29_5Leaves30_4()
    {
        using var h = Host(nameof(TheStreak_FirstHitAddsTwentyShowingTen_ThenThirty_AndAKillAt29_5Leaves30_4));
        var game = Load(h);
        StartQuiet(h, game);
        game.hitStreak = 1;
        var a = Up(h, game, Plain(game), 0, m => m.ShowMole(30));
        var b = Up(h, game, Plain(game), 1, m => m.ShowMole(30));
        // HitBonus is called directly, so only the scoring runs and neither mole has to be tapped.
        game.HitBonus(a);
        Assert.Equal(20, game.score);
        var popup = game.bonusLayer!.gameObject.GetComponentsInChildren<Text>().Last(t => t.name == "TextBonus");
        Assert.Equal("+10", popup.text);
        Assert.Single(game.hammers, x => x.activeSelf);
        game.HitBonus(b);
        // The second hit adds 30 to the 20 already there, since the first one raised the streak.
        Assert.Equal(50, game.score);
        Assert.Equal(2, game.hammers.Count(x => x.activeSelf));
        h.RunSeconds(0.35f);
        // Each hit showed one hammer; 0.35 seconds later both have been put away.
        Assert.DoesNotContain(game.hammers, x => x.activeSelf);

        game.timeLeft = 29.5f;
        a.DamageMole(1);
        // The kill adds 0.9 to 29.5. The result passes the 30 seconds a bout starts with, so the
        // bonus is not capped there. No frame runs in between, which allows three decimals.
        Assert.Equal(30.4f, game.timeLeft, 3);
    }
}
