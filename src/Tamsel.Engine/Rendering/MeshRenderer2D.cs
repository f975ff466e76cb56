using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// A flat-coloured triangle mesh in the object's local space: filled outlines such as terrain, with
/// one colour per triangle. The mesh is set whole and kept; drawing allocates nothing.
/// </summary>
public sealed class MeshRenderer2D : Renderer, IHasColor
{
    private Vector2[] _vertices = Array.Empty<Vector2>();
    private int[] _triangles = Array.Empty<int>();
    private Color[] _colors = Array.Empty<Color>();

    /// <summary>A tint multiplied into every triangle's colour.</summary>
    public Color color { get; set; } = Color.white;

    public int triangleCount => _triangles.Length / 3;

    /// <summary>Vertex positions, triangles as index triples into them, and one colour per triangle.</summary>
    public void SetMesh(Vector2[] vertices, int[] triangles, Color[] colors)
    {
        if (triangles.Length % 3 != 0) throw new ArgumentException("triangles come in index triples", nameof(triangles));
        if (colors.Length != triangles.Length / 3) throw new ArgumentException("one colour per triangle", nameof(colors));
        foreach (int i in triangles)
            if ((uint)i >= (uint)vertices.Length) throw new ArgumentOutOfRangeException(nameof(triangles), $"index {i} outside {vertices.Length} vertices");
        _vertices = vertices;
        _triangles = triangles;
        _colors = colors;
    }

    /// <summary>The local bounds of the mesh (zero size when empty).</summary>
    public RectF localBounds
    {
        get
        {
            if (_vertices.Length == 0) return default;
            var min = _vertices[0];
            var max = _vertices[0];
            foreach (var v in _vertices) { min = Vector2.Min(min, v); max = Vector2.Max(max, v); }
            return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    protected override bool HasContent => _triangles.Length > 0 && color.a > 0f;

    public override void DrawWorld(IDrawContext ctx)
    {
        var m = transform.localToWorldMatrix;
        var tint = color;
        for (int t = 0, k = 0; k < _triangles.Length; t++, k += 3)
        {
            var c = _colors[t];
            ctx.Triangle(m, _vertices[_triangles[k]], _vertices[_triangles[k + 1]], _vertices[_triangles[k + 2]],
                new Color(c.r * tint.r, c.g * tint.g, c.b * tint.b, c.a * tint.a));
        }
    }
}
