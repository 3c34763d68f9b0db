using Engine.Rendering;

namespace Pelloran.Content.Templates;

/// <summary>The built-in mesh a piece of a template is drawn with.</summary>
public static class PieceMesh
{
    public static Mesh Of(PieceShape shape) => shape switch
    {
        PieceShape.Sphere => Meshes.Sphere(),
        PieceShape.Cylinder => Meshes.Cylinder(),
        _ => Meshes.Box(),
    };
}
