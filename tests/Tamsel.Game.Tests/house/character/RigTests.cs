/*
 * Checks the character rig that CharacterKit.Character builds, from its starting parts to the
 * sprites it wears. The rig tests open their own host under the test's name, change the rig, and
 * then read renderers and active flags. Sleeves and lid lines are read after h.Frame(), because
 * they follow other parts when a frame runs, while looks and bed masking are checked straight
 * after the change. The last two tests need no host: they ask the art classes for sprites
 * directly, first for sharing, then by painting each listed picture on the CPU.
 */
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.House;

namespace Tamsel.Game.Tests.House.Character;

/// <summary>The rig's parts, the dress-up look and the small helpers that keep sleeves, lids and the bed right.</summary>
public class RigTests
{
    /// <summary>
    /// Reads the rig exactly as built, before any call or frame. Child order counts as much as
    /// names here: ShowOutfit and the sleep tests reach outfits and masks by index, so reordering
    /// those children breaks them even if nothing is renamed.
    /// </summary>
    [Fact]
    public void TheRigHasEveryPartTheHouseAndTheCareActivitiesReachFor()
    {
        using var h = CharacterKit.Host(nameof(TheRigHasEveryPartTheHouseAndTheCareActivitiesReachFor));
        var (rig, _) = CharacterKit.Character(h);

        Assert.Equal("Tamsel", rig.root.name);
        Assert.Same(rig.root.transform, rig.TamselMask.transform.parent);
        Assert.Equal("Legs", rig.Legs.name);
        Assert.Equal("TamselRightLeg", rig.LegRight.tag);
        Assert.NotNull(rig.LegLeft.GetComponent<BoxCollider2D>());
        Assert.NotNull(rig.LegRight.GetComponent<BoxCollider2D>());

        // Outfits: 0 bath, 1 pyjamas, 2 the everyday outfit (the one dress-up paints).
        var outfits = rig.Outfits.transform;
        Assert.Equal(3, outfits.childCount);
        Assert.Same(rig.Outfit, outfits.GetChild(2).gameObject.GetComponent<SpriteRenderer>());
        Assert.True(outfits.GetChild(2).gameObject.activeSelf);

        Assert.Equal("HatObj", rig.HatObj.name);
        // There is one hat per premium outfit because ApplyLook lights the hat with the same index
        // as the outfit. None may be on at the start, since the rig begins in a normal outfit.
        Assert.Equal(TamselLooks.PremiumOutfitCount, rig.Hats.Length);
        Assert.All(rig.Hats, hat => Assert.False(hat.activeSelf));
        Assert.NotEmpty(rig.DirtFace);
        Assert.NotEmpty(rig.DirtBody);
        Assert.All(rig.DirtFace, d => Assert.False(d.activeSelf));
        Assert.All(rig.DirtBody, d => Assert.False(d.activeSelf));

        // The contact areas must not swallow taps meant for the character.
        Assert.Equal(2, rig.mouthTamselCollider.gameObject.layer);
        Assert.Equal(2, rig.faceTamselCollider.gameObject.layer);
        Assert.True(rig.mouthTamselCollider.isTrigger);
        Assert.Same(rig.root.GetComponent<BoxCollider2D>(), rig.TamselCollider);

        // Held things start hidden but already carry a sprite, so activating the object is enough
        // to show a picture.
        foreach (var held in new[] { rig.FoodInHand, rig.JuiceBox, rig.JuiceBottle, rig.JuiceCup, rig.Lollipop })
        {
            Assert.False(held.gameObject.activeSelf);
            Assert.NotNull(held.sprite);
        }

        // Child 0 is the daytime set and child 1 the bed set. The sleep layout swaps them, so just
        // the first may be on at the start.
        Assert.Equal(2, rig.Masks.childCount);
        Assert.True(rig.Masks.GetChild(0).gameObject.activeSelf);
        Assert.False(rig.Masks.GetChild(1).gameObject.activeSelf);

        // The four masks must be different sprites, because the lid line is picked from whichever
        // sprite eyesMask holds; two shapes sharing one sprite could not be told apart.
        var masks = new[] { rig.defaultEyesMask, rig.happyEyesMask, rig.sadEyesMask, rig.sleepyEyesMask };
        Assert.Equal(4, masks.Distinct().Count());
        Assert.Same(rig.defaultEyesMask, rig.eyesMask.sprite);
        Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, rig.LeftEye.maskInteraction);
        Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, rig.RightEye.maskInteraction);
        Assert.Equal(TamselLooks.HairStyleCount, rig.HairParent.childCount);
    }

    [Fact]
    public void ApplyLookSwapsTheOutfitEyesHairAndBrows_AndPremiumOutfitsWearTheirHat()
    {
        using var h = CharacterKit.Host(nameof(ApplyLookSwapsTheOutfitEyesHairAndBrows_AndPremiumOutfitsWearTheirHat));
        var (rig, _) = CharacterKit.Character(h);

        // The numbers are outfit 3, not premium, eyes 2, hair style 4 and colour 5. The colour is
        // used twice: Hair(4, 5) paints the hair and Brows(5, 1) the brows, where 1 is the
        // expression.
        rig.ApplyLook(3, false, 2, 4, 5);
        Assert.Same(TamselLooks.NormalOutfit(3), rig.Outfit.sprite);
        Assert.Same(TamselLooks.Eye(2, left: true), rig.LeftEye.sprite);
        Assert.Same(TamselLooks.Eye(2, left: false), rig.RightEye.sprite);
        Assert.NotSame(rig.LeftEye.sprite, rig.RightEye.sprite);
        for (int s = 0; s < rig.HairStyles.Length; s++) Assert.Equal(s == 4, rig.HairStyles[s].gameObject.activeSelf);
        Assert.Same(TamselLooks.Hair(4, 5), rig.HairStyles[4].sprite);
        Assert.Same(TamselLooks.Brows(5, 1), rig.Eyebrows.sprite);
        // The brows for shut eyes are a separate renderer and need the same sprite, or their
        // colour would jump when the eyes close.
        Assert.Same(TamselLooks.Brows(5, 1), rig.Eyebrows_CloseEyes.sprite);
        Assert.All(rig.Hats, hat => Assert.False(hat.activeSelf));

        // Outfit 2 now comes from the premium list, so hat 2 and no other must light up.
        rig.ApplyLook(2, true, 0, 1, 0);
        Assert.Same(TamselLooks.PremiumOutfit(2), rig.Outfit.sprite);
        for (int i = 0; i < rig.Hats.Length; i++) Assert.Equal(i == 2, rig.Hats[i].activeSelf);

        // Back to a normal outfit: the hat goes.
        rig.ApplyLook(0, false, 0, 0, 0);
        Assert.All(rig.Hats, hat => Assert.False(hat.activeSelf));
    }

    /// <summary>
    /// Out-of-range numbers are clamped, not refused: -3 becomes 0 and 99 becomes the last valid
    /// index. The expected 5 is the last hair colour, and Math.Min lowers it for a shorter list of
    /// outfits or styles. It can't raise it, so a list that grows past six entries needs a new
    /// number here.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(99, 5)]
    public void ApplyLookTakesTheNearestValidNumber(int given, int used)
    {
        using var h = CharacterKit.Host(nameof(ApplyLookTakesTheNearestValidNumber));
        var (rig, _) = CharacterKit.Character(h);
        rig.ApplyLook(given, false, given, given, given);
        Assert.Same(TamselLooks.NormalOutfit(Math.Min(used, TamselLooks.NormalOutfitCount - 1)), rig.Outfit.sprite);
        Assert.Same(TamselLooks.Hair(Math.Min(used, TamselLooks.HairStyleCount - 1), used), rig.HairStyles[Math.Min(used, TamselLooks.HairStyleCount - 1)].sprite);
    }

    [Fact]
    public void SleevesFollowWhicheverOutfitIsShown()
    {
        using var h = CharacterKit.Host(nameof(SleevesFollowWhicheverOutfitIsShown));
        var (rig, _) = CharacterKit.Character(h);
        // The sleeve is found by its name under the arm, so renaming that child makes this line
        // fail.
        var sleeve = rig.ArmRight.Find("Sleeve")!.gameObject.GetComponent<SpriteRenderer>()!;
        Assert.Same(TamselOutfitArt.SleeveFor(rig.Outfit.sprite), sleeve.sprite);

        rig.ShowOutfit(1);
        h.Frame();
        Assert.Same(TamselOutfitArt.SleeveFor(TamselOutfitArt.Pyjamas), sleeve.sprite);
        // Assert.Same also passes when both sides are null, so this proves that the pyjamas really
        // have a sleeve.
        Assert.NotNull(sleeve.sprite);

        // The bath suit has no sleeves: bare arms.
        rig.ShowOutfit(0);
        h.Frame();
        Assert.Null(sleeve.sprite);

        // A dress-up change of the everyday outfit reaches the sleeves without anyone telling them.
        rig.ShowOutfit(2);
        rig.Outfit.sprite = TamselLooks.NormalOutfit(5);
        h.Frame();
        Assert.Same(TamselOutfitArt.SleeveFor(TamselLooks.NormalOutfit(5)), sleeve.sprite);
    }

    [Fact]
    public void TheLidLineFollowsTheEyeMask_AndHidesWhileTheEyesAreShut()
    {
        using var h = CharacterKit.Host(nameof(TheLidLineFollowsTheEyeMask_AndHidesWhileTheEyesAreShut));
        var (rig, c) = CharacterKit.Character(h);
        var lids = rig.eyesMask.transform;
        // Reads the lid object's own active flag; the names must match the children of the eye
        // mask.
        bool Shown(string name) => lids.Find(name)!.gameObject.activeSelf;

        h.Frame();
        // The default eye shape has no lid line, so all three stay hidden.
        Assert.False(Shown("LidsHappy") || Shown("LidsSad") || Shown("LidsSleepy"));

        // Just the mask's sprite is changed, without a call to Expression, so the lid has to work
        // out its state from the sprite.
        rig.eyesMask.sprite = rig.sadEyesMask;
        h.Frame();
        Assert.True(Shown("LidsSad"));
        Assert.False(Shown("LidsHappy"));

        c.OpenCloseJustEyes(true);
        h.Frame();
        Assert.False(Shown("LidsSad"));
    }

    [Fact]
    public void InBedTheBodyIsTuckedUnderTheBlanketButTheHeadIsNot_AndByDayNothingReactsToMasks()
    {
        using var h = CharacterKit.Host(nameof(InBedTheBodyIsTuckedUnderTheBlanketButTheHeadIsNot_AndByDayNothingReactsToMasks));
        var (rig, _) = CharacterKit.Character(h);
        // A sample of what the blanket covers: torso, clothes, a leg and a held item. The head's
        // parts are checked separately below.
        var bodyParts = new Renderer[] { rig.Body.gameObject.GetComponent<SpriteRenderer>()!, rig.Outfit, rig.LegLeft.GetComponent<SpriteRenderer>()!, rig.FoodInHand };
        Assert.All(bodyParts, r => Assert.Equal(SpriteMaskInteraction.None, r.maskInteraction));

        // No frame runs between this switch and the checks, so the renderers must change as the
        // mask object is activated, not in a later update.
        rig.Masks.GetChild(1).gameObject.SetActive(true);
        Assert.All(bodyParts, r => Assert.Equal(SpriteMaskInteraction.VisibleOutsideMask, r.maskInteraction));
        Assert.Equal(SpriteMaskInteraction.None, rig.Mouth.maskInteraction);
        Assert.Equal(SpriteMaskInteraction.None, rig.HairStyles[0].maskInteraction);
        // The eyes are already clipped by their own mask and must keep that setting; overwriting
        // it with the body's would break the eye shapes.
        Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, rig.LeftEye.maskInteraction);

        rig.Masks.GetChild(1).gameObject.SetActive(false);
        Assert.All(bodyParts, r => Assert.Equal(SpriteMaskInteraction.None, r.maskInteraction));
    }

    /// <summary>
    /// Sprites are kept per set of arguments, so equal arguments give the same object and a
    /// different colour gives another. The other tests rely on this when they compare sprites with
    /// Assert.Same.
    /// </summary>
    [Fact]
    public void SpritesAreMadeOnceAndSharedBetweenRigs()
    {
        Assert.Same(TamselLooks.Hair(2, 3), TamselLooks.Hair(2, 3));
        Assert.Same(TamselMouthArt.Get(MouthShape.Yawn), TamselMouthArt.Get(MouthShape.Yawn));
        Assert.NotSame(TamselLooks.Hair(2, 3), TamselLooks.Hair(2, 4));
        // The brows' colour and expression can be read back from the sprite alone; any other
        // sprite, such as hair, gives false.
        Assert.True(TamselLooks.TryReadBrows(TamselLooks.Brows(4, 3), out int color, out int expression));
        Assert.Equal((4, 3), (color, expression));
        Assert.False(TamselLooks.TryReadBrows(TamselLooks.Hair(0, 0), out _, out _));
    }

    [Fact]
    public void EveryPictureDrawsSomethingInsideItsOwnBounds()
    {
        // Painting on the CPU catches drawings that land off their sprite (a wrong origin or bound).
        var sprites = new List<Sprite>
        {
            TamselBodyArt.Torso, TamselBodyArt.Leg(true), TamselBodyArt.Arm(false), TamselBodyArt.Tail,
            TamselFaceArt.HeadBase, TamselFaceArt.Eye(1, true), TamselFaceArt.ClosedEye(false), TamselFaceArt.HappyEye,
            TamselFaceArt.Cheek, TamselFaceArt.Smudge(0), TamselOutfitArt.Bath, TamselOutfitArt.Pyjamas,
            TamselPropArt.Apple, TamselPropArt.JuiceBox, TamselPropArt.JuiceBottle, TamselPropArt.JuiceCup, TamselPropArt.Lollipop,
            TamselPropArt.Mud(1), EffectSprites.Heart, EffectSprites.Zz, EffectSprites.Lips, EffectSprites.Bubble,
        };
        // Going through the enum values means a newly added mouth or eye shape is painted here
        // without editing the test.
        foreach (MouthShape m in Enum.GetValues<MouthShape>()) sprites.Add(TamselMouthArt.Get(m));
        foreach (EyeMaskShape m in Enum.GetValues<EyeMaskShape>()) sprites.Add(TamselFaceArt.EyeMask(m));
        // Style and colour share the index, so each style is painted in one colour, not in every
        // combination.
        for (int i = 0; i < TamselLooks.HairStyleCount; i++) sprites.Add(TamselLooks.Hair(i, i));
        for (int i = 0; i < TamselLooks.NormalOutfitCount; i++) sprites.Add(TamselLooks.NormalOutfit(i));
        for (int i = 0; i < TamselLooks.PremiumOutfitCount; i++) { sprites.Add(TamselLooks.PremiumOutfit(i)); sprites.Add(TamselLooks.Hat(i)); }
        for (int e = 0; e < TamselLooks.BrowShapeCount; e++) sprites.Add(TamselLooks.Brows(1, e));

        // Drawings are pure functions of their sprite: they are painted side by side.
        var faults = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(sprites, s =>
        {
            // Each sprite gets its own painter of exactly its size, so parallel drawings share no
            // pixels.
            var p = new SoftPainter(s.width, s.height);
            s.Drawing!(p);
            int edge = 0, inside = 0;
            for (int y = 0; y < s.height; y++)
                for (int x = 0; x < s.width; x++)
                {
                    // Pixels under half opacity count as empty, so a faint soft rim touching the
                    // border is not reported.
                    if (p.GetAlpha(x, y) < 0.5f) continue;
                    inside++;
                    // The outermost ring of pixels must stay clear: in a sprite 64 wide, a solid
                    // pixel in column 0 or 63 counts as cut off.
                    if (x == 0 || y == 0 || x == s.width - 1 || y == s.height - 1) edge++;
                }
            if (inside == 0) faults.Add($"{s.name} draws nothing");
            if (edge > 0) faults.Add($"{s.name} is cut off at its edge ({edge} pixels)");
        });
        Assert.True(faults.IsEmpty, string.Join("\n", faults));
    }
}
