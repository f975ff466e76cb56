namespace Tamsel.Engine;

// One step: advance, events, transitions, tracks.
public sealed partial class Animator
{
    private enum Flow { Go, StateChanged, Stopped }

    private const double Slack = FloatCurve.TimeEpsilon;
    // A tiny looping clip under a long frame could cross thousands of loops; a handful is enough to
    // fire each event of the latest passes and keeps a stalled frame from turning into a long one.
    private const int MaxLoopsPerStep = 64;

    private bool _requireEnabled;
    private int _stepControllerVersion;

    private void Step(float delta, bool requireEnabled)
    {
        if (_controller is null || _destroyed) return;
        EnsureBound();
        _requireEnabled = requireEnabled;
        _stepControllerVersion = _controllerVersion;
        if (delta != 0f && !float.IsNaN(delta))
        {
            for (int i = 0; i < _layers.Length; i++)
            {
                var l = _layers[i];
                if (l.state is null) continue;
                var flow = Advance(l, delta);
                if (flow == Flow.Stopped) return;
                if (flow == Flow.StateChanged) continue;
                TryTransitions(l);
            }
        }
        Apply();
    }

    // An event handler may hide, disable or destroy us, or swap the controller: stop touching anything.
    private bool Halted => _destroyed || _controllerVersion != _stepControllerVersion || (_requireEnabled && !isActiveAndEnabled);

    private void EnsureBound()
    {
        if (_bindings is not null) return;
        _bindings = new AnimationBindings(gameObject);
        // Bind every clip now, so rest values are read before any of them has moved anything.
        for (int i = 0; i < _layers.Length; i++)
        {
            var states = _layers[i].layer.states;
            for (int j = 0; j < states.Count; j++) ChannelsFor(states[j]);
        }
    }

    private ClipChannel[]? ChannelsFor(AnimatorState s)
    {
        if (s.clip is null) return null;
        return _stateChannels[s._index] ??= _bindings!.ChannelsOf(s.clip);
    }

    // ---- time and events ------------------------------------------------------------------

    private Flow Advance(AnimatorLayerPlayback l, float delta)
    {
        int version = l.version;
        var s = l.state!;
        double t0 = l.time, t1 = t0 + (double)delta * s.speed * Multiplier(s);
        bool fresh = l.fresh;
        l.time = t1;
        l.fresh = false;
        l.stepFrom = Normalized(t0, s.clipLength);
        l.stepTo = Normalized(t1, s.clipLength);
        l.stepFresh = fresh;
        var flow = FireEvents(l, s, t0, t1, fresh, version);
        if (flow != Flow.Go) return flow;

        if (l.from is { } from)
        {
            double f0 = l.fromTime, f1 = f0 + (double)delta * from.speed * Multiplier(from);
            bool fromFresh = l.fromFresh;
            l.fromTime = f1;
            l.fromFresh = false;
            flow = FireEvents(l, from, f0, f1, fromFresh, version);
            if (flow != Flow.Go) return flow;
            l.fadeElapsed += MathF.Abs(delta);
            if (l.fadeElapsed >= l.fadeDuration) l.from = null;
        }
        return Flow.Go;
    }

    /// <summary>
    /// Fires the events of <paramref name="s"/>'s clip whose times lie in the stretch the step went
    /// over: after <paramref name="t0"/> (or at it, for a state just entered) up to and including
    /// <paramref name="t1"/>. The next step starts where this one ended, so an event on a boundary
    /// fires once. A looping clip repeats its events each pass; one that does not stops at its end.
    /// </summary>
    private Flow FireEvents(AnimatorLayerPlayback l, AnimatorState s, double t0, double t1, bool includeStart, int version)
    {
        var clip = s.clip;
        if (clip is null || clip.eventList.Count == 0) return Flow.Go;
        if (t1 == t0 && !includeStart) return Flow.Go;
        double len = clip.length;
        bool forward = t1 >= t0;
        if (!clip.isLooping || len <= Slack)
        {
            double a = Math.Clamp(t0, 0, len), b = Math.Clamp(t1, 0, len);
            return FirePass(l, clip, 0, a, b, forward, includeStart, version);
        }
        // The passes the stretch touches. A state just entered on a pass boundary starts the pass
        // ahead of it (behind it, going backwards): the end of the pass before was never played.
        long k0 = includeStart
            ? (forward ? (long)Math.Floor(t0 / len) : (long)Math.Ceiling(t0 / len) - 1)
            : (long)Math.Floor((forward ? t0 - Slack : t0 + Slack) / len);
        long k1 = (long)Math.Floor((forward ? t1 + Slack : t1 - Slack) / len);
        if (forward)
        {
            if (k1 - k0 > MaxLoopsPerStep) k0 = k1 - MaxLoopsPerStep;
            for (long k = k0; k <= k1; k++)
            {
                var flow = FirePass(l, clip, k * len, t0, t1, true, includeStart, version);
                if (flow != Flow.Go) return flow;
            }
        }
        else
        {
            if (k0 - k1 > MaxLoopsPerStep) k0 = k1 + MaxLoopsPerStep;
            for (long k = k0; k >= k1; k--)
            {
                var flow = FirePass(l, clip, k * len, t0, t1, false, includeStart, version);
                if (flow != Flow.Go) return flow;
            }
        }
        return Flow.Go;
    }

    private Flow FirePass(AnimatorLayerPlayback l, AnimationClip clip, double passStart, double a, double b, bool forward, bool includeStart, int version)
    {
        var events = clip.eventList;
        if (forward)
        {
            for (int i = 0; i < events.Count; i++)
            {
                double te = passStart + events[i].time;
                if (te > b + Slack) break;
                if (includeStart ? te < a - Slack : te <= a + Slack) continue;
                var flow = Fire(l, clip, events[i], version);
                if (flow != Flow.Go) return flow;
            }
        }
        else
        {
            for (int i = events.Count - 1; i >= 0; i--)
            {
                double te = passStart + events[i].time;
                if (te < b - Slack) break;
                if (includeStart ? te > a + Slack : te >= a - Slack) continue;
                var flow = Fire(l, clip, events[i], version);
                if (flow != Flow.Go) return flow;
            }
        }
        return Flow.Go;
    }

    private Flow Fire(AnimatorLayerPlayback l, AnimationClip clip, AnimationEvent e, int version)
    {
        if (AnimationEventReceivers.Dispatch(gameObject, e) == 0)
            Warn($"{nameof(AnimationEvent)} '{e.functionName}' of clip '{clip.name}' on '{SafeName}' has no receiver: no component of the object has a method of that name");
        if (Halted) return Flow.Stopped;
        return l.version != version ? Flow.StateChanged : Flow.Go;
    }

    // ---- transitions ------------------------------------------------------------------------

    private void TryTransitions(AnimatorLayerPlayback l)
    {
        var current = l.state!;
        var any = l.layer.anyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (!t.canTransitionToSelf && t.destinationState == current) continue;
            if (Ready(l, t)) { Take(l, t); return; }
        }
        var own = current.transitions;
        for (int i = 0; i < own.Count; i++)
        {
            if (Ready(l, own[i])) { Take(l, own[i]); return; }
        }
    }

    private bool Ready(AnimatorLayerPlayback l, AnimatorStateTransition t)
    {
        if (t.hasExitTime && !ExitReached(l, t.exitTime)) return false;
        var conditions = t.conditions;
        var indexes = t._parameterIndexes;
        for (int i = 0; i < indexes.Length; i++)
        {
            var c = conditions[i];
            int p = indexes[i];
            bool isFloat = _types[p] == AnimatorControllerParameterType.Float;
            bool holds = c.mode switch
            {
                AnimatorConditionMode.If => _ints[p] != 0,
                AnimatorConditionMode.IfNot => _ints[p] == 0,
                AnimatorConditionMode.Greater => isFloat ? _floats[p] > c.threshold : _ints[p] > c.threshold,
                AnimatorConditionMode.Less => isFloat ? _floats[p] < c.threshold : _ints[p] < c.threshold,
                AnimatorConditionMode.Equals => _ints[p] == (int)c.threshold,
                AnimatorConditionMode.NotEqual => _ints[p] != (int)c.threshold,
                _ => false,
            };
            if (!holds) return false;
        }
        return true;
    }

    private static bool ExitReached(AnimatorLayerPlayback l, float exitTime)
    {
        double n0 = l.stepFrom, n1 = l.stepTo;
        if (n1 < n0) return false; // exit times belong to forward playback
        if (!l.state!.loop) return n1 >= exitTime - Slack;
        // The first exit point (exitTime + whole loops) at or after the step's start.
        double lowest = l.stepFresh ? n0 - Slack : n0 + Slack;
        double k = Math.Max(0, Math.Ceiling(lowest - exitTime));
        double point = exitTime + k;
        return point <= n1 + Slack && (l.stepFresh ? point >= n0 - Slack : point > n0 + Slack);
    }

    private void Take(AnimatorLayerPlayback l, AnimatorStateTransition t)
    {
        var indexes = t._parameterIndexes;
        for (int i = 0; i < indexes.Length; i++)
            if (_types[indexes[i]] == AnimatorControllerParameterType.Trigger) _ints[indexes[i]] = 0;
        var next = t.destinationState;
        l.Enter(next, (double)t.offset * next.clipLength, t.duration);
    }

    // ---- tracks -----------------------------------------------------------------------------

    private void Apply()
    {
        var b = _bindings!;
        if (b.count == 0) return;
        b.Begin();
        for (int i = 0; i < _layers.Length; i++)
        {
            var l = _layers[i];
            if (l.state is null || l.weight <= 0f) continue;
            float f = l.fade;
            var outgoing = l.from is null ? null : ChannelsFor(l.from);
            var incoming = ChannelsFor(l.state);
            if (outgoing is not null)
            {
                float t = SampleTime(l.from!, l.fromTime);
                for (int c = 0; c < outgoing.Length; c++) outgoing[c].Contribute(t, 1f - f);
            }
            if (incoming is not null)
            {
                float t = SampleTime(l.state, l.time);
                for (int c = 0; c < incoming.Length; c++) incoming[c].Contribute(t, f);
            }
            // A binding both states touch ends its layer on the first call; the second finds nothing left.
            if (outgoing is not null) for (int c = 0; c < outgoing.Length; c++) outgoing[c].binding.EndLayer(l.weight);
            if (incoming is not null) for (int c = 0; c < incoming.Length; c++) incoming[c].binding.EndLayer(l.weight);
        }
        b.Commit();
    }

    private static float SampleTime(AnimatorState s, double time)
    {
        double len = s.clipLength;
        if (len <= 0) return 0f;
        if (s.loop) return (float)(time - Math.Floor(time / len) * len);
        return (float)Math.Clamp(time, 0, len);
    }
}
