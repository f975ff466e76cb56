using System.Numerics;

namespace Tamsel.Engine;

/// <summary>The pointer as one frame saw it, handed from the input service to the event system.</summary>
internal struct PointerFrame
{
    public bool Pressed, Held, Released;
    /// <summary>Screen pixels, origin bottom-left, y up.</summary>
    public Vector2 Position;
    /// <summary>The same point with the origin top-left and y down (what cameras take).</summary>
    public Vector2 TopLeft;
    public Vector2 Delta;
    public float Scroll;
}
