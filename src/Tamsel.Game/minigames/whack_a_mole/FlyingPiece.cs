using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.WhackAMole;

/// <summary>A broken piece or a score popup on its way out: it drifts, spins and fades, then goes.</summary>
public class FlyingPiece : Component
{
    public Vector2 velocity = new(1.5f, 3f);
    public float gravity = 9f;
    public float spin = 360f;
    public float life = 0.7f;

    private float _age;

    protected override void Update()
    {
        float dt = Time.deltaTime;
        _age += dt;
        velocity.Y -= gravity * dt;
        transform.localPosition += new Vector3(velocity * dt, 0);
        transform.localRotation += spin * dt;
        float fade = 1f - Math.Clamp(_age / life, 0f, 1f);
        if (GetComponent<SpriteRenderer>() is { } r) r.color = r.color.WithAlpha(fade);
        if (GetComponent<CanvasGroup>() is { } g) g.alpha = fade;
        if (_age >= life) Destroy(gameObject);
    }
}

/// <summary>The hammer swings down each time it is shown where a tap landed.</summary>
public class HammerSwing : Component
{
    protected override void OnEnable()
    {
        var t = transform;
        Tweens.Kill(t);
        t.localRotation = -60f;
        t.localScale = new Vector3(0.9f, 0.9f, 1);
        t.LocalRotateTo(-15f, 0.1f).SetEase(Ease.InQuad).SetTarget(t);
        t.ScaleTo(1f, 0.1f).SetTarget(t);
    }
}
