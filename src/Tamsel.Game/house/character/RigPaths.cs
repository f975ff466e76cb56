namespace Tamsel.House;

/// <summary>
/// Paths of the rig's animated parts from the character's root (where the animator sits), as the
/// clips address them. The rig builder names its objects after these, so the two cannot drift apart.
/// </summary>
internal static class RigPaths
{
    public const string Mask = "TamselMask";
    public const string Rig = Mask + "/Rig";
    public const string Legs = Rig + "/Legs";
    public const string LegLeft = Legs + "/LegLeft";
    public const string LegRight = Legs + "/LegRight";
    public const string Tail = Rig + "/Tail";
    public const string Body = Rig + "/Body";
    public const string ArmLeft = Body + "/ArmLeft";
    public const string ArmRight = Body + "/ArmRight";
    public const string Holders = Body + "/Holders";
    public const string FoodInHand = Holders + "/FoodInHand";
    public const string JuiceBox = Holders + "/JuiceBox";
    public const string JuiceBottle = Holders + "/JuiceBottle";
    public const string JuiceCup = Holders + "/JuiceCup";
    public const string Lollipop = Holders + "/Lollipop";
    public const string Head = Rig + "/Head";
    public const string Eyes = Head + "/Eyes";
    public const string EyeLeft = Eyes + "/EyeLeft";
    public const string EyeRight = Eyes + "/EyeRight";
    public const string ClosedLeft = Eyes + "/ClosedLeft";
    public const string ClosedRight = Eyes + "/ClosedRight";
    public const string Brows = Head + "/Brows";
    public const string Eyebrows = Brows + "/Eyebrows";
    public const string EyebrowsClosed = Brows + "/Eyebrows_CloseEyes";
    public const string Mouth = Head + "/Mouth";
    public const string CheekLeft = Head + "/CheekLeft";
    public const string CheekRight = Head + "/CheekRight";
    public const string SleepZz = Head + "/SleepZz";

    /// <summary>The last part of a path: the object's own name.</summary>
    public static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];
}
