using System.Numerics;
using Raylib_cs;
using EngineMesh = Engine.Rendering.Mesh;

namespace Pelloran.Desktop.Rendering;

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

    private readonly Dictionary<Key, Entry> _entries = new();
    private readonly List<Key> _stale = [];
    private readonly Func<EngineMesh, bool, Mesh> _upload;
    private readonly Action<Mesh> _unload;
    private long _frame;

    /// <summary>Uploads to the window's GL context.</summary>
    public UploadedMeshCache() : this(Upload, Raylib.UnloadMesh) { }

    /// <summary>With the given upload and unload, so the bookkeeping can be tried without a window.</summary>
    public UploadedMeshCache(Func<EngineMesh, bool, Mesh> upload, Action<Mesh> unload)
    {
        _upload = upload;
        _unload = unload;
    }

    public int Count => _entries.Count;

    /// <summary>
    /// The uploaded copy of <paramref name="mesh"/>, uploaded again when its shape changed since;
    /// <paramref name="flat"/> lights each face by its own normal instead of the mesh's.
    /// </summary>
    public Mesh Get(EngineMesh mesh, bool flat = false)
    {
        var key = new Key(mesh, flat);
        if (_entries.TryGetValue(key, out Entry entry))
        {
            if (entry.Version == mesh.Version || entry.Shape.Matches(mesh))
            {
                _entries[key] = entry with { Version = mesh.Version, LastUsed = _frame };
                return entry.Uploaded;
            }
            _unload(entry.Uploaded);
        }
        Mesh uploaded = _upload(mesh, flat);
        _entries[key] = new Entry(mesh.Version, uploaded, _frame, UploadedShape.Of(mesh));
        return uploaded;
    }

    /// <summary>Call once per frame after drawing: unloads the copies nothing drew for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        _stale.Clear();
        foreach ((Key key, Entry entry) in _entries)
            if (_frame - entry.LastUsed > FramesKeptUnused) _stale.Add(key);
        foreach (Key key in _stale)
        {
            _unload(_entries[key].Uploaded);
            _entries.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (Entry entry in _entries.Values) _unload(entry.Uploaded);
        _entries.Clear();
    }

    /// <summary>
    /// One corner per triangle corner. Flat, or with no normals of its own, a mesh is lit by its
    /// face normals, as wound: the drawing turns a flat face toward the viewer (see <see cref="UploadedMeshDraw"/>).
    /// </summary>
    private static Mesh Upload(EngineMesh source, bool flat)
    {
        int[] triangles = source.Triangles;
        Vector3[] vertices = source.Vertices;
        Vector3[] own = source.Normals.Length == vertices.Length ? source.Normals : [];
        var corners = new Vector3[triangles.Length];
        var normals = new Vector3[triangles.Length];
        for (int t = 0; t < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            Vector3 face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            face = face.LengthSquared() > 1e-20f ? Vector3.Normalize(face) : Vector3.UnitY;
            for (int k = 0; k < 3; k++)
            {
                corners[t + k] = vertices[triangles[t + k]];
                normals[t + k] = flat || own.Length == 0 ? face : own[triangles[t + k]];
            }
        }
        return TriangleMeshUpload.Upload(corners, normals);
    }

    /// <summary>A mesh by reference (meshes do not compare by value) and how it is lit.</summary>
    private readonly record struct Key(EngineMesh Mesh, bool Flat);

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
