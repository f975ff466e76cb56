using System.Numerics;
using Tamsel.Engine;

namespace CarRacing.Cameras;

/// <summary>
/// Keeps a camera's child the same size on screen whatever the camera's zoom, as far-away scenery
/// looks: its scale and its offset from the camera follow the orthographic size over
/// <see cref="referenceSize"/>.
/// </summary>
public class ScaleWithZoom : Component
{
    public Camera? cam;
    public float referenceSize = 5f;
    private Vector3 _base = Vector3.One;
    private Vector3 _place;

    protected override void Start()
    {
        cam ??= GetComponentInParent<Camera>();
        _base = transform.localScale;
        _place = transform.localPosition;
        Apply();
    }

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        if (cam == null) return;
        float k = cam.orthographicSize / referenceSize;
        transform.localScale = new Vector3(_base.X * k, _base.Y * k, _base.Z);
        transform.localPosition = new Vector3(_place.X * k, _place.Y * k, _place.Z);
    }
}
