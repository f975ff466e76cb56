namespace Tamsel.Engine;

public enum AnimatorControllerParameterType
{
    Float,
    Int,
    Bool,
    /// <summary>A bool that a transition clears when it fires because of it.</summary>
    Trigger,
}

/// <summary>A named value of a controller; each animator holds its own copy, starting at the default.</summary>
public sealed class AnimatorControllerParameter
{
    internal AnimatorControllerParameter(string name, AnimatorControllerParameterType type, int index)
    {
        this.name = name;
        this.type = type;
        nameHash = Animator.StringToHash(name);
        this.index = index;
    }

    public string name { get; }
    public AnimatorControllerParameterType type { get; }
    public int nameHash { get; }
    public float defaultFloat { get; internal set; }
    public int defaultInt { get; internal set; }
    public bool defaultBool { get; internal set; }
    internal int index { get; }
}
