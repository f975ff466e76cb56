using System.Numerics;

namespace Tamsel.Art;

/// <summary>
/// Where Tamsel's parts sit at rest, in world units, each relative to its parent object: the one
/// source of truth shared by the drawings (which are drawn in their object's local units) and the rig
/// and its clips (which key positions as offsets from these). The character's root stands at the spot
/// the house places it; its feet touch the ground 3 units below that, its head reaches about 1.1 above.
/// </summary>
public static class TamselPose
{
    /// <summary>Sprite pixels per world unit: finer than the 150 reference pixels a unit shows at the house's full view, so the dress-up close-ups stay crisp.</summary>
    public const float Ppu = 200f;
    /// <summary>The soft outline every part is drawn with.</summary>
    public const float Outline = 0.05f;

    // ---- root and rig (the rig's origin is the ground between the feet) ----------------------
    public static readonly Vector3 Rig = new(0f, -3f, 0f);
    public static readonly Vector3 Legs = Vector3.Zero;
    public static readonly Vector3 LegLeft = new(-0.34f, 0.62f, 0f);
    public static readonly Vector3 LegRight = new(0.34f, 0.62f, 0f);
    public static readonly Vector3 Tail = new(0.6f, 0.78f, 0f);
    public static readonly Vector3 Body = new(0f, 0.45f, 0f);
    public static readonly Vector3 Head = new(0f, 1.78f, 0f);

    // ---- body-local (origin: bottom centre of the torso) ------------------------------------
    public static readonly Vector3 ArmLeft = new(-0.54f, 1.13f, 0f);
    public static readonly Vector3 ArmRight = new(0.54f, 1.13f, 0f);
    /// <summary>Degrees the arms hang out from straight down at rest (left arm negative, right positive).</summary>
    public const float ArmRest = 14f;
    public const float ArmLength = 0.58f;
    /// <summary>Where a held thing rests: by the right hand.</summary>
    public static readonly Vector3 HandRight = new(0.72f, 0.43f, 0f);
    /// <summary>The torso's outline: centre, half widths at bottom and top, half height.</summary>
    public static readonly Vector2 TorsoCentre = new(0f, 0.7f);
    public const float TorsoHalfBottom = 0.74f, TorsoHalfTop = 0.56f, TorsoHalfHeight = 0.72f;

    // ---- head-local (origin: the neck) ----------------------------------------------------
    /// <summary>Centre of the face.</summary>
    public static readonly Vector3 Face = new(0f, 1.08f, 0f);
    public static readonly Vector2 HeadRadii = new(1.24f, 1.07f);
    public static readonly Vector3 EyeLeft = new(-0.45f, 1.1f, 0f);
    public static readonly Vector3 EyeRight = new(0.45f, 1.1f, 0f);
    public static readonly Vector2 EyeRadii = new(0.29f, 0.35f);
    /// <summary>Centre of the eye mask and its lid lines: between the eyes.</summary>
    public static readonly Vector3 EyesCentre = new(0f, 1.1f, 0f);
    public static readonly Vector3 Brows = new(0f, 1.08f, 0f);
    /// <summary>The brows over closed eyes sit a little lower and rest.</summary>
    public static readonly Vector3 BrowsClosed = new(0f, 1.0f, 0f);
    public static readonly Vector3 Mouth = new(0f, 0.58f, 0f);
    public static readonly Vector3 CheekLeft = new(-0.78f, 0.75f, 0f);
    public static readonly Vector3 CheekRight = new(0.78f, 0.75f, 0f);
    public static readonly Vector3 Hat = new(0f, 2.02f, 0f);

    /// <summary>Root-local centre and size of the tap box: head, body and feet.</summary>
    public static readonly Vector2 TapBoxOffset = new(0f, -1.0f);
    public static readonly Vector2 TapBoxSize = new(2.5f, 4.0f);

    /// <summary>Root-local height of the blanket's top edge when the character lies in bed (before the bed's 0.7 scale).</summary>
    public const float BlanketLine = -1.45f;
}
