using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// An orthographic camera: <see cref="orthographicSize"/> is half the visible height in world units,
/// its transform's x, y the centre of the view. The first enabled camera is <see cref="main"/>.
/// </summary>
public sealed class Camera : Component
{

    public float orthographicSize { get; set; } = 5f;
    public Color backgroundColor { get; set; } = new(0.55f, 0.8f, 0.95f);
    /// <summary>Cameras draw in ascending depth.</summary>
    public float depth { get; set; }

    /// <summary>
    /// The layers whose colliders the pointer reaches through this camera (bit n for layer n; every
    /// layer by default). A collider on a layer outside the mask is skipped by pointer hit tests as if
    /// it were not there: no collider handlers, no pointer handlers, and what lies under it is hit.
    /// </summary>
    public int eventMask { get; set; } = -1;

    /// <summary>
    /// The first camera, in the order they were enabled, that is enabled on an active object; null when
    /// none is. Read every frame by drawing and input, so it looks in a short list rather than the scene.
    /// </summary>
    public static Camera? main
    {
        get
        {
            var list = RenderRegistry.Instance.Cameras;
            for (int i = 0; i < list.Count; i++) if (list[i].isActiveAndEnabled) return list[i];
            return null;
        }
    }

    protected internal override void OnEnable() => RenderRegistry.AddCamera(this);
    protected internal override void OnDisable() => RenderRegistry.RemoveCamera(this);

    /// <summary>Width over height of the current reference resolution.</summary>
    public float aspect => Screen.width / (float)Screen.height;

    /// <summary>
    /// From screen pixels to world units. Screen points are in the reference resolution with the
    /// origin at the bottom-left and y up, the same space as <see cref="Input.mousePosition"/>.
    /// </summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
        => TopLeftToWorld(new Vector3(screen.X, Screen.height - screen.Y, screen.Z));

    /// <summary>From world units to screen pixels (origin bottom-left, y up).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var t = WorldToTopLeft(world);
        return new Vector3(t.X, Screen.height - t.Y, t.Z);
    }

    /// <summary>From reference pixels with the origin top-left and y down (the input source's space).</summary>
    internal Vector3 TopLeftToWorld(Vector3 screen)
    {
        float h = orthographicSize * 2f, w = h * aspect;
        var p = transform.position;
        float x = p.X + (screen.X / Screen.width - 0.5f) * w;
        float y = p.Y + (0.5f - screen.Y / Screen.height) * h;
        return new Vector3(x, y, 0);
    }

    /// <summary>To reference pixels with the origin top-left and y down (the drawing space).</summary>
    internal Vector3 WorldToTopLeft(Vector3 world)
    {
        float h = orthographicSize * 2f, w = h * aspect;
        var p = transform.position;
        return new Vector3((world.X - p.X) / w * Screen.width + Screen.width / 2f,
                           Screen.height / 2f - (world.Y - p.Y) / h * Screen.height, world.Z);
    }

    /// <summary>
    /// The view as a matrix from world units to screen pixels of the reference resolution (origin
    /// top-left, y down): the camera's x, y lands on the centre and <see cref="orthographicSize"/>
    /// world units on half the height. Agrees with <see cref="WorldToScreenPoint"/>.
    /// </summary>
    public Matrix3x2 worldToScreenMatrix
    {
        get
        {
            float size = orthographicSize <= 0f ? 1e-4f : orthographicSize;
            float s = Screen.height / (2f * size);
            var p = transform.position;
            return Matrix3x2.CreateTranslation(-p.X, -p.Y)
                 * Matrix3x2.CreateScale(s, -s)
                 * Matrix3x2.CreateTranslation(Screen.width * 0.5f, Screen.height * 0.5f);
        }
    }

}
