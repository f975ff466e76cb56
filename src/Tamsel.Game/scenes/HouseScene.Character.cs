using Tamsel.Engine;
using Tamsel.House;
using Tamsel.House.Rooms;

namespace Tamsel.Scenes;

// The character in the house: its rig with the controller, the bedroom's beds under its ForBedroom,
// the kiss overlay, and the parts the house controller shows and hides.
public static partial class HouseScene
{
    private static void BuildCharacter(HouseManager house, HouseRooms rooms, Transform world)
    {
        var rig = TamselRigBuilder.Build(world);
        var controller = rig.AddController();

        // The beds stay where the rooms put them; the character's sleep layout picks the theme's one.
        // They belong to the bedroom, so another room never shows the sleeper's blanket.
        var forBedroom = new GameObject("ForBedroom", world).transform;
        rooms.BedsHolder.SetParent(forBedroom, worldPositionStays: true);
        var bound = forBedroom.gameObject.AddComponent<RoomBound>();
        bound.room = rooms.Rooms[0];
        bound.bound = [rooms.BedsHolder.gameObject];
        controller.ForBedroom = forBedroom;

        var kiss = KissOverlayBuilder.Build();
        controller.bgRoz = kiss.bgRoz;
        controller.lips = kiss.lips;

        house.Tamsel = rig.root;
        house.TamselMask = rig.TamselMask;
        house.Legs = rig.Legs;
        house.Outfits = rig.Outfits;
        house.HatObj = rig.HatObj;
        house.DirtFace = rig.DirtFace;
        house.DirtBody = rig.DirtBody;
        house.mouthTamselCollider = rig.mouthTamselCollider;
        house.faceTamselCollider = rig.faceTamselCollider;
        AddProps(rooms, rig);
        BuildDressupManager(house, rig);
    }
}
