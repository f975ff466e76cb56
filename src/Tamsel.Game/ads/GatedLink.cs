using Tamsel.Engine;

namespace Tamsel.Ads;

/// <summary>
/// Puts the parental gate in front of one action: <see cref="Ask"/> shows the gate with a new question
/// and remembers the action; the action runs once, in the frame after a right answer hid the gate.
/// <see cref="Cancel"/> (the gate's close button) hides the gate and forgets the action, so nothing opens.
/// </summary>
public class GatedLink : Component
{
    public ForParents? gate;

    private Action? _pending;

    /// <summary>True while a grown-up is being asked.</summary>
    public bool isAsking => _pending is not null;

    public void Ask(Action onPassed)
    {
        if (gate is null) return;
        _pending = onPassed;
        gate.gameObject.SetActive(true);
    }

    public void Cancel()
    {
        _pending = null;
        gate?.gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (_pending is null || gate is null || gate.gameObject.activeSelf) return;
        var run = _pending;
        _pending = null;
        run();
    }

    /// <summary>The gate and its asker under <paramref name="parent"/>, built hidden, with a close button that cancels.</summary>
    public static GatedLink Build(Transform parent)
    {
        var holder = UiBuilder.Stretch(parent, "GatedLink");
        var link = holder.gameObject.AddComponent<GatedLink>();
        link.gate = ParentalGateBuilder.Build(holder, link.Cancel);
        return link;
    }
}
