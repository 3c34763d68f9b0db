using System.Numerics;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// Our world is left-handed and GL is right-handed: mirroring x turns one into the other and keeps
/// +x on the player's right. Everything handed to Raylib goes through here.
/// </summary>
public static class MirrorSpace
{
    /// <summary>The mirror itself, in row-vector form.</summary>
    public static readonly Matrix4x4 Matrix = Matrix4x4.CreateScale(-1f, 1f, 1f);

    public static Vector3 ToGl(Vector3 world) => new(-world.X, world.Y, world.Z);

    /// <summary>
    /// The model matrix Raylib expects for a world matrix in System.Numerics' row-vector form:
    /// mirrored, then transposed into Raylib's layout.
    /// </summary>
    public static Matrix4x4 ToGlModel(Matrix4x4 world) => Matrix4x4.Transpose(world * Matrix);

    public static Camera3D ToCamera(CameraView view) => new()
    {
        Position = ToGl(view.Position),
        Target = ToGl(view.Target),
        Up = ToGl(view.Up),
        FovY = view.FovY,
        Projection = CameraProjection.Perspective,
    };
}
