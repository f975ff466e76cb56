using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.WhackAMole;

/// <summary>The teaching hand bobs down and up in real time, since the game's time stands still while it shows.</summary>
public class TeachHint : Component
{
    private Vector3 _base;
    private bool _placed;

    protected override void OnEnable() => _placed = false;

    protected override void Update()
    {
        if (!_placed) { _base = transform.position; _placed = true; }
        float bob = MathF.Abs(MathF.Sin(Time.unscaledTime * 5f)) * 0.3f;
        transform.position = _base + new Vector3(0, bob, 0);
    }
}
