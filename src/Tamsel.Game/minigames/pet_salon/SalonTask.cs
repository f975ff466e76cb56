using Tamsel.Engine;

namespace Tamsel.Minigames.PetSalon;

/// <summary>One grooming task: its steps in order, its category button, its camera and its props.</summary>
public sealed class Task
{
    /// <summary>Name, matched exactly: "spalat", "deparazitatExtern", "removefleas", "clawcutter", "tuns" or "siringa".</summary>
    public string nume = "";
    public List<MiniTask> miniTasks = new();
    /// <summary>Its category button; the button's animator has the bool "isAvailable".</summary>
    public Button? assignedButton;
    public float cameraXPosition;
    public float cameraSize = 5f;
    /// <summary>Parent of the task's props, shown while it runs.</summary>
    public GameObject? taskobjects;
}

/// <summary>One step of a task and the objects it shows.</summary>
public sealed class MiniTask
{
    public string nume = "";
    public List<GameObject?> requiredToDo = new();

    public MiniTask() { }
    public MiniTask(string nume, params GameObject?[] required) { this.nume = nume; requiredToDo = required.ToList(); }
}
