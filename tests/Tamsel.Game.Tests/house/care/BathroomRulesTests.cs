using System.Numerics;
using Tamsel.Engine;
using Tamsel.Game.Tests.House;
using Tamsel.House;
using Tamsel.House.Care;
using Tamsel.Progression;
using static Tamsel.Game.Tests.House.Care.BathroomKit;

namespace Tamsel.Game.Tests.House.Care;

/// <summary>The contact rule, the progress bar's pause rule, the rewards of a finished routine, and the starts and leaves that must happen once.</summary>
public class BathroomRulesTests
{
    // The tool put straight on its target; the physics sees it at the next frame.
    private static void OnTarget(HeadlessHost h, GameObject tool, Vector3 target)
    {
        tool.transform.position = target;
        h.Frame();
    }

    public static TheoryData<string, bool> ContactCases => new()
    {
        { "w2", true }, { "w2", false }, { "w5", true }, { "w5", false }, { "b2", true }, { "b2", false }, { "b0", false },
    };

    [Theory]
    [MemberData(nameof(ContactCases))]
    public void Contact_counts_only_while_the_tool_is_held_except_for_the_shampoo(string step, bool held)
    {
        using var h = HouseKit.Host("contact-" + step + held);
        var house = InBathroom(h, HouseKit.Record(needs: 40f));
        var t = BathroomStepTests.AtStep(h, step[0] == 'w', step[1] - '0');
        h.RunSeconds(0.6f);
        var (tool, target) = step switch
        {
            "w2" => (t.periutaDePusPasta!, At(house.mouthTamselCollider!)),
            "w5" => (t.prosopStersFata!, At(house.faceTamselCollider!)),
            "b2" => (t.dusObj!, At(house.waterDropsHair!)),
            _ => (t.samponPeParObj!, At(house.spumaSamponPePar!)),
        };
        OnTarget(h, tool, target);
        var remade = tool.GetComponent<TaskObjectRemade>()!;
        for (int i = 0; i < 12; i++)
        {
            t.isNotTouching = held;
            t.ProcessStep(remade, false, false);
            h.Frame();
        }
        switch (step)
        {
            case "w2": Assert.Equal(held ? 1f : 0f, t.progressBarBrushTeeth!.speed); break;
            case "w5": Assert.Equal(held, t.stersFataRubTimer > 0f); break;
            case "b2": Assert.Equal(held, t.clatitTimer > 0f); break;
            default: Assert.Equal(1f, house.spumaSamponPePar!.GetComponent<Animator>()!.speed); break;
        }
    }

    [Fact]
    public void The_bar_pauses_off_target_and_at_release_but_never_while_it_appears()
    {
        using var h = HouseKit.Host(nameof(The_bar_pauses_off_target_and_at_release_but_never_while_it_appears));
        var house = InBathroom(h, HouseKit.Record(needs: 40f));
        var t = BathroomStepTests.AtStep(h, true, 2);
        var bar = t.progressBarBrushTeeth!;
        var brush = t.periutaDePusPasta!.GetComponent<TaskObjectRemade>()!;
        t.isNotTouching = true;

        // Just shown: "SHOW" plays and a miss does not stop it.
        bar.Play(BathroomAnimators.Show, 0, 0f);
        bar.speed = 1f;
        t.ProcessStep(brush, false, false);
        Assert.Equal(1f, bar.speed);

        h.RunSeconds(0.6f);
        OnTarget(h, t.periutaDePusPasta!, At(house.mouthTamselCollider!));
        t.ProcessStep(brush, false, false);
        Assert.Equal(1f, bar.speed);
        t.ProcessStep(brush, false, true);
        Assert.Equal(0f, bar.speed);
        t.ProcessStep(brush, false, false);
        Assert.Equal(1f, bar.speed);

        OnTarget(h, t.periutaDePusPasta!, new Vector3(-2.5f, -5f, 0f));
        t.ProcessStep(brush, false, false);
        Assert.Equal(0f, bar.speed);
    }

    public static TheoryData<bool, float, int> RewardCases => new()
    {
        // routine, the other need before, experience from the routine
        { true, 0f, 10 }, { true, 30f, 0 }, { false, 0f, 10 }, { false, 30f, 0 },
    };

    [Theory]
    [MemberData(nameof(RewardCases))]
    public void A_finished_routine_refills_counts_and_pays_experience_only_when_the_other_need_is_empty(bool washbasin, float other, int experience)
    {
        using var h = HouseKit.Host($"reward-{washbasin}-{other}");
        var record = HouseKit.Record(needs: 40f);
        record.level = 30;
        record.needsValue[washbasin ? 4 : 1] = other;
        var house = InBathroom(h, record);
        var achievements = AchievementsManager.instance!;
        var tasks = DailyTaskManager.instance!;
        var kind = washbasin ? DailyTasksEnum.WashTeeth : DailyTasksEnum.WashTamsel;
        int taskExperience = tasks.dailyTasks.Any(d => d.taskType == kind && !d.completed) ? 5 : 0;
        int counted = washbasin ? achievements.CleanTeeth : achievements.TakeBath;
        int xp = XPCreditor.instance!.cExperience;
        var first = Start(h, washbasin);

        if (washbasin) PlayWashbasin(h, house); else PlayBath(h, house);
        h.RunSeconds(4f);

        Assert.True(HouseKit.Data.needsValue[washbasin ? 1 : 4] > 99.9f);
        Assert.Equal(counted + 1, washbasin ? achievements.CleanTeeth : achievements.TakeBath);
        Assert.All(tasks.dailyTasks.Where(d => d.taskType == kind), d => Assert.True(d.completed));
        Assert.Equal(xp + experience + taskExperience, XPCreditor.instance!.cExperience);
        Assert.Equal(HouseManager.RoomCameraSize, Camera.main!.orthographicSize, 3);
        Assert.Equal(0f, house.FadeImage!.color.a);
        Assert.NotSame(first, Live);
    }

    [Fact]
    public void After_each_routine_a_fresh_task_object_takes_the_first_place_the_buttons_and_the_houses_objects()
    {
        using var h = HouseKit.Host(nameof(After_each_routine_a_fresh_task_object_takes_the_first_place_the_buttons_and_the_houses_objects));
        var house = InBathroom(h, HouseKit.Record(needs: 40f));
        int children = house.MingamesTask!.transform.childCount;
        var first = Start(h, true);
        PlayWashbasin(h, house);
        h.RunSeconds(4f);

        var fresh = Live;
        Assert.NotSame(first, fresh);
        Assert.False(EngineObject.Alive(first));
        Assert.Same(fresh.gameObject, house.MingamesTask.transform.GetChild(0).gameObject);
        Assert.Equal(children, house.MingamesTask.transform.childCount);
        Assert.Same(house.BathroomTaskObj, fresh.gameObject);
        Assert.Same(house.hintBrushTeeth, fresh.HintBrushTeeth);
        Assert.Same(house.spumaSpalatPar, fresh.spumaFrecatPar);
        Assert.Same(house.waterDropsHair, fresh.waterDropsHair);
        Assert.Same(house.stersFataSparkles, fresh.stersFataEffectSparkle);
        Assert.Same(house.progressBarBrushTeeth, fresh.progressBarBrushTeeth);
        Assert.Same(house.faceAnimationPicaturi, fresh.faceAnimationPicaturi);
        Assert.Equal(0, fresh.currentStep);
        Assert.False(fresh.started);

        // The next visit's bath button reaches the fresh object.
        Start(h, false);
        Assert.True(fresh.started);
        Assert.Equal(1, fresh.currentCat);
    }

    [Fact]
    public void Two_quick_taps_on_the_start_buttons_start_one_routine()
    {
        using var h = HouseKit.Host(nameof(Two_quick_taps_on_the_start_buttons_start_one_routine));
        InBathroom(h, HouseKit.Record(needs: 40f));
        var t = Live;
        h.Tap("BrushTeethButton");
        h.Tap("BathButton");
        h.RunSeconds(1f);
        Assert.True(t.action);
        Assert.Equal(0, t.currentCat);
        Assert.True(t.transform.GetChild(0).gameObject.activeSelf);
        Assert.False(t.transform.GetChild(1).gameObject.activeSelf);
    }

    [Fact]
    public void Two_quick_taps_on_the_close_button_leave_once_and_the_view_ends_whole()
    {
        using var h = HouseKit.Host(nameof(Two_quick_taps_on_the_close_button_leave_once_and_the_view_ends_whole));
        var house = InBathroom(h, HouseKit.Record(needs: 40f));
        int children = house.MingamesTask!.transform.childCount;
        var t = Start(h, true);
        var close = house.BathStepCloseButton!;
        Assert.True(close.activeInHierarchy);
        var at = h.PointOf("BathStepCloseButton");
        h.Tap(at);
        Assert.False(close.activeInHierarchy);
        h.Tap(at);
        h.RunSeconds(1.5f);

        var fresh = Live;
        Assert.NotSame(t, fresh);
        Assert.Equal(children, house.MingamesTask.transform.childCount);
        Assert.Equal(HouseManager.RoomCameraSize, Camera.main!.orthographicSize, 3);
        Assert.Equal(Vector3.Zero with { Z = -10f }, Camera.main.transform.position);
        Assert.Equal(0f, house.FadeImage!.color.a);
        Assert.True(house.Rooms[1].activeSelf);
        Assert.True(close.activeSelf);
    }

    [Fact]
    public void A_saved_bathroom_theme_outside_the_list_shows_the_default_faucet_and_tub()
    {
        using var h = HouseKit.Host(nameof(A_saved_bathroom_theme_outside_the_list_shows_the_default_faucet_and_tub));
        var house = InBathroom(h, HouseKit.Record(needs: 40f));
        HouseKit.Data.RoomSkins[1].currentSkin = 9;
        var t = BathroomStepTests.AtStep(h, true, 3);
        Assert.True(t.robinet[0].activeInHierarchy);
        Assert.Equal(TaskManagerBathroom.ActiveToolLayer, t.robinet[0].layer);
        TapAt(h, t.robinet[0]);
        Assert.Equal(4, t.currentStep);
    }

    [Fact]
    public void An_untouched_steps_hint_shows_after_the_delay_and_a_held_tool_hides_it_and_freezes_the_countdown()
    {
        using var h = HouseKit.Host(nameof(An_untouched_steps_hint_shows_after_the_delay_and_a_held_tool_hides_it_and_freezes_the_countdown));
        var house = InBathroom(h, HouseKit.Record(needs: 40f));
        var t = BathroomStepTests.AtStep(h, true, 5);
        var hint = t.HintProsopFata!;
        Assert.Same(house.hintProsopStersFata, hint);
        Assert.False(hint.activeSelf);
        Assert.True(h.RunUntil(() => hint.activeSelf, t.defaultHintTimer + 0.5f));

        // Held away from the face: the hint goes and stays gone while the towel is held.
        Drag(h, t.prosopStersFata!, () => new Vector3(2.5f, -4.5f, 0f), 0.3f, t.defaultHintTimer + 1f, still: true, release: false);
        Assert.False(hint.activeSelf);
        Assert.False(t.shouldCheckForHint);
        h.Input.Up(ScreenOf(new Vector3(2.5f, -4.5f, 0f)));
        h.Frame();
        Assert.True(t.shouldCheckForHint);
        Assert.True(h.RunUntil(() => hint.activeSelf, t.defaultHintTimer + 0.5f));
    }
}
