using System.Numerics;
using Tamsel.Engine;
using Tamsel.House;

namespace Tamsel.Scenes;

// The puppy sits on the floor beside the character, in every room.
public static partial class HouseScene
{
    /// <summary>Where the puppy sits: on the floor to the character's left.</summary>
    public static Vector3 PuppyHome => HouseManager.PuppyHomePosition;

    private static void BuildPuppy(HouseManager house, Transform world)
    {
        var puppy = PuppyRigBuilder.Build(world, PuppyHome);
        house.puppyMainObj = puppy.gameObject;
    }
}
