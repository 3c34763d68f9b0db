using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Triangle mesh data for the desktop layer to draw: one submesh, indices in groups of three.
/// Arrays are replaced, not edited in place: every assignment bumps <see cref="Version"/>, which
/// tells the drawing side to upload the mesh again. The built-in meshes are read-only.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private int[] _triangles = Array.Empty<int>();
    private Vector3[] _normals = Array.Empty<Vector3>();
    private Vector4[] _tangents = Array.Empty<Vector4>();
    private Bounds _bounds;

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }

    /// <summary>Grows with every change, so a drawn copy can tell it is stale.</summary>
    public int Version { get; private set; }

    public bool IsReadOnly { get; private set; }

    /// <summary>Fewer vertices than the triangles use are refused: <see cref="Clear"/> first to rebuild a mesh.</summary>
    public Vector3[] Vertices
    {
        get => _vertices;
        set
        {
            ThrowIfReadOnly();
            value ??= Array.Empty<Vector3>();
            foreach (int index in _triangles)
                if (index >= value.Length)
                    throw new ArgumentException($"Mesh '{Name}': its triangles use vertex {index}, but only {value.Length} vertices were given.", nameof(value));
            Change();
            _vertices = value;
        }
    }

    /// <summary>
    /// Vertex indices, three per triangle, clockwise seen from the front in this left-handed
    /// world; once a right-handed drawing library mirrors x, that is its counter-clockwise front.
    /// </summary>
    public int[] Triangles
    {
        get => _triangles;
        set
        {
            ThrowIfReadOnly();
            value ??= Array.Empty<int>();
            if (value.Length % 3 != 0) throw new ArgumentException($"Mesh '{Name}': the index count {value.Length} is not a multiple of 3.", nameof(value));
            foreach (int index in value)
                if ((uint)index >= (uint)_vertices.Length)
                    throw new ArgumentException($"Mesh '{Name}': index {index} is outside the {_vertices.Length} vertices.", nameof(value));
            Change();
            _triangles = value;
        }
    }

    public Vector3[] Normals
    {
        get => _normals;
        set { Change(); _normals = value ?? Array.Empty<Vector3>(); }
    }

    /// <summary>Tangents with the bitangent sign in w; empty unless asked for.</summary>
    public Vector4[] Tangents
    {
        get => _tangents;
        set { Change(); _tangents = value ?? Array.Empty<Vector4>(); }
    }

    /// <summary>The local box of the vertices as of the last <see cref="RecalculateBounds"/> (or assignment).</summary>
    public Bounds Bounds
    {
        get => _bounds;
        set { Change(); _bounds = value; }
    }

    public int VertexCount => _vertices.Length;

    public void Clear()
    {
        Change();
        _vertices = Array.Empty<Vector3>();
        _triangles = Array.Empty<int>();
        _normals = Array.Empty<Vector3>();
        _tangents = Array.Empty<Vector4>();
        _bounds = default;
    }

    /// <summary>Each vertex gets the average of the face normals of the triangles that use it, weighted by area.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_vertices.Length];
        for (int t = 0; t < _triangles.Length; t += 3)
        {
            int a = _triangles[t], b = _triangles[t + 1], c = _triangles[t + 2];
            // Clockwise winding in a left-handed world: (b - a) x (c - a) points out of the front.
            Vector3 face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 1e-20f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        Normals = normals;
    }

    public void RecalculateBounds() => Bounds = Bounds.Enclosing(_vertices);

    /// <summary>Tangents along the x direction of each face; there are no texture coordinates to follow.</summary>
    public void RecalculateTangents()
    {
        if (_normals.Length != _vertices.Length) RecalculateNormals();
        var tangents = new Vector4[_vertices.Length];
        for (int i = 0; i < tangents.Length; i++)
        {
            Vector3 n = _normals[i];
            Vector3 reference = MathF.Abs(n.X) > 0.9f ? Vector3.UnitY : Vector3.UnitX;
            Vector3 t = Vector3.Normalize(reference - n * Vector3.Dot(n, reference));
            tangents[i] = new Vector4(t, 1f);
        }
        Tangents = tangents;
    }

    /// <summary>Keeps the data as it is: the desktop layer arranges its own buffers.</summary>
    public void Optimize() => Change();

    /// <summary>A full, writable copy.</summary>
    public Mesh Copy(string? name = null) => new(name ?? Name)
    {
        _vertices = (Vector3[])_vertices.Clone(),
        _triangles = (int[])_triangles.Clone(),
        _normals = (Vector3[])_normals.Clone(),
        _tangents = (Vector4[])_tangents.Clone(),
        _bounds = _bounds,
    };

    internal Mesh MakeReadOnly()
    {
        IsReadOnly = true;
        return this;
    }

    private void Change()
    {
        ThrowIfReadOnly();
        Version++;
    }

    private void ThrowIfReadOnly()
    {
        if (IsReadOnly) throw new InvalidOperationException($"The built-in mesh '{Name}' is shared by every renderer; change a Copy() of it.");
    }

    public override string ToString() => $"{Name} ({_vertices.Length} vertices, {_triangles.Length / 3} triangles)";
}
