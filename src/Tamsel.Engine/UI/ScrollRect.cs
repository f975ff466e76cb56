using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// A scroll view: dragging moves <see cref="content"/> (a child of <see cref="viewport"/>, or of this
/// object when there is no viewport) along the enabled axes. Released, it glides on with
/// <see cref="velocity"/>, losing speed by <see cref="decelerationRate"/> per second until under one
/// pixel per second, when it stops. Past an edge it follows the finger with growing resistance and,
/// once let go, springs back within about <see cref="elasticity"/> seconds (Elastic), stops at the edge
/// (Clamped) or goes anywhere (Unrestricted). Content smaller than the view rests at the top (and the
/// left). Motion uses unscaled time, so it works while the game is paused. <see cref="onValueChanged"/>
/// reports the normalized position in LateUpdate of each frame in which the content moved.
/// </summary>
public class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public enum MovementType { Unrestricted, Elastic, Clamped }
    public sealed class ScrollRectEvent : UiEvent<Vector2> { }

    private bool _dragging;
    private Vector2 _pointerStart, _contentStart, _prevPosition;
    private bool _hasPrev;
    private Vector2 _viewMin, _viewMax, _contentMin, _contentMax;

    public RectTransform? content { get; set; }
    public RectTransform? viewport { get; set; }
    public bool horizontal { get; set; } = true;
    public bool vertical { get; set; } = true;
    public MovementType movementType { get; set; } = MovementType.Elastic;
    public float elasticity { get; set; } = 0.1f;
    public bool inertia { get; set; } = true;
    /// <summary>Fraction of the speed kept after one second of gliding.</summary>
    public float decelerationRate { get; set; } = 0.135f;
    /// <summary>Canvas pixels moved per notch of the mouse wheel.</summary>
    public float scrollSensitivity { get; set; } = 60f;
    public ScrollRectEvent onValueChanged { get; set; } = new();
    /// <summary>Content speed in canvas pixels per second.</summary>
    public Vector2 velocity { get; set; }
    public bool isDragging => _dragging;

    protected RectTransform viewRect => viewport ?? (RectTransform)transform;

    public void StopMovement() => velocity = Vector2.Zero;

    // ---- position ---------------------------------------------------------------------------

    /// <summary>0 with the content's left edge at the view's left, 1 with its right edge at the view's right.</summary>
    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    /// <summary>1 with the content's top at the view's top (the start of a list), 0 at its bottom.</summary>
    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set { SetNormalized(value.X, 0); SetNormalized(value.Y, 1); }
    }

    private float GetNormalized(int axis)
    {
        if (content is null) return 0f;
        UpdateBounds();
        float cmin = Axis(_contentMin, axis), vmin = Axis(_viewMin, axis);
        float hidden = Axis(_contentMax - _contentMin, axis) - Axis(_viewMax - _viewMin, axis);
        if (hidden <= 0f) return axis == 1 ? 1f : 0f; // nothing to scroll: at the start
        return (vmin - cmin) / hidden;
    }

    private void SetNormalized(float value, int axis)
    {
        if (content is null) return;
        UpdateBounds();
        float hidden = Axis(_contentMax - _contentMin, axis) - Axis(_viewMax - _viewMin, axis);
        if (hidden <= 0f) return;
        float targetMin = Axis(_viewMin, axis) - Mathf.Clamp01(value) * hidden;
        float delta = targetMin - Axis(_contentMin, axis);
        var pos = content.anchoredPosition;
        if (axis == 0) pos.X += delta; else pos.Y += delta;
        content.anchoredPosition = pos;
        UpdateBounds();
    }

    private static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    /// <summary>The view rect and the content's bounds, both in the view's local space.</summary>
    internal void UpdateBounds()
    {
        var view = viewRect.rect;
        _viewMin = new Vector2(view.x, view.y);
        _viewMax = new Vector2(view.xMax, view.yMax);
        if (content is null) { _contentMin = _viewMin; _contentMax = _viewMax; return; }
        var r = content.rect;
        Matrix3x2.Invert(viewRect.localToWorldMatrix, out var toView);
        var m = content.localToWorldMatrix * toView;
        var a = Vector2.Transform(new Vector2(r.x, r.y), m);
        var b = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        var c = Vector2.Transform(new Vector2(r.x, r.yMax), m);
        var d = Vector2.Transform(new Vector2(r.xMax, r.y), m);
        _contentMin = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        _contentMax = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must move back to sit within the rules.</summary>
    internal Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (movementType == MovementType.Unrestricted) return offset;
        var cmin = _contentMin + delta;
        var cmax = _contentMax + delta;
        if (horizontal)
        {
            if (cmax.X - cmin.X <= _viewMax.X - _viewMin.X) offset.X = _viewMin.X - cmin.X;
            else if (cmin.X > _viewMin.X) offset.X = _viewMin.X - cmin.X;
            else if (cmax.X < _viewMax.X) offset.X = _viewMax.X - cmax.X;
        }
        if (vertical)
        {
            if (cmax.Y - cmin.Y <= _viewMax.Y - _viewMin.Y) offset.Y = _viewMax.Y - cmax.Y;
            else if (cmax.Y < _viewMax.Y) offset.Y = _viewMax.Y - cmax.Y;
            else if (cmin.Y > _viewMin.Y) offset.Y = _viewMin.Y - cmin.Y;
        }
        return offset;
    }

    /// <summary>Moves the content along the enabled axes only.</summary>
    protected void SetContentAnchoredPosition(Vector2 pos)
    {
        if (content is null) return;
        var cur = content.anchoredPosition;
        if (!horizontal) pos.X = cur.X;
        if (!vertical) pos.Y = cur.Y;
        if (pos != cur)
        {
            content.anchoredPosition = pos;
            UpdateBounds();
        }
    }

    // ---- pointer ----------------------------------------------------------------------------

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.button == InputButton.Left) velocity = Vector2.Zero;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.button != InputButton.Left || content is null || !isActiveAndEnabled) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, eventData.position, null, out _pointerStart)) return;
        UpdateBounds();
        _contentStart = content.anchoredPosition;
        _dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || content is null || eventData.button != InputButton.Left) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, eventData.position, null, out var local)) return;
        UpdateBounds();
        var pos = _contentStart + (local - _pointerStart);
        var offset = CalculateOffset(pos - content.anchoredPosition);
        pos += offset;
        if (movementType == MovementType.Elastic)
        {
            if (offset.X != 0f) pos.X -= UiMath.RubberDelta(offset.X, _viewMax.X - _viewMin.X);
            if (offset.Y != 0f) pos.Y -= UiMath.RubberDelta(offset.Y, _viewMax.Y - _viewMin.Y);
        }
        SetContentAnchoredPosition(pos);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.button == InputButton.Left) _dragging = false;
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (content is null || !isActiveAndEnabled) return;
        UpdateBounds();
        float notches = eventData.scrollDelta.Y;
        var pos = content.anchoredPosition;
        // The wheel turned away from the player shows what lies above (or to the left).
        if (vertical) pos.Y -= notches * scrollSensitivity;
        else if (horizontal) pos.X += notches * scrollSensitivity;
        if (movementType == MovementType.Clamped) pos += CalculateOffset(pos - content.anchoredPosition);
        SetContentAnchoredPosition(pos);
    }

    // ---- motion -----------------------------------------------------------------------------

    protected internal override void OnEnable()
    {
        _hasPrev = false;
    }

    protected internal override void OnDisable()
    {
        _dragging = false;
        velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (content is null) return;
        float dt = Time.unscaledDeltaTime;
        UpdateBounds();
        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && dt > 0f && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            var pos = content.anchoredPosition;
            var v = velocity;
            for (int axis = 0; axis < 2; axis++)
            {
                bool on = axis == 0 ? horizontal : vertical;
                float p = Axis(pos, axis), vel = Axis(v, axis), off = Axis(offset, axis);
                if (!on) vel = 0f;
                else if (movementType == MovementType.Elastic && off != 0f)
                {
                    p = UiMath.SmoothDamp(p, p + off, ref vel, elasticity, dt);
                    if (MathF.Abs(vel) < 1f) vel = 0f;
                }
                else if (inertia)
                {
                    vel *= MathF.Pow(decelerationRate, dt);
                    if (MathF.Abs(vel) < 1f) vel = 0f;
                    p += vel * dt;
                }
                else vel = 0f;
                if (axis == 0) { pos.X = p; v.X = vel; } else { pos.Y = p; v.Y = vel; }
            }
            velocity = v;
            if (movementType == MovementType.Clamped)
            {
                UpdateBounds();
                pos += CalculateOffset(pos - content.anchoredPosition);
            }
            SetContentAnchoredPosition(pos);
        }

        var now = content.anchoredPosition;
        if (_dragging && inertia && dt > 0f && _hasPrev)
        {
            var fresh = (now - _prevPosition) / dt;
            velocity = Vector2.Lerp(velocity, fresh, MathF.Min(1f, dt * 10f));
        }
        if (!_hasPrev) { _hasPrev = true; _prevPosition = now; }
        else if (now != _prevPosition)
        {
            _prevPosition = now;
            onValueChanged.Invoke(normalizedPosition);
        }
    }
}
