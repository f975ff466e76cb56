using System.Numerics;
using Tamsel.Engine;
using Tamsel.Game.Tests.House;
using Tamsel.House;
using Tamsel.House.Care;
using static Tamsel.Game.Tests.House.Care.BathroomKit;

namespace Tamsel.Game.Tests.House.Care;

/// <summary>
/// Each of the ten steps, reached through its routine's real entries, completes by its own rule (the
/// tool on its target, long enough) and not by a near miss (the same tool held beside the target for as
/// long, or a tool that is not the step's).
/// </summary>
public class BathroomStepTests
{
    public sealed record Case(string Name, bool Washbasin, int Step, Action<HeadlessHost, HouseManager, TaskManagerBathroom> Completes,
        Action<HeadlessHost, HouseManager, TaskManagerBathroom> MustNot, float Settle)
    {
        public override string ToString() => Name;
    }

    private static readonly Vector3 Aside = new(-2.6f, -5.2f, 0f);

    public static TheoryData<Case> Cases => new()
    {
        new("w0 tap the brush in the glass", true, 0,
            (h, _, t) => TapAt(h, t.periutaInPahar!),
            (h, _, t) => TapAt(h, t.tubPasteDeDinti!), 1.2f),
        new("w1 the tube held on the brush", true, 1,
            (h, _, t) => Drag(h, t.tubPasteDeDinti!, () => At(t.periutaDePusPasta!) + new Vector3(0.5f, 0.1f, 0f), 0.4f, BathroomAnimators.PasteSeconds + 0.3f, still: true),
            (h, _, t) => Drag(h, t.tubPasteDeDinti!, () => new Vector3(2.4f, -4.5f, 0f), 0.4f, BathroomAnimators.PasteSeconds + 0.3f, still: true), 0.3f),
        new("w2 the brush rubbed on the mouth", true, 2,
            (h, house, t) => Drag(h, t.periutaDePusPasta!, () => At(house.mouthTamselCollider!) - new Vector3(0.6f, 0f, 0f), 0.5f, BathroomAnimators.RunSeconds + 0.8f),
            (h, _, t) => Drag(h, t.periutaDePusPasta!, () => Aside, 0.5f, BathroomAnimators.RunSeconds + 0.8f), 2.6f),
        new("w3 tap the faucet", true, 3,
            (h, _, t) => TapAt(h, t.robinet[0]),
            (h, _, t) => TapAt(h, t.periutaInPahar!.transform.parent!.gameObject), 0.2f),
        new("w4 the hands rubbed on the face", true, 4,
            (h, house, t) => Drag(h, t.manuteSpalat!, () => At(house.faceTamselCollider!), 0.5f, BathroomAnimators.RunSeconds + 0.8f),
            (h, _, t) => Drag(h, t.manuteSpalat!, () => Aside, 0.5f, BathroomAnimators.RunSeconds + 0.8f), 3.8f),
        new("w5 the towel rubbed on the face", true, 5,
            (h, house, t) => Drag(h, t.prosopStersFata!, () => At(house.faceTamselCollider!), 0.4f, t.stersFataTime + 0.3f),
            (h, _, t) => Drag(h, t.prosopStersFata!, () => Aside, 0.4f, t.stersFataTime + 0.3f), 3.3f),
        new("b0 the shampoo held on the hair", false, 0,
            (h, house, t) => Drag(h, t.samponPeParObj!, () => At(house.spumaSamponPePar!), 0.4f, BathroomAnimators.FoamSeconds + 0.3f, still: true),
            (h, _, t) => Drag(h, t.samponPeParObj!, () => Aside, 0.4f, BathroomAnimators.FoamSeconds + 0.3f, still: true), 1.8f),
        new("b1 the hands rubbed in the foam", false, 1,
            (h, house, t) => Drag(h, t.manuteSpalatPar!, () => At(house.spumaSpalatPar!), 0.4f, BathroomAnimators.RunSeconds + 0.8f),
            (h, _, t) => Drag(h, t.manuteSpalatPar!, () => Aside, 0.4f, BathroomAnimators.RunSeconds + 0.8f), 1.3f),
        new("b2 the shower held over the hair", false, 2,
            (h, house, t) => Drag(h, t.dusObj!, () => At(house.waterDropsHair!), 0.4f, t.clatitTime + 0.3f, still: true),
            (h, _, t) => Drag(h, t.dusObj!, () => Aside, 0.4f, t.clatitTime + 0.3f, still: true), 1.3f),
        new("b3 the towel on all eight wet spots", false, 3,
            (h, house, t) => DrySpots(h, house, t, 8),
            (h, _, t) => Drag(h, t.prosopStersPar!, () => Aside, 0.3f, 8 * 0.7f), 1.8f),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_step_completes_by_its_rule(Case c)
    {
        using var h = HouseKit.Host("step-" + c.Name);
        var house = InBathroom(h, HouseKit.Record(needs: 40f));
        var t = AtStep(h, c.Washbasin, c.Step);
        c.Completes(h, house, t);
        h.RunSeconds(c.Settle);
        // The last steps finish the routine: the object is replaced, its count stays where it ended.
        Assert.Equal(c.Step + 1, t.currentStep);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_step_does_not_complete_by_a_near_miss(Case c)
    {
        using var h = HouseKit.Host("miss-" + c.Name);
        var house = InBathroom(h, HouseKit.Record(needs: 40f));
        var t = AtStep(h, c.Washbasin, c.Step);
        c.MustNot(h, house, t);
        h.RunSeconds(c.Settle);
        Assert.Same(t, Live);
        Assert.Equal(c.Step, t.currentStep);
    }

    /// <summary>The routine started from its button and moved on through its own step entries to <paramref name="step"/>.</summary>
    internal static TaskManagerBathroom AtStep(HeadlessHost h, bool washbasin, int step)
    {
        var t = Start(h, washbasin);
        for (int i = 0; i < step; i++)
        {
            if (washbasin) t.GoNextStepChiuveta(); else t.GoNextStepCada();
            if (washbasin && i == 1)
            {
                // What the brushing's tidy-up leaves: the glass and the tube shrunk away.
                t.glass!.transform.localScale = Vector3.Zero;
                t.tubPasteDeDinti!.transform.localScale = Vector3.Zero;
            }
        }
        h.Frames(2);
        return t;
    }

    private static void DrySpots(HeadlessHost h, HouseManager house, TaskManagerBathroom t, int count)
    {
        var spots = Spots(house);
        var towel = t.prosopStersPar!;
        Drag(h, towel, () => At(spots[0]), 0.3f, release: false);
        for (int k = 0; k < count && k < spots.Count; k++)
            for (int i = 0; i < 40; i++)
            {
                h.Input.Move(ScreenOf(At(spots[k])));
                h.Frame();
            }
        h.Input.Up(ScreenOf(At(spots[Math.Max(0, count - 1)])));
        h.Frame();
    }

    [Fact]
    public void Each_wet_spot_needs_half_a_second_of_towel_in_all_in_any_order_and_a_ninth_is_ignored()
    {
        using var h = HouseKit.Host(nameof(Each_wet_spot_needs_half_a_second_of_towel_in_all_in_any_order_and_a_ninth_is_ignored));
        var house = InBathroom(h, HouseKit.Record(needs: 40f));
        var t = AtStep(h, false, 3);
        var spots = Spots(house);
        // A ninth spot under the wet hair, and a towel tip small enough to touch one spot at a time.
        var ninth = new GameObject("Spot9", spots[7].transform.parent!) { layer = 2 };
        ninth.transform.localPosition = new Vector3(0f, 2f, 0f);
        ninth.AddComponent<BoxCollider2D>().isTrigger = true;
        var tip = new GameObject("TowelTip");
        var tipBox = tip.AddComponent<BoxCollider2D>();
        tipBox.size = new Vector2(0.05f, 0.05f);
        tipBox.isTrigger = true;
        var tool = tip.AddComponent<TaskObjectRemade>();
        tool.thisObjectCollider = tipBox;

        int[] order = { 7, 2, 0, 5, 1, 6, 3, 4 };
        int wet = 8;
        foreach (int k in order)
        {
            tip.transform.position = At(spots[k]);
            h.Frame();
            // Twice a quarter second, with a pause between: the time adds up.
            for (int i = 0; i < 16; i++) { wet = t.WetSpotPass(tool); h.Frame(); }
            tip.transform.position = new Vector3(0f, -6f, 0f);
            h.Frames(3);
            tip.transform.position = At(spots[k]);
            h.Frame();
            for (int i = 0; i < 16; i++) { wet = t.WetSpotPass(tool); h.Frame(); }
        }
        Assert.Equal(0, wet);
        Assert.Equal(8, t.waterDropsPar.Count);
        Assert.All(t.waterDropsPar.Values, v => Assert.True(v >= TaskManagerBathroom.SpotDrySeconds));
    }
}
