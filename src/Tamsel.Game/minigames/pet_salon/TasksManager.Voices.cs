using Audio.Manager;

namespace Tamsel.Minigames.PetSalon;

// The voice line of each step: by task, the lines of its first steps, then the line of every later one.
public partial class TasksManager
{
    private static readonly Dictionary<string, (string?[] steps, string? later)> _voices = new(StringComparer.Ordinal)
    {
        ["spalat"] = (["Brush", "Shampo", null, "WashBubbles"], null),
        ["deparazitatExtern"] = (["LookOut"], "WellDone"),
        ["removefleas"] = (["SoMany"], "AllClean"),
        ["clawcutter"] = (["Trim"], null),
        ["tuns"] = (["Scissors"], "WellDone2"),
        ["siringa"] = (["Prepare", "Medicine", "Injection", "WellDone3"], null),
    };

    /// <summary>The line for step <paramref name="miniTask"/> of <paramref name="taskName"/>, or null for none.</summary>
    public static string? VoiceFor(string taskName, int miniTask)
    {
        if (!_voices.TryGetValue(taskName, out var v) || miniTask < 0) return null;
        return miniTask < v.steps.Length ? v.steps[miniTask] : v.later;
    }

    /// <summary>Speaks the line of a step, when it has one.</summary>
    public void PlayVoice(string taskName, int miniTask)
    {
        var line = VoiceFor(taskName, miniTask);
        if (line is not null) VoiceManager.instance?.PlayVoiceSound(line);
    }
}
