/*
 * Builds the prefabs for moles and bombs, with the animator that moves them. MolePrefab fetches
 * the pictures and a controller once, then its factory assembles an instance: a root with Mole and
 * Animator, and a child named "Body" holding the picture, hit box, headgear and coins. The clips
 * find that child by name and scale it, so what hangs on it rises and sinks together. Controllers
 * are cached by name and shared between instances, while clip events report back to Mole.
 */
using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.WhackAMole;

namespace Tamsel.Scenes;

// The mole templates and their animations: the body grows up from the hole's lip, squashes on a hit,
// and on a killing hit goes dizzy and sinks back (a bomb bursts); every way down ends in an event that
// frees the hole.
public static partial class WhackAMoleScene
{
    /// <summary>
    /// Size of the hit box at full height. It is scaled with the body, so a fake peek at 0.42
    /// offers about 0.71 of the 1.7 units.
    /// </summary>
    private const float BodyHitWidth = 1.35f, BodyHitHeight = 1.7f;

    /// <summary>
    /// For a bomb the kind is ignored: pictures and multiplier are chosen by the flag first.
    /// </summary>
    private static Prefab MolePrefab(string name, WhackArt.Kind kind, bool bomb)
    {
        var normal = bomb ? WhackArt.Bomb() : WhackArt.Mole(kind);
        var down = bomb ? WhackArt.Bomb(boom: true) : WhackArt.Mole(kind, dizzy: true);
        var controller = MoleController(name, normal, down);
        return new Prefab(name, parent =>
        {
            var go = new GameObject(name);
            go.transform.SetParent(parent, false);
            var body = new GameObject("Body");
            body.transform.SetParent(go.transform, false);
            // Height 0 hides a new mole in its hole before the animator has played anything.
            body.transform.localScale = new Vector3(1, 0, 1);
            var r = body.AddComponent<SpriteRenderer>();
            r.sprite = normal;
            r.sortingLayerName = "Default";
            r.sortingOrder = 2;
            var box = body.AddComponent<BoxCollider2D>();
            box.size = new Vector2(BodyHitWidth, BodyHitHeight);
            // Lifting the box by half its height puts its base at the body's origin, so scaling
            // moves the top and leaves the foot at the lip.
            box.offset = new Vector2(0, BodyHitHeight / 2f);

            var mole = go.AddComponent<Mole>();
            // A bomb gives -1, a gold mole 2 and other kinds 1.
            mole.bonusMultiplier = bomb ? -1 : kind == WhackArt.Kind.Gold ? 2 : 1;
            // The body's renderer goes in first; for moles the helmet and glasses follow.
            mole.sprites.Add(r);
            // A bomb has no headgear, so its helmet, glasses and broken-piece fields stay unset.
            if (!bomb)
            {
                var helmet = Piece(body.transform, "Helmet", WhackArt.Helmet, new Vector2(0, 1.2f), 4);
                helmet.transform.localScale = new Vector3(0.92f, 0.92f, 1);
                var glasses = Piece(body.transform, "Glasses", WhackArt.Glasses, new Vector2(0, 1.12f), 5);
                mole.moleHelmet = helmet.gameObject;
                mole.moleGlasses = glasses.gameObject;
                mole.sprites.Add(helmet);
                mole.sprites.Add(glasses);
                mole.brokenHelmet = Broken("BrokenHelmet", WhackArt.HelmetPiece);
                mole.brokenGlasses = Broken("BrokenGlasses", WhackArt.GlassesPiece);
            }
            mole.particles.Add(CoinBurst(body.transform));

            var anim = go.AddComponent<Animator>();
            anim.runtimeAnimatorController = controller;
            mole.moleAnimator = anim;
            return go;
        });
    }

    /// <summary>
    /// Headgear starts inactive and must be switched on for a mole that wears it. As a child of the
    /// body it stretches and squashes with it.
    /// </summary>
    private static SpriteRenderer Piece(Transform body, string name, Sprite sprite, Vector2 at, int order)
    {
        var r = Place(body, name, sprite, at, "Default", order);
        r.gameObject.SetActive(false);
        return r;
    }

    /// <summary>A broken piece: two halves that fly apart, spin and fade.</summary>
    private static Prefab Broken(string name, Sprite sprite) => new(name, parent =>
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        // Both halves use one sprite. The second is flipped and gets the opposite sideways speed
        // and spin, while both rise at 3.2.
        for (int i = 0; i < 2; i++)
        {
            var r = Place(go.transform, "Piece" + i, sprite, Vector2.Zero, "Foreground", 6);
            var fly = r.gameObject.AddComponent<FlyingPiece>();
            fly.velocity = new Vector2(i == 0 ? -2.2f : 2.2f, 3.2f);
            fly.spin = i == 0 ? 420f : -420f;
            if (i == 1) r.flipX = true;
        }
        // Removing the root after 0.8 s takes both halves with it, so they need no timers of their
        // own.
        go.AddComponent<Tamsel.Core.GODeleteAfterTime>().removeAfterTime = 0.8f;
        return go;
    });

    /// <summary>
    /// The coins are released at 1.2 on the body, about head height. World space lets coins already
    /// in the air fall freely while the body beneath them shrinks.
    /// </summary>
    private static ParticleSystem CoinBurst(Transform body)
    {
        var go = new GameObject("Coins");
        go.transform.SetParent(body, false);
        go.transform.localPosition = new Vector3(0, 1.2f, 0);
        var ps = ParticleBursts.OneShot(go.AddComponent<ParticleSystem>(), 0.3f, 8);
        ParticleBursts.Ranges(ps, (0.5f, 0.8f), (2.5f, 4f), (0.3f, 0.45f));
        var main = ps.main;
        main.gravityModifier = 1.2f;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        main.maxParticles = 20;
        ps.shape.shapeType = ParticleSystemShapeType.Circle;
        ps.shape.radius = 0.2f;
        ps.sprite = HouseUiArt.Coin;
        ps.sortingLayerName = "Foreground";
        return ps;
    }

    /// <summary>
    /// The name alone is the key: a second request under a used name returns the first controller,
    /// whatever sprites it passes. Give each pair of pictures its own name.
    /// </summary>
    private static readonly Dictionary<string, AnimatorController> _controllers = new();

    private static AnimatorController MoleController(string name, Sprite normal, Sprite down)
    {
        // The lock covers both lookup and building, so two threads asking for one name cannot
        // build it twice or corrupt the dictionary.
        lock (_controllers)
        {
            if (_controllers.TryGetValue(name, out var made)) return made;
            var c = new AnimatorController(name).AddBool(Mole.HideParameter);
            var layer = c.AddLayer("Base Layer");
            var hidden = layer.AddState("Hidden", Clip("Hidden", 0.1f, Grow((0f, 0f), (0.1f, 0f))));
            // Overshoots to 1.12 at 0.18 s, then settles at 1. Setting the normal picture matters
            // because an earlier Smack or bomb burst leaves the down picture on the renderer.
            var show = layer.AddState(Mole.Show, Clip(Mole.Show, 0.3f, Sprite(normal), Grow((0f, 0.05f), (0.18f, 1.12f), (0.3f, 1f)), Wide((0f, 0.8f), (0.18f, 0.95f), (0.3f, 1f))));
            var tongue = layer.AddState(Mole.Tongue, Clip(Mole.Tongue, 0.2f, Sprite(normal), Grow((0f, 0.05f), (0.12f, 1.15f), (0.2f, 1f))));
            // A peek that rises to 0.42, waits until 0.6 s and sinks by itself. It carries no
            // event and has no transition to MoleHide.
            var fake = layer.AddState(Mole.Fake, Clip(Mole.Fake, 0.9f, Sprite(normal), Grow((0f, 0f), (0.3f, 0.42f), (0.6f, 0.42f), (0.9f, 0f))));
            // The event sits at the clip's last moment, so SetMissed runs once the body is down.
            // This is the way down for a mole nobody finished off, whereas the Smack and bomb
            // clips call SetHidden.
            var hide = layer.AddState("MoleHide", Clip("MoleHide", 0.3f, Grow((0f, 1f), (0.08f, 1.08f), (0.3f, 0f))).AddEvent(0.3f, nameof(Mole.SetMissed)));
            // The three surviving hits share one motion, short and wide at first, and end at full
            // height so the mole stays up. They leave the picture alone.
            AnimatorState Hit(string state) => layer.AddState(state, Clip(state, 0.25f, Grow((0f, 0.8f), (0.1f, 1.1f), (0.25f, 1f)), Wide((0f, 1.2f), (0.1f, 0.94f), (0.25f, 1f))));
            var hits = new[] { Hit(Mole.Hit), Hit(Mole.HitHelmet), Hit(Mole.HitGlasses) };
            // The dizzy picture appears at once, and the body stands until 0.35 s before it sinks.
            layer.AddState(Mole.Smack, Clip(Mole.Smack, 0.6f, Sprite(down), Grow((0f, 0.7f), (0.1f, 1.05f), (0.35f, 1f), (0.6f, 0f)), Wide((0f, 1.25f), (0.1f, 1f))).AddEvent(0.6f, nameof(Mole.SetHidden)));
            // Same idea in 0.45 s, but without a sprite track, so the current picture stays.
            layer.AddState(Mole.SmackNotModify, Clip(Mole.SmackNotModify, 0.45f, Grow((0f, 0.7f), (0.1f, 1.05f), (0.45f, 0f)), Wide((0f, 1.25f), (0.1f, 1f))).AddEvent(0.45f, nameof(Mole.SetHidden)));
            layer.AddState(Mole.BombAnim, Clip(Mole.BombAnim, 0.55f, Sprite(down), Grow((0f, 1f), (0.2f, 1.4f), (0.55f, 0f)), Wide((0f, 1f), (0.2f, 1.4f), (0.55f, 0f))).AddEvent(0.55f, nameof(Mole.SetHidden)));
            layer.defaultState = hidden;
            // Only standing states react to the hide parameter. Smack and the bomb burst have no
            // such transition, so hiding cannot cut them off before their event.
            foreach (var up in new[] { show, tongue }.Concat(hits)) up.AddTransition(hide).When(Mole.HideParameter);
            _controllers[name] = c;
            return c;
        }
    }

    private static AnimationClip Clip(string name, float length, params Track[] tracks) => new AnimationClip(name, length).Add(tracks);

    /// <summary>
    /// Keys are pairs of seconds and height, where 1 is full size. The path "Body" must match the
    /// child's name in MolePrefab.
    /// </summary>
    private static Track Grow(params (float t, float v)[] keys) =>
        Track.ScaleY("Body", keys.Select(k => new Keyframe(k.t, k.v)).ToArray());

    private static Track Wide(params (float t, float v)[] keys) =>
        Track.ScaleX("Body", keys.Select(k => new Keyframe(k.t, k.v)).ToArray());

    /// <summary>
    /// One key at time 0 swaps the picture as the clip starts. An object without a renderer is
    /// skipped.
    /// </summary>
    private static Track Sprite(Sprite s) =>
        Track.Discrete<Sprite>("Body", (go, v) => { if (go.GetComponent<SpriteRenderer>() is { } r) r.sprite = v; }, (0f, s));
}
