using Tamsel.Engine;

namespace Tamsel.House.Rooms;

/// <summary>
/// Ties objects that live outside a room's tree to that room: every frame, after the house has
/// switched rooms, the <see cref="bound"/> objects are shown only while <see cref="room"/> is shown.
/// The sleeper's beds use it, so another room never shows the bedroom's blanket.
/// </summary>
public sealed class RoomBound : Component
{
    public GameObject? room;
    public GameObject[] bound = [];

    protected override void LateUpdate()
    {
        bool show = room != null && room.activeInHierarchy;
        foreach (var go in bound)
            if (go != null && go.activeSelf != show) go.SetActive(show);
    }
}
