/*
 * Blends one float property from weighted contributions and writes the result to its target. The
 * constructor looks up the component the property needs and captures the rest value. A pass then
 * runs Begin, Accumulate for the contributions of a layer, EndLayer to blend that layer over the
 * result so far, and Commit to write. Layers must be closed one at a time from the bottom up,
 * because they share the running sum and each one blends over what the earlier ones left. Restore
 * puts the rest value back.
 */
namespace Tamsel.Engine;

/// <summary>A float property: a transform axis, a colour channel, a fill, or a delegate's value.</summary>
internal sealed class FloatBinding : PropertyBinding
{
    private readonly AnimatedProperty _property;
    private readonly Transform _transform;
    private readonly RectTransform? _rect;
    private readonly IHasColor? _color;
    private readonly IHasFill? _fill;
    private readonly IHasAlpha? _alpha;
    private readonly Action<GameObject, float>? _apply;
    private readonly float _rest;
    /// <summary>
    /// Built-in properties always have a rest value; a custom one has it only when a read delegate
    /// was given. Without it Restore does nothing, and a pass that no layer contributes to writes
    /// nothing.
    /// </summary>
    private readonly bool _hasRest;
    private float _value, _sum, _share, _written = float.NaN;
    private bool _hasValue;

    public FloatBinding(GameObject target, AnimatedProperty property, Action<GameObject, float>? apply, Func<GameObject, float>? read) : base(target)
    {
        _property = property;
        _transform = target.transform;
        _rect = target.transform as RectTransform;
        _apply = apply;
        switch (property)
        {
            case AnimatedProperty.ColorR or AnimatedProperty.ColorG or AnimatedProperty.ColorB or AnimatedProperty.ColorA:
                _color = target.GetComponent<IHasColor>(); break;
            case AnimatedProperty.Fill: _fill = target.GetComponent<IHasFill>(); break;
            case AnimatedProperty.GroupAlpha: _alpha = target.GetComponent<IHasAlpha>(); break;
        }
        if (property == AnimatedProperty.Custom)
        {
            _hasRest = read is not null;
            if (read is not null) _rest = read(target);
        }
        else
        {
            _hasRest = true;
            // Read uses the component fields, so this must come after the lookups above. A missing
            // component reads as 0 here, while Write assumes it is present, so IsUsable has to
            // hold before anything is committed.
            _rest = Read();
        }
    }

    /// <summary>False when the target lacks the component the property lives on.</summary>
    internal bool IsUsable => _property switch
    {
        AnimatedProperty.ColorR or AnimatedProperty.ColorG or AnimatedProperty.ColorB or AnimatedProperty.ColorA => _color is not null,
        AnimatedProperty.Fill => _fill is not null,
        AnimatedProperty.GroupAlpha => _alpha is not null,
        AnimatedProperty.AnchoredX or AnimatedProperty.AnchoredY => _rect is not null,
        _ => true,
    };

    public void Accumulate(float value, float share)
    {
        _sum += value * share;
        _share += share;
    }

    public override void Begin()
    {
        // Each pass starts again from rest, not from the last result, so a partly weighted layer
        // does not creep towards its value over repeated passes.
        _value = _rest;
        _hasValue = _hasRest;
    }

    public override void EndLayer(float layerWeight)
    {
        // A layer that offered nothing for this property leaves the result of the layers below
        // untouched.
        if (_share <= 0) return;
        // Dividing by the total share gives the layer's own average. Values 4 at share 0.25 and 8
        // at 0.75 sum to 7 over 1, giving 7; at layer weight 0.5 over a result of 10, that ends at
        // 8.5.
        float layerValue = _sum / _share;
        // When only one side of a cross-fade animates the property, the share total stays below 1
        // and lowers the weight, so the property fades in or out with its state.
        float w = layerWeight * MathF.Min(1f, _share);
        _sum = 0; _share = 0;
        // With no rest value there is nothing to blend from, so the first contributing layer sets
        // the result whole, whatever its weight.
        if (!_hasValue) { _value = layerValue; _hasValue = true; return; }
        _value += (layerValue - _value) * w;
    }

    public override void Commit()
    {
        // _written starts as NaN, which equals no ordinary number, so the first result is written
        // even when it matches the rest value.
        if (!_hasValue || _value.Equals(_written) || _target._destroyed) return;
        _written = _value;
        Write(_value);
    }

    public override void Restore()
    {
        if (!_hasRest || _target._destroyed) return;
        Write(_rest);
        // Forgetting the last written value makes the next commit write again, even if it arrives
        // at the same number as before the restore.
        _written = float.NaN;
    }

    private float Read() => _property switch
    {
        AnimatedProperty.PositionX => _transform.localPosition.X,
        AnimatedProperty.PositionY => _transform.localPosition.Y,
        AnimatedProperty.PositionZ => _transform.localPosition.Z,
        AnimatedProperty.AnchoredX => _rect?.anchoredPosition.X ?? 0f,
        AnimatedProperty.AnchoredY => _rect?.anchoredPosition.Y ?? 0f,
        AnimatedProperty.ScaleX => _transform.localScale.X,
        AnimatedProperty.ScaleY => _transform.localScale.Y,
        AnimatedProperty.ScaleZ => _transform.localScale.Z,
        AnimatedProperty.Rotation => _transform.localRotation,
        AnimatedProperty.ColorR => _color?.color.r ?? 0f,
        AnimatedProperty.ColorG => _color?.color.g ?? 0f,
        AnimatedProperty.ColorB => _color?.color.b ?? 0f,
        AnimatedProperty.ColorA => _color?.color.a ?? 0f,
        AnimatedProperty.Fill => _fill?.fillAmount ?? 0f,
        AnimatedProperty.GroupAlpha => _alpha?.alpha ?? 0f,
        _ => 0f,
    };

    private void Write(float v)
    {
        switch (_property)
        {
            // The vector is read afresh and only one axis replaced, so bindings for the other axes
            // of the same transform keep their values.
            case AnimatedProperty.PositionX: { var p = _transform.localPosition; p.X = v; _transform.localPosition = p; break; }
            case AnimatedProperty.PositionY: { var p = _transform.localPosition; p.Y = v; _transform.localPosition = p; break; }
            case AnimatedProperty.PositionZ: { var p = _transform.localPosition; p.Z = v; _transform.localPosition = p; break; }
            case AnimatedProperty.AnchoredX: { var p = _rect!.anchoredPosition; p.X = v; _rect.anchoredPosition = p; break; }
            case AnimatedProperty.AnchoredY: { var p = _rect!.anchoredPosition; p.Y = v; _rect.anchoredPosition = p; break; }
            case AnimatedProperty.ScaleX: { var s = _transform.localScale; s.X = v; _transform.localScale = s; break; }
            case AnimatedProperty.ScaleY: { var s = _transform.localScale; s.Y = v; _transform.localScale = s; break; }
            case AnimatedProperty.ScaleZ: { var s = _transform.localScale; s.Z = v; _transform.localScale = s; break; }
            case AnimatedProperty.Rotation: _transform.localRotation = v; break;
            case AnimatedProperty.ColorR: _color!.color = _color.color with { r = v }; break;
            case AnimatedProperty.ColorG: _color!.color = _color.color with { g = v }; break;
            case AnimatedProperty.ColorB: _color!.color = _color.color with { b = v }; break;
            case AnimatedProperty.ColorA: _color!.color = _color.color with { a = v }; break;
            case AnimatedProperty.Fill: _fill!.fillAmount = v; break;
            case AnimatedProperty.GroupAlpha: _alpha!.alpha = v; break;
            case AnimatedProperty.Custom: _apply!(_target, v); break;
        }
    }
}
