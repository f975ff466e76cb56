/*
 * Supplies the scene builders and the contact recorder that the physics tests share. Box and Ball
 * make placed objects with a collider, and a ContactLog added to such an object writes down each
 * handler call as text, which Count and Shape then sum up for the assertions.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.Physics;

/// <summary>Records every contact handler call as "Kind:otherName" (tests only; it allocates).</summary>
internal sealed class ContactLog : Component
{
    public readonly List<string> Calls = new();
    public readonly List<Collision2D> Collisions = new();
    public string LastOtherTag = "";
    public Vector2 LastNormal;

    /// <summary>
    /// The colon makes the whole kind match, so "Collision" alone counts nothing.
    /// </summary>
    public int Count(string kind) => Calls.Count(c => c.StartsWith(kind + ":", StringComparison.Ordinal));

    /// <summary>The kinds in order with repeats of a kind folded: "Enter,Stay,Exit".</summary>
    public string Shape()
    {
        var kinds = new List<string>();
        foreach (var c in Calls)
        {
            var k = c[..c.IndexOf(':')];
            if (kinds.Count == 0 || kinds[^1] != k) kinds.Add(k);
        }
        return string.Join(",", kinds);
    }

    protected internal override void OnTriggerEnter2D(Collider2D other) { Calls.Add("Enter:" + other.name); LastOtherTag = other.tag; }
    protected internal override void OnTriggerStay2D(Collider2D other) => Calls.Add("Stay:" + other.name);
    protected internal override void OnTriggerExit2D(Collider2D other) => Calls.Add("Exit:" + other.name);

    protected internal override void OnCollisionEnter2D(Collision2D c)
    {
        Calls.Add("CollisionEnter:" + c.collider.name);
        // Keeps the previous normal when a collision brings no contact points.
        if (c.contactCount > 0) LastNormal = c.GetContact(0).normal;
    }

    protected internal override void OnCollisionStay2D(Collision2D c) => Calls.Add("CollisionStay:" + c.collider.name);
    protected internal override void OnCollisionExit2D(Collision2D c) => Calls.Add("CollisionExit:" + c.collider.name);
}

internal static class PhysicsKit
{
    /// <summary>
    /// Adds no Rigidbody2D; a test that needs one adds it. The position is written after parenting,
    /// so it is a world position even for a child.
    /// </summary>
    public static GameObject Box(string name, Vector2 at, Vector2 size, bool trigger = false, float rotation = 0, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.transform.position = new Vector3(at, 0);
        go.transform.rotation = rotation;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = trigger;
        return go;
    }

    /// <summary>
    /// Unlike Box, this adds a Rigidbody2D by default; pass body: false for a ball that must stay
    /// where it is put.
    /// </summary>
    public static GameObject Ball(string name, Vector2 at, float radius = 0.5f, bool body = true)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0);
        go.AddComponent<CircleCollider2D>().radius = radius;
        if (body) go.AddComponent<Rigidbody2D>();
        return go;
    }

    public static Vector2 XY(this Transform t) => new(t.position.X, t.position.Y);
}
