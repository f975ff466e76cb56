using System.Numerics;
using Tamsel.Engine;
using Tamsel.Engine.Tests.Input;
using Tamsel.Engine.Tests.Physics;

namespace Tamsel.Engine.Tests.Objects;

/// <summary>Destroys itself on the first event of any kind it hears, as one-shot game components do.</summary>
internal sealed class OneShot : Component, IPointerDownHandler
{
    private void Gone() => Destroy(this);
    protected internal override void OnTriggerEnter2D(Collider2D other) => Gone();
    protected internal override void OnMouseDown() => Gone();
    public void OnPointerDown(PointerEventData d) => Gone();
    protected internal override void OnApplicationPause(bool paused) => Gone();
    private void Ping() => Gone();
}

/// <summary>Counts the same events; it sits after a <see cref="OneShot"/> on the object.</summary>
internal sealed class Hears : Component, IPointerDownHandler
{
    public readonly List<string> heard = new();
    protected internal override void OnTriggerEnter2D(Collider2D other) => heard.Add("contact");
    protected internal override void OnMouseDown() => heard.Add("mouse");
    public void OnPointerDown(PointerEventData d) => heard.Add("interface");
    protected internal override void OnApplicationPause(bool paused) => heard.Add("application");
    private void Ping() => heard.Add("animation");
}

/// <summary>Goes when its object is shown: the next component must still be enabled.</summary>
internal sealed class GoneOnShow : Component
{
    protected internal override void OnEnable() { if (enableCalls++ > 0) Destroy(this); }
    private int enableCalls;
}

/// <summary>Counts its enables and disables.</summary>
internal sealed class Switches : Component
{
    public int enabled_, disabled;
    protected internal override void OnEnable() => enabled_++;
    protected internal override void OnDisable() => disabled++;
}

/// <summary>Leaves a note (a new component) on its object when it is hidden.</summary>
internal sealed class NoteOnHide : Component
{
    protected internal override void OnDisable() { if (!gameObject.IsDestroyed) gameObject.AddComponent<Hears>(); }
}

/// <summary>Adds a listener to its own object when it hears an event: the newcomer must wait for the next one.</summary>
internal sealed class Recruiter : Component
{
    protected internal override void OnApplicationPause(bool paused) => gameObject.AddComponent<Hears>();
}

public class FanOutTests
{
    // A component that destroys itself must not make the next one on its object miss the event, on
    // every path the engine delivers by: contacts, collider mouse events, interface pointer events,
    // application events and animation events.
    [Theory]
    [InlineData("contact")]
    [InlineData("mouse")]
    [InlineData("interface")]
    [InlineData("application")]
    [InlineData("animation")]
    public void SelfDestroyingComponentDoesNotHideTheEventFromTheNextOne(string path)
    {
        using var h = PointerTestKit.Host(nameof(SelfDestroyingComponentDoesNotHideTheEventFromTheNextOne) + path);
        var go = Setup(h, path);
        var oneShot = go.AddComponent<OneShot>();
        var hears = go.AddComponent<Hears>();
        h.Frame();

        Fire(h, path);

        Assert.False(EngineObject.Alive(oneShot), "the one-shot heard the event");
        Assert.Single(hears.heard, path);
    }

    private static GameObject Setup(HeadlessHost h, string path)
    {
        switch (path)
        {
            case "contact":
                PhysicsKit.Box("Area", Vector2.Zero, Vector2.One, trigger: true);
                return PhysicsKit.Box("Tool", new Vector2(5, 0), new Vector2(0.5f, 0.5f));
            case "mouse":
                PointerTestKit.Camera();
                var shapes = PointerTestKit.FakePhysics(h);
                var box = new GameObject("Ball");
                shapes.Add((box.AddComponent<BoxCollider2D>(), new RectF(-1, -1, 2, 2)));
                return box;
            case "interface":
                var canvas = UiBuilder.Canvas("UI");
                return PointerTestKit.Box(canvas.transform, "Panel", Vector2.Zero, new Vector2(300, 300), record: false).gameObject;
            case "animation":
                var c = new AnimatorController();
                c.AddLayer("Base").AddState("S", new AnimationClip("Once", 1f).AddEvent(0.1f, "Ping"));
                return Tamsel.Engine.Tests.Animation.Anim.Make(c).go;
            default:
                return new GameObject("Listener");
        }
    }

    private static void Fire(HeadlessHost h, string path)
    {
        switch (path)
        {
            case "contact":
                GameObject.Find("Tool")!.transform.position = Vector3.Zero;
                h.Frames(2);
                break;
            case "mouse":
            case "interface":
                h.Tap(PointerTestKit.Centre);
                break;
            case "application":
                h.Runtime.ApplicationPause(true);
                break;
            case "animation":
                h.Frames(12);
                break;
        }
    }

    [Fact]
    public void ComponentAddedByAHandlerWaitsForTheNextEvent()
    {
        using var h = new HeadlessHost(nameof(ComponentAddedByAHandlerWaitsForTheNextEvent));
        var go = new GameObject("Host");
        go.AddComponent<Recruiter>();
        h.Frame();

        h.Runtime.ApplicationPause(true);
        var first = go.GetComponent<Hears>()!;
        Assert.Empty(first.heard);

        h.Runtime.ApplicationPause(false);
        Assert.Single(first.heard);
    }

    [Fact]
    public void ShowingAndHidingReachEveryComponentWhateverTheHandlersDo()
    {
        using var h = new HeadlessHost(nameof(ShowingAndHidingReachEveryComponentWhateverTheHandlersDo));
        var go = new GameObject("Toy");
        var gone = go.AddComponent<GoneOnShow>();
        var after = go.AddComponent<Switches>();
        go.AddComponent<NoteOnHide>();
        h.Frame();

        go.SetActive(false); // a disable handler adds a component mid-hide
        Assert.Equal(1, after.disabled);
        go.SetActive(true);  // an enable handler destroys its own component mid-show
        Assert.False(EngineObject.Alive(gone));
        Assert.Equal(2, after.enabled_);
        EngineObject.Destroy(go);
        Assert.Equal(2, after.disabled);
    }
}
