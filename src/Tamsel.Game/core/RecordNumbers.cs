namespace Save.Data;

/// <summary>
/// The house's rooms by the numbers the record fixes: the index of a room's themes in
/// <see cref="PlayerData.RoomSkins"/>, and the house's active room.
/// </summary>
public static class RoomId
{
    public const int Bedroom = 0, Bathroom = 1, Kitchen = 2, Living = 3, Terrace = 4;
    public const int Count = 5;
}

/// <summary>The needs by the numbers the record fixes: the index in <see cref="PlayerData.needsValue"/>.</summary>
public static class NeedId
{
    public const int Sleep = 0, Teeth = 1, Food = 2, Play = 3, Bath = 4;
    public const int Count = PlayerData.NeedsCount;
}
