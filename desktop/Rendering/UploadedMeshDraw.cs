using System.Numerics;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// A mesh of the game's own, already uploaded, placed by a world matrix (System.Numerics, row
/// vectors) and lit in one colour. A flat one was uploaded with face normals and is lit from
/// whichever side faces the viewer: the faces of a drawn stroke that bridge overlapping cubes
/// are wound backwards, and lit by their wound normals they would speckle the faces they lie on.
/// </summary>
public readonly record struct UploadedMeshDraw(Mesh Mesh, Matrix4x4 World, Color Color, bool Flat = false);
