using Tamsel.Engine;

namespace Tamsel.Legacy;

/// <summary>
/// A preview of the decoration: while shown, the house behind the panel shows room <see cref="room"/>
/// alone, dressed in theme <see cref="theme"/>, so the player sees the real room in the theme on offer.
/// </summary>
public class RoomPreview : Component
{
    public GameManager _gameManager = null!;
    public int room, theme;

    protected override void OnEnable()
    {
        if (_gameManager == null || !_gameManager.DecorationShowing) return;
        var rooms = _gameManager.houseObject.transform;
        for (int i = 0; i < rooms.childCount; i++) rooms.GetChild(i).gameObject.SetActive(i == room);
        var r = rooms.GetChild(room);
        if (r.childCount < 2) return;
        var variants = r.GetChild(1);
        int last = room == 2 ? variants.childCount - 1 : variants.childCount;
        for (int t = 0; t < last; t++) variants.GetChild(t).gameObject.SetActive(t == theme);
    }
}
