namespace Tamsel.Engine.Tests.Tweens;

// Stand-ins for the drawables the real interface and renderers provide: the tweens only see the capability.
internal sealed class Tint : Component, IHasColor
{
    public Color color { get; set; } = Color.white;
}

internal sealed class Group : Component, IHasAlpha
{
    public float alpha { get; set; } = 1f;
}

internal sealed class Bar : Component, IHasFill
{
    public float fillAmount { get; set; }
}

/// <summary>Starts work from inside a frame's Update, the way game components do.</summary>
internal sealed class UpdateHook : Component
{
    public Action? Once;
    protected internal override void Update()
    {
        var a = Once;
        Once = null;
        a?.Invoke();
    }
}
