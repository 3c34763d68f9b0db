/*
 * Runs the mesh cache with fake upload and unload callbacks, so its decisions can be read from two
 * lists without a graphics device. A frame is a Get for each mesh drawn followed by EndFrame, and
 * the cache ages its copies by those calls. A copy is replaced when the mesh's contents change and
 * unloaded once it has gone undrawn for long enough.
 */
using System.Numerics;
using Engine.Rendering;
using Pelloran.Desktop.Rendering;
using RayMesh = Raylib_cs.Mesh;

namespace Desktop.Tests.Rendering;

public class UploadedMeshCacheTests
{
    private readonly List<Mesh> _uploads = [];
    private readonly List<int> _unloads = [];
    private readonly UploadedMeshCache _cache;

    /// <summary>
    /// The vertex count serves as a serial number: the first upload gets 1, the second 2, so
    /// _unloads tells which copy went.
    /// </summary>
    public UploadedMeshCacheTests() =>
        _cache = new UploadedMeshCache((mesh, _) => { _uploads.Add(mesh); return new RayMesh { VertexCount = _uploads.Count }; },
            uploaded => _unloads.Add(uploaded.VertexCount));

    private static Mesh Triangle(float top)
    {
        var mesh = new Mesh("Drawn") { Vertices = [Vector3.Zero, new Vector3(1f, 0f, 0f), new Vector3(0f, top, 0f)] };
        mesh.Triangles = [0, 2, 1];
        mesh.RecalculateNormals();
        return mesh;
    }

    private void Frames(Mesh mesh, int count)
    {
        for (int i = 0; i < count; i++)
        {
            _cache.Get(mesh);
            _cache.EndFrame();
        }
    }

    [Fact]
    public void A_mesh_drawn_frame_after_frame_is_uploaded_once()
    {
        var mesh = Triangle(1f);

        Frames(mesh, 10);

        Assert.Equal([mesh], _uploads);
        Assert.Empty(_unloads);
    }

    [Fact]
    public void A_mesh_rewritten_with_another_shape_is_uploaded_again_and_its_old_copy_unloaded()
    {
        var mesh = Triangle(1f);
        Frames(mesh, 1);

        mesh.Vertices = [Vector3.Zero, new Vector3(1f, 0f, 0f), new Vector3(0f, 2f, 0f)];
        Frames(mesh, 3);

        Assert.Equal(2, _uploads.Count);
        // Only copy 1, the old shape, is unloaded; the new one stays in use.
        Assert.Equal([1], _unloads);
    }

    [Fact]
    public void A_mesh_rewritten_with_the_same_vertices_every_step_is_not_uploaded_again()
    {
        var mesh = Triangle(1f);
        Frames(mesh, 1);

        for (int i = 0; i < 5; i++)
        {
            // As a soft body at rest does: a fresh array each step, holding the same positions.
            mesh.Vertices = (Vector3[])mesh.Vertices.Clone();
            Frames(mesh, 1);
        }

        Assert.Single(_uploads);
    }

    [Fact]
    public void A_vertex_edited_in_place_is_seen_once_the_version_moves()
    {
        var mesh = Triangle(1f);
        Frames(mesh, 1);

        // Writing into the array does not go through the Vertices setter, so the RecalculateBounds
        // call is what moves the version and lets the cache notice.
        mesh.Vertices[2] = new Vector3(0f, 3f, 0f);
        mesh.RecalculateBounds();
        Frames(mesh, 1);

        Assert.Equal(2, _uploads.Count);
    }

    [Fact]
    public void One_mesh_lit_flat_and_by_its_own_normals_has_a_copy_for_each()
    {
        var mesh = Triangle(1f);

        _cache.Get(mesh);
        _cache.Get(mesh, flat: true);
        _cache.Get(mesh, flat: true);

        // Flat and smooth copies are kept under separate keys; asking for flat twice adds no third
        // upload.
        Assert.Equal(2, _uploads.Count);
        Assert.Equal(2, _cache.Count);
    }

    [Fact]
    public void A_mesh_nothing_draws_any_more_is_unloaded_after_a_while()
    {
        var kept = Triangle(1f);
        var dropped = Triangle(2f);
        Frames(dropped, 1);

        // Only the other mesh is drawn for 200 frames, long enough for the dropped one, upload 1,
        // to expire while the one in use stays.
        Frames(kept, 200);

        Assert.Equal([1], _unloads);
        Assert.Equal(1, _cache.Count);
    }
}
