using Tamsel.Ads;
using Tamsel.Engine;

namespace Tamsel.Minigames.Coloring;

/// <summary>
/// Links out of the painting scene (rating the game, the maker's other games) open only behind the
/// parental gate: <see cref="Ask"/> shows the gate with a new question, and the link opens (through
/// <see cref="Application.OpenURL"/>, https only) when a right answer hides it. The close button beside
/// the gate takes the child back to the picture without opening anything.
/// </summary>
public class ColoringParentLink : Component
{
    public ForParents? gate;
    /// <summary>Shown with the gate, above it: hides the gate without opening the link.</summary>
    public GameObject? closeButton;

    private string? _pending;
    private bool _wasOpen;

    public bool isAsking => _pending is not null;

    public void Ask(string url)
    {
        if (gate is null) return;
        _pending = url;
        gate.gameObject.SetActive(true);
        closeButton?.SetActive(true);
        _wasOpen = true;
    }

    public void Cancel()
    {
        _pending = null;
        _wasOpen = false;
        gate?.gameObject.SetActive(false);
        closeButton?.SetActive(false);
    }

    protected override void Update()
    {
        if (!_wasOpen || gate is null || gate.gameObject.activeSelf) return;
        // The gate hid itself: the grown-up answered right.
        _wasOpen = false;
        closeButton?.SetActive(false);
        var url = _pending;
        _pending = null;
        if (url is not null) OutboundLinks.Open(url);
    }
}
