using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Core.UI;

/// <summary>
/// A button that first shakes its picture and only then runs its action. A click makes the button
/// non-interactable (further clicks are ignored), stops any animation of the shaken object, puts it back at
/// its rest scale and shakes its scale for <see cref="duration"/> seconds; when the shake completes the
/// button becomes interactable again and <see cref="onTap"/> is raised. With the defaults the action runs
/// 0.3 s after the click. Needs a <see cref="Button"/> on its own object; the shaken object is
/// <see cref="customTransform"/> when set (wire it before the object wakes), else its own.
/// </summary>
public class ButtonPro : Component
{
    /// <summary>The action, bound by the scene as build-time listeners.</summary>
    public UiEvent onTap = new();
    public bool AnimSettings;
    public float duration = 0.3f;
    public float strengh = 0.2f;
    public int vibration = 10;
    /// <summary>Degrees.</summary>
    public float randomness = 90f;
    public bool fadesmoothly = true;
    public Ease ease = Ease.OutQuart;
    public Transform? customTransform;

    private Button button = null!;
    private Transform _transform = null!;
    private Vector3 initialScale;
    private Action? _onShakeDone;

    protected override void Awake()
    {
        _transform = customTransform ? customTransform! : transform;
        button = GetComponent<Button>()
            ?? throw new InvalidOperationException($"{nameof(ButtonPro)} on '{name}' needs a {nameof(Button)} on the same object");
        button.interactable = true;
        // Code listeners go; the scene's own bindings stay.
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(OnTap);
        initialScale = _transform.localScale;
    }

    /// <summary>Starts the shake; the action follows when it completes.</summary>
    public void OnTap()
    {
        button.interactable = false;
        Tweens.Kill(_transform);
        _transform.localScale = initialScale;
        _transform.ShakeScale(duration, strengh, vibration, randomness, fadesmoothly, ShakeMode.Full)
            .SetEase(ease)
            .OnComplete(_onShakeDone ??= OnTapEvent);
    }

    /// <summary>Makes the button interactable again, then raises <see cref="onTap"/>.</summary>
    public void OnTapEvent()
    {
        button.interactable = true;
        onTap.Invoke();
    }

    /// <summary>Copies this button's shake settings (all but <see cref="fadesmoothly"/>) to every ButtonPro of the loaded scenes, hidden ones too.</summary>
    public void SetValuesToAllButtons()
    {
        CopyTo(SceneManager.GetActiveScene().GetRootGameObjects());
        CopyTo(Runtime.Current.Scenes.Persistent.GetRootGameObjects());
    }

    private void CopyTo(IReadOnlyList<GameObject> roots)
    {
        for (int r = 0; r < roots.Count; r++)
        {
            foreach (var other in roots[r].GetComponentsInChildren<ButtonPro>(includeInactive: true))
            {
                other.duration = duration;
                other.strengh = strengh;
                other.vibration = vibration;
                other.randomness = randomness;
                other.ease = ease;
            }
        }
    }
}
