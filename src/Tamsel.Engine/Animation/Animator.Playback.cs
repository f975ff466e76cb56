namespace Tamsel.Engine;

// Playing states by hand and reading what plays. Every change here is visible at once: the state
// info of the same frame already reports the new state, before the animator's next step.
public sealed partial class Animator
{
    /// <summary>
    /// Switches a layer to a state, snapping (no cross-fade). <paramref name="layer"/> -1 takes the first
    /// layer that has the state. Without <paramref name="normalizedTime"/> a state that is already
    /// current keeps playing where it is and a new one starts at 0; with it (0 = from the start) the
    /// state restarts there even if current. Its events at the start time fire at the next step.
    /// An unknown state or layer changes nothing and is logged. It works on a disabled animator too: the
    /// state is there when it runs again (unless <see cref="keepAnimatorStateOnDisable"/> is off, in
    /// which case enabling restarts the default states).
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (Find(stateName, 0, layer, nameof(Play), out var l, out var s)) PlayAt(l, s, ToSeconds(s, normalizedTime), 0);
    }

    public void Play(int stateNameHash, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (Find(null, stateNameHash, layer, nameof(Play), out var l, out var s)) PlayAt(l, s, ToSeconds(s, normalizedTime), 0);
    }

    /// <summary>As <see cref="Play(string, int, float)"/> with the start given in clip seconds.</summary>
    public void PlayInFixedTime(string stateName, int layer = -1, float fixedTime = float.NegativeInfinity)
    {
        if (Find(stateName, 0, layer, nameof(PlayInFixedTime), out var l, out var s))
            PlayAt(l, s, float.IsNegativeInfinity(fixedTime) ? double.NaN : fixedTime, 0);
    }

    /// <summary>
    /// Fades from the layer's current state into another over <paramref name="normalizedTransitionDuration"/>
    /// lengths of the current state's clip. A state already current keeps playing unless an offset is given.
    /// </summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity)
    {
        if (!Find(stateName, 0, layer, nameof(CrossFade), out var l, out var s)) return;
        float seconds = l.state is null ? 0f : normalizedTransitionDuration * l.state.clipLength;
        PlayAt(l, s, ToSeconds(s, normalizedTimeOffset), seconds);
    }

    /// <summary>As <see cref="CrossFade"/> with the fade in seconds and the offset in clip seconds.</summary>
    public void CrossFadeInFixedTime(string stateName, float fixedTransitionDuration, int layer = -1, float fixedTimeOffset = float.NegativeInfinity)
    {
        if (!Find(stateName, 0, layer, nameof(CrossFadeInFixedTime), out var l, out var s)) return;
        PlayAt(l, s, float.IsNegativeInfinity(fixedTimeOffset) ? double.NaN : fixedTimeOffset, fixedTransitionDuration);
    }

    private static double ToSeconds(AnimatorState s, float normalizedTime) =>
        float.IsNegativeInfinity(normalizedTime) ? double.NaN : (double)normalizedTime * s.clipLength;

    // NaN time: the plain form, which leaves a current state alone.
    private static void PlayAt(AnimatorLayerPlayback l, AnimatorState s, double time, float fadeSeconds)
    {
        if (double.IsNaN(time))
        {
            if (l.state == s) return;
            time = 0;
        }
        l.Enter(s, time, fadeSeconds);
    }

    private bool Find(string? stateName, int hash, int layer, string caller, out AnimatorLayerPlayback playback, out AnimatorState state)
    {
        playback = null!;
        state = null!;
        if (_controller is null)
        {
            Warn($"{nameof(Animator)}.{caller}(\"{Shown()}\") on '{SafeName}': no controller is set");
            return false;
        }
        if (layer == -1)
        {
            for (int i = 0; i < _layers.Length; i++)
            {
                var found = stateName is null ? _layers[i].layer.FindState(hash) : _layers[i].layer.FindState(stateName);
                if (found is null) continue;
                playback = _layers[i];
                state = found;
                return true;
            }
            Warn($"{nameof(Animator)}.{caller} on '{SafeName}': no layer of '{_controller.name}' has a state \"{Shown()}\"");
            return false;
        }
        if (!ValidLayer(layer, caller)) return false;
        var s = stateName is null ? _layers[layer].layer.FindState(hash) : _layers[layer].layer.FindState(stateName);
        if (s is null)
        {
            Warn($"{nameof(Animator)}.{caller} on '{SafeName}': layer '{_layers[layer].layer.name}' has no state \"{Shown()}\"");
            return false;
        }
        playback = _layers[layer];
        state = s;
        return true;

        // Spelled out only for a warning, so the hash form allocates nothing when it succeeds.
        string Shown() => stateName ?? $"#{hash}";
    }

    // ---- reading ----------------------------------------------------------------------------

    /// <summary>The state the layer plays now (the one being faded in during a cross-fade); default when none or no such layer.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        if (!ValidLayer(layerIndex, nameof(GetCurrentAnimatorStateInfo))) return default;
        var l = _layers[layerIndex];
        if (l.state is not { } s) return default;
        float multiplier = Multiplier(s);
        float effective = s.speed * multiplier;
        float length = effective == 0 ? float.PositiveInfinity : s.clipLength / MathF.Abs(effective);
        return new AnimatorStateInfo(s, (float)Normalized(l.time, s.clipLength), length, multiplier);
    }

    /// <summary>Clips the layer plays now with their shares: the current state's, then during a cross-fade the outgoing one's. Allocates; see the list overload.</summary>
    public AnimatorClipInfo[] GetCurrentAnimatorClipInfo(int layerIndex)
    {
        var list = new List<AnimatorClipInfo>(2);
        GetCurrentAnimatorClipInfo(layerIndex, list);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="clips"/> (cleared first) without allocating.</summary>
    public void GetCurrentAnimatorClipInfo(int layerIndex, List<AnimatorClipInfo> clips)
    {
        clips.Clear();
        if (!ValidLayer(layerIndex, nameof(GetCurrentAnimatorClipInfo))) return;
        var l = _layers[layerIndex];
        float f = l.fade;
        if (l.state?.clip is { } c) clips.Add(new AnimatorClipInfo(c, f));
        if (l.from?.clip is { } p) clips.Add(new AnimatorClipInfo(p, 1f - f));
    }

    public int GetCurrentAnimatorClipInfoCount(int layerIndex)
    {
        if (!ValidLayer(layerIndex, nameof(GetCurrentAnimatorClipInfoCount))) return 0;
        var l = _layers[layerIndex];
        return (l.state?.clip is null ? 0 : 1) + (l.from?.clip is null ? 0 : 1);
    }

    /// <summary>True while the layer cross-fades between two states.</summary>
    public bool IsInTransition(int layerIndex) => ValidLayer(layerIndex, nameof(IsInTransition)) && _layers[layerIndex].from is not null;

    public bool HasState(int layerIndex, int stateID) =>
        (uint)layerIndex < (uint)_layers.Length && _layers[layerIndex].layer.FindState(stateID) is not null;

    public bool HasState(int layerIndex, string stateName) =>
        (uint)layerIndex < (uint)_layers.Length && _layers[layerIndex].layer.FindState(stateName) is not null;

    // ---- layers -----------------------------------------------------------------------------

    /// <summary>Sets how strongly a layer goes over those below it, clamped to 0..1; applies from the next step.</summary>
    public void SetLayerWeight(int layerIndex, float weight)
    {
        if (ValidLayer(layerIndex, nameof(SetLayerWeight))) _layers[layerIndex].weight = float.IsNaN(weight) ? 0f : Mathf.Clamp01(weight);
    }

    public float GetLayerWeight(int layerIndex) => ValidLayer(layerIndex, nameof(GetLayerWeight)) ? _layers[layerIndex].weight : 0f;

    /// <summary>The index of the layer of that name, or -1.</summary>
    public int GetLayerIndex(string layerName)
    {
        for (int i = 0; i < _layers.Length; i++) if (_layers[i].layer.name == layerName) return i;
        return -1;
    }

    public string GetLayerName(int layerIndex) => ValidLayer(layerIndex, nameof(GetLayerName)) ? _layers[layerIndex].layer.name : "";

    private float Multiplier(AnimatorState s) => s._speedParameterIndex >= 0 ? _floats[s._speedParameterIndex] : 1f;

    private static double Normalized(double time, float length) => length > 0 ? time / length : (time > 0 ? 1 : 0);
}
