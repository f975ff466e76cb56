using System.Collections;
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Bench;

/// <summary>
/// The scene the frame benchmarks run: 500 sprites, 200 running value animations, 50 routines,
/// 20 animators and 50 physics bodies, the load of a busy house room with room to spare.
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

    public static Sprite MakeSprite() => new("bench-blob", 64, 64, p =>
    {
        p.Circle(new Vector2(32, 32), 30, Color.Hex("#7FB8FF"));
        p.Circle(new Vector2(24, 24), 8, Color.white);
    });

    public static void Build(Scene _)
    {
        var camGo = new GameObject("Main Camera");
        camGo.transform.localPosition = new Vector3(0, 0, -10);
        camGo.AddComponent<Camera>().orthographicSize = 6.4f;

        var sprite = MakeSprite();
        var rng = new Random(7);
        var sprites = new GameObject("Sprites");
        for (int i = 0; i < Sprites; i++)
        {
            var go = new GameObject("s" + i, sprites.transform);
            go.transform.localPosition = new Vector3(rng.NextSingle() * 7f - 3.5f, rng.NextSingle() * 12f - 6f, 0);
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = sprite;
            r.sortingOrder = i % 10;
            if (i < Tweens)
                go.transform.LocalMoveTo(go.transform.localPosition + new Vector3(0.5f, 0.5f, 0), 1f + i % 5 * 0.1f)
                    .SetLoops(-1, LoopType.Yoyo);
        }

        var hosts = new GameObject("Routines");
        var wait = new WaitForSeconds(0.25f);
        for (int i = 0; i < Routines; i++)
        {
            var t = new GameObject("r" + i, hosts.transform).AddComponent<Ticker>();
            t.StartCoroutine(t.Loop(wait));
        }

        var clip = new AnimationClip("bob", 1f, loop: true)
            .Add(Track.ScaleX("", (0f, 1f), (0.5f, 1.2f), (1f, 1f)))
            .Add(Track.PositionY("", (0f, 0f), (0.5f, 0.3f), (1f, 0f)));
        var ctrl = new AnimatorController("bench");
        ctrl.AddLayer("Base").AddState("bob", clip);
        for (int i = 0; i < Animators; i++)
        {
            var go = new GameObject("a" + i);
            go.transform.localPosition = new Vector3(i * 0.3f - 3f, 4f, 0);
            go.AddComponent<Animator>().runtimeAnimatorController = ctrl;
        }

        var ground = new GameObject("Ground");
        ground.transform.localPosition = new Vector3(0, -6f, 0);
        ground.AddComponent<BoxCollider2D>().size = new Vector2(20, 1);
        for (int i = 0; i < Bodies; i++)
        {
            var go = new GameObject("b" + i);
            go.transform.localPosition = new Vector3(i % 10 * 0.6f - 3f, i / 10 * 0.6f, 0);
            go.AddComponent<CircleCollider2D>().radius = 0.25f;
            go.AddComponent<Rigidbody2D>();
        }
    }

    /// <summary>A headless host with the bench scene loaded and warmed past its first allocations.</summary>
    public static HeadlessHost Open()
    {
        var host = new HeadlessHost("bench");
        host.Runtime.Scenes.Register("Bench", 0, false, Build);
        host.LoadScene("Bench");
        host.Frames(240);
        return host;
    }
}
