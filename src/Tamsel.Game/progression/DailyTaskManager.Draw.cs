using Save.Manager;
using Tamsel.Engine;

namespace Tamsel.Progression;

// Drawing a period's tasks, their codes in the save and restoring them from it.
public partial class DailyTaskManager
{
    public static readonly string[] TamselMiniGameLines = { "Play Whack-a-mole", "Make Pizza", "Play PopIt", "Play Basket" };
    public static readonly string[] PuppyMiniGameLines = { "Finish Pet Salon", "Play Pet Park", "Play Underwater" };
    /// <summary>Foods per category that the draw reaches.</summary>
    public const int FoodsPerCategory = 10;

    /// <summary>Draws a new period: the prize not taken, every slot open, a food and two minigames at random; saves the codes.</summary>
    public void GenerateTasks()
    {
        var save = SaveManager.instance;
        collected = false;
        save.SaveCollectedDailyAchievement(false);
        var codes = save.PlayerDataScript.SaveDailyTaskTypes;
        for (int i = 0; i < dailyTasks.Count; i++)
        {
            save.SaveDailyAchievements(i, 0);
            var t = dailyTasks[i];
            if (i >= Slots) continue;
            SetUp(t);
            switch (i)
            {
                case 0:
                    t.taskType = DailyTasksEnum.EatFood;
                    t.indexName = GameRandom.Range(0, 4);
                    t.indexValue = GameRandom.Range(0, FoodsPerCategory);
                    t.requirementText = FoodLine(t.indexName, t.indexValue) ?? t.requirementText;
                    ShowFoodPicture(t);
                    codes[0] = t.indexName.ToString() + t.indexValue.ToString();
                    break;
                case 1:
                    WashLine(t, DailyTasksEnum.WashTeeth);
                    break;
                case 2:
                    WashLine(t, DailyTasksEnum.WashTamsel);
                    break;
                case 3:
                    t.taskType = DailyTasksEnum.PlayMiniGameTamsel;
                    t.indexValue = GameRandom.Range(0, TamselMiniGameLines.Length);
                    t.requirementText = TamselMiniGameLines[t.indexValue];
                    codes[3] = "0" + t.indexValue;
                    break;
                case 4:
                    t.taskType = DailyTasksEnum.PlayMiniGamePuppy;
                    t.indexValue = GameRandom.Range(0, PuppyMiniGameLines.Length);
                    t.requirementText = PuppyMiniGameLines[t.indexValue];
                    codes[4] = "0" + t.indexValue;
                    break;
            }
        }
        save.SaveDailyTasks();
    }

    /// <summary>Sets the slots up again from their saved codes (which the start checked); every slot open until <see cref="GetSavedData"/>.</summary>
    public void GenerateTasksFromSave()
    {
        collected = false;
        var codes = SaveManager.instance.PlayerDataScript.SaveDailyTaskTypes;
        int a = 0, b = 0;
        for (int i = 0; i < dailyTasks.Count && i < Slots; i++)
        {
            string code = i < codes.Count ? codes[i] ?? "" : "";
            if (code.Length > 0)
            {
                a = code[0] - '0';
                if (code.Length > 2) int.TryParse(code.AsSpan(1, 2), out b);
                else if (code.Length > 1) b = code[1] - '0';
            }
            var t = dailyTasks[i];
            SetUp(t);
            switch (i)
            {
                case 0:
                    t.taskType = DailyTasksEnum.EatFood;
                    t.indexName = a;
                    t.indexValue = b;
                    t.requirementText = FoodLine(a, b) ?? t.requirementText;
                    ShowFoodPicture(t);
                    break;
                case 1: WashLine(t, DailyTasksEnum.WashTeeth); break;
                case 2: WashLine(t, DailyTasksEnum.WashTamsel); break;
                case 3:
                    t.taskType = DailyTasksEnum.PlayMiniGameTamsel;
                    t.indexValue = b;
                    if (b >= 0 && b < TamselMiniGameLines.Length) t.requirementText = TamselMiniGameLines[b];
                    break;
                case 4:
                    t.taskType = DailyTasksEnum.PlayMiniGamePuppy;
                    t.indexValue = b;
                    if (b >= 0 && b < PuppyMiniGameLines.Length) t.requirementText = PuppyMiniGameLines[b];
                    break;
            }
        }
    }

    /// <summary>Each slot's done flag and the prize from the save.</summary>
    public void GetSavedData()
    {
        var data = SaveManager.instance.PlayerDataScript;
        for (int i = 0; i < dailyTasks.Count && i < data.SaveDailyTask.Count; i++) dailyTasks[i].completed = data.SaveDailyTask[i] != 0;
        collected = data.collectedDailyAchievement == 1;
        PrizeLook(!collected);
    }

    /// <summary>
    /// The stored codes of the food and the two minigame slots are what a draw writes: two digits, the
    /// food's category 0 to 3 and food 0 to 9; "0" and a minigame 0 to 3, "0" and a minigame 0 to 2.
    /// </summary>
    public static bool CodesReadable(IReadOnlyList<string> codes)
    {
        bool ok = codes.Count >= Slots
            && TwoDigits(codes[0], out int category, out int food) && category <= 3 && food < FoodsPerCategory
            && TwoDigits(codes[3], out int lead3, out int tamsel) && lead3 == 0 && tamsel < TamselMiniGameLines.Length
            && TwoDigits(codes[4], out int lead4, out int puppy) && lead4 == 0 && puppy < PuppyMiniGameLines.Length;
        if (!ok) Log.Warning("Daily tasks: the stored task codes [" + string.Join(", ", codes) + "] are not readable; new tasks are drawn");
        return ok;
    }

    private static bool TwoDigits(string? code, out int first, out int second)
    {
        first = second = 0;
        if (code is null || code.Length != 2 || !char.IsAsciiDigit(code[0]) || !char.IsAsciiDigit(code[1])) return false;
        first = code[0] - '0';
        second = code[1] - '0';
        return true;
    }

    private static void SetUp(DailyTask t)
    {
        t.completed = false;
        t.timecompleted = 0;
        t.amountNeeded = 1f;
        t.indexName = 0;
        t.indexValue = 0;
    }

    private static void WashLine(DailyTask t, DailyTasksEnum kind)
    {
        t.taskType = kind;
        t.requirementText = kind == DailyTasksEnum.WashTeeth ? "Wash Teeth" : "Wash Body";
    }

    /// <summary>"Eat " or, for juices, "Drink " and the food's name; null for a food the kitchen does not have.</summary>
    public static string? FoodLine(int category, int slot)
    {
        var item = ProgressionFood.Item(category, slot);
        if (item == null) return null;
        return (category == (int)DailyTasksFood.Juice ? "Drink " : "Eat ") + item.foodName;
    }

    /// <summary>The food task's picture: child 2 of its line's parent, shown with the food's picture.</summary>
    private static void ShowFoodPicture(DailyTask t)
    {
        var parent = EngineObject.Alive(t.UIText) ? t.UIText!.transform.parent : null;
        if (parent == null || parent.childCount < 3) return;
        var picture = parent.GetChild(2).gameObject;
        picture.SetActive(true);
        if (picture.GetComponent<Image>() is { } image) image.sprite = ProgressionFood.Picture(t.indexName, t.indexValue);
    }
}
