using Tamsel.Engine;

namespace Tamsel.House;

/// <summary>
/// Edges the eye mask's cut with a lid line. The mask (on this object) hides part of each eye for the
/// happy, sad and sleepy looks; the cut itself has no outline, so each late update this shows the lid
/// line that belongs to the mask's current sprite, and none while the eyes are shut or blinking.
/// </summary>
public sealed class EyeMaskLids : Component
{
    private SpriteMask? _mask;

    /// <summary>The mask shapes, in the order of <see cref="lids"/>.</summary>
    public Sprite?[] shapes = [];
    /// <summary>The lid line of each shape (null where a shape has none).</summary>
    public GameObject?[] lids = [];
    public Transform? leftEye, rightEye;

    protected override void Awake() => _mask = GetComponent<SpriteMask>();

    protected override void LateUpdate() => Sync();

    public void Sync()
    {
        _mask ??= GetComponent<SpriteMask>();
        int want = -1;
        if (_mask is not null && (IsOpen(leftEye) || IsOpen(rightEye)))
        {
            var s = _mask.sprite;
            for (int i = 0; i < shapes.Length; i++)
                if (ReferenceEquals(shapes[i], s)) { want = i; break; }
        }
        for (int i = 0; i < lids.Length; i++)
        {
            var lid = lids[i];
            if (lid is null) continue;
            bool on = i == want;
            if (lid.activeSelf != on) lid.SetActive(on);
        }
    }

    private static bool IsOpen(Transform? eye) => eye is not null && eye.gameObject.activeSelf && eye.localScale.Y > 0.6f;
}
