using System.Numerics;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// The unit meshes of <see cref="MeshKind"/>, lit by one light, each draw in its own colour. Opaque
/// draws go out as one instanced call per kind: the software renderer pays dearly per call.
/// </summary>
public sealed class LitMeshRenderer : IDisposable
{
    private const int CylinderSlices = 12;

    private readonly Shader _shader;
    private readonly SceneUniforms _uniforms;
    private readonly Material _material;
    private readonly Shader _instancedShader;
    private readonly SceneUniforms _instancedUniforms;
    private readonly Mesh[] _meshes;
    private readonly InstanceStream[] _streams;
    private readonly Matrix4x4[] _meshBase;
    private Matrix4x4[] _instances = new Matrix4x4[256];

    public LitMeshRenderer()
    {
        _shader = ShaderLoader.Load("lit mesh", LitShaderSource.Vertex, LitShaderSource.Fragment);
        _uniforms = new SceneUniforms(_shader);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        _instancedShader = ShaderLoader.LoadInstanced("instanced lit mesh", LitShaderSource.InstancedVertex, LitShaderSource.Fragment);
        _instancedUniforms = new SceneUniforms(_instancedShader);
        _meshes = new Mesh[Enum.GetValues<MeshKind>().Length];
        _meshBase = new Matrix4x4[_meshes.Length];
        // Low polygon counts on purpose: the software renderer pays per triangle.
        Add(MeshKind.Box, Raylib.GenMeshCube(1f, 1f, 1f), Matrix4x4.Identity);
        Add(MeshKind.Sphere, Raylib.GenMeshSphere(0.5f, 8, 10), Matrix4x4.Identity);
        (Vector3[] corners, Vector3[] normals) = UnitCylinder.Triangles(CylinderSlices);
        Add(MeshKind.Cylinder, TriangleMeshUpload.Upload(corners, normals), Matrix4x4.Identity);
        // Raylib's torus rings the x-y plane with centre-line radius size / 2 and tube radius radius * size / 2.
        Add(MeshKind.Torus, Raylib.GenMeshTorus(0.25f, 0.8f, 6, 16), Matrix4x4.CreateRotationX(MathF.PI / 2f));
        Add(MeshKind.Plane, Raylib.GenMeshPlane(1f, 1f, 1, 1), Matrix4x4.Identity);
        _streams = [.. _meshes.Select(mesh => new InstanceStream(mesh, _instancedShader))];
    }

    /// <summary>Sets the light and camera for the draws that follow; once per frame.</summary>
    public void Prepare(SceneLight light, CameraView view)
    {
        _uniforms.Set(light, view);
        _instancedUniforms.Set(light, view);
    }

    public unsafe void Draw(in MeshDraw draw)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = draw.Color;
        Raylib.DrawMesh(_meshes[(int)draw.Kind], _material, GlModel(draw));
    }

    /// <summary>A mesh uploaded elsewhere, in the same light; its vertices are in our world's (unmirrored) space.</summary>
    public unsafe void Draw(in UploadedMeshDraw draw)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = draw.Color;
        Raylib.DrawMesh(draw.Mesh, _material, MirrorSpace.ToGlModel(draw.World));
    }

    public void Draw(ReadOnlySpan<UploadedMeshDraw> draws)
    {
        foreach (ref readonly UploadedMeshDraw draw in draws) Draw(draw);
    }

    /// <summary>Draws in the given order with blending, for see-through meshes (sort them far to near).</summary>
    public void Draw(ReadOnlySpan<MeshDraw> draws)
    {
        foreach (ref readonly MeshDraw draw in draws) Draw(draw);
    }

    /// <summary>One instanced call per kind with blending off: an opaque pixel need not read what lies behind it. Their alpha is ignored.</summary>
    public void DrawOpaque(ReadOnlySpan<MeshDraw> draws)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        if (_instances.Length < draws.Length) _instances = new Matrix4x4[Math.Max(draws.Length, _instances.Length * 2)];
        for (int kind = 0; kind < _meshes.Length; kind++)
        {
            int count = 0;
            foreach (ref readonly MeshDraw draw in draws)
                if ((int)draw.Kind == kind) _instances[count++] = InstancePacking.PackMesh(GlModel(draw), draw.Color);
            _streams[kind].Draw(_instances.AsSpan(0, count));
        }
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        foreach (InstanceStream stream in _streams) stream.Dispose();
        foreach (Mesh mesh in _meshes) Raylib.UnloadMesh(mesh);
        Raylib.UnloadMaterial(_material);
        Raylib.UnloadShader(_instancedShader);
    }

    private Matrix4x4 GlModel(in MeshDraw draw) => MirrorSpace.ToGlModel(_meshBase[(int)draw.Kind] * draw.World);

    private void Add(MeshKind kind, Mesh mesh, Matrix4x4 meshBase)
    {
        _meshes[(int)kind] = mesh;
        _meshBase[(int)kind] = meshBase;
    }
}
