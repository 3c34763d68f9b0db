/*
 * Selects a piece's built-in mesh; Shapes.MeshOf falls back to the box.
 */
namespace Pelloran.Content.Templates;

public enum PieceShape
{
    Box,
    Sphere,
    Cylinder,
}
