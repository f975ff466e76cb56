using System.Collections;
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Bench;

/// <summary>
/// The scene the frame benchmarks run: 500 sprites, 200 running value animations, 50 routines,
/// 20 animators and 50 physics bodies, the load of a busy house room with room to spare; a scale
/// factor multiplies every count. The bodies are stirred every half second so they never sleep, and
/// the headless host gets a <see cref="DrawSink"/> so every sprite is collected, sorted and handed on.
/// </summary>
public static class BenchScene
{
    public const int Sprites = 500, Tweens = 200, Routines = 50, Animators = 20, Bodies = 50;

    private sealed class Ticker : Component
    {
        public int Ticks;
        public IEnumerator Loop(WaitForSeconds wait)
        {
            while (true) { Ticks++; yield return wait; }
        }
    }

    /// <summary>Gives each body a new push twice a second, so the physics world never sleeps.</summary>
    private sealed class Stirrer : Component
    {
        private Rigidbody2D _rb = null!;
        private float _next;
        private int _turn;
        protected internal override void Awake() => _rb = GetComponent<Rigidbody2D>()!;
        protected internal override void FixedUpdate()
        {
            if (Time.time < _next) return;
            _next = Time.time + 0.5f;
            _turn++;
            _rb.velocity = new Vector2((_turn & 1) == 0 ? 2f : -2f, 6f);
        }
    }

    /// <summary>The blob texture; <paramref name="pixelsPerUnit"/> 100 draws it 96 frame pixels across, 800 draws it 12.</summary>
    public static Sprite MakeSprite(float pixelsPerUnit = 100f) => new("bench-blob", 64, 64, p =>
    {
        p.Circle(new Vector2(32, 32), 30, Color.Hex("#7FB8FF"));
        p.Circle(new Vector2(24, 24), 8, Color.white);
    }) { pixelsPerUnit = pixelsPerUnit };

    public static void Build(Scene scene) => Build(scene, 1, 100f);

    public static Action<Scene> Builder(int scale, float pixelsPerUnit = 100f) => s => Build(s, scale, pixelsPerUnit);

    public static void Build(Scene _, int scale, float pixelsPerUnit)
    {
        var camGo = new GameObject("Main Camera");
        camGo.transform.localPosition = new Vector3(0, 0, -10);
        camGo.AddComponent<Camera>().orthographicSize = 6.4f;

        var sprite = MakeSprite(pixelsPerUnit);
        var rng = new Random(7);
        var sprites = new GameObject("Sprites");
        for (int i = 0; i < Sprites * scale; i++)
        {
            var go = new GameObject("s" + i, sprites.transform);
            go.transform.localPosition = new Vector3(rng.NextSingle() * 7f - 3.5f, rng.NextSingle() * 12f - 6f, 0);
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = sprite;
            r.sortingOrder = i % 10;
            if (i < Tweens * scale)
                go.transform.LocalMoveTo(go.transform.localPosition + new Vector3(0.5f, 0.5f, 0), 1f + i % 5 * 0.1f)
                    .SetLoops(-1, LoopType.Yoyo);
        }

        var hosts = new GameObject("Routines");
        var wait = new WaitForSeconds(0.25f);
        for (int i = 0; i < Routines * scale; i++)
        {
            var t = new GameObject("r" + i, hosts.transform).AddComponent<Ticker>();
            t.StartCoroutine(t.Loop(wait));
        }

        var clip = new AnimationClip("bob", 1f, loop: true)
            .Add(Track.ScaleX("", (0f, 1f), (0.5f, 1.2f), (1f, 1f)))
            .Add(Track.PositionY("", (0f, 0f), (0.5f, 0.3f), (1f, 0f)));
        var ctrl = new AnimatorController("bench");
        ctrl.AddLayer("Base").AddState("bob", clip);
        for (int i = 0; i < Animators * scale; i++)
        {
            var go = new GameObject("a" + i);
            go.transform.localPosition = new Vector3(i % 20 * 0.3f - 3f, 4f, 0);
            go.AddComponent<Animator>().runtimeAnimatorController = ctrl;
        }

        var ground = new GameObject("Ground");
        ground.transform.localPosition = new Vector3(0, -6f, 0);
        ground.AddComponent<BoxCollider2D>().size = new Vector2(20, 1);
        for (int i = 0; i < Bodies * scale; i++)
        {
            var go = new GameObject("b" + i);
            go.transform.localPosition = new Vector3(i % 10 * 0.6f - 3f, i / 10 * 0.6f, 0);
            go.AddComponent<CircleCollider2D>().radius = 0.25f;
            go.AddComponent<Rigidbody2D>();
            go.AddComponent<Stirrer>();
        }
    }

    /// <summary>A headless host with the bench scene (counts times <paramref name="scale"/>) loaded, a
    /// draw sink installed, and warmed past its first allocations.</summary>
    public static HeadlessHost Open(int scale = 1)
    {
        var host = new HeadlessHost("bench");
        DrawSink.Install(host.Runtime);
        host.Runtime.Scenes.Register("Bench", 0, false, Builder(scale));
        host.LoadScene("Bench");
        host.Frames(240);
        return host;
    }
}
