using System.Numerics;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// A 2 x 2 quad (corners at x, z = ±1) drawn once per packed instance matrix in a single call;
/// the shader decides what the quad becomes.
/// </summary>
public sealed class InstancedQuads : IDisposable
{
    private readonly Mesh _quad;
    private readonly Material _material;

    public InstancedQuads(string name, string vertex, string fragment)
    {
        Shader = ShaderLoader.LoadInstanced(name, vertex, fragment);
        _quad = Raylib.GenMeshPlane(2f, 2f, 1, 1);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = Shader;
    }

    public Shader Shader { get; }

    public void Draw(Matrix4x4[] instances, int count)
    {
        if (count > 0) Raylib.DrawMeshInstanced(_quad, _material, instances, count);
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(_quad);
        Raylib.UnloadMaterial(_material);
    }
}
