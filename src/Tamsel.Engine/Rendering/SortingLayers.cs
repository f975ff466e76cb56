namespace Tamsel.Engine;

/// <summary>
/// The named sorting layers, back to front. "Default" always exists; a layer's value is its position
/// in the list, so a layer later in the list draws over every earlier one whatever the orders inside.
/// The table is project configuration rather than game state: it is kept for the whole process and
/// survives <see cref="Runtime.Reset"/>, like the build's scene list would.
/// </summary>
public static class SortingLayers
{
    public const string DefaultName = "Default";

    private static readonly List<string> _names = new() { DefaultName };
    private static readonly HashSet<string> _warned = new(StringComparer.Ordinal);

    /// <summary>Bumped on every change so renderers know to look their value up again.</summary>
    public static int Version { get; private set; }

    public static IReadOnlyList<string> names => _names;

    /// <summary>
    /// Replaces the table with <paramref name="backToFront"/>. "Default" is inserted first when the
    /// list leaves it out; duplicate names keep their first place.
    /// </summary>
    public static void Define(params string[] backToFront)
    {
        _names.Clear();
        foreach (var n in backToFront)
            if (!string.IsNullOrEmpty(n) && !_names.Contains(n)) _names.Add(n);
        if (!_names.Contains(DefaultName)) _names.Insert(0, DefaultName);
        Version++;
    }

    /// <summary>Adds a layer in front of all others unless it already exists.</summary>
    public static void Add(string name)
    {
        if (string.IsNullOrEmpty(name) || _names.Contains(name)) return;
        _names.Add(name);
        Version++;
    }

    /// <summary>
    /// The value (draw position) of a layer name. An unknown name sorts as "Default" and is logged
    /// once, as a misspelt layer in scene data should not stop the scene from drawing.
    /// </summary>
    public static int GetLayerValueFromName(string? name)
    {
        if (!string.IsNullOrEmpty(name))
        {
            int i = _names.IndexOf(name);
            if (i >= 0) return i;
            if (_warned.Add(name)) Log.Warning($"sorting layer '{name}' is not defined; drawing it as '{DefaultName}'");
        }
        return _names.IndexOf(DefaultName);
    }

    public static bool Exists(string name) => _names.Contains(name);

    /// <summary>Back to "Default" alone (tests that define their own layers).</summary>
    public static void ResetToDefault() => Define(DefaultName);
}
