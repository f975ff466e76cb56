using Tamsel.Art.Rooms;
using Tamsel.Engine;

namespace Tamsel.House.Rooms;

/// <summary>
/// What <see cref="HouseRoomsBuilder.Build"/> made: the five room objects (0 Bedroom, 1 Bathroom,
/// 2 Kitchen, 3 Living, 4 Terrace), each with one child per theme (child index = theme number), and
/// the objects the house controller and its helpers drive. Arrays "per theme" are in theme order.
/// </summary>
public sealed class HouseRooms
{
    /// <summary>The holder of the five rooms, under the transform given to the builder.</summary>
    public required Transform root { get; init; }
    public required GameObject[] Rooms { get; init; }

    /// <summary>The "Curtain" object's animator of each bedroom theme.</summary>
    public required Animator[] CurtainAnimators { get; init; }
    /// <summary>
    /// The alarm clock (child 2 of each bedroom theme) per theme. The animators start disabled: the
    /// house enables one when it makes it ring. The clock's own child 2 is its ringing lines, hidden.
    /// </summary>
    public required Animator[] ClockAnimators { get; init; }

    /// <summary>
    /// The sleeping covers, one per bedroom theme, hidden: meant to be child 0 of the character's
    /// <c>ForBedroom</c> (reparent keeping world positions).
    /// </summary>
    public required Transform BedsHolder { get; init; }
    public required GameObject[] Beds { get; init; }

    /// <summary>Child 0 the living room's extra, child 1 the terrace's; both hidden.</summary>
    public required GameObject LivingExtra { get; init; }
    public required GameObject KitchenTableShadow { get; init; }
    public required GameObject PainTable { get; init; }
    /// <summary>The bedroom's night shade over the whole view: black at alpha 0 until the house fades it.</summary>
    public required SpriteRenderer fadeForNight { get; init; }

    /// <summary>The tappable toys per theme: kitchen teapots (their parents hold the pour animator), living-room plants, bath ducks and floating bath bubbles (their parents hold the float animator).</summary>
    public required GameObject[] Teapots { get; init; }
    public required GameObject[] Plants { get; init; }
    public required GameObject[] Ducks { get; init; }
    public required GameObject[] Bubbles { get; init; }

    /// <summary>
    /// Shows one room in one theme and hides the others, with the extras that belong to that room
    /// (the kitchen's table shadow, the terrace's painting table, the living room's or the terrace's
    /// extra), as the house shows a room on entry. A theme outside 0..4 shows theme 0.
    /// </summary>
    public void Show(int room, int theme)
    {
        if ((uint)theme >= 5u) theme = 0;
        for (int r = 0; r < Rooms.Length; r++)
        {
            var go = Rooms[r];
            go.SetActive(r == room);
            if (r != room) continue;
            for (int t = 0; t < go.transform.childCount; t++) go.transform.GetChild(t).gameObject.SetActive(t == theme);
        }
        KitchenTableShadow.SetActive(room == RoomArt.Kitchen);
        PainTable.SetActive(room == RoomArt.Terrace);
        LivingExtra.transform.GetChild(0).gameObject.SetActive(room == RoomArt.Living);
        LivingExtra.transform.GetChild(1).gameObject.SetActive(room == RoomArt.Terrace);
    }
}
