using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.House;

/// <summary>
/// A gentle bob for the tutorial's hints and the buttons that wait for a tap: toward what it points at
/// and back (a hint turned to point sideways bobs sideways), or a small rock, around where it was
/// built, for as long as it shows. A component rather than a value animation,
/// so the house's start, which clears every value animation, does not still it.
/// </summary>
public class HintBob : Component
{
    public float height = 28f, rock, period = 0.9f;
    private Vector2 _home, _toward = new(0, -1);
    private bool _homeSet;
    private float _time;

    protected override void OnEnable()
    {
        var rt = transform as RectTransform;
        if (rt == null) return;
        if (!_homeSet)
        {
            _home = rt.anchoredPosition;
            // The picture points down; its turn about z turns the way it bobs.
            float a = rt.localEulerAngles.Z * MathF.PI / 180f;
            _toward = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            _homeSet = true;
        }
        _time = 0f;
    }

    protected override void Update()
    {
        if (transform is not RectTransform rt) return;
        _time += Time.deltaTime;
        float s = MathF.Sin(_time * MathF.Tau / period);
        rt.anchoredPosition = _home + _toward * (height * (0.5f + 0.5f * s));
        if (rock != 0f) rt.localEulerAngles = new Vector3(0, 0, rock * s);
    }
}
