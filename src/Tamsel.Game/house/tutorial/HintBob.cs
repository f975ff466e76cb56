using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.House;

/// <summary>
/// A gentle bob for the tutorial's hints and the buttons that wait for a tap: up and down (or a small
/// rock) around where it was built, for as long as it shows. A component rather than a value animation,
/// so the house's start, which clears every value animation, does not still it.
/// </summary>
public class HintBob : Component
{
    public float height = 28f, rock, period = 0.9f;
    private Vector2 _home;
    private bool _homeSet;
    private float _time;

    protected override void OnEnable()
    {
        var rt = transform as RectTransform;
        if (rt == null) return;
        if (!_homeSet) { _home = rt.anchoredPosition; _homeSet = true; }
        _time = 0f;
    }

    protected override void Update()
    {
        if (transform is not RectTransform rt) return;
        _time += Time.deltaTime;
        float s = MathF.Sin(_time * MathF.Tau / period);
        rt.anchoredPosition = _home - new Vector2(0, height * (0.5f + 0.5f * s));
        if (rock != 0f) rt.localEulerAngles = new Vector3(0, 0, rock * s);
    }
}
