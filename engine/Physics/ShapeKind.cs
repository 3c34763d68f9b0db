/*
 * Selects the overlap test and the thickness rule for a WorldShape.
 */
namespace Engine.Physics;

internal enum ShapeKind
{
    Sphere,
    Box,
}
