using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Tamsel.Engine;

/// <summary>
/// A joint with an anchor on each side. <see cref="anchor"/> is in this object's local space;
/// <see cref="connectedAnchor"/> in the connected object's local space, or in world space when there
/// is no connected body. With <see cref="autoConfigureConnectedAnchor"/> the connected anchor is
/// worked out, when the joint is first made, as the point lying on <see cref="anchor"/>; later changes
/// of <see cref="anchor"/> then pull the bodies relative to each other (a wheel sinking on its spring).
/// </summary>
public abstract class AnchoredJoint2D : Joint2D
{
    private Vector2 _anchor;
    private Vector2 _connectedAnchor;
    private bool _autoConfigure = true;
    private bool _connectedAnchorKnown;

    public Vector2 anchor
    {
        get => _anchor;
        set { if (_anchor != value) { _anchor = value; SettingsChanged(); } }
    }

    /// <summary>Setting it turns <see cref="autoConfigureConnectedAnchor"/> off.</summary>
    public Vector2 connectedAnchor
    {
        get => _connectedAnchor;
        set { _connectedAnchor = value; _autoConfigure = false; _connectedAnchorKnown = true; SettingsChanged(); }
    }

    public bool autoConfigureConnectedAnchor
    {
        get => _autoConfigure;
        set { _autoConfigure = value; if (value) _connectedAnchorKnown = false; SettingsChanged(); }
    }

    private protected override void OnConnectedBodyChanged() { if (_autoConfigure) _connectedAnchorKnown = false; }

    private protected Vector2 WorldAnchor()
    {
        var p = transform.TransformPoint(new Vector3(_anchor, 0));
        return new Vector2(p.X, p.Y);
    }

    private protected Vector2 WorldConnectedAnchor()
    {
        var other = connectedBody;
        if (!_connectedAnchorKnown)
        {
            var w = WorldAnchor();
            if (other is not null)
            {
                var l = other.transform.InverseTransformPoint(new Vector3(w, 0));
                _connectedAnchor = new Vector2(l.X, l.Y);
            }
            else _connectedAnchor = w;
            _connectedAnchorKnown = true;
        }
        if (other is null) return _connectedAnchor;
        var p = other.transform.TransformPoint(new Vector3(_connectedAnchor, 0));
        return new Vector2(p.X, p.Y);
    }

    private protected AVec LocalAnchorOnA(Body a) => a.GetLocalPoint(A(WorldAnchor()));
    private protected AVec LocalAnchorOnB(Body b) => b.GetLocalPoint(A(WorldConnectedAnchor()));
}
