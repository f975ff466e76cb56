namespace Tamsel.Engine;

/// <summary>
/// A set of layers (bit n = layer n) for physics queries, with the table of layer names: the engine
/// names its built-in layers (0 to 5) and the game names its own at set-up with <see cref="SetLayerName"/>.
/// Converts to and from int, so <c>1 &lt;&lt; 5</c> and <c>LayerMask.GetMask("UI")</c> mean the same.
/// </summary>
public struct LayerMask
{
    private static readonly string[] _names = CreateDefaultNames();

    public int value;

    public LayerMask(int value) { this.value = value; }

    public static implicit operator int(LayerMask mask) => mask.value;
    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>The layer number of a name, or -1 when the table has no such layer.</summary>
    public static int NameToLayer(string layerName)
    {
        for (int i = 0; i < _names.Length; i++)
            if (_names[i].Length > 0 && string.Equals(_names[i], layerName, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>The name of a layer, or "" for an unnamed or out-of-range layer.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? _names[layer] : "";

    /// <summary>The mask of the named layers; unknown names are skipped.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int layer = NameToLayer(n);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>Names a layer (game set-up; the table is shared by every runtime of the process).</summary>
    public static void SetLayerName(int layer, string layerName)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers are 0 to 31");
        _names[layer] = layerName ?? "";
    }

    private static string[] CreateDefaultNames()
    {
        var n = new string[32];
        Array.Fill(n, "");
        n[0] = "Default";
        n[1] = "TransparentFX";
        n[2] = "Ignore Raycast";
        n[4] = "Water";
        n[5] = "UI";
        return n;
    }

    public override readonly string ToString() => $"LayerMask(0x{value:X8})";
}
