using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Triangles in an object's local space: vertices, one texture coordinate and one colour per vertex
/// (missing ones draw as (0, 0) and white), and indices in threes. Both windings are drawn. The mesh
/// keeps the arrays it is given; change one and assign it again so that checks and bounds follow.
/// </summary>
public sealed class Mesh : EngineObject
{
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private Vector2[] _uv = Array.Empty<Vector2>();
    private Color[] _colors = Array.Empty<Color>();
    private int[] _triangles = Array.Empty<int>();
    private Vector3[] _normals = Array.Empty<Vector3>();

    public Mesh(string name = "") => Name = name;

    public string Name { get; set; }

    public Vector3[] Vertices
    {
        get => _vertices;
        set => _vertices = value ?? Array.Empty<Vector3>();
    }

    public Vector2[] Uv
    {
        get => _uv;
        set => _uv = value ?? Array.Empty<Vector2>();
    }

    public Color[] Colors
    {
        get => _colors;
        set => _colors = value ?? Array.Empty<Color>();
    }

    /// <summary>
    /// Vertex indices, three per triangle. An array whose length is not a multiple of three or that
    /// points past the vertices is refused with a log line, and the mesh keeps its old triangles.
    /// </summary>
    public int[] Triangles
    {
        get => _triangles;
        set
        {
            value ??= Array.Empty<int>();
            if (value.Length % 3 != 0)
            {
                Log.Error($"Mesh '{Name}': {value.Length} triangle indices is not a multiple of 3; the triangles were not changed");
                return;
            }
            foreach (int i in value)
            {
                if ((uint)i >= (uint)_vertices.Length)
                {
                    Log.Error($"Mesh '{Name}': triangle index {i} is outside the {_vertices.Length} vertices; the triangles were not changed");
                    return;
                }
            }
            _triangles = value;
        }
    }

    public Vector3[] Normals => _normals;

    public int VertexCount => _vertices.Length;

    /// <summary>Local box around the vertices, as of the last <see cref="RecalculateBounds"/>.</summary>
    public Bounds Bounds { get; set; }

    public void Clear()
    {
        _vertices = Array.Empty<Vector3>();
        _uv = Array.Empty<Vector2>();
        _colors = Array.Empty<Color>();
        _triangles = Array.Empty<int>();
        _normals = Array.Empty<Vector3>();
        Bounds = default;
    }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0) { Bounds = default; return; }
        Vector3 min = _vertices[0], max = _vertices[0];
        foreach (var v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Per-vertex normals from the triangles around each vertex; a vertex in no triangle faces the viewer.</summary>
    public void RecalculateNormals()
    {
        // Into the array of the last call when the count of vertices is unchanged: a mesh refilled in
        // place allocates nothing.
        var normals = _normals.Length == _vertices.Length ? _normals : new Vector3[_vertices.Length];
        Array.Clear(normals);
        for (int i = 0; i + 2 < _triangles.Length; i += 3)
        {
            int a = _triangles[i], b = _triangles[i + 1], c = _triangles[i + 2];
            var n = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            normals[a] += n; normals[b] += n; normals[c] += n;
        }
        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 1e-12f ? Vector3.Normalize(normals[i]) : new Vector3(0, 0, -1);
        _normals = normals;
    }

    public override string ToString() => Name;
}
