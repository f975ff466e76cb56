/*
 * Touches the house's sprite props through their OnSpriteClick handler and checks the effect on
 * the save data, the animators and the voices. Press waits until no interface element covers the
 * pointer, calls the handler and runs one frame; the small helpers find the curtains, the
 * bedroom's clock and other props. Sleep is the state most tests turn on: the curtains start and
 * end it, and a ringing clock ends it. While canTouch is false taps are dropped, so tests wait for
 * it before a tap that has to count.
 */
using System.Reflection;
using Tamsel.Engine;
using Tamsel.House;
using Layer = Tamsel.House.TamselController.LayersAnimator;

namespace Tamsel.Game.Tests.House.Props;

/// <summary>The house's tappable props: bedtime and wake-up on the curtains and clock, and the toys.</summary>
public class PropTapTests
{
    /// <summary>
    /// The handler isn't public, so it is found by name. Renaming it would still compile, but Down
    /// would be null and the tests would fail when they invoke it.
    /// </summary>
    private static readonly MethodInfo Down =
        typeof(OnSpriteClick).GetMethod("OnMouseDown", BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>
    /// A touch down on the prop as the engine delivers it, with the pointer resting on a clear part of
    /// the view once the scene's opening transition has cleared it, then one frame.
    /// </summary>
    private static void Press(HeadlessHost h, GameObject prop)
    {
        // The handler is called on the prop itself, so the pointer needn't be over it; the
        // pointer's place matters only for the check against the interface.
        var tap = prop.GetComponent<OnSpriteClick>()!;
        h.Input.Move(new System.Numerics.Vector2(540, 1100));
        Assert.True(h.RunUntil(() => !tap.IsPointerOverUIObject(), 5f));
        Down.Invoke(tap, null);
        h.Frame();
    }

    /// <summary>
    /// Looks at the object itself and then its children, depth first, and returns the first match
    /// or null. Walking the transforms reaches inactive objects too, which matters for themes that
    /// aren't shown.
    /// </summary>
    private static OnSpriteClick? FindProp(Transform under, Predicate<OnSpriteClick> match)
    {
        var here = under.gameObject.GetComponent<OnSpriteClick>();
        if (here != null && match(here)) return here;
        for (int i = 0; i < under.childCount; i++)
            if (FindProp(under.GetChild(i), match) is { } found) return found;
        return null;
    }

    private static GameObject Curtain(HouseManager house) => house.CurtainsAnimator!.gameObject;

    /// <summary>
    /// There is a clock for each bedroom theme, so the saved theme of room 0 picks the one to
    /// touch. Read it after the house has loaded the record.
    /// </summary>
    private static Animator Clock(HouseManager house) => house.ClockAnimators[HouseKit.Data.RoomSkins[0].currentSkin];

    private static bool CurtainsOn(HouseManager house, string state) =>
        house.CurtainsAnimator!.GetCurrentAnimatorStateInfo(0).IsName(state);

    [Fact]
    public void TheCurtainsAtAFullSleepNeedDoNothing()
    {
        using var h = HouseKit.Host(nameof(TheCurtainsAtAFullSleepNeedDoNothing));
        var house = HouseKit.Load(h, HouseKit.Record(needs: 100f));
        // The needs clock lowers the need as frames pass: put it back at full just before the touch.
        var tap = Curtain(house).GetComponent<OnSpriteClick>()!;
        // The steps of Press are written out here because the need has to be reset between the
        // wait and the touch.
        h.Input.Move(new System.Numerics.Vector2(540, 1100));
        Assert.True(h.RunUntil(() => !tap.IsPointerOverUIObject(), 5f));
        HouseKit.Data.needsValue[0] = 100f;
        Down.Invoke(tap, null);
        h.Frame();
        Assert.False(HouseKit.Data.isSleeping);
        Assert.False(CurtainsOn(house, "MakeNight"));
    }

    [Fact]
    public void BedtimeSavesAsleepAndDrawsTheCurtains_ThenATapAfterTheSequenceWakes()
    {
        using var h = HouseKit.Host(nameof(BedtimeSavesAsleepAndDrawsTheCurtains_ThenATapAfterTheSequenceWakes));
        var house = HouseKit.Load(h, HouseKit.Record(needs: 40f));
        Press(h, Curtain(house));
        Assert.True(HouseKit.Data.isSleeping);
        Assert.True(CurtainsOn(house, "MakeNight"));

        // While the sleep sequence holds the bedroom, a tap is dropped.
        Assert.False(house.canTouch);
        // Without the drop, this second tap on the curtains would wake her again.
        Press(h, Curtain(house));
        Assert.True(HouseKit.Data.isSleeping);

        Assert.True(h.RunUntil(() => house.canTouch, 10f));
        Press(h, Curtain(house));
        Assert.True(CurtainsOn(house, "MakeDay"));
        Assert.False(HouseKit.Data.isSleeping);
    }

    [Fact]
    public void AClockNotRingingDoesNothing_ARingingOneWakesAndStops()
    {
        using var h = HouseKit.Host(nameof(AClockNotRingingDoesNothing_ARingingOneWakesAndStops));
        var house = HouseKit.Load(h, HouseKit.Record(needs: 60f, asleep: true));
        Assert.True(h.RunUntil(() => house.canTouch, 10f));
        var clock = Clock(house);
        clock.enabled = true;
        Press(h, clock.gameObject);
        Assert.True(HouseKit.Data.isSleeping);

        // The clock, the room and the sleeper are as in the first tap; only the Ring flag differs,
        // so it alone decides.
        clock.SetBool("Ring", true);
        Press(h, clock.gameObject);
        Assert.False(clock.GetBool("Ring"));
        Assert.False(HouseKit.Data.isSleeping);
        Assert.True(CurtainsOn(house, "MakeDay"));
    }

    [Fact]
    public void TheClockTap_ReadsTheBedroomsTheme_AndWakesOnlyASleepingCharacter()
    {
        using var h = HouseKit.Host(nameof(TheClockTap_ReadsTheBedroomsTheme_AndWakesOnlyASleepingCharacter));
        // The bedroom gets theme 2 and room 3 gets theme 1. With activeRoom set to 3, a tap that
        // read the shown room's theme would look at clock 1, which isn't the one set ringing, and
        // the wake-up below would fail.
        var house = HouseKit.Load(h, HouseKit.Record(needs: 60f, asleep: true).WithTheme(0, 2).WithTheme(3, 1));
        Assert.True(h.RunUntil(() => house.canTouch, 10f));
        var clock = house.ClockAnimators[2];
        clock.enabled = true;
        clock.SetBool("Ring", true);
        // Whatever room the house counts as shown, the clock is the bedroom's.
        house.activeRoom = 3;
        Press(h, clock.gameObject);
        Assert.False(HouseKit.Data.isSleeping);
        Assert.False(clock.GetBool("Ring"));

        // Awake, a clock that rings (the scene made it) wakes no one and keeps ringing.
        house.activeRoom = 0;
        // Waits out the wake-up, so the tap that follows isn't ignored merely because touches are
        // blocked.
        Assert.True(h.RunUntil(() => house.canTouch, 10f));
        clock.SetBool("Ring", true);
        Press(h, clock.gameObject);
        Assert.True(clock.GetBool("Ring"));
        Assert.False(HouseKit.Data.isSleeping);
    }

    [Fact]
    public void InDecorationTheBedroomPropsDoNothingButTheToysReact()
    {
        using var h = HouseKit.Host(nameof(InDecorationTheBedroomPropsDoNothingButTheToysReact));
        var house = HouseKit.Load(h, HouseKit.Record(needs: 40f));
        house.isInDecoration = true;
        Press(h, Curtain(house));
        Assert.False(HouseKit.Data.isSleeping);
        var clock = Clock(house);
        clock.enabled = true;
        clock.SetBool("Ring", true);
        Press(h, clock.gameObject);
        Assert.True(clock.GetBool("Ring"));

        // The bathroom's first theme, shown so the bubble's timer can run on it.
        var bath = house.Rooms[1];
        bath.SetActive(true);
        bath.transform.GetChild(0).gameObject.SetActive(true);
        var bubble = FindProp(bath.transform.GetChild(0), p => p.bubbleBath)!;
        // The bubble's first child is shown at once and has to be hidden again within 2.2 seconds.
        Press(h, bubble.gameObject);
        Assert.True(bubble.transform.GetChild(0).gameObject.activeSelf);
        h.RunSeconds(2.2f);
        Assert.False(bubble.transform.GetChild(0).gameObject.activeSelf);
    }

    [Fact]
    public void EachLegPlaysTheOppositeSidesJump_AndTheKissIsRefusedInTheBathroom()
    {
        using var h = HouseKit.Host(nameof(EachLegPlaysTheOppositeSidesJump_AndTheKissIsRefusedInTheBathroom));
        var house = HouseKit.Load(h, HouseKit.Record(needs: 60f));
        var legs = house.Legs!.transform;
        // The tag tells the legs apart, so the test doesn't depend on the order of the two
        // children.
        GameObject right = legs.GetChild(0).gameObject.CompareTag("TamselRightLeg") ? legs.GetChild(0).gameObject : legs.GetChild(1).gameObject;
        GameObject left = right == legs.GetChild(0).gameObject ? legs.GetChild(1).gameObject : legs.GetChild(0).gameObject;

        Press(h, right);
        Assert.True(HouseKit.OnState((int)Layer.Tap_Layer, "JumpLegLeft_anim"));
        // The first jump must fade before the other leg is pressed, so that the second state isn't
        // mixed up with it.
        Assert.True(h.RunUntil(() => HouseKit.Animator.GetLayerWeight((int)Layer.Tap_Layer) < 0.1f, 3f));
        Press(h, left);
        Assert.True(HouseKit.OnState((int)Layer.Tap_Layer, "JumpLegRight_anim"));

        // The refused kiss is recognised by a weight of exactly zero, so nothing may be left over
        // from the jump.
        Assert.True(h.RunUntil(() => HouseKit.Animator.GetLayerWeight((int)Layer.Tap_Layer) == 0f, 3f));

        var kiss = GameObject.Find("KissSpot")!;
        // Only the room number changes; the house isn't moved. The same spot is pressed twice, so
        // the number alone makes the difference.
        house.activeRoom = 1;
        Press(h, kiss);
        Assert.Equal(0f, HouseKit.Animator.GetLayerWeight((int)Layer.Tap_Layer));
        house.activeRoom = 0;
        Press(h, kiss);
        Assert.Equal(1f, HouseKit.Animator.GetLayerWeight((int)Layer.Tap_Layer));
    }

    [Fact]
    public void DuringTheTutorialTheCurtainsWakeWithGoodMorning_AndAQuietClockDoesNot()
    {
        using var h = HouseKit.Host(nameof(DuringTheTutorialTheCurtainsWakeWithGoodMorning_AndAQuietClockDoesNot));
        var house = HouseKit.Load(h, HouseKit.Record(needs: 60f, asleep: true, tutorialDone: false));
        var clock = Clock(house);
        clock.enabled = true;
        // The clock is enabled but not set ringing, and has to leave her asleep. This comes first,
        // because the curtains then wake her.
        Press(h, clock.gameObject);
        Assert.True(HouseKit.Data.isSleeping);

        Press(h, Curtain(house));
        Assert.True(HouseKit.Voices.CheckIfSoundIsPlay("GoodMorning"));
        Assert.False(HouseKit.Data.isSleeping);
    }
}
