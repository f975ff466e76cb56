namespace Tamsel.Engine;

/// <summary>One animator's run-time state of one controller layer.</summary>
internal sealed class AnimatorLayerPlayback
{
    public readonly AnimatorControllerLayer layer;
    public float weight;

    public AnimatorState? state;
    /// <summary>Clip seconds since the state began; not wrapped, so normalized time passes 1 on loops.</summary>
    public double time;
    /// <summary>Entered since the last advance: the first advance counts its start time as crossed.</summary>
    public bool fresh;

    // The state being faded out during a cross-fade.
    public AnimatorState? from;
    public double fromTime;
    public bool fromFresh;
    public float fadeElapsed, fadeDuration;

    /// <summary>Bumped at every state change, so an event handler's Play stops the old state's remaining events.</summary>
    public int version;

    // Normalized times the last advance went between, for exit times.
    public double stepFrom, stepTo;
    public bool stepFresh;

    public AnimatorLayerPlayback(AnimatorControllerLayer layer) { this.layer = layer; }

    public void Enter(AnimatorState next, double atTime, float fadeSeconds)
    {
        if (fadeSeconds > 0 && state is not null)
        {
            from = state;
            fromTime = time;
            fromFresh = fresh;
            fadeElapsed = 0;
            fadeDuration = fadeSeconds;
        }
        else from = null;
        state = next;
        time = atTime;
        fresh = true;
        stepFrom = stepTo = 0;
        stepFresh = false;
        version++;
    }

    /// <summary>Share of the current state in the layer, 1 outside a cross-fade.</summary>
    public float fade => from is null ? 1f : Mathf.Clamp01(fadeElapsed / fadeDuration);
}
