namespace Tamsel.Engine;

/// <summary>
/// One animated property of one object, owned by one animator. Each evaluation starts from the rest
/// value (read when the animator bound), lets every layer fold its contribution in, lowest first, and
/// writes the result only when it differs from what was written last, so a property that no layer
/// changes can still be moved by game code.
/// </summary>
internal abstract class PropertyBinding
{
    protected readonly GameObject _target;

    protected PropertyBinding(GameObject target) { _target = target; }

    internal bool targetAlive => !_target._destroyed;

    /// <summary>Starts an evaluation at the rest value.</summary>
    public abstract void Begin();

    /// <summary>Folds what this layer's states gave (since the last call) into the value, by the layer's weight.</summary>
    public abstract void EndLayer(float layerWeight);

    /// <summary>Writes the value when it changed.</summary>
    public abstract void Commit();

    /// <summary>Writes the rest value back (before the animator lets go of its targets).</summary>
    public abstract void Restore();
}
