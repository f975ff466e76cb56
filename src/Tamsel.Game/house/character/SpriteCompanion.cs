using Tamsel.Engine;

namespace Tamsel.House;

/// <summary>
/// Shows a picture that goes with another renderer's picture: the sleeves that go with the outfit now
/// worn. Each late update it takes the first source whose object is shown and, when that source's
/// sprite changed, shows <see cref="map"/> of it on this object's renderer. Whoever changes the outfit
/// (dress-up, bath, bedtime) needs to know nothing about sleeves.
/// </summary>
public sealed class SpriteCompanion : Component
{
    private SpriteRenderer? _own;
    private Sprite? _last;
    private bool _synced;

    /// <summary>The renderers followed, first shown one wins.</summary>
    public SpriteRenderer[] sources = [];

    /// <summary>From the source's sprite to this one's (null hides it).</summary>
    public Func<Sprite?, Sprite?> map = static s => s;

    protected override void Awake() => _own = GetComponent<SpriteRenderer>();

    protected override void LateUpdate() => Sync();

    /// <summary>Takes the source's picture now (the next late update would).</summary>
    public void Sync()
    {
        _own ??= GetComponent<SpriteRenderer>();
        if (_own is null) return;
        Sprite? s = null;
        for (int i = 0; i < sources.Length; i++)
        {
            var r = sources[i];
            if (r is not null && r.gameObject.activeSelf) { s = r.sprite; break; }
        }
        if (_synced && ReferenceEquals(s, _last)) return;
        _last = s;
        _synced = true;
        _own.sprite = map(s);
    }
}
