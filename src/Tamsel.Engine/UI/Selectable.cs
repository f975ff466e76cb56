using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// Base of the widgets the player operates. It tints its <see cref="targetGraphic"/> by state
/// (disabled when not <see cref="IsInteractable"/>, pressed while a held pointer is on it, selected,
/// else normal), fading over <see cref="ColorBlock.fadeDuration"/> of unscaled time, and, when
/// <see cref="pressScale"/> is not 1, squeezes the drawing while pressed and lets it bounce back on
/// release. The squeeze only changes how the widget looks: its transform, rect and hit area stay.
/// </summary>
public class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;
    private Color _tintFrom = Color.white, _tintTo = Color.white;
    private float _tintTime = 1f, _tintDuration;
    private bool _tintStarted;
    private float _scaleVelocity;
    /// <summary>Drawn scale of the widget about its rect's centre (read by the canvas).</summary>
    internal float _visualScale = 1f;

    protected bool isPointerInside { get; private set; }
    protected bool isPointerDown { get; private set; }

    public bool interactable { get => _interactable; set => _interactable = value; }
    public Graphic? targetGraphic { get; set; }
    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;
    /// <summary>False leaves the target graphic's tint alone.</summary>
    public bool tintTransition { get; set; } = true;
    /// <summary>Drawn scale while pressed; 1 turns the squeeze off.</summary>
    public float pressScale { get; set; } = 1f;

    /// <summary>Interactable itself and not under a canvas group that forbids it.</summary>
    public bool IsInteractable()
    {
        if (!_interactable) return false;
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g is null || !g.enabled) continue;
            if (!g.interactable) return false;
            if (g.ignoreParentGroups) break;
        }
        return true;
    }

    protected internal override void Awake()
    {
        targetGraphic ??= GetComponent<Graphic>();
    }

    protected internal override void OnEnable()
    {
        ApplyTint(instant: true);
    }

    protected internal override void OnDisable()
    {
        isPointerDown = false;
        isPointerInside = false;
        _visualScale = 1f;
        _scaleVelocity = 0f;
        if (targetGraphic is not null && tintTransition) targetGraphic._tint = Color.white;
        _tintStarted = false;
    }

    protected internal override void LateUpdate()
    {
        ApplyTint(instant: false);
        StepScale(Time.unscaledDeltaTime);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != InputButton.Left) return;
        isPointerDown = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button != InputButton.Left) return;
        isPointerDown = false;
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => isPointerInside = true;
    public virtual void OnPointerExit(PointerEventData eventData) => isPointerInside = false;

    /// <summary>Whether it looks pressed: interactable, held down and the pointer still on it.</summary>
    protected bool isPressed => isPointerDown && isPointerInside && IsInteractable();

    private Color TargetTint()
    {
        var c = colors;
        Color s;
        if (!IsInteractable()) s = c.disabledColor;
        else if (isPointerDown && isPointerInside) s = c.pressedColor;
        else if (EventSystem.current.currentSelectedGameObject == gameObject && IsSelectionShown) s = c.selectedColor;
        else s = c.normalColor;
        return s * c.colorMultiplier;
    }

    /// <summary>Whether being selected shows in the tint (input fields while they edit).</summary>
    protected virtual bool IsSelectionShown => false;

    private void ApplyTint(bool instant)
    {
        var g = targetGraphic;
        if (g is null || !tintTransition) return;
        var target = TargetTint();
        if (!_tintStarted || instant || colors.fadeDuration <= 0f)
        {
            _tintStarted = true;
            _tintFrom = _tintTo = target;
            _tintTime = _tintDuration = 0f;
            g._tint = target;
            return;
        }
        if (target != _tintTo)
        {
            _tintFrom = g._tint;
            _tintTo = target;
            _tintTime = 0f;
            _tintDuration = colors.fadeDuration;
        }
        if (_tintTime < _tintDuration)
        {
            _tintTime += Time.unscaledDeltaTime;
            g._tint = Color.Lerp(_tintFrom, _tintTo, _tintDuration <= 0f ? 1f : _tintTime / _tintDuration);
        }
        else g._tint = _tintTo;
    }

    // A stiff, lightly damped spring: the squeeze arrives at once and springs back with a small bounce.
    private const float Stiffness = 900f, Damping = 24f;

    private void StepScale(float dt)
    {
        if (pressScale == 1f && _visualScale == 1f) return;
        float target = isPressed ? pressScale : 1f;
        dt = MathF.Min(dt, 1f / 30f);
        float accel = -Stiffness * (_visualScale - target) - Damping * _scaleVelocity;
        _scaleVelocity += accel * dt;
        _visualScale += _scaleVelocity * dt;
        if (MathF.Abs(_visualScale - target) < 0.0005f && MathF.Abs(_scaleVelocity) < 0.01f)
        {
            _visualScale = target;
            _scaleVelocity = 0f;
        }
    }
}
