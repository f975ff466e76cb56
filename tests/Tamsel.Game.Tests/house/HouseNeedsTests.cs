/*
 * Checks how the five needs drive the house: face, voice, dirt, bars and the refill after an
 * advertisement. The needs sit in one array in the order sleep, teeth, food, play, bath, and the
 * tests write to it directly through HouseKit.Data. After writing, a test calls ChangeTamselState,
 * UpdateNeeds or CompleteRewardedAd to make the house react, or lets time run. timerNeedsVoice is
 * the shared gate that holds back the voices until it has run down.
 */
using Tamsel.Engine;
using Tamsel.House;

namespace Tamsel.Game.Tests.House;

public class HouseNeedsTests
{
    private static HouseManager LoadWith(HeadlessHost h, float sleep, float teeth, float food, float play, float bath)
    {
        var record = HouseKit.Record();
        record.needsValue = [sleep, teeth, food, play, bath];
        return HouseKit.Load(h, record);
    }

    /// <summary>
    /// Hunger comes first: in the last row every need is low and the answer is still "Hungry". Food
    /// and sleep count as run out at exactly 5, while play must be below it, so 4.9 is bored and 5
    /// is not. Boredom has a voice but no face of its own.
    /// </summary>
    public static TheoryData<float[], string?, string?> Faces => new()
    {
        // sleep, teeth, food, play, bath -> expression clip (null: left as it was), need voice (null: none)
        { new[] { 0f, 50f, 5f, 50f, 50f }, "ExpHungry_anim", "Hungry" },
        { new[] { 50f, 3f, 50f, 50f, 2f }, "ExpSad_anim", "Dirty" },
        { new[] { 5f, 50f, 50f, 50f, 50f }, "ExpSleepy_anim", "Tired" },
        { new[] { 50f, 50f, 50f, 4.9f, 50f }, null, "Bored" },
        { new[] { 50f, 50f, 50f, 5f, 50f }, "ExpDefault_anim", null },
        { new[] { 3f, 1f, 4f, 0f, 1f }, "ExpHungry_anim", "Hungry" },
    };

    [Theory]
    [MemberData(nameof(Faces))]
    public void TheFaceAndVoiceFollowTheFirstNeedThatRunsOut(float[] needs, string? face, string? voice)
    {
        using var h = HouseKit.Host(nameof(TheFaceAndVoiceFollowTheFirstNeedThatRunsOut));
        var house = HouseKit.Load(h, HouseKit.Record());
        // A happy face is set first so that "left as it was" can be told from a change to the
        // default face.
        HouseKit.Character.Expression(TamselController.Expressions.Happy);
        needs.CopyTo(HouseKit.Data.needsValue, 0);
        // Opens the voice gate; a freshly loaded house would otherwise hold the line back for some
        // seconds.
        house.timerNeedsVoice = 0f;

        house.ChangeTamselState();
        h.Frame();
        Assert.True(HouseKit.OnState(3, face ?? "ExpHappy_anim"), $"expected {face ?? "the face left as it was"}");
        foreach (var line in new[] { "Hungry", "Dirty", "Tired", "Bored" })
            Assert.Equal(line == voice, HouseKit.Voices.CheckIfSoundIsPlay(line));
        // A spoken line shuts the gate for 30 seconds. One decimal leaves room for the frame that
        // has run since.
        Assert.Equal(voice is null ? 0f : 30f, house.timerNeedsVoice, 1);
    }

    [Fact]
    public void DirtComesAtFiveAndGoesAtFifty()
    {
        using var h = HouseKit.Host(nameof(DirtComesAtFiveAndGoesAtFifty));
        var house = LoadWith(h, 60, 3, 60, 60, 2);
        Assert.All(house.DirtFace, d => Assert.True(d.activeSelf));
        Assert.All(house.DirtBody, d => Assert.True(d.activeSelf));

        // Between the two limits the dirt stays as it is: 30 is well above 5 but does not clean
        // the face. Teeth govern the face and bath the body, so the body stays dirty when teeth
        // reach 50.
        HouseKit.Data.needsValue[1] = 30f;
        house.ChangeTamselState();
        Assert.All(house.DirtFace, d => Assert.True(d.activeSelf));

        HouseKit.Data.needsValue[1] = 50f;
        house.ChangeTamselState();
        Assert.All(house.DirtFace, d => Assert.False(d.activeSelf));
        Assert.All(house.DirtBody, d => Assert.True(d.activeSelf));
    }

    [Fact]
    public void NothingChangesOnTheFaceOfASleepingCharacter()
    {
        using var h = HouseKit.Host(nameof(NothingChangesOnTheFaceOfASleepingCharacter));
        var record = HouseKit.Record(asleep: true);
        record.needsValue[2] = 1f;
        record.needsValue[1] = 1f;
        var house = HouseKit.Load(h, record);
        // With the gate open and both needs at 1, sleep is the one thing left to keep her silent
        // and her face unchanged.
        house.timerNeedsVoice = 0f;
        house.ChangeTamselState();
        Assert.False(HouseKit.OnState(3, "ExpHungry_anim"));
        Assert.False(HouseKit.Voices.CheckIfSoundIsPlay("Hungry"));
        Assert.All(house.DirtFace, d => Assert.False(d.activeSelf));
    }

    [Theory]
    [InlineData(0, 70f)]
    [InlineData(1, 50f)]
    [InlineData(2, 20f)]
    [InlineData(3, 10f)]
    public void FourBarsShowSleepCleanlinessFoodAndPlay(int bar, float shown)
    {
        using var h = HouseKit.Host(nameof(FourBarsShowSleepCleanlinessFoodAndPlay));
        var house = LoadWith(h, 70.05f, 100, 20.1f, 10, 0);
        // Set again after the load so the values shown are exact. The second bar is the mean of
        // teeth and bath, (100 + 0) / 2 = 50, and each other bar shows a single need.
        HouseKit.Data.needsValue = [70f, 100f, 20f, 10f, 0f];
        house.UpdateNeeds();
        h.RunSeconds(0.8f);
        Assert.Equal(shown / 100f, house.NeedsImage[bar].fillAmount, 3);
        Assert.Equal((int)shown + "%", house.NeedsPrecentageTexts[bar].text);
    }

    [Fact]
    public void TheFirstNeedVoiceOfAVisitComesNoEarlierThanFiveSeconds()
    {
        using var h = HouseKit.Host(nameof(TheFirstNeedVoiceOfAVisitComesNoEarlierThanFiveSeconds));
        var house = LoadWith(h, 60, 60, 3, 60, 60);
        float start = Time.time;
        Assert.True(h.RunUntil(() => HouseKit.Voices.CheckIfSoundIsPlay("Hungry"), 10f));
        Assert.True(Time.time - start >= 5f, $"spoke after {Time.time - start} s");
        // And the next one no sooner than 30 s after it.
        HouseKit.Voices.StopAllSound();
        h.RunSeconds(25f);
        Assert.False(HouseKit.Voices.CheckIfSoundIsPlay("Hungry"));
    }

    [Fact]
    public void TheFullVoiceIsTriedOncePerVisitEvenWhenTheGateWasShut()
    {
        using var h = HouseKit.Host(nameof(TheFullVoiceIsTriedOncePerVisitEvenWhenTheGateWasShut));
        var house = LoadWith(h, 100, 100, 100, 100, 100);
        // The attempt sets the flag even though the gate kept the voice from being heard, so the
        // opening of the gate later does not bring it back.
        Assert.True(house.isFullVoiceAlreadyPlayerd);
        Assert.False(HouseKit.Voices.CheckIfSoundIsPlay("Full"));
        h.RunSeconds(8f);
        Assert.True(house.timerNeedsVoice <= 0f, "the gate is open by now");
        Assert.False(HouseKit.Voices.CheckIfSoundIsPlay("Full"));
    }

    [Fact]
    public void TheNeedsPopupsRefillWaitsForAnAdvertisementAndShowsNoInternetWithoutOne()
    {
        using var h = HouseKit.Host(nameof(TheNeedsPopupsRefillWaitsForAnAdvertisementAndShowsNoInternetWithoutOne));
        var house = LoadWith(h, 60, 60, 3, 60, 60);
        house.AdNeeds();
        // Kind 4 is the needs refill, the same number CompleteRewardedAd looks at to choose its
        // reward. The notice is up at once and gone again after about a second.
        Assert.Equal(4, house.adType);
        Assert.True(house.ContainerNoInternet!.activeSelf);
        h.RunSeconds(1.05f);
        Assert.False(house.ContainerNoInternet.activeSelf);
    }

    /// <summary>
    /// sleepNeeds picks the need: true refills sleep, false refills food. Food gains 25, from 10 to
    /// 35, while sleep at 90 stops at 100 instead of reaching 115.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 90f, 100f)]
    [InlineData(false, 2, 10f, 35f)]
    public void ACompletedNeedsAdvertisementRefillsTheNeedTheGateRefusedFor(bool sleepNeeds, int need, float before, float after)
    {
        using var h = HouseKit.Host(nameof(ACompletedNeedsAdvertisementRefillsTheNeedTheGateRefusedFor));
        var house = LoadWith(h, 60, 60, 60, 60, 60);
        house.PopupNeeds!.SetActive(true);
        HouseKit.Data.needsValue[need] = before;
        house.sleepNeeds = sleepNeeds;
        house.adType = 4;
        house.CompleteRewardedAd();
        Assert.Equal(after, HouseKit.Data.needsValue[need]);
        Assert.False(house.PopupNeeds.activeSelf);
    }

    [Fact]
    public void AnAdvertisementOfNoKnownKindRewardsNothing()
    {
        using var h = HouseKit.Host(nameof(AnAdvertisementOfNoKnownKindRewardsNothing));
        var house = LoadWith(h, 60, 60, 60, 60, 60);
        // A copy is needed, because comparing the array with itself would pass whatever the reward
        // changed.
        var before = (float[])HouseKit.Data.needsValue.Clone();
        house.adType = 0;
        house.CompleteRewardedAd();
        Assert.Equal(before, HouseKit.Data.needsValue);
        Assert.Equal(20, HouseKit.Data.basketBall);
    }
}
