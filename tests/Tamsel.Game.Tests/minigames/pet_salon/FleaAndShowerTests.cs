/*
 * Plays the flea task and the rinse of the pet salon on a headless host. Fleas opens the task and
 * hands back the salon, the search and the lens mask; LensAt then aims the lens, a frame lets the
 * search react, and a tap on a flea tries to catch it. The speck tests must first catch the whole
 * set, because the tweezers belong to the next step. The shower test jumps straight to the rinse
 * and feeds it its own drops through DropOn.
 */
using System.Numerics;
using Tamsel.Engine;
using Tamsel.Minigames.PetSalon;
using Tamsel.Scenes;
using static Tamsel.Game.Tests.Minigames.PetSalon.SalonKit;

namespace Tamsel.Game.Tests.Minigames.PetSalon;

/// <summary>The flea search with the magnifier, the flea hints, and the shower drops on the foam.</summary>
public class FleaAndShowerTests
{
    /// <summary>
    /// Opens the flea task by its button and waits 1.2 seconds before looking up the search and the
    /// lens, so the callers start with the step already under way.
    /// </summary>
    private static (TasksManager salon, PuricCircleAnimChcker search, Transform mask) Fleas(HeadlessHost h)
    {
        var s = Load(h);
        h.Tap("removefleasButton");
        h.RunSeconds(1.2f);
        var search = Find("Purici").GetComponent<PuricCircleAnimChcker>()!;
        return (s, search, Find("LupaMask").transform);
    }

    /// <summary>
    /// Puts the centre of the lens on a world point by moving the magnifier that carries it. If the
    /// mask sits (0.5, 0.2) from its parent, a target of (3, 1) sends the parent to (2.5, 0.8).
    /// </summary>
    private static void LensAt(Transform mask, Vector2 world)
    {
        var lupa = mask.parent!;
        // Taken before the move, since the mask travels with its parent.
        var offset = mask.position - lupa.position;
        lupa.position = new Vector3(world.X - offset.X, world.Y - offset.Y, 0);
    }

    [Fact]
    public void FleasHideAtTheirPointsWithinTheSpreadWhicheverWayItsBoundsLie()
    {
        using var h = Host(nameof(FleasHideAtTheirPointsWithinTheSpreadWhicheverWayItsBoundsLie));
        var (_, search, _) = Fleas(h);
        // The salon's spread of 0.2 puts the height's bounds the other way round: 0.3 above 0.2.
        Assert.Equal(0.2f, search.maxBounds);
        for (int i = 0; i < search.purics.Count; i++)
        {
            var p = search.purics[i].transform.localPosition;
            var point = SalonTasks.FleaPoints[i];
            Assert.InRange(p.X, point.X - 0.2f, point.X + 0.2f);
            // Both height bounds are above the point: a point at height 1 hides its flea between
            // 1.2 and 1.3. The small margin absorbs float rounding.
            Assert.InRange(p.Y, point.Y + 0.2f - 1e-5f, point.Y + 0.3f + 1e-5f);
            Assert.True(search.spawnPoints[i].used);
        }
    }

    [Fact]
    public void TheFleaNearestTheLensGlowsAndOnlyOneGlows()
    {
        using var h = Host(nameof(TheFleaNearestTheLensGlowsAndOnlyOneGlows));
        var (_, search, mask) = Fleas(h);
        // The order jumps about and ends on the first flea, so a glow that was left on behind the
        // lens would be caught.
        foreach (var target in new[] { search.purics[2], search.purics[4], search.purics[0] })
        {
            // Slightly off the flea, so being nearest is enough and an exact hit is not needed.
            LensAt(mask, At(target.gameObject) + new Vector2(0.3f, 0.1f));
            h.Frame();
            Assert.Same(target.gameObject, search.cAnimatingObject);
            Assert.All(search.purics, p => Assert.Equal(p == target, p.animationObj!.activeSelf));
        }
    }

    public static TheoryData<float, bool> CatchDistances => new()
    {
        // The flea's box reaches 0.585 from its middle: a circle of 0.75 round the lens meets it up to 1.335 away.
        { 0f, true },
        { 1.2f, true },
        { 1.5f, false },
        { 3f, false },
    };

    /// <summary>
    /// The cases at 1.2 and 1.5 lie on either side of the 1.335 limit. The tap lands on the flea
    /// itself each time, so only the lens distance decides the outcome.
    /// </summary>
    [Theory]
    [MemberData(nameof(CatchDistances))]
    public void AFleaIsCaughtOnlyWhenItLiesInTheLensCircle(float distance, bool caught)
    {
        using var h = Host(nameof(AFleaIsCaughtOnlyWhenItLiesInTheLensCircle) + distance);
        var (s, search, mask) = Fleas(h);
        var flea = search.purics[1];
        var others = search.purics.Where(p => p != flea).Select(p => p.gameObject).ToList();
        // Lifts the other fleas 30 units away so that none of them can be nearest to the lens or
        // be caught instead.
        foreach (var o in others) o.transform.position += new Vector3(0, 30, 0);
        LensAt(mask, At(flea.gameObject) + new Vector2(distance, 0));
        h.Frame();
        TapWorld(h, At(flea.gameObject));
        h.RunSeconds(0.7f);
        Assert.Equal(!caught, flea.gameObject.activeSelf);
        // Caught or missed, the flea's box must end up enabled.
        Assert.True(flea.GetComponent<BoxCollider2D>()!.enabled);
        Assert.Equal(caught ? "1/6" : "0/6", s.puricUITextLeft!.text);
    }

    [Fact]
    public void WithTheSixthFleaTheCounterIsFullAndTheMagnifierStepEnds()
    {
        using var h = Host(nameof(WithTheSixthFleaTheCounterIsFullAndTheMagnifierStepEnds));
        var (s, search, mask) = Fleas(h);
        foreach (var flea in search.purics)
        {
            LensAt(mask, At(flea.gameObject));
            h.Frame();
            TapWorld(h, At(flea.gameObject));
            h.RunSeconds(0.6f);
        }
        Assert.Equal("6/6", s.puricUITextLeft!.text);
        // The slider is read later than the text, after time for it to fill and for the step to
        // change.
        h.RunSeconds(1.1f);
        Assert.Equal(1f, s.puricUITextSlider!.fillAmount, 3);
        Assert.Equal(1, s.cminiTask);
        Assert.False(search.isRunning);
    }

    [Fact]
    public void AHesitantChildIsShownOneSpeckAndOnlyThatOneCanBeTaken()
    {
        using var h = Host(nameof(AHesitantChildIsShownOneSpeckAndOnlyThatOneCanBeTaken));
        var (s, search, mask) = Fleas(h);
        // Catching the fleas is only the way to the tweezers step, which UntilStep waits for.
        foreach (var flea in search.purics)
        {
            LensAt(mask, At(flea.gameObject));
            h.Frame();
            TapWorld(h, At(flea.gameObject));
            h.RunSeconds(0.6f);
        }
        Assert.True(UntilStep(h, s, 1, 2f));
        // The tweezers are picked up and let go: the hint clock starts.
        var tweezers = Find("Penseta");
        TapWorld(h, At(tweezers));
        h.RunSeconds(s.showTipsTime + 0.2f);
        Assert.Equal([true, false, false, false], s.puricHints.Select(m => m.activeSelf).ToArray());
        // A hint is a child of its speck, and the circle on the speck is what makes it touchable.
        // While one hint shows, the other circles are off.
        var circles = s.puricHints.Select(m => m.transform.parent!.GetComponent<CircleCollider2D>()!.enabled).ToArray();
        Assert.Equal([true, false, false, false], circles);

        // Taking the hinted speck hides the hint and opens the others again.
        Down(h, At(tweezers));
        // The tweezers are carried to the speck with the touch held, then released; the wait
        // leaves time for the speck to be taken away.
        MoveTo(h, At(s.puricHints[0].transform.parent!.gameObject), 0.3f);
        Up(h);
        h.RunSeconds(1.8f);
        Assert.False(s.puricHints[0].transform.parent!.gameObject.activeSelf);
        Assert.All(s.puricHints.Skip(1), m => Assert.True(m.transform.parent!.GetComponent<CircleCollider2D>()!.enabled));
        Assert.All(s.puricHints, m => Assert.False(m.activeSelf));
    }

    [Fact]
    public void AHintPassesOverASpeckTakenButKeptSoAnotherCanStillBeTaken()
    {
        using var h = Host(nameof(AHintPassesOverASpeckTakenButKeptSoAnotherCanStillBeTaken));
        var (s, search, mask) = Fleas(h);
        foreach (var flea in search.purics)
        {
            LensAt(mask, At(flea.gameObject));
            h.Frame();
            TapWorld(h, At(flea.gameObject));
            h.RunSeconds(0.6f);
        }
        Assert.True(UntilStep(h, s, 1, 2f));
        // The first speck taken the keeping way: its picture hidden, the speck itself left in place.
        var first = s.puricHints[0].transform.parent!.gameObject;
        // The speck object stays active, so its own active flag cannot tell that it is gone; the
        // hidden picture and the disabled circle do.
        first.transform.GetChild(0).gameObject.SetActive(false);
        first.GetComponent<CircleCollider2D>()!.enabled = false;
        TapWorld(h, At(Find("Penseta")));
        h.RunSeconds(s.showTipsTime + 0.2f);
        Assert.Equal([false, true, false, false], s.puricHints.Select(m => m.activeSelf).ToArray());
        Assert.True(s.puricHints[1].transform.parent!.GetComponent<CircleCollider2D>()!.enabled);
    }

    [Fact]
    public void EachDropShrinksABubbleUntilASmallOnePopsAndTheLastPopSendsTheShowerHome()
    {
        using var h = Host(nameof(EachDropShrinksABubbleUntilASmallOnePopsAndTheLastPopSendsTheShowerHome));
        var s = Load(h);
        h.Tap("spalatButton");
        h.RunSeconds(1.2f);
        // Straight to the rinse, with the foam on: every bubble shows.
        s.StartMiniTask(1);
        // The steps are started in order, 1 before 2, because the rinse needs the foam that is on
        // by then.
        s.StartMiniTask(2);
        var shower = Find("Dus").GetComponent<TaskObject>()!;
        // Turns off the shower's own drops, so the number of hits on a bubble is exactly what
        // DropOn makes.
        shower.GetComponent<DropSpawner>()!.active = false;
        // A copy, because the shower's list is emptied as bubbles pop and all of them are
        // inspected at the end.
        var bubbles = shower.ObjectsFiller.ToList();
        var foam = bubbles[0].transform.parent!.gameObject;

        // At the default limit of 0.5, three drops shrink a bubble to 0.8, 0.6 and 0.4, and the
        // fourth finds it below the limit and pops it.
        foreach (var b in bubbles.Skip(1)) DropOn(h, shower, b, 4);
        var first = bubbles[0];
        var scales = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            DropOn(h, shower, first, 1, destroyIfSmallerThan: 0.3f);
            scales.Add(first.transform.localScale.X);
        }
        Assert.Equal(new[] { 0.8f, 0.6f, 0.4f }, scales.Select(v => MathF.Round(v, 2)).ToArray());
        DropOn(h, shower, first, 1, destroyIfSmallerThan: 0.3f);
        Assert.Equal(0.2f, first.transform.localScale.X, 2);
        // The size is compared before the shrink: the fourth drop met 0.4, above 0.3, so it only
        // shrank the bubble to 0.2. The next drop meets 0.2 and pops it.
        Assert.True(first.activeSelf);
        DropOn(h, shower, first, 1, destroyIfSmallerThan: 0.3f);

        // The fifth drop popped the last bubble: the foam is put away whole, ready for another wash.
        Assert.Empty(shower.ObjectsFiller);
        Assert.False(foam.activeSelf);
        Assert.All(bubbles, b => Assert.True(b.activeSelf));
        Assert.All(bubbles, b => Assert.Equal(1f, b.transform.localScale.X));
        Assert.True(shower.stopInteraction);
        Assert.True(UntilStep(h, s, 3, 3f), "the shower did not end the rinse");
    }

    // Drops <paramref name="count"/> drops straight onto a bubble, one a frame apart.
    private static void DropOn(HeadlessHost h, TaskObject shower, GameObject bubble, int count, float destroyIfSmallerThan = 0.5f)
    {
        for (int i = 0; i < count; i++)
        {
            var d = new GameObject("TestDrop");
            d.transform.position = bubble.transform.position;
            var cap = d.AddComponent<CapsuleCollider2D>();
            cap.size = new Vector2(0.3f, 0.45f);
            cap.isTrigger = true;
            var w = d.AddComponent<WaterDropBehaviour>();
            // The drop is given its shower and its limit before the first frame runs, so both are
            // in place when it touches the bubble.
            w.taskobj = shower;
            w.destroyObjIfSmallerThen = destroyIfSmallerThan;
            h.Frame();
            h.Frame();
            // Removed after two frames of contact, with one more frame for the removal, so drops
            // do not pile up on the bubble.
            EngineObject.Destroy(d);
            h.Frame();
        }
    }
}
