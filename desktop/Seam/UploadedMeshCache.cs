using System.Numerics;
using Raylib_cs;
using Pelloran.Desktop.Rendering;
using EngineMesh = Engine.Rendering.Mesh;

namespace Pelloran.Desktop.Seam;

/// <summary>
/// GPU copies of the game's own meshes, uploaded once per shape. A mesh whose version moved is
/// compared with what was uploaded and sent again only when its vertices, normals or triangles
/// really differ: a soft body at rest writes the same vertices every physics step, and a mesh
/// that stands still must not cost an upload every frame. A copy that has not been asked for in
/// a while (its object was destroyed, or a new scene was loaded) is unloaded.
/// </summary>
public sealed class UploadedMeshCache : IDisposable
{
    private const int FramesKeptUnused = 120;

    private readonly Dictionary<EngineMesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> _stale = [];
    private readonly Func<EngineMesh, Mesh> _upload;
    private readonly Action<Mesh> _unload;
    private long _frame;

    /// <summary>Uploads to the window's GL context.</summary>
    public UploadedMeshCache() : this(Upload, Raylib.UnloadMesh) { }

    /// <summary>With the given upload and unload, so the bookkeeping can be tried without a window.</summary>
    public UploadedMeshCache(Func<EngineMesh, Mesh> upload, Action<Mesh> unload)
    {
        _upload = upload;
        _unload = unload;
    }

    public int Count => _entries.Count;

    /// <summary>The uploaded copy of <paramref name="mesh"/>, uploaded again when its shape changed since.</summary>
    public Mesh Get(EngineMesh mesh)
    {
        if (_entries.TryGetValue(mesh, out Entry entry))
        {
            if (entry.Version == mesh.Version || entry.Shape.Matches(mesh))
            {
                _entries[mesh] = entry with { Version = mesh.Version, LastUsed = _frame };
                return entry.Uploaded;
            }
            _unload(entry.Uploaded);
        }
        Mesh uploaded = _upload(mesh);
        _entries[mesh] = new Entry(mesh.Version, uploaded, _frame, UploadedShape.Of(mesh));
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
            _unload(_entries[mesh].Uploaded);
            _entries.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (Entry entry in _entries.Values) _unload(entry.Uploaded);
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

    private readonly record struct Entry(int Version, Mesh Uploaded, long LastUsed, UploadedShape Shape);

    /// <summary>Copies of what an upload was made from: the mesh's own arrays may be edited in place after it.</summary>
    private sealed record UploadedShape(Vector3[] Vertices, Vector3[] Normals, int[] Triangles)
    {
        public static UploadedShape Of(EngineMesh mesh) =>
            new((Vector3[])mesh.Vertices.Clone(), (Vector3[])mesh.Normals.Clone(), (int[])mesh.Triangles.Clone());

        public bool Matches(EngineMesh mesh) =>
            Vertices.AsSpan().SequenceEqual(mesh.Vertices) && Normals.AsSpan().SequenceEqual(mesh.Normals) &&
            Triangles.AsSpan().SequenceEqual(mesh.Triangles);
    }
}
