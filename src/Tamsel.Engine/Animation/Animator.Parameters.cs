/*
 * Reads and writes the animator's parameter values by name or by hash. Each call first resolves
 * its key to an index through the controller, then checks the declared type at that index in
 * _types. The index that comes back is -1 on failure, and the array accessors turn that into a
 * skipped write or a zero. Bools, triggers and ints live in _ints, floats in _floats; both arrays
 * run parallel to _types, so one index serves all three. Setting another controller replaces these
 * arrays, so an index must not be kept between calls.
 */
namespace Tamsel.Engine;

// Parameter values. A name the controller does not declare, or a call of the wrong kind (SetFloat on
// a bool), changes nothing and is logged once; getters then return the type's zero.
public sealed partial class Animator
{
    /// <summary>Sets a trigger. It stays set until a transition that tests it fires (which clears it) or <see cref="ResetTrigger(string)"/>.</summary>
    public void SetTrigger(string name) => SetInt(Index(name, AnimatorControllerParameterType.Trigger, nameof(SetTrigger)), 1);
    public void SetTrigger(int id) => SetInt(Index(id, AnimatorControllerParameterType.Trigger, nameof(SetTrigger)), 1);
    public void ResetTrigger(string name) => SetInt(Index(name, AnimatorControllerParameterType.Trigger, nameof(ResetTrigger)), 0);
    public void ResetTrigger(int id) => SetInt(Index(id, AnimatorControllerParameterType.Trigger, nameof(ResetTrigger)), 0);

    public void SetBool(string name, bool value) => SetInt(Index(name, AnimatorControllerParameterType.Bool, nameof(SetBool)), value ? 1 : 0);
    public void SetBool(int id, bool value) => SetInt(Index(id, AnimatorControllerParameterType.Bool, nameof(SetBool)), value ? 1 : 0);

    /// <summary>A bool's value, or whether a trigger is still set.</summary>
    public bool GetBool(string name) => GetInt(IndexForBool(_controller?.ParameterIndex(name) ?? -1, name, 0)) != 0;
    /// <summary>
    /// Takes its own lookup rather than Index, because two declared types are acceptable here and
    /// Index accepts exactly one.
    /// </summary>
    public bool GetBool(int id) => GetInt(IndexForBool(_controller?.ParameterIndex(id) ?? -1, null, id)) != 0;

    public void SetInteger(string name, int value) => SetInt(Index(name, AnimatorControllerParameterType.Int, nameof(SetInteger)), value);
    public void SetInteger(int id, int value) => SetInt(Index(id, AnimatorControllerParameterType.Int, nameof(SetInteger)), value);
    public int GetInteger(string name) => GetInt(Index(name, AnimatorControllerParameterType.Int, nameof(GetInteger)));
    public int GetInteger(int id) => GetInt(Index(id, AnimatorControllerParameterType.Int, nameof(GetInteger)));

    public void SetFloat(string name, float value)
    {
        int i = Index(name, AnimatorControllerParameterType.Float, nameof(SetFloat));
        // A state whose speed is tied to this parameter reads the slot directly, so
        // GetCurrentAnimatorStateInfo reflects the new value at once.
        if (i >= 0) _floats[i] = value;
    }

    public void SetFloat(int id, float value)
    {
        int i = Index(id, AnimatorControllerParameterType.Float, nameof(SetFloat));
        if (i >= 0) _floats[i] = value;
    }

    public float GetFloat(string name)
    {
        int i = Index(name, AnimatorControllerParameterType.Float, nameof(GetFloat));
        return i >= 0 ? _floats[i] : 0f;
    }

    public float GetFloat(int id)
    {
        int i = Index(id, AnimatorControllerParameterType.Float, nameof(GetFloat));
        return i >= 0 ? _floats[i] : 0f;
    }

    /// <summary>
    /// Relies on the caller having checked the type: bools and ints share _ints, so a wrong index
    /// would overwrite another parameter unnoticed.
    /// </summary>
    private void SetInt(int index, int value)
    {
        if (index >= 0) _ints[index] = value;
    }

    private int GetInt(int index) => index >= 0 ? _ints[index] : 0;

    private int Index(string name, AnimatorControllerParameterType type, string caller) =>
        Checked(_controller?.ParameterIndex(name) ?? -1, name, 0, type, caller);

    /// <summary>
    /// With no controller the null-conditional lookup yields null, which becomes -1 and takes the
    /// same path as an unknown id.
    /// </summary>
    private int Index(int id, AnimatorControllerParameterType type, string caller) =>
        Checked(_controller?.ParameterIndex(id) ?? -1, null, id, type, caller);

    // The name is null when the caller passed a hash; it is only spelled out for a warning.
    private int Checked(int index, string? name, int id, AnimatorControllerParameterType type, string caller)
    {
        // The range test must come first, since -1 would index outside _types.
        if (index >= 0 && _types[index] == type) return index;
        WarnParameter(index, name ?? $"#{id}", type, caller);
        return -1;
    }

    private int IndexForBool(int index, string? name, int id)
    {
        // The "or" joins two patterns, not two conditions, so the index test guards both types.
        if (index >= 0 && _types[index] is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger) return index;
        WarnParameter(index, name ?? $"#{id}", AnimatorControllerParameterType.Bool, nameof(GetBool));
        return -1;
    }

    private void WarnParameter(int index, string name, AnimatorControllerParameterType type, string caller)
    {
        // The order matters: without a controller the index is also -1, and the last branch can
        // read _types only once negative indices are ruled out. SetFloat on a bool "run" ends
        // there, as "run" is a Bool, not a Float. Warn drops repeats by full text, so the same
        // mistake through another method is logged separately.
        if (_controller is null) Warn($"{nameof(Animator)}.{caller}(\"{name}\") on '{SafeName}': no controller is set");
        else if (index < 0) Warn($"{nameof(Animator)}.{caller} on '{SafeName}': controller '{_controller.name}' has no parameter \"{name}\"");
        else Warn($"{nameof(Animator)}.{caller} on '{SafeName}': parameter \"{name}\" is a {_types[index]}, not a {type}");
    }
}
