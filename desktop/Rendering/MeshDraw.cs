using System.Numerics;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>One lit unit mesh placed by a world matrix (System.Numerics, row vectors: scale * rotation * translation).</summary>
public readonly record struct MeshDraw(MeshKind Kind, Matrix4x4 World, Color Color)
{
    public static MeshDraw At(MeshKind kind, Vector3 position, Vector3 size, Color color) =>
        new(kind, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(position), color);
}
