/*
 * Makes the rooms' props and three spots on the character's rig tappable by giving each its own
 * OnSpriteClick with one flag set, the flag being how that shared component tells what was
 * touched.
 */
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.House.Rooms;

namespace Tamsel.Scenes;

// The tap handlers of the house's props: each already has its collider from the builder that made it.
public static partial class HouseScene
{
    private static void AddProps(HouseRooms rooms, TamselRig rig)
    {
        // Curtains and clocks come as animators, so the component goes on the animator's own
        // GameObject.
        foreach (var a in rooms.CurtainAnimators) a.gameObject.AddComponent<OnSpriteClick>().curtains = true;
        foreach (var a in rooms.ClockAnimators) a.gameObject.AddComponent<OnSpriteClick>().clock = true;
        foreach (var go in rooms.Teapots) go.AddComponent<OnSpriteClick>().ceainic = true;
        foreach (var go in rooms.Plants) go.AddComponent<OnSpriteClick>().livingdefPlant = true;
        foreach (var go in rooms.Ducks) go.AddComponent<OnSpriteClick>().duck = true;
        foreach (var go in rooms.Bubbles) go.AddComponent<OnSpriteClick>().bubbleBath = true;
        // Both legs carry the same flag, so it doesn't tell left from right.
        rig.LegLeft.AddComponent<OnSpriteClick>().TamselLegs = true;
        rig.LegRight.AddComponent<OnSpriteClick>().TamselLegs = true;
        rig.KissSpot.AddComponent<OnSpriteClick>().kiss = true;
    }
}
