namespace Tamsel.Engine;

/// <summary>
/// Base of everything that lives in a scene and can be destroyed. A destroyed object compares equal
/// to null and converts to false, at once and everywhere: long-lived managers that keep a reference
/// into a scene can ask "does it still exist" with a plain null test.
/// </summary>
public abstract class EngineObject
{
    internal bool _destroyed;

    /// <summary>True once <see cref="Destroy"/> has run on this object (or its owner).</summary>
    public bool IsDestroyed => _destroyed;

    public abstract string name { get; set; }

    /// <summary>Liveness test that also treats a real null as gone.</summary>
    public static bool Alive(EngineObject? o) => o is not null && !o._destroyed;

    public static implicit operator bool(EngineObject? o) => Alive(o);

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aGone = !Alive(a), bGone = !Alive(b);
        if (aGone || bGone) return aGone && bGone;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && !Alive(this);
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    /// <summary>Destroys a game object (with its children and components) or a single component, now.</summary>
    public static void Destroy(EngineObject? o)
    {
        if (!Alive(o)) return;
        switch (o)
        {
            case GameObject go: go.DestroyNow(); break;
            case Component c: c.DestroyComponentNow(); break;
        }
    }

    /// <summary>Destroys after <paramref name="seconds"/> of scaled game time.</summary>
    public static void Destroy(EngineObject? o, float seconds)
    {
        if (!Alive(o)) return;
        if (seconds <= 0) { Destroy(o); return; }
        Runtime.Current.DestroyLater(o!, seconds);
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject go)
    {
        var root = go.transform.root.gameObject;
        root._persistent = true;
        Runtime.Current.Scenes.MakePersistent(root);
    }

    public override string ToString() => Alive(this) ? $"{GetType().Name}({name})" : "null";
}
