/*
 * Builds the calendar page under a given parent and wires it to the house as it goes. Build makes
 * the page, fills one stretched container per tab through BuildTasks and BuildAchievements, then
 * adds the tab buttons, which call CalendarPage.ShowTab. Widgets that change later are stored in
 * HouseManager fields, so Build has to run before anything reads those fields. Task texts, marks
 * and bar start in an empty state, and the achievement list starts without rows.
 */
using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.House;

namespace Tamsel.Progression;

/// <summary>
/// The phone's calendar page, built for the phone to host: a tasks tab (the five task lines with their
/// done marks, the progress bar and line, the prize chest and the countdown to the next tasks) and an
/// achievements tab (the scrolling list and its count badge). Its widgets go into the house's fields,
/// which the progression services read at each house start.
/// </summary>
public static class CalendarPageBuilder
{
    public const float PageW = 1000f, PageH = 1500f;
    /// <summary>
    /// Row height of the task tab. With the gap of 8 the rows step by 188, so the fifth is centred
    /// at 400 - 4 × 188 = -352 and ends at -442, 38 above the progress bar's top at -480. A taller
    /// row soon runs into the bar.
    /// </summary>
    public const float RowH = 180f;
    public static readonly Color BarColour = Palette.Grass;

    public static CalendarPage Build(Transform parent, HouseManager house)
    {
        // PageW and PageH size both the rectangle and the panel art, so the two stay matched when
        // the page is resized.
        var page = UiBuilder.Image(parent, "CalendarPage", new Vector2(0, -60), new Vector2(PageW, PageH), Color.white, ProgressionArt.Panel((int)PageW, (int)PageH));
        var calendar = page.gameObject.AddComponent<CalendarPage>();

        var tasks = UiBuilder.Stretch(page.transform, "DailyTasksTab");
        BuildTasks(tasks, house);
        var list = UiBuilder.Stretch(page.transform, "AchievementsTab");
        BuildAchievements(list, house);
        calendar.tasksTab = tasks.gameObject;
        calendar.achievementsTab = list.gameObject;

        // The tab buttons hang on the page and not on a tab, so they stay reachable whichever tab
        // is switched off.
        ProgressionHud.RoundButton(page.transform, "TasksTabButton", new Vector2(-130, 640), 170, ProgressionArt.TasksTab, () =>
        {
            ProgressionHud.Click();
            calendar.ShowTab(0);
        });
        var trophies = ProgressionHud.RoundButton(page.transform, "AchievementsTabButton", new Vector2(130, 640), 170, ProgressionArt.AchievementsTab, () =>
        {
            ProgressionHud.Click();
            calendar.ShowTab(1);
        });
        // The badge sits on the tab button, so the count can be seen from the tasks tab too.
        house.textCollectedInsidePhone = CountBadge(trophies.transform);
        // Needs tasksTab and achievementsTab assigned above: ShowTab skips a null tab, and the
        // achievements would then not be hidden behind the tasks.
        calendar.ShowTab(0);
        return calendar;
    }

    /// <summary>A round count badge at the top right of a button; the text's parent is the badge.</summary>
    public static Text CountBadge(Transform button)
    {
        // Centred 62 right and up with a half size of 42, the badge reaches 104, which is 19 past
        // the edge of a 170 button.
        var badge = UiBuilder.Image(button, "Badge", new Vector2(62, 62), new Vector2(84, 84), Color.white, ProgressionArt.CountBadge);
        badge.raycastTarget = false;
        var text = UiBuilder.Text(badge.transform, "Count", new Vector2(0, 2), new Vector2(80, 60), "0", 44, Color.white);
        // Hidden until there is a count to show. Callers get the text alone, so they must switch
        // its parent object to show the badge; activating the text is not enough.
        badge.gameObject.SetActive(false);
        return text;
    }

    private static void BuildTasks(Transform tab, HouseManager house)
    {
        UiBuilder.Text(tab, "Title", new Vector2(0, 520), new Vector2(800, 90), "Today's Tasks", 64, Palette.Outline);
        // Indexed by task slot. Slot 0 has no fixed icon, because TaskRow gives that row a plain
        // tile with a food picture over it.
        Sprite?[] icons = { null, ProgressionArt.AchievementIcon("teeth"), ProgressionArt.AchievementIcon("bath"), ProgressionArt.AchievementIcon("star"), ProgressionArt.AchievementIcon("puppy") };
        var lines = new Text[5];
        // One list of objects per task, filled with the single done mark TaskRow returns and
        // handed to the matching house field.
        var marks = new List<GameObject>[5];
        for (int i = 0; i < 5; i++) (lines[i], marks[i]) = TaskRow(tab, i, icons[i]);
        (house.dailytask1, house.dailytask2, house.dailytask3, house.dailytask4, house.dailytask5) = (lines[0], lines[1], lines[2], lines[3], lines[4]);
        (house.dailytask1ActivateObj, house.dailytask2ActivateObj, house.dailytask3ActivateObj, house.dailytask4ActivateObj, house.dailytask5ActivateObj) = (marks[0], marks[1], marks[2], marks[3], marks[4]);

        var back = UiBuilder.Image(tab, "ProgressBar", new Vector2(-120, -515), new Vector2(600, 70), Color.white, ProgressionArt.BarBack);
        back.raycastTarget = false;
        var fill = UiBuilder.Image(back.transform, "Fill", Vector2.Zero, new Vector2(600, 70), BarColour, ProgressionArt.BarFill);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillOrigin = 0;
        // Empty to agree with the "0/5" text below; fill and text are separate widgets and must be
        // updated together.
        fill.fillAmount = 0f;
        fill.raycastTarget = false;
        house.fillBarImage = fill;
        house.textMeshProgress = UiBuilder.Text(back.transform, "ProgressText", new Vector2(0, 2), new Vector2(560, 60), "Progress: 0/5", 40, Palette.Outline);

        // Starts with the taken picture, matching the text's PrizeTakenText colour, and gets no
        // press action here.
        var prize = ProgressionHud.RoundButton(tab, "DailyTaskPrize", new Vector2(330, -540), 200, ProgressionArt.PrizeTaken, null);
        prize.tintTransition = false;
        // The prize's first child is its text: "+5" beside a candy, under the chest.
        var prizeText = UiBuilder.Text(prize.transform, "Text", new Vector2(22, -92), new Vector2(90, 56), "+" + DailyTaskManager.PrizeCandy, 42, ProgressionServices.PrizeTakenText);
        var candy = UiBuilder.Image(prize.transform, "Candy", new Vector2(-40, -92), new Vector2(58, 58), Color.white, HouseUiArt.Candy);
        candy.raycastTarget = false;
        // Puts the text at index 0 whatever other children the button holds, keeping the child
        // order stated above.
        prizeText.transform.SetAsFirstSibling();
        house.dailyTaskPrizeObj = prize.gameObject;

        var clock = UiBuilder.Image(tab, "NextTasksClock", new Vector2(-330, -640), new Vector2(90, 90), Color.white, ProgressionArt.AchievementIcon("clock"));
        clock.raycastTarget = false;
        UiBuilder.Text(tab, "NextTasksLabel", new Vector2(-160, -640), new Vector2(240, 60), "New tasks in", 40, AchievementRowBuilder.Muted, TextAnchor.MiddleLeft);
        var countdown = UiBuilder.Text(tab, "NextTasksTime", new Vector2(60, -640), new Vector2(220, 60), "00:00:00", 46, Palette.Outline, TextAnchor.MiddleLeft);
        // The countdown component lives on the tab's own object, the one ShowTab switches, and
        // writes to the text given here.
        tab.gameObject.AddComponent<TimerClockTxtMesh>().timeText = countdown;
    }

    /// <summary>One task row: child 0 its icon, child 1 its line, child 2 (the food task's) picture or the done mark.</summary>
    private static (Text line, List<GameObject> marks) TaskRow(Transform tab, int slot, Sprite? icon)
    {
        var row = UiBuilder.Image(tab, "Task" + (slot + 1), new Vector2(0, 400 - slot * (RowH + 8)), new Vector2(900, RowH), Color.white, ProgressionArt.Row);
        row.raycastTarget = false;
        var plate = UiBuilder.Image(row.transform, "Icon", new Vector2(-360, 6), new Vector2(130, 130), Color.white, icon ?? ProgressionArt.PrizeTile);
        plate.raycastTarget = false;
        var line = UiBuilder.Text(row.transform, "Line", new Vector2(-20, 6), new Vector2(520, 80), "", 46, Palette.Outline, TextAnchor.MiddleLeft);
        // The extra picture shifts the later children. In slot 0 the picture is child 2, the grey
        // disc 3 and the done mark 4; in the other slots the disc is child 2 and the mark 3. Reach
        // the mark through the returned list, not by index.
        if (slot == 0)
        {
            var food = UiBuilder.Image(row.transform, "FoodPicture", new Vector2(-360, 8), new Vector2(100, 100), Color.white);
            food.raycastTarget = false;
            food.preserveAspect = true;
        }
        var todo = UiBuilder.Image(row.transform, "Todo", new Vector2(350, 6), new Vector2(96, 96), Color.Hex("#EDE3F2"));
        todo.cornerRadius = 48;
        todo.raycastTarget = false;
        // Larger than the grey disc at the same place (124 against 96) and added after it, so
        // showing the mark needs no hiding of the disc.
        var done = UiBuilder.Image(row.transform, "Done", new Vector2(350, 6), new Vector2(124, 124), Color.white, ProgressionArt.DoneMark);
        done.raycastTarget = false;
        done.gameObject.SetActive(false);
        return (line, new List<GameObject> { done.gameObject });
    }

    private static void BuildAchievements(Transform tab, HouseManager house)
    {
        UiBuilder.Text(tab, "Title", new Vector2(0, 520), new Vector2(800, 90), "Achievements", 64, Palette.Outline);
        UiBuilder.ScrollView(tab, "AchievementsList", new Vector2(0, -90), new Vector2(940, 1150), false, true, out var content);
        var column = content.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = 8;
        column.childAlignment = TextAnchor.UpperCenter;
        // Lets the content grow with its rows so that the list can scroll: three achievement rows
        // of 210 with two gaps of 8 need 646.
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        // The house gets the scrolling content, not the view around it, since rows must be
        // children of the layout column to be stacked.
        house.tasksContentObj = content.gameObject;
    }
}
