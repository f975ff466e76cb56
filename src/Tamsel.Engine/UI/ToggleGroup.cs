namespace Tamsel.Engine;

/// <summary>Keeps at most one of its enabled toggles on.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = new();

    /// <summary>Whether the toggle that is on may be turned off, leaving none on.</summary>
    public bool allowSwitchOff { get; set; }

    internal void Register(Toggle t) { if (!_toggles.Contains(t)) _toggles.Add(t); }
    internal void Unregister(Toggle t) => _toggles.Remove(t);
    internal bool Contains(Toggle t) => _toggles.Contains(t);

    internal int CountOn()
    {
        int n = 0;
        foreach (var t in _toggles) if (t.isOn) n++;
        return n;
    }

    public bool AnyTogglesOn() => CountOn() > 0;

    /// <summary>Turns every other toggle of the group off (their change events run when <paramref name="notify"/>).</summary>
    internal void NotifyToggleOn(Toggle on, bool notify)
    {
        for (int i = 0; i < _toggles.Count; i++)
        {
            var t = _toggles[i];
            if (t == on || !t.isOn) continue;
            bool allow = allowSwitchOff;
            allowSwitchOff = true;
            if (notify) t.isOn = false; else t.SetIsOnWithoutNotify(false);
            allowSwitchOff = allow;
        }
    }

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        bool allow = allowSwitchOff;
        allowSwitchOff = true;
        for (int i = 0; i < _toggles.Count; i++)
        {
            if (sendCallback) _toggles[i].isOn = false; else _toggles[i].SetIsOnWithoutNotify(false);
        }
        allowSwitchOff = allow;
    }
}
