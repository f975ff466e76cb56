namespace Tamsel.Engine;

/// <summary>
/// The properties one animator drives, found once from its clips' paths. Two tracks that reach the
/// same object and property (from any clip, on any layer) share one binding; that is how a higher
/// layer overrides or blends over a lower one.
/// </summary>
internal sealed class AnimationBindings
{
    private readonly record struct Key(GameObject target, AnimatedProperty property, Delegate? apply);

    private readonly GameObject _root;
    private readonly Dictionary<Key, PropertyBinding> _byKey = new();
    private readonly List<PropertyBinding> _all = new();
    private readonly Dictionary<AnimationClip, ClipChannel[]> _clips = new();

    public AnimationBindings(GameObject root) { _root = root; }

    public int count => _all.Count;

    /// <summary>The channels of <paramref name="clip"/> on this animator's objects, bound on first ask.</summary>
    public ClipChannel[] ChannelsOf(AnimationClip clip)
    {
        if (_clips.TryGetValue(clip, out var channels)) return channels;
        var list = new List<ClipChannel>();
        foreach (var track in clip.tracks) track.Bind(this, clip, list);
        channels = list.ToArray();
        _clips[clip] = channels;
        return channels;
    }

    public FloatBinding? Float(string path, AnimatedProperty property, Action<GameObject, float>? apply, Func<GameObject, float>? read, AnimationClip clip)
    {
        var target = Resolve(path, clip);
        if (target is null) return null;
        var key = new Key(target, property, apply);
        if (_byKey.TryGetValue(key, out var found)) return (FloatBinding)found;
        var b = new FloatBinding(target, property, apply, read);
        if (!b.IsUsable)
        {
            Log.Warning($"{nameof(Animator)} on '{_root.name}': clip '{clip.name}' animates {property} of '{target.name}', which has no component for it");
            return null;
        }
        _byKey[key] = b;
        _all.Add(b);
        return b;
    }

    public DiscreteBinding<T>? Discrete<T>(string path, Action<GameObject, T> apply, Func<GameObject, T>? read, AnimationClip clip)
    {
        var target = Resolve(path, clip);
        if (target is null) return null;
        var key = new Key(target, AnimatedProperty.Custom, apply);
        if (_byKey.TryGetValue(key, out var found))
        {
            if (found is DiscreteBinding<T> same) return same;
            Log.Warning($"{nameof(Animator)} on '{_root.name}': clip '{clip.name}' sets '{path}' through one delegate with two value types");
            return null;
        }
        var b = new DiscreteBinding<T>(target, apply, read);
        _byKey[key] = b;
        _all.Add(b);
        return b;
    }

    private GameObject? Resolve(string path, AnimationClip clip)
    {
        if (path.Length == 0) return _root;
        var t = _root.transform.Find(path);
        if (t is null)
        {
            Log.Warning($"{nameof(Animator)} on '{_root.name}': clip '{clip.name}' animates '{path}', which is not below it");
            return null;
        }
        return t.gameObject;
    }

    public void Begin()
    {
        for (int i = 0; i < _all.Count; i++) _all[i].Begin();
    }

    public void Commit()
    {
        for (int i = 0; i < _all.Count; i++) _all[i].Commit();
    }

    /// <summary>Puts every property back to the value it had when bound.</summary>
    public void Restore()
    {
        for (int i = 0; i < _all.Count; i++) _all[i].Restore();
    }
}
