using System.Numerics;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>A mesh of the game's own, already uploaded, placed by a world matrix (System.Numerics, row vectors) and lit in one colour.</summary>
public readonly record struct UploadedMeshDraw(Mesh Mesh, Matrix4x4 World, Color Color);
