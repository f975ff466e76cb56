using Tamsel.Engine;

namespace Tamsel.Progression;

/// <summary>The kinds of daily task and of report. <c>Sleep</c> is reported but never drawn as a task.</summary>
public enum DailyTasksEnum
{
    EatFood = 0,
    WashTeeth = 1,
    WashTamsel = 2,
    PlayMiniGameTamsel = 3,
    PlayMiniGamePuppy = 4,
    Sleep = 5,
}

/// <summary>Food categories of the eating task, in the saved stock's order.</summary>
public enum DailyTasksFood { Fruits = 0, Cake = 1, Juice = 2, Lollipop = 3 }

/// <summary>The character's minigames of the play task.</summary>
public enum DailyTasksTamselMiniGames { WhackAMole = 0, Pizza = 1, PopIt = 2, Basket = 3 }

/// <summary>The puppy's minigames of the play task.</summary>
public enum DailyTasksPuppyMiniGames { PetSalon = 0, PetPark = 1, Underwater = 2 }

/// <summary>One of the day's task slots.</summary>
public class DailyTask
{
    public DailyTasksEnum taskType;
    /// <summary>Food category for <c>EatFood</c>; 0 for the other kinds.</summary>
    public int indexName;
    /// <summary>The food's slot for <c>EatFood</c>, the minigame for the play kinds, 0 for washing.</summary>
    public int indexValue;
    public string requirementText = "";
    /// <summary>Done in the current period.</summary>
    public bool completed;
    public int timecompleted;
    public float amountNeeded = 1f;
    /// <summary>The task's line on the calendar page (bound again at each house entry).</summary>
    public Text? UIText;
    /// <summary>Shown while the task is done (the done mark), hidden otherwise.</summary>
    public List<GameObject> objToActivateOnComplete = new();
}
