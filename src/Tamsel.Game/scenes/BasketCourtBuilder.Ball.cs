/*
 * Builds the ball prefab and the court's particle effects in code. The delegate given to Prefab
 * assembles one root object that carries the physics, hangs the shadow, picture, aim arc and trail
 * under it, and last adds the Ball component and hands it those parts. Confetti and Sparkles share
 * a pattern: they create an object under the court, run the ParticleBursts helpers on its particle
 * system, then set their own colours, gravity and shape. Draw order comes from the sorting
 * constants in BasketCourtLayout, so a new piece needs a place among those.
 */
using System.Numerics;
using Tamsel.Art;
using Tamsel.Art.Basketball;
using Tamsel.Engine;
using Tamsel.Minigames.Basketball;
using L = Tamsel.Minigames.Basketball.BasketCourtLayout;

namespace Tamsel.Scenes;

// The ball's template and the court's little effects.
public static partial class BasketCourtBuilder
{
    /// <summary>
    /// One static instance, shared by the balls the template makes, so a change to it at run time
    /// reaches them all.
    /// </summary>
    private static readonly PhysicsMaterial2D Bouncy = new(0.4f, 0.55f, "Basketball");

    /// <summary>
    /// A ball: a kinematic body that the throw makes dynamic, a collider wide enough for a small finger,
    /// its picture on a child, the aim arc above it and a soft trail for the flight.
    /// </summary>
    public static Prefab BallTemplate() => new("Ball", parent =>
    {
        var go = new GameObject("Ball", parent) { layer = L.BallLayer };
        var rb = go.AddComponent<Rigidbody2D>();
        // While kinematic the body ignores gravity and forces; the mass and gravity scale below
        // only take effect once the throw makes it dynamic.
        rb.isKinematic = true;
        rb.mass = L.BallMass;
        rb.gravityScale = L.BallGravity;
        rb.sharedMaterial = Bouncy;
        var col = go.AddComponent<CircleCollider2D>();
        col.radius = L.TouchRadius;

        // A child of the root and not of the picture, so turning or scaling the picture leaves the
        // shadow where it is.
        var shadow = new GameObject("Shadow", go.transform);
        shadow.transform.localPosition = new Vector3(0, -0.46f, 0);
        var shadowSr = shadow.AddComponent<SpriteRenderer>();
        shadowSr.sprite = BallArt.Shadow;
        shadowSr.sortingLayerName = L.SortingLayer;
        shadowSr.sortingOrder = L.TrailOrder;

        // Kept apart from the body: animating this child's transform does not move or resize the
        // collider on the root.
        var picture = new GameObject("BallTransform", go.transform);
        var sr = picture.AddComponent<SpriteRenderer>();
        sr.sprite = BallArt.Ball(0);
        sr.sortingLayerName = L.SortingLayer;
        sr.sortingOrder = L.BallOrder;

        var arcGo = new GameObject("Arc", go.transform);
        arcGo.transform.localPosition = new Vector3(0, 0.52f, 0);
        var arc = arcGo.AddComponent<AimArc>();
        var fill = new GameObject("Fill", arcGo.transform);
        var fillSr = fill.AddComponent<SpriteRenderer>();
        fillSr.sprite = BallArt.Arc;
        fillSr.sortingLayerName = L.SortingLayer;
        fillSr.sortingOrder = L.ArcOrder;

        var trailGo = new GameObject("Trail", go.transform);
        var trail = Trail(trailGo);

        // Added once its parts exist, and wired straight after. Code that Ball ran at the very
        // moment of being added would still find these fields unset.
        var ball = go.AddComponent<Ball>();
        ball.BallTransform = picture.transform;
        ball.BallPicture = sr;
        ball.Arc = arc;
        ball.SliderImage = fillSr;
        ball.Trail = trail;
        ball.Shadow = shadow;
        ball.BallCollider = col;
        ball.rb = rb;
        arc.value = Ball.ArcRest;
        return go;
    });

    /// <summary>
    /// Loops without end once played, but does not start by itself. At 50 particles a second living
    /// 0.28 to 0.36 s, about 14 to 18 are alive at once, well under the cap of 40; a longer life or
    /// higher rate can reach it.
    /// </summary>
    private static ParticleSystem Trail(GameObject go)
    {
        var ps = go.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.playOnAwake = false;
        main.loop = true;
        main.duration = 1f;
        main.startLifetime = new ParticleSystem.MinMaxCurve(0.28f, 0.36f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(0f, 0.1f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.5f, 0.6f);
        main.startColor = new ParticleSystem.MinMaxGradient(Palette.White.WithAlpha(0.55f), Palette.Lemon.WithAlpha(0.5f));
        // World space leaves each particle where it was emitted, so they string out behind the
        // ball; in local space they would travel with it.
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        main.maxParticles = 40;
        ps.emission.rateOverTime = 50f;
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.size = new ParticleSystem.MinMaxCurve(1f, (0f, 1f), (1f, 0f));
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = new ParticleSystem.MinMaxGradient((0f, Color.white), (1f, Color.white.WithAlpha(0f)));
        ps.sprite = HouseUiArt.Dot;
        ps.sortingLayerName = L.SortingLayer;
        ps.sortingOrder = L.TrailOrder;
        return ps;
    }

    /// <summary>A burst of bright confetti beside the hoop that throws itself toward the middle and hides again.</summary>
    private static GameObject Confetti(Transform court, string name, Vector2 at, int toward)
    {
        var go = new GameObject(name, court);
        go.transform.localPosition = new Vector3(at, 0);
        var ps = ParticleBursts.OneShot(go.AddComponent<ParticleSystem>(), 0.3f, 22);
        ParticleBursts.Ranges(ps, (0.7f, 1.2f), (2f, 4.2f), (0.16f, 0.3f));
        ParticleBursts.Confetti(ps);
        var main = ps.main;
        // Set after the helpers, so these values win over anything the helpers put in the same
        // properties.
        main.startColor = new ParticleSystem.MinMaxGradient(Palette.Coral, Palette.Sky);
        main.gravityModifier = 0.6f;
        main.maxParticles = 40;
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.angle = 30f;
        // Only the sign of toward counts: 1 tilts the cone by -30 degrees, while -1, and also 0,
        // tilt it by 30.
        ps.shape.rotation = toward > 0 ? -30f : 30f;
        ps.sortingLayerName = L.SortingLayer;
        ps.sortingOrder = L.EffectsOrder;
        var show = go.AddComponent<BurstOnShow>();
        show.burst = ps;
        // Hidden only after BurstOnShow has its particle system, so the reference is in place
        // before the object is first shown by the caller.
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Unlike Confetti, this leaves its object active and returns the particle system itself, so
    /// the caller holds the emitter and not an object to switch on.
    /// </summary>
    private static ParticleSystem Sparkles(Transform court, Vector2 at)
    {
        var go = new GameObject("SuccessParticles", court);
        go.transform.localPosition = new Vector3(at, 0);
        var ps = ParticleBursts.OneShot(go.AddComponent<ParticleSystem>(), 0.4f, 16);
        ParticleBursts.Ranges(ps, (0.5f, 0.9f), (1.2f, 2.6f), (0.2f, 0.36f));
        var main = ps.main;
        main.startColor = new ParticleSystem.MinMaxGradient(Palette.Lemon, Palette.White);
        main.gravityModifier = 0.2f;
        main.maxParticles = 30;
        ps.shape.shapeType = ParticleSystemShapeType.Circle;
        ps.shape.radius = 0.5f;
        ps.sizeOverLifetime.enabled = true;
        // Pops in and fades out by size: half size at birth, full at a fifth of the life, nothing
        // at the end. A particle living 0.5 s peaks at 0.1 s.
        ps.sizeOverLifetime.size = new ParticleSystem.MinMaxCurve(1f, (0f, 0.5f), (0.2f, 1f), (1f, 0f));
        ps.sprite = HouseUiArt.Sparkle;
        ps.sortingLayerName = L.SortingLayer;
        ps.sortingOrder = L.EffectsOrder;
        return ps;
    }
}
