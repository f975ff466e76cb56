using System.Numerics;

namespace Tamsel.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>Draws every live particle: its sprite (or a round dot) at its size, turned and tinted.</summary>
    public void DrawWorld(IDrawContext ctx)
    {
        if (_count == 0) return;
        var toWorld = main.simulationSpace == ParticleSystemSimulationSpace.Local ? transform.localToWorldMatrix : Matrix3x2.Identity;
        var s = sprite;
        var rect = UnitRect(s);
        bool sizeCurve = sizeOverLifetime.enabled, colorCurve = colorOverLifetime.enabled;
        for (int i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            float life = p.lifetime > 0f ? Math.Clamp(p.age / p.lifetime, 0f, 1f) : 1f;
            float size = p.size * (sizeCurve ? sizeOverLifetime.size.Evaluate(life, p.lerp) : 1f);
            if (size <= 0f) continue;
            var tint = colorCurve ? p.color * colorOverLifetime.color.Evaluate(life, p.lerp) : p.color;
            if (tint.a <= 0f) continue;
            var m = Matrix3x2.CreateScale(size) * Matrix3x2.CreateRotation(p.rotation * Mathf.Deg2Rad) * Matrix3x2.CreateTranslation(p.position) * toWorld;
            if (s is null) ctx.Circle(m, Vector2.Zero, 0.5f, tint);
            else ctx.Sprite(s, m, rect, tint);
        }
    }

    // A particle of size 1 is one world unit across its longer side, centred, keeping the sprite's shape.
    private static RectF UnitRect(Sprite? s)
    {
        if (s is null || s.width <= 0 || s.height <= 0) return new RectF(-0.5f, -0.5f, 1f, 1f);
        float w = 1f, h = 1f;
        if (s.width >= s.height) h = s.height / (float)s.width; else w = s.width / (float)s.height;
        return new RectF(-w / 2f, -h / 2f, w, h);
    }
}
