namespace Tamsel.Engine;

/// <summary>
/// A way out of a state (or out of any state of the layer) into <see cref="destinationState"/>. It
/// fires when every condition holds and, with <see cref="hasExitTime"/>, once the source reached
/// <see cref="exitTime"/>: a clip that does not loop is ready from that normalized time on; a looping
/// one only in the frame that passes <see cref="exitTime"/> (or that plus a whole number of loops).
/// Exit times count forward playback. Triggers it tests are cleared when it fires.
/// </summary>
public sealed class AnimatorStateTransition
{
    private readonly List<AnimatorCondition> _conditions = new();
    private bool _hasExitTime;
    private float _exitTime = 1f, _duration, _offset;
    private bool _canTransitionToSelf = true;
    internal int[] _parameterIndexes = [];
    internal bool _sealed;

    internal AnimatorStateTransition(AnimatorState? source, AnimatorState destination)
    {
        sourceState = source;
        destinationState = destination;
    }

    /// <summary>Null for a transition from any state.</summary>
    public AnimatorState? sourceState { get; }
    public AnimatorState destinationState { get; }
    public bool isAnyState => sourceState is null;
    public IReadOnlyList<AnimatorCondition> conditions => _conditions;

    public bool hasExitTime { get => _hasExitTime; set { Check(); _hasExitTime = value; } }

    /// <summary>Normalized time of the source at which the transition may fire (1 = the clip's end).</summary>
    public float exitTime { get => _exitTime; set { Check(); _exitTime = value; } }

    /// <summary>Seconds of cross-fade; 0 switches at once.</summary>
    public float duration { get => _duration; set { Check(); _duration = MathF.Max(0, value); } }

    /// <summary>Normalized time the destination starts at.</summary>
    public float offset { get => _offset; set { Check(); _offset = value; } }

    /// <summary>For a transition from any state: whether it may restart the state that is already current.</summary>
    public bool canTransitionToSelf { get => _canTransitionToSelf; set { Check(); _canTransitionToSelf = value; } }

    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        Check();
        ArgumentNullException.ThrowIfNull(parameter);
        _conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    /// <summary>The trigger is set or the bool is true.</summary>
    public AnimatorStateTransition When(string parameter) => AddCondition(AnimatorConditionMode.If, 0, parameter);
    public AnimatorStateTransition WhenNot(string parameter) => AddCondition(AnimatorConditionMode.IfNot, 0, parameter);
    public AnimatorStateTransition WhenGreater(string parameter, float threshold) => AddCondition(AnimatorConditionMode.Greater, threshold, parameter);
    public AnimatorStateTransition WhenLess(string parameter, float threshold) => AddCondition(AnimatorConditionMode.Less, threshold, parameter);
    public AnimatorStateTransition WhenEquals(string parameter, int value) => AddCondition(AnimatorConditionMode.Equals, value, parameter);
    public AnimatorStateTransition WhenNotEqual(string parameter, int value) => AddCondition(AnimatorConditionMode.NotEqual, value, parameter);

    /// <summary>Waits for the source to reach <paramref name="normalizedTime"/> (see the class summary).</summary>
    public AnimatorStateTransition AfterExitTime(float normalizedTime = 1f)
    {
        hasExitTime = true;
        exitTime = normalizedTime;
        return this;
    }

    public AnimatorStateTransition WithDuration(float seconds)
    {
        duration = seconds;
        return this;
    }

    public AnimatorStateTransition StartingAt(float normalizedTime)
    {
        offset = normalizedTime;
        return this;
    }

    /// <summary>Checks the transition and resolves its parameters; throws, naming it, when it cannot work.</summary>
    internal void Prepare(AnimatorController controller, AnimatorControllerLayer layer)
    {
        string from = sourceState?.name ?? "Any State";
        string where = $"controller '{controller.name}', layer '{layer.name}', transition {from} -> {destinationState.name}";
        if (destinationState.layer != layer) throw new InvalidOperationException($"{where}: the destination belongs to layer '{destinationState.layer.name}'");
        if (_conditions.Count == 0 && !_hasExitTime) throw new InvalidOperationException($"{where}: it has neither a condition nor an exit time, so it would fire every frame");
        _parameterIndexes = new int[_conditions.Count];
        for (int i = 0; i < _conditions.Count; i++)
        {
            var c = _conditions[i];
            int index = controller.ParameterIndex(c.parameter);
            if (index < 0) throw new InvalidOperationException($"{where}: no parameter '{c.parameter}'; declare it with {nameof(AnimatorController)}.Add{{Trigger,Bool,Int,Float}}");
            var type = controller.parameters[index].type;
            bool fits = type switch
            {
                AnimatorControllerParameterType.Trigger => c.mode == AnimatorConditionMode.If,
                AnimatorControllerParameterType.Bool => c.mode is AnimatorConditionMode.If or AnimatorConditionMode.IfNot,
                AnimatorControllerParameterType.Int => c.mode is AnimatorConditionMode.Greater or AnimatorConditionMode.Less or AnimatorConditionMode.Equals or AnimatorConditionMode.NotEqual,
                _ => c.mode is AnimatorConditionMode.Greater or AnimatorConditionMode.Less,
            };
            if (!fits) throw new InvalidOperationException($"{where}: condition {c.mode} does not apply to {type} parameter '{c.parameter}'");
            _parameterIndexes[i] = index;
        }
    }

    internal void Freeze() => _sealed = true;

    private void Check()
    {
        if (_sealed) throw new InvalidOperationException($"transition to '{destinationState.name}' is in use by an animator; set it up before handing its controller to an animator");
    }

    public override string ToString() => $"{sourceState?.name ?? "Any State"} -> {destinationState.name}";
}
