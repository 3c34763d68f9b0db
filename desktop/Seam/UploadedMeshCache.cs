using System.Numerics;
using Raylib_cs;
using Pelloran.Desktop.Rendering;
using EngineMesh = Engine.Rendering.Mesh;

namespace Pelloran.Desktop.Seam;

/// <summary>
/// GPU copies of the game's own meshes, uploaded once per mesh and version. A copy that has not been
/// asked for in a while (its object was destroyed, or a new scene was loaded) is unloaded.
/// </summary>
public sealed class UploadedMeshCache : IDisposable
{
    private const int FramesKeptUnused = 120;

    private readonly Dictionary<EngineMesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> _stale = [];
    private long _frame;

    public int Count => _entries.Count;

    /// <summary>The uploaded copy of <paramref name="mesh"/>, uploaded again when the mesh changed since.</summary>
    public Mesh Get(EngineMesh mesh)
    {
        if (_entries.TryGetValue(mesh, out Entry entry) && entry.Version == mesh.Version)
        {
            _entries[mesh] = entry with { LastUsed = _frame };
            return entry.Uploaded;
        }
        if (_entries.ContainsKey(mesh)) Raylib.UnloadMesh(entry.Uploaded);
        Mesh uploaded = Upload(mesh);
        _entries[mesh] = new Entry(mesh.Version, uploaded, _frame);
        return uploaded;
    }

    /// <summary>Call once per frame after drawing: unloads the copies nothing drew for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        _stale.Clear();
        foreach ((EngineMesh mesh, Entry entry) in _entries)
            if (_frame - entry.LastUsed > FramesKeptUnused) _stale.Add(mesh);
        foreach (EngineMesh mesh in _stale)
        {
            Raylib.UnloadMesh(_entries[mesh].Uploaded);
            _entries.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (Entry entry in _entries.Values) Raylib.UnloadMesh(entry.Uploaded);
        _entries.Clear();
    }

    /// <summary>One corner per triangle corner; missing normals fall back to face normals.</summary>
    private static Mesh Upload(EngineMesh source)
    {
        int[] triangles = source.Triangles;
        Vector3[] vertices = source.Vertices;
        bool hasNormals = source.Normals.Length == vertices.Length;
        var corners = new Vector3[triangles.Length];
        var normals = new Vector3[triangles.Length];
        for (int t = 0; t < triangles.Length; t += 3)
        {
            Vector3 a = vertices[triangles[t]], b = vertices[triangles[t + 1]], c = vertices[triangles[t + 2]];
            Vector3 face = Vector3.Cross(b - a, c - a);
            face = face.LengthSquared() > 1e-20f ? Vector3.Normalize(face) : Vector3.UnitY;
            for (int k = 0; k < 3; k++)
            {
                corners[t + k] = vertices[triangles[t + k]];
                normals[t + k] = hasNormals ? source.Normals[triangles[t + k]] : face;
            }
        }
        return TriangleMeshUpload.Upload(corners, normals);
    }

    private readonly record struct Entry(int Version, Mesh Uploaded, long LastUsed);
}
