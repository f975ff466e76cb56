namespace Tamsel.Engine;

/// <summary>
/// Controls a whole subtree of the interface: <see cref="alpha"/> multiplies the alpha of everything
/// below (groups inside groups multiply); <see cref="interactable"/> false makes every widget below
/// ignore the pointer while still catching it; <see cref="blocksRaycasts"/> false lets the pointer
/// pass through the subtree to whatever lies beneath.
/// </summary>
public sealed class CanvasGroup : Component, IHasAlpha
{
    private float _alpha = 1f;

    /// <summary>Opacity from 0 to 1 (values outside are clamped). At 0 the subtree is not drawn but still hit.</summary>
    public float alpha { get => _alpha; set => _alpha = Mathf.Clamp01(value); }
    public bool interactable { get; set; } = true;
    public bool blocksRaycasts { get; set; } = true;
    /// <summary>When true, groups above this one do not limit its widgets' interactability.</summary>
    public bool ignoreParentGroups { get; set; }
}
