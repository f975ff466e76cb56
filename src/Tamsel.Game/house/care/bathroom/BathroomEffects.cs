/*
 * Builds the short particle bursts and streams that the bathroom's tools and close-ups show. A
 * caller picks a Kind and a place under a parent; Make creates the object, gives it the settings
 * the kinds share and hands it to SetUp, which fills in the look, motion and emission of that
 * kind. No state is kept here: the caller gets the ParticleSystem and decides when to play it,
 * unless it asked for play on awake.
 */
using System.Numerics;
using Tamsel.Art;
using Tamsel.Art.Bathroom;
using Tamsel.Engine;

namespace Tamsel.House.Care;

/// <summary>
/// The bathroom's particle effects: bubbles of the brush and the rubbing hands, the foam around the
/// mouth, splashes of the face washing, the tap's and the shower's water, and the sparkles of clean.
/// Each is built hidden-then-set-up, so nothing plays before its settings are in place.
/// </summary>
public static class BathroomEffects
{
    /// <summary>
    /// Each value needs its own case in SetUp, which has no default: a kind without one would get
    /// the shared settings and the fades, but no sprite, size or emission.
    /// </summary>
    public enum Kind { Bubbles, MouthFoam, Splash, TapWater, ShowerWater, Sparkles, FoamBubbles }

    /// <summary>
    /// The position is local to the parent, at depth 0; layer and order place the particles among
    /// the sprites.
    /// </summary>
    public static ParticleSystem Make(Transform parent, string name, Vector2 at, Kind kind, string layer, int order, bool playOnAwake = false)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(at, 0f);
        // Remembered so that the object goes back to the state it was created in once its settings
        // are complete.
        bool wasActive = go.activeSelf;
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.playOnAwake = playOnAwake;
        // This must come before SetUp, because a kind may turn looping back on, as the mouth foam
        // does.
        ps.main.loop = false;
        ps.sortingLayerName = layer;
        ps.sortingOrder = order;
        // Particles already emitted stay where they were born when the tool carrying the system is
        // moved, so a dragged tool leaves a trail.
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        SetUp(ps, kind);
        go.SetActive(wasActive);
        return ps;
    }

    private static void SetUp(ParticleSystem ps, Kind kind)
    {
        var m = ps.main;
        switch (kind)
        {
            // Both kinds share the bubble picture. FoamBubbles spreads 9 larger bubbles a second
            // over a radius of 1.0, Bubbles packs 16 smaller ones into 0.3.
            case Kind.Bubbles:
            case Kind.FoamBubbles:
                ps.sprite = BathToolArt.Bubble;
                m.duration = 1f;
                m.startLifetime = new ParticleSystem.MinMaxCurve(0.6f, 1.2f);
                m.startSpeed = new ParticleSystem.MinMaxCurve(0.3f, 0.9f);
                m.startSize = new ParticleSystem.MinMaxCurve(0.12f, kind == Kind.FoamBubbles ? 0.4f : 0.28f);
                // A negative modifier turns gravity round, so the bubbles drift upwards.
                m.gravityModifier = -0.08f;
                m.startColor = new ParticleSystem.MinMaxGradient(Palette.White, Color.Hex("#DDF4FF"));
                ps.emission.rateOverTime = kind == Kind.FoamBubbles ? 9f : 16f;
                ps.shape.shapeType = ParticleSystemShapeType.Circle;
                ps.shape.radius = kind == Kind.FoamBubbles ? 1.0f : 0.3f;
                break;
            case Kind.MouthFoam:
                ps.sprite = BathToolArt.FoamPuff;
                m.duration = 1f;
                m.startLifetime = new ParticleSystem.MinMaxCurve(0.8f, 1.4f);
                m.startSpeed = new ParticleSystem.MinMaxCurve(0.05f, 0.25f);
                m.startSize = new ParticleSystem.MinMaxCurve(0.25f, 0.45f);
                m.startColor = new ParticleSystem.MinMaxGradient(Palette.White, Color.Hex("#E6FFF6"));
                // Overrides the non-looping default from Make: the foam keeps coming until it is
                // stopped or hidden, not just for its one second.
                m.loop = true;
                ps.emission.rateOverTime = 14f;
                // Eight puffs at time 0 make the foam visible at once, before the steady rate has
                // added any.
                ps.emission.SetBursts(new ParticleSystem.Burst(0f, 8));
                ps.shape.shapeType = ParticleSystemShapeType.Edge;
                ps.shape.radius = 0.35f;
                break;
            case Kind.Splash:
                ps.sprite = BathToolArt.Drop;
                m.duration = 1f;
                m.startLifetime = new ParticleSystem.MinMaxCurve(0.4f, 0.8f);
                m.startSpeed = new ParticleSystem.MinMaxCurve(1.2f, 2.4f);
                m.startSize = new ParticleSystem.MinMaxCurve(0.15f, 0.3f);
                m.gravityModifier = 0.5f;
                m.startColor = new ParticleSystem.MinMaxGradient(Palette.White, Palette.Sky);
                ps.emission.rateOverTime = 18f;
                ps.shape.shapeType = ParticleSystemShapeType.Circle;
                ps.shape.radius = 0.4f;
                break;
            // The shower differs from the tap by numbers alone: twice the rate (40 against 20), a
            // wider source, and a longer life with stronger gravity, so its drops fall further.
            case Kind.TapWater:
            case Kind.ShowerWater:
                ps.sprite = BathToolArt.Drop;
                m.duration = 1f;
                m.startLifetime = new ParticleSystem.MinMaxCurve(0.35f, kind == Kind.ShowerWater ? 0.9f : 0.5f);
                m.startSpeed = new ParticleSystem.MinMaxCurve(0.1f, 0.6f);
                m.startSize = new ParticleSystem.MinMaxCurve(0.14f, 0.26f);
                m.gravityModifier = kind == Kind.ShowerWater ? 0.45f : 0.35f;
                m.startColor = new ParticleSystem.MinMaxGradient(Palette.White, Palette.Sky);
                ps.emission.rateOverTime = kind == Kind.ShowerWater ? 40f : 20f;
                ps.shape.shapeType = ParticleSystemShapeType.Circle;
                ps.shape.radius = kind == Kind.ShowerWater ? 0.3f : 0.08f;
                break;
            case Kind.Sparkles:
                ps.sprite = EffectSprites.Sparkle;
                m.duration = 1f;
                m.startLifetime = new ParticleSystem.MinMaxCurve(0.6f, 1.1f);
                m.startSpeed = new ParticleSystem.MinMaxCurve(0.5f, 1.4f);
                m.startSize = new ParticleSystem.MinMaxCurve(0.2f, 0.42f);
                m.startRotation = new ParticleSystem.MinMaxCurve(0f, 45f);
                m.startColor = new ParticleSystem.MinMaxGradient(Palette.White, Palette.Lemon);
                // With no steady rate, the 18 sparkles of the burst come together and the last is
                // gone after at most 1.1 seconds.
                ps.emission.rateOverTime = 0f;
                ps.emission.SetBursts(new ParticleSystem.Burst(0f, 18));
                ps.shape.shapeType = ParticleSystemShapeType.Circle;
                ps.shape.radius = 0.9f;
                break;
        }
        // Shared by the kinds, as factors on the start values: a bubble born with size 0.4 appears
        // at 0.16, is full size after a fifth of its life and ends at 0.2.
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.size = new ParticleSystem.MinMaxCurve(1f, (0f, 0.4f), (0.2f, 1f), (1f, 0.5f));
        ps.colorOverLifetime.enabled = true;
        // White keeps the start colour's tint; the alpha holds until 70% of the life and then
        // falls to 0, so particles fade out instead of vanishing.
        ps.colorOverLifetime.color = new ParticleSystem.MinMaxGradient((0f, Palette.White), (0.7f, Palette.White), (1f, Palette.White.WithAlpha(0f)));
    }
}
