/*
 * Builds the six particle systems that go with the character's actions and hands them back in one
 * CharacterEffectSet. Build puts a holder object under the given parent and calls Make once per
 * effect with a name, a position and a preset method. Make creates the object hidden, applies the
 * shared defaults, runs the preset and only then activates it. The presets choose sprite, timing,
 * emission and shape; five of them end with SizeFade for the change over a particle's life, while
 * LetsSleep sets its own curves.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Art;

/// <summary>The character's six particle effects, by the names the controller knows them by.</summary>
public sealed record CharacterEffectSet(
    ParticleSystem pSEffectChangeDress,
    ParticleSystem pSEffectJoy,
    ParticleSystem pSEffectWakeUp,
    ParticleSystem pSEffectLetsSleep,
    ParticleSystem pSEffectHearts,
    ParticleSystem pSEffectHeartsKiss);

/// <summary>
/// Builds the character's particle effects: a sparkle swirl for a new outfit, a burst of stars for joy,
/// twinkles on waking, drifting "Zz" for going to sleep, hearts for a cuddle and for a kiss. None plays
/// by itself; the controller starts and stops them. Positions are in the character's root space.
/// </summary>
public static class CharacterEffects
{
    /// <summary>
    /// Make gives this layer to all the effects, so only the sorting order decides what lies in
    /// front within it.
    /// </summary>
    public const string SortingLayer = "Character";
    /// <summary>In front of the character.</summary>
    public const int SortingOrder = 60;
    /// <summary>Behind it: bursts that would otherwise hide the face.</summary>
    public const int BehindOrder = -5;

    /// <summary>
    /// Each call creates a new holder and six new systems, so calling it twice on one parent leaves
    /// two sets there.
    /// </summary>
    public static CharacterEffectSet Build(Transform parent)
    {
        var holder = new GameObject("Effects", parent).transform;
        // The calls must follow the order of the record's parameters. They all have the same type,
        // so two swapped lines would still compile and the wrong effect would play.
        return new CharacterEffectSet(
            Make(holder, "pSEffectChangeDress", new Vector2(0f, -1.3f), ChangeDress),
            Make(holder, "pSEffectJoy", new Vector2(0f, -1.4f), Joy),
            Make(holder, "pSEffectWakeUp", new Vector2(0f, -0.2f), WakeUp),
            Make(holder, "pSEffectLetsSleep", new Vector2(0.75f, 0.35f), LetsSleep),
            Make(holder, "pSEffectHearts", new Vector2(0f, 0.85f), Hearts),
            Make(holder, "pSEffectHeartsKiss", new Vector2(0f, -0.45f), HeartsKiss));
    }

    private static ParticleSystem Make(Transform holder, string name, Vector2 at, Action<ParticleSystem> setUp)
    {
        var go = new GameObject(name, holder);
        go.transform.localPosition = new Vector3(at, 0f);
        // Set up while hidden, so nothing plays on awake before the settings say it must not.
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.playOnAwake = false;
        ps.main.loop = false;
        ps.sortingLayerName = SortingLayer;
        ps.sortingOrder = SortingOrder;
        // The preset runs after the defaults so that it can override them, as Joy does with its
        // sorting order; the other way round, 60 would replace its -5.
        setUp(ps);
        go.SetActive(true);
        return ps;
    }

    private static void ChangeDress(ParticleSystem ps)
    {
        ps.sprite = EffectSprites.Sparkle;
        var m = ps.main;
        m.duration = 1.2f;
        m.startLifetime = new ParticleSystem.MinMaxCurve(0.7f, 1.2f);
        m.startSpeed = new ParticleSystem.MinMaxCurve(0.6f, 1.6f);
        m.startSize = new ParticleSystem.MinMaxCurve(0.22f, 0.45f);
        m.startRotation = new ParticleSystem.MinMaxCurve(0f, 45f);
        m.startColor = new ParticleSystem.MinMaxGradient(Palette.White, Palette.Lemon);
        ps.emission.rateOverTime = 14f;
        // The burst gives 24 sparkles at once and the rate adds about 17 more over 1.2 seconds, so
        // the swirl starts full and then trickles on.
        ps.emission.SetBursts(new ParticleSystem.Burst(0f, 24));
        ps.shape.shapeType = ParticleSystemShapeType.Circle;
        ps.shape.radius = 1.3f;
        // Below 1, this keeps births toward the rim of the circle, so the sparkles start around
        // the figure more than over its middle.
        ps.shape.radiusThickness = 0.4f;
        SizeFade(ps);
        ps.rotationOverLifetime.enabled = true;
        // The range spans zero, so some sparkles turn one way and some the other.
        ps.rotationOverLifetime.z = new ParticleSystem.MinMaxCurve(-180f, 180f);
    }

    private static void Joy(ParticleSystem ps)
    {
        ps.sprite = EffectSprites.Star;
        // A fountain of stars from behind the character, so the happy face stays in view.
        ps.sortingOrder = BehindOrder;
        var m = ps.main;
        m.duration = 0.4f;
        m.startLifetime = new ParticleSystem.MinMaxCurve(0.9f, 1.5f);
        m.startSpeed = new ParticleSystem.MinMaxCurve(4f, 6.5f);
        m.startSize = new ParticleSystem.MinMaxCurve(0.3f, 0.55f);
        m.startRotation = new ParticleSystem.MinMaxCurve(-30f, 30f);
        // Gravity bends the fast launch into an arc, so the stars rise, slow down and fall.
        m.gravityModifier = 0.55f;
        // The star sprite already has its colours: a white tint leaves them as they are, and tints
        // toward Bubblegum turn them pinker.
        m.startColor = new ParticleSystem.MinMaxGradient(Palette.White, Palette.Bubblegum);
        // With no steady rate, all 24 stars come from the burst at time 0, and the duration adds
        // none.
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts(new ParticleSystem.Burst(0f, 24));
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.radius = 1.1f;
        ps.shape.angle = 55f;
        SizeFade(ps);
        ps.rotationOverLifetime.enabled = true;
        ps.rotationOverLifetime.z = new ParticleSystem.MinMaxCurve(-240f, 240f);
    }

    /// <summary>
    /// Uses the same sprite as ChangeDress but sets no rotation or spin and lower speeds, so the
    /// effect is calmer.
    /// </summary>
    private static void WakeUp(ParticleSystem ps)
    {
        ps.sprite = EffectSprites.Sparkle;
        var m = ps.main;
        m.duration = 1.5f;
        m.startLifetime = new ParticleSystem.MinMaxCurve(1.0f, 1.6f);
        m.startSpeed = new ParticleSystem.MinMaxCurve(0.4f, 1.1f);
        m.startSize = new ParticleSystem.MinMaxCurve(0.18f, 0.4f);
        m.startColor = new ParticleSystem.MinMaxGradient(Palette.Lemon, Palette.White);
        ps.emission.rateOverTime = 10f;
        // 10 at once and 10 a second for 1.5 seconds make about 25 twinkles.
        ps.emission.SetBursts(new ParticleSystem.Burst(0f, 10));
        ps.shape.shapeType = ParticleSystemShapeType.Circle;
        ps.shape.radius = 1.4f;
        ps.shape.radiusThickness = 0.3f;
        SizeFade(ps);
    }

    private static void LetsSleep(ParticleSystem ps)
    {
        ps.sprite = EffectSprites.Zz;
        var m = ps.main;
        m.duration = 3f;
        m.startLifetime = new ParticleSystem.MinMaxCurve(2f, 2.6f);
        m.startSpeed = new ParticleSystem.MinMaxCurve(0.35f, 0.6f);
        m.startSize = new ParticleSystem.MinMaxCurve(0.45f, 0.7f);
        // The tilt stays within 12 degrees either way, and no spin is set, so the letters stay
        // readable.
        m.startRotation = new ParticleSystem.MinMaxCurve(-12f, 12f);
        m.startColor = Palette.White;
        ps.emission.rateOverTime = 1.4f;
        // At 1.4 a second the first "Zz" would otherwise take about 0.7 seconds to come. With this
        // one, the 3 seconds give about five in all.
        ps.emission.SetBursts(new ParticleSystem.Burst(0f, 1));
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.radius = 0.15f;
        ps.shape.angle = 18f;
        // Turns the cone's axis, so the letters drift off at a slant and not straight along it.
        ps.shape.rotation = -20f;
        ps.sizeOverLifetime.enabled = true;
        // SizeFade is not used here because these grow for their whole life: one of start size 0.6
        // begins at 0.3, reaches 0.6 at 30% and ends at 0.72.
        ps.sizeOverLifetime.size = new ParticleSystem.MinMaxCurve(1f, (0f, 0.5f), (0.3f, 1f), (1f, 1.2f));
        ps.colorOverLifetime.enabled = true;
        // The letters fade in as well as out. With a life of 2 seconds they are solid from 0.3 to
        // 1.4 seconds.
        ps.colorOverLifetime.color = new ParticleSystem.MinMaxGradient((0f, Palette.White.WithAlpha(0f)), (0.15f, Palette.White), (0.7f, Palette.White), (1f, Palette.White.WithAlpha(0f)));
    }

    private static void Hearts(ParticleSystem ps)
    {
        ps.sprite = EffectSprites.Heart;
        // Hearts float up from over the head.
        var m = ps.main;
        m.duration = 1.6f;
        m.startLifetime = new ParticleSystem.MinMaxCurve(1.2f, 1.8f);
        m.startSpeed = new ParticleSystem.MinMaxCurve(0.8f, 1.6f);
        m.startSize = new ParticleSystem.MinMaxCurve(0.25f, 0.45f);
        m.startRotation = new ParticleSystem.MinMaxCurve(-20f, 20f);
        m.startColor = new ParticleSystem.MinMaxGradient(Palette.White, Palette.Bubblegum);
        ps.emission.rateOverTime = 6f;
        // Six hearts come at once and about ten more over 1.6 seconds, so the stream lasts as long
        // as the effect.
        ps.emission.SetBursts(new ParticleSystem.Burst(0f, 6));
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.radius = 0.6f;
        ps.shape.angle = 30f;
        SizeFade(ps);
    }

    private static void HeartsKiss(ParticleSystem ps)
    {
        ps.sprite = EffectSprites.PinkHeart;
        var m = ps.main;
        m.duration = 0.5f;
        m.startLifetime = new ParticleSystem.MinMaxCurve(1.0f, 1.6f);
        m.startSpeed = new ParticleSystem.MinMaxCurve(1.5f, 3f);
        m.startSize = new ParticleSystem.MinMaxCurve(0.2f, 0.42f);
        m.startRotation = new ParticleSystem.MinMaxCurve(-25f, 25f);
        m.startColor = new ParticleSystem.MinMaxGradient(Palette.White, Palette.Bubblegum);
        ps.emission.rateOverTime = 8f;
        // Of about 18 hearts, 14 leave in the first instant and the rate adds only 4 in half a
        // second, so a kiss is a puff where Hearts is a stream.
        ps.emission.SetBursts(new ParticleSystem.Burst(0f, 14));
        // Up and out from the mouth, past the cheeks rather than over the eyes.
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        // The small radius starts the hearts close together, and the wide angle below, 75 against
        // 30 in Hearts, spreads them.
        ps.shape.radius = 0.2f;
        ps.shape.angle = 75f;
        SizeFade(ps);
    }

    // Particles pop in, hold, and shrink away as they fade: softer than vanishing.
    private static void SizeFade(ParticleSystem ps)
    {
        ps.sizeOverLifetime.enabled = true;
        // Each pair is a share of the particle's life and a factor on its start size. A particle
        // of size 0.4 starts at 0.12, overshoots to 0.44 at 15%, settles at 0.4 by 30% and shrinks
        // to 0.16.
        ps.sizeOverLifetime.size = new ParticleSystem.MinMaxCurve(1f, (0f, 0.3f), (0.15f, 1.1f), (0.3f, 1f), (1f, 0.4f));
        ps.colorOverLifetime.enabled = true;
        // White keys leave the start colour as it is; only the alpha changes, and only in the last
        // 30% of the life. The size is still above 0 at the end, so this fade is what hides the
        // particle's removal.
        ps.colorOverLifetime.color = new ParticleSystem.MinMaxGradient((0f, Palette.White), (0.7f, Palette.White), (1f, Palette.White.WithAlpha(0f)));
    }
}
